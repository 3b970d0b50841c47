/*
 * Turns the text of a level file into a LevelFile, or throws a LevelFileException at the first
 * mistake, so a caller never gets a half-read level. Parse walks the lines once, remembers the
 * current section and hands each line to that section's reader, which checks what can be judged
 * from the lines read so far. Check then applies the rules that need the whole file, such as
 * bounds that depend on the grid size. Line numbers are stored with settings, placements and route
 * steps, so that later checks can still point at the right line.
 */
using System.Globalization;
using System.Reflection;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Reads the text of a level file; any mistake is refused with its file and line.</summary>
public static class LevelFileParser
{
    /// <summary>Settings of the scene itself; every other header line sets a field of the level manager.</summary>
    public static readonly Dictionary<string, Type> SceneSettings = new()
    {
        ["look"] = typeof(string),
        ["cameraHeight"] = typeof(float),
        ["cameraSize"] = typeof(float),
        ["followSpeed"] = typeof(float),
        ["weather"] = typeof(string),
        ["followVertical"] = typeof(bool),
        ["deadZoneUp"] = typeof(float),
        ["deadZoneDown"] = typeof(float),
        ["boundsLeft"] = typeof(float),
        ["boundsRight"] = typeof(float),
        ["boundsBottom"] = typeof(float),
    };

    /// <summary>Chapter looks that have their art drawn.</summary>
    public static readonly HashSet<string> Chapters = new() { "Truc", ForestArt.Look, MountainArt.Look, BossArenaArt.Look };

    /// <summary>
    /// None holds only until the first header line, so text before any header can be told apart and
    /// refused.
    /// </summary>
    enum Section { None, Level, Grid, Objects, Route }

    /// <summary>
    /// With null templates, template names go unchecked; everything else is still verified.
    /// </summary>
    public static LevelFile Parse(string fileName, string text, TemplateCatalog templates)
    {
        var file = new LevelFile { FileName = fileName };
        var section = Section.None;
        // Blank lines are kept by the split, so index + 1 is the line number an editor shows.
        var lines = text.Replace("\r\n", "\n").Split('\n');
        bool sawLevel = false;
        int lastLine = 1;
        for (int i = 0; i < lines.Length; i++)
        {
            int n = i + 1;
            // Two forms are needed: raw keeps its indentation, by which ObjectLine tells an
            // override from a placement, while line is trimmed at both ends for all other reading.
            string raw = lines[i].TrimEnd();
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal)) continue;
            // Remembers the last line with content, which Check blames when the grid is missing.
            lastLine = n;
            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                section = SectionNamed(fileName, n, line);
                // Only the first header is fixed. After [level] the sections may come in any order
                // and may repeat, their lines adding to the same lists.
                if (section == Section.Level) sawLevel = true;
                else if (!sawLevel) throw new LevelFileException(fileName, n, "the file must start with the [level] header");
                continue;
            }
            switch (section)
            {
                case Section.None: throw new LevelFileException(fileName, n, "the file must start with the [level] header");
                // A setting given twice is stored twice; LevelFile.Setting returns the last one.
                case Section.Level: file.Settings.Add(HeaderLine(fileName, n, line)); break;
                case Section.Grid: GridRow(file, n, line, raw); break;
                case Section.Objects: ObjectLine(file, n, line, raw, templates); break;
                case Section.Route: file.Route.Add(LevelRoute.Parse(fileName, n, line)); break;
            }
        }
        Check(file, lastLine);
        return file;
    }

    /// <summary>
    /// The match is exact, so "[Level]" or "[ grid ]" is refused.
    /// </summary>
    static Section SectionNamed(string fileName, int n, string line) => line switch
    {
        "[level]" => Section.Level,
        "[grid]" => Section.Grid,
        "[objects]" => Section.Objects,
        "[route]" => Section.Route,
        _ => throw new LevelFileException(fileName, n, $"unknown section {line} (expected [level], [grid], [objects] or [route])"),
    };

    /// <summary>
    /// The parsed value is thrown away: this only proves that the text fits the type, and the
    /// setting keeps its text. Ranges wait for Check, because the grid may not have been read yet.
    /// </summary>
    static LevelSetting HeaderLine(string fileName, int n, string line)
    {
        var s = Assignment(fileName, n, line);
        var type = HeaderType(s.Member) ?? throw new LevelFileException(fileName, n, $"unknown level setting '{s.Member}'");
        if (!LevelValues.TryParsePlain(s.Value, type, out _))
            throw new LevelFileException(fileName, n, $"'{s.Value}' is not {LevelValues.Describe(type)} for {s.Member}");
        if (s.Member == "weather" && !LevelWeather.Kinds.Contains(s.Value))
            throw new LevelFileException(fileName, n, $"unknown weather '{s.Value}' (expected {string.Join(", ", LevelWeather.Kinds)})");
        if (s.Member == "look" && !Chapters.Contains(s.Value))
            throw new LevelFileException(fileName, n, $"unknown look '{s.Value}' (expected {string.Join(", ", Chapters)})");
        return s;
    }

    /// <summary>The type a header line must hold, or null when it names nothing.</summary>
    public static Type HeaderType(string member)
    {
        // Scene settings are looked up first, so they win over a level manager field of the same
        // name.
        if (SceneSettings.TryGetValue(member, out var t)) return t;
        // Found by reflection and case-sensitive, so renaming a public field of MainEventsLog also
        // changes which header lines are accepted.
        var f = typeof(MainEventsLog).GetField(member, BindingFlags.Public | BindingFlags.Instance);
        return f != null && LevelValues.IsPlain(f.FieldType) ? f.FieldType : null;
    }

    static void GridRow(LevelFile file, int n, string line, string raw)
    {
        if (line.Length > LevelLimits.MaxGridWidth)
            throw new LevelFileException(file.FileName, n, $"grid row is {line.Length} cells wide, more than the {LevelLimits.MaxGridWidth} a level may be");
        // Tested before the row is added: with a limit of 400, the 400th row passes and the 401st
        // is refused.
        if (file.Rows.Count == LevelLimits.MaxGridHeight)
            throw new LevelFileException(file.FileName, n, $"the grid has more than the {LevelLimits.MaxGridHeight} rows a level may have");
        // The first row sets the width for all others; LevelFile.Width and Cell rely on the rows
        // being equally long.
        if (file.Rows.Count > 0 && line.Length != file.Width)
            throw new LevelFileException(file.FileName, n, $"grid row is {line.Length} cells wide, the first row is {file.Width}");
        // FirstUnknown gives a zero-based index, negative when the row is fine; the message counts
        // from 1, so index 0 is reported as column 1.
        int bad = LevelTerrain.FirstUnknown(line);
        if (bad >= 0)
            throw new LevelFileException(file.FileName, n, $"unknown terrain character '{line[bad]}' in column {bad + 1}");
        file.Rows.Add(line);
    }

    static void ObjectLine(LevelFile file, int n, string line, string raw, TemplateCatalog templates)
    {
        // Indentation alone marks an override. Reading raw[0] cannot fail, as Parse has already
        // skipped blank lines.
        if (char.IsWhiteSpace(raw[0]))
        {
            if (file.Placements.Count == 0)
                throw new LevelFileException(file.FileName, n, "a field override must follow a 'place' line");
            // Goes to the latest placement. Only the "name = value" shape is checked here; whether
            // the field exists and takes the value is decided in LevelOverrides.Apply.
            file.Placements[^1].Overrides.Add(Assignment(file.FileName, n, line));
            return;
        }
        if (file.Placements.Count == LevelLimits.MaxPlacements)
            throw new LevelFileException(file.FileName, n, $"more than {LevelLimits.MaxPlacements} objects in one level");
        file.Placements.Add(Placement(file.FileName, n, line, templates));
    }

    const string PlaceUsage = "expected 'place <template> <x> <y>', optionally followed by 'facing left|right', 'rotate <degrees>', 'scale <s>' or 'scale <sx>,<sy>', and 'as <name>'";

    /// <summary>Largest scale a placement may ask for: enough for any scenery, far below anything the physics chokes on.</summary>
    public const float MaxPlacementScale = 100f;

    // place <Template> <x> <y> [facing left|right] [rotate <deg>] [scale <s>|<sx>,<sy>] [as <name>]
    static LevelPlacement Placement(string fileName, int n, string line, TemplateCatalog templates)
    {
        var w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (w[0] != "place")
            throw new LevelFileException(fileName, n, $"expected 'place <template> <x> <y>', found '{w[0]}'");
        // Four fixed words plus pairs always make an even count, so w[i + 1] in the loop below
        // exists. "place T 3 4 as box" has 6 words and passes; "place T 3 4 as" has 5 and is
        // refused.
        if (w.Length < 4 || w.Length % 2 != 0) throw new LevelFileException(fileName, n, PlaceUsage);
        if (templates != null && !templates.Has(w[1]))
            throw new LevelFileException(fileName, n, $"unknown template '{w[1]}'");
        float x = Number(fileName, n, w[2], "x");
        float y = Number(fileName, n, w[3], "y");
        string name = null;
        bool left = false;
        float rotation = 0f;
        var scale = Vector2.One;
        var seen = new HashSet<string>();
        for (int i = 4; i < w.Length; i += 2)
        {
            string word = w[i], value = w[i + 1];
            // Unlike header settings, a repeated option is an error rather than the last one
            // winning.
            if (!seen.Add(word)) throw new LevelFileException(fileName, n, $"'{word}' is given twice");
            switch (word)
            {
                case "as": name = value; break;
                case "facing":
                    if (value != "left" && value != "right")
                        throw new LevelFileException(fileName, n, $"facing is 'left' or 'right', not '{value}'");
                    left = value == "left";
                    break;
                case "rotate": rotation = Number(fileName, n, value, "rotate"); break;
                case "scale": scale = ScaleValue(fileName, n, value); break;
                default: throw new LevelFileException(fileName, n, $"unknown placement word '{word}': " + PlaceUsage);
            }
        }
        return new LevelPlacement(w[1], x, y, name, n) { FacesLeft = left, Rotation = rotation, Scale = scale };
    }

    /// <summary>
    /// One number serves both axes: "2" gives (2, 2) and "1.5,0.5" gives (1.5, 0.5). The pair must
    /// be written without a space, since Placement has already split the line on spaces.
    /// </summary>
    static Vector2 ScaleValue(string fileName, int n, string text)
    {
        var parts = text.Split(',');
        if (parts.Length > 2) throw new LevelFileException(fileName, n, $"'{text}' is not a scale (write 2 or 1.5,0.5)");
        float sx = Number(fileName, n, parts[0], "scale");
        float sy = parts.Length == 2 ? Number(fileName, n, parts[1], "scale") : sx;
        // Negative scales are refused because mirroring is done by 'facing left'.
        if (sx <= 0f || sy <= 0f || sx > MaxPlacementScale || sy > MaxPlacementScale)
            throw new LevelFileException(fileName, n, $"scale must be above 0 and at most {MaxPlacementScale} (use 'facing left' to turn an object)");
        return new Vector2(sx, sy);
    }

    static float Number(string fileName, int n, string text, string what)
    {
        // The invariant culture makes "1.5" read the same on every machine. The finite test turns
        // away "NaN" and infinity, which would otherwise slip through later range comparisons.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)) return v;
        throw new LevelFileException(fileName, n, $"'{text}' is not a number for {what}");
    }

    static LevelSetting Assignment(string fileName, int n, string line)
    {
        // Splits at the first '=', so "a = b=c" gives the value "b=c". An index of 0 means the
        // name is missing, -1 that there is no '='; an empty value is let through.
        int eq = line.IndexOf('=');
        if (eq <= 0) throw new LevelFileException(fileName, n, $"expected 'name = value', found '{line}'");
        string member = line[..eq].Trim();
        string value = line[(eq + 1)..].Trim();
        if (member.Contains(' ')) throw new LevelFileException(fileName, n, $"'{member}' is not a field name");
        return new LevelSetting(member, value, n);
    }

    static void Check(LevelFile file, int lastLine)
    {
        // Tested first, so that an empty file gets its own message instead of a complaint about
        // currentLevel.
        if (file.Settings.Count == 0 && file.Rows.Count == 0 && file.Placements.Count == 0)
            throw new LevelFileException(file.FileName, 1, "the file is empty: it needs a [level] header");
        if (string.IsNullOrEmpty(file.Name))
            throw new LevelFileException(file.FileName, 1, "the [level] header does not set currentLevel");
        if (file.Rows.Count == 0)
            throw new LevelFileException(file.FileName, lastLine, "the level has no [grid] rows");
        // The grid is known only now: places and scene settings are checked against its bounds.
        var limits = LevelLimits.Of(file);
        // With a grid 40 wide and 20 high and a margin of 100, x may run from -100 to 140 and y
        // from -100 to 120.
        foreach (var p in file.Placements)
            if (limits.CheckPlace(p.X, p.Y) is { } why) throw new LevelFileException(file.FileName, p.Line, why);
        foreach (var s in file.Settings)
        {
            // Only the float scene settings are ranged here; text and bool settings, and level
            // manager fields, were dealt with in HeaderLine.
            if (!SceneSettings.TryGetValue(s.Member, out var type) || type != typeof(float)) continue;
            // HeaderLine has already parsed this same text as this type, so the 0 is not expected
            // to be used.
            float v = (float)(LevelValues.TryParsePlain(s.Value, type, out var o) ? o : 0f);
            // Null means in range. Of the settings that fall to CheckValue, only cameraSize is
            // listed in SizeMembers and so held above 0 and within reach; dead zones and bounds
            // pass as they are.
            string problem = s.Member switch
            {
                "cameraHeight" => v < -LevelLimits.Margin || v > file.Height + LevelLimits.Margin
                    ? $"cameraHeight must be from {-LevelLimits.Margin} to {file.Height + LevelLimits.Margin}" : null,
                "followSpeed" => v < 0f || v > limits.Reach ? $"followSpeed must be from 0 to {limits.Reach}" : null,
                _ => limits.CheckValue(s.Member, v),
            };
            if (problem != null) throw new LevelFileException(file.FileName, s.Line, $"'{s.Value}' is out of range for {s.Member}: {problem}");
        }
        // Needs all placements, since a [route] section may stand before the [objects] it names.
        LevelRoute.Check(file);
    }
}
