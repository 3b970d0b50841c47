/*
 * Paints the skill yard's four targets and its shield pickup from plain shapes, so they need no
 * image files. Register ties each sprite name to a size and a painting method; the art registry
 * holds these callbacks, and YardPropTemplates puts the same names on its sprite renderers. Each
 * method draws around a centre at zero, with y upward, and keeps its main shape just inside the
 * registered size. Shapes are laid back to front, so the order of calls within a method matters.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The skill yard's targets and the shield pickup.</summary>
public static class YardPropArt
{
    public const string WoodPost = "yard_wood_post";
    public const string MetalPlate = "yard_metal_plate";
    public const string StrawDummy = "yard_straw_dummy";
    public const string PushCrate = "yard_push_crate";
    public const string ShieldPickup = "pickup_shield";

    /// <summary>Every sprite the yard's props ask for.</summary>
    public static readonly string[] All = { WoodPost, MetalPlate, StrawDummy, PushCrate, ShieldPickup };

    static readonly Color Wood = new(0.62f, 0.42f, 0.22f);
    static readonly Color WoodLight = new(0.8f, 0.6f, 0.36f);
    static readonly Color Iron = new(0.45f, 0.5f, 0.56f);
    static readonly Color Rivet = new(0.28f, 0.31f, 0.36f);
    static readonly Color Straw = new(0.9f, 0.78f, 0.42f);
    static readonly Color Rope = new(0.6f, 0.2f, 0.16f);
    static readonly Color Shield = new(0.5f, 0.85f, 1f);

    public static void Register(ArtRegistry art)
    {
        // The four target sizes are repeated in YardPropTemplates, where they also set the box
        // colliders: change both together, or the picture and the solid body part ways.
        art.Register(WoodPost, new Vector2(0.6f, 2f), (p, f) => DrawPost(p));
        art.Register(MetalPlate, new Vector2(0.8f, 1.6f), (p, f) => DrawPlate(p));
        art.Register(StrawDummy, new Vector2(0.8f, 1.8f), (p, f) => DrawDummy(p));
        art.Register(PushCrate, new Vector2(1.2f, 1.2f), (p, f) => DrawCrate(p));
        // Unlike the targets, the pickup's renderer asks for 0.9 by 0.9, not this size.
        art.Register(ShieldPickup, Vector2.One, (p, f) => DrawShield(p));
    }

    static void DrawPost(IArtPainter p)
    {
        p.Box(Vector2.Zero, new Vector2(0.5f, 1.96f), Wood);
        p.Line(new Vector2(-0.1f, -0.8f), new Vector2(-0.06f, 0.8f), 0.04f, WoodLight);
        p.Line(new Vector2(0.1f, -0.5f), new Vector2(0.12f, 0.6f), 0.03f, WoodLight);
        p.Box(new Vector2(0f, 0.7f), new Vector2(0.58f, 0.12f), Rope);
    }

    static void DrawPlate(IArtPainter p)
    {
        p.Box(Vector2.Zero, new Vector2(0.76f, 1.56f), Iron);
        // Even i goes left and the first two go on top: 0 is (-0.26, 0.65), 3 is (0.26, -0.65),
        // each inside the plate's half size of 0.38 by 0.78.
        for (int i = 0; i < 4; i++)
            p.FillCircle(new Vector2(i % 2 == 0 ? -0.26f : 0.26f, i < 2 ? 0.65f : -0.65f), 0.05f, Rivet);
        p.Line(new Vector2(-0.2f, 0.3f), new Vector2(0.15f, 0.45f), 0.05f, Color.White.WithAlpha(0.5f));
    }

    // A straw target on a stake, rope at the waist.
    static void DrawDummy(IArtPainter p)
    {
        // The stake spans -0.9 to -0.3, and the body, starting at -0.35, is drawn after it to hide
        // the joint.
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
        p.Box(Vector2.Zero, new Vector2(0.9f, 0.9f), Wood, 0.03f);
        // The brace runs corner to corner of the 0.9 panel, hence 0.45.
        p.Line(new Vector2(-0.45f, -0.45f), new Vector2(0.45f, 0.45f), 0.1f, WoodLight);
        // Corners at 0.58 are half of the 1.16 box; drawn last, the outline stays on top.
        p.StrokePolygon(stackalloc Vector2[] { new(-0.58f, -0.58f), new(0.58f, -0.58f), new(0.58f, 0.58f), new(-0.58f, 0.58f) }, Ink.Width, Ink.Outline);
    }

    static void DrawShield(IArtPainter p)
    {
        p.Disc(Vector2.Zero, 0.44f, Shield.WithAlpha(0.55f));
        p.StrokeCircle(Vector2.Zero, 0.33f, 0.05f, Color.White);
        // The farthest corner is about 0.27 from the centre, so the crest stays within the 0.33
        // ring.
        Span<Vector2> crest = stackalloc Vector2[] { new(-0.2f, 0.18f), new(0.2f, 0.18f), new(0.16f, -0.08f), new(0f, -0.24f), new(-0.16f, -0.08f) };
        p.Shape(crest, Shield);
    }
}
