/*
 * Creates a uniquely named folder on construction and deletes it with its contents on Dispose.
 */
namespace NinjaPath.Tests.Platform;

/// <summary>A scratch folder removed when the test ends.</summary>
sealed class TempDir : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "ninjapath-tests-" + Guid.NewGuid().ToString("N"));
    public TempDir() => Directory.CreateDirectory(Root);
    /// <summary>
    /// Only joins names under Root; creates no file or folder.
    /// </summary>
    public string File(params string[] parts) => Path.Combine(new[] { Root }.Concat(parts).ToArray());
    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
