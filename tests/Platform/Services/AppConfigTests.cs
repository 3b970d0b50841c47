/*
 * Checks how AppConfig.Load turns a JSON file into a configuration, and what it logs about values
 * it refuses. Most tests build their text with Json, which gives a valid file unless told
 * otherwise, and hand it to LoadText, which writes it to a scratch folder and returns the
 * configuration with its log. A refused field must read as null or its default while the load
 * still returns, so tests look at both results. Those that need a particular path, raw bytes or a
 * FIFO call Load themselves. DefaultPath is tested apart, with the environment passed in as a
 * function.
 */
using System.Text.Json.Nodes;

namespace NinjaPath.Tests.Platform;

public class AppConfigTests
{
    /// <summary>
    /// 40 + 4 + 42 = 86 characters, with an upper-case letter, a digit, '-' and '_' in the middle.
    /// The unknown-field test below expects that 86 in the log, so a change of length must be made
    /// there too.
    /// </summary>
    internal static readonly string ValidKey = new string('a', 40) + "B-_9" + new string('z', 42);

    /// <summary>
    /// A default argument must be a compile-time constant, so null means ValidKey. The text of
    /// extra lands right after the last value, so it must bring its own leading comma.
    /// </summary>
    internal static string Json(string key = null, string rewarded = "0123456789abcdef", string interstitial = "fedcba9876543210",
        string extra = "") =>
        $$"""
        {
          "adAppKey": "{{key ?? ValidKey}}",
          "rewardedPlacement": "{{rewarded}}",
          "interstitialPlacement": "{{interstitial}}",
          "ratingUrl": "https://example.com/rate",
          "privacyUrl": "http://example.com/privacy"{{extra}}
        }
        """;

    static (AppConfig Config, Log Log) LoadText(string text)
    {
        // The folder is deleted on return, but only after the return expression has run, so Load
        // reads the file while it still exists.
        using var dir = new TempDir();
        var path = dir.File("config.json");
        File.WriteAllText(path, text);
        var log = new Log { Echo = false };
        return (AppConfig.Load(path, log), log);
    }

    [Fact]
    public void TheShippedConfigurationIsCompleteAndValid()
    {
        var log = new Log { Echo = false };
        var config = AppConfig.Load(RepoPaths.ShippedConfig, log);

        // An empty log is the strongest check here: a missing, unknown or refused field would each
        // have left a line.
        Assert.Empty(log.Lines);
        Assert.True(AppConfig.IsValidAppKey(config.AdAppKey));
        Assert.True(AppConfig.IsValidPlacementId(config.RewardedPlacement));
        Assert.True(AppConfig.IsValidPlacementId(config.InterstitialPlacement));
        Assert.NotEqual(config.RewardedPlacement, config.InterstitialPlacement);
        Assert.True(Browser.IsOpenable(config.RatingUrl));
        Assert.True(Browser.IsOpenable(config.PrivacyUrl));
        Assert.False(config.FailAdLoads);
        Assert.True(config.AdCardSeconds > 0f);
    }

    [Fact]
    public void AGoodFileIsReadWithItsOptionalSwitches()
    {
        // The added text holds a // comment and ends in a comma before the closing brace. The
        // empty log below requires the reader to accept both.
        var (config, log) = LoadText(Json(extra: ",\n  // test the retry paths\n  \"failAdLoads\": true,\n  \"adCardSeconds\": 2.5,"));

        Assert.Empty(log.Lines);
        Assert.Equal(ValidKey, config.AdAppKey);
        Assert.Equal("0123456789abcdef", config.RewardedPlacement);
        Assert.Equal("fedcba9876543210", config.InterstitialPlacement);
        Assert.Equal("https://example.com/rate", config.RatingUrl);
        Assert.Equal("http://example.com/privacy", config.PrivacyUrl);
        Assert.True(config.FailAdLoads);
        Assert.Equal(2.5f, config.AdCardSeconds);
    }

    /// <summary>
    /// Each row breaks one rule. The placements, for example, fail on upper-case letters, on 15
    /// characters instead of 16, and on 'g', which is no hex digit.
    /// </summary>
    [Theory]
    [InlineData("adAppKey", "\"short-key\"")]
    [InlineData("adAppKey", "\"" + "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa!" + "\"")]
    [InlineData("adAppKey", "12")]
    [InlineData("rewardedPlacement", "\"0123456789ABCDEF\"")]
    [InlineData("rewardedPlacement", "\"0123456789abcde\"")]
    [InlineData("interstitialPlacement", "\"0123456789abcdeg\"")]
    [InlineData("ratingUrl", "\"file:///etc/passwd\"")]
    [InlineData("privacyUrl", "\"example.com/privacy\"")]
    [InlineData("privacyUrl", "null")]
    public void ABadValueIsLoggedByItsFieldAndTreatedAsAbsent(string field, string json)
    {
        var doc = JsonNode.Parse(Json()).AsObject();
        // Parsing the text null gives a null node, so that row writes a JSON null and leaves the
        // field present.
        doc[field] = JsonNode.Parse(json);
        var (config, log) = LoadText(doc.ToJsonString());

        var value = field switch
        {
            "adAppKey" => config.AdAppKey,
            "rewardedPlacement" => config.RewardedPlacement,
            "interstitialPlacement" => config.InterstitialPlacement,
            "ratingUrl" => config.RatingUrl,
            _ => config.PrivacyUrl,
        };
        Assert.Null(value);
        Assert.Contains(log.Lines, l => l.Text.Contains($"'{field}'") && l.Text.Contains("treated as absent"));
        // One bad field must not cost the others: the key still loads when a placement or an
        // address is refused.
        if (field != "adAppKey") Assert.Equal(ValidKey, config.AdAppKey);
    }

    [Fact]
    public void MissingFieldsAndBadSwitchesAreLoggedWithoutACrash()
    {
        // "adAppkey" differs from "adAppKey" only in case. It must be logged as a field of its own
        // while the real key is still reported, so names are matched case-sensitively.
        var (config, log) = LoadText("{ \"failAdLoads\": \"yes\", \"adCardSeconds\": -1, \"adAppkey\": 3 }");

        Assert.Null(config.AdAppKey);
        Assert.Null(config.RatingUrl);
        Assert.False(config.FailAdLoads);
        Assert.Equal(AppConfig.DefaultAdCardSeconds, config.AdCardSeconds);
        foreach (var field in new[] { "adAppKey", "rewardedPlacement", "interstitialPlacement", "ratingUrl", "privacyUrl", "failAdLoads", "adCardSeconds", "adAppkey" })
            Assert.Contains(log.Lines, l => l.Text.Contains($"'{field}'"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[\"a\"]")]
    [InlineData(null)]
    public void AnUnreadableOrMissingFileGivesAnEmptyConfigurationAndALogLine(string text)
    {
        using var dir = new TempDir();
        var path = dir.File("config.json");
        // A null text leaves the file unwritten, which gives the missing-file case; the other rows
        // write a file that is not a JSON object.
        if (text != null) File.WriteAllText(path, text);
        var log = new Log { Echo = false };

        var config = AppConfig.Load(path, log);

        Assert.Null(config.AdAppKey);
        Assert.Null(config.RewardedPlacement);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(path));
    }

    [Theory]
    [InlineData("{{KEY}}x")] // one character too many
    [InlineData("{{KEY}}")] // valid key, but the file is cut short right after it
    public void TheKeyNeverReachesTheLog(string keyText)
    {
        var broken = keyText == "{{KEY}}";
        // Attribute arguments must be constants and ValidKey is built at run time, so the rows
        // carry a marker that is replaced here.
        var text = Json(key: keyText.Replace("{{KEY}}", ValidKey));
        // Keeps everything up to the key's closing quote (the + 1) and then adds junk, so parsing
        // fails just after the key, where an error message would be likeliest to quote nearby
        // text.
        if (broken) text = text[..(text.IndexOf(ValidKey) + ValidKey.Length + 1)] + " garbage";

        var (_, log) = LoadText(text);

        Assert.NotEmpty(log.Lines);
        // Looks for the first 20 characters only, so a shortened key in a message fails the test
        // as well.
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains(ValidKey[..20]));
    }

    [Fact]
    public void DefaultPathPrefersTheOverrideThenTheFileBesideTheSettingsThenTheShippedCopy()
    {
        using var dir = new TempDir();
        var settings = dir.File("settings.json");
        string noEnv(string _) => null;

        // The override is returned as given, although this test creates no file at that path.
        Assert.Equal("/etc/np.json", AppConfig.DefaultPath(settings, k => k == "NINJAPATH_CONFIG" ? "/etc/np.json" : null));
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", "config", "config.json");
        // The order of these steps matters: config.json does not yet exist beside the settings, so
        // the shipped copy is chosen. Writing it further down changes the answer for the same
        // arguments.
        Assert.Equal(shipped, AppConfig.DefaultPath(settings, noEnv));
        Assert.True(File.Exists(shipped), "the shipped configuration is copied next to the executable");
        Assert.Equal(shipped, AppConfig.DefaultPath(null, noEnv));
        File.WriteAllText(dir.File("config.json"), "{}");
        Assert.Equal(dir.File("config.json"), AppConfig.DefaultPath(settings, noEnv));
    }

    [Fact]
    public void BadBytesAByteOrderMarkAndAKeyUsedAsAFieldNameNeitherStopTheGameNorLeakTheKey()
    {
        using var dir = new TempDir();
        var path = dir.File("config.json");
        var log = new Log { Echo = false };

        // Invalid UTF-8 in a value and in a field name: those fields are refused, the rest read.
        var text = System.Text.Encoding.UTF8.GetBytes(Json(rewarded: "0123456789abcde@", extra: ",\n  \"x@\": 1"));
        // A C# string cannot carry a broken UTF-8 byte, so '@' marks the two places, one in a
        // value and one in a field name. 0xFF never occurs in valid UTF-8.
        for (int i = 0; i < text.Length; i++) if (text[i] == '@') text[i] = 0xFF;
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. text]);
        var config = AppConfig.Load(path, log);
        Assert.Equal(ValidKey, config.AdAppKey);
        Assert.Null(config.RewardedPlacement);
        Assert.Equal("fedcba9876543210", config.InterstitialPlacement);
        Assert.Contains(log.Lines, l => l.Text.Contains("'rewardedPlacement' is not"));
        Assert.Contains(log.Lines, l => l.Text.Contains("not valid text"));

        // The key pasted as a field name is an unknown field whose name is never printed.
        log.Clear();
        // The key's name must be replaced by its length, while a short unknown name such as
        // typoField is still printed to help find the typing mistake.
        File.WriteAllText(path, Json(extra: $",\n  \"{ValidKey}\": true,\n  \"typoField\": 1"));
        AppConfig.Load(path, log);
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains(ValidKey[..20]));
        Assert.Contains(log.Lines, l => l.Text.Contains("unknown field of 86 characters"));
        Assert.Contains(log.Lines, l => l.Text.Contains("unknown field 'typoField'"));
    }

    [Fact]
    public async Task AFifoAtTheConfigPathIsRefusedWithoutWaiting()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempDir();
        var fifo = dir.File("config.json");
        Assert.Equal(0, System.Diagnostics.Process.Start("mkfifo", fifo).WaitForExitAndCode());
        var log = new Log { Echo = false };
        // Opening a FIFO for reading normally blocks until a writer appears. Loading on another
        // thread lets the ten-second limit below fail the test instead of hanging the run.
        var load = Task.Run(() => AppConfig.Load(fifo, log));
        Assert.True(load == await Task.WhenAny(load, Task.Delay(10_000)), "reading a FIFO hung");
        Assert.Null((await load).AdAppKey);
        Assert.Contains(log.Lines, l => l.Text.Contains("not a regular file"));
    }
}
