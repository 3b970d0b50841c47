/*
 * Checks the content around the ninja's skills: registered sprites, the parts the skill yard
 * needs, the layout of the HUD bars, the contrast of board texts and the trail of dash ghosts. The
 * sprite and ghost tests use the small NinjaSkillArena, while the others load the SkillYard level
 * through LevelFixture with the real ninja. Each test case builds its own engine, so the cases can
 * run in any order.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class NinjaSkillContentTests
{
    [Theory]
    [InlineData(FiTieuPool.LeftStarTemplate)]
    [InlineData(FiTieuPool.RightStarTemplate)]
    [InlineData(StarTemplates.GoldenLeft)]
    [InlineData(StarTemplates.GoldenRight)]
    [InlineData(NinjaSkillTemplates.Ghost)]
    [InlineData(NinjaSkillTemplates.Diamond)]
    [InlineData("WoodPost")]
    [InlineData("MetalPlate")]
    [InlineData("StrawDummy")]
    [InlineData("PushCrate")]
    [InlineData(YardPropTemplates.ShieldPickup)]
    [InlineData("Ninja")]
    public void EverySpriteASkillTemplateShowsIsRegistered(string template)
    {
        var a = new NinjaSkillArena();
        var go = a.Scene.Instantiate(a.Engine.Templates.Get(template), new Vector3(0f, 20f, 0f));
        // Renderers without a sprite are skipped, since they name nothing to look up.
        foreach (var sr in go.GetComponentsInChildren<SpriteRenderer>(true).Where(s => s.Sprite != null))
            Assert.True(a.Engine.Art.Has(sr.Sprite), $"missing sprite '{sr.Sprite}' on {sr.Name}");
    }

    [Fact]
    public void TheSkillYardLoadsWithTheStarRingsAndTheNinjasSkillParts()
    {
        var engine = LevelFixture.Create(realNinja: true);
        var m = LevelFixture.Load(engine, "SkillYard");
        var pool = engine.ActiveScene.FindWithTag("Pool").GetComponent<FiTieuPool>();
        Assert.Equal(FiTieuPool.DefaultRingSize, pool.FiL.Length);
        Assert.Equal(FiTieuPool.DefaultRingSize, pool.FiR.Length);
        var ninja = m.NinjaMovScript;
        // The ninja must hold the very pool that the tag finds, not a second one with equal rings.
        Assert.Same(pool, ninja.fiPool);
        Assert.NotNull(ninja.GetComponent<NinjaSkillKeys>());
        Assert.Equal(NinjaSkillTemplates.Ghosts, ninja.MySpriteOBJ.GetComponent<PlayerDash>().DGhost.Length);
        Assert.NotNull(ninja.dm);
        foreach (var tag in new[] { "Wood", "Metal", "Enemy", "PL", "BV" })
            Assert.NotNull(engine.ActiveScene.FindWithTag(tag));
    }

    // The hold gauge and the disguise's time-left bar must not lie over the ninja where he stands after the fade.
    [Theory]
    [InlineData(nameof(MainEventsLog.fiGSlideBorder))]
    [InlineData(nameof(MainEventsLog.Trans2CoolDown))]
    public void TheSkillBarsKeepClearOfTheStandingNinja(string bar)
    {
        var engine = LevelFixture.Create(realNinja: true);
        var m = LevelFixture.Load(engine, "SkillYard");
        // 150 frames are 2.5 s, which lets the fade and his run-in finish before his place on
        // screen is measured.
        engine.Run(150, 1f / 60f);
        var cam = engine.ActiveScene.FindWithTag("Cam").GetComponent<Camera>();
        var ninja = m.NinjaMovScript.Transform.Position;
        var centre = cam.WorldToScreenPoint(ninja);
        // Half the ninja's box in pixels: he is taken as 1.2 units wide and 2.1 high, centred on
        // his position.
        var half = new Vector2(0.6f, 1.05f) * cam.PixelsPerUnit;

        // The bar is looked up by name, so it must stay a public field of the manager that holds a
        // UIImage.
        var image = (UIImage)typeof(MainEventsLog).GetField(bar).GetValue(m);
        var (min, size) = image.GetComponent<UIRect>().ScreenRect();
        var max = min + size;
        // Two boxes overlap when their spans cross on both axes. The comparisons are strict, so a
        // bar that just touches his edge still passes.
        bool overlaps = min.X < centre.X + half.X && max.X > centre.X - half.X
            && min.Y < centre.Y + half.Y && max.Y > centre.Y - half.Y;
        Assert.False(overlaps, $"{bar} spans {min}..{max}, the ninja {centre - half}..{centre + half}");
    }

    // Words written straight on the paper of the pause and settings boards (not on their buttons) must stand out from it.
    [Theory]
    [InlineData("PauseCanvas")]
    [InlineData("SettingCanvas")]
    public void TheBoardsWordsReadOnTheirPaper(string panel)
    {
        var engine = LevelFixture.Create(realNinja: true);
        LevelFixture.Load(engine, "SkillYard");
        var board = engine.ActiveScene.FindIncludingInactive(panel);
        // The weights add up to 1, so a grey keeps its own value and the 0.4 gap below is on the
        // same scale as the colour channels.
        static float Luma(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
        // Text with a button above it in the hierarchy is left out, because it lies on the button
        // and not on the paper.
        var onPaper = board.GetComponentsInChildren<UIText>(true)
            .Where(t => t.GameObject.GetComponentInParent<UIButton>() == null).ToList();
        // Without this check a board with no such text would pass, as the loop would have nothing
        // to test.
        Assert.NotEmpty(onPaper);
        foreach (var text in onPaper)
            Assert.True(MathF.Abs(Luma(text.Color) - Luma(LevelUi.Paper)) > 0.4f, $"'{text.Text}' is hard to read on the paper");
    }

    [Fact]
    public void TheDashStateLeavesEachGhostInTurn()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        var dash = n.MySpriteOBJ.GetComponent<PlayerDash>();
        n.Button_Dash_press();
        // 0.45 s outlasts the 0.4 s dash, so the whole trail has been laid by now.
        a.Seconds(0.45f);
        Assert.All(dash.DGhost, g => Assert.True(g.Transform.Position.X > 0.5f, $"{g.Name} left behind on the way"));
        // He dashes to the right, so ghosts dropped in array order have rising X. Sorting must
        // therefore leave the list unchanged.
        var xs = dash.DGhost.Select(g => g.Transform.Position.X).ToList();
        Assert.Equal(xs.OrderBy(x => x), xs);
    }
}
