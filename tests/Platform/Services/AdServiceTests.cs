/*
 * Takes the advert service through initialising, loading, showing and closing, with the failures
 * that can occur on the way. Recorder behaviours register for the events in Awake and keep them in
 * order, so a test mostly compares a list of what arrived. Events are awaited by running frames,
 * because they do not arrive inside the call that causes them. A card must be loaded before it is
 * shown, and showing it uses up the load. The last class reaches the card through mouse input
 * instead of calling the service's click and close methods.
 */
namespace NinjaPath.Tests.Platform;

public class AdServiceTests
{
    /// <summary>
    /// Seconds turns time into frames with this, so it must equal the step Run takes when given
    /// none.
    /// </summary>
    const float Frame = 1f / 60f;

    /// <summary>Registers for every event of both placements and writes down what arrives.</summary>
    sealed class AdRecorder : Behaviour
    {
        public readonly List<string> Seen = new();
        public override void Awake()
        {
            Ads.OnInitialised(this, () => Seen.Add("Initialised"));
            // The placement is written from the info received, not from the loop, so an event
            // delivered with the wrong placement shows up in the list.
            foreach (var placement in Enum.GetValues<AdPlacement>())
                foreach (var ev in Enum.GetValues<AdEvent>())
                    Ads.On(this, placement, ev, info => Seen.Add($"{info.Placement} {ev}"));
        }
    }

    static Engine CreateEngine(TempDir dir, string configJson, float cardSeconds = 4f)
    {
        var path = dir.File("config.json");
        // Reopens the object by cutting its closing brace and appends one more setting. TrimEnd
        // removes a whole run of braces, so the JSON must not be empty or end in a nested object.
        File.WriteAllText(path, configJson.TrimEnd().TrimEnd('}') + $", \"adCardSeconds\": {cardSeconds} }}");
        return new Engine(new EngineOptions { ConfigPath = path, EchoLog = false, RethrowBehaviourExceptions = true });
    }

    /// <summary>
    /// LoadNow runs the callback before returning, so the recorder is set and registered by then.
    /// Loading under a second name replaces the scene loaded before.
    /// </summary>
    static AdRecorder LoadRecorderScene(Engine engine, string name = "a")
    {
        AdRecorder recorder = null;
        engine.Scenes.Register(name, s => recorder = s.CreateObject("ads").AddComponent<AdRecorder>());
        engine.Scenes.LoadNow(name);
        return recorder;
    }

    /// <summary>
    /// Rounds up, so at least the time asked for goes by.
    /// </summary>
    static void Seconds(Engine engine, float seconds) => engine.Run((int)MathF.Ceiling(seconds / Frame));

    [Fact]
    public void ARewardedVideoLoadsShowsCountsDownInRealTimeAndGrantsTheReward()
    {
        using var dir = new TempDir();
        var engine = CreateEngine(dir, AppConfigTests.Json());
        var rec = LoadRecorderScene(engine);
        var ads = engine.Ads;

        ads.Initialise(AppConfigTests.ValidKey);
        Assert.Empty(rec.Seen); // never from inside the call
        engine.Run(1);
        Assert.True(ads.IsInitialised);
        Assert.Equal(new[] { "Initialised" }, rec.Seen);

        rec.Seen.Clear();
        ads.Load(AdPlacement.Rewarded);
        // Loading takes between 0.3 and 0.6 s: the first check must find it pending, the second
        // finished.
        Seconds(engine, 0.3f);
        Assert.False(ads.IsReady(AdPlacement.Rewarded));
        Seconds(engine, 0.3f);
        Assert.True(ads.IsReady(AdPlacement.Rewarded));
        Assert.False(ads.IsReady(AdPlacement.Interstitial));

        engine.Time.TimeScale = 0f; // the revive board pauses nothing, but a paused game must not stall the card
        ads.Show(AdPlacement.Rewarded);
        Assert.False(ads.IsReady(AdPlacement.Rewarded));
        Assert.Equal(AdPlacement.Rewarded, ads.Showing.Placement);
        Assert.False(ads.Showing.CanClose);
        ads.CloseCard(); // not yet closable
        // 3.5 s of the 4 s card have gone, leaving about 0.5; the range allows for frame rounding.
        // The next 0.6 s carry it past the end.
        Seconds(engine, 3.5f);
        Assert.NotNull(ads.Showing);
        Assert.InRange(ads.Showing.Remaining, 0.01f, 0.6f);
        Seconds(engine, 0.6f);

        Assert.Null(ads.Showing);
        // The reward comes only after the countdown and before Hidden. With automatic closing left
        // on, no CloseCard call is needed.
        Assert.Equal(new[] { "Rewarded Loaded", "Rewarded Displayed", "Rewarded RevenuePaid", "Rewarded RewardReceived", "Rewarded Hidden" }, rec.Seen);

        rec.Seen.Clear();
        ads.Show(AdPlacement.Rewarded); // must be loaded again first
        engine.Run(1);
        Assert.Equal(new[] { "Rewarded DisplayFailed" }, rec.Seen);
    }

    [Fact]
    public void ACardWaitsForTheCloseControlWhenTheBackendDrawsIt()
    {
        using var dir = new TempDir();
        var engine = CreateEngine(dir, AppConfigTests.Json(), cardSeconds: 1f);
        var rec = LoadRecorderScene(engine);
        var ads = engine.Ads;
        // The end of the countdown now only makes the card closable; it stays up until CloseCard.
        ads.AutoCloseCards = false;
        ads.Initialise(AppConfigTests.ValidKey);
        engine.Run(1);
        ads.Load(AdPlacement.Interstitial);
        ads.Load(AdPlacement.Rewarded);
        Seconds(engine, 0.6f);

        ads.Show(AdPlacement.Interstitial);
        Assert.True(ads.Showing.CanClose); // interstitials close at once
        // Fails with DisplayFailed but keeps the loaded video, which is why it can be shown
        // further down without another Load.
        ads.Show(AdPlacement.Rewarded); // one card at a time
        engine.Run(1);
        ads.ClickCard();
        ads.CloseCard();
        engine.Run(1);

        ads.Show(AdPlacement.Rewarded);
        Seconds(engine, 1.2f);
        Assert.True(ads.Showing.CanClose); // countdown over, the card stays until closed
        ads.CloseCard();
        engine.Run(1);

        Assert.Equal(new[]
        {
            "Interstitial Loaded", "Rewarded Loaded",
            "Interstitial Displayed", "Interstitial RevenuePaid", "Rewarded DisplayFailed",
            "Interstitial Clicked", "Interstitial Hidden",
            "Rewarded Displayed", "Rewarded RevenuePaid", "Rewarded RewardReceived", "Rewarded Hidden",
        }, rec.Seen.Where(s => s != "Initialised"));
    }

    /// <summary>
    /// Ways for a load to fail: by configuration, by a missing Initialise call, by a malformed
    /// placement id or by a malformed key.
    /// </summary>
    public enum LoadFault { FailSwitch, NotInitialised, BadPlacementId, BadAppKey }

    [Theory]
    [InlineData(LoadFault.FailSwitch)]
    [InlineData(LoadFault.NotInitialised)]
    [InlineData(LoadFault.BadPlacementId)]
    [InlineData(LoadFault.BadAppKey)]
    public void AFaultyLoadReportsLoadFailedAndIsNeverReady(LoadFault fault)
    {
        using var dir = new TempDir();
        var json = fault switch
        {
            LoadFault.FailSwitch => AppConfigTests.Json(extra: ", \"failAdLoads\": true"),
            LoadFault.BadPlacementId => AppConfigTests.Json(rewarded: "NOT-HEX-0123456"),
            _ => AppConfigTests.Json(),
        };
        var engine = CreateEngine(dir, json);
        var rec = LoadRecorderScene(engine);
        // Shares its beginning with the valid key and goes wrong only at the end, so the log check
        // on the first 20 characters covers the rejected key as well.
        var badKey = AppConfigTests.ValidKey[..85] + "!";
        if (fault == LoadFault.BadAppKey) engine.Ads.Initialise(badKey);
        else if (fault != LoadFault.NotInitialised) engine.Ads.Initialise(AppConfigTests.ValidKey);
        engine.Run(1);
        AdInfo failure = null;
        // Registered without an owner, to get hold of the AdInfo itself; the recorder keeps only
        // text.
        engine.Ads.On(null, AdPlacement.Rewarded, AdEvent.LoadFailed, info => failure = info);

        engine.Ads.Load(AdPlacement.Rewarded);
        Seconds(engine, 1f);

        Assert.False(engine.Ads.IsReady(AdPlacement.Rewarded));
        // Exactly one report: a failed load is neither repeated nor followed by Loaded.
        Assert.Equal(new[] { "Rewarded LoadFailed" }, rec.Seen.Where(s => s != "Initialised"));
        Assert.False(string.IsNullOrEmpty(failure.Error));
        // Only the malformed key may be blamed in the log; the other faults must not mention it.
        Assert.Equal(fault == LoadFault.BadAppKey, engine.Log.Contains("application key"));
        Assert.DoesNotContain(engine.Log.Lines, l => l.Text.Contains(AppConfigTests.ValidKey[..20]));
    }

    sealed class MarkerBehaviour : Behaviour { }

    [Fact]
    public void HandlersOfAnUnloadedSceneAreNeverCalledAgain()
    {
        using var dir = new TempDir();
        var engine = CreateEngine(dir, AppConfigTests.Json());
        engine.Ads.Initialise(AppConfigTests.ValidKey);
        var inA = LoadRecorderScene(engine, "a");
        // The load needs more than 0.3 s and no frame runs before the next scene is loaded, so its
        // result arrives when only the second recorder may hear it.
        engine.Ads.Load(AdPlacement.Rewarded); // still loading when the scene goes

        var inB = LoadRecorderScene(engine, "b");
        inB.Seen.Clear();
        inA.Seen.Clear();
        Seconds(engine, 0.6f);
        engine.Ads.Show(AdPlacement.Rewarded);
        // Longer than the default 4 s card, so the reward and the closing fall within the wait.
        Seconds(engine, 4.5f);

        Assert.Empty(inA.Seen);
        Assert.Contains("Rewarded RewardReceived", inB.Seen);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheOthersStillRun()
    {
        using var dir = new TempDir();
        var engine = CreateEngine(dir, AppConfigTests.Json());
        engine.Scenes.Register("a", s => s.CreateObject("o").AddComponent<MarkerBehaviour>());
        var owner = engine.Scenes.LoadNow("a").Find("o").GetComponent<MarkerBehaviour>();
        var calls = new List<string>();
        // This engine rethrows behaviour exceptions, yet one from an advert handler must end up in
        // the log. It is registered first, so the second handler runs only if the exception is
        // contained.
        engine.Ads.On(owner, AdPlacement.Interstitial, AdEvent.LoadFailed, _ => throw new InvalidOperationException("boom"));
        engine.Ads.On(owner, AdPlacement.Interstitial, AdEvent.LoadFailed, _ => calls.Add("second"));

        // Initialise was never called, which is enough to make the load fail and raise the event.
        engine.Ads.Load(AdPlacement.Interstitial);
        Seconds(engine, 0.6f);

        Assert.Equal(new[] { "second" }, calls);
        Assert.Contains(engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }
}

public class ServicesAdCardPointerTests
{
    const float Frame = 1f / 60f;

    sealed class Seen : Behaviour
    {
        public readonly List<AdEvent> Events = new();
        public override void Awake()
        {
            foreach (var ev in Enum.GetValues<AdEvent>())
                Ads.On(this, AdPlacement.Interstitial, ev, _ => Events.Add(ev));
        }
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the engine sees the button go down and
    /// then up.
    /// </summary>
    static void Tap(Engine engine, Vector2 at)
    {
        engine.Input.SetMousePosition(at);
        engine.Input.SetMouseButton(0, true);
        engine.RunFrame(Frame);
        engine.Input.SetMouseButton(0, false);
        engine.RunFrame(Frame);
    }

    [Fact]
    public void TapsOnTheCardClickTheAdvertAndTheCloseControlClosesIt()
    {
        using var dir = new TempDir();
        var path = dir.File("config.json");
        File.WriteAllText(path, AppConfigTests.Json());
        var engine = new Engine(new EngineOptions { ConfigPath = path, EchoLog = false });
        // Keeps the card from closing by itself, so its disappearance can be put down to the tap
        // on the close control.
        engine.Ads.AutoCloseCards = false;
        Seen seen = null;
        engine.Scenes.Register("a", s => seen = s.CreateObject("ads").AddComponent<Seen>());
        engine.Scenes.LoadNow("a");
        engine.Ads.Initialise(AppConfigTests.ValidKey);
        engine.Run(2);
        engine.Ads.Load(AdPlacement.Interstitial);
        // One second, well over the load time.
        engine.Run(60);
        engine.Ads.Show(AdPlacement.Interstitial);
        engine.Run(2);
        var card = engine.Ads.Showing;
        Assert.NotNull(card);

        // A point on the card away from its close control: it must count as a click and leave the
        // card up.
        Tap(engine, new Vector2(640, 400));
        Assert.Contains(AdEvent.Clicked, seen.Events);
        Assert.NotNull(engine.Ads.Showing);

        // The middle of the close control, taken from the card itself so that the test follows its
        // layout.
        var close = card.CloseRect.Min + card.CloseRect.Size / 2f;
        Tap(engine, close);
        engine.Run(2);
        Assert.Null(engine.Ads.Showing);
        Assert.Contains(AdEvent.Hidden, seen.Events);
    }
}
