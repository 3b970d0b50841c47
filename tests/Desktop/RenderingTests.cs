/*
 * Checks what the world and UI passes draw, and where, by running them against a RecordingScreen.
 * Each drawing test registers any art it needs, builds a scene through SceneWith, draws it, then
 * compares the recorded calls with positions, colours or an order worked out by hand. World
 * results are compared through the scene's camera, UI results relative to the rect's own
 * ScreenRect. World y grows upwards and screen y downwards, so a mark above the middle of a UI
 * image has a negative y offset.
 */
using NinjaPath.Desktop.Rendering;

namespace NinjaPath.Tests.Desktop;

public class RenderingTests
{
    // A 2×1 art whose only mark is a dot at its local (+0.5, +0.25): where it lands shows the whole mapping.
    static Engine EngineWithDotArt()
    {
        var engine = TestEngine.Create();
        // The offsets differ on the two axes, so a flip and a quarter turn each send the dot to a
        // different place. The uneven colour channels let a test tell a multiplied tint from a
        // replaced colour.
        engine.Art.Register("dot", new Vector2(2, 1), (p, _) => p.FillCircle(new Vector2(0.5f, 0.25f), 0.1f, new Color(1, 0.5f, 0.5f)));
        return engine;
    }

    static Scene SceneWith(Engine engine, Action<Scene> build)
    {
        // The builder runs inside LoadNow, so variables that a test assigns in its build callback
        // are set once SceneWith returns.
        engine.Scenes.Register("t", s =>
        {
            var cam = s.CreateObject("cam");
            cam.AddComponent<Camera>().OrthographicSize = 5f;   // 72 pixels per unit
            cam.Transform.Position = new Vector3(0, 0, -10);
            build(s);
        });
        return engine.Scenes.LoadNow("t");
    }

    static SpriteRenderer Sprite(Scene s, string name, string art, Vector3 at)
    {
        var go = s.CreateObject(name);
        go.Transform.Position = at;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = art;
        // This equals the natural size of the dot art, so that art is drawn unstretched until a
        // test changes Size.
        sr.Size = new Vector2(2, 1);
        return sr;
    }

    /// <summary>
    /// Each row starts from a sprite at (3, 1) whose dot is at (+0.5, +0.25), giving (3.5, 1.25)
    /// when nothing is changed. A quarter turn makes the offset (-0.25, +0.5), hence (2.75, 1.5). A
    /// width of 4 for an art 2 wide doubles only the x offset, hence (4, 1.25).
    /// </summary>
    public static IEnumerable<object[]> Placements() => new[]
    {
        // scale, z turn, flipX, size, tint alpha → world point of the dot
        new object[] { new Vector3(1, 1, 1), 0f, false, new Vector2(2, 1), new Vector2(3.5f, 1.25f) },
        new object[] { new Vector3(-1, 1, 1), 0f, false, new Vector2(2, 1), new Vector2(2.5f, 1.25f) },   // facing left
        new object[] { new Vector3(1, 1, 1), 0f, true, new Vector2(2, 1), new Vector2(2.5f, 1.25f) },
        new object[] { new Vector3(1, 1, 1), 90f, false, new Vector2(2, 1), new Vector2(2.75f, 1.5f) },
        new object[] { new Vector3(2, 2, 1), 0f, false, new Vector2(2, 1), new Vector2(4f, 1.5f) },
        new object[] { new Vector3(1, 1, 1), 0f, false, new Vector2(4, 1), new Vector2(4f, 1.25f) },    // stretched twice as wide
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void SpriteArtFollowsTransformFlipAndSize(Vector3 scale, float turn, bool flip, Vector2 size, Vector2 expectedWorld)
    {
        var engine = EngineWithDotArt();
        SpriteRenderer sr = null;
        var scene = SceneWith(engine, s => sr = Sprite(s, "a", "dot", new Vector3(3, 1, 0)));
        // These are set after the scene has loaded and no frame is run, so the pass must take them
        // from the components at the time it draws.
        sr.Transform.LocalScale = scale;
        sr.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        sr.FlipX = flip;
        sr.Size = size;
        sr.Color = new Color(1, 1, 1, 0.5f);
        var screen = new RecordingScreen();
        new WorldPass(engine.Art, engine.Log).Draw(scene, screen);

        // Single also proves that the pass adds no call of its own, such as a clear, around the
        // art.
        var dot = Assert.Single(screen.Calls);
        var expected = scene.MainCamera.WorldToScreenPoint(expectedWorld.ToV3());
        Assert.InRange(Vector2.Distance(expected, dot.Points[0]), 0f, 0.01f);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.5f), dot.Color);   // tint multiplies
    }

    [Fact]
    public void TilingRepeatsTheArtAcrossTheSize()
    {
        var engine = EngineWithDotArt();
        SpriteRenderer sr = null;
        var scene = SceneWith(engine, s => sr = Sprite(s, "floor", "dot", Vector3.Zero));
        sr.Size = new Vector2(6, 1);
        // Three tiles across 6 units are 2 wide each, with their middles at -2, 0 and 2. The dot
        // is 0.5 to the right of each.
        sr.Tiling = new Vector2(3, 1);
        var screen = new RecordingScreen();
        new WorldPass(engine.Art, engine.Log).Draw(scene, screen);
        var xs = screen.Calls.Select(c => scene.MainCamera.ScreenToWorldPoint(c.Points[0]).X).ToArray();
        Assert.Equal(new[] { -1.5f, 0.5f, 2.5f }, xs.Select(x => MathF.Round(x, 3)));
    }

    /// <summary>
    /// The offset counts in tiles, 2 units wide here, and a positive one slides the art left: 0.25
    /// moves each dot by -0.5, and a fourth tile fills the gap on the right. Whole tiles make no
    /// difference, so 1.25 gives the same as 0.25. A scale of 2 makes six tiles 1 unit wide, in
    /// which the dot sits only 0.25 from the middle.
    /// </summary>
    [Theory]
    // texture offset, texture scale → world x of the dots (the art's dot sits 0.5 right of each tile's middle)
    [InlineData(0f, 1f, new[] { -1.5f, 0.5f, 2.5f })]
    [InlineData(0.25f, 1f, new[] { -2f, 0f, 2f, 4f })]
    [InlineData(1.25f, 1f, new[] { -2f, 0f, 2f, 4f })]
    [InlineData(-0.25f, 1f, new[] { -3f, -1f, 1f, 3f })]
    [InlineData(0f, 2f, new[] { -2.25f, -1.25f, -0.25f, 0.75f, 1.75f, 2.75f })]
    public void AMaterialsTextureOffsetSlidesTheTilesAndItsScaleRepeatsThem(float offset, float scale, float[] dots)
    {
        var engine = EngineWithDotArt();
        SpriteRenderer sr = null;
        var scene = SceneWith(engine, s => sr = Sprite(s, "river", "dot", Vector3.Zero));
        sr.Size = new Vector2(6, 1);
        sr.Tiling = new Vector2(3, 1);
        sr.Material = new Material { TextureOffset = new Vector2(offset, 0f), TextureScale = new Vector2(scale, 1f) };
        var screen = new RecordingScreen();
        new WorldPass(engine.Art, engine.Log).Draw(scene, screen);
        // Sorted because only the places matter here, not the order in which the tiles are drawn.
        var xs = screen.Calls.Select(c => MathF.Round(scene.MainCamera.ScreenToWorldPoint(c.Points[0]).X, 3)).OrderBy(x => x);
        Assert.Equal(dots, xs);
    }

    [Fact]
    public void OrderIsSortingOrderThenFartherFirstAndOffscreenIsCulled()
    {
        var engine = TestEngine.Create();
        foreach (var name in new[] { "back", "near", "far", "front", "away" })
        {
            // The length of the name is coded into the red channel, so a recorded circle can be
            // traced to its sprite: far is 3, back and near are 4, front is 5.
            var colour = new Color(name.Length / 10f, 0, 0);
            engine.Art.Register(name, Vector2.One, (p, _) => p.FillCircle(Vector2.Zero, 0.1f, colour));
        }
        var scene = SceneWith(engine, s =>
        {
            // This one is the farthest from the camera, which stands at z = -10, yet it is drawn
            // last: sorting order outranks depth. Depth only decides between near and far, which
            // share order 1.
            Sprite(s, "front", "front", new Vector3(0, 0, 5)).SortingOrder = 2;
            Sprite(s, "near", "near", new Vector3(0, 0, -1)).SortingOrder = 1;
            Sprite(s, "far", "far", new Vector3(0, 0, 3)).SortingOrder = 1;
            Sprite(s, "back", "back", new Vector3(0, 0, 0)).SortingOrder = -5;
            // The camera sees 1280 / 72, about 17.8 units across, so x = 40 is far outside the
            // view.
            Sprite(s, "away", "away", new Vector3(40, 0, 0));
        });
        var screen = new RecordingScreen();
        var pass = new WorldPass(engine.Art, engine.Log);
        pass.Draw(scene, screen);
        var order = screen.Calls.Select(c => (int)MathF.Round(c.Color.R * 10)).ToArray();
        Assert.Equal(new[] { 4, 3, 4, 5 }, order);    // back, far, near, front; "away" culled
        // The name "away" has four letters too, so the count confirms that it was left out.
        Assert.Equal(4, pass.DrawnCount);
    }

    [Fact]
    public void MissingArtDrawsAMagentaPlaceholderAndLogsOnce()
    {
        var engine = TestEngine.Create();
        var scene = SceneWith(engine, s =>
        {
            Sprite(s, "a", "no_such_sprite", Vector3.Zero);
            Sprite(s, "b", "no_such_sprite", new Vector3(1, 0, 0));
        });
        var screen = new RecordingScreen();
        // One pass draws twice with two sprites missing the same art, so the name is looked up in
        // vain four times but may be logged only once.
        var pass = new WorldPass(engine.Art, engine.Log);
        pass.Draw(scene, screen);
        pass.Draw(scene, screen);
        Assert.Contains(screen.Calls, c => c.Kind == "polygon" && c.Color == new Color(1, 0, 1));
        Assert.Single(engine.Log.Lines, l => l.Text.Contains("no_such_sprite"));
    }

    [Fact]
    public void TrailFadesFromHeadToTail()
    {
        var engine = TestEngine.Create();
        TrailRenderer trail = null;
        var scene = SceneWith(engine, s =>
        {
            trail = s.CreateObject("t").AddComponent<TrailRenderer>();
            // Longer than the 0.4 seconds the loop below runs for, so no point of the trail
            // expires before it is drawn.
            trail.Time = 1f;
            trail.StartColor = new Color(1, 1, 1, 1);
            trail.EndColor = new Color(1, 1, 1, 0);
        });
        for (int i = 0; i < 4; i++)
        {
            // The object moves before each frame, so the trail gets four separate points, at x = 0
            // to 3, and three segments between them.
            trail.Transform.Position = new Vector3(i, 0, 0);
            engine.RunFrame(0.1f);
        }
        var screen = new RecordingScreen();
        new WorldPass(engine.Art, engine.Log).Draw(scene, screen);
        var alphas = screen.Calls.Where(c => c.Kind == "polygon").Select(c => c.Color.A).ToArray();
        Assert.Equal(3, alphas.Length);
        Assert.True(alphas[0] < alphas[1] && alphas[1] < alphas[2], string.Join(" ", alphas));   // oldest first, most faded
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 10f, 20f, 25f, 50f)]
    [InlineData(FillMethod.Vertical, 0.25f, 10f, 57.5f, 100f, 12.5f)]
    [InlineData(FillMethod.None, 0.25f, 10f, 20f, 100f, 50f)]
    public void LinearFillsShowThePartFromLeftOrBottom(FillMethod method, float fill, float x, float y, float w, float h)
    {
        // The rect runs from y = 20 to 70 with y growing downwards. A vertical quarter is 50 ×
        // 0.25 = 12.5 high and stands on the bottom edge, so it starts at 70 - 12.5 = 57.5. With
        // None the fill amount is ignored.
        var (min, size) = UIPass.FilledPart(method, fill, new Vector2(10, 20), new Vector2(100, 50));
        Assert.Equal((new Vector2(x, y), new Vector2(w, h)), (min, size));
    }

    [Theory]
    // the image's turn → where the dot at the art's (+0.5, +0.25) lands, from the image's middle, in pixels
    [InlineData(0f, 25f, -12.5f)]
    [InlineData(90f, -12.5f, -25f)]
    public void ACanvasImageTurnsAboutItsMiddle(float turn, float dx, float dy)
    {
        var engine = EngineWithDotArt();
        UIRect rect = null;
        var scene = SceneWith(engine, s =>
        {
            var canvas = s.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            var go = s.CreateObject("spinner", canvas.Transform);
            rect = go.AddComponent<UIRect>();
            rect.Size = new Vector2(100, 50);   // the 2 × 1 art fits at 50 pixels a unit
            go.AddComponent<UIImage>().Sprite = "dot";
            go.Transform.RotationZ = turn;
        });
        var screen = new RecordingScreen();
        new UIPass(engine.Art).Draw(scene, screen);
        var dot = Assert.Single(screen.Calls, c => c.Kind == "circle");
        var (min, size) = rect.ScreenRect();
        // Measured from the middle because that is the point the image turns about. Unturned, the
        // dot is 0.5 × 50 = 25 to the right and 0.25 × 50 = 12.5 up. A quarter turn anticlockwise
        // takes it to 12.5 left and 25 up.
        var offset = dot.Points[0] - (min + size / 2f);
        Assert.Equal(dx, offset.X, 2);
        Assert.Equal(dy, offset.Y, 2);
    }

    [Fact]
    public void CanvasesDrawInSortOrderAndScrollRowsClipTheirChildren()
    {
        var engine = TestEngine.Create();
        var scene = SceneWith(engine, s =>
        {
            // Each panel has its own colour, which is how the recorded rects are told apart below.
            GameObject Panel(string name, Transform parent, Color c)
            {
                var go = s.CreateObject(name, parent);
                go.AddComponent<UIRect>().Size = new Vector2(200, 100);
                go.AddComponent<UIImage>().Color = c;
                return go;
            }
            // Created first but given the higher SortOrder, so drawing in creation order would
            // fail the test.
            var top = s.CreateObject("top");
            top.AddComponent<Canvas>().SortOrder = 5;
            Panel("on top", top.Transform, Color.Red);
            var under = s.CreateObject("under");
            under.AddComponent<Canvas>().SortOrder = 1;
            var row = Panel("row", under.Transform, Color.Blue);
            row.AddComponent<UIScrollRow>();
            // The only child of the scroll row, and so the only panel expected between clip and
            // unclip. The row's own fill comes before the clip.
            Panel("in row", row.Transform, Color.Green);
            var hidden = Panel("hidden", under.Transform, Color.Black);
            hidden.SetActive(false);
            var gauge = Panel("gauge", under.Transform, Color.Yellow);
            gauge.GetComponent<UIImage>().FillMethod = FillMethod.Radial;
            gauge.GetComponent<UIImage>().FillAmount = 0.25f;
        });
        var screen = new RecordingScreen();
        new UIPass(engine.Art).Draw(scene, screen);
        // Rects are named by colour and the other kinds by kind. The gauge therefore appears as
        // "sector" and not as yellow, because a radial fill is drawn as a sector.
        var kinds = screen.Calls.Where(c => c.Kind is "rect" or "clip" or "unclip" or "sector")
            .Select(c => c.Kind == "rect" ? c.Color.ToString() : c.Kind).ToArray();
        // The canvas with SortOrder 1 comes first and red, from the canvas with 5, last. Black is
        // absent because its panel is inactive, and the unclip comes before the gauge, so the clip
        // doesn't reach the row's siblings.
        Assert.Equal(new[] { Color.Blue.ToString(), "clip", Color.Green.ToString(), "unclip", "sector", Color.Red.ToString() }, kinds);
        // The recorder keeps the sweep as Size: a quarter of 360 degrees is 90.
        Assert.Equal(90f, screen.Calls.Single(c => c.Kind == "sector").Size);
    }

    [Fact]
    public void ButtonStateTintsItsImage()
    {
        var engine = TestEngine.Create();
        UIButton button = null;
        var scene = SceneWith(engine, s =>
        {
            var canvas = s.CreateObject("c");
            canvas.AddComponent<Canvas>();
            var go = s.CreateObject("b", canvas.Transform);
            go.AddComponent<UIRect>();
            go.AddComponent<UIImage>().Color = new Color(1, 1, 1);
            button = go.AddComponent<UIButton>();
            button.DisabledColor = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        });
        // Takes a new screen each time, so First finds the fill of this draw and not of an earlier
        // one.
        Color Fill()
        {
            var screen = new RecordingScreen();
            new UIPass(engine.Art).Draw(scene, screen);
            return screen.Calls.First(c => c.Kind == "rect").Color;
        }
        Assert.Equal(Color.White, Fill());
        // No frame runs between this change and the next draw, so the tint has to follow the
        // button's state at drawing time. The image is white, so multiplying leaves exactly
        // DisabledColor.
        button.Interactable = false;
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), Fill());
    }

    // A label 400 wide at 20 px: "wide one" is 80 px wide and "two" 30; each line sits by the label's alignment.
    [Theory]
    [InlineData(TextAlign.Center, 160f, 185f)]
    [InlineData(TextAlign.Left, 0f, 0f)]
    [InlineData(TextAlign.Right, 320f, 370f)]
    public void EveryLineOfAWrappedLabelKeepsItsAlignment(TextAlign align, float firstX, float secondX)
    {
        var engine = TestEngine.Create();
        UIRect rect = null;
        var scene = SceneWith(engine, s =>
        {
            var canvas = s.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            var go = s.CreateObject("label", canvas.Transform);
            rect = go.AddComponent<UIRect>();
            rect.Size = new Vector2(400, 100);
            var text = go.AddComponent<UIText>();
            text.Text = "wide one\ntwo";
            text.FontSize = 20f;
            text.Align = align;
            // With the outline off, each line of the label is recorded as a single text call.
            text.Outline = false;
        });
        var screen = new RecordingScreen();
        new UIPass(engine.Art).Draw(scene, screen);
        var lines = screen.Calls.Where(c => c.Kind == "text").ToArray();
        Assert.Equal(new[] { "wide one", "two" }, lines.Select(c => c.Text));
        var (min, _) = rect.ScreenRect();
        // The free width is shared out for each line by itself. Centred, the first line starts at
        // (400 - 80) / 2 = 160 and the second at (400 - 30) / 2 = 185; aligned right, they start
        // at 320 and 370.
        Assert.Equal(firstX, lines[0].Points[0].X - min.X, 2);
        Assert.Equal(secondX, lines[1].Points[0].X - min.X, 2);
        // The block of two lines is centred in the label's height, a line and its gap apart.
        Assert.Equal((100f - 42f) / 2f, lines[0].Points[0].Y - min.Y, 2);
        // The second line starts 20 + 2 = 22 pixels below the first, matching the 42 pixel height
        // that MeasureText gives for both lines.
        Assert.Equal(20f + RecordingScreen.LineGap, lines[1].Points[0].Y - lines[0].Points[0].Y, 2);
    }
}
