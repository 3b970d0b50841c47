using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>The ninja stays in view, below the HUD's top strip, through a level's climbs.</summary>
public class CameraInViewTests
{
    /// <summary>The counters and the pause button take this much of the view's top, in screen pixels.</summary>
    const float HudStrip = 100f;

    [Fact]
    public void Climbing_the_Truc1_shaft_keeps_the_ninja_in_view_under_the_HUD()
    {
        var engine = LevelFixture.Create(s => { s.SetInt("GuideTruc1Run", 1); s.SetInt("GuideTruc1Wall", 1); }, realNinja: true);
        var m = LevelFixture.Load(engine, "Truc1");
        engine.Run(100); // past the opening fade
        var ninja = m.NinjaMovScript;
        var cam = engine.ActiveScene.MainCamera;
        ninja.Transform.Position = new Vector3(48f, 3.8f, 0f);
        engine.Run(30);

        float highest = 0f, worst = float.MaxValue;
        // Jumps up the shaft, then one off its right wall up over the top.
        for (int f = 1; f <= 240; f++)
        {
            if (f == 160) engine.Input.SetKey(Key.Right, true);
            engine.Input.SetKey(Key.Space, f % 15 == 0 && f <= 180);
            engine.RunFrame(1f / 60f);
            var head = ninja.Transform.Position.Y + 0.8f;
            highest = MathF.Max(highest, ninja.Transform.Position.Y);
            var (_, max) = cam.ViewBounds();
            worst = MathF.Min(worst, (max.Y - head) * cam.PixelsPerUnit);
        }
        Assert.True(highest > 12.5f, $"the climb only reached y {highest}");
        Assert.True(worst >= HudStrip, $"the ninja's head came within {worst} px of the view's top");
    }
}

public class CameraDeathTests
{
    [Fact]
    public void The_view_stays_where_the_ninja_fell_and_finds_him_again_at_his_checkpoint()
    {
        var engine = LevelFixture.Create(s => { s.SetInt("GuideTruc1Run", 1); s.SetInt("GuideTruc1Wall", 1); }, realNinja: true);
        var m = LevelFixture.Load(engine, "Truc1");
        engine.Run(100);
        var ninja = m.NinjaMovScript;
        var cam = engine.ActiveScene.MainCamera;
        float height = cam.Transform.Position.Y;
        ninja.NinjaDiesKillZone();
        for (int i = 0; i < 150; i++)
        {
            engine.RunFrame(1f / 60f);
            Assert.Equal(height, cam.Transform.Position.Y);
        }
        engine.Run(120);
        Assert.False(ninja.isDieing);
        var (min, max) = cam.ViewBounds();
        Assert.InRange(ninja.Transform.Position.Y, min.Y + 1f, max.Y - 2f);
    }
}
