namespace NinjaPath.Runtime;

/// <summary>Start-up choices for an engine instance.</summary>
public sealed class EngineOptions
{
    public int Seed { get; set; } = 12345;
    /// <summary>Settings file; null keeps the store in memory only (tests).</summary>
    public string SettingsPath { get; set; }
    /// <summary>Configuration file (advertising values, web addresses); null means none.</summary>
    public string ConfigPath { get; set; }
    /// <summary>Let behaviour exceptions escape instead of logging them (tests).</summary>
    public bool RethrowBehaviourExceptions { get; set; }
    public bool EchoLog { get; set; } = true;
    /// <summary>Compile the code on a background thread at start, so the first frames run without stops to compile.</summary>
    public bool WarmUpCode { get; set; } = true;
}
