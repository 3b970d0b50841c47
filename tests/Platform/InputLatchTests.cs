/*
 * Checks that a press shorter than a frame is not lost. Set calls may come at any moment, but the
 * readings change only at BeginFrame, which the first two tests call by hand on a bare InputState;
 * the last one goes through a whole engine and a UI button. A tap has to read as down and held for
 * one frame and as up on the next.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class InputLatchTests
{
    /// <summary>
    /// Each row holds a name, a way to set the button and a way to read its down, held and up
    /// flags, so one test body serves all three devices. The casts are needed because a lambda
    /// stored as an object has no type of its own.
    /// </summary>
    public static IEnumerable<object[]> Devices() => new[]
    {
        new object[] { "key", (Action<InputState, bool>)((i, d) => i.SetKey(Key.Space, d)), (Func<InputState, (bool, bool, bool)>)(i => (i.GetKeyDown(Key.Space), i.GetKey(Key.Space), i.GetKeyUp(Key.Space))) },
        new object[] { "mouse", (Action<InputState, bool>)((i, d) => i.SetMouseButton(0, d)), (Func<InputState, (bool, bool, bool)>)(i => (i.GetMouseButtonDown(0), i.GetMouseButton(0), i.GetMouseButtonUp(0))) },
        new object[] { "pad", (Action<InputState, bool>)((i, d) => i.SetGamepadButton(GamepadButton.South, d)), (Func<InputState, (bool, bool, bool)>)(i => (i.GetGamepadButtonDown(GamepadButton.South), i.GetGamepadButton(GamepadButton.South), i.GetGamepadButtonUp(GamepadButton.South))) },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_press_let_go_within_one_frame_is_read_as_one_frame_held(string device, Action<InputState, bool> set, Func<InputState, (bool Down, bool Held, bool Up)> read)
    {
        var input = new InputState();
        set(input, true);
        set(input, false);
        // Both calls came before this frame, yet it reads as pressed; the release is kept back and
        // shows one frame later.
        input.BeginFrame();
        Assert.Equal((true, true, false), read(input));
        input.BeginFrame();
        Assert.Equal((false, false, true), read(input));
        input.BeginFrame();
        Assert.Equal((false, false, false), read(input));

        // A press held across frames is one press, not one a frame.
        set(input, true);
        input.BeginFrame();
        set(input, true);
        input.BeginFrame();
        // Setting a button that is already down must not give a second "down".
        Assert.Equal((false, true, false), read(input));
        // The name only labels the case in the test results; this line gives the parameter a use.
        Assert.NotNull(device);
    }

    // The flags are read several at a time: every key, wherever it sits in the table, must count alone.
    [Fact]
    public void Every_key_alone_is_any_key_down_for_its_first_frame_and_a_tap_of_it_is_held()
    {
        // One state serves all keys in turn, so anything a key left behind would make AnyKeyDown
        // wrong for the next. Each pass therefore ends with its key up and nothing newly pressed.
        var input = new InputState();
        foreach (var k in Enum.GetValues<Key>())
        {
            input.SetKey(k, true);
            input.BeginFrame();
            Assert.True(input.AnyKeyDown, k.ToString());
            Assert.True(input.GetKey(k), k.ToString());
            input.BeginFrame();
            Assert.False(input.AnyKeyDown, k.ToString());   // held on: not down again
            input.SetKey(k, false);
            input.BeginFrame();
            Assert.False(input.GetKey(k), k.ToString());

            input.SetKey(k, true);
            input.SetKey(k, false);   // a tap within one frame
            input.BeginFrame();
            Assert.True(input.GetKeyDown(k), k.ToString());
            // The release held back by the tap takes effect here, so the key does not stay stuck.
            input.BeginFrame();
            Assert.False(input.GetKey(k), k.ToString());
            Assert.False(input.AnyKeyDown, k.ToString());
        }
    }

    [Fact]
    public void Three_quick_clicks_each_shorter_than_a_frame_are_three_clicks()
    {
        var engine = TestEngine.Create();
        int clicks = 0;
        engine.Scenes.Register("ui", scene =>
        {
            var canvas = scene.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            var b = scene.CreateObject("button", canvas.Transform);
            var rect = b.AddComponent<UIRect>();
            rect.Size = new Vector2(200, 100);
            b.AddComponent<UIImage>();
            var button = b.AddComponent<UIButton>();
            // The click reaches Counter through its object and the method's name, so Hit must stay
            // public and nameof keeps the string in step with it.
            button.OnClick.Add(new UIBinding(scene.CreateObject("probe").AddComponent<Counter>().GameObject, nameof(Counter.Hit)));
        });
        engine.Scenes.LoadNow("ui");
        engine.RunFrame(1f / 60f);
        // Single throws unless exactly one Counter exists, so a scene built wrongly fails here and
        // not at the count.
        var counter = engine.ActiveScene.FindObjectsOfType<Counter>().Single();
        // A point on the button, set once; the pointer stays there for all three clicks.
        engine.Input.SetMousePosition(new Vector2(640, 360));
        for (int i = 0; i < 3; i++)
        {
            // Down and up with no frame between them: at the next frame the button is already up,
            // and only the latch keeps the click.
            engine.Input.SetMouseButton(0, true);
            engine.Input.SetMouseButton(0, false);
            // One frame for the press, one for the release it held back, and one at rest before
            // the next click.
            engine.Run(3);
        }
        clicks = counter.Hits;
        Assert.Equal(3, clicks);
    }

    sealed class Counter : Behaviour
    {
        public int Hits;
        public void Hit() => Hits++;
    }
}
