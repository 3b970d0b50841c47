using NinjaPath.Platform;

namespace NinjaPath.Game;

/// <summary>Registers every level scene, each built from its level file.</summary>
public static class LevelScenes
{
    public static void Register(Engine engine)
    {
    }
}
