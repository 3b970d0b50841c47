using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// A sprite button that arms on a press and acts on the next release that reaches it,
/// so a press that slides off and lifts elsewhere keeps it armed.
/// </summary>
public abstract class Touch_BTN_Armed : Behaviour
{
    public Color ColorON = Color.White;
    public Color ColorOFF = Color.White;
    public SpriteRenderer ButtonEnabledSprite;
    public bool tg;

    /// <summary>The button's click sound source (its field name differs between buttons).</summary>
    protected abstract AudioSource Click { get; set; }
    protected abstract void Act();

    internal void SetClickSound(AudioSource source) => Click = source;

    public void OnPress_IE()
    {
        Tint(ColorON);
        Click?.Play();
        tg = true;
    }

    public void OnRelease_IE()
    {
        Tint(ColorOFF);
        if (!tg) return;
        tg = false;
        Act();
    }

    void Tint(Color color)
    {
        if (ButtonEnabledSprite != null) ButtonEnabledSprite.Color = color;
    }
}
