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
    // The distance proxies of each fixture's children, index for index with Fixtures, made with them (a
    // changed outline is built as new fixtures; one kept because it was changed back keeps its proxies).
    readonly List<nkast.Aether.Physics2D.Collision.DistanceProxy[]> proxies = new();
    internal Placement2D BuiltPlacement;
    // The body found above at a tree version, so a shape moved every step does not search again.
    internal Rigidbody2D Owner;
    internal int OwnerVersion;
    internal bool OwnerKnown;
    Action<Transform> onMoved;
    Action<GameObject> onLayerChanged;

    /// <summary>Keeps a fixture just made for this collider, with its shape's distance proxies.</summary>
    internal void AddFixture(Fixture f, nkast.Aether.Physics2D.Collision.DistanceProxy[] made = null)
    {
        Fixtures.Add(f);
        if (made == null)
        {
            var shape = f.Shape;
            made = new nkast.Aether.Physics2D.Collision.DistanceProxy[shape.ChildCount];
            for (int k = 0; k < made.Length; k++) made[k] = new nkast.Aether.Physics2D.Collision.DistanceProxy(shape, k);
        }
        proxies.Add(made);
    }

    /// <summary>The distance proxies made with one of this collider's fixtures (by its index).</summary>
    internal nkast.Aether.Physics2D.Collision.DistanceProxy[] ProxiesAt(int fixture) => proxies[fixture];

    /// <summary>Drops the fixtures (the world has removed them from their body) and their proxies.</summary>
    internal void ForgetFixtures()
    {
        Fixtures.Clear();
        proxies.Clear();
        ClearParked();
    }

    /// <summary>Lets go of the parked fixtures (taken back, or never to be).</summary>
    internal void ClearParked()
    {
        Parked.Clear();
        parkedProxies.Clear();
        ParkedOn = null;
    }

    // The fixtures of a collider switched off (or whose object went inactive), kept with their proxies,
    // the body they were on and their placement: switched on again unchanged, it takes them back rather
    // than building its shapes anew (a trap's beam or column goes on and off every few seconds).
    internal readonly List<Fixture> Parked = new();
    readonly List<nkast.Aether.Physics2D.Collision.DistanceProxy[]> parkedProxies = new();
    internal object ParkedOn;
    internal Placement2D ParkedPlacement;

    /// <summary>Moves the fixtures (the world has removed them from their body) aside, to be taken back.</summary>
    internal void ParkFixtures(object body)
    {
        Parked.Clear();
        parkedProxies.Clear();
        Parked.AddRange(Fixtures);
        parkedProxies.AddRange(proxies);
        ParkedOn = Parked.Count > 0 ? body : null;
        ParkedPlacement = BuiltPlacement;
        Fixtures.Clear();
        proxies.Clear();
    }

    /// <summary>The proxies parked with the parked fixture of that index.</summary>
    internal nkast.Aether.Physics2D.Collision.DistanceProxy[] ParkedProxiesAt(int fixture) => parkedProxies[fixture];

    /// <summary>The distance proxy of one child of one of this collider's fixtures.</summary>
    internal nkast.Aether.Physics2D.Collision.DistanceProxy ProxyOf(Fixture f, int child) => proxies[Fixtures.IndexOf(f)][child];

    /// <summary>Adds this shape's outline, in the space given by <paramref name="toBody"/>, as Aether shapes.</summary>
    internal abstract void BuildShapes(in Placement2D toBody, List<nkast.Aether.Physics2D.Collision.Shapes.Shape> shapes);

    /// <summary>
    /// True when building at <paramref name="toBody"/> would give exactly the fixtures there are now,
    /// so a move that changes nothing the physics sees (a coin turning about the vertical) need not
    /// rebuild them. Shapes that cannot tell answer false and are rebuilt.
    /// </summary>
    internal virtual bool BuildsSameAs(in Placement2D toBody) => false;

    /// <summary>Fits a built shape to the placement as <see cref="BuildShapes"/> would make it (for shapes that build the same).</summary>
    internal virtual void Refit(in Placement2D toBody, nkast.Aether.Physics2D.Collision.Shapes.Shape shape) { }

    protected void ShapeChanged()
    {
        ShapeDirty = true;
        World?.MarkDirty(this);
    }

    protected internal override void OnAddedToScene(Scene scene)
    {
        World = scene.Physics;
        onMoved ??= _ => { if (World != null && !World.WritingBack) World.MarkDirty(this); };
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
