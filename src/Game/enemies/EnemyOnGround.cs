using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Paces for ever between where it was placed and a marker, turning about at each end.</summary>
public class EnemyOnGround : Behaviour
{
    public float speed = 2f;
    public Transform MovePosition;
    public Vector3 StartPosition;
    public Vector3 EndPosition;
    public bool OnTheMove;

    public override void Start()
    {
        StartPosition = Transform.Position;
        // The far end is fixed now; moving the marker later changes nothing.
        EndPosition = MovePosition != null ? MovePosition.Position : StartPosition;
    }

    public override void FixedUpdate()
    {
        var p = Mathf.MoveTowards(Transform.Position, OnTheMove ? StartPosition : EndPosition, speed * Time.DeltaTime);
        Transform.Position = p;
        if (!OnTheMove && SameXY(p, EndPosition)) { OnTheMove = true; TurnAbout(); return; }
        if (OnTheMove && SameXY(p, StartPosition)) { OnTheMove = false; TurnAbout(); }
    }

    SpriteRenderer look;

    // Only the picture turns: its box is the same either way round, and mirroring the object would
    // make the physics build that box again at every turn.
    void TurnAbout()
    {
        look ??= GetComponent<SpriteRenderer>();
        if (look != null) { look.FlipX = !look.FlipX; return; }
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }

    static bool SameXY(Vector3 a, Vector3 b) => a.X == b.X && a.Y == b.Y;
}
