using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A guide point: stops the game clock to teach something, closable after a few real seconds, remembered in its key.</summary>
public class GuideTrigger : Behaviour
{
    public const string PauseButtonName = "PauseButton";

    public string G = "";
    public GameObject[] ShowObj = Array.Empty<GameObject>();
    public GameObject[] HideObj = Array.Empty<GameObject>();
    public GameObject pauseButton;
    public GameObject mainBtn;
    public float timeFreeze = 1f;
    public bool action;
    public bool imdone;
    public bool canresume;
    public float timeToResume;

    /// <summary>True while this guide has stopped the clock and is not yet closed.</summary>
    public bool Showing => action && !imdone;

    /// <summary>The guide of a scene that is up now, if any.</summary>
    public static GuideTrigger ShowingIn(Scene scene)
    {
        if (scene == null) return null;
        foreach (var g in scene.FindObjectsOfType<GuideTrigger>())
            if (g.Showing && g.Enabled) return g;
        return null;
    }

    public override void Start()
    {
        action = imdone = canresume = false;
        // The HUD is built after the level's objects, so a file cannot name its pause button.
        if (pauseButton == null) pauseButton = Scene.FindIncludingInactive(PauseButtonName);
        SaveKeys.EnsureInt(Prefs, G, 0);
        if (Prefs.GetInt(G) != 1) return;
        action = imdone = true;
        mainBtn?.SetActive(true);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (action || !other.CompareTag(Tags.Player)) return;
        foreach (var go in ShowObj) go?.SetActive(true);
        mainBtn?.SetActive(true);
        pauseButton?.SetActive(false);
        action = true;
        Time.TimeScale = 0f;
        timeToResume = Time.RealtimeSinceStartup + timeFreeze;
    }

    public override void Update()
    {
        if (action && !imdone && Time.RealtimeSinceStartup > timeToResume) canresume = true;
    }

    public void Resume()
    {
        if (!canresume || imdone) return;
        foreach (var go in HideObj) go?.SetActive(false);
        pauseButton?.SetActive(true);
        imdone = true;
        Time.TimeScale = 1f;
        Prefs.SetInt(G, 1);
        Prefs.Flush();
    }
}
