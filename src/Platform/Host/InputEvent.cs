namespace NinjaPath.Runtime;

/// <summary>
/// One change of input on a given frame of a scripted run (1 = the first frame run). Key: Key
/// held or let go; Pad: PadButton; Mouse: MouseButton (0, 1 or 2) at Position; Move: the pointer
/// to Position; Touch: FingerId at Position, Down for began or moved, up for ended. Positions are
/// virtual screen pixels, origin top-left.
/// </summary>
public sealed record InputEvent(int Frame, InputKind Kind, bool Down, Key Key = Key.None, GamepadButton PadButton = default,
    int MouseButton = 0, Vector2 Position = default, int FingerId = 0)
{
    public static InputEvent ForKey(int frame, Key key, bool down) => new(frame, InputKind.Key, down, Key: key);
    public static InputEvent ForPad(int frame, GamepadButton button, bool down) => new(frame, InputKind.Pad, down, PadButton: button);
    public static InputEvent ForMouse(int frame, int button, bool down, Vector2 at) => new(frame, InputKind.Mouse, down, MouseButton: button, Position: at);
    public static InputEvent ForMove(int frame, Vector2 to) => new(frame, InputKind.Move, false, Position: to);
    public static InputEvent ForTouch(int frame, int finger, bool down, Vector2 at) => new(frame, InputKind.Touch, down, Position: at, FingerId: finger);

    /// <summary>Why this event cannot be played, or null if it can.</summary>
    public string Problem()
    {
        if (Frame < 0) return $"frame must not be negative (got {Frame})";
        return Kind switch
        {
            InputKind.Key => Key != Key.None && Enum.IsDefined(Key) ? null : $"unknown key '{Key}'",
            InputKind.Pad => Enum.IsDefined(PadButton) ? null : $"unknown gamepad button '{PadButton}'",
            InputKind.Mouse => MouseButton is >= 0 and <= 2 ? null : $"mouse button must be 0, 1 or 2 (got '{MouseButton}')",
            InputKind.Move or InputKind.Touch => null,
            _ => $"unknown input kind '{Kind}' (key, mouse, move, touch, pad)",
        };
    }
}
