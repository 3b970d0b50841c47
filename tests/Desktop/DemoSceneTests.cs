/*
 * Runs the Demo scene in a test engine and checks it through simulated input, stepped frames and
 * the state of its objects. Each test builds its own engine through Demo(), so no moved object or
 * played sound carries over.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Desktop;

public class DemoSceneTests
{
    static Engine Demo()
    {
        var engine = TestEngine.Create();
        GameContent.Register(engine);
        engine.Scenes.LoadNow("Demo");
        return engine;
    }

    [Fact]
    public void ClickingTheButtonBurstsAndPlaysTheSound()
    {
        var engine = Demo();
        var emitter = engine.ActiveScene.Find("Burst").GetComponent<ParticleEmitter>();
        var (min, size) = engine.ActiveScene.Find("Canvas/Burst Button").GetComponent<UIRect>().ScreenRect();
        // The centre of the button's screen rectangle is aimed at, so the test follows the button
        // if the layout moves it. Two frames of hovering must release no particles.
        engine.Input.SetMousePosition(min + size / 2f);
        engine.Run(2);
        Assert.Equal(0, emitter.AliveCount);

        // Press and release each get two frames, so the engine steps with the button down before
        // it sees it up.
        engine.Input.SetMouseButton(0, true);
        engine.Run(2);
        engine.Input.SetMouseButton(0, false);
        engine.Run(2);
        Assert.True(emitter.AliveCount > 20, $"{emitter.AliveCount} particles alive");
        Assert.True(engine.Audio.WasPlayed("demo_burst"));
    }

    [Fact]
    public void TheCrateLandsOnThePlatformAndRidesIt()
    {
        var engine = Demo();
        var scene = engine.ActiveScene;
        var platform = scene.Find("Platform").Transform;
        var crate = scene.Find("Carried Crate").Transform;
        engine.Run(120);
        Assert.Same(platform, crate.Parent);

        // The offset is taken once the crate is a child of the platform.
        float offset = crate.Position.X - platform.Position.X;
        float before = platform.Position.X;
        engine.Run(30);
        // Without real movement, in either direction, the unchanged offset below would prove
        // nothing.
        Assert.True(MathF.Abs(platform.Position.X - before) > 0.3f, "the platform should have moved");
        Assert.Equal(offset, crate.Position.X - platform.Position.X, 1);
        Assert.InRange(crate.Position.Y - platform.Position.Y, 0.6f, 0.8f);   // resting on top: half the crate plus half the slab
    }

    [Fact]
    public void EverySpriteAndSoundTheDemoUsesExists()
    {
        var engine = Demo();
        foreach (var sr in engine.ActiveScene.FindObjectsOfType<SpriteRenderer>())
            Assert.True(engine.Art.Has(sr.Sprite), $"no art '{sr.Sprite}'");
        // Sprites are gathered from the scene, but clips are listed by hand, so a new demo sound
        // must be added here to be checked.
        foreach (var clip in new[] { "demo_burst", "demo_land" })
            Assert.True(engine.Sounds.Render(clip).Length > 0, $"sound '{clip}' is silent");
    }
}
