namespace NinjaPath.Desktop.Rendering;

/// <summary>
/// A kept image's drawing, recorded as triangles with their colours, to be filled on the processor
/// (<see cref="SoftRaster"/>) on any thread.
/// </summary>
public sealed class SoftDrawing
{
    internal Vector2[] Points = new Vector2[192];
    internal int Count;
    /// <summary>Each run fills the points from the previous run's end up to its own, in one colour; a clear run sets every pixel.</summary>
    internal readonly List<(int End, uint Rgba, bool Clear)> Runs = new();

    internal void Add(ReadOnlySpan<Vector2> triangles, uint rgba)
    {
        if (Count + triangles.Length > Points.Length) Array.Resize(ref Points, Math.Max(Points.Length * 2, Count + triangles.Length));
        triangles.CopyTo(Points.AsSpan(Count));
        Count += triangles.Length;
        Runs.Add((Count, rgba, false));
    }

    internal void AddClear(uint rgba) => Runs.Add((Count, rgba, true));
}

/// <summary>
/// Records what a kept image's art draws, for <see cref="SoftRaster"/>. It takes the flat shapes only:
/// text, clips, rounded rectangles and images mark the drawing <see cref="Unsupported"/>, and such an
/// image is made by the GL instead.
/// </summary>
public sealed class SoftScreen : TriangleScreen, IScreen
{
    public SoftDrawing Drawing { get; } = new();
    public bool Unsupported { get; private set; }

    protected override void Fill(Triangles triangles, Color color) => Drawing.Add(triangles.Span, SoftRaster.Pack(color));

    public void Clear(Color color) => Drawing.AddClear(SoftRaster.Pack(color));
    public void Text(string text, Vector2 topLeft, float size, Color color) => Unsupported = true;
    public Vector2 MeasureText(string text, float size)
    {
        Unsupported = true;
        return new Vector2((text?.Length ?? 0) * size * 0.55f, size);
    }
    public void PushClip(Vector2 min, Vector2 size) => Unsupported = true;
    public void PopClip() => Unsupported = true;
    public void FillRoundedRect(Vector2 min, Vector2 size, float radius, Color color) => Unsupported = true;
    public void StrokeRoundedRect(Vector2 min, Vector2 size, float radius, float width, Color color) => Unsupported = true;
    public void DrawImage(int image, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint) => Unsupported = true;
}

/// <summary>
/// Fills triangles into RGBA pixels as the GL fills a kept image: the first row in memory is the image's
/// bottom one (as the GL reads a target back), points are snapped to 1/256 of a pixel, a pixel is covered
/// when its centre is inside, and a centre exactly on an edge counts for the edge with the inside to its
/// right or, for a level edge, above it (so triangles that share an edge cover each of its pixels once).
/// Colour blends as source alpha over one minus it, coverage adds up (alpha one over one minus source
/// alpha), so the image comes out premultiplied; the byte arithmetic is the GL's own.
/// </summary>
public static unsafe class SoftRaster
{
    const int Sub = 256, Half = 128;
    // Points farther than this (in pixels) from the image are not ours to fill: such a drawing goes to the GL.
    const float Reach = 1 << 20;

    /// <summary>A colour as the bytes the GL is given (R first in memory).</summary>
    public static uint Pack(Color color)
    {
        var c = RaylibScreen.ToRaylib(color);
        return c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24;
    }

    // The GL's product of two bytes as fractions of 255.
    static readonly byte[] Product = MakeProducts();

    static byte[] MakeProducts()
    {
        var t = new byte[256 * 256];
        for (int a = 0; a < 256; a++)
            for (int b = 0; b < 256; b++)
            {
                int x = a * b;
                t[a << 8 | b] = (byte)((x + (x >> 8) + 128) >> 8);
            }
        return t;
    }

    /// <summary>The GL's blend of one channel: source times alpha plus destination times one minus alpha.</summary>
    public static int Blend(int source, int destination, int alpha)
        => Math.Min(255, Product[source << 8 | alpha] + Product[destination << 8 | (255 - alpha)]);

    /// <summary>The coverage: alpha plus destination alpha times one minus alpha.</summary>
    public static int BlendAlpha(int destination, int alpha)
        => Math.Min(255, alpha + Product[destination << 8 | (255 - alpha)]);

    /// <summary>False when a point lies too far out (or is not a number) to be filled exactly.</summary>
    public static bool CanDraw(SoftDrawing drawing)
    {
        var pts = drawing.Points;
        for (int i = 0; i < drawing.Count; i++)
        {
            var p = pts[i];
            if (!(MathF.Abs(p.X) < Reach && MathF.Abs(p.Y) < Reach)) return false;
        }
        return true;
    }

    /// <summary>As the pointer overload, into managed pixels.</summary>
    public static void Draw(SoftDrawing drawing, Span<byte> pixels, int width, int height)
    {
        if (pixels.Length < width * height * 4) throw new ArgumentException("fewer pixels than the size given", nameof(pixels));
        fixed (byte* p = pixels) Draw(drawing, p, width, height);
    }

    /// <summary>
    /// Draws the recording into <paramref name="pixels"/> (width × height RGBA, which the caller has cleared);
    /// only a drawing that <see cref="CanDraw"/>.
    /// </summary>
    public static void Draw(SoftDrawing drawing, byte* pixels, int width, int height)
    {
        var pts = drawing.Points;
        int from = 0;
        foreach (var (end, rgba, clear) in drawing.Runs)
        {
            if (clear) new Span<uint>(pixels, width * height).Fill(rgba);
            else
                for (int i = from; i + 2 < end; i += 3)
                    Triangle(pts[i], pts[i + 1], pts[i + 2], rgba, pixels, width, height);
            from = end;
        }
    }

    static long Snap(float v) => (long)MathF.Round(v * Sub, MidpointRounding.ToEven);

    static void Triangle(Vector2 p0, Vector2 p1, Vector2 p2, uint rgba, byte* pixels, int width, int height)
    {
        if (rgba >> 24 == 0) return;   // blending a clear colour leaves every pixel as it was
        long x0 = Snap(p0.X), y0 = Snap(p0.Y), x1 = Snap(p1.X), y1 = Snap(p1.Y), x2 = Snap(p2.X), y2 = Snap(p2.Y);
        long area = (x1 - x0) * (y2 - y0) - (y1 - y0) * (x2 - x0);
        if (area == 0) return;
        if (area < 0) { (x1, x2) = (x2, x1); (y1, y2) = (y2, y1); }
        long minY = Math.Min(y0, Math.Min(y1, y2)), maxY = Math.Max(y0, Math.Max(y1, y2));
        int rowFrom = (int)Math.Max(0, FloorDiv(minY - Half, Sub));
        int rowTo = (int)Math.Min(height - 1, FloorDiv(maxY - Half, Sub) + 1);
        var e0 = new Edge(x0, y0, x1, y1);
        var e1 = new Edge(x1, y1, x2, y2);
        var e2 = new Edge(x2, y2, x0, y0);
        for (int row = rowFrom; row <= rowTo; row++)
        {
            long py = (long)row * Sub + Half;
            long lo = 0, hi = width - 1;
            e0.Clamp(py, ref lo, ref hi);
            e1.Clamp(py, ref lo, ref hi);
            e2.Clamp(py, ref lo, ref hi);
            if (lo > hi) continue;
            // The image's top row is the last in memory.
            Span((uint*)pixels + (long)(height - 1 - row) * width + lo, (int)(hi - lo + 1), rgba);
        }
    }

    /// <summary>One side of a triangle whose inside has the side's function above zero.</summary>
    readonly struct Edge
    {
        readonly long ax, ay, dx, dy;
        readonly long threshold;

        public Edge(long ax, long ay, long bx, long by)
        {
            this.ax = ax; this.ay = ay;
            dx = bx - ax; dy = by - ay;
            // On the edge itself: in when the inside lies to its right (x grows inward), or above a level edge.
            bool inclusive = dy < 0 || (dy == 0 && dx < 0);
            threshold = inclusive ? 0 : 1;
        }

        // E(px, py) = dx (py - ay) - dy (px - ax) at px = column * 256 + 128; keeps the columns with E >= threshold.
        public void Clamp(long py, ref long lo, ref long hi)
        {
            long a = -dy * Sub;
            long b = dx * (py - ay) - dy * (Half - ax);
            long need = threshold - b;
            if (a > 0) lo = Math.Max(lo, CeilDiv(need, a));
            else if (a < 0) hi = Math.Min(hi, FloorDiv(-need, -a));
            else if (b < threshold) hi = lo - 1;
        }
    }

    static long FloorDiv(long n, long d) => n >= 0 ? n / d : -((-n + d - 1) / d);
    static long CeilDiv(long n, long d) => -FloorDiv(-n, d);

    static void Span(uint* p, int n, uint rgba)
    {
        int a = (int)(rgba >> 24);
        if (a == 255)
        {
            new Span<uint>(p, n).Fill(rgba);
            return;
        }
        int inv = 255 - a;
        fixed (byte* t = Product)
        {
            byte* src = t + (a);            // Product[s << 8 | a] = src[s << 8]
            byte* dst = t + (inv);          // Product[d << 8 | inv] = dst[d << 8]
            int sr = src[(int)(rgba & 255) << 8], sg = src[(int)(rgba >> 8 & 255) << 8], sb = src[(int)(rgba >> 16 & 255) << 8];
            for (int i = 0; i < n; i++)
            {
                uint d = p[i];
                int r = sr + dst[(int)(d & 255) << 8];
                int g = sg + dst[(int)(d >> 8 & 255) << 8];
                int b = sb + dst[(int)(d >> 16 & 255) << 8];
                int al = a + dst[(int)(d >> 24) << 8];
                p[i] = (uint)Math.Min(r, 255) | (uint)Math.Min(g, 255) << 8 | (uint)Math.Min(b, 255) << 16 | (uint)Math.Min(al, 255) << 24;
            }
        }
    }
}
