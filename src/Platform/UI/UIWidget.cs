namespace NinjaPath.Runtime;

/// <summary>Base of UI widgets: they take their rectangle from the UIRect on their object.</summary>
public abstract class UIWidget : Component
{
    public bool Enabled { get; set; } = true;
    public UIRect Rect => GameObject.GetComponent<UIRect>();
    public bool Visible => Enabled && GameObject.ActiveInHierarchy;
    /// <summary>The canvas this widget is drawn on.</summary>
    public Canvas Canvas => GameObject.GetComponentInParent<Canvas>();
}
