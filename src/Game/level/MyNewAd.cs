using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The level's rewarded video: keeps one loaded and turns a granted reward into a revive.</summary>
public class MyNewAd : Behaviour
{
    public const int MaxRetryPower = 6;

    public string adUnitId;
    public int retryAttempt;
    public bool IsAdOn;
    public MainEventsLog MyMain;

    public override void Awake() => adUnitId = Engine.Config.RewardedPlacement;

    public override void Start()
    {
        MyMain ??= FindWithTag(LevelManagerBuilder.Tag)?.GetComponent<MainEventsLog>();
        On(AdEvent.Loaded, _ => retryAttempt = 0);
        On(AdEvent.LoadFailed, _ => OnLoadFailed());
        On(AdEvent.Displayed, _ => { });
        On(AdEvent.DisplayFailed, _ => LoadRewardedAd());
        On(AdEvent.Clicked, _ => { });
        On(AdEvent.Hidden, _ => LoadRewardedAd());
        On(AdEvent.RewardReceived, _ => IsAdOn = true);
        On(AdEvent.RevenuePaid, _ => { });
        LoadRewardedAd();
    }

    // The revive waits for our own frame step: the service's handlers only raise the flag.
    public override void Update()
    {
        if (!IsAdOn) return;
        if (MyMain != null)
        {
            MyMain.hoisinhchua = true;
            MyMain.hoisinh();
        }
        IsAdOn = false;
    }

    /// <summary>The video button: shows the video if one is loaded, else nothing.</summary>
    public void HeClickOn()
    {
        if (Ads.IsReady(AdPlacement.Rewarded)) Ads.Show(AdPlacement.Rewarded);
    }

    public void LoadRewardedAd() => Ads.Load(AdPlacement.Rewarded);

    /// <summary>Seconds before the next try after <paramref name="attempt"/> failures in a row: 2, 4 ... 64.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(MaxRetryPower, attempt));

    void OnLoadFailed()
    {
        retryAttempt += 1;
        Invoke(nameof(LoadRewardedAd), RetryDelay(retryAttempt));
    }

    // Owned by this behaviour, so the service drops them when the level unloads.
    void On(AdEvent ev, Action<AdInfo> handler) => Ads.On(this, AdPlacement.Rewarded, ev, handler);
}
