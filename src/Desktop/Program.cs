using NinjaPath.Desktop.Audio;
using NinjaPath.Game;

namespace NinjaPath.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupMarks.Mark("Main");
        // The bench's own child runs (one window each), not for players.
        if (args.Length == 2 && args[0] == WindowBench.ChildFlag) return WindowBench.RunChild(args[1]);
        CommandLine cl;
        try { cl = CommandLine.Parse(args); }
        catch (UsageException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (cl.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        try
        {
            return cl.Mode switch
            {
                RunMode.Headless => RunHeadless(cl),
                RunMode.Bench => Bench.Run(Console.Out),
                _ => RunWindow(cl),
            };
        }
        catch (InputFileException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (DllNotFoundException e)
        {
            Console.Error.WriteLine($"could not load a native library the window needs (Raylib, OpenGL): {e.Message}");
            return 1;
        }
    }

    static int RunHeadless(CommandLine cl)
    {
        var options = new HeadlessOptions
        {
            Scene = cl.Scene,
            Frames = cl.Frames,
            FrameTime = cl.FrameTime,
            SettingsPath = cl.SettingsPath,
            ConfigPath = cl.ConfigPath,
            Fields = cl.Fields,
        };
        if (cl.Seed is int seed) options.Seed = seed;
        if (cl.Tags.Count > 0) options.Tags = cl.Tags;
        if (cl.InputFile != null) options.Input = ReadScript(cl.InputFile);
        // The host registers the content once and reports an unknown scene in its summary.
        AudioRecording recording = null;
        var pilots = new List<RoutePilot>();
        string summary;
        bool failed;
        try
        {
            summary = HeadlessHost.Run(options, engine =>
            {
                GameContent.Register(engine);
                if (cl.PlayRoute) FollowRoutes(engine, pilots);
                recording = AudioRecording.Open(cl.AudioOut, engine);
                if (recording != null) engine.Audio.Device = recording.Mixer;
            }, out failed);
        }
        finally { recording?.Dispose(); }
        Console.WriteLine(summary);
        // The runner's own account of each level it played, beside the summary.
        foreach (var p in pilots) Console.Error.WriteLine("route: " + p.Summary());
        WriteRouteTraces(pilots);
        if (recording != null) Console.Error.WriteLine(recording.Report());
        if (failed && summary.Contains("unknown scene")) return 2;
        return failed ? 1 : 0;
    }

    /// <summary>With a folder in it, each route run writes its level's frames there (as the route table's test does).</summary>
    public const string RouteTraceVariable = "NINJAPATH_ROUTE_TRACE";

    /// <summary>Puts the route runner on every level with a route that loads, and keeps them to report on.</summary>
    public static void FollowRoutes(Engine engine, List<RoutePilot> pilots)
    {
        bool tracing = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(RouteTraceVariable));
        engine.Scenes.SceneLoaded += scene =>
        {
            var pilot = RoutePilot.Attach(scene);
            if (pilot != null && tracing) pilot.trace = new System.Text.StringBuilder();
            if (pilot != null) pilots.Add(pilot);
            else if (RouteBook.Of(scene) == null && scene.FindWithTag(Tags.MainEventLog) != null)
                Console.Error.WriteLine($"route: {scene.Name} has no route");
        };
    }

    /// <summary>Writes each traced run's frames to LEVEL.trace in the trace folder; a folder that cannot be written is said, not fatal.</summary>
    public static void WriteRouteTraces(IEnumerable<RoutePilot> pilots)
    {
        var folder = Environment.GetEnvironmentVariable(RouteTraceVariable);
        if (string.IsNullOrEmpty(folder)) return;
        foreach (var p in pilots)
        {
            if (p.trace == null) continue;
            var path = Path.Combine(folder, p.book.level + ".trace");
            try
            {
                Directory.CreateDirectory(folder);
                File.WriteAllText(path, p.trace.ToString());
                Console.Error.WriteLine($"route: {p.book.level}: frames written to {path}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"route: could not write {path}: {e.Message}");
            }
        }
    }

    static int RunWindow(CommandLine cl)
    {
        var options = new WindowOptions
        {
            Scene = cl.Scene ?? GameContent.FirstScene,
            SmokeFrames = cl.SmokeFrames,
            ShowRoute = cl.ShowRoute,
        };
        if (cl.Mode == RunMode.Smoke)
        {
            // A smoke run leaves the player's own files alone unless told otherwise.
            options.SettingsPath = cl.SettingsPath;
            // The shipped configuration, so adverts can be watched in a scripted run.
            options.ConfigPath = cl.ConfigPath ?? AppConfig.DefaultPath(null);
            options.Seed = cl.Seed ?? 12345;
            options.Shots.AddRange(cl.Shots);
            options.AudioOut = cl.AudioOut;
            if (cl.KeysFile != null) options.Script = ReadScript(cl.KeysFile);
            options.PlayRoute = cl.PlayRoute;
        }
        else
        {
            options.SettingsPath = cl.SettingsPath ?? SettingsStore.DefaultPath();
            options.ConfigPath = cl.ConfigPath ?? AppConfig.DefaultPath(options.SettingsPath);
            if (cl.Seed is int seed) options.Seed = seed;
        }
        return WindowHost.Run(options);
    }

    static List<InputEvent> ReadScript(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputFileException($"cannot read the input file '{path}': {e.Message}");
        }
        try { return HeadlessHost.ParseInputScript(text); }
        catch (FormatException e) { throw new InputFileException($"bad input file '{path}': {e.Message}"); }
    }
}

/// <summary>An input script that cannot be read or parsed.</summary>
public sealed class InputFileException(string message) : Exception(message);
