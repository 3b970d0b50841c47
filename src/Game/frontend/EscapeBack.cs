namespace NinjaPath.Game;

/// <summary>
/// Escape closes the topmost open panel and returns to the home panel; with nothing
/// open it presses the root button (the menu's quit, a scene's back button).
/// </summary>
public class EscapeBack : Behaviour
{
    /// <summary>Panels that Escape closes, topmost first.</summary>
    public List<GameObject> panels = new();
    public GameObject home;
    public GameObject rootButton;

    public override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Back();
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
        rootButton?.GetComponent<UIButton>()?.Click();
    }
}
