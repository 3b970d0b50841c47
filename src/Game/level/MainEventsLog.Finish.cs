using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class MainEventsLog
{
    public const float FinishWait = 3f;
    public const float FinishWaitPortal = 6f;
    public const float FadeTime = 1f;
    public const float ResultsTime = 1.5f;

    /// <summary>The level is won, by the line (0), the first level's gate (1) or a portal (2). Saved before anything is shown.</summary>
    public void Finish(int i)
    {
        kieucong = i;
        SaveResuil();
        Invoke(nameof(FinishBusiness), i == (int)NinjaPath.Game.kieucong.portal ? FinishWaitPortal : FinishWait);
    }

    /// <summary>Unlocks the next level, keeps the better scroll count and the purse.</summary>
    public void SaveResuil()
    {
        if (!string.IsNullOrEmpty(nextLevel)) Prefs.SetInt(nextLevel, 1);
        if (newScroll > oldScroll)
        {
            Prefs.SetInt(scrollKey, newScroll);
            Prefs.Flush();
        }
        Prefs.SetInt(SaveKeys.Coin, coin);
        Prefs.SetInt(SaveKeys.DM, dM);
        Prefs.Flush();
    }

    public void FinishBusiness()
    {
        BlackScene?.SetActive(true);
        BlackSceneAnim?.SetTrigger("Hit");
        Invoke(nameof(FinishBoard), FadeTime);
    }

    public void FinishBoard()
    {
        FinishCavas?.SetActive(true);
        FinishCavas?.GetComponent<Animator>()?.SetTrigger(kieucong == 0 ? "Hit" : "Hit1");
        Invoke(nameof(BackToMain), ResultsTime);
    }
}
