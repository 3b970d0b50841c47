namespace NinjaPath.Game;

/// <summary>
/// The shield ring: follows the ninja while the shield lasts, then parks out of view. Its bubble
/// sprite, if it has one, shows exactly while the shield lasts.
/// </summary>
public class VongBaoVe : Behaviour
{
    static readonly Vector3 ParkedAt = new(100f, 100f, 0f);

    public float timeBV;
    public ParticleEmitter particle;
    public GameObject player;
    public bool remove;
    public SpriteRenderer bubble;

    public override void Start()
    {
        remove = false;
        timeBV = Time.Time - 1f;
        player = FindWithTag(Tags.Player);
        particle = GetComponent<ParticleEmitter>();
    }

    public override void FixedUpdate()
    {
        if (timeBV > Time.Time)
        {
            if (player != null) Transform.Position = player.Transform.Position;
            return;
        }
        if (remove) return;
        remove = true;
        Transform.Position = ParkedAt;
        particle?.Stop();
        if (bubble != null) bubble.Enabled = false;
    }

    // The physics step moves the ninja after the ring has followed him: catch up before drawing.
    public override void LateUpdate()
    {
        if (remove || timeBV <= Time.Time || player == null) return;
        Transform.Position = player.Transform.Position;
    }

    public void BV(float t)
    {
        timeBV = Time.Time + t;
        remove = false;
        if (player == null) player = FindWithTag(Tags.Player);
        if (player != null) Transform.Position = player.Transform.Position;
        particle?.Play();
        if (bubble != null) bubble.Enabled = true;
    }

    public void playerDie() => timeBV = Time.Time;
}
