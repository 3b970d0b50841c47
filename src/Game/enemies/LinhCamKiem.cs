using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The sword soldier: patrols its beat, chases a ninja it sees in its zone and slashes; cries out when a star hurts it.</summary>
public class LinhCamKiem : FootSoldier
{
    public float attackingTime = 2f;
    public int crit;
    public bool active = true;

    public override void Start()
    {
        base.Start();
        if (mainEvent != null) crit = mainEvent.crit;
    }

    public override void FixedUpdate() => Round(ref active);

    protected override void Chase() => RunAtNinja(attackDistance - 0.5f, attackingTime);

    /// <summary>The slash, at the strike frame.</summary>
    public void Chem()
    {
        mainEvent?.EnemyChemK();
        Strike(shot: false);
    }

    public void Hit(Vector2 q)
    {
        if (!Wounded(crit)) return;
        mainEvent?.EnemiesGoBack1();
        TurnBack();
    }
}
