/*
 * Names the boss fight's sounds and describes each one as synthesised audio, so no recordings are
 * involved. Other code refers to a sound by its string name: the boss template puts these names
 * into audio sources and animation events. Register has to put the definitions into the SoundBank
 * under the same names for those references to find a sound. The fight theme is a two-voice tune
 * built from the note tables at the bottom and registered in the same bank.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The serpent's cries and spells, its soul, the chat blip and the fight theme.</summary>
public static class BossSounds
{
    public const string Theme = "theme_serpent_fight";
    /// <summary>
    /// The whole array is handed to the boss as its stab clips, while Register defines the entries
    /// by index 0 to 2. A fourth name added here would also need its own Register line.
    /// </summary>
    public static readonly string[] StabCries = { "orochi_stab_1", "orochi_stab_2", "orochi_stab_3" };
    public const string Leap = "orochi_leap";
    public const string Landing = "orochi_landing";
    public const string TeleOut = "orochi_tele_out";
    public const string TeleIn = "orochi_tele_in";
    public const string Orb = "orochi_orb";
    public const string Summon = "orochi_summon";
    public const string Death = "orochi_death";
    public const string Chat = "orochi_chat";

    /// <summary>
    /// Built again on each read: three stab cries plus nine single names make twelve, the same
    /// twelve that Register defines. A new sound has to be added in both places to keep them in
    /// step.
    /// </summary>
    public static IEnumerable<string> All => StabCries.Concat(new[] { Theme, Leap, Landing, TeleOut, TeleIn, Orb, Summon, Death, Chat });

    public static void Register(SoundBank sounds)
    {
        // Hisses that snap shut: noise over a falling saw.
        sounds.Register(StabCries[0], new SoundEffectDef(Wave.Saw, 420f, 140f, 0.35f, Attack: 0.01f, Decay: 0.3f, Volume: 0.55f, NoiseMix: 0.55f));
        sounds.Register(StabCries[1], new SoundEffectDef(Wave.Saw, 360f, 120f, 0.4f, Attack: 0.01f, Decay: 0.35f, Volume: 0.55f, NoiseMix: 0.6f, VibratoHz: 25f, VibratoDepth: 0.05f));
        sounds.Register(StabCries[2], new SoundEffectDef(Wave.Square, 300f, 90f, 0.45f, Attack: 0.01f, Decay: 0.4f, Volume: 0.5f, NoiseMix: 0.5f, DutyCycle: 0.3f));
        sounds.Register(Leap, new SoundEffectDef(Wave.Saw, 110f, 480f, 0.5f, Attack: 0.02f, Decay: 0.4f, Volume: 0.5f, NoiseMix: 0.3f));
        sounds.Register(Landing, new SoundEffectDef(Wave.Noise, 900f, 40f, 0.9f, Attack: 0.002f, Decay: 0.85f, Volume: 0.7f, NoiseMix: 0.9f));
        // The two teleport sounds mirror each other: this one falls from 900 to 120 and the next
        // rises from 120 to 900, with all other settings equal. Change them together to keep them
        // a pair.
        sounds.Register(TeleOut, new SoundEffectDef(Wave.Sine, 900f, 120f, 0.3f, Attack: 0.005f, Decay: 0.25f, Volume: 0.5f, VibratoHz: 30f, VibratoDepth: 0.2f));
        sounds.Register(TeleIn, new SoundEffectDef(Wave.Sine, 120f, 900f, 0.3f, Attack: 0.005f, Decay: 0.25f, Volume: 0.5f, VibratoHz: 30f, VibratoDepth: 0.2f));
        sounds.Register(Orb, new SoundEffectDef(Wave.Triangle, 80f, 50f, 1.2f, Attack: 0.1f, Decay: 1f, Volume: 0.6f, VibratoHz: 6f, VibratoDepth: 0.3f, NoiseMix: 0.3f));
        sounds.Register(Summon, new SoundEffectDef(Wave.Sine, 300f, 600f, 0.9f, Attack: 0.2f, Decay: 0.6f, Volume: 0.45f, VibratoHz: 11f, VibratoDepth: 0.15f));
        sounds.Register(Death, new SoundEffectDef(Wave.Saw, 260f, 35f, 2.2f, Attack: 0.02f, Decay: 2f, Volume: 0.65f, NoiseMix: 0.4f, VibratoHz: 7f, VibratoDepth: 0.1f));
        sounds.Register(Chat, new SoundEffectDef(Wave.Square, 520f, 500f, 0.06f, Decay: 0.05f, Volume: 0.3f, DutyCycle: 0.25f));
        sounds.Register(Theme, FightTheme);
    }

    /// <summary>
    /// Keeps the tables below readable. Both voices must add up to the same number of beats or they
    /// drift apart when the tune loops: the lead has four rows of 4 beats, and the bass has 32
    /// notes of half a beat, so each comes to 16.
    /// </summary>
    static Note N(int midi, float beats) => new(midi, beats);

    // A driving minor riff in D over a pounding bass, with a tritone sting at the end of each phrase.
    static readonly TuneDef FightTheme = new(144,
        new[]
        {
            N(74, 0.5f), N(77, 0.5f), N(76, 0.5f), N(74, 0.5f), N(81, 1f), N(80, 0.5f), N(77, 0.5f),
            N(74, 0.5f), N(74, 0.5f), N(72, 0.5f), N(74, 0.5f), N(80, 1.5f), N(0, 0.5f),
            N(77, 0.5f), N(79, 0.5f), N(81, 0.5f), N(82, 0.5f), N(81, 1f), N(77, 0.5f), N(76, 0.5f),
            N(74, 0.5f), N(73, 0.5f), N(74, 0.5f), N(80, 0.5f), N(74, 2f),
        },
        new[]
        {
            N(38, 0.5f), N(38, 0.5f), N(50, 0.5f), N(38, 0.5f), N(38, 0.5f), N(50, 0.5f), N(44, 0.5f), N(45, 0.5f),
            N(34, 0.5f), N(34, 0.5f), N(46, 0.5f), N(34, 0.5f), N(36, 0.5f), N(36, 0.5f), N(48, 0.5f), N(37, 0.5f),
            // The riff again under the second phrase, so the bass runs to the end of the loop.
            N(38, 0.5f), N(38, 0.5f), N(50, 0.5f), N(38, 0.5f), N(38, 0.5f), N(50, 0.5f), N(44, 0.5f), N(45, 0.5f),
            N(34, 0.5f), N(34, 0.5f), N(46, 0.5f), N(34, 0.5f), N(36, 0.5f), N(36, 0.5f), N(48, 0.5f), N(37, 0.5f),
        },
        Wave.Saw, Wave.Square, 0.27f);
}
