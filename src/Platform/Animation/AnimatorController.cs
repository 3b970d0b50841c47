namespace NinjaPath.Runtime;

public enum AnimParamType { Bool, Int, Float, Trigger }
public enum AnimCompare { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>A transition condition on one parameter.</summary>
public sealed record AnimCondition(string Parameter, AnimCompare Mode, float Threshold = 0f);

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

/// <summary>An event at a clip time that calls a public operation by name on the object.</summary>
public sealed record AnimEvent(float Time, string Function, object Argument = null);

public sealed class AnimState
{
    public string Name { get; init; }
    /// <summary>Clip length in seconds.</summary>
    public float Length { get; init; } = 1f;
    public bool Loop { get; init; } = true;
    public float Speed { get; init; } = 1f;
    public List<AnimEvent> Events { get; init; } = new();
    public List<AnimTransition> Transitions { get; init; } = new();
}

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
