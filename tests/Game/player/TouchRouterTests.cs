/*
 * Feeds touches and mouse states to the camera's touch router and checks which messages and points
 * come out, using the arrow pad, the jump button and a recording probe box. Each Touches call is
 * one frame and clears its touches afterwards, so consecutive calls form one gesture. The recorded
 * points live in static arrays indexed by touch number, which is why these tests share the "Touch"
 * collection.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;
using static NinjaPath.Tests.Game.TouchFixture;

namespace NinjaPath.Tests.Game;

[Collection("Touch")]
public class TouchRouterTests
{
    [Fact]
    public void Arrow_pad_switches_direction_as_the_finger_slides_across_its_centre()
    {
        var f = new TouchFixture().Load();

        f.Touches(T(TouchPhase.Began, f.PadLeft));
        Assert.True(f.Ninja.Btn_Left_bool);
        Assert.False(f.Ninja.Btn_Right_bool);
        // The lit sprite carries the other side's name: holding the left half lights
        // ButtonRight_EnableSprite, and the right half lights ButtonLeft_EnableSprite.
        Assert.Equal(TouchButtonTemplates.LitOn, f.Arrows.ButtonRight_EnableSprite.Color);

        // The move records the new point and the held pad follows it a frame later, so a second,
        // stationary frame comes before the checks.
        f.Touches(T(TouchPhase.Moved, f.PadRight));
        f.Touches(T(TouchPhase.Stationary, f.PadRight));
        Assert.True(f.Ninja.Btn_Right_bool);
        Assert.False(f.Ninja.Btn_Left_bool);
        Assert.True(f.Arrows.RightSide && !f.Arrows.LeftSide);
        Assert.Equal(TouchButtonTemplates.LitOn, f.Arrows.ButtonLeft_EnableSprite.Color);
        Assert.Equal(TouchButtonTemplates.LitOff, f.Arrows.ButtonRight_EnableSprite.Color);

        f.Touches(T(TouchPhase.Moved, f.PadLeft));
        f.Touches(T(TouchPhase.Stationary, f.PadLeft));
        Assert.True(f.Ninja.Btn_Left_bool);
        Assert.False(f.Ninja.Btn_Right_bool);

        // The release lands on the half being held, which is what lets go of the pad.
        f.Touches(T(TouchPhase.Ended, f.PadLeft));
        Assert.False(f.Ninja.Btn_Left_bool);
        Assert.False(f.Arrows.IsPressed);
        Assert.Equal(TouchButtonTemplates.LitOff, f.Arrows.ButtonRight_EnableSprite.Color);
    }

    [Fact]
    public void A_finger_lifted_off_the_pad_leaves_it_held_until_a_release_lands_on_it()
    {
        var f = new TouchFixture().Load();
        f.Touches(T(TouchPhase.Began, f.PadRight));
        f.Touches(T(TouchPhase.Moved, Empty));
        f.Touches(T(TouchPhase.Ended, Empty));
        // No touch exists in these frames, yet the pad stays held: it waits for a release message,
        // not for the finger to be gone.
        f.Engine.Run(3);
        Assert.True(f.Ninja.Btn_Right_bool);
        Assert.True(f.Arrows.IsPressed);

        // A release on the other half clears nothing of the held side...
        f.Touches(T(TouchPhase.Began, Empty));
        f.Touches(T(TouchPhase.Ended, f.PadLeft));
        Assert.True(f.Arrows.IsPressed);
        // ...but it records the point, and the held pad follows it on the next frame.
        f.Engine.Run(1);
        Assert.True(f.Ninja.Btn_Left_bool);
        Assert.False(f.Ninja.Btn_Right_bool);

        // The left half is now the held side, so the same release that failed before clears the
        // pad this time.
        f.Touches(T(TouchPhase.Began, Empty));
        f.Touches(T(TouchPhase.Ended, f.PadLeft));
        f.Engine.Run(1);
        Assert.False(f.Ninja.Btn_Left_bool);
        Assert.False(f.Arrows.IsPressed);
    }

    [Fact]
    public void Router_sends_press_then_click_and_release_with_the_touch_number()
    {
        var f = new TouchFixture().Load();
        var probe = f.ScreenOf(f.Probe.GameObject);
        f.Touches(T(TouchPhase.Stationary, Empty), T(TouchPhase.Began, probe, finger: 7));
        f.Touches(T(TouchPhase.Stationary, Empty), T(TouchPhase.Ended, probe, finger: 7));
        // The number is the touch's place in the frame's list, not the finger id.
        Assert.Equal(new[] { "press 1", "click", "release 1" }, f.Probe.Got);
        Assert.Null(f.Router.lastGo);
        // The hit point is stored under the same number that the messages carry, here 1.
        Assert.Equal(f.Probe.Transform.Position.X, CameraTouchControl.inputHitPos[1].X, 3);
    }

    [Fact]
    public void Mouse_without_touches_acts_as_touch_zero()
    {
        var f = new TouchFixture().Load();
        var probe = f.ScreenOf(f.Probe.GameObject);
        f.Mouse(probe, down: true);
        // A second frame with the button down must not send a second press.
        f.Mouse(probe, down: true);
        f.Mouse(probe, down: false);
        Assert.Equal(new[] { "press 0", "click", "release 0" }, f.Probe.Got);

        f.Mouse(f.PadLeft, down: true);
        Assert.True(f.Ninja.Btn_Left_bool);
    }

    [Fact]
    public void Touches_past_the_twentieth_are_ignored_without_harm()
    {
        var f = new TouchFixture().Load();
        var probe = f.ScreenOf(f.Probe.GameObject);
        var many = new Touch[25];
        for (int i = 0; i < many.Length; i++) many[i] = T(TouchPhase.Stationary, Empty, i);
        // Index 22 is beyond the twenty places the router handles (0 to 19), so neither this press
        // nor its release may arrive.
        many[22] = T(TouchPhase.Began, probe, 22);
        f.Touches(many);
        many[22] = T(TouchPhase.Ended, probe, 22);
        f.Touches(many);
        Assert.Empty(f.Probe.Got);

        // Index 19 is the twentieth touch and the last one handled, which pins the limit from the
        // inside.
        many[19] = T(TouchPhase.Began, probe, 19);
        // Puts the ignored touch back to resting, so the press at 19 is the only event in the
        // frame.
        many[22] = T(TouchPhase.Stationary, Empty, 22);
        f.Touches(many);
        Assert.Equal(new[] { "press 19" }, f.Probe.Got);
    }

    [Fact]
    public void A_ray_that_misses_keeps_the_recorded_drag_point()
    {
        var f = new TouchFixture().Load();
        f.Touches(T(TouchPhase.Began, f.PadLeft));
        var recorded = CameraTouchControl.DragPos[0];
        f.Touches(T(TouchPhase.Moved, Empty));
        // Two more frames without touches show that the point outlasts the finger, so the pad
        // keeps steering left.
        f.Engine.Run(2);
        Assert.Equal(recorded, CameraTouchControl.DragPos[0]);
        Assert.True(f.Ninja.Btn_Left_bool);
    }

    [Fact]
    public void Jump_button_jumps_on_press_and_lights_while_held()
    {
        var f = new TouchFixture().Load();
        var jumpAt = f.ScreenOf(f.Jump.GameObject);
        Assert.False(f.Ninja.Btn_Jump_bool);
        f.Touches(T(TouchPhase.Began, jumpAt));
        Assert.True(f.Ninja.Btn_Jump_bool);
        Assert.Equal(TouchButtonTemplates.LitOn, f.Jump.ButtonEnabledSprite.Color);
        // Only the light is checked after the release; the jump flag was set by the press.
        f.Touches(T(TouchPhase.Ended, jumpAt));
        Assert.Equal(TouchButtonTemplates.LitOff, f.Jump.ButtonEnabledSprite.Color);
    }
}
