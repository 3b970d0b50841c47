using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Where the level files live: beside the program, or in the source tree while developing.</summary>
public static class LevelLibrary
{
    public const string Extension = ".level";
    public const string EnvironmentVariable = "NINJAPATH_LEVELS";
    static readonly string RelativeFolder = Path.Combine("content", "levels");

    /// <summary>The folder in use; tests and the command line may point elsewhere.</summary>
    public static string Folder { get; set; } = FindFolder();

    static string FindFolder()
    {
        var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnv)) return fromEnv;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, RelativeFolder);
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, RelativeFolder);
    }

    /// <summary>Every level file, sorted by name so the build order does not depend on the file system.</summary>
    public static IEnumerable<string> Files()
        => Directory.Exists(Folder)
            ? Directory.GetFiles(Folder, "*" + Extension).OrderBy(f => f, StringComparer.Ordinal)
            : Enumerable.Empty<string>();
}
