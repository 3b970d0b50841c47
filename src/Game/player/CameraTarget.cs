using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Marks its object; no behaviour of its own.</summary>
public class CameraTarget : Behaviour
{
}
