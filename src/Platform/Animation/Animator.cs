namespace NinjaPath.Runtime;

/// <summary>Runs an AnimatorController on a scene object; events call operations by name.</summary>
public sealed partial class Animator : Component, IFrameUpdated
{
    /// <summary>Chained transitions allowed in one frame, so a cycle of always-true transitions cannot spin.</summary>
    public const int MaxTransitionsPerFrame = 8;
    /// <summary>Loops of a very short clip whose events may fire in one frame.</summary>
    const int MaxEventCyclesPerFrame = 16;

    AnimatorController controller;
    AnimState current;
    // Set on entering a state: events at the entry time fire on the next advance.
    bool entryPending;
    // Bumped on every state change, so event firing stops when a handler switches state.
    int enterCount;
    bool switchedOff;

    public AnimatorController Controller
    {
        get => controller;
        set
        {
            controller = value;
            current = null;
            CurrentStateName = "";
            StateTime = 0f;
            if (value == null) return;
            var first = value.DefaultState != null ? value.Find(value.DefaultState) : null;
            first ??= value.States.Count > 0 ? value.States[0] : null;
            if (first != null) Enter(first, 0f);
        }
    }

    public bool Enabled { get; set; } = true;
    public float Speed { get; set; } = 1f;
    /// <summary>Follows real time instead of the game clock (for menus shown while paused).</summary>
    public bool UnscaledTime { get; set; }

    // Parameter values by name, in the order first set. An animator has a handful, set by its
    // scripts every frame and read by every condition it tries, so a short list searched by
    // reference first (the names are the same literals each time) beats hashing the name.
    string[] names = new string[4];
    float[] numbers = new float[4];
    int valueCount;

    // Bumped when a parameter changes: the machine is only searched for a way out again when
    // a value, the state or the time past an exit time has changed.
    int valuesVersion;
    AnimState quietState;
    int quietVersion;
    float quietUntil;

    int Slot(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var known = names;
        int n = valueCount;
        for (int i = 0; i < n; i++)
            if (ReferenceEquals(known[i], name)) return i;
        for (int i = 0; i < n; i++)
            if (string.Equals(known[i], name)) return i;
        return -1;
    }

    float Value(string name)
    {
        int i = Slot(name);
        return i < 0 ? 0f : numbers[i];
    }

    void Store(string name, float v)
    {
        int i = Slot(name);
        if (i < 0)
        {
            if (valueCount == names.Length)
            {
                Array.Resize(ref names, valueCount * 2);
                Array.Resize(ref numbers, valueCount * 2);
            }
            i = valueCount++;
            names[i] = name;
            numbers[i] = v;
            valuesVersion++;
            return;
        }
        if (numbers[i] != v || float.IsNaN(v)) valuesVersion++;
        numbers[i] = v;
    }

    public void SetBool(string name, bool v) => Store(name, v ? 1f : 0f);
    public bool GetBool(string name) => Value(name) != 0f;
    public void SetFloat(string name, float v) => Store(name, v);
    public float GetFloat(string name) => Value(name);
    public void SetInteger(string name, int v) => Store(name, v);
    public int GetInteger(string name) => (int)Value(name);
    public void SetTrigger(string name) => Store(name, 1f);
    public void ResetTrigger(string name) => Store(name, 0f);

    /// <summary>Name of the current state (first layer).</summary>
    public string CurrentStateName { get; private set; } = "";
    public AnimState CurrentState => current;
    public bool IsName(string state) => CurrentStateName == state;
    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }
    /// <summary>State time in clip lengths; keeps counting past 1 (loops, or a held last frame).</summary>
    public float NormalizedTime => current == null || current.Length <= 0f ? 0f : StateTime / current.Length;
    /// <summary>Time within the clip: wrapped for loops, held at the end otherwise (for drawing).</summary>
    public float ClipTime
    {
        get
        {
            if (current == null || current.Length <= 0f) return 0f;
            if (!current.Loop) return MathF.Min(StateTime, current.Length);
            float t = StateTime % current.Length;
            return t < 0f ? t + current.Length : t;
        }
    }

    /// <summary>Jumps to a state at once; an unknown name logs a warning and changes nothing.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        var s = controller?.Find(state);
        if (s == null)
        {
            Engine?.Log.Warning($"Animator on '{GameObject?.Name}': no state '{state}'");
            return;
        }
        Enter(s, float.IsFinite(normalizedTime) ? normalizedTime * s.Length : 0f);
    }

    void Enter(AnimState state, float time)
    {
        current = state;
        CurrentStateName = state.Name;
        StateTime = time;
        entryPending = true;
        enterCount++;
        quietState = null;
    }

    // Like the common engine, an object switched off and on again starts its machine afresh.
    protected internal override void OnActiveChanged(bool active)
    {
        if (!active) { switchedOff = true; return; }
        if (!switchedOff) return;
        Array.Clear(names, 0, valueCount);
        valueCount = 0;
        valuesVersion++;
        Controller = controller;
    }

    public void FrameUpdate(float deltaTime, float unscaledDeltaTime)
    {
        if (!Enabled || current == null) return;
        float clock = UnscaledTime ? unscaledDeltaTime : deltaTime;
        // A stopped clock freezes the machine: no time, no events, no transitions.
        if (clock <= 0f) return;
        float rate = Speed * current.Speed;
        if (!float.IsFinite(rate)) return;

        float from = StateTime;
        StateTime += clock * rate;
        bool inclusive = entryPending;
        entryPending = false;
        if (current.Events.Count != 0 && !FireEvents(from, StateTime, inclusive)) return;
        // Nothing held last frame, and nothing it looked at has changed since.
        if (current == quietState && valuesVersion == quietVersion)
        {
            float length = current.Length;
            float normalized = length <= 0f ? 0f : StateTime / length;   // NormalizedTime, worked out in place
            if (normalized < quietUntil) return;
        }

        for (int n = 0; n < MaxTransitionsPerFrame; n++)
        {
            var t = PickTransition();
            if (t == null) { MarkQuiet(); break; }
            var target = controller.Find(t.To);
            if (target == null)
            {
                Engine?.Log.Warning($"Animator '{controller.Name}' on '{GameObject.Name}': transition to unknown state '{t.To}'");
                break;
            }
            ConsumeTriggers(t);
            Enter(target, 0f);
            entryPending = false;
            if (!FireEvents(0f, 0f, inclusive: true)) return;
        }
    }

    /// <summary>
    /// Notes that no transition holds now: with the same state and values none can hold before the
    /// state time reaches the next exit time still ahead.
    /// </summary>
    void MarkQuiet()
    {
        float until = float.PositiveInfinity;
        float now = NormalizedTime;
        foreach (var t in controller.AnyStateTransitions)
            if (t.HasExitTime && now < t.ExitTime) until = MathF.Min(until, t.ExitTime);
        foreach (var t in current.Transitions)
            if (t.HasExitTime && now < t.ExitTime) until = MathF.Min(until, t.ExitTime);
        quietState = current;
        quietVersion = valuesVersion;
        quietUntil = until;
    }

    AnimTransition PickTransition()
    {
        foreach (var t in controller.AnyStateTransitions)
        {
            // An any-state link into the current state would restart it every frame; only a trigger may.
            if (t.To == current.Name && !UsesTrigger(t)) continue;
            if (Holds(t)) return t;
        }
        foreach (var t in current.Transitions)
            if (Holds(t)) return t;
        return null;
    }

    bool Holds(AnimTransition t)
    {
        if (t.HasExitTime && NormalizedTime < t.ExitTime) return false;
        foreach (var c in t.Conditions)
            if (!Holds(c)) return false;
        return true;
    }

    bool Holds(AnimCondition c)
    {
        float v = Value(c.Parameter);
        return c.Mode switch
        {
            AnimCompare.If => v != 0f,
            AnimCompare.IfNot => v == 0f,
            AnimCompare.Greater => v > c.Threshold,
            AnimCompare.Less => v < c.Threshold,
            AnimCompare.Equals => IsInt(c.Parameter) ? (int)v == (int)c.Threshold : v == c.Threshold,
            AnimCompare.NotEqual => IsInt(c.Parameter) ? (int)v != (int)c.Threshold : v != c.Threshold,
            _ => false,
        };
    }

    // Looked up only by the comparisons that need it: this runs for every condition of every animator each frame.
    bool IsInt(string parameter)
        => controller.Parameters.TryGetValue(parameter, out var type) && type == AnimParamType.Int;

    bool IsTrigger(string parameter)
        => controller.Parameters.TryGetValue(parameter, out var type) && type == AnimParamType.Trigger;

    bool UsesTrigger(AnimTransition t)
    {
        foreach (var c in t.Conditions)
            if (IsTrigger(c.Parameter)) return true;
        return false;
    }

    void ConsumeTriggers(AnimTransition t)
    {
        foreach (var c in t.Conditions)
            if (IsTrigger(c.Parameter)) { Store(c.Parameter, 0f); valuesVersion++; }
    }

    /// <summary>
    /// Fires the current state's events whose clip time lies in the window (from, to] of state time
    /// ([from, to] when just entered). Returns false when a handler changed the state or removed the object.
    /// </summary>
    bool FireEvents(float from, float to, bool inclusive)
    {
        var state = current;
        if (state.Events.Count == 0) return true;
        float len = state.Length;
        if (len <= 0f || !state.Loop)
        {
            float a = MathF.Min(from, MathF.Max(len, 0f)), b = MathF.Min(to, MathF.Max(len, 0f));
            if (b < a || (b == a && !inclusive)) return true;
            return FireCycle(state, 0f, a, b, inclusive);
        }

        if (!float.IsFinite(from) || !float.IsFinite(to)) return true;
        double first = Math.Floor(from / (double)len), last = Math.Floor(to / (double)len);
        if (last < first) return true;
        // A counted loop: huge times must not turn cycle stepping into a spin.
        int cycles = (int)Math.Min(last - first + 1, MaxEventCyclesPerFrame);
        for (int i = 0; i < cycles; i++)
            if (!FireCycle(state, (float)((last - cycles + 1 + i) * len), from, to, inclusive)) return false;
        return true;
    }

    bool FireCycle(AnimState state, float cycleStart, float from, float to, bool inclusive)
    {
        int stamp = enterCount;
        var events = state.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // Past the clip end an event fires at the end.
            float at = cycleStart + MathF.Min(e.Time, state.Length);
            bool inside = inclusive ? at >= from && at <= to : at > from && at <= to;
            if (!inside) continue;
            Fire(e);
            if (stamp != enterCount || GameObject.IsDestroyed || !GameObject.ActiveInHierarchy || !Enabled) return false;
        }
        return true;
    }

    void Fire(AnimEvent e)
    {
        var engine = Engine;
        if (engine == null || engine.RethrowBehaviourExceptions) { Send(e); return; }
        try { Send(e); }
        catch (Exception ex)
        {
            engine.Log.Error($"animation event {e.Function} on '{GameObject.Name}': {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
        }
    }

    void Send(AnimEvent e) => GameObject.SendMessage(e.Function, e.Argument, requireReceiver: true);
}
