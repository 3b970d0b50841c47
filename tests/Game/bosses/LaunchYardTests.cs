/*
 * Tests the two users of the path predictor, the leaping boss and the ball launcher, first apart
 * in small scenes and then together in the full launch yard. World builds an engine with only the
 * yard's art, sounds and templates, and runs the test's own build callback while the scene loads,
 * which is how the tests get hold of their objects. Key presses go through Press, one frame each;
 * other tests call Launch directly and read the new ball before any frame has run. Random results
 * are checked by their spread over 300 launches on a fixed seed.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>The jumping boss's leap and predictor, the launcher's launches, and the launch yard driven by T and Y.</summary>
public class LaunchYardTests
{
    const float Frame = 1f / 60f;

    static (Engine Engine, Scene Scene) World(int seed = 1, Action<Scene> build = null)
    {
        var engine = TestEngine.Create(seed);
        LaunchYardArt.Register(engine.Art);
        LaunchYardSounds.Register(engine.Sounds);
        LaunchYardTemplates.Register(engine.Templates);
        // The callback runs inside LoadNow below, so variables it assigns are set by the time
        // World returns. The empty second scene gives a test somewhere to go when it has to leave
        // the first.
        engine.Scenes.Register("w", s => build?.Invoke(s));
        engine.Scenes.Register("other", _ => { });
        return (engine, engine.Scenes.LoadNow("w"));
    }

    /// <summary>
    /// Holds the key for exactly one frame. The release is set but no frame is run for it, so the
    /// engine sees the key up only in the next frame the caller runs.
    /// </summary>
    static void Press(Engine engine, Key key)
    {
        engine.Input.SetKey(key, true);
        engine.RunFrame(Frame);
        engine.Input.SetKey(key, false);
    }

    /// <summary>
    /// A target to the left mirrors the angle about the vertical, 180 minus gocban: 60 becomes 120
    /// and 35 becomes 145. With force 8 at 120 degrees the velocity is (-4, 6.93).
    /// </summary>
    [Theory]
    [InlineData(-3f, 60f, 8f, 120f)]     // target left: mirrored
    [InlineData(3f, 60f, 8f, 60f)]
    [InlineData(0f, 60f, 8f, 60f)]       // level with the boss is not "left"
    [InlineData(-0.01f, 35f, 12f, 145f)]
    public void TheLeapGoesAtItsAngleTowardTheTargetsSide(float targetDx, float gocban, float force, float expectedAngle)
    {
        jumpboss boss = null;
        Transform target = null;
        var (engine, _) = World(build: s =>
        {
            target = s.CreateObject("target").Transform;
            target.Position = new Vector3(2f + targetDx, 5f, 0f);
            var go = s.CreateObject("boss");
            go.Transform.Position = new Vector3(2f, 5f, 0f);
            var rb = go.AddComponent<Rigidbody2D>();
            // Without gravity the velocity read after the frame is the leap's own. The starting
            // velocity set next must leave no trace, which shows that the leap replaces the old
            // motion and does not add to it.
            rb.GravityScale = 0f;
            rb.Velocity = new Vector2(-4f, 9f);
            boss = go.AddComponent<jumpboss>();
            boss.dir = s.CreateObject("dir", go.Transform).Transform;
            boss.target = target;
            boss.gocban = gocban;
            boss.force = force;
        });
        Press(engine, Key.T);

        float a = expectedAngle * Mathf.Deg2Rad;
        var v = boss.GetComponent<Rigidbody2D>().Velocity;
        Assert.Equal(force * MathF.Cos(a), v.X, 3);
        Assert.Equal(force * MathF.Sin(a), v.Y, 3);
        Assert.Equal(expectedAngle, boss.dir.EulerAngles.Z, 2);
        // Nothing leaps without T.
        boss.GetComponent<Rigidbody2D>().Velocity = Vector2.Zero;
        // Three frames with T up: the velocity was zeroed just before, so any leap would show.
        engine.Run(3, Frame);
        Assert.Equal(Vector2.Zero, boss.GetComponent<Rigidbody2D>().Velocity);
    }

    [Fact]
    public void TheBossSetsUpItsOwnQuiet2DPredictor()
    {
        GameObject boss = null;
        World(build: s => boss = s.Instantiate(s.Engine.Templates.Get(LaunchYardTemplates.JumpBoss), Vector3.Zero));
        var tp = Assert.Single(boss.GetComponents<TrajectoryPredictor>());
        Assert.Same(tp, boss.GetComponent<jumpboss>().tp);
        Assert.Equal(TrajectoryPredictor.predictionMode.Prediction2D, tp.predictionType);
        Assert.False(tp.drawDebugOnStart || tp.drawDebugOnUpdate || tp.drawDebugOnPrediction);
        Assert.Equal((0.99f, 0.025f, 300), (tp.accuracy, tp.lineWidth, tp.iterationLimit));
    }

    static Launcher PlaceLauncher(Scene s) => s.Instantiate(s.Engine.Templates.Get(LaunchYardTemplates.LauncherName), new Vector3(3f, 1f, 0f)).GetComponent<Launcher>();

    /// <summary>
    /// The second, narrow range shows that the forward push follows forceRange; the sideways pushes
    /// stay within 0 to 10 in both cases.
    /// </summary>
    [Theory]
    [InlineData(100f, 200f)]
    [InlineData(300f, 310f)]
    public void EachLaunchPushesAlongItsOwnAxesWithinTheRangesAndTakesARandomOpaqueColour(float lo, float hi)
    {
        Launcher launcher = null;
        var (engine, _) = World(7, s => launcher = PlaceLauncher(s));
        launcher.forceRange = new Vector2(lo, hi);
        var lp = launcher.Transform.Find("LP");
        var pushes = new List<Vector3>();
        var colours = new List<Color>();
        for (int i = 0; i < 300; i++)
        {
            var go = launcher.Launch();
            // No frame has run since the launch, so the velocity holds the push alone, with
            // nothing added by gravity or by a collision.
            var rb = go.GetComponent<Rigidbody3D>();
            Assert.Equal(lp.Position, go.Transform.Position);
            Assert.Equal(lp.Rotation, go.Transform.Rotation);
            // Back into its own axes: a force over one physics step changed the velocity by F dt / m.
            var local = Vector3.Transform(rb.Velocity, Quaternion.Inverse(go.Transform.Rotation)) * rb.Mass / engine.Time.FixedDeltaTime;
            pushes.Add(local);
            var c = go.GetComponentInChildren<Renderer>().Material.Color;
            colours.Add(c);
            var tp = go.GetComponent<TrajectoryPredictor>();
            Assert.Equal(c, tp.lineStartColor);
            Assert.Equal(c, tp.lineEndColor);
        }
        // Checks that the values stay inside the range and also fill it, with at least one in the
        // lowest tenth and one in the highest. The slack grows with the range, about 0.01 for a
        // maximum of 10 and 0.3 for 310, because the pushes are worked back from rounded
        // velocities.
        void Spans(IEnumerable<float> values, float min, float max)
        {
            var v = values.ToArray();
            Assert.All(v, x => Assert.InRange(x, min - 1e-3f * (1 + max), max + 1e-3f * (1 + max)));
            Assert.True(v.Min() < min + 0.1f * (max - min) && v.Max() > max - 0.1f * (max - min), $"spread {v.Min()}..{v.Max()}");
        }
        Spans(pushes.Select(p => p.X), 0f, 10f);
        Spans(pushes.Select(p => p.Y), 0f, 10f);
        Spans(pushes.Select(p => p.Z), lo, hi);
        Spans(colours.Select(c => c.R), 0f, 1f);
        Spans(colours.Select(c => c.G), 0f, 1f);
        Spans(colours.Select(c => c.B), 0f, 1f);
        Assert.All(colours, c => Assert.Equal(1f, c.A));
    }

    [Fact]
    public void TheLaunchPointAimsUpAndLeftInThePicture()
    {
        // A launch pushes mainly along local Z, so the aim is right when Z, once turned, lies in
        // the XY plane at AimDegrees.
        var q = LaunchYardTemplates.AimRotation(LaunchYardTemplates.AimDegrees);
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        float a = LaunchYardTemplates.AimDegrees * Mathf.Deg2Rad;
        Assert.InRange(Vector3.Distance(new Vector3(MathF.Cos(a), MathF.Sin(a), 0f), forward), 0f, 1e-4f);
    }

    /// <summary>
    /// The continuous case adds up to 6 from one launch in the frame of the press and one in each
    /// of the five frames run afterwards. In the Y case the three frames after the release must add
    /// nothing to the four.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, 1)]    // T once: one launch
    [InlineData(true, true, 0, 6)]     // continuous: one launch on T and one every frame after
    [InlineData(false, false, 4, 4)]   // Y held four frames: four launches
    [InlineData(false, false, 0, 0)]
    public void LaunchesFollowTheKeysAndTheContinuousSwitch(bool continuous, bool pressT, int holdY, int expected)
    {
        Launcher launcher = null;
        var (engine, scene) = World(build: s => launcher = PlaceLauncher(s));
        launcher.continuousLaunch = continuous;
        if (pressT) Press(engine, Key.T);
        engine.Input.SetKey(Key.Y, holdY > 0);
        engine.Run(holdY, Frame);
        engine.Input.SetKey(Key.Y, false);
        engine.Run(pressT ? 5 : 3, Frame);
        // The container does not exist until the first launch, so null counts as no launches.
        int launched = launcher.launchObjParent == null ? 0 : launcher.launchObjParent.Transform.ChildCount;
        Assert.Equal(expected, launched);
    }

    [Fact]
    public void TheContainerIsMadeOnceAndHoldsEveryCopy()
    {
        Launcher launcher = null;
        var (engine, scene) = World(build: s => launcher = PlaceLauncher(s));
        Assert.Null(launcher.launchObjParent);
        Assert.DoesNotContain(scene.Objects, o => o.Name == Launcher.ContainerName);
        // ToList makes the five launches happen here. Left lazy, they would run only when the list
        // is walked, after the container has been looked for, and again on each further walk.
        var copies = Enumerable.Range(0, 5).Select(_ => launcher.Launch()).ToList();
        var container = Assert.Single(scene.Objects, o => o.Name == Launcher.ContainerName);
        Assert.Same(container, launcher.launchObjParent);
        Assert.All(copies, c => Assert.Same(container.Transform, c.Transform.Parent));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]   // a missing second texture: that style keeps the predictor's own
    public void EachLaunchTakesOneOfTheThreeLineStyles(int textures)
    {
        Launcher launcher = null;
        var (engine, scene) = World(3, s => launcher = PlaceLauncher(s));
        launcher.lineTextures = LaunchYardArt.LineStyles.Take(textures).ToArray();
        // Counts launches by texture, tiling and width together, so a style that mixed its
        // settings with another's would appear as an extra key.
        var seen = new Dictionary<(string, float, float), int>();
        for (int i = 0; i < 300; i++)
        {
            var tp = launcher.Launch().GetComponent<TrajectoryPredictor>();
            var key = (tp.lineTexture, tp.textureTilingMult, tp.lineWidth);
            seen[key] = seen.GetValueOrDefault(key) + 1;
        }
        // A fresh predictor supplies the default texture name, expected for the third style and
        // also for the second when its texture is missing; that style still sets its tiling and
        // width.
        var own = new TrajectoryPredictor();
        float templateWidth = LaunchYardTemplates.BallLineWidth;
        var expected = new[]
        {
            (LaunchYardArt.Dashes, 1f, templateWidth),
            (textures > 1 ? LaunchYardArt.Beads : own.lineTexture, 0.35f, 0.2f),
            (own.lineTexture, 1f, 0.1f),
        };
        // Dictionary keys come in no promised order, so both sides are sorted by line width, which
        // works only while the three widths differ.
        Assert.Equal(expected.OrderBy(e => e.Item3), seen.Keys.OrderBy(k => k.Item3));
        // An even choice gives about 100 of each style in 300 launches, with a standard deviation
        // near 8, so 70 to 130 is a wide margin.
        Assert.All(seen.Values, n => Assert.InRange(n, 70, 130));
    }

    [Fact]
    public void TheFineStepLastsOnlyAsLongAsTheLaunchersScene()
    {
        // Placing the launcher is enough to change the engine's physics step, which is shared by
        // the whole engine, so it has to be put back when the scene is left.
        var (engine, _) = World(build: s => PlaceLauncher(s));
        Assert.Equal(Launcher.LaunchStep, engine.Time.FixedDeltaTime);
        engine.Scenes.LoadNow("other");
        Assert.Equal(GameTime.DefaultFixedDeltaTime, engine.Time.FixedDeltaTime);
    }

    [Fact]
    public void TheYardRunsOnTAndYWithThePathsDrawnAndNothingLeftBehind()
    {
        var engine = TestEngine.Create(5);
        GameContent.Register(engine);
        var scene = engine.Scenes.LoadNow(LaunchYardScene.Name);
        Assert.Equal(Launcher.LaunchStep, engine.Time.FixedDeltaTime);
        var boss = scene.FindObjectOfType<jumpboss>();
        var show = boss.GetComponent<LeapPathShow>();
        engine.Run(30, Frame);
        // The path of the coming leap, from the boss down to the floor past the target.
        var path = show.Line.Positions.ToList();
        Assert.True(path.Count > 10);
        // The drawn path has to end about at the floor, y 0, and beyond the target; its last point
        // then serves as the forecast for the real landing, within 1.2 units.
        Assert.InRange(path[^1].Y, -0.05f, 0.3f);
        Assert.True(path[^1].X > boss.target.Position.X);
        float startX = boss.Transform.Position.X;

        Press(engine, Key.T);
        engine.Run(150, Frame);
        Assert.True(boss.Transform.Position.X > boss.target.Position.X, "landed beyond the target");
        Assert.InRange(boss.Transform.Position.X, path[^1].X - 1.2f, path[^1].X + 1.2f);
        var launcher = scene.FindObjectOfType<Launcher>();
        // T drives both the boss and the launcher, so the leap has also sent off one ball, which
        // is still there 150 frames later.
        Assert.Equal(1, launcher.launchObjParent.Transform.ChildCount);

        engine.Input.SetKey(Key.Y, true);
        engine.Run(20, Frame);
        engine.Input.SetKey(Key.Y, false);
        // Twenty frames of Y add twenty balls to the one from T. The count holds only because that
        // first ball, now 170 frames or about 2.8 seconds old, has not yet been removed.
        Assert.Equal(21, launcher.launchObjParent.Transform.ChildCount);
        engine.Run(10, Frame);
        // Every flying ball shows its path; a line's style art is registered.
        var lines = launcher.launchObjParent.GetComponentsInChildren<LineRenderer>();
        Assert.True(lines.Count > 10, $"{lines.Count} lines");
        Assert.All(lines, l => Assert.True(l.Material.Texture == null || engine.Art.Has(l.Material.Texture)));

        Press(engine, Key.T);
        engine.Run(150, Frame);
        Assert.True(boss.Transform.Position.X < boss.target.Position.X, "leapt back left of the target");
        // Planted at each landing: leap after leap he shuttles between the same two spots.
        Assert.InRange(boss.Transform.Position.X, startX - 0.05f, startX + 0.05f);
        float right = 0f;
        // Four more leaps, an even number, from the left spot: the first ends on the right, where
        // the position is noted, and the fourth back at the start. Drift at each landing would add
        // up and break the 0.05 limit.
        for (int i = 0; i < 4; i++)
        {
            Press(engine, Key.T);
            engine.Run(150, Frame);
            if (i == 0) right = boss.Transform.Position.X;
        }
        Assert.InRange(boss.Transform.Position.X, startX - 0.05f, startX + 0.05f);
        Assert.True(right > boss.target.Position.X);
        // The balls are gone after their time.
        engine.Run(120, Frame);
        // The last ball left with the last T, 270 frames or 4.5 seconds ago, so a ball's life must
        // end between about 2.8 and 4.5 seconds for both counts to hold.
        Assert.Equal(0, launcher.launchObjParent.Transform.ChildCount);
        Assert.DoesNotContain(engine.Log.Lines, l => l.Level >= LogLevel.Warning);

        Assert.All(LaunchYardArt.All, a => Assert.True(engine.Art.Has(a), a));
        Assert.All(LaunchYardSounds.All, c => Assert.True(engine.Sounds.Has(c), c));
        // Leaving the yard for another scene has to bring back the default physics step here too.
        engine.Scenes.LoadNow("Demo");
        Assert.Equal(GameTime.DefaultFixedDeltaTime, engine.Time.FixedDeltaTime);
    }
}
