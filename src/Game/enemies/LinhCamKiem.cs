using System.Collections;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The sword soldier: patrols its beat, chases a ninja it sees in its zone and slashes; cries out when a star hurts it.</summary>
public class LinhCamKiem : Behaviour
{
    public Transform boderInL;
    public Transform boderInR;
    public Transform boderOutL;
    public Transform boderOutR;
    public float speed;
    public float speedFollow;
    public int hp;
    public float watchDistance;
    public float attackDistance;
    public NinjaMovementScript PlayerScript;
    public MainEventsLog mainEvent;
    public bool EnemyDead;
    public bool canSeePlayer;
    public bool attacking;
    public Transform startPoint;
    public Animator anim;
    public GameObject MySpriteOBJ;
    public Vector3 MySpriteOriginalScale;
    public Transform player;
    public Transform target;
    public Vector2 dir;
    public int layer;
    public float attackingTime = 2f;
    public int crit;
    public bool active = true;

    Rigidbody2D body;
    bool placedLeft;

    public override void Awake() => SoldierSteps.KeepLayersApart(Physics2D);

    public override void Start()
    {
        placedLeft = SoldierSteps.TakePlacedFacing(Transform);
        body = GetComponent<Rigidbody2D>();
        var ninja = FindWithTag(Tags.Player);
        player = ninja?.Transform;
        PlayerScript = ninja?.GetComponent<NinjaMovementScript>();
        mainEvent = FindWithTag(Tags.MainEventLog)?.GetComponent<MainEventsLog>();
        if (mainEvent != null) crit = mainEvent.crit;
        target = boderInL;
        if (MySpriteOBJ == null) return;
        MySpriteOriginalScale = MySpriteOBJ.Transform.LocalScale;
        MySpriteOBJ.Transform.LocalScale = new Vector3(MySpriteOriginalScale.X, MySpriteOBJ.Transform.LocalScale.Y, 1f);
        dir = new Vector2(1f, 0f);
        if (placedLeft) SoldierSteps.FaceLeftAtStart(MySpriteOBJ, MySpriteOriginalScale, ref dir);
    }

    public override void FixedUpdate()
    {
        if (player == null || PlayerScript == null) return;
        if (SoldierSteps.Beyond(Transform.Position.X, player.Position.X))
        {
            if (active) { active = false; SoldierSteps.Sleep(body, anim, MySpriteOBJ); }
            return;
        }
        if (!active) { active = true; SoldierSteps.Wake(body, anim, MySpriteOBJ); }
        if (body != null) body.Velocity = Vector2.Zero;
        if (EnemyDead) return;
        if (PlayerScript.isTransing) { LoseSight(); Patrol(); return; }
        if (attacking) return;
        if (SoldierSteps.InZone(player, boderOutL, boderOutR))
        {
            if (canSeePlayer)
            {
                DiChem();
                if (!SoldierSteps.LineClear(Physics2D, startPoint, player, layer)) LoseSight();
                return;
            }
            if (SoldierSteps.IsPlayer(SoldierSteps.Ray(Physics2D, startPoint, dir, watchDistance, layer)))
            {
                canSeePlayer = true;
                anim?.SetBool("Follow", true);
            }
            Patrol();
            return;
        }
        LoseSight();
        Patrol();
    }

    void LoseSight()
    {
        if (!canSeePlayer) return;
        anim?.SetBool("Follow", false);
        canSeePlayer = false;
    }

    void Patrol()
    {
        SoldierSteps.MoveToward(Transform, target, speed, Time.DeltaTime);
        target = SoldierSteps.NextTurn(target, boderInL, boderInR, Transform.Position.X, SoldierSteps.FacesRight(MySpriteOBJ));
        SoldierSteps.Face(MySpriteOBJ, MySpriteOriginalScale, Transform, target, ref dir);
    }

    /// <summary>The chase step: run at the ninja and open the attack window once he is in reach.</summary>
    void DiChem()
    {
        target = player;
        SoldierSteps.MoveToward(Transform, target, speedFollow, Time.DeltaTime);
        SoldierSteps.Face(MySpriteOBJ, MySpriteOriginalScale, Transform, target, ref dir);
        if (!SoldierSteps.IsPlayer(SoldierSteps.Ray(Physics2D, startPoint, dir, attackDistance - 0.5f, layer))) return;
        attacking = true;
        anim?.SetTrigger("Attack");
        StartCoroutine(AttackWindow());
    }

    IEnumerator AttackWindow()
    {
        yield return new WaitForSeconds(attackingTime);
        attacking = false;
    }

    /// <summary>The slash, at the strike frame; a soldier killed mid-swing still slashes.</summary>
    public void Chem()
    {
        mainEvent?.EnemyChemK();
        var hit = SoldierSteps.Ray(Physics2D, startPoint, dir, attackDistance, layer);
        if (!SoldierSteps.IsPlayer(hit) || PlayerScript == null) return;
        var fx = Effects();
        if (PlayerScript.BVed) { fx?.ToeLua(hit.Point); return; }
        fx?.ToeMau(hit.Point);
        PlayerScript.NinjaBiXien();
    }

    public void Hit(Vector2 q)
    {
        if (EnemyDead) return;
        if (SoldierSteps.CriticalRoll(Random, crit))
        {
            EnemyDead = true;
            iDied();
            mainEvent?.CritHUD(Transform.Position);
            return;
        }
        if (hp < 2) { EnemyDead = true; iDied(); return; }
        hp--;
        mainEvent?.EnemiesGoBack1();
        anim?.SetTrigger("Hurt");
        if (target == boderInL) target = boderInR;
        else if (target == boderInR) target = boderInL;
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

    public void iDied()
    {
        PlayerScript?.NinjaKilledEnemy(Transform.Position);
        anim?.SetTrigger("Die");
        if (body != null) body.GravityScale = 0f;
        SoldierSteps.ShapesOff(GameObject);
        Destroy(GameObject, SoldierSteps.CorpseTime);
    }

    EffectController Effects() => FindWithTag(Tags.Effect)?.GetComponent<EffectController>();
}
