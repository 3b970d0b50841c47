namespace NinjaPath.Game;

/// <summary>The free gift is paid for by a rewarded video: the gift is granted when the reward arrives.</summary>
public class GiftVideo : Behaviour
{
    public mainlv main;
    /// <summary>Shown while no video is ready.</summary>
    public GameObject noVideo;

    public override void Start()
    {
        Ads.On(this, AdPlacement.Rewarded, AdEvent.RewardReceived, _ => main?.ShowComplete());
        Ads.On(this, AdPlacement.Rewarded, AdEvent.Hidden, _ => Ads.Load(AdPlacement.Rewarded));
        Ads.Load(AdPlacement.Rewarded);
    }

    public void Watch()
    {
        if (!Ads.IsReady(AdPlacement.Rewarded)) { Panels.Show(noVideo); return; }
        Panels.Hide(noVideo);
        Ads.Show(AdPlacement.Rewarded);
    }
}
