/*
 * Sells seven nodes in order, with the saved level as the number already bought. OnEnable loads
 * purse and level and selects the next node; Sellect records in up whether the selected node can
 * be bought, and UpgrageIt acts on that state. Subclasses supply the key, the texts and the field
 * behind Level.
 */
namespace NinjaPath.Game;

/// <summary>
/// One upgrade tree: seven nodes bought in order with coins and diamonds, raising the
/// tree's saved level. The four trees differ only in their key, their texts and (dash) a marker.
/// </summary>
public abstract class StarTree : Behaviour
{
    public List<GameObject> v = new();
    public List<GameObject> br = new();
    public List<int> coinPrice = new();
    public List<int> dmPrice = new();
    public Color Sang = new(1f, 0.92f, 0.45f);
    public Color Toi = new(0.45f, 0.45f, 0.5f);
    public Color KoDuCoin = new(0.9f, 0.25f, 0.2f);
    public UIText coinPriceText, dmPriceText, infoText, upgrageText, coinText, dmText;
    public int coin, dm;
    public mainlv main;
    public upko up;

    public const int Nodes = 7;

    /// <summary>The tree's saved key (SaveKeys.DashLevel ...).</summary>
    public abstract string Key { get; }
    /// <summary>Node texts, node 1 first.</summary>
    public abstract string[] Texts { get; }
    protected abstract int Level { get; set; }
    /// <summary>Called after the selection moves to the next node to buy.</summary>
    protected virtual void OnNextNodeSelected() { }

    public override void OnEnable()
    {
        coin = Purse.Load(Prefs, SaveKeys.Coin);
        dm = Purse.Load(Prefs, SaveKeys.DM);
        Level = Purse.Load(Prefs, Key);
        ShowPurse();
        BrightUp();
        DesellectAll();
        SelectNext();
    }

    void ShowPurse()
    {
        Panels.SetText(coinText, coin.ToString());
        Panels.SetText(dmText, dm.ToString());
    }

    public void BrightUp()
    {
        Level = Prefs.GetInt(Key);
        for (int k = 1; k <= Nodes; k++) Panels.Show(At(br, k), Level >= k);
    }

    public void DesellectAll()
    {
        foreach (var marker in v) Panels.Hide(marker);
    }

    void SelectNext()
    {
        // Level 5 selects node 6; levels 6 and 7 both select node 7, which at level 7 is no longer
        // Level + 1 and so isn't for sale.
        Sellect(Level < 6 ? Level + 1 : Nodes);
        OnNextNodeSelected();
    }

    public void Sellect(int i)
    {
        DesellectAll();
        Panels.Show(At(v, i));
        // At level 3 just node 4 is judged by price; bought nodes and those further on get upRoi
        // alike.
        if (i != Level + 1) SetUp(upko.upRoi, Toi);
        else if (coin < Price(coinPrice, i) || dm < Price(dmPrice, i)) SetUp(upko.thieuTien, KoDuCoin);
        else SetUp(upko.okUpDc, Sang);
        ShowInfo(i);
    }

    void SetUp(upko state, Color colour)
    {
        up = state;
        if (upgrageText != null) upgrageText.Color = colour;
    }

    public void ShowInfo(int i)
    {
        if (i < 1 || i > Nodes) return;
        Panels.SetText(coinPriceText, Price(coinPrice, i).ToString());
        Panels.SetText(dmPriceText, Price(dmPrice, i).ToString());
        Panels.SetText(infoText, Texts[i - 1]);
    }

    public void UpgrageIt()
    {
        if (up != upko.okUpDc)
        {
            main?.ClickLevelSellectFalse();
            if (up == upko.thieuTien)
            {
                // thieuTien is set for node Level + 1 alone, so the shortfall is worked out for
                // that node.
                int next = Level + 1;
                ShortNotice.Tell(GameObject.Scene, ShortNotice.Shortfall(Price(coinPrice, next) - coin, Price(dmPrice, next) - dm));
            }
            return;
        }
        main?.ClickBuy();
        int node = Level + 1;
        coin -= Price(coinPrice, node);
        dm -= Price(dmPrice, node);
        Level = node;
        // Saving has to come before BrightUp, which reads Level back from Prefs and would
        // otherwise undo the purchase on screen.
        Prefs.SetInt(SaveKeys.Coin, coin);
        Prefs.SetInt(SaveKeys.DM, dm);
        Prefs.SetInt(Key, Level);
        Prefs.Flush();
        BrightUp();
        SelectNext();
        ShowPurse();
    }

    /// <summary>
    /// Nodes count from 1 and lists from 0; a node without an entry costs 0.
    /// </summary>
    static int Price(List<int> prices, int node) => node >= 1 && node <= prices.Count ? prices[node - 1] : 0;

    static GameObject At(List<GameObject> list, int node) => node >= 1 && node <= list.Count ? list[node - 1] : null;
}
