using System.Runtime.InteropServices;

namespace NinjaPath.Desktop.Rendering;

/// <summary>
/// Splits a kept image into the parts worth drawing. A software renderer pays for every pixel a quad
/// covers, clear or not, and blending costs more than a plain write; so the image is cut into bands a
/// few rows high, each band into runs of columns (empty, opaque, or partly clear) to the pixel, and
/// runs that match the band below are joined into one rectangle. Runs narrower than a band are folded
/// into their neighbours: a sliver of its own costs more as a quad than it saves in pixels.
/// </summary>
public static class ImageBlocks
{
    public const int DefaultBlock = 8;

    /// <summary>
    /// A rectangle of pixels (x, y from the first row of the pixel data), all opaque or not. A part whose
    /// every row is one colour (<paramref name="Uniform"/>) keeps one column of texels, stretched across it.
    /// </summary>
    public readonly record struct Part(int X, int Y, int Width, int Height, bool Opaque, bool Uniform = false)
    {
        /// <summary>How many columns of texels the part keeps.</summary>
        public int TexelWidth => Uniform ? 1 : Width;
    }

    enum Kind : byte { Empty, Mixed, Opaque }

    readonly record struct Run(int X0, int X1, int Y0, Kind Kind);

    /// <summary>The parts of an RGBA8 image, rows of <paramref name="width"/> pixels, in no particular order.</summary>
    public static List<Part> Split(ReadOnlySpan<byte> rgba, int width, int height, int block = DefaultBlock)
    {
        var parts = new List<Part>();
        if (width <= 0 || height <= 0 || block <= 0 || rgba.Length < width * height * 4) return parts;
        var columns = new Kind[width];
        uint[] all = new uint[width], any = new uint[width];
        var open = new List<Run>();
        var next = new List<Run>();
        var band = new List<(int X0, int X1, Kind Kind)>();
        int bottom;
        for (int y0 = 0; ; y0 += block)
        {
            next.Clear();
            bottom = Math.Min(height, y0);
            // The open runs lie left to right, as the band's do: one pass along both finds the runs that go
            // on and ends the others (a search of the open runs for each would cost their square in a busy band).
            int j = 0;
            if (y0 < height)
            {
                ColumnKinds(rgba, width, y0, Math.Min(height, y0 + block), columns, all, any);
                BandRuns(columns, block, band);
                foreach (var (x0, x1, kind) in band)
                {
                    if (kind == Kind.Empty) continue;
                    while (j < open.Count && open[j].X0 < x0) End(open[j++]);
                    if (j < open.Count && open[j].X0 == x0 && open[j].X1 == x1 && open[j].Kind == kind) next.Add(open[j++]);
                    else next.Add(new Run(x0, x1, y0, kind));
                }
            }
            while (j < open.Count) End(open[j++]);
            (open, next) = (next, open);
            if (y0 >= height) break;
        }
        return parts;

        void End(Run r) => parts.Add(new Part(r.X0, r.Y0, r.X1 - r.X0, bottom - r.Y0, r.Kind == Kind.Opaque));
    }

    // Each column of the band: all clear, all opaque, or between (read row by row, as the data lies). The
    // alphas of a column are and-ed and or-ed together: all clear leaves the or at 0, all opaque the and at 255.
    static void ColumnKinds(ReadOnlySpan<byte> rgba, int width, int y0, int y1, Kind[] columns, uint[] all, uint[] any)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        all.AsSpan(0, width).Fill(uint.MaxValue);
        any.AsSpan(0, width).Clear();
        for (int y = y0; y < y1; y++)
        {
            var row = pixels.Slice(y * width, width);
            // Little-endian RGBA8: alpha is the top byte of each pixel. Plain code on purpose: it is compiled
            // ahead of time, where vector code would wait for the JIT on the first frame.
            for (int x = 0; x < width; x++)
            {
                uint a = row[x] >> 24;
                all[x] &= a;
                any[x] |= a;
            }
        }
        for (int x = 0; x < width; x++)
            columns[x] = any[x] == 0 ? Kind.Empty : all[x] == 255 ? Kind.Opaque : Kind.Mixed;
    }

    // Runs of one kind along the band; short opaque runs and short gaps between drawn runs become
    // partly clear runs, and like runs are joined again.
    static void BandRuns(Kind[] columns, int minRun, List<(int X0, int X1, Kind Kind)> band)
    {
        band.Clear();
        int width = columns.Length;
        for (int x = 0; x < width;)
        {
            var k = columns[x];
            int end = x + 1;
            while (end < width && columns[end] == k) end++;
            band.Add((x, end, k));
            x = end;
        }
        for (int i = 0; i < band.Count; i++)
        {
            var (x0, x1, k) = band[i];
            bool inner = i > 0 && i < band.Count - 1;
            if (x1 - x0 < minRun && (k == Kind.Opaque || k == Kind.Empty && inner)) band[i] = (x0, x1, Kind.Mixed);
        }
        int w = 0;
        for (int i = 0; i < band.Count; i++)
        {
            if (w > 0 && band[w - 1].Kind == band[i].Kind) band[w - 1] = (band[w - 1].X0, band[i].X1, band[i].Kind);
            else band[w++] = band[i];
        }
        band.RemoveRange(w, band.Count - w);
    }

    /// <summary>
    /// Cuts each part into stripes of rows, so that where every row is one colour (a gradient sky, a
    /// plain fill, the plain sides of a stripe with a shape in it) a part keeps a single column of texels.
    /// Only stripes at least <paramref name="minRows"/> high and sides at least <paramref name="minWidth"/>
    /// wide are cut off: a thin one saves less than its quad costs.
    /// </summary>
    public static List<Part> Narrow(ReadOnlySpan<byte> rgba, int width, List<Part> parts, int minRows = 4, int minWidth = DefaultBlock)
    {
        var result = new List<Part>(parts.Count);
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        foreach (var p in parts)
        {
            if (p.Uniform || p.Width < minWidth) { result.Add(p); continue; }
            int y = p.Y, end = p.Y + p.Height;
            while (y < end)
            {
                int run = UniformRows(pixels, width, p, y, end);
                if (run >= minRows)
                {
                    result.Add(p with { Y = y, Height = run, Uniform = true });
                    y += run;
                    continue;
                }
                // Rows that are not one colour, with any short uniform runs among them, up to the next long run;
                // how far the plain sides reach on every one of them.
                int y1 = y, left = p.Width, right = 0;
                while (y1 < end)
                {
                    int u = UniformRows(pixels, width, p, y1, Math.Min(end, y1 + minRows));
                    if (u >= minRows) break;
                    y1 += u;
                    if (y1 == end) break;
                    var (l, r) = RowSides(pixels, width, p, y1++);
                    left = Math.Min(left, l);
                    right = Math.Max(right, r);
                }
                int h = y1 - y;
                if (left == p.Width) { result.Add(p with { Y = y, Height = h, Uniform = true }); y = y1; continue; }
                // The middle keeps one plain column on each side, so a sample that rounds across the cut reads
                // the same colour from either part.
                int x0 = left - 1 >= minWidth ? left - 1 : 0, x1 = p.Width - right - 1 >= minWidth ? right + 1 : p.Width;
                if (x0 > 0) result.Add(p with { Y = y, Width = x0, Height = h, Uniform = true });
                if (x1 > x0) result.Add(p with { X = p.X + x0, Y = y, Width = x1 - x0, Height = h });
                if (x1 < p.Width) result.Add(p with { X = p.X + x1, Y = y, Width = p.Width - x1, Height = h, Uniform = true });
                y = y1;
            }
        }
        return result;
    }

    // How many pixels from the row's left keep its first colour (the width when all do), and where the
    // run of its last colour at the right starts.
    static (int Left, int Right) RowSides(ReadOnlySpan<uint> pixels, int width, Part p, int y)
    {
        var row = pixels.Slice(y * width + p.X, p.Width);
        int left = row.IndexOfAnyExcept(row[0]);
        if (left < 0) return (p.Width, 0);
        return (left, row.LastIndexOfAnyExcept(row[^1]) + 1);
    }

    // How many rows from y0 (up to y1) are each one colour across the part.
    static int UniformRows(ReadOnlySpan<uint> pixels, int width, Part p, int y0, int y1)
    {
        int y = y0;
        while (y < y1 && RowSides(pixels, width, p, y).Left == p.Width) y++;
        return y - y0;
    }

    /// <summary>Where a part's pixels lie in a packed image: its own top-left corner at (<see cref="U"/>, <see cref="V"/>).</summary>
    public readonly record struct Placed(Part Part, int U, int V);

    /// <summary>
    /// Places the parts in a smaller image, each with a border of one pixel copied from around it, so a
    /// sample that rounds past a part's edge reads what the whole image holds there. The clear space
    /// between parts is not kept. A few widths up to the image's own are tried and the least area kept.
    /// </summary>
    public static Placed[] Pack(List<Part> parts, int width, out int packedWidth, out int packedHeight)
    {
        int widest = 0;
        foreach (var p in parts) widest = Math.Max(widest, p.TexelWidth + 2);
        Placed[] best = null;
        packedWidth = packedHeight = 1;
        foreach (int share in PackShares)
        {
            int w = Math.Max(widest, (width + 2) / share);
            var placed = PackInto(parts, w, out int h);
            if (best == null || (long)w * h < (long)packedWidth * packedHeight) { best = placed; packedWidth = w; packedHeight = h; }
            if (w == widest) break;
        }
        return best;
    }

    static readonly int[] PackShares = { 1, 2, 3, 4, 6, 8, 12 };

    // Tallest first, each part as low as it goes in a packed image this wide.
    static Placed[] PackInto(List<Part> parts, int width, out int packedHeight)
    {
        var order = new int[parts.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => parts[b].Height != parts[a].Height ? parts[b].Height.CompareTo(parts[a].Height) : a.CompareTo(b));
        int packedWidth = Math.Max(1, width);
        // How high each column is filled, and where a part may start: the left edge or beside another.
        var filled = new int[packedWidth];
        var starts = new List<int> { 0 };
        var placed = new Placed[parts.Count];
        int top = 0;
        foreach (int i in order)
        {
            var p = parts[i];
            int w = p.TexelWidth + 2, h = p.Height + 2;
            int bestX = 0, bestY = int.MaxValue;
            foreach (int x in starts)
            {
                if (x + w > packedWidth) continue;
                int y = 0;
                for (int c = x; c < x + w && y < bestY; c++) y = Math.Max(y, filled[c]);
                if (y < bestY) { bestY = y; bestX = x; }
            }
            if (bestY == int.MaxValue) { bestX = 0; bestY = top; }   // wider than any gap: on top of everything
            for (int c = bestX; c < bestX + w; c++) filled[c] = bestY + h;
            if (bestX + w < packedWidth && !starts.Contains(bestX + w)) starts.Add(bestX + w);
            placed[i] = new Placed(p, bestX + 1, bestY + 1);
            top = Math.Max(top, bestY + h);
        }
        packedHeight = Math.Max(1, top);
        return placed;
    }

    /// <summary>
    /// Copies each placed part with its border from the RGBA8 image into the packed one (clear elsewhere); a
    /// uniform part's one column has its left and right neighbours in the whole image as its border.
    /// </summary>
    public static void CopyPacked(ReadOnlySpan<byte> rgba, int width, int height, ReadOnlySpan<Placed> placed, Span<byte> packed, int packedWidth)
    {
        packed.Clear();
        foreach (var pl in placed)
        {
            var p = pl.Part;
            for (int dy = -1; dy <= p.Height; dy++)
            {
                int sy = Math.Clamp(p.Y + dy, 0, height - 1);
                int ty = pl.V + dy;
                // The border beyond the image's edge repeats the edge, as clamped sampling of the whole image would.
                int left = Math.Max(p.X - 1, 0), right = Math.Min(p.X + p.Width, width - 1);
                int to = (ty * packedWidth + pl.U) * 4;
                rgba.Slice((sy * width + left) * 4, 4).CopyTo(packed.Slice(to - 4, 4));
                rgba.Slice((sy * width + p.X) * 4, p.TexelWidth * 4).CopyTo(packed.Slice(to, p.TexelWidth * 4));
                rgba.Slice((sy * width + right) * 4, 4).CopyTo(packed.Slice(to + p.TexelWidth * 4, 4));
            }
        }
    }
}
