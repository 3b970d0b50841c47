using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The gun soldier: patrols and chases like the sword soldier, and shoots the ninja anywhere along its range.</summary>
public class LinhGacSung : FootSoldier
{
    public Transform GunHead;
    public AudioSource audios;
    public string napdan;
    public string bandan;
    public float attackingTime = 2f;
    public int crit;
    public bool active = true;

    public override void Start()
    {
        base.Start();
        if (mainEvent != null) crit = mainEvent.crit;
    }

    public override void FixedUpdate() => Round(ref active);

    // It fires from its whole range, not from half a unit inside it as the blades do.
    protected override void Chase() => RunAtNinja(attackDistance, attackingTime);

    /// <summary>The shot, at the firing frame: smoke and bang every time; the first thing on the line decides.</summary>
    public void Ban()
    {
        if (GunHead != null) Effects()?.FireInTheGun(GunHead.Position.XY(), dir);
        Play(bandan);
        Strike(shot: true);
    }

    /// <summary>The reload, at its frame of the firing animation.</summary>
    public void Nap() => Play(napdan);

    void Play(string clip)
    {
        if (audios == null || string.IsNullOrEmpty(clip)) return;
        audios.Clip = clip;
        audios.Play();
    }

    public void Hit(Vector2 q)
    {
        if (!Wounded(crit)) return;
        mainEvent?.EnemiesGoBack1();
        TurnBack();
    }
}
