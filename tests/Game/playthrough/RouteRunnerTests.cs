using NinjaPath.Game;
using NinjaPath.Runtime;
using Xunit.Abstractions;

namespace NinjaPath.Tests.Game;

/// <summary>
/// Every level with an exit gate, played by the route runner from its file's route, as a new
/// player with the default upgrades and an empty purse: through the gate, three scrolls, no death.
/// </summary>
public class RouteRunnerTests(ITestOutputHelper output)
{
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var path in LevelLibrary.Files())
            if (File.ReadLines(path).Any(l => l.TrimStart().StartsWith("place ExitGate ", StringComparison.Ordinal)))
                data.Add(Path.GetFileNameWithoutExtension(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheRunnerFinishesTheLevelThroughItsGateWithAllThreeScrollsAndNoDeath(string level)
    {
        var engine = LevelFixture.Create(realNinja: true);
        var scene = engine.Scenes.LoadNow(level);
        var pilot = RoutePilot.Attach(scene);
        Assert.True(pilot != null, $"{level} has no [route]");
        // NINJAPATH_ROUTE_TRACE=dir writes each level's frames there, for writing a route.
        var traceDir = Environment.GetEnvironmentVariable("NINJAPATH_ROUTE_TRACE");
        if (!string.IsNullOrEmpty(traceDir)) pilot.trace = new System.Text.StringBuilder();

        var m = LevelFixture.Manager(engine);
        string next = m.nextLevel;
        for (int f = 0; f < 60 * 300 && !pilot.Done; f++) engine.RunFrame(1f / 60f);
        output.WriteLine(pilot.Summary());
        if (pilot.trace != null) File.WriteAllText(Path.Combine(traceDir, level + ".trace"), pilot.trace.ToString());
        Assert.True(pilot.failure == null, pilot.Summary());
        Assert.True(pilot.finished, $"{level}: the runner did not reach the gate in five minutes");
        Assert.Equal(3, pilot.scrollsAtFinish);
        Assert.Equal(0, pilot.deathsAtFinish);

        // The finish saves the scrolls and hands back to the map.
        for (int f = 0; f < 60 * 12 && engine.ActiveScene == scene; f++) engine.RunFrame(1f / 60f);
        Assert.Equal(MainEventsLog.MapScene, engine.Scenes.ActiveSceneName);
        Assert.Equal(3, engine.Settings.GetInt(SaveKeys.ScrollKey(level)));
        Assert.Equal(1, engine.Settings.GetInt(next));
        Assert.True(engine.Settings.GetInt(SaveKeys.Coin) > 0, "the coins picked up on the way are saved");
    }

    [Fact]
    public void OnItsRouteTheSecondLevelRaisesBothFlagsAndPicksUpTheLifeAndTheShield()
    {
        var engine = LevelFixture.Create(realNinja: true);
        var scene = engine.Scenes.LoadNow("Truc2");
        var pilot = RoutePilot.Attach(scene);
        var m = LevelFixture.Manager(engine);
        var checkpoints = new HashSet<float>();
        int life = 0;
        bool shielded = false;
        for (int f = 0; f < 60 * 120 && !pilot.Done; f++)
        {
            engine.RunFrame(1f / 60f);
            checkpoints.Add(MathF.Round(m.NinjaMovScript.ActiveCheckpoint.X));
            life = Math.Max(life, m.Life);
            shielded |= m.NinjaMovScript.BVed;
        }
        Assert.True(pilot.finished, pilot.Summary());
        Assert.Contains(31f, checkpoints);
        Assert.Contains(55f, checkpoints);
        Assert.Equal(4, life);
        Assert.True(shielded);
    }
}
