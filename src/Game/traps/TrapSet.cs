using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A lightning beam between two points; its animation flickers it and calls <see cref="Giat"/> and <see cref="StopGiat"/> around each discharge.</summary>
public class TrapSet : Behaviour
{
    /// <summary>Farther than this from the ninja along x the beam freezes in whatever phase it was.</summary>
    public const float Reach = 23f;

    public Transform tiaSet;
    public Transform target;
    public int layer = LayerMask.Everything;
    public bool danger;
    public GameObject player;
    public bool active = true;
    public Animator anim;

    public override void Start()
    {
        danger = false;
        player = FindWithTag(Tags.Player);
        anim = GetComponent<Animator>() ?? GameObject.GetComponentInChildren<Animator>();
    }

    public override void Update()
    {
        if (player == null || player.IsDestroyed) { Destroy(GameObject); return; }
        if (MathF.Abs(Transform.Position.X - player.Transform.Position.X) <= Reach)
        {
            if (!active) { active = true; if (anim != null) anim.Enabled = true; }
            if (!danger || tiaSet == null || target == null) return;
            var hit = Physics2D.Linecast(tiaSet.Position.XY(), target.Position.XY(), layer);
            if (!hit.Hit) return;
            var other = TrapHolds.HitObject(hit);
            if (other.CompareTag(Tags.Player)) other.SendMessage(Messages.NinjaBiSetGiat);
        }
        else if (active)
        {
            active = false;
            if (anim != null) anim.Enabled = false;
        }
    }

    public void Giat()
    {
        danger = true;
        FindWithTag(Tags.MainEventLog)?.GetComponent<MainEventsLog>()?.SetGiat(Transform.Position);
    }

    public void StopGiat() => danger = false;
}
