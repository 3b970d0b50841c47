/*
 * Registers no sounds: Register has an empty body and leaves the bank unchanged.
 */
using NinjaPath.Platform;

namespace NinjaPath.Game;

public static class FrontEndSounds
{
    public static void Register(SoundBank sounds)
    {
    }
}
