/*
 * Draws the plain and the golden star, which differ only in their colours, and registers them
 * under the names StarTemplates gives to its sprites. On each draw, Spin turns the time in the
 * animation state into an angle, and Shuriken paints the star at that angle, using Turn to rotate
 * its points.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The spinning star and its golden kin.</summary>
public static class StarArt
{
    public const string Star = "fi_tieu";
    public const string GoldenStar = "fi_tieu_gold";

    /// <summary>Every sprite the stars ask for.</summary>
    public static readonly string[] All = { Star, GoldenStar };

    internal static readonly Color Steel = new(0.72f, 0.76f, 0.82f);
    internal static readonly Color SteelDark = new(0.4f, 0.44f, 0.52f);
    static readonly Color Gold = new(1f, 0.82f, 0.22f);
    static readonly Color GoldDeep = new(0.82f, 0.52f, 0.08f);

    /// <summary>
    /// Must equal SpinTime in StarTemplates, or the star may jump when the clip loops.
    /// </summary>
    const float SpinTime = 0.25f;

    public static void Register(ArtRegistry art)
    {
        art.Register(Star, Vector2.One, (p, f) => Shuriken(p, Spin(f), Steel, SteelDark));
        art.Register(GoldenStar, Vector2.One, (p, f) => Shuriken(p, Spin(f), Gold, GoldDeep));
    }

    // One turn per spin clip; the spin state loops.
    static float Spin(ArtFrame f) => -f.StateTime / SpinTime * MathF.Tau;

    /// <summary>Four blades round a hub with a hole, turned by <paramref name="a"/> radians.</summary>
    internal static void Shuriken(IArtPainter p, float a, Color blade, Color edge)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        for (int i = 0; i < 4; i++)
        {
            float b = a + i * MathF.PI / 2f;
            // The tip lies 0.5 from the centre, which just reaches the edge of the one-unit sprite
            // when a blade points along an axis.
            tri[0] = Turn(new Vector2(0.5f, 0f), b);
            tri[1] = Turn(new Vector2(0.05f, 0.17f), b);
            tri[2] = Turn(new Vector2(0.05f, -0.17f), b);
            p.Shape(tri, blade, 0.05f);
            p.Line(Turn(new Vector2(0.1f, 0f), b), tri[0], 0.04f, edge);
        }
        // Goes on last to cover the blades' inner ends.
        p.Disc(Vector2.Zero, 0.17f, blade, 0.05f);
        p.FillCircle(Vector2.Zero, 0.06f, Ink.Outline);
    }

    static Vector2 Turn(Vector2 v, float a)
    {
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
