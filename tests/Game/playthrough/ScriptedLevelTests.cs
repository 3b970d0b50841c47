using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

/// <summary>Kept input scripts played against a level with the ninja's real moves.</summary>
public class ScriptedLevelTests
{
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
