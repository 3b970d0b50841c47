namespace NinjaPath.Runtime;

/// <summary>The advert card on screen: its placement, time left and whether it can be closed yet.</summary>
public sealed class AdCard
{
    public AdPlacement Placement { get; init; }
    public float Remaining { get; set; }
    public bool CanClose { get; set; }
    /// <summary>Screen rectangle of the close control.</summary>
    public (Vector2 Min, Vector2 Size) CloseRect { get; init; } = (new Vector2(1180, 30), new Vector2(60, 60));
}
