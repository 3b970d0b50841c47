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

    // Flags by key and by pad button: copied and read every frame, they are plain arrays.
    static readonly int KeyCount = Enum.GetValues<Key>().Length, PadCount = Enum.GetValues<GamepadButton>().Length;
    bool[] held = new bool[KeyCount], prevHeld = new bool[KeyCount];
    readonly bool[] rawHeld = new bool[KeyCount], latchedKeys = new bool[KeyCount];
    readonly bool[] mouse = new bool[3], prevMouse = new bool[3], rawMouse = new bool[3], latchedMouse = new bool[3];
    bool[] pad = new bool[PadCount], prevPad = new bool[PadCount];
    readonly bool[] rawPad = new bool[PadCount], latchedPad = new bool[PadCount];
    readonly List<Touch> touches = new(), rawTouches = new();
    Vector2 mousePos, rawMousePos;
    Vector2 stick, rawStick;
    float wheel, rawWheel;
    public string TypedText { get; private set; } = "";
    string rawTyped = "";

    // ---- feeding (backend / test script) --------------------------------
    public void SetKey(Key k, bool down)
    {
        if ((uint)k >= (uint)KeyCount) return;
        if (down && !rawHeld[(int)k]) latchedKeys[(int)k] = true;
        rawHeld[(int)k] = down;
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
        if ((uint)b >= (uint)PadCount) return;
        if (down && !rawPad[(int)b]) latchedPad[(int)b] = true;
        rawPad[(int)b] = down;
    }
    public void SetLeftStick(Vector2 v) => rawStick = v;
    public void SetWheel(float w) => rawWheel = w;
    public void AddTyped(string s) => rawTyped += s;
    /// <summary>Touches for the next frame; the backend reports each phase itself.</summary>
    public void SetTouches(IEnumerable<Touch> list) { rawTouches.Clear(); rawTouches.AddRange(list); }
    public void ReleaseAll()
    {
        Array.Clear(rawHeld); Array.Clear(rawMouse); Array.Clear(rawPad); rawTouches.Clear(); rawStick = Vector2.Zero;
        Array.Clear(latchedKeys); Array.Clear(latchedMouse); Array.Clear(latchedPad);
    }

    /// <summary>Moves raw device state into the state the game reads this frame.</summary>
    public void BeginFrame()
    {
        (prevHeld, held) = (held, prevHeld);
        Latch(rawHeld, latchedKeys, held);
        Array.Copy(mouse, prevMouse, 3);
        Latch(rawMouse, latchedMouse, mouse);
        (prevPad, pad) = (pad, prevPad);
        Latch(rawPad, latchedPad, pad);
        touches.Clear(); touches.AddRange(rawTouches);
        mousePos = rawMousePos; stick = rawStick; wheel = rawWheel; rawWheel = 0f;
        TypedText = rawTyped; rawTyped = "";
    }

    // ---- queries (the game) ---------------------------------------------
    public bool GetKey(Key k) => Flag(held, (int)k);
    public bool GetKeyDown(Key k) => Flag(held, (int)k) && !Flag(prevHeld, (int)k);
    public bool GetKeyUp(Key k) => !Flag(held, (int)k) && Flag(prevHeld, (int)k);
    public bool AnyKeyDown
    {
        // Asked every frame; the span casts are calls in the ahead-of-time form.
        get
        {
            // Eight keys at a time: a flag is a byte of 0 or 1, so "held and not before" is h & ~p.
            var h = System.Runtime.InteropServices.MemoryMarshal.AsBytes(held.AsSpan());
            var p = System.Runtime.InteropServices.MemoryMarshal.AsBytes(prevHeld.AsSpan());
            var h8 = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(h);
            var p8 = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(p);
            for (int i = 0; i < h8.Length; i++) if ((h8[i] & ~p8[i]) != 0) return true;
            for (int i = h8.Length * 8; i < h.Length; i++) if ((h[i] & ~p[i]) != 0) return true;
            return false;
        }
    }

    static bool Flag(bool[] flags, int i) => (uint)i < (uint)flags.Length && flags[i];

    /// <summary>This frame's state: held now, or went down since the last frame.</summary>
    static void Latch(bool[] raw, bool[] latched, bool[] into)
    {
        // Eight flags at a time: each is a byte of 0 or 1, so "or" on the bytes is "or" on the flags.
        var r = System.Runtime.InteropServices.MemoryMarshal.AsBytes(raw.AsSpan(0, into.Length));
        var l = System.Runtime.InteropServices.MemoryMarshal.AsBytes(latched.AsSpan(0, into.Length));
        var o = System.Runtime.InteropServices.MemoryMarshal.AsBytes(into.AsSpan());
        var r8 = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(r);
        var l8 = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(l);
        var o8 = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(o);
        for (int i = 0; i < o8.Length; i++) o8[i] = r8[i] | l8[i];
        for (int i = o8.Length * 8; i < o.Length; i++) o[i] = (byte)(r[i] | l[i]);
        l.Clear();
    }

    public bool GetMouseButton(int b) => b >= 0 && b < 3 && mouse[b];
    public bool GetMouseButtonDown(int b) => b >= 0 && b < 3 && mouse[b] && !prevMouse[b];
    public bool GetMouseButtonUp(int b) => b >= 0 && b < 3 && !mouse[b] && prevMouse[b];
    public Vector2 MousePosition => mousePos;
    public float MouseWheel => wheel;

    public bool GetGamepadButton(GamepadButton b) => Flag(pad, (int)b);
    public bool GetGamepadButtonDown(GamepadButton b) => Flag(pad, (int)b) && !Flag(prevPad, (int)b);
    public bool GetGamepadButtonUp(GamepadButton b) => !Flag(pad, (int)b) && Flag(prevPad, (int)b);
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
