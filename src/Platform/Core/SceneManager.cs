namespace NinjaPath.Runtime;

/// <summary>Scenes registered by name with a build position; loads happen at the end of the frame.</summary>
public sealed class SceneManager
{
    readonly Engine engine;
    readonly List<(string Name, Action<Scene> Build)> registry = new();
    string pendingName;
    readonly List<string> history = new();

    public Scene ActiveScene { get; private set; }
    public string ActiveSceneName => ActiveScene?.Name;
    public int ActiveSceneIndex => ActiveScene?.BuildIndex ?? -1;
    /// <summary>Every scene loaded so far, in order.</summary>
    public IReadOnlyList<string> History => history;
    public IReadOnlyList<string> RegisteredNames => registry.Select(r => r.Name).ToList();
    public bool HasPendingLoad => pendingName != null;
    /// <summary>Raised after a scene has loaded and gone live.</summary>
    public event Action<Scene> SceneLoaded;
    /// <summary>Raised just before a scene unloads.</summary>
    public event Action<Scene> SceneUnloading;

    internal SceneManager(Engine engine) { this.engine = engine; }

    /// <summary>Registers a scene; its build position is its registration order.</summary>
    public int Register(string name, Action<Scene> build)
    {
        if (Resolve(name) is int existing && registry[existing].Name == name)
            throw new InvalidOperationException($"scene '{name}' is registered twice");
        registry.Add((name, build));
        return registry.Count - 1;
    }

    /// <summary>Exact name first, then the same name in any letter case ("truc1" reaches "Truc1").</summary>
    public int? Resolve(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        for (int i = 0; i < registry.Count; i++) if (registry[i].Name == name) return i;
        for (int i = 0; i < registry.Count; i++) if (string.Equals(registry[i].Name, name, StringComparison.OrdinalIgnoreCase)) return i;
        return null;
    }

    public bool Exists(string name) => Resolve(name) != null;

    /// <summary>Asks for a scene by name; it loads at the end of the frame. Unknown names are logged and ignored.</summary>
    public void LoadScene(string name)
    {
        if (Resolve(name) is not int i) { engine.Log.Error($"LoadScene: no scene named '{name}'"); return; }
        pendingName = registry[i].Name;
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= registry.Count) { engine.Log.Error($"LoadScene: no scene at build position {buildIndex}"); return; }
        pendingName = registry[buildIndex].Name;
    }

    /// <summary>Loads at once (start-up and tests).</summary>
    public Scene LoadNow(string name)
    {
        LoadScene(name);
        ApplyPendingLoad();
        return ActiveScene;
    }

    internal void ApplyPendingLoad()
    {
        if (pendingName == null) return;
        var name = pendingName;
        pendingName = null;
        int index = Resolve(name).Value;
        if (ActiveScene != null)
        {
            SceneUnloading?.Invoke(ActiveScene);
            ActiveScene.Unload();
        }
        var scene = new Scene(engine, registry[index].Name, index);
        ActiveScene = scene;
        history.Add(scene.Name);
        registry[index].Build(scene);
        scene.GoLive();
        SceneLoaded?.Invoke(scene);
    }
}
