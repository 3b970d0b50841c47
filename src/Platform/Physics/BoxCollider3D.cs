using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace NinjaPath.Runtime;

/// <summary>A 3D box that the pointer ray can hit (the on-screen sprite buttons).</summary>
public sealed class BoxCollider3D : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public bool Enabled { get; set; } = true;
}
