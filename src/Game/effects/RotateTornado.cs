namespace NinjaPath.Game;

/// <summary>Orbits a fixed world point about the vertical axis, turning with its orbit.</summary>
public sealed class RotateTornado : Behaviour
{
    public float speed = 30f;
    public readonly Vector3 pivot = new(0, 50, 0);

    public override void Update()
    {
        var turn = Spin.Euler(new Vector3(0, speed * Time.DeltaTime, 0));
        Transform.Position = pivot + Vector3.Transform(Transform.Position - pivot, turn);
        Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
    }
}
