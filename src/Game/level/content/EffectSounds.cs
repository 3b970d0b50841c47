/*
 * Describes the effect sounds as wave shapes, pitches and envelopes, and registers them in a
 * SoundBank by name. The arrays and constants carry the same names to EffectTemplates, which puts
 * them on the effect controller, so a clip reaches the game only if its name is both registered
 * and listed. The numbered clips are spelled out twice, in an array and in Register, and the two
 * spellings must agree. Single clips use one constant for both, so those names cannot drift apart.
 */
namespace NinjaPath.Game;

/// <summary>The effect sounds: a few variants per clip list so repeated hits do not sound stamped.</summary>
public static class EffectSounds
{
    /// <summary>
    /// EffectTemplates hands these very arrays to the controller. The readonly keyword protects the
    /// field but not the elements, so treat the contents as fixed.
    /// </summary>
    public static readonly string[] BloodClips = { "fx_blood_1", "fx_blood_2", "fx_blood_3" };
    public static readonly string[] CritClips = { "fx_crit_1", "fx_crit_2" };
    public static readonly string[] GooClips = { "fx_goo_1", "fx_goo_2" };
    public static readonly string[] EarthClips = { "fx_earth_1", "fx_earth_2", "fx_earth_3" };
    public static readonly string[] SparkClips = { "fx_spark_1", "fx_spark_2", "fx_spark_3" };
    public static readonly string[] WoodClips = { "fx_wood_1", "fx_wood_2" };
    public static readonly string[] PorcelainClips = { "fx_porcelain_1", "fx_porcelain_2" };
    /// <summary>
    /// The clips here are named after "whoosh", not smoke, so a search for the array's name will
    /// not find their registrations.
    /// </summary>
    public static readonly string[] SmokeClips = { "fx_whoosh_1", "fx_whoosh_2" };
    public static readonly string[] CoinClips = { "fx_coin_1", "fx_coin_2", "fx_coin_3" };

    /// <summary>
    /// From here on each effect has a single clip, so a repeat sounds the same each time.
    /// </summary>
    public const string Respawn = "fx_respawn";
    public const string HealthPickup = "fx_heal";
    public const string Shield = "fx_shield";
    public const string Diamond = "fx_diamond";
    public const string Scroll = "fx_scroll";
    public const string Explosion = "fx_boom";
    public const string Fuse = "fx_fuse";
    public const string Checkpoint = "fx_checkpoint";
    public const string TrapSnap = "fx_trap_snap";
    public const string CageGuard = "fx_cage_guard";
    public const string CageLand = "fx_cage_land";
    public const string CrateBreak = "fx_crate_break";

    /// <summary>
    /// After the wave come the starting pitch, the final pitch and the length; fx_blood_1 slides
    /// from 900 to 200 in 0.22. In each entry attack plus decay stays below the length, as with
    /// fx_whoosh_1: 0.08 + 0.22 = 0.30 of 0.35. Keep to that when changing a length. Named settings
    /// that are left out take the defaults of SoundEffectDef.
    /// </summary>
    public static void Register(SoundBank sounds)
    {
        // Splashes: a wet noise burst falling in pitch.
        sounds.Register("fx_blood_1", new SoundEffectDef(Wave.Noise, 900f, 200f, 0.22f, Decay: 0.16f, Volume: 0.5f, NoiseMix: 0.3f));
        // Variants of one family shift pitch, length and decay a little but keep the direction of
        // the slide, so they differ while still being heard as the same event.
        sounds.Register("fx_blood_2", new SoundEffectDef(Wave.Noise, 1200f, 300f, 0.18f, Decay: 0.12f, Volume: 0.5f, NoiseMix: 0.25f));
        sounds.Register("fx_blood_3", new SoundEffectDef(Wave.Noise, 700f, 150f, 0.26f, Decay: 0.2f, Volume: 0.5f, NoiseMix: 0.35f));
        // Critical: a bright slash over a ringing tail.
        sounds.Register("fx_crit_1", new SoundEffectDef(Wave.Saw, 1800f, 600f, 0.3f, Decay: 0.22f, Volume: 0.5f, VibratoHz: 30f, VibratoDepth: 0.04f, NoiseMix: 0.35f));
        // This variant changes the wave as well. DutyCycle is set on the square waves only, since
        // it describes how long a pulse stays high.
        sounds.Register("fx_crit_2", new SoundEffectDef(Wave.Square, 1500f, 500f, 0.32f, Decay: 0.24f, Volume: 0.45f, VibratoHz: 25f, VibratoDepth: 0.05f, NoiseMix: 0.3f, DutyCycle: 0.3f));
        // Green goo: a lower, bubbling squelch.
        sounds.Register("fx_goo_1", new SoundEffectDef(Wave.Sine, 320f, 120f, 0.25f, Decay: 0.18f, Volume: 0.55f, VibratoHz: 18f, VibratoDepth: 0.25f, NoiseMix: 0.3f));
        // The bubbling comes from the vibrato depth: 0.25 and 0.3 are the deepest in this bank,
        // where the other sounds stay at 0.1 or less.
        sounds.Register("fx_goo_2", new SoundEffectDef(Wave.Sine, 380f, 140f, 0.22f, Decay: 0.16f, Volume: 0.55f, VibratoHz: 22f, VibratoDepth: 0.3f, NoiseMix: 0.25f));
        // Earth and stone: short low crunches.
        sounds.Register("fx_earth_1", new SoundEffectDef(Wave.Noise, 500f, 120f, 0.14f, Decay: 0.1f, Volume: 0.55f));
        sounds.Register("fx_earth_2", new SoundEffectDef(Wave.Noise, 650f, 160f, 0.12f, Decay: 0.09f, Volume: 0.55f));
        sounds.Register("fx_earth_3", new SoundEffectDef(Wave.Noise, 420f, 100f, 0.16f, Decay: 0.12f, Volume: 0.55f));
        // Sparks off metal: high clinks.
        sounds.Register("fx_spark_1", new SoundEffectDef(Wave.Square, 3200f, 2600f, 0.12f, Decay: 0.1f, Volume: 0.35f, NoiseMix: 0.2f, DutyCycle: 0.2f));
        // A triangle wave has weaker overtones than the square waves on either side of it; its
        // volume is 0.4 against their 0.35.
        sounds.Register("fx_spark_2", new SoundEffectDef(Wave.Triangle, 3800f, 3000f, 0.14f, Decay: 0.12f, Volume: 0.4f, NoiseMix: 0.15f));
        sounds.Register("fx_spark_3", new SoundEffectDef(Wave.Square, 2800f, 2200f, 0.1f, Decay: 0.08f, Volume: 0.35f, NoiseMix: 0.25f, DutyCycle: 0.15f));
        // Wood: hollow knocks.
        sounds.Register("fx_wood_1", new SoundEffectDef(Wave.Triangle, 420f, 260f, 0.12f, Decay: 0.09f, Volume: 0.6f, NoiseMix: 0.3f));
        sounds.Register("fx_wood_2", new SoundEffectDef(Wave.Triangle, 360f, 220f, 0.14f, Decay: 0.1f, Volume: 0.6f, NoiseMix: 0.35f));
        // Porcelain: a shatter of high glassy clinks.
        sounds.Register("fx_porcelain_1", new SoundEffectDef(Wave.Sine, 2400f, 3100f, 0.3f, Decay: 0.25f, Volume: 0.4f, VibratoHz: 40f, VibratoDepth: 0.08f, NoiseMix: 0.4f));
        // Unlike the other hit sounds, porcelain slides upwards, and its vibrato of 40 and 48 is
        // the fastest here.
        sounds.Register("fx_porcelain_2", new SoundEffectDef(Wave.Sine, 2900f, 3600f, 0.28f, Decay: 0.22f, Volume: 0.4f, VibratoHz: 48f, VibratoDepth: 0.1f, NoiseMix: 0.35f));
        // Smoke puff: soft rising whooshes.
        sounds.Register("fx_whoosh_1", new SoundEffectDef(Wave.Noise, 300f, 1400f, 0.35f, Attack: 0.08f, Decay: 0.22f, Volume: 0.35f));
        // The smoke clips are the only numbered ones with an attack: the noise swells in where the
        // hits start at once.
        sounds.Register("fx_whoosh_2", new SoundEffectDef(Wave.Noise, 400f, 1700f, 0.3f, Attack: 0.06f, Decay: 0.2f, Volume: 0.35f));
        // Coins: quick bright ticks.
        sounds.Register("fx_coin_1", new SoundEffectDef(Wave.Square, 1760f, 2350f, 0.09f, Decay: 0.05f, Volume: 0.35f, DutyCycle: 0.25f));
        sounds.Register("fx_coin_2", new SoundEffectDef(Wave.Square, 1980f, 2640f, 0.08f, Decay: 0.05f, Volume: 0.35f, DutyCycle: 0.25f));
        // All three coins climb by about a third of their starting pitch (1570 to 2090 here), so
        // they share one interval at different heights.
        sounds.Register("fx_coin_3", new SoundEffectDef(Wave.Square, 1570f, 2090f, 0.1f, Decay: 0.06f, Volume: 0.35f, DutyCycle: 0.25f));

        sounds.Register(Respawn, new SoundEffectDef(Wave.Triangle, 330f, 990f, 0.6f, Attack: 0.05f, Decay: 0.3f, Volume: 0.45f, VibratoHz: 6f, VibratoDepth: 0.03f));
        // Doubles its pitch, 520 to 1040, which is a rise of one octave.
        sounds.Register(HealthPickup, new SoundEffectDef(Wave.Sine, 520f, 1040f, 0.3f, Attack: 0.02f, Decay: 0.18f, Volume: 0.5f, VibratoHz: 10f, VibratoDepth: 0.05f));
        sounds.Register(Shield, new SoundEffectDef(Wave.Saw, 200f, 800f, 0.45f, Attack: 0.03f, Decay: 0.25f, Volume: 0.35f, VibratoHz: 12f, VibratoDepth: 0.06f));
        // Diamond: a bell-like chime.
        sounds.Register(Diamond, new SoundEffectDef(Wave.Sine, 2093f, 2093f, 0.5f, Decay: 0.45f, Volume: 0.45f, VibratoHz: 7f, VibratoDepth: 0.01f));
        // Also climbs one octave, while the diamond above starts and ends on 2093 and so holds its
        // note.
        sounds.Register(Scroll, new SoundEffectDef(Wave.Triangle, 660f, 1320f, 0.5f, Attack: 0.04f, Decay: 0.3f, Volume: 0.45f, VibratoHz: 8f, VibratoDepth: 0.04f));
        // The loudest entry, at 0.7, sliding down to 40, the lowest pitch in the bank.
        sounds.Register(Explosion, new SoundEffectDef(Wave.Noise, 180f, 40f, 0.7f, Decay: 0.55f, Volume: 0.7f, NoiseMix: 0.5f));
        // The longest entry and also the quietest: 0.8 long at volume 0.2, a high hiss that lies
        // under other sounds.
        sounds.Register(Fuse, new SoundEffectDef(Wave.Noise, 6000f, 5000f, 0.8f, Attack: 0.05f, Decay: 0.2f, Volume: 0.2f, NoiseMix: 0.6f));
        sounds.Register(Checkpoint, new SoundEffectDef(Wave.Square, 880f, 1320f, 0.25f, Decay: 0.15f, Volume: 0.35f, DutyCycle: 0.4f));
        sounds.Register(TrapSnap, new SoundEffectDef(Wave.Square, 900f, 200f, 0.16f, Decay: 0.1f, Volume: 0.55f, NoiseMix: 0.45f, DutyCycle: 0.3f));
        sounds.Register(CageGuard, new SoundEffectDef(Wave.Saw, 500f, 350f, 0.3f, Decay: 0.2f, Volume: 0.45f, VibratoHz: 20f, VibratoDepth: 0.1f, NoiseMix: 0.2f));
        sounds.Register(CageLand, new SoundEffectDef(Wave.Noise, 260f, 60f, 0.4f, Decay: 0.32f, Volume: 0.65f, NoiseMix: 0.4f));
        // This clip is set on its own audio source in EffectTemplates, not on a clip field of the
        // controller.
        sounds.Register(CrateBreak, new SoundEffectDef(Wave.Noise, 600f, 120f, 0.3f, Decay: 0.22f, Volume: 0.6f, NoiseMix: 0.5f));
    }
}
