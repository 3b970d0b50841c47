using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The launch yard's art: the jumping boss (a horned, pot-bellied brute), its straw target, the
/// bamboo mortar that launches, the ball it fires (white, tinted by its material) and the two
/// path-line styles, drawn white over one tile of a line and tinted by the line's colour.
/// </summary>
public static class LaunchYardArt
{
    public const string Boss = "jump_boss";
    public const string Target = "leap_target";
    public const string Mortar = "launcher_mortar";
    public const string Ball = "launched_ball";
    public const string Dashes = "path_dashes";
    public const string Beads = "path_beads";
    public const string Floor = "launch_yard_floor";

    public static readonly string[] All = { Boss, Target, Mortar, Ball, Dashes, Beads, Floor };
    public static readonly string[] LineStyles = { Dashes, Beads };

    public static readonly Vector2 BossSize = new(1.8f, 2.2f);
    public static readonly Vector2 TargetSize = new(1.2f, 2.4f);
    public static readonly Vector2 MortarSize = new(2.4f, 2.4f);
    public static readonly Vector2 BallSize = new(0.5f, 0.5f);

    static readonly Color Skin = new(0.78f, 0.27f, 0.2f);
    static readonly Color SkinDark = new(0.58f, 0.16f, 0.14f);
    static readonly Color Horn = new(0.93f, 0.88f, 0.7f);
    static readonly Color Cloth = new(0.22f, 0.2f, 0.34f);
    static readonly Color Belt = new(0.9f, 0.72f, 0.25f);
    static readonly Color Straw = new(0.87f, 0.74f, 0.42f);
    static readonly Color Red = new(0.8f, 0.15f, 0.12f);
    static readonly Color Wood = new(0.5f, 0.33f, 0.18f);
    static readonly Color Bamboo = new(0.42f, 0.64f, 0.3f);
    static readonly Color BambooDark = new(0.26f, 0.44f, 0.2f);

    public static void Register(ArtRegistry art)
    {
        art.Register(Boss, BossSize, (p, _) => DrawBoss(p));
        art.Register(Target, TargetSize, (p, _) => DrawTarget(p));
        art.Register(Mortar, MortarSize, (p, _) => DrawMortar(p));
        // One column of the floor, three deep, grass on top.
        art.Register(Floor, new Vector2(1f, 3f), (p, _) =>
        {
            p.FillRect(Vector2.Zero, new Vector2(1f, 3f), new Color(0.45f, 0.33f, 0.22f));
            p.FillRect(new Vector2(0f, 1.42f), new Vector2(1f, 0.16f), new Color(0.36f, 0.58f, 0.26f));
            p.Line(new Vector2(-0.5f, 1.5f), new Vector2(0.5f, 1.5f), 0.05f, Ink.Outline);
            p.FillCircle(new Vector2(-0.2f, 0.9f), 0.06f, new Color(0.36f, 0.26f, 0.17f));
            p.FillCircle(new Vector2(0.25f, 0.55f), 0.05f, new Color(0.36f, 0.26f, 0.17f));
        });
        art.Register(Ball, BallSize, (p, _) => p.Disc(Vector2.Zero, 0.22f, Color.White, 0.05f));
        // Line tiles are one unit square; the line stretches a tile over its own length and width.
        art.Register(Dashes, Vector2.One, (p, _) => p.FillRect(Vector2.Zero, new Vector2(0.6f, 1f), Color.White));
        // An oval as a polygon, so it stretches with the line as a texture does (a circle would not).
        art.Register(Beads, Vector2.One, (p, _) =>
        {
            Span<Vector2> oval = stackalloc Vector2[12];
            for (int i = 0; i < oval.Length; i++)
            {
                float a = i * MathF.Tau / oval.Length;
                oval[i] = new Vector2(0.36f * MathF.Cos(a), 0.5f * MathF.Sin(a));
            }
            p.FillPolygon(oval, Color.White);
        });
    }

    static void DrawBoss(IArtPainter p)
    {
        // Facing right; the yard flips it toward its target.
        p.Box(new Vector2(-0.35f, -0.85f), new Vector2(0.42f, 0.5f), Cloth);
        p.Box(new Vector2(0.35f, -0.85f), new Vector2(0.42f, 0.5f), Cloth);
        p.Disc(new Vector2(0f, -0.15f), 0.7f, Skin);
        p.Box(new Vector2(0f, -0.55f), new Vector2(1.3f, 0.22f), Belt);
        p.Disc(new Vector2(-0.78f, 0.05f), 0.24f, SkinDark);
        p.Disc(new Vector2(0.8f, 0.1f), 0.24f, SkinDark);
        p.Disc(new Vector2(0.05f, 0.62f), 0.42f, Skin);
        Span<Vector2> horn = stackalloc Vector2[3];
        horn[0] = new(-0.28f, 0.88f); horn[1] = new(-0.12f, 0.92f); horn[2] = new(-0.3f, 1.08f);
        p.Shape(horn, Horn, 0.04f);
        horn[0] = new(0.2f, 0.92f); horn[1] = new(0.36f, 0.88f); horn[2] = new(0.4f, 1.08f);
        p.Shape(horn, Horn, 0.04f);
        p.FillCircle(new Vector2(0.22f, 0.68f), 0.07f, Color.White);
        p.FillCircle(new Vector2(0.25f, 0.68f), 0.035f, Ink.Outline);
        p.Line(new Vector2(0.08f, 0.8f), new Vector2(0.32f, 0.76f), 0.05f, Ink.Outline);
        p.Line(new Vector2(0.12f, 0.48f), new Vector2(0.38f, 0.5f), 0.05f, Ink.Outline);
    }

    static void DrawTarget(IArtPainter p)
    {
        p.Box(new Vector2(0f, -0.6f), new Vector2(0.14f, 1.2f), Wood);
        p.Disc(new Vector2(0f, 0.5f), 0.55f, Straw);
        p.Disc(new Vector2(0f, 0.5f), 0.36f, Red, 0.04f);
        p.Disc(new Vector2(0f, 0.5f), 0.16f, Straw, 0.04f);
    }

    static void DrawMortar(IArtPainter p)
    {
        // A bamboo tube on a wooden cradle, its mouth up and to the left where the launch point is.
        p.Box(new Vector2(0f, -0.95f), new Vector2(1.6f, 0.4f), Wood);
        Span<Vector2> tube = stackalloc Vector2[4];
        var axis = new Vector2(-0.5f, 0.866f);
        var side = new Vector2(axis.Y, -axis.X) * 0.28f;
        var foot = new Vector2(0.35f, -0.8f);
        var mouth = foot + axis * 1.9f;
        tube[0] = foot + side; tube[1] = mouth + side; tube[2] = mouth - side; tube[3] = foot - side;
        p.Shape(tube, Bamboo);
        for (int i = 1; i <= 2; i++)
        {
            var at = foot + axis * (0.63f * i);
            p.Line(at + side, at - side, 0.07f, BambooDark);
        }
        p.Disc(mouth, 0.28f, BambooDark, 0.05f);
    }
}
