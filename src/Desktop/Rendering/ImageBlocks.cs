namespace NinjaPath.Desktop.Rendering;

/// <summary>
/// Splits a kept image into the parts worth drawing. A software renderer pays for every pixel a quad
/// covers, clear or not, and blending costs more than a plain write; so the image is cut into square
/// blocks, the empty ones are dropped, and the rest are joined into as few rectangles as possible,
/// opaque apart from partly clear.
/// </summary>
public static class ImageBlocks
{
    public const int DefaultBlock = 16;

    /// <summary>A rectangle of pixels (x, y from the first row of the pixel data), all opaque or not.</summary>
    public readonly record struct Part(int X, int Y, int Width, int Height, bool Opaque);

    enum Kind : byte { Empty, Mixed, Opaque }

    /// <summary>The parts of an RGBA8 image, rows of <paramref name="width"/> pixels, in no particular order.</summary>
    public static List<Part> Split(ReadOnlySpan<byte> rgba, int width, int height, int block = DefaultBlock)
    {
        var parts = new List<Part>();
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) return parts;
        int cols = (width + block - 1) / block, rows = (height + block - 1) / block;
        var kinds = new Kind[cols * rows];
        for (int by = 0; by < rows; by++)
        {
            int y0 = by * block, y1 = Math.Min(height, y0 + block);
            for (int bx = 0; bx < cols; bx++)
            {
                int x0 = bx * block, x1 = Math.Min(width, x0 + block);
                bool any = false, all = true;
                for (int y = y0; y < y1 && (all || !any); y++)
                {
                    int row = (y * width) * 4 + 3;
                    for (int x = x0; x < x1; x++)
                    {
                        byte a = rgba[row + x * 4];
                        if (a != 0) any = true;
                        if (a != 255) all = false;
                    }
                }
                kinds[by * cols + bx] = !any ? Kind.Empty : all ? Kind.Opaque : Kind.Mixed;
            }
        }

        // Runs of one kind along each block row, then runs that match the row below joined into one.
        var open = new List<(int Bx0, int Bx1, int By0, Kind Kind)>();
        var next = new List<(int Bx0, int Bx1, int By0, Kind Kind)>();
        for (int by = 0; by <= rows; by++)
        {
            next.Clear();
            if (by < rows)
                for (int bx = 0; bx < cols;)
                {
                    var k = kinds[by * cols + bx];
                    int end = bx + 1;
                    while (end < cols && kinds[by * cols + end] == k) end++;
                    if (k != Kind.Empty)
                    {
                        int match = open.FindIndex(r => r.Bx0 == bx && r.Bx1 == end && r.Kind == k);
                        if (match >= 0) { next.Add(open[match]); open.RemoveAt(match); }
                        else next.Add((bx, end, by, k));
                    }
                    bx = end;
                }
            foreach (var r in open)
            {
                int x0 = r.Bx0 * block, y0 = r.By0 * block;
                parts.Add(new Part(x0, y0, Math.Min(width, r.Bx1 * block) - x0, Math.Min(height, by * block) - y0, r.Kind == Kind.Opaque));
            }
            (open, next) = (next, open);
        }
        return parts;
    }
}
