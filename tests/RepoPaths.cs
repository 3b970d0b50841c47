namespace NinjaPath.Tests;

/// <summary>Where things are in the repository, found from the test binary by walking up to the solution file.</summary>
public static class RepoPaths
{
    static readonly Lazy<string> root = new(() =>
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "NinjaPath.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
    });

    public static string Root => root.Value;

    /// <summary>The kept input scripts.</summary>
    public static string Scripts => Path.Combine(Root, "tests", "Game", "Scripts");

    public static string Script(string name) => Path.Combine(Scripts, name);

    /// <summary>The configuration shipped in content/config.</summary>
    public static string ShippedConfig => Path.Combine(Root, "content", "config", "config.json");
}
