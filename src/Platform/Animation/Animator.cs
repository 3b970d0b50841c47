namespace NinjaPath.Platform;

/// <summary>Runs an AnimatorController on a scene object; events call operations by name.</summary>
public sealed partial class Animator : Component, IFrameUpdated
{
    public AnimatorController Controller { get; set; }
    public bool Enabled { get; set; } = true;
    public float Speed { get; set; } = 1f;
    /// <summary>Follows real time instead of the game clock (for menus shown while paused).</summary>
    public bool UnscaledTime { get; set; }

    readonly Dictionary<string, float> values = new();

    public void SetBool(string name, bool v) => values[name] = v ? 1f : 0f;
    public bool GetBool(string name) => values.TryGetValue(name, out var v) && v != 0f;
    public void SetFloat(string name, float v) => values[name] = v;
    public float GetFloat(string name) => values.TryGetValue(name, out var v) ? v : 0f;
    public void SetInteger(string name, int v) => values[name] = v;
    public int GetInteger(string name) => values.TryGetValue(name, out var v) ? (int)v : 0;
    public void SetTrigger(string name) => values[name] = 1f;
    public void ResetTrigger(string name) => values[name] = 0f;

    /// <summary>Name of the current state (first layer).</summary>
    public string CurrentStateName { get; private set; } = "";
    public bool IsName(string state) => CurrentStateName == state;
    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }
    public float NormalizedTime => 0f;
    /// <summary>Jumps to a state at once.</summary>
    public void Play(string state, float normalizedTime = 0f) { CurrentStateName = state; StateTime = 0f; }

    public void FrameUpdate(float deltaTime, float unscaledDeltaTime) { }
}
