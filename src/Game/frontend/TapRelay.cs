namespace NinjaPath.Game;

/// <summary>
/// Lets a UI button drive a touch-style button: a click (mouse or Enter) is a press and a
/// release on touch 0, so the button's own press/release logic runs unchanged.
/// </summary>
public class TapRelay : Behaviour
{
    public void Tap()
    {
        GameObject.SendMessage(Messages.OnPress, 0);
        GameObject.SendMessage(Messages.OnRelease, 0);
    }
}
