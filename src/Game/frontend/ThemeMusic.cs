namespace NinjaPath.Game;

/// <summary>A scene's background tune, which plays only while the player keeps the music on.</summary>
public class ThemeMusic : Behaviour
{
    public AudioSource source;

    public override void Start()
    {
        if (Prefs.GetInt(SaveKeys.MusicOn, 1) == 1) source?.Play();
    }
}
