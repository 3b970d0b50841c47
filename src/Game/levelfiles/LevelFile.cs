namespace NinjaPath.Game;

/// <summary>One "name = value" line of a level file.</summary>
public sealed record LevelSetting(string Member, string Value, int Line);

/// <summary>A template placed at a point, with the fields it overrides; Name is null unless the file names it.</summary>
public sealed record LevelPlacement(string Template, float X, float Y, string Name, int Line)
{
    public List<LevelSetting> Overrides { get; } = new();

    /// <summary>True when the object starts facing left (its x scale turned negative).</summary>
    public bool FacesLeft { get; init; }

    /// <summary>Turn about z in degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    /// <summary>Multiplies the template's own scale.</summary>
    public Vector2 Scale { get; init; } = Vector2.One;
}

/// <summary>A parsed level file: header settings, terrain rows (top row first) and placed templates.</summary>
public sealed class LevelFile
{
    public string FileName { get; init; }
    public List<LevelSetting> Settings { get; } = new();
    public List<string> Rows { get; } = new();
    public List<LevelPlacement> Placements { get; } = new();
    /// <summary>The designer's way through the level, for the route runner; the game itself ignores it.</summary>
    public List<LevelRouteStep> Route { get; } = new();

    public int Width => Rows.Count == 0 ? 0 : Rows[0].Length;
    public int Height => Rows.Count;

    public string Setting(string member, string fallback = null)
        => Settings.LastOrDefault(s => s.Member == member)?.Value ?? fallback;

    /// <summary>The level's own name: its scene name and the stem of its saved keys.</summary>
    public string Name => Setting("currentLevel");

    /// <summary>The cell at a grid column and row (row 0 is the top).</summary>
    public char Cell(int col, int row) => Rows[row][col];
}
