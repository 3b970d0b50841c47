using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class MainEventsLog
{
    public const string MapScene = "Select";

    // Escape or the gamepad's Start toggles the pause panel on the desktop.
    public override void Update()
    {
        StepGauges();
        // A board's own close control already answered this press.
        if (Engine.UI.TookKeys) return;
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetGamepadButtonDown(GamepadButton.Start)) return;
        // A guide holds the clock itself: Escape closes it (once it may be closed), never the pause.
        var guide = GuideTrigger.ShowingIn(Scene);
        if (guide != null) guide.Resume();
        else if (IsShown(PauseCanvas) || IsShown(SettingCanvas)) Resume();
        else if (CanPause()) Pause();
    }

    // Not over the fade, a death, the revive board or the results.
    bool CanPause()
        => !dieing && !IsShown(BlackScene) && !IsShown(HoiSinhCanvas) && !IsShown(GameOverCamvas)
           && !IsShown(FinishCavas) && !IsShown(LoadingPanel);

    public void Pause()
    {
        Click();
        Time.TimeScale = 0f;
        RemoveControl();
        PauseCanvas?.SetActive(true);
        SettingCanvas?.SetActive(false);
    }

    public void Resume()
    {
        // Under a guide that is still up the clock stays stopped until the guide is closed.
        if (GuideTrigger.ShowingIn(Scene) == null) Time.TimeScale = 1f;
        GetControl();
        Click();
        PauseCanvas?.SetActive(false);
        SettingCanvas?.SetActive(false);
        if (AudioSlider == null) return;
        Prefs.SetFloat(SaveKeys.AudioValue, AudioSlider.Value);
        Prefs.Flush();
    }

    public void Setting()
    {
        Click();
        SettingCanvas?.SetActive(true);
        PauseCanvas?.SetActive(false);
    }

    public void Restart() => Leave(() => Scenes.LoadScene(Scenes.ActiveSceneIndex));
    public void RestartNoAd2() => Restart();
    public void BackToMain() => Leave(BackToMapScene);
    public void BackToMainNoAds() => BackToMain();
    public void BackToMainNoAds2() => BackToMain();
    /// <summary>The next level; the map when that level is not built yet, so the button never goes dead.</summary>
    public void NextLevel() => Leave(() =>
    {
        if (Scenes.Exists(nextLevel)) Scenes.LoadScene(nextLevel);
        else BackToMapScene();
    });

    void BackToMapScene()
    {
        OpenMapOnReturn.Ask(Prefs);
        Scenes.LoadScene(MapScene);
    }

    // Every way out first restores normal time, so the next scene does not start frozen.
    void Leave(Action load)
    {
        Time.TimeScale = 1f;
        Click();
        LoadingPanel?.SetActive(true);
        load();
    }

    /// <summary>The slider moved: this scene's volume only; Resume stores it.</summary>
    public void AudioChange()
    {
        if (AudioSlider != null) Audio.MasterVolume = AudioSlider.Value;
    }

    public void MusicOnOff()
    {
        if (musicOn)
        {
            musicOn = false;
            SetText(MusicText, "Off");
            AudioSource_themeMusic?.Stop();
            Prefs.SetInt(SaveKeys.MusicOn, 0);
        }
        else
        {
            musicOn = true;
            SetText(MusicText, "On");
            Click();
            AudioSource_themeMusic?.Play();
            Prefs.SetInt(SaveKeys.MusicOn, 1);
        }
        Prefs.Flush();
    }

    public void disableMove()
    {
        var ninja = Ninja();
        if (ninja == null) return;
        ninja.Btn_Left_bool = false;
        ninja.Btn_Right_bool = false;
    }

    public void RemoveControl() => PlayCanvas?.SetActive(false);
    public void GetControl() => PlayCanvas?.SetActive(true);

    static bool IsShown(GameObject go) => go != null && go.ActiveSelf;
}
