using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

/// <summary>The kept CreatureYard scripts, replayed headless: each shows what its header says.</summary>
public class ScriptedCreatureYardTests
{
    static void DiesAt((int N, float X, float Y, string Corpse) death, float from, float to, string corpse)
    {
        Assert.InRange(death.X, from, to);
        Assert.Equal(corpse, death.Corpse);
    }

    static bool Gone(CreatureYardPlay.Frame f, string name) => f.Gone.Split(',').Contains(name);

    [Fact]
    public void TheWalkerAndTheBeeKillTheNinjaThenHeJumpsOneAndStarsTheOther()
    {
        var r = CreatureYardPlay.Play("creatureyard-walker-bee.txt", 1300);
        Assert.Equal(2, r.Deaths.Count);
        DiesAt(r.Deaths[0], 69f, 74f, "plain");
        DiesAt(r.Deaths[1], 55f, 59f, "poison");
        // Over the walker without a scratch: his jump clears it.
        Assert.Contains(r.Frames, f => f.N > r.Deaths[0].N + 200 && f.N < r.Deaths[1].N && f.X < 65f && !f.Dying);
        Assert.Equal(1, r.Last.Kills);
        Assert.True(Gone(r.Last, CreatureTemplates.BeeName));
        Assert.Equal(1, r.Last.Life);
    }

    [Fact]
    public void TheFlyersPoisonATouchFromTheSideAndDieToALandingOnTop()
    {
        var r = CreatureYardPlay.Play("creatureyard-flyers.txt", 1800);
        Assert.Equal(2, r.Deaths.Count);
        DiesAt(r.Deaths[0], 38f, 42f, "poison");
        DiesAt(r.Deaths[1], 20f, 24f, "poison");
        // The bee to a star, then each flyer to a stomp that throws him higher than his own jump.
        var stomps = r.Frames.Where((f, i) => i > 0 && f.Kills > r.Frames[i - 1].Kills).ToList();
        Assert.Equal(3, stomps.Count);
        Assert.All(stomps.Skip(1), s => Assert.Contains(r.Frames, f => f.N > s.N && f.N < s.N + 40 && f.Y > 7f));
        Assert.True(Gone(r.Last, CreatureTemplates.FlyAName) && Gone(r.Last, CreatureTemplates.FlyingAName));
        Assert.False(r.Last.Dying);
    }

    [Fact]
    public void TheTurretsShootHimOnTheirLinesAndFallToStarsAndTheCarrierDropsOneHeart()
    {
        var r = CreatureYardPlay.Play("creatureyard-turrets.txt", 2100);
        Assert.Equal(2, r.Deaths.Count);
        DiesAt(r.Deaths[0], 103f, 115.5f, "shot");
        DiesAt(r.Deaths[1], 125f, 130f, "plain");
        // Each fired: the sniper before its kill, the arrow turret before its own.
        Assert.Contains(r.Frames, f => f.N < r.Deaths[0].N && f.Turrets.Contains("Sniper:Fire"));
        Assert.Contains(r.Frames, f => f.N < r.Deaths[1].N && f.Turrets.Contains("ArrowTurret:Fire"));
        Assert.Contains("Sniper:dead,ArrowTurret:dead", r.Last.Turrets);
        // No reward for a turret.
        Assert.Equal(0, r.Last.Kills);
        // One heart came down, was picked up, and gave a life back.
        Assert.Equal(1, r.Frames.Max(f => f.Hearts));
        Assert.Equal(0, r.Last.Hearts);
        Assert.Equal(2, r.Last.Life);
        Assert.Contains(r.Frames, f => f.CarrierOut);
    }

    [Fact]
    public void TheFlyerBossPoisonsASideTouchAndStompedSplitsIntoFourAroundTheNinja()
    {
        var r = CreatureYardPlay.Play("creatureyard-boss.txt", 1400);
        Assert.Equal(2, r.Deaths.Count);
        DiesAt(r.Deaths[0], 147f, 151f, "poison");
        Assert.Contains("Sniper:dead,ArrowTurret:dead", r.At(r.Deaths[0].N).Turrets);
        // Back at the checkpoint he lands on it: one kill, and four of its brood appear around him.
        var split = r.Frames.First(f => Gone(f, CreatureTemplates.FlyBossName));
        Assert.Equal(1, split.Kills);
        Assert.True(split.Y > 6f, "thrown up by the stomp");
        Assert.Equal(4, split.Near.Split(' ').Count(n => n.StartsWith(CreatureTemplates.BroodName)));
        // They wake and poison him where he came down.
        Assert.True(r.Deaths[1].N > split.N);
        DiesAt(r.Deaths[1], 139f, 141f, "poison");
        Assert.Contains(CreatureTemplates.BroodName, r.At(r.Deaths[1].N - 1).Awake);
    }
}
