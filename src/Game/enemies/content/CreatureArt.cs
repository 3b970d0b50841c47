/*
 * Paints six creatures from lines, discs and polygons on each call, with no image files and
 * nothing kept between calls. Register ties each id to a function that takes a painter and a
 * frame. The frame's clock drives wing beats and steps, while its state name and the time spent in
 * that state pick the pose. Shapes are laid back to front, so the order of the paint calls decides
 * what covers what. The names compared here, Awake, Attack and Dead, are the state names in the
 * controllers of CreatureTemplates; renaming one side alone makes a creature fall back to its
 * resting pose.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The ground walker, the flyers, the bee and the health carrier, drawn facing right. Asleep the
/// flyers hang with their eyes shut; awake they open red eyes and beat their wings.
/// </summary>
public static class CreatureArt
{
    public const string Walker = "creature_walker";
    public const string FlyA = "creature_fly_a";
    public const string FlyingA = "creature_flying_a";
    public const string FlyBoss = "creature_fly_boss";
    public const string Bee = "creature_bee";
    public const string Carrier = "creature_carrier";

    /// <summary>
    /// Register does not read this list, so a new creature needs an entry here as well as its own
    /// Register call.
    /// </summary>
    public static readonly string[] All = { Walker, FlyA, FlyingA, FlyBoss, Bee, Carrier };

    static readonly Color Shell = new(0.35f, 0.3f, 0.42f);
    static readonly Color ShellLight = new(0.52f, 0.46f, 0.6f);
    static readonly Color Bone = new(0.93f, 0.9f, 0.8f);
    /// <summary>
    /// Also paints the boss's young, so they match the small bats that CreatureTemplates builds as
    /// its brood.
    /// </summary>
    static readonly Color BatFur = new(0.45f, 0.22f, 0.55f);
    static readonly Color BatWing = new(0.3f, 0.14f, 0.38f);
    static readonly Color Moth = new(0.2f, 0.6f, 0.55f);
    static readonly Color MothWing = new(0.55f, 0.85f, 0.7f);
    static readonly Color BossFur = new(0.55f, 0.12f, 0.2f);
    static readonly Color BossWing = new(0.32f, 0.06f, 0.12f);
    static readonly Color Eye = new(1f, 0.2f, 0.15f);
    /// <summary>
    /// More than shut eyes: the walker's legs, the moth's feelers, the bee's stripes, stinger and
    /// head, and the crossed eyes of the squashed all use it.
    /// </summary>
    static readonly Color Sleepy = new(0.07f, 0.06f, 0.09f);
    static readonly Color BeeYellow = new(0.98f, 0.8f, 0.15f);
    static readonly Color BeeWing = new(0.85f, 0.95f, 1f, 0.75f);
    static readonly Color Dragon = new(0.9f, 0.42f, 0.16f);
    static readonly Color DragonBelly = new(0.99f, 0.82f, 0.45f);
    static readonly Color Venom = new(0.45f, 0.85f, 0.2f);

    /// <summary>
    /// The sizes equal those CreatureTemplates gives its sprites, and shape coordinates are centred
    /// on zero within them. The brood reuses the FlyA drawing at a smaller sprite size. Walker and
    /// carrier get only the clock, as they have no poses.
    /// </summary>
    public static void Register(ArtRegistry art)
    {
        art.Register(Walker, new Vector2(1.6f, 1f), (p, f) => WalkerShape(p, f.LocalTime));
        art.Register(FlyA, new Vector2(1.4f, 1f), (p, f) => Bat(p, f.State, f.StateTime, f.LocalTime, BatFur, BatWing, brood: false));
        art.Register(FlyingA, new Vector2(1.2f, 1.1f), (p, f) => MothShape(p, f.State, f.StateTime, f.LocalTime));
        art.Register(FlyBoss, new Vector2(2.4f, 1.8f), (p, f) => BossShape(p, f.State, f.StateTime, f.LocalTime));
        art.Register(Bee, new Vector2(0.9f, 0.8f), (p, f) => BeeShape(p, f.State, f.StateTime, f.LocalTime));
        art.Register(Carrier, new Vector2(2f, 1.4f), (p, f) => CarrierShape(p, f.LocalTime));
    }

    /// <summary>
    /// A sine from -1 to 1 that makes hz full swings per second of t. With hz 5, t = 0.05 gives
    /// sin(π/2) = 1, the top of the beat, and t = 0.15 gives -1.
    /// </summary>
    static float Flap(float t, float hz) => MathF.Sin(t * MathF.PI * 2f * hz);

    /// <summary>An armoured, spiny beetle; its legs step with the clock.</summary>
    static void WalkerShape(IArtPainter p, float t)
    {
        float step = Flap(t, 3f);
        for (int i = 0; i < 3; i++)
        {
            // The outer legs take step and the middle one takes its negative, so they swing in
            // opposition, each foot by at most 0.1.
            float x = -0.4f + i * 0.4f, s = (i % 2 == 0 ? step : -step) * 0.1f;
            p.Line(new Vector2(x, -0.15f), new Vector2(x + s - 0.08f, -0.45f), 0.07f, Sleepy);
        }
        // Allocated once outside the loop and refilled, because stackalloc memory is only released
        // when the method returns.
        Span<Vector2> spike = stackalloc Vector2[3];
        for (int i = 0; i < 5; i++)
        {
            // Five angles from 0.15π to 0.85π, that is 27 to 153 degrees, with the middle spike (i
            // = 2) straight up at 0.5π.
            float a = MathF.PI * (0.15f + i * 0.175f);
            var b = new Vector2(MathF.Cos(a) * 0.55f - 0.05f, MathF.Sin(a) * 0.35f - 0.1f);
            // Directions fan out from a point low in the body. The base points stay above y = 0.05
            // and that point is at -0.2, so the vector being normalized never has zero length.
            var dir = Vector2.Normalize(b - new Vector2(-0.05f, -0.2f));
            // The perpendicular of dir, half a base long: each spike is 0.16 wide at its foot and
            // 0.3 tall.
            var side = new Vector2(-dir.Y, dir.X) * 0.08f;
            spike[0] = b - side; spike[1] = b + side; spike[2] = b + dir * 0.3f;
            p.Shape(spike, Bone, 0.03f);
        }
        Span<Vector2> shell = stackalloc Vector2[8];
        for (int i = 0; i < shell.Length; i++)
        {
            // Dividing by Length - 1 puts the last point exactly on π. The eight points run from
            // (0.55, -0.2) over the top to (-0.65, -0.2), and the closing edge forms the flat
            // underside.
            float a = MathF.PI * i / (shell.Length - 1);
            shell[i] = new Vector2(MathF.Cos(a) * 0.6f - 0.05f, MathF.Sin(a) * 0.42f - 0.2f);
        }
        p.Shape(shell, Shell);
        p.Line(new Vector2(-0.35f, 0f), new Vector2(0.25f, 0.05f), 0.05f, ShellLight);
        p.Disc(new Vector2(0.58f, -0.12f), 0.18f, Shell);
        p.FillCircle(new Vector2(0.64f, -0.08f), 0.05f, Eye);
        p.Line(new Vector2(0.72f, -0.2f), new Vector2(0.8f, -0.28f), 0.04f, Bone);
    }

    /// <summary>A bat: asleep with wings wrapped and eyes shut; awake, wide wings and red eyes; stomped, flat.</summary>
    static void Bat(IArtPainter p, string state, float st, float t, Color fur, Color wing, bool brood)
    {
        // Dead is tested first because it replaces the whole drawing; below this, any state other
        // than Awake counts as asleep.
        if (state == "Dead") { Squashed(p, fur, st); return; }
        bool awake = state == "Awake";
        float beat = awake ? Flap(t, 5f) : 0f;
        Span<Vector2> w = stackalloc Vector2[4];
        // The sign mirrors one set of wing points to both sides of the body.
        foreach (float side in new[] { -1f, 1f })
        {
            if (awake)
            {
                w[0] = new(side * 0.15f, 0.05f); w[1] = new(side * 0.65f, 0.25f + beat * 0.25f);
                w[2] = new(side * 0.55f, -0.1f + beat * 0.15f); w[3] = new(side * 0.2f, -0.15f);
            }
            else
            {
                w[0] = new(side * 0.1f, 0.2f); w[1] = new(side * 0.36f, 0.1f); w[2] = new(side * 0.3f, -0.3f); w[3] = new(side * 0.05f, -0.3f);
            }
            // Mirroring reverses the direction in which the points run round the wing. Swapping
            // the ends and the middle pair restores it, so both wings reach Shape with the same
            // winding.
            if (side < 0f) { (w[0], w[3]) = (w[3], w[0]); (w[1], w[2]) = (w[2], w[1]); }
            p.Shape(w, wing);
        }
        // Awake the body rides on the wing beat; asleep it breathes, one slow swing of 0.02 every
        // two seconds. Body, ears, eyes and fangs must all add bob or they drift apart.
        float bob = awake ? beat * 0.04f : Flap(t, 0.5f) * 0.02f;
        p.Disc(new Vector2(0f, bob), 0.26f, fur);
        // Ears.
        Span<Vector2> ear = stackalloc Vector2[3];
        foreach (float x in new[] { -0.12f, 0.12f })
        {
            ear[0] = new(x - 0.07f, 0.18f + bob); ear[1] = new(x + 0.07f, 0.18f + bob); ear[2] = new(x, 0.36f + bob);
            p.Shape(ear, fur, 0.03f);
        }
        // Set right of centre, which is what makes the bat face right.
        Eyes(p, new Vector2(0.1f, 0.04f + bob), awake, 0.045f);
        if (awake)
        {
            // Fangs.
            p.Line(new Vector2(0.06f, -0.1f + bob), new Vector2(0.07f, -0.17f + bob), 0.035f, Bone);
            p.Line(new Vector2(0.15f, -0.1f + bob), new Vector2(0.16f, -0.17f + bob), 0.035f, Bone);
        }
    }

    /// <summary>
    /// Draws a pair of eyes around a point: open, a red disc with a small glint; shut, a line as
    /// wide as the disc. The spacing is fixed at 0.14 and does not grow with r, so at the boss's r
    /// of 0.07 the two discs just touch and a larger r would make them overlap.
    /// </summary>
    static void Eyes(IArtPainter p, Vector2 at, bool open, float r)
    {
        foreach (float dx in new[] { -0.09f, 0.05f })
        {
            var c = at + new Vector2(dx, 0f);
            if (open) { p.FillCircle(c, r, Eye); p.FillCircle(c + new Vector2(0.012f, 0.01f), r * 0.35f, Bone); }
            else p.Line(c - new Vector2(r, 0f), c + new Vector2(r, 0f), 0.03f, Sleepy);
        }
    }

    /// <summary>
    /// Flattens a stomped body over the first 0.15 seconds and then holds it, since k is clamped at
    /// 1. The box goes from 0.6 by 0.4 to 0.9 by 0.15 while sinking by 0.18; halfway, at st =
    /// 0.075, it is 0.75 by 0.275.
    /// </summary>
    static void Squashed(IArtPainter p, Color fur, float st)
    {
        float k = Math.Clamp(st / 0.15f, 0f, 1f);
        p.Box(new Vector2(0f, -0.18f * k), new Vector2(0.6f + 0.3f * k, 0.4f - 0.25f * k), fur);
        // Two crossed strokes for each eye, sinking with k so that they stay on the flattening
        // body.
        p.Line(new Vector2(-0.12f, -0.15f * k + 0.04f), new Vector2(-0.04f, -0.15f * k - 0.04f), 0.03f, Sleepy);
        p.Line(new Vector2(-0.12f, -0.15f * k - 0.04f), new Vector2(-0.04f, -0.15f * k + 0.04f), 0.03f, Sleepy);
        p.Line(new Vector2(0.06f, -0.15f * k + 0.04f), new Vector2(0.14f, -0.15f * k - 0.04f), 0.03f, Sleepy);
        p.Line(new Vector2(0.06f, -0.15f * k - 0.04f), new Vector2(0.14f, -0.15f * k + 0.04f), 0.03f, Sleepy);
    }

    /// <summary>A one-eyed moth with a venom sac; the eye opens when it wakes.</summary>
    static void MothShape(IArtPainter p, string state, float st, float t)
    {
        if (state == "Dead") { Squashed(p, Moth, st); return; }
        bool awake = state == "Awake";
        // The absolute value keeps the beat between 0 and 1, so the wings only lift from their
        // lowest pose, and they do so six times a second although the sine runs at 3 Hz. Asleep
        // they rest slightly raised at 0.15.
        float beat = awake ? MathF.Abs(Flap(t, 3f)) : 0.15f;
        Span<Vector2> w = stackalloc Vector2[4];
        foreach (float side in new[] { -1f, 1f })
        {
            w[0] = new(0f, 0.05f); w[1] = new(side * 0.5f, 0.2f + 0.25f * beat);
            w[2] = new(side * 0.55f, -0.15f + 0.1f * beat); w[3] = new(side * 0.1f, -0.2f);
            if (side < 0f) { (w[0], w[3]) = (w[3], w[0]); (w[1], w[2]) = (w[2], w[1]); }
            p.Shape(w, MothWing);
            // The spot moves with beat as well, to stay on the moving wing.
            p.FillCircle(new Vector2(side * 0.32f, 0.02f + 0.12f * beat), 0.07f, Moth);
        }
        // Painted before the body, which then covers the top of the sac and makes it seem to hang
        // from underneath.
        p.Disc(new Vector2(0f, -0.28f), 0.13f, Venom);
        p.Disc(new Vector2(0f, 0f), 0.22f, Moth);
        p.Line(new Vector2(0.05f, 0.2f), new Vector2(0.15f, 0.42f), 0.03f, Sleepy);
        p.Line(new Vector2(-0.05f, 0.2f), new Vector2(-0.12f, 0.42f), 0.03f, Sleepy);
        if (awake) { p.Disc(new Vector2(0.06f, 0.02f), 0.1f, Bone, 0.025f); p.FillCircle(new Vector2(0.09f, 0.02f), 0.055f, Eye); }
        else p.Line(new Vector2(-0.04f, 0.02f), new Vector2(0.16f, 0.02f), 0.035f, Sleepy);
    }

    /// <summary>The big bat, its belly showing the brood inside; stomped, it bursts open.</summary>
    static void BossShape(IArtPainter p, string state, float st, float t)
    {
        if (state == "Dead")
        {
            // Same 0.15 second ramp as Squashed, held at 1 afterwards so the burst stays open.
            float k = Math.Clamp(st / 0.15f, 0f, 1f);
            // Burst: two halves fly apart and the four young spill out on the diagonals.
            p.FillRect(new Vector2(-0.25f - 0.3f * k, 0f), new Vector2(0.5f, 0.9f), BossFur, 15f * k);
            // At the end each half has moved from 0.25 to 0.55 off centre and tilted 15 degrees,
            // the two in opposite directions.
            p.FillRect(new Vector2(0.25f + 0.3f * k, 0f), new Vector2(0.5f, 0.9f), BossFur, -15f * k);
            // The directions are not normalized, so each young moves from 0.15 to 0.6 along both
            // axes.
            foreach (var d in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) })
                p.Disc(d * (0.15f + 0.45f * k), 0.13f, BatFur, 0.03f);
            return;
        }
        bool awake = state == "Awake";
        float beat = awake ? Flap(t, 3.5f) : 0f;
        Span<Vector2> w = stackalloc Vector2[5];
        foreach (float side in new[] { -1f, 1f })
        {
            // The outer points move most (0.3, then 0.2 and 0.1) and the two root points not at
            // all, so the wing bends instead of sliding.
            w[0] = new(side * 0.3f, 0.2f); w[1] = new(side * 1.1f, 0.5f + beat * 0.3f); w[2] = new(side * 1.15f, 0f + beat * 0.2f);
            w[3] = new(side * 0.85f, -0.3f + beat * 0.1f); w[4] = new(side * 0.35f, -0.3f);
            // With five points the middle one, w[2], keeps its place when the order is reversed.
            if (side < 0f) { (w[0], w[4]) = (w[4], w[0]); (w[1], w[3]) = (w[3], w[1]); }
            p.Shape(w, BossWing);
        }
        float bob = awake ? beat * 0.05f : 0f;
        p.Disc(new Vector2(0f, bob - 0.05f), 0.52f, BossFur);
        // The swollen belly with the four young curled inside.
        p.Disc(new Vector2(0f, bob - 0.22f), 0.3f, new Color(0.8f, 0.45f, 0.5f), 0.03f);
        // Their far edge lies about 0.24 from the belly's centre (0.12 times √2, plus 0.07),
        // inside its radius of 0.3. A larger spread would push them out of it.
        foreach (var d in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) })
            p.FillCircle(new Vector2(0f, bob - 0.22f) + d * 0.12f, 0.07f, BatFur);
        Span<Vector2> horn = stackalloc Vector2[3];
        foreach (float x in new[] { -0.25f, 0.25f })
        {
            // The tip uses x * 1.3, so the horns lean outwards: base at 0.25, tip at 0.325.
            horn[0] = new(x - 0.1f, 0.35f + bob); horn[1] = new(x + 0.1f, 0.35f + bob); horn[2] = new(x * 1.3f, 0.7f + bob);
            p.Shape(horn, BossFur, 0.035f);
        }
        Eyes(p, new Vector2(0.12f, 0.18f + bob), awake, 0.07f);
    }

    /// <summary>
    /// Three poses: Dead, Attack, and anything else as calm. Attack lengthens the stinger by 0.08,
    /// reddens the eye and adds a brow.
    /// </summary>
    static void BeeShape(IArtPainter p, string state, float st, float t)
    {
        bool dead = state == "Dead";
        bool angry = state == "Attack";
        float buzz = dead ? 0f : Flap(t, 12f);
        // A dead bee drops on its back.
        float fall = dead ? Math.Min(st, 1f) : 0f;
        // Every part is placed relative to c, so the whole bee sinks together, by 0.2 over its
        // first dead second and no further.
        var c = new Vector2(0f, -fall * 0.2f);
        if (!dead)
        {
            // The two wings take buzz with opposite signs, so one rises as the other falls.
            p.Disc(c + new Vector2(-0.05f, 0.22f + buzz * 0.05f), 0.14f, BeeWing, 0.025f);
            p.Disc(c + new Vector2(0.1f, 0.2f - buzz * 0.05f), 0.12f, BeeWing, 0.025f);
        }
        // Stinger.
        Span<Vector2> sting = stackalloc Vector2[3];
        sting[0] = c + new Vector2(-0.3f, 0.05f); sting[1] = c + new Vector2(-0.3f, -0.07f); sting[2] = c + new Vector2(angry ? -0.48f : -0.4f, -0.02f);
        p.Shape(sting, Sleepy, 0.02f);
        p.Disc(c, 0.24f, BeeYellow);
        // The stripe ends follow the body's circle: at 0.12 off centre a radius of 0.24 leaves
        // about 0.21 above and below. Moving a stripe means working out its length again.
        p.Line(c + new Vector2(-0.12f, 0.21f), c + new Vector2(-0.12f, -0.21f), 0.08f, Sleepy);
        p.Line(c + new Vector2(0.02f, 0.23f), c + new Vector2(0.02f, -0.23f), 0.08f, Sleepy);
        p.Disc(c + new Vector2(0.24f, 0.04f), 0.13f, Sleepy, 0.02f);
        if (dead)
        {
            p.Line(c + new Vector2(0.2f, 0.08f), c + new Vector2(0.28f, 0f), 0.03f, Bone);
            p.Line(c + new Vector2(0.2f, 0f), c + new Vector2(0.28f, 0.08f), 0.03f, Bone);
        }
        else
        {
            p.FillCircle(c + new Vector2(0.28f, 0.06f), 0.04f, angry ? Eye : Bone);
            if (angry) p.Line(c + new Vector2(0.2f, 0.14f), c + new Vector2(0.33f, 0.1f), 0.03f, Eye);
        }
    }

    /// <summary>A little dragon flying left (it is drawn facing left), its claws free to carry the health heart.</summary>
    static void CarrierShape(IArtPainter p, float t)
    {
        float beat = Flap(t, 2.5f);
        // The far wing, painted first so that the body covers its root. The same buffer is
        // refilled for the near wing at the end.
        Span<Vector2> wing = stackalloc Vector2[4];
        wing[0] = new(0.1f, 0.1f); wing[1] = new(0.3f, 0.55f + beat * 0.2f); wing[2] = new(0.65f, 0.45f + beat * 0.25f); wing[3] = new(0.5f, 0.05f);
        p.Shape(wing, Dragon);
        // Tail, body and head.
        p.Line(new Vector2(0.45f, -0.05f), new Vector2(0.9f, 0.1f + beat * 0.05f), 0.1f, Dragon);
        Span<Vector2> tip = stackalloc Vector2[3];
        // The tip does not move with the beat. At x = 0.85 it spans 0 to 0.2, enough to cover the
        // tail's end as that swings between 0.05 and 0.15.
        tip[0] = new(0.85f, 0.2f); tip[1] = new(0.85f, 0f); tip[2] = new(1f, 0.12f);
        p.Shape(tip, DragonBelly, 0.025f);
        p.Box(new Vector2(0.1f, -0.05f), new Vector2(0.75f, 0.34f), Dragon);
        p.FillRect(new Vector2(0.05f, -0.14f), new Vector2(0.55f, 0.1f), DragonBelly);
        p.Disc(new Vector2(-0.4f, 0.1f), 0.2f, Dragon);
        p.FillCircle(new Vector2(-0.46f, 0.15f), 0.045f, Bone);
        p.FillCircle(new Vector2(-0.47f, 0.15f), 0.02f, Sleepy);
        p.Line(new Vector2(-0.32f, 0.28f), new Vector2(-0.2f, 0.42f), 0.04f, DragonBelly);
        // Legs reaching down for the load.
        p.Line(new Vector2(-0.05f, -0.2f), new Vector2(-0.05f, -0.38f), 0.05f, Dragon);
        // The legs stand at -0.05 and 0.25, centred on 0.1, which is where CreatureTemplates hangs
        // the heart.
        p.Line(new Vector2(0.25f, -0.2f), new Vector2(0.25f, -0.38f), 0.05f, Dragon);
        // The near wing goes on last, over the body, and subtracts beat, so it falls while the far
        // wing rises.
        wing[0] = new(0f, 0.1f); wing[1] = new(0.15f, 0.5f - beat * 0.2f); wing[2] = new(0.45f, 0.35f - beat * 0.2f); wing[3] = new(0.35f, 0.05f);
        p.Shape(wing, DragonBelly);
    }
}
