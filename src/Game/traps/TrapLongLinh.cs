/*
 * Times a guard's shout and his spear strike. Start stores the ninja's script and schedules Hehe
 * 0.3 seconds later; Xien shows its effect at the spear tip, then passes the stab to that script.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A cage guard: shouts as the cage drops; his stabbing animation calls <see cref="Xien"/> as the spear strikes.</summary>
public class TrapLongLinh : Behaviour
{
    public const float ShoutDelay = 0.3f;

    public Transform dauGiao;
    public NinjaMovementScript playerScript;

    public override void Start()
    {
        playerScript = FindWithTag(Tags.Player)?.GetComponent<NinjaMovementScript>();
        Invoke(nameof(Hehe), ShoutDelay);
    }

    public void Hehe() => Effect()?.DamBayLong();

    public void Xien()
    {
        var tip = dauGiao != null ? dauGiao.Position : Transform.Position;
        Effect()?.ToeMau(tip.XY());
        // The stored script can outlast the ninja's object, so it is looked up again before the
        // stab.
        if (playerScript == null || playerScript.GameObject == null || playerScript.GameObject.IsDestroyed)
            playerScript = FindWithTag(Tags.Player)?.GetComponent<NinjaMovementScript>();
        playerScript?.NinjaBiXien();
    }

    EffectController Effect() => FindWithTag(Tags.Effect)?.GetComponent<EffectController>();
}
