/*
 * Draws the skill pictures in code and registers each under the name that SkillTemplates gives to
 * its sprite renderers. Register ties a name to a size and a drawing callback, which receives a
 * painter and the current animation frame. The stars and the dash ghost read that frame, while the
 * yard props and the shield pickup are still pictures. Shapes are laid out round the centre with y
 * up, and later calls paint over earlier ones, so their order matters. The clip times here repeat
 * lengths set in SkillTemplates and must change together with them.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The spinning star, its golden kin and the dash's fading afterimage.</summary>
public static class SkillArt
{
    public const string Star = "fi_tieu";
    public const string GoldenStar = "fi_tieu_gold";
    public const string DashGhost = "dash_ghost";
    public const string WoodPost = "yard_wood_post";
    public const string MetalPlate = "yard_metal_plate";
    public const string StrawDummy = "yard_straw_dummy";
    public const string PushCrate = "yard_push_crate";
    public const string ShieldPickup = "pickup_shield";

    /// <summary>Every sprite the skills' content asks for.</summary>
    public static readonly string[] All = { Star, GoldenStar, DashGhost, WoodPost, MetalPlate, StrawDummy, PushCrate, ShieldPickup };

    static readonly Color Steel = new(0.72f, 0.76f, 0.82f);
    static readonly Color SteelDark = new(0.4f, 0.44f, 0.52f);
    static readonly Color Gold = new(1f, 0.82f, 0.22f);
    static readonly Color GoldDeep = new(0.82f, 0.52f, 0.08f);
    /// <summary>
    /// Opaque here; DrawGhost sets the alpha anew for each frame.
    /// </summary>
    static readonly Color Ghost = new(0.55f, 0.1f, 0.14f);
    static readonly Color Wood = new(0.62f, 0.42f, 0.22f);
    static readonly Color WoodLight = new(0.8f, 0.6f, 0.36f);
    static readonly Color Iron = new(0.45f, 0.5f, 0.56f);
    static readonly Color Rivet = new(0.28f, 0.31f, 0.36f);
    static readonly Color Straw = new(0.9f, 0.78f, 0.42f);
    static readonly Color Rope = new(0.6f, 0.2f, 0.16f);
    static readonly Color Shield = new(0.5f, 0.85f, 1f);

    /// <summary>
    /// Equals the length of the looping "Spin" state in SkillTemplates, so the angle has made one
    /// full turn when the clip wraps and no jump shows.
    /// </summary>
    const float SpinTime = 0.25f;

    public static void Register(ArtRegistry art)
    {
        art.Register(Star, Vector2.One, (p, f) => Shuriken(p, Spin(f), Steel, SteelDark));
        art.Register(GoldenStar, Vector2.One, (p, f) => Shuriken(p, Spin(f), Gold, GoldDeep));
        art.Register(DashGhost, new Vector2(1.6f, 2.2f), DrawGhost);
        // The prop sizes from here to the crate repeat those in SkillTemplates.YardProps, which
        // also set the colliders; change both or the picture no longer fits what is hit.
        art.Register(WoodPost, new Vector2(0.6f, 2f), (p, f) => DrawPost(p));
        art.Register(MetalPlate, new Vector2(0.8f, 1.6f), (p, f) => DrawPlate(p));
        art.Register(StrawDummy, new Vector2(0.8f, 1.8f), (p, f) => DrawDummy(p));
        art.Register(PushCrate, new Vector2(1.2f, 1.2f), (p, f) => DrawCrate(p));
        art.Register(ShieldPickup, Vector2.One, (p, f) => DrawShield(p));
    }

    static void DrawPost(IArtPainter p)
    {
        // Box takes a centre and a full size: 1.96 of the 2 units of height leaves 0.02 free at
        // each end.
        p.Box(Vector2.Zero, new Vector2(0.5f, 1.96f), Wood);
        p.Line(new Vector2(-0.1f, -0.8f), new Vector2(-0.06f, 0.8f), 0.04f, WoodLight);
        p.Line(new Vector2(0.1f, -0.5f), new Vector2(0.12f, 0.6f), 0.03f, WoodLight);
        p.Box(new Vector2(0f, 0.7f), new Vector2(0.58f, 0.12f), Rope);
    }

    static void DrawPlate(IArtPainter p)
    {
        p.Box(Vector2.Zero, new Vector2(0.76f, 1.56f), Iron);
        // i % 2 picks the side and i < 2 the row: 0 is top left, 1 top right, 2 bottom left and 3
        // bottom right.
        for (int i = 0; i < 4; i++)
            p.FillCircle(new Vector2(i % 2 == 0 ? -0.26f : 0.26f, i < 2 ? 0.65f : -0.65f), 0.05f, Rivet);
        p.Line(new Vector2(-0.2f, 0.3f), new Vector2(0.15f, 0.45f), 0.05f, Color.White.WithAlpha(0.5f));
    }

    // A straw target on a stake, rope at the waist.
    static void DrawDummy(IArtPainter p)
    {
        // The stake spans y -0.9 to -0.3 and the body starts at -0.35, so the body, painted later,
        // hides the joint.
        p.Box(new Vector2(0f, -0.6f), new Vector2(0.12f, 0.6f), Wood);
        Span<Vector2> body = stackalloc Vector2[] { new(-0.3f, -0.35f), new(0.3f, -0.35f), new(0.36f, 0.35f), new(-0.36f, 0.35f) };
        p.Shape(body, Straw);
        p.Disc(new Vector2(0f, 0.6f), 0.24f, Straw);
        p.Box(new Vector2(0f, -0.05f), new Vector2(0.66f, 0.08f), Rope);
        p.Line(new Vector2(-0.36f, 0.25f), new Vector2(-0.4f, 0.05f), 0.05f, Straw);
    }

    static void DrawCrate(IArtPainter p)
    {
        p.Box(Vector2.Zero, new Vector2(1.16f, 1.16f), WoodLight);
        // The 0.9 panel inside the 1.16 box leaves a lighter frame 0.13 wide on each side; the
        // brace then runs between the panel's corners.
        p.Box(Vector2.Zero, new Vector2(0.9f, 0.9f), Wood, 0.03f);
        p.Line(new Vector2(-0.45f, -0.45f), new Vector2(0.45f, 0.45f), 0.1f, WoodLight);
        // The corners at 0.58 are half of 1.16, so this outline follows the box's edge.
        p.StrokePolygon(stackalloc Vector2[] { new(-0.58f, -0.58f), new(0.58f, -0.58f), new(0.58f, 0.58f), new(-0.58f, 0.58f) }, Ink.Width, Ink.Outline);
    }

    static void DrawShield(IArtPainter p)
    {
        p.Disc(Vector2.Zero, 0.44f, Shield.WithAlpha(0.55f));
        p.StrokeCircle(Vector2.Zero, 0.33f, 0.05f, Color.White);
        Span<Vector2> crest = stackalloc Vector2[] { new(-0.2f, 0.18f), new(0.2f, 0.18f), new(0.16f, -0.08f), new(0f, -0.24f), new(-0.16f, -0.08f) };
        p.Shape(crest, Shield);
    }

    // One turn per spin clip; the spin state loops.
    static float Spin(ArtFrame f) => -f.StateTime / SpinTime * MathF.Tau;

    /// <summary>Four blades round a hub with a hole, turned by <paramref name="a"/> radians.</summary>
    static void Shuriken(IArtPainter p, float a, Color blade, Color edge)
    {
        // Allocated once and refilled for each blade, because a stackalloc inside the loop would
        // take more stack on each pass.
        Span<Vector2> tri = stackalloc Vector2[3];
        for (int i = 0; i < 4; i++)
        {
            // Blades stand a quarter turn apart: with a = 0 they point at 0, 90, 180 and 270
            // degrees.
            float b = a + i * MathF.PI / 2f;
            tri[0] = Turn(new Vector2(0.5f, 0f), b);
            tri[1] = Turn(new Vector2(0.05f, 0.17f), b);
            tri[2] = Turn(new Vector2(0.05f, -0.17f), b);
            p.Shape(tri, blade, 0.05f);
            p.Line(Turn(new Vector2(0.1f, 0f), b), tri[0], 0.04f, edge);
        }
        // Painted after the blades so that the hub covers their inner ends and the start of each
        // edge line at 0.1.
        p.Disc(Vector2.Zero, 0.17f, blade, 0.05f);
        p.FillCircle(Vector2.Zero, 0.06f, Ink.Outline);
    }

    /// <summary>
    /// Rotates counter-clockwise for a positive angle: (0.5, 0) turned by a quarter turn gives (0,
    /// 0.5). Spin passes negative angles, so the stars turn clockwise.
    /// </summary>
    static Vector2 Turn(Vector2 v, float a)
    {
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    // A leaning silhouette in the scarf's red that fades out over the show clip; nothing while idle.
    static void DrawGhost(IArtPainter p, ArtFrame f)
    {
        if (f.State != "Show") return;
        // Falls in a straight line from 0.55 to 0 over 0.3 seconds, the length of the "Show" state
        // in SkillTemplates; at 0.15 seconds it is 0.275. Clamp01 keeps it from going below zero
        // after that.
        float alpha = 0.55f * (1f - Mathf.Clamp01(f.StateTime / 0.3f));
        if (alpha <= 0f) return;
        var c = Ghost.WithAlpha(alpha);
        Span<Vector2> body = stackalloc Vector2[] { new(-0.3f, -0.85f), new(0.15f, -0.85f), new(0.45f, 0.35f), new(0.05f, 0.45f), new(-0.35f, -0.2f) };
        p.FillPolygon(body, c);
        p.FillCircle(new Vector2(0.3f, 0.68f), 0.26f, c);
        // The trailing scarf is fainter than the body, at 70 percent of its current alpha, and so
        // fades in step with it.
        p.Line(new Vector2(0.1f, 0.55f), new Vector2(-0.7f, 0.75f), 0.12f, c.WithAlpha(alpha * 0.7f));
    }
}
