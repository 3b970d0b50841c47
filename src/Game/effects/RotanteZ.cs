namespace NinjaPath.Game;

/// <summary>Spins about its own forward (depth) axis.</summary>
public sealed class RotanteZ : Behaviour
{
    public float speed;

    public override void Update() => Spin.Local(Transform, new Vector3(0, 0, speed * Time.DeltaTime));
}
