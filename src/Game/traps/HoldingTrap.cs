using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// What the bear trap and the cage share: one catch of the ninja, a hold he cannot walk out of unless he
/// is protected, the trap staying on his feet while it holds, and the break that opens it.
/// </summary>
public abstract class HoldingTrap : Behaviour
{
    public const float RemoveDelay = 3f;

    public float timeHold;
    public Animator anim;
    public bool actived;
    public GameObject player;
    public NinjaMovementScript ninjaScript;
    public bool br;

    public override void Start()
    {
        anim = GetComponent<Animator>() ?? GameObject.GetComponentInChildren<Animator>();
        actived = false;
    }

    /// <summary>The snap on the ninja: one catch only, the trap's shape reacts to nothing more.</summary>
    protected void Spring(GameObject ninja)
    {
        var own = GetComponent<Collider2D>();
        if (own != null) own.Enabled = false;
        player = ninja;
        ninjaScript = ninja.GetComponent<NinjaMovementScript>();
        anim?.SetTrigger("Hit");
        Effect()?.DamBayGau();
    }

    /// <summary>Holds the ninja for <see cref="timeHold"/>; a protected one breaks it under his feet instead. True when it holds.</summary>
    protected bool Hold()
    {
        if (!TrapHolds.Protected(ninjaScript))
        {
            player.SendMessage(Messages.TrapHold, timeHold);
            actived = true;
            return true;
        }
        TrapBreakStep();
        TrapHolds.FollowX(Transform, player.Transform);
        actived = false;
        Destroy(GameObject, RemoveDelay);
        return false;
    }

    public override void Update()
    {
        if (!actived || ninjaScript == null || player == null) return;
        if (ninjaScript.isDieing)
        {
            HeldOneDies();
            return;
        }
        TrapHolds.FollowX(Transform, player.Transform);
    }

    /// <summary>The held ninja is dying: each trap lets go its own way.</summary>
    protected abstract void HeldOneDies();

    public void TrapBreakStep()
    {
        if (br) return;
        anim?.SetTrigger("Break");
        Effect()?.DamBayGau();
        br = true;
        actived = false;
    }

    EffectController Effect() => FindWithTag(Tags.Effect)?.GetComponent<EffectController>();
}

/// <summary>What the two holding traps share: who they spare and how they stay on his feet.</summary>
public static class TrapHolds
{
    /// <summary>A shield, or a dash with the top dash upgrade, breaks a holding trap.</summary>
    public static bool Protected(NinjaMovementScript n) => n.BVed || (n.MaxSkillDash && n.dashing);

    /// <summary>Slides the trap under the ninja, keeping its own height and depth.</summary>
    public static void FollowX(Transform trap, Transform ninja)
    {
        var p = trap.Position;
        trap.Position = new Vector3(ninja.Position.X, p.Y, p.Z);
    }

    /// <summary>The object a ray or line hit: its body's object when it has one, as the common engine reports it.</summary>
    public static GameObject HitObject(in RaycastHit2D hit)
        => hit.Collider?.AttachedRigidbody?.GameObject ?? hit.GameObject;
}
