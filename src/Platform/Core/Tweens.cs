namespace NinjaPath.Platform;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, OutBack, OutElastic, OutBounce, InSine, OutSine, InOutSine }

/// <summary>A running tween; cancel it to stop without the completion call.</summary>
public sealed class Tween
{
    public bool Finished { get; internal set; }
    public void Cancel() => Finished = true;
}

/// <summary>Tweens of one scene on the game clock (or real time when asked).</summary>
public sealed partial class TweenRunner
{
    readonly Scene scene;
    internal TweenRunner(Scene scene) { this.scene = scene; }

    /// <summary>Animates a number from a to b, calling onUpdate with each value.</summary>
    public Tween Value(GameObject owner, float from, float to, float time, Action<float> onUpdate, Ease ease = Ease.Linear, float delay = 0f, Action onComplete = null, bool unscaled = false)
        => throw new NotImplementedException();
    /// <summary>Moves an object to a world position.</summary>
    public Tween MoveTo(GameObject go, Vector3 target, float time, Ease ease = Ease.Linear, float delay = 0f, Action onComplete = null)
        => throw new NotImplementedException();
    /// <summary>Moves an object by an offset.</summary>
    public Tween MoveBy(GameObject go, Vector3 offset, float time, Ease ease = Ease.Linear, float delay = 0f, Action onComplete = null)
        => throw new NotImplementedException();
    public void Cancel(GameObject owner) { }
    internal void Update(float dt) { }
    internal void DropAllOf(GameObject go) { }
    public static float Evaluate(Ease ease, float t) => t;
}
