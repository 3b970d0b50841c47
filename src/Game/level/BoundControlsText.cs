using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// A label that names the controls as the player has bound them, in key names while the
/// keyboard is in use and in button names once the pad is; it runs while the game is paused.
/// </summary>
public class BoundControlsText : Behaviour
{
    static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    public bool pad;
    UIText text;

    public override void Awake() => text = GetComponent<UIText>();

    public override void OnEnable() => Refresh();

    public override void Update()
    {
        bool was = pad;
        if (Input.AnyKeyDown) pad = false;
        foreach (var b in PadButtons)
            if (Input.GetGamepadButtonDown(b)) { pad = true; break; }
        if (Input.LeftStick.LengthSquared() > 0.25f) pad = true;
        if (pad != was) Refresh();
    }

    void Refresh()
    {
        if (text != null) text.Text = Bindings.SkillHelp(Prefs, pad);
    }
}
