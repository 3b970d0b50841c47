/*
 * Paints the ninja, the wooden platform and the stump as vector shapes that Register hands to the
 * art registry under fixed names. For the ninja, DrawNinja asks PoseFor to turn the state name and
 * time into joint angles, places hip, neck and head from them, then paints the parts from back to
 * front. Dir turns each angle into a direction and Limb inks each bone. Nothing is remembered
 * between frames, so the same state and time give the same pose. Planks and stump ignore the frame
 * and do not move.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The ninja drawn in flat shapes with an ink outline, posed by his state machine's state and time;
/// the moving platform's planks and the tree-stump disguise.
/// The ninja faces right (+x); the mirrored sprite object turns him. Feet rest at y = -0.9.
/// </summary>
public static class NinjaArt
{
    internal static readonly Color Cloth = new(0.17f, 0.17f, 0.21f);
    /// <summary>
    /// Darker than Cloth to push the back limbs into depth; Leg also uses it for both feet.
    /// </summary>
    internal static readonly Color ClothBack = new(0.11f, 0.11f, 0.14f);
    internal static readonly Color Skin = new(0.96f, 0.8f, 0.66f);
    internal static readonly Color Scarf = new(0.84f, 0.11f, 0.12f);
    static readonly Color ScarfDark = new(0.6f, 0.06f, 0.08f);
    static readonly Color Belt = new(0.42f, 0.1f, 0.1f);
    static readonly Color Eye = new(0.98f, 0.98f, 0.95f);

    /// <summary>Room around the two-unit figure for raised arms and streaming tails.</summary>
    public static readonly Vector2 SpriteSize = new(2f, 2.8f);

    /// <summary>
    /// The names must match the Sprite strings that the templates set on their renderers, such as
    /// "ninja" and "platform_wood".
    /// </summary>
    public static void Register(ArtRegistry art)
    {
        art.Register("ninja", SpriteSize, DrawNinja);
        // The size appears twice here, as the registered area and as what DrawPlanks fills, and
        // again as the platform's collider in NinjaTemplates. Change them together, or the picture
        // no longer matches what the ninja stands on.
        art.Register("platform_wood", new Vector2(3f, 0.5f), (p, f) => DrawPlanks(p, new Vector2(3f, 0.5f)));
        art.Register("bienhinh_goccay", new Vector2(1.6f, 1.8f), (p, f) => DrawStump(p));
    }

    /// <summary>Joint angles of one pose, in degrees from straight down (positive swings forward).</summary>
    struct Pose
    {
        /// <summary>
        /// Lean tips the spine forward in degrees, but Bob is a height in units, added to the hip.
        /// </summary>
        public float Lean, Bob;
        /// <summary>
        /// Only the hip is measured from straight down; the knee is relative to the thigh, so a
        /// negative knee folds the shin back. Shoulder and elbow work the same way.
        /// </summary>
        public float HipFront, KneeFront, HipBack, KneeBack;
        public float ShoulderFront, ElbowFront, ShoulderBack, ElbowBack;
        /// <summary>
        /// TailLift is measured from straight down towards the back: 90 streams level, more rises.
        /// TailWave is the current swing in degrees.
        /// </summary>
        public float TailLift, TailWave;
    }

    static void DrawNinja(IArtPainter p, ArtFrame f)
    {
        var pose = PoseFor(f.State, f.StateTime);
        // Everything hangs from the hip, so Bob shifts the whole figure, feet included. Standing,
        // the two 0.36 leg bones reach about 0.71 down from -0.2, which puts the ankles near
        // -0.91.
        float hipY = -0.2f + pose.Bob;
        var hip = new Vector2(0f, hipY);
        // 180 is straight up, so subtracting the lean tips the top towards +x: a lean of 14 gives
        // about (0.24, 0.97).
        var lean = Dir(180f - pose.Lean);                 // the spine, from hip to neck
        var neck = hip + lean * 0.62f;
        var headC = neck + lean * 0.3f + new Vector2(0.03f, 0f);

        // Back limbs first, darker, so the figure reads in depth.
        Leg(p, hip + new Vector2(-0.05f, 0f), pose.HipBack, pose.KneeBack, ClothBack);
        Arm(p, neck + new Vector2(-0.06f, -0.06f), pose.ShoulderBack, pose.ElbowBack, ClothBack);

        // Tails come before torso and head, which cover their roots. The 0.13 here matches the
        // headband's height in Head, so move both together.
        Tails(p, headC + new Vector2(-0.24f, 0.13f), pose, 0.5f, 0.07f, 2);
        Tails(p, neck + new Vector2(-0.08f, 0.02f), pose, 0.65f, 0.12f, 1, 20f);
        Torso(p, hip, neck);
        Leg(p, hip + new Vector2(0.05f, 0f), pose.HipFront, pose.KneeFront, Cloth);
        Head(p, headC);
        ScarfBand(p, neck);
        // The near arm goes last so that it passes in front of the torso and scarf.
        Arm(p, neck + new Vector2(0.05f, -0.08f), pose.ShoulderFront, pose.ElbowFront, Cloth);
    }

    static Pose PoseFor(string state, float t)
    {
        // These names must match the states in NinjaTemplates; a renamed state would silently fall
        // through to the standing pose.
        switch (state)
        {
            case "Run":
            {
                // One stride takes 0.5 s, the Run state's Length. The step events at 0.12 and 0.37
                // fall beside the peaks of s, where the legs are widest apart and Bob is lowest,
                // so retime all of these together.
                float s = MathF.Sin(t / 0.5f * MathF.Tau);
                float c = MathF.Cos(t / 0.5f * MathF.Tau);
                // The legs swing in opposition and each arm counters the leg on its side. A knee
                // bends further while its thigh is behind: at s = 1 the front leg is at 40 with
                // knee -45, the back leg at -40 with knee -80. Using the absolute value of c gives
                // two bounces a stride.
                return new Pose
                {
                    Lean = 14f, Bob = 0.04f * MathF.Abs(c) - 0.03f,
                    HipFront = 40f * s, KneeFront = -45f - 35f * MathF.Max(0f, -s),
                    HipBack = -40f * s, KneeBack = -45f - 35f * MathF.Max(0f, s),
                    ShoulderFront = -55f * s, ElbowFront = 80f,
                    ShoulderBack = 55f * s, ElbowBack = 80f,
                    TailLift = 70f, TailWave = 12f * MathF.Sin(t * 18f),
                };
            }
            case "Jump":
                // The limbs hold still and time moves only the tails, which hang low at 20 because
                // the body is rising away from them.
                return new Pose
                {
                    Lean = 6f, Bob = 0.12f,
                    HipFront = 85f, KneeFront = -95f, HipBack = 10f, KneeBack = -50f,
                    ShoulderFront = 125f, ElbowFront = 30f, ShoulderBack = -70f, ElbowBack = 30f,
                    TailLift = 20f, TailWave = 8f * MathF.Sin(t * 14f),
                };
            case "Fall":
                return new Pose
                {
                    Lean = -4f, Bob = 0.05f,
                    HipFront = 25f, KneeFront = -25f, HipBack = -15f, KneeBack = -35f,
                    ShoulderFront = 110f, ElbowFront = -30f, ShoulderBack = -110f, ElbowBack = 30f,
                    TailLift = 140f, TailWave = 15f * MathF.Sin(t * 20f),
                };
            // ShoulderBack at -130 with a straight elbow reaches behind and 40 degrees above
            // level.
            case "Cling":
                // Back to the wall (the wall is behind, at -x): a hand and a foot braced on it.
                return new Pose
                {
                    Lean = -8f, Bob = -0.08f + 0.015f * MathF.Sin(t * 9f),
                    HipFront = 60f, KneeFront = -100f, HipBack = -50f, KneeBack = -40f,
                    ShoulderFront = 40f, ElbowFront = 60f, ShoulderBack = -130f, ElbowBack = 0f,
                    TailLift = 100f, TailWave = 5f * MathF.Sin(t * 6f),
                };
            // Catches "Start" and every name without a case, including "Throw" and "Dash".
            default:
            {
                // Standing: a slow breath lifts the chest.
                float b = MathF.Sin(t / 2f * MathF.Tau);
                // b completes a cycle in 2 s, the Start state's Length, and moves body, arms and
                // tails together.
                return new Pose
                {
                    Lean = 2f, Bob = 0.02f * b,
                    HipFront = 10f, KneeFront = -6f, HipBack = -10f, KneeBack = -4f,
                    ShoulderFront = 20f + 3f * b, ElbowFront = 35f, ShoulderBack = -15f - 3f * b, ElbowBack = 25f,
                    TailLift = 25f + 6f * b, TailWave = 6f * MathF.Sin(t * 2.5f),
                };
            }
        }
    }

    /// <summary>A unit vector at an angle measured from straight down, positive towards +x.</summary>
    internal static Vector2 Dir(float degFromDown)
    {
        float a = degFromDown * Mathf.Deg2Rad;
        // 0 gives (0, -1), 90 gives (1, 0) and 180 gives (0, 1). The length is 1, so callers scale
        // it by a bone's length.
        return new Vector2(MathF.Sin(a), -MathF.Cos(a));
    }

    /// <summary>An inked limb: a round-ended stroke with its outline.</summary>
    internal static void Limb(IArtPainter p, Vector2 a, Vector2 b, float width, Color fill)
    {
        // The wider ink stroke must come first so the fill leaves only a rim. Only end b gets an
        // ink cap; the fill circle at a covers the ink at the joint, so pass a as the end nearer
        // the body and draw the upper bone before the lower.
        p.Line(a, b, width + 2f * Ink.Width, Ink.Outline);
        p.FillCircle(b, width / 2f + Ink.Width, Ink.Outline);
        p.Line(a, b, width, fill);
        p.FillCircle(a, width / 2f, fill);
        p.FillCircle(b, width / 2f, fill);
    }

    static void Leg(IArtPainter p, Vector2 hip, float hipDeg, float kneeDeg, Color fill)
    {
        var knee = hip + Dir(hipDeg) * 0.36f;
        // Adding the angles makes the shin follow the thigh: 40 with a knee of -45 leaves it at
        // -5, almost upright.
        var ankle = knee + Dir(hipDeg + kneeDeg) * 0.36f;
        Limb(p, hip, knee, 0.2f, fill);
        Limb(p, knee, ankle, 0.17f, fill);
        // A wrapped foot pointing forward.
        var toe = ankle + Dir(hipDeg + kneeDeg + 90f) * 0.14f;
        // The foot stays at a right angle to the shin, so it tilts as the shin swings.
        Limb(p, ankle, toe, 0.12f, ClothBack);
    }

    static void Arm(IArtPainter p, Vector2 shoulder, float shoulderDeg, float elbowDeg, Color fill)
    {
        var elbow = shoulder + Dir(shoulderDeg) * 0.28f;
        var hand = elbow + Dir(shoulderDeg + elbowDeg) * 0.26f;
        Limb(p, shoulder, elbow, 0.15f, fill);
        Limb(p, elbow, hand, 0.13f, fill);
        p.Disc(hand, 0.075f, Skin);
    }

    static void Torso(IArtPainter p, Vector2 hip, Vector2 neck)
    {
        var up = Mathf.Normalized(neck - hip);
        // The spine turned a quarter clockwise: for an upright body this is (1, 0). Building on up
        // and side makes torso and belt lean with the pose.
        var side = new Vector2(up.Y, -up.X);
        Span<Vector2> pts = stackalloc Vector2[6];
        // The corners run round the outline in order, widest at 0.35 up the spine; swapping two
        // would make the edges cross.
        pts[0] = hip - side * 0.2f;
        pts[1] = hip + side * 0.2f;
        pts[2] = hip + up * 0.35f + side * 0.24f;
        pts[3] = neck + side * 0.18f;
        pts[4] = neck - side * 0.18f;
        pts[5] = hip + up * 0.35f - side * 0.24f;
        p.Shape(pts, Cloth);
        // Belt across the hips.
        Span<Vector2> belt = stackalloc Vector2[4];
        // Slightly wider than the torso at this height, so the belt covers its side edges.
        belt[0] = hip - side * 0.21f + up * 0.04f;
        belt[1] = hip + side * 0.21f + up * 0.04f;
        belt[2] = hip + side * 0.22f + up * 0.13f;
        belt[3] = hip - side * 0.22f + up * 0.13f;
        p.Shape(belt, Belt, Ink.Width * 0.7f);
    }

    static void Head(IArtPainter p, Vector2 c)
    {
        // The offsets from c are not rotated, so the head stays level however far the body leans.
        p.Disc(c, 0.27f, Cloth);
        // The open slit of the mask with the eye, looking ahead.
        p.FillRect(c + new Vector2(0.1f, 0.02f), new Vector2(0.3f, 0.1f), Skin);
        p.FillCircle(c + new Vector2(0.17f, 0.02f), 0.04f, Eye);
        p.FillCircle(c + new Vector2(0.185f, 0.02f), 0.018f, Ink.Outline);
        // Headband.
        p.FillRect(c + new Vector2(0f, 0.13f), new Vector2(0.54f, 0.07f), Scarf);
        // The ink lines sit on the band's edges, 0.13 plus and minus half of its 0.07 height.
        p.Line(c + new Vector2(-0.27f, 0.095f), c + new Vector2(0.26f, 0.095f), 0.015f, Ink.Outline);
        p.Line(c + new Vector2(-0.27f, 0.165f), c + new Vector2(0.26f, 0.165f), 0.015f, Ink.Outline);
    }

    static void ScarfBand(IArtPainter p, Vector2 neck)
    {
        p.FillCircle(neck + new Vector2(0f, 0.02f), 0.15f, Ink.Outline);
        p.FillCircle(neck + new Vector2(0f, 0.02f), 0.12f, Scarf);
    }

    /// <summary>Cloth tails streaming behind: they rise with the run and float up in a fall.</summary>
    static void Tails(IArtPainter p, Vector2 root, Pose pose, float length, float width, int count, float offset = 0f)
    {
        // Outline every segment first, then fill, so the tail reads as one ribbon.
        for (int pass = 0; pass < 2; pass++)
            for (int tail = 0; tail < count; tail++)
            {
                // Negated so tails stream towards -x. In a run, a lift of 70 plus the scarf's
                // offset of 20 gives -90, level behind him; a second tail flies 16 degrees higher.
                float baseDeg = -(pose.TailLift + offset + tail * 16f);
                var a = root;
                const int segments = 4;
                for (int i = 0; i < segments; i++)
                {
                    // The phase shift per segment bends the ribbon instead of swinging it stiffly.
                    // For the first tail sin(0) keeps the root segment steady.
                    float wave = pose.TailWave * MathF.Sin(i * 1.3f + tail);
                    var b = a + Dir(baseDeg + wave) * (length / segments);
                    // Widths fall through 1, 0.8, 0.6 and 0.4 of the full width. Without the float
                    // cast the division would yield 0 and the taper would vanish.
                    float w = width * (1f - i / (float)(segments + 1));
                    // Both passes must compute the same points, or the fill would slip off its
                    // outline.
                    if (pass == 0) p.Line(a, b, w + 2f * Ink.Width * 0.7f, Ink.Outline);
                    else p.Line(a, b, w, tail == 0 ? Scarf : ScarfDark);
                    a = b;
                }
            }
    }

    static void DrawPlanks(IArtPainter p, Vector2 size)
    {
        var wood = new Color(0.62f, 0.42f, 0.24f);
        var woodDark = new Color(0.45f, 0.29f, 0.16f);
        p.Box(Vector2.Zero, size, wood);
        float h = size.Y / 2f;
        int planks = 3;
        float w = size.X / planks;
        for (int i = 0; i < planks; i++)
        {
            float x0 = -size.X / 2f + i * w;
            // Only inner seams are drawn; the first plank starts at the box's own edge.
            if (i > 0) p.Line(new Vector2(x0, -h), new Vector2(x0, h), Ink.Width, Ink.Outline);
            // Grain and two pegs per plank.
            p.Line(new Vector2(x0 + w * 0.15f, h * 0.2f), new Vector2(x0 + w * 0.7f, h * 0.3f), 0.02f, woodDark);
            p.Line(new Vector2(x0 + w * 0.3f, -h * 0.35f), new Vector2(x0 + w * 0.85f, -h * 0.25f), 0.02f, woodDark);
            p.Disc(new Vector2(x0 + w * 0.12f, 0f), 0.04f, woodDark, 0.02f);
            p.Disc(new Vector2(x0 + w * 0.88f, 0f), 0.04f, woodDark, 0.02f);
        }
        // A darker lip along the top edge.
        p.FillRect(new Vector2(0f, h - 0.04f), new Vector2(size.X - Ink.Width, 0.06f), woodDark);
    }

    /// <summary>
    /// The foot lies at -0.9, half the registered 1.8 height and level with the ninja's feet.
    /// </summary>
    static void DrawStump(IArtPainter p)
    {
        var bark = new Color(0.45f, 0.3f, 0.18f);
        var barkDark = new Color(0.32f, 0.2f, 0.12f);
        var cut = new Color(0.86f, 0.7f, 0.47f);
        var leaf = new Color(0.35f, 0.62f, 0.25f);

        // Roots spreading at the foot.
        Span<Vector2> root = stackalloc Vector2[3];
        // Roots are painted before the trunk, which hides their inner corners.
        root[0] = new Vector2(-0.45f, -0.6f); root[1] = new Vector2(-0.75f, -0.9f); root[2] = new Vector2(-0.2f, -0.9f);
        p.Shape(root, barkDark);
        root[0] = new Vector2(0.45f, -0.6f); root[1] = new Vector2(0.2f, -0.9f); root[2] = new Vector2(0.78f, -0.9f);
        p.Shape(root, barkDark);

        Span<Vector2> trunk = stackalloc Vector2[4];
        trunk[0] = new Vector2(-0.58f, -0.9f); trunk[1] = new Vector2(0.58f, -0.9f);
        trunk[2] = new Vector2(0.48f, 0.45f); trunk[3] = new Vector2(-0.48f, 0.45f);
        p.Shape(trunk, bark);
        for (int i = 0; i < 4; i++)
        {
            float x = -0.3f + i * 0.2f;
            // Spreading the foot by 1.15 lets the grain follow the trunk's taper. The upper ends
            // at 0.35 vanish under the cut face painted later.
            p.Line(new Vector2(x * 1.15f, -0.8f), new Vector2(x, 0.35f), 0.03f, barkDark);
        }

        // The cut top with its rings.
        Span<Vector2> ring = stackalloc Vector2[16];
        // The radius 0.48 equals the trunk's half width at its top, so the face meets both
        // corners.
        Ellipse(ring, new Vector2(0f, 0.45f), 0.48f, 0.16f);
        p.Shape(ring, cut);
        Ellipse(ring, new Vector2(0f, 0.45f), 0.3f, 0.1f);
        p.StrokePolygon(ring, 0.02f, barkDark);
        Ellipse(ring, new Vector2(0f, 0.45f), 0.13f, 0.045f);
        p.StrokePolygon(ring, 0.02f, barkDark);

        // A sprout on the side, so the stump still looks alive.
        p.Line(new Vector2(0.4f, 0.05f), new Vector2(0.62f, 0.3f), 0.035f, barkDark);
        Span<Vector2> l = stackalloc Vector2[4];
        l[0] = new Vector2(0.62f, 0.3f); l[1] = new Vector2(0.78f, 0.36f);
        l[2] = new Vector2(0.84f, 0.5f); l[3] = new Vector2(0.66f, 0.44f);
        p.Shape(l, leaf, Ink.Width * 0.7f);
    }

    static void Ellipse(Span<Vector2> pts, Vector2 c, float rx, float ry)
    {
        for (int i = 0; i < pts.Length; i++)
        {
            // Sixteen points step by 22.5 degrees and stop one step short of the start, so no
            // point repeats. The cast prevents integer division, which would collapse every point
            // onto one.
            float a = i / (float)pts.Length * MathF.Tau;
            pts[i] = c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
    }
}
