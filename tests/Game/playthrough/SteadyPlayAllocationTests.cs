using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>
/// Steady play allocates nothing: a few hundred frames of the ninja running and jumping through a level
/// after it has warmed up. A count of bytes, not a timing, so it is deterministic.
/// </summary>
public class SteadyPlayAllocationTests
{
    // A yard of its own, so the run is steady: flat ground, a step and a ledge to hop onto, a lift
    // going by, no pit to die in. What the physics library allocates inside its own step (two small
    // arrays per time of impact its continuous collision works out) is counted apart and left out;
    // the rest of the step (our syncing and contact gathering) is counted with ours.
    const string Yard = """
        [level]
        currentLevel = AllocYard
        cameraHeight = 6
        [grid]
        #............................................#
        #............................................#
        #............................................#
        #............................................#
        #............................................#
        #.....................====...................#
        #............................................#
        #..........##................................#
        ##############################################
        ##############################################
        [objects]
        place BambooStalk 6 5
        place Ninja 4 3
        place MovingPlatform 30 4
          MovePosition = far
        place Marker 36 4 as far
        """;

    [Fact]
    public void RunningAndJumpingAllocatesNothingPerFrame()
    {
        var engine = LevelFixture.Create(realNinja: true);
        LevelScenes.RegisterText(engine, "AllocYard.level", Yard);
        LevelFixture.Load(engine, "AllocYard");
        // Past the fade-in, so the controls are the player's.
        engine.Run(150);
        AssertNothingAllocatedPerFrame(engine, RunBackAndForth);
    }

    /// <summary>
    /// A level of each chapter and the boss arena, as they play around the ninja: he hops on the spot
    /// at the start, turning one way and back, while the level's lifts, enemies and traps go on.
    /// </summary>
    [Theory]
    [InlineData("Truc1")]
    [InlineData("Rung1")]
    [InlineData("Nui10")]
    [InlineData("Boss1")]
    public void ALevelOfEachChapterAllocatesNothingPerFrameAroundTheNinja(string level)
    {
        var engine = LevelFixture.Create(realNinja: true);
        engine.Scenes.LoadNow(level);
        // He has read the guides: one up would stop the clock and wait for a click.
        foreach (var g in engine.ActiveScene.FindObjectsOfType<GuideTrigger>(true))
            if (!string.IsNullOrEmpty(g.G)) engine.Settings.SetInt(g.G, 1);
        engine.Run(150);
        AssertNothingAllocatedPerFrame(engine, HopOnTheSpot);
    }

    const int Frames = 600;

    static void AssertNothingAllocatedPerFrame(Engine engine, Action<Engine> pattern)
    {
        // The same run again and again: the first passes meet every path (first calls set up lazily,
        // each voice line synthesized on its first play), the later ones are measured.
        for (int pass = 0; pass < 11; pass++) pattern(engine);
        var physics = engine.ActiveScene.Physics;
        // The least of three measured passes: a true per-frame allocation shows in every pass, while
        // the runtime's own one-off work (a method compiled again, say) lands in one of them at most.
        long perFrame = long.MaxValue, library = 0;
        for (int pass = 0; pass < 3; pass++)
        {
            long lib = physics.LibraryAllocatedBytes;
            long before = GC.GetAllocatedBytesForCurrentThread();
            pattern(engine);
            library = physics.LibraryAllocatedBytes - lib;
            perFrame = Math.Min(perFrame, (GC.GetAllocatedBytesForCurrentThread() - before - library) / Frames);
        }
        Assert.Equal(0, LevelFixture.Manager(engine).chet);
        Assert.True(perFrame == 0, $"{perFrame} bytes allocated per frame (the physics library's own: {library / Frames})");
    }

    static void RunBackAndForth(Engine engine)
    {
        for (int f = 0; f < Frames; f++)
        {
            // Right, then back left; a hop every half second keeps contacts beginning and ending.
            engine.Input.SetKey(Key.Right, f < Frames / 2);
            engine.Input.SetKey(Key.Left, f >= Frames / 2);
            engine.Input.SetKey(Key.Space, f % 30 < 2);
            engine.RunFrame(1f / 60f);
        }
    }

    static void HopOnTheSpot(Engine engine)
    {
        for (int f = 0; f < Frames; f++)
        {
            // A tap each way turns him without carrying him far.
            engine.Input.SetKey(Key.Right, f >= 100 && f < 106);
            engine.Input.SetKey(Key.Left, f >= 400 && f < 406);
            engine.Input.SetKey(Key.Space, f % 30 < 2);
            engine.RunFrame(1f / 60f);
        }
    }
}
