namespace NinjaPath.Runtime;

public enum Key
{
    None, A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Enter, Escape, Tab, Backspace, Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

public enum GamepadButton
{
    South, East, West, North, LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Start, Select, DPadUp, DPadDown, DPadLeft, DPadRight,
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One touch this frame. Positions are virtual screen pixels, origin top-left, y down.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position);

/// <summary>
/// What the devices say this frame. The backend (or a test script) fills the next
/// frame's raw state with the Set* calls; BeginFrame turns it into the queried state.
/// A key, mouse or pad button that went down since the last frame reads as held for that
/// frame even if it was let go again before it (a tap shorter than a frame is not lost).
/// </summary>
public sealed class InputState
{
    /// <summary>Virtual screen size that positions refer to.</summary>
    public const int ScreenWidth = 1280, ScreenHeight = 720;

    readonly HashSet<Key> held = new(), prevHeld = new(), rawHeld = new(), latchedKeys = new();
    readonly bool[] mouse = new bool[3], prevMouse = new bool[3], rawMouse = new bool[3], latchedMouse = new bool[3];
    readonly HashSet<GamepadButton> pad = new(), prevPad = new(), rawPad = new(), latchedPad = new();
    readonly List<Touch> touches = new(), rawTouches = new();
    Vector2 mousePos, rawMousePos;
    Vector2 stick, rawStick;
    float wheel, rawWheel;
    public string TypedText { get; private set; } = "";
    string rawTyped = "";

    // ---- feeding (backend / test script) --------------------------------
    public void SetKey(Key k, bool down)
    {
        if (!down) rawHeld.Remove(k);
        else if (rawHeld.Add(k)) latchedKeys.Add(k);
    }

    public void SetMouseButton(int b, bool down)
    {
        if (b < 0 || b >= 3) return;
        if (down && !rawMouse[b]) latchedMouse[b] = true;
        rawMouse[b] = down;
    }
    public void SetMousePosition(Vector2 p) => rawMousePos = p;
    public void SetGamepadButton(GamepadButton b, bool down)
    {
        if (!down) rawPad.Remove(b);
        else if (rawPad.Add(b)) latchedPad.Add(b);
    }
    public void SetLeftStick(Vector2 v) => rawStick = v;
    public void SetWheel(float w) => rawWheel = w;
    public void AddTyped(string s) => rawTyped += s;
    /// <summary>Touches for the next frame; the backend reports each phase itself.</summary>
    public void SetTouches(IEnumerable<Touch> list) { rawTouches.Clear(); rawTouches.AddRange(list); }
    public void ReleaseAll()
    {
        rawHeld.Clear(); Array.Clear(rawMouse); rawPad.Clear(); rawTouches.Clear(); rawStick = Vector2.Zero;
        latchedKeys.Clear(); Array.Clear(latchedMouse); latchedPad.Clear();
    }

    /// <summary>Moves raw device state into the state the game reads this frame.</summary>
    public void BeginFrame()
    {
        Copy(held, prevHeld);
        Copy(rawHeld, held);
        foreach (var k in latchedKeys) held.Add(k);
        latchedKeys.Clear();
        Array.Copy(mouse, prevMouse, 3);
        for (int i = 0; i < 3; i++) { mouse[i] = rawMouse[i] || latchedMouse[i]; latchedMouse[i] = false; }
        Copy(pad, prevPad);
        Copy(rawPad, pad);
        foreach (var b in latchedPad) pad.Add(b);
        latchedPad.Clear();
        touches.Clear(); touches.AddRange(rawTouches);
        mousePos = rawMousePos; stick = rawStick; wheel = rawWheel; rawWheel = 0f;
        TypedText = rawTyped; rawTyped = "";
    }

    // ---- queries (the game) ---------------------------------------------
    public bool GetKey(Key k) => held.Contains(k);
    public bool GetKeyDown(Key k) => held.Contains(k) && !prevHeld.Contains(k);
    public bool GetKeyUp(Key k) => !held.Contains(k) && prevHeld.Contains(k);
    public bool AnyKeyDown
    {
        get
        {
            foreach (var k in held) if (!prevHeld.Contains(k)) return true;
            return false;
        }
    }

    // foreach over the set itself: UnionWith would box its enumerator every frame.
    static void Copy<T>(HashSet<T> from, HashSet<T> to)
    {
        to.Clear();
        foreach (var x in from) to.Add(x);
    }

    public bool GetMouseButton(int b) => b >= 0 && b < 3 && mouse[b];
    public bool GetMouseButtonDown(int b) => b >= 0 && b < 3 && mouse[b] && !prevMouse[b];
    public bool GetMouseButtonUp(int b) => b >= 0 && b < 3 && !mouse[b] && prevMouse[b];
    public Vector2 MousePosition => mousePos;
    public float MouseWheel => wheel;

    public bool GetGamepadButton(GamepadButton b) => pad.Contains(b);
    public bool GetGamepadButtonDown(GamepadButton b) => pad.Contains(b) && !prevPad.Contains(b);
    public bool GetGamepadButtonUp(GamepadButton b) => !pad.Contains(b) && prevPad.Contains(b);
    public Vector2 LeftStick => stick;

    public int TouchCount => touches.Count;
    public Touch GetTouch(int i) => touches[i];
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>The two desktop buttons: "Fire1" (left control or left mouse), "Fire2" (left alt or right mouse).</summary>
    public bool GetButton(string name) => name switch
    {
        "Fire1" => GetKey(Key.LeftControl) || GetMouseButton(0),
        "Fire2" => GetKey(Key.LeftAlt) || GetMouseButton(1),
        _ => false,
    };
    public bool GetButtonDown(string name) => name switch
    {
        "Fire1" => GetKeyDown(Key.LeftControl) || GetMouseButtonDown(0),
        "Fire2" => GetKeyDown(Key.LeftAlt) || GetMouseButtonDown(1),
        _ => false,
    };
    public bool GetButtonUp(string name) => name switch
    {
        "Fire1" => GetKeyUp(Key.LeftControl) || GetMouseButtonUp(0),
        "Fire2" => GetKeyUp(Key.LeftAlt) || GetMouseButtonUp(1),
        _ => false,
    };
}
