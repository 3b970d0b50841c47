using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Names of the saved keys, and the writers that create a key with its default when it is missing.</summary>
public static class SaveKeys
{
    public const string Coin = "Coin";
    public const string DM = "DM";
    public const string Chet = "Chet";
    public const string DashLevel = "DashLevel";
    public const string FiLevel = "FiLevel";
    public const string HPLevel = "HPLevel";
    public const string TransLevel = "TransLevel";
    public const string TransInUse = "TransInUse";
    public const string AudioValue = "AudioValue";
    public const string MusicOn = "MusicOn";
    public const string Theme = "Theme";
    public const string CotTruyen = "CotTruyen";
    public const string G11 = "G11";
    public const string RateCountDown = "RateCountDown";
    public const string Rate = "Rate";
    public const string Rated = "Rated";
    public const string Tanxuat = "Tanxuat";
    public const string AdNumInt = "AdNumInt";
    public const string S1 = "S1";
    public const string DefaultDisguise = "bienhinh_goccay";
    public const string ScrollSuffix = "Scroll";
    public const string FirstLevel = "Truc1";

    /// <summary>The four upgrade levels, created together.</summary>
    public static readonly string[] UpgradeLevels = { DashLevel, FiLevel, HPLevel, TransLevel };

    /// <summary>A level's best scroll count: "Truc1" → "Truc1Scroll".</summary>
    public static string ScrollKey(string level) => level + ScrollSuffix;

    /// <summary>Writes the default and flushes, only when the key is missing.</summary>
    public static void EnsureInt(SettingsStore store, string key, int value)
    {
        if (store.HasKey(key)) return;
        store.SetInt(key, value);
        store.Flush();
    }

    public static void EnsureFloat(SettingsStore store, string key, float value)
    {
        if (store.HasKey(key)) return;
        store.SetFloat(key, value);
        store.Flush();
    }

    /// <summary>The level manager's creation step: all four upgrade levels at 0 when "DashLevel" is missing.</summary>
    public static void EnsureUpgradeLevels(SettingsStore store)
    {
        if (store.HasKey(DashLevel)) return;
        foreach (var key in UpgradeLevels) store.SetInt(key, 0);
        store.Flush();
    }

    /// <summary>Takes this level's tune from "Theme" and stores the next one (not flushed: it rides on the next flush).</summary>
    public static int TakeTheme(SettingsStore store, int tunes = 4)
    {
        int t = store.GetInt(Theme);
        int index = t >= 0 && t < tunes ? t : 0;
        store.SetInt(Theme, index + 1 >= tunes ? 0 : index + 1);
        return index;
    }
}
