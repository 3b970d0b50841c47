/*
 * Pins down the order of behaviour callbacks and what happens when user code throws. Both classes
 * register a small scene, load it with LoadNow, step the engine frame by frame and compare what
 * was recorded. The first reads a log that its behaviours fill in; the second counts updates and
 * searches the engine's own log.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so both recorders write into one list and their relative order shows. It
        /// outlives a test, hence the Clear before use.
        /// </summary>
        public static readonly List<string> Log = new();
        public string Id;
        public override void Awake() => Log.Add($"Awake {Id}");
        public override void Start() => Log.Add($"Start {Id}");
        public override void OnEnable() => Log.Add($"OnEnable {Id}");
        public override void OnDisable() => Log.Add($"OnDisable {Id}");
    }

    [Fact]
    public void AllAwakesRunBeforeAnyStartAndEnableFollowsEachActivation()
    {
        var engine = TestEngine.Create();
        Recorder.Log.Clear();
        GameObject second = null;
        engine.Scenes.Register("s", scene =>
        {
            // Id is set only after AddComponent returns, yet "Awake a" is expected, so Awake must
            // not run inside AddComponent while a scene is being built.
            scene.CreateObject("a").AddComponent<Recorder>().Id = "a";
            second = scene.CreateObject("b");
            second.AddComponent<Recorder>().Id = "b";
        });
        engine.Scenes.LoadNow("s");
        engine.RunFrame(0.02f);
        Assert.Equal(new[] { "Awake a", "OnEnable a", "Awake b", "OnEnable b", "Start a", "Start b" }, Recorder.Log);

        Recorder.Log.Clear();
        second.SetActive(false);
        second.SetActive(true);
        engine.RunFrame(0.02f);
        // Start is missing here because switching an object off and on does not start it again.
        Assert.Equal(new[] { "OnDisable b", "OnEnable b" }, Recorder.Log);
    }
}

public class FailingCallbackTests
{
    sealed class Faulty : Behaviour
    {
        public int ticks;
        public void Boom() => throw new InvalidOperationException("delayed boom");
        public System.Collections.IEnumerator Routine()
        {
            yield return null;
            throw new InvalidOperationException("routine boom");
        }
        public override void Update() => ticks++;
    }

    [Fact]
    public void AFailingDelayedCallOrRoutineIsLoggedAndPlayGoesOn()
    {
        var engine = new Engine(new EngineOptions { Seed = 1, EchoLog = false });
        Faulty f = null;
        engine.Scenes.Register("s", scene => f = scene.CreateObject("faulty").AddComponent<Faulty>());
        engine.Scenes.LoadNow("s");
        engine.RunFrame(0.02f);
        f.Invoke(nameof(Faulty.Boom), 0f);
        var routine = f.StartCoroutine(f.Routine());
        engine.Run(5, 0.02f);
        // One frame before the failures plus five after: no update is lost to either exception.
        Assert.Equal(6, f.ticks);
        Assert.True(routine.Finished);
        // Contains is case-sensitive, so "Boom" matches the method name and not the exception's
        // "delayed boom".
        Assert.Contains(engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("delayed boom") && l.Text.Contains("Boom"));
        Assert.Contains(engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("routine boom"));
    }
}
