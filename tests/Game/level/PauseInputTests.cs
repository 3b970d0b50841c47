using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class PauseInputTests
{
    static void Tap(Engine engine, Key key)
    {
        engine.Input.SetKey(key, true);
        engine.RunFrame(1f / 60f);
        engine.Input.SetKey(key, false);
        engine.RunFrame(1f / 60f);
    }

    [Fact]
    public void Space_pressed_while_paused_is_not_a_jump_waiting_for_the_resume()
    {
        var engine = LevelFixture.Create(s => { s.SetInt("GuideTruc1Run", 1); s.SetInt("GuideTruc1Wall", 1); }, realNinja: true);
        var m = LevelFixture.Load(engine, "Truc1");
        engine.Run(120);
        var ninja = m.NinjaMovScript;
        Assert.True(ninja.IsGrounded);
        float y = ninja.Transform.Position.Y;

        Tap(engine, Key.Escape);
        Assert.Equal(0f, engine.Time.TimeScale);
        // Space on the pause board presses its default button, Resume: play goes on, with no jump.
        Tap(engine, Key.Space);
        Assert.Equal(1f, engine.Time.TimeScale);
        engine.Run(30);
        Assert.False(ninja.Btn_Jump_bool);
        Assert.InRange(ninja.Transform.Position.Y, y - 0.05f, y + 0.05f);

        // The same press in play does jump.
        Tap(engine, Key.Space);
        engine.Run(10);
        Assert.True(ninja.Transform.Position.Y > y + 0.5f);
    }

    [Fact]
    public void Escape_under_a_guide_never_runs_the_clock_with_the_guide_still_up()
    {
        var engine = LevelFixture.Create(realNinja: true);
        var m = LevelFixture.Load(engine, "Truc1");
        var guide = engine.ActiveScene.FindObjectsOfType<GuideTrigger>().OrderBy(g => g.Transform.Position.X).First();
        engine.Run(100); // the opening fade
        engine.Input.SetKey(Key.Right, true);
        for (int i = 0; i < 600 && !guide.Showing; i++) engine.RunFrame(1f / 60f);
        Assert.True(guide.Showing);
        engine.Input.SetKey(Key.Right, false);
        var board = guide.ShowObj[0];

        // Before the guide may close: Escape neither closes it nor pauses, and the clock stays stopped.
        Tap(engine, Key.Escape);
        Tap(engine, Key.Escape);
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.True(board.ActiveSelf);
        Assert.False(m.PauseCanvas.ActiveSelf);
        float clock = engine.Time.Time;
        engine.Run(60);
        Assert.Equal(clock, engine.Time.Time);

        // Once it may close, Escape closes it and only then the clock runs.
        engine.Run((int)(guide.timeFreeze * 60f) + 5);
        Tap(engine, Key.Escape);
        Assert.False(board.ActiveSelf);
        Assert.True(guide.imdone);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.False(m.PauseCanvas.ActiveSelf);
    }
}
