namespace NinjaPath.Game;

/// <summary>Reads a purse or level key, creating it as 0 (flushed) when it is missing.</summary>
public static class Purse
{
    public static int Load(SettingsStore prefs, string key)
    {
        if (!prefs.HasKey(key)) Panels.SaveInt(prefs, key, 0);
        return prefs.GetInt(key);
    }

    /// <summary>Sum of a chapter's fifteen scroll keys, 0 while the chapter has no first key.</summary>
    public static int ChapterScrolls(SettingsStore prefs, string stem)
    {
        if (!prefs.HasKey(stem + "1")) return 0;
        int total = 0;
        for (int n = ChapterSize; n >= 1; n--) total += prefs.GetInt(SaveKeys.ScrollKey(stem + n));
        return total;
    }

    public const int ChapterSize = 15;
}
