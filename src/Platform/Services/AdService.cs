namespace NinjaPath.Platform;

public enum AdPlacement { Interstitial, Rewarded }
public enum AdEvent { Loaded, LoadFailed, Displayed, DisplayFailed, Clicked, Hidden, RewardReceived, RevenuePaid }

/// <summary>What an advert event carries.</summary>
public sealed record AdInfo(AdPlacement Placement, string PlacementId, string Error = null, double Revenue = 0);

/// <summary>
/// The advertising service over a local provider (no network). Showing an advert puts a
/// full-screen card up for a few seconds, which the backend draws.
/// </summary>
public sealed partial class AdService
{
    readonly Engine engine;
    readonly AppConfig config;
    internal AdService(Engine engine, AppConfig config) { this.engine = engine; this.config = config; }

    public bool IsInitialised { get; private set; }
    public void Initialise(string appKey) { }
    /// <summary>Raised once initialisation finished.</summary>
    public void OnInitialised(Behaviour owner, Action handler) { }
    /// <summary>Registers a handler owned by a behaviour; dropped when its scene unloads.</summary>
    public void On(Behaviour owner, AdPlacement placement, AdEvent ev, Action<AdInfo> handler) { }
    public void Load(AdPlacement placement) { }
    public bool IsReady(AdPlacement placement) => false;
    public void Show(AdPlacement placement) { }
    /// <summary>The card on screen, if any (drawn by the backend).</summary>
    public AdCard Showing { get; private set; }
    /// <summary>The close control of the card was clicked.</summary>
    public void CloseCard() { }
    /// <summary>The card itself was clicked.</summary>
    public void ClickCard() { }
    internal void Update(float realDelta) { }
    internal void DropHandlersOf(Scene s) { }
}

/// <summary>The advert card on screen: its placement, time left and whether it can be closed yet.</summary>
public sealed class AdCard
{
    public AdPlacement Placement { get; init; }
    public float Remaining { get; set; }
    public bool CanClose { get; set; }
    /// <summary>Screen rectangle of the close control.</summary>
    public (Vector2 Min, Vector2 Size) CloseRect { get; init; } = (new Vector2(1180, 30), new Vector2(60, 60));
}
