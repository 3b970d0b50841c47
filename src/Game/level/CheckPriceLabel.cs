using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Shows the paid checkpoint's price under its button, so the player knows it before holding.</summary>
public class CheckPriceLabel : Behaviour
{
    public MainEventsLog manager;
    UIText text;

    public override void Awake() => text = GetComponent<UIText>();

    public override void Start() => Refresh();

    public void Refresh()
    {
        if (text != null && manager != null) text.Text = MainEventsLog.CheckPriceText(manager.checkCoin, manager.checkDm);
    }
}
