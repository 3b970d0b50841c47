namespace NinjaPath.Game;

/// <summary>The level map panel: the purse, and the chapter it opens on (the furthest one reached).</summary>
public class LevelChoiseCanvas : Behaviour
{
    public UIText coinText, dmText;
    public GameObject playButton;
    public GameObject ScrollX3;
    public GameObject truc, rung, nui, boss;
    public int coin, dm;

    public override void OnEnable()
    {
        coin = Purse.Load(Prefs, SaveKeys.Coin);
        dm = Purse.Load(Prefs, SaveKeys.DM);
        Panels.SetText(coinText, coin.ToString());
        Panels.SetText(dmText, dm.ToString());
        Panels.Hide(playButton);
        Panels.Hide(ScrollX3);
        var open = OpeningChapter();
        foreach (var chapter in new[] { truc, rung, nui, boss }) Panels.Show(chapter, chapter == open);
    }

    GameObject OpeningChapter()
    {
        if (Prefs.GetInt("Boss1") == 1) return boss;
        if (Prefs.GetInt("Nui1") == 1) return nui;
        if (Prefs.GetInt("Rung1") == 1) return rung;
        return truc;
    }

    /// <summary>Developer purse filler; no button reaches it in a normal build.</summary>
    public void AddMoreCoin() => Panels.SaveInt(Prefs, SaveKeys.Coin, 60_000_000);
}
