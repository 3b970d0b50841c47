namespace NinjaPath.Runtime;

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
