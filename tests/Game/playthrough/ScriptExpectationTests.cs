using NinjaPath.Game;
using NinjaPath.Runtime;
using NinjaPath.Tests.Platform;

namespace NinjaPath.Tests.Game;

/// <summary>Every kept input script, replayed headless on the game, does what its header's expectations say.</summary>
public class ScriptExpectationTests
{
    public static IEnumerable<object[]> Scripts()
        => Directory.GetFiles(RepoPaths.Scripts, "*.txt").Order().Select(f => new object[] { Path.GetFileName(f) });

    [Theory]
    [MemberData(nameof(Scripts))]
    public void AScriptDoesWhatItsHeaderExpects(string name)
    {
        var text = File.ReadAllText(RepoPaths.Script(name));
        var expected = ScriptExpectations.Read(text);
        Assert.True(expected.Expect.Count > 0, "the header states no expectations");

        var traceDir = Environment.GetEnvironmentVariable("NINJAPATH_EXPECT_TRACE");
        var watcher = new ScriptWatcher(expected, !string.IsNullOrEmpty(traceDir));
        using var dir = new TempDir();
        var settings = dir.File("settings.json");
        var setup = new Engine(new EngineOptions { SettingsPath = settings, EchoLog = false });
        expected.Prepare(setup.Settings);
        setup.Settings.Flush();
        setup.Shutdown();

        var json = HeadlessHost.Run(new HeadlessOptions
        {
            Scene = expected.Scene,
            Frames = expected.LastFrame,
            SettingsPath = settings,
            // As a smoke run does, so advert cards show (and close by themselves).
            ConfigPath = RepoPaths.ShippedConfig,
            Input = HeadlessHost.ParseInputScript(text),
            AfterFrame = watcher.AfterFrame,
        }, engine =>
        {
            GameContent.Register(engine);
            // As the window does when it opens on another scene than the title, which starts the adverts itself.
            if (expected.Scene != null && expected.Scene != GameContent.FirstScene) engine.Ads.Initialise(engine.Config.AdAppKey ?? "");
        });

        if (!string.IsNullOrEmpty(traceDir)) File.WriteAllText(Path.Combine(traceDir, name + ".trace"), watcher.Trace);
        Assert.DoesNotContain("\"error\"", json);
        Assert.True(watcher.Failures.Count == 0, string.Join("\n", watcher.Failures));
    }
}
