namespace NinjaPath.Platform;

/// <summary>One change of input on a given frame of a headless run.</summary>
public sealed record InputEvent(int Frame, string Kind, string Name, bool Down, Vector2 Position = default, int FingerId = 0);

public sealed class HeadlessOptions
{
    public string Scene { get; set; }
    public int Frames { get; set; } = 60;
    public float FrameTime { get; set; } = 1f / 60f;
    public int Seed { get; set; } = 12345;
    public string SettingsPath { get; set; }
    public string ConfigPath { get; set; }
    public List<InputEvent> Input { get; set; } = new();
    /// <summary>Public fields to report, as "Class.field".</summary>
    public List<string> Fields { get; set; } = new();
    /// <summary>Tags whose objects' positions are reported.</summary>
    public List<string> Tags { get; set; } = new() { "Player" };
}

/// <summary>Runs a named scene for a number of frames with scripted input and reports a JSON summary.</summary>
public static partial class HeadlessHost
{
    public static string Run(HeadlessOptions options, Action<Engine> registerContent) => "{}";
}
