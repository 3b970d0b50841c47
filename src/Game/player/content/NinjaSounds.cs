using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The ninja's own clips, synthesized from parameter sets.</summary>
public static class NinjaSounds
{
    public static void Register(SoundBank sounds)
    {
        // A quick rising whoosh.
        sounds.Register("ninja_jump", new SoundEffectDef(Wave.Triangle, 320f, 780f, 0.14f, Decay: 0.08f, Volume: 0.45f, NoiseMix: 0.25f));
        // Cloth scraping on wood: a short noise grain that the source loops while the ninja slides.
        sounds.Register("ninja_wallslide", new SoundEffectDef(Wave.Noise, 900f, 700f, 0.25f, Attack: 0.03f, Decay: 0.05f, Volume: 0.25f, VibratoHz: 14f, VibratoDepth: 0.3f));
        // A soft thud on touching down, and the lighter footfall of the run.
        sounds.Register("ninja_land", new SoundEffectDef(Wave.Sine, 180f, 70f, 0.1f, Decay: 0.07f, Volume: 0.5f, NoiseMix: 0.4f));
        sounds.Register("ninja_step", new SoundEffectDef(Wave.Noise, 400f, 200f, 0.05f, Decay: 0.04f, Volume: 0.2f));
        // The skills' sources: a star's hiss, the dash's rush, the checkpoint's chime.
        sounds.Register("ninja_throw", new SoundEffectDef(Wave.Saw, 1400f, 600f, 0.12f, Decay: 0.1f, Volume: 0.35f, NoiseMix: 0.5f));
        sounds.Register("ninja_dash", new SoundEffectDef(Wave.Noise, 300f, 1200f, 0.3f, Attack: 0.02f, Decay: 0.2f, Volume: 0.45f));
        sounds.Register("ninja_checkpoint", new SoundEffectDef(Wave.Square, 880f, 1320f, 0.35f, Decay: 0.3f, Volume: 0.35f, VibratoHz: 6f, VibratoDepth: 0.02f, DutyCycle: 0.25f));
    }
}
