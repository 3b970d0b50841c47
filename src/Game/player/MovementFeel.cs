namespace NinjaPath.Game;

/// <summary>
/// The "Modern" feel's numbers, all in one place. "Classic" is the ninja as he always moved and
/// uses none of them; the player picks the feel in the options (<see cref="Options.FeelKey"/>).
/// </summary>
public static class MovementFeel
{
    /// <summary>A jump pressed in the air this long before landing jumps on landing (seconds).</summary>
    public const float JumpBuffer = 0.12f;

    /// <summary>Letting go of jump ends the boost and caps the rise at this share of the jump's speed: a tap hops, a hold jumps.</summary>
    public const float JumpCut = 0.5f;

    /// <summary>However short the tap, the boost runs this long first (seconds), so the hop clears the floor's press.</summary>
    public const float MinBoost = 0.08f;

    /// <summary>With no direction held in the air the run eases off at this rate per second instead of stopping dead.</summary>
    public const float AirBrake = 3f;

    /// <summary>Gravity while falling, as a multiple of the rising gravity: up slow, down quick.</summary>
    public const float FallGravity = 1.7f;

    /// <summary>Share of the dash's speed the ninja keeps when the dash ends.</summary>
    public const float DashCarry = 0.35f;
}
