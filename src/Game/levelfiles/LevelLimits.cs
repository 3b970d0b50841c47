using System.Globalization;

namespace NinjaPath.Game;

/// <summary>
/// The sane range of what a level file may ask for. A finite number can still be absurd: a crate
/// 1e20 wide turns the physics, and with it the ninja and the camera, into NaN. So:
/// places lie within the grid grown by <see cref="Margin"/> on every side; shape sizes
/// (<see cref="SizeMembers"/>) are above 0; every number of a vector and every size is at most
/// <see cref="Reach"/> in size; and a level holds at most <see cref="MaxPlacements"/> objects on
/// a grid of at most <see cref="MaxGridWidth"/> × <see cref="MaxGridHeight"/> cells.
/// </summary>
public sealed class LevelLimits
{
    public const int MaxPlacements = 2000;
    public const int MaxGridWidth = 4000;
    public const int MaxGridHeight = 400;
    /// <summary>How far outside its grid a level may place things (units).</summary>
    public const float Margin = 100f;
    /// <summary>The least reach, so screen-space values (1280 × 720) always fit.</summary>
    public const float MinReach = 2000f;

    /// <summary>Members that are the size of a shape or a view: zero or less makes no sense.</summary>
    public static readonly HashSet<string> SizeMembers = new(StringComparer.Ordinal) { "Size", "Radius", "OrthographicSize", "cameraSize" };

    public int Width { get; }
    public int Height { get; }
    /// <summary>The largest number a size or a vector may hold in this level.</summary>
    public float Reach => MathF.Max(MinReach, MathF.Max(Width, Height) + 2f * Margin);

    public LevelLimits(int width, int height) { Width = width; Height = height; }

    public static LevelLimits Of(LevelFile file) => new(file.Width, file.Height);

    /// <summary>Null when a place is inside the level's bounds, else what is wrong.</summary>
    public string CheckPlace(float x, float y)
    {
        if (x >= -Margin && x <= Width + Margin && y >= -Margin && y <= Height + Margin) return null;
        return $"({F(x)}, {F(y)}) is outside the level: x must be from {F(-Margin)} to {F(Width + Margin)} and y from {F(-Margin)} to {F(Height + Margin)}";
    }

    /// <summary>Null when a value is in range for the member it sets, else what is wrong.</summary>
    public string CheckValue(string member, object value)
    {
        int dot = member.LastIndexOf('.');
        string name = dot >= 0 ? member[(dot + 1)..] : member;
        bool size = SizeMembers.Contains(name);
        var numbers = value switch
        {
            float f when size => new[] { f },
            double d when size => new[] { (float)d },
            Vector2 v => new[] { v.X, v.Y },
            Vector3 v => new[] { v.X, v.Y, v.Z },
            Array a => null,
            _ => Array.Empty<float>(),
        };
        if (numbers == null)
        {
            foreach (var item in (Array)value)
                if (item != null && CheckValue(member, item) is { } why) return why;
            return null;
        }
        // A size along z of a flat shape may be 0; only x and y must be above it.
        for (int i = 0; i < numbers.Length; i++)
        {
            if (size && i < 2 && !(numbers[i] > 0f)) return $"{name} must be above 0";
            if (MathF.Abs(numbers[i]) > Reach) return $"{F(numbers[i])} is beyond this level's reach of {F(Reach)} for {name}";
        }
        return null;
    }

    static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
