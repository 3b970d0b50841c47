using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// For the launch yard: the jumping boss keeps its predictor's drawing off, so this draws the path
/// its next leap would take, from the predictor's points, on a line of its own, and turns the
/// figure toward its target. In the air the line keeps the path of the leap under way; he lands
/// planted, not skidding.
/// </summary>
public class LeapPathShow : Behaviour
{
    public const string LineName = "Leap Path";
    public float restSpeed = 0.2f;
    public Color colour = new(1f, 0.85f, 0.25f, 0.9f);

    jumpboss boss;
    Rigidbody2D body;
    SpriteRenderer figure;
    LineRenderer line;

    public LineRenderer Line => line;

    public override void Awake()
    {
        boss = GetComponent<jumpboss>();
        body = GetComponent<Rigidbody2D>();
        figure = GameObject.GetComponentInChildren<SpriteRenderer>();
        var go = Scene.CreateObject(LineName, Transform);
        line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        // Behind the figure (5), in front of the target (3).
        line.SortingOrder = 4;
        // The predictor's own width (0.025) is a hair on screen; the yard shows it a little bolder.
        line.StartWidth = line.EndWidth = 0.06f;
        line.StartColor = colour;
        line.EndColor = colour.WithAlpha(0.35f);
        line.Material = new Material { Texture = LaunchYardArt.Dashes, TextureScale = Vector2.One };
    }

    // He comes down planted where the leap ends, so leap after leap he shuttles over the same ground.
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (body != null && collision.GameObject.CompareTag(Tags.Wall)) body.Velocity = Vector2.Zero;
    }

    public override void LateUpdate()
    {
        if (boss?.tp == null || body == null) return;
        if (figure != null && boss.target != null) figure.FlipX = boss.target.Position.X < Transform.Position.X;
        if (body.Velocity.Length() > restSpeed) return;
        boss.tp.Predict2D(Transform.Position, boss.LeapVelocity(), Scene.Physics.Gravity * body.GravityScale, body.Drag);
        line.Positions.Clear();
        line.Positions.AddRange(boss.tp.predictionPoints);
        // One dash about every 0.3 units of path.
        line.Material.TextureScale = new Vector2(MathF.Max(1f, boss.tp.lineDistance / 0.3f), 1f);
    }
}
