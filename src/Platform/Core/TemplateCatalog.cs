namespace NinjaPath.Runtime;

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
