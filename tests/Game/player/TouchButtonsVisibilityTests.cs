/*
 * Checks when the on-screen buttons of a level are shown, and how the options behind them are
 * stored and changed. The first class writes the touch-button setting before the level loads, then
 * feeds keys, mouse and gamepad frame by frame and reads which buttons are active. OptionsTests
 * covers the defaults, the cycling order and the settings board, whose clicks must reach both the
 * label and the store.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class TouchButtonsVisibilityTests
{
    static readonly string[] Buttons = { "TouchControls", "Star", "Dash", "Hide", "checkButton" };

    /// <summary>
    /// The search includes inactive objects because a hidden button is an inactive one.
    /// </summary>
    static bool[] Shown(Engine engine)
        => Buttons.Select(n => engine.ActiveScene.FindIncludingInactive(n).ActiveSelf).ToArray();

    /// <summary>
    /// One input change, then one frame, so a press and its release are seen in separate frames.
    /// </summary>
    static void Frame(Engine engine, Action<InputState> input)
    {
        input(engine.Input);
        engine.RunFrame(1f / 60f);
    }

    [Theory]
    [InlineData("auto", true, false, true)]
    [InlineData("", true, false, true)]          // unset: auto
    [InlineData("sideways", true, false, true)]  // unknown: auto
    [InlineData("always", true, true, true)]
    [InlineData("never", false, false, false)]
    public void The_on_screen_buttons_show_for_the_pointer_and_step_aside_for_keys(string mode, bool atStart, bool afterKeys, bool afterClick)
    {
        // An empty mode writes nothing, so that row tests a missing key and not an empty stored
        // value.
        var engine = LevelFixture.Create(s => { if (mode != "") s.SetString(Options.TouchButtonsKey, mode); });
        LevelFixture.Load(engine, "Truc1");
        engine.Run(2);
        Assert.All(Shown(engine), s => Assert.Equal(atStart, s));

        Frame(engine, i => i.SetKey(Key.Right, true));
        Frame(engine, i => i.SetKey(Key.Right, false));
        // The key is already up here, so the buttons must stay hidden after the release as well.
        Assert.All(Shown(engine), s => Assert.Equal(afterKeys, s));

        Frame(engine, i => { i.SetMousePosition(new Vector2(640, 300)); i.SetMouseButton(0, true); });
        Frame(engine, i => i.SetMouseButton(0, false));
        Assert.All(Shown(engine), s => Assert.Equal(afterClick, s));

        // The gamepad hides them as the keyboard does.
        Frame(engine, i => i.SetGamepadButton(GamepadButton.South, true));
        Frame(engine, i => i.SetGamepadButton(GamepadButton.South, false));
        // The click brought the buttons back in the automatic mode, so this shows the gamepad
        // hiding them anew.
        Assert.All(Shown(engine), s => Assert.Equal(afterKeys, s));
    }

    [Fact]
    public void A_level_without_paid_checkpoints_never_shows_their_button()
    {
        // With "always" set, nothing but canCheck can keep the button hidden.
        var engine = LevelFixture.Create(s => s.SetString(Options.TouchButtonsKey, "always"));
        var m = LevelFixture.Load(engine, "Truc1");
        m.canCheck = false;
        engine.Run(2);
        Assert.False(m.checkButton.ActiveSelf);
        // A neighbour that is shown proves the setting took effect and only the checkpoint button
        // was held back.
        Assert.True(engine.ActiveScene.FindIncludingInactive("Dash").ActiveSelf);
    }
}

public class OptionsTests
{
    [Fact]
    public void Options_read_their_defaults_store_under_their_own_prefix_and_cycle_round()
    {
        var engine = LevelFixture.Create();
        var store = engine.Settings;
        Assert.Equal((Feel.Classic, TouchButtons.Auto), (Options.GetFeel(store), Options.GetTouchButtons(store)));
        Assert.All(new[] { Options.FeelKey, Options.TouchButtonsKey }, k => Assert.StartsWith("Option.", k));

        Assert.Equal(Feel.Modern, Options.CycleFeel(store));
        Assert.Equal("Modern", store.GetString("Option.Feel"));
        Assert.Equal(Feel.Classic, Options.CycleFeel(store));

        // Array elements are evaluated left to right, so the three calls step from Auto to Always,
        // Never and back to Auto.
        Assert.Equal(new[] { TouchButtons.Always, TouchButtons.Never, TouchButtons.Auto },
            new[] { Options.CycleTouchButtons(store), Options.CycleTouchButtons(store), Options.CycleTouchButtons(store) });
        Options.SetTouchButtons(store, TouchButtons.Never);
        // Touch modes are stored in lower case, unlike "Modern" above; the stored text must match
        // what the reader accepts.
        Assert.Equal("never", store.GetString("Option.TouchButtons"));
    }

    [Fact]
    public void The_settings_board_steps_each_option_and_shows_its_value()
    {
        var engine = LevelFixture.Create();
        LevelFixture.Load(engine, "Truc1");
        var feel = LevelFixture.Button(engine, "SettingCanvas", "FeelButton");
        var buttons = LevelFixture.Button(engine, "SettingCanvas", "ButtonsButton");
        engine.ActiveScene.FindIncludingInactive("SettingCanvas").SetActive(true);
        UIText Label(UIButton b) => b.GameObject.Transform.Find("Label").GameObject.GetComponent<UIText>();
        Assert.Equal(("Classic", "Auto"), (Label(feel).Text, Label(buttons).Text));

        // One click takes the feel from Classic to Modern; two take the buttons from Auto past
        // Always to Never.
        feel.Click();
        buttons.Click();
        buttons.Click();
        Assert.Equal(("Modern", "Never"), (Label(feel).Text, Label(buttons).Text));
        Assert.Equal((Feel.Modern, TouchButtons.Never), (Options.GetFeel(engine.Settings), Options.GetTouchButtons(engine.Settings)));
    }
}
