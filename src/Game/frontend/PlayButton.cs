namespace NinjaPath.Game;

/// <summary>
/// The map's play control: shows the selected level's scrolls, paces interstitials with
/// SaveKeys.AdNumInt, and starts the level (after the advert card, when one shows).
/// </summary>
public class PlayButton : Behaviour
{
    public string adUnitId;
    public int retryAttempt;
    public GameObject ScrollX3;
    public GameObject Loadding;
    public LevelButton preTrans;
    public string lvname;
    /// <summary>Notice for a level whose scene is not part of the game yet.</summary>
    public GameObject comingSoon;
    /// <summary>The menu, for the refusal sound.</summary>
    public GameObject mainScript;

    public const int AdPace = 3;
    bool waitingForAd;
    bool starting;

    public override void Awake() => adUnitId = Engine.Config.InterstitialPlacement;

    public override void Start()
    {
        Ads.On(this, AdPlacement.Interstitial, AdEvent.Loaded, _ => retryAttempt = 0);
        Ads.On(this, AdPlacement.Interstitial, AdEvent.LoadFailed, _ => RetryLater());
        Ads.On(this, AdPlacement.Interstitial, AdEvent.Displayed, _ => { });
        Ads.On(this, AdPlacement.Interstitial, AdEvent.DisplayFailed, _ => AfterAdvert());
        Ads.On(this, AdPlacement.Interstitial, AdEvent.Clicked, _ => { });
        Ads.On(this, AdPlacement.Interstitial, AdEvent.Hidden, _ => AfterAdvert());
        LoadInterstitial();
        Prefs.SetInt(SaveKeys.AdNumInt, AdPace);
    }

    public void LoadInterstitial() => Ads.Load(AdPlacement.Interstitial);

    void RetryLater()
    {
        retryAttempt += 1;
        Invoke(nameof(LoadInterstitial), MathF.Pow(2f, Math.Min(6, retryAttempt)));
    }

    void AfterAdvert()
    {
        LoadInterstitial();
        if (!waitingForAd) return;
        waitingForAd = false;
        Scenes.LoadScene(lvname);
    }

    public override void Update()
    {
        // The card is gone without a hidden report (closed by the service itself): go on anyway.
        if (waitingForAd && Ads.Showing == null) AfterAdvert();
    }

    public void LevelSellected(LevelButton t)
    {
        preTrans?.GameObject.SendMessage("DeSellect");
        lvname = t.GameObject.Name;
        Panels.Hide(comingSoon);
        Panels.Show(ScrollX3);
        ScrollX3?.SendMessage("ShowStar", Prefs.GetInt(SaveKeys.ScrollKey(lvname)));
        preTrans = t;
    }

    public void LevelNotUnlock()
    {
        preTrans?.GameObject.SendMessage("DeSellect");
        Panels.Hide(ScrollX3);
    }

    public void PlayLevelSellected()
    {
        if (starting) return;
        if (!Scenes.Exists(lvname))
        {
            mainScript?.SendMessage("ClickLevelSellectFalse");
            Panels.Show(comingSoon);
            return;
        }
        starting = true;
        int pace = Prefs.GetInt(SaveKeys.AdNumInt);
        bool advert = false;
        if (pace != AdPace) Prefs.SetInt(SaveKeys.AdNumInt, pace + 1);
        else if (Ads.IsReady(AdPlacement.Interstitial))
        {
            Ads.Show(AdPlacement.Interstitial);
            Prefs.SetInt(SaveKeys.AdNumInt, 0);
            advert = true;
        }
        Panels.Show(Loadding);
        if (advert) waitingForAd = true;
        else Scenes.LoadScene(lvname);
    }
}
