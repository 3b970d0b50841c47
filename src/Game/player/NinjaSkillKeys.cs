using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Desktop skill keys on the ninja, as bound (<see cref="Bindings"/>): by default J throws, K
/// dashes, L toggles the disguise and holding C buys a checkpoint; the gamepad's West, North,
/// East and right shoulder do the same.
/// </summary>
public class NinjaSkillKeys : Behaviour
{
    /// <summary>The line the pause panel shows with the keys the game comes with.</summary>
    public const string Help = "Space Jump   J Star   K Dash   L Hide   hold C Flag";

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
        if (Bindings.Down(Engine, PlayerAction.Star)) ninja.Button_Fi_press();
        if (Bindings.Down(Engine, PlayerAction.Dash)) ninja.Button_Dash_press();
        if (Bindings.Down(Engine, PlayerAction.Disguise)) ninja.Button_Trans_press();

        // Press and release on the edges of "either held", so key and pad together act once.
        bool check = Bindings.Held(Engine, PlayerAction.Flag);
        if (check == checkHeld) return;
        checkHeld = check;
        if (check) { ninja.Button_Check_press(); ninja.MainEventsLog_script?.CheckRefused(); }
        else ninja.Button_Check_release();
    }
}
