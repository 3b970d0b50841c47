using System.Collections;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The foot soldiers' shared round: patrol between two inner turn points, notice a ninja ahead inside
/// the two outer limits, then chase or charge him until he hides or leaves. Each member's attack is its own.
/// </summary>
public abstract class FootSoldier : Soldier
{
    public Transform boderInL;
    public Transform boderInR;
    public Transform boderOutL;
    public Transform boderOutR;
    public float speed;
    public float speedFollow;
    public float watchDistance;
    public float attackDistance;
    public bool canSeePlayer;
    public bool attacking;
    public Transform startPoint;
    public GameObject MySpriteOBJ;
    public Vector3 MySpriteOriginalScale;
    public Transform target;
    public Vector2 dir;
    public int layer;

    protected Rigidbody2D body;

    public override void Start()
    {
        bool placedLeft = SoldierSteps.TakePlacedFacing(Transform);
        body = GetComponent<Rigidbody2D>();
        FindNinja();
        target = boderInL;
        if (MySpriteOBJ == null) return;
        MySpriteOriginalScale = MySpriteOBJ.Transform.LocalScale;
        MySpriteOBJ.Transform.LocalScale = new Vector3(MySpriteOriginalScale.X, MySpriteOBJ.Transform.LocalScale.Y, 1f);
        dir = new Vector2(1f, 0f);
        if (placedLeft) SoldierSteps.FaceLeftAtStart(MySpriteOBJ, MySpriteOriginalScale, ref dir);
    }

    /// <summary>One physics step of a soldier that sleeps while the ninja is far.</summary>
    protected void Round(ref bool active)
    {
        if (player == null || PlayerScript == null) return;
        if (!KeepAwake(ref active, body, MySpriteOBJ)) return;
        if (body != null) body.Velocity = Vector2.Zero;
        if (EnemyDead) return;
        if (PlayerScript.isTransing) { LoseSight(); Patrol(); return; }
        if (attacking) return;
        if (SoldierSteps.InZone(player, boderOutL, boderOutR))
        {
            if (canSeePlayer)
            {
                Chase();
                if (!SoldierSteps.LineClear(Physics2D, startPoint, player, layer)) LoseSight();
                return;
            }
            Spot();
            Patrol();
            return;
        }
        LoseSight();
        Patrol();
    }

    /// <summary>What the soldier does each step while it sees the ninja in its zone.</summary>
    protected abstract void Chase();

    /// <summary>The watch ray: a ninja first on the line ahead is seen.</summary>
    protected void Spot()
    {
        if (!SoldierSteps.IsPlayer(SoldierSteps.Ray(Physics2D, startPoint, dir, watchDistance, layer))) return;
        canSeePlayer = true;
        anim?.SetBool("Follow", true);
    }

    protected void LoseSight()
    {
        if (!canSeePlayer) return;
        anim?.SetBool("Follow", false);
        canSeePlayer = false;
    }

    protected void Patrol()
    {
        SoldierSteps.MoveToward(Transform, target, speed, Time.DeltaTime);
        target = SoldierSteps.NextTurn(target, boderInL, boderInR, Transform.Position.X, SoldierSteps.FacesRight(MySpriteOBJ));
        SoldierSteps.Face(MySpriteOBJ, MySpriteOriginalScale, Transform, target, ref dir);
    }

    /// <summary>The chase step: run at the ninja and open the attack window once he is within reach.</summary>
    protected void RunAtNinja(float reach, float attackingTime)
    {
        target = player;
        SoldierSteps.MoveToward(Transform, target, speedFollow, Time.DeltaTime);
        SoldierSteps.Face(MySpriteOBJ, MySpriteOriginalScale, Transform, target, ref dir);
        if (!SoldierSteps.IsPlayer(SoldierSteps.Ray(Physics2D, startPoint, dir, reach, layer))) return;
        attacking = true;
        anim?.SetTrigger("Attack");
        StartCoroutine(AttackWindow(attackingTime));
    }

    IEnumerator AttackWindow(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        attacking = false;
    }

    /// <summary>
    /// The blade or the bullet along the facing, at the strike frame (a soldier killed mid-swing still
    /// strikes): a shielded ninja only sparks, a bare one bleeds and dies.
    /// </summary>
    protected void Strike(bool shot)
    {
        var hit = SoldierSteps.Ray(Physics2D, startPoint, dir, attackDistance, layer);
        if (!SoldierSteps.IsPlayer(hit) || PlayerScript == null) return;
        var fx = Effects();
        if (PlayerScript.BVed) { fx?.ToeLua(hit.Point); return; }
        fx?.ToeMau(hit.Point);
        if (shot) PlayerScript.NinjaBiBan();
        else PlayerScript.NinjaBiXien();
    }

    /// <summary>The charge step: run to one outer limit, turn, run to the other; running into the ninja kills him.</summary>
    protected void Charge()
    {
        SoldierSteps.MoveToward(Transform, target, speedFollow, Time.DeltaTime);
        target = SoldierSteps.NextTurn(target, boderOutL, boderOutR, Transform.Position.X, SoldierSteps.FacesRight(MySpriteOBJ));
        SoldierSteps.Face(MySpriteOBJ, MySpriteOriginalScale, Transform, target, ref dir);
        var hit = SoldierSteps.Ray(Physics2D, startPoint, dir, attackDistance, layer);
        // A shielded ninja is passed by unharmed.
        if (!SoldierSteps.IsPlayer(hit) || PlayerScript == null || PlayerScript.BVed) return;
        Effects()?.ToeMau(hit.Point);
        PlayerScript.NinjaBiXien();
    }

    /// <summary>A hurt soldier walking its beat turns for the other turn point.</summary>
    protected void TurnBack()
    {
        if (target == boderInL) target = boderInR;
        else if (target == boderInR) target = boderInL;
    }

    /// <summary>The usual fall: the corpse stops taking hits and goes a little later.</summary>
    public override void iDied()
    {
        PlayerScript?.NinjaKilledEnemy(Transform.Position);
        anim?.SetTrigger("Die");
        if (body != null) body.GravityScale = 0f;
        SoldierSteps.ShapesOff(GameObject);
        Destroy(GameObject, SoldierSteps.CorpseTime);
    }
}
