/*
 * Start notes the time and each panel's resting position, hides the panels and runs the first
 * Update. From then on Update poses each shot from the elapsed time and sends the cues that are
 * due. Poses are computed afresh from the clock, so a slow frame delays nothing that follows.
 */
namespace NinjaPath.Game;

/// <summary>
/// Plays a story by itself on the game clock: each shot shows one illustrated panel that
/// drifts and zooms while it is up, and cues call operations by name at their times
/// (the sounds, the music changes, the end of the story).
/// </summary>
public class StoryReel : Behaviour
{
    public sealed class Shot
    {
        public GameObject panel;
        public float start, length;
        public Vector2 fromOffset, toOffset;
        public float fromScale = 1f, toScale = 1f;
    }

    public sealed class Cue
    {
        public float time;
        public GameObject target;
        public string method;
        public object arg;
        public bool fired;
    }

    public List<Shot> shots = new();
    public List<Cue> cues = new();
    public float begun;
    public const float FadeIn = 0.35f;

    readonly Dictionary<GameObject, Vector2> homes = new();

    public override void Start()
    {
        begun = Time.Time;
        foreach (var s in shots)
        {
            if (s.panel == null) continue;
            // Taken before the first Pose moves the panel; offsets are added to this position, so
            // reading it later would build the drift into it.
            if (s.panel.GetComponent<UIRect>() is { } rect) homes[s.panel] = rect.Position;
            s.panel.SetActive(false);
        }
        Update();
    }

    public float Elapsed => Time.Time - begun;

    public override void Update()
    {
        float t = Elapsed;
        foreach (var s in shots) Pose(s, t);
        foreach (var c in cues)
        {
            if (c.fired || t < c.time) continue;
            // Marked before sending, so a cue goes out once even if its method throws or leads
            // back into Update.
            c.fired = true;
            if (c.arg != null) c.target?.SendMessageWithArg(c.method, c.arg, true);
            else c.target?.SendMessage(c.method, null, true);
        }
    }

    void Pose(Shot s, float t)
    {
        if (s.panel == null) return;
        // The end is excluded: with start 2 and length 3 the panel is up from 2 until just before
        // 5, when a following shot can start without overlap.
        bool on = t >= s.start && t < s.start + s.length;
        if (s.panel.ActiveSelf != on) s.panel.SetActive(on);
        if (!on || s.panel.GetComponent<UIRect>() is not { } rect) return;
        float k = OutSine((t - s.start) / s.length);
        var home = homes.TryGetValue(s.panel, out var h) ? h : Vector2.Zero;
        rect.Position = home + Vector2.Lerp(s.fromOffset, s.toOffset, k);
        float scale = Mathf.Lerp(s.fromScale, s.toScale, k);
        rect.Scale = new Vector2(scale, scale);
        if (s.panel.GetComponent<UIImage>() is { } img)
            img.Color = img.Color.WithAlpha(Mathf.Clamp01((t - s.start) / FadeIn));
    }

    static float OutSine(float x) => MathF.Sin(Mathf.Clamp01(x) * MathF.PI / 2f);
}
