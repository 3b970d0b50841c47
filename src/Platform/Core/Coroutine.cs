using System.Collections;

namespace NinjaPath.Runtime;

/// <summary>A running timed routine. Yield it from another routine to wait for it.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour Owner;
    internal readonly Stack<IEnumerator> Stack = new();
    internal enum WaitKind { Frame, GameTime, RealTime, EndOfFrame, FixedStep, Routine }
    internal WaitKind Wait;
    internal float Until;
    internal Coroutine WaitingFor;
    internal int StartedFrame;
    public bool Finished { get; internal set; }
    internal Coroutine(Behaviour owner) { Owner = owner; }
}
