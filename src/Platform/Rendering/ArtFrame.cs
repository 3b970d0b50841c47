namespace NinjaPath.Runtime;

/// <summary>What a sprite's art knows when it draws: its animation state and times.</summary>
public readonly record struct ArtFrame(string State, float StateTime, float LocalTime, Animator Animator);
