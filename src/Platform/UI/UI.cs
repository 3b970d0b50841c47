namespace NinjaPath.Runtime;

/// <summary>A screen canvas: the root of a tree of UI objects drawn over the world.</summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders draw on top and take clicks first.</summary>
    public int SortOrder { get; set; }
}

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

/// <summary>Base of UI widgets: they take their rectangle from the UIRect on their object.</summary>
public abstract class UIWidget : Component
{
    public bool Enabled { get; set; } = true;
    public UIRect Rect => GameObject.GetComponent<UIRect>();
    public bool Visible => Enabled && GameObject.ActiveInHierarchy;
    /// <summary>The canvas this widget is drawn on.</summary>
    public Canvas Canvas => GameObject.GetComponentInParent<Canvas>();
}

public enum TextAlign { Left, Center, Right }

public sealed class UIText : UIWidget
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Outline { get; set; } = true;
}

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>A coloured panel or a sprite, optionally partly filled (cooldown gauges).</summary>
public sealed class UIImage : UIWidget
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Procedural sprite drawn inside the rectangle; a flat panel when null.</summary>
    public string Sprite { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.None;
    public float FillAmount { get; set; } = 1f;
    public float CornerRadius { get; set; } = 8f;
    public bool Outline { get; set; } = true;
    /// <summary>Stops the pointer reaching widgets drawn under this image (off for decorations that must let clicks through).</summary>
    public bool BlocksPointer { get; set; } = true;
}

/// <summary>A call bound to a button or slider: an operation by name on a target object.</summary>
public sealed record UIBinding(GameObject Target, string Method, object Argument = null, bool HasArgument = false);

/// <summary>A clickable button. Clicks call the bound operations; press and release bindings serve hold buttons.</summary>
public sealed partial class UIButton : UIWidget
{
    public bool Interactable { get; set; } = true;
    public List<UIBinding> OnClick { get; } = new();
    public List<UIBinding> OnPress { get; } = new();
    public List<UIBinding> OnRelease { get; } = new();
    /// <summary>Code handlers, run after the bindings.</summary>
    public event Action Clicked;
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);
    /// <summary>Reached with Tab and the arrow keys.</summary>
    public bool Focusable { get; set; } = true;
    public bool IsPressed { get; internal set; }
    public bool HasFocus { get; internal set; }

    public void Bind(GameObject target, string method) => OnClick.Add(new UIBinding(target, method));
    public void Bind(GameObject target, string method, object arg) => OnClick.Add(new UIBinding(target, method, arg, true));

    /// <summary>Acts as a click would (mouse, touch, Enter).</summary>
    public void Click()
    {
        if (!Interactable || !Visible) return;
        foreach (var b in OnClick.ToArray()) Fire(b);
        if (Clicked != null) Guarded(Engine, () => Clicked?.Invoke(), $"click handler of '{Name}'");
    }

    public void Press() { if (!Interactable || !Visible) return; IsPressed = true; foreach (var b in OnPress.ToArray()) Fire(b); }
    public void Release() { if (!IsPressed) return; IsPressed = false; foreach (var b in OnRelease.ToArray()) Fire(b); }

    internal static void Fire(UIBinding b)
    {
        if (b.Target == null || b.Target.IsDestroyed) return;
        Guarded(b.Target.Scene?.Engine, () =>
        {
            if (b.HasArgument) b.Target.SendMessageWithArg(b.Method, b.Argument, true);
            else b.Target.SendMessage(b.Method, null, true);
        }, $"'{b.Method}' on '{b.Target.Name}'");
    }

    /// <summary>A failing handler is logged and play goes on, as with behaviour callbacks.</summary>
    internal static void Guarded(Engine engine, Action call, string what)
    {
        if (engine == null || engine.RethrowBehaviourExceptions) { call(); return; }
        try { call(); }
        catch (Exception e) { engine.Log.Error($"UI call {what}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }
}

public sealed partial class UISlider : UIWidget
{
    float value;
    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public float Value
    {
        get => value;
        set
        {
            float v = Mathf.Clamp(value, Min, Max);
            if (v == this.value) return;
            this.value = v;
            if (OnValueChanged.Count > 0 || Changed != null) Notify(v);
        }
    }

    // Kept apart from the setter so a drag with nobody listening allocates nothing.
    void Notify(float v)
    {
        foreach (var b in OnValueChanged.ToArray())
            if (b.Target != null && !b.Target.IsDestroyed)
                UIButton.Guarded(b.Target.Scene?.Engine, () => b.Target.SendMessageWithArg(b.Method, v, true), $"'{b.Method}' on '{b.Target.Name}'");
        if (Changed != null) UIButton.Guarded(Engine, () => Changed?.Invoke(v), $"change handler of '{Name}'");
    }

    public bool Interactable { get; set; } = true;
    /// <summary>How far one Left/Right key press moves the value; 0 means a tenth of the range.</summary>
    public float Step { get; set; }
    internal float KeyStep => Step > 0f ? Step : (Max - Min) / 10f;

    /// <summary>Sets the value from a screen x inside the track (left edge = Min, right edge = Max).</summary>
    public void SetFromScreenX(float x)
    {
        var rect = Rect;
        if (rect == null) return;
        var (min, size) = rect.ScreenRect();
        float t = size.X > 0f ? Mathf.Clamp01((x - min.X) / size.X) : 0f;
        Value = Min + t * (Max - Min);
    }
    /// <summary>Sets the value without calling the bindings (loading a stored setting).</summary>
    public void SetValueWithoutNotify(float v) => value = Mathf.Clamp(v, Min, Max);
    public List<UIBinding> OnValueChanged { get; } = new();
    public event Action<float> Changed;
    public Color TrackColor { get; set; } = new(0.2f, 0.2f, 0.25f);
    public Color FillColor { get; set; } = new(0.85f, 0.2f, 0.2f);
    public bool Focusable { get; set; } = true;
    public bool HasFocus { get; internal set; }
}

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
