using NinjaPath.Game;
using NinjaPath.Runtime;
using Xunit.Abstractions;

namespace NinjaPath.Tests.Game;

/// <summary>The runner's moves against foes off his level: aimed stars at a raised turret, a turret's line crossed, flyers stomped.</summary>
public class RouteAimTests(ITestOutputHelper output)
{
    const string Header = "[level]\ncurrentLevel = {0}\nnextLevel = Truc1\n[grid]\n";

    /// <summary>A flat yard 50 wide (its top y 2), a slab over it at x 30..34 (its top y 5), the ninja at 3 and a gate at 46.</summary>
    static (Engine, Scene, RoutePilot) Yard(string name, string objects, string route, int wallColumn = -1)
    {
        var engine = LevelFixture.Create(realNinja: true);
        var rows = new List<string>();
        for (int r = 0; r < 9; r++) rows.Add(new string('.', 50));
        rows[5] = rows[5][..30] + "====" + rows[5][34..];
        // A block of rock hanging in the air, two cells tall, where a star from a jump would fly.
        if (wallColumn >= 0)
            for (int r = 4; r <= 5; r++) rows[r] = rows[r][..wallColumn] + "#" + rows[r][(wallColumn + 1)..];
        string grid = string.Join("\n", rows) + "\n" + new string('#', 50) + "\n" + new string('#', 50) + "\n";
        LevelScenes.RegisterText(engine, name + ".level", string.Format(Header, name) + grid
            + "[objects]\nplace Ninja 3 3\nplace ExitGate 46 4\n" + objects + "[route]\n" + route);
        var scene = engine.Scenes.LoadNow(name);
        return (engine, scene, RoutePilot.Attach(scene));
    }

    /// <summary>Each moment a star left his hand: whether he was in the air then.</summary>
    static List<bool> PlayCountingThrows(Engine engine, RoutePilot pilot, NinjaMovementScript ninja, float seconds)
    {
        var throws = new List<bool>();
        bool ready = true;
        for (int f = 0; f < 60 * seconds && !pilot.Done; f++)
        {
            engine.RunFrame(1f / 60f);
            if (ready && !ninja.canFi) throws.Add(!ninja.IsGrounded);
            ready = ninja.canFi;
        }
        return throws;
    }

    static void Play(Engine engine, RoutePilot pilot, float seconds)
    {
        for (int f = 0; f < 60 * seconds && !pilot.Done; f++) engine.RunFrame(1f / 60f);
    }

    [Theory]
    [InlineData("Sniper", "sniper")]
    [InlineData("ArrowTurret", "arrow")]
    public void ARaisedTurretIsStarredFromAJumpAndTheRunnerGoesOnAlive(string template, string name)
    {
        // On the slab, 3 over the floor, watching left and down at the floor: never level with him standing.
        var (engine, scene, pilot) = Yard("AimProbe" + name, $"place {template} 32 6 facing left rotate 30 as {name}\n",
            $"run 23 2\naim {name} 23 2\nrun 40 2\n");
        var throws = PlayCountingThrows(engine, pilot, scene.FindWithTag(Tags.Player).GetComponent<NinjaMovementScript>(), 40);
        output.WriteLine(pilot.Summary());
        Assert.True(pilot.finished, pilot.Summary());
        Assert.Equal(0, pilot.deathsAtFinish);
        Assert.False(scene.Find(name).GetComponent<Turret>().alive);
        // Standing, his hand is far below it: every star went from a jump, and none missed.
        Assert.NotEmpty(throws);
        Assert.All(throws, Assert.True);
        Assert.Equal(1, throws.Count);
    }

    [Fact]
    public void RockBetweenHimAndTheTurretKeepsTheStarInHisHand()
    {
        // The rock hangs at the sniper's height, where a star from the top of his jump would fly
        // (coins no longer stop a star, so they do not count).
        var (engine, scene, pilot) = Yard("AimRock", "place Sniper 32 6 facing left rotate 30 as sniper\n",
            "run 23 2\naim sniper 23 2\nrun 40 2\n", wallColumn: 27);
        var throws = PlayCountingThrows(engine, pilot, scene.FindWithTag(Tags.Player).GetComponent<NinjaMovementScript>(), 12);
        Assert.Empty(throws);
        Assert.True(scene.Find("sniper").GetComponent<Turret>().alive);
        Assert.Null(pilot.failure);
        Assert.Equal(1, pilot.step);
    }

    [Theory]
    [InlineData("run", false)]
    [InlineData("cross sniper", true)]
    public void ALevelSniperIsPassedWhileItCoolsDownAfterTheShotItWasShown(string move, bool survives)
    {
        // On the floor at 44 watching left along it to about 32: a run along the line is shot.
        var (engine, scene, pilot) = Yard("CrossProbe" + survives, "place Sniper 44 3 facing left as sniper\n",
            $"run 28 2\n{move} 40 2\n");
        var sniper = scene.Find("sniper").GetComponent<Turret>();
        bool cooled = false;
        for (int f = 0; f < 60 * 20 && !pilot.Done && pilot.step < 2; f++)
        {
            engine.RunFrame(1f / 60f);
            cooled |= sniper.CoolingDown;
        }
        output.WriteLine(pilot.Summary());
        Assert.Equal(survives, pilot.failure == null);
        if (!survives) return;
        Assert.Equal(2, pilot.step);
        Assert.True(cooled, "it had fired at him before he crossed");
    }

    [Theory]
    [InlineData("FlyingA", 23f, 4f)]
    [InlineData("FlyingA", 22f, 7f)]
    [InlineData("FlyBoss", 23f, 4f)]
    [InlineData("FlyBoss", 25f, 6.5f)]
    [InlineData("FlyBoss", 27f, 2.8f)]
    public void AFlyerAndWhatItLeavesAreStompedAndHeGoesOnAlive(string template, float x, float y)
    {
        var (engine, scene, pilot) = Yard(FormattableString.Invariant($"StompProbe{template}{x}"), FormattableString.Invariant($"place {template} {x} {y} as flyer\n"),
            "run 15 2\nstomp flyer 15 2\nrun 40 2\n");
        Play(engine, pilot, 60);
        output.WriteLine(pilot.Summary());
        Assert.True(pilot.finished, pilot.Summary());
        Assert.Equal(0, pilot.deathsAtFinish);
        Assert.DoesNotContain(scene.FindObjectsOfType<Flyer>(false), f => !f.EnemyDead);
    }

    [Theory]
    [InlineData("aim sniper 12 3", RouteMove.Aim, "sniper")]
    [InlineData("CROSS arrow1 40.5 2", RouteMove.Cross, "arrow1")]
    [InlineData("stomp bigFly 7 -1", RouteMove.Stomp, "bigFly")]
    public void TheMovesAtAFoeNameItBeforeThePoint(string line, RouteMove move, string target)
    {
        var step = LevelRoute.Parse("T.level", 4, line);
        Assert.Equal((move, target), (step.Move, step.Target));
        var w = line.Split(' ');
        Assert.Equal((float.Parse(w[2], System.Globalization.CultureInfo.InvariantCulture), float.Parse(w[3], System.Globalization.CultureInfo.InvariantCulture)), (step.X, step.Y));
    }

    [Theory]
    [InlineData("aim 12 3", "expected")]
    [InlineData("stomp fly 7", "expected")]
    [InlineData("cross arrow far 2", "'far' is not a number for x")]
    public void AMoveAtAFoeWithoutItsNameOrPointIsRefused(string line, string problem)
    {
        var e = Assert.Throws<LevelFileException>(() => LevelRoute.Parse("T.level", 4, line));
        Assert.Contains("T.level:4:", e.Message);
        Assert.Contains(problem, e.Message);
    }
}
