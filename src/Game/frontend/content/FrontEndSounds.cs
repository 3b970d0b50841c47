/*
 * Names the front end's sounds and stores their definitions in a SoundBank. Register ties each
 * string constant, and each entry of StoryCues, to either a SoundEffectDef for a short effect or a
 * TuneDef built from a melody array and a bass array. The scene builders hand the same strings to
 * FrontEndUi.Sound, which sets them as an AudioSource's Clip, so the string is what links a scene
 * to its sound. The note arrays are private and reach the bank through Register. Within each tune
 * the melody and the bass add up to the same number of beats.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The front end's clips: button sounds, story cues and the title, menu and story tunes.</summary>
public static class FrontEndSounds
{
    /// <summary>
    /// Each constant is both the key in the bank and the clip name a scene uses. A new name also
    /// needs a call in Register, because the string alone carries no sound.
    /// </summary>
    public const string Click = "fe_click", Select = "fe_select", Refuse = "fe_refuse", PlayLevel = "fe_play",
        Buy = "fe_buy", Win = "fe_win", Gift = "fe_gift";
    public const string TitleTheme = "fe_title_theme", MenuTheme = "fe_menu_theme", StoryTheme = "fe_story_theme",
        EndTheme = "fe_end_theme", EndTheme2 = "fe_end_theme2", EndTheme3 = "fe_end_theme3";

    /// <summary>The opening story's six cues: wind, war drum, clash, sorrow, the oath, the leap.</summary>
    public static readonly string[] StoryCues = { "fe_story_s1", "fe_story_s2", "fe_story_s3", "fe_story_s4", "fe_story_s5", "fe_story_s6" };

    public static void Register(SoundBank sounds)
    {
        // Arguments left out here take the defaults of SoundEffectDef. DutyCycle is given just for
        // two of the Square clips, this one and Buy.
        sounds.Register(Click, new SoundEffectDef(Wave.Square, 880, 660, 0.06f, Decay: 0.05f, Volume: 0.35f, DutyCycle: 0.25f));
        sounds.Register(Select, new SoundEffectDef(Wave.Triangle, 660, 990, 0.09f, Decay: 0.07f, Volume: 0.45f));
        sounds.Register(Refuse, new SoundEffectDef(Wave.Square, 220, 150, 0.22f, Decay: 0.18f, Volume: 0.4f, VibratoHz: 18, VibratoDepth: 0.04f));
        sounds.Register(PlayLevel, new SoundEffectDef(Wave.Saw, 330, 880, 0.25f, Decay: 0.2f, Volume: 0.4f));
        sounds.Register(Buy, new SoundEffectDef(Wave.Square, 988, 1568, 0.3f, Decay: 0.25f, Volume: 0.4f, VibratoHz: 24, VibratoDepth: 0.03f, DutyCycle: 0.3f));
        sounds.Register(Win, new SoundEffectDef(Wave.Triangle, 523, 1046, 0.5f, Decay: 0.4f, Volume: 0.45f, VibratoHz: 6, VibratoDepth: 0.02f));
        sounds.Register(Gift, new SoundEffectDef(Wave.Sine, 784, 1568, 0.4f, Decay: 0.35f, Volume: 0.45f, VibratoHz: 12, VibratoDepth: 0.05f));

        // The index matters: BuildOpening puts StoryCues[i] on the source that becomes sound1 to
        // sound6, and the reel asks for them by number. Swapping two entries moves their sounds to
        // different moments of the story.
        sounds.Register(StoryCues[0], new SoundEffectDef(Wave.Noise, 400, 200, 1.6f, Attack: 0.5f, Decay: 1.0f, Volume: 0.25f));
        sounds.Register(StoryCues[1], new SoundEffectDef(Wave.Sine, 110, 45, 0.6f, Decay: 0.5f, Volume: 0.7f, NoiseMix: 0.25f));
        sounds.Register(StoryCues[2], new SoundEffectDef(Wave.Saw, 1800, 600, 0.35f, Decay: 0.3f, Volume: 0.45f, NoiseMix: 0.4f));
        sounds.Register(StoryCues[3], new SoundEffectDef(Wave.Triangle, 392, 294, 1.4f, Attack: 0.2f, Decay: 1.1f, Volume: 0.4f, VibratoHz: 5, VibratoDepth: 0.02f));
        sounds.Register(StoryCues[4], new SoundEffectDef(Wave.Sine, 196, 196, 1.8f, Attack: 0.01f, Decay: 1.7f, Volume: 0.6f, VibratoHz: 3, VibratoDepth: 0.01f));
        sounds.Register(StoryCues[5], new SoundEffectDef(Wave.Noise, 900, 2400, 0.45f, Attack: 0.02f, Decay: 0.4f, Volume: 0.35f));

        // Melody and bass have the same type, so swapping them would still compile. The melody
        // goes first.
        sounds.Register(TitleTheme, new TuneDef(96, TitleMelody, TitleBass, Wave.Square, Wave.Triangle, 0.3f));
        sounds.Register(MenuTheme, new TuneDef(120, MenuMelody, MenuBass, Wave.Square, Wave.Triangle, 0.28f));
        sounds.Register(StoryTheme, new TuneDef(72, StoryMelody, StoryBass, Wave.Triangle, Wave.Sine, 0.3f));
        // EndTheme has the same notes and settings as StoryTheme under its own key. An edit to
        // StoryMelody or StoryBass is therefore heard in the opening and the ending alike.
        sounds.Register(EndTheme, new TuneDef(72, StoryMelody, StoryBass, Wave.Triangle, Wave.Sine, 0.3f));
        sounds.Register(EndTheme2, new TuneDef(132, VictoryMelody, VictoryBass, Wave.Square, Wave.Triangle, 0.3f));
        sounds.Register(EndTheme3, new TuneDef(84, DawnMelody, DawnBass, Wave.Triangle, Wave.Triangle, 0.3f));
    }

    /// <summary>
    /// Pitches are MIDI note numbers: 69 is the A above middle C, and 12 more is one octave up.
    /// Lengths are in beats, so 0.5f is half a beat.
    /// </summary>
    static Note N(int midi, float beats) => new(midi, beats);

    // A minor pentatonic phrase over a drone: the title's call.
    static readonly Note[] TitleMelody =
    {
        N(69, 1), N(72, 0.5f), N(74, 0.5f), N(76, 1), N(74, 0.5f), N(72, 0.5f),
        N(69, 1.5f), N(67, 0.5f), N(69, 2),
        N(76, 1), N(79, 0.5f), N(81, 0.5f), N(79, 1), N(76, 0.5f), N(74, 0.5f),
        N(76, 1.5f), N(72, 0.5f), N(74, 1), N(0, 1),
        N(81, 0.5f), N(79, 0.5f), N(76, 1), N(74, 0.5f), N(72, 0.5f), N(69, 1),
        N(72, 0.5f), N(74, 0.5f), N(76, 0.5f), N(74, 0.5f), N(72, 1), N(69, 1),
        N(67, 1), N(69, 1), N(72, 1), N(74, 1), N(69, 4),
    };

    /// <summary>
    /// Fourteen notes of 2 beats and a last one of 4 make 32 beats, the same as the melody (six
    /// rows of 4 and one of 8). Keep the two sums equal when editing, or one part will run past the
    /// other.
    /// </summary>
    static readonly Note[] TitleBass =
    {
        N(45, 2), N(45, 2), N(43, 2), N(45, 2), N(48, 2), N(48, 2), N(50, 2), N(52, 2),
        N(45, 2), N(43, 2), N(41, 2), N(43, 2), N(45, 2), N(43, 2), N(45, 4),
    };

    // Brisker, in the major pentatonic: the menu is a place to get ready.
    static readonly Note[] MenuMelody =
    {
        N(67, 0.5f), N(69, 0.5f), N(71, 0.5f), N(74, 0.5f), N(76, 1), N(74, 1),
        N(71, 0.5f), N(74, 0.5f), N(71, 0.5f), N(69, 0.5f), N(67, 2),
        N(69, 0.5f), N(71, 0.5f), N(74, 1), N(76, 0.5f), N(79, 0.5f), N(76, 1),
        N(74, 0.5f), N(71, 0.5f), N(69, 1), N(71, 2),
        N(79, 0.5f), N(76, 0.5f), N(74, 0.5f), N(76, 0.5f), N(79, 1), N(81, 1),
        N(79, 0.5f), N(76, 0.5f), N(74, 0.5f), N(71, 0.5f), N(69, 2),
        N(67, 0.5f), N(69, 0.5f), N(71, 0.5f), N(74, 0.5f), N(71, 1), N(69, 1), N(67, 2), N(0, 2),
    };

    /// <summary>
    /// Mostly pairs of a root and the fifth above it, 7 semitones apart, such as 43 and 50. Four
    /// rows of 8 beats match the melody's 32, in which the closing N(0, 2) is counted.
    /// </summary>
    static readonly Note[] MenuBass =
    {
        N(43, 1), N(50, 1), N(43, 1), N(50, 1), N(40, 1), N(47, 1), N(40, 1), N(47, 1),
        N(36, 1), N(43, 1), N(36, 1), N(43, 1), N(38, 1), N(45, 1), N(38, 1), N(45, 1),
        N(43, 1), N(50, 1), N(43, 1), N(50, 1), N(40, 1), N(47, 1), N(36, 1), N(38, 1),
        N(43, 1), N(50, 1), N(38, 1), N(45, 1), N(43, 2), N(43, 2),
    };

    // Slow, on the "in" scale of the old tales: the story's mood.
    static readonly Note[] StoryMelody =
    {
        N(62, 2), N(63, 1), N(67, 1), N(69, 2), N(70, 1), N(69, 1),
        N(67, 2), N(63, 1), N(62, 1), N(62, 4),
        N(69, 2), N(70, 1), N(74, 1), N(75, 2), N(74, 1), N(70, 1),
        N(69, 2), N(67, 1), N(63, 1), N(62, 4),
    };

    /// <summary>
    /// Eight notes of 4 beats give 32, so two bass notes lie under each 8-beat row of the melody.
    /// The pitches are the melody's own scale, one or more octaves lower: 38 is 62 less 24.
    /// </summary>
    static readonly Note[] StoryBass =
    {
        N(38, 4), N(43, 4), N(39, 4), N(38, 4), N(45, 4), N(46, 4), N(43, 4), N(38, 4),
    };

    // The serpent falls: a bright fanfare.
    static readonly Note[] VictoryMelody =
    {
        N(72, 0.5f), N(72, 0.5f), N(72, 0.5f), N(76, 1.5f), N(79, 1), N(84, 2),
        N(81, 0.5f), N(79, 0.5f), N(76, 1), N(79, 1), N(77, 0.5f), N(76, 0.5f), N(74, 1), N(72, 2),
        N(74, 0.5f), N(76, 0.5f), N(77, 1), N(79, 1), N(81, 0.5f), N(83, 0.5f), N(84, 3),
    };

    /// <summary>
    /// The rows hold 8, 8 and 4 beats and the melody's hold 6, 7 and 7. Both come to 20, so compare
    /// the totals and not the rows.
    /// </summary>
    static readonly Note[] VictoryBass =
    {
        N(48, 1), N(55, 1), N(48, 1), N(55, 1), N(53, 1), N(57, 1), N(55, 1), N(52, 1),
        N(50, 1), N(53, 1), N(55, 1), N(43, 1), N(48, 2), N(55, 2),
        N(43, 1), N(48, 3),
    };

    // Morning over the rebuilt village: calm and open.
    static readonly Note[] DawnMelody =
    {
        N(64, 1.5f), N(67, 0.5f), N(69, 2), N(72, 1), N(69, 1), N(67, 2),
        N(64, 1), N(62, 1), N(60, 2), N(62, 1.5f), N(64, 0.5f), N(67, 4),
        N(69, 1.5f), N(72, 0.5f), N(74, 2), N(72, 1), N(69, 1), N(67, 2),
        N(64, 1), N(67, 1), N(62, 2), N(60, 4),
    };

    /// <summary>
    /// The last N(48, 2) is needed for the length: the melody's second row has 10 beats instead of
    /// 8, which makes 34 in all, while eight notes of 4 beats would give just 32.
    /// </summary>
    static readonly Note[] DawnBass =
    {
        N(48, 4), N(45, 4), N(41, 4), N(43, 4), N(45, 4), N(41, 4), N(43, 4), N(48, 4), N(48, 2),
    };
}
