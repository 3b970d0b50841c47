using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The sniper's nest and the arrow turret, drawn facing right. While firing, the eye lights and
/// the aim tightens before the shot, so the player sees that he has been spotted.
/// </summary>
public static class TurretArt
{
    public const string Sniper = "turret_sniper";
    public const string Arrow = "turret_arrow";
    public const string Blood = "turret_blood";
    public const string Splinters = "turret_splinters";

    public static readonly string[] All = { Sniper, Arrow, Blood, Splinters };

    static readonly Color Sand = new(0.78f, 0.68f, 0.46f);
    static readonly Color SandDark = new(0.6f, 0.5f, 0.32f);
    static readonly Color Cloth = new(0.32f, 0.36f, 0.24f);
    static readonly Color Skin = new(0.93f, 0.78f, 0.62f);
    static readonly Color Gun = new(0.2f, 0.2f, 0.22f);
    static readonly Color Wood = new(0.55f, 0.36f, 0.2f);
    static readonly Color WoodDark = new(0.38f, 0.24f, 0.13f);
    static readonly Color Steel = new(0.72f, 0.75f, 0.8f);
    static readonly Color Alarm = new(1f, 0.18f, 0.12f);
    static readonly Color Flash = new(1f, 0.92f, 0.45f);
    static readonly Color Blood_ = new(0.7f, 0.05f, 0.08f);

    public static void Register(ArtRegistry art)
    {
        art.Register(Sniper, new Vector2(2f, 1.6f), (p, f) => SniperShape(p, f.State, f.StateTime));
        art.Register(Arrow, new Vector2(1.8f, 1.4f), (p, f) => ArrowShape(p, f.State, f.StateTime));
        art.Register(Blood, new Vector2(1.2f, 0.3f), (p, _) => BloodShape(p));
        art.Register(Splinters, new Vector2(1.2f, 0.4f), (p, _) => SplinterShape(p));
    }

    /// <summary>How far into the firing clip: 0 before the sighting, 1 at the ready step; then the shot.</summary>
    static float Aim(string state, float t) => state == "Fire" ? Math.Clamp(t / TurretTemplates.ReadyAt, 0f, 1f) : 0f;
    static bool Shooting(string state, float t) => state == "Fire" && t >= TurretTemplates.FireAt && t < TurretTemplates.FireAt + 0.12f;

    static void SniperShape(IArtPainter p, string state, float t)
    {
        bool dead = state == "Dead";
        float aim = Aim(state, t);
        // Sandbags.
        for (int i = 0; i < 3; i++) p.Box(new Vector2(-0.55f + i * 0.55f, -0.6f), new Vector2(0.6f, 0.36f), i == 1 ? SandDark : Sand, 0.035f);
        p.Box(new Vector2(-0.28f, -0.3f), new Vector2(0.6f, 0.3f), Sand, 0.035f);
        if (dead)
        {
            // Slumped over the bags, rifle dropped.
            p.Line(new Vector2(-0.2f, -0.2f), new Vector2(0.8f, -0.42f), 0.09f, Gun);
            p.Disc(new Vector2(0.05f, -0.12f), 0.24f, Cloth);
            p.Line(new Vector2(-0.05f, -0.2f), new Vector2(0.12f, -0.04f), 0.04f, Ink.Outline);
            p.Line(new Vector2(-0.05f, -0.04f), new Vector2(0.12f, -0.2f), 0.04f, Ink.Outline);
            return;
        }
        float recoil = Shooting(state, t) ? -0.08f : 0f;
        // Hooded head and shoulders behind the rifle.
        Span<Vector2> body = stackalloc Vector2[4];
        body[0] = new(-0.5f, -0.3f); body[1] = new(0.1f, -0.3f); body[2] = new(0f, 0.1f); body[3] = new(-0.45f, 0.1f);
        p.Shape(body, Cloth);
        p.Disc(new Vector2(-0.18f + recoil, 0.28f), 0.24f, Cloth);
        p.FillRect(new Vector2(-0.08f + recoil, 0.27f), new Vector2(0.22f, 0.1f), Skin);
        // The eye: a dull slit while watching, burning red once he has seen the ninja.
        var eye = aim > 0f ? Alarm : Ink.Outline;
        p.FillCircle(new Vector2(-0.02f + recoil, 0.28f), 0.035f + 0.03f * aim, eye);
        // The rifle over the bags.
        p.Line(new Vector2(-0.35f + recoil, 0.02f), new Vector2(0.95f + recoil, 0.1f), 0.1f, Gun);
        p.Box(new Vector2(0.2f + recoil, 0.12f), new Vector2(0.3f, 0.1f), Gun, 0.02f);
        if (aim > 0f)
        {
            // The scope's glint grows to the ready step.
            p.FillCircle(new Vector2(0.2f, 0.2f), 0.05f + 0.09f * aim, Alarm.WithAlpha(0.5f + 0.5f * aim));
            p.FillCircle(new Vector2(0.2f, 0.2f), 0.03f + 0.03f * aim, Flash);
        }
        if (Shooting(state, t))
        {
            p.FillCircle(new Vector2(0.98f, 0.1f), 0.15f, Flash);
        }
    }

    static void ArrowShape(IArtPainter p, string state, float t)
    {
        bool dead = state == "Dead";
        // The post.
        p.Box(new Vector2(-0.2f, -0.35f), new Vector2(0.22f, 0.6f), WoodDark, 0.035f);
        p.Box(new Vector2(-0.2f, -0.62f), new Vector2(0.7f, 0.14f), WoodDark, 0.035f);
        if (dead)
        {
            // Split box, bow snapped.
            p.FillRect(new Vector2(-0.35f, -0.05f), new Vector2(0.5f, 0.34f), Wood, 18f);
            p.FillRect(new Vector2(0.2f, -0.15f), new Vector2(0.45f, 0.3f), Wood, -24f);
            p.Line(new Vector2(0.4f, 0.1f), new Vector2(0.7f, 0.4f), 0.06f, WoodDark);
            p.Line(new Vector2(0.45f, -0.25f), new Vector2(0.75f, -0.4f), 0.06f, WoodDark);
            return;
        }
        float aim = Aim(state, t);
        bool loosed = state == "Fire" && t >= TurretTemplates.FireAt;
        // The box with its ring of bolts and a face-plate eye.
        p.Box(new Vector2(-0.1f, 0.08f), new Vector2(0.9f, 0.5f), Wood);
        p.Line(new Vector2(-0.5f, 0.2f), new Vector2(0.3f, 0.2f), 0.03f, WoodDark);
        p.FillCircle(new Vector2(-0.3f, 0.08f), 0.1f, Ink.Outline);
        p.FillCircle(new Vector2(-0.3f, 0.08f), 0.03f + 0.06f * aim, aim > 0f ? Alarm : Steel);
        // The bow: the string draws back while aiming and snaps forward at the shot.
        float pull = loosed ? 0f : 0.25f * aim;
        p.Line(new Vector2(0.45f, 0.5f), new Vector2(0.55f, 0.08f), 0.07f, WoodDark);
        p.Line(new Vector2(0.45f, -0.34f), new Vector2(0.55f, 0.08f), 0.07f, WoodDark);
        p.Line(new Vector2(0.45f, 0.5f), new Vector2(0.32f - pull, 0.08f), 0.025f, Steel);
        p.Line(new Vector2(0.45f, -0.34f), new Vector2(0.32f - pull, 0.08f), 0.025f, Steel);
        if (!loosed)
        {
            // The bolt in the groove, its tip reddening as it draws.
            p.Line(new Vector2(0.3f - pull, 0.08f), new Vector2(0.85f - pull, 0.08f), 0.05f, WoodDark);
            Span<Vector2> tip = stackalloc Vector2[3];
            tip[0] = new(0.82f - pull, 0.16f); tip[1] = new(0.82f - pull, 0f); tip[2] = new(0.96f - pull, 0.08f);
            p.Shape(tip, aim > 0f ? Alarm : Steel, 0.025f);
        }
    }

    static void BloodShape(IArtPainter p)
    {
        p.FillCircle(new Vector2(-0.2f, 0f), 0.16f, Blood_);
        p.FillCircle(new Vector2(0.15f, -0.02f), 0.12f, Blood_);
        p.FillRect(new Vector2(0f, -0.05f), new Vector2(0.9f, 0.1f), Blood_);
    }

    static void SplinterShape(IArtPainter p)
    {
        p.FillRect(new Vector2(-0.3f, -0.1f), new Vector2(0.4f, 0.08f), Wood, 20f);
        p.FillRect(new Vector2(0.2f, -0.12f), new Vector2(0.35f, 0.07f), WoodDark, -15f);
        p.FillRect(new Vector2(0f, -0.15f), new Vector2(0.25f, 0.06f), Wood, 40f);
    }
}
