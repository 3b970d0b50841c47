using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Ground that shuttles between its own spot and a far end without pause.</summary>
public class MovingPlatform : Behaviour
{
    public float speed;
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
        var target = OnTheMove ? StartPosition : EndPosition;
        var p = Mathf.MoveTowards(Transform.Position, target, speed * Time.DeltaTime);
        Transform.Position = p;
        if (!OnTheMove && SameXY(p, EndPosition)) { OnTheMove = true; return; }
        if (OnTheMove && SameXY(p, StartPosition)) OnTheMove = false;
    }

    static bool SameXY(Vector3 a, Vector3 b) => a.X == b.X && a.Y == b.Y;
}
