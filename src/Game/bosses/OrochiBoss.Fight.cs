using System.Collections;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The boss's side of the fight: its start, damage, the bar, summoning the soul and its death.</summary>
public partial class OrochiBoss
{
    // ---- damage -----------------------------------------------------------

    /// <summary>A star: one point, and a patrolling boss turns back.</summary>
    public void Hit()
    {
        if (EnemyDead) return;
        if (hp < 2)
        {
            EnemyDead = true;
            hp = 0;
            UpdateBar();
            iDied();
            return;
        }
        hp--;
        UpdateBar();
        if (target == boderInL) target = boderInR;
        else if (target == boderInR) target = boderInL;
    }

    /// <summary>A dash through the boss takes five points, at most once a second.</summary>
    public void DashOver()
    {
        if (EnemyDead || Time.Time <= timeToBeDash) return;
        if (hp <= DashDamage)
        {
            EnemyDead = true;
            effects?.ToeMau(Transform.Position.XY());
            hp = 0;
            UpdateBar();
            iDied();
        }
        else
        {
            hp -= DashDamage;
            UpdateBar();
            effects?.ToeMau(Transform.Position.XY());
        }
        timeToBeDash = Time.Time + DashGuard;
    }

    void UpdateBar()
    {
        int max = maxHP;
        Tweens.Value(GameObject, hpcu, hp, BarSlide, v =>
        {
            // A boss placed with no hit points has nothing to show a fraction of.
            if (hpOrochiFill != null) hpOrochiFill.FillAmount = max > 0 ? v / max : 0f;
        });
        hpcu = hp;
    }

    public void iDied()
    {
        if (hasDied) return;
        hasDied = true;
        EnemyDead = true;
        anim?.SetTrigger("Die");
        soul?.iDied();
        if (body != null) body.GravityScale = 0f;
        foreach (var shape in GameObject.GetComponents<Collider2D>()) shape.Enabled = false;
        Invoke(nameof(loadEnd), EndDelay);
    }

#pragma warning disable IDE1006 // the game's own name for the delayed call
    public void loadEnd() => Scenes.LoadScene(EndScene);
#pragma warning restore IDE1006

    // ---- the fight's start ------------------------------------------------

    /// <summary>From the trigger zone: the story the first time, else the fight a second later.</summary>
    public void Active()
    {
        if (Prefs.HasKey(SaveKeys.S1))
        {
            ShowBar();
            Invoke(nameof(ChienLuon), StoryFightDelay);
            return;
        }
        Prefs.SetInt(SaveKeys.S1, 1);
        Prefs.Flush();
        mainEvent?.RemoveControl();
        if (PlayerScript != null)
        {
            PlayerScript.Btn_Left_bool = false;
            PlayerScript.Btn_Right_bool = false;
        }
        storyAnimationUI?.SetTrigger("Action");
    }

    public void ChienLuon()
    {
        if (hasDied) return;
        mainEvent?.GetControl();
        ShowBar();
        EnemyDead = false;
        anim?.SetBool("Active", true);
        Summon();
    }

    void ShowBar()
    {
        foreach (var part in HpImage) part?.SetActive(true);
    }

    // ---- summoning --------------------------------------------------------

    public void Summon()
    {
        if (EnemyDead || attacking)
        {
            Invoke(nameof(Summon), SummonRetry);
            return;
        }
        attacking = true;
        anim?.SetTrigger("Summon");
    }

    /// <summary>The summoning animation's moment: the soul comes out at the summoning point.</summary>
    public void SummonBee()
    {
        if (EnemyDead) return;
        attacking = false;
        var at = (SummonPoint ?? Transform).Position;
        soul?.Summon(at.X, at.Y, at.Z);
    }

    public void Summon2()
    {
        if (EnemyDead || attacking)
        {
            Invoke(nameof(Summon2), SummonRetry);
            return;
        }
        attacking = true;
        PlayAt(explBlack, Transform.Position);
        StartCoroutine(EndSummon2());
    }

    IEnumerator EndSummon2()
    {
        yield return new WaitForSeconds(BlackBurstTime);
        attacking = false;
    }
}
