/*
 * Paints the boss arena with plain shapes: tiles, sky layers, moon and flag pole. Register hands
 * the drawing methods to LevelArt under one look name, and each method paints when it is called
 * with a painter. Positions come from constants and loop indices, not from random numbers, so a
 * layer comes out the same each time. Later shapes cover earlier ones, so the order of calls
 * inside a method is part of the picture.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The boss arena's look: black rock under glowing red seams, and six layers of a blood-red night.</summary>
public static class BossArenaArt
{
    public const string Look = "Boss";

    /// <summary>The night's top band: the colour past the top of the sky picture.</summary>
    public static readonly Color Beyond = new(0.12f, 0.02f, 0.04f);

    static readonly Color Rock = new(0.12f, 0.08f, 0.09f);
    static readonly Color RockDark = new(0.06f, 0.04f, 0.05f);
    static readonly Color Seam = new(0.85f, 0.16f, 0.1f);
    static readonly Color Ash = new(0.28f, 0.2f, 0.2f);

    /// <summary>
    /// The layer painters measure from the centre: -L.X / 2 is the left edge and -L.Y / 2 the
    /// bottom.
    /// </summary>
    static Vector2 L => LevelArt.LayerSize;

    public static void Register(ArtRegistry art)
    {
        // Arguments go by position: four tile painters, then six layers starting with the sky. The
        // lambdas fix the arguments of Crags, which is used twice: five peaks 3 to 7 high, then
        // seven darker ones 1.5 to 4 high.
        LevelArt.RegisterLook(art, Look,
            Ground, Crust, Slab, Ceiling,
            Sky,
            p => Crags(p, new Color(0.22f, 0.04f, 0.06f), 3f, 7f, 5),
            Pagodas,
            p => Crags(p, new Color(0.1f, 0.03f, 0.04f), 1.5f, 4f, 7),
            DeadTrees,
            Embers);
        // The 6.6 by 4.2 size matches what Moon draws: a halo of radius 2.1, and a cloud bar whose
        // left end is at -0.8 - 2.5 = -3.3.
        LevelArt.RegisterSkyBody(art, Look, new Vector2(4f, 4.2f), new Vector2(6.6f, 4.2f), Moon);
        LevelArt.RegisterFlag(art, Look, IronPole);
    }

    // The arena's checkpoint flag stands on a rod of black iron with a seam glowing down it.
    static void IronPole(IArtPainter p, Vector2 at, Vector2 size)
    {
        p.Box(at, size, RockDark, 0.035f);
        p.Line(at + new Vector2(0.01f, -1.0f), at + new Vector2(0.01f, 0.9f), 0.025f, Seam.WithAlpha(0.75f));
        // i takes only -1 and 1, giving one band above the middle and one below.
        for (int i = -1; i <= 1; i += 2)
            p.Box(at + new Vector2(0f, i * 0.55f), new Vector2(size.X + 0.05f, 0.08f), Ash, 0.025f);
        p.Box(at + new Vector2(0f, -1.2f), new Vector2(0.24f, 0.12f), Ash, 0.03f);
    }

    static void Ground(IArtPainter p)
    {
        p.Box(Vector2.Zero, Vector2.One, Rock, 0.03f);
        // This line and the next share the point (0.1, -0.05), so they read as one bent crack that
        // dims along its way.
        p.Line(new Vector2(-0.4f, 0.2f), new Vector2(0.1f, -0.05f), 0.05f, Seam.WithAlpha(0.7f));
        p.Line(new Vector2(0.1f, -0.05f), new Vector2(0.35f, -0.35f), 0.04f, Seam.WithAlpha(0.5f));
        p.FillCircle(new Vector2(0.25f, 0.25f), 0.07f, RockDark);
    }

    static void Crust(IArtPainter p)
    {
        p.Box(new Vector2(0, -0.05f), new Vector2(1, 0.2f), Ash, 0.03f);
        p.FillRect(new Vector2(-0.2f, -0.04f), new Vector2(0.3f, 0.05f), Seam);
        p.FillRect(new Vector2(0.3f, -0.08f), new Vector2(0.15f, 0.04f), Seam.WithAlpha(0.7f));
    }

    static void Slab(IArtPainter p)
    {
        p.Box(Vector2.Zero, new Vector2(1, 0.34f), Ash, 0.04f);
        p.Line(new Vector2(-0.4f, 0f), new Vector2(0.3f, 0f), 0.04f, Seam);
    }

    static void Ceiling(IArtPainter p)
    {
        p.Box(Vector2.Zero, Vector2.One, RockDark, 0.03f);
        Span<Vector2> drip = stackalloc Vector2[3];
        drip[0] = new(-0.3f, -0.5f); drip[1] = new(-0.1f, -0.5f); drip[2] = new(-0.2f, -0.3f);
        p.FillPolygon(drip, Seam);
    }

    static void Sky(IArtPainter p)
    {
        var top = Beyond;
        var bottom = new Color(0.62f, 0.1f, 0.08f);
        // Lerp gives the bottom colour at t = 0 and Beyond at t = 1, so the gradient runs into the
        // colour used above the picture.
        LevelArt.SkyBands(p, t => Color.Lerp(bottom, top, t));
    }

    // A red moon with a black cloud across it.
    static void Moon(IArtPainter p)
    {
        // The halo goes first; the smaller disc then covers its middle and leaves a glow 0.5 wide.
        p.FillCircle(Vector2.Zero, 2.1f, new Color(0.95f, 0.3f, 0.2f, 0.35f));
        p.FillCircle(Vector2.Zero, 1.6f, new Color(0.92f, 0.32f, 0.22f));
        p.FillRect(new Vector2(-0.8f, -0.4f), new Vector2(5f, 0.35f), Beyond);
        p.FillRect(new Vector2(1f, 0.4f), new Vector2(3f, 0.25f), Beyond);
    }

    static void Crags(IArtPainter p, Color colour, float minH, float maxH, int count)
    {
        Span<Vector2> peak = stackalloc Vector2[4];
        float step = L.X / count;
        for (int i = 0; i < count; i++)
        {
            float x = -L.X / 2 + step * (i + 0.5f);
            // The remainder shuffles the heights without randomness: i = 0 to 4 gives 0, 2, 4, 1,
            // 3, so a range of 3 to 7 yields 3, 5, 7, 4, 6. Dividing by 4f keeps the fraction.
            float h = minH + (maxH - minH) * (((i * 7) % 5) / 4f);
            // Each base is 1.6 steps wide, so neighbours overlap and leave no gap between peaks.
            peak[0] = new(x - step * 0.8f, -3f); peak[1] = new(x + step * 0.8f, -3f);
            peak[2] = new(x + step * 0.15f, -3f + h); peak[3] = new(x - step * 0.2f, -3f + h * 0.85f);
            p.FillPolygon(peak, colour);
            p.Line(peak[0], peak[3], 0.05f, Ink.Outline);
            p.Line(peak[3], peak[2], 0.05f, Ink.Outline);
            p.Line(peak[2], peak[1], 0.05f, Ink.Outline);
        }
        // Fills y from -8 to -3, meeting the peaks' bases, which are left without an outline so
        // that no line shows at the join.
        p.FillRect(new Vector2(0, -5.5f), new Vector2(L.X, 5f), colour);
    }

    static void Pagodas(IArtPainter p)
    {
        var c = new Color(0.08f, 0.02f, 0.03f);
        Span<Vector2> roof = stackalloc Vector2[4];
        for (int i = 0; i < 3; i++)
        {
            float x = -8f + i * 8f, baseY = -2.5f;
            // The middle pagoda gets four floors, the outer two get three.
            for (int floor = 0; floor < 3 + i % 2; floor++)
            {
                // w is half the width of the eaves and shrinks by 0.45 per floor. Wall (0.8) and
                // roof (0.4) add up to the 1.2 step, so floors stack without gaps.
                float w = 2.4f - floor * 0.45f, y = baseY + floor * 1.2f;
                p.FillRect(new Vector2(x, y + 0.4f), new Vector2(w * 0.6f, 0.8f), c);
                roof[0] = new(x - w, y + 0.8f); roof[1] = new(x + w, y + 0.8f); roof[2] = new(x + w * 0.6f, y + 1.2f); roof[3] = new(x - w * 0.6f, y + 1.2f);
                p.FillPolygon(roof, c);
            }
            // The base ends at baseY, where the first floor starts. The window comes last, or the
            // second floor's wall would hide it.
            p.FillRect(new Vector2(x, baseY - 3f), new Vector2(1.6f, 6f), c);
            // A lit window.
            p.FillRect(new Vector2(x, baseY + 1.6f), new Vector2(0.3f, 0.3f), new Color(1f, 0.5f, 0.2f));
        }
    }

    static void DeadTrees(IArtPainter p)
    {
        var c = new Color(0.04f, 0.01f, 0.02f);
        for (int i = 0; i < 4; i++)
        {
            // The odd-index shift breaks the even spacing: x is -9, -1.7, 3 and 10.3.
            float x = -9f + i * 6f + (i % 2) * 1.3f, bottom = -L.Y / 2;
            var top = new Vector2(x + 0.4f, bottom + 6f + (i % 3));
            p.Line(new Vector2(x, bottom), top, 0.45f, c);
            p.Line(top + new Vector2(-0.3f, -1.2f), top + new Vector2(-1.8f, 0.4f), 0.18f, c);
            p.Line(top + new Vector2(0f, -0.6f), top + new Vector2(1.5f, 0.9f), 0.15f, c);
            p.Line(top + new Vector2(-1.2f, -0.1f), top + new Vector2(-1.5f, 0.9f), 0.1f, c);
        }
    }

    static void Embers(IArtPainter p)
    {
        for (int i = 0; i < 14; i++)
        {
            // Remainders scatter the embers: i = 1 lands 13.5 across and 8.7 up from the lower
            // left corner. Over these 14 indices no column or row repeats.
            float x = -L.X / 2 + (i * 37 % 24) + 0.5f, y = -L.Y / 2 + (i * 53 % 15) + 0.7f;
            p.FillCircle(new Vector2(x, y), 0.06f + (i % 3) * 0.03f, new Color(1f, 0.45f + (i % 2) * 0.2f, 0.15f, 0.75f));
        }
    }
}
