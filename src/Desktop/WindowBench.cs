using System.Diagnostics;
using System.Globalization;
using NinjaPath.Desktop.Input;
using NinjaPath.Desktop.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace NinjaPath.Desktop;

/// <summary>
/// The bench's window figures. Each side runs in a child process of its own (so its processor time and
/// peak memory are its own): the game drawing a level, and a minimal loop drawing a few rectangles and a
/// line of text through the same off-screen target and letterbox. Needs a display (Xvfb will do).
/// </summary>
public static class WindowBench
{
    public const string ChildFlag = "--bench-window";
    const int Warm = 60, Measured = 300;

    /// <summary>Each side runs this many times, in turn, and each figure is the median of its runs: one run
    /// of a window on a shared machine can be a tenth of a second off on its own.</summary>
    public const int Runs = 3;

    public static void Run(TextWriter output)
    {
        var games = new List<Figures>();
        var minimals = new List<Figures>();
        for (int i = 0; i < Runs; i++)
        {
            var game = Child(LevelBench.Level);
            var minimal = Child("minimal");
            if (game == null || minimal == null)
            {
                output.WriteLine("window: not measured (no display: run the bench under xvfb-run for these figures)");
                return;
            }
            games.Add(game.Value);
            minimals.Add(minimal.Value);
        }
        // The ratios run by run (each game run beside the minimal run next to it), then their median.
        var cpu = games.Zip(minimals, (g, m) => g.CpuMs / Math.Max(1e-3, m.CpuMs)).ToList();
        var memory = games.Zip(minimals, (g, m) => g.PeakMiB / Math.Max(1e-3, m.PeakMiB)).ToList();
        output.WriteLine($"window: {LevelBench.Level} drawn for {Measured} frames after {Warm}, against a minimal loop on the same backend; medians of {Runs} runs each, in turn");
        LevelBench.Line(output, "rendered frame, process CPU",
            string.Create(CultureInfo.InvariantCulture, $"{Median(games, f => f.CpuMs):0.0} ms vs minimal {Median(minimals, f => f.CpuMs):0.0} ms = {Median(cpu):0.00}x ({Range(cpu, "0.00")})"), "<= 2x");
        LevelBench.Line(output, "process start to first drawn frame",
            string.Create(CultureInfo.InvariantCulture, $"{Median(games, f => f.FirstFrameS):0.000} s ({Range(games.Select(f => f.FirstFrameS).ToList(), "0.000")}; minimal {Median(minimals, f => f.FirstFrameS):0.000} s)"), "< 0.25 s");
        LevelBench.Line(output, "peak memory",
            string.Create(CultureInfo.InvariantCulture, $"{Median(games, f => f.PeakMiB):0} MiB vs minimal {Median(minimals, f => f.PeakMiB):0} MiB = {Median(memory):0.00}x ({Range(memory, "0.00")})"), "<= 1.3x");
    }

    static double Median(List<Figures> runs, Func<Figures, double> figure) => Median(runs.Select(figure).ToList());

    static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    static string Range(List<double> values, string format)
        => values.Min().ToString(format, CultureInfo.InvariantCulture) + "-" + values.Max().ToString(format, CultureInfo.InvariantCulture);

    readonly record struct Figures(double CpuMs, double FirstFrameS, double PeakMiB);

    static Figures? Child(string what)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "") return null;
        var info = Itself(ChildFlag, what);
        if (info == null) return null;
        using var p = Process.Start(info);
        if (p == null) return null;
        var err = p.StandardError.ReadToEndAsync();
        string text = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(120_000)) { try { p.Kill(true); } catch (InvalidOperationException) { } return null; }
        if (p.ExitCode != 0) return null;
        var line = text.Split('\n').FirstOrDefault(l => l.StartsWith("bench-window "));
        if (line == null) return null;
        var w = line.Split(' ');
        double D(int i) => double.Parse(w[i], CultureInfo.InvariantCulture);
        return new Figures(D(1), D(2), D(3));
    }

    /// <summary>
    /// This program started again with these arguments, its output read by the caller: as "dotnet
    /// NinjaPath.dll" or as the program itself, whichever runs now. Null where the program's path is unknown.
    /// </summary>
    internal static ProcessStartInfo Itself(params string[] args)
    {
        var path = Environment.ProcessPath;
        if (path == null) return null;
        var info = new ProcessStartInfo(path) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(path) == "dotnet") info.ArgumentList.Add(typeof(WindowBench).Assembly.Location);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>The child's side: draws, measures itself, prints one line, exits.</summary>
    public static int RunChild(string what)
    {
        var started = Process.GetCurrentProcess().StartTime;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Func<bool> frame;
        Action close;
        if (what == "minimal")
        {
            Raylib.InitWindow(InputState.ScreenWidth, InputState.ScreenHeight, "bench");
            if (!Raylib.IsWindowReady()) return 1;
            Raylib.SetTargetFPS(60);
            var target = Raylib.LoadRenderTexture(InputState.ScreenWidth, InputState.ScreenHeight);
            frame = () =>
            {
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(new RColor(160, 210, 205, 255));
                for (int i = 0; i < 6; i++) Raylib.DrawRectangle(80 + i * 190, 400 - i * 30, 160, 120 + i * 30, new RColor(90, 140, 70, 255));
                Raylib.DrawText("minimal loop", 40, 40, 40, RColor.Black);
                Raylib.EndTextureMode();
                var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                Raylib.BeginDrawing();
                Raylib.ClearBackground(RColor.Black);
                Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, InputState.ScreenWidth, -InputState.ScreenHeight),
                    new Rectangle(box.Offset.X, box.Offset.Y, box.Size.X, box.Size.Y), Vector2.Zero, 0f, RColor.White);
                Raylib.EndDrawing();
                return true;
            };
            close = () => { Raylib.UnloadRenderTexture(target); Raylib.CloseWindow(); };
        }
        else
        {
            // The game's own window, its keys scripted like the headless bench: hold Right, hop every half second.
            var options = new WindowOptions { Scene = what, Seed = 7, SmokeFrames = Warm + Measured };
            options.Script = new List<InputEvent> { InputEvent.ForKey(1, Key.Right, true) };
            for (int f = 1; f <= Warm + Measured; f += 30)
            {
                options.Script.Add(InputEvent.ForKey(f, Key.Space, true));
                options.Script.Add(InputEvent.ForKey(f + 2, Key.Space, false));
            }
            return Measure(() => WindowHost.Run(options) == 0, started);
        }
        return Measure(() =>
        {
            for (int i = 1; i <= Warm + Measured; i++)
            {
                frame();
                WindowHost.AfterFrame?.Invoke(i);
            }
            close();
            return true;
        }, started);
    }

    /// <summary>Runs the frames, noting the processor time at the end of the warm-up and at the end.</summary>
    static int Measure(Func<bool> run, DateTime started)
    {
        var process = Process.GetCurrentProcess();
        double firstFrame = -1;
        TimeSpan cpuAtWarm = TimeSpan.Zero, cpuAtEnd = TimeSpan.Zero;
        WindowHost.AfterFrame = frame =>
        {
            if (frame == 1) firstFrame = (DateTime.Now - started).TotalSeconds;
            if (frame == Warm) { process.Refresh(); cpuAtWarm = process.TotalProcessorTime; }
            if (frame == Warm + Measured) { process.Refresh(); cpuAtEnd = process.TotalProcessorTime; }
        };
        if (!run() || cpuAtEnd == TimeSpan.Zero) return 1;
        double cpuMs = (cpuAtEnd - cpuAtWarm).TotalMilliseconds / Measured;
        process.Refresh();
        double peak = process.PeakWorkingSet64 / (1024.0 * 1024.0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench-window {cpuMs:0.000} {firstFrame:0.000} {peak:0.0}"));
        return 0;
    }
}
