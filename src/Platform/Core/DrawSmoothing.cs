namespace NinjaPath.Runtime;

/// <summary>
/// Where moving things are drawn between physics steps. Physics steps at 50 Hz and frames come at
/// 60 Hz, so drawing the stepped positions would stand the scene still one frame in six. Each
/// moving body (and the camera, and anything tracked) keeps its last two stepped positions, and is
/// drawn at their blend by the share of a step the frame has gathered since. Only drawing reads it.
/// </summary>
public sealed class DrawSmoothing
{
    /// <summary>A move longer than this between two steps is a teleport (a respawn): drawn at once.</summary>
    public const float TeleportDistance = 3f;

    internal sealed class Record
    {
        public Vector3 Prev, Curr;
        public int Stamp;
        public DrawSmoothing Owner;   // null once pruned
    }

    readonly Scene scene;
    readonly Dictionary<Transform, Record> records = new();
    readonly List<Transform> extra = new();
    readonly List<Transform> stale = new();
    int stamp;

    internal DrawSmoothing(Scene scene) { this.scene = scene; }

    /// <summary>Share of a physics step gathered since the last one, 0 to 1.</summary>
    public float Fraction { get; internal set; }

    /// <summary>Smooths an object that physics steps move but that has no body (a parallax layer).</summary>
    public void Track(Transform t)
    {
        if (t != null && !extra.Contains(t)) extra.Add(t);
    }

    /// <summary>Called before drawing each frame; <paramref name="stepped"/> is whether a physics step ran in it.</summary>
    internal void Snapshot(bool stepped)
    {
        stamp++;
        var bodies = scene.Physics.Bodies;
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].BodyType != BodyType2D.Static) Note(bodies[i].Transform, stepped);
        if (scene.MainCamera != null) Note(scene.MainCamera.Transform, stepped);
        for (int i = 0; i < extra.Count; i++) Note(extra[i], stepped);
        if (records.Count > 2 * (bodies.Count + extra.Count) + 16) Prune();
    }

    void Note(Transform t, bool stepped)
    {
        var p = t.Position;
        // The transform keeps its record at hand: the table lookup is only for drawing and pruning.
        var r = t.SmoothingRecord;
        if (r == null || r.Owner != this)
        {
            if (!records.TryGetValue(t, out r))
            {
                r = new Record { Prev = p, Curr = p, Stamp = stamp, Owner = this };
                records[t] = r;
                t.SmoothingRecord = r;
                return;
            }
            t.SmoothingRecord = r;
        }
        r.Stamp = stamp;
        if (stepped)
        {
            r.Prev = r.Curr;
            r.Curr = p;
            if (Vector3.DistanceSquared(r.Prev, r.Curr) > TeleportDistance * TeleportDistance) r.Prev = r.Curr;
        }
        // Moved by a frame callback without a step: that move is already smooth, draw it as it is.
        else if (p != r.Curr) r.Prev = r.Curr = p;
    }

    void Prune()
    {
        stale.Clear();
        foreach (var kv in records) if (kv.Value.Stamp != stamp) stale.Add(kv.Key);
        foreach (var t in stale)
        {
            records[t].Owner = null;
            records.Remove(t);
        }
        stale.Clear();
    }

    /// <summary>
    /// How far from its own position an object is drawn: the offset of the nearest smoothed object
    /// at or above it, so a body's sprites and children move with it.
    /// </summary>
    public Vector3 OffsetOf(Transform t)
    {
        for (; t != null; t = t.Parent)
            if (records.TryGetValue(t, out var r))
                return (r.Prev - r.Curr) * (1f - Fraction);
        return Vector3.Zero;
    }

    /// <summary>Where an object is drawn this frame.</summary>
    public Vector3 DrawnPosition(Transform t) => t.Position + OffsetOf(t);
}
