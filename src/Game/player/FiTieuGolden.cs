using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The golden star: sends "Hit2" and flies on through enemies and most props; only walls, "PL"
/// targets and untagged things stop it. It hits an enemy again in every step its ray still touches it.
/// </summary>
public class FiTieuGolden : Behaviour
{
    public enum DirFly { Left = 0, Right = 1 }

    public DirFly dirF;
    public float maxSpeed = 10f;
    public GameObject mainCam;
    public Vector2 dir;
    public int layer = LayerMask.Everything;
    public float timeToLife;
    public float maxLifeTime = 3f;
    public EffectController effectScript;

    bool activatedBefore;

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
        if (hit.Hit && !Strike(hit))
        {
            GameObject.SetActive(false);
            return;
        }
        float side = dirF == DirFly.Left ? -1f : 1f;
        Transform.Position += Transform.Right * (side * step);
        if (FiTieu.OutOfBand(Transform, mainCam) || Time.Time > timeToLife) GameObject.SetActive(false);
    }

    /// <summary>Acts on one hit; true when the star pierces it and flies on.</summary>
    bool Strike(in RaycastHit2D hit)
    {
        var target = hit.GameObject;
        var q = hit.Point;
        string tag = target.Tag;
        if (tag == Tags.Wall)
        {
            effectScript?.ToeDat(q);
            target.SendMessage(Messages.Hit2, q);
            return false;
        }
        if (FiTieu.Impacts.TryGetValue(tag, out var impact))
        {
            target.SendMessage(Messages.Hit2, q);
            if (effectScript != null) impact(effectScript, q);
            return true;
        }
        if (tag == Tags.StarTarget) FiTieu.Push(target, q, dirF == DirFly.Right, effectScript);
        else effectScript?.ToeDat(q);
        return false;
    }
}
