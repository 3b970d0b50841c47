using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The grenade thrower: stands in one place facing one way and lobs grenades at a ninja in front of it,
/// choosing each throw's speed by predicting trial flights until one comes down at or beyond him.
/// </summary>
public class LinhNemBom : Soldier
{
    /// <summary>The hardest throw, and the speed steps the trials go up by.</summary>
    public const float MaxForce = 12f, ForceStep = 0.5f;
    /// <summary>A ninja this high or higher is never bombed.</summary>
    public const float ThrowCeiling = 15f;
    /// <summary>Grenades fall with the world's gravity divided by these, thrown left or right.</summary>
    public const float GravityDivisorLeft = 11f, GravityDivisorRight = 9f;

    public Transform startPoint;
    public Transform outL;
    public Transform maufun;
    public bool nhinTrai = true;
    public float nemDelay;
    public Template quaBomTrai;
    public Template quaBomPhai;
    public float gocban;
    public float force;
    public float nemTime;
    public TrajectoryPredictor tp;
    public float xMax;
    public bool active = true;
    public int crit;

    GameObject figure;

    public override void Start()
    {
        // A level's "facing right" is the thrower's own choice of side.
        if (SoldierSteps.TakePlacedFacing(Transform)) nhinTrai = true;
        figure = anim?.GameObject;
        if (figure != null)
        {
            var s = figure.Transform.LocalScale;
            figure.Transform.LocalScale = new Vector3(MathF.Abs(s.X) * (nhinTrai ? -1f : 1f), s.Y, s.Z);
        }
        FindNinja();
        if (mainEvent != null) crit = mainEvent.crit;
        tp = GameObject.AddComponent<TrajectoryPredictor>();
        tp.predictionType = TrajectoryPredictor.predictionMode.Prediction2D;
        tp.drawDebugOnPrediction = false;
        tp.accuracy = 0.95f;
        tp.lineWidth = 0.025f;
        tp.iterationLimit = 150;
        if (outL != null) xMax = outL.Position.X;
        if (startPoint != null) startPoint.RotationZ = nhinTrai ? 180f - gocban : gocban;
    }

    public override void Update()
    {
        if (EnemyDead || player == null || startPoint == null) return;
        // No body passed: it never moves, so waking must not hand its kinematic body to the physics.
        if (!KeepAwake(ref active, null, figure)) return;
        if (!InWindow()) return;
        if (Time.Time > nemTime + nemDelay)
        {
            anim?.SetTrigger("Nem");
            nemTime = Time.Time;
        }
    }

    /// <summary>In front, between the hand and the far limit, and low enough.</summary>
    bool InWindow()
    {
        var p = player.Position;
        float hand = startPoint.Position.X;
        bool along = nhinTrai ? p.X > xMax && p.X < hand - 1f : p.X < xMax && p.X > hand - 1f;
        return along && p.Y < ThrowCeiling;
    }

    public void NemBom() => Nem();

    /// <summary>The release, at its frame: find the least speed that reaches the ninja (or the far limit) and throw.</summary>
    public void Nem()
    {
        if (startPoint == null || player == null) return;
        force = 0f;
        float a = startPoint.Position.X;
        Template grenade;
        if (nhinTrai)
        {
            grenade = quaBomTrai;
            if (a > xMax)
                while (!(a <= player.Position.X || force >= MaxForce))
                {
                    force += ForceStep;
                    a = PredictLanding();
                    if (a <= xMax) break;
                }
        }
        else
        {
            grenade = quaBomPhai;
            if (a < xMax)
                while (!(a >= player.Position.X || force >= MaxForce))
                {
                    force += ForceStep;
                    a = PredictLanding();
                    if (a >= xMax) break;
                }
        }
        if (grenade == null) return;
        var bomb = Instantiate(grenade, startPoint.Position);
        var body = bomb.GetComponent<Rigidbody2D>();
        if (body != null) body.Velocity = startPoint.Right.XY() * force;
    }

    /// <summary>
    /// One trial flight. The landing is where the path meets a shape; a path that meets nothing in its
    /// steps lands beyond its last point, so that point stands in (never an older throw's hit).
    /// </summary>
    float PredictLanding()
    {
        tp.debugLineDuration = Time.UnscaledDeltaTime;
        var g = Physics2D.Gravity / (nhinTrai ? GravityDivisorLeft : GravityDivisorRight);
        var before = tp.hitInfo2D;
        tp.hitInfo2D = default;
        tp.Predict2D(startPoint.Position, startPoint.Right.XY() * force, g, 0f);
        if (tp.hitInfo2D.Hit) return tp.hitInfo2D.Point.X;
        tp.hitInfo2D = before;
        return tp.predictionPoints.Count > 0 ? tp.predictionPoints[^1].X : startPoint.Position.X;
    }

    // Standing still, it has no beat to turn on when hurt.
    public void Hit(Vector2 q) => Wounded(crit);

    /// <summary>Not the foot soldiers' fall: a blood stain shows, and the body lies longer.</summary>
    public override void iDied()
    {
        PlayerScript?.NinjaKilledEnemy(Transform.Position);
        anim?.SetTrigger("Die");
        SoldierSteps.ShapesOff(GameObject);
        if (maufun != null)
        {
            maufun.GameObject.SetActive(true);
            Destroy(maufun.GameObject, 7f);
        }
        Destroy(GameObject, 15f);
    }
}
