/*
 * Registers no art: Register has an empty body and leaves the registry unchanged.
 */
using NinjaPath.Platform;

namespace NinjaPath.Game;

public static class NinjaArt
{
    public static void Register(ArtRegistry art)
    {
    }
}
