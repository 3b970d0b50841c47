using NinjaPath.Platform;

namespace NinjaPath.Game;

/// <summary>Registers the title, menu, story and level-picker scenes.</summary>
public static class FrontEndScenes
{
    public static void Register(Engine engine)
    {
    }
}
