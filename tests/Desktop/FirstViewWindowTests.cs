using System.Diagnostics;
using NinjaPath.Desktop;

namespace NinjaPath.Tests.Desktop;

/// <summary>
/// A level drawn with the images the processor made before the window was ready must look as one drawn with
/// images the GL made: the same scene, seed and frame (the twentieth: the first frames are black under the
/// level's fade, and the first view's images are still the ones drawn), shot both ways under a real window.
/// A fault in the filling, the hand-over or the GL state between making images and drawing the frame shows
/// as a seam, a missing or shifted shape: far more pixels than the odd edge pixel the two may differ by.
/// </summary>
[Trait("Runs", "Program")]
public class FirstViewWindowTests
{
    const int MostDifferingPixels = 64;

    [SmokeFact]
    public void TheLevelLooksTheSameWithTheFirstViewsImagesMadeEitherWay()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"ninjapath-first-view-{Environment.ProcessId}");
        Directory.CreateDirectory(dir);
        try
        {
            var (byProcessor, marks) = Shot(dir, "processor", byGl: false);
            Assert.Matches(@"first view recorded \([1-9]\d* images", marks);
            var (byGl, _) = Shot(dir, "gl", byGl: true);
            var a = Pixels(byProcessor);
            var b = Pixels(byGl);
            Assert.Equal(a.Length, b.Length);
            int differing = 0, largest = 0;
            for (int i = 0; i < a.Length; i += 4)
            {
                int d = 0;
                for (int c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(a[i + c] - b[i + c]));
                if (d > 0) differing++;
                largest = Math.Max(largest, d);
            }
            Assert.True(differing <= MostDifferingPixels, $"{differing} pixels differ (largest channel difference {largest})");
        }
        finally { Directory.Delete(dir, true); }
    }

    static (string Path, string Marks) Shot(string dir, string name, bool byGl)
    {
        var shot = Path.Combine(dir, name + ".png");
        var smoke = GameProgram.Command("--scene", "Truc1", "--seed", "7", "--smoke", "20", "--screenshot", shot);
        bool display = SmokeScreenshotTests.HasDisplay();
        var command = display ? smoke : new[] { "-a", "-s", "-screen 0 1280x720x24" }.Concat(smoke).ToArray();
        var psi = new ProcessStartInfo(display ? command[0] : SmokeScreenshotTests.FindOnPath("xvfb-run")) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in display ? command.Skip(1) : command) psi.ArgumentList.Add(a);
        psi.Environment[WindowHost.FirstViewByGlVariable] = byGl ? "1" : "0";
        psi.Environment[StartupMarks.Variable] = "1";
        using var p = Process.Start(psi);
        var stderr = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the smoke run did not finish within two minutes");
        Assert.True(p.ExitCode == 0, $"the smoke run failed with exit code {p.ExitCode}: {stderr.Result}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        return (shot, stderr.Result);
    }

    /// <summary>The RGB(A) bytes of an 8-bit PNG, as the window's shots are written (any row filters).</summary>
    static byte[] Pixels(string path)
    {
        var file = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (int i = 8; i + 8 <= file.Length;)
        {
            int n = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(i));
            var type = System.Text.Encoding.ASCII.GetString(file, i + 4, 4);
            if (type == "IHDR")
            {
                width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(i + 8));
                height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(i + 12));
                Assert.Equal(8, file[i + 16]);
                channels = file[i + 17] switch { 2 => 3, 6 => 4, var t => throw new InvalidDataException($"colour type {t}") };
            }
            else if (type == "IDAT") idat.Write(file, i + 8, n);
            i += 12 + n;
        }
        idat.Position = 0;
        using var z = new System.IO.Compression.ZLibStream(idat, System.IO.Compression.CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var data = raw.ToArray();
        int stride = width * channels;
        var pixels = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            int filter = data[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int left = x >= channels ? pixels[y * stride + x - channels] : 0;
                int up = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int corner = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                int guess = left + up - corner;
                int pa = Math.Abs(guess - left), pb = Math.Abs(guess - up), pc = Math.Abs(guess - corner);
                int predicted = filter switch
                {
                    1 => left, 2 => up, 3 => (left + up) / 2,
                    4 => pa <= pb && pa <= pc ? left : pb <= pc ? up : corner,
                    _ => 0,
                };
                pixels[y * stride + x] = (byte)(data[y * (stride + 1) + 1 + x] + predicted);
            }
        }
        return channels == 4 ? pixels : Enumerable.Range(0, width * height).SelectMany(i => new[] { pixels[3 * i], pixels[3 * i + 1], pixels[3 * i + 2], (byte)255 }).ToArray();
    }
}
