using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// A player leaving a level for the map lands on the map, not on the main menu. The level
/// leaves a mark in the settings store (the only thing that outlives a scene); the menu takes
/// it off as it opens. The rating panel and the first-visit hint still come first.
/// </summary>
public class OpenMapOnReturn : Behaviour
{
    public const string Key = "Menu.OpenMap";

    public GameObject map, home, ratePanel, hint;

    public static void Ask(SettingsStore prefs) => prefs.SetInt(Key, 1);

    public override void Start()
    {
        if (!Prefs.HasKey(Key)) return;
        Prefs.DeleteKey(Key);
        if ((ratePanel != null && ratePanel.ActiveSelf) || (hint != null && hint.ActiveSelf)) return;
        Panels.Show(map);
        Panels.Hide(home);
    }
}
