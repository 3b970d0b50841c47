namespace NinjaPath.Game;

/// <summary>Spins about its own depth axis.</summary>
public sealed class AutoRotator : Behaviour
{
    public float RotationSpeed;

    public override void Update() => Spin.Local(Transform, new Vector3(0, 0, RotationSpeed * Time.DeltaTime));
}
