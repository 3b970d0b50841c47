namespace NinjaPath.Runtime;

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
    /// <summary>The board's default: Enter, Space and the pad's South press it, and it takes the focus when nothing has it.</summary>
    public bool IsDefault { get; set; }
    /// <summary>The board's close or "no": Escape and the pad's East press it.</summary>
    public bool IsCancel { get; set; }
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
