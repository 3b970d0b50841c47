namespace NinjaPath.Runtime;

/// <summary>A row of children that slides sideways (the level map's chapters).</summary>
public sealed partial class UIScrollRow : UIWidget
{
    /// <summary>Horizontal offset of the content in pixels (0 = first child at the left).</summary>
    /// <remarks>Dragging keeps it within [MinOffset, 0]: negative values slide the content left.</remarks>
    public float ContentOffset { get; set; }
    public float ContentWidth { get; set; }
    public bool Draggable { get; set; } = true;

    /// <summary>Most negative offset: the content's right edge at the row's right edge.</summary>
    public float MinOffset
    {
        get
        {
            float width = Rect?.ScreenRect().Size.X ?? 0f;
            return MathF.Min(0f, -(ContentWidth - width));
        }
    }

    public void ScrollTo(float offset) => ContentOffset = Mathf.Clamp(offset, MinOffset, 0f);
}
