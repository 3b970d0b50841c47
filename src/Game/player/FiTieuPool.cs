using NinjaPath.Platform;

namespace NinjaPath.Game;

public class FiTieuPool : Behaviour
{
}
