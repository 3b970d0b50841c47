/*
 * Follows a rewarded video from its loading to the revive it pays for. Each test writes a config
 * into a temporary folder, builds an engine on it and steps time by hand, so waits are measured in
 * game time. MyNewAd turns a reward into its IsAdOn flag, and the next frame acts on that flag,
 * which is why several tests look at the state on both sides of one RunFrame. Whether loads
 * succeed depends on the ad service being initialised and on the config's failAdLoads.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;
using NinjaPath.Tests.Platform;

namespace NinjaPath.Tests.Game;

public class RewardedVideoTests
{
    /// <summary>Writes down when each rewarded load failure arrives.</summary>
    sealed class FailureClock : Behaviour
    {
        public readonly List<float> At = new();
        /// <summary>
        /// Unscaled time keeps the measured waits right even if the game's time scale changes.
        /// </summary>
        public override void Start() => Ads.On(this, AdPlacement.Rewarded, AdEvent.LoadFailed, _ => At.Add(Time.UnscaledTime));
    }

    static Engine Create(TempDir dir, bool failLoads = false)
    {
        var path = dir.File("config.json");
        // Starts with a comma because it continues a JSON object that already has members. The
        // bool is spelled out by hand since C# would print it as True, which JSON does not accept.
        string extra = $",\n  \"adCardSeconds\": 1, \"failAdLoads\": {(failLoads ? "true" : "false")}";
        File.WriteAllText(path, AppConfigTests.Json(extra: extra));
        return NinjaDeathFixture.Create(configPath: path);
    }

    static MyNewAd Ad(MainEventsLog m) => m.GetComponent<MyNewAd>();

    [Fact]
    public void FailedLoadsAreRetriedAfterDoublingWaitsAndASuccessResetsThem()
    {
        using var dir = new TempDir();
        var engine = Create(dir);
        engine.Scenes.LoadNow(NinjaDeathFixture.Level);
        // Has to listen before the first load fails, or the first wait would have no starting
        // point.
        var clock = engine.ActiveScene.CreateObject("clock").AddComponent<FailureClock>();
        var ad = Ad(LevelFixture.Manager(engine));
        Assert.Equal("0123456789abcdef", ad.adUnitId);

        // The service is not started, so every load fails: the retry after each of the first five is measured by the next.
        NinjaDeathFixture.Seconds(engine, 2f + 4f + 8f + 16f + 32f + 3f);

        Assert.Equal(6, ad.retryAttempt);
        // The gap between two failures is the wait plus the time the next load takes to fail, so
        // LoadSeconds is taken off. Six failures give five waits.
        var waits = clock.At.Zip(clock.At.Skip(1), (a, b) => b - a - AdService.LoadSeconds).ToArray();
        Assert.Equal(new[] { 2f, 4f, 8f, 16f, 32f }, waits.Select(w => MathF.Round(w)).ToArray());
        // Rounding alone would accept 2.4 as 2; this holds each wait to within 0.05 seconds.
        Assert.All(waits, w => Assert.Equal(MathF.Round(w), w, 0.05f));
        // The delay is two to the power of the attempt, held at 64 from the sixth on: attempt 3
        // gives 8 and attempt 9 still gives 64.
        Assert.Equal(new[] { 2f, 4f, 8f, 16f, 32f, 64f, 64f }, new[] { 1, 2, 3, 4, 5, 6, 9 }.Select(MyNewAd.RetryDelay));

        engine.Ads.Initialise(AppConfigTests.ValidKey);
        // The sixth failure left a 64 second wait running; the extra second leaves room for that
        // retry to load.
        NinjaDeathFixture.Seconds(engine, 64f + 1f);
        Assert.True(engine.Ads.IsReady(AdPlacement.Rewarded));
        Assert.Equal(0, ad.retryAttempt);
    }

    [Fact]
    public void AWatchedVideoRevivesOnTheFrameAfterTheRewardAndAnotherIsLoaded()
    {
        using var dir = new TempDir();
        var engine = Create(dir);
        engine.Ads.Initialise(AppConfigTests.ValidKey);
        var (m, n) = NinjaDeathFixture.Load(engine);
        var ad = Ad(m);
        Assert.True(engine.Ads.IsReady(AdPlacement.Rewarded));
        LivesAndReviveTests.RunOut(engine, m, n);

        LevelFixture.Button(engine, "HoiSinhCanvas", "Video").Click();
        Assert.NotNull(engine.Ads.Showing);
        Assert.Contains(engine.Audio.Played, p => p.Source == nameof(MainEventsLog.AudioSource_Click));
        // The card counts down (one second here); the board stays behind it.
        for (int f = 0; f < 600 && !ad.IsAdOn; f++) engine.RunFrame(NinjaDeathFixture.Frame);
        // The loop stops on the very frame the flag rises, because one frame later it is cleared
        // again. Its limit of 600 frames makes a missing reward fail here instead of hanging.
        Assert.True(ad.IsAdOn, "the reward was granted");
        Assert.Null(engine.Ads.Showing);
        Assert.True(m.HoiSinhCanvas.ActiveSelf);
        Assert.True(n.isDieing);

        engine.RunFrame(NinjaDeathFixture.Frame);
        Assert.False(ad.IsAdOn);
        Assert.False(m.HoiSinhCanvas.ActiveSelf);
        Assert.True(m.hoisinhchua);
        Assert.Equal(2, m.Life);
        Assert.False(n.isDieing);

        // Gives the replacement video time to load.
        NinjaDeathFixture.Seconds(engine, 1f);
        Assert.True(engine.Ads.IsReady(AdPlacement.Rewarded));
    }

    [Fact]
    public void WithNoVideoLoadedTheButtonDoesNothing()
    {
        using var dir = new TempDir();
        var engine = Create(dir, failLoads: true);
        engine.Ads.Initialise(AppConfigTests.ValidKey);
        var (m, n) = NinjaDeathFixture.Load(engine);
        LivesAndReviveTests.RunOut(engine, m, n);

        LevelFixture.Button(engine, "HoiSinhCanvas", "Video").Click();
        NinjaDeathFixture.Seconds(engine, 0.5f);

        Assert.Null(engine.Ads.Showing);
        Assert.True(m.HoiSinhCanvas.ActiveSelf);
        Assert.False(m.NoVideosCanvas.ActiveSelf);
        Assert.True(n.isDieing);
    }

    [Fact]
    public void ARewardAfterDecliningStillRevivesFromTheGameOverPanel()
    {
        using var dir = new TempDir();
        var engine = Create(dir);
        var (m, n) = NinjaDeathFixture.Load(engine);
        LivesAndReviveTests.RunOut(engine, m, n);
        LevelFixture.Button(engine, "HoiSinhCanvas", "NoThanks").Click();
        Assert.True(m.GameOverCamvas.ActiveSelf);

        // Raises the flag directly, as a reward arriving late would; the ad service is not
        // initialised in this test.
        Ad(m).IsAdOn = true;
        engine.RunFrame(NinjaDeathFixture.Frame);

        Assert.False(m.GameOverCamvas.ActiveSelf);
        Assert.False(m.HoiSinhCanvas.ActiveSelf);
        Assert.Equal(2, m.Life);
        Assert.False(n.isDieing);
    }

    [Fact]
    public void ALevelsHandlersAreGoneOnceItUnloads()
    {
        using var dir = new TempDir();
        var engine = Create(dir, failLoads: true);
        engine.Ads.Initialise(AppConfigTests.ValidKey);
        var (m, _) = NinjaDeathFixture.Load(engine);
        var first = Ad(m);
        Assert.Equal(1, first.retryAttempt);

        engine.Scenes.LoadNow(NinjaDeathFixture.Level);
        NinjaDeathFixture.Seconds(engine, 8f);
        var second = Ad(LevelFixture.Manager(engine));

        Assert.NotSame(first, second);
        // A handler left over from the first level would also have counted the second level's
        // failures and pushed this above 1. The second counts three in 8 seconds: one at once,
        // then after waits of 2 and 4, with the next due 8 seconds later.
        Assert.Equal(1, first.retryAttempt);
        Assert.Equal(3, second.retryAttempt);
    }
}
