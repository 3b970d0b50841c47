/*
 * Scene tree node that owns its components and tells the scene when they come and go or when the
 * object turns active or inactive. The wanted flag (activeSelf) is kept apart from the last
 * delivered state (activeInHierarchy); RefreshActive compares the two, notifies the scene on a
 * difference and walks down the children. Component lookups go through the list in attach order,
 * and the wider searches follow the transform's parent and child links. For teardown, mark the
 * object destroyed, refresh so deactivation is delivered, and only then detach it from the scene.
 */
namespace NinjaPath.Runtime;

/// <summary>A scene object: name, tag, layer, active flag, transform and components.</summary>
public sealed class GameObject
{
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Scene Scene { get; private set; }
    public Transform Transform { get; }
    readonly List<Component> components = new();
    public IReadOnlyList<Component> Components => components;

    int layer;
    bool activeSelf = true;
    bool activeInHierarchy;   // last delivered state (enable/disable callbacks follow it)
    internal bool Destroyed;
    internal bool PendingDestroy;
    /// <summary>Created inside a build that has not finished: no callbacks yet.</summary>
    internal bool Fresh = true;

    /// <summary>Raised when the layer changes, so physics shapes can refilter.</summary>
    internal event Action<GameObject> LayerChanged;

    internal GameObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public int Layer
    {
        get => layer;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
            // Setting the same layer again raises no event, so shapes are not refiltered for
            // nothing.
            if (layer == value) return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool IsDestroyed => Destroyed;
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Climbs to the root: one ancestor switched off or destroyed makes all below it inactive,
    /// whatever their own flags say.
    /// </summary>
    bool ComputeActive() => !Destroyed && activeSelf && (Transform.Parent == null || Transform.Parent.GameObject.ComputeActive());

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>
    /// Call after anything that feeds the active state changes: the flag, the parent, Fresh,
    /// Destroyed or the scene going live. Repeated calls are harmless, since only a difference from
    /// the delivered state notifies the scene.
    /// </summary>
    internal void RefreshActive()
    {
        bool now = Scene != null && Scene.IsLive && !Fresh && ComputeActive();
        if (now != activeInHierarchy)
        {
            // Stored before the scene is told, so callbacks that read ActiveInHierarchy or
            // re-enter here see the new state.
            activeInHierarchy = now;
            Scene.TreeVersion++;
            if (now) Scene.OnObjectActivated(this);
            else Scene.OnObjectDeactivated(this);
        }
        // Children are visited even if this object did not change, because one of them may have.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActive();
    }

    internal void OnParentChanged() => RefreshActive();

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type t)
    {
        var c = (Component)Activator.CreateInstance(t);
        AttachComponent(c);
        return c;
    }

    /// <summary>
    /// The owner is set before the scene hears of the component, so its Transform and Scene already
    /// work in the callbacks that follow.
    /// </summary>
    void AttachComponent(Component c)
    {
        if (Destroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        c.Attach(this);
        components.Add(c);
        Scene?.OnComponentAdded(c);
    }

    internal void RemoveComponent(Component c)
    {
        // A component that is not on this object is ignored, and the scene gets no removal notice.
        if (components.Remove(c)) Scene?.OnComponentRemoved(c);
    }

    public T GetComponent<T>() where T : class
    {
        // The first match in attach order wins; T may be an interface or base class.
        foreach (var c in components) if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T result) where T : class => (result = GetComponent<T>()) != null;

    public Component GetComponent(Type t)
    {
        foreach (var c in components) if (t.IsInstanceOfType(c)) return c;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t) list.Add(t);
        return list;
    }

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object's own components are skipped only in a live scene. Outside one,
        // nothing has been activated yet, so ActiveInHierarchy cannot be used to filter.
        if (includeInactive || ActiveInHierarchy || Scene == null || !Scene.IsLive)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        // Index loops over the children: a foreach on the read-only list would box its enumerator.
        var children = Transform.Children;
        // Depth first: a whole child branch is searched before the next sibling.
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Tests the object's own flag, not the hierarchy: an object switched off hides its whole
        // branch, but an inactive ancestor above the starting object does not empty the result.
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components) if (c is T t) list.Add(t);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.CollectInChildren(list, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores active state on the way up.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Sends a named message to every behaviour on this object.</summary>
    public void SendMessage(string method, object arg = null, bool requireReceiver = false)
        => Messages.Send(this, method, arg, requireReceiver, hasArg: arg != null);

    /// <summary>Sends with an explicit argument, even a null one.</summary>
    public void SendMessageWithArg(string method, object arg, bool requireReceiver = false)
        => Messages.Send(this, method, arg, requireReceiver, hasArg: true);

    /// <summary>Sends a named message to this object and all its descendants.</summary>
    public void BroadcastMessage(string method, object arg = null, bool requireReceiver = false)
    {
        // Passes false for requireReceiver so that a missing receiver is reported by the check at
        // the end, not by Send.
        bool any = Messages.Send(this, method, arg, false, arg != null);
        // Loops over a copy, since a handler may add, remove or reparent children; each child's
        // activity is checked when its turn comes.
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject.ActiveInHierarchy)
                child.GameObject.BroadcastMessage(method, arg, false);
        if (requireReceiver && !any) Messages.ReportMissing(this, method);
    }

    /// <summary>
    /// Only sets the flag; the next RefreshActive delivers the deactivation to this object and its
    /// descendants.
    /// </summary>
    internal void MarkDestroyed()
    {
        Destroyed = true;
    }

    internal void DetachFromScene() { Scene = null; }

    public override string ToString() => $"GameObject({Name})";
}
