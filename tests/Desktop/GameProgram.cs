using System.Diagnostics;
using NinjaPath.Desktop;

namespace NinjaPath.Tests.Desktop;

/// <summary>
/// The program the tests that start the game run: the managed assembly through dotnet, or the program
/// named by NINJAPATH_PROGRAM (CI names the native Release build, so these tests run against it as well).
/// Those tests carry the trait Runs=Program.
/// </summary>
static class GameProgram
{
    public const string Variable = "NINJAPATH_PROGRAM";

    /// <summary>The command line: the program first, then its arguments.</summary>
    public static string[] Command(params string[] args)
    {
        var program = Environment.GetEnvironmentVariable(Variable);
        return string.IsNullOrEmpty(program)
            ? new[] { "dotnet", typeof(Program).Assembly.Location }.Concat(args).ToArray()
            : new[] { program }.Concat(args).ToArray();
    }

    public static ProcessStartInfo StartInfo(params string[] args)
    {
        var command = Command(args);
        var psi = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in command.Skip(1)) psi.ArgumentList.Add(a);
        return psi;
    }
}
