using NinjaPath.Desktop.Rendering;

namespace NinjaPath.Tests.Desktop;

/// <summary>
/// What nearer opaque art covers, used to leave out parts the depth test would turn away: a part is left
/// out only when every pixel it could draw is covered or off the target, whatever the cell size.
/// </summary>
public class CoverageTests
{
    // A pixel counts as drawn by a rectangle when its centre lies inside it; on an edge, the GL decides
    // (so the reference counts it as drawn when testing what is hidden, and as not covering when covering).
    static bool CentreInside(float x0, float y0, float x1, float y1, int px, int py, bool closed)
    {
        float cx = px + 0.5f, cy = py + 0.5f;
        return closed ? cx >= x0 && cx <= x1 && cy >= y0 && cy <= y1 : cx > x0 && cx < x1 && cy > y0 && cy < y1;
    }

    // Every pixel the rectangle could draw is covered by one of the covering rectangles, pixel by pixel.
    static bool TrulyHidden((float, float, float, float)[] covers, (float X0, float Y0, float X1, float Y1) r, int w, int h)
    {
        for (int py = 0; py < h; py++)
            for (int px = 0; px < w; px++)
            {
                if (!CentreInside(r.X0, r.Y0, r.X1, r.Y1, px, py, true)) continue;
                bool covered = false;
                foreach (var (a, b, c, d) in covers) covered |= CentreInside(a, b, c, d, px, py, false);
                if (!covered) return false;
            }
        return true;
    }

    public static IEnumerable<object[]> Cases => new[]
    {
        // name, cell size, covering rectangles, the tested one, hidden?
        new object[] { "inside one cover", 1, new[] { (10f, 10f, 50f, 40f) }, (12f, 12f, 48f, 38f), true },
        new object[] { "the cover's own box", 1, new[] { (10f, 10f, 50f, 40f) }, (10f, 10f, 50f, 40f), true },
        new object[] { "one pixel past the cover", 1, new[] { (10f, 10f, 50f, 40f) }, (10f, 10f, 51f, 40f), false },
        new object[] { "across two covers that meet", 1, new[] { (0f, 0f, 30f, 20f), (30f, 0f, 60f, 20f) }, (5f, 2f, 55f, 18f), true },
        new object[] { "across two covers a pixel apart", 1, new[] { (0f, 0f, 30f, 20f), (31f, 0f, 60f, 20f) }, (5f, 2f, 55f, 18f), false },
        new object[] { "covers on half pixels", 1, new[] { (10.5f, 10.5f, 40.5f, 30.5f) }, (11f, 11f, 40f, 30f), true },
        new object[] { "wholly off the target", 1, new[] { (0f, 0f, 1f, 1f) }, (-50f, 10f, -2f, 30f), true },
        new object[] { "off the target but for a sliver", 1, new[] { (0f, 0f, 1f, 1f) }, (-50f, 10f, 2f, 30f), false },
        new object[] { "past the far edges, the rest covered", 1, new[] { (20f, 20f, 64f, 48f) }, (30f, 30f, 90f, 70f), true },
        new object[] { "nothing covered", 1, Array.Empty<(float, float, float, float)>(), (5f, 5f, 6f, 6f), false },
        new object[] { "cells of two, inside one cover", 2, new[] { (10f, 10f, 50f, 40f) }, (12f, 12f, 48f, 38f), true },
        new object[] { "cells of two, an odd edge", 2, new[] { (11f, 11f, 51f, 41f) }, (11f, 11f, 51f, 41f), false },
        new object[] { "cells of three, two covers that meet", 3, new[] { (0f, 0f, 30f, 21f), (30f, 0f, 63f, 21f) }, (3f, 3f, 60f, 18f), true },
        new object[] { "cells of four, a cover up to the target's edge", 4, new[] { (40f, 0f, 64f, 48f) }, (45f, 5f, 70f, 40f), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_rectangle_is_hidden_only_when_every_pixel_it_could_draw_is_covered(
        string _, int cell, (float, float, float, float)[] covers, (float, float, float, float) tested, bool hidden)
    {
        const int w = 64, h = 48;
        var coverage = new Coverage();
        coverage.Reset(w, h, cell);
        foreach (var (x0, y0, x1, y1) in covers) coverage.Cover(x0, y0, x1, y1);
        var (a, b, c, d) = tested;
        Assert.Equal(hidden, coverage.Hides(a, b, c, d));
        if (hidden) Assert.True(TrulyHidden(covers, tested, w, h));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_covers_never_hide_a_pixel_left_uncovered(int cell)
    {
        // Rectangles on quarter pixels (edges on and between pixel centres), and targets whose sides are no
        // multiple of the cell: each one said to be hidden is checked pixel by pixel.
        var random = new Random(17 + cell);
        int hiddenSeen = 0;
        for (int round = 0; round < 300; round++)
        {
            int w = 20 + random.Next(30), h = 15 + random.Next(30);
            var coverage = new Coverage();
            coverage.Reset(w, h, cell);
            var covers = new (float, float, float, float)[random.Next(1, 6)];
            for (int i = 0; i < covers.Length; i++)
            {
                covers[i] = Rect(random, w, h, 4, w);
                var (x0, y0, x1, y1) = covers[i];
                coverage.Cover(x0, y0, x1, y1);
            }
            for (int t = 0; t < 20; t++)
            {
                var r = Rect(random, w, h, 1, w / 2);
                if (!coverage.Hides(r.X0, r.Y0, r.X1, r.Y1)) continue;
                hiddenSeen++;
                Assert.True(TrulyHidden(covers, r, w, h), $"w {w} h {h} cell {cell}: ({r.X0}, {r.Y0})-({r.X1}, {r.Y1})");
            }
        }
        // The check means something only if rectangles were found hidden.
        Assert.True(hiddenSeen > 50, $"only {hiddenSeen} hidden");
    }

    static (float X0, float Y0, float X1, float Y1) Rect(Random random, int w, int h, int least, int most)
    {
        float Q(int n) => random.Next(n * 4) / 4f;
        float x0 = Q(w + 8) - 4, y0 = Q(h + 8) - 4;
        float sx = least + Q(most), sy = least + Q(most);
        return (x0, y0, x0 + sx, y0 + sy);
    }

    [Fact]
    public void A_cleared_coverage_hides_nothing_on_the_target()
    {
        var coverage = new Coverage();
        coverage.Reset(32, 32, 1);
        coverage.Cover(0f, 0f, 32f, 32f);
        Assert.True(coverage.Hides(4f, 4f, 20f, 20f));
        coverage.Reset(32, 32, 1);
        Assert.False(coverage.Hides(4f, 4f, 20f, 20f));
        Assert.False(coverage.Hides(float.NaN, 4f, 20f, 20f));
    }

    [Theory]
    [InlineData(-30f, 10f, -1f, 20f, true)]
    [InlineData(100f, 10f, 140f, 20f, true)]
    [InlineData(10f, 48.6f, 20f, 90f, true)]
    [InlineData(-30f, 10f, 0.6f, 20f, false)]
    [InlineData(10f, 10f, 20f, 20f, false)]
    public void Outside_the_target_means_no_pixel_centre_within_reach(float x0, float y0, float x1, float y1, bool outside)
        => Assert.Equal(outside, Coverage.Outside(x0, y0, x1, y1, 64, 48));
}
