/*
 * Defines eight short synthesized effects and registers each under a string id, which is how the
 * rest of the game asks for them: a Turret plays its ready, fire and die clips by such strings,
 * and CreatureTemplates passes the squish and the bee's death to its audio sources.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Sounds of the turrets, the flyers and the bee.</summary>
public static class CreatureSounds
{
    public const string SniperReady = "sniper_ready";
    public const string SniperFire = "sniper_fire";
    public const string SniperDie = "sniper_die";
    public const string ArrowReady = "arrow_ready";
    public const string ArrowFire = "arrow_fire";
    public const string ArrowDie = "arrow_die";
    public const string FlyerSquish = "flyer_squish";
    public const string BeeDie = "bee_die";

    /// <summary>
    /// Kept by hand beside Register, which does not read it; a new sound has to be added to both.
    /// </summary>
    public static readonly string[] All = { SniperReady, SniperFire, SniperDie, ArrowReady, ArrowFire, ArrowDie, FlyerSquish, BeeDie };

    public static void Register(SoundBank sounds)
    {
        // The bolt racked: two dry clicks in one short square blip.
        sounds.Register(SniperReady, new SoundEffectDef(Wave.Square, 900f, 1500f, 0.12f, Decay: 0.08f, Volume: 0.5f, DutyCycle: 0.2f, NoiseMix: 0.4f));
        // Nearly all noise with an attack of a thousandth of a second, so the shot cracks at once
        // and then dies away.
        sounds.Register(SniperFire, new SoundEffectDef(Wave.Noise, 1800f, 120f, 0.35f, Attack: 0.001f, Decay: 0.3f, Volume: 0.7f, NoiseMix: 0.9f));
        // A grunt that falls away.
        sounds.Register(SniperDie, new SoundEffectDef(Wave.Saw, 220f, 90f, 0.4f, Attack: 0.01f, Decay: 0.3f, Volume: 0.5f, VibratoHz: 14f, VibratoDepth: 0.05f));
        // The bow creaks as it draws.
        sounds.Register(ArrowReady, new SoundEffectDef(Wave.Saw, 140f, 260f, 0.3f, Attack: 0.05f, Decay: 0.15f, Volume: 0.4f, VibratoHz: 25f, VibratoDepth: 0.08f));
        // The string's twang.
        sounds.Register(ArrowFire, new SoundEffectDef(Wave.Triangle, 520f, 300f, 0.25f, Attack: 0.002f, Decay: 0.22f, Volume: 0.6f, VibratoHz: 30f, VibratoDepth: 0.04f));
        // Noise again, but with less of it mixed in than in the sniper's shot.
        sounds.Register(ArrowDie, new SoundEffectDef(Wave.Noise, 700f, 150f, 0.3f, Attack: 0.002f, Decay: 0.25f, Volume: 0.6f, NoiseMix: 0.7f));
        // A smooth sine with a third of noise mixed in, for a wet sound.
        sounds.Register(FlyerSquish, new SoundEffectDef(Wave.Sine, 500f, 80f, 0.25f, Attack: 0.002f, Decay: 0.2f, Volume: 0.6f, NoiseMix: 0.35f));
        // The buzz stops short.
        sounds.Register(BeeDie, new SoundEffectDef(Wave.Square, 330f, 110f, 0.3f, Decay: 0.25f, Volume: 0.45f, VibratoHz: 40f, VibratoDepth: 0.1f, DutyCycle: 0.3f));
    }
}
