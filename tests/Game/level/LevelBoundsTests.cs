/*
 * Checks that leaving a level at the sides or the bottom kills the ninja and brings him back to
 * his checkpoint. Start() loads a level with the real ninja and with its guides marked as seen,
 * then waits out the opening fade. One test hops over the left wall by key presses, and the other
 * sets his position just outside the LevelBounds.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class LevelBoundsTests
{
    public static IEnumerable<object[]> Levels()
        => LevelLibrary.Files().Select(f => new object[] { Path.GetFileNameWithoutExtension(f) });

    static (Engine, MainEventsLog, NinjaMovementScript) Start(string level)
    {
        // Guides seen before: a guide near the start would stop the clock these checks run on.
        var text = File.ReadAllText(Path.Combine(LevelLibrary.Folder, level + ".level"));
        // Finds the indented "G = name" lines of the level file and captures the name, which is
        // then seeded as a settings key with 1.
        var guides = System.Text.RegularExpressions.Regex.Matches(text, @"^\s+G = (\S+)", System.Text.RegularExpressions.RegexOptions.Multiline);
        var engine = LevelFixture.Create(s => { foreach (System.Text.RegularExpressions.Match g in guides) s.SetInt(g.Groups[1].Value, 1); }, realNinja: true);
        var m = LevelFixture.Load(engine, level);
        engine.Run(150); // past the opening fade
        return (engine, m, m.NinjaMovScript);
    }

    [Theory]
    [InlineData("Truc1")]
    [InlineData("SkillYard")]
    public void HoppingOverTheLeftBoundaryWallDiesAndRespawns(string level)
    {
        var (engine, m, ninja) = Start(level);
        engine.Input.SetKey(Key.Left, true);
        bool died = false;
        float lowest = float.MaxValue;
        // 900 frames are 15 s. Space goes down on each multiple of 15 and up two frames later, as
        // in 15 and 17, which gives four presses a second while Left stays held.
        for (int f = 1; f <= 900; f++)
        {
            if (f % 15 == 0) engine.Input.SetKey(Key.Space, true);
            else if (f % 15 == 2) engine.Input.SetKey(Key.Space, false);
            engine.RunFrame(1f / 60f);
            died |= ninja.isDieing;
            // Only frames in which he is alive count, so a fall during the death itself does not
            // matter.
            if (!ninja.isDieing) lowest = MathF.Min(lowest, ninja.Transform.Position.Y);
        }
        Assert.True(died, "the ninja never died out of bounds");
        // The limit lies one unit below the bounds' depth: a depth of 10 would allow down to -11.
        Assert.True(lowest > LevelBuilder.BoundsDepth * -1f - 1f, $"fell to y {lowest}");
        Assert.True(m.chet >= 1);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void LeavingAnyLevelSidewaysOrDownwardsIsTheOutOfBoundsDeath(string level)
    {
        // Functions instead of points, because the bounds are known only once the level is loaded,
        // and each exit gets a fresh engine.
        foreach (var where in new Func<LevelBounds, Vector3>[]
                 {
                     b => new Vector3(b.left - 0.5f, 5f, 0f),
                     b => new Vector3(b.right + 0.5f, 5f, 0f),
                     b => new Vector3((b.left + b.right) / 2f, b.bottom - 0.5f, 0f),
                 })
        {
            var (engine, m, ninja) = Start(level);
            var bounds = engine.ActiveScene.FindObjectsOfType<LevelBounds>().Single();
            // Read before the move, so the respawn is compared with the checkpoint that held at
            // the time of death.
            var checkpoint = ninja.ActiveCheckpoint;
            int deaths = m.chet;
            ninja.Transform.Position = where(bounds);
            engine.Run(2);
            Assert.True(ninja.isDieing);
            // Exactly one more, although he may spend more than one frame outside.
            Assert.Equal(deaths + 1, m.chet);
            // About 3.2 s, enough for the death and the respawn to finish.
            engine.Run(190);
            Assert.False(ninja.isDieing);
            Assert.InRange(ninja.Transform.Position.X, checkpoint.X - 0.5f, checkpoint.X + 0.5f);
            Assert.False(bounds.Outside(ninja.Transform.Position));
        }
    }
}
