namespace NinjaPath.Game;

/// <summary>Floating amounts and words from a fixed ring of text objects, reused in turn.</summary>
public class HUDText : Behaviour
{
    public const string CriticalWord = "Critical";

    public Color coinColor;
    public Color dmColor;
    public Color critColor;
    public GameObject[] coinHUD;
    public int c;

    public override void Start() => c = 0;

    public void ShowCoinHudOut(int coin, Transform p) => GetCoinHUD()?.ShowOut(coin, coinColor, p);

    public void ShowDMHudOut(int dm, Transform p) => GetCoinHUD()?.ShowOut(dm, dmColor, p);

    public void ShowHudPos(Vector3 p) => GetCoinHUD()?.ShowPos(CriticalWord, critColor, p);

    // An object still rising from its last use is simply taken over.
    HUDTextChild GetCoinHUD()
    {
        if (coinHUD == null || coinHUD.Length == 0) return null;
        if (c >= coinHUD.Length) c = 0;
        var go = coinHUD[c];
        c++;
        if (go == null) return null;
        go.SetActive(true);
        return go.GetComponent<HUDTextChild>();
    }
}
