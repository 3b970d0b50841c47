using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>The first level played from the keyboard, by a script that reacts to where the ninja and the lift are.</summary>
public class LevelPlaythroughTests
{
    enum Leg { Fade, Run, Shaft, Ledge, Wait, Board, Ride, Off, Gate }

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

    [Fact]
    public void RunJumpClimbAndRideAcrossTheFirstLevel()
    {
        var engine = LevelFixture.Create(GuidesSeen, realNinja: true);
        LevelFixture.Load(engine);
        var run = Play(engine, onToTheGate: false, frames: 60 * 45);

        Assert.True(run.LowestOverFirstGap > 3.5f, $"fell into the first gap ({run.LowestOverFirstGap})");
        Assert.True(run.HighestInShaft > 10f, $"did not climb the shaft ({run.HighestInShaft})");
        Assert.True(run.Carried > 12f, $"the lift carried him only {run.Carried} units");
        Assert.InRange(run.End.X, 84f, 86.5f);
        Assert.InRange(run.End.Y, 3.8f, 4.1f);
    }

    [Fact]
    public void OverTheSpikesAndTheFireTheExitGateFinishesTheLevelAndReturnsToTheMap()
    {
        var engine = LevelFixture.Create(GuidesSeen, realNinja: true);
        LevelFixture.Load(engine);
        var m = LevelFixture.Manager(engine);
        var run = Play(engine, onToTheGate: true, frames: 60 * 60);
        var gate = engine.Scenes.History.Count == 1 ? engine.ActiveScene.FindObjectsOfType<CongChao>(true).FirstOrDefault() : null;
        Assert.True(gate == null || gate.sended, $"gate not reached: {gate?.Transform.Position} ninja {run.End} layer gate {gate?.GameObject.Layer}");

        Assert.True(m.chet == 0, $"died {m.chet} times; ended at {run.End}");
        Assert.True(engine.Scenes.History.Contains(MainEventsLog.MapScene), $"ended at {run.End}, scenes {string.Join(",", engine.Scenes.History)}");
        Assert.Equal(MainEventsLog.MapScene, engine.Scenes.ActiveSceneName);
        Assert.Equal(1, engine.Settings.GetInt("Truc2"));
        Assert.True(engine.Settings.GetInt("Coin") > 0, "the coins picked up on the way are saved");
        Assert.True(run.Carried > 12f);
    }

    sealed record Run(float LowestOverFirstGap, float HighestInShaft, float Carried, Vector3 End);

    /// <summary>Plays the first level from the keyboard, reacting to where the ninja and the lift are.</summary>
    static Run Play(Engine engine, bool onToTheGate, int frames)
    {
        var scene = engine.ActiveScene;
        var ninja = scene.FindWithTag("Player");
        var lift = scene.Find("Lift");

        var leg = Leg.Fade;
        int lastJump = -100;
        float lowestOverFirstGap = float.MaxValue, highestInShaft = 0f, carried = 0f;
        var end = ninja.Transform.Position;
        for (int f = 0; f < frames && engine.ActiveScene == scene; f++)
        {
            var p = ninja.Transform.Position;
            bool right = false, jump = false;
            switch (leg)
            {
                case Leg.Fade:
                    if (f > 90) leg = Leg.Run;
                    break;
                case Leg.Run:
                    right = true;
                    // Take off just past each gap's edge (x 18 and 34), as the floor falls away.
                    jump = ((p.X > 18.1f && p.X < 19f) || (p.X > 34.1f && p.X < 35f)) && f - lastJump > 30;
                    if (p.X > 47.3f) leg = Leg.Shaft;
                    break;
                case Leg.Shaft:
                    right = true;
                    jump = f - lastJump > 14;
                    if (p.Y > 11.5f && p.X > 49.5f) leg = Leg.Ledge;
                    break;
                case Leg.Ledge:
                    right = p.X < 59.5f || p.Y > 5f;
                    if (p.Y < 4.2f && p.X > 58.5f) leg = Leg.Wait;
                    break;
                case Leg.Wait:
                    if (lift.Transform.Position.X < 62.8f) leg = Leg.Board;
                    break;
                case Leg.Board:
                    right = p.X < 62.6f;
                    if (!right) leg = Leg.Ride;
                    break;
                case Leg.Ride:
                    if (lift.Transform.Position.X > 77f) leg = Leg.Off;
                    break;
                case Leg.Off:
                    right = p.X < 85f;
                    if (onToTheGate && !right) leg = Leg.Gate;
                    break;
                case Leg.Gate:
                    right = true;
                    // Jump the spikes (x 89..91) and the fire (x 95).
                    jump = ((p.X > 87.2f && p.X < 88f) || (p.X > 93f && p.X < 93.8f)) && f - lastJump > 30;
                    break;
            }
            if (jump) lastJump = f;
            engine.Input.SetKey(Key.Right, right);
            engine.Input.SetKey(Key.Space, jump);
            engine.RunFrame(1f / 60f);

            var now = ninja.Transform.Position;
            end = now;
            if (now.X > 18f && now.X < 22f) lowestOverFirstGap = MathF.Min(lowestOverFirstGap, now.Y);
            if (now.X > 47f && now.X < 49f) highestInShaft = MathF.Max(highestInShaft, now.Y);
            if (leg == Leg.Ride) carried += now.X - p.X;
        }
        // Let the results board count up and hand back to the map.
        for (int f = 0; f < 60 * 12 && engine.ActiveScene == scene; f++) engine.RunFrame(1f / 60f);
        return new Run(lowestOverFirstGap, highestInShaft, carried, end);
    }

    /// <summary>A player who has closed the first level's guides once: they never stop the clock again.</summary>
    static void GuidesSeen(SettingsStore s)
    {
        s.SetInt("GuideTruc1Run", 1);
        s.SetInt("GuideTruc1Wall", 1);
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
