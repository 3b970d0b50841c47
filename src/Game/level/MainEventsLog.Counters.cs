using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class MainEventsLog
{
    /// <summary>A coin picked up: <paramref name="t"/> 0 a small one, otherwise a big one. Not saved here.</summary>
    public void AnTien(int t, Transform p)
    {
        int amount = t != 0 ? Random.Range(minCoinTo, maxCoinTo) : Random.Range(minCoinNho, maxCoinNho);
        coin += amount;
        SetText(CoinText, coin.ToString());
        HUDOut?.ShowCoinHudOut(amount, p);
        CheckEnough();
    }

    public void AnDM(Transform p)
    {
        int amount = Random.Range(minDM, maxDM);
        dM += amount;
        SetText(DMText, dM.ToString());
        HUDOut?.ShowDMHudOut(amount, p);
        CheckEnough();
    }

    public void AnScroll()
    {
        newScroll++;
        SetText(ScrollText, "x " + newScroll);
    }

    public void AnMau()
    {
        Life++;
        SetText(Life_bar, "x  " + Life);
    }

    /// <summary>Pays for a paid checkpoint; the purse reaches the store at the next death, respawn or finish.</summary>
    public void TruPhiCheck()
    {
        coin -= checkCoin;
        dM -= checkDm;
        SetText(CoinText, coin.ToString());
        SetText(DMText, dM.ToString());
        var at = Ninja()?.Transform;
        HUDOut?.ShowCoinHudOut(-checkCoin, at);
        HUDOut?.ShowDMHudOut(-checkDm, at);
        CheckEnough();
    }

    /// <summary>A soldier fell to a critical hit: the word rises above him, then the ninja plays the sound.</summary>
    public void CritHUD(Vector3 p)
    {
        HUDCrit?.ShowHudPos(p + new Vector3(0f, 2f, 0f));
        Ninja()?.CritEnemy();
    }

    /// <summary>Uncovers the paid-checkpoint button exactly when the purse holds its price.</summary>
    public void CheckEnough()
    {
        enoughToCheck = coin >= checkCoin && dM >= checkDm;
        if (CheckCoolDown != null) CheckCoolDown.FillAmount = enoughToCheck ? 0f : 1f;
    }
}
