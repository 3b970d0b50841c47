/*
 * Draws the pictures of the boss fight from plain shapes. Register binds a name to a size and a
 * drawing method, which is handed a painter and a frame when the picture is drawn. Nothing is kept
 * between frames, so a pose follows from the frame's State and times alone. Drawing order is
 * depth: what is painted later covers what came before. DrawSerpent and the bar's picture share
 * Head, so a change there shows in both.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The serpent and its fight: a coiled black serpent with a red belly and horns, its soul, the dark
/// orb, the orb's ground mark and bursts, the shrine and the hit-point bar's head.
/// Each attack has its own tell: the stab draws the head back with yellow eyes, the leap coils low
/// and glows, the summoning raises the head in a green glow.
/// </summary>
public static class BossArt
{
    public const string Serpent = "orochi";
    public const string Soul = "orochi_soul";
    public const string Orb = "orochi_orb";
    public const string Mark = "orochi_mark";
    public const string DarkFlame = "orochi_dark_flame";
    public const string RockSpikes = "orochi_rock_spikes";
    public const string Shrine = "orochi_shrine";
    public const string BarHead = "orochi_bar_head";
    public const string Smoke = "fx_orochi_smoke";
    public const string Ember = "fx_orochi_ember";

    /// <summary>
    /// Holds the same ten names that Register binds; a new picture belongs in both places.
    /// </summary>
    public static readonly string[] All = { Serpent, Soul, Orb, Mark, DarkFlame, RockSpikes, Shrine, BarHead, Smoke, Ember };

    public static readonly Vector2 SerpentSize = new(5f, 3.6f);

    static readonly Color Scale = new(0.13f, 0.1f, 0.16f);
    static readonly Color ScaleLight = new(0.27f, 0.2f, 0.3f);
    static readonly Color Belly = new(0.72f, 0.12f, 0.12f);
    static readonly Color Horn = new(0.86f, 0.8f, 0.62f);
    static readonly Color EyeRed = new(1f, 0.2f, 0.15f);
    static readonly Color EyeYellow = new(1f, 0.9f, 0.2f);
    static readonly Color Fire = new(1f, 0.45f, 0.1f);
    static readonly Color Ghost = new(0.55f, 1f, 0.6f);
    static readonly Color Void = new(0.08f, 0.02f, 0.1f);
    static readonly Color Violet = new(0.6f, 0.2f, 0.85f);

    public static void Register(ArtRegistry art)
    {
        art.Register(Serpent, SerpentSize, DrawSerpent);
        art.Register(Soul, new Vector2(1.4f, 1.6f), DrawSoul);
        art.Register(Orb, new Vector2(1.2f, 1.2f), (p, f) => DrawOrb(p, f.LocalTime + f.StateTime));
        art.Register(Mark, new Vector2(4f, 1f), (p, f) => DrawMark(p, f.StateTime));
        art.Register(DarkFlame, new Vector2(2.4f, 3.2f), (p, f) => DrawDarkFlame(p, f.StateTime));
        art.Register(RockSpikes, new Vector2(5f, 2.2f), (p, _) => DrawRocks(p));
        art.Register(Shrine, new Vector2(6f, 5f), (p, _) => DrawShrine(p));
        art.Register(BarHead, new Vector2(1f, 1f), (p, _) => Head(p, Vector2.Zero, 0.45f, EyeRed, 0f));
        art.Register(Smoke, new Vector2(1f, 1f), (p, _) => p.FillCircle(Vector2.Zero, 0.5f, Color.White));
        // Turned 45 degrees the square becomes a diamond about 0.85 across, still inside its 1 by
        // 1 picture.
        art.Register(Ember, new Vector2(1f, 1f), (p, _) => p.FillRect(Vector2.Zero, new Vector2(0.6f, 0.6f), Color.White, 45f));
    }

    // ---- the serpent ------------------------------------------------------

    static void DrawSerpent(IArtPainter p, ArtFrame f)
    {
        float t = f.StateTime;
        // These values serve a state without a case below: an upright serpent with a gentle sway.
        float sway = 0.12f, speed = 2f, crouch = 0f, lunge = 0f, rise = 0f, glow = 0f;
        var eye = EyeRed;
        bool dead = false;
        switch (f.State)
        {
            case "Dormant":
                sway = 0.05f; speed = 1f; crouch = 0.35f; break;
            case "Chase":
                sway = 0.28f; speed = 9f; break;
            case "Stab":
                // The tell: the head draws back and the eyes turn yellow, then the lunge.
                eye = EyeYellow;
                // Three pieces that have to meet: back from 0 to -0.5 by 0.45 s, forward to -0.5 +
                // 2.3 = 1.8 by 0.55 s, then back to 0 by 0.95 s. Changing one end value without
                // its neighbour makes the head jump.
                lunge = t < 0.45f ? -0.5f * t / 0.45f : t < 0.55f ? -0.5f + 2.3f * (t - 0.45f) / 0.1f : 1.8f * MathF.Max(0f, 1f - (t - 0.55f) / 0.4f);
                break;
            case "Leap":
                // Coiled low, glowing like a coal, then stretched in the air.
                glow = 1f;
                // The coil lasts 0.15 s; the stretch follows until 0.9 s, after which the body is
                // back at its normal height.
                crouch = t < 0.15f ? 0.5f : 0f;
                rise = t is > 0.15f and < 0.9f ? 0.3f : 0f;
                eye = Fire;
                break;
            case "Summon":
                // Reaches the full 0.6 after half a second and holds it for as long as the state
                // lasts.
                rise = 0.6f * MathF.Min(1f, t / 0.5f);
                eye = Ghost;
                sway = 0.05f;
                break;
            case "Die":
                dead = true;
                // Sinks for 0.8 s and stops at 0.9, which leaves a tenth of the coils' height.
                crouch = MathF.Min(1f, t / 0.8f) * 0.9f;
                sway = 0f;
                break;
        }
        if (f.State == "Summon")
        {
            float r = 0.6f + 0.4f * MathF.Sin(t * 10f);
            // r swings between 0.2 and 1, so the ring's radius runs from 0.96 to 1.2. Its centre
            // goes up with rise, and it is painted first, behind the body.
            p.StrokeCircle(new Vector2(0.9f, 0.9f + rise), 0.9f + r * 0.3f, 0.08f, Ghost.WithAlpha(0.8f));
        }
        var body = dead ? new Color(0.3f, 0.28f, 0.3f) : Scale;
        // Death is tested before the glow, so a dead serpent stays grey.
        var light = dead ? new Color(0.45f, 0.42f, 0.44f) : glow > 0f ? Fire : ScaleLight;

        // Coils from the tail (left, behind) to the neck; the sprite faces right, the boss flips it.
        const int segments = 9;
        Span<Vector2> pts = stackalloc Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            // k runs from 0 at the tail to 1 at the neck, which takes x from -2.1 to 0.5.
            float k = i / (segments - 1f);
            float x = -2.1f + 2.6f * k;
            // The fixed curve and the climb toward the neck shrink with crouch, while the sway
            // does not. The climb is multiplied by k, so rise lifts the neck fully and leaves the
            // tail on the ground. Adding k * 4 to the sway's phase makes it travel along the body
            // instead of lifting all coils together.
            float y = -1.25f + 0.35f * MathF.Sin(k * 5.5f) * (1f - crouch) + sway * MathF.Sin(t * speed + k * 4f) + k * (0.9f + rise) * (1f - crouch);
            pts[i] = new Vector2(x, y);
        }
        for (int i = 0; i < segments; i++)
        {
            // Thin at the ends and thick in the middle: 0.2 at the tail, 0.54 at the fifth coil,
            // 0.32 at the neck.
            float r = 0.32f + 0.22f * MathF.Sin(MathF.PI * i / (segments - 1f)) + (i == 0 ? -0.12f : 0f);
            p.Disc(pts[i], r, body, 0.05f);
            p.FillCircle(pts[i] + new Vector2(0f, -r * 0.45f), r * 0.5f, dead ? light : Belly);
            p.FillCircle(pts[i] + new Vector2(-r * 0.25f, r * 0.35f), r * 0.22f, light);
        }
        // Neck up to the head, pushed forward by a lunge.
        var neckBase = pts[segments - 1];
        // The head gains half of rise on top of what the neck base already gained. At the end of
        // the death pose crouch takes off 0.54 of the 0.55, so the head lies level with the neck
        // base.
        var head = new Vector2(neckBase.X + 0.7f + lunge, neckBase.Y + 0.55f + rise * 0.5f - crouch * 0.6f);
        // The wider dark line goes down first and leaves an edge of 0.05 on both sides of the
        // neck.
        p.Line(neckBase, head, 0.5f, Ink.Outline);
        p.Line(neckBase, head, 0.4f, body);
        Head(p, head, 0.55f, eye, dead ? 1f : 0f);
        // The embers sit on coils 0, 2, 4 and 6, so more of them would need more segments. Adding
        // i to the phase keeps them from swaying in step.
        if (glow > 0f)
            for (int i = 0; i < 4; i++)
                p.FillCircle(pts[i * 2] + new Vector2(0.1f * MathF.Sin(t * 20f + i), 0.45f), 0.12f, Fire.WithAlpha(0.8f));
    }

    /// <summary>A horned serpent head looking right; dead, its eyes are crosses.</summary>
    static void Head(IArtPainter p, Vector2 at, float s, Color eye, float dead)
    {
        // Points are given for a head of size 1, scaled by s and then moved to at. Both horns come
        // before the skull, which covers their roots.
        Span<Vector2> horn = stackalloc Vector2[3];
        horn[0] = at + new Vector2(-0.45f, 0.35f) * s; horn[1] = at + new Vector2(-0.1f, 0.45f) * s; horn[2] = at + new Vector2(-0.9f, 1.3f) * s;
        p.Shape(horn, Horn, 0.04f);
        // The same three slots are refilled, which relies on Shape being done with the points when
        // it returns.
        horn[0] = at + new Vector2(0.05f, 0.45f) * s; horn[1] = at + new Vector2(0.35f, 0.35f) * s; horn[2] = at + new Vector2(0.1f, 1.35f) * s;
        p.Shape(horn, Horn, 0.04f);
        Span<Vector2> skull = stackalloc Vector2[6];
        skull[0] = at + new Vector2(-0.7f, -0.3f) * s; skull[1] = at + new Vector2(0.6f, -0.45f) * s; skull[2] = at + new Vector2(1.3f, -0.15f) * s;
        skull[3] = at + new Vector2(1.2f, 0.2f) * s; skull[4] = at + new Vector2(0.3f, 0.6f) * s; skull[5] = at + new Vector2(-0.7f, 0.4f) * s;
        p.Shape(skull, dead > 0f ? new Color(0.3f, 0.28f, 0.3f) : Scale, 0.05f);
        // Fangs under the jaw.
        Span<Vector2> fang = stackalloc Vector2[3];
        // Two fangs, with their left edges at 0.75 and 1.05 along the jaw before scaling.
        for (int i = 0; i < 2; i++)
        {
            float x = 0.75f + i * 0.3f;
            fang[0] = at + new Vector2(x, -0.3f) * s; fang[1] = at + new Vector2(x + 0.15f, -0.28f) * s; fang[2] = at + new Vector2(x + 0.05f, -0.7f) * s;
            p.Shape(fang, Horn, 0.03f);
        }
        var e = at + new Vector2(0.35f, 0.18f) * s;
        if (dead > 0f)
        {
            // The cross has a fixed size and does not follow s, unlike the living eye.
            p.Line(e + new Vector2(-0.12f, -0.12f), e + new Vector2(0.12f, 0.12f), 0.06f, Ink.Outline);
            p.Line(e + new Vector2(-0.12f, 0.12f), e + new Vector2(0.12f, -0.12f), 0.06f, Ink.Outline);
        }
        else
        {
            // The added 0.04 keeps the halo visible on small heads: the radius is 0.13 at the
            // bar's 0.45 and 0.15 at the serpent's 0.55.
            p.FillCircle(e, 0.2f * s + 0.04f, eye.WithAlpha(0.35f));
            p.Disc(e, 0.13f * s + 0.03f, eye, 0.03f);
            p.FillRect(e, new Vector2(0.035f, 0.16f * s), Ink.Outline);
        }
    }

    // ---- the soul and the dark orb ---------------------------------------

    static void DrawSoul(IArtPainter p, ArtFrame f)
    {
        float t = f.LocalTime + f.StateTime;
        // Moves just the flame's tip, by up to 0.08 to either side; the other five points stand
        // still.
        float w = 0.08f * MathF.Sin(t * 8f);
        Span<Vector2> flame = stackalloc Vector2[6];
        flame[0] = new(-0.5f, -0.3f); flame[1] = new(0f, -0.65f); flame[2] = new(0.5f, -0.3f);
        flame[3] = new(0.45f, 0.2f); flame[4] = new(0.1f + w, 0.75f); flame[5] = new(-0.45f, 0.2f);
        p.FillCircle(Vector2.Zero, 0.75f, Ghost.WithAlpha(0.18f));
        p.Shape(flame, new Color(0.3f, 0.75f, 0.4f), 0.05f);
        p.FillCircle(new Vector2(0f, -0.1f), 0.3f, new Color(0.7f, 1f, 0.75f));
        // Hollow eyes that look ahead.
        p.FillCircle(new Vector2(-0.13f, 0f), 0.08f, Void);
        p.FillCircle(new Vector2(0.15f, 0f), 0.08f, Void);
        p.Line(new Vector2(-0.1f, -0.22f), new Vector2(0.12f, -0.22f), 0.04f, Void);
    }

    static void DrawOrb(IArtPainter p, float t)
    {
        // The halo's opacity swings between 0.2 and 0.5.
        p.FillCircle(Vector2.Zero, 0.58f, Violet.WithAlpha(0.35f + 0.15f * MathF.Sin(t * 12f)));
        p.Disc(Vector2.Zero, 0.4f, Void, 0.05f);
        p.StrokeCircle(Vector2.Zero, 0.28f, 0.05f, Violet);
        p.FillCircle(new Vector2(-0.12f, 0.12f), 0.08f, new Color(0.8f, 0.5f, 1f));
    }

    /// <summary>The dark orb's ground mark: where the blast will rise. It pulses faster as it nears.</summary>
    static void DrawMark(IArtPainter p, float t)
    {
        // The phase is 6t + 6t², so the pulse quickens from 6 radians a second at the start to 18
        // after one second. The result stays between 0 and 1.
        float pulse = 0.5f + 0.5f * MathF.Sin(t * (6f + t * 6f));
        p.FillRect(new Vector2(0f, -0.3f), new Vector2(4f, 0.25f), Void.WithAlpha(0.7f));
        // The bright bar breathes between 2.16 and 3.6 wide, inside the dark bar's 4.
        p.FillRect(new Vector2(0f, -0.3f), new Vector2(3.6f * (0.6f + 0.4f * pulse), 0.12f), Violet);
        Span<Vector2> rune = stackalloc Vector2[3];
        for (int i = -1; i <= 1; i++)
        {
            rune[0] = new(i * 1.2f - 0.2f, -0.2f); rune[1] = new(i * 1.2f + 0.2f, -0.2f); rune[2] = new(i * 1.2f, 0.15f + 0.2f * pulse);
            p.Shape(rune, new Color(0.85f, 0.15f, 0.2f), 0.03f);
        }
    }

    static void DrawDarkFlame(IArtPainter p, float t)
    {
        Span<Vector2> tongue = stackalloc Vector2[4];
        for (int i = 0; i < 3; i++)
        {
            // The outer tongues are 2.6 high and the middle one 1.9, give or take 0.25. The i * 2
            // in the phase makes them flicker out of step.
            float x = (i - 1) * 0.7f, h = 2.6f - (i % 2) * 0.7f + 0.25f * MathF.Sin(t * 14f + i * 2f);
            tongue[0] = new(x - 0.5f, -1.6f); tongue[1] = new(x + 0.5f, -1.6f); tongue[2] = new(x + 0.2f, -1.6f + h * 0.6f); tongue[3] = new(x, -1.6f + h);
            p.Shape(tongue, Violet, 0.05f);
            // A dark core in the same slots, half as wide at the base and 0.65 as high, so the
            // violet shows as a rim.
            tongue[0] = new(x - 0.25f, -1.6f); tongue[1] = new(x + 0.25f, -1.6f); tongue[2] = new(x + 0.1f, -1.6f + h * 0.4f); tongue[3] = new(x, -1.6f + h * 0.65f);
            p.FillPolygon(tongue, Void);
        }
    }

    static void DrawRocks(IArtPainter p)
    {
        Span<Vector2> spike = stackalloc Vector2[3];
        var rock = new Color(0.22f, 0.12f, 0.14f);
        for (int i = 0; i < 5; i++)
        {
            // The heights come out as 1.4, 2, 1.8, 1.6 and 1.4. They look uneven but depend on i
            // alone, so the rocks do not flicker from frame to frame.
            float x = -2f + i, h = 1.4f + ((i * 3) % 4) * 0.2f;
            spike[0] = new(x - 0.55f, -1.1f); spike[1] = new(x + 0.55f, -1.1f); spike[2] = new(x + 0.1f, -1.1f + h);
            p.Shape(spike, rock, 0.05f);
            // The red crack stops at 0.8 of the spike's height and so stays below the tip.
            p.Line(new Vector2(x, -0.9f), new Vector2(x + 0.08f, -1.1f + h * 0.8f), 0.05f, new Color(0.85f, 0.2f, 0.1f));
        }
    }

    static void DrawShrine(IArtPainter p)
    {
        var lacquer = new Color(0.62f, 0.08f, 0.08f);
        // Centred at -0.4 and 4.2 high, a pillar runs from -2.5, the bottom edge of the 5 high
        // picture, up to 1.7, past the crossbeam.
        p.Box(new Vector2(-2f, -0.4f), new Vector2(0.45f, 4.2f), lacquer);
        p.Box(new Vector2(2f, -0.4f), new Vector2(0.45f, 4.2f), lacquer);
        p.Box(new Vector2(0f, 1.3f), new Vector2(5f, 0.35f), lacquer);
        Span<Vector2> roof = stackalloc Vector2[4];
        roof[0] = new(-3f, 1.9f); roof[1] = new(3f, 1.9f); roof[2] = new(2.6f, 2.4f); roof[3] = new(-2.6f, 2.4f);
        p.Shape(roof, Void);
        // Painted last because its top, at 2, overlaps the roof, which starts at 1.9.
        p.Box(new Vector2(0f, 1.75f), new Vector2(0.8f, 0.5f), new Color(0.9f, 0.8f, 0.55f), 0.04f);
    }
}
