/*
 * Checks the input scripts in two ways: every text file must parse, and two of them are replayed
 * to see their effect on the stored settings. Replay prepares a settings file with one engine,
 * lets HeadlessHost run the script against that file, then opens it with another engine for the
 * test to inspect. The three steps share nothing but the file path, so their order matters.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

/// <summary>The scripted play-throughs under tests/Game/Scripts stay runnable, and replayed headless they do what their headers say.</summary>
public class FrontEndScriptTests
{
    static string ScriptsDir() => RepoPaths.Scripts;

    /// <summary>
    /// Yields one case per text file, so a newly added script is tested without touching this
    /// class. Only the file name is passed, which keeps machine paths out of the test names.
    /// </summary>
    public static IEnumerable<object[]> Scripts()
        => Directory.GetFiles(ScriptsDir(), "*.txt").Select(f => new object[] { Path.GetFileName(f) });

    [Theory]
    [MemberData(nameof(Scripts))]
    public void EveryScriptParsesAndSaysWhatItShows(string name)
    {
        var text = File.ReadAllText(Path.Combine(ScriptsDir(), name));
        Assert.StartsWith("#", text.TrimStart());
        var events = HeadlessHost.ParseInputScript(text);
        Assert.NotEmpty(events);
        // Compares the frames with a sorted copy of themselves. Frames 10, 10, 40 pass because
        // equal frames are allowed, while 10, 40, 20 fail.
        Assert.Equal(events.Select(e => e.Frame).OrderBy(f => f), events.Select(e => e.Frame));
    }

    /// <summary>
    /// Handed to HeadlessHost.Run as the content to register, in place of the full GameContent.
    /// </summary>
    static void FrontEnd(Engine engine)
    {
        FrontEndArt.Register(engine.Art);
        FrontEndSounds.Register(engine.Sounds);
        FrontEndScenes.Register(engine);
    }

    /// <summary>Replays a script from the title scene on a returning player's settings and returns the settings afterwards.</summary>
    static SettingsStore Replay(string script, int frames, Action<SettingsStore> prepare)
    {
        // A fresh GUID gives each replay its own directory, so tests running in parallel never
        // share a settings file.
        var dir = Path.Combine(Path.GetTempPath(), "ninjapath-script-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var path = Path.Combine(dir, "settings.json");
            // This engine exists only to write the file. Flush and Shutdown must come before the
            // run, or the host could start without the prepared values.
            var setup = new Engine(new EngineOptions { SettingsPath = path, EchoLog = false });
            var prefs = setup.Settings;
            prefs.SetFloat("AudioValue", 1f);
            prefs.SetInt("MusicOn", 1);
            prefs.SetInt("CotTruyen", 0);
            prefs.SetInt("RateCountDown", 50);
            // Runs after the common values, so a test can override any of them.
            prepare(prefs);
            prefs.Flush();
            setup.Shutdown();

            var json = HeadlessHost.Run(new HeadlessOptions
            {
                Frames = frames,
                SettingsPath = path,
                // The shipped advertising values, as in a smoke run, so the gift's video card shows.
                ConfigPath = RepoPaths.ShippedConfig,
                Input = HeadlessHost.ParseInputScript(File.ReadAllText(Path.Combine(ScriptsDir(), script))),
            }, FrontEnd);
            Assert.DoesNotContain("\"error\"", json);
            // The return expression is evaluated before the finally block, so the store is created
            // while the file still exists.
            return new Engine(new EngineOptions { SettingsPath = path, EchoLog = false }).Settings;
        }
        finally
        {
            // A file that is still held open must not fail the test, nor hide an assertion failure
            // already on its way out.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void TheTreesAndShopScriptBuysOneNodeAndThePumpkinAndEquipsIt()
    {
        var after = Replay("front-trees-shop.txt", 640, prefs =>
        {
            prefs.SetInt("G11", 1);
            prefs.SetInt("Coin", 22000);
            prefs.SetInt("DM", 170);
        });
        Assert.Equal(1, after.GetInt("DashLevel"));
        Assert.Equal(0, after.GetInt("HPLevel"));
        Assert.Equal(1, after.GetInt("bienhinh_bingo"));
        Assert.Equal(0, after.GetInt("bienhinh_denda"));
        Assert.Equal("bienhinh_bingo", after.GetString("TransInUse"));
        // One tree node and one disguise are paid for, leaving 18500. A second purchase by the
        // script would show up here.
        Assert.Equal(22000 - 500 - 3000, after.GetInt("Coin"));
    }

    [Fact]
    public void TheMenuScriptTogglesTheSoundTwiceAndBringsUpTheQuitBoard()
    {
        var after = Replay("front-menu-home.txt", 780, prefs =>
        {
            prefs.SetInt("5", 1);
            // With two presses counted and slot "5" filled, the script's single quit press is the
            // third and raises the board.
            prefs.SetInt("Rate", 2);
            prefs.SetInt("Rated", 0);
            prefs.SetInt("Tanxuat", 1);
        });
        // The setup leaves G11 unset, so this 1 comes from the replay itself.
        Assert.Equal(1, after.GetInt("G11"));
        // Two toggles lead from 1 to 0 and back to 1. An odd number would leave 0.
        Assert.Equal(1f, after.GetFloat("AudioValue"));
        // The setup stores no coins, so the total equals exactly one gift.
        Assert.Equal(2000, after.GetInt("Coin"));
        Assert.Equal(50, after.GetInt("DM"));
        // The quit press brought the board up, which resets the counter, and nobody quit.
        Assert.Equal(0, after.GetInt("Rate"));
        Assert.Equal(0, after.GetInt("Rated"));
    }
}
