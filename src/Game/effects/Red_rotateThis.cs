namespace NinjaPath.Game;

/// <summary>Turns at a set speed on each axis, about its own axes or the world's.</summary>
public sealed class Red_rotateThis : Behaviour
{
    public float rotationSpeedX = 90f;
    public float rotationSpeedY;
    public float rotationSpeedZ;
    public bool local = true;

    public override void Update()
    {
        var step = new Vector3(rotationSpeedX, rotationSpeedY, rotationSpeedZ) * Time.DeltaTime;
        if (local) Spin.Local(Transform, step);
        else Spin.World(Transform, step);
    }
}
