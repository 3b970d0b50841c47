using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Stretches a storm cloud's bolt down to the first thing below it, so a roof visibly takes the strike.</summary>
public class BoltReach : Behaviour
{
    public const float MaxLength = 30f;

    public SpriteRenderer bolt;
    public Transform from;

    public override void LateUpdate()
    {
        if (bolt == null || from == null) return;
        var start = from.Position.XY();
        var hit = Physics2D.Raycast(start, new Vector2(0f, -1f), MaxLength);
        float length = hit.Hit ? hit.Distance : MaxLength;
        bolt.Size = new Vector2(bolt.Size.X, MathF.Max(0.1f, length));
        bolt.Transform.Position = new Vector3(start.X, start.Y - length / 2f, bolt.Transform.Position.Z);
    }
}
