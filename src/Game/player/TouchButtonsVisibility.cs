using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// On the desktop the on-screen buttons are for the player who touches or clicks: they show once he
/// does, and step aside while he plays by keyboard or gamepad, so they do not cover the level.
/// The option can also keep them always shown or never shown. Only whether they show changes.
/// </summary>
public class TouchButtonsVisibility : Behaviour
{
    static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    const float StickThreshold = 0.5f;

    /// <summary>The arrow pad and jump button's root, and the skill buttons.</summary>
    public GameObject[] buttons = Array.Empty<GameObject>();
    /// <summary>Shown only where the level sells checkpoints.</summary>
    public GameObject checkButton;
    public MainEventsLog manager;
    /// <summary>The last input came from a pointer (touch or mouse); until a key says otherwise it counts so.</summary>
    public bool pointerLast = true;
    public bool shown = true;

    public override void Update()
    {
        var input = Input;
        if (PointerPressed(input)) pointerLast = true;
        else if (KeysPressed(input)) pointerLast = false;
        bool show = Mode() switch
        {
            TouchButtons.Always => true,
            TouchButtons.Never => false,
            _ => pointerLast,
        };
        // Set every frame: the level's own start-up switches the checkpoint button too.
        shown = show;
        foreach (var b in buttons) b?.SetActive(show);
        checkButton?.SetActive(show && (manager == null || manager.canCheck));
    }

    // The option is read each frame: kept as found until the store changes.
    SettingsStore modeStore;
    int modeVersion;
    TouchButtons mode;

    TouchButtons Mode()
    {
        var prefs = Prefs;
        if (!ReferenceEquals(prefs, modeStore) || prefs.Version != modeVersion)
        {
            modeStore = prefs;
            modeVersion = prefs.Version;
            mode = Options.GetTouchButtons(prefs);
        }
        return mode;
    }

    static bool PointerPressed(InputState input)
    {
        if (input.GetMouseButtonDown(0) || input.GetMouseButtonDown(1)) return true;
        for (int i = 0; i < input.TouchCount; i++) if (input.GetTouch(i).Phase == TouchPhase.Began) return true;
        return false;
    }

    static bool KeysPressed(InputState input)
    {
        if (input.AnyKeyDown || MathF.Abs(input.LeftStick.X) > StickThreshold || MathF.Abs(input.LeftStick.Y) > StickThreshold) return true;
        foreach (var b in PadButtons) if (input.GetGamepadButtonDown(b)) return true;
        return false;
    }
}
