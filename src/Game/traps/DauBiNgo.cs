using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A head on a trap or post that turns into a pumpkin for a ninja in a pumpkin disguise.</summary>
public class DauBiNgo : Behaviour
{
    public static readonly string[] PumpkinDisguises = { "bienhinh_bingo", "bienhinh_bingo2" };

    public GameObject dauThuong;
    public GameObject dauBiNgo;

    public override void Start()
    {
        bool pumpkin = Array.IndexOf(PumpkinDisguises, Prefs.GetString(SaveKeys.TransInUse, "")) >= 0;
        dauBiNgo?.SetActive(pumpkin);
        dauThuong?.SetActive(!pumpkin);
    }
}
