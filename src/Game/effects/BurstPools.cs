using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The particle pools of the bursts every level shows, made with the level rather than in play.</summary>
public static class BurstPools
{
    /// <summary>
    /// Makes each emitter's particle pool now. An emitter makes its pool on its first emission, which
    /// would otherwise land in the middle of play (the first jump of a level, its first coin); an
    /// emission of nothing makes the pool and shows nothing.
    /// </summary>
    public static void Ready(params ParticleEmitter[] emitters)
    {
        foreach (var e in emitters) e?.Emit(0);
    }
}
