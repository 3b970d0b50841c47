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
