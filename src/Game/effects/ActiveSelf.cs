using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Switches its whole hierarchy back on each time it is enabled (pooled effects come back whole).</summary>
public sealed class ActiveSelf : Behaviour
{
    public List<Transform> childs = new();

    public override void Awake()
    {
        childs.Clear();
        Gather(Transform);
    }

    void Gather(Transform t)
    {
        childs.Add(t);
        foreach (var c in t.Children) Gather(c);
    }

    public override void OnEnable()
    {
        foreach (var t in childs) if (t != null) t.GameObject.SetActive(true);
        Log.Info($"ActiveSelf: {childs.Count} objects on");
    }
}
