using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The level's sounds: each chapter's four looping theme tunes (the bamboo grove's here, the forest's and the
/// mountains' in <see cref="ForestTunes"/> and <see cref="MountainTunes"/>), the ninja's voice lines, the
/// soldiers' cries and the small effects.
/// </summary>
public static class LevelSounds
{
    // Declared first: the tunes below are read from note names while the class initialises.
    static readonly Dictionary<char, int> PitchClass = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    public const string Click = "click";
    public const string Checkpoint = "checkpoint";
    public const string TingTing = "tingting";
    public const string TrapSnap = "trap_snap";
    public const string OutOfLives = "sting_out_of_lives";
    public const string GameOver = "game_over";

    /// <summary>The bamboo grove's tunes: the level manager's stock rotation, which a level swaps for its own chapter's.</summary>
    public static readonly string[] Themes = { "theme_bamboo_calm", "theme_bamboo_march", "theme_bamboo_mist", "theme_bamboo_chase" };

    /// <summary>The rotation of tunes a chapter's levels play, by the chapter's look; the bamboo grove's for any other.</summary>
    public static string[] ThemesOf(string look) => look switch
    {
        ForestArt.Look => ForestTunes.Themes,
        MountainArt.Look => MountainTunes.Themes,
        _ => Themes,
    };

    /// <summary>Every chapter's rotation: the tunes made only when a level of their chapter wants them.</summary>
    public static IEnumerable<string[]> ChapterThemes() => new[] { Themes, ForestTunes.Themes, MountainTunes.Themes };

    /// <summary>
    /// The look a level scene was drawn in, read from its farthest backdrop layer (each look names its own
    /// picture for it); null for a scene without one.
    /// </summary>
    public static string LookOf(Scene scene)
    {
        var sky = scene.FindIncludingInactive(LevelArt.Layers[0])?.GetComponent<SpriteRenderer>()?.Sprite;
        if (sky == null) return null;
        foreach (var look in LevelFileParser.Chapters)
            if (LevelArt.SpriteFor(look, LevelArt.Layers[0]) == sky) return look;
        return null;
    }

    // A voice is a short tone that falls (a grunt) or rises (a cheer), roughened with noise.
    static SoundEffectDef Voice(float from, float to, float length, float noise = 0.25f, Wave wave = Wave.Square)
        => new(wave, from, to, length, Attack: 0.01f, Decay: length * 0.6f, Volume: 0.55f, VibratoHz: 18f, VibratoDepth: 0.04f, NoiseMix: noise, DutyCycle: 0.3f);

    static SoundEffectDef Hit(float from, float to, float length, float noise)
        => new(Wave.Noise, from, to, length, Attack: 0.002f, Decay: length * 0.8f, Volume: 0.5f, NoiseMix: noise);

    /// <summary>Each clip list of the level manager with its clips; voices meant not to repeat have at least three.</summary>
    public static readonly (string Field, string[] Clips)[] ManagerLists =
    {
        (nameof(MainEventsLog.themeMusicClip), Themes),
        (nameof(MainEventsLog.AudioClip_Jump), new[] { "voice_jump_1", "voice_jump_2", "voice_jump_3", "voice_jump_4" }),
        (nameof(MainEventsLog.AudioClip_DashOk), new[] { "voice_cheer_1", "voice_cheer_2", "voice_cheer_3" }),
        (nameof(MainEventsLog.AudioClip_CheckpointVoice), new[] { "voice_checkpoint_1", "voice_checkpoint_2", "voice_checkpoint_3" }),
        (nameof(MainEventsLog.AudioClip_Death), new[] { "voice_death_1", "voice_death_2" }),
        (nameof(MainEventsLog.AudioClip_DeathDoc), new[] { "voice_death_poison" }),
        (nameof(MainEventsLog.AudioClip_DeathChay), new[] { "voice_death_fire" }),
        (nameof(MainEventsLog.AudioClip_DeathKillZone), new[] { "voice_death_fall" }),
        (nameof(MainEventsLog.AudioClip_FootStep), new[] { "footstep_1", "footstep_2" }),
        (nameof(MainEventsLog.AudioClip_EnemiesGback_clip), new[] { "enemy_hurt_1", "enemy_hurt_2" }),
        (nameof(MainEventsLog.AudioClip_EnemyXienkk), new[] { "enemy_charge_1", "enemy_charge_2" }),
        (nameof(MainEventsLog.AudioClip_EnemyXienkg), new[] { "enemy_spear_1", "enemy_spear_2" }),
        (nameof(MainEventsLog.AudioClip_EnemyChem), new[] { "enemy_thrust_1", "enemy_thrust_2" }),
        (nameof(MainEventsLog.AudioClip_EnemyChemK), new[] { "enemy_slash_1", "enemy_slash_2" }),
        (nameof(MainEventsLog.AudioClip_EnemyDeath), new[] { "enemy_death_1", "enemy_death_2", "enemy_death_3" }),
        (nameof(MainEventsLog.AudioClip_DinhBayGau), new[] { "voice_caught_1", "voice_caught_2" }),
        (nameof(MainEventsLog.AudioClip_DinhBayLong), new[] { "voice_caged_1", "voice_caged_2" }),
        (nameof(MainEventsLog.AudioClip_Set), new[] { "thunder_1", "thunder_2" }),
    };

    static readonly Dictionary<string, SoundEffectDef> Effects = new()
    {
        ["voice_jump_1"] = Voice(420, 300, 0.16f),
        ["voice_jump_2"] = Voice(460, 340, 0.14f),
        ["voice_jump_3"] = Voice(380, 260, 0.18f),
        ["voice_jump_4"] = Voice(500, 360, 0.12f, 0.35f),
        ["voice_cheer_1"] = Voice(300, 520, 0.35f, 0.15f),
        ["voice_cheer_2"] = Voice(340, 600, 0.3f, 0.15f),
        ["voice_cheer_3"] = Voice(280, 480, 0.4f, 0.2f),
        ["voice_checkpoint_1"] = Voice(360, 440, 0.28f, 0.1f, Wave.Triangle),
        ["voice_checkpoint_2"] = Voice(400, 500, 0.25f, 0.1f, Wave.Triangle),
        ["voice_checkpoint_3"] = Voice(330, 420, 0.3f, 0.1f, Wave.Triangle),
        ["voice_death_1"] = Voice(520, 140, 0.6f, 0.3f),
        ["voice_death_2"] = Voice(480, 120, 0.7f, 0.35f),
        ["voice_death_poison"] = Voice(300, 90, 0.9f, 0.5f, Wave.Saw),
        ["voice_death_fire"] = Voice(600, 200, 0.7f, 0.6f),
        ["voice_death_fall"] = Voice(700, 110, 1.0f, 0.2f, Wave.Triangle),
        ["footstep_1"] = Hit(180, 90, 0.05f, 1f),
        ["footstep_2"] = Hit(220, 110, 0.05f, 1f),
        ["enemy_hurt_1"] = Voice(240, 170, 0.22f, 0.4f, Wave.Saw),
        ["enemy_hurt_2"] = Voice(210, 150, 0.25f, 0.4f, Wave.Saw),
        ["enemy_charge_1"] = Voice(180, 260, 0.45f, 0.35f, Wave.Saw),
        ["enemy_charge_2"] = Voice(160, 240, 0.5f, 0.35f, Wave.Saw),
        ["enemy_spear_1"] = Voice(200, 300, 0.4f, 0.3f, Wave.Saw),
        ["enemy_spear_2"] = Voice(220, 320, 0.35f, 0.3f, Wave.Saw),
        ["enemy_thrust_1"] = Hit(2400, 900, 0.14f, 0.9f),
        ["enemy_thrust_2"] = Hit(2000, 800, 0.16f, 0.9f),
        ["enemy_slash_1"] = Hit(3200, 1200, 0.18f, 0.8f),
        ["enemy_slash_2"] = Hit(2800, 1000, 0.2f, 0.8f),
        ["enemy_death_1"] = Voice(260, 80, 0.6f, 0.4f, Wave.Saw),
        ["enemy_death_2"] = Voice(230, 70, 0.7f, 0.4f, Wave.Saw),
        ["enemy_death_3"] = Voice(280, 90, 0.55f, 0.45f, Wave.Saw),
        ["voice_caught_1"] = Voice(560, 380, 0.3f, 0.3f),
        ["voice_caught_2"] = Voice(600, 400, 0.28f, 0.3f),
        ["voice_caged_1"] = Voice(420, 330, 0.5f, 0.25f),
        ["voice_caged_2"] = Voice(450, 350, 0.45f, 0.25f),
        ["thunder_1"] = Hit(120, 40, 1.2f, 1f),
        ["thunder_2"] = Hit(150, 50, 1.0f, 1f),
        [Click] = new(Wave.Square, 1400, 1100, 0.04f, Attack: 0.001f, Decay: 0.03f, Volume: 0.4f),
        [Checkpoint] = new(Wave.Triangle, 660, 1320, 0.35f, Attack: 0.005f, Decay: 0.3f, Volume: 0.5f, VibratoHz: 9f, VibratoDepth: 0.02f),
        [TingTing] = new(Wave.Sine, 1760, 2100, 0.3f, Attack: 0.002f, Decay: 0.28f, Volume: 0.45f, VibratoHz: 24f, VibratoDepth: 0.01f),
        [TrapSnap] = Hit(900, 200, 0.2f, 0.7f),
        [OutOfLives] = new(Wave.Square, 440, 220, 0.9f, Attack: 0.01f, Decay: 0.8f, Volume: 0.5f, VibratoHz: 6f, VibratoDepth: 0.05f),
        [GameOver] = new(Wave.Triangle, 330, 110, 1.6f, Attack: 0.02f, Decay: 1.5f, Volume: 0.5f, VibratoHz: 4f, VibratoDepth: 0.04f),
    };

    // Four moods over the pentatonic and in scales: calm walk, brisk march, misty slow, fast chase.
    static readonly (string Name, TuneDef Tune)[] Tunes =
    {
        (Themes[0], new TuneDef(96,
            Notes("E5/1 G5/0.5 A5/0.5 G5/1 E5/1 D5/1 E5/0.5 G5/0.5 A5/2 C6/1 A5/0.5 G5/0.5 E5/1 D5/1 C5/1 D5/1 E5/2"),
            Notes("C3/2 G3/2 A2/2 E3/2 F2/2 C3/2 G2/2 C3/2"), Wave.Triangle, Wave.Sine, 0.3f)),
        (Themes[1], new TuneDef(132,
            Notes("A4/0.5 A4/0.5 C5/0.5 D5/0.5 E5/1 D5/0.5 C5/0.5 A4/1 G4/0.5 A4/0.5 C5/1 -/1 E5/0.5 E5/0.5 G5/0.5 E5/0.5 D5/1 C5/1 A4/2"),
            Notes("A2/1 E3/1 A2/1 E3/1 G2/1 D3/1 G2/1 D3/1 F2/1 C3/1 E2/1 B2/1 A2/1 E3/1"), Wave.Square, Wave.Triangle, 0.3f)),
        (Themes[2], new TuneDef(78,
            Notes("E5/1.5 F5/0.5 A5/2 B5/1 A5/1 F5/2 E5/1 D5/1 E5/2 -/1 B4/1 D5/1 E5/1 F5/3"),
            Notes("E2/4 A2/4 D2/4 E2/4 E2/3"), Wave.Sine, Wave.Triangle, 0.32f)),
        (Themes[3], new TuneDef(152,
            Notes("D5/0.5 F5/0.5 G5/0.5 A5/0.5 C6/0.5 A5/0.5 G5/0.5 F5/0.5 D5/0.5 D5/0.5 C5/0.5 D5/0.5 F5/1 G5/1 A5/0.5 A5/0.5 C6/0.5 D6/0.5 C6/0.5 A5/0.5 G5/1 D5/2"),
            Notes("D2/0.5 D3/0.5 D2/0.5 D3/0.5 C2/0.5 C3/0.5 C2/0.5 C3/0.5 A1/0.5 A2/0.5 A1/0.5 A2/0.5 C2/0.5 C3/0.5 D2/0.5 D3/0.5 "
                + "C2/0.5 C3/0.5 C2/0.5 C3/0.5 A1/0.5 A2/0.5 A1/0.5 A2/0.5 D2/0.5 D3/0.5 D2/0.5 D3/0.5"), Wave.Saw, Wave.Square, 0.26f)),
    };

    public static void Register(SoundBank sounds)
    {
        foreach (var (name, def) in Effects) sounds.Register(name, def);
        // A player hears one chapter at a time: its tunes are made when a level of it first wants them.
        foreach (var (name, tune) in Tunes.Concat(ForestTunes.Tunes).Concat(MountainTunes.Tunes)) sounds.Register(name, tune, onDemand: true);
    }

    /// <summary>Every clip name the level content asks for.</summary>
    public static IEnumerable<string> AllClipNames()
        => ManagerLists.SelectMany(l => l.Clips).Concat(ForestTunes.Themes).Concat(MountainTunes.Themes)
            .Concat(new[] { Click, Checkpoint, TingTing, TrapSnap, OutOfLives, GameOver });

    /// <summary>"E5/1 -/0.5 F#4/2": note name with octave (or - for a rest) and its beats.</summary>
    // A plain loop: query operators over the note type would each be compiled at start-up.
    internal static Note[] Notes(string text)
    {
        var tokens = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var notes = new Note[tokens.Length];
        for (int i = 0; i < tokens.Length; i++)
        {
            var p = tokens[i].Split('/');
            notes[i] = new Note(Midi(p[0]), float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
        }
        return notes;
    }

    static int Midi(string name)
    {
        if (name == "-") return 0;
        int pc = PitchClass[name[0]];
        int i = 1;
        if (name[i] == '#') { pc++; i++; }
        else if (name[i] == 'b') { pc--; i++; }
        return 12 * (int.Parse(name[i..]) + 1) + pc;
    }
}
