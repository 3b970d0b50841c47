using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The shield soldier: patrols with its spiked shield raised; on seeing the ninja it lowers the shield,
/// stands a moment, then charges back and forth across its zone. Hard to kill with a critical hit; its
/// body stays in the level, frozen, when it dies.
/// </summary>
public class LinhGai : FootSoldier
{
    /// <summary>The shield soldier's critical value is the manager's less this.</summary>
    public const int CritPenalty = 30;

    public float speedtg;
    public float speedFollowtg;
    public Transform[] bodyDestroy;
    public int crit;
    public bool speak = true;
    public bool active = true;
    public bool up = true;

    public override void Start()
    {
        base.Start();
        if (mainEvent != null) crit = mainEvent.crit - CritPenalty;
        anim?.SetBool("Up", true);
        speedtg = speed;
        speedFollowtg = speedFollow;
    }

    public override void FixedUpdate()
    {
        // Its body stays where it fell: it neither sleeps nor wakes again.
        if (EnemyDead) return;
        Round(ref active);
    }

    // It sleeps with the shield raised, and wakes showing it as it is.
    protected override void FellAsleep() => up = true;
    protected override void WokeUp() => anim?.SetBool("Up", up);

    /// <summary>The charge step: shield down first, then back and forth between the outer limits.</summary>
    protected override void Chase()
    {
        if (up) HaKhien();
        if (speak) { mainEvent?.EnemyXienKK(); speak = false; }
        Charge();
    }

    /// <summary>Lowers the shield: the soldier stands for the second the move takes.</summary>
    public void HaKhien()
    {
        if (up) MoveShield(false, 1f);
    }

    /// <summary>The shield has killed the ninja: raise it again a second later.</summary>
    public void NangKhien() => Invoke(nameof(NangSauTime), 1f);

    public void NangSauTime()
    {
        if (!up) MoveShield(true, 1.2f);
    }

    /// <summary>The soldier stands still while the shield moves, then walks on at its own speeds.</summary>
    void MoveShield(bool raise, float standFor)
    {
        speed = 0f;
        speedFollow = 0f;
        anim?.SetBool("Up", raise);
        anim?.SetTrigger("Action");
        up = raise;
        Invoke(nameof(DiTiep), standFor);
    }

    public void DiTiep()
    {
        speed = speedtg;
        speedFollow = speedFollowtg;
    }

    public void Hit(Vector2 q)
    {
        if (!Wounded(crit)) return;
        if (up) HaKhien();
        // It turns on the ninja's side: for the outer limit there if it is charging him.
        if (player == null) return;
        if (player.Position.X < Transform.Position.X) target = canSeePlayer ? boderOutL : boderInL;
        else target = canSeePlayer ? boderOutR : boderInR;
    }

    /// <summary>Not the usual fall: no reward, and the body stays in the level while the shield goes.</summary>
    public override void iDied()
    {
        PlayerScript?.NinjaKilledEnemyNoRw(Transform.Position);
        anim?.SetBool("Died", true);
        anim?.SetTrigger("Die");
        if (body != null) body.GravityScale = 0f;
        SoldierSteps.ShapesOff(GameObject);
        // A fallen soldier's shield is no longer held up: its spikes must not kill in the seconds
        // before it is taken away with the body's parts.
        foreach (var shield in GameObject.GetComponentsInChildren<LinhGaiShield>(true)) SoldierSteps.ShapesOff(shield.GameObject);
        Invoke(nameof(StopAni), 2.5f);
        if (bodyDestroy == null) return;
        foreach (var part in bodyDestroy)
            if (part != null) Destroy(part.GameObject, SoldierSteps.CorpseTime);
    }

    /// <summary>The body stays where it fell, frozen in its last pose.</summary>
    public void StopAni()
    {
        if (anim != null) anim.Enabled = false;
        if (body != null) body.Constraints = RigidbodyConstraints2D.FreezeAll;
    }
}
