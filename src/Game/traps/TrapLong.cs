using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The cage trap: holds the ninja while its cage drops over him and the guards stab him.</summary>
public class TrapLong : Behaviour
{
    public const float RemoveDelay = 3f;
    public const float BreakDelay = 0.5f;

    public float timeHold;
    public GameObject CaiLong;
    public Animator anim;
    public bool actived;
    public GameObject player;
    public NinjaMovementScript ninjaScript;
    public bool used;
    public bool br;

    public override void Start()
    {
        anim = GetComponent<Animator>() ?? GameObject.GetComponentInChildren<Animator>();
        actived = false;
        used = false;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other?.GameObject;
        if (go == null || !go.CompareTag(Tags.Player) || used) return;
        used = true;
        var own = GetComponent<Collider2D>();
        if (own != null) own.Enabled = false;

        player = go;
        Effect()?.DamBayGau();
        ninjaScript = go.GetComponent<NinjaMovementScript>();
        anim?.SetTrigger("Hit");
        if (ninjaScript == null) return;
        if (!TrapHolds.Protected(ninjaScript))
        {
            go.SendMessage(Messages.TrapHold, timeHold);
            actived = true;
            CaiLong?.SetActive(true);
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
            // The break clears actived, so this runs in one frame only.
            TrapBreakStep();
            Invoke(nameof(TrapBreak), BreakDelay);
            return;
        }
        TrapHolds.FollowX(Transform, player.Transform);
    }

    public void TrapBreak()
    {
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
