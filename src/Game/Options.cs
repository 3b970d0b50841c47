using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>How the ninja moves: the original feel, or one with the conveniences of newer platformers.</summary>
public enum Feel { Classic, Modern }

/// <summary>When the on-screen buttons show on the desktop.</summary>
public enum TouchButtons { Auto, Always, Never }

/// <summary>
/// The player's options in the settings store. Their keys start with "Option." so they never meet
/// a key of the saved game; a missing or unknown value reads as the default.
/// </summary>
public static class Options
{
    public const string FeelKey = "Option.Feel";
    public const string TouchButtonsKey = "Option.TouchButtons";

    static readonly string[] FeelNames = { "Classic", "Modern" };
    static readonly string[] TouchButtonsNames = { "auto", "always", "never" };

    public static Feel GetFeel(SettingsStore store)
        => (Feel)Math.Max(0, Array.IndexOf(FeelNames, store?.GetString(FeelKey, "") ?? ""));

    public static void SetFeel(SettingsStore store, Feel feel)
    {
        store.SetString(FeelKey, FeelNames[(int)feel]);
        store.Flush();
    }

    public static TouchButtons GetTouchButtons(SettingsStore store)
        => (TouchButtons)Math.Max(0, Array.IndexOf(TouchButtonsNames, store?.GetString(TouchButtonsKey, "") ?? ""));

    public static void SetTouchButtons(SettingsStore store, TouchButtons mode)
    {
        store.SetString(TouchButtonsKey, TouchButtonsNames[(int)mode]);
        store.Flush();
    }

    /// <summary>The stored word of a value, as the settings file holds it.</summary>
    public static string Name(Feel feel) => FeelNames[(int)feel];
    public static string Name(TouchButtons mode) => TouchButtonsNames[(int)mode];

    /// <summary>The next value round, for a button that cycles it.</summary>
    public static Feel CycleFeel(SettingsStore store)
    {
        var next = (Feel)(((int)GetFeel(store) + 1) % FeelNames.Length);
        SetFeel(store, next);
        return next;
    }

    public static TouchButtons CycleTouchButtons(SettingsStore store)
    {
        var next = (TouchButtons)(((int)GetTouchButtons(store) + 1) % TouchButtonsNames.Length);
        SetTouchButtons(store, next);
        return next;
    }
}
