namespace NinjaPath.Game;

/// <summary>The quit button: every so many presses it brings up the rate-before-quit board instead.</summary>
public class Quit : SpriteTapButton
{
    public GameObject bang;
    public Vector3 Vec3;
    public int rate, rated, tx;

    public override void Start()
    {
        if (!Prefs.HasKey("Rate"))
        {
            rate = 0; rated = 0; tx = 1;
            Prefs.SetInt("Rate", rate);
            Prefs.SetInt("Rated", rated);
            Prefs.SetInt("Tanxuat", tx);
            return;
        }
        rate = Prefs.GetInt("Rate");
        rated = Prefs.GetInt("Rated");
        tx = Prefs.GetInt("Tanxuat");
    }

    protected override void Act()
    {
        if (rated != 0 || !Prefs.HasKey("5") || Prefs.GetInt("5") <= 0) { Engine.Quit(); return; }
        if (rate > tx)
        {
            rate = 0;
            Panels.SaveInt(Prefs, "Rate", 0);
            Panels.Show(bang);
            Panels.MoveTo(bang, Vec3);
            return;
        }
        rate += 1;
        Panels.SaveInt(Prefs, "Rate", rate);
        Engine.Quit();
    }
}
