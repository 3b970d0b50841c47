using NinjaPath.Desktop.Rendering;

namespace NinjaPath.Tests.Desktop;

/// <summary>A kept image is cut into parts: empty blocks dropped, opaque ones apart, every drawn pixel covered once.</summary>
public class ImageBlocksTests
{
    // An image whose alpha is given per pixel by a function; colour does not matter here.
    static byte[] Image(int w, int h, Func<int, int, byte> alpha)
    {
        var data = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                data[(y * w + x) * 4 + 3] = alpha(x, y);
        return data;
    }

    // How many parts cover each pixel, and whether a part claiming to be opaque holds a pixel that is not.
    static (int[] Cover, bool FalseOpaque) Coverage(List<ImageBlocks.Part> parts, byte[] data, int w, int h)
    {
        var cover = new int[w * h];
        bool falseOpaque = false;
        foreach (var p in parts)
            for (int y = p.Y; y < p.Y + p.Height; y++)
                for (int x = p.X; x < p.X + p.Width; x++)
                {
                    cover[y * w + x]++;
                    if (p.Opaque && data[(y * w + x) * 4 + 3] != 255) falseOpaque = true;
                }
        return (cover, falseOpaque);
    }

    public static IEnumerable<object[]> Pictures => new[]
    {
        new object[] { "all clear", 40, 30, (Func<int, int, byte>)((x, y) => 0) },
        new object[] { "all opaque", 40, 30, (Func<int, int, byte>)((x, y) => 255) },
        new object[] { "thin stalks", 100, 37, (Func<int, int, byte>)((x, y) => x % 33 < 5 ? (byte)255 : (byte)0) },
        new object[] { "soft edge over a solid floor", 70, 50, (Func<int, int, byte>)((x, y) => y < 20 ? (byte)255 : y < 23 ? (byte)100 : (byte)0) },
        new object[] { "one dot in a corner", 50, 50, (Func<int, int, byte>)((x, y) => x == 49 && y == 49 ? (byte)1 : (byte)0) },
        new object[] { "checker", 33, 33, (Func<int, int, byte>)((x, y) => ((x / 8 + y / 8) % 2 == 0) ? (byte)255 : (byte)0) },
        new object[] { "slope, blob and stalk side by side", 120, 64, (Func<int, int, byte>)Slope },
    };

    // A slope growing rightwards row by row from the left edge, a blob that stops halfway down, and a stalk
    // down the whole height at the right: in every band some runs go on, some change and some end.
    static byte Slope(int x, int y) => x < 10 + y || x >= 70 && x < 86 && y < 30 || x >= 100 && x < 112 ? (byte)255 : (byte)0;

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_drawn_pixel_is_covered_once_and_opaque_parts_are_truly_opaque(string _, int w, int h, Func<int, int, byte> alpha)
    {
        var data = Image(w, h, alpha);
        var parts = ImageBlocks.Split(data, w, h, 8);
        var (cover, falseOpaque) = Coverage(parts, data, w, h);
        Assert.False(falseOpaque);
        Assert.All(cover, c => Assert.InRange(c, 0, 1));
        for (int i = 0; i < w * h; i++)
            if (data[i * 4 + 3] != 0) Assert.Equal(1, cover[i]);
        Assert.All(parts, p => Assert.True(p.X >= 0 && p.Y >= 0 && p.X + p.Width <= w && p.Y + p.Height <= h && p.Width > 0 && p.Height > 0));
    }

    [Fact]
    public void Clear_space_is_left_out_to_the_pixel_and_like_runs_join_into_few_parts()
    {
        // Two stalks, full height, in a wide clear image: one tall opaque part each, exactly their columns.
        int w = 256, h = 128;
        var data = Image(w, h, (x, y) => x >= 13 && x < 32 || x >= 200 && x < 208 ? (byte)255 : (byte)0);
        var parts = ImageBlocks.Split(data, w, h, 8);
        Assert.Equal(2, parts.Count);
        Assert.All(parts, p => Assert.True(p.Height == h && p.Opaque));
        Assert.Contains(parts, p => p.X == 13 && p.Width == 19);
        Assert.Contains(parts, p => p.X == 200 && p.Width == 8);
    }

    [Fact]
    public void A_run_goes_on_as_one_part_past_neighbours_that_change_or_end()
    {
        int w = 120, h = 64;
        var parts = ImageBlocks.Split(Image(w, h, Slope), w, h, 8);
        // The stalk's columns hold one part the whole height; the blob's, one part down to the band it ends in.
        Assert.Single(parts, p => p.X == 100 && p.Width == 12 && p.Y == 0 && p.Height == h && p.Opaque);
        Assert.Single(parts, p => p.X == 70 && p.Width == 16 && p.Y == 0 && p.Height == 24 && p.Opaque);
        Assert.DoesNotContain(parts, p => p.X >= 100 && !(p.X == 100 && p.Height == h));
    }

    [Fact]
    public void Slivers_fold_into_their_neighbours()
    {
        // A 3-pixel opaque stalk and a 2-pixel gap between two solid blocks: neither is worth a quad of its own.
        int w = 64, h = 8;
        var data = Image(w, h, (x, y) => x >= 4 && x < 7 || x >= 20 && x < 30 || x >= 32 && x < 44 ? (byte)255 : (byte)0);
        var parts = ImageBlocks.Split(data, w, h, 8);
        Assert.Contains(parts, p => p.X == 4 && p.Width == 3 && !p.Opaque);
        Assert.Contains(parts, p => p.X == 30 && p.Width == 2 && !p.Opaque);
        Assert.Equal(4, parts.Count);
    }

    [Fact]
    public void Too_little_data_or_no_size_gives_no_parts()
    {
        Assert.Empty(ImageBlocks.Split(new byte[10], 4, 4));
        Assert.Empty(ImageBlocks.Split(Array.Empty<byte>(), 0, 0));
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Packed_parts_keep_their_pixels_and_borders_and_do_not_overlap(string _, int w, int h, Func<int, int, byte> alpha)
    {
        // Colour that tells every pixel apart, so a part copied from the wrong place shows.
        var data = Image(w, h, alpha);
        for (int i = 0; i < w * h; i++) { data[i * 4] = (byte)(i % 251); data[i * 4 + 1] = (byte)(i / 251); }
        var parts = ImageBlocks.Split(data, w, h, 8);
        var placed = ImageBlocks.Pack(parts, w, out int pw, out int ph);
        var packed = new byte[pw * ph * 4];
        ImageBlocks.CopyPacked(data, w, h, placed, packed, pw);

        var owner = new int[pw * ph];
        for (int k = 0; k < placed.Length; k++)
        {
            var (p, u, v) = (placed[k].Part, placed[k].U, placed[k].V);
            Assert.Equal(parts[k], p);
            int tw = p.TexelWidth;
            for (int dy = -1; dy <= p.Height; dy++)
                for (int dx = -1; dx <= tw; dx++)
                {
                    int tx = u + dx, ty = v + dy;
                    Assert.InRange(tx, 0, pw - 1);
                    Assert.InRange(ty, 0, ph - 1);
                    Assert.Equal(0, owner[ty * pw + tx]);
                    owner[ty * pw + tx] = k + 1;
                    // The border holds the whole image's neighbours, its edge repeated past the image.
                    int sx = Math.Clamp(dx == tw ? p.X + p.Width : p.X + dx, 0, w - 1), sy = Math.Clamp(p.Y + dy, 0, h - 1);
                    Assert.Equal(data.AsSpan((sy * w + sx) * 4, 4).ToArray(), packed.AsSpan((ty * pw + tx) * 4, 4).ToArray());
                }
        }
    }

    [Fact]
    public void Tall_thin_parts_pack_into_a_narrow_image()
    {
        // Stalks over a wide clear image: the packed image is a small share of the whole.
        int w = 600, h = 200;
        var data = Image(w, h, (x, y) => x % 100 < 10 ? (byte)255 : (byte)0);
        var parts = ImageBlocks.Split(data, w, h, 8);
        ImageBlocks.Pack(parts, w, out int pw, out int ph);
        Assert.True((long)pw * ph <= w * h / 4, $"packed {pw}x{ph}");
    }

    // Pictures with colour, opaque or not, where rows of one colour are common: a sky, a fill, a fade.
    static byte[] Painted(int w, int h, Func<int, int, uint> rgba)
    {
        var data = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                BitConverter.TryWriteBytes(data.AsSpan((y * w + x) * 4, 4), rgba(x, y));
        return data;
    }

    static uint Opaque(int r, int g, int b) => 0xFF000000u | (uint)(b << 16) | (uint)(g << 8) | (uint)r;

    public static IEnumerable<object[]> Plain => new[]
    {
        new object[] { "sky bands with a sun", 200, 120, (Func<int, int, uint>)((x, y) =>
            (x - 140) * (x - 140) + (y - 30) * (y - 30) < 15 * 15 ? Opaque(255, 245, 210) : Opaque(100 + y / 10 * 10, 200, 190)) },
        new object[] { "one plain fill", 90, 60, (Func<int, int, uint>)((x, y) => Opaque(0, 0, 0)) },
        new object[] { "see-through fill over a stripe of dots", 64, 40, (Func<int, int, uint>)((x, y) =>
            y >= 17 && y < 19 && x % 5 == 0 ? Opaque(9, 9, 9) : 0x80101010u) },
        new object[] { "two colours side by side", 50, 30, (Func<int, int, uint>)((x, y) => x < 20 ? Opaque(10, 20, 30) : Opaque(40, 50, 60)) },
        new object[] { "short plain runs among mixed rows", 40, 30, (Func<int, int, uint>)((x, y) =>
            y % 3 == 0 ? Opaque(x * 6, 0, 0) : Opaque(0, y, 0)) },
        new object[] { "every pixel its own", 33, 21, (Func<int, int, uint>)((x, y) => Opaque(x * 7, y * 11, 3)) },
        new object[] { "narrower than a block", 5, 40, (Func<int, int, uint>)((x, y) => Opaque(0, 0, y)) },
    };

    [Theory]
    [MemberData(nameof(Plain))]
    public void Narrowed_parts_sampled_through_the_packed_image_give_back_every_pixel(string _, int w, int h, Func<int, int, uint> rgba)
    {
        var data = Painted(w, h, rgba);
        var parts = ImageBlocks.Split(data, w, h, 8);
        var narrow = ImageBlocks.Narrow(data, w, parts);
        var (cover, falseOpaque) = Coverage(narrow, data, w, h);
        var (wholeCover, _) = Coverage(parts, data, w, h);
        Assert.False(falseOpaque);
        Assert.Equal(wholeCover, cover);

        // Where a stripe is cut into a plain side and its middle, the two columns at the cut are alike, so a
        // sample that rounds across it reads the same colour from either part.
        foreach (var side in narrow.Where(p => p.Uniform))
            foreach (var middle in narrow.Where(p => !p.Uniform && p.Y == side.Y && p.Height == side.Height))
            {
                int cut = middle.X == side.X + side.Width ? middle.X : side.X == middle.X + middle.Width ? side.X : -1;
                if (cut < 0) continue;
                for (int y = side.Y; y < side.Y + side.Height; y++)
                    Assert.Equal(data.AsSpan((y * w + cut - 1) * 4, 4).ToArray(), data.AsSpan((y * w + cut) * 4, 4).ToArray());
            }

        var placed = ImageBlocks.Pack(narrow, w, out int pw, out int ph);
        var packed = new byte[pw * ph * 4];
        ImageBlocks.CopyPacked(data, w, h, placed, packed, pw);
        foreach (var pl in placed)
        {
            var p = pl.Part;
            for (int dy = 0; dy < p.Height; dy++)
                for (int dx = 0; dx < p.Width; dx++)
                {
                    // What a quad reads: a uniform part's one column, any other its own texel.
                    int tx = pl.U + (p.Uniform ? 0 : dx), ty = pl.V + dy;
                    Assert.Equal(data.AsSpan(((p.Y + dy) * w + p.X + dx) * 4, 4).ToArray(), packed.AsSpan((ty * pw + tx) * 4, 4).ToArray());
                }
        }
    }

    [Fact]
    public void A_banded_sky_keeps_little_more_than_its_sun()
    {
        int w = 600, h = 400;
        var data = Painted(w, h, (x, y) => (x - 400) * (x - 400) + (y - 100) * (y - 100) < 40 * 40 ? Opaque(255, 245, 210) : Opaque(y / 40 * 20, 200, 190));
        var narrow = ImageBlocks.Narrow(data, w, ImageBlocks.Split(data, w, h, 8));
        ImageBlocks.Pack(narrow, w, out int pw, out int ph);
        // The sun's square beside a column per stripe of rows: an eighth of the whole at most.
        Assert.True((long)pw * ph <= w * h / 8, $"packed {pw}x{ph}");
        Assert.Contains(narrow, p => !p.Uniform && p.Width <= 82 && p.Height <= 82);
    }
}
