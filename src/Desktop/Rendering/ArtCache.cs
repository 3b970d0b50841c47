namespace NinjaPath.Desktop.Rendering;

/// <summary>
/// Procedural art drawn once into kept images at the size it is shown, then drawn as textured quads.
/// Only art that does not move is kept: each sprite and animation state is tried at a few times, and
/// if its drawing changes with time it is drawn afresh every frame as before. Sizes are rounded up
/// to a few pixels, so a sprite seen at a steady size is drawn into one image; the least recently
/// used images go when the budget is spent.
/// </summary>
public sealed class ArtCache
{
    public const int Grain = 4;
    /// <summary>The largest side and the pixel budget at the virtual screen's own size; a frame shown larger
    /// allows sides that much longer and a budget that much larger (not its square: few images grow past it).</summary>
    public const int MaxSide = 2048;
    public const long PixelBudget = 24L * 1024 * 1024;
    int maxSide = MaxSide;
    long budget = PixelBudget;

    static readonly (float State, float Local)[] ProbeTimes = { (0f, 0f), (0.37f, 0.41f), (1.3f, 2.1f), (4.7f, 7.3f) };

    /// <summary>What the art of one sprite in one state covers, and whether it moves.</summary>
    sealed class Look
    {
        public bool Moving;
        public Vector2 Min, Max;
    }

    readonly record struct LookKey(string Sprite, string State);
    readonly record struct ImageKey(string Sprite, string State, int Width, int Height);

    sealed class Image
    {
        public int Id, Width, Height;
        public long LastUse;
    }

    readonly Dictionary<LookKey, Look> looks = new();
    readonly Dictionary<ImageKey, Image> images = new();
    readonly RecordingPainter recorder = new();
    readonly ScreenArtPainter bakePainter = new();
    readonly List<ImageKey> evict = new();
    IScreen owner;
    float scale = 1f;
    long clock, pixels;

    /// <summary>Images kept now, and their pixels.</summary>
    public int ImageCount => images.Count;
    public long Pixels => pixels;
    /// <summary>Images drawn so far (a new sprite, size or state).</summary>
    public int Bakes { get; private set; }

    /// <summary>
    /// Draws the art through <paramref name="localToScreen"/> from a kept image; false when it must be
    /// drawn the usual way (it moves, it is too large, or the screen keeps no images).
    /// </summary>
    public bool TryDraw(IScreen screen, string name, SpriteArt art, ArtFrame frame, Matrix3x2 localToScreen, Color tint)
    {
        if (name == null || art == null) return false;
        if (!screen.KeepsImages) return false;
        // A new screen, or the window shows the frame at another scale: every image is made again.
        if (!ReferenceEquals(screen, owner) || screen.PixelScale != scale)
        {
            Reset(screen);
            scale = screen.PixelScale;
            float grow = float.IsFinite(scale) ? Math.Clamp(scale, 1f, 4f) : 1f;
            maxSide = (int)(MaxSide * grow);
            budget = (long)(PixelBudget * grow);
        }
        // Fully clear (a fade at rest): nothing to draw, and no image to make for it yet.
        if (tint.A * 255f < 0.5f) return true;
        var look = LookOf(name, art, frame);
        if (look.Moving) return false;
        var size = look.Max - look.Min;
        float sx = new Vector2(localToScreen.M11, localToScreen.M12).Length() * scale;
        float sy = new Vector2(localToScreen.M21, localToScreen.M22).Length() * scale;
        int w = Round(size.X * sx), h = Round(size.Y * sy);
        if (w <= 0 || h <= 0 || w > maxSide || h > maxSide) return false;

        var key = new ImageKey(name, frame.State ?? "", w, h);
        if (!images.TryGetValue(key, out var image))
        {
            image = Bake(screen, art, frame, look, w, h);
            if (image == null) return false;
            images[key] = image;
        }
        image.LastUse = ++clock;
        var min = look.Min;
        var max = look.Max;
        screen.DrawImage(image.Id,
            Vector2.Transform(new Vector2(min.X, max.Y), localToScreen),
            Vector2.Transform(new Vector2(max.X, max.Y), localToScreen),
            Vector2.Transform(new Vector2(max.X, min.Y), localToScreen),
            Vector2.Transform(new Vector2(min.X, min.Y), localToScreen),
            tint);
        return true;
    }

    int Round(float pixels)
        => !float.IsFinite(pixels) || pixels > maxSide * 2 ? int.MaxValue : ((int)MathF.Ceiling(pixels / Grain) + 1) * Grain;

    Look LookOf(string name, SpriteArt art, ArtFrame frame)
    {
        var key = new LookKey(name, frame.State ?? "");
        if (looks.TryGetValue(key, out var look)) return look;
        look = new Look();
        int first = 0;
        for (int i = 0; i < ProbeTimes.Length; i++)
        {
            recorder.Reset();
            art.Draw(recorder, frame with { StateTime = ProbeTimes[i].State, LocalTime = ProbeTimes[i].Local });
            if (i == 0)
            {
                first = recorder.Fingerprint;
                look.Min = recorder.Min;
                look.Max = recorder.Max;
                if (recorder.Count == 0) { look.Moving = true; break; }
            }
            else if (recorder.Fingerprint != first) { look.Moving = true; break; }
        }
        // A little room for rounding at the edges.
        var pad = (look.Max - look.Min) * 0.02f + new Vector2(0.01f);
        look.Min -= pad;
        look.Max += pad;
        looks[key] = look;
        return look;
    }

    Image Bake(IScreen screen, SpriteArt art, ArtFrame frame, Look look, int w, int h)
    {
        var size = look.Max - look.Min;
        float kx = w / size.X, ky = h / size.Y;
        // Art is y-up; the image is y-down from its top-left corner.
        var toImage = new Matrix3x2(kx, 0f, 0f, -ky, -look.Min.X * kx, look.Max.Y * ky);
        int id = screen.BakeImage(w, h, target =>
        {
            bakePainter.Begin(target, toImage, Color.White);
            art.Draw(bakePainter, frame);
        });
        if (id == 0) return null;   // inside a clip, say: drawn the usual way this time
        Bakes++;
        pixels += (long)w * h;
        var image = new Image { Id = id, Width = w, Height = h };
        if (pixels > budget) Trim(screen);
        return image;
    }

    // Drops the least recently used images until a quarter of the budget is free again.
    void Trim(IScreen screen)
    {
        evict.Clear();
        foreach (var kv in images) evict.Add(kv.Key);
        evict.Sort((a, b) => images[a].LastUse.CompareTo(images[b].LastUse));
        foreach (var key in evict)
        {
            if (pixels <= budget * 3 / 4) break;
            var image = images[key];
            screen.FreeImage(image.Id);
            pixels -= (long)image.Width * image.Height;
            images.Remove(key);
        }
    }

    /// <summary>
    /// The images made through <paramref name="from"/> now belong to <paramref name="to"/>, which has taken
    /// them over under the same ids (the first view's images, made before the window was ready).
    /// </summary>
    public void HandOver(IScreen from, IScreen to)
    {
        if (ReferenceEquals(owner, from)) owner = to;
    }

    /// <summary>Forgets every image (a new screen, or the window's scale changed).</summary>
    public void Reset(IScreen screen)
    {
        if (owner != null) foreach (var image in images.Values) owner.FreeImage(image.Id);
        images.Clear();
        pixels = 0;
        owner = screen;
    }
}
