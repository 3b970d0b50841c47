namespace NinjaPath.Platform;

/// <summary>A 2D collision shape or trigger area. Without a body up its hierarchy it is static ground.</summary>
public abstract partial class Collider2D : Component
{
    public bool IsTrigger { get; set; }
    public Vector2 Offset { get; set; }
    /// <summary>A switched-off shape takes no part in contacts or queries.</summary>
    public bool Enabled { get; set; } = true;
    public float Friction { get; set; } = 0.4f;
    public float Bounciness { get; set; }
    public float Density { get; set; } = 1f;
    /// <summary>The body this shape belongs to, or null for static shapes.</summary>
    public Rigidbody2D AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody2D>();
}

public sealed partial class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;
}

public sealed partial class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;
}

public sealed partial class PolygonCollider2D : Collider2D
{
    /// <summary>Convex outline in local coordinates, counter-clockwise.</summary>
    public Vector2[] Points { get; set; } = Array.Empty<Vector2>();
}

public sealed partial class EdgeCollider2D : Collider2D
{
    /// <summary>A chain of segments in local coordinates.</summary>
    public Vector2[] Points { get; set; } = Array.Empty<Vector2>();
}

/// <summary>One contact point. The normal points from the other shape towards this one.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal, Collider2D Collider, Collider2D OtherCollider, float Separation);

/// <summary>A contact report delivered to one side of a contact.</summary>
public sealed class Collision2D
{
    /// <summary>The other shape.</summary>
    public Collider2D Collider { get; init; }
    /// <summary>This side's shape.</summary>
    public Collider2D OtherCollider { get; init; }
    public GameObject GameObject => Collider?.GameObject;
    public Transform Transform => Collider?.Transform;
    public Rigidbody2D Rigidbody => Collider?.AttachedRigidbody;
    public ContactPoint2D[] Contacts { get; init; } = Array.Empty<ContactPoint2D>();
    public int ContactCount => Contacts.Length;
    public ContactPoint2D GetContact(int i) => Contacts[i];
    public Vector2 RelativeVelocity { get; init; }
}

/// <summary>Result of a ray or line cast; Collider is null when nothing was hit.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public bool Hit => Collider != null;
    public GameObject GameObject => Collider?.GameObject;
    public Transform Transform => Collider?.Transform;
}
