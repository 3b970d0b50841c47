using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The player's options in the settings store. Every key starts "Option.", which no progress
/// key uses, so options and progress never overwrite each other.
/// </summary>
public static class PlayerOptions
{
    public const string Prefix = "Option.";
    public const string SfxVolume = "Option.SfxVolume";
    public const string MusicVolume = "Option.MusicVolume";
    public const string Display = "Option.Display";
    public const string WindowSize = "Option.WindowSize";
    // Shared with the in-level settings panel: the same key names and values.
    public const string Feel = "Option.Feel";
    public const string TouchButtons = "Option.TouchButtons";

    public const string Windowed = "windowed", Fullscreen = "fullscreen", Borderless = "borderless";
    public static readonly string[] Displays = { Windowed, Fullscreen, Borderless };
    public static readonly string[] WindowSizes = { "1280x720", "1600x900", "1920x1080", "960x540" };
    public static readonly string[] Feels = { "Classic", "Modern" };
    public static readonly string[] TouchModes = { "auto", "always", "never" };

    /// <summary>Volumes are whole percents; a menu step moves 5, a key press on the slider 1.</summary>
    public const int VolumeStep = 5;

    public static int Volume(SettingsStore s, string key)
        => s.HasKey(key) ? Math.Clamp(s.GetInt(key), 0, 100) : 100;

    public static void SetVolume(SettingsStore s, string key, int percent) => s.SetInt(key, Math.Clamp(percent, 0, 100));

    /// <summary>A stored choice if it is one of the allowed values, else the first (the default).</summary>
    public static string Choice(SettingsStore s, string key, string[] allowed)
    {
        var v = s.GetString(key);
        foreach (var a in allowed) if (a == v) return a;
        return allowed[0];
    }

    /// <summary>The next allowed value after the stored one, written back.</summary>
    public static string Cycle(SettingsStore s, string key, string[] allowed, int direction = 1)
    {
        int i = Array.IndexOf(allowed, Choice(s, key, allowed));
        var next = allowed[((i + direction) % allowed.Length + allowed.Length) % allowed.Length];
        s.SetString(key, next);
        return next;
    }

    /// <summary>Reads "WxH"; anything malformed or out of reason gives the game's own 1280×720.</summary>
    public static (int Width, int Height) ParseSize(string text)
    {
        var parts = (text ?? "").Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h)
            && w >= 320 && h >= 180 && w <= 7680 && h <= 4320)
            return (w, h);
        return (InputState.ScreenWidth, InputState.ScreenHeight);
    }

    public static (int Width, int Height) Size(SettingsStore s) => ParseSize(Choice(s, WindowSize, WindowSizes));
}
