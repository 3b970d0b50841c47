using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Desktop controls on the ninja: the arrows or the player's run keys, the gamepad's stick or its
/// run buttons, and its jump button (see <see cref="Bindings"/>).
/// Each direction acts on the edges of "any of its keys held", so two keys for one side do not fight.
/// The space key is the ninja's own. Like the touch buttons, the keys rest while the level hides
/// its controls (the opening fade, a death), so they cannot undo the scripted run of the fade.
/// </summary>
public class NinjaKeyboardControls : Behaviour
{
    const float StickThreshold = 0.5f;

    public NinjaMovementScript ninja;
    bool leftHeld, rightHeld;

    public override void Start()
    {
        ninja ??= GetComponent<NinjaMovementScript>();
    }

    bool ControlsShown()
    {
        var canvas = ninja.MainEventsLog_script?.PlayCanvas;
        return canvas == null || canvas.ActiveInHierarchy;
    }

    public override void Update()
    {
        if (ninja == null) return;
        var input = Input;
        bool left = input.GetKey(Key.Left) || Bindings.Held(Engine, PlayerAction.Left) || input.LeftStick.X < -StickThreshold;
        bool right = input.GetKey(Key.Right) || Bindings.Held(Engine, PlayerAction.Right) || input.LeftStick.X > StickThreshold;

        bool live = ControlsShown();
        if (left != leftHeld)
        {
            leftHeld = left;
            if (live) { if (left) ninja.Button_Left_press(); else ninja.Button_Left_release(); }
        }
        if (right != rightHeld)
        {
            rightHeld = right;
            if (live) { if (right) ninja.Button_Right_press(); else ninja.Button_Right_release(); }
        }
        if (!live) return;
        var jump = Bindings.ButtonFor(Prefs, PlayerAction.Jump);
        if (input.GetGamepadButtonDown(jump) && !Engine.UI.TookKeys) ninja.Button_Jump_press();
        if (input.GetGamepadButtonUp(jump)) ninja.Button_Jump_release();
    }
}
