using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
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
        Assert.Equal(new[] { "OnDisable b", "OnEnable b" }, Recorder.Log);
    }
}
