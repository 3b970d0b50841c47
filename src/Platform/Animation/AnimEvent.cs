namespace NinjaPath.Runtime;

/// <summary>An event at a clip time that calls a public operation by name on the object.</summary>
public sealed record AnimEvent(float Time, string Function, object Argument = null);
