/*
 * Checks how actions are bound to keys and gamepad buttons, and that the game obeys the bindings.
 * The first tests work on a bare SettingsStore, where a binding is a text option and an absent
 * option means the default. The later ones set a binding in an engine's settings, press input and
 * run a frame, or read the guide texts that name the keys. Key and button bindings are stored
 * apart, so a test may change one and leave the other.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class BindingsTests
{
    /// <summary>
    /// A new engine for each call, so tests share no bindings and two calls give two separate
    /// stores.
    /// </summary>
    static SettingsStore Store() => TestEngine.Create().Settings;

    [Fact]
    public void TheDefaultsAreTheKeysAndButtonsTheGameComesWith()
    {
        var s = Store();
        // The expected keys follow the order of Bindings.Actions; reordering that array breaks
        // this line even when no default has changed.
        Assert.Equal(new[] { Key.A, Key.D, Key.Space, Key.J, Key.K, Key.L, Key.C }, Bindings.Actions.Select(a => Bindings.KeyFor(s, a)));
        Assert.Equal(GamepadButton.South, Bindings.ButtonFor(s, PlayerAction.Jump));
        Assert.Equal(GamepadButton.RightShoulder, Bindings.ButtonFor(s, PlayerAction.Flag));
        Assert.Equal(NinjaSkillKeys.Help, Bindings.SkillHelp(s, pad: false));
    }

    [Fact]
    public void AKeyAnotherActionHadSwapsSoNoKeyDoesTwoThings()
    {
        var s = Store();
        // Jump takes K from Dash, and Dash receives Jump's former key, Space. W belongs to no
        // action, so the next change reports no swap. On the pad, Star takes South from Jump and
        // Jump gets Star's West.
        Assert.True(Bindings.SetKey(s, PlayerAction.Jump, Key.K, out var swapped));
        Assert.Equal(PlayerAction.Dash, swapped);
        Assert.Equal(Key.K, Bindings.KeyFor(s, PlayerAction.Jump));
        Assert.Equal(Key.Space, Bindings.KeyFor(s, PlayerAction.Dash));

        Assert.True(Bindings.SetKey(s, PlayerAction.Jump, Key.W, out swapped));
        Assert.Null(swapped);
        Assert.Equal(Bindings.Actions.Length, Bindings.Actions.Select(a => Bindings.KeyFor(s, a)).Distinct().Count());

        Assert.True(Bindings.SetButton(s, PlayerAction.Star, GamepadButton.South, out swapped));
        Assert.Equal(PlayerAction.Jump, swapped);
        Assert.Equal(GamepadButton.West, Bindings.ButtonFor(s, PlayerAction.Jump));

        Bindings.Reset(s);
        Assert.Equal(Key.Space, Bindings.KeyFor(s, PlayerAction.Jump));
        Assert.Equal(GamepadButton.West, Bindings.ButtonFor(s, PlayerAction.Star));
        // Reset removes the stored options instead of writing the defaults into them.
        Assert.DoesNotContain(s.Keys, k => k.StartsWith("Option.Key.") || k.StartsWith("Option.Pad."));
    }

    // The binding read each frame is kept while the store is unchanged: every way the store can
    // change under it must still show on the next read.
    [Theory]
    [InlineData("set", Key.Q)]
    [InlineData("delete", Key.Space)]
    [InlineData("delete all", Key.Space)]
    [InlineData("other store", Key.W)]
    public void AKeyReadBeforeIsReadAgainOnceTheStoreChanges(string change, Key expected)
    {
        var s = Store();
        string option = Bindings.KeyOption(PlayerAction.Jump);
        s.SetString(option, "W");
        // This first read fills the kept value; without it the changes below would not test
        // whether a stale one is dropped.
        Assert.Equal(Key.W, Bindings.KeyFor(s, PlayerAction.Jump));
        switch (change)
        {
            case "set": s.SetString(option, "Q"); break;
            case "delete": s.DeleteKey(option); break;
            case "delete all": s.DeleteAll(); break;
            // Reading another store in between must give that store's default, and must not leave
            // Space behind as the answer for the first store.
            case "other store": Assert.Equal(Key.Space, Bindings.KeyFor(Store(), PlayerAction.Jump)); break;
        }
        Assert.Equal(expected, Bindings.KeyFor(s, PlayerAction.Jump));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    [InlineData(Key.Tab)]
    [InlineData(Key.F11)]
    [InlineData(Key.Left)]
    [InlineData(Key.None)]
    public void KeysTheMenusAndWindowOwnAreRefused(Key key)
    {
        var s = Store();
        // A refusal returns false and leaves the earlier binding in place. The Start button is
        // refused in the same way on the pad.
        Assert.False(Bindings.SetKey(s, PlayerAction.Jump, key, out _));
        Assert.Equal(Key.Space, Bindings.KeyFor(s, PlayerAction.Jump));
        Assert.False(Bindings.SetButton(s, PlayerAction.Jump, GamepadButton.Start, out _));
    }

    /// <summary>
    /// Escape names a real key but is reserved. 999 matters because enum parsing accepts numbers,
    /// so it would pass as a Key with no name unless checked for being defined.
    /// </summary>
    [Theory]
    [InlineData("Escape")]
    [InlineData("NoSuchKey")]
    [InlineData("999")]
    [InlineData("")]
    public void AStoredKeyThatIsUnknownOrReservedReadsAsTheDefault(string stored)
    {
        var s = Store();
        s.SetString(Bindings.KeyOption(PlayerAction.Star), stored);
        s.SetString(Bindings.PadOption(PlayerAction.Star), stored);
        Assert.Equal(Key.J, Bindings.KeyFor(s, PlayerAction.Star));
        Assert.Equal(GamepadButton.West, Bindings.ButtonFor(s, PlayerAction.Star));
    }

    [Fact]
    public void TheNinjaJumpsWithTheBoundKeyAndNoLongerWithSpace()
    {
        var a = NinjaArena.Create();
        Bindings.SetKey(a.Engine.Settings, PlayerAction.Jump, Key.W, out _);
        a.Engine.Input.SetKey(Key.Space, true);
        a.Run(1);
        Assert.False(a.Ninja.Btn_Jump_bool);
        // Space is still held down here, so the jump flag turns on through W alone.
        a.Engine.Input.SetKey(Key.W, true);
        a.Run(1);
        Assert.True(a.Ninja.Btn_Jump_bool);
    }

    [Fact]
    public void SkillsFollowTheirBoundKeyAndButton()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        Bindings.SetKey(a.Engine.Settings, PlayerAction.Star, Key.Q, out _);
        Bindings.SetButton(a.Engine.Settings, PlayerAction.Dash, GamepadButton.LeftShoulder, out _);
        // J is Star's default key. It and North are pressed first and must do nothing: canFi stays
        // true until a star is thrown. Both stay down while Q and LeftShoulder are added, so what
        // changes next comes from the new bindings.
        a.Engine.Input.SetKey(Key.J, true);
        a.Engine.Input.SetGamepadButton(GamepadButton.North, true);
        a.Run(1);
        Assert.True(n.canFi);
        Assert.False(n.dashing);
        a.Engine.Input.SetKey(Key.Q, true);
        a.Engine.Input.SetGamepadButton(GamepadButton.LeftShoulder, true);
        a.Run(1);
        Assert.False(n.canFi);
        Assert.True(n.dashing);
    }

    /// <summary>
    /// Key and button are both rebound in each case, so only the pad flag decides whether Space
    /// becomes W or LB. "Right" stays as written.
    /// </summary>
    [Theory]
    [InlineData(false, "Hold Right to run. W jumps; press it again.")]
    [InlineData(true, "Hold Right to run. LB jumps; press it again.")]
    public void AGuideTextNamesTheBoundKeyOrButton(bool pad, string expected)
    {
        var s = Store();
        Bindings.SetKey(s, PlayerAction.Jump, Key.W, out _);
        Bindings.SetButton(s, PlayerAction.Jump, GamepadButton.LeftShoulder, out _);
        Assert.Equal(expected, Bindings.Personalise("Hold Right to run. Space jumps; press it again.", s, pad));
        // A word that only contains a key name is left alone.
        Assert.Equal("Spaces and Jumps", Bindings.Personalise("Spaces and Jumps", s, pad));
    }

    [Fact]
    public void TheLevelsGuideBoardShowsTheBoundJump()
    {
        var engine = LevelFixture.Create();
        // Bound before the level loads, yet the label keeps its Space wording until the board is
        // switched on; activating it is what puts the bound key in.
        Bindings.SetKey(engine.Settings, PlayerAction.Jump, Key.W, out _);
        LevelFixture.Load(engine);
        // The true arguments include inactive objects, needed because the board is still hidden at
        // this point. Single throws unless exactly one label is named Text.
        var guide = engine.ActiveScene.FindObjectsOfType<GuideTrigger>(true).First(g => g.G == "GuideTruc1Run");
        var label = guide.ShowObj[0].GetComponentsInChildren<UIText>(true).Single(t => t.Name == "Text");
        Assert.Contains("Space jumps", label.Text);
        guide.ShowObj[0].SetActive(true);
        Assert.Contains("W jumps", label.Text);
        Assert.DoesNotContain("Space", label.Text);
    }
}
