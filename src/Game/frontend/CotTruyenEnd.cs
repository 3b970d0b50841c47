namespace NinjaPath.Game;

/// <summary>The ending story: its music changes, back to the menu, or play again from the first level.</summary>
public class CotTruyenEnd : Behaviour
{
    public AudioSource themeAudioSource;
    public string theme2, theme3;
    public GameObject loadingPanel;

    static readonly string[] Chapters = { "Truc", "Rung", "Nui" };

    public void ChangeTheme() => Switch(theme2);

    public void ChangeTheme2() => Switch(theme3);

    void Switch(string clip)
    {
        if (themeAudioSource == null) return;
        themeAudioSource.Stop();
        themeAudioSource.Clip = clip;
        themeAudioSource.Play();
    }

    public void BackToMain()
    {
        Panels.Show(loadingPanel);
        Scenes.LoadScene("Select");
    }

    /// <summary>Locks every level but the first and clears every scroll count; purse, upgrades and disguises stay.</summary>
    public void ResetAllLevels()
    {
        for (int n = 1; n <= Purse.ChapterSize; n++)
            foreach (var stem in Chapters)
            {
                if (!(stem == "Truc" && n == 1)) Prefs.SetInt(stem + n, 0);
                Prefs.SetInt(SaveKeys.ScrollKey(stem + n), 0);
            }
        Prefs.SetInt("Boss1", 0);
        Prefs.Flush();
        Panels.Show(loadingPanel);
        Scenes.LoadScene("Select");
    }
}
