namespace NinjaPath.Runtime;

/// <summary>
/// Where a UI object sits: anchored inside its parent's rectangle (the screen for a canvas
/// child). Units are virtual screen pixels, origin top-left, y down.
/// </summary>
public sealed class UIRect : Component
{
    /// <summary>Point of the parent rectangle (0..1 each way, 0,0 = top-left) that Position is measured from.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    /// <summary>Point of this rectangle (0..1) placed at the anchor.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; } = new(100, 40);
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Top-left corner and size on the virtual screen.</summary>
    public (Vector2 Min, Vector2 Size) ScreenRect()
    {
        Vector2 pMin = Vector2.Zero, pSize = new(InputState.ScreenWidth, InputState.ScreenHeight);
        var parent = Transform.Parent?.GameObject;
        var parentRect = parent?.GetComponent<UIRect>();
        if (parentRect != null) (pMin, pSize) = parentRect.ScreenRect();
        var size = Size * Scale;
        var at = pMin + pSize * Anchor + Position;
        // Children of a sliding row move with its content.
        var row = parent?.GetComponent<UIScrollRow>();
        if (row != null) at.X += row.ContentOffset;
        return (at - size * Pivot, size);
    }

    public bool Contains(Vector2 screen)
    {
        var (min, size) = ScreenRect();
        return screen.X >= min.X && screen.Y >= min.Y && screen.X <= min.X + size.X && screen.Y <= min.Y + size.Y;
    }
}
