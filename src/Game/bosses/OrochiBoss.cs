/*
 * FixedUpdate runs the fight as a small state machine: while EnemyDead holds it does nothing,
 * otherwise it patrols between the inner borders, looks along dir for the player, and on sight
 * lets Chase close in and call Attack. The attacking flag is the shared lock: an attack style
 * raises it, the EndOfAttack coroutine lowers it and picks the next attackStyle, and summoning
 * borrows the same flag. Blows land later, when animation events call Xien and RoiXuong, or
 * through the objects that Hazards switches on. Start has to find the player first, since without
 * one FixedUpdate returns at once.
 */
using System.Collections;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The serpent boss: patrols its arena, spots the ninja with a sight ray, chases him and strikes in
/// one of four styles (stab, leap with a burning blast, teleport, dark orb while it hides), keeps its
/// soul in play, and loads the ending when its hit points run out.
/// </summary>
public partial class OrochiBoss : Behaviour
{
    public const string EndScene = "cotend";
    public const float MaxHeight = 30f;
    public const float StabExtra = 1.5f;
    public const float TeleportSide = 2.5f;
    public const float TeleportLift = 30f;
    public const float TeleportStep = 0.2f;
    public const float HideLift = 100f;
    public const float OrbCooldown = 10f;
    public const float BarSlide = 0.3f;
    public const int DashDamage = 5;
    public const float DashGuard = 1f;
    public const float EndDelay = 5f;
    public const float StoryFightDelay = 1f;
    public const float SummonRetry = 1f;
    public const float BlackBurstTime = 2f;

    public Transform boderInL, boderInR;
    public Transform boderOutL, boderOutR;
    public float speed = 2f;
    public float speedFollow = 4f;
    public int hp = 60;
    public float watchDistance = 9f;
    /// <summary>
    /// Indexed by attackStyle. EndOfAttack also rolls the next style from this table's length and
    /// leaves out the last entry while the orb cools down, so the orb has to stay last.
    /// </summary>
    public float[] attackDistance = { 3f, 7f, 12f, 14f };
    public NinjaMovementScript PlayerScript;
    public MainEventsLog mainEvent;
    /// <summary>
    /// True until ChienLuon clears it, so the boss stands still and takes no hits before the fight
    /// begins.
    /// </summary>
    public bool EnemyDead = true;
    public bool canSeePlayer;
    public bool attacking;
    public Transform startPoint;
    public Transform jumpDir;
    public float force = 11f;
    public float gocBan = 60f;
    public float ExplorRadius = 2.5f;
    public Animator anim;
    public GameObject MySpriteOBJ;
    public Vector3 MySpriteOriginalScale;
    public Transform player;
    public Transform target;
    public Vector2 dir = new(1f, 0f);
    public int layer = LayerMask.Everything;
    public ParticleEmitter ChemFx1, ChemFx2;
    public ParticleEmitter RoiFx;
    public ParticleEmitter TeleOut, TeleIn;
    public Transform ChemFxObj;
    /// <summary>
    /// Seconds EndOfAttack waits, indexed by style. The orb's 4.6 has to outlast the 4.2 seconds
    /// after which Hazards switches golemCol and rockCol off, or the boss would return while they
    /// are still on.
    /// </summary>
    public float[] attackingTime = { 1.2f, 1.6f, 1f, 4.6f };
    public float timeToBeDash;
    public int attackStyle;
    public Vector3 newpos;
    public bool startTrans;
    /// <summary>
    /// The moment the last attack ended, not a length of time; Chase adds timeWait to it.
    /// </summary>
    public float maxTimeWait;
    public float timeWait = 6f;
    public int maxHP;
    public int hpcu;
    public OrochiSoul soul;
    public Transform SummonPoint;
    public UIImage hpOrochiFill;
    public ParticleEmitter explBlack;
    public ParticleEmitter trainBlack;
    public GameObject skillEff;
    public AudioSource skill1, skill2nhay, skill2td, skill3out, skill3in;
    public string[] skill1Clip = Array.Empty<string>();
    public Vector3 ol;
    public float lobHeight = 4f;
    public float lobTime = 1f;
    public Vector3 targetPosition;
    public GameObject bl;
    public Transform golemCol, rockCol;
    public float timeSkill3;
    public GameObject[] HpImage = Array.Empty<GameObject>();
    public Animator storyAnimationUI;

    Rigidbody2D body;
    EffectController effects;
    // Once dead the boss stays dead: a late "ChienLuon" must not start a second fight (and a second ending).
    bool hasDied;

    public override void Start()
    {
        var p = FindWithTag(Tags.Player);
        player = p?.Transform;
        PlayerScript = p?.GetComponent<NinjaMovementScript>();
        mainEvent = FindWithTag(Tags.MainEventLog)?.GetComponent<MainEventsLog>();
        effects = FindWithTag(Tags.Effect)?.GetComponent<EffectController>();
        body = GetComponent<Rigidbody2D>();
        target = boderInL;
        if (MySpriteOBJ != null)
        {
            MySpriteOriginalScale = MySpriteOBJ.Transform.LocalScale;
            var s = MySpriteOBJ.Transform.LocalScale;
            MySpriteOBJ.Transform.LocalScale = new Vector3(MySpriteOriginalScale.X, s.Y, 1f);
        }
        dir = new Vector2(1f, 0f);
        timeToBeDash = 0f;
        // The hp held when Start runs counts as the full bar.
        maxHP = hpcu = hp;
        Facing();
    }

    // ---- decision ---------------------------------------------------------

    public override void FixedUpdate()
    {
        if (EnemyDead || player == null) return;
        // Tested before attacking, so sight is dropped and the patrol goes on even when an attack
        // holds the lock.
        if (PlayerScript != null && PlayerScript.isTransing)
        {
            LoseSight();
            Patrol();
            return;
        }
        if (attacking) return;
        var p = player.Position;
        // The player's position decides, not the boss's: outside the outer borders, or at height
        // 30 and above, he is given up.
        if (InArena(p.X) && p.Y < MaxHeight)
        {
            if (canSeePlayer)
            {
                Chase();
                // Anything but the player struck first breaks sight, while a line that strikes
                // nothing keeps it.
                var seen = Physics2D.Linecast(Eye, p.XY(), layer);
                if (seen.Hit && !seen.GameObject.CompareTag(Tags.Player)) LoseSight();
            }
            else
            {
                // The ray runs along dir, so a player behind the boss goes unnoticed until the
                // patrol turns it round.
                var hit = Physics2D.Raycast(Eye, dir, watchDistance, layer);
                if (hit.Hit && hit.GameObject.CompareTag(Tags.Player))
                {
                    canSeePlayer = true;
                    anim?.SetBool("Follow", true);
                }
                Patrol();
            }
        }
        else
        {
            LoseSight();
            Patrol();
        }
    }

    Vector2 Eye => (startPoint ?? Transform).Position.XY();

    /// <summary>
    /// A missing border leaves its side open; standing exactly on a border counts as outside.
    /// </summary>
    bool InArena(float x)
        => (boderOutL == null || x > boderOutL.Position.X) && (boderOutR == null || x < boderOutR.Position.X);

    void LoseSight()
    {
        if (!canSeePlayer) return;
        anim?.SetBool("Follow", false);
        canSeePlayer = false;
    }

    void Patrol()
    {
        // After a chase the target is still the player, so this step heads for him once at patrol
        // speed. The last branches then pick a border: by position if the boss is at or past one,
        // otherwise by the way it faces.
        if (target != null) MoveTowardsX(target.Position.X, speed);
        float x = Transform.Position.X;
        if (target == boderInL && boderInL != null)
        {
            if (x <= boderInL.Position.X) target = boderInR;
        }
        else if (target == boderInR && boderInR != null)
        {
            if (x >= boderInR.Position.X) target = boderInL;
        }
        else if (boderInL != null && x <= boderInL.Position.X) target = boderInR;
        else if (boderInR != null && x >= boderInR.Position.X) target = boderInL;
        else target = dir.X > 0f ? boderInR : boderInL;
        Facing();
    }

    void Chase()
    {
        target = player;
        // Too long without an attack forces a teleport: if the last one ended at 20 and timeWait
        // is 6, style 2 is set once the clock passes 26. startTrans keeps this off until a first
        // attack has ended.
        if (startTrans && Time.Time > maxTimeWait + timeWait) attackStyle = 2;
        MoveTowardsX(player.Position.X, speedFollow);
        Facing();
        // The strike needs the player to be the first thing on the ray. A stab's entry of 3 gives
        // a ray of 2 units, a teleport's 12 gives 11.
        var hit = Physics2D.Raycast(Eye, dir, Reach(attackStyle) - 1f, layer);
        if (!hit.Hit || !hit.GameObject.CompareTag(Tags.Player)) return;
        Attack();
    }

    void MoveTowardsX(float x, float rate)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(Mathf.MoveTowards(p.X, x, rate * Time.DeltaTime), p.Y, p.Z);
    }

    /// <summary>Turns the drawn serpent toward its target, as the soldiers turn.</summary>
    void Facing()
    {
        if (target != null) SoldierSteps.Face(MySpriteOBJ, MySpriteOriginalScale, Transform, target, ref dir);
    }

    bool FacesLeft => dir.X < 0f;

    // A style number beyond a short table reads as no reach and no time, rather than overrunning it.
    float Reach(int style) => style >= 0 && style < attackDistance.Length ? attackDistance[style] : 0f;
    float Busy(int style) => style >= 0 && style < attackingTime.Length ? attackingTime[style] : 0f;

    // ---- the four attack styles -------------------------------------------

    void Attack()
    {
        // Style 0 and numbers without a case fall to the stab.
        switch (attackStyle)
        {
            case 1: Leap(); break;
            case 2: Teleport(); break;
            case 3: DarkOrb(); break;
            default: Stab(); break;
        }
    }

    /// <summary>
    /// Damage comes later, from the animation event that calls Xien. The timer frees the boss after
    /// 1.2 seconds whether or not that event arrives.
    /// </summary>
    void Stab()
    {
        attacking = true;
        anim?.SetInteger("AttackStyle", 0);
        anim?.SetTrigger("Attack");
        StartCoroutine(EndOfAttack(Busy(0)));
    }

    /// <summary>The slash effect, on the side the boss faces.</summary>
    public void XienFx()
    {
        if (ChemFxObj != null) ChemFxObj.Position = Transform.Position;
        (FacesLeft ? ChemFx2 : ChemFx1)?.Play();
    }

    /// <summary>The stab lands: it reaches a little further than the chase ray that started it.</summary>
    public void Xien()
    {
        // Cast afresh because the player may have moved: 3 + 1.5 = 4.5 units, against the 2 that
        // started the stab.
        var hit = Physics2D.Raycast(Eye, dir, Reach(attackStyle) + StabExtra, layer);
        if (skill1 != null && skill1Clip.Length > 0)
        {
            skill1.Clip = skill1Clip[Random.Range(0, skill1Clip.Length)];
            skill1.Play();
        }
        if (!hit.Hit || !hit.GameObject.CompareTag(Tags.Player)) return;
        if (PlayerScript != null && PlayerScript.BVed) effects?.ToeLua(hit.Point);
        else
        {
            effects?.ToeMau(hit.Point);
            PlayerScript?.NinjaBiXien();
        }
    }

    void Leap()
    {
        // Raised before the push, since FixedUpdate would otherwise go on chasing during the leap.
        attacking = true;
        anim?.SetInteger("AttackStyle", 1);
        anim?.SetTrigger("Attack");
        if (jumpDir != null)
        {
            // The left leap mirrors the right: 180 - 60 = 120 degrees. With force 11 the velocity
            // is about (5.5, 9.5) to the right and (-5.5, 9.5) to the left.
            jumpDir.RotationZ = FacesLeft ? 180f - gocBan : gocBan;
            if (body != null) body.Velocity = jumpDir.Right.XY() * force;
        }
        StartCoroutine(EndOfAttack(Busy(1)));
        skill2nhay?.Play();
    }

    /// <summary>The leap lands: a burning blast around the boss.</summary>
    public void RoiXuong()
    {
        if (body != null) body.Velocity = Vector2.Zero;
        if (RoiFx != null)
        {
            RoiFx.Transform.Position = Transform.Position;
            RoiFx.Play();
        }
        skill2td?.Play();
        var shapes = Physics2D.OverlapCircleAll(Transform.Position.XY(), ExplorRadius);
        // An object with several colliders can come back several times in shapes; the set gives it
        // one message per landing.
        var told = new HashSet<GameObject>();
        foreach (var shape in shapes)
            if (told.Add(shape.GameObject)) shape.GameObject.SendMessage(Messages.Exp);
    }

    void Teleport()
    {
        attacking = true;
        float x = player.Position.X + (Random.Range(0, 2) == 0 ? TeleportSide : -TeleportSide);
        // With the player at 10 and the outer border at 11, the right side gives 12.5, outside the
        // arena, so the boss lands on the player's own x.
        if ((boderOutL != null && x < boderOutL.Position.X) || (boderOutR != null && x > boderOutR.Position.X))
            x = player.Position.X;
        var p = Transform.Position;
        newpos = new Vector3(x, p.Y, p.Z);
        PlayAt(TeleOut, p);
        skill3out?.Play();
        Invoke(nameof(TransOut), TeleportStep);
    }

    public void TransOut()
    {
        Transform.Position += new Vector3(0f, TeleportLift, 0f);
        PlayAt(TeleIn, newpos);
        skill3in?.Play();
        Invoke(nameof(TransIn), TeleportStep);
    }

    public void TransIn()
    {
        Transform.Position = newpos;
        if (body != null) body.Velocity = Vector2.Zero;
        // The recovery starts on landing, so the lock lasts 0.2 + 0.2 + 1 = 1.4 seconds in all.
        StartCoroutine(EndOfAttack(Busy(2)));
    }

    void DarkOrb()
    {
        skillEff?.SetActive(false);
        attacking = true;
        ol = Transform.Position;
        Transform.Position = ol + new Vector3(0f, HideLift, 0f);
        PlayAt(explBlack, ol);
        if (bl != null) bl.Transform.Position = ol;
        trainBlack?.Play();
        // Aimed at the player's x at the moment of the throw, at height 0 whatever his own height;
        // he is not followed afterwards.
        targetPosition = new Vector3(player.Position.X, 0f, 0f);
        if (skillEff != null)
        {
            skillEff.Transform.Position = targetPosition + new Vector3(0f, 0f, -3f);
            skillEff.Transform.LocalEulerAngles = new Vector3(0f, FacesLeft ? 180f : 0f, 0f);
            skillEff.SetActive(true);
        }
        StartCoroutine(Hazards());
        if (bl != null)
        {
            var arc = trainBlack?.Transform ?? bl.Transform;
            // MoveTo carries the orb in a straight line while Lift raises the trail's local
            // height. On one shared transform both tweens would write the same position, so the
            // lob is left out then.
            if (arc != bl.Transform)
            {
                float baseY = arc.LocalPosition.Y;
                void Lift(float v) { var l = arc.LocalPosition; arc.LocalPosition = new Vector3(l.X, baseY + v, l.Z); }
                // Two thirds of lobTime go up to lobHeight and one third comes down, so the trail
                // is back at baseY as MoveTo ends.
                Tweens.Value(bl, 0f, lobHeight, lobTime * 2f / 3f, Lift, Ease.OutQuad);
                Tweens.Value(bl, lobHeight, 0f, lobTime / 3f, Lift, Ease.OutQuad, delay: lobTime * 2f / 3f);
            }
            Tweens.MoveTo(bl, targetPosition, lobTime, Ease.Linear, onComplete: CleanUp);
        }
        StartCoroutine(EndOfAttack(Busy(3)));
    }

    IEnumerator Hazards()
    {
        // Counted from the throw, golemCol is on from 1.4 to 4.2 seconds and rockCol from 2.7 to
        // 4.2. skillEff goes off at 7.2, after the boss is back but before the orb's cooldown
        // allows another.
        yield return new WaitForSeconds(1.4f);
        golemCol?.GameObject.SetActive(true);
        yield return new WaitForSeconds(1.3f);
        rockCol?.GameObject.SetActive(true);
        yield return new WaitForSeconds(1.5f);
        golemCol?.GameObject.SetActive(false);
        rockCol?.GameObject.SetActive(false);
        yield return new WaitForSeconds(3f);
        skillEff?.SetActive(false);
    }

    /// <summary>The orb has landed: its trail stops.</summary>
    public void CleanUp() => trainBlack?.Stop();

    static void PlayAt(ParticleEmitter fx, Vector3 at)
    {
        if (fx == null) return;
        fx.Transform.Position = at;
        fx.Play();
    }

    IEnumerator EndOfAttack(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        attacking = false;
        if (body != null) body.Velocity = Vector2.Zero;
        // Kept because attackStyle is overwritten below while the orb's return still depends on
        // the old style.
        int ended = attackStyle;
        if (ended == 0)
        {
            int styles = attackDistance.Length;
            // During the cooldown four entries become three, so the roll covers styles 0 to 2.
            if (Time.Time < timeSkill3) styles--;
            attackStyle = Random.Range(0, styles);
        }
        else
        {
            attackStyle = 0;
            if (ended == 3)
            {
                // Brings the boss down from hiding. No yield separates this from lowering
                // attacking, so FixedUpdate does not act on the hidden position.
                Transform.Position = targetPosition + new Vector3(0f, 1f, 0f);
                timeSkill3 = Time.Time + OrbCooldown;
            }
        }
        maxTimeWait = Time.Time;
        startTrans = true;
    }
}
