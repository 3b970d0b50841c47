/*
 * Reloads both currency labels and hides choiseBtn at every enable, then slides content from local
 * x beginvalue to 0 once, in Start.
 */
namespace NinjaPath.Game;

/// <summary>The disguise shop panel: the purse, the hidden action button, and the list's slide-in.</summary>
public class ShopCanvas : Behaviour
{
    public UIText coinText, dmText;
    public GameObject content;
    public GameObject choiseBtn;
    public int coin, dm;
    public int beginvalue;

    public const float SlideTime = 1f;

    public override void OnEnable()
    {
        coin = Purse.Load(Prefs, SaveKeys.Coin);
        dm = Purse.Load(Prefs, SaveKeys.DM);
        Panels.SetText(coinText, coin.ToString());
        Panels.SetText(dmText, dm.ToString());
        Panels.Hide(choiseBtn);
    }

    public override void Start()
    {
        if (content == null) return;
        // Places the list at its starting x at once, so it isn't seen at its laid-out position
        // before the tween's first step.
        SlideLevel(beginvalue);
        Tweens.Value(GameObject, beginvalue, 0f, SlideTime, SlideLevel, Ease.OutQuad);
    }

    public void SlideLevel(float i) => Panels.SetLocalX(content, i);
}
