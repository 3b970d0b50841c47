/*
 * Models the level's black cover as an animator graph, plus a function that turns the graph's
 * state and time into opacity. LevelPanels gives the controller to the panel's Animator, and
 * LevelFadeLook feeds the current state and time to Alpha in LateUpdate. The FadeIn and Hit
 * triggers can start their fades from any state, and each fade leaves by exit time for a looping
 * steady state.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The fade panel's state machine: black, fading in (calls okmen at its end), clear, and the closing fade.</summary>
public static class LevelFade
{
    /// <summary>
    /// Sets the state's length, the time of its okmen event and the divisor in Alpha, which keeps
    /// them in step: at 0.25 the cover is still 0.75 opaque.
    /// </summary>
    public const float FadeInLength = 1f;
    public const float FadeOutLength = 0.6f;

    /// <summary>
    /// State names must match the strings in Alpha, where a name without its own case, such as
    /// Black, gives full opacity.
    /// </summary>
    public static readonly AnimatorController Controller = new()
    {
        Name = "BlackScene",
        DefaultState = "Black",
        Parameters = { ["FadeIn"] = AnimParamType.Trigger, ["Hit"] = AnimParamType.Trigger },
        States =
        {
            new AnimState { Name = "Black", Length = 1f, Loop = true },
            new AnimState
            {
                Name = "FadeIn", Length = FadeInLength, Loop = false,
                Events = { new AnimEvent(FadeInLength, nameof(BlackScreen.okmen)) },
                Transitions = { new AnimTransition { To = "Clear", HasExitTime = true, ExitTime = 1f } },
            },
            new AnimState { Name = "Clear", Length = 1f, Loop = true },
            new AnimState
            {
                Name = "FadeOut", Length = FadeOutLength, Loop = false,
                Transitions = { new AnimTransition { To = "Black", HasExitTime = true, ExitTime = 1f } },
            },
        },
        AnyStateTransitions =
        {
            new AnimTransition { To = "FadeIn", Conditions = { new AnimCondition("FadeIn", AnimCompare.If) } },
            new AnimTransition { To = "FadeOut", Conditions = { new AnimCondition("Hit", AnimCompare.If) } },
        },
    };

    /// <summary>How black the screen is in a state at a time.</summary>
    public static float Alpha(string state, float time) => state switch
    {
        "FadeIn" => 1f - Math.Clamp(time / FadeInLength, 0f, 1f),
        "Clear" => 0f,
        "FadeOut" => Math.Clamp(time / FadeOutLength, 0f, 1f),
        _ => 1f,
    };
}
