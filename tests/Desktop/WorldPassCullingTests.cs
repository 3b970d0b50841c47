using NinjaPath.Desktop.Rendering;
using NinjaPath.Game;
using NinjaPath.Tests.Game;

namespace NinjaPath.Tests.Desktop;

/// <summary>
/// The pass tests sprites by the boxes it kept from their last change; these hold it to the plain
/// way (every renderer placed and tested afresh) frame by frame: the same renderers, in the same
/// order, drawn the same.
/// </summary>
public class WorldPassCullingTests
{
    sealed class Twin
    {
        public readonly WorldPass Kept, Plain;
        public readonly RecordingScreen KeptScreen = new(), PlainScreen = new();

        public Twin(Engine engine)
        {
            Kept = new WorldPass(engine.Art, engine.Log);
            Plain = new WorldPass(engine.Art, engine.Log) { KeepBoxes = false };
        }

        /// <summary>Draws the scene both ways and checks they agree; returns the drawn renderers.</summary>
        public List<Component> DrawBoth(Scene scene, string when)
        {
            KeptScreen.Calls.Clear();
            PlainScreen.Calls.Clear();
            Kept.Draw(scene, KeptScreen);
            Plain.Draw(scene, PlainScreen);
            var kept = Drawn(Kept);
            var plain = Drawn(Plain);
            if (!kept.SequenceEqual(plain))
                Assert.Fail($"{when}: kept boxes drew [{Names(kept)}], the plain way [{Names(plain)}]");
            Assert.Equal(PlainScreen.Calls.Count, KeptScreen.Calls.Count);
            for (int i = 0; i < PlainScreen.Calls.Count; i++)
            {
                var a = PlainScreen.Calls[i];
                var b = KeptScreen.Calls[i];
                Assert.True(a.Kind == b.Kind && a.Size == b.Size && a.Color == b.Color && a.Text == b.Text
                            && a.Points.SequenceEqual(b.Points), $"{when}: call {i} differs ({a.Kind} / {b.Kind})");
            }
            return kept;
        }

        static List<Component> Drawn(WorldPass pass)
            => Enumerable.Range(0, pass.DrawnCount).Select(pass.DrawnAt).ToList();

        static string Names(List<Component> list) => string.Join(", ", list.Select(c => c.Name));
    }

    [Fact]
    public void APlayedLevelUnderACameraSweepingAcrossItDrawsWhatThePlainWayDraws()
    {
        var engine = LevelFixture.Create(realNinja: true);
        LevelFixture.Load(engine, "Truc1");
        foreach (var g in engine.ActiveScene.FindObjectsOfType<GuideTrigger>(true))
            if (!string.IsNullOrEmpty(g.G)) engine.Settings.SetInt(g.G, 1);
        var scene = engine.ActiveScene;
        var cam = scene.MainCamera.Transform;
        var twin = new Twin(engine);
        var seen = new HashSet<Component>();
        const int Frames = 600;
        for (int f = 0; f < Frames; f++)
        {
            engine.Input.SetKey(Key.Right, true);
            engine.Input.SetKey(Key.Space, f % 30 < 2);
            engine.RunFrame(1f / 60f);
            // The camera sweeps the whole level and back, faster than the ninja runs, up and down too.
            float x = 100f * MathF.Sin(MathF.PI * f / Frames);
            cam.Position = new Vector3(x, 5f + 3f * MathF.Sin(f * 0.05f), cam.Position.Z);
            seen.UnionWith(twin.DrawBoth(scene, $"frame {f}, camera at {x:0.0}"));
        }
        // Over the sweep most of the level came into view and went out of it again.
        int sprites = scene.EngineComponents.OfType<SpriteRenderer>().Count(s => s.Visible);
        Assert.True(seen.Count > sprites / 2, $"only {seen.Count} of {sprites} sprites were ever drawn");
    }

    static Scene Yard(Engine engine, Action<Scene> build)
    {
        engine.Art.Register("mark", Vector2.One, (p, _) => p.FillCircle(Vector2.Zero, 0.2f, new Color(0.2f, 0.4f, 0.6f)));
        engine.Scenes.Register("yard", s =>
        {
            var cam = s.CreateObject("cam");
            cam.AddComponent<Camera>().OrthographicSize = 5f;   // the view reaches about 8.9 to each side
            cam.Transform.Position = new Vector3(0, 0, -10);
            build(s);
        });
        return engine.Scenes.LoadNow("yard");
    }

    static SpriteRenderer Mark(Scene s, string name, Vector3 at, Transform parent = null)
    {
        var go = s.CreateObject(name, parent);
        go.Transform.Position = at;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = "mark";
        return sr;
    }

    [Fact]
    public void ThingsThatMoveGrowSwitchOrComeAndGoAreFoundWhenTheyReachTheViewAndLeftWhenTheyLeaveIt()
    {
        var engine = TestEngine.Create();
        SpriteRenderer runner = null, child = null, grower = null, jumper = null, blinker = null, rider = null, stayer = null;
        Transform carrier = null;
        Rigidbody2D body = null;
        var scene = Yard(engine, s =>
        {
            stayer = Mark(s, "stayer", new Vector3(-3, -3, 0));
            runner = Mark(s, "runner", new Vector3(-30, 0, 0));
            carrier = s.CreateObject("carrier").Transform;
            carrier.Position = new Vector3(0, 30, 0);
            child = Mark(s, "child", new Vector3(0, 30, 0), carrier);
            grower = Mark(s, "grower", new Vector3(20, 1, 0));
            jumper = Mark(s, "jumper", new Vector3(50, 2, 0));
            blinker = Mark(s, "blinker", new Vector3(2, -2, 0));
            // A body sliding past the view's right edge: drawn at its smoothed place between steps.
            rider = Mark(s, "rider", new Vector3(6, 3, 0));
            body = rider.GameObject.AddComponent<Rigidbody2D>();
            body.BodyType = BodyType2D.Kinematic;
        });
        body.Velocity = new Vector2(7f, 0f);
        var twin = new Twin(engine);
        SpriteRenderer late = null;
        var inView = new Dictionary<string, (int In, int Out)>();
        for (int f = 0; f < 240; f++)
        {
            engine.RunFrame(1f / 60f);
            runner.Transform.Position = new Vector3(-30 + f * 0.3f, 0, 0);                   // walks across
            carrier.Position = new Vector3(0, 30 - f * 0.25f, 0);                             // carries its child down through the view
            grower.Size = new Vector2(1 + f * 0.2f, 1);                                       // reaches in by growing, not moving
            jumper.Transform.Position = new Vector3(f % 40 < 20 ? 50 : 1, 2, 0);              // teleports in and out
            blinker.Enabled = f % 16 < 8;
            blinker.GameObject.SetActive(f % 50 < 40);
            if (f == 60) body.Velocity = new Vector2(-7f, 0f);                                // slides back in
            if (f == 100) late = Mark(scene, "late", new Vector3(-1, 1, 0));                  // joins in view
            if (f == 150) scene.DestroyImmediate(late.GameObject);
            if (f == 170) scene.DestroyImmediate(stayer.GameObject);
            if (f == 200) scene.MainCamera.Transform.Position = new Vector3(40, 0, -10);     // the view jumps away
            var drawn = twin.DrawBoth(scene, $"frame {f}");
            foreach (var c in scene.EngineComponents.OfType<SpriteRenderer>())
            {
                var (i, o) = inView.GetValueOrDefault(c.Name);
                inView[c.Name] = drawn.Contains(c) ? (i + 1, o) : (i, o + 1);
            }
        }
        // Every one of them was both drawn and left out at some point, so each way in and out was met.
        foreach (var name in new[] { "runner", "child", "grower", "jumper", "blinker", "rider" })
        {
            var (i, o) = inView[name];
            Assert.True(i > 0 && o > 0, $"{name}: drawn {i} frames, left out {o}");
        }
        Assert.True(inView["late"].In > 0);
    }
}
