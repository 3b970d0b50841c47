namespace NinjaPath.Game;

/// <summary>One chapter's row: its entry requirement, its scroll total and the slide to its furthest level.</summary>
public class MainSlideLevels : Behaviour
{
    public GameObject content;
    public string bigLevelName;
    public UIText scrollTongText;
    public bool required;
    public string requiredKey;
    public int requiredValue;
    public GameObject firstLevel;
    public GameObject requiredText;
    public List<float> target = new();
    public float fr;
    public float target1;
    public Vector2 fr1;
    public string lvMax, allScroll;
    public bool tg;
    public int scrollTong;
    /// <summary>The notice's wording with the scrolls found ({0}) and needed ({1}); empty leaves the notice as it is.</summary>
    public string requiredFormat;

    public const float SlideTime = 1f;
    Tween slide;

    public override void Awake()
    {
        if (!required) return;
        int total = Purse.ChapterScrolls(Prefs, requiredKey);
        if (total < requiredValue)
        {
            // Called directly: the buttons are not active yet while the chapter is created.
            firstLevel?.GetComponent<LevelButton>()?.CheckFirstLevel();
            Panels.Show(requiredText);
            if (!string.IsNullOrEmpty(requiredFormat))
                Panels.SetText(requiredText?.GetComponent<UIText>(), string.Format(requiredFormat, total, requiredValue));
        }
        else Panels.Hide(requiredText);
    }

    public override void Start()
    {
        scrollTong = Purse.ChapterScrolls(Prefs, bigLevelName);
        allScroll = SaveKeys.ScrollKey(bigLevelName);
        Panels.SetText(scrollTongText, scrollTong + "/45");
    }

    public override void OnEnable()
    {
        if (content == null || !Prefs.HasKey(bigLevelName + "1")) return;
        fr1 = new Vector2(Panels.LocalX(content), 0f);
        fr = fr1.X;
        tg = false;
        int n = FurthestUnlocked();
        lvMax = bigLevelName + n;
        FocusFurthest();
        if (n - 1 >= target.Count) return;
        target1 = target[n - 1];
        slide?.Cancel();
        slide = Tweens.Value(GameObject, fr, target1, SlideTime, SlideLevel, Ease.OutQuad);
    }

    // The map opens with the keyboard on the level it slides to, the one a player most likely wants.
    void FocusFurthest()
    {
        foreach (var level in content.GetComponentsInChildren<LevelButton>(true))
        {
            var button = level.GetComponent<UIButton>();
            if (button != null) button.IsDefault = level.GameObject.Name == lvMax;
        }
    }

    int FurthestUnlocked()
    {
        for (int n = Purse.ChapterSize; n >= 2; n--)
            if (Prefs.GetInt(bigLevelName + n) == 1) { tg = true; return n; }
        return 1;
    }

    public void SlideLevel(float i) => Panels.SetLocalX(content, i);
}
