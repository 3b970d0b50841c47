using System.Diagnostics;
using System.Globalization;

namespace NinjaPath.Desktop;

/// <summary>
/// Where the time before the first drawn frame goes: with NINJAPATH_STARTUP_MARKS=1 each step of the
/// start-up notes its time since the process began, and the list is printed to standard error once the
/// first frame is on screen.
/// </summary>
public static class StartupMarks
{
    public const string Variable = "NINJAPATH_STARTUP_MARKS";
    static readonly bool on = Environment.GetEnvironmentVariable(Variable) == "1";
    static readonly List<(string What, double Seconds)> marks = on ? new() : null;
    static bool printed;

    /// <summary>Seconds since the process started (not since the runtime loaded).</summary>
    public static double SinceStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    public static void Mark(string what)
    {
        if (!on) return;
        lock (marks) marks.Add((what, SinceStart));
    }

    /// <summary>Prints the marks once, after the first frame.</summary>
    public static void FirstFrame()
    {
        if (!on || printed) return;
        printed = true;
        Mark("first frame drawn");
        lock (marks)
            foreach (var (what, s) in marks)
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup: {s * 1000,7:0.0} ms  {what}"));
    }
}
