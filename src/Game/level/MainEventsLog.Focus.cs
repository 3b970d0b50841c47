using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class MainEventsLog
{
    /// <summary>
    /// The window lost the keyboard: a level in play pauses, so nothing happens to the ninja
    /// while the player is away; the pause board waits for the player's press to resume.
    /// </summary>
    public static void WindowLostFocus(Engine engine)
    {
        var log = engine.ActiveScene?.FindObjectOfType<MainEventsLog>();
        if (log == null || !log.Enabled || !log.GameObject.ActiveInHierarchy) return;
        if (IsShown(log.PauseCanvas) || IsShown(log.SettingCanvas) || engine.Time.TimeScale == 0f) return;
        if (log.CanPause()) log.Pause();
    }

    /// <summary>The pause board's "Options": the options screen over it, the board back on close.</summary>
    public void Options()
    {
        Click();
        OptionsScreen.OpenIn(GameObject.Scene, PauseCanvas);
    }
}
