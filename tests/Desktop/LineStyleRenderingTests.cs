/*
 * Draws a three-point line through WorldPass onto a RecordingScreen and reads back the recorded
 * calls. LineScene builds the scene, with the texture name and the tile count left to the caller.
 * One test expects tile art at known world points, the other expects plain segments when the art
 * can't be used.
 */
using NinjaPath.Desktop.Rendering;

namespace NinjaPath.Tests.Desktop;

/// <summary>A line whose material names line-style art is drawn as that art, tiled along the line.</summary>
public class LineStyleRenderingTests
{
    static (Scene Scene, LineRenderer Line) LineScene(string texture, float tiles)
    {
        var engine = TestEngine.Create();
        // The mark sits in the middle of a one-unit art, so each recorded circle gives the centre
        // of its tile.
        engine.Art.Register("tick", Vector2.One, (p, _) => p.FillCircle(Vector2.Zero, 0.3f, Color.White));
        LineRenderer line = null;
        engine.Scenes.Register("t", s =>
        {
            var cam = s.CreateObject("cam");
            cam.AddComponent<Camera>().OrthographicSize = 5f;
            cam.Transform.Position = new Vector3(0, 0, -10);
            line = s.CreateObject("line").AddComponent<LineRenderer>();
            line.Positions.AddRange(new[] { new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 2, 0) });
            line.StartColor = new Color(1, 0, 0);
            line.EndColor = new Color(0, 0, 1);
            line.Material = new Material { Texture = texture, TextureScale = new Vector2(tiles, 1f) };
        });
        // LoadNow runs the builder above, and tuple items are evaluated left to right, so line is
        // already set when it is read here.
        return (engine.Scenes.LoadNow("t"), line);
    }

    [Fact]
    public void EachTileOfTheArtSitsAtItsPlaceAlongTheLineRoundTheCorner()
    {
        var (scene, line) = LineScene("tick", 6f);
        var screen = new RecordingScreen();
        new WorldPass(scene.Engine.Art, scene.Engine.Log).Draw(scene, screen);

        var centres = screen.Calls.Where(c => c.Kind == "circle").Select(c => scene.MainCamera.ScreenToWorldPoint(c.Points[0]).XY()).ToArray();
        // The line is 4 + 2 = 6 units long, so 6 tiles take one unit each. Their centres lie at
        // 0.5 to 5.5 along it, and the one at 4.5 is half a unit up the second leg.
        var expected = new[] { new Vector2(0.5f, 0), new Vector2(1.5f, 0), new Vector2(2.5f, 0), new Vector2(3.5f, 0), new Vector2(4, 0.5f), new Vector2(4, 1.5f) };
        Assert.Equal(expected.Length, centres.Length);
        for (int i = 0; i < expected.Length; i++) Assert.InRange(Vector2.Distance(expected[i], centres[i]), 0f, 0.01f);
        Assert.DoesNotContain(screen.Calls, c => c.Kind == "line");
        // Tinted along the line from its start colour to its end colour.
        var first = screen.Calls.First(c => c.Kind == "circle").Color;
        var last = screen.Calls.Last(c => c.Kind == "circle").Color;
        Assert.True(first.R > first.B && last.B > last.R);
    }

    [Theory]
    [InlineData(null, 6f)]        // no texture
    [InlineData("unknown", 6f)]   // not a registered art
    [InlineData("tick", 0f)]      // no tiles
    public void WithoutUsableArtTheLineIsPlain(string texture, float tiles)
    {
        var (scene, _) = LineScene(texture, tiles);
        var screen = new RecordingScreen();
        new WorldPass(scene.Engine.Art, scene.Engine.Log).Draw(scene, screen);
        // Three positions make two segments.
        Assert.Equal(2, screen.Calls.Count(c => c.Kind == "line"));
        Assert.DoesNotContain(screen.Calls, c => c.Kind == "circle");
    }
}
