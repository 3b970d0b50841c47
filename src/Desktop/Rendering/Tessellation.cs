namespace NinjaPath.Desktop.Rendering;

/// <summary>
/// Triangles, three points each, filled with one colour in the order given. Reused from call to call.
/// </summary>
public sealed class Triangles
{
    public Vector2[] Points = new Vector2[96];
    /// <summary>Points held: three per triangle.</summary>
    public int Count;

    public void Clear() => Count = 0;

    public ReadOnlySpan<Vector2> Span => Points.AsSpan(0, Count);

    public void Add(Vector2 a, Vector2 b, Vector2 c)
    {
        if (Count + 3 > Points.Length) Array.Resize(ref Points, Points.Length * 2);
        Points[Count] = a;
        Points[Count + 1] = b;
        Points[Count + 2] = c;
        Count += 3;
    }
}

/// <summary>
/// How the screen's shapes become triangles. The GL path and the CPU rasterizer both fill exactly these
/// triangles, so a kept image made either way covers the same pixels.
/// </summary>
public static class Tessellation
{
    /// <summary>Sides of a circle's polygon: more for larger circles.</summary>
    public static int Segments(float radius) => Math.Clamp((int)(radius * 0.8f) + 12, 12, 72);

    /// <summary>Sides of the round cap at each end of a thick line.</summary>
    public static int CapSegments(float width) => Math.Clamp((int)width + 6, 8, 16);

    /// <summary>Lines at least this thick get round caps.</summary>
    public const float CapWidth = 2.5f;

    /// <summary>A convex polygon as a fan from its first point (either winding).</summary>
    public static void Fan(Triangles t, ReadOnlySpan<Vector2> points)
    {
        for (int i = 1; i + 1 < points.Length; i++) t.Add(points[0], points[i], points[i + 1]);
    }

    /// <summary>Consecutive triples of the points.</summary>
    public static void Strip(Triangles t, ReadOnlySpan<Vector2> points)
    {
        for (int i = 0; i + 2 < points.Length; i++) t.Add(points[i], points[i + 1], points[i + 2]);
    }

    static Vector2 OnCircle(Vector2 center, float radius, float deg)
    {
        float rad = deg * (MathF.PI / 180f);
        return new Vector2(center.X + MathF.Cos(rad) * radius, center.Y + MathF.Sin(rad) * radius);
    }

    /// <summary>
    /// A pie slice as a fan from the centre: degrees from +x, turning clockwise on the y-down screen.
    /// A whole turn closes on its first point.
    /// </summary>
    public static void Sector(Triangles t, Vector2 center, float radius, float startDeg, float endDeg, int segments)
    {
        if (segments < 1 || !(endDeg > startDeg)) return;
        bool whole = endDeg - startDeg >= 360f;
        float step = (endDeg - startDeg) / segments;
        var first = OnCircle(center, radius, startDeg);
        var prev = first;
        for (int i = 1; i <= segments; i++)
        {
            var next = whole && i == segments ? first : OnCircle(center, radius, startDeg + step * i);
            t.Add(center, prev, next);
            prev = next;
        }
    }

    /// <summary>A band between two radii, two triangles a segment; with no inner radius, a sector.</summary>
    public static void Ring(Triangles t, Vector2 center, float inner, float outer, float startDeg, float endDeg, int segments)
    {
        if (inner <= 0f) { Sector(t, center, outer, startDeg, endDeg, segments); return; }
        if (segments < 1 || !(endDeg > startDeg)) return;
        bool whole = endDeg - startDeg >= 360f;
        float step = (endDeg - startDeg) / segments;
        var firstIn = OnCircle(center, inner, startDeg);
        var firstOut = OnCircle(center, outer, startDeg);
        var prevIn = firstIn;
        var prevOut = firstOut;
        for (int i = 1; i <= segments; i++)
        {
            bool last = whole && i == segments;
            float deg = startDeg + step * i;
            var nextIn = last ? firstIn : OnCircle(center, inner, deg);
            var nextOut = last ? firstOut : OnCircle(center, outer, deg);
            t.Add(prevIn, prevOut, nextOut);
            t.Add(prevIn, nextOut, nextIn);
            prevIn = nextIn;
            prevOut = nextOut;
        }
    }

    /// <summary>The body of a thick line: a rectangle of the width along a→b, without caps.</summary>
    public static void ThickLine(Triangles t, Vector2 a, Vector2 b, float width)
    {
        var d = b - a;
        float length = d.Length();
        if (!(length > 0f) || !(width > 0f)) return;
        float k = width / (2f * length);
        var n = new Vector2(-d.Y * k, d.X * k);
        t.Add(a - n, a + n, b + n);
        t.Add(a - n, b + n, b - n);
    }

    /// <summary>
    /// A closed outline's strip: an outer and an inner point at each corner (mitred, bevelled past twice the
    /// half width), then the first two again. <paramref name="strip"/> holds 2n + 2 points.
    /// </summary>
    public static void OutlineStrip(ReadOnlySpan<Vector2> points, float width, Span<Vector2> strip)
    {
        int n = points.Length;
        float h = width / 2f;
        for (int i = 0; i < n; i++)
        {
            var (outer, inner) = Miter(points[(i + n - 1) % n], points[i], points[(i + 1) % n], h);
            strip[2 * i] = outer;
            strip[2 * i + 1] = inner;
        }
        strip[2 * n] = strip[0];
        strip[2 * n + 1] = strip[1];
    }

    static (Vector2 Outer, Vector2 Inner) Miter(Vector2 prev, Vector2 here, Vector2 next, float h)
    {
        var d0 = Vector2.Normalize(here - prev);
        var d1 = Vector2.Normalize(next - here);
        if (!float.IsFinite(d0.X)) d0 = d1;
        if (!float.IsFinite(d1.X)) d1 = d0;
        var n0 = new Vector2(-d0.Y, d0.X);
        var n1 = new Vector2(-d1.Y, d1.X);
        var m = n0 + n1;
        float len = m.Length();
        if (len < 1e-4f || !float.IsFinite(len)) m = n0;
        else m /= len;
        // The mitre grows as the corner sharpens; past twice the half width it is cut back.
        float dot = Vector2.Dot(m, n0);
        float reach = dot > 0.5f ? h / dot : h * 2f;
        if (!float.IsFinite(reach)) reach = h;
        return (here + m * reach, here - m * reach);
    }
}

/// <summary>
/// The screen's flat shapes as triangles (<see cref="Tessellation"/>), each shape handed to
/// <see cref="Fill"/> in turn: one place decides what a circle, a ring or a line is made of, for every screen
/// that fills triangles.
/// </summary>
public abstract class TriangleScreen
{
    readonly Triangles triangles = new();
    Vector2[] strip = new Vector2[66];

    /// <summary>Fills the triangles with the colour, blended, in order.</summary>
    protected abstract void Fill(Triangles triangles, Color color);

    Triangles Begin()
    {
        triangles.Clear();
        return triangles;
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        var t = Begin();
        Tessellation.Fan(t, points);
        Fill(t, color);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius <= 0f) return;
        var t = Begin();
        Tessellation.Sector(t, center, radius, 0f, 360f, Tessellation.Segments(radius));
        Fill(t, color);
    }

    public void StrokeCircle(Vector2 center, float radius, float width, Color color)
    {
        if (radius <= 0f) return;
        float h = width / 2f;
        var t = Begin();
        Tessellation.Ring(t, center, MathF.Max(0f, radius - h), radius + h, 0f, 360f, Tessellation.Segments(radius));
        Fill(t, color);
    }

    public void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color)
    {
        if (radius <= 0f || endDeg <= startDeg) return;
        var t = Begin();
        // Measured from +x, turning clockwise on a y-down screen.
        Tessellation.Sector(t, center, radius, startDeg - 90f, endDeg - 90f, Tessellation.Segments(radius));
        Fill(t, color);
    }

    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var t = Begin();
        Tessellation.ThickLine(t, a, b, width);
        if (t.Count > 0) Fill(t, color);
        // Round caps for thick strokes drawn on their own (outlines of shapes are mitred instead); each is
        // blended on its own, over the line's end.
        if (width >= Tessellation.CapWidth)
        {
            int n = Tessellation.CapSegments(width);
            t = Begin();
            Tessellation.Sector(t, a, width / 2f, 0f, 360f, n);
            Fill(t, color);
            t = Begin();
            Tessellation.Sector(t, b, width / 2f, 0f, 360f, n);
            Fill(t, color);
        }
    }

    /// <summary>A closed outline as one triangle strip with mitred corners (bevelled past twice the width).</summary>
    public void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        int n = points.Length;
        if (n < 2) return;
        if (n == 2) { Line(points[0], points[1], width, color); return; }
        if (strip.Length < 2 * n + 2) strip = new Vector2[2 * n + 2];
        var s = strip.AsSpan(0, 2 * n + 2);
        Tessellation.OutlineStrip(points, width, s);
        var t = Begin();
        Tessellation.Strip(t, s);
        Fill(t, color);
    }
}
