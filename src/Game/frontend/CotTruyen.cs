/*
 * Saves a default disguise as owned and in use if none is recorded, then plays story sounds by
 * number and loads the first level at the end.
 */
namespace NinjaPath.Game;

/// <summary>The opening story: its sounds on cue, then the first level.</summary>
public class CotTruyen : Behaviour
{
    public GameObject loadingPanel;
    public AudioSource sound1, sound2, sound3, sound4, sound5, sound6;

    bool finished;

    public override void Start()
    {
        if (Prefs.HasKey(SaveKeys.TransInUse)) return;
        Prefs.SetString(SaveKeys.TransInUse, SaveKeys.DefaultDisguise);
        Prefs.SetInt(SaveKeys.DefaultDisguise, 1);
        Prefs.Flush();
    }

    public void PlayS(int i)
    {
        // Any number outside 1 to 5 plays sound6.
        var source = i switch { 1 => sound1, 2 => sound2, 3 => sound3, 4 => sound4, 5 => sound5, _ => sound6 };
        source?.Play();
    }

    public void FinishStoryAnimation()
    {
        // Repeated calls stop here, so the level is requested once.
        if (finished) return;
        finished = true;
        Panels.Show(loadingPanel);
        Scenes.LoadScene("truc1");
    }
}
