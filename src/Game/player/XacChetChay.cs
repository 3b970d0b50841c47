using NinjaPath.Platform;

namespace NinjaPath.Game;

public class XacChetChay : Behaviour
{
}
