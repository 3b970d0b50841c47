namespace NinjaPath.Runtime;

/// <summary>Anything attached to a scene object: engine parts (bodies, renderers) and behaviours.</summary>
public abstract class Component
{
    public GameObject GameObject { get; private set; }
    /// <summary>Set once: passes over an object's components tell behaviours apart without a type test each time.</summary>
    internal readonly bool IsBehaviour;

    protected Component() { IsBehaviour = this is Behaviour; }
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public Scene Scene => GameObject.Scene;
    public Engine Engine => GameObject.Scene?.Engine;

    internal void Attach(GameObject go) { GameObject = go; }

    public T GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Engine hook: the component joined a live scene (systems register here).</summary>
    protected internal virtual void OnAddedToScene(Scene scene) { }
    /// <summary>Engine hook: the component or its object left the scene.</summary>
    protected internal virtual void OnRemovedFromScene(Scene scene) { }
    /// <summary>Engine hook: the object became active or inactive in the hierarchy.</summary>
    protected internal virtual void OnActiveChanged(bool active) { }
}
