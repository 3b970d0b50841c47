/*
 * Turns the argument array into a checked set of run options, or throws a UsageException whose
 * message names the problem. Parse reads the arguments once from left to right, then settles the
 * run mode, and only then checks which options go together, so flags may come in any order. The
 * small helpers at the end convert single values and refuse those out of range. Options not given
 * keep the defaults set on the properties, some of which double as "not given" marks in the later
 * checks.
 */
using System.Globalization;

namespace NinjaPath.Desktop;

public enum RunMode { Window, Headless, Smoke, Bench }

/// <summary>A bad command line: the message says what was wrong.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>The parsed command line.</summary>
public sealed class CommandLine
{
    public RunMode Mode { get; private set; } = RunMode.Window;
    public string Scene { get; private set; }
    public string SettingsPath { get; private set; }
    public string ConfigPath { get; private set; }
    /// <summary>
    /// -1 means --frames was not given; 0 is a valid count, so the checks test for below 0.
    /// </summary>
    public int Frames { get; private set; } = -1;
    /// <summary>
    /// Seconds per frame; --dt accepts values above 0 and up to 1.
    /// </summary>
    public float FrameTime { get; private set; } = 1f / 60f;
    /// <summary>
    /// Null when not given, since any whole number, 0 and negatives included, is a usable seed.
    /// </summary>
    public int? Seed { get; private set; }
    public string InputFile { get; private set; }
    public List<string> Fields { get; } = new();
    public List<string> Tags { get; } = new();
    /// <summary>
    /// 0 means no --smoke, which works because --smoke itself refuses 0.
    /// </summary>
    public int SmokeFrames { get; private set; }
    /// <summary>
    /// Frames count from 1 and, once Parse has returned normally, none lies beyond SmokeFrames.
    /// </summary>
    public List<(int Frame, string Path)> Shots { get; } = new();
    public string KeysFile { get; private set; }
    /// <summary>--help: print the usage and exit.</summary>
    public bool Help { get; private set; }

    /// <summary>Most frames a run may ask for: over four hours of play at 60 a second.</summary>
    public const int MaxFrames = 1_000_000;

    /// <summary>A WAV file for what the mixer produces (headless and smoke runs).</summary>
    public string AudioOut { get; private set; }
    /// <summary>The route runner plays every level that has a route (--smoke, --headless).</summary>
    public bool PlayRoute { get; private set; }
    /// <summary>The level's route is drawn over it (window, --smoke).</summary>
    public bool ShowRoute { get; private set; }

    /// <summary>
    /// The indentation of the closing quotes is stripped from each line. The text is kept by hand,
    /// so a change to the switch or the mode checks in Parse needs one here too.
    /// </summary>
    public const string Usage = """
        usage:
          NinjaPath [--scene NAME] [--settings PATH] [--config PATH] [--show-route]
              play in a window (F11 toggles full screen)
          NinjaPath --headless --scene NAME --frames N [--dt S] [--seed N] [--input FILE | --route]
                    [--field Class.field ...] [--tag TAG ...] [--settings PATH] [--config PATH] [--audio-out WAV]
              run without a window and print a JSON summary
          NinjaPath --smoke N [--screenshot PATH] [--shot FRAME:PATH ...] [--keys FILE | --route]
                    [--show-route] [--scene NAME] [--audio-out WAV]
              run N frames in the window, save screenshots, exit
          --audio-out writes what the sound mixer produced to a WAV file
          --route: the route runner plays each level along its route; --show-route draws the route
          NinjaPath --bench
              measure physics steps and drawing work, no window
          NinjaPath --help
              print this text
        """;

    /// <summary>
    /// A repeated single-value flag keeps its last value, while --field, --tag and --shot gather
    /// theirs.
    /// </summary>
    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        string screenshot = null;
        bool headless = false, bench = false;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves i on, so the loop does not read the value as a flag. A following argument that
            // starts with two dashes counts as the next flag: "--scene --headless" fails, while
            // "--seed -5" passes.
            string Value() => i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i] : throw new UsageException($"{a} needs a value");
            // An empty argument gets through Value, so a blank path is caught here, before
            // anything tries to open it.
            string PathValue() => Value() is var p && !string.IsNullOrWhiteSpace(p) ? p : throw new UsageException($"{a} needs a file path, not an empty one");
            switch (a)
            {
                case "--scene": c.Scene = Value(); break;
                case "--settings": c.SettingsPath = PathValue(); break;
                case "--config": c.ConfigPath = PathValue(); break;
                case "--headless": headless = true; break;
                case "--bench": bench = true; break;
                case "--frames": c.Frames = FrameCount(a, Value(), allowZero: true); break;
                case "--dt": c.FrameTime = PositiveFloat(a, Value()); break;
                case "--seed": c.Seed = Int(a, Value()); break;
                case "--input": c.InputFile = PathValue(); break;
                case "--field":
                    var f = Value();
                    // An index of -1 (no dot) or 0 (nothing before it) fails, as does a dot at the
                    // end: "Player.speed" passes, "Player", ".speed" and "Player." do not.
                    if (f.IndexOf('.') <= 0 || f.EndsWith('.')) throw new UsageException($"--field '{f}' is not Class.field");
                    c.Fields.Add(f);
                    break;
                case "--tag": c.Tags.Add(Value()); break;
                case "--smoke": c.SmokeFrames = FrameCount(a, Value(), allowZero: false); break;
                case "--screenshot": screenshot = PathValue(); break;
                case "--shot": c.Shots.Add(Shot(Value())); break;
                case "--keys": c.KeysFile = PathValue(); break;
                case "--audio-out": c.AudioOut = PathValue(); break;
                case "--route": c.PlayRoute = true; break;
                case "--show-route": c.ShowRoute = true; break;
                // Returns at once, skipping the remaining arguments and the checks below, so help
                // is given even beside conflicting modes. A bad argument before it still throws.
                case "--help" or "-h": c.Help = true; return c;
                default: throw new UsageException($"unknown argument '{a}'");
            }
        }

        // Smoke has no flag of its own: a positive frame count stands for it.
        int modes = (headless ? 1 : 0) + (bench ? 1 : 0) + (c.SmokeFrames > 0 ? 1 : 0);
        if (modes > 1) throw new UsageException("choose one of --headless, --smoke and --bench");
        // The order of the cases decides nothing, as at most one of them can hold after the check
        // above.
        c.Mode = headless ? RunMode.Headless : bench ? RunMode.Bench : c.SmokeFrames > 0 ? RunMode.Smoke : RunMode.Window;

        // Headless has no default scene or length, so both must be given, though --frames 0 will
        // do. In other modes its options are refused rather than silently ignored.
        if (c.Mode == RunMode.Headless)
        {
            if (c.Scene == null) throw new UsageException("--headless needs --scene NAME");
            if (c.Frames < 0) throw new UsageException("--headless needs --frames N");
        }
        else if (c.Frames >= 0 || c.InputFile != null || c.Fields.Count > 0 || c.Tags.Count > 0)
            throw new UsageException("--frames, --input, --field and --tag belong to --headless");
        if (c.Mode != RunMode.Smoke && (screenshot != null || c.Shots.Count > 0 || c.KeysFile != null))
            throw new UsageException("--screenshot, --shot and --keys belong to --smoke");
        if (c.AudioOut != null && c.Mode is not (RunMode.Headless or RunMode.Smoke))
            throw new UsageException("--audio-out belongs to --headless and --smoke");
        if (c.PlayRoute && c.Mode is not (RunMode.Smoke or RunMode.Headless))
            throw new UsageException("--route belongs to --smoke or --headless");
        // The route runner and a key or input file would both supply the play, so only one source
        // is accepted.
        if (c.PlayRoute && (c.KeysFile != null || c.InputFile != null))
            throw new UsageException("--route plays the keys itself: leave out --keys and --input");
        if (c.ShowRoute && c.Mode is not (RunMode.Window or RunMode.Smoke))
            throw new UsageException("--show-route belongs to the window or --smoke");
        // Added after the loop because --smoke may follow --screenshot: "--screenshot a.png
        // --smoke 60" becomes a shot of frame 60, the last. The mode check above ensures that
        // SmokeFrames is at least 1 here.
        if (screenshot != null) c.Shots.Add((c.SmokeFrames, screenshot));
        // Has to wait until all arguments are read, for the same reason: with --smoke 60, "--shot
        // 61:a.png" is refused whichever comes first.
        foreach (var (frame, path) in c.Shots)
            if (frame > c.SmokeFrames) throw new UsageException($"shot at frame {frame} is after the last frame {c.SmokeFrames} ({path})");
        return c;
    }

    static (int, string) Shot(string v)
    {
        // Splits at the first colon, so the path may hold more of them: "30:C:\a.png" gives frame
        // 30 and "C:\a.png".
        int colon = v.IndexOf(':');
        if (colon <= 0 || colon == v.Length - 1) throw new UsageException($"--shot '{v}' is not FRAME:PATH");
        var path = v[(colon + 1)..];
        if (string.IsNullOrWhiteSpace(path)) throw new UsageException($"--shot '{v}' is not FRAME:PATH");
        return (PositiveInt("--shot", v[..colon], allowZero: false), path);
    }

    /// <summary>
    /// PositiveInt sets the lower bound and MaxFrames the upper one, which is itself allowed.
    /// </summary>
    static int FrameCount(string flag, string v, bool allowZero)
    {
        int n = PositiveInt(flag, v, allowZero);
        return n <= MaxFrames ? n : throw new UsageException($"{flag} '{v}' must be at most {MaxFrames}");
    }

    /// <summary>
    /// Reads the same under any system culture. A number too large for an int, such as 3000000000,
    /// also fails to parse and is reported as not whole.
    /// </summary>
    static int Int(string flag, string v)
        => int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : throw new UsageException($"{flag} '{v}' is not a whole number");

    /// <summary>
    /// Despite the name, 0 passes when allowZero is set; the message states whichever limit
    /// applied.
    /// </summary>
    static int PositiveInt(string flag, string v, bool allowZero)
    {
        int n = Int(flag, v);
        if (n < 0 || (n == 0 && !allowZero)) throw new UsageException($"{flag} '{v}' must be {(allowZero ? "0 or more" : "1 or more")}");
        return n;
    }

    static float PositiveFloat(string flag, string v)
    {
        // Written as !(f > 0f) so that NaN, for which every comparison is false, is refused too; f
        // > 1f catches infinity. The decimal mark is a point in any culture: "0.02" is read,
        // "0,02" is not.
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !(f > 0f) || f > 1f)
            throw new UsageException($"{flag} '{v}' must be a number of seconds above 0 and at most 1");
        return f;
    }
}
