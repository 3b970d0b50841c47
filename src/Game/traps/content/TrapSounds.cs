/*
 * Gives each trap sound a string key and defines how it is synthesized. Register files a
 * SoundEffectDef under every key, and TrapTemplates puts the same constant into an audio source's
 * clip, so the two sides meet only through that string. Register therefore has to run on a sound
 * bank before a trap's clip can be found there.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The traps' own sounds: warnings before the danger, and the noise of each machine.</summary>
public static class TrapSounds
{
    public const string CloudRumble = "trap_cloud_rumble";
    public const string BeamCrackle = "trap_beam_crackle";
    public const string FountainGurgle = "trap_fountain_gurgle";
    public const string SprayHiss = "trap_spray_hiss";
    public const string SpringClang = "trap_spring_clang";
    public const string WeightRumble = "trap_weight_rumble";
    public const string SawWhirr = "trap_saw_whirr";
    public const string FireIgnite = "trap_fire_ignite";
    public const string FireWhoosh = "trap_fire_whoosh";
    public const string Grind = "trap_grind";
    public const string GroundRumble = "trap_ground_rumble";

    /// <summary>
    /// Kept in step with the constants by hand. Register does not loop over this array, so a new
    /// sound needs a constant, an entry here and its own Register call.
    /// </summary>
    public static readonly string[] All = { CloudRumble, BeamCrackle, FountainGurgle, SprayHiss, SpringClang, WeightRumble, SawWhirr, FireIgnite, FireWhoosh, Grind, GroundRumble };

    public static void Register(SoundBank sounds)
    {
        // A low growl that swells as the cloud darkens.
        sounds.Register(CloudRumble, new SoundEffectDef(Wave.Noise, 90f, 60f, 1.4f, Attack: 0.8f, Decay: 0.5f, Volume: 0.45f, NoiseMix: 0.9f));
        // Dry electric ticks before the beam fires.
        sounds.Register(BeamCrackle, new SoundEffectDef(Wave.Square, 2400f, 1800f, 0.9f, Attack: 0.05f, Decay: 0.3f, Volume: 0.3f, VibratoHz: 45f, VibratoDepth: 0.5f, NoiseMix: 0.7f, DutyCycle: 0.15f));
        sounds.Register(FountainGurgle, new SoundEffectDef(Wave.Sine, 260f, 220f, 0.8f, Attack: 0.1f, Decay: 0.2f, Volume: 0.3f, VibratoHz: 12f, VibratoDepth: 0.35f, NoiseMix: 0.4f));
        sounds.Register(SprayHiss, new SoundEffectDef(Wave.Noise, 5000f, 4200f, 0.6f, Attack: 0.05f, Decay: 0.15f, Volume: 0.35f, NoiseMix: 1f));
        sounds.Register(SpringClang, new SoundEffectDef(Wave.Square, 1300f, 700f, 0.3f, Attack: 0.001f, Decay: 0.25f, Volume: 0.5f, VibratoHz: 30f, VibratoDepth: 0.03f, NoiseMix: 0.3f, DutyCycle: 0.25f));
        sounds.Register(WeightRumble, new SoundEffectDef(Wave.Noise, 140f, 110f, 0.7f, Attack: 0.05f, Decay: 0.2f, Volume: 0.45f, NoiseMix: 0.8f));
        // BuildSaw loops this clip, so attack (0.02) and decay (0.05) are kept tiny; longer fades
        // would be heard as a pulse at each repeat.
        sounds.Register(SawWhirr, new SoundEffectDef(Wave.Saw, 520f, 540f, 0.5f, Attack: 0.02f, Decay: 0.05f, Volume: 0.22f, VibratoHz: 40f, VibratoDepth: 0.05f, NoiseMix: 0.2f));
        // The 0.3 attack lets the warning swell, whereas FireWhoosh peaks after 0.01, so the blast
        // itself comes suddenly.
        sounds.Register(FireIgnite, new SoundEffectDef(Wave.Noise, 800f, 1600f, 0.7f, Attack: 0.3f, Decay: 0.2f, Volume: 0.35f, NoiseMix: 0.9f));
        sounds.Register(FireWhoosh, new SoundEffectDef(Wave.Noise, 1400f, 300f, 0.6f, Attack: 0.01f, Decay: 0.5f, Volume: 0.55f, NoiseMix: 0.95f));
        sounds.Register(Grind, new SoundEffectDef(Wave.Saw, 180f, 140f, 0.35f, Attack: 0.01f, Decay: 0.25f, Volume: 0.4f, VibratoHz: 60f, VibratoDepth: 0.2f, NoiseMix: 0.6f));
        sounds.Register(GroundRumble, new SoundEffectDef(Wave.Noise, 120f, 70f, 0.6f, Attack: 0.05f, Decay: 0.4f, Volume: 0.45f, VibratoHz: 14f, VibratoDepth: 0.3f, NoiseMix: 0.85f));
    }
}
