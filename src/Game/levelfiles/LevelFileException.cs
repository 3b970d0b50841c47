namespace NinjaPath.Game;

/// <summary>A mistake in a level file, with the file and line it is on.</summary>
public sealed class LevelFileException : Exception
{
    public string File { get; }
    public int Line { get; }
    public string Problem { get; }

    public LevelFileException(string file, int line, string problem)
        : base($"{file}:{line}: {problem}")
    {
        File = file;
        Line = line;
        Problem = problem;
    }
}
