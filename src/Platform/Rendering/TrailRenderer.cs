namespace NinjaPath.Runtime;

/// <summary>A fading trail behind a moving object; points are recorded every frame.</summary>
public sealed class TrailRenderer : Renderer, IFrameUpdated
{
    public float Time { get; set; } = 0.3f;
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public bool Emitting { get; set; } = true;
    /// <summary>Smallest move that adds a point.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    readonly List<(Vector3 Pos, float Age)> points = new();
    public IReadOnlyList<(Vector3 Pos, float Age)> Points => points;
    public void Clear() => points.Clear();

    public void FrameUpdate(float deltaTime, float unscaledDeltaTime)
    {
        // Ages grow in order, oldest first: drop the expired run from the front without a predicate.
        int expired = 0;
        for (int i = 0; i < points.Count; i++)
        {
            var p = (points[i].Pos, points[i].Age + deltaTime);
            points[i] = p;
            if (p.Item2 > Time && expired == i) expired++;
        }
        if (expired > 0) points.RemoveRange(0, expired);
        if (!Emitting) return;
        var here = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].Pos, here) >= MinVertexDistance)
        {
            if (points.Count >= 256) points.RemoveAt(0);
            points.Add((here, 0f));
        }
    }
}
