using System.Collections;

namespace NinjaPath.Runtime;

/// <summary>
/// Base of every game behaviour. The engine calls the overridable callbacks:
/// Awake when created, Start before its first frame, OnEnable each time it becomes
/// active, Update every frame, FixedUpdate every physics step, and the contact and
/// trigger callbacks after each simulation.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledDelivered;
    /// <summary>Which of the per-frame callbacks this class overrides: the frame passes skip the empty ones.</summary>
    internal readonly FrameCallbacks Overrides;

    protected Behaviour() { Overrides = FrameCallbackTable.Of(GetType()); }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Scene?.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy;

    // Services, so behaviours read like the game they describe.
    public GameTime Time => Engine.Time;
    public InputState Input => Engine.Input;
    public SettingsStore Prefs => Engine.Settings;
    public GameRandom Random => Engine.Random;
    public Log Log => Engine.Log;
    public AudioSystem Audio => Engine.Audio;
    public SceneManager Scenes => Engine.Scenes;
    public PhysicsWorld Physics2D => Scene.Physics;
    public TweenRunner Tweens => Scene.Tweens;
    public AdService Ads => Engine.Ads;
    public Browser Browser => Engine.Browser;
    public WallClock Clock => Engine.Clock;

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void Update() { }
    public virtual void FixedUpdate() { }
    public virtual void LateUpdate() { }
    public virtual void OnCollisionEnter2D(Collision2D collision) { }
    public virtual void OnCollisionStay2D(Collision2D collision) { }
    public virtual void OnCollisionExit2D(Collision2D collision) { }
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerStay2D(Collider2D other) { }
    public virtual void OnTriggerExit2D(Collider2D other) { }

    // Delayed calls by method name.
    public void Invoke(string method, float delay) => Scene.Scheduler.Invoke(this, method, delay, -1f);
    public void InvokeRepeating(string method, float delay, float rate) => Scene.Scheduler.Invoke(this, method, delay, rate);
    public void CancelInvoke() => Scene?.Scheduler.Cancel(this, null);
    public void CancelInvoke(string method) => Scene?.Scheduler.Cancel(this, method);
    public bool IsInvoking() => Scene != null && Scene.Scheduler.IsInvoking(this, null);
    public bool IsInvoking(string method) => Scene != null && Scene.Scheduler.IsInvoking(this, method);

    // Timed routines.
    public Coroutine StartCoroutine(IEnumerator routine) => Scene.Scheduler.Start(this, routine);
    public void StopCoroutine(Coroutine c) => Scene?.Scheduler.Stop(c);
    public void StopAllCoroutines() => Scene?.Scheduler.StopAll(this);

    // Object helpers.
    public GameObject Instantiate(Template template, Vector3 position, float rotationZ = 0f)
        => Scene.Instantiate(template, position, rotationZ);
    public void Destroy(GameObject go, float delay = 0f) => Scene.Destroy(go, delay);
    public GameObject FindWithTag(string tag) => Scene.FindWithTag(tag);
}

[Flags]
internal enum FrameCallbacks { None = 0, FixedUpdate = 1, Update = 2, LateUpdate = 4 }

/// <summary>Per class, the per-frame callbacks it (or a base class below Behaviour) overrides; found once by reflection.</summary>
static class FrameCallbackTable
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FrameCallbacks> table = new();

    public static FrameCallbacks Of(Type type) => table.GetOrAdd(type, Find);

    static FrameCallbacks Find(Type type)
    {
        var found = FrameCallbacks.None;
        if (Overrides(type, nameof(Behaviour.FixedUpdate))) found |= FrameCallbacks.FixedUpdate;
        if (Overrides(type, nameof(Behaviour.Update))) found |= FrameCallbacks.Update;
        if (Overrides(type, nameof(Behaviour.LateUpdate))) found |= FrameCallbacks.LateUpdate;
        return found;
    }

    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return m == null || m.DeclaringType != typeof(Behaviour);
    }
}
