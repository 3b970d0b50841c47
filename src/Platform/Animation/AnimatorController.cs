namespace NinjaPath.Runtime;

/// <summary>An animation state machine as data; one controller may drive many animators.</summary>
public sealed class AnimatorController
{
    public string Name { get; init; } = "controller";
    public Dictionary<string, AnimParamType> Parameters { get; init; } = new();
    public List<AnimState> States { get; init; } = new();
    public List<AnimTransition> AnyStateTransitions { get; init; } = new();
    /// <summary>The state entered first; the first state when empty.</summary>
    public string DefaultState { get; init; }

    public AnimState Find(string name)
    {
        foreach (var s in States) if (s.Name == name) return s;
        return null;
    }
}
