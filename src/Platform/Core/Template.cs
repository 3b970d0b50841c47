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
