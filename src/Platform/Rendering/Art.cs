namespace NinjaPath.Runtime;

/// <summary>
/// Where procedural art draws. Coordinates are local to the sprite in world units,
/// pivot at (0, 0), y up; the backend applies the object's transform, flip and tint.
/// </summary>
public interface IArtPainter
{
    void FillRect(Vector2 center, Vector2 size, Color color, float rotationDeg = 0f);
    void FillCircle(Vector2 center, float radius, Color color);
    /// <summary>A convex polygon, points in order.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);
    void Line(Vector2 a, Vector2 b, float width, Color color);
    void StrokeCircle(Vector2 center, float radius, float width, Color color);
    void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Color color);
}

/// <summary>What a sprite's art knows when it draws: its animation state and times.</summary>
public readonly record struct ArtFrame(string State, float StateTime, float LocalTime, Animator Animator);

/// <summary>A named procedural sprite: its drawing code and its nominal size in world units.</summary>
public sealed record SpriteArt(Vector2 Size, Action<IArtPainter, ArtFrame> Draw);

/// <summary>Sprites by resource name. Every name content asks for must be here.</summary>
public sealed class ArtRegistry
{
    readonly Dictionary<string, SpriteArt> sprites = new();
    public void Register(string name, SpriteArt art) => sprites[name] = art;
    public void Register(string name, Vector2 size, Action<IArtPainter, ArtFrame> draw) => sprites[name] = new SpriteArt(size, draw);
    public bool Has(string name) => name != null && sprites.ContainsKey(name);
    public SpriteArt Get(string name) => name != null && sprites.TryGetValue(name, out var a) ? a : null;
    public IEnumerable<string> Names => sprites.Keys;
}

/// <summary>Shared ink style helpers: flat fills with a dark outline.</summary>
public static class Ink
{
    public static readonly Color Outline = new(0.07f, 0.06f, 0.09f);
    public const float Width = 0.045f;

    public static void Shape(this IArtPainter p, ReadOnlySpan<Vector2> pts, Color fill, float width = Width)
    {
        p.FillPolygon(pts, fill);
        p.StrokePolygon(pts, width, Outline);
    }

    public static void Box(this IArtPainter p, Vector2 center, Vector2 size, Color fill, float width = Width)
    {
        Span<Vector2> pts = stackalloc Vector2[4];
        var h = size / 2f;
        pts[0] = center + new Vector2(-h.X, -h.Y); pts[1] = center + new Vector2(h.X, -h.Y);
        pts[2] = center + new Vector2(h.X, h.Y); pts[3] = center + new Vector2(-h.X, h.Y);
        p.FillPolygon(pts, fill);
        p.StrokePolygon(pts, width, Outline);
    }

    public static void Disc(this IArtPainter p, Vector2 center, float radius, Color fill, float width = Width)
    {
        p.FillCircle(center, radius, fill);
        p.StrokeCircle(center, radius, width, Outline);
    }
}
