/*
 * Binds string ids to sizes and painting callbacks for the front end's pictures and icons.
 * Register hands them to the ArtRegistry, and the callbacks build each picture from shared figures
 * such as Ninja and BambooStalk, with colours from the common palette or a chapter's nested class.
 * Positions are in art units around a centre at zero, with y upward. Later strokes cover earlier
 * ones, so the painters work from back to front and the order of calls is part of the picture.
 * Moving parts follow the frame's LocalTime; scattered details are placed by index arithmetic and
 * stay put from draw to draw.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The front end's sprites: title and story panels, menu icons, the map's chapter pictures and level
/// faces, upgrade nodes and the disguises. Flat shapes with a dark ink outline; the ninja is black with a red scarf.
/// </summary>
public static partial class FrontEndArt
{
    public const string Title = "fe_title", MenuBack = "fe_menu_back", Lock = "fe_lock", Scroll = "fe_scroll",
        Coin = "fe_coin", Diamond = "fe_diamond", Glow = "fe_glow", Gift = "fe_gift", NodeOn = "fe_node_on",
        NodeOff = "fe_node_off", Marker = "fe_marker", ShieldMark = "fe_shield_mark", Board = "fe_board",
        SlotLock = "fe_slot_lock", Loading = "fe_loading", Heart = "fe_heart", Shuriken = "fe_shuriken";

    /// <summary>Level faces per chapter stem.</summary>
    public static string LevelFace(string stem) => "fe_level_" + stem.ToLowerInvariant();
    /// <summary>The picture behind a chapter's page of the map: the bamboo valley is the menu's own backdrop.</summary>
    public static string MapBackdrop(string stem) => stem == "Truc" ? MenuBack : "fe_map_" + stem.ToLowerInvariant();
    /// <summary>
    /// Register makes a level face for each stem, and MapBackdrop and DrawLevelFace compare the
    /// same spellings, so a renamed stem has to change there too.
    /// </summary>
    public static readonly string[] Chapters = { "Truc", "Rung", "Nui", "Boss" };

    /// <summary>
    /// The index is the number of lit stars, 0 to 3, because Register passes it straight to
    /// DrawSlotStars.
    /// </summary>
    public static readonly string[] SlotStars = { "fe_slot_star0", "fe_slot_star1", "fe_slot_star2", "fe_slot_star3" };
    /// <summary>
    /// Register picks a painter by index, so reordering these ids alone would put each picture
    /// under another tree's id.
    /// </summary>
    public static readonly string[] TreeIcons = { "fe_tree_dash", "fe_tree_fi", "fe_tree_hp", "fe_tree_trans" };
    public static readonly string[] OpeningPanels = { "fe_story_open1", "fe_story_open2", "fe_story_open3", "fe_story_open4", "fe_story_open5" };
    public static readonly string[] EndingPanels = { "fe_story_end1", "fe_story_end2", "fe_story_end3", "fe_story_end4" };

    /// <summary>The rate-before-quit board's proportions, in art units.</summary>
    public static readonly Vector2 BoardSize = new(8f, 5f);
    /// <summary>The upgrade chain between nodes.</summary>
    public static readonly Color ChainColor = new(0.75f, 0.62f, 0.35f);

    // Palette.
    static readonly Color Night = new(0.10f, 0.12f, 0.22f), Dusk = new(0.85f, 0.45f, 0.32f), Moon = new(0.98f, 0.94f, 0.78f);
    static readonly Color Bamboo = new(0.36f, 0.66f, 0.30f), BambooDark = new(0.20f, 0.42f, 0.20f), Forest = new(0.12f, 0.30f, 0.20f);
    static readonly Color Snow = new(0.93f, 0.96f, 1f), Ice = new(0.55f, 0.70f, 0.88f), Arena = new(0.55f, 0.08f, 0.08f);
    static readonly Color NinjaBlack = new(0.08f, 0.08f, 0.10f), Scarf = new(0.86f, 0.12f, 0.12f), Skin = new(0.96f, 0.80f, 0.64f);
    static readonly Color Gold = new(1f, 0.80f, 0.22f), Paper = new(0.95f, 0.88f, 0.70f), Wood = new(0.58f, 0.38f, 0.20f);
    static readonly Color Stone = new(0.58f, 0.58f, 0.62f), Fire = new(1f, 0.55f, 0.15f), SoldierCoat = new(0.40f, 0.22f, 0.18f);

    /// <summary>
    /// Each size has to agree with the coordinates its painter uses: a 16 by 9 picture runs from -8
    /// to 8 and -4.5 to 4.5, a 1 by 1 icon from -0.5 to 0.5.
    /// </summary>
    public static void Register(ArtRegistry art)
    {
        art.Register(Title, new Vector2(16, 9), DrawTitle);
        art.Register(MenuBack, new Vector2(16, 9), DrawMenuBack);
        art.Register(Loading, new Vector2(16, 9), DrawLoading);
        art.Register(Lock, new Vector2(1, 1), DrawLock);
        art.Register(Scroll, new Vector2(1, 1), DrawScroll);
        art.Register(Coin, new Vector2(1, 1), (p, f) => p.Disc(Vector2.Zero, 0.42f, Gold));
        art.Register(Diamond, new Vector2(1, 1), DrawDiamond);
        art.Register(Glow, new Vector2(1, 1), DrawGlow);
        art.Register(Gift, new Vector2(1, 1), DrawGift);
        art.Register(Heart, new Vector2(1, 1), (p, _) => LevelArt.Heart(p));
        // Still art: the menus turn it with a spinner, so it is drawn once and reused.
        art.Register(Shuriken, new Vector2(1, 1), (p, _) => StarArt.Shuriken(p, 0f, StarArt.Steel, StarArt.SteelDark));
        art.Register(NodeOn, new Vector2(1, 1), (p, f) => DrawNode(p, Gold));
        art.Register(NodeOff, new Vector2(1, 1), (p, f) => DrawNode(p, Stone));
        art.Register(Marker, new Vector2(1, 1), (p, f) => p.StrokeCircle(Vector2.Zero, 0.47f, 0.08f, Scarf));
        art.Register(ShieldMark, new Vector2(1, 1), DrawShieldMark);
        art.Register(Board, BoardSize, (p, f) => p.Box(Vector2.Zero, BoardSize - new Vector2(0.2f, 0.2f), Paper, 0.08f));
        // A smaller lock, low and to the right, leaves the slot's top-left corner to its number.
        art.Register(SlotLock, new Vector2(1, 1), (p, f) => { p.Box(Vector2.Zero, new Vector2(0.9f, 0.9f), Stone); DrawLock(p, V(0.1f, -0.1f), 0.75f); });
        for (int i = 0; i < SlotStars.Length; i++)
        {
            // A lambda captures the loop variable itself, not its value. Without this copy the
            // four callbacks would share i, which ends at 4, and a later draw would light three
            // stars in each slot.
            int lit = i;
            art.Register(SlotStars[i], new Vector2(1, 1), (p, f) => DrawSlotStars(p, lit));
        }
        foreach (var stem in Chapters)
        {
            var s = stem;
            art.Register(LevelFace(s), new Vector2(1, 1), (p, f) => DrawLevelFace(p, s));
        }
        // Three pages for four chapters: MapBackdrop returns MenuBack for Truc, and that id
        // already has its painter above.
        art.Register(MapBackdrop("Rung"), new Vector2(16, 9), (p, f) => DrawForestPage(p));
        art.Register(MapBackdrop("Nui"), new Vector2(16, 9), (p, f) => DrawMountainPage(p));
        art.Register(MapBackdrop("Boss"), new Vector2(16, 9), (p, f) => DrawLairPage(p));
        art.Register(TreeIcons[0], new Vector2(1, 1), DrawDashIcon);
        art.Register(TreeIcons[1], new Vector2(1, 1), DrawStarIcon);
        art.Register(TreeIcons[2], new Vector2(1, 1), DrawHeartIcon);
        art.Register(TreeIcons[3], new Vector2(1, 1), DrawStumpIcon);
        RegisterDisguises(art);
        RegisterStory(art);
    }

    // ---- shared figures --------------------------------------------------

    static void Poly(IArtPainter p, Color fill, params Vector2[] pts) => p.Shape(pts, fill);

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The ninja: black body, red scarf trailing in the wind, a slit of face.</summary>
    static void Ninja(IArtPainter p, Vector2 at, float size, float wind, bool facingRight = true)
    {
        // The point given is the middle of the hips, not the feet: the legs reach 0.6 below it and
        // the head ends 1.52 above it, times size. The sign d mirrors positions alone, so the
        // rectangle sizes further down stay positive when the ninja faces left.
        float d = facingRight ? 1f : -1f;
        Vector2 P(float x, float y) => at + new Vector2(x * d, y) * size;
        // The two trailing corners swing one radian apart, which makes the scarf ripple instead of
        // tilting stiffly. A constant wind holds it still.
        var scarfTip = P(-1.1f, 0.95f + 0.15f * MathF.Sin(wind * 6f));
        p.Shape(new[] { P(-0.15f, 1.05f), scarfTip, P(-0.9f, 0.75f + 0.1f * MathF.Sin(wind * 6f + 1f)), P(-0.1f, 0.9f) }, Scarf);
        p.Shape(new[] { P(-0.35f, 0f), P(0.35f, 0f), P(0.3f, 0.9f), P(-0.3f, 0.9f) }, NinjaBlack);
        p.Shape(new[] { P(-0.3f, 0f), P(-0.1f, 0f), P(-0.25f, -0.6f), P(-0.45f, -0.6f) }, NinjaBlack);
        p.Shape(new[] { P(0.1f, 0f), P(0.3f, 0f), P(0.45f, -0.6f), P(0.25f, -0.6f) }, NinjaBlack);
        p.Disc(P(0f, 1.2f), 0.32f * size, NinjaBlack);
        p.FillRect(P(0.08f, 1.22f), new Vector2(0.36f, 0.09f) * size, Skin);
        p.FillRect(P(0f, 0.98f), new Vector2(0.66f, 0.12f) * size, Scarf);
    }

    static void Soldier(IArtPainter p, Vector2 at, float size, bool torch, float t)
    {
        // Measured from the hips like Ninja, so both figures stand level when given the same point
        // and size. The time t moves nothing but the torch flame.
        Vector2 P(float x, float y) => at + new Vector2(x, y) * size;
        p.Shape(new[] { P(-0.35f, 0f), P(0.35f, 0f), P(0.3f, 0.9f), P(-0.3f, 0.9f) }, SoldierCoat);
        p.Shape(new[] { P(-0.3f, 0f), P(-0.05f, 0f), P(-0.1f, -0.6f), P(-0.35f, -0.6f) }, NinjaBlack);
        p.Shape(new[] { P(0.05f, 0f), P(0.3f, 0f), P(0.35f, -0.6f), P(0.1f, -0.6f) }, NinjaBlack);
        p.Disc(P(0f, 1.2f), 0.3f * size, Skin);
        p.Shape(new[] { P(-0.55f, 1.3f), P(0.55f, 1.3f), P(0f, 1.75f) }, Wood);
        if (!torch) return;
        p.Line(P(0.35f, 0.5f), P(0.6f, 1.6f), 0.09f * size, Wood);
        p.Disc(P(0.62f, 1.75f + 0.05f * MathF.Sin(t * 9f)), 0.18f * size, Fire);
    }

    static void BambooStalk(IArtPainter p, float x, float bottom, float top, float w, Color c)
    {
        p.Box(new Vector2(x, (bottom + top) / 2f), new Vector2(w, top - bottom), c);
        // The first joint sits 0.9 above the foot: a stalk from -4.5 to 2.5 gets joints at -3.6,
        // -2.7 and so on up to 1.8, seven in all.
        for (float y = bottom + 0.9f; y < top; y += 0.9f) p.Line(new Vector2(x - w / 2f, y), new Vector2(x + w / 2f, y), 0.05f, Ink.Outline);
        // Leaves lean toward the middle of the picture so they stay inside it.
        float d = x > 0f ? -1f : 1f;
        Poly(p, c, V(x, top - 0.5f), V(x + 0.9f * d, top - 0.2f), V(x + 0.2f * d, top - 0.7f));
    }

    static void Mountains(IArtPainter p, Color body, Color cap, float baseY, float scale)
    {
        // The snow caps further down have their corners on these slopes. The middle peak climbs 4
        // over a run of 4, so at 3.1 its left side is at -2.5 + 3.1 = 0.6, where its cap begins.
        // Changing a peak's height or foot alone would leave its cap hanging off the slope; scale
        // is applied to both and keeps them together.
        Poly(p, body, V(-8, baseY), V(-4.5f, baseY + 3.2f * scale), V(-1, baseY));
        Poly(p, body, V(-2.5f, baseY), V(1.5f, baseY + 4f * scale), V(5.5f, baseY));
        Poly(p, body, V(3.5f, baseY), V(6.5f, baseY + 2.6f * scale), V(8, baseY));
        Poly(p, cap, V(0.6f, baseY + 3.1f * scale), V(1.5f, baseY + 4f * scale), V(2.4f, baseY + 3.1f * scale));
        Poly(p, cap, V(-5.2f, baseY + 2.5f * scale), V(-4.5f, baseY + 3.2f * scale), V(-3.8f, baseY + 2.5f * scale));
    }

    static void Sky(IArtPainter p, Color top, Color bottom)
    {
        // Six bands 1.5 apart fill the height of 9, the first centred at 3.75 and the last at
        // -3.75. Each is 1.55 tall, so neighbours overlap a little and no gap shows between them.
        // Dividing by 5 gives the end bands exactly the two colours passed in.
        for (int i = 0; i < 6; i++)
        {
            var c = Color.Lerp(top, bottom, i / 5f);
            p.FillRect(new Vector2(0, 4.5f - 0.75f - i * 1.5f), new Vector2(16, 1.55f), c);
        }
    }

    /// <summary>
    /// Has to be the last call of a painter, since anything drawn after it would run over the
    /// border.
    /// </summary>
    static void Frame(IArtPainter p) => p.StrokePolygon(new[] { V(-8, -4.5f), V(8, -4.5f), V(8, 4.5f), V(-8, 4.5f) }, 0.14f, Ink.Outline);

    /// <summary>
    /// Fills from the picture's bottom at -4.5 up to y: for y = -3 the box is 1.5 tall and centred
    /// at -3.75.
    /// </summary>
    static void Ground(IArtPainter p, Color c, float y) => p.Box(new Vector2(0, (y - 4.5f) / 2f), new Vector2(16f, y + 4.5f), c, 0.08f);

    static void House(IArtPainter p, Vector2 at, float s, Color wall, Color roof)
    {
        // The point given is the middle of the ground line: walls rise from 0 to 1 and the roof
        // from 1 to 1.7, times s.
        p.Box(at + new Vector2(0, 0.5f) * s, new Vector2(1.6f, 1f) * s, wall);
        Poly(p, roof, at + new Vector2(-1.1f, 1f) * s, at + new Vector2(1.1f, 1f) * s, at + new Vector2(0.6f, 1.7f) * s, at + new Vector2(-0.6f, 1.7f) * s);
        p.Box(at + new Vector2(0, 0.3f) * s, new Vector2(0.4f, 0.6f) * s, NinjaBlack);
    }

    // ---- title and menu --------------------------------------------------

    static void DrawTitle(IArtPainter p, ArtFrame f)
    {
        Sky(p, Night, Dusk);
        p.Disc(V(4.5f, 2.4f), 1.4f, Moon);
        Mountains(p, new Color(0.22f, 0.22f, 0.35f), Snow, -1.5f, 1f);
        // The remainders vary height and colour without randomness: the tops run 2.5, 3.1, 3.7 and
        // start over. A random height would make the grove jump, as this picture is drawn with the
        // time.
        for (int i = 0; i < 7; i++) BambooStalk(p, -7.4f + i * 0.7f, -4.5f, 2.5f + (i % 3) * 0.6f, 0.28f, i % 2 == 0 ? Bamboo : BambooDark);
        for (int i = 0; i < 5; i++) BambooStalk(p, 5.2f + i * 0.7f, -4.5f, 1.5f + (i % 2) * 0.8f, 0.28f, i % 2 == 0 ? BambooDark : Bamboo);
        // Comes after the stalks, which run down to -4.5, so that they seem to grow out of the
        // ground at -3.
        Ground(p, Forest, -3f);
        // The bob and the scarf both follow LocalTime; the body rises and falls by 0.08, once in
        // about 3.1 units of it.
        Ninja(p, V(0.3f, -2.4f + 0.08f * MathF.Sin(f.LocalTime * 2f)), 1.5f, f.LocalTime);
        Frame(p);
    }

    static void DrawMenuBack(IArtPainter p, ArtFrame f)
    {
        // Nothing here reads the frame, so the picture is still. It is also the Truc chapter's map
        // page, so a change shows in both places. The stalks stand left of -3.2 and right of 3.4,
        // which keeps the middle open.
        Sky(p, new Color(0.16f, 0.30f, 0.36f), new Color(0.62f, 0.78f, 0.62f));
        Mountains(p, new Color(0.30f, 0.45f, 0.50f), Snow, -2f, 1.1f);
        for (int i = 0; i < 9; i++) BambooStalk(p, -7.6f + i * 0.55f, -4.5f, 1f + (i % 4) * 0.7f, 0.24f, i % 2 == 0 ? Bamboo : BambooDark);
        for (int i = 0; i < 9; i++) BambooStalk(p, 3.4f + i * 0.55f, -4.5f, 0.6f + (i % 3) * 0.9f, 0.24f, i % 2 == 0 ? BambooDark : Bamboo);
        Ground(p, Forest, -3.4f);
        Frame(p);
    }

    static void DrawLoading(IArtPainter p, ArtFrame f)
    {
        p.FillRect(Vector2.Zero, new Vector2(16, 9), Night);
        Ninja(p, V(0, -0.8f), 1.2f, f.LocalTime * 2f);
        // The dot circles on a flattened ring 2.5 wide and 0.1 high either side of its centre, so
        // it seems to run to and fro under the ninja, one round in about 1.57 units of LocalTime.
        float a = f.LocalTime * 4f;
        p.Disc(V(MathF.Cos(a) * 2.5f, -2.8f + MathF.Sin(a) * 0.1f), 0.15f, Scarf);
    }

    // ---- the level map's chapter pages ------------------------------------
    // Each chapter's page is drawn in the colours of its levels, so the map tells at a glance
    // which chapter is open. The bamboo valley's page is the menu's own backdrop.

    /// <summary>The deep forest's colours, as its levels draw them.</summary>
    static class Woods
    {
        public static readonly Color Loam = new(0.2f, 0.15f, 0.1f), LoamDark = new(0.13f, 0.1f, 0.07f), Root = new(0.36f, 0.25f, 0.15f);
        public static readonly Color Moss = new(0.27f, 0.45f, 0.2f), MossLight = new(0.44f, 0.6f, 0.28f);
        public static readonly Color Bark = new(0.42f, 0.29f, 0.17f), BarkDark = new(0.27f, 0.18f, 0.11f), BarkNear = new(0.17f, 0.13f, 0.09f);
        public static readonly Color Canopy = new(0.08f, 0.2f, 0.12f), Shadow = new(0.06f, 0.14f, 0.1f), Glow = new(0.36f, 0.5f, 0.32f);
        public static readonly Color FarTrunk = new(0.2f, 0.3f, 0.25f), MidTrunk = new(0.16f, 0.22f, 0.16f), Fern = new(0.14f, 0.3f, 0.15f);
        public static readonly Color Vine = new(0.18f, 0.32f, 0.16f), Firefly = new(0.92f, 0.95f, 0.5f), Cap = new(0.72f, 0.3f, 0.2f);
        /// <summary>
        /// The fourth number is the opacity: at 0.12 a shaft only tints what lies behind it. The
        /// small level face raises it to 0.3.
        /// </summary>
        public static readonly Color Shaft = new(0.7f, 0.8f, 0.5f, 0.12f);
    }

    /// <summary>The cold mountain's colours, as its levels draw them.</summary>
    static class Peaks
    {
        /// <summary>
        /// Names such as Snow and Ice also exist in the common palette with other values. The
        /// prefix decides which is meant: Snow alone, as in DrawTitle, isn't Peaks.Snow.
        /// </summary>
        public static readonly Color Slate = new(0.34f, 0.4f, 0.5f), SlateDark = new(0.22f, 0.27f, 0.36f), SlateLight = new(0.48f, 0.55f, 0.65f);
        public static readonly Color Snow = new(0.95f, 0.97f, 1f), SnowShade = new(0.74f, 0.84f, 0.94f), Ice = new(0.62f, 0.84f, 0.95f);
        public static readonly Color Trunk = new(0.36f, 0.25f, 0.18f), Pine = new(0.14f, 0.28f, 0.34f);
        public static readonly Color SkyTop = new(0.5f, 0.66f, 0.84f), SkyLow = new(0.92f, 0.94f, 0.96f), Sun = new(1f, 0.97f, 0.86f);
        public static readonly Color FarRange = new(0.66f, 0.75f, 0.87f), NearRange = new(0.45f, 0.55f, 0.69f), Drift = new(0.86f, 0.91f, 0.97f);
    }

    /// <summary>The serpent's lair's colours, as its arena draws them.</summary>
    static class Lair
    {
        public static readonly Color Rock = new(0.12f, 0.08f, 0.09f), RockDark = new(0.06f, 0.04f, 0.05f), Seam = new(0.85f, 0.16f, 0.1f), Ash = new(0.28f, 0.2f, 0.2f);
        public static readonly Color SkyTop = new(0.12f, 0.02f, 0.04f), SkyLow = new(0.62f, 0.1f, 0.08f), Moon = new(0.92f, 0.32f, 0.22f);
        public static readonly Color FarCrag = new(0.22f, 0.04f, 0.06f), NearCrag = new(0.1f, 0.03f, 0.04f), Pagoda = new(0.08f, 0.02f, 0.03f);
        public static readonly Color Tree = new(0.04f, 0.01f, 0.02f), Window = new(1f, 0.5f, 0.2f), Ember = new(1f, 0.5f, 0.15f, 0.75f);
    }

    /// <summary>Twelve flat bands down a 16 by 9 picture, coloured by their height (0 at the bottom, 1 at the top).</summary>
    static void Bands(IArtPainter p, Func<float, Color> colour)
    {
        const int bands = 12;
        float h = 9f / bands;
        // Dividing by bands - 1 gives the bottom band exactly 0 and the top one exactly 1. The
        // extra 0.02 of height makes neighbours overlap so that no gap shows.
        for (int i = 0; i < bands; i++)
            p.FillRect(V(0, -4.5f + h * (i + 0.5f)), V(16f, h + 0.02f), colour(i / (bands - 1f)));
    }

    /// <summary>
    /// A peak of a range, its slopes inked, cut off at the picture's sides, with a snow cap down the
    /// top <paramref name="cap"/> of it (none when 0) and a ragged snow line.
    /// </summary>
    static void RangePeak(IArtPainter p, float x, float half, float foot, float height, Color body, float cap)
    {
        // The apex isn't clipped, so x has to lie within -8 to 8, and half has to be above zero
        // because Side divides by it.
        var apex = V(x, foot + height);
        Vector2 Side(float baseX)
        {
            // Where the slope from the foot to the apex meets the picture's edge, if it runs past it.
            float edge = Math.Clamp(baseX, -8f, 8f);
            // A foot inside the picture gives t = 0 and stays where it is. For x = -6, half = 3.2,
            // foot = -1.6 and height = 3.4 the left foot would be at -9.2; the slope meets -8 at t
            // = 1.2 / 3.2 = 0.375, at a height of -0.325.
            float t = (edge - baseX) / (x - baseX);
            return V(edge, foot + height * t);
        }
        var left = Side(x - half);
        var right = Side(x + half);
        // The corners go round the outline: along the foot, up the right, over the apex and down
        // the left. A cut side needs an extra corner where the slope meets the edge; on an uncut
        // side that point is the foot itself and would be a duplicate.
        var hill = new List<Vector2> { V(left.X, foot), V(right.X, foot) };
        if (right.Y > foot) hill.Add(right);
        hill.Add(apex);
        if (left.Y > foot) hill.Add(left);
        p.FillPolygon(hill.ToArray(), body);
        if (cap > 0f)
        {
            // The cap is measured along the full slopes, not the cut ones, so it keeps its shape
            // near the edge. It isn't clipped either: x plus or minus half * cap has to stay
            // within 8, and the far range's last peak comes closest at about 7.69.
            var capL = Vector2.Lerp(apex, V(x - half, foot), cap);
            var capR = Vector2.Lerp(apex, V(x + half, foot), cap);
            p.FillPolygon(new[] { capL, capR, apex }, Peaks.Snow);
            var mid = Vector2.Lerp(capL, capR, 0.45f);
            // A triangle in the rock's colour over the cap's lower edge, a little left of centre,
            // is what makes the snow line ragged. It has to follow the snow.
            p.FillPolygon(new[] { mid - V(half * cap * 0.35f, 0), mid + V(half * cap * 0.35f, 0), mid + V(0.05f, height * cap * 0.35f) }, body);
        }
        p.Line(left, apex, 0.05f, Ink.Outline);
        p.Line(apex, right, 0.05f, Ink.Outline);
    }

    /// <summary>
    /// The background is pure Glow at a height of 0.6 and darkens both ways: the bottom band
    /// reaches Shadow, the top one goes two thirds of the way, 0.4 / 0.6. The layers then come
    /// forward from the light shafts to the fireflies.
    /// </summary>
    static void DrawForestPage(IArtPainter p)
    {
        // The dim light through the canopy, brightest a little above the middle.
        Bands(p, t => Color.Lerp(Woods.Glow, Woods.Shadow, MathF.Min(1f, MathF.Abs(t - 0.6f) / 0.6f)));
        // Each shaft leans right and widens from 0.9 at the top to 1.4 at the bottom. Drawn before
        // the trunks, it falls behind them.
        for (int i = 0; i < 3; i++)
        {
            float x = -6.5f + i * 5f;
            p.FillPolygon(new[] { V(x - 0.4f, 4.5f), V(x + 0.5f, 4.5f), V(x + 2.4f, -4.5f), V(x + 1f, -4.5f) }, Woods.Shaft);
        }
        // Far trunks, then nearer ones, each with a bough turned toward the middle.
        for (int i = 0; i < 9; i++)
        {
            float x = -7.2f + i * 1.8f + (i % 2) * 0.3f;
            p.FillRect(V(x, 0f), V(0.3f, 9f), Woods.FarTrunk);
            p.Line(V(x - 0.15f, -4.5f), V(x - 0.15f, 4.5f), 0.04f, Ink.Outline);
            p.Line(V(x + 0.15f, -4.5f), V(x + 0.15f, 4.5f), 0.04f, Ink.Outline);
        }
        for (int i = 0; i < 4; i++)
        {
            // The sign of x decides side, so a trunk on the left at -5.4 gets its bough on the
            // right. The remainders vary the width and the bough's height from trunk to trunk.
            float x = -5.4f + i * 3.6f, w = 0.6f + (i % 2) * 0.15f, by = -0.4f + (i % 3) * 1.3f, side = x < 0f ? 1f : -1f;
            p.FillRect(V(x, 0f), V(w, 9f), Woods.MidTrunk);
            p.Line(V(x - w / 2, -4.5f), V(x - w / 2, 4.5f), 0.05f, Ink.Outline);
            p.Line(V(x + w / 2, -4.5f), V(x + w / 2, 4.5f), 0.05f, Ink.Outline);
            p.Line(V(x + side * w / 2, by), V(x + side * (w / 2 + 1.1f), by + 0.8f), 0.14f, Woods.MidTrunk);
        }
        // The canopy's underside along the top, and vines hanging out of it.
        p.FillRect(V(0, 4.3f), V(16f, 0.4f), Woods.Shadow);
        for (int i = 0; i < 9; i++) p.FillCircle(V(-7.2f + i * 1.8f, 3.9f - (i % 2) * 0.15f), 0.75f, Woods.Shadow);
        for (int i = 0; i < 5; i++)
        {
            // For i from 0 to 4, i * 7 % 4 gives 0, 3, 2, 1, 0, so the vines are 1.6, 2.8, 2.4,
            // 2.0 and 1.6 long and look irregular but are the same at each draw.
            float x = -6.4f + i * 3.2f + (i % 2) * 0.5f, length = 1.6f + (i * 7 % 4) * 0.4f;
            var mid = V(x + 0.25f, 3.6f - length * 0.5f);
            var end = V(x - 0.05f, 3.6f - length);
            p.Line(V(x, 3.6f), mid, 0.07f, Woods.Vine);
            p.Line(mid, end, 0.06f, Woods.Vine);
            p.Disc(end + V(0.1f, 0.18f), 0.13f, Woods.Moss, 0.02f);
        }
        // Great trunks either side, as the bamboo frames the valley's page.
        (float X, float W)[] trunks = { (-7.3f, 1.1f), (-5.9f, 0.55f), (5.8f, 0.6f), (7.2f, 1.2f) };
        foreach (var (x, w) in trunks)
        {
            // Points from the trunk toward the middle; the knot and the bough use it, so one set
            // of offsets serves both sides of the picture. Most of the other offsets grow with w,
            // which keeps slim and thick trunks in proportion.
            float side = x < 0f ? 1f : -1f;
            Poly(p, Woods.Bark, V(x - w * 0.9f, -3.4f), V(x + w * 0.9f, -3.4f), V(x + w / 2, -2.6f), V(x - w / 2, -2.6f));
            p.Box(V(x, 0.6f), V(w, 7.8f), Woods.Bark, 0.06f);
            p.Line(V(x - w * 0.2f, -3f), V(x - w * 0.15f, 2.4f), 0.05f, Woods.BarkDark);
            p.Line(V(x + w * 0.2f, -1.2f), V(x + w * 0.25f, 4f), 0.05f, Woods.BarkDark);
            p.Disc(V(x + side * w * 0.1f, 0.9f + w), w * 0.18f, Woods.BarkDark, 0.03f);
            p.FillRect(V(x, -2.2f), V(w - 0.06f, 0.3f), Woods.Moss);
            // A bough reaching in under the canopy.
            p.Line(V(x + side * w / 2, 2.2f + w), V(x + side * (w / 2 + 1.4f), 3.1f + w * 0.5f), 0.2f, Woods.Bark);
        }
        // The floor: moss over loam, with a root, tufts, a mushroom and ferns.
        Ground(p, Woods.Loam, -3.3f);
        p.Box(V(0, -3.38f), V(16f, 0.22f), Woods.Moss, 0.05f);
        for (int i = 0; i < 14; i++) p.Disc(V(-7.5f + i * 1.15f, -3.25f), 0.12f, Woods.MossLight, 0.03f);
        p.Line(V(-2.5f, -3.8f), V(0.5f, -4f), 0.1f, Woods.Root);
        p.Line(V(0.5f, -4f), V(2.8f, -3.7f), 0.08f, Woods.Root);
        for (int i = 0; i < 5; i++) p.FillCircle(V(-6f + i * 3.1f, -4.05f + (i % 2) * 0.2f), 0.1f, Woods.LoamDark);
        p.Box(V(-4.6f, -3.05f), V(0.08f, 0.22f), Paper, 0.03f);
        p.Disc(V(-4.6f, -2.92f), 0.13f, Woods.Cap, 0.03f);
        // Five blades share one foot: k from -2 to 2 spreads their tips up to 1 either side and
        // lowers them from -2.1 in the middle to -2.7 at the ends.
        foreach (var fx in new[] { -6.6f, -4.9f, 4.8f, 6.5f })
            for (int k = -2; k <= 2; k++)
                Poly(p, Woods.Fern, V(fx - 0.15f, -3.3f), V(fx + 0.15f, -3.3f), V(fx + k * 0.5f, -2.1f - MathF.Abs(k) * 0.3f));
        // Fireflies in the gloom.
        for (int i = 0; i < 11; i++)
        {
            // The multipliers scatter the points in a fixed pattern. For i = 1, 37 % 14 = 9 and 53
            // % 6 = 5 give the point (2.3, 2.1). As 37 and 14 share no factor, the eleven
            // fireflies get eleven different columns.
            var at = V(-7f + (i * 37 % 14) + 0.3f, -2.4f + (i * 53 % 6) * 0.9f);
            p.FillCircle(at, 0.15f, Woods.Firefly.WithAlpha(0.2f));
            p.FillCircle(at, 0.05f, Woods.Firefly);
        }
        Frame(p);
    }

    static void DrawMountainPage(IArtPainter p)
    {
        // Height 0 takes SkyLow and height 1 SkyTop, so the sky pales toward the horizon. The
        // ranges, pines and snowfield then cover its lower part in that order.
        Bands(p, t => Color.Lerp(Peaks.SkyLow, Peaks.SkyTop, t));
        // A low winter sun with a pale halo, and thin bands of high cloud.
        p.FillCircle(V(-5.2f, 1.6f), 1.5f, Peaks.Sun.WithAlpha(0.3f));
        p.FillCircle(V(-5.2f, 1.6f), 1.05f, Peaks.Sun.WithAlpha(0.45f));
        p.FillCircle(V(-5.2f, 1.6f), 0.7f, Peaks.Sun);
        p.FillRect(V(3.5f, 2.1f), V(5f, 0.16f), new Color(1f, 1f, 1f, 0.55f));
        p.FillRect(V(5f, 2.45f), V(3f, 0.12f), new Color(1f, 1f, 1f, 0.45f));
        // The far range, then the near one, each peak under its cap.
        for (int i = 0; i < 4; i++)
            RangePeak(p, -6f + i * 4f + (i % 2) * 0.6f, 3.2f, -1.6f, 3.4f + (i * 7 % 3) * 0.9f, Peaks.FarRange, 0.34f);
        // RangePeak paints nothing below its foot, so this fills from the far range's foot at -1.6
        // down to the bottom edge. Without it the sky would show through between the near peaks.
        p.FillRect(V(0, -3.05f), V(16f, 2.9f), Peaks.FarRange);
        for (int i = 0; i < 5; i++)
            RangePeak(p, -6.8f + i * 3.4f + (i % 2) * 0.4f, 2.3f, -2.6f, 1.8f + (i * 3 % 4) * 0.55f, Peaks.NearRange, 0.24f);
        // The same filling for the near range, from its foot at -2.6 down.
        p.FillRect(V(0, -3.55f), V(16f, 1.9f), Peaks.NearRange);
        // Pines either side, snow along every tier.
        (float X, float H)[] pines = { (-7.3f, 3.4f), (-6.2f, 2.6f), (-5.3f, 2f), (5.4f, 2.2f), (6.3f, 2.9f), (7.3f, 3.6f) };
        foreach (var (x, h) in pines)
        {
            const float foot = -3.4f;
            p.Box(V(x, foot + 0.3f), V(0.2f, 0.7f), Peaks.Trunk, 0.04f);
            for (int t = 0; t < 3; t++)
            {
                // Tiers start 0.24 * h apart but are 0.42 * h tall, so each one overlaps the tier
                // below, snow included. With h = 3.4 they start at -2.9, -2.08 and -1.27, and the
                // tip is at 0.16.
                float y0 = foot + 0.5f + t * h * 0.24f, w = 0.75f - t * 0.18f, th = h * 0.42f;
                var a = V(x - w, y0); var b = V(x + w, y0); var top = V(x, y0 + th);
                Poly(p, Peaks.Pine, a, b, top);
                // The halfway points of both sides lie on the tier's slopes, so the snow fits its
                // upper half at each size.
                p.FillPolygon(new[] { Vector2.Lerp(top, a, 0.5f), Vector2.Lerp(top, b, 0.5f), top }, Peaks.Snow);
            }
        }
        // The snowfield, a frosted stone or two in it, and flakes in the air.
        Ground(p, Peaks.Drift, -3.4f);
        p.FillRect(V(0, -3.62f), V(15.8f, 0.08f), Peaks.SnowShade);
        foreach (var (x, w) in new[] { (-3.6f, 0.9f), (2.4f, 0.7f) })
        {
            // Only the horizontal offsets grow with w; the heights are fixed, so the wider stone
            // isn't taller and both sit on the same line.
            var stone = new[] { V(x - w / 2, -4.1f), V(x + w / 2, -4.1f), V(x + w * 0.42f, -3.8f), V(x + w * 0.1f, -3.62f), V(x - w * 0.35f, -3.7f) };
            p.Shape(stone, Peaks.Slate, 0.04f);
            p.FillPolygon(new[] { V(x - w * 0.3f, -3.73f), V(x + w * 0.35f, -3.76f), V(x + w * 0.1f, -3.64f) }, Peaks.Snow);
        }
        p.Line(V(-1.2f, -4.1f), V(0.6f, -4.2f), 0.05f, Peaks.SnowShade);
        // Columns repeat after 15 flakes and rows after 13, so no two of the 24 share both. For i
        // = 1 the flake is at (-0.4, -2.05). The radius cycles through 0.04, 0.065 and 0.09.
        for (int i = 0; i < 24; i++)
            p.FillCircle(V(-7.6f + (i * 37 % 15) + 0.2f, -2.6f + (i * 53 % 13) * 0.55f), 0.04f + (i % 3) * 0.025f, new Color(1f, 1f, 1f, 0.8f));
        // Short icicles under the top of the frame.
        for (int i = 0; i < 11; i++)
        {
            // The lengths cycle through 0.22, 0.43, 0.36 and 0.29, and odd icicles stand 0.2 to
            // the right of even spacing.
            float x = -7.4f + i * 1.48f + (i % 2) * 0.2f, len = 0.22f + (i * 7 % 4) * 0.07f;
            Poly(p, Peaks.Ice, V(x - 0.09f, 4.45f), V(x + 0.09f, 4.45f), V(x, 4.45f - len));
        }
        Frame(p);
    }

    static void DrawLairPage(IArtPainter p)
    {
        // Dark overhead and red at the horizon, so that the black crags, pagodas and trees stand
        // out against the lower sky.
        Bands(p, t => Color.Lerp(Lair.SkyLow, Lair.SkyTop, t));
        // A red moon with a black cloud across it.
        p.FillCircle(V(5.1f, 2.2f), 1.5f, Lair.Moon.WithAlpha(0.35f));
        p.FillCircle(V(5.1f, 2.2f), 1.1f, Lair.Moon);
        p.FillRect(V(4.6f, 1.95f), V(3.2f, 0.22f), Lair.SkyTop);
        p.FillRect(V(5.9f, 2.5f), V(1.9f, 0.16f), Lair.SkyTop);
        // Far crags, pagodas against them with a lit window each, near crags in front.
        for (int i = 0; i < 5; i++)
            RangePeak(p, -6.4f + i * 3.2f + (i % 2) * 0.3f, 2.4f, -1.8f, 2f + (i * 7 % 5) * 0.55f, Lair.FarCrag, 0f);
        // Continues the far crags from their foot at -1.8 down to the bottom edge, behind the
        // pagodas and the near crags.
        p.FillRect(V(0, -3.15f), V(16f, 2.7f), Lair.FarCrag);
        foreach (var (x, floors) in new[] { (-4.6f, 3), (4.4f, 4) })
        {
            const float foot = -2.2f;
            for (int k = 0; k < floors; k++)
            {
                // Each floor is 0.24 narrower and 0.7 higher than the one below. Its roof ends at
                // y + 0.72 and so just covers the next floor's base. The width would turn negative
                // at a seventh floor (1.3 - 6 * 0.24), so floors has to stay at six or fewer.
                float w = 1.3f - k * 0.24f, y = foot + k * 0.7f;
                p.FillRect(V(x, y + 0.25f), V(w * 0.6f, 0.5f), Lair.Pagoda);
                p.FillPolygon(new[] { V(x - w, y + 0.48f), V(x + w, y + 0.48f), V(x + w * 0.6f, y + 0.72f), V(x - w * 0.6f, y + 0.72f) }, Lair.Pagoda);
            }
            p.FillRect(V(x, foot - 0.8f), V(0.9f, 1.6f), Lair.Pagoda);
            // This height, -1.25, is the middle of the second floor's wall, so a pagoda needs at
            // least two floors for its window.
            p.FillRect(V(x, foot + 0.95f), V(0.18f, 0.18f), Lair.Window);
        }
        for (int i = 0; i < 7; i++)
            RangePeak(p, -7f + i * 2.35f, 1.6f, -3f, 0.8f + (i * 3 % 4) * 0.4f, Lair.NearCrag, 0f);
        // Dead trees either side.
        foreach (var (x, h, side) in new[] { (-7f, 5.6f, 1f), (-5.9f, 4.2f, 1f), (6f, 4.6f, -1f), (7.1f, 6f, -1f) })
        {
            // The top leans 0.3 toward the middle, and the branches are placed from it, so trees
            // of different height carry the same crown.
            var top = V(x + side * 0.3f, -3.4f + h);
            p.Line(V(x, -3.4f), top, 0.3f, Lair.Tree);
            p.Line(top + V(0f, -1f), top + V(side * 1.3f, -0.2f), 0.12f, Lair.Tree);
            p.Line(top + V(0f, -0.5f), top + V(-side * 0.6f, 0.4f), 0.1f, Lair.Tree);
            // This twig starts on the long inward bough: at 0.8 out, the bough's height is -1 +
            // 0.8 * 0.8 / 1.3, about -0.5. Moving the bough means moving this start.
            p.Line(top + V(side * 0.8f, -0.5f), top + V(side * 1f, 0.2f), 0.07f, Lair.Tree);
        }
        // The arena's floor: black rock under a crust of ash, red seams glowing through it.
        Ground(p, Lair.Rock, -3.3f);
        p.Box(V(0, -3.38f), V(16f, 0.2f), Lair.Ash, 0.05f);
        for (int i = 0; i < 6; i++)
        {
            float x = -6.6f + i * 2.6f;
            // The seam begins just under the ash crust, bends at a point shared by both lines and
            // continues thinner and fainter.
            p.Line(V(x, -3.55f), V(x + 0.7f, -3.9f), 0.07f, Lair.Seam);
            p.Line(V(x + 0.7f, -3.9f), V(x + 0.5f, -4.3f), 0.05f, Lair.Seam.WithAlpha(0.6f));
            p.FillCircle(V(x + 1.4f, -4.05f), 0.1f, Lair.RockDark);
        }
        // Embers rising off it.
        for (int i = 0; i < 16; i++)
            p.FillCircle(V(-7.5f + (i * 37 % 15) + 0.3f, -2.9f + (i * 53 % 11) * 0.6f), 0.05f + (i % 3) * 0.025f, Lair.Ember);
        Frame(p);
    }

    // A level's button on the map, one per chapter: the figure sits low and leaves the top to the
    // level's number and the bottom edge to its scroll count.

    static void FaceFrame(IArtPainter p) => p.StrokePolygon(new[] { V(-0.46f, -0.46f), V(0.46f, -0.46f), V(0.46f, 0.46f), V(-0.46f, 0.46f) }, 0.06f, Ink.Outline);

    /// <summary>The bamboo levels' colours.</summary>
    static class Grove
    {
        public static readonly Color Leaf = new(0.3f, 0.58f, 0.26f), LeafDark = new(0.16f, 0.36f, 0.17f), LeafLight = new(0.56f, 0.76f, 0.4f);
    }

    static void DrawBambooFace(IArtPainter p)
    {
        // The background is 0.92 wide to meet the lines that FaceFrame draws at 0.46 either side
        // of the centre; the other level faces keep the same square.
        p.FillRect(Vector2.Zero, V(0.92f, 0.92f), Grove.Leaf);
        // Three stalks, jointed as the valley's are.
        for (int i = 0; i < 3; i++)
        {
            float x = -0.28f + i * 0.28f;
            p.FillRect(V(x, -0.05f), V(0.1f, 0.75f), Grove.LeafDark);
            for (int k = 0; k < 2; k++)
            {
                // The middle stalk's joints sit 0.08 higher than its neighbours', so the three
                // don't line up into rows.
                float y = -0.26f + k * 0.3f + (i % 2) * 0.08f;
                p.FillRect(V(x, y), V(0.1f, 0.022f), Ink.Outline);
            }
        }
        // A leaf off each outer stalk, leaning in.
        foreach (var d in new[] { -1f, 1f })
            p.Shape(new[] { V(d * 0.23f, -0.06f), V(d * 0.23f, -0.01f), V(d * 0.11f, 0.07f) }, Grove.LeafLight, 0.015f);
        FaceFrame(p);
    }

    static void DrawForestFace(IArtPainter p)
    {
        p.FillRect(Vector2.Zero, V(0.92f, 0.92f), Woods.Glow);
        p.FillPolygon(new[] { V(-0.2f, 0.46f), V(0.02f, 0.46f), V(0.3f, -0.46f), V(0.08f, -0.46f) }, Woods.Shaft.WithAlpha(0.3f));
        // The canopy over the top, for the number to sit on.
        p.FillRect(V(0, 0.31f), V(0.92f, 0.3f), Woods.Canopy);
        // Circles along the strip's lower edge break its straight line into foliage, every other
        // one 0.03 higher.
        for (int i = 0; i < 4; i++) p.FillCircle(V(-0.3f + i * 0.2f, 0.15f + (i % 2) * 0.03f), 0.1f, Woods.Canopy);
        // An old trunk rising out of the moss, its roots spread.
        Poly(p, Woods.Bark, V(-0.2f, -0.3f), V(0.2f, -0.3f), V(0.08f, -0.18f), V(-0.08f, -0.18f));
        p.Box(V(0, -0.03f), V(0.16f, 0.36f), Woods.Bark, 0.03f);
        p.Line(V(-0.02f, -0.18f), V(0.01f, 0.1f), 0.025f, Woods.BarkDark);
        p.FillRect(V(0, -0.38f), V(0.92f, 0.16f), Woods.Moss);
        p.Line(V(-0.46f, -0.3f), V(0.46f, -0.3f), 0.025f, Ink.Outline);
        foreach (var x in new[] { -0.36f, -0.25f, 0.25f, 0.36f }) p.Disc(V(x, -0.3f), 0.045f, Woods.MossLight, 0.015f);
        p.FillCircle(V(-0.3f, -0.05f), 0.035f, Woods.Firefly);
        p.FillCircle(V(0.3f, 0.02f), 0.03f, Woods.Firefly);
        FaceFrame(p);
    }

    static void DrawMountainFace(IArtPainter p)
    {
        p.FillRect(V(0, 0.23f), V(0.92f, 0.46f), Peaks.SkyTop);
        p.FillRect(V(0, -0.23f), V(0.92f, 0.46f), Color.Lerp(Peaks.SkyTop, Peaks.SkyLow, 0.5f));
        p.FillCircle(V(-0.27f, 0.02f), 0.07f, Peaks.Sun);
        // A far peak behind a near one, both capped with snow.
        Poly(p, Peaks.FarRange, V(0.05f, -0.26f), V(0.44f, -0.26f), V(0.3f, 0.02f));
        // The cap's corners are set by hand close to the far peak's slopes, so the two have to be
        // changed together.
        p.FillPolygon(new[] { V(0.25f, -0.04f), V(0.34f, -0.04f), V(0.3f, 0.02f) }, Peaks.Snow);
        // Follows the far peak so as to hide its left foot: the two overlap between 0.05 and 0.36.
        Poly(p, Peaks.Slate, V(-0.44f, -0.26f), V(0.36f, -0.26f), V(-0.02f, 0.16f));
        Poly(p, Peaks.Snow, V(-0.15f, 0.02f), V(0.1f, 0.03f), V(-0.02f, 0.16f));
        // Slate ground with frost along its lip, under the scroll count.
        p.FillRect(V(0, -0.36f), V(0.92f, 0.2f), Peaks.SlateDark);
        p.FillRect(V(0, -0.265f), V(0.92f, 0.035f), Peaks.SnowShade);
        FaceFrame(p);
    }

    static void DrawLairFace(IArtPainter p)
    {
        p.FillRect(V(0, 0.23f), V(0.92f, 0.46f), Lair.SkyTop);
        p.FillRect(V(0, -0.23f), V(0.92f, 0.46f), Lair.SkyLow);
        // A strip of the halfway colour over the seam at 0, where the two halves of the sky meet,
        // softens the step between them.
        p.FillRect(V(0, 0f), V(0.92f, 0.12f), Color.Lerp(Lair.SkyLow, Lair.SkyTop, 0.5f));
        // The serpent's eye, a slit of black in it, glowing out of the dark.
        p.FillCircle(V(0, -0.04f), 0.22f, Lair.Moon.WithAlpha(0.35f));
        p.Shape(new[] { V(-0.27f, -0.04f), V(-0.12f, 0.06f), V(0.12f, 0.06f), V(0.27f, -0.04f), V(0.12f, -0.14f), V(-0.12f, -0.14f) }, Gold, 0.03f);
        // The slit runs from 0.05 to -0.13 and so stays inside the eye, whose lids are at 0.06 and
        // -0.14.
        p.FillPolygon(new[] { V(0, 0.05f), V(0.035f, -0.04f), V(0, -0.13f), V(-0.035f, -0.04f) }, NinjaBlack);
        // Rock under it, a red seam through the rock.
        p.FillRect(V(0, -0.36f), V(0.92f, 0.2f), Lair.Rock);
        p.Line(V(-0.46f, -0.26f), V(0.46f, -0.26f), 0.025f, Ink.Outline);
        p.Line(V(-0.42f, -0.3f), V(-0.28f, -0.4f), 0.025f, Lair.Seam);
        p.Line(V(0.4f, -0.42f), V(0.3f, -0.32f), 0.02f, Lair.Seam);
        FaceFrame(p);
    }

    // ---- icons -----------------------------------------------------------

    static void DrawLock(IArtPainter p, ArtFrame f) => DrawLock(p, Vector2.Zero, 1f);

    /// <summary>
    /// Offsets, sizes and line width are multiplied by k, so the lock keeps its look at a smaller
    /// size; the locked slot uses 0.75.
    /// </summary>
    static void DrawLock(IArtPainter p, Vector2 at, float k)
    {
        // A full ring, drawn first: the body's top edge at 0.09 hides its lower part and leaves a
        // shackle.
        p.StrokeCircle(at + V(0, 0.12f) * k, 0.22f * k, 0.09f * k, Ink.Outline);
        p.Box(at + V(0, -0.12f) * k, V(0.56f, 0.42f) * k, Gold);
        p.FillCircle(at + V(0, -0.1f) * k, 0.06f * k, Ink.Outline);
    }

    static void DrawScroll(IArtPainter p, ArtFrame f)
    {
        p.Box(V(0, 0), V(0.6f, 0.7f), Paper);
        // The rods follow the sheet and cover its ends: it stops at 0.35, while the rod reaches
        // down to 0.31.
        p.Box(V(0, 0.38f), V(0.78f, 0.14f), Scarf);
        p.Box(V(0, -0.38f), V(0.78f, 0.14f), Scarf);
        p.Line(V(-0.18f, 0.12f), V(0.18f, 0.12f), 0.05f, Ink.Outline);
        p.Line(V(-0.18f, -0.08f), V(0.12f, -0.08f), 0.05f, Ink.Outline);
    }

    static void DrawDiamond(IArtPainter p, ArtFrame f)
        => Poly(p, new Color(0.45f, 0.85f, 1f), V(0, 0.45f), V(0.38f, 0.1f), V(0, -0.45f), V(-0.38f, 0.1f));

    static void DrawGlow(IArtPainter p, ArtFrame f)
    {
        // The radius swings between 0.41 and 0.47, once in about 1.05 units of LocalTime, and the
        // thin inner ring keeps its distance of 0.07.
        float pulse = 0.44f + 0.03f * MathF.Sin(f.LocalTime * 6f);
        p.StrokeCircle(Vector2.Zero, pulse, 0.09f, Gold);
        p.StrokeCircle(Vector2.Zero, pulse - 0.07f, 0.03f, Moon);
    }

    static void DrawGift(IArtPainter p, ArtFrame f)
    {
        p.Box(V(0, -0.1f), V(0.7f, 0.55f), Scarf);
        p.Box(V(0, 0.25f), V(0.8f, 0.18f), Scarf);
        // The ribbon comes after both boxes so that it crosses the lid as well as the body.
        p.FillRect(V(0, 0), V(0.14f, 0.9f), Gold);
        Poly(p, Gold, V(0, 0.34f), V(-0.3f, 0.5f), V(-0.25f, 0.3f));
        Poly(p, Gold, V(0, 0.34f), V(0.3f, 0.5f), V(0.25f, 0.3f));
    }

    static void DrawNode(IArtPainter p, Color c)
    {
        p.Disc(Vector2.Zero, 0.38f, c);
        // Eight corners in turn far from the centre (0.24) and near it (about 0.1) make a
        // four-pointed star. It is the same for bought and unbought nodes, which differ by the
        // disc's colour alone.
        Poly(p, Moon, V(0, 0.24f), V(0.07f, 0.07f), V(0.24f, 0), V(0.07f, -0.07f), V(0, -0.24f), V(-0.07f, -0.07f), V(-0.24f, 0), V(-0.07f, 0.07f));
    }

    static void DrawShieldMark(IArtPainter p, ArtFrame f)
        => Poly(p, Ice, V(0, -0.45f), V(0.38f, -0.1f), V(0.38f, 0.35f), V(0, 0.45f), V(-0.38f, 0.35f), V(-0.38f, -0.1f));

    static void DrawSlotStars(IArtPainter p, int lit)
    {
        p.Box(Vector2.Zero, V(0.9f, 0.9f), Paper);
        // Stars light from the left: lit = 2 gives two gold and one grey, and 0 gives three grey.
        for (int i = 0; i < 3; i++) p.Disc(V(-0.27f + i * 0.27f, -0.25f), 0.1f, i < lit ? Gold : Stone);
    }

    static void DrawLevelFace(IArtPainter p, string stem)
    {
        switch (stem)
        {
            case "Truc": DrawBambooFace(p); break;
            case "Rung": DrawForestFace(p); break;
            case "Nui": DrawMountainFace(p); break;
            // Boss lands here, and so does an unknown stem, which gets the lair's face instead of
            // an error.
            default: DrawLairFace(p); break;
        }
    }

    static void DrawDashIcon(IArtPainter p, ArtFrame f)
    {
        for (int i = 0; i < 3; i++) p.Line(V(-0.45f, 0.2f - i * 0.2f), V(0.05f, 0.2f - i * 0.2f), 0.06f, Ice);
        // A wind of 0 keeps the scarf still. At size 0.35 the figure reaches from -0.41 to about
        // 0.33 and so fits the icon.
        Ninja(p, V(0.2f, -0.2f), 0.35f, 0f);
    }

    static void DrawStarIcon(IArtPainter p, ArtFrame f)
    {
        Poly(p, Stone, V(0, 0.45f), V(0.12f, 0.12f), V(0.45f, 0), V(0.12f, -0.12f), V(0, -0.45f), V(-0.12f, -0.12f), V(-0.45f, 0), V(-0.12f, 0.12f));
        p.Disc(Vector2.Zero, 0.07f, NinjaBlack);
    }

    static void DrawHeartIcon(IArtPainter p, ArtFrame f)
    {
        p.Disc(V(-0.17f, 0.1f), 0.21f, Scarf);
        p.Disc(V(0.17f, 0.1f), 0.21f, Scarf);
        // The triangle's top edge at 0.03 cuts across both discs, so the three shapes join into
        // one heart.
        Poly(p, Scarf, V(-0.37f, 0.03f), V(0.37f, 0.03f), V(0, -0.42f));
    }

    static void DrawStumpIcon(IArtPainter p, ArtFrame f) => DrawGocCay(p, 0.45f);
}
