/*
 * Forwards each drawing call to an inner painter after multiplying positions and sizes by one
 * factor. Angles, colours and line widths pass through as they came, and the polygon methods scale
 * a copy of the points first.
 */
using NinjaPath.Platform;

namespace NinjaPath.Game;

/// <summary>Draws art made at one scale at another; line widths stay, so the ink outline matches the world.</summary>
sealed class ScaledPainter : IArtPainter
{
    readonly IArtPainter inner;
    readonly float k;

    public ScaledPainter(IArtPainter inner, float k) { this.inner = inner; this.k = k; }

    public void FillRect(Vector2 center, Vector2 size, Color color, float rotationDeg = 0f) => inner.FillRect(center * k, size * k, color, rotationDeg);
    public void FillCircle(Vector2 center, float radius, Color color) => inner.FillCircle(center * k, radius * k, color);
    /// <summary>
    /// With k = 2, a line from (0, 0) to (1, 0) of width 0.05 comes out 2 long and still 0.05 wide.
    /// </summary>
    public void Line(Vector2 a, Vector2 b, float width, Color color) => inner.Line(a * k, b * k, width, color);
    public void StrokeCircle(Vector2 center, float radius, float width, Color color) => inner.StrokeCircle(center * k, radius * k, width, color);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // The caller's points are read-only, so scaling needs a buffer: on the stack up to 32
        // points, on the heap above that to bound stack use.
        Span<Vector2> scaled = points.Length <= 32 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) scaled[i] = points[i] * k;
        inner.FillPolygon(scaled, color);
    }

    public void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        Span<Vector2> scaled = points.Length <= 32 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) scaled[i] = points[i] * k;
        inner.StrokePolygon(scaled, width, color);
    }
}
