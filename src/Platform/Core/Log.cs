/*
 * Info, Warning and Error all go through Add, which stores the line and, while Echo is true, also
 * writes it to standard error.
 */
namespace NinjaPath.Runtime;

/// <summary>Development log. Lines are kept in memory too, so tests can read what was said.</summary>
public sealed class Log
{
    readonly List<(LogLevel Level, string Text)> lines = new();
    public IReadOnlyList<(LogLevel Level, string Text)> Lines => lines;
    public bool Echo { get; set; } = true;
    public const int MaxKept = 2000;

    public void Info(string text) => Add(LogLevel.Info, text);
    public void Warning(string text) => Add(LogLevel.Warning, text);
    public void Error(string text) => Add(LogLevel.Error, text);

    void Add(LogLevel level, string text)
    {
        // At 2000 lines the oldest 1000 go in one block, so the list shifts once per 1000 adds,
        // not on each.
        if (lines.Count >= MaxKept) lines.RemoveRange(0, MaxKept / 2);
        lines.Add((level, text));
        if (Echo) Console.Error.WriteLine($"[{level}] {text}");
    }

    public bool Contains(string fragment) => lines.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));
    public void Clear() => lines.Clear();
}
