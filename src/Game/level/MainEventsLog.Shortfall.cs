using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class MainEventsLog
{
    /// <summary>A press on Flag the purse cannot pay for says so, with what is missing.</summary>
    public void CheckRefused()
    {
        if (enoughToCheck) return;
        ShortNotice.Tell(GameObject.Scene, ShortNotice.Shortfall(checkCoin - coin, checkDm - dM));
    }

    /// <summary>The paid checkpoint's price as its button shows it.</summary>
    public static string CheckPriceText(int coins, int diamonds)
        => diamonds > 0 ? (coins > 0 ? $"{coins} + {diamonds} dm" : $"{diamonds} dm") : $"{coins} coins";
}
