namespace NinjaPath.Game;

/// <summary>
/// The shared press/release rhythm of the menu's touch buttons: the press lights the
/// button, arms it and clicks; the release dims it and, when armed, acts.
/// </summary>
public abstract class SpriteTapButton : Behaviour
{
    public Color ColorON = new(1f, 0.85f, 0.3f);
    public Color ColorOFF = Color.White;
    public GameObject ButtonEnabledSprite;
    public bool tg;
    public AudioSource click;

    public void OnPress_IE()
    {
        Panels.Tint(ButtonEnabledSprite, ColorON);
        tg = true;
        click?.Play();
    }

    public void OnRelease_IE()
    {
        Panels.Tint(ButtonEnabledSprite, ColorOFF);
        if (!tg) return;
        tg = false;
        Act();
    }

    protected abstract void Act();
}
