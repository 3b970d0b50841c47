namespace NinjaPath.Game;

/// <summary>Starts at a random turn, so copies of one decoration do not look alike.</summary>
public sealed class Red_randomRotation : Behaviour
{
    public float rotationMaxX;
    public float rotationMaxY = 360f;
    public float rotationMaxZ;

    public override void Start()
        => Spin.Local(Transform, new Vector3(
            Random.Range(-rotationMaxX, rotationMaxX),
            Random.Range(-rotationMaxY, rotationMaxY),
            Random.Range(-rotationMaxZ, rotationMaxZ)));
}
