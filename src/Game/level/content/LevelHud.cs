using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The level's HUD: counters, the pause button, the skill buttons with their gauges and the paid-checkpoint hold gauge.</summary>
public static class LevelHud
{
    static readonly Vector2 TopLeft = new(0f, 0f);
    static readonly Vector2 TopRight = new(1f, 0f);
    static readonly Vector2 BottomRight = new(1f, 1f);
    static readonly Vector2 BottomMid = new(0.5f, 1f);
    static readonly Vector2 Icon = new(44, 44);
    /// <summary>Pixels left free in the lower-right corner for the on-screen jump button.</summary>
    const float JumpCorner = 215f;

    /// <summary>The counters row, top left: icon and text for lives, coins, diamonds and scrolls.</summary>
    static readonly (string Icon, string Text)[] Counters =
    {
        (LevelArt.HeartIcon, nameof(MainEventsLog.Life_bar)),
        (LevelArt.CoinIcon, nameof(MainEventsLog.CoinText)),
        (LevelArt.DiamondIcon, nameof(MainEventsLog.DMText)),
        (LevelArt.ScrollIcon, nameof(MainEventsLog.ScrollText)),
    };

    /// <summary>Skill buttons, bottom right beside the sprite jump button: label, the ninja's press operation, the gauge field over it.</summary>
    public static readonly (string Label, string Press, string Gauge)[] Skills =
    {
        ("Star", "Button_Fi_press", nameof(MainEventsLog.FiCoolDown)),
        ("Dash", "Button_Dash_press", nameof(MainEventsLog.DashCoolDown)),
        ("Hide", "Button_Trans_press", nameof(MainEventsLog.TransCoolDown)),
    };

    public static void Build(Scene scene, MainEventsLog m, GameObject ninja)
    {
        var hud = LevelUi.Canvas(scene, "HUDCanvas", 10);
        for (int i = 0; i < Counters.Length; i++)
        {
            LevelUi.Image(hud, Counters[i].Icon, TopLeft, new Vector2(40 + i * 170, 40), Icon, Color.White, Counters[i].Icon).Outline = false;
            var text = LevelUi.Label(hud, Counters[i].Text, TopLeft, new Vector2(125 + i * 170, 40), new Vector2(110, 40), "0", 30f, TextAlign.Left);
            typeof(MainEventsLog).GetField(Counters[i].Text).SetValue(m, text);
        }
        // The disguise's time-left bar takes the bottom row the skill buttons leave while disguised;
        // the hold gauge floats above the head of the ninja, who stands still while it fills.
        m.Trans2CoolDown = Bar(hud, "Trans2CoolDown", new Vector2(0, -60), new Vector2(220, 18));
        m.fiGSlideBorder = Bar(hud, "fiGSlideBorder", new Vector2(0, -310), new Vector2(260, 26));
        m.fiGSlideBorder.Color = LevelUi.Ink;
        m.fiGSlide1 = Bar(hud, "fiGSlide1", new Vector2(0, -310), new Vector2(250, 10));
        m.fiGSlide2 = Bar(hud, "fiGSlide2", new Vector2(0, -303), new Vector2(250, 4));
        m.fiGSlide2.Color = LevelUi.Paper;
        m.HUDOut = Spawner(scene, "HUDOut");
        m.HUDCrit = Spawner(scene, "HUDCrit");

        m.PlayCanvas = LevelUi.Canvas(scene, "PlayCanvas", 11);
        // Play buttons stay out of keyboard focus: the arrow keys run the ninja here.
        LevelUi.Button(m.PlayCanvas, "PauseButton", TopRight, new Vector2(-60, 50), new Vector2(72, 72), "II", m.GameObject, nameof(MainEventsLog.Pause)).Focusable = false;

        m.PlaySkillsCanvas = LevelUi.Canvas(scene, "PlaySkillsCanvas", 12);
        for (int i = 0; i < Skills.Length; i++)
        {
            var button = LevelUi.Button(m.PlaySkillsCanvas, Skills[i].Label, BottomRight, new Vector2(-JumpCorner - i * 130, -80), new Vector2(110, 110), Skills[i].Label, ninja, Skills[i].Press);
            button.Focusable = false;
            typeof(MainEventsLog).GetField(Skills[i].Gauge).SetValue(m, Cover(button.GameObject, Skills[i].Gauge, FillMethod.Radial));
        }
        var check = LevelUi.Button(m.PlaySkillsCanvas, "checkButton", BottomRight, new Vector2(-80, -230), new Vector2(110, 110), "Flag", ninja, null);
        check.Focusable = false;
        check.OnPress.Add(new UIBinding(ninja, "Button_Check_press"));
        check.OnRelease.Add(new UIBinding(ninja, "Button_Check_release"));
        check.OnPress.Add(new UIBinding(m.GameObject, nameof(MainEventsLog.CheckRefused)));
        LevelUi.Label(check.GameObject, "Price", new Vector2(0.5f, 1f), new Vector2(0, 16), new Vector2(160, 28), "", 20f)
            .GameObject.AddComponent<CheckPriceLabel>().manager = m;

        // Why a purchase was refused, for a moment, at the top of the screen.
        var notice = LevelUi.Child(m.PlayCanvas, ShortNotice.ObjectName, new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(900, 48));
        var shown = notice.AddComponent<ShortNotice>();
        var stripImage = LevelUi.Image(notice, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 48), new Color(0.45f, 0.08f, 0.08f, 0.95f));
        stripImage.BlocksPointer = false;   // it only tells; the pointer goes through to the level
        var strip = stripImage.GameObject;
        shown.label = LevelUi.Label(strip, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(880, 44), "", 26f);
        shown.strip = strip;
        strip.SetActive(false);
        m.checkButton = check.GameObject;
        m.CheckCoolDown = Cover(check.GameObject, nameof(MainEventsLog.CheckCoolDown), FillMethod.Vertical);
    }

    // The floating-text rings come from their templates when the effects are registered.
    static HUDText Spawner(Scene scene, string template)
    {
        var t = scene.Engine.Templates.Get(template);
        return t == null ? null : scene.Instantiate(t, Vector3.Zero).GetComponent<HUDText>();
    }

    static UIImage Bar(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var bar = LevelUi.Image(parent, name, BottomMid, position, size, LevelUi.Bamboo);
        bar.FillMethod = FillMethod.Horizontal;
        bar.CornerRadius = 4;
        return bar;
    }

    // A grey cover over a button that empties as its skill recharges.
    static UIImage Cover(GameObject button, string name, FillMethod fill)
    {
        var rect = button.GetComponent<UIRect>();
        var cover = LevelUi.Image(button, name, new Vector2(0.5f, 0.5f), Vector2.Zero, rect.Size, new Color(0.1f, 0.1f, 0.1f, 0.65f));
        cover.FillMethod = fill;
        cover.FillAmount = 0f;
        cover.Outline = false;
        return cover;
    }
}
