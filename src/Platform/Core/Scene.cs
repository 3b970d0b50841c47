using System.Runtime.CompilerServices;
namespace NinjaPath.Runtime;

/// <summary>One loaded scene: its objects, physics world, scheduler, tweens and camera.</summary>
public sealed class Scene
{
    public Engine Engine { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public PhysicsWorld Physics { get; }
    /// <summary>3D gravity, free-flying 3D bodies and 3D ray casts.</summary>
    public PhysicsWorld3D Physics3D { get; }
    public Scheduler Scheduler { get; }
    public TweenRunner Tweens { get; }
    /// <summary>Drawn positions of moving things between physics steps.</summary>
    public DrawSmoothing Smoothing { get; }
    /// <summary>The camera that draws the world; the first one created unless set.</summary>
    public Camera MainCamera { get; set; }
    /// <summary>Background colour behind everything.</summary>
    public Color Background { get; set; } = new(0.55f, 0.75f, 0.85f);

    readonly List<GameObject> objects = new();
    readonly List<Behaviour> behaviours = new();
    // Which frame callbacks each behaviour overrides, index for index with the list above, so the
    // frame passes step over the many that have none without visiting them.
    readonly List<FrameCallbacks> callbacksOf = new();
    readonly List<Component> engineComponents = new();
    // The few engine components with per-frame work (animators, emitters, trails), kept apart so a
    // frame does not visit every collider and renderer to find them, in the order they joined.
    // An emitter with nothing to do (not playing, no particle alive) leaves the list until it is
    // started again, and goes back to its old place in that order.
    readonly List<IFrameUpdated> frameUpdated = new();
    readonly List<int> frameOrder = new();
    int nextFrameOrder;
    // While the engine components run: the index of the one being run and the end of the pass,
    // moved when an emitter leaves or comes back in the middle of it. The pass runs what had joined
    // when it began (order below passOrderEnd), not what joins during it.
    int passIndex = -1, passEnd, passOrderEnd;
    // Kinds that per-frame passes look for, kept apart in creation order so those passes do not
    // type-test every engine component of the scene.
    readonly List<Canvas> canvases = new();
    readonly List<Rigidbody3D> bodies3D = new();
    readonly List<BoxCollider3D> boxes3D = new();
    readonly List<(GameObject Go, float Due)> delayedDestroys = new();
    readonly List<GameObject> pendingDestroys = new();
    // Callbacks may add or remove components, objects and children while a pass walks them, so the
    // passes walk copies. The copies are reused: a stack of them, as a callback inside a pass may
    // switch on, switch off or destroy another object and so start a pass of its own.
    readonly Stack<List<Component>> spareComponents = new();
    readonly Stack<List<GameObject>> spareObjects = new();
    readonly Stack<List<Transform>> spareChildren = new();
    int building;
    readonly List<GameObject> builtDuringBuild = new();

    internal bool IsLive { get; private set; }
    /// <summary>
    /// Bumped whenever the object tree changes in a way lists built from it care about: an object
    /// switched on or off, re-parented or removed, a component added or removed, a canvas reordered.
    /// </summary>
    internal int TreeVersion;
    internal bool Unloaded { get; private set; }

    public IReadOnlyList<GameObject> Objects => objects;
    public IEnumerable<GameObject> RootObjects => objects.Where(o => o.Transform.Parent == null && !o.Destroyed);
    /// <summary>Non-behaviour components (renderers, bodies, emitters...) for the systems and the renderer.</summary>
    public IReadOnlyList<Component> EngineComponents => engineComponents;
    /// <summary>The scene's canvases (active or not), in creation order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;
    internal IReadOnlyList<Rigidbody3D> Bodies3D => bodies3D;
    internal IReadOnlyList<BoxCollider3D> Boxes3D => boxes3D;

    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
        Scheduler = new Scheduler(this);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld(this);
        Smoothing = new DrawSmoothing(this);
        Physics3D = new PhysicsWorld3D(this);
    }

    // ---- creation -------------------------------------------------------

    /// <summary>Creates an empty object. In a live scene it activates at once unless created inside a build.</summary>
    public GameObject CreateObject(string name, Transform parent = null)
    {
        var go = new GameObject(name, this);
        objects.Add(go);
        building++;
        try { if (parent != null) go.Transform.SetParent(parent, false); }
        finally { building--; }
        if (building > 0) builtDuringBuild.Add(go);
        else if (IsLive) { go.Fresh = false; go.RefreshActive(); }
        return go;
    }

    /// <summary>Builds a template at a position and runs its creation callbacks.</summary>
    public GameObject Instantiate(Template template, Vector3 position, float rotationZ = 0f, Transform parent = null)
    {
        if (template == null) throw new ArgumentNullException(nameof(template));
        GameObject root;
        building++;
        try
        {
            root = template.Build(this);
            if (parent != null) root.Transform.SetParent(parent, false);
            root.Transform.Position = position;
            if (rotationZ != 0f) root.Transform.LocalEulerAngles = new Vector3(0, 0, rotationZ);
        }
        finally { building--; }
        if (building == 0) FlushBuilt();
        return root;
    }

    /// <summary>Runs a block of object creation as one build: nothing activates until it ends.</summary>
    public void Build(Action body)
    {
        building++;
        try { body(); }
        finally { building--; }
        if (building == 0) FlushBuilt();
    }

    void FlushBuilt()
    {
        if (!IsLive) return;
        var list = builtDuringBuild.ToArray();
        builtDuringBuild.Clear();
        foreach (var go in list) go.Fresh = false;
        foreach (var go in list) if (!go.Destroyed) go.RefreshActive();
    }

    internal void GoLive()
    {
        IsLive = true;
        builtDuringBuild.Clear();
        foreach (var go in objects) go.Fresh = false;
        foreach (var go in objects.ToArray())
            if (go.Transform.Parent == null && !go.Destroyed) go.RefreshActive();
    }

    // ---- lookup ---------------------------------------------------------

    public GameObject FindWithTag(string tag)
    {
        foreach (var o in objects) if (!o.Destroyed && o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    public List<GameObject> FindGameObjectsWithTag(string tag)
        => objects.Where(o => !o.Destroyed && o.ActiveInHierarchy && o.Tag == tag).ToList();

    /// <summary>Finds an active object by name (or by a "parent/child" path).</summary>
    public GameObject Find(string name)
    {
        int slash = name.IndexOf('/');
        if (slash > 0)
        {
            var root = Find(name[..slash]);
            return root?.Transform.Find(name[(slash + 1)..])?.GameObject;
        }
        foreach (var o in objects) if (!o.Destroyed && o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    /// <summary>Finds by name including inactive objects.</summary>
    public GameObject FindIncludingInactive(string name)
    {
        foreach (var o in objects) if (!o.Destroyed && o.Name == name) return o;
        return null;
    }

    public T FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in objects)
        {
            if (o.Destroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in objects)
        {
            if (o.Destroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            // An index loop: a foreach on the read-only list would box its enumerator per object.
            var cs = o.Components;
            for (int i = 0; i < cs.Count; i++) if (cs[i] is T t) list.Add(t);
        }
        return list;
    }

    // ---- removal --------------------------------------------------------

    /// <summary>Removes an object at the end of this frame, or after a delay of game time.</summary>
    public void Destroy(GameObject go, float delay = 0f)
    {
        if (go == null || go.Destroyed) return;
        if (delay > 0f) { delayedDestroys.Add((go, Engine.Time.Time + delay)); return; }
        if (!go.PendingDestroy) { go.PendingDestroy = true; pendingDestroys.Add(go); }
    }

    /// <summary>Removes an object and its children now.</summary>
    public void DestroyImmediate(GameObject go)
    {
        if (go == null || go.Destroyed) return;
        if (go.Transform.Children.Count > 0)
        {
            var children = Copy(spareChildren, go.Transform.Children);
            try { foreach (var child in children) DestroyImmediate(child.GameObject); }
            finally { Return(spareChildren, children); }
        }
        bool wasActive = go.ActiveInHierarchy;
        TreeVersion++;
        go.MarkDestroyed();
        if (wasActive) go.RefreshActive();   // delivers OnDisable
        var components = Copy(spareComponents, go.Components);
        try
        {
            foreach (var c in components)
            {
                if (c is Behaviour b)
                {
                    if (b.Awoken) SafeCall(b, Callback.OnDestroy);
                    RemoveBehaviour(b);
                }
                else Untrack(c);
                c.OnRemovedFromScene(this);
            }
        }
        finally { Return(spareComponents, components); }
        Scheduler.DropAllOf(go);
        Tweens.DropAllOf(go);
        if (go.Transform.Parent != null)
        {
            building++;
            try { go.Transform.SetParent(null, true); } finally { building--; }
        }
        objects.Remove(go);
        go.DetachFromScene();
    }

    internal void RunDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            float now = Engine.Time.Time;
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
                if (delayedDestroys[i].Due <= now)
                {
                    var go = delayedDestroys[i].Go;
                    delayedDestroys.RemoveAt(i);
                    Destroy(go);
                }
        }
        if (pendingDestroys.Count == 0) return;
        var list = Copy(spareObjects, pendingDestroys);
        pendingDestroys.Clear();
        try { foreach (var go in list) DestroyImmediate(go); }
        finally { Return(spareObjects, list); }
    }

    /// <summary>A reused list holding what the given one holds now.</summary>
    static List<T> Copy<T>(Stack<List<T>> spares, IReadOnlyList<T> from)
    {
        var copy = spares.Count > 0 ? spares.Pop() : new List<T>();
        for (int i = 0; i < from.Count; i++) copy.Add(from[i]);
        return copy;
    }

    static void Return<T>(Stack<List<T>> spares, List<T> copy)
    {
        copy.Clear();
        spares.Push(copy);
    }

    internal void Unload()
    {
        foreach (var go in objects.Where(o => o.Transform.Parent == null).ToArray()) DestroyImmediate(go);
        Unloaded = true;
        IsLive = false;
        Physics.Dispose();
    }

    // ---- lifecycle ------------------------------------------------------

    internal void OnComponentAdded(Component c)
    {
        TreeVersion++;
        if (c is Behaviour b)
        {
            behaviours.Add(b);
            callbacksOf.Add(b.Overrides);
            if (c.GameObject.ActiveInHierarchy) Activate(b);
        }
        else
        {
            engineComponents.Add(c);
            if (c is IFrameUpdated f)
            {
                if (c is ParticleEmitter e) e.FrameOrder = nextFrameOrder;
                frameUpdated.Add(f);
                frameOrder.Add(nextFrameOrder++);
            }
            else if (c is Canvas canvas) canvases.Add(canvas);
            else if (c is Rigidbody3D rb) bodies3D.Add(rb);
            else if (c is BoxCollider3D box) boxes3D.Add(box);
            c.OnAddedToScene(this);
            if (c.GameObject.ActiveInHierarchy) c.OnActiveChanged(true);
        }
    }

    void RemoveBehaviour(Behaviour b)
    {
        int i = behaviours.IndexOf(b);
        if (i < 0) return;
        behaviours.RemoveAt(i);
        callbacksOf.RemoveAt(i);
    }

    internal void OnComponentRemoved(Component c)
    {
        TreeVersion++;
        if (c is Behaviour b) { RemoveBehaviour(b); if (b.EnabledDelivered) { b.EnabledDelivered = false; SafeCall(b, Callback.OnDisable); } }
        else { Untrack(c); c.OnRemovedFromScene(this); }
    }

    void Untrack(Component c)
    {
        engineComponents.Remove(c);
        if (c is IFrameUpdated f)
        {
            if (c is ParticleEmitter e) e.Parked = false;
            int i = frameUpdated.IndexOf(f);
            if (i >= 0) { frameUpdated.RemoveAt(i); frameOrder.RemoveAt(i); }
        }
        else if (c is Canvas canvas) canvases.Remove(canvas);
        else if (c is Rigidbody3D rb) bodies3D.Remove(rb);
        else if (c is BoxCollider3D box) boxes3D.Remove(box);
    }

    internal void OnObjectActivated(GameObject go)
    {
        if (building > 0 && !IsLive) return;
        var components = Copy(spareComponents, go.Components);
        try
        {
            foreach (var c in components)
            {
                if (go.Destroyed || !go.ActiveInHierarchy) return;
                if (c is Behaviour b) Activate(b);
                else c.OnActiveChanged(true);
            }
        }
        finally { Return(spareComponents, components); }
    }

    internal void OnObjectDeactivated(GameObject go)
    {
        Scheduler.StopAllOf(go);
        var components = Copy(spareComponents, go.Components);
        try
        {
            foreach (var c in components)
            {
                if (c is Behaviour b)
                {
                    if (b.EnabledDelivered) { b.EnabledDelivered = false; SafeCall(b, Callback.OnDisable); }
                }
                else c.OnActiveChanged(false);
            }
        }
        finally { Return(spareComponents, components); }
    }

    // Set whenever a behaviour may have become ready to start; the start pass is skipped until then.
    bool startsPending = true;

    void Activate(Behaviour b)
    {
        startsPending = true;
        if (!b.Awoken)
        {
            b.Awoken = true;
            SafeCall(b, Callback.Awake);
            if (!b.GameObject.ActiveInHierarchy || b.GameObject.Destroyed) return;
        }
        if (b.Enabled && !b.EnabledDelivered)
        {
            b.EnabledDelivered = true;
            SafeCall(b, Callback.OnEnable);
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled) Activate(b);
        else if (b.EnabledDelivered) { b.EnabledDelivered = false; SafeCall(b, Callback.OnDisable); }
    }

    // ---- per-frame driving (called by the engine) -----------------------

    internal void RunStarts()
    {
        // Only Activate makes a behaviour startable (woken, on an active object, enabled), so
        // after a full pass nothing is left to start until it runs again.
        if (!startsPending) return;
        startsPending = false;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Started && b.Awoken && b.IsActiveAndEnabled && !b.GameObject.Destroyed)
            {
                b.Started = true;
                SafeCall(b, Callback.Start);
            }
        }
    }

    internal void RunFixedUpdates()
    {
        RunStarts();
        var tally = TypeTally;
        int n = behaviours.Count;
        for (int i = 0; i < n && i < behaviours.Count; i++)
        {
            if ((callbacksOf[i] & FrameCallbacks.FixedUpdate) == 0) continue;
            var b = behaviours[i];
            if (b.Started && b.IsActiveAndEnabled && !b.GameObject.Destroyed)
            {
                if (tally == null) SafeCall(b, Callback.FixedUpdate);
                else TimedCall(tally, b, Callback.FixedUpdate, FrameProfile.Phase.FixedUpdate);
            }
        }
    }

    internal void RunUpdates()
    {
        RunStarts();
        var tally = TypeTally;
        int n = behaviours.Count;
        for (int i = 0; i < n && i < behaviours.Count; i++)
        {
            if ((callbacksOf[i] & FrameCallbacks.Update) == 0) continue;
            var b = behaviours[i];
            if (b.Started && b.IsActiveAndEnabled && !b.GameObject.Destroyed)
            {
                if (tally == null) SafeCall(b, Callback.Update);
                else TimedCall(tally, b, Callback.Update, FrameProfile.Phase.Update);
            }
        }
    }

    internal void RunLateUpdates()
    {
        var tally = TypeTally;
        int n = behaviours.Count;
        for (int i = 0; i < n && i < behaviours.Count; i++)
        {
            if ((callbacksOf[i] & FrameCallbacks.LateUpdate) == 0) continue;
            var b = behaviours[i];
            if (b.Started && b.IsActiveAndEnabled && !b.GameObject.Destroyed)
            {
                if (tally == null) SafeCall(b, Callback.LateUpdate);
                else TimedCall(tally, b, Callback.LateUpdate, FrameProfile.Phase.LateUpdate);
            }
        }
    }

    /// <summary>Per-frame work of engine components (animators, particles, trails...).</summary>
    internal void RunEngineComponents(float dt, float unscaledDt)
    {
        var tally = TypeTally;
        passEnd = frameUpdated.Count;
        passOrderEnd = nextFrameOrder;
        try
        {
            for (passIndex = 0; passIndex < passEnd && passIndex < frameUpdated.Count; passIndex++)
            {
                var f = frameUpdated[passIndex];
                // Only components are ever listed here.
                if (!Unsafe.As<Component>(f).GameObject.ActiveInHierarchy) continue;
                if (tally == null)
                {
                    // The common kinds are called directly: one call site for all of them through the
                    // interface costs a dispatch lookup each time.
                    if (f is Animator animator) animator.FrameUpdate(dt, unscaledDt);
                    else if (f is ParticleEmitter emitter)
                    {
                        emitter.FrameUpdate(dt, unscaledDt);
                        if (emitter.Idle) Park(emitter);
                    }
                    else f.FrameUpdate(dt, unscaledDt);
                    continue;
                }
                long started = System.Diagnostics.Stopwatch.GetTimestamp();
                f.FrameUpdate(dt, unscaledDt);
                tally.AddTypeTicks(f.GetType(), FrameProfile.Phase.EngineComponents, System.Diagnostics.Stopwatch.GetTimestamp() - started);
                if (f is ParticleEmitter idle && idle.Idle) Park(idle);
            }
        }
        finally { passIndex = -1; }
    }

    /// <summary>An idle emitter leaves the per-frame list (it is the one the pass just ran).</summary>
    void Park(ParticleEmitter e)
    {
        int i = passIndex;
        if (i < 0 || i >= frameUpdated.Count || !ReferenceEquals(frameUpdated[i], e)) return;
        frameUpdated.RemoveAt(i);
        frameOrder.RemoveAt(i);
        e.Parked = true;
        passIndex--;
        passEnd--;
    }

    /// <summary>
    /// A parked emitter that was started goes back to its place, so it runs in the same order as
    /// before, and in this very pass if the pass has not reached that place yet.
    /// </summary>
    internal void Unpark(ParticleEmitter e)
    {
        if (!e.Parked) return;
        e.Parked = false;
        int at = frameOrder.BinarySearch(e.FrameOrder);
        if (at < 0) at = ~at;
        frameUpdated.Insert(at, e);
        frameOrder.Insert(at, e.FrameOrder);
        if (passIndex < 0) return;
        if (at <= passIndex) passIndex++;
        if (e.FrameOrder < passOrderEnd) passEnd++;
    }

    /// <summary>The bench's per-type tally, when it asked for one.</summary>
    FrameProfile TypeTally => Engine.Profile is { ByType: true } p ? p : null;

    void TimedCall(FrameProfile tally, Behaviour b, Callback what, FrameProfile.Phase phase)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        SafeCall(b, what);
        tally.AddTypeTicks(b.GetType(), phase, System.Diagnostics.Stopwatch.GetTimestamp() - started);
    }

    internal enum Callback { Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy }

    /// <summary>Calls a behaviour callback; an exception is logged with its origin and play goes on.</summary>
    // A switch rather than a delegate: no allocation per behaviour per frame. Every callback of every
    // frame passes here, so it is compiled optimised at once: the ahead-of-time form reaches the game's
    // overrides through a dispatch stub instead of the method table.
    internal void SafeCall(Behaviour b, Callback what)
    {
        if (Engine.RethrowBehaviourExceptions) { Call(b, what); return; }
        try { Call(b, what); }
        catch (Exception e)
        {
            Engine.Log.Error($"{b.GetType().Name}.{what} on '{b.Name}': {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    static void Call(Behaviour b, Callback what)
    {
        switch (what)
        {
            case Callback.Awake: b.Awake(); break;
            case Callback.OnEnable: b.OnEnable(); break;
            case Callback.Start: b.Start(); break;
            case Callback.FixedUpdate: b.FixedUpdate(); break;
            case Callback.Update: b.Update(); break;
            case Callback.LateUpdate: b.LateUpdate(); break;
            case Callback.OnDisable: b.OnDisable(); break;
            case Callback.OnDestroy: b.OnDestroy(); break;
        }
    }

    internal IReadOnlyList<Behaviour> Behaviours => behaviours;
}
