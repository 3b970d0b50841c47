using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The launch yard's sounds: the boss's grunting leap and the mortar's hollow thump.</summary>
public static class LaunchYardSounds
{
    public const string Leap = "jump_boss_leap";
    public const string Launch = "launcher_thump";

    public static readonly string[] All = { Leap, Launch };

    public static void Register(SoundBank sounds)
    {
        sounds.Register(Leap, new SoundEffectDef(Wave.Saw, 90f, 320f, 0.4f, Attack: 0.02f, Decay: 0.35f, Volume: 0.5f, NoiseMix: 0.25f));
        sounds.Register(Launch, new SoundEffectDef(Wave.Sine, 180f, 55f, 0.22f, Attack: 0.002f, Decay: 0.2f, Volume: 0.5f, NoiseMix: 0.35f));
    }
}
