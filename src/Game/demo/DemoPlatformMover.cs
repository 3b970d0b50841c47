using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Moves its object back and forth between two points: the kinematic platform of the demo.</summary>
public sealed class DemoPlatformMover : Behaviour
{
    public Vector2 From;
    public Vector2 To;
    /// <summary>Seconds for one way.</summary>
    public float Period = 3f;
    float clock;

    public override void FixedUpdate()
    {
        clock += Time.DeltaTime;
        // Ease in and out at each end so riders are not flung off.
        float t = 0.5f - 0.5f * MathF.Cos(clock / Period * MathF.PI);
        var at = Vector2.Lerp(From, To, t);
        Transform.Position = new Vector3(at, Transform.Position.Z);
    }
}
