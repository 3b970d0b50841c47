/*
 * Lights three images cumulatively: ShowStar(2) brightens the first two and greys the third, zero
 * or less greys all three, and unset images are skipped.
 */
namespace NinjaPath.Game;

/// <summary>Three scrolls, lit up to a level's best count.</summary>
public class ScrollNumb : Behaviour
{
    public UIImage scroll1, scroll2, scroll3;
    public Color colorGray = new(0.35f, 0.35f, 0.38f);
    public Color colorBright = new(1f, 0.86f, 0.35f);

    public void ShowStar(int n)
    {
        Light(scroll1, n >= 1);
        Light(scroll2, n >= 2);
        Light(scroll3, n >= 3);
    }

    void Light(UIImage img, bool on) { if (img != null) img.Color = on ? colorBright : colorGray; }
}
