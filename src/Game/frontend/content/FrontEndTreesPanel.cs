/*
 * Builds the upgrade screen, hidden, and returns its root for the caller to show. BuildTree makes
 * one full-size panel per StarTree type, puts the tree component on that panel and fills its lists
 * and text fields, so the tree itself handles selecting and buying. Build then lays tabs over the
 * panels and uses Switch so that a tab shows its own tree and hides the others. The first tree is
 * the one left open.
 */
using NinjaPath.Runtime;
using static NinjaPath.Game.FrontEndUi;

namespace NinjaPath.Game;

/// <summary>The upgrade screen: four trees of seven nodes behind four tabs.</summary>
public static class FrontEndTreesPanel
{
    public const float NodeSpacing = 140f;

    public static GameObject Build(FrontEndMenuScene.Parts p)
    {
        var screen = Hidden(Node(p.Canvas, "Upgrades", Vector2.Zero, new Vector2(1280, 720)));
        Panel(screen, "Shade", Vector2.Zero, new Vector2(1180, 660), DarkPanel);
        var trees = new GameObject[]
        {
            BuildTree<StarTreeDash>(screen, p, "Dash", FrontEndArt.TreeIcons[0]),
            BuildTree<StarTreeFi>(screen, p, "Star", FrontEndArt.TreeIcons[1]),
            BuildTree<StarTreeHP>(screen, p, "Health", FrontEndArt.TreeIcons[2]),
            BuildTree<StarTreeTrans>(screen, p, "Disguise", FrontEndArt.TreeIcons[3]),
        };
        var tabs = new UIButton[trees.Length];
        var lit = new GameObject[trees.Length];
        for (int i = 0; i < trees.Length; i++)
        {
            // The tabs are centred at -390, -130, 130 and 390, which leaves 40 pixels between
            // buttons 220 wide.
            tabs[i] = Button(screen, "Tab" + trees[i].Name, trees[i].Name, new Vector2(-390 + i * 260, -230), new Vector2(220, 60));
            tabs[i].IsDefault = i == 0;
            // The open tree's tab carries a gold bar.
            lit[i] = Panel(tabs[i].GameObject, "Open", new Vector2(0, 36), new Vector2(200, 8), GoldText);
        }
        // This needs a loop of its own, because each tab's hide list includes the gold bars of the
        // others, and they exist only once the first loop is done.
        for (int i = 0; i < trees.Length; i++)
        {
            int open = i;
            // Each tab shows two objects and hides the other six. ToArray runs the filter at once,
            // so the list is fixed here.
            Switch(tabs[i], new[] { trees[i], lit[i] }, trees.Concat(lit).Where(g => g != trees[open] && g != lit[open]).ToArray());
            tabs[i].Bind(p.Menu, nameof(mainlv.ClickNomal));
            if (i > 0) { trees[i].SetActive(false); lit[i].SetActive(false); }
        }
        // Back swaps the whole screen for Home and does not touch the trees, so it does not itself
        // reset which one is open.
        var back = Button(screen, "Back", "Back", new Vector2(-500, 270), new Vector2(160, 56), DarkPanel);
        back.IsCancel = true;
        Switch(back, new[] { p.Home }, new[] { screen });
        return screen;
    }

    static GameObject BuildTree<T>(GameObject screen, FrontEndMenuScene.Parts p, string name, string icon) where T : StarTree, new()
    {
        var panel = Node(screen, name, Vector2.Zero, new Vector2(1280, 720));
        var tree = panel.AddComponent<T>();
        tree.main = p.Main;
        // Inside the panel, above the tabs.
        (tree.coinText, tree.dmText) = FrontEndMapPanel.Purse(panel, new Vector2(-460, -295));
        // All four trees get the same price lists, in node order.
        tree.coinPrice.AddRange(FrontEndData.NodeCoins);
        tree.dmPrice.AddRange(FrontEndData.NodeDiamonds);
        Panel(panel, "Icon", new Vector2(-540, -110), new Vector2(90, 90), Color.White, icon);

        // The chain the nodes hang on, drawn first so the nodes sit over it.
        Panel(panel, "Chain", new Vector2(-420 + 3 * NodeSpacing, -110), new Vector2(6 * NodeSpacing, 8), FrontEndArt.ChainColor);
        for (int k = 1; k <= StarTree.Nodes; k++)
        {
            // A null text makes Button skip its own label; the step number is added under the node
            // instead.
            var node = Button(panel, "Node" + k, null, new Vector2(-420 + (k - 1) * NodeSpacing, -110), new Vector2(96, 96), Color.White);
            node.GameObject.GetComponent<UIImage>().Sprite = FrontEndArt.NodeOff;
            // Sellect receives k counted from 1, while the entries added to br and v for the same
            // node sit at index k - 1.
            node.Bind(panel, nameof(StarTree.Sellect), k);
            tree.br.Add(Hidden(Panel(node.GameObject, "Lit", Vector2.Zero, new Vector2(96, 96), Color.White, FrontEndArt.NodeOn)));
            // At 120 pixels over a node of 96, the marker shows as a rim of 12 on each side.
            tree.v.Add(Hidden(Panel(node.GameObject, "Selected", Vector2.Zero, new Vector2(120, 120), Color.White, FrontEndArt.Marker)));
            Label(node.GameObject, "Step", k.ToString(), new Vector2(0, 68), new Vector2(60, 30), 22f);
        }
        if (tree is StarTreeDash dash)
            dash.shield = Hidden(Panel(panel, "Shield", new Vector2(560, -110), new Vector2(80, 80), Color.White, FrontEndArt.ShieldMark));

        tree.infoText = Label(panel, "Info", "", new Vector2(0, 10), new Vector2(1100, 50), 30f);
        Panel(panel, "PriceCoinIcon", new Vector2(-190, 85), new Vector2(44, 44), Color.White, FrontEndArt.Coin);
        tree.coinPriceText = Label(panel, "PriceCoins", "0", new Vector2(-100, 85), new Vector2(140, 44), 28f, GoldText);
        Panel(panel, "PriceDmIcon", new Vector2(40, 85), new Vector2(44, 44), Color.White, FrontEndArt.Diamond);
        tree.dmPriceText = Label(panel, "PriceDiamonds", "0", new Vector2(120, 85), new Vector2(120, 44), 28f);
        var upgrade = Button(panel, "Upgrade", "Upgrade", new Vector2(0, 170), new Vector2(260, 70), DarkPanel, 34f);
        upgrade.Bind(panel, nameof(StarTree.UpgrageIt));
        // LabelOf looks for a child named "Label", which exists because this button was given a
        // text.
        tree.upgrageText = LabelOf(upgrade);
        return panel;
    }
}
