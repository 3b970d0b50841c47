/*
 * Supplies the caps, waits and timer labels that LivesManager works with.
 */
namespace NinjaPath.Game;

/// <summary>The lives timer's numbers and texts.</summary>
public static class LMConfig
{
    public const int BASIC_LIFE_SLOTS = 5;
    public const int REFILL_LIFE_SECONDS = 300;
    public const int UNLIMITED_LIVES_SECONDS = 15;
    /// <summary>
    /// Stored slots are clamped to this, so lives peak at 5 + 2 = 7.
    /// </summary>
    public const int MAX_EXTRA_LIFE_SLOTS = 2;
    public const string TEXT_FULL_LIVES = "Full";
    public const string TEXT_HOURS_LEFT = "hrs";
}
