using System.Diagnostics;
using NinjaPath.Desktop;

namespace NinjaPath.Tests.Desktop;

/// <summary>
/// The window really draws: a smoke run's screenshot must be a full frame with many colours.
/// CI makes the screenshot first and names it in NINJAPATH_SMOKE_PNG; without it the test
/// runs the smoke itself on the real display when there is one, else under xvfb-run, and is
/// reported skipped, with the reason, on a machine that has neither.
/// </summary>
[Trait("Runs", "Program")]
public class SmokeScreenshotTests
{
    internal const string EnvVar = "NINJAPATH_SMOKE_PNG";

    [SmokeFact]
    public void SmokeScreenshotIsADrawnFrame()
    {
        var path = Environment.GetEnvironmentVariable(EnvVar);
        if (string.IsNullOrEmpty(path)) path = RunSmoke();

        var stats = ScreenshotStats.Read(path);
        Assert.Equal((1280, 720), (stats.Width, stats.Height));
        Assert.True(stats.DistinctColours >= 12, $"only {stats.DistinctColours} colours in {path}: the frame looks blank");
        Assert.True(stats.DominantShare < 0.8f, $"one colour covers {stats.DominantShare:P0} of {path}: the frame looks blank");
        // The window shows the frame opaque; a see-through pixel in the shot would be shown darkened.
        Assert.Equal(255, stats.LeastAlpha);
    }

    [Fact]
    public void ABlankFrameIsToldApart()
    {
        var path = Path.Combine(Path.GetTempPath(), $"ninjapath-blank-{Environment.ProcessId}.png");
        var image = Raylib_cs.Raylib.GenImageColor(1280, 720, Raylib_cs.Color.Black);
        Assert.True(Raylib_cs.Raylib.ExportImage(image, path));
        Raylib_cs.Raylib.UnloadImage(image);
        var stats = ScreenshotStats.Read(path);
        File.Delete(path);
        Assert.Equal((1, 1f), (stats.DistinctColours, stats.DominantShare));
    }

    static string RunSmoke()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ninjapath-smoke-{Environment.ProcessId}.png");
        File.Delete(shot);
        var smoke = GameProgram.Command("--smoke", "30", "--screenshot", shot);
        var command = HasDisplay() ? smoke : new[] { "-a", "-s", "-screen 0 1280x720x24" }.Concat(smoke).ToArray();
        var psi = new ProcessStartInfo(HasDisplay() ? command[0] : FindOnPath("xvfb-run")) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in HasDisplay() ? command.Skip(1) : command)
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi);
        var stderr = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the smoke run did not finish within two minutes");
        Assert.True(p.ExitCode == 0, $"the smoke run failed with exit code {p.ExitCode}: {stderr.Result}");
        return shot;
    }

    internal static bool HasDisplay()
        => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
           || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    internal static string FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}

/// <summary>A fact that is skipped, with its reason, where no window can be opened at all.</summary>
public sealed class SmokeFactAttribute : FactAttribute
{
    public SmokeFactAttribute()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(SmokeScreenshotTests.EnvVar))) return;
        if (SmokeScreenshotTests.HasDisplay() || SmokeScreenshotTests.FindOnPath("xvfb-run") != null) return;
        Skip = $"no display, xvfb-run not installed and {SmokeScreenshotTests.EnvVar} not set: the window is not checked here (install xvfb, or run .ci/run)";
    }
}
