/*
 * Start loads or seeds the saved press count, and each tap then either quits or, once that count
 * has passed tx, shows the board.
 */
namespace NinjaPath.Game;

/// <summary>The quit button: every so many presses it brings up the rate-before-quit board instead.</summary>
public class Quit : SpriteTapButton
{
    public GameObject bang;
    public Vector3 Vec3;
    public int rate, rated, tx;

    public override void Start()
    {
        if (!Prefs.HasKey(SaveKeys.Rate))
        {
            rate = 0; rated = 0; tx = 1;
            Prefs.SetInt(SaveKeys.Rate, rate);
            Prefs.SetInt(SaveKeys.Rated, rated);
            Prefs.SetInt(SaveKeys.Tanxuat, tx);
            return;
        }
        rate = Prefs.GetInt(SaveKeys.Rate);
        rated = Prefs.GetInt(SaveKeys.Rated);
        tx = Prefs.GetInt(SaveKeys.Tanxuat);
    }

    protected override void Act()
    {
        if (rated != 0 || !Prefs.HasKey("5") || Prefs.GetInt("5") <= 0) { Engine.Quit(); return; }
        // With tx at 1, two counted presses take rate from 0 to 2 and quit; the third finds 2 > 1,
        // shows the board and restarts the count.
        if (rate > tx)
        {
            rate = 0;
            Panels.SaveInt(Prefs, SaveKeys.Rate, 0);
            Panels.Show(bang);
            Panels.MoveTo(bang, Vec3);
            return;
        }
        rate += 1;
        Panels.SaveInt(Prefs, SaveKeys.Rate, rate);
        Engine.Quit();
    }
}
