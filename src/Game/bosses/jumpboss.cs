using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Leaps at its target when T goes down: at <see cref="gocban"/> degrees above the horizontal toward
/// the target's side, at <see cref="force"/> speed, along the right axis of <see cref="dir"/>.
/// Carries its own 2D path predictor for the leap.
/// </summary>
public class jumpboss : Behaviour
{
    public Transform target;
    public float gocban = 60f;
    public Transform dir;
    public float force = 8f;
    public TrajectoryPredictor tp;

    Rigidbody2D body;
    AudioSource source;

    public override void Awake()
    {
        body = GetComponent<Rigidbody2D>();
        source = GetComponent<AudioSource>();
        tp = GameObject.AddComponent<TrajectoryPredictor>();
        tp.predictionType = TrajectoryPredictor.predictionMode.Prediction2D;
        tp.drawDebugOnStart = false;
        tp.drawDebugOnUpdate = false;
        tp.drawDebugOnPrediction = false;
        tp.accuracy = 0.99f;
        tp.lineWidth = 0.025f;
        tp.iterationLimit = 300;
    }

    public override void Update()
    {
        if (Input.GetKeyDown(Key.T)) Leap();
    }

    /// <summary>The leap's angle from the rightward horizontal: mirrored when the target lies strictly left.</summary>
    public float LeapAngle()
        => target != null && target.Position.X < Transform.Position.X ? 180f - gocban : gocban;

    /// <summary>The velocity a leap from here would start with.</summary>
    public Vector2 LeapVelocity()
    {
        float a = LeapAngle() * Mathf.Deg2Rad;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * force;
    }

    public void Leap()
    {
        if (body == null) return;
        body.Velocity = Vector2.Zero;
        float angle = LeapAngle();
        Vector2 right;
        if (dir != null)
        {
            dir.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * Mathf.Deg2Rad);
            right = dir.Right.XY();
        }
        else right = new Vector2(MathF.Cos(angle * Mathf.Deg2Rad), MathF.Sin(angle * Mathf.Deg2Rad));
        body.Velocity = right * force;
        source?.PlayOneShot(LaunchYardSounds.Leap);
    }
}
