/*
 * Drives the UI system with simulated mouse, touch, keyboard and gamepad input and checks which
 * widget reacts. Each test hands Fixture a build action, which runs while the scene loads. One
 * frame then passes before the test sends any input. Buttons are bound by method name to a
 * Receiver that records its calls, so the order and content of that list show what was clicked,
 * held or let go. Input is set first and a frame run after it, since the UI reads input only
 * during a frame.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class UISystemTests
{
    sealed class Receiver : Behaviour
    {
        public readonly List<string> Calls = new();
        public void Play() => Calls.Add("Play");
        public void Select(int level) => Calls.Add($"Select {level}");
        public void Other() => Calls.Add("Other");
        public void Held() => Calls.Add("Held");
        public void Let() => Calls.Add("Let");
    }

    /// <summary>A scene with a receiver; UI objects are added by the test's build action.</summary>
    sealed class Fixture
    {
        public readonly Engine Engine = TestEngine.Create();
        public Receiver Receiver;
        public Scene Scene;

        public Fixture(Action<Fixture> build)
        {
            Engine.Scenes.Register("ui", scene =>
            {
                Scene = scene;
                // Has to exist before build runs, because Button binds to the receiver's object.
                Receiver = scene.CreateObject("receiver").AddComponent<Receiver>();
                build(this);
            });
            Engine.Scenes.LoadNow("ui");
            Engine.RunFrame(1f / 60f);
        }

        public GameObject Canvas(int order)
        {
            var go = Scene.CreateObject($"canvas{order}");
            go.AddComponent<Canvas>().SortOrder = order;
            return go;
        }

        /// <summary>
        /// The zero anchor makes the centre relative to the parent's corner. On a 200 by 80 button,
        /// a child placed at (100, 40) is therefore in the middle.
        /// </summary>
        public static T Widget<T>(GameObject parent, string name, Vector2 centre, Vector2 size) where T : UIWidget, new()
        {
            var go = parent.Scene.CreateObject(name, parent.Transform);
            var rect = go.AddComponent<UIRect>();
            rect.Anchor = Vector2.Zero;
            rect.Position = centre;
            rect.Size = size;
            return go.AddComponent<T>();
        }

        public UIButton Button(GameObject parent, string name, Vector2 centre, string method)
        {
            var b = Widget<UIButton>(parent, name, centre, new Vector2(200, 80));
            b.GameObject.AddComponent<UIImage>();
            b.Bind(Receiver.GameObject, method);
            return b;
        }

        /// <summary>
        /// Position and button state change before the same frame, so a press lands at the new
        /// place and not at the previous one.
        /// </summary>
        public void Mouse(Vector2 at, bool down)
        {
            Engine.Input.SetMousePosition(at);
            Engine.Input.SetMouseButton(0, down);
            Engine.RunFrame(1f / 60f);
        }

        /// <summary>
        /// Takes two frames, because a click is completed by the release.
        /// </summary>
        public void Click(Vector2 at) { Mouse(at, true); Mouse(at, false); }

        public void Tap(Key key)
        {
            Engine.Input.SetKey(key, true);
            Engine.RunFrame(1f / 60f);
            Engine.Input.SetKey(key, false);
            Engine.RunFrame(1f / 60f);
        }
    }

    static readonly Vector2 Centre = new(640, 360);

    [Theory]
    [InlineData(false, "Play")]
    [InlineData(true, "Select 3")]
    public void MouseDownAndUpOverAButtonCallsItsOperationByName(bool withArgument, string expected)
    {
        var f = new Fixture(f =>
        {
            var canvas = f.Canvas(0);
            // Built without the UIImage that Button adds, so this also shows that a bare button
            // takes the pointer.
            var b = Fixture.Widget<UIButton>(canvas, "button", Centre, new Vector2(200, 80));
            if (withArgument) b.Bind(f.Receiver.GameObject, "Select", 3);
            else b.Bind(f.Receiver.GameObject, "Play");
        });

        // The button reaches 100 by 40 from its centre, so an offset of (90, 30) is just inside
        // the corner.
        f.Mouse(Centre + new Vector2(90, 30), true);
        Assert.Empty(f.Receiver.Calls);   // a click needs the release
        Assert.True(f.Engine.UI.PointerOverUI);
        f.Mouse(Centre + new Vector2(90, 30), false);

        Assert.Equal(new[] { expected }, f.Receiver.Calls);
        // The pointer still rests on the button here, so the flag follows a press on the UI and
        // not mere hovering.
        Assert.False(f.Engine.UI.PointerOverUI);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReleasingAwayFromTheButtonReleasesWithoutAClick(bool touch)
    {
        UIButton button = null;
        var f = new Fixture(f =>
        {
            button = f.Button(f.Canvas(0), "hold", Centre, "Play");
            button.OnPress.Add(new UIBinding(f.Receiver.GameObject, "Held"));
            button.OnRelease.Add(new UIBinding(f.Receiver.GameObject, "Let"));
        });
        // Well outside the button, which covers x 540 to 740 and y 320 to 400.
        var away = new Vector2(100, 650);

        if (touch)
        {
            // The id 3 stays the same through all three phases, which makes them one finger.
            f.Engine.Input.SetTouches(new[] { new Touch(3, TouchPhase.Began, Centre) });
            f.Engine.RunFrame(1f / 60f);
            Assert.True(button.IsPressed);
            f.Engine.Input.SetTouches(new[] { new Touch(3, TouchPhase.Moved, away) });
            f.Engine.RunFrame(1f / 60f);
            Assert.True(button.IsPressed);   // sliding off keeps the hold until the finger lifts
            f.Engine.Input.SetTouches(new[] { new Touch(3, TouchPhase.Ended, away) });
            f.Engine.RunFrame(1f / 60f);
        }
        else
        {
            f.Mouse(Centre, true);
            Assert.True(button.IsPressed);
            f.Mouse(away, true);
            f.Mouse(away, false);
        }

        Assert.False(button.IsPressed);
        // Play is bound to the click and is missing from the list, so letting go elsewhere fires
        // the release and no click.
        Assert.Equal(new[] { "Held", "Let" }, f.Receiver.Calls);
    }

    /// <summary>
    /// What lies over the lower button: something that takes the click, something that swallows it,
    /// or something that lets it through.
    /// </summary>
    public enum Upper { Button, BlockingPanel, DecorationImage }

    [Theory]
    [InlineData(Upper.Button, "Other")]
    [InlineData(Upper.BlockingPanel, null)]
    [InlineData(Upper.DecorationImage, "Play")]
    public void TheHigherCanvasTakesThePointerFirst(Upper upper, string expected)
    {
        var f = new Fixture(f =>
        {
            // The upper canvas is created first: order comes from SortOrder, not creation.
            var top = f.Canvas(5);
            var bottom = f.Canvas(0);
            f.Button(bottom, "under", Centre, "Play");
            switch (upper)
            {
                case Upper.Button: f.Button(top, "over", Centre, "Other"); break;
                // BlocksPointer is left at its default, and the expected empty call list depends
                // on that default being true.
                case Upper.BlockingPanel: Fixture.Widget<UIImage>(top, "panel", Centre, new Vector2(1280, 720)); break;
                case Upper.DecorationImage: Fixture.Widget<UIImage>(top, "glow", Centre, new Vector2(1280, 720)).BlocksPointer = false; break;
            }
        });

        f.Click(Centre);

        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, f.Receiver.Calls);
    }

    [Fact]
    public void LaterSiblingDrawnOnTopWinsAndAChildIconPassesTheClickToItsButton()
    {
        var f = new Fixture(f =>
        {
            var canvas = f.Canvas(0);
            f.Button(canvas, "first", Centre, "Play");
            // The buttons cover x 540 to 740 and 590 to 790. The click at x 690 hits both, so only
            // drawing order can decide.
            var second = f.Button(canvas, "second", Centre + new Vector2(50, 0), "Other");
            Fixture.Widget<UIImage>(second.GameObject, "icon", new Vector2(100, 40), new Vector2(40, 40));
        });

        f.Click(Centre + new Vector2(50, 0));   // over both buttons and the icon

        Assert.Equal(new[] { "Other" }, f.Receiver.Calls);
    }

    [Fact]
    public void ClicksWorkWhileTheGameClockIsStopped()
    {
        var f = new Fixture(f => f.Button(f.Canvas(0), "resume", Centre, "Play"));
        f.Engine.Time.TimeScale = 0f;
        float clock = f.Engine.Time.Time;

        f.Click(Centre);

        Assert.Equal(new[] { "Play" }, f.Receiver.Calls);
        // Exact equality is meant: both frames of the click ran with a real time step, and the
        // stopped clock must not move at all.
        Assert.Equal(clock, f.Engine.Time.Time);
    }

    [Fact]
    public void DraggingASliderFollowsThePointerAcrossItsTrack()
    {
        UISlider slider = null;
        var f = new Fixture(f =>
        {
            // The track runs from x 100 to 300. A pointer at 150 is a quarter of the way along,
            // which gives 2.5 on the 0 to 10 range.
            slider = Fixture.Widget<UISlider>(f.Canvas(0), "volume", new Vector2(200, 100), new Vector2(200, 20));
            slider.Min = 0f;
            slider.Max = 10f;
        });

        f.Mouse(new Vector2(150, 100), true);
        Assert.Equal(2.5f, slider.Value, 3);
        f.Mouse(new Vector2(250, 300), true);   // dragging off the track vertically keeps control
        Assert.Equal(7.5f, slider.Value, 3);
        // The frame of the release still moves the slider, and x 900 is clamped to the end of the
        // track.
        f.Mouse(new Vector2(900, 300), false);
        Assert.Equal(10f, slider.Value, 3);
    }

    [Fact]
    public void DraggingARowSlidesItWithinItsContentAndTheButtonUnderTheFingerDoesNotClick()
    {
        UIScrollRow row = null;
        UIButton chapter = null;
        var f = new Fixture(f =>
        {
            row = Fixture.Widget<UIScrollRow>(f.Canvas(0), "chapters", Centre, new Vector2(1000, 300));
            // Content of 3000 in a row 1000 wide leaves offsets from 0 down to 1000 - 3000 =
            // -2000.
            row.ContentWidth = 3000f;
            chapter = f.Button(row.GameObject, "chapter1", new Vector2(300, 150), "Play");
        });
        // The centre of chapter1 on screen, so the drag begins on a button and the row has to take
        // the pointer from it.
        var start = row.Rect.ScreenRect().Min + new Vector2(300, 150);

        f.Mouse(start, true);
        f.Mouse(start - new Vector2(400, 0), true);
        Assert.Equal(-400f, row.ContentOffset, 3);
        // Moving 400 to the left turned the press into a drag, and the button gave up its hold.
        Assert.False(chapter.IsPressed);
        f.Mouse(start - new Vector2(5000, 0), false);

        Assert.Equal(-2000f, row.ContentOffset, 3);   // the content's right edge stops at the row's
        Assert.Empty(f.Receiver.Calls);
        // The button is 200 wide, so its left edge plus 100 is its centre, which has moved by
        // exactly the clamped offset.
        Assert.Equal(start.X - 2000f, chapter.Rect.ScreenRect().Min.X + 100f, 3);   // children ride the content
    }

    [Fact]
    public void TabMovesFocusInScreenOrderAndEnterClicksTheFocusedButton()
    {
        UIButton top = null;
        var f = new Fixture(f =>
        {
            var canvas = f.Canvas(0);
            f.Button(canvas, "lower", new Vector2(640, 400), "Other");   // created first, drawn below
            top = f.Button(canvas, "upper", new Vector2(640, 200), "Play");
        });

        // With nothing focused, Tab starts at the topmost widget, here the one at y 200, although
        // it was created second.
        f.Tap(Key.Tab);
        Assert.True(top.HasFocus);
        f.Tap(Key.Tab);
        f.Tap(Key.Enter);
        Assert.Equal(new[] { "Other" }, f.Receiver.Calls);

        // Shift is held across the whole Tap, so Tab steps back from the lower button to the upper
        // one.
        f.Engine.Input.SetKey(Key.LeftShift, true);
        f.Tap(Key.Tab);
        f.Engine.Input.SetKey(Key.LeftShift, false);
        f.Engine.Input.SetGamepadButton(GamepadButton.South, true);
        f.Engine.RunFrame(1f / 60f);
        // The pad button is still down here, so a focused button is clicked on the press, unlike
        // with the mouse.
        Assert.Equal(new[] { "Other", "Play" }, f.Receiver.Calls);
    }

    [Fact]
    public void AFocusedSliderTakesLeftAndRightAndHidingItDropsFocus()
    {
        UISlider slider = null;
        UIButton button = null;
        var f = new Fixture(f =>
        {
            var canvas = f.Canvas(0);
            slider = Fixture.Widget<UISlider>(canvas, "music", new Vector2(640, 100), new Vector2(300, 30));
            slider.SetValueWithoutNotify(0.5f);
            button = f.Button(canvas, "back", new Vector2(640, 500), "Play");
        });

        f.Tap(Key.Down);
        Assert.Same(slider, f.Engine.UI.Focused);
        f.Tap(Key.Right);
        f.Tap(Key.Right);
        f.Tap(Key.Left);
        // Right, Right, Left goes 0.5, 0.6, 0.7, 0.6. Left and Right change the value and leave
        // the focus where it was.
        Assert.Equal(0.6f, slider.Value, 3);
        Assert.Same(slider, f.Engine.UI.Focused);

        slider.GameObject.SetActive(false);
        // Focus is dropped during a frame, so one has to run after the slider is hidden.
        f.Engine.RunFrame(1f / 60f);
        Assert.Null(f.Engine.UI.Focused);
        Assert.False(slider.HasFocus);
        f.Tap(Key.Down);
        Assert.Same(button, f.Engine.UI.Focused);
    }

    [Fact]
    public void APanelOpenedOverTheFocusedButtonTakesTheFocusAway()
    {
        UIButton pause = null, resume = null;
        GameObject panel = null;
        var f = new Fixture(f =>
        {
            pause = f.Button(f.Canvas(0), "pause", new Vector2(100, 100), "Other");
            panel = Fixture.Widget<UIImage>(f.Canvas(10), "panel", Centre, new Vector2(1280, 720)).GameObject;
            resume = f.Button(panel, "resume", new Vector2(640, 360), "Play");
            // Hidden after its child is built, so the first Tab can find only the pause button.
            panel.SetActive(false);
        });
        f.Tap(Key.Tab);
        Assert.Same(pause, f.Engine.UI.Focused);

        panel.SetActive(true);
        f.Tap(Key.Enter);   // the pause button is under the panel now
        // Enter had nothing to act on, as the covered button lost the focus and no button is a
        // default. The first Tab picks resume, and the second comes back to it as the only one in
        // reach.
        f.Tap(Key.Tab);
        f.Tap(Key.Tab);     // and stays out of the cycle
        f.Tap(Key.Enter);

        Assert.Same(resume, f.Engine.UI.Focused);
        Assert.Equal(new[] { "Play" }, f.Receiver.Calls);
    }
}
