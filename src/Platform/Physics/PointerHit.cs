using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace NinjaPath.Runtime;

/// <summary>Result of a pointer ray; Collider is null when nothing was hit.</summary>
public readonly record struct PointerHit(BoxCollider3D Collider, Vector3 Point, float Distance)
{
    public bool Hit => Collider != null;
    public GameObject GameObject => Collider?.GameObject;
}
