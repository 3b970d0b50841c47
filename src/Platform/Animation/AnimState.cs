/*
 * Describes one state's clip timing, events and exits as data that Animator plays.
 */
namespace NinjaPath.Runtime;

public sealed class AnimState
{
    public string Name { get; init; }
    /// <summary>Clip length in seconds.</summary>
    public float Length { get; init; } = 1f;
    public bool Loop { get; init; } = true;
    public float Speed { get; init; } = 1f;
    public List<AnimEvent> Events { get; init; } = new();
    /// <summary>
    /// Tried in list order after any-state transitions; the first that holds wins.
    /// </summary>
    public List<AnimTransition> Transitions { get; init; } = new();
}
