using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The charging guard: once it has seen the ninja it runs back and forth across its whole zone at chase
/// speed, spear first, and kills him by running into him.
/// </summary>
public class LinhGacKK : FootSoldier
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
        if (speak) { mainEvent?.EnemyXienKK(); speak = false; }
        Charge();
    }

    public void Hit(Vector2 q)
    {
        if (!Wounded(crit)) return;
        // Not the other turn point: the inner one on the ninja's side, so it turns toward him.
        if (player != null) target = player.Position.X < Transform.Position.X ? boderInL : boderInR;
    }
}
