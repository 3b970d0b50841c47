/*
 * Exercises buying and equipping in the menu's shop. Apart from the last test, which checks the
 * disguise table, each one opens the shop through OpenShop, clicks an item and then the ChoiseBtn,
 * whose mua state decides whether the press buys, equips or refuses. Three settings carry the
 * result: Coin, a key named after the disguise for ownership, and TransInUse for the one worn. The
 * item tags and the button's text and colour have to follow them.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class FrontEndShopTests
{
    /// <summary>
    /// The coins are stored before the menu loads, and G11 is set so the hint does not open over
    /// it. The frame after the click lets the shop settle before a test reads it.
    /// </summary>
    static (Engine Engine, Scene Menu) OpenShop(int coins)
    {
        var engine = FrontEndFixture.Create();
        engine.Settings.SetInt("G11", 1);
        engine.Settings.SetInt("Coin", coins);
        var menu = engine.Load("Select");
        menu.Obj("MainMenu").Child("Shop").Click();
        engine.Run(1);
        return (engine, menu);
    }

    static ItemScript Item(Scene menu, string name) => menu.Obj(name).GetComponent<ItemScript>();

    [Fact]
    public void TheFirstDisguiseIsInUseAndCannotBeBoughtAgain()
    {
        var (engine, menu) = OpenShop(0);
        var stump = Item(menu, "bienhinh_goccay");
        Assert.True(stump.tInUse.ActiveSelf);
        Assert.False(stump.tPrice.ActiveSelf);
        // Nothing has been picked yet, so there is nothing for the button to act on.
        Assert.False(menu.One<ShopCanvas>().choiseBtn.ActiveSelf);

        menu.Obj("bienhinh_goccay").Click();
        var button = menu.One<ChoiseBtn>();
        // Owned and already worn: the button says "USE" in gray, and pressing it only plays the
        // refusal sound.
        Assert.Equal(muako.muaroidangdung, button.mua);
        Assert.Equal(("USE", button.gray), (button.TextBtn.Text, button.TextBtn.Color));
        button.GameObject.Click();
        Assert.Equal(1, engine.Count(FrontEndSounds.Refuse));
        Assert.Equal("bienhinh_goccay", engine.Settings.GetString("TransInUse"));
    }

    [Fact]
    public void BuyingAtExactlyThePriceLeavesNothingAndTurnsTheButtonToUse()
    {
        // Taken from the table, so the test keeps holding the exact amount if the price changes.
        var price = FrontEndData.Disguises.First(d => d.Name == "bienhinh_bingo").Price;
        var (engine, menu) = OpenShop(price);
        menu.Obj("bienhinh_bingo").Click();
        var button = menu.One<ChoiseBtn>();
        Assert.Equal(muako.chuamuonmua, button.mua);
        Assert.Equal(("BUY", button.gold), (button.TextBtn.Text, button.TextBtn.Color));

        button.GameObject.Click();
        Assert.Equal(0, engine.Settings.GetInt("Coin"));
        Assert.Equal(1, engine.Settings.GetInt("bienhinh_bingo"));
        Assert.Equal(1, engine.Count(FrontEndSounds.Buy));
        // Buying does not equip. The state moves to owned but not worn, and a second press would
        // be needed to change TransInUse.
        Assert.Equal(muako.muaroikodung, button.mua);
        Assert.Equal(("USE", button.gold), (button.TextBtn.Text, button.TextBtn.Color));
        Assert.True(Item(menu, "bienhinh_bingo").tBuyed.ActiveSelf);
        Assert.Equal("bienhinh_goccay", engine.Settings.GetString("TransInUse"));
    }

    /// <summary>
    /// Covers the other side of the limit: price - 1 coins is refused where exactly the price is
    /// accepted.
    /// </summary>
    [Fact]
    public void OneCoinShortIsRedAndSpendsNothing()
    {
        var price = FrontEndData.Disguises.First(d => d.Name == "bienhinh_bingo2").Price;
        var (engine, menu) = OpenShop(price - 1);
        menu.Obj("bienhinh_bingo2").Click();
        var button = menu.One<ChoiseBtn>();
        Assert.Equal(muako.deodutienmua, button.mua);
        Assert.Equal(("BUY", button.red), (button.TextBtn.Text, button.TextBtn.Color));
        button.GameObject.Click();
        Assert.Equal(price - 1, engine.Settings.GetInt("Coin"));
        // HasKey is stricter than reading the value, because a stored 0 would also count as a
        // failure.
        Assert.False(engine.Settings.HasKey("bienhinh_bingo2"));
        Assert.Equal(1, engine.Count(FrontEndSounds.Refuse));
    }

    [Fact]
    public void EquippingMovesTheInUseTagAtOnce()
    {
        var (engine, menu) = OpenShop(0);
        // Ownership is written after the shop has opened, so the button state has to be worked out
        // when the item is clicked.
        engine.Settings.SetInt("bienhinh_bingo", 1);
        menu.Obj("bienhinh_bingo").Click();
        var button = menu.One<ChoiseBtn>();
        Assert.Equal(muako.muaroikodung, button.mua);
        // Drops the sounds of opening the shop and picking the item, so the single Click counted
        // below belongs to the equip press.
        engine.Audio.ClearRecord();
        button.GameObject.Click();
        Assert.Equal("bienhinh_bingo", engine.Settings.GetString("TransInUse"));
        Assert.True(Item(menu, "bienhinh_bingo").tInUse.ActiveSelf);
        Assert.False(Item(menu, "bienhinh_goccay").tInUse.ActiveSelf);
        Assert.True(Item(menu, "bienhinh_goccay").tBuyed.ActiveSelf);
        Assert.Equal(("USE", button.gray), (button.TextBtn.Text, button.TextBtn.Color));
        Assert.Equal(1, engine.Count(FrontEndSounds.Click));
    }

    [Fact]
    public void EveryDisguiseHasItsOwnSpriteAndAPrice()
    {
        var engine = FrontEndFixture.Create();
        Assert.True(FrontEndData.Disguises.Length >= 6);
        // Names must be unique because each serves as ownership key and sprite name. Two entries
        // sharing one would be bought together.
        Assert.Equal(FrontEndData.Disguises.Length, FrontEndData.Disguises.Select(d => d.Name).Distinct().Count());
        foreach (var d in FrontEndData.Disguises) Assert.True(engine.Art.Has(d.Name), d.Name);
        // The first entry is skipped, so it alone may be free.
        Assert.All(FrontEndData.Disguises.Skip(1), d => Assert.True(d.Price > 0));
        foreach (var name in new[] { "bienhinh_goccay", "bienhinh_bingo", "bienhinh_bingo2" })
            Assert.Contains(FrontEndData.Disguises, d => d.Name == name);
    }
}
