using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class MainEventsLog
{
    public override void Start()
    {
        pausing = false;
        AdShow = false;
        isDashFill = isFiFill = isTransFill = isTrans2Fill = false;

        rand1 = Random.Range(0, Count(AudioClip_CheckpointVoice));
        rand2 = Random.Range(0, Count(AudioClip_CheckpointVoice));
        ra1 = Random.Range(0, Count(AudioClip_Jump));
        ra2 = Random.Range(0, Count(AudioClip_Jump));
        timeToTalk = Time.Time;
        timeToEnemyXien = Time.Time;
        BlackSceneAnim = BlackScene?.GetComponent<Animator>();

        LoadPurse();
        ShowCounters();
        HideStartPanels();
        StartVolume();
        StartTheme();
        StartMusic();

        checkButton?.SetActive(canCheck);
        CheckEnough();
        SetShown(fiGSlideBorder, false);
        SetShown(fiGSlide1, false);
        SetShown(fiGSlide2, false);
        // Nothing to release here: our art and sounds are made once at start-up.
    }

    void LoadPurse()
    {
        scrollKey = SaveKeys.ScrollKey(currentLevel);
        SaveKeys.EnsureInt(Prefs, scrollKey, 0);
        oldScroll = Prefs.GetInt(scrollKey);
        newScroll = 0;
        SaveKeys.EnsureInt(Prefs, SaveKeys.Coin, 0);
        SaveKeys.EnsureInt(Prefs, SaveKeys.DM, 0);
        SaveKeys.EnsureInt(Prefs, SaveKeys.Chet, 0);
        coin = Prefs.GetInt(SaveKeys.Coin);
        dM = Prefs.GetInt(SaveKeys.DM);
        chet = Prefs.GetInt(SaveKeys.Chet);
    }

    void ShowCounters()
    {
        SetText(CoinText, coin.ToString());
        SetText(DMText, dM.ToString());
        SetText(ScrollText, "x 0");
        SetText(Life_bar, "x  " + Life);
    }

    void HideStartPanels()
    {
        foreach (var panel in new[] { PauseCanvas, SettingCanvas, NoMoneyCanvas, NoVideosCanvas, HoiSinhCanvas, GameOverCamvas, FinishCavas })
            panel?.SetActive(false);
        SetShown(Trans2CoolDown, false);
    }

    void StartVolume()
    {
        SaveKeys.EnsureFloat(Prefs, SaveKeys.AudioValue, 1f);
        Audio.MasterVolume = Prefs.GetFloat(SaveKeys.AudioValue);
        AudioSlider?.SetValueWithoutNotify(Audio.MasterVolume);
    }

    void StartTheme()
    {
        // The stock rotation becomes the chapter's, by the look the level was drawn in; a rotation of the
        // level's own (the arena's fight theme) stays as it is.
        if (ReferenceEquals(themeMusicClip, LevelSounds.Themes))
            themeMusicClip = LevelSounds.ThemesOf(LevelSounds.LookOf(Scene));
        var rotation = themeMusicClip ?? Array.Empty<string>();
        int index = SaveKeys.TakeTheme(Prefs, rotation.Length);
        // The other chapters' tunes are let go: a player hears one chapter at a time.
        Audio.Release(LevelSounds.ChapterThemes().SelectMany(t => t).Except(rotation));
        if (AudioSource_themeMusic == null || index >= rotation.Length) return;
        AudioSource_themeMusic.Clip = rotation[index];
        AudioSource_themeMusic.Loop = true;
    }

    // The rotation's tunes are made ahead, the one about to play first, so the next levels find theirs ready.
    void PrepareRotation()
    {
        var rotation = themeMusicClip ?? Array.Empty<string>();
        int at = Math.Max(0, Array.IndexOf(rotation, AudioSource_themeMusic?.Clip));
        Audio.Prepare(rotation.Skip(at).Concat(rotation.Take(at)));
    }

    void StartMusic()
    {
        SaveKeys.EnsureInt(Prefs, SaveKeys.MusicOn, 1);
        musicOn = Prefs.GetInt(SaveKeys.MusicOn) == 1;
        SetText(MusicText, musicOn ? "On" : "Off");
        if (musicOn)
        {
            PrepareRotation();
            AudioSource_themeMusic?.Play();
        }
        else AudioSource_themeMusic?.Stop();
    }

    static int Count(string[] list) => list?.Length ?? 0;
    static void SetText(UIText text, string value) { if (text != null) text.Text = value; }
    static void SetShown(Component c, bool shown) => c?.GameObject.SetActive(shown);
}
