namespace NinjaPath.Platform;

/// <summary>Opens web pages in the system browser; only http and https addresses.</summary>
public sealed partial class Browser
{
    readonly Log log;
    public Browser(Log log) { this.log = log; }
    /// <summary>Addresses opened (or that would have been, headless).</summary>
    public List<string> Opened { get; } = new();
    public bool Open(string url) => false;
}
