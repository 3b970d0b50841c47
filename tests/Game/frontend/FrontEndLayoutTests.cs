/*
 * Walks the front end's screens and checks the geometry of what is visible: buttons and labels
 * that overlap, stick out of their picture, crowd the screen's edge or hold too much text. Screens
 * drives one engine through the menus and hands out each state in turn, and the helpers return
 * lists of problem descriptions for the scene they are given. The tests prefix each problem with
 * the screen it came from and fail once at the end, so one run reports them together. Menu writes
 * its settings before loading, and clicks are followed by simulated time where a screen needs to
 * settle.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class FrontEndLayoutTests
{
    /// <summary>Visible buttons of a scene whose rectangles overlap on screen (a button over its own child is fine).</summary>
    static List<string> Overlaps(Scene scene)
    {
        var buttons = scene.FindObjectsOfType<UIButton>().Where(b => b.Visible).ToList();
        var found = new List<string>();
        // Starting j after i compares each pair once and never a button with itself.
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
            {
                var a = buttons[i]; var b = buttons[j];
                if (a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform)) continue;
                var (amin, asize) = a.Rect.ScreenRect();
                var (bmin, bsize) = b.Rect.ScreenRect();
                // Rectangles are apart when one ends before the other begins on either axis.
                // Touching counts as apart: a button from x 0 to 100 and another starting at 100
                // are fine.
                bool apart = amin.X + asize.X <= bmin.X || bmin.X + bsize.X <= amin.X || amin.Y + asize.Y <= bmin.Y || bmin.Y + bsize.Y <= amin.Y;
                if (!apart) found.Add($"{a.GameObject.Name} / {b.GameObject.Name}");
            }
        return found;
    }

    static Scene Menu(Engine engine)
    {
        // Written before the load so that the scene already finds both values when it starts.
        engine.Settings.SetInt("G11", 1);
        engine.Settings.SetInt("RateCountDown", 50);
        return engine.Load("Select");
    }

    [Fact]
    public void NoTwoButtonsOverlapOnAnyScreen()
    {
        var engine = FrontEndFixture.Create();
        var problems = new List<string>();
        // Problems are collected rather than asserted here, so one bad screen does not hide the
        // others.
        void Check(string where, Scene s) => problems.AddRange(Overlaps(s).Select(o => $"{where}: {o}"));

        var menu = Menu(engine);
        Check("home", menu);
        var map = menu.OpenMap();
        engine.Run(1);
        foreach (var chapter in new[] { "Truc", "Rung", "Nui", "Boss" })
        {
            // Exactly one chapter page is left on; otherwise buttons of several pages, which share
            // the same space, would be compared with each other.
            foreach (var c in new[] { "Truc", "Rung", "Nui", "Boss" }) map.Child(c).SetActive(c == chapter);
            // The tap on the chapter's first level brings the play control out where that level
            // can be played, so it is part of the check. The boss chapter has the single level
            // Boss1.
            menu.Obj(chapter == "Boss" ? "Boss1" : chapter + "1").Click();
            // The page slides to its furthest level for about a second, so positions are read only
            // after that.
            engine.Seconds(1.2f);
            Check(chapter, menu);
        }

        // Loading the menu afresh closes the map, so its buttons are not mixed with those of the
        // next panel.
        menu = Menu(engine);
        menu.Obj("MainMenu").Child("Upgrades").Click();
        engine.Run(1);
        foreach (var tab in new[] { "Dash", "Star", "Health", "Disguise" })
        {
            menu.Obj("Tab" + tab).Click();
            Check(tab, menu);
        }

        menu = Menu(engine);
        menu.Obj("MainMenu").Child("Shop").Click();
        engine.Seconds(1.2f);
        menu.Obj("bienhinh_bingo").Click();
        Check("shop", menu);

        Check("picker", engine.Load("LevelSelect"));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Tests all four edges of inner against outer, each given as a minimum corner and a size.
    /// Slack is how far inner may stick out on a side: with 0.5, an outer left edge at 100 accepts
    /// an inner one at 99.5.
    /// </summary>
    static bool Inside((Vector2 Min, Vector2 Size) inner, (Vector2 Min, Vector2 Size) outer, float slack = 0.5f)
        => inner.Min.X >= outer.Min.X - slack && inner.Min.Y >= outer.Min.Y - slack
        && inner.Min.X + inner.Size.X <= outer.Min.X + outer.Size.X + slack
        && inner.Min.Y + inner.Size.Y <= outer.Min.Y + outer.Size.Y + slack;

    /// <summary>
    /// The climb starts at the parent, so a component on the scroll row's own object does not count
    /// as being in it.
    /// </summary>
    static bool InRow(Component c)
    {
        for (var t = c.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<UIScrollRow>() != null) return true;
        return false;
    }

    /// <summary>
    /// Visible buttons that stick out of the picture they sit on: a picture keeps its
    /// proportions inside its rectangle, so a box shaped unlike its art draws smaller than it is.
    /// </summary>
    static List<string> OffTheirPicture(Scene scene)
    {
        var found = new List<string>();
        // The climb goes on to the root, so a button is compared with each pictured ancestor and
        // not only the nearest. Ancestors without a sprite are passed over.
        foreach (var b in scene.FindObjectsOfType<UIButton>().Where(b => b.Visible))
            for (var t = b.Transform.Parent; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<UIImage>() is not { Sprite: { } sprite } img || img.Rect == null) continue;
                var art = scene.Engine.Art.Get(sprite);
                if (art == null) continue;
                var (min, size) = img.Rect.ScreenRect();
                // The smaller ratio is the scale at which the whole picture fits. A 200 by 100
                // rectangle with 50 by 50 art gives min(4, 2) = 2, so the picture is drawn 100 by
                // 100.
                float k = MathF.Min(size.X / art.Size.X, size.Y / art.Size.Y);
                var drawn = art.Size * k;
                // The picture is centred in its rectangle, so half of the unused room lies on each
                // side: in the 200 by 100 case it begins 50 in from the left.
                if (!Inside(b.Rect.ScreenRect(), (min + (size - drawn) / 2f, drawn)))
                    found.Add($"{b.GameObject.Name} is off the picture of {t.GameObject.Name}");
            }
        return found;
    }

    /// <summary>Visible buttons (not row content, which slides out of view by design) closer than a few pixels to the screen's edge.</summary>
    static List<string> AtTheEdge(Scene scene)
    {
        const float margin = 4f;
        // The allowed area is a corner and a size, so the margin is taken off the size twice: 4 on
        // each side shortens both dimensions by 8.
        var screen = (new Vector2(margin), new Vector2(InputState.ScreenWidth, InputState.ScreenHeight) - new Vector2(2 * margin));
        return scene.FindObjectsOfType<UIButton>()
            .Where(b => b.Visible && !InRow(b) && !Inside(b.Rect.ScreenRect(), screen, 0f))
            .Select(b => $"{b.GameObject.Name} touches the screen's edge").ToList();
    }

    /// <summary>Visible labels whose rectangles overlap (a label inside another's object is fine).</summary>
    static List<string> LabelOverlaps(Scene scene)
    {
        // Labels with no text draw nothing, so their rectangles may lie over others.
        var labels = scene.FindObjectsOfType<UIText>().Where(t => t.Visible && !string.IsNullOrEmpty(t.Text)).ToList();
        // An open pop-up shades everything under it: only its own labels are read then.
        var modal = scene.FindObjectsOfType<UIRect>()
            .FirstOrDefault(r => r.GameObject.ActiveInHierarchy && r.Transform.Find("Shade") != null && r.Transform.Find("Box") != null);
        // A pop-up is recognised by direct children named Shade and Box. Without one open, the
        // labels of the whole scene are compared.
        if (modal != null) labels = labels.Where(t => t.Transform.IsChildOf(modal.Transform)).ToList();
        var found = new List<string>();
        for (int i = 0; i < labels.Count; i++)
            for (int j = i + 1; j < labels.Count; j++)
            {
                var a = labels[i]; var b = labels[j];
                // Nested labels are skipped because a child's rectangle normally lies within its
                // parent's.
                if (a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform)) continue;
                var (amin, asize) = a.Rect.ScreenRect();
                var (bmin, bsize) = b.Rect.ScreenRect();
                bool apart = amin.X + asize.X <= bmin.X || bmin.X + bsize.X <= amin.X || amin.Y + asize.Y <= bmin.Y || bmin.Y + bsize.Y <= amin.Y;
                if (!apart) found.Add($"'{a.Text}' / '{b.Text}'");
            }
        return found;
    }

    /// <summary>Every screen of the front end a player can reach, with the menu's pop-ups open.</summary>
    static IEnumerable<(string Where, Scene Scene)> Screens()
    {
        // One engine serves the whole sequence, and the same menu object is changed between
        // yields. Each scene must therefore be examined before the next is asked for; collecting
        // the scenes in a list first would show the last state several times over.
        var engine = FrontEndFixture.Create();
        // The quit counter is due, so the quit press brings the board up.
        engine.Settings.SetInt("5", 1);
        engine.Settings.SetInt("Rate", 2);
        // The settings above have to be in place before this load.
        var menu = Menu(engine);
        yield return ("home", menu);
        menu.Obj("Quit").Click();
        yield return ("quit board", menu);
        // Each pop-up is put away before the next opens, because LabelOverlaps reads only the
        // first open one it finds.
        menu.Obj("QuitBoard").SetActive(false);
        menu.One<mainlv>().hd.SetActive(true);
        yield return ("hint", menu);
        menu.One<mainlv>().hd.SetActive(false);
        menu.One<mainlv>().RatePanel.SetActive(true);
        yield return ("rate panel", menu);
        menu.One<mainlv>().RatePanel.SetActive(false);
        menu.One<mainlv>().ShowComplete();
        yield return ("gift", menu);
        menu.One<mainlv>().addcoin.SetActive(false);

        // Truc open with 10 scrolls, so the next chapter shows its locked notice.
        for (int n = 1; n <= 5; n++) { engine.Settings.SetInt("Truc" + n, 1); engine.Settings.SetInt("Truc" + n + "Scroll", 2); }
        // The menu is loaded again so that the chapter pages start from the scroll counts just
        // stored.
        menu = Menu(engine);
        var map = menu.OpenMap();
        engine.Run(1);
        foreach (var chapter in new[] { "Truc", "Rung", "Nui", "Boss" })
        {
            // Pages are switched directly instead of with their arrows, so a chapter that is still
            // locked can be shown as well.
            foreach (var c in new[] { "Truc", "Rung", "Nui", "Boss" }) map.Child(c).SetActive(c == chapter);
            menu.Obj(chapter == "Boss" ? "Boss1" : chapter + "1").Click();
            engine.Seconds(1.2f);
            yield return ("map " + chapter, menu);
        }

        menu = Menu(engine);
        menu.Obj("MainMenu").Child("Upgrades").Click();
        engine.Run(1);
        foreach (var tab in new[] { "Dash", "Star", "Health", "Disguise" })
        {
            menu.Obj("Tab" + tab).Click();
            yield return ("upgrades " + tab, menu);
        }

        // A fresh menu puts the upgrades panel away before the shop is opened.
        menu = Menu(engine);
        menu.Obj("MainMenu").Child("Shop").Click();
        engine.Seconds(1.2f);
        menu.Obj("bienhinh_bingo").Click();
        yield return ("shop", menu);

        yield return ("picker", engine.Load("LevelSelect"));
        var opening = engine.Load("cot1");
        // The stories change with time, so each is advanced before it is yielded: 6 simulated
        // seconds for the opening and 16 for the ending. What gets checked is the screen at that
        // moment.
        engine.Seconds(6f);
        yield return ("opening story", opening);
        var ending = engine.Load("cotend");
        engine.Seconds(16f);
        yield return ("ending story", ending);
    }

    [Fact]
    public void ButtonsSitOnThePicturesTheyArePlacedOn()
    {
        // SelectMany asks for one screen, takes its problems and then moves on, which suits the
        // way Screens reuses its scene. ToList stores only the finished strings.
        var problems = Screens().SelectMany(s => OffTheirPicture(s.Scene).Select(p => $"{s.Where}: {p}")).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void ButtonsKeepClearOfTheScreensEdge()
    {
        // Row content is left out of this check, since a scroll row may carry its buttons past the
        // edge.
        var problems = Screens().SelectMany(s => AtTheEdge(s.Scene).Select(p => $"{s.Where}: {p}")).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void NoTwoLabelsOverlapOnAnyScreen()
    {
        var problems = Screens().SelectMany(s => LabelOverlaps(s.Scene).Select(p => $"{s.Where}: {p}")).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Visible labels whose text would run past their rectangle. In running text the menu's
    /// bold face averages just under half its size per character (measured on drawn screens),
    /// so the estimate flags only text plainly too long for its room.
    /// </summary>
    static List<string> TooLong(Scene scene)
        => scene.FindObjectsOfType<UIText>()
            .Where(t => t.Visible && !string.IsNullOrEmpty(t.Text) && t.Rect != null)
            .Where(t => t.Text.Length * t.FontSize * 0.5f > t.Rect.ScreenRect().Size.X)
            .Select(t => $"'{t.Text}' ({t.Text.Length * t.FontSize * 0.5f:0} px) in {t.Rect.ScreenRect().Size.X:0} px").ToList();

    [Fact]
    public void EveryLabelFitsItsRoom()
    {
        // Several labels on a screen can carry the same text in the same room; Distinct reports
        // such a problem once.
        var problems = Screens().SelectMany(s => TooLong(s.Scene).Select(p => $"{s.Where}: {p}")).Distinct().ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("Upgrades")]
    [InlineData("Shop")]
    public void APanelsContentsStayOnItsShade(string panel)
    {
        var engine = FrontEndFixture.Create();
        var menu = Menu(engine);
        menu.Obj("MainMenu").Child(panel).Click();
        // The panel gets time to finish opening, as its rectangles are read only once.
        engine.Seconds(1.2f);
        var screen = menu.Obj(panel);
        var shade = screen.Child("Shade").GetComponent<UIRect>().ScreenRect();
        // Only objects that draw a picture or a text are checked. Plain containers may be larger
        // than the shade, and the shade and the panel itself are the frame being measured against.
        var outside = screen.GetComponentsInChildren<UIRect>()
            .Where(r => r.GameObject.Name != "Shade" && r.GameObject.ActiveInHierarchy && r.GameObject != screen)
            .Where(r => r.GameObject.GetComponent<UIImage>() != null || r.GameObject.GetComponent<UIText>() != null)
            .Where(r => !Inside(r.ScreenRect(), shade))
            .Select(r => r.GameObject.Name).ToList();
        Assert.True(outside.Count == 0, string.Join(", ", outside));
    }

    [Fact]
    public void EveryDisguiseNameFitsOnItsCard()
    {
        var engine = FrontEndFixture.Create();
        var menu = Menu(engine);
        // Cards are looked up by the name in the data, so a disguise without a card fails here
        // too, by the exception Obj throws.
        foreach (var d in FrontEndData.Disguises)
        {
            var card = menu.Obj(d.Name);
            var label = card.Child("Label").GetComponent<UIText>();
            // The menu's bold face averages a little over half its size per character
            // (measured on the drawn cards); the card's width is the room there is.
            float estimate = label.Text.Length * label.FontSize * 0.55f;
            // Ten characters at size 20 are estimated at 110 pixels, so they need a card at least
            // that wide.
            Assert.True(estimate <= card.GetComponent<UIRect>().Size.X, $"'{label.Text}' is about {estimate} px wide on a {card.GetComponent<UIRect>().Size.X} px card");
        }
    }
}
