using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>The third level played from the keyboard, reacting to where the ninja and its lift are.</summary>
public class Truc3PlaythroughTests
{
    enum Leg { Fade, Run, Wait, Board, Ride, Off }

    [Fact]
    public void OverTheSpikesOnTheLiftPastThePoisonAndUnderTheRockToTheGate()
    {
        var engine = LevelFixture.Create(realNinja: true);
        LevelFixture.Load(engine, "Truc3");
        var m = LevelFixture.Manager(engine);
        var scene = engine.ActiveScene;
        var ninja = scene.FindWithTag("Player");
        var lift = scene.Find("Lift3");

        var leg = Leg.Fade;
        int lastJump = -100;
        string trace = "";
        for (int f = 0; f < 60 * 60 && engine.ActiveScene == scene; f++)
        {
            var p = ninja.Transform.Position;
            bool right = false, jump = false;
            bool Near(float x) => p.X > x && p.X < x + 0.7f && f - lastJump > 40;
            switch (leg)
            {
                case Leg.Fade:
                    if (f > 90) leg = Leg.Run;
                    break;
                case Leg.Run:
                    right = p.X < 29.6f;
                    // The first gap, then the spikes just past it.
                    jump = Near(12.2f) || Near(18.9f);
                    if (!right) leg = Leg.Wait;
                    break;
                case Leg.Wait:
                    if (lift.Transform.Position.X < 31.8f) leg = Leg.Board;
                    break;
                case Leg.Board:
                    right = p.X < 31.4f;
                    if (!right) leg = Leg.Ride;
                    break;
                case Leg.Ride:
                    // Walk to the lift's front edge, then jump off before it turns back.
                    right = p.X < lift.Transform.Position.X + 0.8f;
                    if (lift.Transform.Position.X > 35.6f) { jump = true; leg = Leg.Off; }
                    break;
                case Leg.Off:
                    right = true;
                    // The poison ditch at the third gap's edge: a jump and a second jump in the air;
                    // then the last gap, and the fire under the rock.
                    jump = Near(56.4f) || (p.X > 60.3f && p.X < 61f && f - lastJump > 12) || Near(77f) || Near(85f);
                    break;
            }
            if (leg.ToString() != trace.Split(' ').LastOrDefault()) trace += $" f{f} x{p.X:0.0} y{p.Y:0.0} {leg}";
            if (leg == Leg.Off && f % 15 == 0 && trace.Length < 1500) trace += $" [{p.X:0.0},{p.Y:0.0}]";
            if (jump) lastJump = f;
            engine.Input.SetKey(Key.Right, right);
            engine.Input.SetKey(Key.Space, jump);
            engine.RunFrame(1f / 60f);
        }
        for (int f = 0; f < 60 * 12 && engine.ActiveScene == scene; f++) engine.RunFrame(1f / 60f);

        Assert.True(m.chet == 0, $"died {m.chet} times:{trace} end {ninja.Transform.Position}");
        Assert.Equal(MainEventsLog.MapScene, engine.Scenes.ActiveSceneName);
        Assert.Equal(1, engine.Settings.GetInt("Truc4"));
    }
}
