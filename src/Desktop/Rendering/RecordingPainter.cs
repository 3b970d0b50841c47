namespace NinjaPath.Desktop.Rendering;

/// <summary>
/// Runs a sprite's art without drawing it: keeps a fingerprint of every primitive and the box they
/// cover. Two runs at different times with the same fingerprint mean the art does not move, so it
/// can be drawn once into an image and reused.
/// </summary>
public sealed class RecordingPainter : IArtPainter
{
    HashCode hash;
    public int Count { get; private set; }
    public Vector2 Min { get; private set; }
    public Vector2 Max { get; private set; }

    public void Reset()
    {
        hash = new HashCode();
        Count = 0;
        Min = new Vector2(float.MaxValue);
        Max = new Vector2(float.MinValue);
    }

    public int Fingerprint => hash.ToHashCode() ^ Count;

    void Cover(Vector2 p, float pad)
    {
        Min = Vector2.Min(Min, p - new Vector2(pad));
        Max = Vector2.Max(Max, p + new Vector2(pad));
    }

    void Add(int kind, Color c, float a = 0f, float b = 0f)
    {
        Count++;
        hash.Add(kind);
        hash.Add(c);
        hash.Add(a);
        hash.Add(b);
    }

    void AddPoint(Vector2 p, float pad)
    {
        hash.Add(p);
        Cover(p, pad);
    }

    public void FillRect(Vector2 center, Vector2 size, Color color, float rotationDeg = 0f)
    {
        Span<Vector2> pts = stackalloc Vector2[4];
        ScreenArtPainter.Corners(center, size, rotationDeg, pts);
        Add(1, color);
        foreach (var p in pts) AddPoint(p, 0f);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        Add(2, color, radius);
        AddPoint(center, radius);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        Add(3, color, points.Length);
        foreach (var p in points) AddPoint(p, 0f);
    }

    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        Add(4, color, width);
        AddPoint(a, width / 2f);
        AddPoint(b, width / 2f);
    }

    public void StrokeCircle(Vector2 center, float radius, float width, Color color)
    {
        Add(5, color, radius, width);
        AddPoint(center, radius + width / 2f);
    }

    public void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        Add(6, color, width, points.Length);
        // A mitred corner reaches out up to twice the half width.
        foreach (var p in points) AddPoint(p, width);
    }
}
