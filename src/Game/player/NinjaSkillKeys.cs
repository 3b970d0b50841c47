using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Desktop skill keys on the ninja: J throws, K dashes, L toggles the disguise and holding C
/// buys a checkpoint; the gamepad's West, North, East and right shoulder do the same.
/// </summary>
public class NinjaSkillKeys : Behaviour
{
    /// <summary>The line the pause panel shows.</summary>
    public const string Help = "J Star   K Dash   L Hide   hold C Flag   (pad X  Y  B  RB)";

    public NinjaMovementScript ninja;
    bool checkHeld;

    public override void Start()
    {
        ninja ??= GetComponent<NinjaMovementScript>();
    }

    public override void Update()
    {
        // Paused: the panel has the keys.
        if (ninja == null || Time.TimeScale == 0f) return;
        var input = Input;
        if (input.GetKeyDown(Key.J) || input.GetGamepadButtonDown(GamepadButton.West)) ninja.Button_Fi_press();
        if (input.GetKeyDown(Key.K) || input.GetGamepadButtonDown(GamepadButton.North)) ninja.Button_Dash_press();
        if (input.GetKeyDown(Key.L) || input.GetGamepadButtonDown(GamepadButton.East)) ninja.Button_Trans_press();

        // Press and release on the edges of "either held", so key and pad together act once.
        bool check = input.GetKey(Key.C) || input.GetGamepadButton(GamepadButton.RightShoulder);
        if (check == checkHeld) return;
        checkHeld = check;
        if (check) ninja.Button_Check_press(); else ninja.Button_Check_release();
    }
}
