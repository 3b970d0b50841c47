namespace NinjaPath.Runtime;

/// <summary>A running tween; cancel it to stop without the completion call.</summary>
public sealed class Tween
{
    public bool Finished { get; internal set; }
    public GameObject Owner { get; internal init; }
    public void Cancel() => Finished = true;

    internal float Duration, Delay, Elapsed;
    internal Ease Ease;
    internal bool Unscaled;
    internal Action OnComplete;
    // A number tween.
    internal float From, To;
    internal Action<float> OnUpdate;
    // A move: the start is taken when the delay ends, so earlier moves are respected.
    internal bool IsMove, MoveIsRelative, MoveStarted;
    internal Vector3 MoveStart, MoveEnd, MoveArg;
}
