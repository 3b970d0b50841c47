namespace NinjaPath.Game;

/// <summary>The shield ring: follows the ninja while the shield lasts, then parks out of view.</summary>
public class VongBaoVe : Behaviour
{
    static readonly Vector3 ParkedAt = new(100f, 100f, 0f);

    public float timeBV;
    public ParticleEmitter particle;
    public GameObject player;
    public bool remove;

    public override void Start()
    {
        remove = false;
        timeBV = Time.Time - 1f;
        player = FindWithTag("Player");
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
    }

    public void BV(float t)
    {
        timeBV = Time.Time + t;
        remove = false;
        if (player == null) player = FindWithTag("Player");
        if (player != null) Transform.Position = player.Transform.Position;
        particle?.Play();
    }

    public void playerDie() => timeBV = Time.Time;
}
