namespace NinjaPath.Runtime;

public sealed class HeadlessOptions
{
    /// <summary>Scene to load; null or empty means the scene at build position 0.</summary>
    public string Scene { get; set; }
    public int Frames { get; set; } = 60;
    public float FrameTime { get; set; } = 1f / 60f;
    public int Seed { get; set; } = 12345;
    public string SettingsPath { get; set; }
    public string ConfigPath { get; set; }
    /// <summary>Echo log lines to standard error while running.</summary>
    public bool EchoLog { get; set; }
    public List<InputEvent> Input { get; set; } = new();
    /// <summary>Public fields to report, as "Class.field".</summary>
    public List<string> Fields { get; set; } = new();
    /// <summary>Tags whose objects' positions are reported.</summary>
    public List<string> Tags { get; set; } = new() { "Player" };
    /// <summary>Called after each frame with the engine and the frame's number (1 = the first), to watch a run as it goes.</summary>
    public Action<Engine, int> AfterFrame { get; set; }
}
