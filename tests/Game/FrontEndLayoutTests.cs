/*
 * Takes the front end through its screens and checks that no two visible buttons cover each other.
 * The test visits the menu, four map chapters, four upgrade tabs, the shop and the level picker;
 * at each stop Overlaps compares the buttons' screen rectangles pair by pair, and what it finds
 * gathers in one list.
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
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
            {
                var a = buttons[i]; var b = buttons[j];
                if (a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform)) continue;
                var (amin, asize) = a.Rect.ScreenRect();
                var (bmin, bsize) = b.Rect.ScreenRect();
                // Being clear on one axis is enough, and rectangles that only touch count as
                // apart: if a spans 0 to 100 across and b starts at 100, 0 + 100 <= 100 holds.
                bool apart = amin.X + asize.X <= bmin.X || bmin.X + bsize.X <= amin.X || amin.Y + asize.Y <= bmin.Y || bmin.Y + bsize.Y <= amin.Y;
                if (!apart) found.Add($"{a.GameObject.Name} / {b.GameObject.Name}");
            }
        return found;
    }

    static Scene Menu(Engine engine)
    {
        // Both settings are written before the load, so that code reading them while the scene
        // starts finds these values.
        engine.Settings.SetInt("G11", 1);
        engine.Settings.SetInt("RateCountDown", 50);
        return engine.Load("Select");
    }

    [Fact]
    public void NoTwoButtonsOverlapOnAnyScreen()
    {
        var engine = FrontEndFixture.Create();
        var problems = new List<string>();
        void Check(string where, Scene s) => problems.AddRange(Overlaps(s).Select(o => $"{where}: {o}"));

        var menu = Menu(engine);
        Check("home", menu);
        var map = menu.OpenMap();
        engine.Run(1);
        foreach (var chapter in new[] { "Truc", "Rung", "Nui", "Boss" })
        {
            // One chapter is switched on and the other three off, so that each is judged by
            // itself.
            foreach (var c in new[] { "Truc", "Rung", "Nui", "Boss" }) map.Child(c).SetActive(c == chapter);
            menu.Obj(chapter == "Boss" ? "Boss1" : chapter + "1").Click();
            engine.Seconds(1.2f);
            Check(chapter, menu);
        }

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
        // Asserted once at the end, so a single run reports the overlaps of all the screens.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
