namespace NinjaPath.Game;

/// <summary>Rate-before-quit board: decline for good, quit.</summary>
public class RateNo : SpriteTapButton
{
    protected override void Act()
    {
        Panels.SaveInt(Prefs, SaveKeys.Rated, 1);
        Engine.Quit();
    }
}
