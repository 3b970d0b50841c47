using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>The first level's opening, and the key script kept for watching it on screen.</summary>
public class LevelPlaythroughTests
{
    [Fact]
    public void TheOpeningFadeRunsTheNinjaOnThenHandsHimToThePlayer()
    {
        var engine = LevelFixture.Create(GuidesSeen, realNinja: true);
        var m = LevelFixture.Load(engine);
        var ninja = m.NinjaMovScript;
        var start = ninja.Transform.Position;
        Assert.True(m.BlackScene.ActiveSelf);
        Assert.False(m.PlayCanvas.ActiveSelf);

        engine.Run(90);
        Assert.False(m.BlackScene.ActiveSelf);
        Assert.True(m.PlayCanvas.ActiveSelf);
        Assert.False(ninja.Btn_Right_bool);
        Assert.True(ninja.Transform.Position.X > start.X + 3f, "he runs right by himself during the fade");
        var checkpoint = ninja.ActiveCheckpoint;
        Assert.InRange(checkpoint.X, start.X + 3f, ninja.Transform.Position.X);
        engine.Run(60);
        Assert.Equal(checkpoint, ninja.ActiveCheckpoint);
    }

    /// <summary>A player who has closed the first level's guides once: they never stop the clock again.</summary>
    static void GuidesSeen(SettingsStore s)
    {
        s.SetInt("GuideTruc1Run", 1);
        s.SetInt("GuideTruc1Wall", 1);
        s.SetInt("GuideTruc1Lift", 1);
    }

    /// <summary>The key script kept for watching the level on screen still plays it as recorded.</summary>
    [Fact]
    public void TheRecordedKeyScriptCrossesTheLevelDoubleJumpsAndOpensTheSettings()
    {
        var playback = new InputPlayback(HeadlessHost.ParseInputScript(File.ReadAllText(RepoPaths.Script("truc1-playthrough.txt"))));
        var engine = LevelFixture.Create(GuidesSeen, realNinja: true);
        engine.Scenes.LoadNow("Truc1");
        var m = LevelFixture.Manager(engine);
        var ninja = engine.ActiveScene.FindWithTag("Player");
        Vector3 offLift = default;
        float peak = 0f;
        bool paused = false;
        for (int frame = 1; frame <= 1800; frame++)
        {
            playback.Apply(engine.Input, frame);
            engine.RunFrame(1f / 60f);
            if (frame == 1569) offLift = ninja.Transform.Position;
            if (frame > 1589 && frame < 1700) peak = MathF.Max(peak, ninja.Transform.Position.Y);
            if (frame == 1760) paused = m.PauseCanvas.ActiveSelf;
        }
        Assert.InRange(offLift.X, 84f, 86.5f);
        Assert.InRange(offLift.Y, 3.8f, 4.1f);
        // A single jump rises about 3.6; the second press in the air must add to it.
        Assert.True(peak - offLift.Y > 4.5f, $"rose only {peak - offLift.Y}");
        Assert.True(paused);
        Assert.True(m.SettingCanvas.ActiveSelf);
        Assert.False(m.PauseCanvas.ActiveSelf);
    }
}
