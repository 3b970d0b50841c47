/*
 * Registers the pictures the ninja can turn into and builds each from simple shapes.
 * RegisterDisguises gives Disguise a name, a draw function and the y of that drawing's lowest
 * point; Disguise wraps the painter so the small drawing is enlarged and set down on the ground
 * line. The draw functions work in their own units around (0, 0), so moving a lowest edge means
 * changing the matching number in RegisterDisguises too. Later shapes cover earlier ones, and only
 * the two lanterns change with time.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The disguise sprites, registered under their item names; each fits the ninja's size.</summary>
public static partial class FrontEndArt
{
    /// <summary>Disguises take the ninja's place in a level, so they share the stump's size.</summary>
    static readonly Vector2 DisguiseSize = new(1.6f, 1.8f);
    const float DisguiseScale = 1.4f;

    /// <summary>
    /// The Has check sees only what is registered before this call, so the ninja's own stump must
    /// be in the registry by then to be kept. The -0.55 is the negated size passed to DrawGocCay,
    /// whose base lies at -s.
    /// </summary>
    static void RegisterDisguises(ArtRegistry art)
    {
        // The stump comes with the ninja's own art when that is registered; keep one look for it.
        if (!art.Has("bienhinh_goccay")) Disguise(art, "bienhinh_goccay", -0.55f, (p, f) => DrawGocCay(p, 0.55f));
        Disguise(art, "bienhinh_bingo", -0.42f, (p, f) => DrawPumpkin(p, false, f.LocalTime));
        Disguise(art, "bienhinh_bingo2", -0.42f, (p, f) => DrawPumpkin(p, true, f.LocalTime));
        Disguise(art, "bienhinh_thunggo", -0.5f, DrawCrate);
        Disguise(art, "bienhinh_chumsu", -0.54f, DrawJar);
        Disguise(art, "bienhinh_dacuc", -0.45f, DrawBoulder);
        Disguise(art, "bienhinh_denda", -0.49f, DrawStoneLantern);
    }

    /// <summary>Where the ninja's feet are in his sprite: every disguise stands on the same ground.</summary>
    const float Feet = -0.88f;

    /// <summary>Registers a disguise drawn around its own centre with its lowest point at <paramref name="bottom"/>.</summary>
    static void Disguise(ArtRegistry art, string name, float bottom, Action<IArtPainter, ArtFrame> draw)
    {
        // Scaling moves the lowest point to bottom * DisguiseScale, and the shift covers the rest
        // of the way to Feet. For the crate it is -0.88 + 0.5 * 1.4 = -0.18, so its base lands at
        // -0.7 - 0.18 = -0.88.
        var shift = new Vector2(0f, Feet - bottom * DisguiseScale);
        art.Register(name, DisguiseSize, (p, f) => draw(new ScaledPainter(p, DisguiseScale, shift), f));
    }

    static void DrawGocCay(IArtPainter p, float s)
    {
        Poly(p, Wood, V(-0.8f * s, -1f * s), V(0.8f * s, -1f * s), V(0.6f * s, 0.5f * s), V(-0.6f * s, 0.5f * s));
        Poly(p, Wood, V(-0.8f * s, -1f * s), V(-1.0f * s, -1f * s), V(-0.6f * s, -0.5f * s));
        p.FillCircle(V(0, 0.5f * s), 0.6f * s, Paper);
        p.StrokeCircle(V(0, 0.5f * s), 0.6f * s, Ink.Width, Ink.Outline);
        p.StrokeCircle(V(0, 0.5f * s), 0.35f * s, 0.03f, Wood);
        Poly(p, Bamboo, V(0.4f * s, 0.2f * s), V(0.9f * s, 0.7f * s), V(0.5f * s, 0.6f * s));
    }

    static void DrawPumpkin(IArtPainter p, bool lantern, float t)
    {
        var body = new Color(0.95f, 0.55f, 0.12f);
        p.Disc(V(-0.22f, -0.05f), 0.36f, body);
        p.Disc(V(0.22f, -0.05f), 0.36f, body);
        p.Disc(V(0, -0.02f), 0.4f, body);
        p.Box(V(0, 0.43f), V(0.1f, 0.18f), BambooDark);
        if (!lantern) { p.Line(V(0, 0.35f), V(0, -0.4f), 0.03f, Ink.Outline); return; }
        // The sine is brought from -1..1 into 0..1, so the glow swings from Gold to Moon and back
        // about every 1.26 seconds.
        var glow = Color.Lerp(Gold, Moon, 0.5f + 0.5f * MathF.Sin(t * 5f));
        Poly(p, glow, V(-0.25f, 0.1f), V(-0.1f, 0.1f), V(-0.17f, 0.25f));
        Poly(p, glow, V(0.1f, 0.1f), V(0.25f, 0.1f), V(0.17f, 0.25f));
        Poly(p, glow, V(-0.25f, -0.15f), V(0.25f, -0.15f), V(0.15f, -0.27f), V(-0.15f, -0.27f));
    }

    static void DrawCrate(IArtPainter p, ArtFrame f)
    {
        p.Box(V(0, -0.05f), V(0.95f, 0.9f), Wood);
        p.Line(V(-0.45f, -0.48f), V(0.45f, 0.38f), 0.07f, Ink.Outline);
        p.Line(V(-0.45f, 0.0f), V(0.45f, 0.0f), 0.04f, Ink.Outline);
    }

    static void DrawJar(IArtPainter p, ArtFrame f)
    {
        var clay = new Color(0.70f, 0.42f, 0.30f);
        p.Disc(V(0, -0.12f), 0.42f, clay);
        // The neck starts at 0.26, below the belly's top at 0.30, so no gap shows between them.
        p.Box(V(0, 0.36f), V(0.36f, 0.2f), clay);
        p.Box(V(0, 0.48f), V(0.46f, 0.08f), clay);
        p.Line(V(-0.38f, -0.05f), V(0.38f, -0.05f), 0.05f, Paper);
    }

    static void DrawBoulder(IArtPainter p, ArtFrame f)
    {
        Poly(p, Stone, V(-0.5f, -0.45f), V(0.52f, -0.45f), V(0.45f, 0.1f), V(0.15f, 0.42f), V(-0.3f, 0.35f), V(-0.52f, 0f));
        p.Line(V(-0.1f, 0.2f), V(0.15f, -0.05f), 0.03f, Ink.Outline);
        Poly(p, Bamboo, V(-0.5f, -0.45f), V(-0.2f, -0.45f), V(-0.35f, -0.3f));
    }

    static void DrawStoneLantern(IArtPainter p, ArtFrame f)
    {
        p.Box(V(0, -0.42f), V(0.6f, 0.14f), Stone);
        p.Box(V(0, -0.2f), V(0.2f, 0.32f), Stone);
        p.Box(V(0, 0.08f), V(0.46f, 0.26f), Stone);
        // Drawn after the housing it is centred on, or the stone would hide the light.
        p.FillRect(V(0, 0.08f), V(0.18f, 0.14f), Color.Lerp(Fire, Gold, 0.5f + 0.5f * MathF.Sin(f.LocalTime * 4f)));
        Poly(p, Stone, V(-0.42f, 0.21f), V(0.42f, 0.21f), V(0, 0.5f));
    }
}
