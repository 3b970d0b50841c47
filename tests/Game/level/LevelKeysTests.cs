/*
 * Drives the boards with simulated input and checks which control has the focus, what a key
 * presses and whether the clock runs. Playing() loads the level and ends the opening fade by hand,
 * since pausing is refused while it is up. A board has its focus by the end of the first frame
 * after opening, so a frame is run before the focus is read or a key is pressed.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>The level's boards from the keyboard and pad, and the pause when the window loses focus.</summary>
public class LevelKeysTests
{
    /// <summary>
    /// FadeIn has to come before FadeInDone. Calling both skips the wait for the animation and
    /// leaves the level in normal play.
    /// </summary>
    static (Engine, MainEventsLog) Playing(bool realNinja = false)
    {
        var engine = LevelFixture.Create(realNinja: realNinja);
        var m = LevelFixture.Load(engine);
        m.FadeIn();
        m.FadeInDone();
        engine.RunFrame(1f / 60f);
        return (engine, m);
    }

    /// <summary>
    /// Down and up each get a frame of their own, so the engine sees a fresh press and the next Tap
    /// starts from a released key.
    /// </summary>
    static void Tap(Engine engine, Key k)
    {
        engine.Input.SetKey(k, true);
        engine.RunFrame(1f / 60f);
        engine.Input.SetKey(k, false);
        engine.RunFrame(1f / 60f);
    }

    [Fact]
    public void LosingTheWindowFocusPausesAndThePlayersPressResumes()
    {
        var (engine, m) = Playing();
        MainEventsLog.WindowLostFocus(engine);
        Assert.True(m.PauseCanvas.ActiveSelf);
        Assert.Equal(0f, engine.Time.TimeScale);
        engine.RunFrame(1f / 60f);
        // The focus has to be on Resume already, because the Enter below goes to whatever is
        // focused.
        Assert.Equal("Resume", engine.UI.Focused?.GameObject.Name);

        // Losing it again while paused changes nothing; coming back does not resume by itself.
        MainEventsLog.WindowLostFocus(engine);
        engine.RunFrame(1f / 60f);
        Assert.True(m.PauseCanvas.ActiveSelf);

        Tap(engine, Key.Enter);
        Assert.False(m.PauseCanvas.ActiveSelf);
        Assert.Equal(1f, engine.Time.TimeScale);

        // Over the opening fade there is nothing to pause.
        m.FadeIn();
        MainEventsLog.WindowLostFocus(engine);
        Assert.False(m.PauseCanvas.ActiveSelf);
    }

    [Fact]
    public void LosingFocusOutsideALevelDoesNothing()
    {
        var engine = LevelFixture.Create();
        engine.Scenes.LoadNow(MainEventsLog.MapScene);
        MainEventsLog.WindowLostFocus(engine);
        Assert.Equal(1f, engine.Time.TimeScale);
    }

    [Fact]
    public void SpaceOnThePauseBoardResumesWithoutAJump()
    {
        var (engine, m) = Playing(realNinja: true);
        var ninja = engine.ActiveScene.FindWithTag(Tags.Player).GetComponent<NinjaMovementScript>();
        m.Pause();
        engine.RunFrame(1f / 60f);
        engine.Input.SetKey(Key.Space, true);
        engine.RunFrame(1f / 60f);
        Assert.False(m.PauseCanvas.ActiveSelf);
        // The press that worked the Resume button must not also reach the jump in the same frame.
        Assert.False(ninja.Btn_Jump_bool);
        // Released first, so that the following Tap counts as a new press.
        engine.Input.SetKey(Key.Space, false);
        engine.RunFrame(1f / 60f);
        Tap(engine, Key.Space);   // back in play, Space is the jump again
        Assert.True(ninja.Btn_Jump_bool);
    }

    [Fact]
    public void EscapeOnTheSettingsBoardClosesItOnceAndDoesNotPauseAgain()
    {
        var (engine, m) = Playing();
        m.Pause();
        m.Setting();
        engine.RunFrame(1f / 60f);
        Tap(engine, Key.Escape);
        // One Escape has to be used up by the settings board. If the level reacted to the same
        // press as well, the pause board would be open and the clock stopped.
        Assert.False(m.SettingCanvas.ActiveSelf);
        Assert.False(m.PauseCanvas.ActiveSelf);
        Assert.Equal(1f, engine.Time.TimeScale);
    }

    [Fact]
    public void ThePauseBoardNamesTheBoundControlsForTheDeviceInUse()
    {
        var (engine, m) = Playing();
        // Only Jump is rebound, so the line has to mix the new W with the unchanged J.
        Bindings.SetKey(engine.Settings, PlayerAction.Jump, Key.W, out _);
        m.Pause();
        engine.RunFrame(1f / 60f);
        var line = m.PauseCanvas.GetComponentsInChildren<UIText>(true).Single(t => t.Name == "SkillKeys");
        Assert.StartsWith("W Jump   J Star", line.Text);

        // A direction on the pad switches the device in use without pressing the focused Resume.
        // The keyboard's Down does the same on the way back.
        engine.Input.SetGamepadButton(GamepadButton.DPadDown, true);
        engine.RunFrame(1f / 60f);
        Assert.StartsWith("A Jump   X Star   Y Dash   B Hide   hold RB Flag", line.Text);
        engine.Input.SetGamepadButton(GamepadButton.DPadDown, false);
        Tap(engine, Key.Down);
        Assert.StartsWith("W Jump", line.Text);
    }

    /// <summary>
    /// Each row gives the board, the control focused on opening and the control Escape presses.
    /// They differ for HoiSinhCanvas and GameOverCamvas, where Escape takes the way out and not the
    /// default.
    /// </summary>
    public static TheoryData<string, string, string> Boards => new()
    {
        { "PauseCanvas", "Resume", "Resume" },
        { "SettingCanvas", "Resume", "Resume" },
        { "HoiSinhCanvas", "Video", "NoThanks" },
        { "NoMoneyCanvas", "Back", "Back" },
        { "NoVideosCanvas", "Back", "Back" },
        { "GameOverCamvas", "Restart", "Level map" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void EachBoardOpensOnItsDefaultAndEscapePressesItsCloseControl(string board, string focused, string onEscape)
    {
        var (engine, m) = Playing();
        var panel = engine.ActiveScene.FindIncludingInactive(board);
        string clicked = null;
        // The first click wins through ??=, so a second button reacting to the same press cannot
        // hide which one came first. Hidden buttons are hooked too, as the panel is still closed.
        foreach (var b in panel.GetComponentsInChildren<UIButton>(true)) { var name = b.Name; b.Clicked += () => clicked ??= name; }
        panel.SetActive(true);
        engine.RunFrame(1f / 60f);
        Assert.Equal(focused, engine.UI.Focused?.GameObject.Name);
        engine.Input.SetKey(Key.Escape, true);
        engine.RunFrame(1f / 60f);
        Assert.Equal(onEscape, clicked);
    }

    [Fact]
    public void TheGuideBoardsOkTakesEnterWithoutATab()
    {
        var (engine, _) = Playing();
        var guide = engine.ActiveScene.FindObjectsOfType<GuideTrigger>(true).First();
        var board = guide.ShowObj[0];
        bool closed = false;
        guide.mainBtn.GetComponent<UIButton>().Clicked += () => closed = true;
        // Opened directly and not by the ninja's touch, so only the focus and the key are under
        // test.
        board.SetActive(true);
        engine.RunFrame(1f / 60f);
        Assert.Same(guide.mainBtn, engine.UI.Focused?.GameObject);
        Tap(engine, Key.Enter);
        Assert.True(closed);
    }
}
