namespace NinjaPath.Runtime;

/// <summary>A transition condition on one parameter.</summary>
public sealed record AnimCondition(string Parameter, AnimCompare Mode, float Threshold = 0f);
