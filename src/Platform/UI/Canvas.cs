namespace NinjaPath.Runtime;

/// <summary>A screen canvas: the root of a tree of UI objects drawn over the world.</summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders draw on top and take clicks first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set { if (sortOrder == value) return; sortOrder = value; if (GameObject?.Scene != null) GameObject.Scene.TreeVersion++; }
    }
    int sortOrder;
}
