namespace NinjaPath.Runtime;

/// <summary>Game and real clocks. Inside a physics step DeltaTime is the step length.</summary>
public sealed class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Game clock in seconds; stops while TimeScale is 0.</summary>
    public float Time => InFixedStep ? FixedTime : FrameTime;
    internal float FrameTime;
    public float FixedTime { get; internal set; }
    public float UnscaledTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public int FrameCount { get; internal set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Longest game time one frame may cover, so a stall does not spin physics forever.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public bool InFixedStep { get; internal set; }

    float frameDelta;
    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;
    internal void SetFrameDelta(float d) => frameDelta = d;

    /// <summary>Real seconds since the engine started.</summary>
    public float RealtimeSinceStartup => UnscaledTime;
}
