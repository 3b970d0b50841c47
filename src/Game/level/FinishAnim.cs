using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The results panel's count-up: scrolls as "n/3", then the purse, each rise with a tick.</summary>
public class FinishAnim : Behaviour
{
    public const int MaxScrolls = 3;
    /// <summary>The panel's animation counts the purse lines in this many steps.</summary>
    public const int PurseSteps = 10;

    public MainEventsLog mainEventLogScript;
    public GameObject LifeText;
    public GameObject KillText;
    public GameObject CollectText;
    public GameObject CompletedText;
    public UIText lifet;
    public UIText killt;
    public UIText collectt;
    public UIText completet;
    public int tg1;
    public int tg2;
    public int tg3;
    public AudioSource numberSound;

    public override void OnEnable()
    {
        lifet = LifeText?.GetComponent<UIText>();
        killt = KillText?.GetComponent<UIText>();
        collectt = CollectText?.GetComponent<UIText>();
        completet = CompletedText?.GetComponent<UIText>();
        foreach (var t in new[] { lifet, killt, collectt }) if (t != null) t.Text = "";
        tg1 = tg2 = tg3 = 0;
    }

    public void UpdateLifeDisplay(int newLife)
    {
        if (lifet != null) lifet.Text = newLife + "/" + MaxScrolls;
        if (newLife > tg1) numberSound?.Play();
        tg1 = newLife;
    }

    public void UpdateKillDisplay(int newLife)
    {
        if (newLife > tg2) numberSound?.Play();
        tg2 = newLife;
    }

    public void UpdateCollectDisplay(int newLife)
    {
        if (newLife > tg3) numberSound?.Play();
        tg3 = newLife;
    }

    public void LifeTextUpdate() { }
    public void KillTextUpdate() { }
    public void CollectTextUpdate() { }

    /// <summary>Called by the animation with the scroll step 1..3: shows the scrolls found, up to that step.</summary>
    public void CountScrolls(int step) => UpdateLifeDisplay(Math.Min(step, Scrolls()));

    /// <summary>Called by the animation with the step 1..PurseSteps: the coin and diamond lines climb to the purse.</summary>
    public void CountPurse(int step)
    {
        int coins = Part(mainEventLogScript?.coin ?? 0, step);
        int diamonds = Part(mainEventLogScript?.dM ?? 0, step);
        if (killt != null) killt.Text = coins.ToString();
        if (collectt != null) collectt.Text = diamonds.ToString();
        UpdateKillDisplay(coins);
        UpdateCollectDisplay(diamonds);
    }

    int Scrolls() => Math.Clamp(mainEventLogScript?.newScroll ?? 0, 0, MaxScrolls);

    static int Part(int total, int step) => (int)((long)Math.Max(total, 0) * Math.Clamp(step, 0, PurseSteps) / PurseSteps);
}
