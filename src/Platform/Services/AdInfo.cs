namespace NinjaPath.Runtime;

/// <summary>What an advert event carries.</summary>
public sealed record AdInfo(AdPlacement Placement, string PlacementId, string Error = null, double Revenue = 0);
