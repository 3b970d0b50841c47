/*
 * Builds small flat levels from text, each with one trap on them, and checks how a route-driven
 * ninja deals with it. Load registers and loads the level, RoutePilot.Attach then plays the
 * route's lines, and the tests step the engine a frame at a time until the pilot is done or a time
 * cap runs out. The last theory attaches no pilot: it compares what TrapSight.Of reads with what
 * Kills finds in the trap's own parts. Each test case creates its own engine, so no state carries
 * over.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;
using Xunit.Abstractions;

namespace NinjaPath.Tests.Game;

/// <summary>The runner passes a timed trap by watching it, as a player does, and reads each trap as it looks.</summary>
public class TrapPassTests(ITestOutputHelper output)
{
    const float Dt = 1f / 60f;

    // A flat strip 40 wide whose top is y 1; `pit` digs a gap of that many cells at column 20.
    static Scene Load(Engine engine, string name, string objects, string route, int pit = 0)
    {
        // The row stays 40 cells for a pit of 0 to 20: with pit 3 it is 20 solid, 3 open (columns
        // 20 to 22) and 17 solid. A larger pit gives a negative count and the string constructor
        // throws.
        string floor = new string('#', 20) + new string('.', pit) + new string('#', 40 - 20 - pit);
        string grid = string.Join("\n", Enumerable.Repeat(new string('.', 40), 10)) + "\n" + floor + "\n";
        // The [route] header follows objects directly, so objects must end in a newline or its
        // last line would run into the header.
        LevelScenes.RegisterText(engine, name + ".level", $"[level]\ncurrentLevel = {name}\nnextLevel = Truc1\n[grid]\n{grid}"
            + $"[objects]\nplace Ninja 3 2\nplace ExitGate 37 3\n{objects}[route]\n{route}");
        return engine.Scenes.LoadNow(name);
    }

    // Whatever its rhythm, the runner reads the sprayer, not a clock.
    [Theory]
    [InlineData("1.5", false)]
    [InlineData("1", false)]
    [InlineData("2.5", true)]
    public void TheRunnerWaitsOutTheSprayAndCrossesTheColumnOnlyWhileItRests(string phunTime, bool restingFirst)
    {
        var engine = LevelFixture.Create(realNinja: true);
        var scene = Load(engine, "PassSpray", $"place PoisonSprayer 12 1 as spray\n  phunTime = {phunTime}\n  PhunSau = {(restingFirst ? "true" : "false")}\n",
            "run 10 1\npass spray 14 1\n");
        var pilot = RoutePilot.Attach(scene);
        var ninja = scene.FindWithTag(Tags.Player).GetComponent<NinjaMovementScript>();
        // DocSat is switched on and off as the trap cycles, so its ActiveSelf tells on each frame
        // whether the column is there.
        var column = scene.Find("spray").GetComponent<CotPhunDocSole>().DocSat;

        bool waitedThroughSpray = false;
        // At 60 frames a second this allows one minute of game time, so a stuck pilot fails the
        // asserts below instead of looping forever.
        for (int f = 0; f < 60 * 60 && !pilot.Done; f++)
        {
            engine.RunFrame(Dt);
            float x = ninja.Transform.Position.X;
            if (!column.ActiveSelf) continue;
            // While the column is on, x from 11.2 to 12.8 is forbidden; frames with it off were
            // skipped above, so he may cross then.
            Assert.False(MathF.Abs(x - 12f) < 0.8f, $"in the poison column at {x:0.00}, {Time(engine)}");
            // Steps count from 0, so step 1 is the "pass spray" line. Seeing him short of x 11 in
            // that step with the column on shows that he held back.
            if (pilot.step == 1 && x < 11f) waitedThroughSpray = true;
        }
        output.WriteLine(pilot.Summary());
        Assert.True(pilot.finished, pilot.Summary());
        Assert.Equal(0, pilot.deathsAtFinish);
        Assert.True(waitedThroughSpray, "the runner never stood waiting while the column sprayed");
    }

    static string Time(Engine engine) => $"t {engine.Time.Time:0.00}";

    [Fact]
    public void ATrapThatNeverRestsIsNeverEnteredTheRunnerGivesUpAliveInFrontOfIt()
    {
        var engine = LevelFixture.Create(realNinja: true);
        // A phunTime of 1000 far outlasts the 40 seconds played below, so no rest comes within the
        // test.
        var scene = Load(engine, "PassNever", "place PoisonSprayer 12 1 as spray\n  phunTime = 1000\n", "run 10 1\npass spray 14 1\n");
        var pilot = RoutePilot.Attach(scene);
        var ninja = scene.FindWithTag(Tags.Player).GetComponent<NinjaMovementScript>();
        float furthest = 0f;
        for (int f = 0; f < 60 * 40 && !pilot.Done; f++)
        {
            engine.RunFrame(Dt);
            // Keeping the maximum catches a brief step forward that he then took back, which the
            // final position would hide.
            furthest = MathF.Max(furthest, ninja.Transform.Position.X);
        }
        Assert.Contains("stuck on pass spray", pilot.failure ?? "");
        Assert.False(ninja.isDieing);
        Assert.True(furthest < 11f, $"he went up to {furthest:0.00}");
    }

    [Fact]
    public void TheCrusherIsSetOffFromTheEdgeAndThePitJumpedOnceTheWeightHasDroppedThrough()
    {
        var engine = LevelFixture.Create(realNinja: true);
        // The three-cell pit spans x 20 to 23, so 21.5 centres both the crusher and the kill zone
        // below it. The run stops at 19, one unit short of the edge.
        var scene = Load(engine, "PassCrush", "place CrusherTrap 21.5 1 as crusher\nplace KillZone 21.5 -1.5\n",
            "run 19 1\npass crusher 24.5 1\n", pit: 3);
        var pilot = RoutePilot.Attach(scene);
        var crusher = scene.Find("crusher");
        var seen = new List<TrapLook>();
        void Watch()
        {
            engine.RunFrame(Dt);
            var look = TrapSight.Of(crusher);
            // Only changes are kept: Armed, Armed, Deadly, Spent, Spent is stored as three
            // entries. A look that came back later would add a fourth and fail the final
            // comparison.
            if (seen.Count == 0 || seen[^1] != look) seen.Add(look);
        }
        for (int f = 0; f < 60 * 60 && !pilot.Done; f++) Watch();
        Assert.True(pilot.finished, pilot.Summary());
        Assert.Equal(0, pilot.deathsAtFinish);
        // Watched on until the zone and the weight have both been removed: a route meeting the crusher
        // again then still reads it as spent.
        for (int f = 0; f < 60 * 10 && crusher.GetComponentInChildren<Trap2>(true) != null; f++) Watch();
        for (int f = 0; f < 60 * 10 && crusher.GetComponentInChildren<Trap2Childrent>(true) != null; f++) Watch();
        Assert.Null(crusher.GetComponentInChildren<Trap2>(true));
        Assert.Null(crusher.GetComponentInChildren<Trap2Childrent>(true));
        // One more look with both parts gone, since the loops stop as soon as the last one
        // disappears.
        Watch();
        output.WriteLine(string.Join(" ", seen));
        Assert.Equal(new[] { TrapLook.Armed, TrapLook.Deadly, TrapLook.Spent }, seen.ToArray());
    }

    /// <summary>Whether the trap can kill at this moment, from the parts that do the killing.</summary>
    static bool Kills(GameObject trap) => trap.GetComponent<TrapMay>()?.danger
        ?? trap.GetComponent<TrapSet>()?.danger
        ?? trap.GetComponent<CotPhunDocSole>()?.DocSat.ActiveSelf
        ?? trap.Scene.FindGameObjectsWithTag(Tags.TrapLua).Any(f => Vector2.Distance(f.Transform.Position.XY(), trap.Transform.Position.XY()) < 2f);

    [Theory]
    [InlineData("StormCloud", 12f, 8f)]
    [InlineData("LightningBeam", 14f, 1f)]
    [InlineData("PoisonSprayer", 12f, 1f)]
    [InlineData("FireJetTrap", 12f, 1f)]
    public void ATrapIsNeverReadAsCalmWhileItCanKillAndEachOfItsLooksIsSeen(string template, float x, float y)
    {
        var engine = LevelFixture.Create(realNinja: true);
        // Invariant formatting keeps a point as the decimal mark whatever the machine's culture,
        // as the level text is written with points.
        var scene = Load(engine, "Sight" + template, FormattableString.Invariant($"place {template} {x} {y} as trap\n"), "run 4 1\n");
        var trap = scene.Find("trap");
        var seen = new HashSet<TrapLook>();
        for (int f = 0; f < 60 * 12; f++)
        {
            engine.RunFrame(Dt);
            var look = TrapSight.Of(trap);
            seen.Add(look);
            // The check runs one way: a Deadly reading while Kills is false is accepted, but a
            // killing trap read as anything else fails.
            if (Kills(trap)) Assert.Equal(TrapLook.Deadly, look);
        }
        // Sorting by enum value makes the set comparable in a fixed order. The match is exact, so
        // a missing look fails, and so does an extra one such as Armed.
        Assert.Equal(new[] { TrapLook.Calm, TrapLook.Warning, TrapLook.Deadly }, seen.OrderBy(l => l).ToArray());
    }
}
