using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class MainEventsLog
{
    /// <summary>Revive for coins; without enough of them nothing is spent.</summary>
    public void live3000()
    {
        Click();
        if (coin < ReviveCost)
        {
            NoMoneyCanvas?.SetActive(true);
            return;
        }
        coin -= ReviveCost;
        Prefs.SetInt(SaveKeys.Coin, coin);
        Prefs.Flush();
        SetText(CoinText, coin.ToString());
        hoisinhchua = true;
        hoisinh();
    }

    /// <summary>The video button's click; the advert itself is the rewarded-video behaviour's.</summary>
    public void liveVideo() => Click();

    /// <summary>Grants the video revive directly, as a granted reward does.</summary>
    public void XemXongVideo()
    {
        hoisinhchua = true;
        hoisinh();
    }

    public void hoisinh()
    {
        GameOverCamvas?.SetActive(false);
        HoiSinhCanvas?.SetActive(false);
        Life = ReviveLives;
        SetText(Life_bar, "x  " + Life);
        Ninja()?.iReborn();
    }

    public void nothanks()
    {
        Click();
        GameOverCamvas?.SetActive(true);
        HoiSinhCanvas?.SetActive(false);
    }

    public void BackToRebornBoard()
    {
        Click();
        NoMoneyCanvas?.SetActive(false);
        NoVideosCanvas?.SetActive(false);
    }
}
