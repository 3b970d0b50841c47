namespace NinjaPath.Game;

/// <summary>A button's way to another scene.</summary>
public class SceneLink : Behaviour
{
    public string sceneName;
    public GameObject loadingPanel;

    public void Go()
    {
        Panels.Show(loadingPanel);
        Scenes.LoadScene(sceneName);
    }
}
