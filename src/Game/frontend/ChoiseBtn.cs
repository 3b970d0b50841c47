/*
 * Turns the selected disguise's saved state into what one button offers. ItemSellected weighs the
 * disguise in use, the owned flag and the purse, and keeps the verdict in mua, which sets the
 * label and colour. ClickOk later acts on that stored verdict without working it out again, so a
 * selection has to come first.
 */
namespace NinjaPath.Game;

/// <summary>The shop's one action button: "USE" or "BUY" for the selected disguise, in the state's colour.</summary>
public class ChoiseBtn : Behaviour
{
    public List<ItemScript> item = new();
    public UIText TextBtn;
    public UIText coinText;
    public Color gold = new(1f, 0.8f, 0.2f);
    public Color red = new(0.9f, 0.2f, 0.18f);
    public Color gray = new(0.55f, 0.55f, 0.58f);
    public int coin;
    public string itemName;
    public string inUse;
    public ItemScript curr;
    public int price;
    public mainlv main;
    public muako mua;

    public const string UseLabel = "USE", BuyLabel = "BUY";

    public override void OnEnable()
    {
        coin = Prefs.GetInt(SaveKeys.Coin);
        Panels.SetText(coinText, coin.ToString());
    }

    public void ItemSellected(string iName, int iPrice, ItemScript t)
    {
        foreach (var it in item) it?.GameObject.SendMessage("Reset");
        itemName = iName;
        price = iPrice;
        curr = t;
        inUse = Prefs.GetString(SaveKeys.TransInUse);
        // The first match wins, so an owned disguise is not checked against the purse. With 50
        // coins a price of 80 gives deodutienmua, while a price of exactly 50 can still be bought.
        if (itemName == inUse) mua = muako.muaroidangdung;
        else if (Prefs.GetInt(itemName) == 1) mua = muako.muaroikodung;
        else if (coin < price) mua = muako.deodutienmua;
        else mua = muako.chuamuonmua;
        var (label, colour) = mua switch
        {
            muako.muaroidangdung => (UseLabel, gray),
            muako.muaroikodung => (UseLabel, gold),
            muako.chuamuonmua => (BuyLabel, gold),
            _ => (BuyLabel, red),
        };
        if (TextBtn == null) return;
        TextBtn.Text = label;
        TextBtn.Color = colour;
    }

    public void ClickOk()
    {
        switch (mua)
        {
            case muako.muaroikodung:
                main?.ClickNomal();
                Prefs.SetString(SaveKeys.TransInUse, itemName);
                Prefs.Flush();
                break;
            case muako.chuamuonmua:
                main?.ClickBuy();
                coin -= price;
                // Purse and owned flag are both written before the one Flush. This branch leaves
                // TransInUse alone, so buying does not itself put the disguise on.
                Prefs.SetInt(SaveKeys.Coin, coin);
                Prefs.SetInt(itemName, 1);
                Prefs.Flush();
                Panels.SetText(coinText, coin.ToString());
                break;
            default:
                main?.ClickLevelSellectFalse();
                // With 50 coins and a price of 80, the shortfall passed on is 30.
                if (mua == muako.deodutienmua) ShortNotice.Tell(GameObject.Scene, ShortNotice.Shortfall(price - coin, 0));
                break;
        }
        curr?.GameObject.SendMessage("Sellect");
    }
}
