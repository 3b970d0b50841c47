using System.Collections;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The bear trap: snaps on the ninja's feet, holds him for <see cref="timeHold"/> seconds, then breaks open.</summary>
public class TrapBayGau : Behaviour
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

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other?.GameObject;
        if (go == null || !go.CompareTag(Tags.Player)) return;
        // One catch only: the jaws react to nothing more.
        var own = GetComponent<Collider2D>();
        if (own != null) own.Enabled = false;

        player = go;
        ninjaScript = go.GetComponent<NinjaMovementScript>();
        anim?.SetTrigger("Hit");
        Effect()?.DamBayGau();
        if (ninjaScript == null)
        {
            TrapBreakStep();
            Destroy(GameObject, RemoveDelay);
            return;
        }
        if (!TrapHolds.Protected(ninjaScript))
        {
            go.SendMessage(Messages.TrapHold, timeHold);
            StartCoroutine(TrapBreak());
            actived = true;
            return;
        }
        TrapBreakStep();
        TrapHolds.FollowX(Transform, go.Transform);
        actived = false;
        Destroy(GameObject, RemoveDelay);
    }

    public override void Update()
    {
        if (!actived || ninjaScript == null || player == null) return;
        if (ninjaScript.isDieing)
        {
            if (!br) TrapBreakStep();
            return;
        }
        TrapHolds.FollowX(Transform, player.Transform);
    }

    /// <summary>The release: the jaws open when the hold is over, the trap goes three seconds later.</summary>
    public IEnumerator TrapBreak()
    {
        yield return new WaitForSeconds(timeHold);
        TrapBreakStep();
        Destroy(GameObject, RemoveDelay);
    }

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
