using System.Diagnostics;

namespace NinjaPath.Runtime;

/// <summary>
/// Where a frame's time goes, phase by phase, for the bench. Off unless <see cref="Engine.Profile"/>
/// is set; when on, each phase costs one timestamp.
/// </summary>
public sealed class FrameProfile
{
    public enum Phase
    {
        Input, FixedUpdate, Simulation, ContactReports, Physics3D, AfterFixedStep, UIInput, Update,
        Invokes, Routines, Tweens, EngineComponents, LateUpdate, Smoothing, AudioAds, Render, EndOfFrame, SceneLoad,
    }

    public static readonly int PhaseCount = Enum.GetValues<Phase>().Length;
    readonly long[] ticks = new long[PhaseCount];
    long mark;

    public int Frames { get; internal set; }

    public void Reset() { Array.Clear(ticks); Frames = 0; }

    /// <summary>Mean microseconds a frame spent in a phase since the last reset.</summary>
    public double MeanMicroseconds(Phase p) => Frames == 0 ? 0 : ticks[(int)p] * 1e6 / Stopwatch.Frequency / Frames;

    internal void Begin() => mark = Stopwatch.GetTimestamp();

    /// <summary>Charges the time since the last mark to a phase.</summary>
    internal void End(Phase p)
    {
        long now = Stopwatch.GetTimestamp();
        ticks[(int)p] += now - mark;
        mark = now;
    }

    internal void Add(Phase p, long t) => ticks[(int)p] += t;
    internal void Take(Phase p, long t) => ticks[(int)p] -= t;
}
