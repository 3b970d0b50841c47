using System.Diagnostics;
using NinjaPath.Desktop;

namespace NinjaPath.Tests.Desktop;

/// <summary>A route run of the game writes the runner's frames where the trace variable says, for writing routes.</summary>
[Trait("Runs", "Program")]
public class RouteTraceTests
{
    [Fact]
    public void AHeadlessRouteRunWritesTheLevelsFramesToTheTraceFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ninjapath-trace-" + Guid.NewGuid().ToString("N"));
        try
        {
            var psi = GameProgram.StartInfo("--headless", "--scene", "Truc1", "--frames", "600", "--route");
            psi.Environment[Program.RouteTraceVariable] = Path.Combine(dir, "made");
            using var p = Process.Start(psi);
            var err = p.StandardError.ReadToEndAsync();
            p.StandardOutput.ReadToEnd();
            Assert.True(p.WaitForExit(60_000), "the game did not finish within a minute");
            Assert.True(p.ExitCode == 0, err.Result);
            var trace = Path.Combine(dir, "made", "Truc1.trace");
            Assert.Contains("frames written to", err.Result);
            var lines = File.ReadAllLines(trace);
            // One line a frame from the handover of the controls (after the level's opening, some 250 of the
            // 600 frames): time, step, phase, feet, velocity, contact, keys.
            Assert.InRange(lines.Length, 300, 600);
            Assert.All(lines, l => Assert.Matches(@"^\d+\.\d+ \d+ \w+ -?\d+\.\d+,-?\d+\.\d+ v", l));
            double Time(string l) => double.Parse(l.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(Time(lines[^1]) - Time(lines[0]) > 5.0, "the trace does not span the run");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
