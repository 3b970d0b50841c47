namespace NinjaPath.Game;

/// <summary>
/// Escape closes the topmost open panel and returns to the home panel; with nothing
/// open it shows the asking board when there is one (the menu asks before quitting), else
/// presses the root button (a scene's back button). A press a board's own close control
/// already took is left alone.
/// </summary>
public class EscapeBack : Behaviour
{
    /// <summary>Panels that Escape closes, topmost first.</summary>
    public List<GameObject> panels = new();
    public GameObject home;
    public GameObject rootButton;
    public GameObject ask;

    public override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && !Engine.UI.TookKeys) Back();
    }

    public void Back()
    {
        foreach (var p in panels)
        {
            if (p == null || !p.ActiveInHierarchy) continue;
            p.SetActive(false);
            Panels.Show(home);
            return;
        }
        if (ask != null) { ask.SetActive(true); return; }
        rootButton?.GetComponent<UIButton>()?.Click();
    }
}
