namespace NinjaPath.Game;

/// <summary>The title scene: sound defaults, title music, advertising start-up, then on after five seconds.</summary>
public class FirstScene : Behaviour
{
    public AudioSource click;
    public AudioSource themeMusic;
    public float t;
    public bool ok;
    /// <summary>The board that tells the player a damaged save was reset, and where the old one went.</summary>
    public GameObject saveNotice;
    public UIText saveNoticeText, saveNoticeDetail;

    public const float Wait = 5f;
    /// <summary>The wait when the save notice is up, long enough to read it.</summary>
    public const float WaitWithNotice = 10f;
    float wait = Wait;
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
        ShowSaveNotice();
        Ads.OnInitialised(this, () => { });
        Ads.Initialise(Engine.Config.AdAppKey);
    }

    public override void Update()
    {
        if (ok || Time.Time <= t + wait) return;
        ok = true;
        Play();
    }

    // A second game on the same save has the window's own banner; this is for a reset save.
    void ShowSaveNotice()
    {
        if (saveNotice == null || Prefs.Notice == null || Prefs.HeldElsewhere) return;
        saveNotice.SetActive(true);
        if (saveNoticeText != null) saveNoticeText.Text = Prefs.Notice;
        if (saveNoticeDetail != null) saveNoticeDetail.Text = Prefs.NoticeDetail ?? "";
        wait = WaitWithNotice;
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
