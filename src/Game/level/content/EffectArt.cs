/*
 * Draws the small pictures that effect particles and the shield bubble are made of. Register ties
 * each painter to a sprite name, and the rows in EffectTemplates ask for the pictures by those
 * names, so a rename has to be made in both places. The painters ignore the ArtFrame they receive,
 * so a picture does not change from frame to frame. Details are painted after the body they lie
 * on, since a later shape covers an earlier one.
 */
namespace NinjaPath.Game;

/// <summary>Shaped particles for the effect bursts: chips, coins, splinters, shards, sparkles.</summary>
public static class EffectArt
{
    /// <summary>
    /// All pictures are registered at one by one, so the painters keep their points between -0.5
    /// and 0.5 on both axes; the size on screen is set where the sprite is used.
    /// </summary>
    static readonly Vector2 Unit = new(1f, 1f);

    static readonly Color Stone = new(0.55f, 0.5f, 0.44f);
    static readonly Color Earth = new(0.45f, 0.33f, 0.22f);
    static readonly Color Gold = new(1f, 0.8f, 0.2f);
    static readonly Color GoldDeep = new(0.85f, 0.58f, 0.1f);
    static readonly Color Wood = new(0.7f, 0.48f, 0.26f);
    static readonly Color WoodLight = new(0.86f, 0.66f, 0.4f);
    static readonly Color Porcelain = new(0.95f, 0.95f, 0.98f);
    static readonly Color Glaze = new(0.25f, 0.4f, 0.8f);
    static readonly Color Sparkle = new(0.85f, 0.97f, 1f);
    static readonly Color SparkHot = new(1f, 0.97f, 0.6f);
    static readonly Color SparkEdge = new(1f, 0.55f, 0.1f);
    static readonly Color Heal = new(0.95f, 0.25f, 0.35f);
    static readonly Color Bubble = new(0.55f, 0.88f, 1f, 0.16f);
    static readonly Color BubbleRim = new(0.45f, 0.82f, 1f, 0.85f);
    static readonly Color BubbleShine = new(1f, 1f, 1f, 0.7f);

    /// <summary>The shield's bubble round the ninja.</summary>
    public const string ShieldRing = "fx_shield_ring";

    public static void Register(ArtRegistry art)
    {
        art.Register("fx_chip", Unit, DrawChip);
        art.Register("fx_coin", Unit, DrawCoin);
        art.Register("fx_sparkle", Unit, DrawSparkle);
        art.Register("fx_splinter", Unit, DrawSplinter);
        art.Register("fx_plank", Unit, DrawPlank);
        art.Register("fx_shard", Unit, DrawShard);
        art.Register("fx_plus", Unit, DrawPlus);
        art.Register("fx_spark", Unit, DrawSpark);
        art.Register(ShieldRing, Unit, DrawShieldRing);
    }

    static void DrawChip(IArtPainter p, ArtFrame f)
    {
        // The points run round the edge in order and form a convex outline; a new point has to
        // keep both properties, or the fill will not match the shape.
        Span<Vector2> pts = stackalloc Vector2[] { new(-0.4f, -0.3f), new(0.15f, -0.42f), new(0.45f, 0.05f), new(0.1f, 0.4f), new(-0.38f, 0.2f) };
        p.Shape(pts, Stone, 0.08f);
        p.FillCircle(new Vector2(-0.08f, -0.05f), 0.12f, Earth);
    }

    static void DrawCoin(IArtPainter p, ArtFrame f)
    {
        p.Disc(Vector2.Zero, 0.45f, Gold, 0.08f);
        // Ring and centre square share the darker gold and must follow the disc, which would cover
        // them.
        p.StrokeCircle(Vector2.Zero, 0.28f, 0.06f, GoldDeep);
        p.FillRect(Vector2.Zero, new Vector2(0.12f, 0.12f), GoldDeep);
    }

    static void DrawSparkle(IArtPainter p, ArtFrame f)
    {
        // Even indices are the four tips at distance 0.5, odd ones the notches between them at 0.1
        // on each axis.
        Span<Vector2> star = stackalloc Vector2[] { new(0f, 0.5f), new(0.1f, 0.1f), new(0.5f, 0f), new(0.1f, -0.1f), new(0f, -0.5f), new(-0.1f, -0.1f), new(-0.5f, 0f), new(-0.1f, 0.1f) };
        // Two convex halves: the painter fills convex polygons only.
        Span<Vector2> a = stackalloc Vector2[] { star[0], star[1], star[3], star[4], star[5], star[7] };
        // The first polygon is the upright spindle and this one the level spindle. Both contain
        // all four notches, so they overlap in the centre and no gap opens between them.
        Span<Vector2> b = stackalloc Vector2[] { star[2], star[3], star[5], star[6], star[7], star[1] };
        p.FillPolygon(a, Sparkle);
        p.FillPolygon(b, Sparkle);
        p.FillCircle(Vector2.Zero, 0.12f, Color.White);
    }

    static void DrawSplinter(IArtPainter p, ArtFrame f)
    {
        Span<Vector2> pts = stackalloc Vector2[] { new(-0.5f, -0.06f), new(0.35f, -0.12f), new(0.5f, 0f), new(0.3f, 0.12f), new(-0.45f, 0.08f) };
        p.Shape(pts, Wood, 0.07f);
        // The light grain line stops short of both ends of the splinter, so it stays within the
        // outline.
        p.Line(new Vector2(-0.35f, 0f), new Vector2(0.3f, -0.02f), 0.03f, WoodLight);
    }

    static void DrawPlank(IArtPainter p, ArtFrame f)
    {
        p.Box(Vector2.Zero, new Vector2(0.9f, 0.3f), WoodLight, 0.07f);
        p.Line(new Vector2(-0.35f, 0.04f), new Vector2(0.35f, 0.04f), 0.03f, Wood);
        p.FillCircle(new Vector2(0.3f, -0.05f), 0.04f, Ink.Outline);
    }

    static void DrawShard(IArtPainter p, ArtFrame f)
    {
        Span<Vector2> pts = stackalloc Vector2[] { new(-0.4f, -0.35f), new(0.45f, -0.2f), new(-0.05f, 0.45f) };
        p.Shape(pts, Porcelain, 0.07f);
        p.Line(new Vector2(-0.2f, -0.2f), new Vector2(0.2f, -0.12f), 0.06f, Glaze);
    }

    static void DrawPlus(IArtPainter p, ArtFrame f)
    {
        // The two bars have swapped sizes and one centre, so the plus reaches 0.4 in each of the
        // four directions.
        p.Box(Vector2.Zero, new Vector2(0.8f, 0.28f), Heal, 0.07f);
        p.Box(Vector2.Zero, new Vector2(0.28f, 0.8f), Heal, 0.07f);
        p.FillRect(Vector2.Zero, new Vector2(0.22f, 0.22f), Heal);
    }

    // A hot streak: orange edge round a pale core, so it reads on a light sky too.
    static void DrawSpark(IArtPainter p, ArtFrame f)
    {
        Span<Vector2> outer = stackalloc Vector2[] { new(-0.5f, 0f), new(0f, -0.14f), new(0.5f, 0f), new(0f, 0.14f) };
        Span<Vector2> inner = stackalloc Vector2[] { new(-0.32f, 0f), new(0f, -0.06f), new(0.32f, 0f), new(0f, 0.06f) };
        p.Shape(outer, SparkEdge, 0.05f);
        // The core lies wholly inside the outer diamond and is drawn second; the part it leaves
        // uncovered is the orange edge.
        p.FillPolygon(inner, SparkHot);
    }

    // A pale bubble with a bright rim and a glint, see-through so the ninja shows inside.
    static void DrawShieldRing(IArtPainter p, ArtFrame f)
    {
        // The fill reaches 0.48 and the rim's outer side about 0.478, so the rim sits on the fill
        // and both stay inside the picture's half width of 0.5.
        p.FillCircle(Vector2.Zero, 0.48f, Bubble);
        p.StrokeCircle(Vector2.Zero, 0.46f, 0.035f, BubbleRim);
        // Both ends lie about 0.37 from the centre, so the glint follows the rim just inside it at
        // the upper left.
        p.Line(new Vector2(-0.3f, 0.22f), new Vector2(-0.18f, 0.33f), 0.04f, BubbleShine);
    }
}
