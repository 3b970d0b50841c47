namespace NinjaPath.Game;

/// <summary>Turns about the world's vertical axis: a coin or a star seen edge-on and face-on in turn.</summary>
public sealed class Rotate : Behaviour
{
    public float Rot = 80f;

    public override void Update() => Spin.World(Transform, new Vector3(0, Rot * Time.DeltaTime, 0));
}
