/*
 * Draws one shop item from the settings store and hands it to choiseButton when it is selected.
 * OnEnable and Reset reread the store, so the tags follow a change there only after one of them
 * runs again.
 */
namespace NinjaPath.Game;

/// <summary>One disguise in the shop: its price, owned and in-use tags, and its selection.</summary>
public class ItemScript : Behaviour
{
    public ChoiseBtn choiseButton;
    public GameObject quangSang;
    public GameObject tPrice;
    public GameObject tBuyed;
    public GameObject tInUse;
    public string itemName;
    public int price;
    public string inUse;
    public int coin;
    public UIText priceText;

    public override void OnEnable()
    {
        priceText ??= tPrice?.GetComponentInChildren<UIText>(true);
        Panels.SetText(priceText, price.ToString());
        Reset();
    }

    /// <summary>
    /// Shows one of the three tags: in use wins over owned, owned needs the value 1 stored under
    /// itemName, and otherwise the price shows.
    /// </summary>
    public void Reset()
    {
        Panels.Hide(quangSang);
        inUse = Prefs.GetString(SaveKeys.TransInUse);
        coin = Prefs.GetInt(SaveKeys.Coin);
        bool inUseNow = itemName == inUse;
        bool owned = !inUseNow && Prefs.GetInt(itemName) == 1;
        Panels.Show(tInUse, inUseNow);
        Panels.Show(tBuyed, owned);
        Panels.Show(tPrice, !inUseNow && !owned);
    }

    public void Sellect()
    {
        if (choiseButton == null) return;
        Panels.Show(choiseButton.GameObject);
        choiseButton.ItemSellected(itemName, price, this);
        Panels.Show(quangSang);
    }
}
