using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A wooden crate: the first star, dash or blast smashes it and throws out what it holds.</summary>
public class ThungGo : Breakable
{
    // Wood: splinters.
    protected override void ShowPieces(EffectController fx, Vector2 at) => fx.ToeThungGo(at);
}
