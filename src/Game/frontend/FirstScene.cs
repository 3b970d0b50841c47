namespace NinjaPath.Game;

/// <summary>The title scene: sound defaults, title music, advertising start-up, then on after five seconds.</summary>
public class FirstScene : Behaviour
{
    public AudioSource click;
    public AudioSource themeMusic;
    public float t;
    public bool ok;

    public const float Wait = 5f;
    bool movedOn;

    public override void Start()
    {
        if (!Prefs.HasKey(SaveKeys.AudioValue))
        {
            Prefs.SetFloat(SaveKeys.AudioValue, 1f);
            Prefs.SetInt(SaveKeys.MusicOn, 1);
            Prefs.SetInt(SaveKeys.Theme, 0);
            Prefs.Flush();
        }
        Audio.MasterVolume = Prefs.GetFloat(SaveKeys.AudioValue);
        if (Prefs.GetInt(SaveKeys.MusicOn) == 1) themeMusic?.Play();
        t = Time.Time;
        Ads.OnInitialised(this, () => { });
        Ads.Initialise(Engine.Config.AdAppKey);
    }

    public override void Update()
    {
        if (ok || Time.Time <= t + Wait) return;
        ok = true;
        Play();
    }

    public void Play()
    {
        // A second press before the load would find SaveKeys.CotTruyen just written and skip the story.
        if (movedOn) return;
        movedOn = true;
        ok = true;
        click?.Play();
        if (Prefs.HasKey(SaveKeys.CotTruyen)) { Scenes.LoadScene("Select"); return; }
        Panels.SaveInt(Prefs, SaveKeys.CotTruyen, 0);
        Scenes.LoadScene("cot1");
    }
}
