namespace NinjaPath.Runtime;

/// <summary>A transition to another state, on conditions and/or on exit time (normalised, 1 = clip end).</summary>
public sealed class AnimTransition
{
    public string To { get; init; }
    public List<AnimCondition> Conditions { get; init; } = new();
    public bool HasExitTime { get; init; }
    public float ExitTime { get; init; } = 1f;
    /// <summary>Blend time in seconds; the state switch itself is immediate.</summary>
    public float Duration { get; init; }
}
