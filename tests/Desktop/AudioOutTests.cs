/*
 * Runs the game headless in its own process and measures the sound file it writes. RunAndRead
 * stores the settings, waits for the program and returns the samples, and Rms reduces a stretch of
 * them to one loudness figure. The test compares three runs that differ only in their volume and
 * music settings.
 */
using System.Diagnostics;
using NinjaPath.Desktop;

namespace NinjaPath.Tests.Desktop;

/// <summary>A headless run writes what its mixer produced; the file can be measured.</summary>
[Trait("Runs", "Program")]
public class AudioOutTests
{
    static short[] RunAndRead(string dir, string name, string settingsJson)
    {
        var settings = Path.Combine(dir, name + ".json");
        File.WriteAllText(settings, settingsJson);
        var wav = Path.Combine(dir, name + ".wav");
        var psi = GameProgram.StartInfo("--headless", "--scene", "Truc1", "--frames", "300", "--settings", settings, "--audio-out", wav);
        using var p = Process.Start(psi);
        // Reads the error stream in the background while standard output is drained; reading them
        // in turn could leave the game blocked on a full pipe.
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "the game did not finish within a minute");
        Assert.True(p.ExitCode == 0, err.Result);
        Assert.Contains("audio: 5.00 s written", err.Result);
        var bytes = File.ReadAllBytes(wav);
        // Skips a 44-byte header and takes two bytes per sample: 5 s × 22050 samples fill 220,500
        // bytes.
        var samples = new short[(bytes.Length - 44) / 2];
        Buffer.BlockCopy(bytes, 44, samples, 0, samples.Length * 2);
        return samples;
    }

    /// <summary>
    /// Gives a fraction of full scale. The end is clamped to the array but the start is not, so the
    /// range must begin inside the recording.
    /// </summary>
    static double Rms(short[] s, float fromSeconds, float toSeconds)
    {
        int a = (int)(fromSeconds * 22050), b = Math.Min(s.Length, (int)(toSeconds * 22050));
        double sum = 0;
        for (int i = a; i < b; i++) sum += (double)s[i] * s[i];
        return Math.Sqrt(sum / (b - a)) / short.MaxValue;
    }

    [Fact]
    public void The_level_is_heard_never_clips_and_follows_the_volume_settings()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"ninjapath-audio-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            const string Theme = "\"Theme\": { \"int\": 0 }";
            var full = RunAndRead(dir, "full", $"{{ {Theme}, \"AudioValue\": {{ \"float\": 1.0 }} }}");
            var half = RunAndRead(dir, "half", $"{{ {Theme}, \"AudioValue\": {{ \"float\": 0.5 }} }}");
            var noMusic = RunAndRead(dir, "nomusic", $"{{ {Theme}, \"AudioValue\": {{ \"float\": 1.0 }}, \"MusicOn\": {{ \"int\": 0 }} }}");

            Assert.Equal(5 * 22050, full.Length);
            // The theme plays under the level: seconds 2 to 5 are far from silent.
            double music = Rms(full, 2f, 5f);
            Assert.True(music > 0.05, $"the level is nearly silent (rms {music:F4})");
            // Widening to int matters because Math.Abs throws on the lowest short, -32768.
            Assert.All(new[] { full, half, noMusic }, s => Assert.True(s.Max(x => Math.Abs((int)x)) < short.MaxValue, "a sample reached full scale"));
            // Loudness must scale in proportion to the setting, within a tenth either way.
            Assert.InRange(Rms(half, 2f, 5f) / music, 0.45, 0.55);
            Assert.True(Rms(noMusic, 2f, 5f) < music * 0.1, "music off still plays the theme");
        }
        finally { Directory.Delete(dir, true); }
    }
}
