namespace NinjaPath.Runtime;

/// <summary>
/// The advertising service over a local provider (no network). Showing an advert puts a
/// full-screen card up for a few seconds, which the backend draws.
/// </summary>
/// <remarks>
/// Every event is queued and raised from <see cref="Update"/> on the main thread, never from
/// inside the call that caused it. Timers run on real time so a paused game still sees its
/// adverts load and its cards count down.
/// </remarks>
public sealed partial class AdService
{
    readonly Engine engine;
    readonly AppConfig config;
    internal AdService(Engine engine, AppConfig config)
    {
        this.engine = engine;
        this.config = config ?? new AppConfig();
        slots = new[] { new Slot(AdPlacement.Interstitial), new Slot(AdPlacement.Rewarded) };
    }

    /// <summary>Real seconds a load takes before it reports.</summary>
    public const float LoadSeconds = 0.5f;
    const double InterstitialRevenue = 0.002, RewardedRevenue = 0.01;

    enum LoadState { Empty, Loading, Ready }

    sealed class Slot
    {
        public readonly AdPlacement Placement;
        public LoadState State;
        public float LoadTimer;
        public Slot(AdPlacement placement) { Placement = placement; }
    }

    // Placement is null for an initialised handler, which uses OnInit instead of OnEvent.
    sealed class Handler(Behaviour owner, Scene scene, AdPlacement? placement, AdEvent ev, Action<AdInfo> onEvent, Action onInit)
    {
        public Behaviour Owner { get; } = owner;
        public Scene Scene { get; } = scene;
        public AdPlacement? Placement { get; } = placement;
        public AdEvent Event { get; } = ev;
        public Action<AdInfo> OnEvent { get; } = onEvent;
        public Action OnInit { get; } = onInit;
        public bool Dropped { get; set; }
    }

    readonly Slot[] slots;
    readonly List<Handler> handlers = new();
    List<(AdEvent Event, AdInfo Info)> queued = new(), dispatching = new();
    bool initialising, initialisedPending;
    bool countdownDone;

    public bool IsInitialised { get; private set; }

    /// <summary>
    /// Headless, a card closes itself when its countdown ends. The desktop sets this false
    /// and calls <see cref="CloseCard"/> when the close control is clicked.
    /// </summary>
    public bool AutoCloseCards { get; set; } = true;

    /// <summary>Starts the service with the application key; the initialised event follows on a later frame.</summary>
    public void Initialise(string appKey)
    {
        if (IsInitialised || initialising) return;
        if (!AppConfig.IsValidAppKey(appKey))
        {
            // The key itself is never written anywhere.
            engine.Log.Warning("ads: the application key is missing or not in its format; adverts are off");
            return;
        }
        initialising = true;
    }

    /// <summary>Raised once initialisation finished.</summary>
    public void OnInitialised(Behaviour owner, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        AddHandler(new Handler(owner, owner?.Scene, null, default, null, handler));
    }

    /// <summary>Registers a handler owned by a behaviour; dropped when its scene unloads.</summary>
    public void On(Behaviour owner, AdPlacement placement, AdEvent ev, Action<AdInfo> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        AddHandler(new Handler(owner, owner?.Scene, placement, ev, handler, null));
    }

    void AddHandler(Handler h)
    {
        // A handler from a scene that is already gone would never be dropped.
        if (h.Scene is { Unloaded: true }) return;
        handlers.Add(h);
    }

    /// <summary>Requests an advert for the placement; Loaded or LoadFailed follows.</summary>
    public void Load(AdPlacement placement)
    {
        var slot = SlotOf(placement);
        if (slot.State == LoadState.Loading) return;
        if (slot.State == LoadState.Ready) { Raise(placement, AdEvent.Loaded); return; }
        slot.State = LoadState.Loading;
        slot.LoadTimer = LoadSeconds;
    }

    /// <summary>Loaded and not yet shown.</summary>
    public bool IsReady(AdPlacement placement) => SlotOf(placement).State == LoadState.Ready;

    /// <summary>Puts the advert's card up, or reports DisplayFailed when none is ready.</summary>
    public void Show(AdPlacement placement)
    {
        var slot = SlotOf(placement);
        if (slot.State != LoadState.Ready) { Raise(placement, AdEvent.DisplayFailed, "no advert is loaded"); return; }
        if (Showing != null) { Raise(placement, AdEvent.DisplayFailed, "another advert is showing"); return; }
        slot.State = LoadState.Empty;
        countdownDone = false;
        Showing = new AdCard
        {
            Placement = placement,
            Remaining = config.AdCardSeconds,
            CanClose = placement == AdPlacement.Interstitial,
        };
        Raise(placement, AdEvent.Displayed);
        Raise(placement, AdEvent.RevenuePaid, revenue: placement == AdPlacement.Rewarded ? RewardedRevenue : InterstitialRevenue);
    }

    /// <summary>The card on screen, if any (drawn by the backend).</summary>
    public AdCard Showing { get; private set; }

    /// <summary>The close control of the card was clicked.</summary>
    public void CloseCard()
    {
        var card = Showing;
        if (card == null || !card.CanClose) return;
        Showing = null;
        if (card.Placement == AdPlacement.Rewarded && countdownDone) Raise(card.Placement, AdEvent.RewardReceived);
        Raise(card.Placement, AdEvent.Hidden);
    }

    /// <summary>The card itself was clicked.</summary>
    public void ClickCard()
    {
        if (Showing != null) Raise(Showing.Placement, AdEvent.Clicked);
    }

    internal void Update(float realDelta)
    {
        if (initialising)
        {
            initialising = false;
            IsInitialised = true;
            initialisedPending = true;
        }
        foreach (var slot in slots) AdvanceLoad(slot, realDelta);
        AdvanceCard(realDelta);
        DispatchQueued();
    }

    void AdvanceLoad(Slot slot, float realDelta)
    {
        if (slot.State != LoadState.Loading) return;
        slot.LoadTimer -= realDelta;
        if (slot.LoadTimer > 0f) return;
        var error = LoadError(slot.Placement);
        if (error == null)
        {
            slot.State = LoadState.Ready;
            Raise(slot.Placement, AdEvent.Loaded);
        }
        else
        {
            slot.State = LoadState.Empty;
            Raise(slot.Placement, AdEvent.LoadFailed, error);
        }
    }

    string LoadError(AdPlacement placement)
    {
        if (!IsInitialised) return "the advertising service is not initialised";
        if (!AppConfig.IsValidPlacementId(PlacementIdOf(placement))) return NoPlacementId(placement);
        if (config.FailAdLoads) return "advert loads are switched to fail";
        return null;
    }

    void AdvanceCard(float realDelta)
    {
        var card = Showing;
        if (card == null || countdownDone) return;
        card.Remaining = MathF.Max(0f, card.Remaining - realDelta);
        if (card.Remaining > 0f) return;
        countdownDone = true;
        card.CanClose = true;
        if (AutoCloseCards) CloseCard();
    }

    // The same failure again and again (a load retried while no placement is configured) is told with
    // the same words and the same record: a retry every few seconds allocates nothing.
    readonly Dictionary<AdPlacement, string> noPlacementId = new();
    readonly Dictionary<(AdPlacement, AdEvent), AdInfo> lastInfo = new();

    string NoPlacementId(AdPlacement placement)
    {
        if (!noPlacementId.TryGetValue(placement, out var text))
            noPlacementId[placement] = text = $"no valid {placement} placement id is configured";
        return text;
    }

    void Raise(AdPlacement placement, AdEvent ev, string error = null, double revenue = 0)
    {
        string id = PlacementIdOf(placement);
        if (!lastInfo.TryGetValue((placement, ev), out var info)
            || info.PlacementId != id || info.Error != error || info.Revenue != revenue)
            lastInfo[(placement, ev)] = info = new AdInfo(placement, id, error, revenue);
        queued.Add((ev, info));
    }

    // The handlers an event reaches, taken before any is called (a handler may add or drop others).
    readonly List<Handler> reached = new();

    void DispatchQueued()
    {
        if (initialisedPending)
        {
            initialisedPending = false;
            reached.Clear();
            foreach (var h in handlers) if (h.OnInit != null) reached.Add(h);
            foreach (var h in reached) Call(h, default, null);
            reached.Clear();
        }
        if (queued.Count == 0) return;
        // Handlers may queue more events (a reload on Hidden); those wait for the next frame.
        (queued, dispatching) = (dispatching, queued);
        foreach (var (ev, info) in dispatching)
        {
            reached.Clear();
            foreach (var h in handlers) if (h.Placement == info.Placement && h.Event == ev) reached.Add(h);
            foreach (var h in reached) Call(h, ev, info);
        }
        reached.Clear();
        dispatching.Clear();
    }

    void Call(Handler h, AdEvent ev, AdInfo info)
    {
        if (h.Dropped) return;
        try
        {
            if (info == null) h.OnInit();
            else h.OnEvent(info);
        }
        catch (Exception e)
        {
            var what = info == null ? "initialised" : $"{info.Placement} {ev}";
            engine.Log.Error($"ads: a {what} handler of '{h.Owner?.Name}' threw: {e}");
        }
    }

    internal void DropHandlersOf(Scene s)
    {
        foreach (var h in handlers.Where(h => h.Scene == s)) h.Dropped = true;
        handlers.RemoveAll(h => h.Dropped);
    }

    Slot SlotOf(AdPlacement placement) => slots[(int)placement];

    string PlacementIdOf(AdPlacement placement) =>
        placement == AdPlacement.Rewarded ? config.RewardedPlacement : config.InterstitialPlacement;
}
