/*
 * Builds the opening and ending stories as scenes in which a StoryReel on a "Story" director
 * object runs timed shots and cues. AddShots turns a list of pictures and captions into panels
 * laid end to end, ShotLength seconds apart. Cue entries name a method on the director to call at
 * a given time, which is how sounds, theme changes and the end of the opening are triggered. The
 * opening ends itself or is skipped with a button, while the ending holds its last panel and
 * offers two buttons there.
 */
using NinjaPath.Runtime;
using static NinjaPath.Game.FrontEndUi;

namespace NinjaPath.Game;

/// <summary>The opening story "cot1" and the ending story "cotend": illustrated panels played by a reel.</summary>
public static class FrontEndStoryScenes
{
    public const string Opening = "cot1", Ending = "cotend";
    /// <summary>
    /// In seconds, and shared by the shots and the cues. Changing it moves both together, apart
    /// from the fixed offsets 0.3f and 1.2f in BuildOpening.
    /// </summary>
    public const float ShotLength = 4.5f;

    /// <summary>
    /// Matched to FrontEndArt.OpeningPanels by index. The number of captions also sets when the
    /// opening finishes, so keep as many captions as pictures.
    /// </summary>
    static readonly string[] OpeningCaptions =
    {
        "In the bamboo valley, an old master taught one last pupil.",
        "Then the soldiers came, with torches and orders.",
        "Behind them coiled the serpent who sent them. The master fell.",
        "The pupil took up the red scarf, and a vow.",
        "Now the path runs through bamboo, forest and mountain.",
    };

    static readonly string[] EndingCaptions =
    {
        "The serpent lies still. Its souls are scattered.",
        "Morning climbs over the snow for the first time in years.",
        "The valley rebuilds, and hangs its lanterns again.",
        "The path is walked. Walk it again?",
    };

    public static void BuildOpening(Scene scene)
    {
        Camera(scene);
        var canvas = Canvas(scene, "StoryCanvas");
        Screen(canvas, "Backdrop", InkColor);
        var director = scene.CreateObject("Story");
        var story = director.AddComponent<CotTruyen>();
        // The array lets one loop create the sources; the tuple assignment then copies them into
        // the six separate fields of CotTruyen.
        var sounds = new AudioSource[6];
        for (int i = 0; i < 6; i++) sounds[i] = Sound(director, "Sound" + (i + 1), FrontEndSounds.StoryCues[i]);
        (story.sound1, story.sound2, story.sound3, story.sound4, story.sound5, story.sound6) = (sounds[0], sounds[1], sounds[2], sounds[3], sounds[4], sounds[5]);
        director.AddComponent<ThemeMusic>().source = Sound(director, "Music", FrontEndSounds.StoryTheme, loop: true);

        var reel = director.AddComponent<StoryReel>();
        AddShots(canvas, reel, FrontEndArt.OpeningPanels, OpeningCaptions, lastHolds: false);
        // Each of the first five sounds starts 0.3 seconds into its shot, at 0.3, 4.8, 9.3, 13.8
        // and 18.3. PlayS is given a number counted from 1, hence i + 1.
        for (int i = 0; i < 5; i++) reel.cues.Add(Cue(0.3f + i * ShotLength, director, nameof(CotTruyen.PlayS), i + 1));
        // Five captions of 4.5 seconds end at 22.5. The sixth sound comes at 21.3, still within
        // the last shot, and the finishing call at 22.5.
        float end = OpeningCaptions.Length * ShotLength;
        reel.cues.Add(Cue(end - 1.2f, director, nameof(CotTruyen.PlayS), 6));
        reel.cues.Add(Cue(end, director, nameof(CotTruyen.FinishStoryAnimation)));

        // One hidden loading panel is shared by CotTruyen and ScriptSkipAnim, so the natural end
        // and the skip use the same picture.
        var loading = Hidden(Screen(canvas, "Loading", Color.White, FrontEndArt.Loading));
        story.loadingPanel = loading;

        var skip = Button(canvas, "Skip", "Skip", new Vector2(540, -300), new Vector2(160, 56));
        skip.IsDefault = true;
        var skipper = scene.CreateObject("SkipControl").AddComponent<ScriptSkipAnim>();
        skipper.SkipBtn = skip.GameObject;
        skipper.loadingPanel = loading;
        skip.Bind(skipper.GameObject, nameof(ScriptSkipAnim.FinishStoryAnimation));
        director.AddComponent<EscapeBack>().rootButton = skip.GameObject;
    }

    public static void BuildEnding(Scene scene)
    {
        Camera(scene);
        var canvas = Canvas(scene, "StoryCanvas");
        Screen(canvas, "Backdrop", InkColor);
        var director = scene.CreateObject("Story");
        var end = director.AddComponent<CotTruyenEnd>();
        // ThemeMusic and CotTruyenEnd hold the same AudioSource. The later themes are passed as
        // clip names, not as sources of their own.
        end.themeAudioSource = Sound(director, "Music", FrontEndSounds.EndTheme, loop: true);
        director.AddComponent<ThemeMusic>().source = end.themeAudioSource;
        end.theme2 = FrontEndSounds.EndTheme2;
        end.theme3 = FrontEndSounds.EndTheme3;

        var reel = director.AddComponent<StoryReel>();
        // The returned panel becomes the parent of both buttons, so the picture list must not be
        // empty: AddShots would return null and Button would throw on it.
        var last = AddShots(canvas, reel, FrontEndArt.EndingPanels, EndingCaptions, lastHolds: true);
        // The themes change as the second and third shots begin, at 4.5 and 9 seconds.
        reel.cues.Add(Cue(ShotLength, director, nameof(CotTruyenEnd.ChangeTheme)));
        reel.cues.Add(Cue(2 * ShotLength, director, nameof(CotTruyenEnd.ChangeTheme2)));

        var menu = Button(last, "Menu", "Menu", new Vector2(-170, 230), new Vector2(240, 64));
        menu.Bind(director, nameof(CotTruyenEnd.BackToMain));
        // Not "Play again": it wipes the progress, so it needs a deliberate press.
        menu.IsDefault = true;
        var again = Button(last, "PlayAgain", "Play again", new Vector2(170, 230), new Vector2(240, 64));
        again.Bind(director, nameof(CotTruyenEnd.ResetAllLevels));

        end.loadingPanel = Hidden(Screen(canvas, "Loading", Color.White, FrontEndArt.Loading));
        director.AddComponent<EscapeBack>().rootButton = menu.GameObject;
    }

    /// <summary>One shot per picture, each drifting and zooming a little; returns the last panel.</summary>
    static GameObject AddShots(GameObject canvas, StoryReel reel, string[] pictures, string[] captions, bool lastHolds)
    {
        // Stays null when there are no pictures. Captions are read by picture index, so a list
        // shorter than the pictures would throw.
        GameObject panel = null;
        for (int i = 0; i < pictures.Length; i++)
        {
            panel = Panel(canvas, "Shot" + (i + 1), new Vector2(0, -40), new Vector2(1120, 630), Color.White, pictures[i]);
            Label(panel, "Caption", captions[i], new Vector2(0, 350), new Vector2(1200, 60), 30f, PaperColor);
            bool holds = lastHolds && i == pictures.Length - 1;
            // Even shots slide from -24 to 24 and odd ones from 24 to -24, so neighbouring shots
            // move in opposite directions. A held last shot glides to offset zero and keeps scale
            // 1, which leaves the buttons on it at rest.
            float drift = i % 2 == 0 ? 24f : -24f;
            reel.shots.Add(new StoryReel.Shot
            {
                panel = panel,
                start = i * ShotLength,
                length = holds ? float.MaxValue : ShotLength,
                fromOffset = new Vector2(-drift, 0),
                toOffset = holds ? Vector2.Zero : new Vector2(drift, 0),
                fromScale = 1f,
                toScale = holds ? 1f : 1.06f,
            });
        }
        return panel;
    }

    /// <summary>
    /// The method is found by name on the target, so the target must carry the component that
    /// declares it. The argument is left null for methods that take none.
    /// </summary>
    static StoryReel.Cue Cue(float time, GameObject target, string method, object arg = null)
        => new() { time = time, target = target, method = method, arg = arg };
}
