namespace NinjaPath.Runtime;

/// <summary>Wait this many seconds of game clock (stops while the time scale is 0).</summary>
public sealed class WaitForSeconds { public readonly float Seconds; public WaitForSeconds(float s) { Seconds = s; } }
