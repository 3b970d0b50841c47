using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// A label that names the controls as the player has bound them, in key names while the
/// keyboard is in use and in button names once the pad is; it runs while the game is paused.
/// The pause board's line lists the skills; a guide's own text has the default keys it
/// names swapped for the bound ones.
/// </summary>
public class BoundControlsText : Behaviour
{
    static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    public bool pad;
    /// <summary>A guide: rewrite the label's own text rather than show the skill line.</summary>
    public bool guide;
    UIText text;
    string original;

    public override void Awake() => text = GetComponent<UIText>();

    public override void OnEnable()
    {
        if (guide && text != null)
        {
            original ??= text.Text;
            // Coming in on the stick or the d-pad, the player reads button names.
            pad = Input.LeftStick.LengthSquared() > 0.25f;
            foreach (var b in PadButtons) pad |= Input.GetGamepadButton(b);
        }
        Refresh();
    }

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
        if (text == null) return;
        text.Text = guide ? Bindings.Personalise(original ?? text.Text, Prefs, pad) : Bindings.SkillHelp(Prefs, pad);
    }
}
