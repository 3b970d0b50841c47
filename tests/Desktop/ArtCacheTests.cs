/*
 * Checks when art is baked into a kept image, reused, freed or drawn directly, using a screen that
 * only counts and records calls. Most tests build a one-scene engine with SceneWith, pass the
 * scene to a FrameRenderer and then read what KeepingScreen noted; the budget test calls ArtCache
 * directly. Tests that draw several frames keep the same renderer throughout, because its cache is
 * what carries images from one frame to the next.
 */
using NinjaPath.Desktop.Rendering;

namespace NinjaPath.Tests.Desktop;

/// <summary>Art that stays still is drawn once into a kept image and reused; art that moves is drawn each frame.</summary>
public class ArtCacheTests
{
    /// <summary>A screen that keeps images: records what was drawn into them and where they were put.</summary>
    sealed class KeepingScreen : IScreen
    {
        /// <summary>
        /// Receives the calls made during a bake, so Primitives counts just the shapes drawn
        /// straight to the screen.
        /// </summary>
        public readonly CountingScreen Counter = new();
        public readonly List<(int Id, Vector2 TL, Vector2 TR, Vector2 BR, Vector2 BL, Color Tint)> Draws = new();
        public int Bakes, Freed, Primitives;
        public bool KeepsImages => true;
        public float PixelScale { get; set; } = 1f;
        public readonly List<(int Width, int Height)> Sizes = new();
        int next;

        /// <summary>
        /// Runs the callback at once against Counter, so a nonzero Counter.Calls proves that the
        /// bake painted something. Ids start at 1, and Sizes follows bake order: Sizes[1] belongs
        /// to the second bake.
        /// </summary>
        public int BakeImage(int width, int height, Action<IScreen> draw) { Bakes++; Sizes.Add((width, height)); draw(Counter); return ++next; }
        public void DrawImage(int image, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Color tint) => Draws.Add((image, tl, tr, br, bl, tint));
        public void FreeImage(int image) => Freed++;

        public void Clear(Color color) { }
        /// <summary>
        /// Each shape or text call adds one to Primitives, so a count of zero means the frame was
        /// made of kept images alone; Clear and the clip calls are left out of the count.
        /// </summary>
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Primitives++;
        public void FillCircle(Vector2 center, float radius, Color color) => Primitives++;
        public void StrokeCircle(Vector2 center, float radius, float width, Color color) => Primitives++;
        public void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color) => Primitives++;
        public void Line(Vector2 a, Vector2 b, float width, Color color) => Primitives++;
        public void FillRoundedRect(Vector2 min, Vector2 size, float radius, Color color) => Primitives++;
        public void StrokeRoundedRect(Vector2 min, Vector2 size, float radius, float width, Color color) => Primitives++;
        public void Text(string text, Vector2 topLeft, float size, Color color) => Primitives++;
        public Vector2 MeasureText(string text, float size) => new(text.Length * size / 2f, size);
        public void PushClip(Vector2 min, Vector2 size) { }
        public void PopClip() { }
    }

    /// <summary>
    /// Registers the art before the scene loads, so the names that the sprites use already exist
    /// when they are first drawn. The build callback has run by the time this returns, which lets a
    /// test capture a sprite in it and change it afterwards.
    /// </summary>
    static (Engine, Scene) SceneWith(Action<Engine> art, Action<Scene> build)
    {
        var engine = TestEngine.Create();
        art(engine);
        engine.Scenes.Register("t", s =>
        {
            var cam = s.CreateObject("cam");
            cam.AddComponent<Camera>().OrthographicSize = 5f;   // 72 pixels per unit
            cam.Transform.Position = new Vector3(0, 0, -10);
            build(s);
        });
        return (engine, engine.Scenes.LoadNow("t"));
    }

    /// <summary>
    /// The art name also serves as the object's name, and size is in world units, not pixels.
    /// </summary>
    static SpriteRenderer Sprite(Scene s, string art, Vector3 at, Vector2 size)
    {
        var sr = s.CreateObject(art).AddComponent<SpriteRenderer>();
        sr.Transform.Position = at;
        sr.Sprite = art;
        sr.Size = size;
        return sr;
    }

    /// <summary>
    /// The painter ignores its second argument, the one "flame" reads its time from, so the picture
    /// is the same in every frame.
    /// </summary>
    static void Block(Engine e) => e.Art.Register("block", new Vector2(2, 1), (p, _) => p.Box(Vector2.Zero, new Vector2(2, 1), new Color(0.3f, 0.6f, 0.3f)));

    [Fact]
    public void StillArtIsDrawnOnceAndItsImageReused()
    {
        // Both sprites share one art and one size and differ only in position, so a single image
        // can serve them: 3 frames × 2 sprites give 6 draws from 1 bake.
        var (engine, scene) = SceneWith(Block, s => { Sprite(s, "block", new Vector3(-2, 0, 0), new Vector2(2, 1)); Sprite(s, "block", new Vector3(2, 1, 0), new Vector2(2, 1)); });
        var renderer = new FrameRenderer(engine);
        var screen = new KeepingScreen();
        for (int i = 0; i < 3; i++) renderer.Draw(scene, screen);
        Assert.Equal(1, screen.Bakes);
        Assert.Equal(6, screen.Draws.Count);
        Assert.Equal(0, screen.Primitives);
        Assert.True(screen.Counter.Calls > 0, "the bake drew the art");
    }

    /// <summary>
    /// Mirroring and turning are tried separately. The last check measures the diagonal, which
    /// neither of them changes: 2 × 72 = 144 by 72 pixels gives √(144² + 72²) ≈ 161, with up to 12%
    /// more allowed for the margin.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(false, 90f)]
    public void TheImageLandsWhereTheArtWouldBeDrawn(bool flip, float turn)
    {
        var (engine, scene) = SceneWith(Block, s =>
        {
            var sr = Sprite(s, "block", new Vector3(1, 1, 0), new Vector2(2, 1));
            sr.FlipX = flip;
            sr.Transform.RotationZ = turn;
            sr.Color = new Color(1, 1, 1, 0.5f);
        });
        var screen = new KeepingScreen();
        new FrameRenderer(engine).Draw(scene, screen);
        var d = Assert.Single(screen.Draws);
        var cam = scene.MainCamera;
        // The art's top-left corner (-1, 0.5), flipped and turned as the sprite is, within the bounds' small margin.
        var local = new Vector2(flip ? 1f : -1f, 0.5f);
        var rad = turn * MathF.PI / 180f;
        // Rotates the corner about the sprite's centre (1, 1), then shifts it there. Unturned,
        // (-1, 0.5) lands on (0, 1.5); mirrored, (1, 0.5) lands on (2, 1.5); at 90 degrees, (-1,
        // 0.5) becomes (-0.5, -1) and lands on (0.5, 0).
        var world = new Vector2(1 + local.X * MathF.Cos(rad) - local.Y * MathF.Sin(rad), 1 + local.X * MathF.Sin(rad) + local.Y * MathF.Cos(rad));
        var expected = cam.WorldToScreenPoint(new Vector3(world, 0));
        // The bounds take in the ink line round the box and a small margin: under ten pixels.
        Assert.InRange(Vector2.Distance(d.TL, expected), 0f, 10f);
        // The sprite's half transparency has to reach the screen through the tint of the draw.
        Assert.Equal(0.5f, d.Tint.A, 3);
        // Opposite corners span the sprite's 2 × 1 units at 72 pixels a unit.
        Assert.InRange(Vector2.Distance(d.TL, d.BR), 161f, 161f * 1.12f);
    }

    [Fact]
    public void FullyClearArtIsNeitherMadeNorDrawnUntilItShows()
    {
        SpriteRenderer fade = null;
        var (engine, scene) = SceneWith(Block, s => { fade = Sprite(s, "block", Vector3.Zero, new Vector2(2, 1)); fade.Color = new Color(0, 0, 0, 0); });
        var renderer = new FrameRenderer(engine);
        var screen = new KeepingScreen();
        renderer.Draw(scene, screen);
        Assert.Equal(0, screen.Bakes);
        Assert.Empty(screen.Draws);
        Assert.Equal(0, screen.Primitives);
        // An alpha of 0.01 must already count as showing. The same renderer draws again, so the
        // earlier skip must not be remembered for this sprite.
        fade.Color = new Color(0, 0, 0, 0.01f);
        renderer.Draw(scene, screen);
        Assert.Equal(1, screen.Bakes);
        Assert.Single(screen.Draws);
    }

    [Fact]
    public void ArtThatMovesWithTimeIsDrawnEveryFrame()
    {
        // The radius depends on LocalTime, so a kept image would freeze the flame. Each of the two
        // frames must draw its one circle directly, although the test does not advance the engine
        // between them.
        var (engine, scene) = SceneWith(
            e => e.Art.Register("flame", Vector2.One, (p, f) => p.FillCircle(Vector2.Zero, 0.3f + 0.1f * MathF.Sin(f.LocalTime * 5f), Color.White)),
            s => Sprite(s, "flame", Vector3.Zero, Vector2.One));
        var screen = new KeepingScreen();
        var renderer = new FrameRenderer(engine);
        renderer.Draw(scene, screen);
        renderer.Draw(scene, screen);
        Assert.Equal(0, screen.Bakes);
        Assert.Equal(2, screen.Primitives);
    }

    [Fact]
    public void ImagesAreMadeAtTheScaleTheFrameIsShownAndMadeAgainWhenItChanges()
    {
        var (engine, scene) = SceneWith(Block, s => Sprite(s, "block", Vector3.Zero, new Vector2(2, 1)));
        var renderer = new FrameRenderer(engine);
        var screen = new KeepingScreen();
        renderer.Draw(scene, screen);
        // The change of scale forces one new bake and frees the old image; the third draw, at an
        // unchanged scale, reuses the new one. That makes 2 bakes and 1 free over three frames.
        screen.PixelScale = 2f;
        renderer.Draw(scene, screen);
        renderer.Draw(scene, screen);
        Assert.Equal(2, screen.Bakes);
        Assert.Equal(1, screen.Freed);
        // Twice the pixels each way, give or take the rounding of sizes to a few pixels.
        Assert.InRange(screen.Sizes[1].Width, 2 * screen.Sizes[0].Width - 3 * ArtCache.Grain, 2 * screen.Sizes[0].Width);
        Assert.InRange(screen.Sizes[1].Height, 2 * screen.Sizes[0].Height - 3 * ArtCache.Grain, 2 * screen.Sizes[0].Height);
        // Still placed in virtual pixels: the frame's own scaling makes them sharp.
        Assert.Equal(screen.Draws[0].TL, screen.Draws[1].TL);
        // Draws[0] was made at scale 1 and Draws[1] at scale 2, so equal corners show that the
        // scale affects the image's pixels but not its place.
        Assert.Equal(screen.Draws[0].BR, screen.Draws[1].BR);
    }

    [Fact]
    public void KeptImagesStayWithinTheBudget()
    {
        const int Count = 12;
        var (engine, scene) = SceneWith(
            e => { for (int i = 0; i < Count; i++) e.Art.Register("big" + i, Vector2.One, (p, _) => p.FillRect(Vector2.Zero, Vector2.One, Color.White)); },
            s => { });
        var cache = new ArtCache();
        var screen = new KeepingScreen();
        // Each of these is 1900 pixels square: a dozen of them is more than the budget holds.
        var big = Matrix3x2.CreateScale(1900f, -1900f);
        // Each name needs its own image of at least 1900 × 1900 = 3.61 million pixels, about 43
        // million for all twelve. TryDraw must still succeed once the budget is reached, which it
        // can do only by freeing earlier images.
        for (int i = 0; i < Count; i++)
            Assert.True(cache.TryDraw(screen, "big" + i, engine.Art.Get("big" + i), default, big, Color.White));
        Assert.True(cache.Pixels <= ArtCache.PixelBudget);
        Assert.True(screen.Freed > 0);
        // Every image made is either still kept or was freed, so the cache's own count must agree
        // with the frees the screen saw.
        Assert.Equal(Count - screen.Freed, cache.ImageCount);
    }

    [Fact]
    public void TilesOutOfViewAreNotDrawn()
    {
        var (engine, scene) = SceneWith(Block, s =>
        {
            var sr = Sprite(s, "block", Vector3.Zero, new Vector2(400, 1));
            // 400 units over 200 tiles makes each tile 2 units wide, so about 18 / 2 = 9 fit in
            // view, plus those cut by the edges.
            sr.Tiling = new Vector2(200, 1);
        });
        var screen = new KeepingScreen();
        new FrameRenderer(engine).Draw(scene, screen);
        // The view is about 18 units wide: some ten 2-unit tiles, not two hundred.
        Assert.InRange(screen.Draws.Count, 8, 16);
    }

    /// <summary>
    /// The first view is recorded at scale 1, so 1 is the matching case and 1.5 the one that forces
    /// a new image.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(1.5f, 1)]
    public void TheFirstViewsImagesPassToTheScreenThatTakesThemOver(float windowScale, int madeAgain)
    {
        var (engine, scene) = SceneWith(Block, s => Sprite(s, "block", Vector3.Zero, new Vector2(2, 1)));
        var renderer = new FrameRenderer(engine);
        var firstView = new FirstViewImages(1f);
        renderer.Draw(scene, firstView);
        Assert.Equal((1, 0), (firstView.Images, firstView.LeftToGl));
        var screen = new KeepingScreen { PixelScale = windowScale };
        // The handover must come before the new screen's first draw, so that the renderer's cache
        // finds its image there instead of baking another.
        renderer.Cache.HandOver(firstView, screen);
        renderer.Draw(scene, screen);
        // At the scale the view was recorded at, the image is drawn as it was made; at another the screen that
        // took it over frees it and the image is made again.
        Assert.Equal((madeAgain, madeAgain), (screen.Bakes, screen.Freed));
        Assert.Single(screen.Draws);
        // With no bake on this screen, id 1 can only have come from the first view. In the other
        // case the screen's own first bake is also numbered 1, so the check would prove nothing.
        if (madeAgain == 0) Assert.Equal(1, screen.Draws[0].Id);
    }
}
