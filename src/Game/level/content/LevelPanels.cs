/*
 * Builds the level's overlay boards in code and stores each one in the manager's fields. Build
 * calls one helper per board; the helpers lay out labels and buttons through LevelUi and bind the
 * buttons by method name, mostly to the manager's object. Where a text or slider must change
 * later, the helper returns it beside the panel. The number passed with each canvas sets what
 * covers what: the boards use 40 to 43, loading 90, the black screen 100 and the results 101.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The level's panels: pause, settings, revive, no money, no videos, game over, results, loading and the fade.</summary>
public static class LevelPanels
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing downward: (0.5, 0) is the middle of the
    /// top edge, and a positive y offset moves down from it.
    /// </summary>
    static readonly Vector2 Mid = new(0.5f, 0.5f);
    static readonly Vector2 ButtonSize = new(300, 64);

    /// <summary>
    /// Expects the manager that LevelManagerBuilder.Build returns, since that object also carries
    /// the MyNewAd component whose HeClickOn the revive board binds.
    /// </summary>
    public static void Build(Scene scene, MainEventsLog m)
    {
        var target = m.GameObject;
        m.PauseCanvas = Pause(scene, target);
        (m.SettingCanvas, m.AudioSlider, m.MusicText) = Settings(scene, target);
        (m.HoiSinhCanvas, m.mangchet) = Revive(scene, target);
        // The price in this text is plain wording, repeated in the revive board's button caption;
        // change both together.
        m.NoMoneyCanvas = Notice(scene, "NoMoneyCanvas", "Not enough coins", "You need 3000 coins to revive.", target);
        m.NoVideosCanvas = Notice(scene, "NoVideosCanvas", "No video", "No video is ready right now.", target);
        m.GameOverCamvas = GameOver(scene, target);
        m.FinishCavas = Finish(scene, target);
        m.LoadingPanel = Loading(scene);
        m.BlackScene = Fade(scene);
        // Must follow the assignment of m.PauseCanvas, which is passed in here.
        FrontEndOptionsPanel.Build(scene, m.PauseCanvas);
        target.AddComponent<SoundMix>();
    }

    static GameObject Pause(Scene scene, GameObject target)
    {
        var (panel, board) = LevelUi.Panel(scene, "PauseCanvas", 40, "Paused", new Vector2(460, 520));
        panel.AddComponent<PauseAnim>().mainEventLogScript = target.GetComponent<MainEventsLog>();
        // Each label serves as both the button's object name and its caption, so rewording one
        // also renames the object. The order matters too: row 0 gets the Enter and Escape roles
        // below.
        var rows = new (string Label, string Method)[]
        {
            ("Resume", nameof(MainEventsLog.Resume)),
            ("Restart", nameof(MainEventsLog.Restart)),
            ("Settings", nameof(MainEventsLog.Setting)),
            ("Next level", nameof(MainEventsLog.NextLevel)),
            ("Level map", nameof(MainEventsLog.BackToMain)),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows step by 78 and buttons are 64 high, which leaves 14 between them: offsets run
            // 120, 198, 276, 354, 432.
            var b = LevelUi.Button(board, rows[i].Label, new Vector2(0.5f, 0f), new Vector2(0, 120 + i * 78), ButtonSize, rows[i].Label, target, rows[i].Method);
            // Resume is where Enter and Escape lead: the board is a stop, not a question.
            if (i == 0) b.IsDefault = b.IsCancel = true;
        }
        // In the board's corner, so the rows keep their places.
        LevelUi.Button(board, "Options", new Vector2(1f, 0f), new Vector2(-72, 44), new Vector2(124, 48), "Options", target, nameof(MainEventsLog.Options));
        LevelUi.InkLabel(board, "SkillKeys", new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(440, 26), NinjaSkillKeys.Help, 16f)
            .GameObject.AddComponent<BoundControlsText>();
        return panel;
    }

    static (GameObject, UISlider, UIText) Settings(Scene scene, GameObject target)
    {
        // One above the pause board's 40, so settings draw over it.
        var (panel, board) = LevelUi.Panel(scene, "SettingCanvas", 41, "Settings", new Vector2(560, 560));
        LevelUi.InkLabel(board, "VolumeLabel", new Vector2(0f, 0f), new Vector2(110, 130), new Vector2(160, 40), "Volume", 30f, TextAlign.Left);
        var slider = LevelUi.Slider(board, "AudioSlider", new Vector2(0.5f, 0f), new Vector2(70, 130), new Vector2(300, 32), target, nameof(MainEventsLog.AudioChange));
        LevelUi.InkLabel(board, "MusicLabel", new Vector2(0f, 0f), new Vector2(110, 220), new Vector2(160, 40), "Music", 30f, TextAlign.Left);
        var music = LevelUi.Button(board, "MusicButton", new Vector2(0.5f, 0f), new Vector2(70, 220), new Vector2(160, 60), "On", target, nameof(MainEventsLog.MusicOnOff));
        // The caption is found by the child name "Label", so this depends on the name
        // LevelUi.Button gives it. It is returned for the manager to keep as MusicText.
        var musicText = music.GameObject.Transform.Find("Label").GameObject.GetComponent<UIText>();
        // OptionRows sits on the board itself, so the two option buttons call the board while the
        // slider, music and resume controls call the manager.
        var rows = board.AddComponent<OptionRows>();
        rows.FeelText = OptionRow(board, 310, "Feel", rows.GameObject, nameof(OptionRows.CycleFeel));
        rows.TouchButtonsText = OptionRow(board, 400, "Buttons", rows.GameObject, nameof(OptionRows.CycleTouchButtons));
        var resume = LevelUi.Button(board, "Resume", new Vector2(0.5f, 0f), new Vector2(0, 480), ButtonSize, "Resume", target, nameof(MainEventsLog.Resume));
        // Enter and Escape both lead to the manager's Resume, as on the pause board.
        resume.IsDefault = resume.IsCancel = true;
        return (panel, slider, musicText);
    }

    // A label and a button that steps through the option's values, showing the current one.
    static UIText OptionRow(GameObject board, float y, string label, GameObject target, string method)
    {
        LevelUi.InkLabel(board, label + "Label", new Vector2(0f, 0f), new Vector2(110, y), new Vector2(160, 40), label, 30f, TextAlign.Left);
        // The caption starts empty; its text goes back to the caller, which hands it to the
        // OptionRows component that this button calls.
        var button = LevelUi.Button(board, label + "Button", new Vector2(0.5f, 0f), new Vector2(70, y), new Vector2(200, 60), "", target, method);
        return button.GameObject.Transform.Find("Label").GameObject.GetComponent<UIText>();
    }

    static (GameObject, UIText) Revive(Scene scene, GameObject target)
    {
        var (panel, board) = LevelUi.Panel(scene, "HoiSinhCanvas", 42, "Revive?", new Vector2(560, 480));
        // Starts empty and is returned with the panel, so Build can store it in m.mangchet for
        // later text.
        var deaths = LevelUi.InkLabel(board, "mangchet", new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(500, 40), "", 28f);
        // The handlers on this board named by plain strings are not checked by the compiler, so
        // renaming such a method means editing the string too.
        LevelUi.Button(board, "Coins", new Vector2(0.5f, 0f), new Vector2(0, 200), ButtonSize, "3000 coins", target, "live3000");
        var video = LevelUi.Button(board, "Video", new Vector2(0.5f, 0f), new Vector2(0, 280), ButtonSize, "Watch a video", target, "liveVideo");
        video.Bind(target, nameof(MyNewAd.HeClickOn));
        // The free answer is the default, so a held jump never spends coins.
        video.IsDefault = true;
        // Escape declines, while Enter goes to the video button, so neither key picks the coin
        // purchase.
        LevelUi.Button(board, "NoThanks", new Vector2(0.5f, 0f), new Vector2(0, 360), ButtonSize, "No thanks", target, "nothanks").IsCancel = true;
        return (panel, deaths);
    }

    static GameObject Notice(Scene scene, string name, string title, string text, GameObject target)
    {
        // Sits one above the revive board's 42, so the notice covers it; Back calls
        // BackToRebornBoard.
        var (panel, board) = LevelUi.Panel(scene, name, 43, title, new Vector2(520, 320));
        LevelUi.InkLabel(board, "Text", new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(480, 40), text, 26f);
        var back = LevelUi.Button(board, "Back", new Vector2(0.5f, 0f), new Vector2(0, 240), ButtonSize, "Back", target, "BackToRebornBoard");
        back.IsDefault = back.IsCancel = true;
        return panel;
    }

    static GameObject GameOver(Scene scene, GameObject target)
    {
        var (panel, board) = LevelUi.Panel(scene, "GameOverCamvas", 42, "Game over", new Vector2(500, 340));
        // Enter restarts and Escape goes to the level map, so the two keys lead to different
        // places here, unlike on the pause board.
        LevelUi.Button(board, "Restart", new Vector2(0.5f, 0f), new Vector2(0, 150), ButtonSize, "Restart", target, nameof(MainEventsLog.Restart)).IsDefault = true;
        LevelUi.Button(board, "Level map", new Vector2(0.5f, 0f), new Vector2(0, 240), ButtonSize, "Level map", target, nameof(MainEventsLog.BackToMain)).IsCancel = true;
        return panel;
    }

    static GameObject Finish(Scene scene, GameObject target)
    {
        // Above the black screen: the closing fade ends black and the results show on it.
        var (panel, board) = LevelUi.Panel(scene, "FinishCavas", 101, "Level complete", new Vector2(560, 420));
        // The results content is added by PickupTemplates; only the two buttons under it are laid
        // out here.
        PickupTemplates.Results(panel, board, target);
        // Offsets of -135 and 135 put the buttons 270 apart, and at 240 wide they leave a gap of
        // 30.
        LevelUi.Button(board, "Next level", new Vector2(0.5f, 0f), new Vector2(-135, 350), new Vector2(240, 64), "Next level", target, nameof(MainEventsLog.NextLevel)).IsDefault = true;
        LevelUi.Button(board, "Restart", new Vector2(0.5f, 0f), new Vector2(135, 350), new Vector2(240, 64), "Restart", target, nameof(MainEventsLog.Restart));
        return panel;
    }

    static GameObject Loading(Scene scene)
    {
        var panel = LevelUi.Canvas(scene, "LoadingPanel", 90);
        var back = LevelUi.Image(panel, "Back", Mid, Vector2.Zero, LevelUi.Screen, LevelUi.Ink);
        // Square corners let the image cover the whole screen; rounded ones would show the level
        // at the corners.
        back.CornerRadius = 0;
        LevelUi.Label(panel, "Text", Mid, Vector2.Zero, new Vector2(400, 60), "Loading...", 40f);
        // Built hidden, so it appears only once something activates m.LoadingPanel.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The black screen that the level fades in from; its animation ends the fade.</summary>
    static GameObject Fade(Scene scene)
    {
        // Left active, unlike the loading panel: the controller's default state is Black, so the
        // screen starts covered and stays so until the FadeIn trigger.
        var panel = LevelUi.Canvas(scene, "BlackScene", 100);
        var black = LevelUi.Image(panel, "Black", Mid, Vector2.Zero, LevelUi.Screen, Color.Black, LevelArt.BlackScreen);
        black.CornerRadius = 0;
        black.Outline = false;
        // Added before LevelFadeLook, whose Awake looks up the Animator on this same object and
        // whose LateUpdate does nothing without it. BlackScreen shares the object because the
        // FadeIn state's event names its okmen method.
        panel.AddComponent<Animator>().Controller = LevelFade.Controller;
        panel.AddComponent<BlackScreen>();
        panel.AddComponent<LevelFadeLook>().image = black;
        return panel;
    }
}
