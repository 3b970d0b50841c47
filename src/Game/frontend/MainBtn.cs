namespace NinjaPath.Game;

/// <summary>Switches panels: shows one list of objects and hides another.</summary>
public class MainBtn : Behaviour
{
    public List<GameObject> ShowItem = new();
    public List<GameObject> HireItems = new();

    public void HireAndShow()
    {
        foreach (var go in ShowItem) if (go != null && !go.IsDestroyed) go.SetActive(true);
        foreach (var go in HireItems) if (go != null && !go.IsDestroyed) go.SetActive(false);
    }
}
