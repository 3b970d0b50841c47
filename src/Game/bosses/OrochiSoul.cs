using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The boss's flying soul: hunts a near ninja and kills him on touch; dies to stars and dashes and comes back.</summary>
public class OrochiSoul : Behaviour
{
    public const float CheckEvery = 0.5f;
    public static readonly Vector3 ParkedAt = new(100f, 100f, 0f);

    public float speed = 3f;
    public float timeToRespaw = 6f;
    public NinjaMovementScript PlayerScript;
    public bool EnemyAwake;
    public bool EnemyDead = true;
    public float AwakeDistance = 20f;
    public int hp = 10;
    public int maxHp;
    public Transform eff;
    public Vector3 diePos = new(3f, 4f, 0f);
    public OrochiBoss boss;

    Rigidbody2D body;
    EffectController effects;

    public override void Start()
    {
        PlayerScript = FindWithTag(Tags.Player)?.GetComponent<NinjaMovementScript>();
        effects = FindWithTag(Tags.Effect)?.GetComponent<EffectController>();
        body = GetComponent<Rigidbody2D>();
        maxHp = hp;
        InvokeRepeating(nameof(CheckDistance), CheckEvery, CheckEvery);
    }

    public void CheckDistance()
    {
        if (PlayerScript == null) return;
        EnemyAwake = Vector3.Distance(PlayerScript.Transform.Position, Transform.Position) <= AwakeDistance;
    }

    public override void FixedUpdate()
    {
        if (body != null) body.Velocity = Vector2.Zero;
        if (PlayerScript == null) return;
        var p = Transform.Position;
        // A soul out of play stays parked: drifting in unseen, it would swallow the ninja's stars.
        if (EnemyDead) return;
        if (PlayerScript.isDieing)
            Transform.Position = Mathf.MoveTowards(p, diePos, speed * 2f * Time.DeltaTime);
        else if (EnemyAwake)
            Transform.Position = Mathf.MoveTowards(p, PlayerScript.Transform.Position, speed * Time.DeltaTime);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (EnemyDead || !other.CompareTag(Tags.Player)) return;
        if (PlayerScript != null && !PlayerScript.dashing) PlayerScript.NinjaBiMuoiDot();
    }

    public void Summon(float x, float y, float z)
    {
        Transform.Position = new Vector3(x, y, z);
        EnemyDead = false;
        hp = maxHp;
        eff?.GameObject.SetActive(true);
    }

    public void Hit()
    {
        // Out of play it has no hit points to lose; a second death would only ask for a second summon.
        if (EnemyDead) return;
        if (hp < 2) iDied();
        else hp--;
    }

    public void DashOver()
    {
        if (EnemyDead) return;
        effects?.ToeMauXanh(Transform.Position.XY());
        iDied();
    }

    public void iDied()
    {
        Invoke(nameof(Respaw), timeToRespaw);
        EnemyDead = true;
        eff?.GameObject.SetActive(false);
        Transform.Position = ParkedAt;
    }

    public void Respaw() => boss?.Summon();
}
