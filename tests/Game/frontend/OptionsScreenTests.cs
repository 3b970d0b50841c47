/*
 * Tests the options screen as a player works it: volumes, choices, key and pad remapping, and how
 * it closes. OpenFromMenu walks there from the menu with the keyboard and hands back the engine,
 * the menu and the screen. Input is sent as a press and a release in separate frames, and results
 * are read from the settings, Bindings, the sound channels and the labels on screen. A last group
 * checks what lies under the screen: that options survive in the settings file, that no other key
 * shares their prefix, and that odd window sizes fall back to a default.
 */
using System.Reflection;
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class OptionsScreenTests
{
    /// <summary>
    /// Opens the screen by focus and Enter, so the path from the menu is tested too. The
    /// RateCountDown of 50 keeps the rating panel from coming up in place of the menu home. Pass a
    /// settingsPath to have the options written to a file.
    /// </summary>
    static (Engine Engine, Scene Menu, OptionsScreen Screen) OpenFromMenu(string settingsPath = null)
    {
        var engine = LevelFixture.Create(s =>
        {
            s.SetInt("G11", 1);
            s.SetInt("RateCountDown", 50);
            s.SetFloat("AudioValue", 1f);
        }, settingsPath: settingsPath);
        var menu = engine.Load("Select");
        Tap(engine, Key.Up);     // from Play to Options, the corner button
        Assert.Equal("Options", engine.UI.Focused?.GameObject.Name);
        Tap(engine, Key.Enter);
        var screen = menu.FindObjectOfType<OptionsScreen>(true);
        Assert.True(screen.root.ActiveSelf);
        Assert.False(menu.Obj("MainMenu").ActiveSelf);
        return (engine, menu, screen);
    }

    /// <summary>
    /// Holds the key for one frame and then runs one with it up, so that a second tap of the same
    /// key counts as a new press.
    /// </summary>
    static void Tap(Engine engine, Key key)
    {
        engine.Input.SetKey(key, true);
        engine.Run(1);
        engine.Input.SetKey(key, false);
        engine.Run(1);
    }

    /// <summary>
    /// The same press and release for a gamepad button.
    /// </summary>
    static void TapPad(Engine engine, GamepadButton b)
    {
        engine.Input.SetGamepadButton(b, true);
        engine.Run(1);
        engine.Input.SetGamepadButton(b, false);
        engine.Run(1);
    }

    /// <summary>
    /// Finds a button by name, hidden ones included. Single throws if the name is missing or used
    /// twice, so button names under the root must be unique.
    /// </summary>
    static UIButton Button(OptionsScreen s, string name)
        => s.root.GetComponentsInChildren<UIButton>(true).Single(b => b.Name == name);

    [Fact]
    public void TheScreenOpensOnBackAndEscapeReturnsToTheMenuHome()
    {
        var (engine, menu, screen) = OpenFromMenu();
        Assert.Same(screen.back, engine.UI.Focused);
        Tap(engine, Key.Escape);
        Assert.False(screen.root.ActiveSelf);
        Assert.True(menu.Obj("MainMenu").ActiveSelf);
        Assert.False(menu.Obj("AskQuit").ActiveSelf);   // the Escape closed the options, nothing more
    }

    [Fact]
    public void TabGoesDownEachColumnInTurnAndTheArrowsStillGoByRows()
    {
        var (engine, _, screen) = OpenFromMenu();
        // The order Tab must follow: the general options, then the whole key column, the whole pad
        // column, and last the two buttons below. The remapping names come from Bindings.Actions,
        // so a new action is expected in both columns without a change here.
        var expected = new[] { "SfxSlider", "MusicSlider", "Display", "WindowSize", "TouchButtons", "Feel" }
            .Concat(Bindings.Actions.Select(a => "Key" + a))
            .Concat(Bindings.Actions.Select(a => "Pad" + a))
            .Concat(new[] { "ResetControls", "Back" })
            .ToArray();
        // From Back, where the screen opens, Tab wraps round to the top of the first column.
        var seen = new List<string>();
        // One Tab for each expected stop; the last one leaves the focus on Back.
        foreach (var _ in expected)
        {
            Tap(engine, Key.Tab);
            seen.Add(engine.UI.Focused?.GameObject.Name);
        }
        Assert.Equal(expected, seen);

        // Shift is held across the whole tap. Going backwards from Back must give ResetControls,
        // the stop before it.
        engine.Input.SetKey(Key.LeftShift, true);
        Tap(engine, Key.Tab);
        engine.Input.SetKey(Key.LeftShift, false);
        Assert.Equal("ResetControls", engine.UI.Focused?.GameObject.Name);

        // Down from the last general option goes to the control row beside it, as before.
        engine.UI.SetFocus(Button(screen, "Feel"));
        engine.Run(1);
        Tap(engine, Key.Down);
        Assert.StartsWith("Key", engine.UI.Focused?.GameObject.Name);
    }

    [Fact]
    public void VolumesMoveInStepsOfFiveAndScaleMusicAndEffectsApart()
    {
        var (engine, menu, screen) = OpenFromMenu();
        engine.UI.SetFocus(screen.sfx);
        // One step down from 100 gives 95.
        Tap(engine, Key.Left);
        Assert.Equal(95, engine.Settings.GetInt(PlayerOptions.SfxVolume));
        Assert.Equal("95 %", screen.sfxText.Text);
        screen.music.Value = 37.4f;   // a drag lands between steps
        // The value 37.4 settles on 35, a multiple of five, and the slider itself is set to it, so
        // handle and stored number agree.
        Assert.Equal(35, engine.Settings.GetInt(PlayerOptions.MusicVolume));
        Assert.Equal(35f, screen.music.Value);
        // Below the range the value stops at 0 instead of being stored as a negative.
        screen.music.Value = -20f;
        Assert.Equal(0, engine.Settings.GetInt(PlayerOptions.MusicVolume));

        // The two channels of the sound system: the tunes, and every other sound.
        Assert.Equal((0f, 0.95f), (engine.Audio.MusicVolume, engine.Audio.EffectsVolume));
        screen.music.Value = 50f;
        Assert.Equal(0.5f, engine.Audio.MusicVolume, 3);

        var theme = menu.One<mainlv>().themeMusic;
        var click = menu.One<mainlv>().clickNomal;
        // The theme's own volume of 0.8 on a music channel at 0.5 is heard at 0.4. The click goes
        // through the effects channel, still at 0.95, which shows that the two do not mix.
        theme.Volume = 0.8f;
        theme.Play();
        click.Play();
        // A source's own volume is kept; the channel scales what is heard.
        Assert.Equal(0.8f, theme.Volume, 3);
        Assert.Equal(0.4f, engine.Audio.Played.Last(p => p.Clip == theme.Clip).Volume, 3);
        Assert.Equal(click.Volume * 0.95f, engine.Audio.Played.Last(p => p.Clip == click.Clip).Volume, 3);
    }

    /// <summary>
    /// Button, settings key, and the value expected after each click in turn, counted from a
    /// freshly opened screen. The order of the values therefore matters.
    /// </summary>
    public static TheoryData<string, string, string[]> Choices => new()
    {
        { "Display", PlayerOptions.Display, new[] { "fullscreen", "borderless", "windowed" } },
        { "WindowSize", PlayerOptions.WindowSize, new[] { "1600x900", "1920x1080", "960x540", "1280x720" } },
        { "TouchButtons", "Option.TouchButtons", new[] { "always", "never", "auto" } },
        { "Feel", "Option.Feel", new[] { "Modern", "Classic" } },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void EachChoiceCyclesThroughItsValuesUnderItsOwnKey(string button, string key, string[] values)
    {
        var (engine, _, screen) = OpenFromMenu();
        foreach (var v in values)
        {
            Button(screen, button).Click();
            Assert.Equal(v, engine.Settings.GetString(key));
        }
        // The label is checked after the last click only. A value without an entry in Names is
        // expected to read "1280 x 720", which fits only the WindowSize row, so a new row ending
        // in an unnamed value would fail here.
        Assert.Equal(OptionsScreen.Names.TryGetValue(values[^1], out var name) ? name : "1280 x 720",
            screen.root.GetComponentsInChildren<UIButton>(true).Single(b => b.Name == button).GameObject.Transform.Find("Label").GameObject.GetComponent<UIText>().Text);
    }

    [Fact]
    public void RemappingFromTheKeyboardTakesTheNextKeyEvenSpaceAndSwapsAConflict()
    {
        var (engine, _, screen) = OpenFromMenu();
        engine.UI.SetFocus(Button(screen, "KeyDash"));
        // Enter on the focused button starts the wait for a key. The next Enter is then an answer,
        // and is refused without ending the wait.
        Tap(engine, Key.Enter);
        Assert.Equal(PlayerAction.Dash, screen.waitingKey);
        Tap(engine, Key.Enter);    // Enter belongs to the menus
        Assert.Contains("kept for the menus", screen.message.Text);
        Assert.Equal(PlayerAction.Dash, screen.waitingKey);
        Tap(engine, Key.Space);    // also the menus' press, but here it is the answer
        Assert.Null(screen.waitingKey);
        // Dash had K and Jump had Space. Dash takes Space and Jump receives K in exchange, so no
        // action is left without a key and no key serves both.
        Assert.Equal(Key.Space, Bindings.KeyFor(engine.Settings, PlayerAction.Dash));
        Assert.Equal(Key.K, Bindings.KeyFor(engine.Settings, PlayerAction.Jump));
        Assert.Equal("Dash: Space. Jump had it and now uses K", screen.message.Text);
        Assert.Equal("Space", screen.keyTexts[(int)PlayerAction.Dash].Text);
        Assert.Equal("K", screen.keyTexts[(int)PlayerAction.Jump].Text);

        // Escape while waiting keeps the old key and leaves the screen open.
        Button(screen, "KeyStar").Click();
        Tap(engine, Key.Escape);
        Assert.True(screen.root.ActiveSelf);
        Assert.Null(screen.waitingKey);
        Assert.Equal(Key.J, Bindings.KeyFor(engine.Settings, PlayerAction.Star));

        // Undoes the swap above: Jump has Space again, in the settings and on its label.
        Button(screen, "ResetControls").Click();
        Assert.Equal(Key.Space, Bindings.KeyFor(engine.Settings, PlayerAction.Jump));
        Assert.Equal("Space", screen.keyTexts[(int)PlayerAction.Jump].Text);
    }

    [Fact]
    public void RemappingThePadTakesEvenTheBackButtonButNotStart()
    {
        var (engine, _, screen) = OpenFromMenu();
        Button(screen, "PadJump").Click();
        engine.Run(1);
        // Start is refused and the wait goes on, as Enter is on the keyboard.
        TapPad(engine, GamepadButton.Start);
        Assert.Equal(PlayerAction.Jump, screen.waitingPad);
        TapPad(engine, GamepadButton.East);
        // East must be taken as the answer and not close the screen. Jump gets it, and Disguise,
        // which had it, receives South from Jump.
        Assert.True(screen.root.ActiveSelf);
        Assert.Equal(GamepadButton.East, Bindings.ButtonFor(engine.Settings, PlayerAction.Jump));
        Assert.Equal(GamepadButton.South, Bindings.ButtonFor(engine.Settings, PlayerAction.Disguise));
    }

    [Fact]
    public void FromThePauseBoardTheScreenReturnsToIt()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine);
        // Both ends of the opening fade are called by hand, so the level is past its opening when
        // it is paused.
        m.FadeIn();
        m.FadeInDone();
        m.Pause();
        LevelFixture.Button(engine, "PauseCanvas", "Options").Click();
        var screen = engine.ActiveScene.FindObjectOfType<OptionsScreen>(true);
        Assert.True(screen.root.ActiveSelf);
        Assert.False(m.PauseCanvas.ActiveSelf);
        engine.Run(1);
        // Escape must work while the level's time stands still, and must close only the options:
        // the pause board comes back and the time scale is still 0.
        Tap(engine, Key.Escape);
        Assert.False(screen.root.ActiveSelf);
        Assert.True(m.PauseCanvas.ActiveSelf);
        Assert.Equal(0f, engine.Time.TimeScale);
    }

    [Fact]
    public void OptionsSurviveARestartAndOnlyEverUseTheirOwnKeys()
    {
        // A fresh name for each run, so no run reads options left by another; the finally block
        // deletes the file even when a check fails.
        var path = Path.Combine(Path.GetTempPath(), $"ninjapath-options-{Guid.NewGuid():N}.json");
        try
        {
            var (engine, _, screen) = OpenFromMenu(path);
            // Taken once the screen is open, so that the comparison below sees only keys added by
            // changing options.
            var before = engine.Settings.Keys.ToHashSet();
            Button(screen, "Feel").Click();
            Button(screen, "Display").Click();
            screen.sfx.Value = 40f;
            Button(screen, "KeyJump").Click();
            Tap(engine, Key.W);
            Tap(engine, Key.Escape);   // Back flushes
            Assert.All(engine.Settings.Keys.Except(before), k => Assert.StartsWith(PlayerOptions.Prefix, k));

            // A second engine on the same file plays the part of the restart. A volume of 40 and W
            // for Jump both differ from the starting 100 and Space, so they can only have come
            // from the file.
            var again = TestEngine.Create(settingsPath: path);
            Assert.Equal("Modern", again.Settings.GetString(PlayerOptions.Feel));
            Assert.Equal("fullscreen", again.Settings.GetString(PlayerOptions.Display));
            Assert.Equal(40, PlayerOptions.Volume(again.Settings, PlayerOptions.SfxVolume));
            Assert.Equal(Key.W, Bindings.KeyFor(again.Settings, PlayerAction.Jump));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void NoOtherKeyOfTheGameStartsWithTheOptionsPrefix()
    {
        // Reads every public static string field of SaveKeys by reflection, so a key added there
        // is covered without touching this test.
        var names = typeof(SaveKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string)).Select(f => (string)f.GetValue(null)).ToList();
        // Without this, an empty list would let the next check pass having compared nothing.
        Assert.NotEmpty(names);
        Assert.DoesNotContain(names, n => n.StartsWith(PlayerOptions.Prefix));
        // This key is declared outside SaveKeys, so the reflection above does not reach it.
        Assert.False(OpenMapOnReturn.Key.StartsWith(PlayerOptions.Prefix));
    }

    /// <summary>
    /// Two sizes that parse, then the ones that fall back to 1280x720: empty text, no numbers, a
    /// negative side, sides far too large, and three parts instead of two.
    /// </summary>
    [Theory]
    [InlineData("1920x1080", 1920, 1080)]
    [InlineData("960x540", 960, 540)]
    [InlineData("", 1280, 720)]
    [InlineData("x", 1280, 720)]
    [InlineData("-5x720", 1280, 720)]
    [InlineData("99999x99999", 1280, 720)]
    [InlineData("1920x1080x3", 1280, 720)]
    public void AWindowSizeThatMakesNoSenseIsTheGamesOwn(string text, int w, int h)
        => Assert.Equal((w, h), PlayerOptions.ParseSize(text));
}
