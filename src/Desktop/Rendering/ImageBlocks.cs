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

    /// <summary>A rectangle of pixels (x, y from the first row of the pixel data), all opaque or not.</summary>
    public readonly record struct Part(int X, int Y, int Width, int Height, bool Opaque);

    enum Kind : byte { Empty, Mixed, Opaque }

    readonly record struct Run(int X0, int X1, int Y0, Kind Kind);

    /// <summary>The parts of an RGBA8 image, rows of <paramref name="width"/> pixels, in no particular order.</summary>
    public static List<Part> Split(ReadOnlySpan<byte> rgba, int width, int height, int block = DefaultBlock)
    {
        var parts = new List<Part>();
        if (width <= 0 || height <= 0 || block <= 0 || rgba.Length < width * height * 4) return parts;
        var columns = new Kind[width];
        var open = new List<Run>();
        var next = new List<Run>();
        var band = new List<(int X0, int X1, Kind Kind)>();
        for (int y0 = 0; ; y0 += block)
        {
            next.Clear();
            if (y0 < height)
            {
                ColumnKinds(rgba, width, y0, Math.Min(height, y0 + block), columns);
                BandRuns(columns, block, band);
                foreach (var (x0, x1, kind) in band)
                {
                    if (kind == Kind.Empty) continue;
                    int match = open.FindIndex(r => r.X0 == x0 && r.X1 == x1 && r.Kind == kind);
                    if (match >= 0) { next.Add(open[match]); open.RemoveAt(match); }
                    else next.Add(new Run(x0, x1, y0, kind));
                }
            }
            int bottom = Math.Min(height, y0);
            foreach (var r in open) parts.Add(new Part(r.X0, r.Y0, r.X1 - r.X0, bottom - r.Y0, r.Kind == Kind.Opaque));
            (open, next) = (next, open);
            if (y0 >= height) break;
        }
        return parts;
    }

    // Each column of the band: all clear, all opaque, or between (read row by row, as the data lies).
    static void ColumnKinds(ReadOnlySpan<byte> rgba, int width, int y0, int y1, Kind[] columns)
    {
        Array.Fill(columns, Kind.Empty);
        for (int y = y0; y < y1; y++)
        {
            int row = y * width * 4 + 3;
            bool first = y == y0;
            for (int x = 0; x < width; x++)
            {
                byte a = rgba[row + x * 4];
                var k = a == 0 ? Kind.Empty : a == 255 ? Kind.Opaque : Kind.Mixed;
                if (first) columns[x] = k;
                else if (columns[x] != k) columns[x] = Kind.Mixed;
            }
        }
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
}
