using System.Diagnostics;
using NinjaPath.Desktop;

namespace NinjaPath.Tests.Desktop;

/// <summary>What one run of the game saves, a later process reads back.</summary>
[Trait("Runs", "Program")]
public class SettingsAcrossProcessesTests
{
    [Fact]
    public void ALevelRunInAnotherProcessLeavesItsKeysInTheFile()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"ninjapath-settings-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            var file = Path.Combine(dir, "settings.json");
            var (code, output) = RunGame("--headless", "--scene", "Truc1", "--frames", "30", "--settings", file);
            Assert.True(code == 0, $"the headless run failed ({code}): {output}");

            // A reader in this process holds the file while it lives: let go before the next run.
            var store = new SettingsStore(file, new Log { Echo = false });
            Assert.True(store.HasKey("Truc1Scroll"));
            Assert.True(store.HasKey("Coin"));
            Assert.Equal(1f, store.GetFloat("AudioValue"));
            // "Theme" is written without a flush of its own; a later flush, at the latest the one of a clean exit, saves it.
            Assert.Equal(1, store.GetInt("Theme"));
            store.Dispose();

            // A second run picks up where the first left off: the next theme.
            (code, output) = RunGame("--headless", "--scene", "Truc1", "--frames", "5", "--settings", file);
            Assert.True(code == 0, $"the second run failed ({code}): {output}");
            using var after = new SettingsStore(file, new Log { Echo = false });
            Assert.Equal(2, after.GetInt("Theme"));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void ASecondGameOnTheSameSaveSaysSoAndLeavesTheFileAlone()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"ninjapath-settings-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            var file = Path.Combine(dir, "settings.json");
            const string saved = "{\"Coin\":{\"int\":250}}";
            File.WriteAllText(file, saved);
            // The lock a running game holds, taken here as another process would.
            using (new FileStream(file + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
            {
                var (code, output) = RunGame("--headless", "--scene", "Truc1", "--frames", "30", "--settings", file);
                Assert.True(code == 0, $"the second game failed ({code}): {output}");
                Assert.Contains("another game is using", output);
                Assert.Equal(saved, File.ReadAllText(file));
                Assert.Equal(new[] { "settings.json", "settings.json.lock" }, Directory.GetFiles(dir).Select(Path.GetFileName).Order());
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    static (int Code, string Output) RunGame(params string[] args)
    {
        var psi = GameProgram.StartInfo(args);
        using var p = Process.Start(psi);
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "the game did not finish within a minute");
        return (p.ExitCode, output + err.Result);
    }
}
