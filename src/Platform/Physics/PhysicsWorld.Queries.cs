/*
 * Answers spatial questions about a scene: 2D rays, points and circles against the physics
 * fixtures, and a 3D ray against the pointer boxes. A 2D query puts its mask, shape and options in
 * fields, brings the world up to date with Sync, then starts an Aether query whose callback reads
 * those fields and leaves what it finds in nearest, hitBuffer or overlapBuffer. The public method
 * then hands out that result. Because those fields are shared, one 2D query has to finish before
 * the next begins on the same world. Raycast3D uses none of this state and walks the scene's box
 * list directly.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace NinjaPath.Runtime;

// Ray casts, line casts and circle overlaps against the 2D shapes, and the pointer ray.
public sealed partial class PhysicsWorld
{
    /// <summary>"Infinite" rays are cut here; levels are far smaller.</summary>
    const float MaxRayDistance = 100000f;

    /// <summary>
    /// Held in fields because turning an instance method into a delegate allocates a new object
    /// each time.
    /// </summary>
    RayCastReportFixtureDelegate rayCallback;
    QueryReportFixtureDelegate overlapCallback, pointCallback;
    // Room from the start for what a query finds, so the first ones in a scene do not grow them.
    readonly List<RaycastHit2D> hitBuffer = new(16);
    readonly List<Collider2D> overlapBuffer = new(16);
    readonly CircleShape queryCircle = new(0.5f, 0f);
    // The query circle's distance proxy for the last few radii asked for (game code asks with a handful
    // of fixed ones), so an overlap query does not make a proxy, a small array, every call. A proxy
    // holds only its radius, so every world on a thread shares them: a scene loaded again makes none.
    [ThreadStatic] static float[] queryRadii;
    /// <summary>
    /// Parallel to queryRadii: the proxy in slot i belongs to the radius in slot i. A thread-static
    /// initializer would run on one thread only, so QueryProxy makes both arrays on a thread's
    /// first use.
    /// </summary>
    [ThreadStatic] static DistanceProxy[] queryProxies;
    [ThreadStatic] static int queryProxyCount, queryProxyNext;
    DistanceProxy queryProxy;
    ATransform queryTransform;
    AVector2 queryPoint;
    Vector2 queryDirection;
    Vector2 queryPointNormal;
    /// <summary>
    /// Length of the ray really cast, after the cap; OnRayHit multiplies a fraction by it to get a
    /// distance.
    /// </summary>
    float queryLength;
    int queryMask;
    bool queryAll, queryFirstOnly;
    RaycastHit2D nearest;

    /// <summary>
    /// Has to run before the first query, since the callbacks are null until then.
    /// </summary>
    void InitQueries()
    {
        rayCallback = OnRayHit;
        overlapCallback = OnOverlapCandidate;
        pointCallback = OnPointCandidate;
    }

    /// <summary>
    /// Shared filter of the 2D callbacks. It reads queryMask, so a query must set the mask before
    /// it starts; fixtures not tagged with a Collider2D are passed over.
    /// </summary>
    bool Accepts(Fixture f)
        => f.Tag is Collider2D c && LayerMask.Contains(queryMask, c.GameObject.Layer) && (!f.IsSensor || QueriesHitTriggers);

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        hitBuffer.Clear();
        CastRay(origin, direction, distance, layerMask, all: false);
        return nearest;
    }

    /// <summary>Every shape along the ray, nearest first, one hit per shape.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        hitBuffer.Clear();
        CastRay(origin, direction, distance, layerMask, all: true);
        if (hitBuffer.Count == 0) return Array.Empty<RaycastHit2D>();
        // Ties are real: a ray starting inside two shapes gives both fraction 0. List.Sort is not
        // stable, so the collider Id settles their order.
        hitBuffer.Sort((a, b) => a.Fraction != b.Fraction ? a.Fraction.CompareTo(b.Fraction) : a.Collider.Id.CompareTo(b.Collider.Id));
        var result = hitBuffer.ToArray();
        hitBuffer.Clear();
        return result;
    }

    public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = LayerMask.Everything)
    {
        var d = end - start;
        float len = d.Length();
        // Too short to have a usable direction, so it becomes a point test, and the zero direction
        // gives a zero normal.
        if (len < 1e-6f) return OverlapPointHit(start, Vector2.Zero, layerMask);
        return Raycast(start, d, len, layerMask);
    }

    void CastRay(Vector2 origin, Vector2 direction, float distance, int layerMask, bool all)
    {
        // Reset ahead of the early returns, so a refused ray reports no hit rather than the
        // previous ray's.
        nearest = default;
        if (disposed) return;
        Sync();
        float dirLen = direction.Length();
        if (dirLen < 1e-9f || float.IsNaN(distance) || distance < 0f) return;
        queryDirection = direction / dirLen;
        // Fractions refer to this capped length: on an infinite ray, a hit 100 units away has
        // fraction 0.001.
        queryLength = MathF.Min(distance, MaxRayDistance);
        queryMask = layerMask;
        queryAll = all;

        if (QueriesStartInColliders)
        {
            if (!all)
            {
                // Nothing along the ray can be nearer than distance 0, so a hit here saves the
                // cast. OverlapPointHit turns the direction round itself, while CollectPointHits
                // below expects the finished normal.
                nearest = OverlapPointHit(origin, queryDirection, layerMask);
                if (nearest.Hit) return;
            }
            else CollectPointHits(origin, -queryDirection);
        }
        // Checked after the start test, so a ray of length 0 can still report a shape around its
        // origin.
        if (queryLength < 1e-6f) return;
        world.RayCast(rayCallback, origin.ToAether(), (origin + queryDirection * queryLength).ToAether());
    }

    /// <summary>
    /// The return value steers Aether: -1 ignores the fixture, a fraction shortens the ray to that
    /// point, 1 carries on at full length. Fixtures do not arrive in order of distance. With a
    /// length of 10, a hit at 0.6 is kept as distance 6 and clips the ray there; a later one at 0.3
    /// replaces it with distance 3.
    /// </summary>
    float OnRayHit(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accepts(f)) return -1f;
        var c = (Collider2D)f.Tag;
        var hit = new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), fraction * queryLength, fraction);
        if (!queryAll)
        {
            if (!nearest.Hit || fraction < nearest.Fraction) nearest = hit;
            return fraction;
        }
        KeepNearestPerCollider(hit);
        return 1f;
    }

    /// <summary>
    /// Holds hitBuffer to one entry per collider. If a collider is reported at 0.4 and then 0.25,
    /// the entry becomes 0.25; a further 0.5 is dropped. An entry at fraction 0 from the start test
    /// therefore survives the cast.
    /// </summary>
    void KeepNearestPerCollider(in RaycastHit2D hit)
    {
        for (int i = 0; i < hitBuffer.Count; i++)
        {
            if (hitBuffer[i].Collider != hit.Collider) continue;
            if (hit.Fraction < hitBuffer[i].Fraction) hitBuffer[i] = hit;
            return;
        }
        hitBuffer.Add(hit);
    }

    /// <summary>A shape that contains the point, as a hit at distance 0 facing back along the ray.</summary>
    RaycastHit2D OverlapPointHit(Vector2 point, Vector2 direction, int layerMask)
    {
        if (disposed) return default;
        Sync();
        queryMask = layerMask;
        queryAll = false;
        // Linecast arrives here without clearing hitBuffer, so the hit is read from where this
        // call began adding, and is removed again afterwards.
        int before = hitBuffer.Count;
        CollectPointHits(point, -direction, firstOnly: true);
        if (hitBuffer.Count == before) return default;
        var hit = hitBuffer[before];
        hitBuffer.RemoveRange(before, hitBuffer.Count - before);
        return hit;
    }

    void CollectPointHits(Vector2 point, Vector2 normal, bool firstOnly = false)
    {
        queryPoint = point.ToAether();
        queryPointNormal = normal;
        queryFirstOnly = firstOnly;
        // The tiny box only gathers candidates; TestPoint in the callback decides.
        var aabb = new AABB(new AVector2(point.X - 1e-4f, point.Y - 1e-4f), new AVector2(point.X + 1e-4f, point.Y + 1e-4f));
        world.QueryAABB(pointCallback, ref aabb);
    }

    /// <summary>
    /// Returning true continues the query and false ends it. With queryFirstOnly, a point inside
    /// several shapes yields whichever the query offers first.
    /// </summary>
    bool OnPointCandidate(Fixture f)
    {
        if (!Accepts(f) || !f.TestPoint(ref queryPoint)) return true;
        KeepNearestPerCollider(new RaycastHit2D((Collider2D)f.Tag, queryPoint.ToNumerics(), queryPointNormal, 0f, 0f));
        return !queryFirstOnly;
    }

    /// <summary>
    /// Gives the first match the query comes upon, which need not be the one closest to the centre.
    /// </summary>
    public Collider2D OverlapCircle(Vector2 center, float radius, int layerMask = LayerMask.Everything)
    {
        QueryCircle(center, radius, layerMask, firstOnly: true);
        var found = overlapBuffer.Count > 0 ? overlapBuffer[0] : null;
        overlapBuffer.Clear();
        return found;
    }

    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = LayerMask.Everything)
    {
        QueryCircle(center, radius, layerMask, firstOnly: false);
        var result = overlapBuffer.Count == 0 ? Array.Empty<Collider2D>() : overlapBuffer.ToArray();
        overlapBuffer.Clear();
        return result;
    }

    /// <summary>As the other <c>OverlapCircleAll</c>, into a list the caller keeps (cleared first): nothing is allocated.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = LayerMask.Everything)
    {
        results.Clear();
        QueryCircle(center, radius, layerMask, firstOnly: false);
        results.AddRange(overlapBuffer);
        overlapBuffer.Clear();
        return results.Count;
    }

    void QueryCircle(Vector2 center, float radius, int layerMask, bool firstOnly)
    {
        // Cleared before the guard, so a disposed world or a NaN radius gives an empty result.
        overlapBuffer.Clear();
        if (disposed || float.IsNaN(radius)) return;
        Sync();
        // A zero or negative radius becomes a tiny circle, close to a point test.
        float r = MathF.Max(radius, 1e-4f);
        queryCircle.Radius = r;
        // The circle must have its new radius by now, because a missing proxy is built from it.
        queryProxy = QueryProxy(queryCircle, r);
        queryTransform = new ATransform(center.ToAether(), 0f);
        queryMask = layerMask;
        queryFirstOnly = firstOnly;
        // The circle's bounding square, used to find candidates. For centre (2, 3) and radius 1 it
        // reaches (3, 4), yet a small shape at (2.9, 3.9) is about 1.27 away, and Overlap turns it
        // down.
        var aabb = new AABB(new AVector2(center.X - r, center.Y - r), new AVector2(center.X + r, center.Y + r));
        world.QueryAABB(overlapCallback, ref aabb);
    }

    static DistanceProxy QueryProxy(CircleShape circle, float radius)
    {
        if (queryRadii == null) { queryRadii = new float[8]; queryProxies = new DistanceProxy[8]; }
        for (int i = 0; i < queryProxyCount; i++)
            if (queryRadii[i] == radius) return queryProxies[i];
        // Slots 0 to 7 fill first; then the ninth distinct radius overwrites slot 0, the tenth
        // slot 1, and so on round. The slot filled longest ago goes, however recently it was used.
        int slot = queryProxyCount < queryRadii.Length ? queryProxyCount++ : queryProxyNext++ % queryRadii.Length;
        queryRadii[slot] = radius;
        queryProxies[slot] = new DistanceProxy(circle, 0);
        return queryProxies[slot];
    }

    bool OnOverlapCandidate(Fixture f)
    {
        if (!Accepts(f)) return true;
        var c = (Collider2D)f.Tag;
        // Keeps a collider with several fixtures from being listed twice, and spares it another
        // overlap test.
        if (overlapBuffer.Contains(c)) return true;
        f.Body.GetTransform(out ATransform xf);
        // A shape can consist of several children, each with its own proxy; the first one touching
        // the circle is enough.
        for (int child = 0; child < f.Shape.ChildCount; child++)
        {
            if (!Overlap(queryProxy, c.ProxyOf(f, child), queryTransform, xf)) continue;
            overlapBuffer.Add(c);
            return !queryFirstOnly;
        }
        return true;
    }

    /// <summary>3D ray against the pointer boxes (on-screen sprite buttons); nearest hit within the mask.</summary>
    public PointerHit Raycast3D(Ray3 ray, float maxDistance, int layerMask = LayerMask.Everything)
    {
        float len = ray.Direction.Length();
        // Written as a negated comparison so that NaN is refused along with negative distances.
        if (len < 1e-9f || !(maxDistance >= 0f)) return default;
        var dir = ray.Direction / len;
        PointerHit best = default;
        float bestT = maxDistance;
        var boxes = scene.Boxes3D;
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (!box.Enabled) continue;
            var go = box.GameObject;
            if (go.IsDestroyed || !go.ActiveInHierarchy || !LayerMask.Contains(layerMask, go.Layer)) continue;
            var center = box.Transform.TransformPoint(box.Center);
            // Abs keeps the half size positive under mirrored scale (size 2 at scale -1.5 gives
            // 1.5), so min stays below max as RayBox expects. The box tested is aligned to the
            // world axes.
            var half = Vector3.Abs(box.Size * box.Transform.LossyScale) * 0.5f;
            if (RayBox(ray.Origin, dir, center - half, center + half, out float t) && t <= bestT)
            {
                // A box exactly at maxDistance still counts, but between boxes at equal distance
                // the earlier in the list stays.
                if (best.Hit && t == bestT) continue;
                bestT = t;
                best = new PointerHit(box, ray.Origin + dir * t, t);
            }
        }
        return best;
    }

    /// <summary>Slab test; a ray starting inside the box does not hit it.</summary>
    static bool RayBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float t)
    {
        // The stretch of the ray inside all slabs so far; each axis narrows it. From z = -5 along
        // +Z, a box spanning z -1 to 1 gives 4 to 6, so t is 4 if X and Y lie within.
        float tNear = float.NegativeInfinity, tFar = float.PositiveInfinity;
        t = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            float da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            float hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(da) < 1e-12f)
            {
                // Parallel to this slab, the ray is either within it all along or misses the box;
                // this also avoids dividing by almost zero.
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float t1 = (lo - oa) / da, t2 = (hi - oa) / da;
            // Going in the negative direction, the ray meets the high face first.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tNear = MathF.Max(tNear, t1);
            tFar = MathF.Min(tFar, t2);
            if (tNear > tFar) return false;
        }
        // Entry behind the origin means the ray starts inside the box or has the box wholly behind
        // it.
        if (tNear < 0f) return false;
        t = tNear;
        return true;
    }
}
