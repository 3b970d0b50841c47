/*
 * Maps shapes from local coordinates through an affine matrix, multiplies their colours by a tint
 * and passes them to an IScreen. Begin stores the target, matrix and tint that the drawing methods
 * read, so it must come before them and again whenever one of these changes. Points take the full
 * matrix but radii and widths a single factor, so a circle stays round under a stretched map.
 */
namespace NinjaPath.Desktop.Rendering;

/// <summary>
/// Lets procedural art draw in its own local units: every point goes through a
/// local→screen affine map (object transform, flips, sizing, camera) and every colour
/// through the tint.
/// </summary>
public sealed class ScreenArtPainter : IArtPainter
{
    IScreen screen;
    Matrix3x2 toScreen = Matrix3x2.Identity;
    /// <summary>
    /// Square root of the matrix's absolute determinant: scales of 2 and 8 give 4, and a flip's
    /// negative sign drops out.
    /// </summary>
    float lengthScale = 1f;
    Color tint = Color.White;
    Vector2[] buffer = new Vector2[64];

    public void Begin(IScreen target, Matrix3x2 localToScreen, Color tintColor)
    {
        screen = target;
        toScreen = localToScreen;
        tint = tintColor;
        // Mean linear scale: widths and radii under a non-uniform map are approximated by it.
        lengthScale = MathF.Sqrt(MathF.Abs(localToScreen.GetDeterminant()));
    }

    public Vector2 Map(Vector2 local) => Vector2.Transform(local, toScreen);

    public void FillRect(Vector2 center, Vector2 size, Color color, float rotationDeg = 0f)
    {
        Span<Vector2> pts = stackalloc Vector2[4];
        Corners(center, size, rotationDeg, pts);
        FillPolygon(pts, color);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
        => screen.FillCircle(Map(center), radius * lengthScale, color * tint);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        var mapped = MapAll(points);
        screen.FillPolygon(mapped, color * tint);
    }

    /// <summary>
    /// The width is held at one pixel or more, so scaling down cannot thin a stroke below that.
    /// </summary>
    public void Line(Vector2 a, Vector2 b, float width, Color color)
        => screen.Line(Map(a), Map(b), MathF.Max(1f, width * lengthScale), color * tint);

    public void StrokeCircle(Vector2 center, float radius, float width, Color color)
        => screen.StrokeCircle(Map(center), radius * lengthScale, MathF.Max(1f, width * lengthScale), color * tint);

    public void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        if (points.Length < 2) return;
        float w = MathF.Max(1f, width * lengthScale);
        screen.StrokePolygon(MapAll(points), w, color * tint);
    }

    /// <summary>
    /// The result is a view of the shared buffer, valid only until the next call overwrites it.
    /// </summary>
    ReadOnlySpan<Vector2> MapAll(ReadOnlySpan<Vector2> points)
    {
        if (buffer.Length < points.Length) buffer = new Vector2[points.Length * 2];
        for (int i = 0; i < points.Length; i++) buffer[i] = Vector2.Transform(points[i], toScreen);
        return buffer.AsSpan(0, points.Length);
    }

    /// <summary>
    /// Writes four corners in order around the rectangle, so pts needs room for four. A 4 by 2 size
    /// turned 90 degrees moves the first corner from (-2, -1) to (1, -2) relative to the centre.
    /// </summary>
    public static void Corners(Vector2 center, Vector2 size, float rotationDeg, Span<Vector2> pts)
    {
        var h = size / 2f;
        float rad = rotationDeg * Mathf.Deg2Rad, cs = MathF.Cos(rad), sn = MathF.Sin(rad);
        Vector2 R(float x, float y) => center + new Vector2(x * cs - y * sn, x * sn + y * cs);
        pts[0] = R(-h.X, -h.Y); pts[1] = R(h.X, -h.Y); pts[2] = R(h.X, h.Y); pts[3] = R(-h.X, h.Y);
    }
}
