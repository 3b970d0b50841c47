using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The particle pools of bursts every level shows, made with the level rather than in play.</summary>
public static class BurstPools
{
    /// <summary>
    /// Makes each emitter's particle pool now. An emitter makes its pool on its first emission, which
    /// would otherwise land in the middle of play (the first jump of a level); an emission of nothing
    /// makes the pool and shows nothing. Each pool is some 10 KB, made at the load: kept for bursts
    /// that every play shows.
    /// </summary>
    public static void Ready(params ParticleEmitter[] emitters)
    {
        foreach (var e in emitters) e?.Emit(0);
    }
}
