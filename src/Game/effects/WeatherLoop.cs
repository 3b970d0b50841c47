namespace NinjaPath.Game;

/// <summary>
/// Keeps a weather layer 90 units wide over the ninja: when he runs more than half a layer away, the
/// layer jumps a whole width to stay ahead of him (several jumps in a row after a long teleport).
/// </summary>
public sealed class WeatherLoop : Behaviour
{
    public const float Width = 90f, Behind = 46f, Ahead = 44f;
    GameObject ninja;

    public override void Update()
    {
        if (ninja == null || ninja.IsDestroyed) ninja = FindWithTag(Tags.Player);
        if (ninja == null) return;
        var p = Transform.Position;
        float nx = ninja.Transform.Position.X;
        if (p.X < nx - Behind) Transform.Position = p with { X = p.X + Width };
        else if (p.X > nx + Ahead) Transform.Position = p with { X = p.X - Width };
    }
}
