namespace NinjaPath.Game;

/// <summary>A numbered level slot: its star picture from its key, and a tap that loads the level with that number on the map.</summary>
public class LevelSelectButton : Behaviour
{
    public Color ColorON = new(1f, 0.85f, 0.3f);
    public Color ColorOFF = Color.White;
    public GameObject ButtonEnabledSprite;
    public GameObject show;
    public AudioSource click;
    public int level;
    public UIText LevelText;
    public UIImage starRenderer;
    public string star_0, star_1, star_2, star_3, lockSprite;
    public string levelKey;
    public int star;
    public bool tg;
    /// <summary>Shown instead of loading while the slot's level has no scene.</summary>
    public GameObject comingSoon;

    public override void Start()
    {
        Panels.SetText(LevelText, level.ToString());
        levelKey = level.ToString();
        if (Prefs.HasKey(levelKey))
        {
            star = Prefs.GetInt(levelKey);
            if (PictureFor(star) is { } pic && starRenderer != null) starRenderer.Sprite = pic;
            return;
        }
        star = level == 1 ? 1 : 0;
        Panels.SaveInt(Prefs, levelKey, star);
        if (starRenderer != null) starRenderer.Sprite = PictureFor(star);
    }

    string PictureFor(int value) => value switch
    {
        0 => lockSprite, 1 => star_0, 2 => star_1, 3 => star_2, 4 => star_3, _ => null,
    };

    public void OnPress_IE()
    {
        Panels.Tint(ButtonEnabledSprite, ColorON);
        click?.Play();
        if (star > 0) tg = true;
    }

    public void OnRelease_IE()
    {
        Panels.Tint(ButtonEnabledSprite, ColorOFF);
        if (!tg) return;
        tg = false;
        // Slot n opens the n-th level of the map.
        string scene = FrontEndData.LevelInMapOrder(level) ?? levelKey;
        if (!Scenes.Exists(scene)) { Panels.Show(comingSoon); return; }
        Panels.Show(show);
        Scenes.LoadScene(scene);
    }
}
