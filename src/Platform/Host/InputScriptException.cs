namespace NinjaPath.Runtime;

/// <summary>A line of an input script that could not be read.</summary>
public sealed class InputScriptException : FormatException
{
    public int LineNumber { get; }
    public InputScriptException(int lineNumber, string message) : base($"input script line {lineNumber}: {message}")
    {
        LineNumber = lineNumber;
    }
}
