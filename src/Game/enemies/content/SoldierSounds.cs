using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The gun soldier's own two sounds; the soldiers' cries and strikes are the level manager's.</summary>
public static class SoldierSounds
{
    public const string Shot = "soldier_gun_shot", Reload = "soldier_gun_reload";

    public static void Register(SoundBank sounds)
    {
        // A sharp crack falling into a rumble.
        sounds.Register(Shot, new SoundEffectDef(Wave.Noise, 900f, 120f, 0.35f, Attack: 0.001f, Decay: 0.3f, Volume: 0.7f, NoiseMix: 0.9f));
        // Two dry clicks of the ramrod and lock.
        sounds.Register(Reload, new SoundEffectDef(Wave.Square, 1800f, 1300f, 0.12f, Attack: 0.001f, Decay: 0.05f, Volume: 0.35f, VibratoHz: 30f, VibratoDepth: 0.3f, NoiseMix: 0.5f, DutyCycle: 0.2f));
    }
}
