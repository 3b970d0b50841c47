/*
 * Checks the line that tells a player how much a refused purchase lacks. The wording is tested
 * directly through ShortNotice.Shortfall, then in place at an upgrade tree, the disguise shop and
 * the level's paid checkpoint, each with a purse short by a known amount. The notice is looked up
 * in the active scene after the refusal, and its strip and label are read.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>Every refused purchase says what is missing; the paid checkpoint shows its price.</summary>
public class ShortfallTests
{
    /// <summary>
    /// Looks among inactive objects too and searches afresh on each call, so it serves the menu and
    /// a level alike.
    /// </summary>
    static ShortNotice Notice(Engine engine) => engine.ActiveScene.FindIncludingInactive(ShortNotice.ObjectName).GetComponent<ShortNotice>();

    /// <summary>
    /// The arguments are the amounts missing, not the price or the purse. Zero or less means
    /// nothing is missing: -5 coins is a surplus and gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(500, 0, "Not enough coins: 500 more needed")]
    [InlineData(0, 3, "Not enough diamonds: 3 more needed")]
    [InlineData(10, 2, "Not enough coins and diamonds: 10 coins and 2 diamonds more needed")]
    [InlineData(0, 0, "")]
    [InlineData(-5, 0, "")]
    public void TheShortfallNamesWhatIsMissing(int coins, int diamonds, string text)
        => Assert.Equal(text, ShortNotice.Shortfall(coins, diamonds));

    [Fact]
    public void ATreeNodeTooDearSaysByHowMuchAndTheNoticeGoesAgain()
    {
        var engine = FrontEndFixture.Create();
        engine.Settings.SetInt("G11", 1);
        engine.Settings.SetInt("FiLevel", 1);
        engine.Settings.SetInt("Coin", 100000);
        // At level 1 the next node is index 1. Coins are ample and diamonds two short, so only
        // diamonds may be named, with the number 2.
        engine.Settings.SetInt("DM", FrontEndData.NodeDiamonds[1] - 2);
        var menu = engine.Load("Select");
        menu.Obj("MainMenu").Child("Upgrades").Click();
        engine.Run(1);
        var tree = menu.One<StarTreeFi>();
        menu.Obj("Tab" + tree.GameObject.Name).Click();
        tree.GameObject.Child("Upgrade").Click();

        var notice = Notice(engine);
        Assert.True(notice.strip.ActiveInHierarchy);
        Assert.Equal("Not enough diamonds: 2 more needed", notice.label.Text);
        // A moment past the notice's own display time, when the strip must be hidden again.
        engine.Seconds(ShortNotice.Seconds + 0.1f);
        Assert.False(notice.strip.ActiveSelf);
    }

    [Fact]
    public void BuyingADisguiseOneCoinShortSaysSo()
    {
        var price = FrontEndData.Disguises.First(d => d.Name == "bienhinh_bingo2").Price;
        var engine = FrontEndFixture.Create();
        engine.Settings.SetInt("G11", 1);
        engine.Settings.SetInt("Coin", price - 1);
        var menu = engine.Load("Select");
        menu.Obj("MainMenu").Child("Shop").Click();
        engine.Run(1);
        // The first click picks the disguise and the second, on the ChoiseBtn object, tries to buy
        // it.
        menu.Obj("bienhinh_bingo2").Click();
        menu.One<ChoiseBtn>().GameObject.Click();
        Assert.True(Notice(engine).strip.ActiveInHierarchy);
        Assert.Equal("Not enough coins: 1 more needed", Notice(engine).label.Text);

        // The line only tells: a press where it lies over the shop's Back still goes back.
        var shop = menu.One<ChoiseBtn>().GameObject.Transform.Parent.GameObject;
        var back = shop.Child("Back").GetComponent<UIButton>();
        var (stripMin, stripSize) = Notice(engine).strip.GetComponent<UIImage>().Rect.ScreenRect();
        var (backMin, backSize) = back.Rect.ScreenRect();
        // The shared area of two rectangles runs from the larger of their minimums to the smaller
        // of their maximums. It exists only if the minimum is below the maximum on both axes;
        // otherwise the press below would prove nothing, hence the check.
        var overlapMin = Vector2.Max(stripMin, backMin);
        var overlapMax = Vector2.Min(stripMin + stripSize, backMin + backSize);
        Assert.True(overlapMin.X < overlapMax.X && overlapMin.Y < overlapMax.Y, "the line no longer lies over Back: pick another button");
        // The middle of the shared area lies on the strip and on Back at once. Press and release
        // get a frame each to make a full click.
        engine.Input.SetMousePosition((overlapMin + overlapMax) / 2f);
        engine.Input.SetMouseButton(0, true);
        engine.RunFrame(1f / 60f);
        engine.Input.SetMouseButton(0, false);
        engine.RunFrame(1f / 60f);
        // The strip is still up, so it did lie over the button during the press, and the shop has
        // closed, so the press reached Back through it.
        Assert.True(Notice(engine).strip.ActiveInHierarchy);
        Assert.False(shop.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FlagShowsItsPriceAndAPressThePurseCannotPaySaysWhy(bool byKey)
    {
        var engine = LevelFixture.Create(realNinja: true);
        var m = LevelFixture.Load(engine);
        m.FadeIn();
        m.FadeInDone();
        engine.RunFrame(1f / 60f);
        var price = engine.ActiveScene.FindIncludingInactive("checkButton").GetComponentsInChildren<UIText>(true).Single(t => t.Name == "Price");
        Assert.Equal(MainEventsLog.CheckPriceText(m.checkCoin, m.checkDm), price.Text);
        Assert.Contains(m.checkCoin.ToString(), price.Text);

        // Coins are 40 short and diamonds exactly enough, so the text must name coins only. The
        // fields are set directly, so CheckEnough is called to bring the checkpoint's state in
        // line with them.
        m.coin = m.checkCoin - 40;
        m.dM = m.checkDm;
        m.CheckEnough();
        // The key and the button on screen are two ways to the same purchase, and both must
        // explain the refusal.
        if (byKey) { engine.Input.SetKey(Key.C, true); engine.RunFrame(1f / 60f); }
        else
        {
            var check = LevelFixture.Button(engine, "PlaySkillsCanvas", "checkButton");
            check.Press();
        }
        Assert.Equal("Not enough coins: 40 more needed", Notice(engine).label.Text);
        Assert.True(Notice(engine).strip.ActiveInHierarchy);
    }

    /// <summary>
    /// The word "coins" appears only when coins are the whole price; with diamonds as well the two
    /// numbers are joined by a plus, and a price of 0 coins is left out.
    /// </summary>
    [Theory]
    [InlineData(500, 0, "500 coins")]
    [InlineData(500, 2, "500 + 2 dm")]
    [InlineData(0, 2, "2 dm")]
    public void TheCheckpointPriceReads(int coins, int diamonds, string text)
        => Assert.Equal(text, MainEventsLog.CheckPriceText(coins, diamonds));
}
