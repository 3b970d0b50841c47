using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Sinking ground: drops toward <see cref="EndPos"/> a moment after the ninja lands on it, and rises back three seconds after the touch.</summary>
public class DatTut : Behaviour
{
    public const float RiseDelay = 3f;

    public float speed;
    public float TimeToFall;
    public bool tg;
    public bool falling;
    public bool uping;
    public Transform EndPos;
    public Vector3 startPos;

    public override void Start()
    {
        tg = falling = uping = false;
        startPos = Transform.Position;
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (tg || collision.GameObject == null || !collision.GameObject.CompareTag(Tags.Player)) return;
        uping = false;
        tg = true;
        Invoke(nameof(FallDown), TimeToFall);
        Invoke(nameof(Up), RiseDelay);
    }

    public void FallDown()
    {
        // A fall due after the rise has already ended its touch would leave the block down for good.
        if (!tg) return;
        falling = true;
    }

    public void Up()
    {
        uping = true;
        tg = false;
        falling = false;
    }

    public override void FixedUpdate()
    {
        float step = speed * Time.DeltaTime;
        if (falling && EndPos != null) Transform.Position = Mathf.MoveTowards(Transform.Position, EndPos.Position, step);
        else if (!falling && uping) Transform.Position = Mathf.MoveTowards(Transform.Position, startPos, step);
    }

    /// <summary>Touched and about to drop: its look shakes meanwhile.</summary>
    public bool Waiting => tg && !falling;
}
