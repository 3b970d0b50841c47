using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The spear guard: patrols its beat, chases a ninja it sees in its zone and stabs; shouts once in its life.</summary>
public class LinhGacKG : FootSoldier
{
    public float attackingTime = 2f;
    public int crit;
    public bool speak = true;
    public bool active = true;

    public override void Start()
    {
        base.Start();
        if (mainEvent != null) crit = mainEvent.crit;
    }

    public override void FixedUpdate() => Round(ref active);

    protected override void Chase()
    {
        if (speak) { mainEvent?.EnemyXienKG(); speak = false; }
        RunAtNinja(attackDistance - 0.5f, attackingTime);
    }

    /// <summary>The stab, at the strike frame.</summary>
    public void Xien()
    {
        mainEvent?.EnemyChem();
        Strike(shot: false);
    }

    public void Hit(Vector2 q)
    {
        if (Wounded(crit)) TurnBack();
    }
}
