/*
 * Draws each sprite in code as shapes around the origin, with y pointing up. Register ties every
 * key in All to a size and a painter lambda, and has to run before the templates look up a
 * sprite's size. When drawn, a lambda passes the painter, and where needed the frame's state name
 * and clock, to a private shape method. Those methods keep nothing between frames, so the same
 * state and time give the same picture, and later calls paint over earlier ones. The flag and the
 * boss gate also rely on state names and on lengths held by the template classes.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Art for pickups, the checkpoint flag, hazards, kill zones and the gates, in the bamboo look.</summary>
public static class PickupArt
{
    /// <summary>
    /// PickupTemplates puts these same constants into its sprite renderers, so the string is the
    /// only link between an object and its drawing.
    /// </summary>
    public const string Coin = "pickup_coin";
    public const string BigCoin = "pickup_coin_big";
    public const string Diamond = "pickup_diamond";
    public const string Scroll = "pickup_scroll";
    public const string Health = "pickup_health";
    public const string Shield = "pickup_shield";
    public const string Flag = "checkpoint_flag";
    public const string Spikes = "trap_spikes";
    public const string Poison = "trap_poison";
    public const string Fire = "trap_fire";
    public const string KillZone = "kill_zone";
    public const string KillZoneDark = "kill_zone_dark";
    public const string KillZoneWater = "kill_zone_water";
    public const string KillZoneSpikes = "kill_zone_spikes";
    public const string Gate = "gate_exit";
    public const string Portal = "gate_portal";
    public const string Lightning = "gate_lightning";
    public const string BossGate = "gate_boss";
    public const string GuideStone = "guide_stone";

    /// <summary>
    /// Kept by hand: a new key needs its constant, an entry here and a call in Register.
    /// </summary>
    public static readonly string[] All = { Coin, BigCoin, Diamond, Scroll, Health, Shield, Flag, Spikes, Poison, Fire, KillZone, KillZoneDark, KillZoneWater, KillZoneSpikes, Gate, Portal, Lightning, BossGate, GuideStone };

    static readonly Color Gold = new(0.98f, 0.8f, 0.22f);
    static readonly Color GoldDark = new(0.8f, 0.55f, 0.1f);
    static readonly Color Cyan = new(0.45f, 0.9f, 0.98f);
    static readonly Color CyanLight = new(0.85f, 0.98f, 1f);
    static readonly Color Paper = new(0.95f, 0.91f, 0.76f);
    static readonly Color Lacquer = new(0.78f, 0.14f, 0.12f);
    static readonly Color Ink = new(0.07f, 0.06f, 0.09f);
    static readonly Color Bamboo = new(0.36f, 0.62f, 0.3f);
    static readonly Color Steel = new(0.72f, 0.75f, 0.8f);
    static readonly Color Venom = new(0.45f, 0.85f, 0.2f);
    static readonly Color VenomDark = new(0.22f, 0.5f, 0.12f);
    static readonly Color Flame = new(1f, 0.55f, 0.1f);
    static readonly Color FlameCore = new(1f, 0.9f, 0.35f);
    static readonly Color Violet = new(0.55f, 0.3f, 0.9f);
    static readonly Color VioletLight = new(0.85f, 0.75f, 1f);

    /// <summary>
    /// The painters' fixed coordinates are laid out for the size given beside them, so a change to
    /// one calls for a change to the other. Pickup templates read that size back through Art.Get.
    /// </summary>
    public static void Register(ArtRegistry art)
    {
        art.Register(Coin, new Vector2(0.6f, 0.6f), (p, f) => CoinShape(p, 0.28f, f.StateTime));
        // Shares the small coin's painter; only the radius grows, from 0.28 to 0.42, so both turn
        // and bob alike.
        art.Register(BigCoin, new Vector2(0.9f, 0.9f), (p, f) => CoinShape(p, 0.42f, f.StateTime));
        art.Register(Diamond, new Vector2(0.7f, 0.7f), (p, f) => DiamondShape(p, f.StateTime));
        art.Register(Scroll, new Vector2(0.8f, 0.6f), (p, f) => ScrollShape(p, f.StateTime));
        art.Register(Health, new Vector2(0.7f, 0.7f), (p, f) => HealthShape(p, f.StateTime));
        art.Register(Shield, new Vector2(0.8f, 0.8f), (p, f) => ShieldShape(p, f.StateTime));
        art.Register(Flag, new Vector2(1.2f, 2.6f), (p, f) => FlagShape(p, f.State, f.StateTime));
        art.Register(Spikes, new Vector2(1f, 0.5f), (p, _) => SpikesShape(p));
        art.Register(Poison, new Vector2(1f, 0.4f), (p, f) => PoisonShape(p, f.StateTime));
        art.Register(Fire, new Vector2(1f, 1f), (p, f) => FireShape(p, f.StateTime));
        art.Register(KillZone, new Vector2(1f, 1f), (p, _) => p.FillRect(Vector2.Zero, Vector2.One, new Color(0.9f, 0.1f, 0.1f, 0.35f)));
        art.Register(KillZoneDark, new Vector2(1f, 1f), (p, _) => DarkDrop(p));
        // Water reads LocalTime where the other moving shapes read StateTime: the kill zone
        // template adds no Animator that would run a state.
        art.Register(KillZoneWater, new Vector2(1f, 1f), (p, f) => DeepWater(p, f.LocalTime));
        art.Register(KillZoneSpikes, new Vector2(0.5f, 0.6f), (p, _) => SpikeRow(p));
        art.Register(Gate, new Vector2(3f, 4f), (p, _) => GateShape(p));
        art.Register(Portal, new Vector2(2.2f, 3.2f), (p, f) => PortalShape(p, f.StateTime));
        art.Register(Lightning, new Vector2(1.2f, 8f), (p, f) => LightningShape(p, f.StateTime));
        art.Register(BossGate, new Vector2(1.2f, 4f), (p, f) => BossGateShape(p, f.State, f.StateTime));
        art.Register(GuideStone, new Vector2(0.8f, 1.2f), (p, _) => GuideStoneShape(p));
    }

    /// <summary>The sprite a kill zone shows for its look, or null for none.</summary>
    public static string KillZoneLook(string look) => look switch
    {
        "dark" => KillZoneDark,
        "water" => KillZoneWater,
        "spikes" => KillZoneSpikes,
        _ => null,
    };

    // A drop into darkness: solid ink below, thinning in bands toward the top, so the pit reads deep.
    static void DarkDrop(IArtPainter p)
    {
        const int Bands = 14;
        var deep = new Color(0.03f, 0.03f, 0.06f);
        // Covers y from -0.5 to 0, the lower half; the bands below fill 0 to 0.5.
        p.FillRect(new Vector2(0f, -0.25f), new Vector2(1f, 0.5f), deep);
        for (int i = 0; i < Bands; i++)
        {
            float h = 0.5f / Bands, y0 = h * i;
            // Takes the alpha at the middle of the band: the first of 14 gets 1 - 0.5/14, about
            // 0.96, and the last about 0.04, so neither end jumps.
            float a = 1f - (i + 0.5f) / Bands;
            // The extra 0.002 of height makes neighbouring bands overlap a little, so no thin gap
            // shows between them.
            p.FillRect(new Vector2(0f, y0 + h / 2f), new Vector2(1f, h + 0.002f), deep.WithAlpha(a));
        }
    }

    static void DeepWater(IArtPainter p, float t)
    {
        var deep = new Color(0.1f, 0.25f, 0.45f);
        var surface = new Color(0.3f, 0.55f, 0.8f);
        p.FillRect(new Vector2(0f, -0.05f), new Vector2(1f, 0.9f), deep);
        // Spans 0.38 to 0.5 and so overlaps the deep water, which ends at 0.4.
        p.FillRect(new Vector2(0f, 0.44f), new Vector2(1f, 0.12f), surface);
        // The offset is added at the left end and taken off at the right, so the glint rocks about
        // its middle by up to 0.03, once in about 2.1 seconds.
        float w = MathF.Sin(t * 3f) * 0.03f;
        p.Line(new Vector2(-0.5f, 0.5f + w), new Vector2(0.5f, 0.5f - w), 0.03f, new Color(0.8f, 0.92f, 1f));
    }

    /// <summary>
    /// Draws a single tooth, 0.44 wide in a sprite 0.5 wide, which leaves 0.06 between teeth when
    /// copies stand side by side.
    /// </summary>
    static void SpikeRow(IArtPainter p)
    {
        // The points live on the stack, which spares a heap allocation per draw; they are gone
        // when the method returns, so the painter can use them only during the call.
        Span<Vector2> tri = stackalloc Vector2[3];
        tri[0] = new Vector2(-0.22f, -0.3f); tri[1] = new Vector2(0.22f, -0.3f); tri[2] = new Vector2(0f, 0.3f);
        p.Shape(tri, Steel);
    }

    // A bob of a few hundredths keeps still pickups alive without moving their shapes.
    static float Bob(float t, float amount = 0.06f) => MathF.Sin(t * MathF.PI * 2f) * amount;

    /// <summary>
    /// Turn and bob both repeat every second. At t = 0 the width factor is 1, at 0.25 about 0.81
    /// with the coin at its highest, at 0.5 it is 0.35, and at 1 it is 1 again.
    /// </summary>
    static void CoinShape(IArtPainter p, float r, float t)
    {
        // The coin turns: its width follows a cosine, never quite edge-on.
        float w = 0.35f + 0.65f * MathF.Abs(MathF.Cos(t * MathF.PI));
        var c = new Vector2(0, Bob(t));
        Span<Vector2> pts = stackalloc Vector2[12];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = i * MathF.PI * 2f / pts.Length;
            // Only x is scaled by the width factor, so the 12-point circle narrows to an upright
            // ellipse of unchanged height.
            pts[i] = c + new Vector2(MathF.Cos(a) * r * w, MathF.Sin(a) * r);
        }
        p.Shape(pts, Gold);
        // The centre mark narrows by the same factor, or it would stick out of the coin when the
        // coin is thin.
        p.FillRect(c, new Vector2(r * 0.5f * w, r * 0.5f), GoldDark);
    }

    static void DiamondShape(IArtPainter p, float t)
    {
        var c = new Vector2(0, Bob(t));
        Span<Vector2> gem = stackalloc Vector2[5];
        // Points run around the outline from the left corner over the top to the bottom tip; out
        // of order, the edges would cross.
        gem[0] = c + new Vector2(-0.3f, 0.08f); gem[1] = c + new Vector2(-0.16f, 0.26f);
        gem[2] = c + new Vector2(0.16f, 0.26f); gem[3] = c + new Vector2(0.3f, 0.08f); gem[4] = c + new Vector2(0f, -0.3f);
        p.Shape(gem, Cyan);
        Span<Vector2> facet = stackalloc Vector2[3];
        facet[0] = c + new Vector2(-0.12f, 0.2f); facet[1] = c + new Vector2(0.04f, 0.2f); facet[2] = c + new Vector2(-0.08f, 0.08f);
        p.FillPolygon(facet, CyanLight);
    }

    static void ScrollShape(IArtPainter p, float t)
    {
        var c = new Vector2(0, Bob(t));
        p.Box(c, new Vector2(0.56f, 0.36f), Paper);
        p.Line(c + new Vector2(-0.18f, 0.06f), c + new Vector2(0.18f, 0.06f), 0.04f, Ink);
        p.Line(c + new Vector2(-0.18f, -0.06f), c + new Vector2(0.1f, -0.06f), 0.04f, Ink);
        // The rods come after the paper so that they cover its two ends.
        foreach (float x in new[] { -0.32f, 0.32f })
            p.Box(c + new Vector2(x, 0), new Vector2(0.1f, 0.5f), Lacquer);
    }

    /// <summary>
    /// Builds a heart from two round lobes and a downward triangle, all moved by the same bob so
    /// the parts stay together.
    /// </summary>
    static void HealthShape(IArtPainter p, float t)
    {
        var c = new Vector2(0, Bob(t));
        p.Disc(c + new Vector2(-0.13f, 0.08f), 0.16f, Lacquer);
        p.Disc(c + new Vector2(0.13f, 0.08f), 0.16f, Lacquer);
        Span<Vector2> tip = stackalloc Vector2[3];
        tip[0] = c + new Vector2(-0.28f, 0.02f); tip[1] = c + new Vector2(0.28f, 0.02f); tip[2] = c + new Vector2(0, -0.3f);
        p.Shape(tip, Lacquer);
        // Paints both lobes again, smaller and in the same red, because the triangle was drawn
        // over their lower parts; this joins the three shapes into one.
        p.FillCircle(c + new Vector2(-0.13f, 0.08f), 0.12f, Lacquer);
        p.FillCircle(c + new Vector2(0.13f, 0.08f), 0.12f, Lacquer);
        // The highlight has to follow the refill above, which would otherwise hide it.
        p.FillCircle(c + new Vector2(-0.14f, 0.12f), 0.04f, Paper);
    }

    static void ShieldShape(IArtPainter p, float t)
    {
        var c = new Vector2(0, Bob(t));
        // The ring shares the bobbing centre, so it moves with the shield inside it.
        p.StrokeCircle(c, 0.36f, 0.06f, CyanLight.WithAlpha(0.8f));
        Span<Vector2> s = stackalloc Vector2[5];
        s[0] = c + new Vector2(-0.22f, 0.22f); s[1] = c + new Vector2(0.22f, 0.22f); s[2] = c + new Vector2(0.2f, -0.04f);
        s[3] = c + new Vector2(0f, -0.28f); s[4] = c + new Vector2(-0.2f, -0.04f);
        p.Shape(s, Steel);
        p.Line(c + new Vector2(0, 0.18f), c + new Vector2(0, -0.2f), 0.05f, Lacquer);
    }

    /// <summary>A bamboo pole; the paper flag sits low until raised, then waves at the top.</summary>
    static void FlagShape(IArtPainter p, string state, float t)
    {
        p.Box(new Vector2(-0.4f, 0f), new Vector2(0.12f, 2.5f), Bamboo, 0.035f);
        // Marks the pole's joints at -0.7, 0 and 0.7, each stroke as wide as the 0.12 pole.
        for (int i = -1; i <= 1; i++) p.Line(new Vector2(-0.46f, i * 0.7f), new Vector2(-0.34f, i * 0.7f), 0.03f, Ink);
        // The names must match the states of PickupTemplates.FlagController; any other name,
        // "Down" included, leaves the flag low. In "Raise", 0.4 seconds of 0.8 gives 0.5.
        float raised = state switch
        {
            "Raise" => Math.Clamp(t / PickupTemplates.FlagRaiseLength, 0f, 1f),
            "Up" => 1f,
            _ => 0f,
        };
        // The cloth's top edge travels from -0.55 to 1.05, passing 0.25 at the halfway point.
        float top = -0.55f + raised * 1.6f;
        // The sine is 0 at time 0, so a wave that starts with the "Up" state begins from the flat
        // cloth without a jump.
        float wave = state == "Up" ? MathF.Sin(t * 6f) * 0.06f : 0f;
        Span<Vector2> cloth = stackalloc Vector2[4];
        // The edge at the pole stays fixed. At the free edge the two corners move apart and
        // together, so its height swings between 0.38 and 0.62.
        cloth[0] = new(-0.34f, top); cloth[1] = new(0.5f, top + wave);
        cloth[2] = new(0.5f, top - 0.5f - wave); cloth[3] = new(-0.34f, top - 0.5f);
        // Cloth and disc swap colours once the flag is fully up, which tells a reached checkpoint
        // from one that is not.
        p.Shape(cloth, raised >= 1f ? Lacquer : Paper);
        p.Disc(new Vector2(0.08f, top - 0.25f), 0.1f, raised >= 1f ? Paper : Lacquer, 0.03f);
        p.Disc(new Vector2(-0.4f, 1.27f), 0.09f, Gold, 0.03f);
    }

    static void SpikesShape(IArtPainter p)
    {
        p.Box(new Vector2(0, -0.2f), new Vector2(1f, 0.1f), Ink.WithAlpha(1f), 0.02f);
        Span<Vector2> tooth = stackalloc Vector2[3];
        for (int i = 0; i < 4; i++)
        {
            // Puts the teeth at -0.375, -0.125, 0.125 and 0.375. Each is 0.24 wide, so the row
            // fills the sprite's width with slim gaps.
            float x = -0.375f + i * 0.25f;
            tooth[0] = new(x - 0.12f, -0.15f); tooth[1] = new(x + 0.12f, -0.15f); tooth[2] = new(x, 0.24f);
            p.Shape(tooth, Steel, 0.03f);
        }
    }

    static void PoisonShape(IArtPainter p, float t)
    {
        p.Box(new Vector2(0, -0.05f), new Vector2(1f, 0.3f), VenomDark, 0.03f);
        p.FillRect(new Vector2(0, 0.04f), new Vector2(0.96f, 0.08f), Venom);
        for (int i = 0; i < 2; i++)
        {
            // A bubble's rise takes 1.25 seconds, and the second runs half a cycle behind. At t =
            // 1 the phases are 0.8 and 0.3.
            float phase = (t * 0.8f + i * 0.5f) % 1f;
            // While the phase goes from 0 to 1 the bubble climbs 0.2 and shrinks from radius 0.08
            // to 0.05, then starts again at the bottom.
            p.Disc(new Vector2(-0.2f + i * 0.4f, 0.05f + phase * 0.2f), 0.05f + 0.03f * (1f - phase), Venom, 0.02f);
        }
    }

    static void FireShape(IArtPainter p, float t)
    {
        Span<Vector2> tongue = stackalloc Vector2[4];
        for (int i = 0; i < 3; i++)
        {
            float x = -0.28f + i * 0.28f;
            // Height swings between 0.35 and 0.75; the 2.1 radians between neighbours keep the
            // three tongues from moving as one.
            float h = 0.55f + 0.2f * MathF.Sin(t * 9f + i * 2.1f);
            tongue[0] = new(x - 0.18f, -0.45f); tongue[1] = new(x + 0.18f, -0.45f);
            tongue[2] = new(x + 0.08f, -0.45f + h * 0.6f); tongue[3] = new(x, -0.45f + h);
            p.Shape(tongue, Flame, 0.03f);
            // Reuses the same four points for the inner flame, which is possible only because the
            // outer one is already painted. Its tip reaches 0.6 of the outer height.
            tongue[0] = new(x - 0.08f, -0.45f); tongue[1] = new(x + 0.08f, -0.45f);
            tongue[2] = new(x + 0.03f, -0.45f + h * 0.4f); tongue[3] = new(x, -0.45f + h * 0.6f);
            p.FillPolygon(tongue, FlameCore);
        }
        // Drawn last to hide the feet of the flames: they start at -0.45, inside this bar's -0.5
        // to -0.42.
        p.Box(new Vector2(0, -0.46f), new Vector2(1f, 0.08f), new Color(0.3f, 0.2f, 0.15f), 0.02f);
    }

    /// <summary>A lacquered gate: two posts, a black top beam with upturned ends and a tie beam.</summary>
    static void GateShape(IArtPainter p)
    {
        foreach (float x in new[] { -1.1f, 1.1f })
        {
            // The post runs from -2 to 1.4, so its top ends inside the beam drawn later at 1.24 to
            // 1.46.
            p.Box(new Vector2(x, -0.3f), new Vector2(0.26f, 3.4f), Lacquer);
            p.Box(new Vector2(x, -1.9f), new Vector2(0.4f, 0.2f), Ink);
        }
        Span<Vector2> beam = stackalloc Vector2[4];
        // The top edge is 0.15 longer than the bottom edge on each side, which gives the upturned
        // ends.
        beam[0] = new(-1.5f, 1.55f); beam[1] = new(1.5f, 1.55f); beam[2] = new(1.65f, 1.95f); beam[3] = new(-1.65f, 1.95f);
        p.Shape(beam, Ink);
        p.Box(new Vector2(0, 1.35f), new Vector2(2.8f, 0.22f), Lacquer);
        p.Box(new Vector2(0, 0.85f), new Vector2(2.4f, 0.18f), Lacquer);
        // The plaque spans 0.92 to 1.28 and comes after both beams, overlapping the edge of each.
        p.Box(new Vector2(0, 1.1f), new Vector2(0.3f, 0.36f), Paper, 0.03f);
    }

    static void PortalShape(IArtPainter p, float t)
    {
        Span<Vector2> ring = stackalloc Vector2[16];
        for (int k = 0; k < 3; k++)
        {
            // Rings shrink to 1, 0.72 and 0.44 of full size and are painted from the largest
            // inward, or the outer one would cover the rest.
            float s = 1f - k * 0.28f;
            for (int i = 0; i < ring.Length; i++)
            {
                // The outer and inner rings turn one way at 2 radians a second, the middle one the
                // other way at 3. The points slide along the ellipse, so it stays upright.
                float a = i * MathF.PI * 2f / ring.Length + t * (k % 2 == 0 ? 2f : -3f);
                // Swells the ring by up to 5 percent at three places; a whole number of swells
                // makes the end of the ring meet its start.
                float wob = 1f + 0.05f * MathF.Sin(a * 3f + t * 4f);
                ring[i] = new Vector2(MathF.Cos(a) * 1f * s * wob, MathF.Sin(a) * 1.5f * s * wob);
            }
            p.Shape(ring, k == 1 ? VioletLight : Violet, 0.035f);
        }
        p.FillCircle(Vector2.Zero, 0.2f, Paper);
    }

    static void LightningShape(IArtPainter p, float t)
    {
        // The bolt jumps between two shapes so it crackles.
        bool flip = (int)(t * 16f) % 2 == 0;
        Span<Vector2> bolt = stackalloc Vector2[7];
        // The second shape is the first mirrored left to right, since the sign touches only the x
        // values.
        float s = flip ? 1f : -1f;
        bolt[0] = new(0.1f * s, 4f); bolt[1] = new(-0.35f * s, 1.5f); bolt[2] = new(0.25f * s, 1.2f);
        bolt[3] = new(-0.3f * s, -1.5f); bolt[4] = new(0.3f * s, -1.7f); bolt[5] = new(-0.05f * s, -4f); bolt[6] = bolt[5];
        for (int i = 0; i < 5; i++)
        {
            // The widest stroke goes first: ink edge, violet glow, then white core. In another
            // order the wide strokes would hide the narrow ones.
            p.Line(bolt[i], bolt[i + 1], 0.34f, Ink);
            p.Line(bolt[i], bolt[i + 1], 0.22f, VioletLight);
            p.Line(bolt[i], bolt[i + 1], 0.08f, Color.White);
        }
    }

    /// <summary>Iron bars that slide up while opening and down while closing.</summary>
    static void BossGateShape(IArtPainter p, string state, float t)
    {
        // Closing is Opening run backwards: a quarter of the way through, one gives 0.25 and the
        // other 0.75. An unknown state counts as shut.
        float open = state switch
        {
            "Opening" => Math.Clamp(t / GateTemplates.GateMoveLength, 0f, 1f),
            "Open" => 1f,
            "Closing" => 1f - Math.Clamp(t / GateTemplates.GateMoveLength, 0f, 1f),
            _ => 0f,
        };
        float lift = open * 3.2f;
        // The lintel ignores the lift and is painted before the bars, so they pass in front of it.
        p.Box(new Vector2(0, 2.05f), new Vector2(1.3f, 0.3f), Ink);
        for (int i = 0; i < 3; i++)
            p.Box(new Vector2(-0.4f + i * 0.4f, lift), new Vector2(0.16f, 4f - lift * 0.02f), Steel, 0.035f);
        // The crossbar uses the same lift as the bars, so the grille moves as one piece.
        p.Box(new Vector2(0, lift + 0.6f), new Vector2(1.2f, 0.14f), Steel, 0.035f);
    }

    static void GuideStoneShape(IArtPainter p)
    {
        Span<Vector2> stone = stackalloc Vector2[5];
        // The base sits at -0.6, the bottom edge of the 1.2 tall sprite, so the stone stands on
        // the ground line.
        stone[0] = new(-0.32f, -0.6f); stone[1] = new(0.32f, -0.6f); stone[2] = new(0.3f, 0.35f);
        stone[3] = new(0f, 0.56f); stone[4] = new(-0.3f, 0.35f);
        p.Shape(stone, new Color(0.6f, 0.62f, 0.58f));
        p.Line(new Vector2(0, 0.3f), new Vector2(0, -0.35f), 0.06f, Ink);
        p.Line(new Vector2(-0.14f, 0.05f), new Vector2(0.14f, 0.05f), 0.06f, Ink);
    }
}
