using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

/// <summary>
/// Levels played from start to gate by the kept input scripts, with the ninja's real run, jump
/// and double jump: proof that every jump on the way can be made.
/// </summary>
public class ScriptedLevelTests
{
    [Fact]
    public void Truc2CanBePlayedFromTheStartThroughItsGate()
    {
        var engine = LevelFixture.Create(realNinja: true);
        var trace = ScriptedPlay.Play(engine, "Truc2", "truc2-to-gate.txt", 1600);
        var inLevel = trace.Where(t => t.Scene == "Truc2" && t.Life > 0).ToList();

        Assert.DoesNotContain(inLevel, t => t.Dying);
        Assert.Equal(3, inLevel.Max(t => t.Scroll));
        Assert.Contains(inLevel, t => t.Checkpoint > 30f && t.Checkpoint < 32f);
        Assert.Contains(inLevel, t => t.Checkpoint > 54f && t.Checkpoint < 56f);
        Assert.Equal(4, inLevel.Max(t => t.Life));
        Assert.Contains(inLevel, t => t.Shielded);
        Assert.True(inLevel.Max(t => t.Coin) > 40, "coins along the way");

        // The results panel shows, then the map.
        Assert.Equal(MainEventsLog.MapScene, engine.ActiveScene.Name);
        Assert.Equal(3, engine.Settings.GetInt(SaveKeys.ScrollKey("Truc2")));
        Assert.Equal(1, engine.Settings.GetInt("Truc3"));
        Assert.Equal(inLevel.Last().Coin, engine.Settings.GetInt(SaveKeys.Coin));
    }

    [Theory]
    [InlineData("Truc1", "truc1-to-the-gate.txt", 2300, "Truc2")]
    [InlineData("Truc3", "truc3-to-the-gate.txt", 1500, "Truc4")]
    public void AKeptKeyScriptPlaysTheLevelToItsGateAndTheMap(string level, string script, int frames, string unlocked)
    {
        // As a player who has closed Truc1's guides before; their pauses would shift the script.
        var engine = LevelFixture.Create(s => { s.SetInt("GuideTruc1Run", 1); s.SetInt("GuideTruc1Wall", 1); }, realNinja: true);
        var trace = ScriptedPlay.Play(engine, level, script, frames);

        Assert.DoesNotContain(trace, t => t.Scene == level && t.Dying);
        Assert.Equal(MainEventsLog.MapScene, engine.ActiveScene.Name);
        Assert.Equal(1, engine.Settings.GetInt(unlocked));
    }

    [Fact]
    public void TheDeathYardBurnsTheNinjaThenHisJumpOverTheFlamesLandsHimOnTheSpikes()
    {
        var engine = LevelFixture.Create(realNinja: true);
        var trace = ScriptedPlay.Play(engine, "DeathYard", "deathyard-fire-spikes.txt", 600);
        // The first frame of each death, and where it happened.
        var deaths = trace.Where((t, i) => t.Dying && i > 0 && !trace[i - 1].Dying).ToList();

        Assert.Equal(2, deaths.Count);
        Assert.InRange(trace[deaths[0].N - 2].X, 13.5f, 17f);
        Assert.InRange(trace[deaths[1].N - 2].X, 23.5f, 27f);
        Assert.Equal(new[] { 2, 1 }, deaths.Select(d => d.Life).ToArray());
        // Between the two he was back at the checkpoint and alive.
        Assert.Contains(trace, t => t.N > deaths[0].N && t.N < deaths[1].N && !t.Dying && t.X < 11f);
    }
}
