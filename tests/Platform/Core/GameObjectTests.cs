/*
 * Checks scene objects and their surroundings: messages, parenting, rotations, destruction,
 * templates, scene loading and random ranges. Most tests start from Setup, which loads an empty
 * scene and turns on rethrowing of behaviour exceptions, then act on objects and read the result
 * directly or after running frames. Receiver and ChildFinder are probes that keep what they were
 * sent or saw, so a test can look at it later. Requests such as Destroy and LoadScene wait for the
 * end of a frame, and the tests look both before and after it.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class GameObjectTests
{
    /// <summary>
    /// Its handlers cover the shapes a message can meet: no argument, a struct, a float, a returned
    /// value and a throw. Each entry includes the argument, so a wrong value shows up as well as a
    /// lost call.
    /// </summary>
    sealed class Receiver : Behaviour
    {
        public readonly List<string> Got = new();
        public void Hit() => Got.Add("Hit");
        public void Hit2(Vector2 p) => Got.Add($"Hit2 {p.X},{p.Y}");
        public void TrapHold(float t) => Got.Add($"TrapHold {t}");
        public bool Spend(int coins) { Got.Add($"Spend {coins}"); return coins > 0; }
        public void Snap() => throw new InvalidOperationException("snapped");
    }

    // A natively compiled game has no typed caller for some value types and calls those handlers through
    // reflection: both ways must deliver the same arguments, drop results and let a handler's own
    // exception out unchanged.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TypedAndReflectedHandlersCallAlike(bool typed)
    {
        var (_, scene) = Setup();
        var r = scene.CreateObject("soldier").AddComponent<Receiver>();
        // The flag picks the typed or the reflected route, and the same assertions then hold for
        // both.
        Messages.Handler H(string name) => Messages.Handler.For(typeof(Receiver).GetMethod(name), typed);
        H("Hit").Invoke(r, null);
        H("Hit2").Invoke(r, new Vector2(1, 2));
        H("TrapHold").Invoke(r, 1.5f);
        H("Spend").Invoke(r, 30);
        Assert.Equal(new[] { "Hit", "Hit2 1,2", "TrapHold 1.5", "Spend 30" }, r.Got);
        // Plain reflection wraps a handler's exception in TargetInvocationException. Assert.Throws
        // accepts only the exact type, so a wrapped one would fail here.
        var e = Assert.Throws<InvalidOperationException>(() => H("Snap").Invoke(r, null));
        Assert.Equal("snapped", e.Message);
    }

    static (Engine, Scene) Setup()
    {
        var engine = TestEngine.Create();
        engine.RethrowBehaviourExceptions = true;
        engine.Scenes.Register("t", _ => { });
        var scene = engine.Scenes.LoadNow("t");
        return (engine, scene);
    }

    [Fact]
    public void MessagesReachHandlersWithAndWithoutArgumentAndReportMissingReceivers()
    {
        var (engine, scene) = Setup();
        var go = scene.CreateObject("soldier");
        var r = go.AddComponent<Receiver>();
        go.SendMessage("Hit");
        go.SendMessage("Hit2", new Vector2(1, 2));
        go.SendMessage("TrapHold", 1.5f);
        // A message nobody handles passes silently; only requireReceiver, used further down, puts
        // a line in the log.
        go.SendMessage("Nobody");
        Assert.Equal(new[] { "Hit", "Hit2 1,2", "TrapHold 1.5" }, r.Got);
        Assert.False(engine.Log.Contains("Nobody"));
        go.SendMessage("Nobody", null, requireReceiver: true);
        Assert.True(engine.Log.Contains("SendMessage Nobody has no receiver"));

        go.SetActive(false);
        go.SendMessage("Hit");
        Assert.Equal(3, r.Got.Count);   // inactive objects hear nothing
    }

    [Fact]
    public void ChildrenFollowParentsAndKeepWorldPlacementWhenReparented()
    {
        var (_, scene) = Setup();
        var platform = scene.CreateObject("platform");
        platform.Transform.Position = new Vector3(10, 0, 0);
        var box = scene.CreateObject("box");
        box.Transform.Position = new Vector3(11, 1, 0);
        // Passing true keeps the world position, so the local one becomes (11, 1) - (10, 0) = (1,
        // 1).
        box.Transform.SetParent(platform.Transform, true);
        Assert.Equal(new Vector3(1, 1, 0), box.Transform.LocalPosition);

        platform.Transform.Position = new Vector3(12, 0, 0);
        Assert.Equal(new Vector3(13, 1, 0), box.Transform.Position);

        // A quarter turn takes the local offset (1, 1) to (-1, 1); added to the platform at (12,
        // 0), that puts the box at (11, 1).
        platform.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var p = box.Transform.Position;
        Assert.Equal(11f, p.X, 4);
        Assert.Equal(1f, p.Y, 4);
        Assert.Equal(90f, box.Transform.EulerAngles.Z, 3);

        // Leaving the parent must keep the world position and the 90 degrees that came from the
        // platform's turn.
        box.Transform.DetachFromParent();
        Assert.Equal(11f, box.Transform.Position.X, 4);
        Assert.Equal(90f, box.Transform.EulerAngles.Z, 3);
        Assert.Null(box.Transform.Parent);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 180, 0)]
    [InlineData(20, 45, 300)]
    [InlineData(0, 0, 359)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Transform.EulerToQuaternion(new Vector3(x, y, z));
        var back = Transform.EulerToQuaternion(Transform.QuaternionToEuler(q));
        // Different angle triples can describe one rotation, so the quaternions are compared
        // instead of the angles. The absolute value is needed because q and -q are the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void FacingByNegativeScaleAndAxes()
    {
        var (_, scene) = Setup();
        var go = scene.CreateObject("ninja");
        // A quarter turn about z swings up from (0, 1) to (-1, 0).
        go.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Equal(0f, go.Transform.Up.Y, 4);
        Assert.Equal(-1f, go.Transform.Up.X, 4);
        Assert.Equal(90f, go.Transform.RotationZ, 3);
        // Half a turn about y points right along -X, which reverses the facing with the scale left
        // alone.
        go.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        Assert.Equal(-1f, go.Transform.Right.X, 4);
    }

    [Fact]
    public void DestroyRemovesAtEndOfFrameAndDelayedDestroyWaitsGameTime()
    {
        var (engine, scene) = Setup();
        var a = scene.CreateObject("a");
        a.Tag = "Money";
        var b = scene.CreateObject("b");
        scene.Destroy(a);
        Assert.NotNull(scene.FindWithTag("Money"));   // still there this frame
        // The delay outlasts the single 0.02 s frame that removes a; the 30 frames after it bring
        // the total to 0.62 s, past the 0.5 s.
        scene.Destroy(b, 0.5f);
        engine.RunFrame(0.02f);
        Assert.Null(scene.FindWithTag("Money"));
        Assert.NotNull(scene.Find("b"));
        engine.Run(30, 0.02f);
        Assert.Null(scene.Find("b"));
    }

    [Fact]
    public void TemplatesBuildWholeBeforeAwake()
    {
        var (_, scene) = Setup();
        var template = new Template("pair", s =>
        {
            var root = s.CreateObject("root");
            var child = s.CreateObject("child", root.Transform);
            root.AddComponent<ChildFinder>();
            return root;
        });
        var made = scene.Instantiate(template, new Vector3(3, 4, 0));
        Assert.True(made.GetComponent<ChildFinder>().SawChild);
        // The child was given no offset of its own, so it lands exactly where Instantiate placed
        // the root.
        Assert.Equal(new Vector3(3, 4, 0), made.Transform.Find("child").Position);
    }

    sealed class ChildFinder : Behaviour
    {
        public bool SawChild;
        /// <summary>
        /// Looks once, at Awake, so the field tells whether the child was already there at that
        /// moment.
        /// </summary>
        public override void Awake() => SawChild = Transform.Find("child") != null;
    }

    [Fact]
    public void ScenesLoadAtEndOfFrameByNameInAnyCaseAndByPosition()
    {
        // Uses its own engine instead of Setup, whose extra scene would shift the positions: here
        // Select is 0 and Truc1 is 1.
        var engine = TestEngine.Create();
        engine.Scenes.Register("Select", _ => { });
        engine.Scenes.Register("Truc1", _ => { });
        engine.Scenes.LoadNow("Select");
        // The lower-case name still finds Truc1, but the switch waits for the frame to end, so
        // Select stays active until then.
        engine.Scenes.LoadScene("truc1");
        Assert.Equal("Select", engine.Scenes.ActiveSceneName);
        engine.RunFrame(0.02f);
        Assert.Equal("Truc1", engine.Scenes.ActiveSceneName);
        Assert.Equal(1, engine.Scenes.ActiveSceneIndex);
        engine.Scenes.LoadScene(0);
        engine.RunFrame(0.02f);
        Assert.Equal("Select", engine.Scenes.ActiveSceneName);
        // An unknown name leaves the current scene running and only logs a message.
        engine.Scenes.LoadScene("Nowhere");
        engine.RunFrame(0.02f);
        Assert.Equal("Select", engine.Scenes.ActiveSceneName);
        Assert.True(engine.Log.Contains("no scene named 'Nowhere'"));
    }

    [Fact]
    public void RandomRangesAreUpperExclusiveForIntsAndInclusiveForFloats()
    {
        // A fixed seed makes the draws the same on each run, so the statistical checks below
        // cannot pass one time and fail the next.
        var r = new GameRandom(7);
        var ints = Enumerable.Range(0, 5000).Select(_ => r.Range(0, 3)).ToHashSet();
        // Set equality checks both sides: 0, 1 and 2 must all turn up in 5000 draws, and a single
        // 3 would fail it.
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        var floats = Enumerable.Range(0, 200000).Select(_ => r.Range(0f, 1f)).ToList();
        Assert.All(floats, f => Assert.InRange(f, 0f, 1f));
        // The mean of 200000 uniform draws strays by about 0.289 / 447 = 0.0006, so a band of 0.01
        // either side fails only on a real bias.
        Assert.InRange(floats.Average(), 0.49f, 0.51f);
        Assert.Equal(5f, r.Range(5f, 5f));
        Assert.Equal(4, r.Range(4, 4));   // an empty int range gives its lower end
        // Two generators with the same seed must agree on their first draw.
        Assert.Equal(new GameRandom(3).Range(0, 1000), new GameRandom(3).Range(0, 1000));
    }
}
