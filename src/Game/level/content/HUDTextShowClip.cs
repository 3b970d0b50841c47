namespace NinjaPath.Game;

/// <summary>
/// The "Show" clip of a floating text, played from its state machine's state and time:
/// the words rise a little, hold, then fade out; outside "Show" they are invisible.
/// </summary>
public class HUDTextShowClip : Behaviour
{
    public const string ShowState = "Show";
    public const float Length = 1.2f;
    // Fraction of the clip after which the words fade.
    const float FadeFrom = 0.55f;

    public TextMesh text;
    public float rise = 0.8f;

    Animator anim;

    public override void Awake() => anim = GetComponent<Animator>();

    public override void LateUpdate()
    {
        if (text == null) return;
        bool showing = anim != null && anim.IsName(ShowState);
        // Idle and already hidden: nothing to move or fade.
        if (!showing && text.Color.A == 0f) return;
        float k = showing ? Mathf.Clamp01(anim.ClipTime / Length) : 1f;
        text.Transform.LocalPosition = new Vector3(0f, rise * EaseOut(k), 0f);
        text.Color = text.Color.WithAlpha(showing ? Alpha(k) : 0f);
    }

    public static float Alpha(float k) => k <= FadeFrom ? 1f : Mathf.Clamp01(1f - (k - FadeFrom) / (1f - FadeFrom));

    static float EaseOut(float k) => 1f - (1f - k) * (1f - k);
}
