namespace NinjaPath.Runtime;

/// <summary>Base of everything the world camera draws.</summary>
public abstract class Renderer : Component
{
    public bool Enabled { get; set; } = true;
    public int SortingOrder { get; set; }
    public Material Material { get; set; }
    /// <summary>Drawn when enabled on an active object.</summary>
    public bool Visible => Enabled && GameObject.ActiveInHierarchy;
}
