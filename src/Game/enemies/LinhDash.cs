using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The light chaser: slashes like the sword soldier, but never sleeps, keeps chasing without a line
/// test, sees through the disguise, cannot be killed by a critical hit and makes no sounds of its own.
/// </summary>
public class LinhDash : FootSoldier
{
    public float attackingTime = 2f;

    // Not the shared round: no sleeping, no disguise check and no line test once it has seen him.
    public override void FixedUpdate()
    {
        if (body != null) body.Velocity = Vector2.Zero;
        if (EnemyDead || attacking) return;
        if (player == null) return;
        if (SoldierSteps.InZone(player, boderOutL, boderOutR))
        {
            if (canSeePlayer) { Chase(); return; }
            Spot();
        }
        else LoseSight();
        Patrol();
    }

    protected override void Chase() => RunAtNinja(attackDistance - 0.5f, attackingTime);

    /// <summary>The slash, at the strike frame, without a cry.</summary>
    public void Chem() => Strike(shot: false);

    public void Hit(Vector2 q)
    {
        // No critical roll: only its hit points count.
        if (Wounded(crit: null)) TurnBack();
    }
}
