using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The dash's fading afterimage.</summary>
public static class DashGhostArt
{
    public const string DashGhost = "dash_ghost";

    static readonly Color Ghost = new(0.55f, 0.1f, 0.14f);

    public static void Register(ArtRegistry art)
    {
        art.Register(DashGhost, new Vector2(1.6f, 2.2f), DrawGhost);
    }

    // A leaning silhouette in the scarf's red that fades out over the show clip; nothing while idle.
    static void DrawGhost(IArtPainter p, ArtFrame f)
    {
        if (f.State != "Show") return;
        float alpha = 0.55f * (1f - Mathf.Clamp01(f.StateTime / 0.3f));
        if (alpha <= 0f) return;
        var c = Ghost.WithAlpha(alpha);
        Span<Vector2> body = stackalloc Vector2[] { new(-0.3f, -0.85f), new(0.15f, -0.85f), new(0.45f, 0.35f), new(0.05f, 0.45f), new(-0.35f, -0.2f) };
        p.FillPolygon(body, c);
        p.FillCircle(new Vector2(0.3f, 0.68f), 0.26f, c);
        p.Line(new Vector2(0.1f, 0.55f), new Vector2(-0.7f, 0.75f), 0.12f, c.WithAlpha(alpha * 0.7f));
    }
}
