using nkast.Aether.Physics2D.Dynamics;

namespace NinjaPath.Runtime;

/// <summary>One contact point. The normal points from the other shape towards this one.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal, Collider2D Collider, Collider2D OtherCollider, float Separation);
