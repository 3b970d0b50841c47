using System.Collections;

namespace NinjaPath.Runtime;

/// <summary>Delayed calls by method name and timed routines of one scene.</summary>
public sealed class Scheduler
{
    sealed class Invocation
    {
        public Behaviour Target; public string Method; public float Due; public float Rate; public bool Cancelled;
    }

    readonly Scene scene;
    readonly List<Invocation> invokes = new();
    readonly List<Coroutine> routines = new();
    GameTime time => scene.Engine.Time;

    internal Scheduler(Scene scene) { this.scene = scene; }

    internal void Invoke(Behaviour b, string method, float delay, float rate)
    {
        if (Messages.Lookup(b.GetType(), method).Length == 0)
        {
            scene.Engine.Log.Error($"Invoke: '{b.GetType().Name}' has no method '{method}'");
            return;
        }
        var call = spareInvokes.Count > 0 ? spareInvokes.Pop() : new Invocation();
        call.Target = b;
        call.Method = method;
        call.Due = time.Time + MathF.Max(0f, delay);
        call.Rate = rate;
        call.Cancelled = false;
        invokes.Add(call);
    }

    // Calls done or cancelled wait here to be used again: a delayed call allocates nothing once warm.
    readonly Stack<Invocation> spareInvokes = new();

    // Drops the cancelled calls, keeping the order of the others.
    void DropCancelled()
    {
        int kept = 0;
        for (int i = 0; i < invokes.Count; i++)
        {
            var call = invokes[i];
            if (call.Cancelled)
            {
                call.Target = null;
                call.Method = null;
                spareInvokes.Push(call);
            }
            else invokes[kept++] = call;
        }
        invokes.RemoveRange(kept, invokes.Count - kept);
    }

    internal void Cancel(Behaviour b, string method)
    {
        foreach (var i in invokes)
            if (i.Target == b && (method == null || i.Method == method)) i.Cancelled = true;
        DropCancelled();
    }

    internal bool IsInvoking(Behaviour b, string method)
    {
        foreach (var i in invokes)
            if (!i.Cancelled && i.Target == b && (method == null || i.Method == method)) return true;
        return false;
    }

    /// <summary>Runs delayed calls that are due on the game clock, earliest first.</summary>
    internal void RunInvokes()
    {
        if (invokes.Count == 0) return;
        float now = time.Time;
        // Bounded: each pass handles calls due by now; a repeating call with a tiny rate
        // runs at most a few hundred times per frame instead of spinning.
        for (int guard = 0; guard < 512; guard++)
        {
            Invocation next = null;
            foreach (var i in invokes)
                if (!i.Cancelled && i.Due <= now && (next == null || i.Due < next.Due)) next = i;
            if (next == null) break;
            if (next.Target.GameObject.IsDestroyed) { next.Cancelled = true; }
            else
            {
                if (next.Rate > 0f) next.Due += next.Rate; else next.Cancelled = true;
                // Taken first: the call may cancel its own entry, which is then used again.
                CallLogged(next.Target, next.Method);
            }
            DropCancelled();
        }
    }

    // A failing delayed call is logged and play goes on, as for the other callbacks.
    void CallLogged(Behaviour target, string method)
    {
        if (scene.Engine.RethrowBehaviourExceptions) { Messages.Call(target, method, null, false); return; }
        try { Messages.Call(target, method, null, false); }
        catch (Exception e)
        {
            scene.Engine.Log.Error($"{target.GetType().Name}.{method} (delayed call) on '{target.Name}': {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    internal Coroutine Start(Behaviour b, IEnumerator routine)
    {
        if (routine == null) throw new ArgumentNullException(nameof(routine));
        var c = new Coroutine(b) { StartedFrame = time.FrameCount };
        if (!b.GameObject.ActiveInHierarchy)
        {
            scene.Engine.Log.Error($"Coroutine couldn't be started because '{b.Name}' is inactive");
            c.Finished = true;
            return c;
        }
        c.Stack.Push(routine);
        routines.Add(c);
        Step(c);   // run to the first yield at once
        return c;
    }

    internal void Stop(Coroutine c)
    {
        if (c == null) return;
        c.Finished = true;
        c.Stack.Clear();
    }

    internal void StopAll(Behaviour b)
    {
        foreach (var c in routines) if (c.Owner == b) Stop(c);
    }

    internal void StopAllOf(GameObject go)
    {
        foreach (var c in routines) if (c.Owner.GameObject == go) Stop(c);
    }

    internal void DropAllOf(GameObject go)
    {
        StopAllOf(go);
        foreach (var i in invokes) if (i.Target.GameObject == go) i.Cancelled = true;
        DropCancelled();
    }

    /// <summary>Resumes routines waiting for a frame, game time or real time.</summary>
    internal void RunRoutines() => Resume(Pass.Frame);
    internal void RunEndOfFrame() => Resume(Pass.EndOfFrame);
    internal void RunAfterFixedStep() => Resume(Pass.FixedStep);

    // Which waits a pass can end. An enumeration rather than a predicate: nothing allocated per pass.
    enum Pass { Frame, EndOfFrame, FixedStep }

    bool Ready(Coroutine c, Pass pass) => pass switch
    {
        Pass.EndOfFrame => c.Wait == Coroutine.WaitKind.EndOfFrame,
        Pass.FixedStep => c.Wait == Coroutine.WaitKind.FixedStep,
        _ => c.Wait switch
        {
            Coroutine.WaitKind.Frame => c.StartedFrame != time.FrameCount,
            Coroutine.WaitKind.GameTime => time.Time >= c.Until,
            Coroutine.WaitKind.RealTime => time.UnscaledTime >= c.Until,
            Coroutine.WaitKind.Routine => c.WaitingFor == null || c.WaitingFor.Finished,
            _ => false,
        },
    };

    void Resume(Pass pass)
    {
        if (routines.Count == 0) return;
        int n = routines.Count;   // routines started during this pass wait for the next one
        for (int i = 0; i < n && i < routines.Count; i++)
        {
            var c = routines[i];
            if (!c.Finished && Ready(c, pass)) Step(c);
        }
        routines.RemoveAll(c => c.Finished);
    }

    void Step(Coroutine c)
    {
        // Bounded descent into nested routines.
        for (int guard = 0; guard < 64; guard++)
        {
            if (c.Finished || c.Stack.Count == 0) { c.Finished = true; return; }
            if (c.Owner.GameObject.IsDestroyed || !c.Owner.GameObject.ActiveInHierarchy) { Stop(c); return; }
            var top = c.Stack.Peek();
            bool more;
            // A failing routine is logged and stopped; the frame and the other routines go on.
            if (scene.Engine.RethrowBehaviourExceptions) more = top.MoveNext();
            else
            {
                try { more = top.MoveNext(); }
                catch (Exception e)
                {
                    scene.Engine.Log.Error($"routine on '{c.Owner.Name}' ({c.Owner.GetType().Name}): {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                    Stop(c);
                    return;
                }
            }
            if (c.Finished) return;   // stopped from inside
            if (!more) { c.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: c.Wait = Coroutine.WaitKind.Frame; c.StartedFrame = time.FrameCount; return;
                case WaitForSeconds w: c.Wait = Coroutine.WaitKind.GameTime; c.Until = time.Time + w.Seconds; return;
                case WaitForSecondsRealtime r: c.Wait = Coroutine.WaitKind.RealTime; c.Until = time.UnscaledTime + r.Seconds; return;
                case WaitForEndOfFrame: c.Wait = Coroutine.WaitKind.EndOfFrame; return;
                case WaitForFixedUpdate: c.Wait = Coroutine.WaitKind.FixedStep; return;
                case Coroutine other: c.Wait = Coroutine.WaitKind.Routine; c.WaitingFor = other; return;
                case IEnumerator nested: c.Stack.Push(nested); continue;
                default: c.Wait = Coroutine.WaitKind.Frame; c.StartedFrame = time.FrameCount; return;
            }
        }
        scene.Engine.Log.Error($"routine on '{c.Owner.Name}' nests too deep; stopped");
        Stop(c);
    }

    internal int PendingInvokes => invokes.Count;
    internal int RunningRoutines => routines.Count(r => !r.Finished);
}
