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
    readonly long[] ticks = new long[PhaseCount], bytes = new long[PhaseCount];
    long mark, markBytes;

    public int Frames { get; internal set; }

    public void Reset() { Array.Clear(ticks); Array.Clear(bytes); Frames = 0; byType.Clear(); }

    /// <summary>
    /// When set, each behaviour callback and engine component's frame work is also timed by its type
    /// (two more timestamps a call, so the phase figures grow a little).
    /// </summary>
    public bool ByType { get; set; }
    readonly Dictionary<(Type, Phase), (long Ticks, long Calls)> byType = new();

    /// <summary>Mean microseconds and calls a frame of one type's calls within a phase.</summary>
    public IEnumerable<(Type Type, Phase Phase, double Us, double Calls)> TypeMeans()
    {
        foreach (var kv in byType)
            yield return (kv.Key.Item1, kv.Key.Item2, Frames == 0 ? 0 : kv.Value.Ticks * 1e6 / Stopwatch.Frequency / Frames,
                Frames == 0 ? 0 : (double)kv.Value.Calls / Frames);
    }

    internal void AddTypeTicks(Type type, Phase p, long t)
    {
        var key = (type, p);
        byType.TryGetValue(key, out var had);
        byType[key] = (had.Ticks + t, had.Calls + 1);
    }

    /// <summary>Mean microseconds a frame spent in a phase since the last reset.</summary>
    public double MeanMicroseconds(Phase p) => Frames == 0 ? 0 : ticks[(int)p] * 1e6 / Stopwatch.Frequency / Frames;

    /// <summary>Bytes this thread allocated in a phase since the last reset (the physics library's included).</summary>
    public long AllocatedBytes(Phase p) => bytes[(int)p];

    internal void Begin() { mark = Stopwatch.GetTimestamp(); markBytes = GC.GetAllocatedBytesForCurrentThread(); }

    /// <summary>Charges the time since the last mark to a phase.</summary>
    internal void End(Phase p)
    {
        long now = Stopwatch.GetTimestamp();
        ticks[(int)p] += now - mark;
        mark = now;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        bytes[(int)p] += allocated - markBytes;
        markBytes = allocated;
    }

    /// <summary>Moves time and bytes measured inside a phase to another one.</summary>
    internal void Move(Phase from, Phase to, long t, long b)
    {
        ticks[(int)from] -= t; ticks[(int)to] += t;
        bytes[(int)from] -= b; bytes[(int)to] += b;
    }
}
