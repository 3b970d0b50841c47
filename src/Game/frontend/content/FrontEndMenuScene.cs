using NinjaPath.Runtime;
using static NinjaPath.Game.FrontEndUi;

namespace NinjaPath.Game;

/// <summary>
/// The menu scene "Select": the main menu with its sound, privacy, gift and quit buttons, the
/// rating panel and the rate-before-quit board, and the map, upgrade and shop panels.
/// </summary>
public static class FrontEndMenuScene
{
    public const string Name = "Select";
    /// <summary>Where the rate-before-quit board waits out of view.</summary>
    public static readonly Vector3 BoardAway = new(0, 1200, 0);

    /// <summary>What the panel builders share.</summary>
    public sealed record Parts(GameObject Canvas, GameObject Menu, mainlv Main, GameObject Home, GameObject Loading);

    public static void Build(Scene scene)
    {
        Camera(scene);
        var canvas = Canvas(scene, "MenuCanvas");
        Screen(canvas, "Backdrop", Color.White, FrontEndArt.MenuBack);
        var menu = scene.CreateObject("Menu");
        var main = menu.AddComponent<mainlv>();
        AddSounds(main, menu);

        var home = Node(canvas, "MainMenu", Vector2.Zero, new Vector2(1280, 720));
        var loading = Screen(canvas, "Loading", Color.White, FrontEndArt.Loading);
        var parts = new Parts(canvas, menu, main, home, loading);

        var map = FrontEndMapPanel.Build(parts);
        var trees = FrontEndTreesPanel.Build(parts);
        var shop = FrontEndShopPanel.Build(parts);
        main.levelChoise = map;

        BuildHome(parts, map, trees, shop);
        BuildLives(parts);
        var ratePanel = BuildRatePanel(parts);
        var (quit, board) = BuildQuit(parts);
        var hint = BuildHint(parts);
        var ask = BuildAskQuit(parts, quit);
        BuildNotice(canvas);

        // Drawn above everything else.
        loading.Transform.SetParent(null, false);
        loading.Transform.SetParent(canvas.Transform, false);
        main.loading = Hidden(loading);

        var ret = menu.AddComponent<OpenMapOnReturn>();
        (ret.map, ret.home, ret.ratePanel, ret.hint) = (map, home, ratePanel, hint);

        var back = menu.AddComponent<EscapeBack>();
        back.panels.AddRange(new[] { ask, board, ratePanel, main.addcoin, hint, shop, trees, map });
        back.home = home;
        back.rootButton = quit;
        back.ask = ask;
    }

    static void AddSounds(mainlv main, GameObject menu)
    {
        main.clickLevel = Sound(menu, "ClickLevel", FrontEndSounds.Select);
        main.clickLevelFalse = Sound(menu, "ClickLevelFalse", FrontEndSounds.Refuse);
        main.clickPlay = Sound(menu, "ClickPlay", FrontEndSounds.PlayLevel);
        main.clickNomal = Sound(menu, "ClickNomal", FrontEndSounds.Click);
        main.clickBuy = Sound(menu, "ClickBuy", FrontEndSounds.Buy);
        main.clickWin = Sound(menu, "ClickWin", FrontEndSounds.Win);
        main.themeMusic = Sound(menu, "Theme", FrontEndSounds.MenuTheme, loop: true);
    }

    static void BuildHome(Parts p, GameObject map, GameObject trees, GameObject shop)
    {
        var home = p.Home;
        Label(home, "Title", "Ninja Path", new Vector2(0, -250), new Vector2(900, 110), 80f, GoldText);
        // Two stars turning either side of the name.
        foreach (var x in new[] { -330f, 330f })
            Panel(home, "TitleStar", new Vector2(x, -250), new Vector2(70, 70), Color.White, FrontEndArt.Shuriken)
                .AddComponent<AutoRotator>().RotationSpeed = x < 0 ? 90f : -90f;
        var panels = new[] { map, trees, shop };
        string[] names = { "Play", "Upgrades", "Shop" };
        for (int i = 0; i < 3; i++)
        {
            var b = Button(home, names[i], names[i], new Vector2(0, -90 + i * 90), new Vector2(320, 70), fontSize: 34f);
            Switch(b, new[] { panels[i] }, new[] { home });
            b.Bind(p.Menu, nameof(mainlv.ClickNomal));
            b.IsDefault = i == 0;
        }
        var options = FrontEndOptionsPanel.Build(home.Scene, home);
        // The top-right corner is free; the other buttons keep their places.
        var open = Button(home, "Options", "Options", new Vector2(540, -330), new Vector2(170, 50), DarkPanel);
        open.Bind(options.GameObject, nameof(OptionsScreen.Open));
        open.Bind(p.Menu, nameof(mainlv.ClickNomal));
        p.Menu.AddComponent<SoundMix>();
        // The bottom row: gift, sound, privacy and quit, evenly spaced and of one height.
        var music = Button(home, "Music", mainlv.MusicOnLabel, new Vector2(-147, 200), new Vector2(240, 70), DarkPanel);
        music.Bind(p.Menu, nameof(mainlv.MusicOnOff));
        p.Main.musiconoff = LabelOf(music);
        var privacy = Button(home, "Privacy", "Privacy", new Vector2(176, 200), new Vector2(200, 70), DarkPanel);
        privacy.Bind(p.Menu, nameof(mainlv.Policy));

        var gift = Button(home, "FreeGift", null, new Vector2(-480, 200), new Vector2(220, 70), new Color(0.2f, 0.55f, 0.25f));
        Panel(gift.GameObject, "Icon", new Vector2(-75, 0), new Vector2(50, 50), Color.White, FrontEndArt.Gift);
        Label(gift.GameObject, "Label", "Free gift", new Vector2(25, 0), new Vector2(150, 60), 28f);
        var video = gift.GameObject.AddComponent<GiftVideo>();
        video.main = p.Main;
        video.noVideo = Hidden(Label(home, "NoVideo", "No video right now", new Vector2(-480, 260), new Vector2(320, 40), 22f).GameObject);
        gift.Bind(gift.GameObject, nameof(GiftVideo.Watch));
        p.Main.FreeGift = gift.GameObject;
        // One video-paid gift per visit to the menu.
        p.Main.videosHas = 1;

        // Opaque: the menu's buttons behind it must not show through its numbers.
        var (addedRoot, added) = Modal(p.Canvas, "AddCoin", new Vector2(520, 300), DarkPanel.WithAlpha(1f));
        Label(added, "Thanks", "+2000 coins  +50 diamonds", new Vector2(0, -90), new Vector2(500, 50), 30f, GoldText);
        Panel(added, "CoinIcon", new Vector2(-150, -10), new Vector2(50, 50), Color.White, FrontEndArt.Coin);
        p.Main.coinText = Label(added, "Coins", "0", new Vector2(-60, -10), new Vector2(160, 50));
        Panel(added, "DmIcon", new Vector2(60, -10), new Vector2(50, 50), Color.White, FrontEndArt.Diamond);
        p.Main.dmText = Label(added, "Diamonds", "0", new Vector2(150, -10), new Vector2(160, 50));
        var ok = Button(added, "Ok", "OK", new Vector2(0, 90), new Vector2(160, 60));
        ok.IsDefault = ok.IsCancel = true;
        Switch(ok, Array.Empty<GameObject>(), new[] { addedRoot });
        p.Main.addcoin = Hidden(addedRoot);
    }

    /// <summary>The lives badge in the home's top-left corner: a heart, the stock and the time to the next life.</summary>
    static void BuildLives(Parts p)
    {
        // Left of the title and above it, clear of the title's box.
        var badge = Panel(p.Home, "Lives", new Vector2(-545, -332), new Vector2(170, 48), DarkPanel);
        Panel(badge, "Heart", new Vector2(-60, 0), new Vector2(36, 36), Color.White, FrontEndArt.Heart);
        Label(badge, LivesManager.TextLivesName, "", new Vector2(-22, 0), new Vector2(36, 40), 28f, GoldText);
        Label(badge, LivesManager.TextTimerName, "", new Vector2(40, 0), new Vector2(84, 40), 24f);
        badge.AddComponent<LivesManager>();
    }

    static GameObject BuildRatePanel(Parts p)
    {
        var (root, panel) = Modal(p.Canvas, "RatePanel", new Vector2(640, 340), PaperColor);
        Label(panel, "Ask", "Enjoying the path? Rate the game!", new Vector2(0, -100), new Vector2(600, 60), 32f, InkColor);
        (string Text, string Op, float X)[] answers =
        {
            ("Rate", nameof(mainlv.RateOK), -200), ("No thanks", nameof(mainlv.RateNo), 0), ("Later", nameof(mainlv.RateLater), 200),
        };
        foreach (var (text, op, x) in answers)
        {
            var b = Button(panel, text, text, new Vector2(x, 80), new Vector2(180, 64));
            b.Bind(p.Menu, op);
            Switch(b, new[] { p.Home }, new[] { root });
            b.IsDefault = b.IsCancel = op == nameof(mainlv.RateLater);
        }
        p.Main.RatePanel = Hidden(root);
        return root;
    }

    static (GameObject Quit, GameObject Board) BuildQuit(Parts p)
    {
        var quit = TapButton<Quit>(p.Home, "Quit", "Quit", new Vector2(480, 200), new Vector2(200, 70), DarkPanel);
        quit.click = Sound(quit.GameObject, "Click", FrontEndSounds.Click);

        // The box keeps the board picture's proportions, so the buttons sit on the drawn board.
        var (boardRoot, board) = Modal(p.Canvas, "QuitBoard", FrontEndArt.BoardSize * 100f, Color.White, FrontEndArt.Board);
        Panels.MoveTo(boardRoot, BoardAway);
        Label(board, "Ask", "Leaving already? A rating helps a lot.", new Vector2(0, -100), new Vector2(660, 60), 30f, InkColor);
        AddBoardButton<RateOk>(board, "Rate and quit", -220);
        AddBoardButton<RateNo>(board, "No, quit", 0);
        // Every answer here quits; Escape closes the board instead (the menu's Escape handling).
        AddBoardButton<RateLater>(board, "Later", 220).GetComponent<UIButton>().IsDefault = true;
        quit.bang = Hidden(boardRoot);
        quit.Vec3 = Vector3.Zero;
        return (quit.GameObject, boardRoot);
    }

    static T AddBoardButton<T>(GameObject board, string text, float x) where T : SpriteTapButton, new()
    {
        var b = TapButton<T>(board, text, text, new Vector2(x, 80), new Vector2(200, 64));
        b.click = Sound(b.GameObject, "Click", FrontEndSounds.Click);
        return b;
    }

    /// <summary>The line that says why a purchase was refused, over every panel.</summary>
    static void BuildNotice(GameObject canvas)
    {
        var node = Node(canvas, ShortNotice.ObjectName, new Vector2(0, 262), new Vector2(900, 48));
        var notice = node.AddComponent<ShortNotice>();
        var back = Panel(node, "Back", Vector2.Zero, new Vector2(900, 48), new Color(0.45f, 0.08f, 0.08f, 0.95f));
        // It only tells: a press on a button under it (the shop's Back) goes through.
        back.GetComponent<UIImage>().BlocksPointer = false;
        notice.label = Label(back, "Text", "", Vector2.Zero, new Vector2(880, 44), 28f);
        notice.strip = Hidden(back);
    }

    /// <summary>Escape on the main menu asks first: "Stay" is the answer Enter and Escape give.</summary>
    static GameObject BuildAskQuit(Parts p, GameObject quit)
    {
        var (root, box) = Modal(p.Canvas, "AskQuit", new Vector2(560, 280), DarkPanel);
        Label(box, "Ask", "Quit the game?", new Vector2(0, -60), new Vector2(520, 60), 36f);
        var leave = Button(box, "QuitGame", "Quit", new Vector2(-120, 70), new Vector2(200, 64));
        // The menu's own quit button goes on as it always does (it may ask for a rating first).
        leave.Clicked += () => { root.SetActive(false); quit.GetComponent<UIButton>()?.Click(); };
        var stay = Button(box, "Stay", "Stay", new Vector2(120, 70), new Vector2(200, 64), DarkPanel);
        stay.IsDefault = stay.IsCancel = true;
        Switch(stay, Array.Empty<GameObject>(), new[] { root });
        return Hidden(root);
    }

    static readonly string[] HintPages =
    {
        "Tap a level once to see its scrolls, twice to play it.",
        "Find scrolls: enough in one chapter open the next.",
    };

    /// <summary>The first-visit hint: two pages in a strip; "Next" brings the second into view.</summary>
    static GameObject BuildHint(Parts p)
    {
        // Opaque, like the gift board: the menu behind must not show through its words.
        var (root, hint) = Modal(p.Canvas, "Hint", new Vector2(900, 320), DarkPanel.WithAlpha(1f));
        var strip = Node(hint, "Pages", Vector2.Zero, new Vector2(900, 200));
        for (int i = 0; i < HintPages.Length; i++)
            Label(strip, "Page" + (i + 1), HintPages[i], new Vector2(i * 2000, -40), new Vector2(860, 120), 28f);
        var next = TapButton<NextPageButton>(hint, "Next", "Next", new Vector2(-110, 100), new Vector2(180, 60));
        next.bang = strip;
        next.Vec3 = new Vector3(-2000, 0, 0);
        next.click = Sound(next.GameObject, "Click", FrontEndSounds.Click);
        var ok = Button(hint, "Ok", "OK", new Vector2(110, 100), new Vector2(180, 60));
        ok.IsDefault = ok.IsCancel = true;
        Switch(ok, Array.Empty<GameObject>(), new[] { root });
        p.Main.hd = Hidden(root);
        return root;
    }
}
