/*
 * Steps the timed number animations and object moves of a scene. Value, MoveTo and MoveBy each
 * build a Tween and hand it to Add, which cleans the timing and stores it. Update then walks the
 * list, Run guards each step against exceptions, and Step uses up the delay, advances Elapsed and
 * writes a value through Apply or Land. Finished is the shared stop flag: cancelling only sets it,
 * and the entry leaves the list in the sweep that ends Update.
 */
namespace NinjaPath.Runtime;

/// <summary>Tweens of one scene on the game clock (or real time when asked).</summary>
public sealed partial class TweenRunner
{
    readonly Scene scene;
    readonly List<Tween> tweens = new();
    static readonly Predicate<Tween> IsFinished = t => t.Finished;
    internal TweenRunner(Scene scene) { this.scene = scene; }

    /// <summary>
    /// Tweens cancelled since the last sweep are still counted until the next Update.
    /// </summary>
    public int Count => tweens.Count;

    /// <summary>Animates a number from a to b, calling onUpdate with each value.</summary>
    public Tween Value(GameObject owner, float from, float to, float time, Action<float> onUpdate, Ease ease = Ease.Linear, float delay = 0f, Action onComplete = null, bool unscaled = false)
    {
        // A null owner is accepted here, unlike in the moves; such a tween is not ended by any
        // object's destruction.
        var t = new Tween { Owner = owner, From = from, To = to, OnUpdate = onUpdate };
        return Add(t, time, ease, delay, onComplete, unscaled);
    }

    /// <summary>Moves an object to a world position.</summary>
    public Tween MoveTo(GameObject go, Vector3 target, float time, Ease ease = Ease.Linear, float delay = 0f, Action onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(go);
        var t = new Tween { Owner = go, IsMove = true, MoveArg = target };
        return Add(t, time, ease, delay, onComplete, false);
    }

    /// <summary>Moves an object by an offset.</summary>
    public Tween MoveBy(GameObject go, Vector3 offset, float time, Ease ease = Ease.Linear, float delay = 0f, Action onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(go);
        var t = new Tween { Owner = go, IsMove = true, MoveIsRelative = true, MoveArg = offset };
        return Add(t, time, ease, delay, onComplete, false);
    }

    Tween Add(Tween t, float time, Ease ease, float delay, Action onComplete, bool unscaled)
    {
        // NaN, infinite and negative times all become 0, so the tween lands on its first step
        // after the delay.
        t.Duration = float.IsFinite(time) ? MathF.Max(0f, time) : 0f;
        t.Delay = float.IsFinite(delay) ? MathF.Max(0f, delay) : 0f;
        t.Ease = ease;
        t.OnComplete = onComplete;
        t.Unscaled = unscaled;
        // With a destroyed owner the caller still gets a usable handle, already finished, and no
        // callback runs.
        if (t.Owner != null && t.Owner.IsDestroyed) t.Finished = true;
        else tweens.Add(t);
        return t;
    }

    /// <summary>Cancels every tween of an object, without completion calls.</summary>
    public void Cancel(GameObject owner)
    {
        // Entries are flagged, not removed, so a callback may call this while Update is indexing
        // the list.
        foreach (var t in tweens)
            if (t.Owner == owner) t.Finished = true;
    }

    internal void Update(float dt)
    {
        float real = scene.Engine.Time.UnscaledDeltaTime;
        // Tweens started by a completion call begin next frame.
        int n = tweens.Count;
        // New tweens are appended past n and nothing is removed before the sweep, so these indexes
        // stay valid whatever the callbacks start or cancel.
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.Finished) continue;
            if (t.Owner != null && t.Owner.IsDestroyed) { t.Finished = true; continue; }
            Run(t, t.Unscaled ? real : dt);
        }
        tweens.RemoveAll(IsFinished);
    }

    // A throwing callback ends its tween and is logged like a behaviour's; play goes on.
    void Run(Tween t, float dt)
    {
        // With this switch on, the exception reaches Update's caller, and the tweens after this
        // one miss the frame.
        if (scene.Engine.RethrowBehaviourExceptions) { Step(t, dt); return; }
        try { Step(t, dt); }
        catch (Exception e)
        {
            t.Finished = true;
            scene.Engine.Log.Error($"tween on '{t.Owner?.Name}': {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    static void Step(Tween t, float dt)
    {
        // On a stopped clock nothing moves, so even a tween of zero length waits for time to pass.
        if (dt <= 0f) return;
        if (t.Delay > 0f)
        {
            t.Delay -= dt;
            if (t.Delay > 0f) return;
            // Time left over from the delay counts towards the tween: with 0.05 of delay left and
            // a step of 0.08, Delay becomes -0.03 and 0.03 goes into Elapsed.
            dt = -t.Delay;
            t.Delay = 0f;
        }
        if (t.IsMove && !t.MoveStarted)
        {
            t.MoveStarted = true;
            t.MoveStart = t.Owner.Transform.Position;
            // From a start of x = 2, an argument of x = 5 ends at 5 for MoveTo and at 7 for
            // MoveBy.
            t.MoveEnd = t.MoveIsRelative ? t.MoveStart + t.MoveArg : t.MoveArg;
        }
        t.Elapsed += dt;
        // A Duration of 0 is done at once, which keeps the division below from meeting a zero.
        bool done = t.Elapsed >= t.Duration;
        if (done) Land(t);
        else Apply(t, Evaluate(t.Ease, t.Elapsed / t.Duration));
        if (t.Finished) return;   // cancelled by its own update call
        if (!done) return;
        // Set before the call, so completion code already sees this tween as finished.
        t.Finished = true;
        t.OnComplete?.Invoke();
    }

    /// <summary>
    /// k is not clamped, as some curves overshoot: OutBack at 0.5 gives about 1.088, so a tween
    /// from 0 to 100 stands near 108.8 there.
    /// </summary>
    static void Apply(Tween t, float k)
    {
        if (t.IsMove) t.Owner.Transform.Position = t.MoveStart + (t.MoveEnd - t.MoveStart) * k;
        else t.OnUpdate?.Invoke(t.From + (t.To - t.From) * k);
    }

    // The last update lands exactly on the end value, whatever the curve's rounding.
    static void Land(Tween t)
    {
        if (t.IsMove) t.Owner.Transform.Position = t.MoveEnd;
        else t.OnUpdate?.Invoke(t.To);
    }

    internal void DropAllOf(GameObject go) => Cancel(go);

    /// <summary>The easing curve at t in 0..1; every curve gives exactly 0 at 0 and 1 at 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Written as a negated test so that NaN also gives 0.
        if (!(t > 0f)) return 0f;
        // The OutElastic formula alone would give about 1.0005 at 1, so this guard is what makes
        // its end exact.
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            // Both halves give 0.5 at t = 0.5, so the curve has no jump where they meet.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = 1f - t; return 1f - u * u * u; }
            case Ease.InOutCubic: { if (t < 0.5f) return 4f * t * t * t; float u = 1f - t; return 1f - 4f * u * u * u; }
            case Ease.OutBack:
            {
                const float c1 = 1.70158f, c3 = c1 + 1f;
                float u = t - 1f;
                return 1f + c3 * u * u * u + c1 * u * u;
            }
            case Ease.OutElastic:
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            default: return t;
        }
    }

    /// <summary>
    /// Four arcs of one parabola, each shifted to its own low point and raised to 0, 0.75, 0.9375
    /// or 0.984375. At t = 0.5 the second applies: t becomes about -0.0455, giving 0.015625 + 0.75
    /// = 0.765625.
    /// </summary>
    static float OutBounce(float t)
    {
        const float n1 = 7.5625f, d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        if (t < 2f / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
        if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }
}
