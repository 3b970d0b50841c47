using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The shield soldier: patrols with its spiked shield raised; on seeing the ninja it lowers the shield,
/// stands a moment, then charges back and forth across its zone. Hard to kill with a critical hit; its
/// body stays in the level, frozen, when it dies.
/// </summary>
public class LinhGai : Behaviour
{
    /// <summary>The shield soldier's critical value is the manager's less this.</summary>
    public const int CritPenalty = 30;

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
    public float speedtg;
    public float speedFollowtg;
    public Animator anim;
    public GameObject MySpriteOBJ;
    public Transform[] bodyDestroy;
    public Vector3 MySpriteOriginalScale;
    public Transform player;
    public Transform target;
    public Vector2 dir;
    public int layer;
    public int crit;
    public bool speak = true;
    public bool active = true;
    public bool up = true;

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
        if (mainEvent != null) crit = mainEvent.crit - CritPenalty;
        target = boderInL;
        if (MySpriteOBJ != null)
        {
            MySpriteOriginalScale = MySpriteOBJ.Transform.LocalScale;
            MySpriteOBJ.Transform.LocalScale = new Vector3(MySpriteOriginalScale.X, MySpriteOBJ.Transform.LocalScale.Y, 1f);
            dir = new Vector2(1f, 0f);
            if (placedLeft) SoldierSteps.FaceLeftAtStart(MySpriteOBJ, MySpriteOriginalScale, ref dir);
        }
        anim?.SetBool("Up", true);
        speedtg = speed;
        speedFollowtg = speedFollow;
    }

    public override void FixedUpdate()
    {
        if (EnemyDead || player == null || PlayerScript == null) return;
        if (SoldierSteps.Beyond(Transform.Position.X, player.Position.X))
        {
            if (active) { active = false; SoldierSteps.Sleep(body, anim, MySpriteOBJ); up = true; }
            return;
        }
        if (!active)
        {
            active = true;
            SoldierSteps.Wake(body, anim, MySpriteOBJ);
            anim?.SetBool("Up", up);
        }
        if (body != null) body.Velocity = Vector2.Zero;
        if (PlayerScript.isTransing) { LoseSight(); Patrol(); return; }
        if (attacking) return;
        if (SoldierSteps.InZone(player, boderOutL, boderOutR))
        {
            if (canSeePlayer)
            {
                DiXien();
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

    /// <summary>The charge step: shield down first, then back and forth between the outer limits.</summary>
    void DiXien()
    {
        if (up) HaKhien();
        if (speak) { mainEvent?.EnemyXienKK(); speak = false; }
        SoldierSteps.MoveToward(Transform, target, speedFollow, Time.DeltaTime);
        target = SoldierSteps.NextTurn(target, boderOutL, boderOutR, Transform.Position.X, SoldierSteps.FacesRight(MySpriteOBJ));
        SoldierSteps.Face(MySpriteOBJ, MySpriteOriginalScale, Transform, target, ref dir);
        var hit = SoldierSteps.Ray(Physics2D, startPoint, dir, attackDistance, layer);
        if (!SoldierSteps.IsPlayer(hit) || PlayerScript.BVed) return;
        Effects()?.ToeMau(hit.Point);
        PlayerScript.NinjaBiXien();
    }

    /// <summary>Lowers the shield: the soldier stands for the second the move takes.</summary>
    public void HaKhien()
    {
        if (!up) return;
        speed = 0f;
        speedFollow = 0f;
        anim?.SetBool("Up", false);
        anim?.SetTrigger("Action");
        up = false;
        Invoke(nameof(DiTiep), 1f);
    }

    /// <summary>The shield has killed the ninja: raise it again a second later.</summary>
    public void NangKhien() => Invoke(nameof(NangSauTime), 1f);

    public void NangSauTime()
    {
        if (up) return;
        speed = 0f;
        speedFollow = 0f;
        anim?.SetBool("Up", true);
        anim?.SetTrigger("Action");
        up = true;
        Invoke(nameof(DiTiep), 1.2f);
    }

    public void DiTiep()
    {
        speed = speedtg;
        speedFollow = speedFollowtg;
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
        anim?.SetTrigger("Hurt");
        if (up) HaKhien();
        if (player == null) return;
        if (player.Position.X < Transform.Position.X) target = canSeePlayer ? boderOutL : boderInL;
        else target = canSeePlayer ? boderOutR : boderInR;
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
        PlayerScript?.NinjaKilledEnemyNoRw(Transform.Position);
        anim?.SetBool("Died", true);
        anim?.SetTrigger("Die");
        if (body != null) body.GravityScale = 0f;
        SoldierSteps.ShapesOff(GameObject);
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

    EffectController Effects() => FindWithTag(Tags.Effect)?.GetComponent<EffectController>();
}
