using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The flyer family's one behaviour: wakes when the ninja comes near (checked twice a second),
/// flies straight at him through anything, dies only to a landing from above and poisons him at
/// any other touch. The members differ in their waking distance, stars and what dying leaves.
/// </summary>
public abstract class Flyer : Behaviour
{
    public const float CheckEvery = 0.5f;
    public const float TrailRate = 15f;
    public const float StompBounce = 1500f;
    public const float StompSink = -200f;
    public const float DyingTime = 0.15f;
    // Below this the contact normal, seen from the flyer, points down enough to be a landing on top.
    public const float StompNormalY = -0.35f;

    public float speed = 3f;
    public NinjaMovementScript PlayerScript;
    public bool EnemyAwake;
    public bool EnemyDead;
    public float AwakeDistance;
    public Animator AnimatorController;
    public GameObject MySpriteOBJ;
    public Vector3 MySpriteOriginalScale;
    public ParticleEmitter ParticleTrail;
    public AudioSource EnemyDiesAudio;

    protected Rigidbody2D body;

    /// <summary>The ninja's scene object the flyer flies at.</summary>
    protected abstract Transform Target { get; }

    public override void Start()
    {
        PlayerScript = FindWithTag(Tags.Player)?.GetComponent<NinjaMovementScript>();
        body = GetComponent<Rigidbody2D>();
        InvokeRepeating(nameof(DistanceCheck), CheckEvery, CheckEvery);
        if (MySpriteOBJ != null)
        {
            MySpriteOriginalScale = MySpriteOBJ.Transform.LocalScale;
            Face(-1f);
        }
        Trail(0f);
    }

    public void DistanceCheck()
    {
        var target = Target;
        if (target == null) return;
        bool near = Vector3.Distance(Transform.Position, target.Position) <= AwakeDistance;
        if (near && !EnemyAwake) { EnemyAwake = true; Trail(TrailRate); }
        else if (!near && EnemyAwake) { EnemyAwake = false; Trail(0f); }
    }

    public override void FixedUpdate()
    {
        if (body != null) body.Velocity = Vector2.Zero;
        var target = Target;
        if (EnemyAwake && !EnemyDead && target != null)
        {
            var here = Transform.Position;
            var there = target.Position;
            Transform.Position = Mathf.MoveTowards(here, there, speed * Time.DeltaTime);
            if (MySpriteOBJ != null)
            {
                float sx = MySpriteOBJ.Transform.LocalScale.X;
                if (sx > 0f && Transform.Position.X > there.X) Face(-1f);
                else if (sx < 0f && Transform.Position.X < there.X) Face(1f);
            }
        }
        if (AnimatorController != null)
        {
            AnimatorController.SetBool("Awake", EnemyAwake);
            AnimatorController.SetBool("Dead", EnemyDead);
        }
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (EnemyDead || collision.GameObject == null || !collision.GameObject.CompareTag(Tags.Player)) return;
        // A report without a contact point cannot show a landing: it counts as a touch from the side.
        if (collision.ContactCount > 0 && IsStomp(collision.GetContact(0).Normal)) Stomped(collision);
        else PlayerScript?.NinjaBiMuoiDot();
    }

    /// <summary>The normal as seen from the flyer: pointing down, and not purely sideways.</summary>
    public static bool IsStomp(Vector2 normal) => normal.X > -1f && normal.X < 1f && normal.Y < StompNormalY;

    void Stomped(Collision2D collision)
    {
        EnemyDiesAudio?.Play();
        Trail(0f);
        collision.Rigidbody?.AddForce(new Vector2(0f, StompBounce));
        body?.AddForce(new Vector2(0f, StompSink));
        EnemyDead = true;
        Invoke(nameof(iDied), DyingTime);
    }

    public void iDied()
    {
        LeaveBehind();
        PlayerScript?.NinjaKilledEnemy(Transform.Position);
        Destroy(GameObject);
    }

    /// <summary>What the member leaves as it dies of a stomp, before the kill report.</summary>
    protected virtual void LeaveBehind() { }

    protected void Face(float sign)
    {
        var s = MySpriteOBJ.Transform.LocalScale;
        MySpriteOBJ.Transform.LocalScale = new Vector3(sign < 0f ? -MySpriteOriginalScale.X : MySpriteOriginalScale.X, s.Y, 1f);
    }

    void Trail(float rate)
    {
        if (ParticleTrail != null) ParticleTrail.EmissionRate = rate;
    }
}
