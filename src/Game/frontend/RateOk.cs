namespace NinjaPath.Game;

/// <summary>Rate-before-quit board: rate now, never ask again, quit.</summary>
public class RateOk : SpriteTapButton
{
    protected override void Act()
    {
        Panels.SaveInt(Prefs, SaveKeys.Rated, 1);
        Browser.Open(Engine.Config.RatingUrl);
        Engine.Quit();
    }
}
