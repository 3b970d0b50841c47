namespace NinjaPath.Runtime;

/// <summary>
/// Routes pointer and keyboard input to the UI toolkit before the frame's behaviours run
/// (also while the time scale is 0, so pause panels work).
/// Pointers are touches by finger id, or the left mouse button when nothing touches the screen.
/// A pointer goes to the topmost widget under it: higher canvas SortOrder first, then later
/// in the tree (drawn on top). Buttons, sliders and sliding rows act; a blocking image just
/// stops the pointer, and a hit on a child (an icon, a label panel) goes to the nearest
/// acting widget above it.
/// </summary>
public sealed partial class UISystem
{
    /// <summary>How far a finger must slide sideways on a button in a row before it drags the row instead.</summary>
    public const float DragThreshold = 12f;
    const int MousePointerId = -1;

    readonly Engine engine;
    readonly Func<UIButton, bool> isDefault, isCancel;

    internal UISystem(Engine engine)
    {
        this.engine = engine;
        isDefault = b => b.IsDefault && CanFocus(b);
        isCancel = b => b.IsCancel && b.Interactable;
    }

    /// <summary>True when a pointer went down on a UI widget this frame (the world should not also take it).</summary>
    public bool PointerOverUI { get; private set; }

    /// <summary>
    /// True when the UI acted on a key or pad press this frame (a board's default or close, an
    /// advert card): the game's own key handlers leave that press alone.
    /// </summary>
    public bool TookKeys { get; private set; }

    /// <summary>The button or slider reached with Tab, the arrow keys or the D-pad; null when none.</summary>
    public UIWidget Focused => focused;

    sealed class Pointer
    {
        public int Id;
        public bool Active, Seen;
        public UIWidget Target;
        public UIScrollRow Row;        // row a pressed button sits in, for handing the drag over
        public Vector2 Start;
        public float RowStart;
    }

    readonly record struct Entry(UIWidget Widget, int Order, int Index);
    readonly record struct FocusEntry(UIWidget Widget, int Order, Vector2 Centre, int Index);

    readonly List<Pointer> pointers = new();
    readonly List<Canvas> canvases = new();
    readonly List<Entry> entries = new();   // hit-capable widgets in drawing order, back to front
    readonly List<FocusEntry> focusList = new();
    static readonly Comparison<FocusEntry> FocusOrder = CompareFocus;
    Scene lastScene;
    // The widget lists are rebuilt when the scene's object tree changed since (or when a click
    // asks for it, -1): most frames nothing in it did.
    int builtFrame = -1;
    Scene builtScene;
    int builtVersion;
    UIWidget focused;

    internal void ProcessInput(Scene scene)
    {
        PointerOverUI = false;
        TookKeys = false;
        if (scene != lastScene)
        {
            foreach (var p in pointers) Clear(p);
            SetFocus(null);
            lastScene = scene;
        }
        var card = engine.Ads.Showing;
        if (card != null)
        {
            ProcessAdvertCard(scene, card);
            return;
        }
        ProcessPointers(scene);
        ProcessKeys(scene);
    }

    /// <summary>
    /// An advert card covers the whole screen: nothing under it takes input, held widgets are
    /// let go, a tap released on its close control closes it once it may be closed, and a tap
    /// released anywhere else on it counts as a click on the advert.
    /// </summary>
    void ProcessAdvertCard(Scene scene, AdCard card)
    {
        foreach (var p in pointers)
            if (p.Active) Up(scene, p.Id, p.Start, true);
        var input = engine.Input;
        bool down = input.GetMouseButtonDown(0), up = input.GetMouseButtonUp(0);
        var at = input.MousePosition;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            down |= t.Phase == TouchPhase.Began;
            if (t.Phase == TouchPhase.Ended) { up = true; at = t.Position; }
        }
        if (down) PointerOverUI = true;
        // The close control answers the keyboard and pad too, or a player without a mouse is stuck.
        if (SubmitPressed(input) || CancelPressed(input))
        {
            TookKeys = true;
            if (card.CanClose) engine.Ads.CloseCard();
            return;
        }
        if (!up) return;
        var (min, size) = card.CloseRect;
        bool onClose = at.X >= min.X && at.Y >= min.Y && at.X <= min.X + size.X && at.Y <= min.Y + size.Y;
        if (!onClose) engine.Ads.ClickCard();
        else if (card.CanClose) engine.Ads.CloseCard();
    }

    /// <summary>True when a point on the virtual screen lies over a widget that takes or blocks the pointer.</summary>
    public bool IsOverUI(Vector2 screen)
    {
        if (engine.Ads.Showing != null) return true;
        if (engine.ActiveScene == null) return false;
        return HitTest(engine.ActiveScene, screen, true, out _, out _);
    }

    /// <summary>Gives the keyboard focus to a button or slider (null drops it).</summary>
    public void SetFocus(UIWidget widget)
    {
        if (widget is not (null or UIButton or UISlider)) throw new ArgumentException("only buttons and sliders take focus", nameof(widget));
        if (focused == widget) return;
        SetHasFocus(focused, false);
        focused = widget;
        SetHasFocus(focused, true);
        if (widget != null) ScrollIntoView(widget);
    }

    static void SetHasFocus(UIWidget w, bool value)
    {
        if (w is UIButton b) b.HasFocus = value;
        else if (w is UISlider s) s.HasFocus = value;
    }

    // ---- pointers -------------------------------------------------------

    void ProcessPointers(Scene scene)
    {
        var input = engine.Input;
        foreach (var p in pointers) p.Seen = false;
        if (input.TouchCount > 0)
        {
            for (int i = 0; i < input.TouchCount; i++)
            {
                var t = input.GetTouch(i);
                switch (t.Phase)
                {
                    case TouchPhase.Began: Down(scene, t.FingerId, t.Position); break;
                    case TouchPhase.Moved:
                    case TouchPhase.Stationary: Held(t.FingerId, t.Position); break;
                    case TouchPhase.Ended: Up(scene, t.FingerId, t.Position, false); break;
                    case TouchPhase.Canceled: Up(scene, t.FingerId, t.Position, true); break;
                }
            }
        }
        else if (input.GetMouseButtonDown(0)) Down(scene, MousePointerId, input.MousePosition);
        else if (input.GetMouseButton(0)) Held(MousePointerId, input.MousePosition);
        else if (input.GetMouseButtonUp(0)) Up(scene, MousePointerId, input.MousePosition, false);

        // A pointer the devices stopped reporting is let go without a click.
        foreach (var p in pointers)
            if (p.Active && !p.Seen) Up(scene, p.Id, p.Start, true);
    }

    void Down(Scene scene, int id, Vector2 at)
    {
        var p = Find(id);
        if (p != null) Up(scene, id, at, true);
        p = Find(id) ?? Take();
        p.Id = id; p.Active = true; p.Seen = true; p.Start = at;
        if (!HitTest(scene, at, true, out var target, out var row)) { p.Target = null; return; }
        PointerOverUI = true;
        p.Target = target;
        p.Row = row;
        p.RowStart = row?.ContentOffset ?? 0f;
        switch (target)
        {
            case UIButton b: b.Press(); builtFrame = -1; break;
            case UISlider s: s.SetFromScreenX(at.X); builtFrame = -1; break;
            case UIScrollRow r: p.RowStart = r.ContentOffset; break;
        }
    }

    void Held(int id, Vector2 at)
    {
        var p = Find(id);
        if (p == null) return;
        p.Seen = true;
        if (!Alive(p.Target)) return;
        if (p.Target is UIButton b && p.Row != null && MathF.Abs(at.X - p.Start.X) > DragThreshold)
        {
            // A sideways slide on a button in a row is a drag of the row, not a click.
            b.Release();
            p.Target = p.Row;
        }
        Track(p, at);
    }

    void Up(Scene scene, int id, Vector2 at, bool cancel)
    {
        var p = Find(id);
        if (p == null) return;
        var target = p.Target;
        Clear(p);
        if (!Alive(target)) return;
        switch (target)
        {
            case UIButton b:
                b.Release();
                builtFrame = -1;
                if (!cancel && HitTest(scene, at, true, out var over, out _) && over == b) b.Click();
                builtFrame = -1;
                break;
            case UISlider s when !cancel: s.SetFromScreenX(at.X); break;
            case UIScrollRow r when !cancel: r.ScrollTo(p.RowStart + at.X - p.Start.X); break;
        }
    }

    static void Track(Pointer p, Vector2 at)
    {
        if (p.Target is UISlider s) s.SetFromScreenX(at.X);
        else if (p.Target is UIScrollRow r) r.ScrollTo(p.RowStart + at.X - p.Start.X);
    }

    static bool Alive(UIWidget w) => w != null && !w.GameObject.IsDestroyed;

    Pointer Find(int id)
    {
        foreach (var p in pointers) if (p.Active && p.Id == id) return p;
        return null;
    }

    Pointer Take()
    {
        foreach (var p in pointers) if (!p.Active) return p;
        var fresh = new Pointer();
        pointers.Add(fresh);
        return fresh;
    }

    static void Clear(Pointer p)
    {
        p.Active = false;
        p.Target = null;
        p.Row = null;
    }

    // ---- hit testing ----------------------------------------------------

    /// <summary>
    /// Finds what catches a point. Returns false when nothing does; otherwise handler is the
    /// widget that acts on it, or null when a panel merely blocks it.
    /// </summary>
    bool HitTest(Scene scene, Vector2 at, bool clipToRows, out UIWidget handler, out UIScrollRow row)
    {
        EnsureBuilt(scene);
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var w = entries[i].Widget;
            if (!Catches(w)) continue;
            var rect = w.Rect;
            if (rect == null || !rect.Contains(at)) continue;
            if (clipToRows && !InsideRows(w.GameObject, at)) continue;
            handler = HandlerFor(w.GameObject);
            row = handler is UIButton ? RowAbove(handler.GameObject) : null;
            return true;
        }
        handler = null;
        row = null;
        return false;
    }

    static bool Catches(UIWidget w) => w.Visible && w switch
    {
        UIButton b => b.Interactable,
        UISlider s => s.Interactable,
        UIScrollRow r => r.Draggable,
        UIImage img => img.BlocksPointer,
        _ => false,
    };

    /// <summary>The nearest acting widget on the object or above it, up to its canvas.</summary>
    static UIWidget HandlerFor(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var o = t.GameObject;
            var b = o.GetComponent<UIButton>();
            if (b != null && b.Visible && b.Interactable) return b;
            var s = o.GetComponent<UISlider>();
            if (s != null && s.Visible && s.Interactable) return s;
            var r = o.GetComponent<UIScrollRow>();
            if (r != null && r.Visible && r.Draggable) return r;
            if (o.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    static UIScrollRow RowAbove(GameObject go)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
        {
            var r = t.GameObject.GetComponent<UIScrollRow>();
            if (r != null && r.Visible && r.Draggable) return r;
            if (t.GameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    /// <summary>Content of a sliding row only takes the pointer inside the row's own rectangle.</summary>
    static bool InsideRows(GameObject go, Vector2 at)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
        {
            var r = t.GameObject.GetComponent<UIScrollRow>();
            if (r != null && r.Rect != null && !r.Rect.Contains(at)) return false;
        }
        return true;
    }

    /// <summary>Collects the widgets of active canvases in drawing order, at most once per frame unless a binding changed things.</summary>
    void EnsureBuilt(Scene scene)
    {
        if (builtFrame != -1 && builtScene == scene && builtVersion == scene.TreeVersion) return;
        builtFrame = engine.Time.FrameCount;
        builtScene = scene;
        builtVersion = scene.TreeVersion;
        canvases.Clear();
        entries.Clear();
        var all = scene.Canvases;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.GameObject.ActiveInHierarchy && !c.GameObject.IsDestroyed) InsertByOrder(c);
        }
        foreach (var c in canvases) Collect(c.GameObject, c.SortOrder, true);
    }

    // Stable insertion keeps creation order among canvases of the same SortOrder.
    void InsertByOrder(Canvas c)
    {
        int at = canvases.Count;
        while (at > 0 && canvases[at - 1].SortOrder > c.SortOrder) at--;
        canvases.Insert(at, c);
    }

    void Collect(GameObject go, int order, bool isRoot)
    {
        if (!go.ActiveInHierarchy) return;
        if (!isRoot && go.GetComponent<Canvas>() != null) return;   // a nested canvas is its own tree
        var cs = go.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is UIButton or UISlider or UIScrollRow or UIImage)
                entries.Add(new Entry((UIWidget)cs[i], order, entries.Count));
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, order, false);
    }

    // ---- keyboard and gamepad focus -------------------------------------

    static bool SubmitPressed(InputState input)
        => input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetGamepadButtonDown(GamepadButton.South);

    static bool CancelPressed(InputState input)
        => input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.East);

    void ProcessKeys(Scene scene)
    {
        var input = engine.Input;
        if (focused != null && !CanFocus(focused)) SetFocus(null);
        // A panel opened over the focused widget hides it as surely as switching it off; a
        // board that opens hands the focus to its default button.
        if (focused == null || !Reachable(scene, focused)) SetFocus(TopmostReachable(scene, isDefault));

        if (CancelPressed(input))
        {
            var cancel = TopmostReachable(scene, isCancel);
            if (cancel != null)
            {
                TookKeys = true;
                cancel.Click();
                builtFrame = -1;
                return;
            }
        }

        bool enter = SubmitPressed(input);
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        bool left = input.GetKeyDown(Key.Left) || input.GetGamepadButtonDown(GamepadButton.DPadLeft);
        bool right = input.GetKeyDown(Key.Right) || input.GetGamepadButtonDown(GamepadButton.DPadRight);
        bool tab = input.GetKeyDown(Key.Tab);
        bool down = input.GetKeyDown(Key.Down) || input.GetGamepadButtonDown(GamepadButton.DPadDown);
        bool up = input.GetKeyDown(Key.Up) || input.GetGamepadButtonDown(GamepadButton.DPadUp);
        if (!(enter || left || right || tab || down || up)) return;

        if (enter && focused is UIButton button)
        {
            TookKeys = true;
            button.Click();
            builtFrame = -1;
        }

        if (focused is UISlider slider && (left || right))
        {
            // A focused slider takes Left/Right for its value.
            slider.Value += right ? slider.KeyStep : -slider.KeyStep;
            left = right = false;
        }

        int move = 0;
        if ((tab && !shift) || down || right) move = 1;
        else if ((tab && shift) || up || left) move = -1;
        if (move != 0) MoveFocus(scene, move);
    }

    /// <summary>The topmost button a pointer could reach that passes the test; null when none.</summary>
    UIButton TopmostReachable(Scene scene, Func<UIButton, bool> test)
    {
        EnsureBuilt(scene);
        for (int i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Widget is UIButton b && b.Visible && test(b) && Reachable(scene, b)) return b;
        return null;
    }

    /// <summary>A pointer at the widget's centre would reach it (row content out of view still counts).</summary>
    bool Reachable(Scene scene, UIWidget w)
    {
        if (w.Rect == null) return false;
        var (min, size) = w.Rect.ScreenRect();
        return HitTest(scene, min + size * 0.5f, false, out var handler, out _) && handler == w;
    }

    bool CanFocus(UIWidget w) => !w.GameObject.IsDestroyed && w.Scene == lastScene && w.Visible && w switch
    {
        UIButton b => b.Interactable && b.Focusable,
        UISlider s => s.Interactable && s.Focusable,
        _ => false,
    };

    void MoveFocus(Scene scene, int direction)
    {
        BuildFocusList(scene);
        if (focusList.Count == 0) return;
        int current = -1;
        for (int i = 0; i < focusList.Count; i++) if (focusList[i].Widget == focused) current = i;
        int next = current < 0
            ? (direction > 0 ? 0 : focusList.Count - 1)
            : (current + direction + focusList.Count) % focusList.Count;
        SetFocus(focusList[next].Widget);
    }

    /// <summary>Focusable widgets a pointer could reach, so a modal panel keeps focus on itself; focusing row content scrolls it into view.</summary>
    void BuildFocusList(Scene scene)
    {
        EnsureBuilt(scene);
        focusList.Clear();
        foreach (var e in entries)
        {
            if (e.Widget is not (UIButton or UISlider) || !CanFocus(e.Widget) || !Reachable(scene, e.Widget)) continue;
            var (min, size) = e.Widget.Rect.ScreenRect();
            focusList.Add(new FocusEntry(e.Widget, e.Order, min + size * 0.5f, e.Index));
        }
        focusList.Sort(FocusOrder);
    }

    static int CompareFocus(FocusEntry a, FocusEntry b)
    {
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Centre.Y != b.Centre.Y) return a.Centre.Y.CompareTo(b.Centre.Y);
        if (a.Centre.X != b.Centre.X) return a.Centre.X.CompareTo(b.Centre.X);
        return a.Index.CompareTo(b.Index);
    }

    /// <summary>Slides the row holding a newly focused widget so the widget is in view.</summary>
    static void ScrollIntoView(UIWidget w)
    {
        var row = RowAbove(w.GameObject);
        if (row?.Rect == null || w.Rect == null) return;
        var (rowMin, rowSize) = row.Rect.ScreenRect();
        var (min, size) = w.Rect.ScreenRect();
        if (min.X < rowMin.X) row.ScrollTo(row.ContentOffset + rowMin.X - min.X);
        else if (min.X + size.X > rowMin.X + rowSize.X) row.ScrollTo(row.ContentOffset - (min.X + size.X - rowMin.X - rowSize.X));
    }
}
