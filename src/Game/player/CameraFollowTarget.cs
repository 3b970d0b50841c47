using NinjaPath.Platform;

namespace NinjaPath.Game;

public class CameraFollowTarget : Behaviour
{
}
