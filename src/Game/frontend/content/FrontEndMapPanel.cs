/*
 * Assembles the hidden map panel that the menu's "Play" button shows. Build makes the play control
 * first, then a full-screen page per chapter; BuildChapter fills a scrolling row through
 * BuildLevelButton, which gives each level button the shared play button and the menu object.
 * Build then links neighbouring pages with "Prev" and "Next" and hands pages, texts and play
 * control to LevelChoiseCanvas. TargetFor and RowWidth hold the scroll arithmetic and rest on the
 * same spacing constants as the buttons.
 */
using NinjaPath.Runtime;
using static NinjaPath.Game.FrontEndUi;

namespace NinjaPath.Game;

/// <summary>The level map: four chapter rows of level buttons, the play control and the purse.</summary>
public static class FrontEndMapPanel
{
    public const float ButtonSpacing = 170f, FirstButtonX = -520f, VisibleSpan = 1040f;
    static readonly Color Shade = new(0.05f, 0.07f, 0.1f, 0.55f);

    /// <summary>
    /// Looked up by chapter stem and by RequiredKey, so a chapter whose stem or key has no entry
    /// here throws KeyNotFoundException while the scene is being built.
    /// </summary>
    static readonly Dictionary<string, string> ChapterTitles = new()
    {
        ["Truc"] = "Bamboo Valley", ["Rung"] = "Deep Forest", ["Nui"] = "Cold Mountain", ["Boss"] = "Serpent's Lair",
    };

    /// <summary>The row position that brings level n (1-based) into view, for a row of <paramref name="count"/> levels.</summary>
    public static float TargetFor(int n, int count)
    {
        // The furthest the row may slide. With 15 levels it is 14 * 170 - 1040 = 1340, which
        // brings the last button to x = 520, mirroring the first at -520. Up to seven levels fit
        // without sliding, and the result is 0.
        float far = MathF.Max(0f, (count - 1) * ButtonSpacing - VisibleSpan);
        // The row moves left, hence the minus sign. Levels 1 to 5 leave it at rest; later ones are
        // brought to x = 160 until the end of the row stops it. Of 15 levels, level 10 gives
        // -(1530 - 680) = -850, and level 15 is cut from -1700 to -1340.
        return -Math.Clamp((n - 1) * ButtonSpacing - 680f, 0f, far);
    }

    /// <summary>Room for every button plus the screen's margins, so a drag stops where the slide can go.</summary>
    public static float RowWidth(int count) => count <= 1 ? 1280f : 1280f - TargetFor(count, count);

    /// <summary>
    /// Returns the panel hidden; the caller decides which button shows it and which panels Escape
    /// closes.
    /// </summary>
    public static GameObject Build(FrontEndMenuScene.Parts p)
    {
        var map = Hidden(Node(p.Canvas, "LevelMap", Vector2.Zero, new Vector2(1280, 720)));
        var canvas = map.AddComponent<LevelChoiseCanvas>();
        // Made before the chapters because each level button keeps a reference to the play button.
        // The price is a wrong drawing order, which the loop after the pages puts right.
        var play = BuildPlayControl(map, p);
        canvas.playButton = play.GameObject;
        canvas.ScrollX3 = play.ScrollX3;

        // The pages are later assigned by position to truc, rung, nui and boss, so
        // FrontEndData.Chapters must have at least four entries in that order.
        var chapters = FrontEndData.Chapters.Select(c => BuildChapter(map, c, p, play.GameObject)).ToArray();
        // Each page brings its own picture: what the map shows over every page goes after the pages, so it is drawn on them.
        foreach (var shared in new[] { play.ScrollX3, play.GameObject, play.GameObject.GetComponent<PlayButton>().comingSoon })
        {
            shared.Transform.SetParent(null, false);
            shared.Transform.SetParent(map.Transform, false);
        }
        (canvas.coinText, canvas.dmText) = Purse(map, new Vector2(-460, -320));
        for (int i = 0; i < chapters.Length; i++)
        {
            // A selection belongs to its chapter: turning the page puts the play control away.
            var leave = new[] { chapters[i], play.GameObject, play.ScrollX3, play.GameObject.GetComponent<PlayButton>().comingSoon };
            // The first page gets no "Prev" and the last no "Next", so the neighbour index stays
            // inside the array. Switch takes what to show first and what to hide second.
            if (i > 0) Switch(Button(chapters[i], "Prev", "< Prev", new Vector2(-560, 150), new Vector2(130, 56), DarkPanel, 24f), new[] { chapters[i - 1] }, leave);
            if (i < chapters.Length - 1) Switch(Button(chapters[i], "Next", "Next >", new Vector2(560, 150), new Vector2(130, 56), DarkPanel, 24f), new[] { chapters[i + 1] }, leave);
        }
        (canvas.truc, canvas.rung, canvas.nui, canvas.boss) = (chapters[0], chapters[1], chapters[2], chapters[3]);

        var back = Button(map, "Back", "Back", new Vector2(-540, 300), new Vector2(180, 60), DarkPanel);
        back.IsCancel = true;
        Switch(back, new[] { p.Home }, new[] { map });
        // Mirrors Back: the same margin from the screen's edge.
        var numbered = Button(map, "ByNumber", "By number", new Vector2(530, 300), new Vector2(200, 60), DarkPanel);
        // The argument is a scene name and must stay equal to FrontEndLevelSelectScene.Name, under
        // which the picker is registered.
        numbered.Bind(p.Menu, nameof(mainlv.lvLoad), "LevelSelect");
        return map;
    }

    /// <summary>
    /// Lays out coin icon, coin amount, diamond icon and diamond amount from left to right, with
    /// the given point as the centre of the coin icon. The caller keeps the two returned texts in
    /// order to update the amounts; the shop uses the same method.
    /// </summary>
    public static (UIText Coins, UIText Diamonds) Purse(GameObject parent, Vector2 at)
    {
        Panel(parent, "CoinIcon", at, new Vector2(44, 44), Color.White, FrontEndArt.Coin);
        var coins = Label(parent, "Coins", "0", at + new Vector2(100, 0), new Vector2(150, 44), 28f, GoldText);
        Panel(parent, "DmIcon", at + new Vector2(200, 0), new Vector2(44, 44), Color.White, FrontEndArt.Diamond);
        var dms = Label(parent, "Diamonds", "0", at + new Vector2(290, 0), new Vector2(130, 44), 28f);
        return (coins, dms);
    }

    /// <summary>
    /// Keeps the play button and its scroll row together. They are siblings under the map, so
    /// hiding or moving one does not affect the other, and Build has to list both.
    /// </summary>
    sealed record PlayControl(GameObject GameObject, GameObject ScrollX3);

    static PlayControl BuildPlayControl(GameObject map, FrontEndMenuScene.Parts p)
    {
        var scrolls = Node(map, "ScrollX3", new Vector2(0, 150), new Vector2(260, 70));
        var numb = scrolls.AddComponent<ScrollNumb>();
        var imgs = Enumerable.Range(0, 3)
            .Select(i => Panel(scrolls, "Scroll" + (i + 1), new Vector2(-80 + i * 80, 0), new Vector2(64, 64), Color.White, FrontEndArt.Scroll).GetComponent<UIImage>())
            .ToArray();
        (numb.scroll1, numb.scroll2, numb.scroll3) = (imgs[0], imgs[1], imgs[2]);

        // The button carries two bindings: one to the mainlv on the menu object and one to its own
        // PlayButton, which is why PlayButton is added before Bind names its method.
        var button = Button(map, "PlayButton", "Play", new Vector2(0, 230), new Vector2(240, 70), fontSize: 34f);
        var play = button.GameObject.AddComponent<PlayButton>();
        play.ScrollX3 = scrolls;
        play.Loadding = p.Loading;
        play.mainScript = p.Menu;
        play.comingSoon = Hidden(Label(map, "ComingSoon", "Coming soon", new Vector2(0, 295), new Vector2(400, 44), 28f, GoldText).GameObject);
        button.Bind(p.Menu, nameof(mainlv.ClickPlayButton));
        button.Bind(button.GameObject, nameof(PlayButton.PlayLevelSellected));
        return new PlayControl(button.GameObject, scrolls);
    }

    /// <summary>
    /// Builds one page: backdrop, shade, title, then the row of levels. MainSlideLevels on the page
    /// receives what it needs to slide the row: the row itself, the first button and a target
    /// position per level.
    /// </summary>
    static GameObject BuildChapter(GameObject map, FrontEndData.Chapter c, FrontEndMenuScene.Parts p, GameObject playButton)
    {
        var panel = Node(map, c.Stem, Vector2.Zero, new Vector2(1280, 720));
        // The chapter's own picture, dimmed by a shade so the names and numbers over it read.
        Panel(panel, "Backdrop", Vector2.Zero, new Vector2(1280, 720), Color.White, FrontEndArt.MapBackdrop(c.Stem));
        Panel(panel, "Shade", Vector2.Zero, new Vector2(1280, 720), Shade).GetComponent<UIImage>().Outline = false;
        Label(panel, "Name", ChapterTitles[c.Stem], new Vector2(0, -240), new Vector2(700, 70), 48f, GoldText);
        var slide = panel.AddComponent<MainSlideLevels>();
        slide.bigLevelName = c.Stem;
        // A chapter with a single level gets no total, so scrollTongText stays unset there.
        if (c.Levels > 1) slide.scrollTongText = Label(panel, "ScrollTotal", "0/45", new Vector2(460, -240), new Vector2(200, 50), 32f);

        // Tall enough that the "Coming soon" line under a button is not clipped.
        var row = Node(panel, "Row", new Vector2(0, -20), new Vector2(1280, 240));
        row.AddComponent<UIScrollRow>().ContentWidth = RowWidth(c.Levels);
        slide.content = row;
        for (int n = 1; n <= c.Levels; n++)
        {
            // A lone level is centred. Otherwise buttons run right from the first: level 3 sits at
            // -520 + 2 * 170 = -180.
            float x = c.Levels == 1 ? 0f : FirstButtonX + (n - 1) * ButtonSpacing;
            var b = BuildLevelButton(row, FrontEndData.LevelName(c.Stem, n), n, x, p, playButton);
            if (n == 1) slide.firstLevel = b;
            // Added in level order, so the position for level n is at index n - 1.
            slide.target.Add(c.Levels == 1 ? 0f : TargetFor(n, c.Levels));
        }

        // Only a chapter that names a required chapter gets the gate fields and the text. The
        // format is a plain string, so {0} and {1} survive the concatenation and are left to be
        // filled in later.
        if (c.RequiredKey != null)
        {
            slide.required = true;
            slide.requiredKey = c.RequiredKey;
            slide.requiredValue = c.RequiredValue;
            slide.requiredFormat = "Scrolls found in " + ChapterTitles[c.RequiredKey] + ": {0} of the {1} that open this chapter";
            // Between the chapter's name and its row, clear of the notes under the buttons.
            slide.requiredText = Label(panel, "Required", "", new Vector2(0, -165), new Vector2(1000, 50), 28f, GoldText).GameObject;
        }
        return panel;
    }

    static GameObject BuildLevelButton(GameObject row, string name, int n, float x, FrontEndMenuScene.Parts p, GameObject playButton)
    {
        // Cutting the trailing digits leaves the chapter stem, as "Truc12" would give "Truc". The
        // stem picks the button's picture and decides whether the word "Boss" replaces the number.
        var stem = name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');
        var button = Button(row, name, null, new Vector2(x, 0), new Vector2(140, 140), Color.White);
        button.GameObject.GetComponent<UIImage>().Sprite = FrontEndArt.LevelFace(stem);
        Label(button.GameObject, "Number", stem == "Boss" ? "Boss" : n.ToString(), new Vector2(0, -38), new Vector2(120, 50), 40f);
        var level = button.GameObject.AddComponent<LevelButton>();
        level.playButton = playButton;
        level.mainScript = p.Menu;
        // Glow, lock and the "Coming soon" line start hidden and are handed to LevelButton, so a
        // fresh button looks open and unselected until that component changes it.
        level.quangSang = Hidden(Panel(button.GameObject, "Glow", Vector2.Zero, new Vector2(170, 170), Color.White, FrontEndArt.Glow));
        level.iconLock = Hidden(Panel(button.GameObject, "Lock", new Vector2(0, 22), new Vector2(70, 70), Color.White, FrontEndArt.Lock));
        level.scrollBadge = Label(button.GameObject, "Scrolls", "", new Vector2(0, 48), new Vector2(120, 30), 22f, GoldText);
        level.comingSoon = Hidden(Label(button.GameObject, "Soon", "Coming soon", new Vector2(0, 88), new Vector2(170, 30), 20f, GoldText).GameObject);
        button.Bind(button.GameObject, nameof(LevelButton.Sellect));
        return button.GameObject;
    }
}
