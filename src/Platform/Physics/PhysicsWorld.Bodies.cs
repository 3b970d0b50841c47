using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace NinjaPath.Runtime;

// Keeping Aether's bodies and fixtures in step with the scene. Changes are only marked when
// they happen (transform writes, switches, layer changes) and applied here before each step
// or query, so handlers may change anything at any time.
public sealed partial class PhysicsWorld
{
    readonly List<Rigidbody2D> bodies = new();
    /// <summary>Every body in the world, for drawing's smoothing between steps.</summary>
    internal IReadOnlyList<Rigidbody2D> Bodies => bodies;
    readonly List<Collider2D> colliders = new();
    readonly List<Rigidbody2D> dirtyBodies = new();
    readonly List<Collider2D> dirtyColliders = new();
    readonly List<Rigidbody2D> massDirty = new();
    readonly List<Shape> shapeBuffer = new();
    readonly int[] appliedMatrix = new int[32];
    int nextColliderId;
    // Goes up whenever a static or kinematic body or shape is made, moved by hand, switched, refiltered
    // or removed (what a kinematic trigger could meet; a kinematic body moved is also awake, which is
    // told apart): what a sleeping kinematic body's probe found holds until then.
    int shapesVersion;

    internal void ShapesChanged() => shapesVersion++;

    void ShapesChanged(Body body)
    {
        if (body == null || body.BodyType != BodyType.Dynamic) shapesVersion++;
    }

    internal void Register(Rigidbody2D rb)
    {
        if (disposed) return;
        var t = rb.Transform;
        var body = world.CreateBody(t.Position.XY().ToAether(), t.RotationZ * Mathf.Deg2Rad, Rigidbody2D.ToAether(rb.BodyType));
        ShapesChanged(body);
        rb.ConfigureBody(body);
        body.Enabled = false;   // switched on by the sync once the object is active
        bodies.Add(rb);
        rb.TeleportPending = true;
        MarkDirty(rb);
        MarkMass(rb);
        MarkCollidersBelow(rb.GameObject);
    }

    internal void Unregister(Rigidbody2D rb)
    {
        bodies.Remove(rb);
        var body = rb.Body;
        rb.Body = null;
        if (body == null || disposed) return;
        // The shapes on this body lose their fixtures with it and re-home on the next sync.
        for (int i = 0; i < body.FixtureList.Count; i++)
            if (body.FixtureList[i].Tag is Collider2D c) { c.ForgetFixtures(); c.CurrentBody = null; c.ShapeDirty = true; MarkDirty(c); }
        WakeTouching(body);
        world.Remove(body);
        ShapesChanged(body);
        MarkCollidersBelow(rb.GameObject);
    }

    internal void Register(Collider2D c)
    {
        if (disposed) return;
        c.Id = ++nextColliderId;
        colliders.Add(c);
        c.ShapeDirty = true;
        MarkDirty(c);
    }

    internal void Unregister(Collider2D c)
    {
        colliders.Remove(c);
        if (disposed) return;
        RemoveFixtures(c);
        if (c.StaticBody != null) { world.Remove(c.StaticBody); c.StaticBody = null; shapesVersion++; }
    }

    internal void MarkDirty(Rigidbody2D rb)
    {
        if (rb.InDirtyList) return;
        rb.InDirtyList = true;
        dirtyBodies.Add(rb);
    }

    internal void MarkDirty(Collider2D c)
    {
        if (c.InDirtyList) return;
        c.InDirtyList = true;
        dirtyColliders.Add(c);
    }

    void MarkMass(Rigidbody2D rb)
    {
        if (rb.MassDirty) return;
        rb.MassDirty = true;
        massDirty.Add(rb);
    }

    void MarkCollidersBelow(GameObject go)
    {
        if (go.IsDestroyed) return;
        foreach (var c in go.GetComponentsInChildren<Collider2D>(true))
            if (c.World == this) { c.ShapeDirty = true; MarkDirty(c); }
    }

    /// <summary>Applies every marked change to Aether. Runs before each step and each query.</summary>
    internal void Sync()
    {
        if (disposed) return;
        RefilterIfMatrixChanged();
        for (int i = 0; i < dirtyBodies.Count; i++) SyncBody(dirtyBodies[i]);
        dirtyBodies.Clear();
        for (int i = 0; i < dirtyColliders.Count; i++) SyncCollider(dirtyColliders[i]);
        dirtyColliders.Clear();
        for (int i = 0; i < massDirty.Count; i++) { massDirty[i].MassDirty = false; massDirty[i].ApplyMass(); }
        massDirty.Clear();
    }

    void SyncBody(Rigidbody2D rb)
    {
        rb.InDirtyList = false;
        var body = rb.Body;
        if (rb.World != this || body == null) return;
        var go = rb.GameObject;
        bool enabled = rb.Simulated && go.ActiveInHierarchy && !go.IsDestroyed;
        if (body.Enabled != enabled)
        {
            if (!enabled) WakeTouching(body);
            body.Enabled = enabled;
            ShapesChanged(body);
        }
        if (rb.TeleportPending)
        {
            rb.TeleportPending = false;
            Teleport(rb);
        }
    }

    /// <summary>Moves a body to its transform, keeping its velocity.</summary>
    void Teleport(Rigidbody2D rb)
    {
        var body = rb.Body;
        var t = rb.Transform;
        var pos = t.Position.XY();
        float angle = t.RotationZ * Mathf.Deg2Rad;
        rb.HeldPosition = pos;
        if (!SamePlace(body.Position.ToNumerics(), pos) || !SameAngle(body.Rotation, angle))
        {
            body.SetTransform(pos.ToAether(), angle);
            if (body.BodyType == BodyType.Static) shapesVersion++;
            if (body.Enabled)
            {
                if (body.BodyType != BodyType.Static) body.Awake = true;
                WakeTouching(body);
            }
        }
        rb.LastAngle = body.Rotation;
    }

    // Below these a transform round trip is noise, not a move; skipping it lets bodies sleep.
    static bool SamePlace(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 1e-6f && MathF.Abs(a.Y - b.Y) < 1e-6f;

    static bool SameAngle(float a, float b)
    {
        float d = a - b;
        // Within half a turn the remainder is the difference itself.
        if (MathF.Abs(d) < 3f) return MathF.Abs(d) < 1e-6f;
        d = MathF.IEEERemainder(d, 2f * MathF.PI);
        return MathF.Abs(d) < 1e-6f;
    }

    void SyncCollider(Collider2D c)
    {
        c.InDirtyList = false;
        if (c.World != this) return;
        var go = c.GameObject;
        if (!c.Enabled || !go.ActiveInHierarchy || go.IsDestroyed) { RemoveFixtures(c, park: !go.IsDestroyed); return; }

        var rb = FindOwner(c);
        Body target;
        if (rb != null)
        {
            if (c.StaticBody != null) { RemoveFixtures(c); world.Remove(c.StaticBody); c.StaticBody = null; shapesVersion++; }
            target = rb.Body;
        }
        else target = EnsureStaticBody(c);

        var place = Placement2D.Of(c.Transform, target.Position.ToNumerics(), target.Rotation);
        bool moved = !place.ApproxEquals(c.BuiltPlacement);
        if (target != c.CurrentBody || c.ShapeDirty || (moved && !c.BuildsSameAs(place)))
            Rebuild(c, target, rb, place);
        else
        {
            if (moved) c.BuiltPlacement = place;
            if (c.FilterDirty) ApplyFilter(c);
        }
    }

    /// <summary>The nearest body up the hierarchy, as shapes attach to it.</summary>
    Rigidbody2D FindOwner(Collider2D c)
    {
        // Which body is above can only change with the object tree (a body added or removed, a
        // re-parent), and each such change bumps the tree version; a body that left the world since
        // is caught by the check.
        int version = scene.TreeVersion;
        if (c.OwnerKnown && c.OwnerVersion == version)
        {
            var known = c.Owner;
            if (known == null || (known.World == this && known.Body != null)) return known;
        }
        var owner = SearchOwner(c);
        c.Owner = owner;
        c.OwnerVersion = version;
        c.OwnerKnown = true;
        return owner;
    }

    Rigidbody2D SearchOwner(Collider2D c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody2D>();
            if (rb != null && rb.World == this && rb.Body != null) return rb;
        }
        return null;
    }

    static bool CentredCircles(Body body)
    {
        var fixtures = body.FixtureList;
        for (int i = 0; i < fixtures.Count; i++)
            if (fixtures[i].Shape is not CircleShape circle || circle.Position.X != 0f || circle.Position.Y != 0f) return false;
        return true;
    }

    Body EnsureStaticBody(Collider2D c)
    {
        var t = c.Transform;
        var pos = t.Position.XY();
        float angle = t.RotationZ * Mathf.Deg2Rad;
        if (c.StaticBody == null)
        {
            c.StaticBody = world.CreateBody(pos.ToAether(), angle, BodyType.Static);
            c.StaticBody.Tag = c;
            shapesVersion++;
        }
        else if (!SamePlace(c.StaticBody.Position.ToNumerics(), pos) || !SameAngle(c.StaticBody.Rotation, angle))
        {
            // A turn of round shapes about their own centre (a coin spinning) moves nothing: nothing
            // that rests against it or lies in it is woken for it.
            bool moves = c.StaticBody.Position.ToNumerics() != pos || !CentredCircles(c.StaticBody);
            if (moves) shapesVersion++;
            c.StaticBody.SetTransform(pos.ToAether(), angle);
            if (moves)
            {
                WakeTouching(c.StaticBody);
                WakeOverlapping(c.StaticBody);
            }
        }
        return c.StaticBody;
    }

    void Rebuild(Collider2D c, Body target, Rigidbody2D rb, in Placement2D place)
    {
        // A shape changed and changed back before the step (the ninja's head does so on every bump)
        // is not made again: its fixture, fitted to the placement, goes back on the body, which the
        // library takes exactly as it takes a new one.
        var kept = target == c.CurrentBody && c.BuildsSameAs(place) ? c.Fixtures[0] : null;
        // Its distance proxies still hold: the shape is the one they were made of, to within its refit.
        var keptProxies = kept != null ? c.ProxiesAt(0) : null;
        // Switched on again where it was switched off, with nothing about its shape changed since: the
        // fixtures it had go back on the body, which the library takes exactly as it takes new ones.
        bool unpark = kept == null && c.CurrentBody == null && c.ParkedOn == target && !c.ShapeDirty
            && place.ApproxEquals(c.ParkedPlacement);
        // Unparking, none of its fixtures is on a body, and removing would forget the parked ones.
        if (!unpark) RemoveFixtures(c);
        ShapesChanged(target);
        c.CurrentBody = target;
        c.BuiltPlacement = place;
        c.ShapeDirty = false;
        if (unpark)
        {
            for (int i = 0; i < c.Parked.Count; i++)
            {
                var f = c.Parked[i];
                target.Add(f);
                Fit(c, f, c.ParkedProxiesAt(i));
            }
            c.ClearParked();
        }
        else if (kept != null)
        {
            c.Refit(place, kept.Shape);
            target.Add(kept);
            Fit(c, kept, keptProxies);
        }
        else
        {
            shapeBuffer.Clear();
            c.BuildShapes(place, shapeBuffer);
            for (int i = 0; i < shapeBuffer.Count; i++) Fit(c, target.CreateFixture(shapeBuffer[i]));
            shapeBuffer.Clear();
        }
        ApplyFilter(c);
        if (rb != null) MarkMass(rb);
        else WakeOverlapping(target);
    }

    static void Fit(Collider2D c, Fixture f, nkast.Aether.Physics2D.Collision.DistanceProxy[] proxies = null)
    {
        f.Tag = c;
        f.Friction = c.Friction;
        f.Restitution = c.Bounciness;
        f.IsSensor = c.IsTrigger;
        c.AddFixture(f, proxies);
    }

    void ApplyFilter(Collider2D c)
    {
        c.FilterDirty = false;
        ShapesChanged(c.CurrentBody);
        int layer = c.GameObject.Layer;
        var category = (Category)(1 << layer);
        var mask = (Category)CollisionMatrix[layer];
        foreach (var f in c.Fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = mask;
        }
        // Contacts the new filter drops must not leave a sleeping body resting on nothing.
        if (c.CurrentBody != null && c.Fixtures.Count > 0)
        {
            if (c.CurrentBody.BodyType != BodyType.Static && c.CurrentBody.Enabled) c.CurrentBody.Awake = true;
            WakeTouching(c.CurrentBody);
        }
    }

    void RemoveFixtures(Collider2D c, bool park = false)
    {
        var on = c.CurrentBody;
        foreach (var f in c.Fixtures)
        {
            var body = f.Body;
            if (body == null) continue;
            WakeTouching(body);
            body.Remove(f);
            ShapesChanged(body);
            if (body.Tag is Rigidbody2D rb) MarkMass(rb);
        }
        if (park && c.Fixtures.Count > 0) c.ParkFixtures(on);
        else if (c.Fixtures.Count > 0 || !park) c.ForgetFixtures();
        c.CurrentBody = null;
    }

    /// <summary>Picks up direct writes to the collision matrix as well as IgnoreLayerCollision.</summary>
    void RefilterIfMatrixChanged()
    {
        int changed = 0;
        for (int i = 0; i < 32; i++)
            if (appliedMatrix[i] != CollisionMatrix[i]) { appliedMatrix[i] = CollisionMatrix[i]; changed |= 1 << i; }
        if (changed == 0) return;
        foreach (var c in colliders)
            if ((changed & (1 << c.GameObject.Layer)) != 0 && c.Fixtures.Count > 0) ApplyFilter(c);
    }

    /// <summary>Wakes the bodies resting on this one, so they notice it moved or went away.</summary>
    static void WakeTouching(Body body)
    {
        int guard = 10000;
        for (var e = body.ContactList; e != null && guard-- > 0; e = e.Next)
            if (e.Other != null && e.Other.BodyType != BodyType.Static) e.Other.Awake = true;
    }

    // A static shape has no say in the simulation: a sleeping body it now covers would never notice
    // it, so the bodies under its new place are woken.
    QueryReportFixtureDelegate wakeCallback;
    Body wakeSource;

    void WakeOverlapping(Body staticBody)
    {
        if (!staticBody.Enabled || staticBody.FixtureList.Count == 0) return;
        wakeCallback ??= WakeCandidate;
        wakeSource = staticBody;
        staticBody.GetTransform(out nkast.Aether.Physics2D.Common.Transform xf);
        foreach (var f in staticBody.FixtureList)
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                f.Shape.ComputeAABB(out nkast.Aether.Physics2D.Collision.AABB aabb, ref xf, child);
                world.QueryAABB(wakeCallback, ref aabb);
            }
        wakeSource = null;
    }

    bool WakeCandidate(Fixture other)
    {
        var body = other.Body;
        if (body != wakeSource && body.BodyType != BodyType.Static && body.Enabled && !body.Awake) body.Awake = true;
        return true;
    }

    void WakeAll()
    {
        foreach (var rb in bodies)
            if (rb.Body != null && rb.Body.Enabled && rb.BodyType == BodyType2D.Dynamic) rb.Body.Awake = true;
    }

    void BeforeSimulation()
    {
        var g = gravity;
        foreach (var rb in bodies)
        {
            var body = rb.Body;
            if (body == null || !body.Enabled) continue;
            rb.AsleepBeforeStep = !body.Awake;
            // A sleeping body has no velocity to hold and gets no gravity until something wakes it.
            if (body.BodyType != BodyType.Dynamic || !body.Awake) continue;
            if (rb.GravityScale != 0f) body.ApplyForce((g * (rb.GravityScale * body.Mass)).ToAether(), body.WorldCenter);
            HoldFrozenVelocity(rb);
        }
    }

    void AfterSimulation()
    {
        foreach (var rb in bodies)
        {
            var body = rb.Body;
            if (body == null || !body.Enabled || body.BodyType == BodyType.Static) continue;
            // Asleep all through the step: the simulation did not move it, and the sync left its
            // transform where the body is.
            if (rb.AsleepBeforeStep && !body.Awake) continue;
            HoldFrozenPosition(rb);
            WriteBack(rb);
        }
    }

    static void HoldFrozenVelocity(Rigidbody2D rb)
    {
        var c = rb.Constraints & RigidbodyConstraints2D.FreezePosition;
        if (c == 0) return;
        var v = rb.Body.LinearVelocity;
        if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
        if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
        rb.Body.LinearVelocity = v;
    }

    static void HoldFrozenPosition(Rigidbody2D rb)
    {
        var c = rb.Constraints & RigidbodyConstraints2D.FreezePosition;
        if (c == 0) return;
        var body = rb.Body;
        var p = body.Position;
        var held = p;
        if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) held.X = rb.HeldPosition.X;
        if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) held.Y = rb.HeldPosition.Y;
        if (held.X != p.X || held.Y != p.Y) body.SetTransform(held, body.Rotation);
        HoldFrozenVelocity(rb);
    }

    /// <summary>
    /// True while a body's place is written back to its transform. The shapes that hear of that move
    /// are on the body's object or below it, and each keeps its place on its own body (this one, or
    /// a body below that follows by its own teleport), so none of their fixtures need syncing.
    /// </summary>
    internal bool WritingBack { get; private set; }

    /// <summary>Writes the body's place and z angle to its transform without re-teleporting it.</summary>
    void WriteBack(Rigidbody2D rb)
    {
        var body = rb.Body;
        var t = rb.Transform;
        var pos = body.Position.ToNumerics();
        float angle = body.Rotation;
        bool turned = MathF.Abs(angle - rb.LastAngle) > 1e-7f;
        var cur = t.Position;
        if (!turned && MathF.Abs(cur.X - pos.X) < 1e-6f && MathF.Abs(cur.Y - pos.Y) < 1e-6f) return;
        var e = t.EulerAngles;
        float z = e.Z;
        if (turned)
        {
            // A half-turned object (facing by a y turn) sees a world z turn as a negative local one.
            float sign = t.Forward.Z >= 0f ? 1f : -1f;
            z += sign * (angle - rb.LastAngle) * Mathf.Rad2Deg;
            rb.LastAngle = angle;
        }
        // Only the body's own object moves: the shapes on it and below it are not marked to be synced
        // again (a child's own body still follows by its teleport).
        WritingBack = true;
        try { t.SetFromPhysics(pos, z, e); }
        finally { WritingBack = false; }
    }
}
