/*
 * Draws the corpse from code, choosing the pose by the animator's state name and the seconds spent
 * in that state. Register ties the two sprite names to their drawing functions; DrawCorpse then
 * picks one routine per death. Those routines work out joint positions and angles and pass them to
 * shared helpers for limbs, trunk and head, painting from back to front. Die, Doc and Giat end in
 * DrawLying once their Length has passed, while Chay keeps running. Nothing is remembered between
 * frames except the mirroring painter's target and buffer, so a pose follows from the time alone.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The dead ninja in the game's ink style: falling from a stab or shot, writhing from poison,
/// running on fire, shaking from a shock, and the limp plain corpse. Feet rest at y = -0.9, facing +x.
/// </summary>
public static class CorpseArt
{
    // The living ninja's own colours, so the corpse always matches him.
    static readonly Color Cloth = NinjaArt.Cloth;
    static readonly Color ClothBack = NinjaArt.ClothBack;
    static readonly Color Skin = NinjaArt.Skin;
    static readonly Color Scarf = NinjaArt.Scarf;
    static readonly Color Blood = new(0.7f, 0.04f, 0.07f);
    static readonly Color Poison = new(0.45f, 0.85f, 0.2f);
    static readonly Color PoisonSkin = new(0.62f, 0.85f, 0.45f);
    static readonly Color Char = new(0.22f, 0.16f, 0.14f);
    static readonly Color Flame = new(1f, 0.55f, 0.1f);
    static readonly Color FlameCore = new(1f, 0.9f, 0.35f);
    static readonly Color Bolt = new(0.75f, 0.95f, 1f);
    const float FeetY = -0.9f;

    public static void Register(ArtRegistry art)
    {
        // The size equals SpriteSize in CorpseTemplates, which the renderers use; the two are
        // separate constants and need changing together.
        art.Register(CorpseTemplates.CorpseSprite, new Vector2(2.6f, 2.4f), DrawCorpse);
        art.Register(CorpseTemplates.PlainSprite, new Vector2(2.6f, 2.4f), (p, f) => DrawLying(p, 1f, Cloth, Skin, Blood, 0.4f));
    }

    /// <summary>Seconds each death plays before the body lies still (the run loops).</summary>
    public static float Length(string death) => death switch
    {
        "Die" => 0.6f,
        "Doc" => 1.2f,
        "Chay" => 0.5f,
        "Giat" => 1.2f,
        _ => 1f,
    };

    static void DrawCorpse(IArtPainter p, ArtFrame f)
    {
        // Time counts from entry into the state and runs on past Length, which is what lets the
        // pools spread after the body is down.
        float t = f.StateTime;
        switch (f.State)
        {
            case "Die": DrawFall(p, t, Skin, Blood); break;
            case "Doc": DrawPoisoned(p, t); break;
            // Drawn facing -x: the corpse mirrors this sprite against the ninja's facing, so he runs forward.
            case "Chay": DrawBurning(Mirror.Of(p), t); break;
            case "Giat": DrawShocked(p, t); break;
            // Idle is never seen: the corpse is parked while it shows it.
        }
    }

    // Topples over backwards, then bleeds.
    static void DrawFall(IArtPainter p, float t, Color skin, Color pool)
    {
        // k goes from 0 to 1 over 0.6 seconds, and squaring it makes the fall start slowly and
        // speed up: at t = 0.3, k is 0.5, ease is 0.25 and the tilt is -22.5 degrees.
        float k = MathF.Min(1f, t / Length("Die"));
        float ease = k * k;
        // At k = 1 the lying pose takes over with a pool of 0, which then fills over 1.5 seconds:
        // at t = 1.35 it is half grown.
        if (k < 1f) DrawFigure(p, -ease * 90f, 30f * ease, 40f * ease, Cloth, skin);
        else DrawLying(p, MathF.Min(1f, (t - Length("Die")) / 1.5f), Cloth, skin, pool, 0f);
    }

    static void DrawPoisoned(IArtPainter p, float t)
    {
        float len = Length("Doc");
        if (t < len)
        {
            // Doubled up, shaking, sinking to the knees.
            float shake = 6f * MathF.Sin(t * 40f);
            // Grows evenly over 1.2 seconds: at t = 0.6, k is 0.5, giving 30 degrees of bend, 35
            // of arm swing and a sink of 0.175, with the shake adding up to 6 degrees of tilt
            // either way.
            float k = t / len;
            DrawFigure(p, 25f * k + shake, 60f * k, 70f * k, Cloth, PoisonSkin, sink: 0.35f * k);
        }
        else DrawLying(p, MathF.Min(1f, (t - len) / 1.5f), Cloth, PoisonSkin, Poison, 0f);
        // Bubbles rising from the body.
        for (int i = 0; i < 3; i++)
        {
            // Each bubble's progress wraps from 1 to 0 every 1.25 seconds, and the 0.33 offset
            // spaces the three about a third of a cycle apart. At t = 1 the second has u = 0.13
            // and sits at y = -0.344.
            float u = (t * 0.8f + i * 0.33f) % 1f;
            p.Disc(new Vector2(-0.3f + i * 0.3f, -0.5f + u * 1.2f), 0.06f + 0.04f * u, Poison, Ink.Width * 0.6f);
        }
    }

    // A running figure, charred, in flames: the corpse's body carries it along.
    static void DrawBurning(IArtPainter p, float t)
    {
        // One full stride takes exactly the Chay length of 0.5 seconds, so the legs are in the
        // same place at the end of the loop as at its start.
        float s = MathF.Sin(t / Length("Chay") * MathF.Tau);
        // The absolute value lifts the hip twice per stride, once for each leg's swing.
        var hip = new Vector2(0f, -0.2f + 0.03f * MathF.Abs(s));
        // 164 degrees from straight down points up with a lean towards +x, which puts the neck
        // about 0.17 ahead of the hip.
        var neck = hip + Dir(164f) * 0.62f;
        var head = neck + Dir(164f) * 0.3f;
        Leg(p, hip, -40f * s, -60f, ClothBack);
        Arm(p, neck, 150f + 20f * s, 30f, ClothBack, Char);
        Trunk(p, hip, neck, Char);
        Leg(p, hip, 40f * s, -60f, Char);
        p.Disc(head, 0.27f, Char);
        Arm(p, neck, 140f - 20f * s, 30f, Char, Char);
        Flames(p, t, head + new Vector2(-0.1f, 0.1f));
    }

    static void DrawShocked(IArtPainter p, float t)
    {
        float len = Length("Giat");
        if (t >= len)
        {
            // A pool of 0 skips the puddle altogether, so the blood colour passed here is not
            // drawn.
            DrawLying(p, 0f, Char, Char, Blood, 0f);
            Smoke(p, t);
            return;
        }
        // The body flickers between lit bones and dark cloth, limbs spread stiff.
        bool lit = ((int)(t * 16f) & 1) == 0;
        float jitter = 0.04f * MathF.Sin(t * 90f);
        // lit flips sixteen times a second: at t = 0.1 the product 1.6 truncates to 1, which is
        // odd, so the cloth colour is used.
        var body = lit ? Bolt : Cloth;
        var hip = new Vector2(jitter, -0.2f);
        var neck = hip + new Vector2(0f, 0.62f);
        Leg(p, hip, 25f, 0f, body);
        Leg(p, hip, -25f, 0f, body);
        Trunk(p, hip, neck, body);
        Arm(p, neck, 120f, 10f, body, lit ? Bolt : Skin);
        Arm(p, neck, -120f, -10f, body, lit ? Bolt : Skin);
        p.Disc(neck + new Vector2(0f, 0.3f), 0.27f, body);
        if (lit)
        {
            // Bones showing through.
            p.Line(hip, neck, 0.04f, Ink.Outline);
            p.FillCircle(neck + new Vector2(0.08f, 0.32f), 0.05f, Ink.Outline);
            p.FillCircle(neck + new Vector2(-0.08f, 0.32f), 0.05f, Ink.Outline);
        }
        Zigzag(p, new Vector2(-0.9f, 0.9f), new Vector2(-0.3f, 0.1f), t);
        Zigzag(p, new Vector2(0.9f, 0.8f), new Vector2(0.3f, -0.2f), t + 0.5f);
    }

    /// <summary>An upright figure turned about its feet; <paramref name="bend"/> folds the knees, <paramref name="arms"/> flings the arms.</summary>
    static void DrawFigure(IArtPainter p, float tiltDeg, float bend, float arms, Color cloth, Color skin, float sink = 0f)
    {
        var feet = new Vector2(0f, FeetY);
        // Turns a point about the feet instead of the origin, so the soles stay put while the rest
        // of the figure swings.
        Vector2 R(Vector2 v) => feet + Rotate(v - feet, tiltDeg);
        var hip = new Vector2(0f, -0.2f - sink);
        // Bending also pushes the neck forward: a bend of 60 moves it by 0.05.
        var neck = hip + new Vector2(0.05f * bend / 60f, 0.62f);
        var head = neck + new Vector2(0.03f, 0.3f);
        float turn = tiltDeg;
        // The far leg and arm go first, then trunk, near leg, head and near arm, so nearer parts
        // cover farther ones. The knee angle is -bend, folding the shin towards -x: leaving tilt
        // aside, a bend of 60 puts the near thigh at 40 degrees and its shin at -20.
        Leg(p, R(hip), -10f - turn, -bend, ClothBack);
        Arm(p, R(neck), -30f - arms - turn, 30f, ClothBack, skin);
        Trunk(p, R(hip), R(neck), cloth);
        Leg(p, R(hip), 10f + bend * 0.5f - turn, -bend, cloth);
        Head(p, R(head), skin);
        Arm(p, R(neck), 30f + arms - turn, 30f, cloth, skin);
    }

    /// <summary>Flat on his back along the ground, head to the left; a pool spreads under him.</summary>
    static void DrawLying(IArtPainter p, float pool, Color cloth, Color skin, Color poolColor, float crumple)
    {
        float y = FeetY + 0.2f;
        if (pool > 0f)
        {
            // Twelve points round a flat ellipse whose half-axes grow with pool: at 0.5 it reaches
            // 0.55 sideways and 0.05 up and down. It is drawn before the body so that the body
            // lies on top.
            Span<Vector2> puddle = stackalloc Vector2[12];
            for (int i = 0; i < puddle.Length; i++)
            {
                float a = i / (float)puddle.Length * MathF.Tau;
                puddle[i] = new Vector2(-0.2f + MathF.Cos(a) * 1.1f * pool, FeetY + 0.02f + MathF.Sin(a) * 0.1f * pool);
            }
            p.Shape(puddle, poolColor, Ink.Width * 0.6f);
        }
        var hip = new Vector2(0.35f, y);
        var neck = new Vector2(-0.3f, y + 0.05f);
        // crumple folds the limbs out of the straight pose: at the plain corpse's 0.4 this thigh
        // turns from 95 to 107 degrees and the knee from -20 to -40.
        Leg(p, hip, 95f + 30f * crumple, -20f - 50f * crumple, ClothBack);
        Arm(p, neck, -110f, 20f, ClothBack, skin);
        Trunk(p, hip, neck, cloth);
        Leg(p, hip, 85f + 10f * crumple, -10f, cloth);
        Head(p, neck + new Vector2(-0.3f, 0.02f), skin);
        Arm(p, neck, 80f - 60f * crumple, -40f, cloth, skin);
        // The scarf's tail spilt on the ground.
        p.Line(neck, neck + new Vector2(0.2f, -0.15f), 0.1f + 2f * Ink.Width, Ink.Outline);
        p.Line(neck, neck + new Vector2(0.2f, -0.15f), 0.1f, Scarf);
    }

    static void Trunk(IArtPainter p, Vector2 hip, Vector2 neck, Color cloth)
    {
        // side is the trunk's direction turned a quarter clockwise, so an upright trunk has side =
        // (1, 0) and the corners run round the outline in order. Hip and neck must be different
        // points, since the direction comes from their difference.
        var up = Mathf.Normalized(neck - hip);
        var side = new Vector2(up.Y, -up.X);
        Span<Vector2> pts = stackalloc Vector2[4];
        pts[0] = hip - side * 0.2f;
        pts[1] = hip + side * 0.2f;
        pts[2] = neck + side * 0.2f;
        pts[3] = neck - side * 0.2f;
        p.Shape(pts, cloth);
        p.Disc(neck, 0.12f, Scarf);
    }

    static void Head(IArtPainter p, Vector2 c, Color skin)
    {
        // Takes only a centre, so slit and band stay level however the figure is tilted. The slit
        // is set off towards +x to show the facing, and the band is painted last, over the top of
        // the disc.
        p.Disc(c, 0.27f, Cloth);
        p.FillRect(c + new Vector2(0.1f, 0.02f), new Vector2(0.3f, 0.1f), skin);
        // Eyes shut: a line in the slit.
        p.Line(c + new Vector2(0.1f, 0.02f), c + new Vector2(0.22f, 0.02f), 0.025f, Ink.Outline);
        p.FillRect(c + new Vector2(0f, 0.13f), new Vector2(0.54f, 0.07f), Scarf);
    }

    static void Leg(IArtPainter p, Vector2 hip, float hipDeg, float kneeDeg, Color fill)
    {
        // The knee angle is relative to the thigh, so 0 gives a straight leg 0.72 long. From the
        // usual hip height of -0.2 that reaches -0.92 when hanging straight down, just about
        // FeetY.
        var knee = hip + Dir(hipDeg) * 0.36f;
        var ankle = knee + Dir(hipDeg + kneeDeg) * 0.36f;
        Limb(p, hip, knee, 0.2f, fill);
        Limb(p, knee, ankle, 0.17f, fill);
    }

    static void Arm(IArtPainter p, Vector2 shoulder, float shoulderDeg, float elbowDeg, Color fill, Color hand)
    {
        // The elbow angle adds to the shoulder's: 150 with 30 makes the forearm point at 180,
        // straight up.
        var elbow = shoulder + Dir(shoulderDeg) * 0.28f;
        var wrist = elbow + Dir(shoulderDeg + elbowDeg) * 0.26f;
        Limb(p, shoulder, elbow, 0.15f, fill);
        Limb(p, elbow, wrist, 0.13f, fill);
        p.Disc(wrist, 0.075f, hand);
    }

    static void Limb(IArtPainter p, Vector2 a, Vector2 b, float width, Color fill)
    {
        // The wider dark stroke goes down first and shows as an edge round the fill. Only end b
        // gets a dark cap; at end a the plain fill disc covers the edge beneath, so thigh and shin
        // join without a line across the knee.
        p.Line(a, b, width + 2f * Ink.Width, Ink.Outline);
        p.FillCircle(b, width / 2f + Ink.Width, Ink.Outline);
        p.Line(a, b, width, fill);
        p.FillCircle(a, width / 2f, fill);
        p.FillCircle(b, width / 2f, fill);
    }

    static void Flames(IArtPainter p, float t, Vector2 top)
    {
        Span<Vector2> tongue = stackalloc Vector2[3];
        for (int i = 0; i < 4; i++)
        {
            float x = -0.35f + i * 0.22f;
            // Heights swing between 0.25 and 0.75, and the 1.9 phase step keeps neighbouring
            // tongues from rising together.
            float h = 0.5f + 0.25f * MathF.Sin(t * 17f + i * 1.9f);
            var b = new Vector2(top.X + x, top.Y - 0.9f + i % 2 * 0.4f);
            tongue[0] = b + new Vector2(-0.16f, 0f);
            tongue[1] = b + new Vector2(0.16f, 0f);
            tongue[2] = b + new Vector2(-0.1f * MathF.Sin(t * 11f + i), h);
            p.Shape(tongue, Flame, Ink.Width * 0.7f);
            // The same three points are overwritten for the bright core, which reaches 55 percent
            // of the tongue's height, so the outer tongue has to be drawn first.
            tongue[0] = b + new Vector2(-0.07f, 0.02f);
            tongue[1] = b + new Vector2(0.07f, 0.02f);
            tongue[2] = b + new Vector2(0f, h * 0.55f);
            p.FillPolygon(tongue, FlameCore);
        }
    }

    static void Smoke(IArtPainter p, float t)
    {
        for (int i = 0; i < 3; i++)
        {
            // A puff takes two seconds to rise and the three are a third of a cycle apart. Its
            // opacity falls to 0 as u nears 1, which hides the jump back to the bottom.
            float u = (t * 0.5f + i / 3f) % 1f;
            p.FillCircle(new Vector2(-0.3f + i * 0.35f + 0.1f * MathF.Sin(t * 3f + i), -0.4f + u * 1.4f), 0.1f + 0.15f * u,
                new Color(0.5f, 0.5f, 0.5f, 0.6f * (1f - u)));
        }
    }

    static void Zigzag(IArtPainter p, Vector2 a, Vector2 b, float t)
    {
        var prev = a;
        var side = Mathf.Normalized(new Vector2(b.Y - a.Y, a.X - b.X));
        for (int i = 1; i <= 4; i++)
        {
            float k = i / 4f;
            // The last point gets no wobble, so the bolt always ends exactly at b; the start is
            // fixed at a in the same way.
            float wob = i == 4 ? 0f : 0.12f * MathF.Sin(t * 50f + i * 2.1f);
            var next = Vector2.Lerp(a, b, k) + side * wob;
            p.Line(prev, next, 0.07f, Ink.Outline);
            p.Line(prev, next, 0.035f, Bolt);
            prev = next;
        }
    }

    /// <summary>Draws through another painter with x turned round.</summary>
    sealed class Mirror : IArtPainter
    {
        /// <summary>
        /// One instance serves every call, so it has a single target at a time and each Of
        /// redirects it. Do not pass it a Mirror: it would become its own target and call itself
        /// without end.
        /// </summary>
        static readonly Mirror Shared = new();
        IArtPainter inner;
        Vector2[] buffer = new Vector2[16];

        public static Mirror Of(IArtPainter p)
        {
            Shared.inner = p;
            return Shared;
        }

        static Vector2 M(Vector2 v) => new(-v.X, v.Y);

        ReadOnlySpan<Vector2> M(ReadOnlySpan<Vector2> pts)
        {
            // Grows when a polygon needs more room and is then reused, so the returned span holds
            // its points only until the next polygon is mirrored.
            if (buffer.Length < pts.Length) buffer = new Vector2[pts.Length];
            // Reversed as well, so the winding stays the same.
            for (int i = 0; i < pts.Length; i++) buffer[i] = M(pts[pts.Length - 1 - i]);
            return buffer.AsSpan(0, pts.Length);
        }

        /// <summary>
        /// Mirroring reverses the sense of a turn, hence the negated angle; sizes, radii and widths
        /// are unaffected.
        /// </summary>
        public void FillRect(Vector2 center, Vector2 size, Color color, float rotationDeg = 0f) => inner.FillRect(M(center), size, color, -rotationDeg);
        public void FillCircle(Vector2 center, float radius, Color color) => inner.FillCircle(M(center), radius, color);
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => inner.FillPolygon(M(points), color);
        public void Line(Vector2 a, Vector2 b, float width, Color color) => inner.Line(M(a), M(b), width, color);
        public void StrokeCircle(Vector2 center, float radius, float width, Color color) => inner.StrokeCircle(M(center), radius, width, color);
        public void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Color color) => inner.StrokePolygon(M(points), width, color);
    }

    /// <summary>A unit vector at an angle from straight down, positive towards +x.</summary>
    static Vector2 Dir(float degFromDown)
    {
        // For example, 0 gives (0, -1), 90 gives (1, 0) and 180 gives (0, 1).
        float a = degFromDown * Mathf.Deg2Rad;
        return new Vector2(MathF.Sin(a), -MathF.Cos(a));
    }

    static Vector2 Rotate(Vector2 v, float deg)
    {
        // Positive angles turn counter-clockwise: (1, 0) by 90 degrees becomes (0, 1).
        float a = deg * Mathf.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
