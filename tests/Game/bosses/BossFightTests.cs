/*
 * Plays the Boss1 arena through to its ending with a bot at the keys, and checks from the map
 * screen when that arena can be entered. Each call of the bot's Step decides, sets the keys and
 * runs one engine frame, so the win test is a bounded loop of steps followed by checks on scene,
 * health and settings. The map test seeds the settings while the engine is created, then works the
 * menu by clicks.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class BossFightTests
{
    [Fact]
    public void TheSerpentCanBeBeatenOnTheDefaultUpgradesFromTheArenaStartToTheEnding()
    {
        var engine = LevelFixture.Create(realNinja: true);
        LevelFixture.Load(engine, "Boss1");
        var m = LevelFixture.Manager(engine);
        var scene = engine.ActiveScene;
        var bot = new BossFightBot(engine);
        var loads = new List<string>();
        engine.Scenes.SceneLoaded += s => loads.Add(s.Name);
        // Allows 14,400 frames of 1/60 s, 240 seconds of play, and stops as soon as the active
        // scene changes.
        for (int f = 0; f < 60 * 240 && engine.ActiveScene == scene; f++) bot.Step();

        Assert.True(engine.Scenes.ActiveSceneName == OrochiBoss.EndScene,
            $"not won: boss hp {bot.Boss.hp}, deaths {m.chet}: {string.Join(" | ", bot.Deaths)}");
        Assert.Equal(new[] { OrochiBoss.EndScene }, loads);
        Assert.Equal(0, bot.Boss.hp);
        Assert.Subset(bot.Seen, new HashSet<string> { "Summon", "Soul", "Stab", "Die" });
        // The first meeting showed the chat and remembers it.
        Assert.Equal(1, engine.Settings.GetInt(SaveKeys.S1));
    }
}

public class BossFromTheMapTests
{
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void TheArenaStartsFromTheMapOnceTheMountainScrollsOpenItsChapter(int scrolls, bool opens)
    {
        var engine = LevelFixture.Create(prefs =>
        {
            prefs.SetFloat("AudioValue", 1f);
            prefs.SetInt("MusicOn", 1);
            prefs.SetInt("G11", 1);
            prefs.SetInt("RateCountDown", 50);
            foreach (var stem in new[] { "Truc", "Rung", "Nui" })
                for (int n = 1; n <= 15; n++) prefs.SetInt(stem + n, 1);
            // Deals the scrolls out three to a level: 29 gives Nui1 to Nui9 three each and Nui10
            // two, while 30 gives Nui10 its third.
            for (int left = scrolls, n = 1; left > 0; n++, left -= 3) prefs.SetInt("Nui" + n + "Scroll", Math.Min(3, left));
            prefs.SetInt("Boss1", 1);
        });
        var menu = engine.Load("Select");
        menu.OpenMap();
        engine.Run(1);
        Assert.True(menu.Obj("Boss").ActiveSelf);

        menu.Obj("Boss1").Click();
        menu.Obj("Boss1").Click();
        engine.Run(2);

        Assert.Equal(opens ? "Boss1" : "Select", engine.Scenes.ActiveSceneName);
        if (opens) Assert.NotNull(engine.ActiveScene.FindObjectOfType<OrochiBoss>(includeInactive: true));
    }
}
