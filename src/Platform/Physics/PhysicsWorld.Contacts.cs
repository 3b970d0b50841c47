using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace NinjaPath.Runtime;

// Contact reports. After each simulation the touching Aether contacts are gathered into one
// record per shape pair; the reports go out afterwards, outside Aether's step, in the order
// begins, continues, ends (a contact broken by switching a shape off and on within one step
// ends before its successor begins).
public sealed partial class PhysicsWorld
{
    enum ReportKind { Enter, Stay, Exit }

    sealed class ContactPair
    {
        public long Key;
        public Collider2D A, B;          // A has the lower id
        public int GenerationA, GenerationB;
        public bool IsTrigger;
        public int Stamp;                // step in which the pair last touched
        public bool Entered;
        public int PointCount;
        public Vector2[] Points = new Vector2[2];
        public Vector2[] Normals = new Vector2[2];   // for A: from B towards A
        public float[] Separations = new float[2];
        public Vector2 VelocityA, VelocityB;
        public readonly Collision2D ForA = new(), ForB = new();
    }

    // Sized at the start for as many touching pairs as a busy level holds, so the first seconds of a
    // scene do not grow them step by step.
    const int PairsAtStart = 64;
    readonly Dictionary<long, ContactPair> pairLookup = new(PairsAtStart);
    readonly List<ContactPair> pairs = new(PairsAtStart);
    // Records of pairs no longer touching, for the next new pair. They outlive their world: every scene
    // of an engine draws on the engine's one stack (an engine runs on one thread at a time), and an
    // unloaded scene's records go back to it, so a level loaded again makes no new ones.
    static readonly ConditionalWeakTable<Engine, Stack<ContactPair>> pools = new();
    readonly Stack<ContactPair> pairPool;
    internal int PoolCount => pairPool.Count;
    readonly List<ContactPair> severed = new(PairsAtStart), enters = new(PairsAtStart), stays = new(PairsAtStart), exits = new(PairsAtStart);
    int stepStamp;

    void CollectContacts()
    {
        stepStamp++;
        var head = world.ContactList;
        int guard = world.ContactCount + 1;
        for (var c = head.Next; c != null && c != head && guard-- > 0; c = c.Next)
        {
            if (!c.IsTouching) continue;
            var fa = c.FixtureA;
            var fb = c.FixtureB;
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb) continue;
            bool trigger = fa.IsSensor || fb.IsSensor;
            bool aIsLow = ca.Id < cb.Id;
            var pair = Touch(ca, cb, fa.Body, fb.Body, trigger);
            if (!trigger) AddPoints(pair, c, aIsLow);
        }
        CollectKinematicTriggers();
    }

    /// <summary>The record of a touching pair for this step, created when the pair is new.</summary>
    ContactPair Touch(Collider2D ca, Collider2D cb, Body bodyA, Body bodyB, bool trigger)
    {
        bool aIsLow = ca.Id < cb.Id;
        var low = aIsLow ? ca : cb;
        var high = aIsLow ? cb : ca;
        long key = ((long)low.Id << 33) | ((long)high.Id << 1) | (trigger ? 1L : 0L);
        if (pairLookup.TryGetValue(key, out var pair) && (pair.GenerationA != low.Generation || pair.GenerationB != high.Generation))
        {
            // A side was switched off and on again since the last step: that contact ended,
            // this is a new one. The old record stays in the list and reports its end.
            pairLookup.Remove(key);
            pair = null;
        }
        if (pair == null)
        {
            pair = pairPool.Count > 0 ? pairPool.Pop() : new ContactPair();
            pair.Key = key; pair.A = low; pair.B = high; pair.IsTrigger = trigger;
            pair.GenerationA = low.Generation; pair.GenerationB = high.Generation;
            pair.Entered = false; pair.PointCount = 0; pair.Stamp = 0;
            pairLookup.Add(key, pair);
            pairs.Add(pair);
        }
        if (pair.Stamp != stepStamp)
        {
            pair.Stamp = stepStamp;
            pair.PointCount = 0;
            pair.VelocityA = (aIsLow ? bodyA : bodyB).LinearVelocity.ToNumerics();
            pair.VelocityB = (aIsLow ? bodyB : bodyA).LinearVelocity.ToNumerics();
        }
        return pair;
    }

    // Aether makes contacts only where a dynamic body takes part. The common engine also reports
    // trigger overlaps of kinematic bodies with static and kinematic shapes, so those are found here.
    Fixture kinematicProbe;
    QueryReportFixtureDelegate kinematicCallback;

    // A kinematic body asleep all through a step has not moved; if no shape it could meet has changed
    // (shapesVersion) and no kinematic body near it or among what it met is awake, its probe would
    // find what it found last step, so that is touched again instead of searched for. A new pair
    // comes only from a body that searched, in the order of the bodies, as it did before.
    internal bool RememberSleepingProbes = true;
    /// <summary>Searches of sleeping kinematic bodies spared by what they found before, for the tests.</summary>
    internal int SparedProbes;
    readonly List<AABB> awakeKinematicBoxes = new();
    Rigidbody2D probing;

    void CollectKinematicTriggers()
    {
        kinematicCallback ??= OnKinematicCandidate;
        awakeKinematicBoxes.Clear();
        if (RememberSleepingProbes)
            foreach (var rb in bodies)
            {
                var body = rb.Body;
                if (body == null || !body.Enabled || body.BodyType != BodyType.Kinematic || StillAsleep(rb)) continue;
                if (BoundsOf(body, out AABB box)) awakeKinematicBoxes.Add(box);
            }
        foreach (var rb in bodies)
        {
            var body = rb.Body;
            if (body == null || !body.Enabled || body.BodyType != BodyType.Kinematic) continue;
            if (RememberSleepingProbes && CanRepeat(rb))
            {
                var found = rb.TriggersFound;
                for (int i = 0; i < found.Count; i++) Touch(found[i].Self, found[i].Other, body, found[i].OtherBody, trigger: true);
                SparedProbes++;
                continue;
            }
            rb.TriggersFound.Clear();
            rb.TriggersKnown = RememberSleepingProbes && StillAsleep(rb) && BoundsOf(body, out rb.TriggersBox);
            rb.TriggersVersion = shapesVersion;
            probing = rb;
            var fixtures = body.FixtureList;
            body.GetTransform(out ATransform xf);
            for (int i = 0; i < fixtures.Count; i++)
            {
                kinematicProbe = fixtures[i];
                // The shape's own bounds: the proxies' cached boxes may lag behind a moving body.
                for (int child = 0; child < kinematicProbe.Shape.ChildCount; child++)
                {
                    kinematicProbe.Shape.ComputeAABB(out AABB aabb, ref xf, child);
                    world.QueryAABB(kinematicCallback, ref aabb);
                }
            }
        }
        kinematicProbe = null;
        probing = null;
    }

    /// <summary>Asleep before this step and after it: the step did not move the body.</summary>
    static bool StillAsleep(Rigidbody2D rb) => rb.AsleepBeforeStep && !rb.Body.Awake;

    bool CanRepeat(Rigidbody2D rb)
    {
        if (!rb.TriggersKnown || rb.TriggersVersion != shapesVersion || !StillAsleep(rb)) return false;
        for (int i = 0; i < awakeKinematicBoxes.Count; i++)
        {
            var box = awakeKinematicBoxes[i];
            if (AABB.TestOverlap(ref rb.TriggersBox, ref box)) return false;
        }
        var found = rb.TriggersFound;
        for (int i = 0; i < found.Count; i++)
        {
            var other = found[i].OtherBody;
            if (other.BodyType == BodyType.Kinematic && other.Tag is Rigidbody2D orb && !StillAsleep(orb)) return false;
        }
        return true;
    }

    /// <summary>The box around all of a body's shapes where they are now.</summary>
    static bool BoundsOf(Body body, out AABB box)
    {
        box = default;
        bool any = false;
        body.GetTransform(out ATransform xf);
        var fixtures = body.FixtureList;
        for (int i = 0; i < fixtures.Count; i++)
            for (int child = 0; child < fixtures[i].Shape.ChildCount; child++)
            {
                fixtures[i].Shape.ComputeAABB(out AABB aabb, ref xf, child);
                if (any) box.Combine(ref aabb);
                else { box = aabb; any = true; }
            }
        return any;
    }

    bool OnKinematicCandidate(Fixture other)
    {
        var probe = kinematicProbe;
        var otherBody = other.Body;
        if (otherBody == probe.Body || otherBody.BodyType == BodyType.Dynamic) return true;
        if (!probe.IsSensor && !other.IsSensor) return true;
        if ((probe.CollisionCategories & other.CollidesWith) == 0 || (other.CollisionCategories & probe.CollidesWith) == 0) return true;
        if (probe.Tag is not Collider2D cp || other.Tag is not Collider2D co) return true;
        probe.Body.GetTransform(out ATransform xfP);
        otherBody.GetTransform(out ATransform xfO);
        for (int i = 0; i < probe.Shape.ChildCount; i++)
            for (int j = 0; j < other.Shape.ChildCount; j++)
                if (Overlap(cp.ProxyOf(probe, i), co.ProxyOf(other, j), xfP, xfO))
                {
                    Touch(cp, co, probe.Body, otherBody, trigger: true);
                    if (probing.TriggersKnown) probing.TriggersFound.Add((cp, co, otherBody));
                    return true;
                }
        return true;
    }

    /// <summary>
    /// The library's own overlap test of two shapes (<c>Collision.TestOverlap</c>), on distance proxies
    /// kept with the colliders: that test makes both proxies anew on every call, a small array each.
    /// </summary>
    static bool Overlap(in DistanceProxy a, in DistanceProxy b, in ATransform xfA, in ATransform xfB)
    {
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformA = xfA, TransformB = xfB, UseRadii = true };
        Distance.ComputeDistance(out DistanceOutput output, out _, input);
        return output.Distance < OverlapDistance;
    }

    // What the library's overlap test counts as touching.
    const float OverlapDistance = 1.1920929E-06f;

    /// <summary>World points and normals of one contact (as Box2D's world manifold), added to the pair.</summary>
    static void AddPoints(ContactPair pair, Contact c, bool aIsLow)
    {
        ref var m = ref c.Manifold;
        int n = m.PointCount;
        if (n <= 0) return;
        var fa = c.FixtureA;
        var fb = c.FixtureB;
        fa.Body.GetTransform(out ATransform xfA);
        fb.Body.GetTransform(out ATransform xfB);
        float rA = fa.Shape.Radius, rB = fb.Shape.Radius;
        Vector2 normal;   // from fixture A towards fixture B
        Span<Vector2> pts = stackalloc Vector2[2];
        Span<float> seps = stackalloc float[2];
        switch (m.Type)
        {
            case ManifoldType.Circles:
            {
                var pA = Apply(xfA, m.LocalPoint);
                var pB = Apply(xfB, m.Points[0].LocalPoint);
                normal = Vector2.DistanceSquared(pA, pB) > 1e-12f ? Vector2.Normalize(pB - pA) : Vector2.UnitX;
                var cA = pA + rA * normal;
                var cB = pB - rB * normal;
                pts[0] = 0.5f * (cA + cB);
                seps[0] = Vector2.Dot(cB - cA, normal);
                n = 1;
                break;
            }
            case ManifoldType.FaceA:
            {
                normal = Rotate(xfA, m.LocalNormal);
                var plane = Apply(xfA, m.LocalPoint);
                for (int i = 0; i < n; i++)
                {
                    var clip = Apply(xfB, m.Points[i].LocalPoint);
                    var cA = clip + (rA - Vector2.Dot(clip - plane, normal)) * normal;
                    var cB = clip - rB * normal;
                    pts[i] = 0.5f * (cA + cB);
                    seps[i] = Vector2.Dot(cB - cA, normal);
                }
                break;
            }
            default:
            {
                var nb = Rotate(xfB, m.LocalNormal);
                var plane = Apply(xfB, m.LocalPoint);
                for (int i = 0; i < n; i++)
                {
                    var clip = Apply(xfA, m.Points[i].LocalPoint);
                    var cB = clip + (rB - Vector2.Dot(clip - plane, nb)) * nb;
                    var cA = clip - rA * nb;
                    pts[i] = 0.5f * (cA + cB);
                    seps[i] = Vector2.Dot(cA - cB, nb);
                }
                normal = -nb;
                break;
            }
        }
        // The low-id side's normal points from the other shape towards it.
        var lowNormal = aIsLow ? -normal : normal;
        EnsureCapacity(pair, pair.PointCount + n);
        for (int i = 0; i < n; i++)
        {
            pair.Points[pair.PointCount] = pts[i];
            pair.Normals[pair.PointCount] = lowNormal;
            pair.Separations[pair.PointCount] = seps[i];
            pair.PointCount++;
        }
    }

    static Vector2 Apply(in ATransform xf, AVector2 v)
        => new(xf.q.R * v.X - xf.q.i * v.Y + xf.p.X, xf.q.i * v.X + xf.q.R * v.Y + xf.p.Y);

    static Vector2 Rotate(in ATransform xf, AVector2 v)
        => new(xf.q.R * v.X - xf.q.i * v.Y, xf.q.i * v.X + xf.q.R * v.Y);

    static void EnsureCapacity(ContactPair pair, int count)
    {
        if (pair.Points.Length >= count) return;
        int size = Math.Max(count, pair.Points.Length * 2);
        Array.Resize(ref pair.Points, size);
        Array.Resize(ref pair.Normals, size);
        Array.Resize(ref pair.Separations, size);
    }

    void DeliverReports()
    {
        severed.Clear(); enters.Clear(); stays.Clear(); exits.Clear();
        int kept = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (p.Stamp == stepStamp)
            {
                (p.Entered ? stays : enters).Add(p);
                p.Entered = true;
                FillCollisions(p);
                pairs[kept++] = p;
            }
            else
            {
                // Exit reports keep the points of the last step in which the pair touched.
                // A contact replaced by a newer one of the same shapes ends before that one begins.
                bool replaced = pairLookup.TryGetValue(p.Key, out var current) && current != p;
                if (replaced) severed.Add(p);
                else { exits.Add(p); pairLookup.Remove(p.Key); }
            }
        }
        pairs.RemoveRange(kept, pairs.Count - kept);

        foreach (var p in severed) Report(p, ReportKind.Exit);
        foreach (var p in enters) Report(p, ReportKind.Enter);
        foreach (var p in stays) Report(p, ReportKind.Stay);
        foreach (var p in exits) Report(p, ReportKind.Exit);
        foreach (var p in severed) Recycle(p);
        foreach (var p in exits) Recycle(p);
        severed.Clear(); enters.Clear(); stays.Clear(); exits.Clear();
    }

    static Stack<ContactPair> PoolOf(Engine engine) => engine == null ? new() : pools.GetValue(engine, _ => new());

    /// <summary>Gives every record back to the pool, the world being let go.</summary>
    void RecycleAll()
    {
        foreach (var p in pairs) Recycle(p);
        pairs.Clear();
        pairLookup.Clear();
    }

    void Recycle(ContactPair p)
    {
        p.A = p.B = null;
        p.ForA.Forget();
        p.ForB.Forget();
        pairPool.Push(p);
    }

    static void FillCollisions(ContactPair p)
    {
        if (p.IsTrigger) return;
        int n = p.PointCount;
        p.ForA.Set(p.B, p.A);
        p.ForB.Set(p.A, p.B);
        p.ForA.SetRelativeVelocity(p.VelocityB - p.VelocityA);
        p.ForB.SetRelativeVelocity(p.VelocityA - p.VelocityB);
        var forA = p.ForA.PointsFor(n);
        var forB = p.ForB.PointsFor(n);
        for (int i = 0; i < n; i++)
        {
            forA[i] = new ContactPoint2D(p.Points[i], p.Normals[i], p.B, p.A, p.Separations[i]);
            forB[i] = new ContactPoint2D(p.Points[i], -p.Normals[i], p.A, p.B, p.Separations[i]);
        }
    }

    void Report(ContactPair p, ReportKind kind)
    {
        if (p.IsTrigger)
        {
            ReportSide(p.A, kind, null, p.B);
            ReportSide(p.B, kind, null, p.A);
        }
        else
        {
            ReportSide(p.A, kind, p.ForA, null);
            ReportSide(p.B, kind, p.ForB, null);
        }
    }

    /// <summary>Reports to the shape's object and, if different, to its body's object.</summary>
    void ReportSide(Collider2D self, ReportKind kind, Collision2D collision, Collider2D other)
    {
        var go = self.GameObject;
        if (go == null || go.IsDestroyed) return;
        var rbObject = self.AttachedRigidbody?.GameObject;
        CallBehaviours(go, kind, collision, other);
        if (rbObject != null && rbObject != go) CallBehaviours(rbObject, kind, collision, other);
    }

    // Like the common engine, reports reach every behaviour of an active object, switched off or not.
    void CallBehaviours(GameObject go, ReportKind kind, Collision2D collision, Collider2D other)
    {
        var comps = go.Components;
        int n = comps.Count;
        for (int i = 0; i < n && i < comps.Count; i++)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) return;
            var c = comps[i];
            if (!c.IsBehaviour) continue;
            var b = Unsafe.As<Behaviour>(c);
            if (!b.Awoken) continue;
            if (scene.Engine.RethrowBehaviourExceptions) { Call(b, kind, collision, other); continue; }
            try { Call(b, kind, collision, other); }
            catch (Exception e)
            {
                scene.Engine.Log.Error($"{b.GetType().Name}.{Name(kind, collision == null)} on '{b.Name}': {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }

    static void Call(Behaviour b, ReportKind kind, Collision2D collision, Collider2D other)
    {
        if (collision != null)
        {
            if (kind == ReportKind.Enter) b.OnCollisionEnter2D(collision);
            else if (kind == ReportKind.Stay) b.OnCollisionStay2D(collision);
            else b.OnCollisionExit2D(collision);
        }
        else
        {
            if (kind == ReportKind.Enter) b.OnTriggerEnter2D(other);
            else if (kind == ReportKind.Stay) b.OnTriggerStay2D(other);
            else b.OnTriggerExit2D(other);
        }
    }

    static string Name(ReportKind kind, bool trigger) => (trigger ? "OnTrigger" : "OnCollision") + kind + "2D";
}
