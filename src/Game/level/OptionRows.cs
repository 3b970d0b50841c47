/*
 * Steps one saved option per button press, then redraws both labels from the stored values, so the
 * text follows what Options holds.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The option rows of the in-level settings board: each button steps its option round.</summary>
public class OptionRows : Behaviour
{
    public UIText FeelText;
    public UIText TouchButtonsText;

    public override void OnEnable() => Show();

    public void CycleFeel()
    {
        Options.CycleFeel(Prefs);
        Show();
    }

    public void CycleTouchButtons()
    {
        Options.CycleTouchButtons(Prefs);
        Show();
    }

    void Show()
    {
        // Returns before Prefs is read when there is no engine, leaving both labels as they were.
        if (Engine == null) return;
        if (FeelText != null) FeelText.Text = Options.Name(Options.GetFeel(Prefs));
        if (TouchButtonsText != null) TouchButtonsText.Text = Capitalised(Options.Name(Options.GetTouchButtons(Prefs)));
    }

    /// <summary>
    /// The empty check must come first, as s[0] throws on an empty string; "on" gives "On".
    /// </summary>
    static string Capitalised(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];
}
