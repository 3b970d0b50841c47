using System.Runtime.InteropServices;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Color = NinjaPath.Runtime.Color;

namespace NinjaPath.Desktop.Rendering;

/// <summary>Draws the screen primitives with Raylib, into whatever target is bound.</summary>
public sealed unsafe class RaylibScreen : TriangleScreen, IScreen, IDisposable
{
    static readonly string[] FontCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    };

    readonly Font font;
    readonly bool ownFont;
    readonly float spacingPerSize;
    readonly Stack<Rectangle> clips = new();

    /// <summary>A font's glyphs and atlas, made without the window: only the atlas's texture waits for it.</summary>
    public sealed class PreparedFont
    {
        internal GlyphInfo* Glyphs;
        internal Rectangle* Recs;
        internal Image Atlas;
    }

    const int FontSize = 64, FontGlyphs = 95, FontPadding = 4;

    /// <summary>
    /// Reads the lettering's font and lays out its atlas on a worker, as the window's own font loading would
    /// (the same glyphs, the same atlas): the screen then only uploads it. Null when no font is found.
    /// </summary>
    public static Task<PreparedFont> PrepareFont() => Task.Run(() =>
    {
        foreach (var path in FontCandidates)
        {
            if (!File.Exists(path)) continue;
            byte[] bytes;
            try { bytes = File.ReadAllBytes(path); }
            catch (IOException) { continue; }
            catch (UnauthorizedAccessException) { continue; }
            GlyphInfo* glyphs;
            fixed (byte* data = bytes) glyphs = Raylib.LoadFontData(data, bytes.Length, FontSize, null, FontGlyphs, FontType.Default);
            if (glyphs == null) continue;
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, FontGlyphs, FontSize, FontPadding, 0);
            return new PreparedFont { Glyphs = glyphs, Recs = recs, Atlas = atlas };
        }
        return (PreparedFont)null;
    });

    /// <summary>No font of the system was found: the lettering is the GL library's small built-in one.</summary>
    public bool BuiltInFont { get; }

    public const string BuiltInFontNote = "no system font found: using the built-in font";

    public RaylibScreen(Task<PreparedFont> prepared = null)
    {
        KeepLargeBlocksApart();
        if (prepared?.GetAwaiter().GetResult() is { } ready)
        {
            var texture = Raylib.LoadTextureFromImage(ready.Atlas);
            Raylib.UnloadImage(ready.Atlas);
            var f = new Font { BaseSize = FontSize, GlyphCount = FontGlyphs, GlyphPadding = FontPadding, Texture = texture, Recs = ready.Recs, Glyphs = ready.Glyphs };
            if (texture.Id != 0)
            {
                Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
                font = f; ownFont = true; spacingPerSize = 0.02f;
                return;
            }
            Raylib.UnloadFont(f);
        }
        foreach (var path in FontCandidates)
        {
            if (!File.Exists(path)) continue;
            var f = Raylib.LoadFontEx(path, FontSize, null, 0);
            if (f.Texture.Id == 0) continue;
            Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
            font = f; ownFont = true; spacingPerSize = 0.02f;
            return;
        }
        BuiltInFont = true;
        font = Raylib.GetFontDefault();
        spacingPerSize = 0.1f;
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int MallocOption(int option, int value);

    const int MallocMmapThreshold = -3;
    static int largeBlocksApart;

    // Making an image goes through several buffers of its size that live a moment (the target, the read
    // back pixels, the packed copy). The C allocator raises its threshold for handing large blocks to the
    // system each time one is freed, so later ones land in its heap, which does not shrink past them:
    // fixing the threshold gives every such buffer back when it is freed.
    internal static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref largeBlocksApart, 1) != 0) return;
        try { MallocOption(MallocMmapThreshold, 128 * 1024); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint keep);

    static bool trimMissing;

    /// <summary>
    /// Gives the C heap's free pages back to the system. Drawing makes and frees many small native blocks
    /// every frame (held back from the system on purpose: giving each back costs far more), and the free
    /// pages between blocks still in use are never given back on their own: left alone, a level's window
    /// grows by some nine megabytes over its first seconds. About a millisecond a call.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (trimMissing || !OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (DllNotFoundException) { trimMissing = true; }
        catch (EntryPointNotFoundException) { trimMissing = true; }
    }

    public static RColor ToRaylib(Color c) => new(
        (byte)(Mathf.Clamp01(c.R) * 255f + 0.5f), (byte)(Mathf.Clamp01(c.G) * 255f + 0.5f),
        (byte)(Mathf.Clamp01(c.B) * 255f + 0.5f), (byte)(Mathf.Clamp01(c.A) * 255f + 0.5f));

    public void Clear(Color color)
    {
        Immediate();
        Raylib.ClearBackground(ToRaylib(color));
        // The back of the frame is made of kept images: hold them, so their opaque parts can hide what is behind.
        // It needs the target's depth buffer; without one, images are drawn in turn.
        deferring = FrameTarget is { Depth.Id: not 0 } && !baking;
    }

    // Shapes go as quads with a repeated last corner, on the shapes' texture: as raylib's own shapes (the
    // rounded rectangles) go, so both batch together.
    const int TrianglesPerCall = 2048;

    protected override void Fill(Triangles triangles, Color color)
    {
        var pts = triangles.Span;
        if (pts.Length < 3) return;
        Immediate();
        var c = ToRaylib(color);
        var tex = Raylib.GetShapesTexture();
        var rec = Raylib.GetShapesTextureRectangle();
        float u = tex.Width > 0 ? (rec.X + rec.Width / 2f) / tex.Width : 0f, v = tex.Height > 0 ? (rec.Y + rec.Height / 2f) / tex.Height : 0f;
        for (int start = 0; start < pts.Length; start += TrianglesPerCall * 3)
        {
            var part = pts.Slice(start, Math.Min(TrianglesPerCall * 3, pts.Length - start));
            Rlgl.CheckRenderBatchLimit(part.Length / 3 * 4);
            Rlgl.SetTexture(tex.Id);
            Rlgl.Begin(RlQuads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(u, v);
            for (int i = 0; i + 2 < part.Length; i += 3)
            {
                Rlgl.Vertex2f(part[i].X, part[i].Y);
                Rlgl.Vertex2f(part[i + 1].X, part[i + 1].Y);
                Rlgl.Vertex2f(part[i + 2].X, part[i + 2].Y);
                Rlgl.Vertex2f(part[i + 2].X, part[i + 2].Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    // ---- kept images: art drawn once, then textured quads ----------------

    /// <summary>The frame's own target, resumed after an image has been drawn off-screen.</summary>
    public RenderTexture2D? FrameTarget { get; set; }
    public bool KeepsImages => FrameTarget != null;
    public float PixelScale { get; private set; } = 1f;
    bool ownTarget;

    /// <summary>
    /// Starts a frame in a target of the size the window shows the virtual screen at (never below it),
    /// made again when that changes; primitives stay in virtual pixels and are scaled on the way.
    /// </summary>
    public void BeginFrame(float shownScale)
    {
        MakeFrameTarget(shownScale);
        if (FrameTarget is not { } frame) return;
        PixelScale = frame.Texture.Width / (float)InputState.ScreenWidth;
        ResumeFrame(frame);
    }

    void MakeFrameTarget(float shownScale)
    {
        var (w, h) = FrameSize(shownScale);
        if (FrameTarget is not { } current || current.Texture.Width != w || current.Texture.Height != h)
        {
            var made = LoadFrameTarget(w, h);
            if (made.Id != 0)
            {
                if (ownTarget && FrameTarget is { } old) Raylib.UnloadRenderTexture(old);
                Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
                FrameTarget = made;
                ownTarget = true;
            }
        }
    }

    /// <summary>
    /// A colour texture with a depth buffer of 16 bits: enough to tell the held images' depths apart (at most
    /// <see cref="HeldLimit"/> of them), and cheaper for a software GL to test and write, pixel by pixel, than
    /// the GL library's own render texture's. That one where the GL's calls for it cannot be found.
    /// </summary>
    static RenderTexture2D LoadFrameTarget(int w, int h)
    {
        FindGlCalls();
        if (genRenderbuffers == null || bindRenderbuffer == null || renderbufferStorage == null) return Raylib.LoadRenderTexture(w, h);
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return Raylib.LoadRenderTexture(w, h);
        uint color = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        uint depth = 0;
        genRenderbuffers(1, &depth);
        bindRenderbuffer(GlRenderbuffer, depth);
        renderbufferStorage(GlRenderbuffer, GlDepth16, w, h);
        bindRenderbuffer(GlRenderbuffer, 0);
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = color, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            // The GL library's own render textures mark their depth buffer with this format.
            Depth = new Texture2D { Id = depth, Width = w, Height = h, Mipmaps = 1, Format = (PixelFormat)19 },
        };
        if (color != 0 && depth != 0)
        {
            Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
            if (Rlgl.FramebufferComplete(fbo)) return target;
        }
        // Letting the framebuffer go lets its depth buffer go with it.
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(w, h);
    }

    /// <summary>
    /// Gets the first frame ready while the window waits for the game: makes the frame's target at that scale
    /// and draws once, into it, each way a frame draws (shapes, lettering, kept images blended, unblended and
    /// against the depth buffer), then clears it. A software GL compiles each such way on its first use, some
    /// milliseconds each, which the first frame would otherwise wait for.
    /// </summary>
    public void Prepare(float shownScale)
    {
        MakeFrameTarget(shownScale);
        if (FrameTarget is not { } frame) return;
        PixelScale = frame.Texture.Width / (float)InputState.ScreenWidth;
        ResumeFrame(frame);
        // Of a size that is no power of two, as kept images are: a software GL may compile those apart.
        var white = stackalloc byte[3 * 3 * 4];
        new Span<byte>(white, 36).Fill(255);
        uint id = Rlgl.LoadTexture(white, 3, 3, PixelFormat.UncompressedR8G8B8A8, 1);
        var tex = new Texture2D { Id = id, Width = 3, Height = 3, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (id != 0)
        {
            Raylib.SetTextureFilter(tex, TextureFilter.Point);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        }
        Span<Vector2> corners = stackalloc Vector2[] { new(0, 0), new(3, 0), new(3, 3) };
        FillPolygon(corners, new Color(1f, 1f, 1f, 0.5f));
        Text("a", Vector2.Zero, 12f, Color.White);
        if (id != 0)
        {
            var parts = new[] { new ImageBlocks.Placed(new ImageBlocks.Part(0, 0, 3, 3, true), 0, 0) };
            Plain();
            Rlgl.DrawRenderBatchActive();
            // The held images: opaque parts unblended against the depth buffer, the rest blended and tested.
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.DisableColorBlend();
            Quads(tex, parts, Vector2.Zero, Vector2.UnitX, Vector2.UnitY, 255, 255, 255, 255, -0.5f);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
            Premultiplied();
            Quads(tex, parts, Vector2.Zero, Vector2.UnitX, Vector2.UnitY, 255, 255, 255, 128, -0.5f);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
            Rlgl.EnableDepthMask();
            // Images drawn in turn: blended, and a large opaque one unblended.
            Quads(tex, parts, Vector2.Zero, Vector2.UnitX, Vector2.UnitY, 255, 255, 255, 128);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Quads(tex, parts, Vector2.Zero, Vector2.UnitX, Vector2.UnitY, 255, 255, 255, 255);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Plain();
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        if (id != 0) Rlgl.UnloadTexture(id);
    }

    /// <summary>The frame target's size for a window that shows the virtual screen at that scale.</summary>
    public static (int Width, int Height) FrameSize(float shownScale)
    {
        float scale = float.IsFinite(shownScale) ? Math.Clamp(shownScale, 1f, MaxScale) : 1f;
        return ((int)MathF.Round(InputState.ScreenWidth * scale), (int)MathF.Round(InputState.ScreenHeight * scale));
    }

    /// <summary>The <see cref="PixelScale"/> a frame shown at that scale is drawn at.</summary>
    public static float PixelScaleFor(float shownScale) => FrameSize(shownScale).Width / (float)InputState.ScreenWidth;

    // Past this the window is larger than any screen the game expects; the picture is stretched instead.
    const float MaxScale = 4f;

    void ResumeFrame(RenderTexture2D frame)
    {
        Raylib.BeginTextureMode(frame);
        // Art is drawn in both windings (flips, mirrored scale), so nothing may be culled.
        Rlgl.DisableBackfaceCulling();
        if (PixelScale != 1f) Rlgl.Scalef(PixelScale, PixelScale, 1f);
    }

    /// <summary>A kept image: the parts of it worth drawing and a plain texture holding them.</summary>
    sealed class Kept
    {
        public Texture2D Texture;
        /// <summary>The image's own size; the texture holds only its parts when that saves enough.</summary>
        public int Width, Height;
        public ImageBlocks.Placed[] Opaque, Clear;
        public int OpaquePixels;
        /// <summary>The cutting and packing, still under way on another thread; finished by <see cref="Ready"/>.</summary>
        public Task<ImageCut> Cutting;
    }

    // The last image whose cutting was started; finished before the next one's pixels are read.
    Kept cuttingLast;

    readonly Dictionary<int, Kept> images = new();
    int nextImage;
    bool premultiplied;

    // Below this many opaque pixels, switching blending off and on costs more than it saves.
    const int UnblendedPixels = 96 * 96;

    // The kept images drawn since the frame was cleared and before anything else: drawn together on the
    // first other call, their opaque parts front to back with the depth buffer, so a pixel hidden behind
    // nearer opaque art (terrain in front of the backdrop, say) costs a depth test instead of a texture
    // read and a blend; then their other parts back to front, tested against those depths. The pixels are
    // those of drawing each image in turn: behind a pixel's nearest opaque part nothing shows anyway.
    struct Held
    {
        public Kept Kept;
        public Vector2 Origin, Across, Up;
        public byte R, G, B, A;
        /// <summary>Where its blended parts still in sight lie in <see cref="shown"/>.</summary>
        public int BlendStart, BlendCount;
    }

    // What nearer opaque parts have covered, as the held images are drawn nearest first; and the parts
    // still to draw (whole or partly in sight), the blended ones of every held image, then those of the
    // one being drawn.
    readonly Coverage coverage = new();
    ImageBlocks.Placed[] shown = new ImageBlocks.Placed[256];
    int shownCount;

    // Each held image has a depth of its own, 1/(n + 1) apart: four steps of a 16-bit depth buffer at least.
    const int HeldLimit = 16383;

    Held[] held = new Held[256];
    int heldCount;
    bool deferring, baking;
    readonly List<Texture2D> freedWhileHeld = new();

    /// <summary>Called before anything that is not a held image: draws what is held first.</summary>
    void Immediate()
    {
        if (deferring && !baking) DrawHeld();
        Plain();
    }

    void DrawHeld()
    {
        deferring = false;
        int n = heldCount;
        heldCount = 0;
        if (n > 0)
        {
            for (int i = 0; i < n; i++) Ready(held[i].Kept);
            Plain();
            Rlgl.DrawRenderBatchActive();
            // Later images are nearer: depth runs from near 1 (the first) down towards 0 (the last).
            float step = 1f / (n + 1);
            var target = FrameTarget.Value.Texture;
            coverage.Reset(target.Width, target.Height, Math.Max(1, (int)PixelScale));
            shownCount = 0;
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.DisableColorBlend();
            for (int i = n - 1; i >= 0; i--)
            {
                ref var h = ref held[i];
                // The parts the depth test would turn away whole are not sent: those off the target, and
                // those behind what nearer images have covered (noted before this image's own opaque parts).
                h.BlendStart = shownCount;
                if (h.A != 255) KeepShown(in h, h.Kept.Opaque, false);
                KeepShown(in h, h.Kept.Clear, false);
                h.BlendCount = shownCount - h.BlendStart;
                if (h.A != 255) continue;
                KeepShown(in h, h.Kept.Opaque, true);
                int start = h.BlendStart + h.BlendCount;
                Quads(h.Kept.Texture, shown.AsSpan(start, shownCount - start), h.Origin, h.Across, h.Up, h.R, h.G, h.B, 255, -(1f - (i + 1) * step));
                shownCount = start;
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
            Premultiplied();
            for (int i = 0; i < n; i++)
            {
                ref var h = ref held[i];
                float z = -(1f - (i + 1) * step);
                Quads(h.Kept.Texture, shown.AsSpan(h.BlendStart, h.BlendCount), h.Origin, h.Across, h.Up, h.R, h.G, h.B, h.A, z);
                h.Kept = null;
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
            Rlgl.EnableDepthMask();
        }
        foreach (var t in freedWhileHeld) Raylib.UnloadTexture(t);
        freedWhileHeld.Clear();
    }

    /// <summary>
    /// Adds to <see cref="shown"/> the parts of a held image that may still show; with <paramref name="covers"/>
    /// (its opaque parts, drawn unblended) each one kept covers its pixels for the farther images.
    /// </summary>
    void KeepShown(in Held h, ImageBlocks.Placed[] parts, bool covers)
    {
        float k = PixelScale;
        // Only an image drawn square to the screen covers the cells inside its parts' corners.
        bool square = h.Across.Y == 0f && h.Up.X == 0f;
        foreach (var whole in parts)
        {
            var (x0, y0, x1, y1) = Box(whole.Part, h.Origin, h.Across, h.Up, k);
            if (coverage.Hides(x0, y0, x1, y1)) continue;
            var pl = whole;
            if (square && (x1 - x0) * (y1 - y0) >= TrimmedPixels)
            {
                pl = Trimmed(whole, h.Origin, h.Across, h.Up, k);
                (x0, y0, x1, y1) = Box(pl.Part, h.Origin, h.Across, h.Up, k);
            }
            if (shownCount == shown.Length) Array.Resize(ref shown, shown.Length * 2);
            shown[shownCount++] = pl;
            if (covers && square) coverage.Cover(x0, y0, x1, y1);
        }
    }

    // A part drawing at least this many pixels loses the rows and columns at its edges that nearer art hides.
    const float TrimmedPixels = 64 * 64;

    /// <summary>
    /// The part less its rows and columns at the edges that are wholly hidden (a backdrop's sky below the hills
    /// in front of it, say): the same texels at the same places, so the same pixels, fewer of them tested.
    /// </summary>
    ImageBlocks.Placed Trimmed(ImageBlocks.Placed pl, Vector2 origin, Vector2 across, Vector2 up, float k)
    {
        var p = pl.Part;
        int top = 0, bottom = p.Height, left = 0, right = p.Width;
        while (bottom - top > 1 && Hidden(left, top, right, top + 1)) top++;
        while (bottom - top > 1 && Hidden(left, bottom - 1, right, bottom)) bottom--;
        while (right - left > 1 && Hidden(left, top, left + 1, bottom)) left++;
        while (right - left > 1 && Hidden(right - 1, top, right, bottom)) right--;
        if (top == 0 && bottom == p.Height && left == 0 && right == p.Width) return pl;
        // A uniform part keeps its one column of texels wherever it is cut.
        return new ImageBlocks.Placed(p with { X = p.X + left, Y = p.Y + top, Width = right - left, Height = bottom - top },
            p.Uniform ? pl.U : pl.U + left, pl.V + top);

        bool Hidden(int c0, int r0, int c1, int r1)
        {
            var (x0, y0, x1, y1) = Box(new ImageBlocks.Part(p.X + c0, p.Y + r0, c1 - c0, r1 - r0, p.Opaque), origin, across, up, k);
            return coverage.Hides(x0, y0, x1, y1);
        }
    }

    /// <summary>The box around a part as drawn, in the target's pixels.</summary>
    static (float X0, float Y0, float X1, float Y1) Box(ImageBlocks.Part p, Vector2 origin, Vector2 across, Vector2 up, float k)
    {
        var a = (origin + across * p.X + up * p.Y) * k;
        var right = across * (p.Width * k);
        var top = up * (p.Height * k);
        var b = a + right;
        var c = a + top;
        var d = b + top;
        return (MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    /// <summary>The parts of an image drawn now, less those wholly off the frame's target (all of them while baking).</summary>
    ReadOnlySpan<ImageBlocks.Placed> OnTarget(ImageBlocks.Placed[] parts, Vector2 origin, Vector2 across, Vector2 up)
    {
        if (baking || FrameTarget is not { } frame) return parts;
        shownCount = 0;
        foreach (var pl in parts)
        {
            var (x0, y0, x1, y1) = Box(pl.Part, origin, across, up, PixelScale);
            if (Coverage.Outside(x0, y0, x1, y1, frame.Texture.Width, frame.Texture.Height)) continue;
            if (shownCount == shown.Length) Array.Resize(ref shown, shown.Length * 2);
            shown[shownCount++] = pl;
        }
        return shown.AsSpan(0, shownCount);
    }

    // Blending: images hold premultiplied colour (so their soft parts keep their brightness) and are
    // drawn with premultiplied blending; everything else is drawn with plain alpha.
    void Plain()
    {
        if (!premultiplied) return;
        Raylib.EndBlendMode();
        premultiplied = false;
    }

    void Premultiplied()
    {
        if (premultiplied) return;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        premultiplied = true;
    }

    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006, RlQuads = 0x0007;

    public int BakeImage(int width, int height, Action<IScreen> draw)
    {
        // Drawing off-screen means leaving the frame's target; inside a clip that cannot be undone cleanly.
        if (FrameTarget is not { } frame || clips.Count > 0 || width <= 0 || height <= 0) return 0;
        Plain();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        FindGlCalls();
        // Read with the GL library's own call, every image is drawn into the corner of one target kept
        // while images are being made; otherwise the texture's pixels are asked for, so each image has a
        // target of its own size.
        bool shared = readPixels != null;
        var target = shared ? SharedTarget(width, height) : MakeTarget(width, height);
        byte* data = null;
        long readBytes = 0;
        bool ownRead = false;
        if (target is { } made)
        {
            // The target's own size would set the viewport and the projection: the image's size puts the
            // image in its corner, its pixels where a target of that size would hold them.
            var rt = made with { Texture = made.Texture with { Width = width, Height = height } };
            Raylib.BeginTextureMode(rt);
            Rlgl.DisableBackfaceCulling();
            Raylib.ClearBackground(new RColor(0, 0, 0, 0));
            // Colour blends as usual, coverage adds up: the image ends up premultiplied.
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            baking = true;
            try { draw(this); }
            finally { baking = false; }
            Rlgl.DrawRenderBatchActive();
            Raylib.EndBlendMode();
            // The last image was cut while this one was drawn; it is finished before this one's pixels are
            // read, so one image's pixels are held at a time.
            if (cuttingLast != null) Ready(cuttingLast);
            if (shared)
            {
                // Read from the target while it is bound: cheaper than asking for the texture's pixels.
                readBytes = (long)made.Texture.Width * made.Texture.Height * 4;
                data = TakeReadBuffer(readBytes);
                readPixels(0, 0, width, height, GlRgba, GlUnsignedByte, data);
                ownRead = true;
                Raylib.EndTextureMode();
            }
            else
            {
                Raylib.EndTextureMode();
                data = (byte*)Rlgl.ReadTexturePixels(made.Texture.Id, width, height, PixelFormat.UncompressedR8G8B8A8);
                // Its pixels are read: the texture they are made again in is the one the cutting chooses.
                FreeTarget(made);
            }
        }
        if (data != null)
        {
            // The cutting needs only the pixels: it goes on while the next image is drawn, and the
            // image is finished (its texture made) when it is first drawn.
            var pixels = (IntPtr)data;
            bool own = ownRead;
            long bytes = readBytes;
            var kept = new Kept { Width = width, Height = height, Cutting = Task.Run(() => CutImage(pixels, bytes, width, height, own)) };
            cuttingLast = kept;
            images[++nextImage] = kept;
        }
        ResumeFrame(frame);
        return data == null ? 0 : nextImage;
    }

    // The target images are drawn into while a frame makes them, grown to the largest asked for (in
    // steps, so a run of backdrops of nearly one size makes it once or twice) and let go when the frame ends.
    RenderTexture2D? shared;
    const int SharedStep = 64;

    RenderTexture2D? SharedTarget(int width, int height)
    {
        if (shared is { } kept && kept.Texture.Width >= width && kept.Texture.Height >= height) return kept;
        int w = RoundUp(width), h = RoundUp(height);
        if (shared is { } small)
        {
            w = Math.Max(w, small.Texture.Width);
            h = Math.Max(h, small.Texture.Height);
            FreeTarget(small);
            shared = null;
        }
        shared = MakeTarget(w, h);
        return shared;
    }

    static int RoundUp(int n) => (n + SharedStep - 1) / SharedStep * SharedStep;

    // A colour target with no depth buffer: art is drawn in order and needs none.
    static RenderTexture2D? MakeTarget(int width, int height)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return null;
        uint drawn = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var rt = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = drawn, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (drawn != 0)
        {
            Rlgl.FramebufferAttach(fbo, drawn, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            if (Rlgl.FramebufferComplete(fbo)) return rt;
        }
        FreeTarget(rt);
        return null;
    }

    static void FreeTarget(RenderTexture2D rt)
    {
        Rlgl.UnloadFramebuffer(rt.Id);
        if (rt.Texture.Id != 0) Rlgl.UnloadTexture(rt.Texture.Id);
    }

    void FreeSharedTarget()
    {
        if (shared is { } rt) FreeTarget(rt);
        shared = null;
    }

    // The GL library's own read of the bound target, found once; null where it cannot be found, and the
    // texture's pixels are asked for instead (a slower path in a software renderer, with the same bytes).
    static delegate* unmanaged<int, int, int, int, int, int, void*, void> readPixels;
    static delegate* unmanaged<int, uint*, void> genRenderbuffers;
    static delegate* unmanaged<int, uint, void> bindRenderbuffer;
    static delegate* unmanaged<int, int, int, int, void> renderbufferStorage;
    const int GlRenderbuffer = 0x8D41, GlDepth16 = 0x81A5;
    static bool glLooked;
    static readonly string[] GlLibraries = { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" };
    const int GlRgba = 0x1908, GlUnsignedByte = 0x1401;

    static void FindGlCalls()
    {
        if (glLooked) return;
        glLooked = true;
        foreach (var name in GlLibraries)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glReadPixels", out var fn))
            {
                readPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)fn;
                if (NativeLibrary.TryGetExport(lib, "glGenRenderbuffers", out var gen)
                    && NativeLibrary.TryGetExport(lib, "glBindRenderbuffer", out var bind)
                    && NativeLibrary.TryGetExport(lib, "glRenderbufferStorage", out var store))
                {
                    genRenderbuffers = (delegate* unmanaged<int, uint*, void>)gen;
                    bindRenderbuffer = (delegate* unmanaged<int, uint, void>)bind;
                    renderbufferStorage = (delegate* unmanaged<int, int, int, int, void>)store;
                }
                break;
            }
    }

    // The buffer the last image's pixels were read into, back from its cutting, for the next one: a fresh
    // buffer of a backdrop's size costs the system some milliseconds to hand over, page by page. Kept, like
    // the target, until the frame ends.
    byte* spareRead;
    long spareBytes;

    byte* TakeReadBuffer(long bytes)
    {
        if (spareRead != null && spareBytes >= bytes)
        {
            var kept = spareRead;
            spareRead = null;
            return kept;
        }
        FreeSpareRead();
        return (byte*)NativeMemory.Alloc((nuint)bytes);
    }

    void GiveBackRead(IntPtr read, long bytes, bool own)
    {
        if (!own) { Raylib.MemFree((void*)read); return; }
        if (spareRead != null && spareBytes >= bytes) { NativeMemory.Free((void*)read); return; }
        FreeSpareRead();
        spareRead = (byte*)read;
        spareBytes = bytes;
    }

    void FreeSpareRead()
    {
        if (spareRead != null) NativeMemory.Free(spareRead);
        spareRead = null;
        spareBytes = 0;
    }

    // Packing the parts is worth its border pixels and an upload when it saves at least this share.
    const float PackedShare = 0.8f;

    // The drawn pixels, read back once, are cut into the parts worth drawing; when those cover well under
    // the whole image, they alone are copied out for a smaller texture. Runs on a pool thread, so it touches
    // no GL; the pixels it was given go back with what it made (to be used again), or are freed here if it fails.
    internal static ImageCut CutImage(IntPtr data, long dataBytes, int w, int h, bool ownRead)
    {
        bool handedOn = false;
        try
        {
            var pixels = new ReadOnlySpan<byte>((byte*)data, w * h * 4);
            var parts = ImageBlocks.Split(pixels, w, h);
            var packed = ImageBlocks.Pack(ImageBlocks.Narrow(pixels, w, parts), w, out int pw, out int ph);
            if ((long)pw * ph < (long)(w * h * PackedShare))
            {
                long bytes = (long)pw * ph * 4;
                var buffer = (byte*)NativeMemory.Alloc((nuint)bytes);
                ImageBlocks.CopyPacked(pixels, w, h, packed, new Span<byte>(buffer, (int)bytes), pw);
                handedOn = true;
                return new ImageCut { Placed = packed, Pixels = (IntPtr)buffer, Width = pw, Height = ph, Read = data, ReadBytes = dataBytes, OwnRead = ownRead };
            }
            var placed = new ImageBlocks.Placed[parts.Count];
            for (int i = 0; i < placed.Length; i++) placed[i] = new ImageBlocks.Placed(parts[i], parts[i].X, parts[i].Y);
            handedOn = true;
            return new ImageCut { Placed = placed, Pixels = data, Width = w, Height = h, Read = data, ReadBytes = dataBytes, OwnRead = ownRead };
        }
        finally
        {
            if (!handedOn) Free(data, ownRead);
        }
    }

    static void Free(IntPtr data, bool own)
    {
        if (own) NativeMemory.Free((void*)data);
        else Raylib.MemFree((void*)data);
    }

    /// <summary>Finishes an image whose cutting was under way: waits for it and makes its texture.</summary>
    void Ready(Kept kept)
    {
        if (kept.Cutting is not { } cutting) return;
        kept.Cutting = null;
        if (ReferenceEquals(kept, cuttingLast)) cuttingLast = null;
        var cut = cutting.GetAwaiter().GetResult();
        uint id = Rlgl.LoadTexture((void*)cut.Pixels, cut.Width, cut.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        FreeBuffers(cut);
        // Without a texture the image draws nothing (its parts are dropped with it).
        var placed = id == 0 ? Array.Empty<ImageBlocks.Placed>() : cut.Placed;
        kept.Texture = new Texture2D { Id = id, Width = cut.Width, Height = cut.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (id != 0)
        {
            // Drawn at the size it was made for, so nearest sampling is as sharp and much cheaper
            // for a software renderer.
            Raylib.SetTextureFilter(kept.Texture, TextureFilter.Point);
            Raylib.SetTextureWrap(kept.Texture, TextureWrap.Clamp);
        }
        kept.Opaque = placed.Where(p => p.Part.Opaque).ToArray();
        kept.Clear = placed.Where(p => !p.Part.Opaque).ToArray();
        foreach (var p in kept.Opaque) kept.OpaquePixels += p.Part.Width * p.Part.Height;
    }

    void FreeBuffers(ImageCut cut)
    {
        if (cut.Pixels != cut.Read) NativeMemory.Free((void*)cut.Pixels);
        if (cut.Drawn) NativeMemory.Free((void*)cut.Read);
        else GiveBackRead(cut.Read, cut.ReadBytes, cut.OwnRead);
    }

    /// <summary>
    /// Takes in images made without the GL (<see cref="FirstViewImages"/>) as if they had been made here: each
    /// is finished (uploaded) when first drawn, as any other. Called before this screen makes an image of its own.
    /// </summary>
    public void Adopt(FirstViewImages prepared)
    {
        foreach (var (id, width, height, cutting) in prepared.TakeImages())
        {
            images[id] = new Kept { Width = width, Height = height, Cutting = cutting };
            nextImage = Math.Max(nextImage, id);
        }
    }

    /// <summary>Finishes (uploads) every image whose cutting is done, waiting for none.</summary>
    public void UploadFinished()
    {
        foreach (var kept in images.Values)
            if (kept.Cutting is { IsCompleted: true }) Ready(kept);
    }

    public void DrawImage(int image, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint)
    {
        var c = ToRaylib(tint);
        // Fully clear (a fade at rest, say): blending would leave every pixel as it is.
        if (c.A == 0 || !images.TryGetValue(image, out var kept)) return;
        float a = c.A / 255f;
        var tex = kept.Texture;
        // The pixel data's first row is the image's bottom one.
        var origin = bottomLeft;
        var across = (bottomRight - bottomLeft) / kept.Width;
        var up = (topLeft - bottomLeft) / kept.Height;
        byte r = (byte)(c.R * a + 0.5f), g = (byte)(c.G * a + 0.5f), b = (byte)(c.B * a + 0.5f);
        // Past so many, what is held is drawn and the rest are drawn in turn: 16 bits of depth tell no more apart.
        if (deferring && !baking && heldCount == HeldLimit) DrawHeld();
        if (deferring && !baking)
        {
            if (heldCount == held.Length) Array.Resize(ref held, held.Length * 2);
            held[heldCount++] = new Held { Kept = kept, Origin = origin, Across = across, Up = up, R = r, G = g, B = b, A = c.A };
            return;
        }
        Ready(kept);
        tex = kept.Texture;
        if (c.A == 255 && kept.OpaquePixels >= UnblendedPixels)
        {
            // Opaque parts untinted by alpha replace what is under them: no blending needed.
            Plain();
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Quads(tex, OnTarget(kept.Opaque, origin, across, up), origin, across, up, r, g, b, 255);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Premultiplied();
        }
        else
        {
            Premultiplied();
            Quads(tex, OnTarget(kept.Opaque, origin, across, up), origin, across, up, r, g, b, c.A);
        }
        Quads(tex, OnTarget(kept.Clear, origin, across, up), origin, across, up, r, g, b, c.A);
    }

    // At most this many quads go to the batch at once, however many parts an image has.
    const int QuadsPerCall = 1024;

    /// <summary>The parts as textured quads; <paramref name="z"/> is their depth when the depth test is on (0 to -1, nearer first).</summary>
    static void Quads(Texture2D tex, ReadOnlySpan<ImageBlocks.Placed> parts, Vector2 origin, Vector2 across, Vector2 up, byte r, byte g, byte b, byte a, float z = float.NaN)
    {
        for (int start = 0; start < parts.Length; start += QuadsPerCall)
            QuadsOnce(tex, parts.Slice(start, Math.Min(QuadsPerCall, parts.Length - start)), origin, across, up, r, g, b, a, z);
    }

    static void QuadsOnce(Texture2D tex, ReadOnlySpan<ImageBlocks.Placed> parts, Vector2 origin, Vector2 across, Vector2 up, byte r, byte g, byte b, byte a, float z)
    {
        if (parts.Length == 0) return;
        bool depth = !float.IsNaN(z);
        float iw = 1f / tex.Width, ih = 1f / tex.Height;
        Rlgl.CheckRenderBatchLimit(parts.Length * 4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(r, g, b, a);
        foreach (var pl in parts)
        {
            var p = pl.Part;
            // A uniform part's one column is stretched across it: a sample that rounds past its edge still
            // reads the border, as with any other part.
            float u0 = pl.U * iw, u1 = (pl.U + p.TexelWidth) * iw;
            float v0 = pl.V * ih, v1 = (pl.V + p.Height) * ih;
            var bl = origin + across * p.X + up * p.Y;
            var right = across * p.Width;
            var top = up * p.Height;
            var tl = bl + top;
            var br = bl + right;
            var tr = br + top;
            if (depth)
            {
                Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(tl.X, tl.Y, z);
                Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(bl.X, bl.Y, z);
                Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(br.X, br.Y, z);
                Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(tr.X, tr.Y, z);
                continue;
            }
            Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(tl.X, tl.Y);
            Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(bl.X, bl.Y);
            Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(br.X, br.Y);
            Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(tr.X, tr.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void FreeImage(int image)
    {
        if (!images.Remove(image, out var kept)) return;
        if (kept.Cutting is { } cutting && heldCount == 0)
        {
            // Never drawn (a held one may be, later this frame): its pixels go without being uploaded.
            kept.Cutting = null;
            if (ReferenceEquals(kept, cuttingLast)) cuttingLast = null;
            FreeBuffers(cutting.GetAwaiter().GetResult());
            return;
        }
        Ready(kept);
        // A held image is still to be drawn this frame.
        if (heldCount > 0) freedWhileHeld.Add(kept.Texture);
        else Raylib.UnloadTexture(kept.Texture);
    }

    /// <summary>Ends the frame's drawing in plain blending, so presenting is unaffected.</summary>
    public void EndFrame()
    {
        Immediate();
        deferring = false;
        if (shared != null)
        {
            // Letting a target go binds the window's framebuffer: what the frame still holds is drawn first,
            // and the frame's target is bound again after.
            Rlgl.DrawRenderBatchActive();
            FreeSharedTarget();
            if (FrameTarget is { } frame) Rlgl.EnableFramebuffer(frame.Id);
        }
        FreeSpareRead();
    }

    static float Roundness(Vector2 size, float radius)
    {
        float m = MathF.Min(size.X, size.Y);
        return m <= 0f ? 0f : Mathf.Clamp01(radius * 2f / m);
    }

    public void FillRoundedRect(Vector2 min, Vector2 size, float radius, Color color)
    {
        Immediate();
        var r = new Rectangle(min.X, min.Y, size.X, size.Y);
        if (radius <= 0f) Raylib.DrawRectangleRec(r, ToRaylib(color));
        else Raylib.DrawRectangleRounded(r, Roundness(size, radius), 8, ToRaylib(color));
    }

    public void StrokeRoundedRect(Vector2 min, Vector2 size, float radius, float width, Color color)
    {
        Immediate();
        var r = new Rectangle(min.X, min.Y, size.X, size.Y);
        Raylib.DrawRectangleRoundedLinesEx(r, Roundness(size, radius), 8, width, ToRaylib(color));
    }

    public void Text(string text, Vector2 topLeft, float size, Color color)
    {
        Immediate();
        fixed (byte* utf8 = Utf8(text)) Raylib.DrawTextEx(font, (sbyte*)utf8, topLeft, size, size * spacingPerSize, ToRaylib(color));
    }

    public Vector2 MeasureText(string text, float size)
    {
        fixed (byte* utf8 = Utf8(text)) return Raylib.MeasureTextEx(font, (sbyte*)utf8, size, size * spacingPerSize);
    }

    // Labels repeat every frame: keep their zero-terminated UTF-8 instead of converting each call.
    readonly Dictionary<string, byte[]> utf8Cache = new();
    const int Utf8CacheLimit = 512;

    byte[] Utf8(string text)
    {
        text ??= "";
        if (utf8Cache.TryGetValue(text, out var bytes)) return bytes;
        if (utf8Cache.Count >= Utf8CacheLimit) utf8Cache.Clear();   // changing counters must not grow it forever
        bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        System.Text.Encoding.UTF8.GetBytes(text, 0, text.Length, bytes, 0);
        utf8Cache[text] = bytes;
        return bytes;
    }

    public void PushClip(Vector2 min, Vector2 size)
    {
        Immediate();
        var r = new Rectangle(min.X, min.Y, size.X, size.Y);
        if (clips.Count > 0) r = Intersect(clips.Peek(), r);
        clips.Push(r);
        Scissor(r);
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        Immediate();
        clips.Pop();
        if (clips.Count == 0) { Raylib.EndScissorMode(); return; }
        Scissor(clips.Peek());
    }

    // Clips are in virtual pixels; the scissor is in the target's.
    void Scissor(Rectangle r)
    {
        float k = PixelScale;
        Raylib.BeginScissorMode((int)(r.X * k), (int)(r.Y * k), (int)MathF.Ceiling(r.Width * k), (int)MathF.Ceiling(r.Height * k));
    }

    static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    public void Dispose()
    {
        heldCount = 0;
        foreach (var t in freedWhileHeld) Raylib.UnloadTexture(t);
        freedWhileHeld.Clear();
        foreach (var id in images.Keys.ToArray()) FreeImage(id);
        FreeSharedTarget();
        FreeSpareRead();
        images.Clear();
        if (ownFont) Raylib.UnloadFont(font);
        if (ownTarget && FrameTarget is { } frame) Raylib.UnloadRenderTexture(frame);
        FrameTarget = null;
    }
}

/// <summary>What cutting an image gave: where its parts lie in the pixels to upload (packed, or the whole image).</summary>
sealed class ImageCut
{
    public ImageBlocks.Placed[] Placed;
    public IntPtr Pixels;
    public int Width, Height;
    /// <summary>The pixels read back (<see cref="Pixels"/> too when the whole image is kept), and how
    /// many bytes their buffer holds; ours to use again, or the GL library's to free.</summary>
    public IntPtr Read;
    public long ReadBytes;
    public bool OwnRead;
    /// <summary>Made on the processor: its buffers are freed once uploaded rather than kept for the next read.</summary>
    public bool Drawn;
}
