namespace NinjaPath.Game;

/// <summary>Rate-before-quit board: just quit; the board comes back another time.</summary>
public class RateLater : SpriteTapButton
{
    protected override void Act() => Engine.Quit();
}
