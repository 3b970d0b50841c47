namespace NinjaPath.Runtime;

/// <summary>A call bound to a button or slider: an operation by name on a target object.</summary>
public sealed record UIBinding(GameObject Target, string Method, object Argument = null, bool HasArgument = false);
