using System.Diagnostics;
using System.Globalization;
using System.Text;
using NinjaPath.Desktop.Rendering;
using NinjaPath.Game;

namespace NinjaPath.Desktop;

/// <summary>
/// The bench's level figures, headless: a level played by a fixed pattern of keys (hold Right, hop
/// every half second), cold and warm; bytes allocated per frame; level load times; the drawing work of
/// a frame; and how drawing and physics grow when the level is made wider with the view unchanged.
/// </summary>
public static class LevelBench
{
    public const string Level = "Truc1";
    public const int Frames = 1200;
    const int WarmPlays = 7;
    const float Frame = 1f / 60f;

    public static void Run(TextWriter output)
    {
        // Cold: the first level of a fresh process, with everything compiled on first use.
        var watch = Stopwatch.StartNew();
        var engine = NewEngine();
        double registerMs = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        Load(engine, Level);
        double firstLoadMs = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        Play(engine, Frames);
        double coldMs = watch.Elapsed.TotalMilliseconds;

        watch.Restart();
        Load(engine, Level);
        double warmLoadMs = watch.Elapsed.TotalMilliseconds;
        var physics = engine.ActiveScene.Physics;
        long library = physics.LibraryAllocatedBytes;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        Play(engine, Frames);
        double warmMs = watch.Elapsed.TotalMilliseconds;
        long libraryBytes = physics.LibraryAllocatedBytes - library;
        long ours = GC.GetAllocatedBytesForCurrentThread() - allocated - libraryBytes;
        // One play is over in a few milliseconds, so a busy machine can double it: the figure is
        // the median of several warm plays.
        var warmRuns = TimedPlays(engine, WarmPlays - 1);
        warmRuns.Add(warmMs);
        warmRuns.Sort();
        warmMs = warmRuns[warmRuns.Count / 2];
        double fastestMs = warmRuns[0];

        // The plays above run in a process's first second, before the runtime has recompiled the hot
        // code optimised (it waits for a quiet spell in compiling first). A player is past that within
        // a second or two: play on until nothing has been compiled for a while, then time the plays.
        var (settledMs, settledFastestMs, settlingPlays, settlingSeconds) = Settled(engine);

        double played = Frames * Frame * 1000.0;
        output.WriteLine($"level: {Level}, {Frames} frames played headless by the bench's keys (hold Right, hop every 0.5 s)");
        Line(output, "headless, cold (first play in a process)", $"{played / coldMs:0}x real time ({coldMs:0} ms)", "");
        WholeProcess(output);
        Line(output, "headless, warm (plays 2 to 8 of the process)", $"{played / warmMs:0}x real time ({warmMs * 1000.0 / Frames:0.0} us a frame, median of {WarmPlays} plays; fastest {fastestMs * 1000.0 / Frames:0.0})", "");
        Line(output, "headless, warm and settled", string.Create(CultureInfo.InvariantCulture,
            $"{played / settledMs:0}x real time ({settledMs * 1000.0 / Frames:0.0} us a frame, median of {WarmPlays} plays; fastest {settledFastestMs * 1000.0 / Frames:0.0}; after {settlingPlays} plays, {settlingSeconds:0.0} s, the last {QuietSeconds} s with nothing compiled)"), ">= 2000x");
        Line(output, "allocated per frame, warm", $"{ours / Frames} bytes (the physics library's own: {libraryBytes / Frames})", "0");
        Line(output, "content registration", $"{registerMs:0.0} ms", "once per process");
        Line(output, "level load, first in a process", $"{firstLoadMs:0.0} ms", "< 50 ms");
        Line(output, "level load, warm", $"{warmLoadMs:0.0} ms", "");

        Phases(output, engine);
        Types(output, engine);
        Drawing(output, engine);
        Growth(output);
    }

    /// <summary>The level the whole-process figure plays, and how fast a whole process played it before the speed work.</summary>
    const string WholeProcessLevel = "Truc3";
    const double WholeProcessBefore = 174;
    const int WholeProcessRuns = 5;

    /// <summary>
    /// A whole headless process, as a tool or a test run pays it: started, content registered, Truc3 loaded
    /// and played for 1,200 frames by the bench's keys, the summary written, exited; timed from outside,
    /// the median of five runs. The goal is three times the 174x real time the first measurement of such
    /// a process gave, before the speed work. (Played side by side on one machine with the build of that
    /// day, a whole process compares more harshly still: that build took about 0.4 s.)
    /// </summary>
    static void WholeProcess(TextWriter output)
    {
        if (Environment.ProcessPath == null) { output.WriteLine("  headless, whole process: not measured (no program path)"); return; }
        var dir = Path.Combine(Path.GetTempPath(), $"ninjapath-bench-{Environment.ProcessId}");
        Directory.CreateDirectory(dir);
        try
        {
            // The bench's keys as an input script; no settings file, as before (a headless run then keeps
            // its settings in memory).
            var keys = new StringBuilder("1 key Right down\n");
            for (int f = 1; f <= Frames; f += 30) keys.Append(f).Append(" key Space down\n").Append(f + 2).Append(" key Space up\n");
            var script = Path.Combine(dir, "keys.txt");
            File.WriteAllText(script, keys.ToString());

            var runs = new List<double>();
            for (int i = 0; i < WholeProcessRuns; i++)
            {
                var info = WindowBench.Itself("--headless", "--scene", WholeProcessLevel, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--input", script);
                var watch = Stopwatch.StartNew();
                using var p = Process.Start(info);
                if (p == null) break;
                var err = p.StandardError.ReadToEndAsync();
                p.StandardOutput.ReadToEnd();
                if (!p.WaitForExit(60_000)) { try { p.Kill(true); } catch (InvalidOperationException) { } break; }
                double ms = watch.Elapsed.TotalMilliseconds;
                if (p.ExitCode != 0) { output.WriteLine($"  headless, whole process: the run failed ({p.ExitCode}): {err.Result.Trim()}"); return; }
                runs.Add(ms);
            }
            if (runs.Count == 0) { output.WriteLine("  headless, whole process: not measured"); return; }
            runs.Sort();
            double median = runs[runs.Count / 2], played = Frames * Frame * 1000.0;
            Line(output, $"headless, whole process ({WholeProcessLevel}, {Frames} frames by the bench's keys, started to exited)",
                string.Create(CultureInfo.InvariantCulture, $"{played / median:0}x real time ({median:0} ms, median of {runs.Count}; runs {runs[0]:0}-{runs[^1]:0} ms)"),
                string.Create(CultureInfo.InvariantCulture, $">= {3 * WholeProcessBefore:0}x (3x the {WholeProcessBefore:0}x first measured)"));
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    // How long the runtime must have compiled nothing before the code counts as settled, and the most
    // the bench waits for that (a busy machine may keep the runtime's compiler going longer).
    const double QuietSeconds = 0.5;
    const double MostSettlingSeconds = 10;

    static (double MedianMs, double FastestMs, int Plays, double Seconds) Settled(Engine engine)
    {
        var clock = Stopwatch.StartNew();
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        var quietSince = clock.Elapsed.TotalSeconds;
        int plays = 0;
        while (clock.Elapsed.TotalSeconds - quietSince < QuietSeconds && clock.Elapsed.TotalSeconds < MostSettlingSeconds)
        {
            Load(engine, Level);
            Play(engine, Frames);
            plays++;
            long now = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (now != compiled) { compiled = now; quietSince = clock.Elapsed.TotalSeconds; }
        }
        double seconds = clock.Elapsed.TotalSeconds;
        var runs = TimedPlays(engine, WarmPlays);
        runs.Sort();
        return (runs[runs.Count / 2], runs[0], plays, seconds);
    }

    /// <summary>The level loaded and played this many times, each play's time in milliseconds.</summary>
    static List<double> TimedPlays(Engine engine, int plays)
    {
        var runs = new List<double>();
        var watch = new Stopwatch();
        for (int i = 0; i < plays; i++)
        {
            Load(engine, Level);
            watch.Restart();
            Play(engine, Frames);
            runs.Add(watch.Elapsed.TotalMilliseconds);
        }
        return runs;
    }

    static Engine NewEngine()
    {
        var engine = new Engine(new EngineOptions { Seed = 7, EchoLog = false });
        GameContent.Register(engine);
        return engine;
    }

    static void Load(Engine engine, string level)
    {
        engine.Scenes.LoadNow(level);
        // A bench player has read the guides: they would stop the clock and wait for a click.
        foreach (var g in engine.ActiveScene.FindObjectsOfType<GuideTrigger>(true))
            if (!string.IsNullOrEmpty(g.G)) engine.Settings.SetInt(g.G, 1);
        engine.RunFrame(Frame);
    }

    static void Play(Engine engine, int frames)
    {
        for (int f = 0; f < frames; f++)
        {
            engine.Input.SetKey(Key.Right, true);
            engine.Input.SetKey(Key.Space, f % 30 < 2);
            engine.RunFrame(Frame);
        }
        engine.Input.ReleaseAll();
    }

    static void Idle(Engine engine, int frames)
    {
        for (int i = 0; i < frames; i++) engine.RunFrame(Frame);
    }

    /// <summary>The warm play again, timed phase by phase (a run of its own: the timing costs a little).</summary>
    static void Phases(TextWriter output, Engine engine)
    {
        Load(engine, Level);
        var profile = new FrameProfile();
        engine.Profile = profile;
        Play(engine, Frames);
        engine.Profile = null;
        double total = 0;
        var parts = new List<(double Us, FrameProfile.Phase Phase)>();
        foreach (var p in Enum.GetValues<FrameProfile.Phase>())
        {
            double us = profile.MeanMicroseconds(p);
            total += us;
            parts.Add((us, p));
        }
        var text = string.Join(", ", parts.OrderByDescending(x => x.Us).Where(x => x.Us >= 0.05)
            .Select(x => string.Create(CultureInfo.InvariantCulture, $"{x.Phase} {x.Us:0.0}")));
        Line(output, "headless, warm, by phase (us a frame)", string.Create(CultureInfo.InvariantCulture, $"{total:0.0} in all: {text}"), "");
        var bytes = string.Join(", ", parts.Where(x => profile.AllocatedBytes(x.Phase) > 0)
            .Select(x => $"{x.Phase} {profile.AllocatedBytes(x.Phase)}"));
        Line(output, $"headless, warm, bytes allocated by phase in {Frames} frames (the physics library's included)", bytes.Length == 0 ? "none" : bytes, "");
    }

    /// <summary>The warm play once more, each script's and engine component's calls timed by type.</summary>
    static void Types(TextWriter output, Engine engine)
    {
        Load(engine, Level);
        var profile = new FrameProfile { ByType = true };
        engine.Profile = profile;
        Play(engine, Frames);
        engine.Profile = null;
        var text = string.Join(", ", profile.TypeMeans().OrderByDescending(x => x.Us).Take(14)
            .Select(x => string.Create(CultureInfo.InvariantCulture, $"{x.Type.Name}.{x.Phase} {x.Us:0.00} ({x.Calls:0.#})")));
        Line(output, "headless, warm, costliest types (us a frame and calls a frame, timed apart)", text, "");
    }

    static void Drawing(TextWriter output, Engine engine)
    {
        Load(engine, Level);
        Idle(engine, 200);
        var renderer = new FrameRenderer(engine);
        var counter = new CountingScreen();
        renderer.Draw(engine.ActiveScene, counter);   // bakes what stays still
        int bakes = renderer.Cache.Bakes;
        counter.Reset();
        const int DrawFrames = 120;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < DrawFrames; i++) renderer.Draw(engine.ActiveScene, counter);
        double us = watch.Elapsed.TotalMilliseconds * 1000.0 / DrawFrames;
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / DrawFrames;
        Line(output, "drawing calls per frame", $"{counter.Calls / DrawFrames} ({renderer.Cache.ImageCount} kept images, {bakes} drawn on the first frame)", "a few hundred quads");
        Line(output, "drawing pass per frame (collect, sort, transform; no GPU)", $"{us:0} us, {bytes} bytes allocated", "0 bytes");
    }

    static void Growth(TextWriter output)
    {
        var engine = NewEngine();
        string text = File.ReadAllText(Path.Combine(LevelLibrary.Folder, Level + ".level"));
        var figures = new StringBuilder();
        foreach (int copies in new[] { 1, 4, 16 })
        {
            string name = $"BenchWide{copies}";
            LevelScenes.RegisterText(engine, name + ".level", Widen(text, name, copies));
            Load(engine, name);
            Idle(engine, 60);
            var renderer = new FrameRenderer(engine);
            var counter = new CountingScreen();
            renderer.Draw(engine.ActiveScene, counter);
            var physics = engine.ActiveScene.Physics;
            long ticks = physics.SimulationTicks;
            const int N = 120;
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < N; i++) renderer.Draw(engine.ActiveScene, counter);
            double drawUs = watch.Elapsed.TotalMilliseconds * 1000.0 / N;
            // The frame's drawing holds the canvases' pass as well: the world pass is timed apart too.
            watch.Restart();
            for (int i = 0; i < N; i++) renderer.World.Draw(engine.ActiveScene, counter);
            double worldUs = watch.Elapsed.TotalMilliseconds * 1000.0 / N;
            Idle(engine, N);
            double physicsUs = (physics.SimulationTicks - ticks) * 1e6 / Stopwatch.Frequency / N;
            figures.Append(copies == 1 ? "" : " -> ").Append(CultureInfo.InvariantCulture, $"{copies}x: draw {drawUs:0} us (world pass {worldUs:0}), physics {physicsUs:0} us");
        }
        Line(output, "growth with level width, same view", figures.ToString(), "drawing follows what is visible");
    }

    /// <summary>The level text with its grid and objects repeated side by side (the ninja once).</summary>
    public static string Widen(string text, string name, int copies)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var head = new List<string>();
        var grid = new List<string>();
        var objects = new List<List<string>>();
        string section = "";
        foreach (var raw in lines)
        {
            var line = raw.TrimEnd();
            var t = line.Trim();
            if (t.StartsWith('[')) { section = t; continue; }
            if (t.Length == 0 || t.StartsWith("//", StringComparison.Ordinal)) continue;
            if (section == "[level]") head.Add(t.StartsWith("currentLevel", StringComparison.Ordinal) ? $"currentLevel = {name}" : t.StartsWith("nextLevel", StringComparison.Ordinal) ? "" : t);
            else if (section == "[grid]") grid.Add(t);
            else if (section == "[objects]")
            {
                if (char.IsWhiteSpace(line[0]) && objects.Count > 0) objects[^1].Add(line);
                else objects.Add(new List<string> { t });
            }
        }
        int width = grid.Count == 0 ? 0 : grid[0].Length;
        var names = objects.Select(o => o[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(w => w.Length >= 6 && w[^2] == "as").Select(w => w[^1]).ToHashSet();
        var sb = new StringBuilder("[level]\n");
        foreach (var h in head) if (h.Length > 0) sb.Append(h).Append('\n');
        sb.Append("[grid]\n");
        foreach (var row in grid) sb.Append(string.Concat(Enumerable.Repeat(row, copies))).Append('\n');
        sb.Append("[objects]\n");
        for (int k = 0; k < copies; k++)
            foreach (var block in objects)
            {
                var w = block[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (k > 0 && w[1] == "Ninja") continue;
                w[2] = (float.Parse(w[2], CultureInfo.InvariantCulture) + k * width).ToString(CultureInfo.InvariantCulture);
                for (int i = 4; i < w.Length; i++) if (k > 0 && w[i - 1] == "as") w[i] += "_" + k;
                sb.Append(string.Join(' ', w)).Append('\n');
                foreach (var o in block.Skip(1))
                {
                    int eq = o.IndexOf('=');
                    string value = o[(eq + 1)..].Trim();
                    if (k > 0 && names.Contains(value)) value += "_" + k;
                    sb.Append(o[..(eq + 1)]).Append(' ').Append(value).Append('\n');
                }
            }
        return sb.ToString();
    }

    /// <summary>One figure a line, its goal beside it.</summary>
    public static void Line(TextWriter output, string what, string figure, string goal)
        => output.WriteLine(goal.Length == 0 ? $"  {what}: {figure}" : $"  {what}: {figure}   [goal: {goal}]");
}
