using System.Globalization;

namespace NinjaPath.Game;

/// <summary>The moves a route step may ask of the ninja.</summary>
public enum RouteMove
{
    /// <summary>Run (or walk off a ledge) to the point.</summary>
    Run,
    /// <summary>Jump from where he stands and steer to the point in the air.</summary>
    Jump,
    /// <summary>Jump, jump again at the top, steer to the point.</summary>
    Double,
    /// <summary>Jump at the wall ahead and keep springing up it until over the top, then on to the point.</summary>
    Climb,
    /// <summary>Board the named object when it comes by, ride it until it is nearest the point.</summary>
    Ride,
    /// <summary>Stand still until the named object is at the point.</summary>
    Wait,
    /// <summary>Face the point and dash toward it.</summary>
    Dash,
    /// <summary>Face the point and throw one star.</summary>
    Throw,
    /// <summary>Throw at the point until nothing breakable is left there.</summary>
    Break,
    /// <summary>Watch the named trap from where he stands until it has struck and come to rest, then go to the point.</summary>
    Pass,
    /// <summary>From the point, star the named target until it is destroyed, jumping to bring it onto the star's line.</summary>
    Aim,
    /// <summary>Get past the named turret's watched line to the point while it cools down after a shot.</summary>
    Cross,
    /// <summary>From the point, land on the named flyer (and on what it leaves), then be back on the ground.</summary>
    Stomp,
}

/// <summary>One step of a level's route: the move and the point (the ninja's feet) it brings him to.</summary>
public sealed record LevelRouteStep(RouteMove Move, float X, float Y, string Target, int Line)
{
    public override string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"{Move.ToString().ToLowerInvariant()}{(Target != null ? " " + Target : "")} {X} {Y} (line {Line})");
}

/// <summary>Reads the lines of a level's [route] section.</summary>
public static class LevelRoute
{
    const string Usage = "expected '<move> <x> <y>' or, for ride, wait and pass (and aim, cross, stomp at a named foe), '<move> <object> <x> <y>'; moves: run, jump, double, climb, ride, wait, pass, dash, throw, break, aim, cross, stomp";

    /// <summary>Moves that name the object they follow.</summary>
    public static bool NamesTarget(RouteMove m) => m is RouteMove.Ride or RouteMove.Wait or RouteMove.Pass or RouteMove.Aim or RouteMove.Cross or RouteMove.Stomp;

    public static LevelRouteStep Parse(string fileName, int n, string line)
    {
        var w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (!Enum.TryParse<RouteMove>(w[0], true, out var move) || !char.IsLetter(w[0][0]))
            throw new LevelFileException(fileName, n, $"unknown route move '{w[0]}': " + Usage);
        int first = NamesTarget(move) ? 2 : 1;
        if (w.Length != first + 2) throw new LevelFileException(fileName, n, Usage);
        string target = first == 2 ? w[1] : null;
        return new LevelRouteStep(move, Number(fileName, n, w[first], "x"), Number(fileName, n, w[first + 1], "y"), target, n);
    }

    /// <summary>Every object a route follows must be placed under that name.</summary>
    public static void Check(LevelFile file)
    {
        var names = new HashSet<string>(file.Placements.Where(p => p.Name != null).Select(p => p.Name), StringComparer.Ordinal);
        foreach (var s in file.Route)
            if (s.Target != null && !names.Contains(s.Target))
                throw new LevelFileException(file.FileName, s.Line, $"the route follows '{s.Target}', but no object is placed as '{s.Target}'");
    }

    static float Number(string fileName, int n, string text, string what)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)) return v;
        throw new LevelFileException(fileName, n, $"'{text}' is not a number for {what}");
    }
}
