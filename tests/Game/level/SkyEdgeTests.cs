using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>
/// A tall level lets the camera climb past the top of the backdrop's sky; what shows there is the
/// scene's clear colour, which must be the colour the sky picture ends in, or a strip of another
/// colour runs across the top of the view.
/// </summary>
public class SkyEdgeTests
{
    [Theory]
    [InlineData("Truc1", "Truc")]
    [InlineData("Rung1", "Rung")]
    [InlineData("Nui1", "Nui")]
    [InlineData("Boss1", "Boss")]
    public void ThePastTheSkyColourIsTheColourAlongTheSkysTopEdge(string level, string look)
    {
        var engine = LevelFixture.Create();
        Assert.NotNull(LevelFixture.Load(engine, level));
        var background = engine.ActiveScene.Background;

        var sky = engine.Art.Get(LevelArt.SpriteFor(look, LevelArt.Layers[0]));
        float top = LevelArt.LayerSize.Y / 2f - 0.05f;
        foreach (float x in new[] { -11.5f, -6f, 0f, 6f, 11.5f })
        {
            var p = new TopmostAt(new Vector2(x, top));
            sky.Draw(p, new ArtFrame("", 0f, 0f, null));
            Assert.True(p.Colour.HasValue, $"{look}: nothing drawn at ({x}, {top})");
            Assert.True(Close(p.Colour.Value, background), $"{look}: the sky's top edge at x {x} is {p.Colour}, past it the view shows {background}");
        }
    }

    [Theory]
    // level, look, has a sun or moon
    [InlineData("Truc1", "Truc", true)]
    [InlineData("Rung1", "Rung", false)]
    [InlineData("Nui1", "Nui", true)]
    [InlineData("Boss1", "Boss", true)]
    public void TheSunOrMoonStandsOnceInTheSkyAndTravelsWithTheView(string level, string look, bool hasBody)
    {
        // The sky layer is a row of tiles narrower than the view: a sun in it came round again every tile,
        // so two stood in the sky whenever one neared the side of the view.
        var engine = LevelFixture.Create();
        Assert.NotNull(LevelFixture.Load(engine, level));
        var bodies = engine.ActiveScene.FindObjectsOfType<SpriteRenderer>(true).Where(r => r.Sprite == LevelArt.SpriteFor(look, LevelArt.SkyBody)).ToList();
        if (!hasBody) { Assert.Empty(bodies); return; }
        var body = Assert.Single(bodies);
        // The tiled sky itself holds no disc then (the forest's canopy, a row of them evenly across the
        // whole tile, joins up from tile to tile).
        var discs = new Discs();
        engine.Art.Get(LevelArt.SpriteFor(look, LevelArt.Layers[0])).Draw(discs, new ArtFrame("", 0f, 0f, null));
        Assert.Equal(0, discs.Count);
        var camera = engine.ActiveScene.MainCamera.Transform;
        var from = body.Transform.Position - camera.Position;
        camera.Position += new Vector3(40f, 3f, 0f);
        Assert.Equal(from, body.Transform.Position - camera.Position);
        // Drawn just in front of the sky and behind every other layer.
        var layers = engine.ActiveScene.FindObjectsOfType<SpriteRenderer>(true).Where(r => LevelArt.Layers.Any(l => r.Sprite == LevelArt.SpriteFor(look, l))).ToList();
        Assert.All(layers, l => Assert.True(l.Sprite == LevelArt.SpriteFor(look, LevelArt.Layers[0]) ? l.SortingOrder < body.SortingOrder : l.SortingOrder > body.SortingOrder));
    }

    sealed class Discs : IArtPainter
    {
        public int Count;
        public void FillRect(Vector2 c, Vector2 s, Color color, float rot = 0f) { }
        public void FillCircle(Vector2 c, float r, Color color) => Count++;
        public void FillPolygon(ReadOnlySpan<Vector2> pts, Color color) { }
        public void Line(Vector2 a, Vector2 b, float w, Color color) { }
        public void StrokeCircle(Vector2 c, float r, float w, Color color) => Count++;
        public void StrokePolygon(ReadOnlySpan<Vector2> pts, float w, Color color) { }
    }

    static bool Close(Color a, Color b) => MathF.Abs(a.R - b.R) < 0.02f && MathF.Abs(a.G - b.G) < 0.02f && MathF.Abs(a.B - b.B) < 0.02f;

    /// <summary>The colour of the last opaque rectangle or disc drawn over one point.</summary>
    sealed class TopmostAt(Vector2 at) : IArtPainter
    {
        public Color? Colour;

        public void FillRect(Vector2 c, Vector2 s, Color color, float rot = 0f)
        {
            if (rot == 0f && color.A >= 1f && MathF.Abs(at.X - c.X) <= s.X / 2f && MathF.Abs(at.Y - c.Y) <= s.Y / 2f) Colour = color;
        }

        public void FillCircle(Vector2 c, float r, Color color)
        {
            if (color.A >= 1f && Vector2.Distance(at, c) <= r) Colour = color;
        }

        public void FillPolygon(ReadOnlySpan<Vector2> pts, Color color) { }
        public void Line(Vector2 a, Vector2 b, float w, Color color) { }
        public void StrokeCircle(Vector2 c, float r, float w, Color color) { }
        public void StrokePolygon(ReadOnlySpan<Vector2> pts, float w, Color color) { }
    }
}
