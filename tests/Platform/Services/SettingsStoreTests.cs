using System.Globalization;

namespace NinjaPath.Tests.Platform;

public class SettingsStoreTests
{
    static Log QuietLog() => new() { Echo = false };

    [Fact]
    public void ValuesAndKindsSurviveInAFreshStoreOverTheSameFile()
    {
        using var dir = new TempDir();
        var path = dir.File("nested", "ninjapath", "settings.json");
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // A decimal-comma culture must not leak into the file.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var store = new SettingsStore(path, QuietLog());
            store.SetInt("Coin", 3000);
            store.SetInt("neg", int.MinValue);
            store.SetFloat("AudioValue", 0.1f);
            store.SetFloat("tiny", 1.17549435E-38f);
            store.SetFloat("nan", float.NaN);
            store.SetString("TransInUse", "bienhinh_goccay \"quoted\" ñ ✓");
            store.SetString("empty", "");
            store.SetInt("gone", 5);
            store.DeleteKey("gone");
            store.SetString("changed", "text");
            store.SetInt("changed", 7);
            store.Flush();

            var again = new SettingsStore(path, QuietLog());
            Assert.Equal(3000, again.GetInt("Coin"));
            Assert.Equal(int.MinValue, again.GetInt("neg"));
            Assert.Equal(0.1f, again.GetFloat("AudioValue"));
            Assert.Equal(1.17549435E-38f, again.GetFloat("tiny"));
            Assert.True(float.IsNaN(again.GetFloat("nan")));
            Assert.Equal("bienhinh_goccay \"quoted\" ñ ✓", again.GetString("TransInUse"));
            Assert.True(again.HasKey("empty"));
            Assert.False(again.HasKey("gone"));
            Assert.Equal(7, again.GetInt("changed"));
            // Each key keeps its kind: reading it as another kind gives that kind's default.
            Assert.Equal(0, again.GetInt("AudioValue"));
            Assert.Equal("", again.GetString("Coin"));
            Assert.Equal(0f, again.GetFloat("changed"));
        }
        finally { CultureInfo.CurrentCulture = previous; }

        Assert.Contains("0.1", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void MissingKeysReadAsDefaultsAndAreNotPresent()
    {
        var store = new SettingsStore(null, QuietLog());
        Assert.False(store.HasKey("Coin"));
        Assert.Equal(0, store.GetInt("Coin"));
        Assert.Equal(0f, store.GetFloat("Coin"));
        Assert.Equal("", store.GetString("Coin"));
        store.SetInt("Coin", 0);
        Assert.True(store.HasKey("Coin"));
        Assert.False(store.HasKey("coin"));
        store.Flush(); // memory only: nothing to write, nothing to throw
    }

    [Fact]
    public void AStaleTempFileFromAnInterruptedFlushIsIgnoredAndRemoved()
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        var store = new SettingsStore(path, QuietLog());
        store.SetInt("Coin", 42);
        store.Flush();
        File.WriteAllText(path + ".tmp", "{\"Coin\": {\"int\": 99"); // cut off mid-write

        var again = new SettingsStore(path, QuietLog());

        Assert.Equal(42, again.GetInt("Coin"));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Empty(Directory.GetFiles(dir.Root, "*.corrupt-*"));
    }

    [Theory]
    [InlineData("{\"Coin\": {\"int\": 4")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Coin\": 5}")]
    [InlineData("{\"Coin\": {\"int\": 1.5}}")]
    [InlineData("{\"Coin\": {\"int\": 1, \"float\": 2}}")]
    [InlineData("{\"Coin\": {\"bool\": true}}")]
    public void AnUnreadableFileIsSetAsideWithOneLogLineAndPlayGoesOnEmpty(string content)
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        File.WriteAllText(path, content);
        var log = QuietLog();

        var store = new SettingsStore(path, log);

        Assert.Empty(store.Keys);
        var aside = Assert.Single(Directory.GetFiles(dir.Root, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        var line = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(aside, line.Text);

        store.SetInt("Coin", 1);
        store.Flush();
        Assert.Equal(1, new SettingsStore(path, QuietLog()).GetInt("Coin"));
    }

    [Fact]
    public void AFailedFlushIsLoggedAndKeepsTheValuesInMemory()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("blocker"), "a file where the folder should be");
        var log = QuietLog();
        var store = new SettingsStore(dir.File("blocker", "settings.json"), log);
        store.SetInt("Coin", 5);

        store.Flush();

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("could not write"));
        Assert.Equal(5, store.GetInt("Coin"));
    }

    [Theory]
    [InlineData("/p/custom.json", "/x", "/home/u", "/p/custom.json")]
    [InlineData(null, "/x", "/home/u", "/x/ninjapath/settings.json")]
    [InlineData(null, "relative", "/home/u", "/home/u/.config/ninjapath/settings.json")]
    [InlineData("", "", "/home/u", "/home/u/.config/ninjapath/settings.json")]
    public void DefaultPathPrefersTheOverrideThenXdgThenHome(string overridePath, string xdg, string home, string expected)
    {
        var env = new Dictionary<string, string> { ["NINJAPATH_SETTINGS"] = overridePath, ["XDG_CONFIG_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, SettingsStore.DefaultPath(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void ACleanExitAfterQuitFlushesTheStore()
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        var engine = TestEngine.Create(settingsPath: path);
        engine.Settings.SetInt("Rated", 1);

        engine.Quit();
        Assert.True(engine.QuitRequested);
        engine.Shutdown();

        Assert.Equal(1, new SettingsStore(path, QuietLog()).GetInt("Rated"));
    }
}
