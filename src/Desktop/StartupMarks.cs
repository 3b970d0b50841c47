using System.Diagnostics;
using System.Globalization;

namespace NinjaPath.Desktop;

/// <summary>
/// Where the time before the first drawn frame goes: with NINJAPATH_STARTUP_MARKS=1 each step of the
/// start-up notes when it ended, and once the first frame is on screen the list is printed to standard
/// error, each time counted from the start of the process (not of the runtime).
/// </summary>
public static class StartupMarks
{
    public const string Variable = "NINJAPATH_STARTUP_MARKS";
    static readonly bool on = Environment.GetEnvironmentVariable(Variable) == "1";
    static readonly List<(string What, long Stamp)> marks = on ? new() : null;
    static bool printed;

    /// <summary>Seconds since the process started.</summary>
    public static double SinceStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    // A mark costs a timestamp only; the process's start time is read once, when printing.
    public static void Mark(string what)
    {
        if (!on) return;
        long stamp = Stopwatch.GetTimestamp();
        lock (marks) marks.Add((what, stamp));
    }

    /// <summary>Prints the marks once, after the first frame.</summary>
    public static void FirstFrame()
    {
        if (!on || printed) return;
        printed = true;
        Mark("first frame drawn");
        long now = Stopwatch.GetTimestamp();
        double nowSeconds = SinceStart;
        lock (marks)
            foreach (var (what, stamp) in marks)
            {
                double s = nowSeconds - (now - stamp) / (double)Stopwatch.Frequency;
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup: {s * 1000,7:0.0} ms  {what}"));
            }
    }
}
