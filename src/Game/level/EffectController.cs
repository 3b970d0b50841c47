using NinjaPath.Platform;

namespace NinjaPath.Game;

public class EffectController : Behaviour
{
}
