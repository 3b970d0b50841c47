using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The front end's sprites: title and story panels, menu icons, level faces, upgrade nodes and the
/// disguises. Flat shapes with a dark ink outline; the ninja is black with a red scarf.
/// </summary>
public static partial class FrontEndArt
{
    public const string Title = "fe_title", MenuBack = "fe_menu_back", Lock = "fe_lock", Scroll = "fe_scroll",
        Coin = "fe_coin", Diamond = "fe_diamond", Glow = "fe_glow", Gift = "fe_gift", NodeOn = "fe_node_on",
        NodeOff = "fe_node_off", Marker = "fe_marker", ShieldMark = "fe_shield_mark", Board = "fe_board",
        SlotLock = "fe_slot_lock", Loading = "fe_loading", Heart = "fe_heart", Shuriken = "fe_shuriken";

    /// <summary>Level faces per chapter stem.</summary>
    public static string LevelFace(string stem) => "fe_level_" + stem.ToLowerInvariant();
    public static readonly string[] Chapters = { "Truc", "Rung", "Nui", "Boss" };

    public static readonly string[] SlotStars = { "fe_slot_star0", "fe_slot_star1", "fe_slot_star2", "fe_slot_star3" };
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
            int lit = i;
            art.Register(SlotStars[i], new Vector2(1, 1), (p, f) => DrawSlotStars(p, lit));
        }
        foreach (var stem in Chapters)
        {
            var s = stem;
            art.Register(LevelFace(s), new Vector2(1, 1), (p, f) => DrawLevelFace(p, s));
        }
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
        float d = facingRight ? 1f : -1f;
        Vector2 P(float x, float y) => at + new Vector2(x * d, y) * size;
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
        for (float y = bottom + 0.9f; y < top; y += 0.9f) p.Line(new Vector2(x - w / 2f, y), new Vector2(x + w / 2f, y), 0.05f, Ink.Outline);
        // Leaves lean toward the middle of the picture so they stay inside it.
        float d = x > 0f ? -1f : 1f;
        Poly(p, c, V(x, top - 0.5f), V(x + 0.9f * d, top - 0.2f), V(x + 0.2f * d, top - 0.7f));
    }

    static void Mountains(IArtPainter p, Color body, Color cap, float baseY, float scale)
    {
        Poly(p, body, V(-8, baseY), V(-4.5f, baseY + 3.2f * scale), V(-1, baseY));
        Poly(p, body, V(-2.5f, baseY), V(1.5f, baseY + 4f * scale), V(5.5f, baseY));
        Poly(p, body, V(3.5f, baseY), V(6.5f, baseY + 2.6f * scale), V(8, baseY));
        Poly(p, cap, V(0.6f, baseY + 3.1f * scale), V(1.5f, baseY + 4f * scale), V(2.4f, baseY + 3.1f * scale));
        Poly(p, cap, V(-5.2f, baseY + 2.5f * scale), V(-4.5f, baseY + 3.2f * scale), V(-3.8f, baseY + 2.5f * scale));
    }

    static void Sky(IArtPainter p, Color top, Color bottom)
    {
        for (int i = 0; i < 6; i++)
        {
            var c = Color.Lerp(top, bottom, i / 5f);
            p.FillRect(new Vector2(0, 4.5f - 0.75f - i * 1.5f), new Vector2(16, 1.55f), c);
        }
    }

    static void Frame(IArtPainter p) => p.StrokePolygon(new[] { V(-8, -4.5f), V(8, -4.5f), V(8, 4.5f), V(-8, 4.5f) }, 0.14f, Ink.Outline);

    static void Ground(IArtPainter p, Color c, float y) => p.Box(new Vector2(0, (y - 4.5f) / 2f), new Vector2(16f, y + 4.5f), c, 0.08f);

    static void House(IArtPainter p, Vector2 at, float s, Color wall, Color roof)
    {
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
        for (int i = 0; i < 7; i++) BambooStalk(p, -7.4f + i * 0.7f, -4.5f, 2.5f + (i % 3) * 0.6f, 0.28f, i % 2 == 0 ? Bamboo : BambooDark);
        for (int i = 0; i < 5; i++) BambooStalk(p, 5.2f + i * 0.7f, -4.5f, 1.5f + (i % 2) * 0.8f, 0.28f, i % 2 == 0 ? BambooDark : Bamboo);
        Ground(p, Forest, -3f);
        Ninja(p, V(0.3f, -2.4f + 0.08f * MathF.Sin(f.LocalTime * 2f)), 1.5f, f.LocalTime);
        Frame(p);
    }

    static void DrawMenuBack(IArtPainter p, ArtFrame f)
    {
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
        float a = f.LocalTime * 4f;
        p.Disc(V(MathF.Cos(a) * 2.5f, -2.8f + MathF.Sin(a) * 0.1f), 0.15f, Scarf);
    }

    // ---- icons -----------------------------------------------------------

    static void DrawLock(IArtPainter p, ArtFrame f) => DrawLock(p, Vector2.Zero, 1f);

    static void DrawLock(IArtPainter p, Vector2 at, float k)
    {
        p.StrokeCircle(at + V(0, 0.12f) * k, 0.22f * k, 0.09f * k, Ink.Outline);
        p.Box(at + V(0, -0.12f) * k, V(0.56f, 0.42f) * k, Gold);
        p.FillCircle(at + V(0, -0.1f) * k, 0.06f * k, Ink.Outline);
    }

    static void DrawScroll(IArtPainter p, ArtFrame f)
    {
        p.Box(V(0, 0), V(0.6f, 0.7f), Paper);
        p.Box(V(0, 0.38f), V(0.78f, 0.14f), Scarf);
        p.Box(V(0, -0.38f), V(0.78f, 0.14f), Scarf);
        p.Line(V(-0.18f, 0.12f), V(0.18f, 0.12f), 0.05f, Ink.Outline);
        p.Line(V(-0.18f, -0.08f), V(0.12f, -0.08f), 0.05f, Ink.Outline);
    }

    static void DrawDiamond(IArtPainter p, ArtFrame f)
        => Poly(p, new Color(0.45f, 0.85f, 1f), V(0, 0.45f), V(0.38f, 0.1f), V(0, -0.45f), V(-0.38f, 0.1f));

    static void DrawGlow(IArtPainter p, ArtFrame f)
    {
        float pulse = 0.44f + 0.03f * MathF.Sin(f.LocalTime * 6f);
        p.StrokeCircle(Vector2.Zero, pulse, 0.09f, Gold);
        p.StrokeCircle(Vector2.Zero, pulse - 0.07f, 0.03f, Moon);
    }

    static void DrawGift(IArtPainter p, ArtFrame f)
    {
        p.Box(V(0, -0.1f), V(0.7f, 0.55f), Scarf);
        p.Box(V(0, 0.25f), V(0.8f, 0.18f), Scarf);
        p.FillRect(V(0, 0), V(0.14f, 0.9f), Gold);
        Poly(p, Gold, V(0, 0.34f), V(-0.3f, 0.5f), V(-0.25f, 0.3f));
        Poly(p, Gold, V(0, 0.34f), V(0.3f, 0.5f), V(0.25f, 0.3f));
    }

    static void DrawNode(IArtPainter p, Color c)
    {
        p.Disc(Vector2.Zero, 0.38f, c);
        Poly(p, Moon, V(0, 0.24f), V(0.07f, 0.07f), V(0.24f, 0), V(0.07f, -0.07f), V(0, -0.24f), V(-0.07f, -0.07f), V(-0.24f, 0), V(-0.07f, 0.07f));
    }

    static void DrawShieldMark(IArtPainter p, ArtFrame f)
        => Poly(p, Ice, V(0, -0.45f), V(0.38f, -0.1f), V(0.38f, 0.35f), V(0, 0.45f), V(-0.38f, 0.35f), V(-0.38f, -0.1f));

    static void DrawSlotStars(IArtPainter p, int lit)
    {
        p.Box(Vector2.Zero, V(0.9f, 0.9f), Paper);
        for (int i = 0; i < 3; i++) p.Disc(V(-0.27f + i * 0.27f, -0.25f), 0.1f, i < lit ? Gold : Stone);
    }

    static void DrawLevelFace(IArtPainter p, string stem)
    {
        var (back, fore) = stem switch
        {
            "Truc" => (Bamboo, BambooDark),
            "Rung" => (Forest, new Color(0.25f, 0.5f, 0.3f)),
            "Nui" => (Ice, Snow),
            _ => (Arena, NinjaBlack),
        };
        p.Box(Vector2.Zero, V(0.92f, 0.92f), back, 0.06f);
        if (stem == "Nui") Poly(p, fore, V(-0.4f, -0.4f), V(0, 0.2f), V(0.4f, -0.4f));
        else if (stem == "Boss") p.StrokeCircle(V(0, -0.05f), 0.28f, 0.1f, Scarf);
        else for (int i = 0; i < 3; i++) p.FillRect(V(-0.28f + i * 0.28f, -0.05f), V(0.1f, 0.75f), fore);
    }

    static void DrawDashIcon(IArtPainter p, ArtFrame f)
    {
        for (int i = 0; i < 3; i++) p.Line(V(-0.45f, 0.2f - i * 0.2f), V(0.05f, 0.2f - i * 0.2f), 0.06f, Ice);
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
        Poly(p, Scarf, V(-0.37f, 0.03f), V(0.37f, 0.03f), V(0, -0.42f));
    }

    static void DrawStumpIcon(IArtPainter p, ArtFrame f) => DrawGocCay(p, 0.45f);
}
