/*
 * Draws the traps, props and loot from lines, discs and polygons. Register ties each sprite name
 * to a size and a small lambda, which hands the matching Draw method only what it needs from the
 * frame: the animation state, the time in that state or the local time. The look is worked out
 * afresh from those arguments on each call, so nothing carries over between frames but two scratch
 * buffers that are refilled before use. SinkShake and SinkCracks are public so that other sinking
 * blocks can share the same warning.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The traps and props in the game's ink style. Each trap's look follows its animation state, so the
/// player reads its rhythm: a cloud darkens before it strikes, a beam flickers before it fires.
/// </summary>
public static class TrapArt
{
    public const string BearTrap = "trap_beartrap";
    public const string CagePlate = "trap_cage_plate";
    public const string Cage = "trap_cage";
    public const string CageGuard = "trap_cage_guard";
    public const string Cloud = "trap_cloud";
    public const string Bolt = "trap_cloud_bolt";
    public const string BeamPost = "trap_beam_post";
    public const string Beam = "trap_beam";
    public const string Nozzle = "trap_fountain_nozzle";
    public const string Jet = "trap_fountain_jet";
    public const string Flood = "trap_fountain_flood";
    public const string Sprayer = "trap_sprayer";
    public const string SprayCloud = "trap_spray_cloud";
    public const string SpringSpikes = "trap_spring_spikes";
    public const string Hatch = "trap_hatch";
    public const string Weight = "trap_weight";
    public const string Saw = "trap_saw";
    public const string FireJet = "trap_firejet";
    public const string FireBurst = "trap_fireburst";
    public const string Grinder = "trap_grinder";
    public const string Post = "trap_scarecrow";
    public const string StrawHead = "trap_head_straw";
    public const string PumpkinHead = "trap_head_pumpkin";
    public const string SinkBlock = "trap_sinkblock";
    public const string Jar = "prop_jar";
    public const string Crate = "prop_crate";
    public const string Door = "prop_door";
    public const string DoorCracked = "prop_door_cracked";
    public const string DoorFrame = "prop_door_frame";
    public const string CoinBag = "loot_coinbag";
    public const string CoinBagBig = "loot_coinbag_big";
    public const string Stars = "loot_stars";
    public const string Dust = "trap_dust";

    static readonly Color Steel = new(0.7f, 0.73f, 0.78f);
    static readonly Color SteelDark = new(0.42f, 0.45f, 0.5f);
    static readonly Color Rust = new(0.55f, 0.3f, 0.18f);
    static readonly Color Wood = new(0.62f, 0.42f, 0.22f);
    static readonly Color WoodDark = new(0.42f, 0.27f, 0.13f);
    static readonly Color Stone = new(0.6f, 0.6f, 0.56f);
    static readonly Color StoneDark = new(0.4f, 0.4f, 0.38f);
    static readonly Color CloudLight = new(0.88f, 0.9f, 0.94f);
    static readonly Color CloudDark = new(0.32f, 0.33f, 0.4f);
    static readonly Color Volt = new(0.75f, 0.95f, 1f);
    static readonly Color VoltCore = new(1f, 1f, 0.9f);
    static readonly Color Venom = new(0.45f, 0.85f, 0.2f, 0.9f);
    static readonly Color VenomDark = new(0.22f, 0.5f, 0.12f);
    /// <summary>
    /// Flame and FlameCore hold the same values as the private pair in HazardArt; changing one pair
    /// alone makes the two kinds of fire differ.
    /// </summary>
    static readonly Color Flame = new(1f, 0.55f, 0.1f);
    static readonly Color FlameCore = new(1f, 0.9f, 0.35f);
    static readonly Color Gold = new(0.98f, 0.8f, 0.22f);
    static readonly Color Cloth = new(0.55f, 0.2f, 0.15f);
    static readonly Color Straw = new(0.9f, 0.78f, 0.4f);
    static readonly Color Pumpkin = new(0.95f, 0.5f, 0.1f);
    static readonly Color Porcelain = new(0.92f, 0.93f, 0.96f);
    static readonly Color Blue = new(0.2f, 0.35f, 0.7f);
    static readonly Color Red = new(0.78f, 0.12f, 0.1f);

    /// <summary>
    /// Finds the names by reflection: GetFields returns public fields only, and IsLiteral keeps the
    /// constants, so the private colours and SinkBlockSize drop out. A new public string constant
    /// in this class joins the list by itself, whether or not Register knows it.
    /// </summary>
    public static IEnumerable<string> AllNames() => typeof(TrapArt).GetFields()
        .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue());

    /// <summary>
    /// Pieces with a rhythm are given State and StateTime, pieces that move by themselves
    /// LocalTime, and still ones nothing. The Draw methods match state names as plain strings, and
    /// an unlisted name falls through to the resting look, so renaming a state in an animator
    /// controller loses its drawing without any error.
    /// </summary>
    public static void Register(ArtRegistry art)
    {
        art.Register(BearTrap, new Vector2(1.4f, 0.7f), (p, f) => DrawBearTrap(p, f.State, f.StateTime));
        art.Register(CagePlate, new Vector2(1.6f, 0.3f), (p, f) => DrawPlate(p, f.State));
        art.Register(Cage, new Vector2(2.4f, 2.8f), (p, f) => DrawCage(p));
        art.Register(CageGuard, new Vector2(1.6f, 2f), (p, f) => DrawGuard(p, f.State, f.StateTime));
        art.Register(Cloud, new Vector2(4f, 2f), (p, f) => DrawCloud(p, f.State, f.StateTime, f.Animator?.Enabled ?? true));
        art.Register(Bolt, new Vector2(1f, 1f), (p, f) => DrawBolt(p, f.State, f.StateTime, f.LocalTime));
        art.Register(BeamPost, new Vector2(0.6f, 1.2f), (p, f) => DrawBeamPost(p, f.State, f.StateTime));
        art.Register(Beam, new Vector2(6f, 0.8f), (p, f) => DrawBeam(p, f.State, f.StateTime));
        art.Register(Nozzle, new Vector2(1.2f, 0.6f), (p, _) => DrawNozzle(p));
        art.Register(Jet, new Vector2(0.8f, 2.6f), (p, f) => DrawJet(p, f.LocalTime));
        art.Register(Flood, new Vector2(3.6f, 0.5f), (p, f) => DrawFlood(p, f.LocalTime));
        art.Register(Sprayer, new Vector2(0.8f, 0.8f), (p, _) => DrawSprayer(p));
        art.Register(SprayCloud, new Vector2(1f, 3f), (p, f) => DrawSprayCloud(p, f.LocalTime));
        art.Register(SpringSpikes, new Vector2(2f, 1.2f), (p, f) => DrawSpringSpikes(p, f.State, f.StateTime));
        art.Register(Hatch, new Vector2(1.8f, 0.5f), (p, _) => DrawHatch(p));
        art.Register(Weight, new Vector2(1.6f, 1.4f), (p, _) => DrawWeight(p));
        art.Register(Saw, new Vector2(1.6f, 1.6f), (p, f) => DrawSaw(p, f.LocalTime));
        art.Register(FireJet, new Vector2(1f, 0.8f), (p, f) => DrawFireJet(p, f.State, f.StateTime));
        art.Register(FireBurst, new Vector2(1f, 2.4f), (p, f) => DrawFireBurst(p, f.LocalTime));
        art.Register(Grinder, new Vector2(2.4f, 1.2f), (p, f) => DrawGrinder(p, f.LocalTime));
        art.Register(Post, new Vector2(1.4f, 2.6f), (p, _) => DrawScarecrow(p));
        art.Register(StrawHead, new Vector2(0.8f, 0.8f), (p, _) => DrawStrawHead(p));
        art.Register(PumpkinHead, new Vector2(0.9f, 0.8f), (p, _) => DrawPumpkinHead(p));
        art.Register(SinkBlock, SinkBlockSize, (p, f) => DrawSinkBlock(p, f.State, f.StateTime));
        art.Register(Jar, new Vector2(0.9f, 1.1f), (p, _) => DrawJar(p));
        art.Register(Crate, new Vector2(1f, 1f), (p, _) => DrawCrate(p));
        art.Register(Door, new Vector2(1.2f, 3f), (p, _) => DrawDoor(p, false));
        art.Register(DoorCracked, new Vector2(1.2f, 3f), (p, _) => DrawDoor(p, true));
        art.Register(DoorFrame, new Vector2(1.8f, 3.4f), (p, f) => DrawDoorFrame(p, f.State, f.StateTime));
        art.Register(CoinBag, new Vector2(0.6f, 0.6f), (p, _) => DrawBag(p, 0.26f));
        art.Register(CoinBagBig, new Vector2(0.9f, 0.9f), (p, _) => DrawBag(p, 0.38f));
        art.Register(Stars, new Vector2(0.7f, 0.5f), (p, f) => DrawStars(p, f.LocalTime));
        art.Register(Dust, new Vector2(0.4f, 0.4f), (p, _) => p.FillCircle(Vector2.Zero, 0.2f, new Color(0.8f, 0.75f, 0.65f)));
    }

    // Drawing runs on the one main thread: shared buffers instead of stack space in loops.
    static readonly Vector2[] Three = new Vector2[3], Five = new Vector2[5];

    /// <summary>
    /// Draws one triangle through the shared buffer Three. Each call overwrites it, so no caller
    /// may keep points of its own in Three across a call.
    /// </summary>
    static void Tri(IArtPainter p, Vector2 a, Vector2 b, Vector2 c, Color fill, float width = Ink.Width)
    {
        Three[0] = a; Three[1] = b; Three[2] = c;
        p.Shape(Three, fill, width);
    }

    // ---- holding traps -------------------------------------------------

    // Pivot on the ground line, jaws open upwards.
    static void DrawBearTrap(IArtPainter p, string state, float t)
    {
        p.Box(new Vector2(0f, 0.06f), new Vector2(1.3f, 0.12f), SteelDark);
        p.Disc(new Vector2(0f, 0.1f), 0.12f, Rust);
        // How far the jaws stand open, from 1 (armed) to 0 (shut). Shut closes them in 0.08
        // seconds: at t = 0.04 open is 0.5, which gives an angle of 90 - 40 = 50 degrees. The
        // armed trap rests at 10 degrees and the closed one at 90.
        float open = state switch
        {
            "Shut" => MathF.Max(0f, 1f - t / 0.08f),
            "Closed" => 0f,
            "Broken" => -0.4f,
            _ => 1f,
        };
        foreach (float side in new[] { -1f, 1f })
        {
            // Each jaw hinges at the middle; open it lies flat, shut it stands up.
            float angle = (90f - 80f * open) * Mathf.Deg2Rad;
            // A broken trap takes fixed angles, 20 degrees on the left and 5 on the right, so its
            // jaws lie uneven and nearly flat.
            if (state == "Broken") angle = (side < 0 ? 20f : 5f) * Mathf.Deg2Rad;
            var hinge = new Vector2(0f, 0.12f);
            var dir = new Vector2(side * MathF.Cos(angle), MathF.Sin(angle));
            var tip = hinge + dir * 0.6f;
            // The wide ink line goes first and the narrower steel one over it, which leaves an
            // outline 0.025 wide along each side.
            p.Line(hinge, tip, 0.12f, Ink.Outline);
            p.Line(hinge, tip, 0.07f, Steel);
            // Multiplying by -side mirrors the normal, so the teeth of the two jaws match like a
            // reflection.
            var normal = new Vector2(-dir.Y, dir.X) * -side;
            for (int i = 1; i <= 4; i++)
            {
                // Tooth centres fall at 0.17, 0.29, 0.41 and 0.53 along the jaw, so the last one
                // ends at 0.58, short of the tip at 0.6.
                var b = hinge + dir * (0.12f * i + 0.05f);
                Tri(p, b - dir * 0.05f, b + dir * 0.05f, b + normal * 0.14f, Steel, 0.025f);
            }
        }
    }

    static void DrawPlate(IArtPainter p, string state)
    {
        // Only the armed plate stands raised; in any other state it is drawn 0.06 lower, as if
        // stepped on.
        float y = state == "Armed" ? 0.1f : 0.04f;
        p.Box(new Vector2(0f, y), new Vector2(1.5f, 0.12f), state == "Broken" ? StoneDark : Rust);
        for (int i = -2; i <= 2; i++) p.Line(new Vector2(i * 0.28f, y - 0.05f), new Vector2(i * 0.28f + 0.1f, y + 0.05f), 0.03f, Ink.Outline);
    }

    // Pivot in the middle of the cage.
    static void DrawCage(IArtPainter p)
    {
        p.Box(new Vector2(0f, 1.25f), new Vector2(2.4f, 0.25f), WoodDark);
        p.Box(new Vector2(0f, -1.3f), new Vector2(2.4f, 0.16f), WoodDark);
        for (int i = 0; i < 7; i++)
        {
            // Seven bars have six gaps between them, hence 2.2 / 6: they run from -1.1 to 1.1,
            // about 0.37 apart.
            float x = -1.1f + i * (2.2f / 6f);
            p.Line(new Vector2(x, -1.25f), new Vector2(x, 1.15f), 0.13f, Ink.Outline);
            p.Line(new Vector2(x, -1.25f), new Vector2(x, 1.15f), 0.07f, Steel);
        }
        p.Line(new Vector2(0f, 1.35f), new Vector2(0f, 3f), 0.06f, Ink.Outline);
    }

    // A spearman facing +x; pivot at his middle, feet at -1.
    static void DrawGuard(IArtPainter p, string state, float t)
    {
        // The thrust goes out in 0.25 seconds and back in the next 0.25: t = 0.125 and t = 0.375
        // both give 0.5. After half a second it stays at 0, even if the state lasts longer.
        float thrust = state switch
        {
            "Stab" => t < 0.25f ? t / 0.25f : MathF.Max(0f, 1f - (t - 0.25f) / 0.25f),
            _ => 0f,
        };
        // A dip on landing: deepest, 0.1, at about 0.26 seconds and almost gone at 0.5. Capping
        // the time there stops him from bobbing on. Every body part and the spear subtract the
        // same crouch, so he sinks as one piece.
        float crouch = state == "Drop" ? 0.1f * MathF.Sin(MathF.Min(t, 0.5f) * 6f) : 0f;
        p.Box(new Vector2(-0.05f, -0.55f - crouch), new Vector2(0.5f, 0.9f), Blue);
        p.Box(new Vector2(-0.05f, 0.05f - crouch), new Vector2(0.6f, 0.6f), Red);
        p.Disc(new Vector2(0f, 0.6f - crouch), 0.24f, new Color(0.95f, 0.8f, 0.65f));
        // A conical hat.
        Tri(p, new(-0.4f, 0.72f - crouch), new(0.4f, 0.72f - crouch), new(0f, 1.0f - crouch), Straw);
        // The whole spear slides with the thrust: its point, 0.3 beyond b, moves from x = 0.95 at
        // rest to 1.5 at full reach.
        float reach = 0.2f + 0.55f * thrust;
        var a = new Vector2(-0.6f + reach, 0.05f - crouch);
        var b = new Vector2(0.45f + reach, 0.05f - crouch);
        p.Line(a, b, 0.09f, Ink.Outline);
        p.Line(a, b, 0.05f, Wood);
        Tri(p, b + new Vector2(0f, 0.1f), b + new Vector2(0.3f, 0f), b + new Vector2(0f, -0.1f), Steel, 0.03f);
    }

    // ---- storm cloud and lightning beam --------------------------------

    static void DrawCloud(IArtPainter p, string state, float t, bool running)
    {
        // Calm is pale; it darkens and swells through the gathering; it is darkest as it strikes.
        float dark = state switch
        {
            "Gather" => MathF.Min(1f, t / 1.2f),
            "Strike" => 1f,
            _ => 0f,
        };
        var fill = Color.Lerp(CloudLight, CloudDark, dark);
        // Gathering swells the cloud by up to 12 percent and adds a shiver of 3 percent; the
        // strike keeps the full size without the shiver. Both centres and radii are scaled, so the
        // puffs keep their overlap.
        float swell = 1f + 0.12f * dark + (state == "Gather" ? 0.03f * MathF.Sin(t * 30f) : 0f);
        (Vector2 c, float r)[] puffs = { (new(-1.2f, -0.2f), 0.6f), (new(-0.4f, 0.25f), 0.8f), (new(0.6f, 0.2f), 0.75f), (new(1.3f, -0.2f), 0.55f), (new(0f, -0.35f), 0.6f) };
        // All the ink circles come before all the fills. Doing both for one puff at a time would
        // leave outlines running through the inside of the cloud.
        foreach (var (c, r) in puffs) p.FillCircle(c * swell, r * swell + Ink.Width, Ink.Outline);
        foreach (var (c, r) in puffs) p.FillCircle(c * swell, r * swell, fill);
        // Sparks show for one tenth of a second in every three, and the last test holds them back
        // at first: the first flicks come at 0.6 to 0.7 seconds, then at 0.9 to 1.0.
        if (state == "Gather" && (int)(t * 10f) % 3 == 0 && t > 0.5f)
        {
            // Sparks flick under the belly: the strike is coming.
            for (int i = -1; i <= 1; i++) Zig(p, new Vector2(i * 0.6f, -0.7f), new Vector2(i * 0.7f, -1.1f), 0.05f, Volt);
        }
        if (state == "Strike") p.FillCircle(new Vector2(0f, -0.5f), 0.35f, VoltCore.WithAlpha(0.8f));
    }

    // Sized by the cloud to reach the first thing below; drawn only while striking.
    static void DrawBolt(IArtPainter p, string state, float t, float local)
    {
        if (state != "Strike") return;
        // A new shape 20 times a second. The shape depends on the seed only through its remainder
        // by 10, so the sequence repeats after ten steps, or half a second.
        int seed = (int)(local * 20f);
        Span<Vector2> pts = stackalloc Vector2[9];
        for (int i = 0; i < pts.Length; i++)
        {
            float y = 0.5f - i / (float)(pts.Length - 1);
            // The two ends stay at x = 0 so the bolt meets its start and its target. Points
            // between them get a scattered but repeatable offset from -0.25 to 0.2: seed 1 with i
            // = 1 gives 20 % 10 = 0, hence -0.25.
            float x = i == 0 || i == pts.Length - 1 ? 0f : (((seed * 7 + i * 13) % 10) / 10f - 0.5f) * 0.5f;
            pts[i] = new Vector2(x, y);
        }
        // The whole halo is drawn before the core; in a single loop the next halo segment would
        // cover the end of the core segment before it.
        for (int i = 0; i + 1 < pts.Length; i++) p.Line(pts[i], pts[i + 1], 0.28f, Volt.WithAlpha(0.6f));
        for (int i = 0; i + 1 < pts.Length; i++) p.Line(pts[i], pts[i + 1], 0.1f, VoltCore);
    }

    static void DrawBeamPost(IArtPainter p, string state, float t)
    {
        p.Box(new Vector2(0f, -0.15f), new Vector2(0.36f, 0.9f), SteelDark);
        // While flickering the glow jumps between 0.7 and 0.2, changing 14 times a second. It
        // drives the halo's radius and alpha and the colour of the knob together: firing gives a
        // radius of 0.48, rest only 0.21 and almost no alpha.
        float glow = state switch { "Flicker" => (int)(t * 14f) % 2 == 0 ? 0.7f : 0.2f, "Fire" => 1f, _ => 0.1f };
        p.FillCircle(new Vector2(0f, 0.4f), 0.3f * (0.6f + glow), Volt.WithAlpha(0.5f * glow));
        p.Disc(new Vector2(0f, 0.4f), 0.17f, Color.Lerp(Steel, VoltCore, glow));
    }

    // Between the two posts, along x; the posts sit at ±3 of the pivot.
    static void DrawBeam(IArtPainter p, string state, float t)
    {
        if (state == "Flicker")
        {
            // Thin stray arcs, more and more of them as it nears the firing.
            int arcs = 1 + (int)(t * 4f);
            for (int i = 0; i < arcs; i++)
            {
                // Each arc shows in one of every three steps of 0.05 seconds, and adding i makes
                // neighbours take turns instead of blinking together.
                if (((int)(t * 20f) + i) % 3 != 0) continue;
                // Scatters the arcs' starts without a random source: i = 0, 1 and 2 give -3, 0.7
                // and -0.6. The largest possible start is 1.9, so an arc one unit long still ends
                // before the post at 3.
                float x0 = -3f + ((i * 37) % 50) / 10f;
                Zig(p, new Vector2(x0, 0f), new Vector2(x0 + 1f, 0f), 0.04f, Volt);
            }
            return;
        }
        if (state != "Fire") return;
        // Halo and core must use the same ends and seed, since the seed fixes the path; otherwise
        // the bright core would leave its glow. The path changes 24 times a second.
        Zig(p, new Vector2(-3f, 0f), new Vector2(3f, 0f), 0.3f, Volt.WithAlpha(0.55f), (int)(t * 24f));
        Zig(p, new Vector2(-3f, 0f), new Vector2(3f, 0f), 0.1f, VoltCore, (int)(t * 24f));
    }

    /// <summary>
    /// Draws a jagged line of eight segments from a to b. The same seed gives the same path, and
    /// only its remainder by 9 matters, so there are nine shapes. The two points must differ,
    /// because a line of no length has no normal to shift along.
    /// </summary>
    static void Zig(IArtPainter p, Vector2 a, Vector2 b, float width, Color c, int seed = 1)
    {
        const int n = 8;
        var d = b - a;
        var normal = Vector2.Normalize(new Vector2(-d.Y, d.X));
        var prev = a;
        for (int i = 1; i <= n; i++)
        {
            float k = i / (float)n;
            // The shift runs from -0.175 to about 0.136: seed 1 with i = 1 gives 18 % 9 = 0, the
            // lowest. It does not grow with the line, so short arcs look more jagged than the long
            // beam. The last point is not shifted, so the line ends exactly on b.
            float off = i == n ? 0f : (((seed * 11 + i * 7) % 9) / 9f - 0.5f) * 0.35f;
            var next = a + d * k + normal * off;
            p.Line(prev, next, width, c);
            prev = next;
        }
    }

    // ---- poison --------------------------------------------------------

    static void DrawNozzle(IArtPainter p)
    {
        p.Box(new Vector2(0f, 0.2f), new Vector2(1.1f, 0.4f), Stone);
        p.Box(new Vector2(0f, 0.45f), new Vector2(0.5f, 0.2f), StoneDark);
        p.FillCircle(new Vector2(0f, 0.55f), 0.12f, VenomDark);
    }

    // A jet rising from the nozzle and falling back; pivot at its foot.
    static void DrawJet(IArtPainter p, float t)
    {
        float sway = 0.05f * MathF.Sin(t * 9f);
        Span<Vector2> col = stackalloc Vector2[] { new(-0.18f, 0f), new(0.18f, 0f), new(0.12f + sway, 2.2f), new(-0.12f + sway, 2.2f) };
        p.Shape(col, Venom);
        for (int i = 0; i < 5; i++)
        {
            // Each drop's progress from 0 to 1, restarting about every 0.71 seconds. Five drops at
            // a spacing of 0.2 fill the cycle evenly, so the fall looks continuous.
            float u = (t * 1.4f + i * 0.2f) % 1f;
            float side = i % 2 == 0 ? -1f : 1f;
            // A drop leaves the top at 2.3, is at 2.1 halfway (2.3 + 0.3 - 0.5) and ends at 0.3,
            // drifting outwards as it falls. Even drops go left and odd ones right.
            var at = new Vector2(side * (0.1f + 0.25f * u), 2.3f + 0.3f * MathF.Sin(u * MathF.PI) - 2f * u * u);
            p.FillCircle(at, 0.12f * (1f - 0.5f * u), Venom);
        }
        // Shares the column's sway and sits over its top edge at 2.2, hiding the flat end and the
        // place where drops start.
        p.FillCircle(new Vector2(sway, 2.25f), 0.22f, Venom);
    }

    // The overflow: a bubbling sheet over the ground; pivot at its bottom middle.
    static void DrawFlood(IArtPainter p, float t)
    {
        Span<Vector2> sheet = stackalloc Vector2[] { new(-1.8f, 0f), new(1.8f, 0f), new(1.6f, 0.3f), new(-1.6f, 0.3f) };
        p.Shape(sheet, Venom);
        for (int i = 0; i < 6; i++)
        {
            // Each bubble rises 0.15 from the sheet's surface while it grows from 0.05 to 0.13,
            // then starts again; the offset of 0.17 keeps the six from popping together.
            float u = (t * 0.9f + i * 0.17f) % 1f;
            p.StrokeCircle(new Vector2(-1.4f + i * 0.55f, 0.3f + 0.15f * u), 0.05f + 0.08f * u, 0.03f, VenomDark);
        }
    }

    static void DrawSprayer(IArtPainter p)
    {
        p.Box(new Vector2(0f, 0.15f), new Vector2(0.7f, 0.3f), SteelDark);
        p.Box(new Vector2(0f, 0.4f), new Vector2(0.3f, 0.3f), Steel);
        p.FillCircle(new Vector2(0f, 0.56f), 0.08f, VenomDark);
    }

    // The deadly spray column; pivot at its bottom middle.
    static void DrawSprayCloud(IArtPainter p, float t)
    {
        for (int i = 0; i < 7; i++)
        {
            // Seven puffs spaced a seventh of a cycle apart keep the column filled at any moment.
            // Each climbs from 0.2 to 2.8 while it widens from 0.2 to 0.5 and thins from 0.85 to
            // 0.35 alpha, so the restart at the bottom is less noticeable.
            float u = (t * 1.8f + i / 7f) % 1f;
            float r = 0.2f + 0.3f * u;
            p.FillCircle(new Vector2(0.12f * MathF.Sin(i * 2.1f + t * 5f), 0.2f + u * 2.6f), r, Venom.WithAlpha(0.85f - 0.5f * u));
        }
        Span<Vector2> core = stackalloc Vector2[] { new(-0.1f, 0f), new(0.1f, 0f), new(0.25f, 1.6f), new(-0.25f, 1.6f) };
        p.FillPolygon(core, Venom);
    }

    // ---- numbered traps ------------------------------------------------

    // A spike plate: tips poke out until it springs, then stand tall.
    static void DrawSpringSpikes(IArtPainter p, string state, float t)
    {
        // The heights meet where one state follows another, 0.25 at rest and 1.1 when up, so the
        // spikes do not jump. Springing takes 0.1 seconds and retracting 0.4: both are at 0.675
        // halfway, at t = 0.05 and t = 0.2.
        float h = state switch
        {
            "Spring" => 0.25f + 0.85f * MathF.Min(1f, t / 0.1f),
            "Up" => 1.1f,
            "Retract" => 1.1f - 0.85f * MathF.Min(1f, t / 0.4f),
            _ => 0.25f,
        };
        for (int i = 0; i < 5; i++)
        {
            float x = -0.8f + i * 0.4f;
            Tri(p, new(x - 0.16f, 0.1f), new(x + 0.16f, 0.1f), new(x, 0.1f + h), Steel, 0.035f);
        }
        // Drawn after the spikes, so the plate hides their feet at 0.1.
        p.Box(new Vector2(0f, 0.06f), new Vector2(2f, 0.12f), SteelDark);
    }

    static void DrawHatch(IArtPainter p)
    {
        p.Box(Vector2.Zero, new Vector2(1.8f, 0.4f), WoodDark);
        for (int i = -1; i <= 1; i++) p.Line(new Vector2(i * 0.55f - 0.2f, -0.18f), new Vector2(i * 0.55f + 0.2f, 0.18f), 0.06f, Gold);
    }

    // A spiked iron weight; pivot in its middle.
    static void DrawWeight(IArtPainter p)
    {
        for (int i = 0; i < 4; i++)
        {
            float x = -0.6f + i * 0.4f;
            Tri(p, new(x - 0.15f, -0.4f), new(x + 0.15f, -0.4f), new(x, -0.7f), Steel, 0.035f);
        }
        // The box's lower edge is at -0.4, where the spikes begin; drawing it after them covers
        // the seam.
        p.Box(new Vector2(0f, 0f), new Vector2(1.6f, 0.8f), SteelDark);
        p.Line(new Vector2(0f, 0.4f), new Vector2(0f, 0.7f), 0.08f, Ink.Outline);
    }

    static void DrawSaw(IArtPainter p, float t)
    {
        const int teeth = 12;
        Span<Vector2> rim = stackalloc Vector2[teeth * 2];
        // Twelve radians a second is a little under two turns; the minus sign turns the saw
        // clockwise.
        float spin = -t * 12f;
        for (int i = 0; i < teeth * 2; i++)
        {
            // Twenty-four points, 15 degrees apart, alternate between the outer radius 0.78 (even)
            // and the inner 0.6 (odd).
            float a = spin + i * MathF.PI / teeth;
            float r = i % 2 == 0 ? 0.78f : 0.6f;
            rim[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        // The rim is not convex: fill a disc and draw the teeth as triangles.
        p.FillCircle(Vector2.Zero, 0.62f, Steel);
        for (int i = 0; i < teeth; i++)
        {
            // The remainder closes the ring: for the last tooth, i = 11, index 24 wraps round to
            // 0.
            Tri(p, rim[(2 * i + 1) % rim.Length], rim[2 * i], rim[(2 * i + 2) % rim.Length], Steel, 0.03f);
        }
        p.StrokeCircle(Vector2.Zero, 0.62f, 0.04f, Ink.Outline);
        p.Disc(Vector2.Zero, 0.15f, SteelDark);
    }

    static void DrawFireJet(IArtPainter p, string state, float t)
    {
        p.Box(new Vector2(0f, 0.2f), new Vector2(0.9f, 0.4f), SteelDark);
        p.Box(new Vector2(0f, 0.5f), new Vector2(0.4f, 0.2f), Rust);
        // Only the warning is drawn here, growing over 0.6 seconds. In any other state the nozzle
        // is bare, and the column of fire is a sprite of its own, drawn by DrawFireBurst.
        if (state == "Ignite")
        {
            // A blue pilot flame and smoke: it is about to blow.
            float k = MathF.Min(1f, t / 0.6f);
            p.FillCircle(new Vector2(0f, 0.7f + 0.1f * k), 0.1f + 0.1f * k, new Color(0.4f, 0.6f, 1f, 0.9f));
            p.FillCircle(new Vector2(0.1f * MathF.Sin(t * 20f), 1.0f + 0.3f * k), 0.15f + 0.1f * k, new Color(0.5f, 0.5f, 0.5f, 0.5f));
        }
    }

    // A column of fire; pivot at its foot.
    static void DrawFireBurst(IArtPainter p, float t)
    {
        // The burst shoots up in 0.15 seconds, holds, then fades from 0.7 to 1.0, the default life
        // in TrapBurstLife. At t = 0.85 fade is 0.5, so the height is 2.2 * 0.8 = 1.76. At the end
        // it still has 0.1 alpha and 1.32 of height, so with a longer life it would linger faintly
        // instead of vanishing.
        float grow = MathF.Min(1f, t / 0.15f);
        float fade = t > 0.7f ? MathF.Max(0f, 1f - (t - 0.7f) / 0.3f) : 1f;
        float h = 2.2f * grow * (0.6f + 0.4f * fade);
        for (int i = 0; i < 3; i++)
        {
            // Three tongues nest, each narrower and lower than the one before, so the pale core
            // must come last to stay on top.
            float w = 0.45f - i * 0.12f;
            float flick = 0.08f * MathF.Sin(t * 25f + i);
            // This is the shared array itself, not a copy: each pass refills all five points,
            // going round from the left foot to the left shoulder.
            var tongue = Five;
            tongue[0] = new(-w, 0f); tongue[1] = new(w, 0f); tongue[2] = new(w * 0.4f + flick, h * (1f - i * 0.2f));
            tongue[3] = new(flick, h * (1.05f - i * 0.2f)); tongue[4] = new(-w * 0.4f + flick, h * (1f - i * 0.2f));
            p.FillPolygon(tongue, (i == 2 ? FlameCore : Flame).WithAlpha(0.9f * fade + 0.1f));
        }
    }

    // Two toothed rollers turning against each other; pivot at their axle line.
    static void DrawGrinder(IArtPainter p, float t)
    {
        p.Box(new Vector2(0f, -0.5f), new Vector2(2.4f, 0.2f), SteelDark);
        foreach (float side in new[] { -1f, 1f })
        {
            var c = new Vector2(side * 0.55f, 0f);
            p.Disc(c, 0.5f, Steel);
            for (int i = 0; i < 8; i++)
            {
                // Multiplying the time by side turns the left roller clockwise and the right one
                // counter-clockwise; the eight teeth stand 45 degrees apart.
                float a = side * t * 6f + i * MathF.PI / 4f;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                // The base sits at 0.45, inside the roller's radius of 0.5, so no gap shows
                // between tooth and roller as they turn.
                Tri(p, c + d * 0.45f + new Vector2(-d.Y, d.X) * 0.1f, c + d * 0.45f - new Vector2(-d.Y, d.X) * 0.1f, c + d * 0.68f, Steel, 0.03f);
            }
            p.Disc(c, 0.12f, Rust);
        }
    }

    // ---- head decoration -----------------------------------------------

    static void DrawScarecrow(IArtPainter p)
    {
        p.Box(new Vector2(0f, -0.2f), new Vector2(0.15f, 2.2f), WoodDark);
        p.Box(new Vector2(0f, 0.55f), new Vector2(1.3f, 0.14f), WoodDark);
        Span<Vector2> coat = stackalloc Vector2[] { new(-0.45f, 0.65f), new(0.45f, 0.65f), new(0.35f, -0.35f), new(-0.35f, -0.35f) };
        p.Shape(coat, Cloth);
    }

    static void DrawStrawHead(IArtPainter p)
    {
        p.Disc(Vector2.Zero, 0.3f, Straw);
        p.FillCircle(new Vector2(-0.1f, 0.04f), 0.04f, Ink.Outline);
        p.FillCircle(new Vector2(0.1f, 0.04f), 0.04f, Ink.Outline);
        // The hat comes last and covers the top of the head; its brim at 0.15 stays clear of the
        // eyes, which end at 0.08.
        Tri(p, new(-0.42f, 0.15f), new(0.42f, 0.15f), new(0f, 0.4f), WoodDark);
    }

    static void DrawPumpkinHead(IArtPainter p)
    {
        p.Disc(new Vector2(-0.15f, 0f), 0.28f, Pumpkin);
        p.Disc(new Vector2(0.15f, 0f), 0.28f, Pumpkin);
        // The middle disc is drawn over the two side ones, leaving them as the pumpkin's outer
        // ribs.
        p.Disc(Vector2.Zero, 0.3f, Pumpkin);
        p.Box(new Vector2(0f, 0.33f), new Vector2(0.08f, 0.14f), new Color(0.3f, 0.5f, 0.15f));
        Span<Vector2> eye = stackalloc Vector2[] { new(-0.2f, 0.02f), new(-0.04f, 0.02f), new(-0.12f, 0.14f) };
        p.FillPolygon(eye, Ink.Outline);
        Span<Vector2> eye2 = stackalloc Vector2[] { new(0.04f, 0.02f), new(0.2f, 0.02f), new(0.12f, 0.14f) };
        p.FillPolygon(eye2, Ink.Outline);
        p.FillRect(new Vector2(0f, -0.12f), new Vector2(0.3f, 0.06f), Ink.Outline);
    }

    // ---- sinking ground ------------------------------------------------

    /// <summary>The sinking block's size; every chapter's block is drawn to it.</summary>
    public static readonly Vector2 SinkBlockSize = new(3f, 1f);

    static void DrawSinkBlock(IArtPainter p, string state, float t)
    {
        // Every part below is placed from c, so block, turf, joints and cracks tremble as one.
        var c = SinkShake(state, t);
        p.Box(c, SinkBlockSize, Stone);
        // The turf fills y from 0.26 to 0.5, flush with the block's top; the joints and two of the
        // cracks start at its lower edge, so a change of its height must move them too.
        p.Box(c + new Vector2(0f, 0.38f), new Vector2(3f, 0.24f), new Color(0.45f, 0.62f, 0.3f));
        p.Line(c + new Vector2(-1f, -0.5f), c + new Vector2(-1f, 0.26f), 0.03f, StoneDark);
        p.Line(c + new Vector2(0.6f, -0.5f), c + new Vector2(0.6f, 0.26f), 0.03f, StoneDark);
        if (state == "Shake") SinkCracks(p, c);
    }

    /// <summary>
    /// Where a sinking block is drawn: it trembles between the touch and the drop, and sits still
    /// at rest and while it falls. Every chapter's block shakes by this, so they all warn alike.
    /// </summary>
    public static Vector2 SinkShake(string state, float t) => new(state == "Shake" ? 0.05f * MathF.Sin(t * 60f) : 0f, 0f);

    /// <summary>The inked cracks a shaking block shows over its face, whatever it is made of.</summary>
    public static void SinkCracks(IArtPainter p, Vector2 c)
    {
        p.Line(c + new Vector2(-0.4f, 0.26f), c + new Vector2(-0.1f, -0.2f), 0.05f, Ink.Outline);
        p.Line(c + new Vector2(-0.1f, -0.2f), c + new Vector2(0.25f, -0.45f), 0.05f, Ink.Outline);
        p.Line(c + new Vector2(1.1f, 0.26f), c + new Vector2(0.95f, -0.1f), 0.05f, Ink.Outline);
    }

    // ---- props and loot ------------------------------------------------

    static void DrawJar(IArtPainter p)
    {
        // Eight points in order round the outline, starting at the foot; the neck drawn next sits
        // on the top edge at 0.4.
        Span<Vector2> body = stackalloc Vector2[] { new(-0.2f, -0.55f), new(0.2f, -0.55f), new(0.42f, -0.2f), new(0.38f, 0.2f), new(0.18f, 0.4f), new(-0.18f, 0.4f), new(-0.38f, 0.2f), new(-0.42f, -0.2f) };
        p.Shape(body, Porcelain);
        p.Box(new Vector2(0f, 0.47f), new Vector2(0.34f, 0.14f), Porcelain);
        // The body is about 0.4 wide to each side at this height, so the stripe stops just inside
        // its edge.
        p.Line(new Vector2(-0.38f, 0f), new Vector2(0.38f, 0f), 0.06f, Blue);
        p.StrokeCircle(new Vector2(0f, -0.2f), 0.12f, 0.04f, Blue);
    }

    static void DrawCrate(IArtPainter p)
    {
        p.Box(Vector2.Zero, new Vector2(1f, 1f), Wood);
        p.Box(Vector2.Zero, new Vector2(0.8f, 0.8f), Wood, 0.03f);
        p.Line(new Vector2(-0.4f, -0.4f), new Vector2(0.4f, 0.4f), 0.1f, WoodDark);
    }

    /// <summary>
    /// Both doors share the same slab, joints and boss, so changing the sprite from whole to
    /// cracked adds the cracks without moving anything else.
    /// </summary>
    static void DrawDoor(IArtPainter p, bool cracked)
    {
        p.Box(Vector2.Zero, new Vector2(1.2f, 3f), Stone);
        for (int i = -1; i <= 1; i++) p.Line(new Vector2(-0.6f, i * 0.8f), new Vector2(0.6f, i * 0.8f), 0.03f, StoneDark);
        p.Disc(new Vector2(0f, 0.4f), 0.22f, Gold);
        if (!cracked) return;
        p.Line(new Vector2(-0.1f, 1.5f), new Vector2(0.15f, 0.6f), 0.06f, Ink.Outline);
        p.Line(new Vector2(0.15f, 0.6f), new Vector2(-0.2f, -0.2f), 0.06f, Ink.Outline);
        p.Line(new Vector2(-0.2f, -0.2f), new Vector2(0.25f, -1.1f), 0.06f, Ink.Outline);
        p.Line(new Vector2(0.15f, 0.6f), new Vector2(0.5f, 0.3f), 0.05f, Ink.Outline);
    }

    // The carved frame stays; when the door breaks its rubble falls at its foot.
    static void DrawDoorFrame(IArtPainter p, string state, float t)
    {
        // The posts' inner edges are at -0.6 and 0.6, the exact width of the door between them.
        p.Box(new Vector2(-0.75f, 0f), new Vector2(0.3f, 3.4f), StoneDark);
        p.Box(new Vector2(0.75f, 0f), new Vector2(0.3f, 3.4f), StoneDark);
        p.Box(new Vector2(0f, 1.55f), new Vector2(1.8f, 0.3f), StoneDark);
        if (state != "Broken") return;
        // The rubble falls for 0.4 seconds, then k stays at 1 and the pieces lie still for as long
        // as the state lasts.
        float k = MathF.Min(1f, t / 0.4f);
        for (int i = 0; i < 5; i++)
        {
            float x = -0.5f + i * 0.25f;
            // Pieces start lower towards the right, from 1 down to -0.6, and fall at one speed, so
            // the rightmost lands first, after about 0.11 seconds, and the leftmost after about
            // 0.33. The limit of -1.45 is the floor they rest on.
            float y = MathF.Max(-1.45f, 1f - i * 0.4f - 3f * k);
            p.Box(new Vector2(x, y), new Vector2(0.3f, 0.22f), Stone);
        }
    }

    /// <summary>
    /// The shape scales with r, so one method draws both bags; only the line widths are fixed. The
    /// neck starts at 0.6 r, below the top of the round body at 0.8 r, so the two join without a
    /// gap, and the red cord covers the joint.
    /// </summary>
    static void DrawBag(IArtPainter p, float r)
    {
        p.Disc(new Vector2(0f, -r * 0.2f), r, new Color(0.85f, 0.72f, 0.45f));
        Span<Vector2> neck = stackalloc Vector2[] { new(-r * 0.4f, r * 0.6f), new(r * 0.4f, r * 0.6f), new(r * 0.6f, r * 1.05f), new(-r * 0.6f, r * 1.05f) };
        p.Shape(neck, new Color(0.85f, 0.72f, 0.45f));
        p.Line(new Vector2(-r * 0.45f, r * 0.62f), new Vector2(r * 0.45f, r * 0.62f), 0.05f, Red);
        p.Disc(new Vector2(0f, -r * 0.2f), r * 0.35f, Gold, 0.03f);
    }

    static void DrawStars(IArtPainter p, float t)
    {
        for (int s = 0; s < 2; s++)
        {
            var c = new Vector2(s == 0 ? -0.15f : 0.15f, s == 0 ? -0.05f : 0.05f);
            // The two stars turn in opposite directions, so the pair does not look like one rigid
            // piece.
            float spin = t * (s == 0 ? 2f : -2f);
            for (int i = 0; i < 4; i++)
            {
                float a = spin + i * MathF.PI / 2f;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                // At right angles to the blade's direction, n gives its base a half-width of 0.07;
                // the hub drawn afterwards covers the middle, where the four bases cross.
                var n = new Vector2(-d.Y, d.X);
                Tri(p, c + n * 0.07f, c - n * 0.07f, c + d * 0.25f, Steel, 0.03f);
            }
            p.Disc(c, 0.06f, SteelDark, 0.02f);
        }
    }
}
