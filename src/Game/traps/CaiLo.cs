using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A breakable jar: the first star, dash or blast shatters it and throws out what it holds.</summary>
public class CaiLo : Breakable
{
    // Clay: shards.
    protected override void ShowPieces(EffectController fx, Vector2 at) => fx.ToeSu(at);
}
