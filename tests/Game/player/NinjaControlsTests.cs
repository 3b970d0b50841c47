/*
 * Checks that keyboard and gamepad input sets the ninja's button flags as the on-screen buttons
 * do. Each test changes the input state and then runs a frame, since the flags follow only when
 * the ninja updates.
 */
namespace NinjaPath.Tests.Game;

public class NinjaControlsTests
{
    [Fact]
    public void KeysPressAndReleaseTheDirectionsAsTheButtonsDo()
    {
        var a = NinjaArena.Create();
        var input = a.Engine.Input;
        input.SetKey(Key.Left, true);
        a.Run(1);
        Assert.True(a.Ninja.Btn_Left_bool);

        input.SetKey(Key.D, true);              // the later press wins, as the right button's press leaves it
        a.Run(1);
        Assert.False(a.Ninja.Btn_Left_bool);
        Assert.True(a.Ninja.Btn_Right_bool);

        input.SetKey(Key.A, true);              // a second left key while left is already held: no new press
        a.Run(1);
        Assert.True(a.Ninja.Btn_Right_bool);

        // Left and A are still held, yet releasing D leaves him with no direction: a release
        // clears its own side and does not bring back the other.
        input.SetKey(Key.D, false);
        a.Run(1);
        Assert.False(a.Ninja.Btn_Right_bool);
        Assert.False(a.Ninja.Btn_Left_bool);
        a.Run(1);                               // the next physics step stops the run
        Assert.Equal(0f, a.Body.Velocity.X);
    }

    [Fact]
    public void TheGamepadStickDpadAndSouthButtonSteerAndJump()
    {
        var a = NinjaArena.Create();
        var input = a.Engine.Input;
        // The stick acts like a button: 0.9 presses right, and falling back to 0.2 counts as
        // letting go, though it is not centred.
        input.SetLeftStick(new Vector2(0.9f, 0f));
        a.Run(1);
        Assert.True(a.Ninja.Btn_Right_bool);
        input.SetLeftStick(new Vector2(0.2f, 0f));
        a.Run(1);
        Assert.False(a.Ninja.Btn_Right_bool);

        input.SetGamepadButton(GamepadButton.DPadLeft, true);
        input.SetGamepadButton(GamepadButton.South, true);
        a.Run(1);
        Assert.True(a.Ninja.Btn_Left_bool);
        Assert.True(a.Ninja.Btn_Jump_bool);
        Assert.Equal(0, a.Ninja.j2);
    }

    [Fact]
    public void KeysRestWhileTheLevelHidesItsControls()
    {
        var a = NinjaArena.Create();
        var canvas = a.Scene.CreateObject("PlayCanvas");
        // The controls count as hidden while this canvas is inactive.
        a.Ninja.MainEventsLog_script.PlayCanvas = canvas;
        canvas.SetActive(false);
        a.Ninja.Btn_Right_bool = true;           // the opening fade's run
        a.Engine.Input.SetKey(Key.Right, true);
        a.Run(1);
        // Were keys still read here, this release would clear the flag the fade had set and stop
        // its run.
        a.Engine.Input.SetKey(Key.Right, false);
        a.Engine.Input.SetGamepadButton(GamepadButton.South, true);
        a.Run(1);
        Assert.True(a.Ninja.Btn_Right_bool);
        Assert.False(a.Ninja.Btn_Jump_bool);

        canvas.SetActive(true);
        a.Engine.Input.SetKey(Key.Left, true);
        a.Run(1);
        Assert.True(a.Ninja.Btn_Left_bool);
    }
}
