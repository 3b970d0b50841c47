using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A storm cloud: its animation gathers it, then calls <see cref="Giat"/> and <see cref="StopGiat"/> around each strike straight down.</summary>
public class TrapMay : Behaviour
{
    /// <summary>Farther than this from the ninja along x a cloud strikes silently and harmlessly.</summary>
    public const float Reach = 20f;

    public Transform StartPoint;
    public float delay;
    public bool danger;
    public Animator anim;
    public GameObject player;

    public override void Start()
    {
        danger = false;
        anim = GetComponent<Animator>() ?? GameObject.GetComponentInChildren<Animator>();
        if (anim != null) anim.Enabled = false;
        player = FindWithTag(Tags.Player);
        if (player == null) { Destroy(GameObject); return; }
        Invoke(nameof(StartDelay), delay);
    }

    public void StartDelay()
    {
        if (anim != null) anim.Enabled = true;
    }

    public void Giat()
    {
        if (player == null || MathF.Abs(Transform.Position.X - player.Transform.Position.X) > Reach) return;
        danger = true;
        FindWithTag(Tags.MainEventLog)?.GetComponent<MainEventsLog>()?.SetGiat(Transform.Position);
    }

    public void StopGiat() => danger = false;

    public override void Update()
    {
        if (!danger) return;
        var from = (StartPoint ?? Transform).Position.XY();
        // The first thing below takes the bolt: a roof shields whoever stands under it.
        var hit = Physics2D.Raycast(from, new Vector2(0f, -1f));
        if (!hit.Hit) return;
        var target = TrapHolds.HitObject(hit);
        if (target.CompareTag(Tags.Player)) target.SendMessage(Messages.NinjaBiSetGiat, requireReceiver: true);
    }
}
