using NinjaPath.Platform;

namespace NinjaPath.Game;

public partial class MainEventsLog
{
    /// <summary>A coin picked up: <paramref name="t"/> 0 a small one, otherwise a big one. Not saved here.</summary>
    public void AnTien(int t, GameObject p)
    {
        int amount = t != 0 ? Random.Range(minCoinTo, maxCoinTo) : Random.Range(minCoinNho, maxCoinNho);
        coin += amount;
        SetText(CoinText, coin.ToString());
        CheckEnough();
    }

    public void AnDM(GameObject p)
    {
        dM += Random.Range(minDM, maxDM);
        SetText(DMText, dM.ToString());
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
        CheckEnough();
    }

    /// <summary>Uncovers the paid-checkpoint button exactly when the purse holds its price.</summary>
    public void CheckEnough()
    {
        enoughToCheck = coin >= checkCoin && dM >= checkDm;
        if (CheckCoolDown != null) CheckCoolDown.FillAmount = enoughToCheck ? 0f : 1f;
    }
}
