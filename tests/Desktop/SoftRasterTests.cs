using NinjaPath.Desktop.Rendering;

namespace NinjaPath.Tests.Desktop;

/// <summary>
/// The processor's filling of kept images must cover and blend what the GL does. The expected pixels below
/// were read back from the software GL the window runs on (the same triangles drawn into a target).
/// </summary>
public class SoftRasterTests
{
    /// <summary>Draws into a cleared image through the recording screen; the pixels come back top row first.</summary>
    static uint[] Draw(int w, int h, Action<IScreen> draw)
    {
        var screen = new SoftScreen();
        draw(screen);
        Assert.False(screen.Unsupported);
        Assert.True(SoftRaster.CanDraw(screen.Drawing));
        var memory = new uint[w * h];
        SoftRaster.Draw(screen.Drawing, System.Runtime.InteropServices.MemoryMarshal.AsBytes(memory.AsSpan()), w, h);
        var top = new uint[w * h];
        // The first row in memory is the image's bottom one, as the GL reads a target back.
        for (int y = 0; y < h; y++) Array.Copy(memory, (h - 1 - y) * w, top, y * w, w);
        return top;
    }

    static string[] Mask(uint[] pixels, int w, int h)
        => Enumerable.Range(0, h).Select(y => new string(Enumerable.Range(0, w).Select(x => pixels[y * w + x] != 0 ? '#' : '.').ToArray())).ToArray();

    static Vector2 V(float x, float y) => new(x, y);

    static readonly Color White = new(1f, 1f, 1f);

    public static IEnumerable<object[]> EdgeCases()
    {
        // Every edge passes through pixel centres: a centre on a left edge, or on a level edge with the inside
        // above it, is in; on a right edge or a level edge with the inside below, it is out.
        yield return new object[] { "square", new[] { V(2.5f, 2.5f), V(6.5f, 2.5f), V(6.5f, 6.5f), V(2.5f, 6.5f) }, new[]
        {
            ".........", ".........", ".........", "..####...", "..####...", "..####...", "..####...", ".........", ".........",
        } };
        yield return new object[] { "upper left", new[] { V(0.5f, 0.5f), V(8.5f, 0.5f), V(0.5f, 8.5f) }, new[]
        {
            ".........", "#######..", "######...", "#####....", "####.....", "###......", "##.......", "#........", ".........",
        } };
        yield return new object[] { "lower right", new[] { V(8.5f, 0.5f), V(8.5f, 8.5f), V(0.5f, 8.5f) }, new[]
        {
            ".........", ".......#.", "......##.", ".....###.", "....####.", "...#####.", "..######.", ".#######.", "########.",
        } };
        yield return new object[] { "lower left", new[] { V(0.5f, 0.5f), V(8.5f, 8.5f), V(0.5f, 8.5f) }, new[]
        {
            ".........", "#........", "##.......", "###......", "####.....", "#####....", "######...", "#######..", "########.",
        } };
        yield return new object[] { "upper right", new[] { V(0.5f, 0.5f), V(8.5f, 0.5f), V(8.5f, 8.5f) }, new[]
        {
            ".........", ".#######.", "..######.", "...#####.", "....####.", ".....###.", "......##.", ".......#.", ".........",
        } };
        // Points are snapped to a 256th of a pixel: an edge 1/512 right of a centre still takes it, 1/511 does not.
        yield return new object[] { "snapped in", new[] { V(2.5f + 1f / 512, 2f), V(6f, 2f), V(6f, 4f), V(2.5f + 1f / 512, 4f) }, new[]
        {
            ".........", ".........", "..####...", "..####...", ".........", ".........", ".........", ".........", ".........",
        } };
        yield return new object[] { "snapped out", new[] { V(2.5f + 1f / 511, 2f), V(6f, 2f), V(6f, 4f), V(2.5f + 1f / 511, 4f) }, new[]
        {
            ".........", ".........", "...###...", "...###...", ".........", ".........", ".........", ".........", ".........",
        } };
    }

    [Theory]
    [MemberData(nameof(EdgeCases))]
    public void CentresOnEdgesAreCoveredAsByTheGl(string what, Vector2[] polygon, string[] expected)
    {
        var pixels = Draw(9, 9, s => s.FillPolygon(polygon, White));
        Assert.True(expected.SequenceEqual(Mask(pixels, 9, 9)), what + ":\n" + string.Join("\n", Mask(pixels, 9, 9)));
        // Either winding covers the same pixels.
        var reversed = Draw(9, 9, s => s.FillPolygon(polygon.Reverse().ToArray(), White));
        Assert.Equal(pixels, reversed);
    }

    [Fact]
    public void TrianglesSharingEdgesBlendEachPixelOnce()
    {
        var half = new Color(0.8f, 0.2f, 0.4f, 0.5f);
        // A square as one polygon, and as a fan of thin triangles from a point inside it to points along its
        // sides, some of whose edges pass through pixel centres: a gap leaves a pixel unblended, an overlap
        // blends it twice.
        var square = new[] { V(1f, 1f), V(21f, 1f), V(21f, 17f), V(1f, 17f) };
        var whole = Draw(24, 20, s => s.FillPolygon(square, half));
        var ring = new List<Vector2>();
        for (int i = 0; i < 20; i++) ring.Add(V(1f + i, 1f));
        for (int i = 0; i < 16; i++) ring.Add(V(21f, 1f + i));
        for (int i = 0; i < 20; i++) ring.Add(V(21f - i, 17f));
        for (int i = 0; i < 16; i++) ring.Add(V(1f, 17f - i));
        var hub = V(8.5f, 6.5f);
        var fan = Draw(24, 20, s =>
        {
            for (int i = 0; i < ring.Count; i++) s.FillPolygon(new[] { hub, ring[i], ring[(i + 1) % ring.Count] }, half);
        });
        Assert.Equal(whole, fan);
        Assert.Equal(20 * 16, whole.Count(p => p != 0));

        // A circle's fan, a ring's quads and a line's body with its caps drawn apart: every covered pixel of
        // the circle and the ring holds the colour blended once.
        uint once = whole.First(p => p != 0);
        var circle = Draw(40, 40, s => s.FillCircle(V(20.3f, 19.7f), 15.2f, half));
        Assert.All(circle.Where(p => p != 0), p => Assert.Equal(once, p));
        Assert.InRange(circle.Count(p => p != 0), (int)(MathF.PI * 15.2f * 15.2f * 0.97f), (int)(MathF.PI * 15.2f * 15.2f * 1.01f));
        var ringed = Draw(40, 40, s => s.StrokeCircle(V(20f, 20f), 12f, 5f, half));
        Assert.All(ringed.Where(p => p != 0), p => Assert.Equal(once, p));
        Assert.Equal(0u, ringed[20 * 40 + 20]);
    }

    [Theory]
    // source, destination, alpha: colour and coverage as the GL left them (rounding the sum once would give
    // 190, 128 and 1 in the first three; rounding each product to the nearest, 190 in the first).
    [InlineData(0, 191, 2, 189, 191)]
    [InlineData(1, 128, 1, 127, 128)]
    [InlineData(128, 1, 1, 2, 2)]
    [InlineData(200, 100, 128, 150, 178)]
    [InlineData(255, 0, 127, 127, 127)]
    [InlineData(10, 250, 254, 11, 255)]
    [InlineData(90, 60, 77, 69, 119)]
    public void BlendsTheBytesAsTheGl(int source, int destination, int alpha, int colour, int coverage)
    {
        var under = new Color(destination / 255f, destination / 255f, destination / 255f, destination / 255f);
        var over = new Color(source / 255f, source / 255f, source / 255f, alpha / 255f);
        var pixels = Draw(4, 4, s =>
        {
            s.Clear(under);
            s.FillPolygon(new[] { V(0f, 0f), V(4f, 0f), V(4f, 4f), V(0f, 4f) }, over);
        });
        uint p = pixels[5];
        Assert.Equal((colour, colour, colour, coverage), ((int)(p & 255), (int)(p >> 8 & 255), (int)(p >> 16 & 255), (int)(p >> 24)));
    }

    [Fact]
    public void WhatOnlyTheGlDrawsIsLeftToIt()
    {
        foreach (var draw in new Action<IScreen>[]
        {
            s => s.Text("a", Vector2.Zero, 10f, White),
            s => s.PushClip(Vector2.Zero, V(4f, 4f)),
            s => s.FillRoundedRect(Vector2.Zero, V(4f, 4f), 1f, White),
        })
        {
            var images = new FirstViewImages(1f);
            Assert.Equal(0, images.BakeImage(8, 8, s => { s.FillCircle(V(4f, 4f), 3f, White); draw(s); }));
            Assert.Equal((0, 1), (images.Images, images.LeftToGl));
        }
        var far = new FirstViewImages(1f);
        Assert.Equal(0, far.BakeImage(8, 8, s => s.Line(V(0f, 0f), V(1e7f, 3f), 3f, White)));
        Assert.Equal(1, far.LeftToGl);
        Assert.Equal(1, far.BakeImage(8, 8, s => s.Line(V(0f, 0f), V(8f, 3f), 2f, White)));
    }
}
