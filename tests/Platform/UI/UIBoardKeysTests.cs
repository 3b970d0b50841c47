/*
 * Checks which button on a popup board answers the keyboard and gamepad, and where focus goes as
 * boards open, change and close. Fixture builds a scene with a low canvas and a hidden board above
 * it, and binds the three buttons to a Receiver that logs which of them fired. A test opens the
 * board, runs a frame so the UI system notices, then calls Press and Release, which run one frame
 * each. The verdict comes from the Receiver's call list together with the engine's Focused and
 * TookKeys.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

/// <summary>Boards answer the keyboard and pad: their default takes the focus and Enter, their close control Escape.</summary>
public class UIBoardKeysTests
{
    sealed class Receiver : Behaviour
    {
        public readonly List<string> Calls = new();
        public void Yes() => Calls.Add("Yes");
        public void No() => Calls.Add("No");
        public void Under() => Calls.Add("Under");
    }

    sealed class Fixture
    {
        public readonly Engine Engine;
        public Receiver Receiver;
        public GameObject Board;
        public UIButton Under, Yes, No;

        public Fixture(Engine engine = null)
        {
            // The advert test passes in its own engine because it needs a configuration file. The
            // other tests take the shared headless one.
            Engine = engine ?? TestEngine.Create();
            Engine.Scenes.Register("ui", scene =>
            {
                Receiver = scene.CreateObject("receiver").AddComponent<Receiver>();
                var low = Canvas(scene, "low", 0);
                Under = Button(low, "under", new Vector2(640, 600), "Under");
                Under.IsCancel = true;   // a close control under the board must not answer
                Board = Canvas(scene, "board", 10);
                var shade = Rect(Board, "shade", new Vector2(640, 360), new Vector2(1280, 720)).AddComponent<UIImage>();
                shade.BlocksPointer = true;
                Yes = Button(Board, "yes", new Vector2(500, 360), "Yes");
                No = Button(Board, "no", new Vector2(780, 360), "No");
                Yes.IsDefault = true;
                No.IsCancel = true;
                // Hidden only after its children exist, so each test starts with the board closed
                // and Under as the one active cancel control.
                Board.SetActive(false);
            });
            Engine.Scenes.LoadNow("ui");
            Engine.Run(1);
        }

        static GameObject Canvas(Scene scene, string name, int order)
        {
            var go = scene.CreateObject(name);
            go.AddComponent<Canvas>().SortOrder = order;
            return go;
        }

        static GameObject Rect(GameObject parent, string name, Vector2 centre, Vector2 size)
        {
            var go = parent.Scene.CreateObject(name, parent.Transform);
            var rect = go.AddComponent<UIRect>();
            // With a zero anchor, Position counts from the parent's corner, so the centres passed
            // in read as plain coordinates on a 1280 by 720 screen.
            rect.Anchor = Vector2.Zero;
            rect.Position = centre;
            rect.Size = size;
            return go;
        }

        UIButton Button(GameObject parent, string name, Vector2 centre, string method)
        {
            var go = Rect(parent, name, centre, new Vector2(200, 80));
            go.AddComponent<UIImage>();
            var b = go.AddComponent<UIButton>();
            b.Bind(Receiver.GameObject, method);
            return b;
        }

        /// <summary>
        /// Leaves the key or button down after the frame, so a test can look at the held state.
        /// Whichever argument is null is skipped.
        /// </summary>
        public void Press(Key? key, GamepadButton? pad = null)
        {
            if (key is Key k) Engine.Input.SetKey(k, true);
            if (pad is GamepadButton p) Engine.Input.SetGamepadButton(p, true);
            Engine.Run(1);
        }

        public void Release(Key? key, GamepadButton? pad = null)
        {
            if (key is Key k) Engine.Input.SetKey(k, false);
            if (pad is GamepadButton p) Engine.Input.SetGamepadButton(p, false);
            Engine.Run(1);
        }
    }

    /// <summary>
    /// Each row sets either a key or a pad button and leaves the other null, followed by the one
    /// call expected.
    /// </summary>
    public static TheoryData<Key?, GamepadButton?, string> Presses => new()
    {
        { Key.Enter, null, "Yes" }, { Key.Space, null, "Yes" }, { null, GamepadButton.South, "Yes" },
        { Key.Escape, null, "No" }, { null, GamepadButton.East, "No" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void AnOpenedBoardFocusesItsDefaultAndAnswersEnterAndEscape(Key? key, GamepadButton? pad, string expected)
    {
        var f = new Fixture();
        Assert.Null(f.Engine.UI.Focused);
        f.Board.SetActive(true);
        f.Engine.Run(1);
        Assert.Same(f.Yes, f.Engine.UI.Focused);

        f.Press(key, pad);
        Assert.True(f.Engine.UI.TookKeys);
        Assert.Equal(new[] { expected }, f.Receiver.Calls);
        f.Release(key, pad);
        Assert.False(f.Engine.UI.TookKeys);
        Assert.Single(f.Receiver.Calls);   // held, it acts once
    }

    [Fact]
    public void TheWidgetsFollowEveryChangeOfTheTreeReorderedReparentedOrRemoved()
    {
        var f = new Fixture();
        f.Board.SetActive(true);
        f.Engine.Run(1);
        // Press and release together, because a key still held from the last step would not count
        // as a new press.
        void Escape() { f.Press(Key.Escape); f.Release(Key.Escape); }

        Escape();                                           // the board is on top
        // Below the low canvas's order of 0, so Under now outranks No for Escape.
        f.Board.GetComponent<Canvas>().SortOrder = -1;
        Escape();                                           // now the lower canvas is
        f.No.Transform.SetParent(f.Under.Transform.Parent); // the board's close control joins it, above
        Escape();
        // With No gone, Under is the only cancel control left, and Escape falls back to it.
        f.Board.Scene.DestroyImmediate(f.No.GameObject);
        Escape();
        Assert.Equal(new[] { "No", "Under", "No", "Under" }, f.Receiver.Calls);
    }

    [Fact]
    public void WithTheBoardClosedEscapeReachesTheCloseControlUnderIt()
    {
        var f = new Fixture();
        f.Press(Key.Escape);
        Assert.Equal(new[] { "Under" }, f.Receiver.Calls);
        // Nothing there is a default: Enter with nothing focused does nothing.
        f.Release(Key.Escape);
        f.Press(Key.Enter);
        Assert.Equal(new[] { "Under" }, f.Receiver.Calls);
        Assert.False(f.Engine.UI.TookKeys);
    }

    [Fact]
    public void AFocusThePlayerMovedStaysWhileTheBoardIsOpen()
    {
        var f = new Fixture();
        f.Board.SetActive(true);
        f.Engine.Run(1);
        // Yes sits at x 500 and No at x 780, so Right moves the focus from the default to No.
        f.Press(Key.Right);
        f.Release(Key.Right);
        Assert.Same(f.No, f.Engine.UI.Focused);
        // Several idle frames show that an open board does not pull the focus back to its default.
        f.Engine.Run(5);
        Assert.Same(f.No, f.Engine.UI.Focused);
        // Yes is still the default, but Enter goes to the focused button first.
        f.Press(Key.Enter);
        Assert.Equal(new[] { "No" }, f.Receiver.Calls);
    }

    public static TheoryData<Key?, GamepadButton?> CardKeys => new()
    {
        { Key.Escape, null }, { Key.Enter, null }, { Key.Space, null }, { null, GamepadButton.South }, { null, GamepadButton.East },
    };

    [Theory]
    [MemberData(nameof(CardKeys))]
    public void AnAdvertCardClosesFromTheKeyboardAndPadOnceItMay(Key? key, GamepadButton? pad)
    {
        using var dir = new TempDir();
        var path = dir.File("config.json");
        // Reopens the JSON object by cutting its closing brace, then appends one more setting and
        // closes it again. The source object must already hold a setting, or the added comma would
        // make invalid JSON.
        File.WriteAllText(path, AppConfigTests.Json().TrimEnd().TrimEnd('}') + ", \"adCardSeconds\": 1 }");
        var f = new Fixture(new Engine(new EngineOptions { ConfigPath = path, EchoLog = false, RethrowBehaviourExceptions = true }));
        var ads = f.Engine.Ads;
        // Switched off so that the card stays up until the test's own key press closes it.
        ads.AutoCloseCards = false;
        ads.Initialise(AppConfigTests.ValidKey);
        f.Engine.Run(1);
        ads.Load(AdPlacement.Rewarded);
        f.Engine.Run(60);
        ads.Show(AdPlacement.Rewarded);
        f.Engine.Run(1);
        Assert.False(ads.Showing.CanClose);

        f.Press(key, pad);   // too early: the card stays, and nothing under it answers
        f.Release(key, pad);
        Assert.NotNull(ads.Showing);
        Assert.Empty(f.Receiver.Calls);

        // 70 frames at 1/60 s are about 1.17 s, past the one second set in the configuration.
        f.Engine.Run(70);
        Assert.True(ads.Showing.CanClose);
        f.Press(key, pad);
        Assert.Null(ads.Showing);
        Assert.True(f.Engine.UI.TookKeys);
        // The press that closes the card is used up by it. Otherwise Escape would also have
        // reached Under, which is active here.
        Assert.Empty(f.Receiver.Calls);
    }
}
