/*
 * Checks the four upgrade trees of the menu: Dash, Star, Health and Disguise. Each test opens the
 * upgrades panel through OpenUpgrades with a prepared purse and level, brings up a tree by its
 * tab, clicks nodes or the Upgrade button, and compares the tree's state with the settings. A
 * stored level is also the zero-based index of the next node to buy, which is why the tests use it
 * to look up prices and to index v and br.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class FrontEndTreeTests
{
    /// <summary>
    /// Writes the settings before loading "Select", so the trees find the prepared level and purse
    /// when they open. A setup passed in runs last and can override the values set here.
    /// </summary>
    static (Engine Engine, Scene Menu) OpenUpgrades(Action<SettingsStore> setup = null)
    {
        var engine = FrontEndFixture.Create();
        engine.Settings.SetFloat("AudioValue", 1f);
        engine.Settings.SetInt("G11", 1);
        setup?.Invoke(engine.Settings);
        var menu = engine.Load("Select");
        menu.Obj("MainMenu").Child("Upgrades").Click();
        engine.Run(1);
        return (engine, menu);
    }

    /// <summary>
    /// Opens the tab of the tree of type T. The tab is found by name, "Tab" plus the name of the
    /// tree's object, so renaming one without the other breaks this.
    /// </summary>
    static T Show<T>(Scene menu) where T : StarTree
    {
        var tree = menu.One<T>();
        menu.Obj("Tab" + tree.GameObject.Name).Click();
        return tree;
    }

    /// <summary>
    /// Seven texts for each tree, in node order; the text of node k is at index k - 1.
    /// </summary>
    public static TheoryData<string, string[]> Texts => new()
    {
        { "Dash", new[] { "Cooldown -1s", "Cooldown -1s", "Cooldown -1s", "Cooldown -1s", "Cooldown -1s", "Cooldown -1s",
            "Cooldown -1s                       Destroys bear traps" } },
        { "Star", new[] { "Critical chance +3%", "Critical chance +3%", "Critical chance +4%", "Critical chance +4%",
            "Critical chance +5%", "Critical chance +5%", "Critical chance +5%" } },
        { "Health", new[] { "Maximum life +1", "Shield duration +2s", "Maximum life +1", "Shield duration +2s",
            "Maximum life +1", "Shield duration +3s", "Maximum life +1" } },
        { "Disguise", new[] { "Cooldown -1s", "Disguise duration +1s", "Cooldown -1s", "Disguise duration +1s",
            "Cooldown -1s", "Disguise duration +1s", "Cooldown -2s" } },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void EveryNodeShowsItsTextAndPrices(string treeName, string[] expected)
    {
        var (_, menu) = OpenUpgrades();
        var panel = menu.Obj(treeName);
        menu.Obj("Tab" + treeName).Click();
        var tree = panel.GetComponent<StarTree>();
        // Node names run from 1 to 7 and the arrays from 0 to 6. Clicking a node only selects it,
        // so one pass with no purse set up can read all the texts and prices.
        for (int k = 1; k <= 7; k++)
        {
            panel.Child("Node" + k).Click();
            Assert.Equal(expected[k - 1], tree.infoText.Text);
            Assert.Equal(FrontEndData.NodeCoins[k - 1].ToString(), tree.coinPriceText.Text);
            Assert.Equal(FrontEndData.NodeDiamonds[k - 1].ToString(), tree.dmPriceText.Text);
        }
    }

    [Theory]
    [InlineData("Dash", "DashLevel")]
    [InlineData("Star", "FiLevel")]
    [InlineData("Health", "HPLevel")]
    [InlineData("Disguise", "TransLevel")]
    public void ExactlyThePriceBuysTheNextNodeAndLeavesNothing(string treeName, string key)
    {
        // At level 2 the next node is index 2, the third. The purse holds exactly its price, so a
        // check asking for more than the price would refuse here.
        var (engine, menu) = OpenUpgrades(prefs =>
        {
            prefs.SetInt(key, 2);
            prefs.SetInt("Coin", FrontEndData.NodeCoins[2]);
            prefs.SetInt("DM", FrontEndData.NodeDiamonds[2]);
        });
        menu.Obj("Tab" + treeName).Click();
        var tree = menu.Obj(treeName).GetComponent<StarTree>();
        Assert.Equal(upko.okUpDc, tree.up);
        Assert.Equal(tree.Sang, tree.upgrageText.Color);
        Assert.True(tree.v[2].ActiveSelf);

        menu.Obj(treeName).Child("Upgrade").Click();
        // The level goes from 2 to 3 and both currencies to 0. Node index 2 is now lit as bought,
        // index 3 is not, and the selection has moved on to index 3.
        Assert.Equal(3, engine.Settings.GetInt(key));
        Assert.Equal(0, engine.Settings.GetInt("Coin"));
        Assert.Equal(0, engine.Settings.GetInt("DM"));
        Assert.Equal(1, engine.Count(FrontEndSounds.Buy));
        Assert.True(tree.br[2].ActiveSelf);
        Assert.False(tree.br[3].ActiveSelf);
        Assert.True(tree.v[3].ActiveSelf);
        Assert.Equal("0", tree.coinText.Text);
    }

    [Fact]
    public void ANodeThatIsNotNextOrTooDearRefuses()
    {
        var (engine, menu) = OpenUpgrades(prefs =>
        {
            prefs.SetInt("FiLevel", 1);
            prefs.SetInt("Coin", 100000);
            // At level 1 the next node is index 1. Coins are plentiful and diamonds one short, so
            // a single missing currency is enough to refuse.
            prefs.SetInt("DM", FrontEndData.NodeDiamonds[1] - 1);
        });
        var tree = Show<StarTreeFi>(menu);
        Assert.Equal(upko.thieuTien, tree.up);
        Assert.Equal(tree.KoDuCoin, tree.upgrageText.Color);

        // Node3 is index 2, one beyond the next. It gives upRoi instead of thieuTien, so order is
        // judged before the purse.
        tree.GameObject.Child("Node3").Click();
        Assert.Equal(upko.upRoi, tree.up);
        Assert.Equal(tree.Toi, tree.upgrageText.Color);
        tree.GameObject.Child("Upgrade").Click();
        // A refusal leaves the level and coins untouched and plays the refusing sound once.
        Assert.Equal(1, engine.Settings.GetInt("FiLevel"));
        Assert.Equal(100000, engine.Settings.GetInt("Coin"));
        Assert.Equal(1, engine.Count(FrontEndSounds.Refuse));
    }

    [Fact]
    public void TheDashTreeAtSixShowsTheShieldAndItsLastNodeTops()
    {
        var (engine, menu) = OpenUpgrades(prefs =>
        {
            // With six nodes bought, only the last, index 6, is left to buy.
            prefs.SetInt("DashLevel", 6);
            prefs.SetInt("Coin", 50000);
            prefs.SetInt("DM", 500);
        });
        var tree = Show<StarTreeDash>(menu);
        Assert.True(tree.shield.ActiveSelf);
        Assert.True(tree.v[6].ActiveSelf);
        Assert.EndsWith("Destroys bear traps", tree.infoText.Text);

        tree.GameObject.Child("Upgrade").Click();
        Assert.Equal(7, engine.Settings.GetInt("DashLevel"));
        Assert.Equal(upko.upRoi, tree.up);
        // The first click bought the last node, so this one has nothing to buy. The level must
        // stop at 7, and the single refusing sound belongs to this click.
        tree.GameObject.Child("Upgrade").Click();
        Assert.Equal(7, engine.Settings.GetInt("DashLevel"));
        Assert.Equal(1, engine.Count(FrontEndSounds.Refuse));
    }

    [Fact]
    public void OpeningATreeCreatesItsKeysAndSelectsTheFirstNode()
    {
        var (engine, menu) = OpenUpgrades();
        // No tab is clicked and no level or purse was written, so the keys found below were
        // created by opening the panel. With an empty purse even the first node is too dear.
        var tree = menu.One<StarTreeDash>();
        Assert.True(engine.Settings.HasKey("DashLevel"));
        Assert.True(engine.Settings.HasKey("Coin"));
        Assert.True(tree.v[0].ActiveSelf);
        Assert.False(tree.shield.ActiveSelf);
        Assert.Equal(upko.thieuTien, tree.up);
    }
}
