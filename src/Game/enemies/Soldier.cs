using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// What every soldier, foot soldier or grenade thrower, does the same way: finding the ninja, sleeping
/// while he is far (those that sleep), and taking stars, dashes and blasts. How each one falls is its own.
/// </summary>
public abstract class Soldier : Behaviour
{
    public int hp;
    public NinjaMovementScript PlayerScript;
    public MainEventsLog mainEvent;
    public bool EnemyDead;
    public Animator anim;
    public Transform player;

    public override void Awake() => SoldierSteps.KeepLayersApart(Physics2D);

    protected void FindNinja()
    {
        var ninja = FindWithTag(Tags.Player);
        player = ninja?.Transform;
        PlayerScript = ninja?.GetComponent<NinjaMovementScript>();
        mainEvent = FindWithTag(Tags.MainEventLog)?.GetComponent<MainEventsLog>();
    }

    /// <summary>Far from the ninja the soldier sleeps; back in reach it wakes. False while it sleeps.</summary>
    protected bool KeepAwake(ref bool active, Rigidbody2D body, GameObject figure)
    {
        if (SoldierSteps.Beyond(Transform.Position.X, player.Position.X))
        {
            if (active) { active = false; SoldierSteps.Sleep(body, anim, figure); FellAsleep(); }
            return false;
        }
        if (!active) { active = true; SoldierSteps.Wake(body, anim, figure); WokeUp(); }
        return true;
    }

    protected virtual void FellAsleep() { }
    protected virtual void WokeUp() { }

    /// <summary>
    /// A star's hit: a critical roll (null for a soldier that has none) kills at once and says so, the
    /// last point of life kills, anything else costs a point. True when the soldier lives on, hurt.
    /// </summary>
    protected bool Wounded(int? crit)
    {
        if (EnemyDead) return false;
        if (crit is int c && SoldierSteps.CriticalRoll(Random, c))
        {
            EnemyDead = true;
            iDied();
            mainEvent?.CritHUD(Transform.Position);
            return false;
        }
        if (hp < 2) { EnemyDead = true; iDied(); return false; }
        hp--;
        anim?.SetTrigger("Hurt");
        return true;
    }

    public void Hit2(Vector2 q)
    {
        if (EnemyDead) return;
        EnemyDead = true;
        iDied();
    }

    public void DashOver() => Slain();
    public void Exp() => Slain();

    void Slain()
    {
        if (EnemyDead) return;
        EnemyDead = true;
        Effects()?.ToeMau(Transform.Position.XY());
        iDied();
    }

    public abstract void iDied();

    protected EffectController Effects() => FindWithTag(Tags.Effect)?.GetComponent<EffectController>();
}
