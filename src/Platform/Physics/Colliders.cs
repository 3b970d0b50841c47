using nkast.Aether.Physics2D.Dynamics;

namespace NinjaPath.Runtime;

/// <summary>A 2D collision shape or trigger area. Without a body up its hierarchy it is static ground.</summary>
public abstract partial class Collider2D : Component
{
    bool isTrigger;
    Vector2 offset;
    bool enabled = true;
    float friction = 0.4f;
    float bounciness;
    float density = 1f;

    public bool IsTrigger { get => isTrigger; set { if (isTrigger != value) { isTrigger = value; ShapeChanged(); } } }
    public Vector2 Offset { get => offset; set { if (offset != value) { offset = value; ShapeChanged(); } } }
    /// <summary>A switched-off shape takes no part in contacts or queries.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!value) Generation++;
            ShapeChanged();
        }
    }
    public float Friction { get => friction; set { if (friction != value) { friction = value; ShapeChanged(); } } }
    public float Bounciness { get => bounciness; set { if (bounciness != value) { bounciness = value; ShapeChanged(); } } }
    public float Density { get => density; set { if (density != value) { density = value; ShapeChanged(); } } }
    /// <summary>The body this shape belongs to, or null for static shapes.</summary>
    public Rigidbody2D AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody2D>();

    // Physics bookkeeping; the world builds the fixtures lazily before each step or query.
    internal PhysicsWorld World;
    internal int Id;
    /// <summary>Bumped when the shape is switched off, so a quick off/on still ends its contacts.</summary>
    internal int Generation;
    internal bool InDirtyList;
    internal bool ShapeDirty = true;
    internal bool FilterDirty;
    internal Body CurrentBody;            // body holding the fixtures (owner's or the own static one)
    internal Body StaticBody;             // own static body when no Rigidbody2D is above
    internal readonly List<Fixture> Fixtures = new();
    internal Placement2D BuiltPlacement;
    Action<Transform> onMoved;
    Action<GameObject> onLayerChanged;

    /// <summary>Adds this shape's outline, in the space given by <paramref name="toBody"/>, as Aether shapes.</summary>
    internal abstract void BuildShapes(in Placement2D toBody, List<nkast.Aether.Physics2D.Collision.Shapes.Shape> shapes);

    protected void ShapeChanged()
    {
        ShapeDirty = true;
        World?.MarkDirty(this);
    }

    protected internal override void OnAddedToScene(Scene scene)
    {
        World = scene.Physics;
        onMoved ??= _ => World?.MarkDirty(this);
        onLayerChanged ??= _ => { FilterDirty = true; World?.MarkDirty(this); };
        Transform.Moved += onMoved;
        Transform.ParentChanged += onMoved;
        GameObject.LayerChanged += onLayerChanged;
        World.Register(this);
    }

    protected internal override void OnRemovedFromScene(Scene scene)
    {
        Transform.Moved -= onMoved;
        Transform.ParentChanged -= onMoved;
        GameObject.LayerChanged -= onLayerChanged;
        World?.Unregister(this);
        World = null;
    }

    protected internal override void OnActiveChanged(bool active)
    {
        if (!active) Generation++;
        World?.MarkDirty(this);
    }
}

public sealed partial class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;
    public Vector2 Size { get => size; set { if (size != value) { size = value; ShapeChanged(); } } }

    internal override void BuildShapes(in Placement2D toBody, List<nkast.Aether.Physics2D.Collision.Shapes.Shape> shapes)
    {
        var h = size * 0.5f;
        if (MathF.Abs(h.X) < 1e-4f || MathF.Abs(h.Y) < 1e-4f) return;
        var o = Offset;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = o + new Vector2(-h.X, -h.Y);
        corners[1] = o + new Vector2(h.X, -h.Y);
        corners[2] = o + new Vector2(h.X, h.Y);
        corners[3] = o + new Vector2(-h.X, h.Y);
        AetherShapes.AddPolygon(corners, toBody, Density, shapes);
    }
}

public sealed partial class CircleCollider2D : Collider2D
{
    float radius = 0.5f;
    public float Radius { get => radius; set { if (radius != value) { radius = value; ShapeChanged(); } } }

    internal override void BuildShapes(in Placement2D toBody, List<nkast.Aether.Physics2D.Collision.Shapes.Shape> shapes)
    {
        float r = radius * toBody.MaxScale;
        if (r < 1e-4f) return;
        var circle = new nkast.Aether.Physics2D.Collision.Shapes.CircleShape(r, Density) { Position = toBody.Apply(Offset).ToAether() };
        shapes.Add(circle);
    }
}

public sealed partial class PolygonCollider2D : Collider2D
{
    Vector2[] points = Array.Empty<Vector2>();
    /// <summary>Convex outline in local coordinates, counter-clockwise. Assign a new array to change it.</summary>
    public Vector2[] Points { get => points; set { points = value ?? Array.Empty<Vector2>(); ShapeChanged(); } }

    internal override void BuildShapes(in Placement2D toBody, List<nkast.Aether.Physics2D.Collision.Shapes.Shape> shapes)
    {
        if (points.Length < 3) return;
        Span<Vector2> local = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) local[i] = points[i] + Offset;
        AetherShapes.AddPolygon(local, toBody, Density, shapes);
    }
}

public sealed partial class EdgeCollider2D : Collider2D
{
    Vector2[] points = Array.Empty<Vector2>();
    /// <summary>A chain of segments in local coordinates. Assign a new array to change it.</summary>
    public Vector2[] Points { get => points; set { points = value ?? Array.Empty<Vector2>(); ShapeChanged(); } }

    internal override void BuildShapes(in Placement2D toBody, List<nkast.Aether.Physics2D.Collision.Shapes.Shape> shapes)
        => AetherShapes.AddChain(points, Offset, toBody, shapes);
}

/// <summary>One contact point. The normal points from the other shape towards this one.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal, Collider2D Collider, Collider2D OtherCollider, float Separation);

/// <summary>
/// A contact report delivered to one side of a contact. The engine reuses the object for later
/// reports of the same contact, so copy what must outlive the callback.
/// </summary>
public sealed class Collision2D
{
    Collider2D collider, otherCollider;
    ContactPoint2D[] contacts = Array.Empty<ContactPoint2D>();
    Vector2 relativeVelocity;

    /// <summary>The other shape.</summary>
    public Collider2D Collider { get => collider; init => collider = value; }
    /// <summary>This side's shape.</summary>
    public Collider2D OtherCollider { get => otherCollider; init => otherCollider = value; }
    public GameObject GameObject => Collider?.GameObject;
    public Transform Transform => Collider?.Transform;
    public Rigidbody2D Rigidbody => Collider?.AttachedRigidbody;
    public ContactPoint2D[] Contacts { get => contacts; init => contacts = value ?? Array.Empty<ContactPoint2D>(); }
    public int ContactCount => Contacts.Length;
    public ContactPoint2D GetContact(int i) => Contacts[i];
    /// <summary>Velocity of the other side relative to this one.</summary>
    public Vector2 RelativeVelocity { get => relativeVelocity; init => relativeVelocity = value; }

    internal void Set(Collider2D other, Collider2D self) { collider = other; otherCollider = self; }
    internal void SetRelativeVelocity(Vector2 v) => relativeVelocity = v;
    // A 2D contact has one or two points: one kept array per size, so a contact whose point count
    // flickers between one and two (landing, leaving a ledge) allocates nothing.
    ContactPoint2D[] one, two;

    /// <summary>The points array sized for <paramref name="count"/>, reused for every report of that size.</summary>
    internal ContactPoint2D[] PointsFor(int count)
    {
        contacts = count switch
        {
            0 => Array.Empty<ContactPoint2D>(),
            1 => one ??= new ContactPoint2D[1],
            2 => two ??= new ContactPoint2D[2],
            _ => contacts.Length == count ? contacts : new ContactPoint2D[count],
        };
        return contacts;
    }
}

/// <summary>Result of a ray or line cast; Collider is null when nothing was hit.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public bool Hit => Collider != null;
    public GameObject GameObject => Collider?.GameObject;
    public Transform Transform => Collider?.Transform;
}
