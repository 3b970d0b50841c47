using nkast.Aether.Physics2D.Dynamics;

namespace NinjaPath.Runtime;

/// <summary>A 2D physics body on a scene object. Colliders on it and its children belong to it.</summary>
public sealed partial class Rigidbody2D : Component
{
    BodyType2D bodyType = BodyType2D.Dynamic;
    Vector2 velocity;
    float angularVelocity;
    float mass = 1f;
    float drag;
    float angularDrag = 0.05f;
    RigidbodyConstraints2D constraints;
    bool bullet;
    bool simulated = true;

    // The Aether body lives while the component is in a scene; it is disabled while the object is inactive.
    internal Body Body;
    internal PhysicsWorld World;
    internal bool InDirtyList;
    internal bool TeleportPending = true;
    internal bool MassDirty;
    internal Vector2 HeldPosition;     // kept by FreezePositionX / FreezePositionY
    internal float LastAngle;          // radians, the angle last exchanged with the transform
    internal bool AsleepBeforeStep;
    // What this body's trigger probe found when it last searched while asleep (kinematic bodies only),
    // and the world's shapes version then.
    internal readonly List<(Collider2D Self, Collider2D Other, Body OtherBody)> TriggersFound = new();
    internal bool TriggersKnown;
    internal int TriggersVersion;
    internal nkast.Aether.Physics2D.Collision.AABB TriggersBox;
    Action<Transform> onMoved;

    public BodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            World?.ShapesChanged();
            if (Body == null) return;
            Body.BodyType = ToAether(value);
            Body.Awake = value != BodyType2D.Static;
            ApplyMass();
        }
    }

    public bool IsKinematic { get => BodyType == BodyType2D.Kinematic; set => BodyType = value ? BodyType2D.Kinematic : BodyType2D.Dynamic; }

    public Vector2 Velocity
    {
        get => Body != null ? Body.LinearVelocity.ToNumerics() : velocity;
        set { velocity = value; if (Body != null) Body.LinearVelocity = value.ToAether(); }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * Mathf.Rad2Deg : angularVelocity;
        set { angularVelocity = value; if (Body != null) Body.AngularVelocity = value * Mathf.Deg2Rad; }
    }

    public float Mass { get => mass; set { mass = value; ApplyMass(); } }

    float inertia;
    /// <summary>
    /// The moment of inertia about the centre of mass. Zero (the default) takes what the shapes give
    /// for <see cref="Mass"/>; a positive value replaces it, like a body whose weight is not spread
    /// as evenly as its outline.
    /// </summary>
    public float Inertia
    {
        get => Body != null && bodyType == BodyType2D.Dynamic ? Body.Inertia - Body.Mass * Body.LocalCenter.LengthSquared() : inertia;
        set { inertia = MathF.Max(0f, value); ApplyMass(); }
    }
    float gravityScale = 1f;
    public float GravityScale
    {
        get => gravityScale;
        set { gravityScale = value; if (Body != null && Body.Enabled && bodyType == BodyType2D.Dynamic) Body.Awake = true; }
    }

    /// <summary>Linear drag (velocity damping per second).</summary>
    public float Drag { get => drag; set { drag = value; if (Body != null) Body.LinearDamping = value; } }
    public float AngularDrag { get => angularDrag; set { angularDrag = value; if (Body != null) Body.AngularDamping = value; } }

    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Body == null) return;
            HeldPosition = Body.Position.ToNumerics();
            bool fixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            if (Body.FixedRotation != fixedRotation) { Body.FixedRotation = fixedRotation; ApplyMass(); }
        }
    }

    /// <summary>Fast movers use continuous collision.</summary>
    public bool Bullet { get => bullet; set { bullet = value; if (Body != null) Body.IsBullet = value; } }

    /// <summary>A body that is not simulated takes no part in physics, its shapes included.</summary>
    public bool Simulated { get => simulated; set { if (simulated != value) { simulated = value; World?.MarkDirty(this); } } }

    public Vector2 Position => Transform.Position.XY();
    /// <summary>Degrees.</summary>
    public float Rotation => Transform.RotationZ;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!CanPush) return;
        // Aether's point-less overloads push at the body origin; the centre of mass is meant.
        var center = Body.WorldCenter;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether(), center);
        else Body.ApplyForce(force.ToAether(), center);
    }

    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!CanPush) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether(), worldPoint.ToAether());
        else Body.ApplyForce(force.ToAether(), worldPoint.ToAether());
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!CanPush) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    /// <summary>
    /// True while the body rests asleep: it has been still long enough that the physics leaves it out
    /// of the simulation until something touches, moves or pushes it.
    /// </summary>
    public bool IsSleeping => Body != null && Body.Enabled && bodyType != BodyType2D.Static && !Body.Awake;
    public bool IsAwake => Body != null && Body.Enabled && bodyType != BodyType2D.Static && Body.Awake;

    /// <summary>Puts the body to sleep now (it stops); anything that touches, moves or pushes it wakes it.</summary>
    public void Sleep()
    {
        if (InDirtyList) World?.Sync();
        if (Body != null && Body.Enabled && bodyType != BodyType2D.Static && World is { IsStepping: false })
        {
            Body.Awake = false;
            // A body put to sleep right after a move is not seen awake, as the trigger probes expect.
            World.ShapesChanged();
        }
    }

    public void WakeUp()
    {
        if (InDirtyList) World?.Sync();
        if (Body != null && Body.Enabled && bodyType != BodyType2D.Static) Body.Awake = true;
    }

    /// <summary>Teleports the body (same as moving its transform).</summary>
    public void MovePosition(Vector2 p) => Transform.Position = new Vector3(p, Transform.Position.Z);

    // A body switched on (or moved) this frame is brought up to date first, so the push is not lost.
    bool CanPush
    {
        get
        {
            if (Body == null || bodyType != BodyType2D.Dynamic || !simulated || !GameObject.ActiveInHierarchy) return false;
            if (InDirtyList) World?.Sync();
            return Body.Enabled;
        }
    }

    internal static BodyType ToAether(BodyType2D t) => t switch
    {
        BodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        BodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>Sets the body mass, keeping the inertia the shapes give for that mass.</summary>
    internal void ApplyMass()
    {
        if (Body == null || bodyType != BodyType2D.Dynamic || World == null || World.IsStepping) return;
        Body.ResetMassData();
        if (mass <= 0f) return;
        float m0 = Body.Mass, i0 = Body.Inertia;
        Body.Mass = mass;
        if (m0 > 0f && i0 > 0f && !Body.FixedRotation)
            Body.Inertia = inertia > 0f ? inertia + mass * Body.LocalCenter.LengthSquared() : i0 * mass / m0;
    }

    /// <summary>Copies the stored settings onto a fresh Aether body.</summary>
    internal void ConfigureBody(Body body)
    {
        Body = body;
        body.Tag = this;
        body.IgnoreGravity = true;   // gravity is applied per body, scaled
        body.LinearDamping = drag;
        body.AngularDamping = angularDrag;
        body.IsBullet = bullet;
        body.FixedRotation = (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        body.LinearVelocity = velocity.ToAether();
        body.AngularVelocity = angularVelocity * Mathf.Deg2Rad;
        HeldPosition = body.Position.ToNumerics();
        LastAngle = body.Rotation;
    }

    protected internal override void OnAddedToScene(Scene scene)
    {
        World = scene.Physics;
        onMoved ??= _ => { TeleportPending = true; World?.MarkDirty(this); };
        Transform.Moved += onMoved;
        World.Register(this);
    }

    protected internal override void OnRemovedFromScene(Scene scene)
    {
        Transform.Moved -= onMoved;
        if (Body != null) { velocity = Velocity; angularVelocity = AngularVelocity; }
        World?.Unregister(this);
        World = null;
    }

    protected internal override void OnActiveChanged(bool active)
    {
        TeleportPending = true;
        World?.MarkDirty(this);
    }
}
