namespace NinjaPath.Runtime;

/// <summary>
/// The UTC wall clock, for what must outlast a run of the game (lives that refill while it is closed).
/// Tests replace <see cref="Now"/> to move time at will.
/// </summary>
public sealed class WallClock
{
    public Func<DateTime> Now { get; set; } = () => DateTime.UtcNow;

    /// <summary>Seconds since 1970-01-01 00:00 UTC.</summary>
    public double UnixSeconds => (Now().ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;
}
