/*
 * Drives a trail material's tint alpha from the time since OnEnable: Update picks the phase and
 * Tint writes the colour.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Fades a trail in, holds it, and fades it out, each time the trail is switched on.</summary>
public sealed class Red_trailFade : Behaviour
{
    public const string TintName = "_TintColor";
    public const float MinFadeIn = 0.01f;
    public static readonly Color StartTint = new(0.5f, 0.5f, 0.5f, 1f);

    public float fadeInTime = 0.1f;
    public float stayTime = 1f;
    public float fadeOutTime = 0.7f;
    public TrailRenderer thisTrail;

    float startedAt;

    public override void OnEnable()
    {
        // The floor keeps Update's division by fadeInTime away from zero.
        fadeInTime = MathF.Max(fadeInTime, MinFadeIn);
        startedAt = Time.Time;
        Tint(1f);
    }

    public override void Update()
    {
        // With the defaults, t = 1.45 gives 1 - 0.35 / 0.7 = 0.5; a zero fadeOutTime never reaches
        // its division.
        float t = Time.Time - startedAt;
        if (t < fadeInTime) Tint(t / fadeInTime);
        else if (t < fadeInTime + stayTime) Tint(1f);
        else if (t < fadeInTime + stayTime + fadeOutTime) Tint(1f - (t - fadeInTime - stayTime) / fadeOutTime);
    }

    void Tint(float alpha)
    {
        if (thisTrail == null) return;
        // A material made here stays on the trail, so later calls reuse it.
        var m = thisTrail.Material ??= new Material();
        m.SetColor(TintName, StartTint.WithAlpha(alpha));
    }
}
