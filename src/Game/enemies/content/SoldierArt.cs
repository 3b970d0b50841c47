/*
 * Draws the soldiers and their props from code. Register gives the art registry one draw callback
 * per sprite name; for a figure, each call turns the animator's state name and time into a Pose,
 * works out the joints from hip to hand, and paints the parts from back to front. A pose depends
 * only on the frame and the kind's look, so no state is carried from one frame to the next. The
 * state names and several durations repeat those in SoldierTemplates and must change together with
 * them. A falling figure is painted through Turned, which rotates each primitive on its way to the
 * real painter.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The soldiers drawn in flat shapes with an ink outline, posed by their state machines: one figure
/// dressed and armed differently per kind, so each reads at a glance. A figure faces right (+x), its
/// feet at y = -0.9; its mirrored sprite object turns it. Also the grenade, the bomb, the blood pool and
/// the yard's turn posts and zone stakes.
/// </summary>
public static class SoldierArt
{
    /// <summary>
    /// Each name serves as a key of Looks, as the name registered with the art registry and as the
    /// sprite name SoldierTemplates sets on the renderer, so all three uses must agree for a figure
    /// to appear.
    /// </summary>
    public const string Sword = "soldier_sword", Dasher = "soldier_dasher", Spear = "soldier_spear", Charger = "soldier_charger",
        Gunner = "soldier_gunner", Shield = "soldier_shield", Thrower = "soldier_thrower";
    /// <summary>
    /// These and the yard's marks have no Look and no pose; Register binds each to a small draw
    /// method of its own.
    /// </summary>
    public const string Grenade = "soldier_grenade", Bomb = "soldier_bomb", BloodPool = "soldier_blood_pool";
    public const string TurnPost = "soldier_turn_post", ZoneStake = "soldier_zone_stake";

    /// <summary>Room around the figure for the weapon and the fall.</summary>
    public static readonly Vector2 SpriteSize = new(3.2f, 3f);

    static readonly Color Skin = new(0.93f, 0.76f, 0.6f);
    static readonly Color Steel = new(0.8f, 0.83f, 0.86f);
    static readonly Color Wood = new(0.55f, 0.36f, 0.2f);
    static readonly Color Iron = new(0.3f, 0.31f, 0.34f);
    static readonly Color Alarm = new(1f, 0.86f, 0.2f);
    static readonly Color Blood = new(0.62f, 0.05f, 0.06f);

    /// <summary>
    /// Only Head reads this. Its switch has no default, so a new value without a case there leaves
    /// the head bare.
    /// </summary>
    enum Hat { Straw, Band, Plume, Horns, Brim, Dome, Scarf }
    /// <summary>
    /// Besides choosing the weapon drawn, this steers the poses. PoseFor and Strike have fallback
    /// branches for a new value, but Weapon has none and would draw nothing.
    /// </summary>
    enum Arms { Sword, Dagger, Spear, Lance, Gun, Shield, Bomb }

    /// <summary>
    /// Cloth colours the torso and the near limbs, ClothDark the far limbs, so they recede behind
    /// the body. Bulk widens only the lower torso; shoulders, limbs and head are the same size for
    /// each kind.
    /// </summary>
    sealed record Look(Color Cloth, Color ClothDark, Color Vest, Hat Hat, Arms Arms, float Bulk);

    /// <summary>
    /// One row per kind, in the order of Look's parameters. Register and FigureNames both read this
    /// table, so a new row is registered and listed without further code.
    /// </summary>
    static readonly Dictionary<string, Look> Looks = new()
    {
        [Sword] = new(new(0.38f, 0.46f, 0.36f), new(0.26f, 0.32f, 0.25f), new(0.55f, 0.5f, 0.34f), Hat.Straw, Arms.Sword, 1f),
        [Dasher] = new(new(0.86f, 0.55f, 0.22f), new(0.62f, 0.38f, 0.14f), new(0.3f, 0.22f, 0.18f), Hat.Band, Arms.Dagger, 0.85f),
        [Spear] = new(new(0.24f, 0.36f, 0.62f), new(0.16f, 0.25f, 0.45f), new(0.6f, 0.62f, 0.66f), Hat.Plume, Arms.Spear, 1f),
        [Charger] = new(new(0.55f, 0.14f, 0.12f), new(0.38f, 0.09f, 0.08f), new(0.25f, 0.24f, 0.26f), Hat.Horns, Arms.Lance, 1.2f),
        [Gunner] = new(new(0.5f, 0.36f, 0.22f), new(0.36f, 0.25f, 0.15f), new(0.28f, 0.3f, 0.24f), Hat.Brim, Arms.Gun, 1f),
        [Shield] = new(new(0.42f, 0.3f, 0.52f), new(0.3f, 0.2f, 0.38f), new(0.55f, 0.55f, 0.58f), Hat.Dome, Arms.Shield, 1.1f),
        [Thrower] = new(new(0.52f, 0.55f, 0.3f), new(0.38f, 0.4f, 0.2f), new(0.4f, 0.26f, 0.16f), Hat.Scarf, Arms.Bomb, 1f),
    };

    public static IEnumerable<string> FigureNames => Looks.Keys;

    public static void Register(ArtRegistry art)
    {
        // The loop variables are fresh in each pass, so every callback keeps its own look rather
        // than sharing the last one.
        foreach (var (name, look) in Looks) art.Register(name, SpriteSize, (p, f) => DrawFigure(p, f, look));
        // The grenade and the bomb flicker on LocalTime, since their objects carry no animator to
        // supply a state time. The pool, post and stake ignore the frame and look the same at any
        // moment.
        art.Register(Grenade, new Vector2(0.5f, 0.5f), (p, f) => DrawGrenade(p, f.LocalTime));
        art.Register(Bomb, new Vector2(1f, 1f), (p, f) => DrawBomb(p, f.LocalTime));
        art.Register(BloodPool, new Vector2(2f, 0.4f), (p, f) => DrawBloodPool(p));
        art.Register(TurnPost, new Vector2(0.5f, 1.4f), (p, f) => DrawPost(p, new Color(0.95f, 0.85f, 0.55f)));
        art.Register(ZoneStake, new Vector2(0.5f, 1.8f), (p, f) => DrawStake(p));
    }

    /// <summary>Joint angles in degrees from straight down (positive swings forward), and the fall.</summary>
    struct Pose
    {
        public float Lean, Bob;
        /// <summary>
        /// F is the near limb and B the far one. A knee angle is added to its hip's, so 0 is a
        /// straight leg and a negative value folds the shin back: hip 35 with knee -25 puts the
        /// shin at 10 degrees.
        /// </summary>
        public float HipF, KneeF, HipB, KneeB;
        /// <summary>
        /// An elbow adds to its shoulder in the same way, with positive values bending the forearm
        /// forward and up: 25 with 40 puts it at 65 degrees.
        /// </summary>
        public float ShF, ElF, ShB, ElB;
        public float Weapon;       // the weapon's direction, from straight down
        public float Fall;         // degrees the whole figure has toppled backwards
        /// <summary>
        /// Marks shown for the current frame. Weapon draws Glint and Flash, DrawFigure the other
        /// three. Flash means a muzzle flash on the gun and a gleam on the shield; the other
        /// weapons ignore it.
        /// </summary>
        public bool Alarm, Glint, Flash, Flinch, Dust;
        public float ShieldUp;     // 1 raised before the face, 0 lowered forward
    }

    /// <summary>
    /// The order of the calls is the depth order: far leg and arm, torso, near leg, head, near arm,
    /// then the weapon over the hand that holds it. Moving a call changes what covers what.
    /// </summary>
    static void DrawFigure(IArtPainter canvas, ArtFrame f, Look look)
    {
        var pose = PoseFor(f, look);
        // A positive turn is counter-clockwise, so the head, being above the pivot, travels
        // towards -x, which is backwards for a figure facing right. The pivot is at foot level,
        // and an upright figure skips the wrapper.
        IArtPainter p = pose.Fall != 0f ? new Turned(canvas, new Vector2(0.25f, -0.9f), pose.Fall) : canvas;
        float bulk = look.Bulk;
        var hip = new Vector2(0f, -0.2f + pose.Bob);
        // Dir measures from straight down, so 180 is straight up and subtracting the lean tips the
        // spine forward: a lean of 16 gives 164, up and a little towards +x.
        var spine = Dir(180f - pose.Lean);
        var neck = hip + spine * 0.62f;
        var head = neck + spine * 0.3f;

        Leg(p, hip + new Vector2(-0.05f, 0f), pose.HipB, pose.KneeB, look.ClothDark);
        var backHand = Arm(p, neck + new Vector2(-0.06f, -0.06f), pose.ShB, pose.ElB, look.ClothDark);
        if (look.Arms == Arms.Bomb) Bandolier(p, hip, neck);
        Torso(p, hip, neck, look, bulk);
        Leg(p, hip + new Vector2(0.05f, 0f), pose.HipF, pose.KneeF, look.Cloth);
        Head(p, head, look, pose);
        var hand = Arm(p, neck + new Vector2(0.05f, -0.08f), pose.ShF, pose.ElF, look.Cloth);
        Weapon(p, look.Arms, hand, backHand, Dir(pose.Weapon), pose, neck);

        // These marks are painted on the canvas itself instead of p, so they stay unturned
        // whatever the fall.
        if (pose.Dust) Dust(canvas, f.StateTime);
        if (pose.Alarm) Exclaim(canvas, head + new Vector2(0f, 0.65f));
        if (pose.Flinch) Impact(canvas, neck + new Vector2(0.35f, 0f));
    }

    /// <summary>
    /// Chooses by the state's name, which must match the names in SoldierTemplates' controllers. A
    /// name with no case, such as the thrower's Idle, gets the breathing stand. Fields a case
    /// doesn't set keep the values from Stand or Stride, or zero if those leave them out too.
    /// </summary>
    static Pose PoseFor(ArtFrame f, Look look)
    {
        float t = f.StateTime;
        switch (f.State)
        {
            case "Run":
            {
                // One full sine takes 0.45 s, the length of the Run state, so the legs are back at
                // their starting angles when the state loops.
                float s = MathF.Sin(t / 0.45f * MathF.Tau);
                var run = Stride(s, 16f, 42f);
                // A long weapon is held steady: 70 at the shoulder plus 20 at the elbow brings the
                // forearm to 90, level ahead. Otherwise the arm swings against the near leg, from
                // 70 when s is -1 to 10 when s is 1.
                run.ShF = look.Arms is Arms.Spear or Arms.Lance or Arms.Gun ? 70f : 40f - 30f * s;
                run.ElF = look.Arms is Arms.Spear or Arms.Lance or Arms.Gun ? 20f : 60f;
                run.Weapon = look.Arms switch { Arms.Sword => 150f, Arms.Dagger => 110f, Arms.Shield => 90f, Arms.Bomb => 180f, _ => 90f };
                run.Lean = look.Arms == Arms.Lance ? 26f : 16f;
                run.Dust = look.Arms == Arms.Lance;
                run.ShieldUp = ShieldRaised(f) ? 1f : 0f;
                return run;
            }
            case "Notice":
            {
                var n = Stand(0f);
                // A single half-sine hop over the state's 0.35 s: up by 0.05 at 0.175 s and down
                // again at the end. The Min holds it down if the time runs past that.
                n.Bob = 0.05f * MathF.Sin(MathF.Min(t / 0.35f, 1f) * MathF.PI);
                n.ShF = 60f; n.ElF = 40f; n.Weapon = look.Arms is Arms.Spear or Arms.Lance ? 120f : 150f;
                n.Alarm = true;
                n.ShieldUp = ShieldRaised(f) ? 1f : 0f;
                return n;
            }
            case "Attack":
                return Strike(f, look);
            case "Throw":
            {
                // The 0.7 equals ThrowLength, so k reaches 0.5 at 0.35 s, the moment ThrowAt fires
                // the release event. Changing either constant there puts the arm out of step with
                // the grenade.
                float k = t / 0.7f;
                var th = Stand(0f);
                // Arm back over the shoulder, then over and forward at the release.
                float arm = k < 0.5f ? Mathf.Lerp(40f, 200f, k / 0.5f) : Mathf.Lerp(200f, 60f, MathF.Min(1f, (k - 0.5f) / 0.25f));
                th.ShF = arm; th.ElF = k < 0.5f ? 40f : 5f; th.Weapon = arm;
                th.Lean = k < 0.5f ? -8f : 14f;
                th.HipF = 30f; th.KneeF = -20f; th.HipB = -25f;
                th.Glint = k < 0.5f;
                return th;
            }
            case "Action":
            {
                float k = MathF.Min(1f, t / 0.8f);
                var a = Stand(0f);
                // Up already holds the position being moved to, so k runs towards it: at 0.2 s k
                // is 0.25, giving 0.25 when raising and 0.75 when lowering. Up has to be set by
                // the time Action starts, because a change midway would make the shield jump.
                a.ShieldUp = ShieldRaised(f) ? k : 1f - k;
                a.Lean = 6f;
                a.Flash = true;
                return a;
            }
            case "Hurt":
            {
                var h = Stand(0f);
                h.Lean = -18f; h.ShF = -10f; h.ElF = 60f; h.ShB = -40f; h.Weapon = 60f;
                // The impact rays show for the first 0.2 s of the 0.3 s state.
                h.Flinch = t < 0.2f;
                h.ShieldUp = ShieldRaised(f) ? 1f : 0f;
                return h;
            }
            case "Die":
            {
                float k = MathF.Min(1f, t / 0.5f);
                var d = Stand(0f);
                // Squaring k makes the fall gather speed: 21 degrees at 0.25 s, then the full 84
                // at 0.5 s. The clamp on k keeps the body lying there for the rest of the state.
                d.Fall = 84f * k * k;
                d.ShF = 150f; d.ElF = 10f; d.ShB = 140f; d.HipF = 30f * k; d.KneeF = -40f * k;
                d.Weapon = 160f;
                return d;
            }
            case "Walk":
            {
                // The period equals the Walk state's 0.8 s length, for the same seamless loop as
                // in Run.
                float s = MathF.Sin(t / 0.8f * MathF.Tau);
                var w = Stride(s, 4f, 26f);
                // For the gun, 60 plus 90 puts the forearm at 150, the same direction as the
                // weapon below, so it is carried slanting upwards until the soldier runs or fires.
                w.ShF = look.Arms == Arms.Gun ? 60f : 20f - 10f * s;
                w.ElF = look.Arms == Arms.Gun ? 90f : 30f;
                w.Weapon = look.Arms switch { Arms.Spear or Arms.Lance => 178f, Arms.Gun => 150f, Arms.Shield => 90f, Arms.Bomb => 180f, _ => 150f };
                w.ShieldUp = ShieldRaised(f) ? 1f : 0f;
                return w;
            }
            default:
            {
                // A slow breath, one cycle every two seconds, which is also the length of the
                // thrower's Idle state.
                var idle = Stand(MathF.Sin(t / 2f * MathF.Tau));
                idle.ShieldUp = ShieldRaised(f) ? 1f : 0f;
                return idle;
            }
        }
    }

    /// <summary>
    /// Without an animator the shield counts as raised. The result is computed for other kinds too,
    /// but only the Shield case in Weapon uses it.
    /// </summary>
    static bool ShieldRaised(ArtFrame f) => f.Animator == null || f.Animator.GetBool("Up");

    /// <summary>
    /// The breath runs from -1 to 1 and moves the body by at most 0.02. Cases that pass 0 use this
    /// as a still base and overwrite only the joints they need.
    /// </summary>
    static Pose Stand(float breath) => new()
    {
        Lean = 2f, Bob = 0.02f * breath,
        HipF = 8f, KneeF = -5f, HipB = -8f, KneeB = -4f,
        ShF = 25f, ElF = 40f, ShB = -15f, ElB = 25f, Weapon = 150f,
    };

    /// <summary>
    /// Expects s between -1 and 1. The hips mirror each other, and a knee folds further only while
    /// its own leg is behind: at s = -1 the near knee is at -50 and the far one at -20. The near
    /// arm and the weapon are left at zero, so callers must set them.
    /// </summary>
    static Pose Stride(float s, float lean, float swing) => new()
    {
        Lean = lean, Bob = 0.03f * MathF.Abs(s) - 0.02f,
        HipF = swing * s, KneeF = -20f - 30f * MathF.Max(0f, -s),
        HipB = -swing * s, KneeB = -20f - 30f * MathF.Max(0f, s),
        ShB = 30f * s, ElB = 40f,
    };

    /// <summary>Wind-up (weapon drawn back, a glint on it), the blow at the strike frame, then the recovery.</summary>
    static Pose Strike(ArtFrame f, Look look)
    {
        // The timing comes from the same constants that place the animation events, so the drawn
        // blow and the event fall on the same moment.
        var (length, at) = SoldierTemplates.StrikeTiming(look.Arms == Arms.Gun);
        float t = f.StateTime;
        var p = Stand(0f);
        p.HipF = 35f; p.KneeF = -25f; p.HipB = -30f; p.KneeB = -10f;
        bool before = t < at;
        // k is progress within the current half: from 0 to 1 over the wind-up, then from 0 to 1
        // again over the 0.12 s after the strike, where it stays for the recovery.
        float k = before ? t / at : MathF.Min(1f, (t - at) / 0.12f);
        switch (look.Arms)
        {
            case Arms.Gun:
                p.ShF = 88f; p.ElF = 2f; p.Weapon = 90f; p.ShB = 70f; p.ElB = 20f;
                p.Lean = -4f;
                // With the shot at 0.55 s, the glint shows from 0.275 s up to the shot and the
                // flash from then until 0.67 s, so the two never overlap.
                p.Glint = before && k > 0.5f;
                p.Flash = !before && t < at + 0.12f;
                // From the reload event to the end of the state the gun is tipped up to 140 while
                // the back arm bends up, which replaces the aiming pose set above.
                if (t > SoldierTemplates.ReloadAt) { p.ShF = 60f; p.Weapon = 140f; p.ShB = 20f; p.ElB = 110f; }
                return p;
            case Arms.Spear:
                // The shoulder meets at 40 on both sides of the strike. The thrust comes from the
                // elbow snapping from 50 to 0 as the shoulder swings up to 95, while the shaft
                // stays level at 90.
                p.ShF = before ? Mathf.Lerp(70f, 40f, k) : Mathf.Lerp(40f, 95f, k);
                p.ElF = before ? 50f : 0f; p.Weapon = 90f;
                p.Lean = before ? -6f : 22f;
                p.Glint = before && k > 0.4f;
                return p;
            default:
                // A sword or a dagger: raised high behind the head, then cut down and forward.
                p.ShF = before ? Mathf.Lerp(40f, 190f, k) : Mathf.Lerp(190f, 75f, k);
                p.ElF = before ? 30f : 5f;
                p.Weapon = before ? Mathf.Lerp(150f, 220f, k) : Mathf.Lerp(220f, 80f, k);
                p.Lean = before ? -6f : 18f;
                p.Glint = before && k > 0.5f;
                return p;
        }
    }

    // ---- the figure's parts --------------------------------------------------------------

    // The same limbs as the ninja's, so every figure is inked alike.
    static Vector2 Dir(float degFromDown) => NinjaArt.Dir(degFromDown);
    static void Limb(IArtPainter p, Vector2 a, Vector2 b, float width, Color fill) => NinjaArt.Limb(p, a, b, width, fill);

    /// <summary>
    /// Thigh and shin are 0.36 each, so from a hip at -0.2 a straight leg ends at -0.92, about the
    /// feet's -0.9. The foot is set at a right angle to the shin and tilts with it.
    /// </summary>
    static void Leg(IArtPainter p, Vector2 hip, float hipDeg, float kneeDeg, Color fill)
    {
        var knee = hip + Dir(hipDeg) * 0.36f;
        var ankle = knee + Dir(hipDeg + kneeDeg) * 0.36f;
        Limb(p, hip, knee, 0.21f, fill);
        Limb(p, knee, ankle, 0.18f, fill);
        Limb(p, ankle, ankle + Dir(hipDeg + kneeDeg + 90f) * 0.16f, 0.13f, Iron);
    }

    /// <summary>
    /// Returns the hand's position, which is where DrawFigure anchors the weapon, so a held weapon
    /// follows whatever the shoulder and elbow do.
    /// </summary>
    static Vector2 Arm(IArtPainter p, Vector2 shoulder, float shDeg, float elDeg, Color fill)
    {
        var elbow = shoulder + Dir(shDeg) * 0.28f;
        var hand = elbow + Dir(shDeg + elDeg) * 0.26f;
        Limb(p, shoulder, elbow, 0.16f, fill);
        Limb(p, elbow, hand, 0.14f, fill);
        p.Disc(hand, 0.075f, Skin);
        return hand;
    }

    static void Torso(IArtPainter p, Vector2 hip, Vector2 neck, Look look, float bulk)
    {
        // Neck and hip are always 0.62 apart, so there is a direction to normalise. For an upright
        // spine, side points to +x, the figure's front.
        var up = Mathf.Normalized(neck - hip);
        var side = new Vector2(up.Y, -up.X);
        float w = 0.22f * bulk;
        Span<Vector2> pts = stackalloc Vector2[6];
        // The points go round the edge in order: hips, bulge at the front, neck, bulge at the
        // back. Swapping two would make the outline cross itself. For a bulk of 1.2 the half-width
        // is 0.264 at the hips and 0.314 at the bulge, while the neck stays at 0.19.
        pts[0] = hip - side * w; pts[1] = hip + side * w;
        pts[2] = hip + up * 0.35f + side * (w + 0.05f); pts[3] = neck + side * 0.19f;
        pts[4] = neck - side * 0.19f; pts[5] = hip + up * 0.35f - side * (w + 0.05f);
        p.Shape(pts, look.Cloth);
        // The vest or breastplate over the chest.
        Span<Vector2> vest = stackalloc Vector2[4];
        // Kept 0.03 inside the hip width at each side, so a strip of cloth shows round the vest.
        vest[0] = hip + up * 0.16f - side * (w - 0.03f); vest[1] = hip + up * 0.16f + side * (w - 0.03f);
        vest[2] = neck + side * 0.14f - up * 0.06f; vest[3] = neck - side * 0.14f - up * 0.06f;
        p.Shape(vest, look.Vest, Ink.Width * 0.8f);
        // Belt.
        p.Line(hip + up * 0.1f - side * w, hip + up * 0.1f + side * w, 0.08f, Ink.Outline);
    }

    /// <summary>
    /// The offsets are added to c without turning, so the face and hat stay level however far the
    /// spine leans. Only a fall tips them, through Turned.
    /// </summary>
    static void Head(IArtPainter p, Vector2 c, Look look, Pose pose)
    {
        p.Disc(c, 0.24f, Skin);
        // A stern eye and brow looking ahead.
        p.FillCircle(c + new Vector2(0.12f, 0.02f), 0.035f, Ink.Outline);
        p.Line(c + new Vector2(0.05f, 0.09f), c + new Vector2(0.2f, 0.06f), 0.035f, Ink.Outline);
        p.Line(c + new Vector2(0.12f, -0.11f), c + new Vector2(0.2f, -0.1f), 0.025f, Ink.Outline);
        // Shared by the hats that are polygons. Triangles must pass only the first three points,
        // or leftovers from an earlier shape would be drawn with them.
        Span<Vector2> pts = stackalloc Vector2[5];
        switch (look.Hat)
        {
            case Hat.Straw:
                pts[0] = c + new Vector2(-0.48f, 0.1f); pts[1] = c + new Vector2(0.48f, 0.1f); pts[2] = c + new Vector2(0f, 0.46f);
                p.Shape(pts[..3], new Color(0.86f, 0.74f, 0.42f));
                p.Line(c + new Vector2(-0.2f, 0.2f), c + new Vector2(0.2f, 0.2f), 0.02f, new Color(0.6f, 0.5f, 0.25f));
                break;
            case Hat.Band:
                p.FillCircle(c + new Vector2(-0.05f, 0.08f), 0.2f, new Color(0.15f, 0.1f, 0.08f));
                p.FillRect(c + new Vector2(0f, 0.12f), new Vector2(0.5f, 0.08f), new Color(0.85f, 0.1f, 0.1f));
                // The band's ties stream back.
                p.Line(c + new Vector2(-0.24f, 0.12f), c + new Vector2(-0.55f, 0.2f + 0.05f * pose.Bob * 20f), 0.06f, new Color(0.85f, 0.1f, 0.1f));
                p.Line(c + new Vector2(-0.24f, 0.1f), c + new Vector2(-0.5f, 0.02f), 0.05f, new Color(0.7f, 0.08f, 0.08f));
                break;
            case Hat.Plume:
                pts[0] = c + new Vector2(-0.27f, 0.02f); pts[1] = c + new Vector2(0.27f, 0.02f);
                pts[2] = c + new Vector2(0.2f, 0.26f); pts[3] = c + new Vector2(0f, 0.34f); pts[4] = c + new Vector2(-0.2f, 0.26f);
                p.Shape(pts, Steel);
                p.Line(c + new Vector2(0f, 0.34f), c + new Vector2(-0.35f, 0.6f), 0.12f, Ink.Outline);
                // Drawn over the wider dark line just before it, which leaves 0.02 of ink showing
                // along each side of the plume.
                p.Line(c + new Vector2(0f, 0.34f), c + new Vector2(-0.35f, 0.6f), 0.08f, new Color(0.85f, 0.12f, 0.12f));
                break;
            case Hat.Horns:
                pts[0] = c + new Vector2(-0.29f, -0.02f); pts[1] = c + new Vector2(0.29f, -0.02f);
                pts[2] = c + new Vector2(0.24f, 0.26f); pts[3] = c + new Vector2(0f, 0.33f); pts[4] = c + new Vector2(-0.24f, 0.26f);
                p.Shape(pts, Iron);
                // The helmet is already painted, so its points can be overwritten for the two
                // horns.
                pts[0] = c + new Vector2(0.18f, 0.22f); pts[1] = c + new Vector2(0.5f, 0.5f); pts[2] = c + new Vector2(0.26f, 0.14f);
                p.Shape(pts[..3], new Color(0.95f, 0.9f, 0.78f));
                pts[0] = c + new Vector2(-0.18f, 0.22f); pts[1] = c + new Vector2(-0.45f, 0.52f); pts[2] = c + new Vector2(-0.26f, 0.14f);
                p.Shape(pts[..3], new Color(0.95f, 0.9f, 0.78f));
                // The visor's slit.
                p.FillRect(c + new Vector2(0.12f, 0.04f), new Vector2(0.22f, 0.05f), Ink.Outline);
                break;
            case Hat.Brim:
                p.Box(c + new Vector2(0f, 0.14f), new Vector2(0.8f, 0.07f), new Color(0.3f, 0.2f, 0.12f));
                p.Box(c + new Vector2(-0.02f, 0.27f), new Vector2(0.38f, 0.22f), new Color(0.35f, 0.24f, 0.14f));
                break;
            case Hat.Dome:
                pts[0] = c + new Vector2(-0.28f, 0.04f); pts[1] = c + new Vector2(0.28f, 0.04f);
                pts[2] = c + new Vector2(0.2f, 0.24f); pts[3] = c + new Vector2(0f, 0.3f); pts[4] = c + new Vector2(-0.2f, 0.24f);
                p.Shape(pts, new Color(0.62f, 0.6f, 0.5f));
                p.Disc(c + new Vector2(0f, 0.32f), 0.05f, new Color(0.85f, 0.7f, 0.25f));
                break;
            case Hat.Scarf:
                p.FillCircle(c + new Vector2(-0.02f, 0.1f), 0.22f, Ink.Outline);
                p.FillCircle(c + new Vector2(-0.02f, 0.1f), 0.19f, new Color(0.92f, 0.88f, 0.76f));
                p.Line(c + new Vector2(-0.2f, 0.02f), c + new Vector2(-0.38f, -0.22f), 0.09f, new Color(0.92f, 0.88f, 0.76f));
                break;
        }
    }

    static void Bandolier(IArtPainter p, Vector2 hip, Vector2 neck)
    {
        var a = neck + new Vector2(0.15f, 0f);
        var b = hip + new Vector2(-0.2f, 0.15f);
        p.Line(a, b, 0.09f, new Color(0.35f, 0.22f, 0.12f));
        // The fractions 1/4, 2/4 and 3/4 space three balls evenly and leave both ends of the strap
        // bare.
        for (int i = 1; i < 4; i++) p.Disc(Vector2.Lerp(a, b, i / 4f), 0.07f, Iron, 0.03f);
    }

    /// <summary>
    /// Builds each weapon from the hand along u, which must be a unit vector because the distances
    /// below are multiples of it. The shield is the exception and is placed from the neck.
    /// </summary>
    static void Weapon(IArtPainter p, Arms arms, Vector2 hand, Vector2 backHand, Vector2 u, Pose pose, Vector2 neck)
    {
        // A quarter turn counter-clockwise from u: for a weapon pointing straight ahead, side is
        // up.
        var side = new Vector2(-u.Y, u.X);
        switch (arms)
        {
            case Arms.Sword:
            case Arms.Dagger:
            {
                float len = arms == Arms.Sword ? 0.8f : 0.42f;
                var tip = hand + u * len;
                Span<Vector2> blade = stackalloc Vector2[4];
                blade[0] = hand + u * 0.1f - side * 0.045f; blade[1] = hand + u * 0.1f + side * 0.045f;
                blade[2] = tip + side * 0.02f; blade[3] = tip - side * 0.01f;
                p.Shape(blade, Steel, Ink.Width * 0.7f);
                p.Line(hand + u * 0.08f - side * 0.12f, hand + u * 0.08f + side * 0.12f, 0.06f, Ink.Outline);
                if (pose.Glint) Glint(p, tip);
                break;
            }
            case Arms.Spear:
            case Arms.Lance:
            {
                // With the 0.3 head added below, a spear reaches 1.35 past the hand and a lance
                // 1.55. Both have 0.6 of shaft behind the hand.
                float fore = arms == Arms.Lance ? 1.25f : 1.05f;
                var butt = hand - u * 0.6f;
                var head = hand + u * fore;
                p.Line(butt, head, 0.09f, Ink.Outline);
                p.Line(butt, head, 0.05f, Wood);
                Span<Vector2> tip = stackalloc Vector2[3];
                tip[0] = head - side * 0.09f; tip[1] = head + side * 0.09f; tip[2] = head + u * 0.3f;
                p.Shape(tip, Steel, Ink.Width * 0.7f);
                if (arms == Arms.Lance)
                {
                    // A red pennant below the head.
                    tip[0] = head - u * 0.05f; tip[1] = head - u * 0.35f; tip[2] = head - u * 0.2f - side * 0.25f;
                    p.Shape(tip, new Color(0.85f, 0.15f, 0.1f), Ink.Width * 0.6f);
                }
                if (pose.Glint) Glint(p, head + u * 0.3f);
                break;
            }
            case Arms.Gun:
            {
                var muzzle = hand + u * 0.95f;
                p.Line(hand - u * 0.35f, muzzle, 0.1f, Ink.Outline);
                p.Line(hand - u * 0.3f, muzzle, 0.05f, Iron);
                Span<Vector2> stock = stackalloc Vector2[4];
                stock[0] = hand - u * 0.05f + side * 0.05f; stock[1] = hand - u * 0.45f + side * 0.05f;
                stock[2] = hand - u * 0.5f - side * 0.12f; stock[3] = hand - u * 0.1f - side * 0.05f;
                p.Shape(stock, Wood, Ink.Width * 0.7f);
                if (pose.Flash) Flash(p, muzzle + u * 0.15f, u);
                if (pose.Glint) Glint(p, muzzle);
                break;
            }
            case Arms.Shield:
            {
                // Raised: upright before the face; lowered: pushed forward at the belly, ready to ram.
                var c = Vector2.Lerp(neck + new Vector2(0.5f, -0.55f), neck + new Vector2(0.42f, -0.05f), pose.ShieldUp);
                float rx = 0.16f, ry = 0.52f;
                Span<Vector2> rim = stackalloc Vector2[14];
                // Fourteen points round an ellipse; the division stops short of a full turn, so
                // the first point isn't repeated at the end.
                for (int i = 0; i < rim.Length; i++)
                {
                    float a = i / (float)rim.Length * MathF.Tau;
                    rim[i] = c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
                }
                // Spikes along the front.
                Span<Vector2> spike = stackalloc Vector2[3];
                // Five spikes from 0.4 below the centre to 0.4 above. They are painted before the
                // rim, which then covers the roots of the middle three.
                for (int i = -2; i <= 2; i++)
                {
                    var b = c + new Vector2(rx * 0.8f, i * 0.2f);
                    spike[0] = b + new Vector2(0f, 0.06f); spike[1] = b + new Vector2(0.26f, 0f); spike[2] = b + new Vector2(0f, -0.06f);
                    p.Shape(spike, Steel, Ink.Width * 0.6f);
                }
                p.Shape(rim, new Color(0.45f, 0.3f, 0.18f));
                p.Disc(c, 0.08f, new Color(0.85f, 0.7f, 0.25f), 0.03f);
                if (pose.Flash) Glint(p, c + new Vector2(0.2f, 0.45f));
                break;
            }
            case Arms.Bomb:
            {
                var bomb = hand + u * 0.12f;
                p.Disc(bomb, 0.14f, new Color(0.12f, 0.12f, 0.14f));
                p.Line(bomb + new Vector2(0.05f, 0.12f), bomb + new Vector2(0.12f, 0.24f), 0.03f, Wood);
                if (pose.Glint) Glint(p, bomb + new Vector2(0.12f, 0.26f));
                break;
            }
        }
    }

    /// <summary>
    /// The cross keeps to the figure's own axes and doesn't turn with the weapon it sits on.
    /// </summary>
    static void Glint(IArtPainter p, Vector2 at)
    {
        p.Line(at - new Vector2(0.16f, 0f), at + new Vector2(0.16f, 0f), 0.04f, new Color(1f, 1f, 0.85f));
        p.Line(at - new Vector2(0f, 0.16f), at + new Vector2(0f, 0.16f), 0.04f, new Color(1f, 1f, 0.85f));
    }

    /// <summary>
    /// The point lies 0.4 ahead along u and the two wings 0.1 behind, so the burst opens in the
    /// direction of the shot.
    /// </summary>
    static void Flash(IArtPainter p, Vector2 at, Vector2 u)
    {
        var side = new Vector2(-u.Y, u.X);
        Span<Vector2> f = stackalloc Vector2[4];
        f[0] = at - u * 0.1f + side * 0.15f; f[1] = at + u * 0.4f; f[2] = at - u * 0.1f - side * 0.15f; f[3] = at - u * 0.05f;
        p.Shape(f, new Color(1f, 0.75f, 0.2f), Ink.Width * 0.6f);
    }

    static void Exclaim(IArtPainter p, Vector2 at)
    {
        Span<Vector2> bar = stackalloc Vector2[4];
        bar[0] = at + new Vector2(-0.07f, 0.35f); bar[1] = at + new Vector2(0.07f, 0.35f);
        bar[2] = at + new Vector2(0.04f, 0.02f); bar[3] = at + new Vector2(-0.04f, 0.02f);
        p.Shape(bar, Alarm);
        p.Disc(at + new Vector2(0f, -0.1f), 0.06f, Alarm);
    }

    static void Impact(IArtPainter p, Vector2 at)
    {
        for (int i = 0; i < 6; i++)
        {
            // The extra 15 degrees keeps the six rays, at 15, 75, 135 and so on, off the vertical
            // and the horizontal.
            var d = Dir(i * 60f + 15f);
            p.Line(at + d * 0.1f, at + d * 0.3f, 0.05f, new Color(1f, 0.95f, 0.8f));
        }
    }

    static void Dust(IArtPainter p, float t)
    {
        for (int i = 0; i < 3; i++)
        {
            // Each puff's life is a third of a second, and the three are a third of a life apart,
            // so one is always fresh. At t = 0 the second has k = 0.33: it is 0.67 behind the
            // centre and its radius has grown to about 0.107.
            float k = (t * 3f + i / 3f) % 1f;
            p.Disc(new Vector2(-0.4f - k * 0.8f, -0.82f + k * 0.2f), 0.08f + 0.08f * k, new Color(0.85f, 0.8f, 0.68f), Ink.Width * 0.5f);
        }
    }

    // ---- explosives, blood and the yard's marks --------------------------------------------

    static void DrawGrenade(IArtPainter p, float t)
    {
        p.Disc(Vector2.Zero, 0.17f, new Color(0.2f, 0.24f, 0.18f));
        p.Line(new Vector2(-0.17f, 0f), new Vector2(0.17f, 0f), 0.03f, Ink.Outline);
        p.Line(new Vector2(0.04f, 0.16f), new Vector2(0.1f, 0.24f), 0.04f, Wood);
        // Brings the sine into 0 to 1, so the spark's radius pulses between 0.04 and 0.07 about
        // six times a second.
        float flick = 0.5f + 0.5f * MathF.Sin(t * 40f);
        p.FillCircle(new Vector2(0.11f, 0.25f), 0.04f + 0.03f * flick, new Color(1f, 0.7f, 0.15f));
    }

    static void DrawBomb(IArtPainter p, float t)
    {
        p.Disc(new Vector2(0f, -0.08f), 0.36f, new Color(0.1f, 0.1f, 0.12f));
        p.FillCircle(new Vector2(-0.12f, 0.04f), 0.07f, new Color(0.4f, 0.4f, 0.45f));
        p.Box(new Vector2(0f, 0.3f), new Vector2(0.16f, 0.1f), Iron);
        p.Line(new Vector2(0f, 0.35f), new Vector2(0.12f, 0.44f), 0.04f, Wood);
        // The same pulse as the grenade's, a little slower and larger: 0.05 to 0.09.
        float flick = 0.5f + 0.5f * MathF.Sin(t * 35f);
        p.FillCircle(new Vector2(0.13f, 0.45f), 0.05f + 0.04f * flick, new Color(1f, 0.75f, 0.2f));
    }

    static void DrawBloodPool(IArtPainter p)
    {
        Span<Vector2> pool = stackalloc Vector2[12];
        for (int i = 0; i < pool.Length; i++)
        {
            float a = i / (float)pool.Length * MathF.Tau;
            // Gives the ellipse three uneven lobes. The points are 30 degrees apart, so r steps
            // through 1, 1.12, 1 and 0.88 in turn, which keeps the pool within its 2 by 0.4
            // sprite.
            float r = 1f + 0.12f * MathF.Sin(a * 3f);
            pool[i] = new Vector2(MathF.Cos(a) * 0.9f * r, MathF.Sin(a) * 0.14f * r);
        }
        p.Shape(pool, Blood);
    }

    static void DrawPost(IArtPainter p, Color flag)
    {
        // The pole spans -0.7 to 0.6, the full lower half of the 1.4 sprite, and the flag hangs
        // from its top.
        p.Box(new Vector2(0f, -0.05f), new Vector2(0.1f, 1.3f), Wood);
        Span<Vector2> f = stackalloc Vector2[3];
        f[0] = new Vector2(0.05f, 0.6f); f[1] = new Vector2(0.42f, 0.45f); f[2] = new Vector2(0.05f, 0.3f);
        p.Shape(f, flag);
    }

    static void DrawStake(IArtPainter p)
    {
        p.Box(new Vector2(0f, 0f), new Vector2(0.14f, 1.7f), new Color(0.85f, 0.15f, 0.12f));
        // White bands at -0.5, 0 and 0.5, slightly narrower than the stake so its red edge still
        // shows.
        for (int i = 0; i < 3; i++) p.FillRect(new Vector2(0f, -0.5f + i * 0.5f), new Vector2(0.12f, 0.14f), new Color(0.96f, 0.94f, 0.9f));
        Span<Vector2> top = stackalloc Vector2[3];
        // A wedge with its flat side on the stake's top edge and its point downwards.
        top[0] = new Vector2(-0.2f, 0.85f); top[1] = new Vector2(0.2f, 0.85f); top[2] = new Vector2(0f, 0.6f);
        p.Shape(top, new Color(0.85f, 0.15f, 0.12f));
    }

    /// <summary>Draws through a turn about a pivot, so a falling figure topples as one.</summary>
    sealed class Turned : IArtPainter
    {
        readonly IArtPainter inner;
        readonly Vector2 pivot;
        readonly float deg, cos, sin;

        public Turned(IArtPainter inner, Vector2 pivot, float deg)
        {
            this.inner = inner;
            this.pivot = pivot;
            this.deg = deg;
            // The sine and cosine are worked out once here because T needs them for every point.
            float a = deg * Mathf.Deg2Rad;
            cos = MathF.Cos(a);
            sin = MathF.Sin(a);
        }

        /// <summary>
        /// Moves the point so the pivot is the origin, rotates it, and moves it back. A point on
        /// the pivot stays where it is.
        /// </summary>
        Vector2 T(Vector2 v)
        {
            var d = v - pivot;
            return pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }

        /// <summary>
        /// A rectangle needs its centre moved and its own angle increased by the same turn. Radii
        /// and line widths pass through unchanged, as a rotation keeps lengths.
        /// </summary>
        public void FillRect(Vector2 center, Vector2 size, Color color, float rotationDeg = 0f) => inner.FillRect(T(center), size, color, rotationDeg + deg);
        public void FillCircle(Vector2 center, float radius, Color color) => inner.FillCircle(T(center), radius, color);
        /// <summary>
        /// The caller's points are read-only, so the turned ones go into a stack copy sized to the
        /// polygon.
        /// </summary>
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { Span<Vector2> t = stackalloc Vector2[points.Length]; for (int i = 0; i < t.Length; i++) t[i] = T(points[i]); inner.FillPolygon(t, color); }
        public void Line(Vector2 a, Vector2 b, float width, Color color) => inner.Line(T(a), T(b), width, color);
        public void StrokeCircle(Vector2 center, float radius, float width, Color color) => inner.StrokeCircle(T(center), radius, width, color);
        public void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Color color) { Span<Vector2> t = stackalloc Vector2[points.Length]; for (int i = 0; i < t.Length; i++) t[i] = T(points[i]); inner.StrokePolygon(t, width, color); }
    }
}
