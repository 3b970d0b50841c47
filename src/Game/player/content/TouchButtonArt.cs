/*
 * Paints the touch buttons and registers them under the names TouchButtonTemplates asks for. That
 * class lays a lit overlay of equal size over each base sprite, so the two drawings must share a
 * centre and a scale. The drawing callbacks ignore the frame, since lighting up is done by tinting
 * the overlay and not by redrawing. Coordinates are in units from the button's centre with y up,
 * and later calls paint over earlier ones.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The on-screen sprite buttons: a base sprite that is always shown and a lit overlay
/// whose tint the button switches between its ON and OFF colours.
/// </summary>
public static class TouchButtonArt
{
    /// <summary>
    /// TouchButtonTemplates also takes the pointer box and the distance from the screen corner from
    /// this size, so changing it moves and resizes the touch area too.
    /// </summary>
    public static readonly Vector2 PadSize = new(3.4f, 1.5f);
    public const float JumpRadius = 0.8f;
    /// <summary>
    /// Sets the disc, the lit ring and the pointer box, but the glyphs use fixed coordinates and do
    /// not grow or shrink with it.
    /// </summary>
    public const float RoundRadius = 0.6f;

    static readonly Color Body = new(0.16f, 0.18f, 0.22f, 0.72f);
    static readonly Color Rim = new(0.3f, 0.33f, 0.38f, 0.8f);
    static readonly Color Glyph = new(0.95f, 0.92f, 0.84f);
    static readonly Color Lit = new(1f, 0.78f, 0.22f);
    static readonly Color ScarfRed = new(0.84f, 0.11f, 0.12f);

    public static void Register(ArtRegistry art)
    {
        art.Register("btn_arrows", PadSize, (p, f) => DrawPad(p));
        art.Register("btn_arrow_left_lit", PadSize, (p, f) => DrawPadArrow(p, -1f));
        art.Register("btn_arrow_right_lit", PadSize, (p, f) => DrawPadArrow(p, 1f));
        var jump = new Vector2(JumpRadius * 2f, JumpRadius * 2f);
        art.Register("btn_jump", jump, (p, f) => DrawJump(p));
        art.Register("btn_jump_lit", jump, (p, f) => DrawLitRing(p, JumpRadius));
        var round = new Vector2(RoundRadius * 2f, RoundRadius * 2f);
        // One overlay serves all the round buttons, because it holds only a ring and a glow and no
        // glyph.
        art.Register("btn_round_lit", round, (p, f) => DrawLitRing(p, RoundRadius));
        art.Register("btn_back", round, (p, f) => Round(p, DrawBackGlyph));
        art.Register("btn_next", round, (p, f) => Round(p, DrawNextGlyph));
        art.Register("btn_play", round, (p, f) => Round(p, DrawPlayGlyph));
        art.Register("btn_restart", round, (p, f) => Round(p, DrawRestartGlyph));
        art.Register("btn_resume", round, (p, f) => Round(p, DrawResumeGlyph));
        art.Register("btn_share", round, (p, f) => Round(p, DrawShareGlyph));
        art.Register("btn_post", round, (p, f) => Round(p, DrawPostGlyph));
    }

    // ---- arrow pad ---------------------------------------------------------

    static void DrawPad(IArtPainter p)
    {
        // Twenty points give ten to each rounded end; Capsule needs an even count.
        Span<Vector2> pts = stackalloc Vector2[20];
        Capsule(pts, PadSize);
        p.Shape(pts, Body);
        p.Line(new Vector2(0f, -PadSize.Y * 0.32f), new Vector2(0f, PadSize.Y * 0.32f), Ink.Width, Rim);
        Arrow(p, -1f, Glyph);
        Arrow(p, 1f, Glyph);
    }

    /// <summary>
    /// Drawn 12 percent larger than the pad's own arrow, so the lit one fully covers it.
    /// </summary>
    static void DrawPadArrow(IArtPainter p, float side) => Arrow(p, side, Lit, 1.12f);

    /// <summary>A fat arrow in the middle of one half of the pad, pointing outward.</summary>
    static void Arrow(IArtPainter p, float side, Color fill, float grow = 1f)
    {
        // A quarter of the pad's width is the middle of one half: 3.4 * 0.25 puts the centre at
        // 0.85 on the chosen side.
        float cx = side * PadSize.X * 0.25f;
        float w = 0.42f * grow, h = 0.5f * grow;
        Span<Vector2> tri = stackalloc Vector2[3];
        tri[0] = new Vector2(cx + side * w, 0f);
        tri[1] = new Vector2(cx - side * w * 0.6f, h);
        tri[2] = new Vector2(cx - side * w * 0.6f, -h);
        // Mirroring to the left reverses the order of the corners; the swap brings it back to
        // counter-clockwise, as on the right.
        if (side < 0f) { (tri[1], tri[2]) = (tri[2], tri[1]); }
        p.Shape(tri, fill);
    }

    /// <summary>
    /// Fills pts with a counter-clockwise outline: the right cap from bottom to top, then the left
    /// cap from top to bottom. The straight sides are simply the gaps between the caps. It needs a
    /// size at least as wide as it is high and at least four points, since n = 1 would divide zero
    /// by zero below.
    /// </summary>
    static void Capsule(Span<Vector2> pts, Vector2 size)
    {
        // For the 3.4 by 1.5 pad, r is 0.75 and the cap centres lie 0.95 from the middle.
        float r = size.Y / 2f, half = size.X / 2f - r;
        int n = pts.Length / 2;
        for (int i = 0; i < n; i++)
        {
            // Dividing by n - 1 includes both ends of the half circle; ten points run from -90 to
            // 90 degrees in steps of 20.
            float a = -MathF.PI / 2f + MathF.PI * i / (n - 1);
            pts[i] = new Vector2(half + r * MathF.Cos(a), r * MathF.Sin(a));
            pts[n + i] = new Vector2(-half - r * MathF.Cos(a), -r * MathF.Sin(a));
        }
    }

    // ---- jump and round buttons ---------------------------------------------

    static void DrawJump(IArtPainter p)
    {
        p.Disc(Vector2.Zero, JumpRadius, Body);
        p.StrokeCircle(Vector2.Zero, JumpRadius * 0.82f, Ink.Width, Rim);
        Chevron(p, new Vector2(0f, 0.2f), 0.34f, Glyph);
        Chevron(p, new Vector2(0f, -0.14f), 0.26f, ScarfRed);
    }

    /// <summary>An upward chevron: two inked bars meeting at the tip.</summary>
    static void Chevron(IArtPainter p, Vector2 tip, float w, Color fill)
    {
        // The arms drop by 0.8 of their half width, so w = 0.34 puts their ends 0.272 below the
        // tip.
        var l = tip + new Vector2(-w, -w * 0.8f);
        var r = tip + new Vector2(w, -w * 0.8f);
        // Both ink bars come before both fills; inking the second bar after the first fill would
        // leave a dark seam across the tip.
        p.Line(l, tip, 0.2f, Ink.Outline);
        p.Line(tip, r, 0.2f, Ink.Outline);
        p.Line(l, tip, 0.12f, fill);
        p.Line(tip, r, 0.12f, fill);
    }

    static void DrawLitRing(IArtPainter p, float radius)
    {
        p.StrokeCircle(Vector2.Zero, radius * 0.96f, 0.12f, Lit);
        // The low alpha lets the base button's glyph show through, as the overlay is sorted above
        // it.
        p.FillCircle(Vector2.Zero, radius * 0.88f, Lit.WithAlpha(0.22f));
    }

    static void Round(IArtPainter p, Action<IArtPainter> glyph)
    {
        p.Disc(Vector2.Zero, RoundRadius, Body);
        glyph(p);
    }

    static void DrawBackGlyph(IArtPainter p)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        tri[0] = new Vector2(-0.3f, 0f); tri[1] = new Vector2(0.02f, -0.26f); tri[2] = new Vector2(0.02f, 0.26f);
        p.Shape(tri, Glyph);
        // The shaft starts at x = 0.01, just inside the head's base at 0.02, so no gap shows
        // between them.
        p.Box(new Vector2(0.14f, 0f), new Vector2(0.26f, 0.16f), Glyph);
    }

    static void DrawNextGlyph(IArtPainter p)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        for (int k = 0; k < 2; k++)
        {
            // The step equals a triangle's length: the first spans -0.22 to 0.02 and the second
            // 0.02 to 0.26.
            float x = -0.22f + k * 0.24f;
            tri[0] = new Vector2(x, -0.24f); tri[1] = new Vector2(x + 0.24f, 0f); tri[2] = new Vector2(x, 0.24f);
            p.Shape(tri, Glyph);
        }
    }

    static void DrawPlayGlyph(IArtPainter p)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        tri[0] = new Vector2(-0.18f, -0.3f); tri[1] = new Vector2(0.3f, 0f); tri[2] = new Vector2(-0.18f, 0.3f);
        p.Shape(tri, Glyph);
    }

    static void DrawRestartGlyph(IArtPainter p)
    {
        // The wider ink ring goes first and shows 0.03 on each side of the lighter one.
        p.StrokeCircle(Vector2.Zero, 0.3f, 0.14f, Ink.Outline);
        p.StrokeCircle(Vector2.Zero, 0.3f, 0.08f, Glyph);
        Span<Vector2> tri = stackalloc Vector2[3];
        tri[0] = new Vector2(0.14f, 0.2f); tri[1] = new Vector2(0.44f, 0.22f); tri[2] = new Vector2(0.3f, 0.44f);
        p.Shape(tri, Glyph);
    }

    static void DrawResumeGlyph(IArtPainter p)
    {
        // The bar ends at x = -0.175 and the triangle starts at -0.08, which keeps them apart as
        // two shapes.
        p.Box(new Vector2(-0.22f, 0f), new Vector2(0.09f, 0.5f), Glyph);
        Span<Vector2> tri = stackalloc Vector2[3];
        tri[0] = new Vector2(-0.08f, -0.26f); tri[1] = new Vector2(0.3f, 0f); tri[2] = new Vector2(-0.08f, 0.26f);
        p.Shape(tri, Glyph);
    }

    static void DrawShareGlyph(IArtPainter p)
    {
        var a = new Vector2(-0.2f, 0f);
        var b = new Vector2(0.2f, 0.2f);
        var c = new Vector2(0.2f, -0.2f);
        // Links come before the discs, which then cover the line ends.
        p.Line(a, b, 0.07f, Glyph);
        p.Line(a, c, 0.07f, Glyph);
        p.Disc(a, 0.1f, Glyph);
        p.Disc(b, 0.1f, Glyph);
        p.Disc(c, 0.1f, Glyph);
    }

    static void DrawPostGlyph(IArtPainter p)
    {
        // A paper plane: two facets of one folded sheet.
        Span<Vector2> wing = stackalloc Vector2[3];
        wing[0] = new Vector2(-0.32f, 0.02f); wing[1] = new Vector2(0.32f, 0.26f); wing[2] = new Vector2(-0.06f, -0.06f);
        p.Shape(wing, Glyph);
        // Reuses two corners of the first facet, so both meet along one fold; the darker fill sets
        // this side off.
        wing[0] = new Vector2(-0.06f, -0.06f); wing[1] = new Vector2(0.32f, 0.26f); wing[2] = new Vector2(0.02f, -0.3f);
        p.Shape(wing, new Color(0.8f, 0.78f, 0.7f));
    }
}
