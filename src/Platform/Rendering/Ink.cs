/*
 * Extension methods that fill a shape through the painter, then stroke the same outline in one
 * shared dark colour.
 */
namespace NinjaPath.Runtime;

/// <summary>Shared ink style helpers: flat fills with a dark outline.</summary>
public static class Ink
{
    public static readonly Color Outline = new(0.07f, 0.06f, 0.09f);
    public const float Width = 0.045f;

    public static void Shape(this IArtPainter p, ReadOnlySpan<Vector2> pts, Color fill, float width = Width)
    {
        p.FillPolygon(pts, fill);
        // Stroked after the fill, so the fill cannot cover the outline.
        p.StrokePolygon(pts, width, Outline);
    }

    public static void Box(this IArtPainter p, Vector2 center, Vector2 size, Color fill, float width = Width)
    {
        Span<Vector2> pts = stackalloc Vector2[4];
        var h = size / 2f;
        // Corners run counter-clockwise from the lower left: centre (0, 0) and size (2, 1) give
        // (-1, -0.5), (1, -0.5), (1, 0.5), (-1, 0.5).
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
