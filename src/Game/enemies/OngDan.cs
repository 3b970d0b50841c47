/*
 * Runs a bee on two flags. A repeating timer compares the distance to the ninja with AwakeDistance
 * and sets EnemyAwake; while that holds, FixedUpdate places the bee ever closer to him, and
 * touching him stings. Hits, dashes and blasts all end in OngDatChet, which sets EnemyDead for
 * good. Flight, sting and death test that flag, because the dead bee stays in the level until
 * RemoveAfter has passed.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The bee: wakes near the ninja, flies at him and stings; any star, dash or blast kills it.</summary>
public class OngDan : Behaviour
{
    public const float CheckEvery = 0.5f;
    public const float RemoveAfter = 2f;

    public float speed = 3f;
    public NinjaMovementScript PlayerScript;
    public bool EnemyAwake;
    public bool EnemyDead;
    public float AwakeDistance = 10f;
    public Animator AnimatorController;
    public AudioSource EnemyDiesAudio;

    public override void Start()
    {
        PlayerScript = FindWithTag(Tags.Player)?.GetComponent<NinjaMovementScript>();
        AnimatorController = GetComponent<Animator>() ?? GameObject.GetComponentInChildren<Animator>(true);
        InvokeRepeating(nameof(DistanceCheck), CheckEvery, CheckEvery);
    }

    public void DistanceCheck()
    {
        if (PlayerScript == null) return;
        // A ninja at exactly AwakeDistance counts as near. The answer can be up to half a second
        // old when FixedUpdate uses it.
        bool near = Vector3.Distance(Transform.Position, PlayerScript.Transform.Position) <= AwakeDistance;
        if (near && !EnemyAwake) EnemyAwake = true;
        else if (!near && EnemyAwake) EnemyAwake = false;
    }

    public override void FixedUpdate()
    {
        if (EnemyAwake && !EnemyDead && PlayerScript != null)
            Transform.Position = Mathf.MoveTowards(Transform.Position, PlayerScript.Transform.Position, speed * Time.DeltaTime);
        AnimatorController?.SetBool("Attack", EnemyAwake);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (EnemyDead || PlayerScript == null || other?.GameObject == null || !other.GameObject.CompareTag(Tags.Player)) return;
        PlayerScript.NinjaBiMuoiDot();
    }

    public void Hit(Vector2 p) { if (!EnemyDead) OngDatChet(); }
    public void Hit2(Vector2 p) { if (!EnemyDead) OngDatChet(); }
    public void DashOver() => Splat();
    public void Exp() => Splat();

    void Splat()
    {
        // Tested here as well as in OngDatChet, or a second blast on the dying bee would splash
        // again.
        if (EnemyDead) return;
        FindWithTag(Tags.Effect)?.GetComponent<EffectController>()?.ToeMauXanh(Transform.Position.XY());
        OngDatChet();
    }

    public void OngDatChet()
    {
        if (EnemyDead) return;
        EnemyDiesAudio?.Play();
        // Blast.Go sends Exp once per shape it finds, so one blast may arrive several times; this
        // flag makes the kill count once.
        EnemyDead = true;
        // The ninja's own handler poisons him at any shape tagged as a bee: a dead one must not.
        var shape = GetComponent<Collider2D>();
        if (shape != null) shape.Enabled = false;
        PlayerScript?.NinjaKilledEnemy(Transform.Position);
        AnimatorController?.SetBool("Dead", true);
        Destroy(GameObject, RemoveAfter);
    }
}
