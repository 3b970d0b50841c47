using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// A thrown star: flies straight at a fixed speed, looks one step ahead with a ray and stops at the
/// first thing it meets, which gets "Hit" and an impact that depends on its tag.
/// </summary>
public class FiTieu : Behaviour
{
    public enum DirFly { Left = 0, Right = 1 }

    // Stars vanish this far from the camera sideways.
    public const float Band = 15f;
    // The knock a "PL" target takes, sideways in the star's direction.
    public const float PushForce = 200000f;

    public DirFly dirF;
    public float maxSpeed = 10f;
    public GameObject mainCam;
    public Vector2 dir;
    public int layer = LayerMask.Everything;
    public float timeToLife;
    public float maxLifeTime = 3f;
    public EffectController effectScript;

    bool activatedBefore;

    /// <summary>Impact effects by tag, for the targets whose row only differs by its effect.</summary>
    internal static readonly Dictionary<string, Action<EffectController, Vector2>> Impacts = new()
    {
        [Tags.Enemy] = (e, q) => e.ToeMau(q),
        [Tags.Metal] = (e, q) => e.ToeLua(q),
        [Tags.Wood] = (e, q) => e.ToeGo(q),
        [Tags.Jar] = (e, q) => e.ToeSu(q),
        [Tags.Trap] = (e, q) => e.ToeLua(q),
        [Tags.Bee] = (e, q) => e.ToeMauXanh(q),
    };

    public override void OnEnable()
    {
        timeToLife = Time.Time + maxLifeTime;
        if (activatedBefore) return;
        activatedBefore = true;
        mainCam = FindWithTag(Tags.Cam);
        effectScript = FindWithTag(Tags.Effect)?.GetComponent<EffectController>();
        dir = dirF == DirFly.Left ? new Vector2(-1f, 0f) : new Vector2(1f, 0f);
    }

    public override void FixedUpdate()
    {
        float step = maxSpeed * Time.DeltaTime;
        var hit = Physics2D.Raycast(Transform.Position.XY(), dir, step, layer);
        if (hit.Hit)
        {
            Strike(hit);
            GameObject.SetActive(false);
            return;
        }
        float side = dirF == DirFly.Left ? -1f : 1f;
        Transform.Position += Transform.Right * (side * step);
        if (OutOfBand(Transform, mainCam) || Time.Time > timeToLife) GameObject.SetActive(false);
    }

    void Strike(in RaycastHit2D hit)
    {
        var target = hit.GameObject;
        var q = hit.Point;
        string tag = target.Tag;
        if (tag == Tags.Wall)
        {
            effectScript?.ToeDat(q);
            target.SendMessage(Messages.Hit, q);
        }
        else if (Impacts.TryGetValue(tag, out var impact))
        {
            target.SendMessage(Messages.Hit, q);
            if (effectScript != null) impact(effectScript, q);
        }
        else if (tag == Tags.Crate)
        {
            target.SendMessage(Messages.Hit, q);
            effectScript?.ToeThungGo(target.Transform.Position.XY());
        }
        else if (tag == Tags.StarTarget) Push(target, q, dirF == DirFly.Right, effectScript);
        else effectScript?.ToeDat(q);
    }

    /// <summary>A "PL" target: dust, and a sideways knock at the hit point if it has a body.</summary>
    internal static void Push(GameObject target, Vector2 q, bool flyingRight, EffectController effects)
    {
        effects?.ToeDat(q);
        var body = target.GetComponent<Rigidbody2D>();
        body?.AddForceAtPosition(new Vector2(flyingRight ? PushForce : -PushForce, 0f), q);
    }

    internal static bool OutOfBand(Transform star, GameObject cam)
        => cam != null && MathF.Abs(star.Position.X - cam.Transform.Position.X) > Band;
}
