/*
 * Draws the story pictures and ties each to its panel name. RegisterStory passes the draw
 * functions to the registry, which calls them later with a painter and a frame. Each one paints
 * from back to front, starting with the sky and ending with Frame, so the order of calls decides
 * what covers what. Positions are in panel units with (0, 0) in the middle, so x runs from -8 to 8
 * and y from -4.5 to 4.5. Movement comes from f.LocalTime alone; nothing is stored between frames.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The story panels: the opening in five pictures, the ending in four.</summary>
public static partial class FrontEndArt
{
    /// <summary>
    /// The index ties a picture to its place in the story, so reordering either name array changes
    /// which picture a name shows. OpeningPanels needs at least five names and EndingPanels four,
    /// or the indexing throws.
    /// </summary>
    static void RegisterStory(ArtRegistry art)
    {
        var size = new Vector2(16, 9);
        art.Register(OpeningPanels[0], size, DrawVillage);
        art.Register(OpeningPanels[1], size, DrawRaid);
        art.Register(OpeningPanels[2], size, DrawSerpentShadow);
        art.Register(OpeningPanels[3], size, DrawVow);
        art.Register(OpeningPanels[4], size, DrawLeap);
        art.Register(EndingPanels[0], size, DrawSerpentFalls);
        art.Register(EndingPanels[1], size, DrawSunrise);
        art.Register(EndingPanels[2], size, DrawRebuilt);
        art.Register(EndingPanels[3], size, DrawTheEnd);
    }

    static void DrawVillage(IArtPainter p, ArtFrame f)
    {
        Sky(p, new Color(0.25f, 0.22f, 0.42f), Dusk);
        p.Disc(V(-5f, 2.6f), 0.9f, Moon);
        Mountains(p, new Color(0.32f, 0.30f, 0.45f), Snow, -1.2f, 0.9f);
        // The remainder of i by 3 varies the height value through 2, 2.7 and 3.4, then repeats, so
        // the grove has no flat top.
        for (int i = 0; i < 6; i++) BambooStalk(p, 4.6f + i * 0.6f, -4.5f, 2f + (i % 3) * 0.7f, 0.26f, i % 2 == 0 ? Bamboo : BambooDark);
        Ground(p, new Color(0.42f, 0.55f, 0.30f), -2.6f);
        House(p, V(-5.5f, -2.6f), 1.1f, Paper, Wood);
        House(p, V(-2.6f, -2.6f), 1.3f, Paper, Scarf);
        Ninja(p, V(1.2f, -2f), 0.9f, f.LocalTime);
        // The old master: grey robe and a staff.
        p.Shape(new[] { V(2.6f, -2.6f), V(3.5f, -2.6f), V(3.3f, -1.4f), V(2.8f, -1.4f) }, Stone);
        p.Disc(V(3.05f, -1.1f), 0.3f, Skin);
        p.Line(V(3.6f, -2.6f), V(3.8f, -0.7f), 0.08f, Wood);
        Frame(p);
    }

    static void DrawRaid(IArtPainter p, ArtFrame f)
    {
        Sky(p, new Color(0.25f, 0.05f, 0.05f), Fire);
        Mountains(p, new Color(0.20f, 0.08f, 0.08f), new Color(0.5f, 0.3f, 0.3f), -1.2f, 0.9f);
        Ground(p, new Color(0.25f, 0.18f, 0.12f), -2.6f);
        House(p, V(-5f, -2.6f), 1.3f, Paper, Wood);
        for (int i = 0; i < 4; i++)
        {
            // Adding i shifts each flame's phase so they don't flicker together. Only the tip
            // moves, between 0.7 and 1.1; the bases stay put and meet edge to edge, 0.8 apart.
            float flick = 0.2f * MathF.Sin(f.LocalTime * 8f + i);
            Poly(p, Fire, V(-6.2f + i * 0.8f, -0.4f), V(-5.8f + i * 0.8f, 0.9f + flick), V(-5.4f + i * 0.8f, -0.4f));
        }
        for (int i = 0; i < 4; i++) Soldier(p, V(-0.5f + i * 1.7f, -2f), 0.9f, i % 2 == 0, f.LocalTime + i);
        Frame(p);
    }

    /// <summary>
    /// Draws a serpent facing right, with its body trailing left and downward from head. All
    /// offsets and radii scale with s, and t drives only the wave of the body, so the jaw, eye and
    /// fang stay fixed at head.
    /// </summary>
    static void Serpent(IArtPainter p, Vector2 head, float s, Color body, float t)
    {
        // Runs from tail to head so that thicker discs overlap thinner ones. At i = 12 the disc is
        // 6 * s left of the head with radius 0.3 * s; at i = 0 the radius is 0.6 * s.
        for (int i = 12; i >= 0; i--)
        {
            var c = head + new Vector2(-i * 0.5f * s, MathF.Sin(t * 2f + i * 0.55f) * 0.5f * s - i * 0.18f * s);
            p.Disc(c, (0.6f - i * 0.025f) * s, body);
        }
        p.Shape(new[] { head + V(0.2f, 0.4f) * s, head + V(1.4f, 0.1f) * s, head + V(1.3f, -0.35f) * s, head + V(0.1f, -0.45f) * s }, body);
        p.FillCircle(head + V(0.6f, 0.1f) * s, 0.12f * s, Gold);
        Poly(p, Snow, head + V(1.0f, -0.3f) * s, head + V(1.15f, -0.3f) * s, head + V(1.08f, -0.6f) * s);
    }

    static void DrawSerpentShadow(IArtPainter p, ArtFrame f)
    {
        Sky(p, NinjaBlack, new Color(0.35f, 0.12f, 0.18f));
        Mountains(p, new Color(0.15f, 0.12f, 0.2f), Stone, -1.8f, 1.1f);
        Serpent(p, V(3f, 2f), 1.1f, new Color(0.28f, 0.10f, 0.32f), f.LocalTime);
        Ground(p, new Color(0.18f, 0.15f, 0.12f), -3f);
        // The master has fallen; the ninja kneels beside him.
        p.Shape(new[] { V(-3.2f, -3f), V(-1.4f, -3f), V(-1.4f, -2.6f), V(-3.2f, -2.6f) }, Stone);
        p.Disc(V(-3.4f, -2.75f), 0.28f, Skin);
        Ninja(p, V(-0.6f, -2.55f), 0.8f, f.LocalTime, facingRight: false);
        Frame(p);
    }

    static void DrawVow(IArtPainter p, ArtFrame f)
    {
        Sky(p, Night, new Color(0.25f, 0.25f, 0.45f));
        p.Disc(V(0, 0.8f), 3.2f, Moon);
        Ninja(p, V(0, -2.6f), 2.6f, f.LocalTime);
        // These stalks stand at x -7.3 to -5.2 and the next row at 5.2 to 7.3, a mirrored pair
        // that leaves the moon and ninja clear.
        for (int i = 0; i < 4; i++) BambooStalk(p, -7.3f + i * 0.7f, -4.5f, 4.5f, 0.3f, BambooDark);
        for (int i = 0; i < 4; i++) BambooStalk(p, 5.2f + i * 0.7f, -4.5f, 4.5f, 0.3f, BambooDark);
        Frame(p);
    }

    static void DrawLeap(IArtPainter p, ArtFrame f)
    {
        Sky(p, new Color(0.45f, 0.65f, 0.75f), new Color(0.85f, 0.9f, 0.75f));
        for (int i = 0; i < 12; i++) BambooStalk(p, -7.6f + i * 1.35f, -4.5f, 4.5f, 0.32f, i % 2 == 0 ? Bamboo : BambooDark);
        Ground(p, Forest, -3.3f);
        // The remainder by 1 turns time into a repeating 0..1 ramp, so the ninja crosses from -4
        // to 4 in four seconds and starts again at the left. At 3 seconds x is -4 + 8 * 0.75 = 2.
        float x = -4f + 8f * ((f.LocalTime * 0.25f) % 1f);
        // The streaks take their x from the ninja and so stay behind him, but their heights ignore
        // his bobbing.
        for (int i = 0; i < 4; i++) p.Line(V(x - 1.8f, 0.6f - i * 0.35f), V(x - 0.7f, 0.6f - i * 0.35f), 0.06f, Snow);
        Ninja(p, V(x, -0.2f + 0.5f * MathF.Sin(f.LocalTime * 3f)), 1.2f, f.LocalTime);
        Frame(p);
    }

    static void DrawSerpentFalls(IArtPainter p, ArtFrame f)
    {
        Sky(p, NinjaBlack, Arena);
        Ground(p, new Color(0.22f, 0.05f, 0.05f), -3f);
        // A constant time of 0 keeps the serpent still, though the i term in its wave still leaves
        // the body curved.
        Serpent(p, V(2.5f, -2.2f), 1f, new Color(0.25f, 0.25f, 0.28f), 0f);
        for (int i = 0; i < 6; i++) p.Disc(V(-2f + i * 1.3f, 1f + MathF.Sin(f.LocalTime * 2f + i)), 0.15f, Moon);
        Ninja(p, V(-4.5f, -2.4f), 1.2f, f.LocalTime);
        Frame(p);
    }

    static void DrawSunrise(IArtPainter p, ArtFrame f)
    {
        Sky(p, new Color(0.35f, 0.55f, 0.85f), new Color(1f, 0.75f, 0.45f));
        // The sun climbs from -1.2 to -0.6 during the first three seconds, then Min holds it
        // there. Ground and mountains are painted afterwards so that it rises from behind them.
        p.Disc(V(0, -1.2f + 0.2f * MathF.Min(f.LocalTime, 3f)), 1.8f, Gold);
        Ground(p, Snow, -3f);
        Mountains(p, Ice, Snow, -3f, 1.4f);
        Ninja(p, V(1.5f, 2.2f), 0.6f, f.LocalTime);
        Frame(p);
    }

    static void DrawRebuilt(IArtPainter p, ArtFrame f)
    {
        Sky(p, new Color(0.55f, 0.78f, 0.92f), new Color(0.85f, 0.92f, 0.80f));
        Mountains(p, new Color(0.45f, 0.6f, 0.55f), Snow, -1.2f, 0.9f);
        Ground(p, new Color(0.45f, 0.65f, 0.32f), -2.6f);
        House(p, V(-5.5f, -2.6f), 1.2f, Paper, Wood);
        House(p, V(-2.5f, -2.6f), 1.4f, Paper, Scarf);
        House(p, V(4.8f, -2.6f), 1.2f, Paper, Wood);
        for (int i = 0; i < 5; i++)
        {
            var at = V(-6f + i * 3f, 2.8f);
            p.Line(at + V(0, 0.4f), at + V(0, 0.9f), 0.03f, Ink.Outline);
            // Only the lantern bobs, by 0.1 either way and out of step with its neighbours; its
            // string is drawn without the time term.
            p.Disc(at + V(0, 0.1f * MathF.Sin(f.LocalTime * 2f + i)), 0.3f, Scarf);
        }
        Ninja(p, V(1.3f, -2f), 0.9f, f.LocalTime);
        Frame(p);
    }

    static void DrawTheEnd(IArtPainter p, ArtFrame f)
    {
        Sky(p, Night, new Color(0.3f, 0.2f, 0.4f));
        p.Disc(V(0, 1.2f), 2.4f, Moon);
        // The remainder by 2 alternates the height value between 3 and 4.
        for (int i = 0; i < 5; i++) BambooStalk(p, -7.4f + i * 0.7f, -4.5f, 3f + (i % 2), 0.28f, BambooDark);
        for (int i = 0; i < 5; i++) BambooStalk(p, 4.6f + i * 0.7f, -4.5f, 3f + (i % 2), 0.28f, BambooDark);
        Ground(p, Forest, -3f);
        Ninja(p, V(0, -2.4f), 1.3f, f.LocalTime);
        Frame(p);
    }
}
