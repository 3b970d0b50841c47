/*
 * Builds the hidden shop panel around one action button and a row of cards. Build makes the
 * button's ChoiseBtn first, then BuildItem creates a card per disguise that points back to it, and
 * the ChoiseBtn collects the cards in its item list. Pressing a card calls its ItemScript,
 * pressing the action button calls ChoiseBtn, and ShopCanvas holds the purse texts and the row.
 */
using NinjaPath.Runtime;
using static NinjaPath.Game.FrontEndUi;

namespace NinjaPath.Game;

/// <summary>The disguise shop: a sliding list of disguises and the one USE/BUY button.</summary>
public static class FrontEndShopPanel
{
    public const float ItemSpacing = 165f;

    public static GameObject Build(FrontEndMenuScene.Parts p)
    {
        var screen = Hidden(Node(p.Canvas, "Shop", Vector2.Zero, new Vector2(1280, 720)));
        Panel(screen, "Shade", Vector2.Zero, new Vector2(1180, 640), DarkPanel);
        var shop = screen.AddComponent<ShopCanvas>();
        // The purse above the title, as on the upgrade screen.
        (shop.coinText, shop.dmText) = FrontEndMapPanel.Purse(screen, new Vector2(-460, -295));
        Label(screen, "Name", "Disguises", new Vector2(0, -240), new Vector2(400, 60), 48f, GoldText);
        shop.beginvalue = 900;

        var action = Button(screen, "ChoiseBtn", ChoiseBtn.BuyLabel, new Vector2(0, 200), new Vector2(260, 72), InkColor, 36f);
        var choise = action.GameObject.AddComponent<ChoiseBtn>();
        choise.main = p.Main;
        choise.TextBtn = LabelOf(action);
        // The same coin text the shop canvas holds, so both components write to one label.
        choise.coinText = shop.coinText;
        action.Bind(action.GameObject, nameof(ChoiseBtn.ClickOk));
        shop.choiseBtn = action.GameObject;

        var row = Node(screen, "Items", new Vector2(0, -20), new Vector2(1180, 260));
        row.AddComponent<UIScrollRow>().Draggable = false;
        shop.content = row;
        var list = FrontEndData.Disguises;
        for (int i = 0; i < list.Length; i++)
        {
            // Centres the row on x = 0 for odd and even counts. Five cards run from -330 to 330;
            // four start at -1.5 * 165 = -247.5, which is why the division is by 2f and not by an
            // integer.
            float x = (i - (list.Length - 1) / 2f) * ItemSpacing;
            choise.item.Add(BuildItem(row, list[i], x, choise));
            // The shop opens with the first disguise in focus.
            if (i == 0) choise.item[0].GameObject.GetComponent<UIButton>().IsDefault = true;
        }
        var back = Button(screen, "Back", "Back", new Vector2(-500, 270), new Vector2(160, 56), DarkPanel);
        back.IsCancel = true;
        Switch(back, new[] { p.Home }, new[] { screen });
        return screen;
    }

    /// <summary>
    /// The disguise's name serves as object name, item name and picture name, so changing it in the
    /// data also changes which picture is looked up.
    /// </summary>
    static ItemScript BuildItem(GameObject row, FrontEndData.Disguise d, float x, ChoiseBtn choise)
    {
        var card = Button(row, d.Name, null, new Vector2(x, 0), new Vector2(150, 220), PaperColor);
        var item = card.GameObject.AddComponent<ItemScript>();
        item.itemName = d.Name;
        item.price = d.Price;
        item.choiseButton = choise;
        item.quangSang = Hidden(Panel(card.GameObject, "Glow", new Vector2(0, -30), new Vector2(150, 150), Color.White, FrontEndArt.Glow));
        Panel(card.GameObject, "Picture", new Vector2(0, -30), new Vector2(110, 110), Color.White, d.Name);
        Label(card.GameObject, "Label", d.Label, new Vector2(0, 45), new Vector2(150, 30), 20f, InkColor);

        // The price tag, "Owned" and "In use" share one place at the foot of the card, so only one
        // of them should be visible at a time; a new card starts with the price.
        var tag = Panel(card.GameObject, "Price", new Vector2(0, 85), new Vector2(130, 36), InkColor);
        Panel(tag, "Coin", new Vector2(-45, 0), new Vector2(28, 28), Color.White, FrontEndArt.Coin);
        item.priceText = Label(tag, "Amount", d.Price.ToString(), new Vector2(15, 0), new Vector2(90, 32), 22f, GoldText);
        // The coin and the amount are children of the tag, so hiding this one object removes the
        // whole price.
        item.tPrice = tag;
        item.tBuyed = Hidden(Label(card.GameObject, "Owned", "Owned", new Vector2(0, 85), new Vector2(130, 36), 22f, new Color(0.2f, 0.5f, 0.2f)).GameObject);
        item.tInUse = Hidden(Label(card.GameObject, "InUse", "In use", new Vector2(0, 85), new Vector2(130, 36), 22f, ButtonColor).GameObject);
        card.Bind(card.GameObject, nameof(ItemScript.Sellect));
        return item;
    }
}
