namespace NinjaPath.Desktop.Rendering;

/// <summary>
/// Which pixels of a target nearer opaque art has already covered, in square cells of a few pixels. Used
/// as the depth test would be, but before a quad is sent: a rectangle whose every pixel is covered draws
/// nothing, and neither does one wholly outside the target. Both ways err on the safe side: a cell counts
/// as covered only when every pixel centre in it lies inside a covering rectangle (by a small margin, more
/// than the GL's snapping of corners moves an edge), and a rectangle is hidden only when every pixel whose
/// centre it might reach (by the same margin) is in a covered cell.
/// </summary>
public sealed class Coverage
{
    // Further than a corner snapped to 1/256 of a pixel can move an edge.
    const float Margin = 1f / 64f;

    byte[] cells = Array.Empty<byte>();
    int width, height, cell = 1, cols, rows;

    public int Width => width;
    public int Height => height;

    /// <summary>Nothing covered, on a target of that many pixels, in cells of <paramref name="cellSize"/> pixels a side.</summary>
    public void Reset(int targetWidth, int targetHeight, int cellSize)
    {
        width = Math.Max(0, targetWidth);
        height = Math.Max(0, targetHeight);
        cell = Math.Max(1, cellSize);
        cols = (width + cell - 1) / cell;
        rows = (height + cell - 1) / cell;
        int n = cols * rows;
        if (cells.Length < n) cells = new byte[n];
        else cells.AsSpan(0, n).Clear();
    }

    /// <summary>Marks the cells whose every pixel centre lies inside the rectangle (target pixels, x0 &lt; x1, y0 &lt; y1).</summary>
    public void Cover(float x0, float y0, float x1, float y1)
    {
        if (!Inside(x0, x1, width, out int a, out int b) || !Inside(y0, y1, height, out int c, out int d)) return;
        // Pixels past the target's edge are never drawn: a cell that holds some counts them as covered.
        if (b == width - 1) b = cols * cell - 1;
        if (d == height - 1) d = rows * cell - 1;
        int ca = (a + cell - 1) / cell, cb = (b + 1) / cell - 1;
        int ra = (c + cell - 1) / cell, rb = (d + 1) / cell - 1;
        if (ca > cb) return;
        for (int r = ra; r <= rb; r++) cells.AsSpan(r * cols + ca, cb - ca + 1).Fill(1);
    }

    /// <summary>
    /// True when a rectangle (target pixels, x0 &lt; x1, y0 &lt; y1) would draw no pixel that is not covered:
    /// every one it may reach is in a covered cell or off the target.
    /// </summary>
    public bool Hides(float x0, float y0, float x1, float y1)
    {
        if (!(float.IsFinite(x0) && float.IsFinite(y0) && float.IsFinite(x1) && float.IsFinite(y1))) return false;
        if (!Reach(x0, x1, width, out int a, out int b) || !Reach(y0, y1, height, out int c, out int d)) return true;
        int ca = a / cell, cb = b / cell;
        for (int r = c / cell, rb = d / cell; r <= rb; r++)
            if (cells.AsSpan(r * cols + ca, cb - ca + 1).IndexOf((byte)0) >= 0) return false;
        return true;
    }

    /// <summary>True when a rectangle lies wholly outside a target of that many pixels (no pixel centre within reach).</summary>
    public static bool Outside(float x0, float y0, float x1, float y1, int targetWidth, int targetHeight)
        => float.IsFinite(x0) && float.IsFinite(y0) && float.IsFinite(x1) && float.IsFinite(y1)
           && (!Reach(x0, x1, targetWidth, out _, out _) || !Reach(y0, y1, targetHeight, out _, out _));

    // The pixels (first, last) along one side whose centres lie inside the span by the margin, within the target.
    static bool Inside(float lo, float hi, int size, out int first, out int last)
    {
        first = last = 0;
        if (!(float.IsFinite(lo) && float.IsFinite(hi))) return false;
        float f = MathF.Ceiling(lo - 0.5f + Margin), l = MathF.Floor(hi - 0.5f - Margin);
        if (f > size - 1f || l < 0f || f > l) return false;
        first = (int)Math.Max(0f, f);
        last = (int)Math.Min(size - 1f, l);
        return true;
    }

    // The pixels (first, last) whose centres the span may reach, by the margin, within the target.
    static bool Reach(float lo, float hi, int size, out int first, out int last)
    {
        first = last = 0;
        float f = MathF.Ceiling(lo - 0.5f - Margin), l = MathF.Floor(hi - 0.5f + Margin);
        if (f > size - 1f || l < 0f) return false;
        first = (int)Math.Max(0f, f);
        last = (int)Math.Min(size - 1f, l);
        return first <= last;
    }
}
