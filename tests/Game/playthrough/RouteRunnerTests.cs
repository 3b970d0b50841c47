/*
 * Plays levels in a headless engine with RoutePilot steering, and checks the level files for what
 * a chapter needs. A run loads a scene, attaches the pilot to it, then steps RunFrame at 1/60 s
 * until the pilot is done or a frame budget runs out; the asserts then read the pilot, the ninja
 * and the saved settings. The budget is game time, so 60 * 300 frames means five minutes of play
 * however fast the machine is. Two tests register a small level as text instead of using a shipped
 * one. ChapterContentTests runs no engine: it parses the files and compares their placements and
 * settings.
 */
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
    /// <summary>
    /// Gives one row per level file that places an exit gate. The space after ExitGate in the
    /// prefix keeps out any longer template name that begins the same way, and leading blanks on
    /// the line are ignored.
    /// </summary>
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var path in LevelLibrary.Files())
            if (File.ReadLines(path).Any(l => l.TrimStart().StartsWith("place ExitGate ", StringComparison.Ordinal)))
                data.Add(Path.GetFileNameWithoutExtension(path));
        // A row is the file name without its extension, which the test uses as scene name, as part
        // of the scroll key and as trace file name.
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheRunnerFinishesTheLevelThroughItsGateWithAllThreeScrollsAndNoDeath(string level)
    {
        // A new purse and the default upgrades; deaths in earlier plays do not count against this one.
        var engine = LevelFixture.Create(s => s.SetInt(SaveKeys.Chet, 4), realNinja: true);
        // Kept so that the last loop can tell, by comparing scene objects, when the game has left
        // the level.
        var scene = engine.Scenes.LoadNow(level);
        var pilot = RoutePilot.Attach(scene);
        Assert.True(pilot != null, $"{level} has no [route]");
        // NINJAPATH_ROUTE_TRACE=dir writes each level's frames there, for writing a route.
        var traceDir = Environment.GetEnvironmentVariable("NINJAPATH_ROUTE_TRACE");
        // Set before the first frame so the trace covers the whole run; left null, nothing is
        // written afterwards.
        if (!string.IsNullOrEmpty(traceDir)) pilot.trace = new System.Text.StringBuilder();

        var m = LevelFixture.Manager(engine);
        // Read while the level is still loaded: by the time it is needed as a settings key, the
        // map scene is the active one.
        string next = m.nextLevel;
        for (int f = 0; f < 60 * 300 && !pilot.Done; f++) engine.RunFrame(1f / 60f);
        output.WriteLine(pilot.Summary());
        // Written ahead of the asserts, so a run that fails still leaves its trace to look at.
        if (pilot.trace != null) File.WriteAllText(Path.Combine(traceDir, level + ".trace"), pilot.trace.ToString());
        // Checked before the finish, so a run the pilot gave up on reports its own summary and not
        // the five minute message.
        Assert.True(pilot.failure == null, pilot.Summary());
        Assert.True(pilot.finished, $"{level}: the runner did not reach the gate in five minutes");
        Assert.Equal(3, pilot.scrollsAtFinish);
        Assert.Equal(0, pilot.deathsAtFinish);

        // The finish saves the scrolls and hands back to the map.
        for (int f = 0; f < 60 * 12 && engine.ActiveScene == scene; f++) engine.RunFrame(1f / 60f);
        // The loop above gives the finish up to 720 frames, 12 s, to change scene; if it never
        // does, this assert fails on the level's own name.
        Assert.Equal(MainEventsLog.MapScene, engine.Scenes.ActiveSceneName);
        Assert.Equal(3, engine.Settings.GetInt(SaveKeys.ScrollKey(level)));
        // The next level's name is itself the settings key, and finishing this level must have put
        // 1 under it.
        Assert.Equal(1, engine.Settings.GetInt(next));
        Assert.True(engine.Settings.GetInt(SaveKeys.Coin) > 0, "the coins picked up on the way are saved");
    }

    /// <summary>What a frame-exact recording could not survive: the runner steers by what it sees.</summary>
    [Theory]
    [InlineData("Truc1", "Lift", 2.4f, 12.5f)]
    [InlineData("Truc3", "Lift3", 3.6f, 11.6f)]
    [InlineData("Truc5", "Lift5b", 3.5f, 12.3f)]
    [InlineData("Truc7", "LiftC", 3.4f, 12.3f)]
    [InlineData("Rung1", "Lift1", 2.6f, 12.5f)]
    [InlineData("Rung3", "LiftHole", 3.5f, 11.6f)]
    [InlineData("Rung4", "LiftFall", 2.5f, 12.3f)]
    [InlineData("Rung5", "LiftLast", 2.6f, 11.6f)]
    [InlineData("Rung6", "LiftBridge", 2.6f, 11.6f)]
    [InlineData("Rung7", "LiftBog", 3.4f, 11.6f)]
    [InlineData("Rung8", "LiftLast8", 2.6f, 11.6f)]
    [InlineData("Rung9", "LiftLast9", 3.4f, 12.3f)]
    [InlineData("Rung11", "LiftIsle", 2.6f, 11.6f)]
    [InlineData("Rung12", "LiftCliff", 2.6f, 11.6f)]
    [InlineData("Rung14", "LiftFallB", 2.6f, 11.6f)]
    [InlineData("Rung15", "LiftLast15", 3.4f, 12.3f)]
    public void ASlowerOrFasterLiftAndASlightlyDifferentJumpDoNotBreakTheRoute(string level, string lift, float liftSpeed, float jumpForce)
    {
        var engine = LevelFixture.Create(realNinja: true);
        var scene = engine.Scenes.LoadNow(level);
        // Lift speed and jump force are changed before the first RunFrame, so the whole route is
        // played under them and not only a part of it.
        scene.Find(lift).GetComponent<MovingPlatform>().speed = liftSpeed;
        scene.FindWithTag(Tags.Player).GetComponent<NinjaMovementScript>().JumpForce = jumpForce;
        var pilot = RoutePilot.Attach(scene);
        for (int f = 0; f < 60 * 300 && !pilot.Done; f++) engine.RunFrame(1f / 60f);
        output.WriteLine(pilot.Summary());
        Assert.True(pilot.finished, pilot.Summary());
        // Deaths are deliberately absent from these asserts: the route must end with all scrolls,
        // but a death on the way does not fail it.
        Assert.Equal(3, pilot.scrollsAtFinish);
    }

    /// <summary>
    /// Uses a flat strip 40 wide with its floor top at y 1. The route runs to x 10, throws towards
    /// x 4, which lies behind him, then runs to 34 past a guard standing at 22.
    /// </summary>
    [Fact]
    public void TheRunnerThrowsWhereTheRouteSaysAndAtAnEnemyAheadButNotAtOneBehind()
    {
        var engine = LevelFixture.Create(realNinja: true);
        string grid = string.Join("\n", Enumerable.Repeat(new string('.', 40), 6)) + "\n" + new string('#', 40) + "\n";
        LevelScenes.RegisterText(engine, "Probe7.level", "[level]\ncurrentLevel = Probe7\nnextLevel = Probe8\n[grid]\n" + grid
            + "[objects]\nplace Ninja 3 2\nplace ExitGate 36 3\n[route]\nrun 10 1\nthrow 4 1\nrun 34 1\n");
        var scene = engine.Scenes.LoadNow("Probe7");
        // The guard is a plain object given only a tag and a position. No movement script is added
        // here, so the distances in the asserts can be measured from x 22.
        var enemy = scene.CreateObject("Guard");
        enemy.Tag = Tags.Enemy;
        enemy.Transform.Position = new Vector3(22f, 2f, 0f);
        var pilot = RoutePilot.Attach(scene);
        var ninja = scene.FindWithTag(Tags.Player).GetComponent<NinjaMovementScript>();

        var throwsAt = new List<(float X, bool Right)>();
        // A throw is counted when canFi goes from true to false. The values true, false, false,
        // true give one entry, however many frames it stays false.
        bool ready = true;
        for (int f = 0; f < 60 * 30 && !pilot.Done; f++)
        {
            engine.RunFrame(1f / 60f);
            if (ready && !ninja.canFi) throwsAt.Add((ninja.Transform.Position.X, ninja.PlayerLooksRight));
            ready = ninja.canFi;
        }
        Assert.True(pilot.finished, pilot.Summary());
        // The route's throw, facing back the way he came.
        Assert.Contains(throwsAt, t => !t.Right && t.X < 11f);
        // Stars for the guard while it is ahead within reach; none once he has passed it.
        Assert.Contains(throwsAt, t => t.Right && t.X > 13f && t.X < 22f);
        // The limit lies half a unit beyond the guard's 22, so a star thrown just as he draws
        // level is not held against him.
        Assert.DoesNotContain(throwsAt, t => t.X > 22.5f);
    }

    /// <summary>
    /// Loads the same level twice in one engine, first without a pilot just to let the clock run,
    /// then with one.
    /// </summary>
    [Fact]
    public void ALevelLoadedLongAfterTheGameStartedIsGivenItsFullTimePerStep()
    {
        // The game clock runs on across scenes: this level is loaded again after more than the
        // runner's patience (20 s) has gone by in the first one.
        var engine = LevelFixture.Create(realNinja: true);
        string grid = string.Join("\n", Enumerable.Repeat(new string('.', 30), 6)) + "\n" + new string('#', 30) + "\n";
        LevelScenes.RegisterText(engine, "Late1.level", "[level]\ncurrentLevel = Late1\nnextLevel = Truc1\n[grid]\n" + grid
            + "[objects]\nplace Ninja 3 2\nplace ExitGate 26 3\n[route]\nrun 15 1\n");
        engine.Scenes.LoadNow("Late1");
        for (int f = 0; f < 60 * 25; f++) engine.RunFrame(1f / 60f);
        // Guards the test itself: if the clock had not passed 20 s, the second run would prove
        // nothing about a late start.
        Assert.True(engine.Time.Time > 20f);

        // The engine is kept and only the scene is loaded again, so the pilot starts with about 25
        // s already on the clock.
        var pilot = RoutePilot.Attach(engine.Scenes.LoadNow("Late1"));
        for (int f = 0; f < 60 * 30 && !pilot.Done; f++) engine.RunFrame(1f / 60f);
        Assert.True(pilot.finished, pilot.Summary());
    }

    [Fact]
    public void OnItsRouteTheSecondLevelRaisesBothFlagsAndPicksUpTheLifeAndTheShield()
    {
        var engine = LevelFixture.Create(realNinja: true);
        var scene = engine.Scenes.LoadNow("Truc2");
        var pilot = RoutePilot.Attach(scene);
        var m = LevelFixture.Manager(engine);
        // Holds each checkpoint x the ninja had, rounded to a whole number so that it can be
        // looked up exactly: 30.8 is found as 31. Repeats from frame to frame collapse in the set.
        var checkpoints = new HashSet<float>();
        int life = 0;
        bool shielded = false;
        for (int f = 0; f < 60 * 120 && !pilot.Done; f++)
        {
            engine.RunFrame(1f / 60f);
            checkpoints.Add(MathF.Round(m.NinjaMovScript.ActiveCheckpoint.X));
            // The highest count is kept, and the shield flag below stays set once seen, because
            // either may be gone again by the finish.
            life = Math.Max(life, m.Life);
            shielded |= m.NinjaMovScript.BVed;
        }
        Assert.True(pilot.finished, pilot.Summary());
        Assert.Contains(31f, checkpoints);
        Assert.Contains(55f, checkpoints);
        // The peak must be exactly 4, so a missed life and one too many both fail.
        Assert.Equal(4, life);
        Assert.True(shielded);
    }
}

/// <summary>What every level of a chapter carries, and what the chapter adds up to.</summary>
public class ChapterContentTests
{
    /// <summary>
    /// Gives the levels named stem plus a whole number, in number order, so that 10 follows 9 and
    /// not 1. A name such as TrucX is dropped, as its tail is no number. Files are parsed before
    /// the filter sees their names.
    /// </summary>
    static List<LevelFile> Chapter(string stem)
        => LevelLibrary.Files()
            .Select(p => LevelFileParser.Parse(Path.GetFileName(p), File.ReadAllText(p), null))
            .Where(f => f.Name.StartsWith(stem, StringComparison.Ordinal) && int.TryParse(f.Name[stem.Length..], out _))
            .OrderBy(f => int.Parse(f.Name[stem.Length..]))
            .ToList();

    /// <summary>
    /// Template names are compared whole, so BigCoin placements do not count as Coin.
    /// </summary>
    static int Count(LevelFile f, string template) => f.Placements.Count(p => p.Template == template);

    [Theory]
    [InlineData("Truc")]
    [InlineData("Rung")]
    [InlineData("Nui")]
    public void EveryChapterLevelHasThreeScrollsTwoFlagsCoinsAndDiamondsItsChaptersLookAndLeadsToTheNext(string chapter)
    {
        var levels = Chapter(chapter);
        // Without this an empty chapter would pass, since the comparisons and loops below have
        // nothing to reject.
        Assert.NotEmpty(levels);
        // Demands numbering from 1 without a gap: levels 1, 2 and 4 are compared with 1, 2 and 3
        // and fail.
        Assert.Equal(Enumerable.Range(1, levels.Count).Select(n => chapter + n), levels.Select(l => l.Name));
        foreach (var l in levels)
        {
            Assert.True(l.Setting("look") == chapter, $"{l.Name} has the look {l.Setting("look")}");
            Assert.True(Count(l, "Scroll") == 3, $"{l.Name} has {Count(l, "Scroll")} scrolls");
            Assert.True(Count(l, "Checkpoint") >= 2, $"{l.Name} has {Count(l, "Checkpoint")} checkpoints");
            Assert.True(Count(l, "Coin") >= 10 && Count(l, "Diamond") >= 2, $"{l.Name}: coins and diamonds along the way");
            Assert.Equal(1, Count(l, "ExitGate"));
        }
        // Stops one short of the end, so the last level's nextLevel is not looked at here.
        for (int i = 0; i + 1 < levels.Count; i++) Assert.Equal(levels[i + 1].Name, levels[i].Setting("nextLevel"));
    }

    [Theory]
    [InlineData("Truc")]
    [InlineData("Rung")]
    [InlineData("Nui")]
    public void TheChaptersScrollsOpenTheNextChapterWithRoomToSpare(string chapter)
    {
        // Counts the scrolls placed in the files. A chapter of ten levels with 3 each has 30, and
        // 30 * 2 / 3 lets the next chapter ask for 20 at most.
        int scrolls = Chapter(chapter).Sum(l => Count(l, "Scroll"));
        var next = FrontEndData.Chapters.First(c => c.RequiredKey == chapter);
        // Two thirds of them are enough: a player may leave every hidden scroll and a few others.
        Assert.True(scrolls * 2 / 3 >= next.RequiredValue, $"{scrolls} scrolls for a requirement of {next.RequiredValue}");
    }

    /// <summary>
    /// The pay if each coin gives its minimum: 10 Coin at 2 and 3 BigCoin at 5 make 35. Diamonds
    /// are left out.
    /// </summary>
    static int LeastPay(LevelFile l) => int.Parse(l.Setting("minCoinNho")) * Count(l, "Coin") + int.Parse(l.Setting("minCoinTo")) * Count(l, "BigCoin");

    [Theory]
    [InlineData("Truc")]
    [InlineData("Rung")]
    [InlineData("Nui")]
    public void CoinsAreWorthMoreFurtherIntoTheChapter(string chapter)
    {
        var worth = Chapter(chapter).Select(LeastPay).ToList();
        // The rise must be strict, so equal pay fails. Index i is level i + 1, which is why the
        // message shifts the numbers.
        for (int i = 1; i < worth.Count; i++) Assert.True(worth[i] > worth[i - 1], $"{chapter}{i + 1} pays {worth[i]} at least, {chapter}{i} {worth[i - 1]}");
    }

    [Fact]
    public void TheSecondChapterOpensPayingMoreThanTheFirstEnds()
    {
        // The last level of one chapter is set against the first of the next, a step the
        // per-chapter test does not cover.
        var last = Chapter("Truc")[^1];
        var first = Chapter("Rung")[0];
        Assert.True(LeastPay(first) > LeastPay(last), $"{first.Name} pays {LeastPay(first)} at least, {last.Name} {LeastPay(last)}");
        Assert.Equal(first.Name, last.Setting("nextLevel"));
    }
}
