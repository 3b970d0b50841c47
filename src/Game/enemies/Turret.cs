using System.Collections;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// What the two fixed turrets share: they watch one line, play their firing animation when the
/// ninja is on it (the animation calls the ready sound, then the shot), cool down, and watch again.
/// Destroyed, they stay where they are, harmless, and give nothing.
/// </summary>
public abstract class Turret : Behaviour
{
    public Transform startPoint;
    public Transform endPoint;
    public float maxDistance = 12f;
    public float cooldown = 1.5f;
    public AudioSource audioS;
    public string fireA;
    public string readyA;
    public string dieA;
    public Vector2 dir;
    public bool waiting;
    public bool alive;
    public Animator anim;
    public int layer = LayerMask.Everything;
    public Transform maufun;

    float coolUntil = -1f;

    /// <summary>Between a shot and the end of its cool-down: the line is drawn but nothing is watched.</summary>
    public bool CoolingDown => alive && !waiting && Time.Time < coolUntil;

    public override void Start()
    {
        waiting = true;
        alive = true;
        anim = GetComponent<Animator>();
        if (startPoint != null && endPoint != null) dir = (endPoint.Position - startPoint.Position).XY();
    }

    public override void Update()
    {
        if (!alive || !waiting) return;
        if (!Look(out _)) return;
        waiting = false;
        anim?.SetTrigger("ban");
    }

    /// <summary>The watch ray: true when the first thing on the line within reach is the ninja.</summary>
    public bool Look(out RaycastHit2D hit)
    {
        hit = default;
        // A line with no length points nowhere: nothing can be seen along it.
        if (startPoint == null || dir == Vector2.Zero) return false;
        hit = Physics2D.Raycast(startPoint.Position.XY(), dir, maxDistance, layer);
        return hit.Hit && hit.GameObject.CompareTag(Tags.Player);
    }

    public void ReadyToFire() => Play(readyA);

    public void FireOneShot()
    {
        Play(fireA);
        Muzzle();
        if (Look(out var hit)) Strike(hit);
        coolUntil = Time.Time + cooldown;
        StartCoroutine(CoolDown());
    }

    IEnumerator CoolDown()
    {
        yield return new WaitForSeconds(cooldown);
        waiting = true;
    }

    protected abstract void Muzzle();
    protected abstract void Strike(in RaycastHit2D hit);

    public void die(Vector2 p)
    {
        if (!alive) return;
        alive = false;
        Play(dieA);
        maufun?.GameObject.SetActive(true);
        anim?.SetTrigger("die");
    }

    void Play(string clip)
    {
        if (audioS == null || string.IsNullOrEmpty(clip)) return;
        audioS.PlayOneShot(clip);
    }
}
