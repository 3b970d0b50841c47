using nkast.Aether.Physics2D.Dynamics;

namespace NinjaPath.Runtime;

/// <summary>Result of a ray or line cast; Collider is null when nothing was hit.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public bool Hit => Collider != null;
    public GameObject GameObject => Collider?.GameObject;
    public Transform Transform => Collider?.Transform;
}
