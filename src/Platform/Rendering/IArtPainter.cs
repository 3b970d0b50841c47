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
