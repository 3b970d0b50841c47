using Raylib_cs;
using RGamepadButton = Raylib_cs.GamepadButton;
using GamepadButton = NinjaPath.Runtime.GamepadButton;

namespace NinjaPath.Desktop.Input;

/// <summary>Reads Raylib's devices each frame and feeds the engine's raw input state.</summary>
public sealed class RaylibInput
{
    static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyMap();
    static readonly Dictionary<int, Key> FromRaylib = Keys.ToDictionary(k => (int)k.Raylib, k => k.Key);
    static readonly (GamepadButton Button, RGamepadButton Raylib)[] PadButtons =
    {
        (GamepadButton.South, RGamepadButton.RightFaceDown), (GamepadButton.East, RGamepadButton.RightFaceRight),
        (GamepadButton.West, RGamepadButton.RightFaceLeft), (GamepadButton.North, RGamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, RGamepadButton.LeftTrigger1), (GamepadButton.RightShoulder, RGamepadButton.RightTrigger1),
        (GamepadButton.LeftTrigger, RGamepadButton.LeftTrigger2), (GamepadButton.RightTrigger, RGamepadButton.RightTrigger2),
        (GamepadButton.Start, RGamepadButton.MiddleRight), (GamepadButton.Select, RGamepadButton.MiddleLeft),
        (GamepadButton.DPadUp, RGamepadButton.LeftFaceUp), (GamepadButton.DPadDown, RGamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, RGamepadButton.LeftFaceLeft), (GamepadButton.DPadRight, RGamepadButton.LeftFaceRight),
    };
    const float StickDeadZone = 0.15f;

    readonly TouchTracker touches = new();
    readonly X11ButtonTaps taps = X11ButtonTaps.Open();
    readonly (int, Vector2)[] touchBuffer = new (int, Vector2)[10];

    /// <summary>Every engine key with its Raylib key; a key missing here would never read as held.</summary>
    public static (Key Key, KeyboardKey Raylib)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        foreach (var k in Enum.GetValues<Key>())
        {
            var r = ToRaylib(k);
            if (r != KeyboardKey.Null) map.Add((k, r));
        }
        return map.ToArray();
    }

    public static KeyboardKey ToRaylib(Key k) => k switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (k - Key.A),
        >= Key.Alpha0 and <= Key.Alpha9 => KeyboardKey.Zero + (k - Key.Alpha0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (k - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        _ => KeyboardKey.Null,
    };

    /// <param name="blockPointer">True while the advert card owns the pointer: the game sees no buttons.</param>
    public void Feed(InputState input, Letterbox box, bool blockPointer)
    {
        // Raylib queues every key that went down since the last poll: a tap shorter than a frame
        // is down again by now, but fed as a press first it is latched for the next frame.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (FromRaylib.TryGetValue(k, out var pressed)) input.SetKey(pressed, true);
        foreach (var (key, r) in Keys) input.SetKey(key, Raylib.IsKeyDown(r));

        var mouse = box.ToVirtual(Raylib.GetMousePosition());
        input.SetMousePosition(mouse);
        // A press over our focused window that came and went between two polls: fed as a press
        // first, the input state latches it for the next frame.
        taps?.Poll();
        bool ours = !blockPointer && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        for (int b = 0; b < 3; b++)
            if (ours && taps != null && taps.Pressed(b)) input.SetMouseButton(b, true);
        input.SetMouseButton(0, !blockPointer && Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetMouseButton(1, !blockPointer && Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetMouseButton(2, !blockPointer && Raylib.IsMouseButtonDown(MouseButton.Middle));
        input.SetWheel(Raylib.GetMouseWheelMove());

        FeedTouches(input, box, blockPointer);
        FeedGamepad(input);

        for (int ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
            input.AddTyped(char.ConvertFromUtf32(ch));
    }

    void FeedTouches(InputState input, Letterbox box, bool blockPointer)
    {
        int n = blockPointer ? 0 : Math.Min(Raylib.GetTouchPointCount(), touchBuffer.Length);
        // The desktop backend reports the held left mouse button as touch 0; the game already sees the mouse.
        if (n == 1 && Raylib.IsMouseButtonDown(MouseButton.Left) && Raylib.GetTouchPosition(0) == Raylib.GetMousePosition()) n = 0;
        for (int i = 0; i < n; i++) touchBuffer[i] = (Raylib.GetTouchPointId(i), box.ToVirtual(Raylib.GetTouchPosition(i)));
        input.SetTouches(touches.Update(touchBuffer.AsSpan(0, n)));
    }

    static void FeedGamepad(InputState input)
    {
        bool available = Raylib.IsGamepadAvailable(0);
        foreach (var (button, r) in PadButtons) input.SetGamepadButton(button, available && Raylib.IsGamepadButtonDown(0, r));
        if (!available) { input.SetLeftStick(Vector2.Zero); return; }
        // Stick up is negative in Raylib; the game's up is positive.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        input.SetLeftStick(stick.Length() < StickDeadZone ? Vector2.Zero : stick);
    }
}
