/*
 * Wraps another painter and forwards each call to it with positions, sizes and radii converted, so
 * drawing code written for one scale can be reused without change. Rotation, colours and line
 * widths pass through as given.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Draws art made at one scale at another, moved; line widths stay, so the ink outline matches the world.</summary>
sealed class ScaledPainter : IArtPainter
{
    readonly IArtPainter inner;
    readonly float k;
    readonly Vector2 shift;

    public ScaledPainter(IArtPainter inner, float k, Vector2 shift = default) { this.inner = inner; this.k = k; this.shift = shift; }

    /// <summary>
    /// Scales first and shifts second, so the shift is in the inner painter's units: with k = 0.5
    /// and shift (10, 0), the point (40, 20) becomes (30, 10).
    /// </summary>
    Vector2 At(Vector2 p) => p * k + shift;

    public void FillRect(Vector2 center, Vector2 size, Color color, float rotationDeg = 0f) => inner.FillRect(At(center), size * k, color, rotationDeg);
    public void FillCircle(Vector2 center, float radius, Color color) => inner.FillCircle(At(center), radius * k, color);
    public void Line(Vector2 a, Vector2 b, float width, Color color) => inner.Line(At(a), At(b), width, color);
    public void StrokeCircle(Vector2 center, float radius, float width, Color color) => inner.StrokeCircle(At(center), radius * k, width, color);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // Up to 32 points are converted on the stack, without a heap allocation; larger polygons
        // use an array so that a long outline cannot exhaust the stack.
        Span<Vector2> scaled = points.Length <= 32 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) scaled[i] = At(points[i]);
        inner.FillPolygon(scaled, color);
    }

    public void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        Span<Vector2> scaled = points.Length <= 32 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) scaled[i] = At(points[i]);
        inner.StrokePolygon(scaled, width, color);
    }
}
