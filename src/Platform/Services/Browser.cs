using System.Diagnostics;

namespace NinjaPath.Runtime;

/// <summary>Opens web pages in the system browser; only http and https addresses.</summary>
public sealed partial class Browser
{
    readonly Log log;
    public Browser(Log log) { this.log = log; }
    /// <summary>Addresses opened (or that would have been, headless).</summary>
    public List<string> Opened { get; } = new();

    /// <summary>
    /// Hands an accepted address to the system; null (headless) only records it. The desktop
    /// sets <see cref="LaunchSystemOpener"/>; tests may set a recorder.
    /// </summary>
    public Action<string> Launcher { get; set; }

    /// <summary>Opens <paramref name="url"/> if it is a plain absolute http or https address.</summary>
    public bool Open(string url)
    {
        if (!IsOpenable(url))
        {
            log.Warning("browser: refused to open an address that is not a plain http or https address");
            return false;
        }
        try
        {
            Launcher?.Invoke(url);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            log.Error($"browser: could not start the system opener: {e.Message}");
            return false;
        }
        Opened.Add(url);
        return true;
    }

    /// <summary>An absolute http or https address with a host and no whitespace or control characters.</summary>
    public static bool IsOpenable(string url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > 2048) return false;
        if (url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        return Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(uri.Host);
    }

    /// <summary>
    /// Starts the platform's opener with the address as its single argument. No shell is
    /// involved, so nothing in the address can become a command.
    /// </summary>
    public static void LaunchSystemOpener(string url)
    {
        var info = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        using var process = Process.Start(info);
    }

    static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";
}
