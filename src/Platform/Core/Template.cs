namespace NinjaPath.Runtime;

/// <summary>
/// An object template: code that builds a fresh object hierarchy in a scene.
/// Level files place templates by name and override public fields afterwards.
/// </summary>
public sealed class Template
{
    public string Name { get; }
    readonly Func<Scene, GameObject> build;

    public Template(string name, Func<Scene, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>Builds the object (inactive callbacks not yet run; the scene runs them).</summary>
    internal GameObject Build(Scene scene) => build(scene);

    public override string ToString() => $"Template({Name})";
}

/// <summary>Templates by name, for level files and code that places objects by name.</summary>
public sealed class TemplateCatalog
{
    readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    public void Register(Template t) => templates[t.Name] = t;
    public Template Register(string name, Func<Scene, GameObject> build) { var t = new Template(name, build); templates[name] = t; return t; }
    public bool Has(string name) => name != null && templates.ContainsKey(name);
    public Template Get(string name) => name != null && templates.TryGetValue(name, out var t) ? t : null;
    public IEnumerable<string> Names => templates.Keys;
}
