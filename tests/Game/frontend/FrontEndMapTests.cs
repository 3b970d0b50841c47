/*
 * Follows a player through the level map: which chapter and level it opens on, what is locked, how
 * taps select and then start a level, when an advert comes first, and how the chapter pages are
 * drawn. Progress lives in the settings store under the level's name and the name plus Scroll, so
 * tests write it before loading Select, then open the map and click. Starting a level takes two
 * taps, and the scene changes on a later frame. The picture tests paint sprites into ColourAreas,
 * which adds up the area of each colour, so pages are compared by what they draw.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class FrontEndMapTests
{
    /// <summary>
    /// An engine whose menu settings are already stored, so the map can be opened without
    /// first-visit handling. Level names passed in get empty scenes; a level not named has none and
    /// cannot be started.
    /// </summary>
    static Engine Returning(string config = null, params string[] levels)
    {
        var engine = FrontEndFixture.Create(config, levels);
        var prefs = engine.Settings;
        prefs.SetFloat("AudioValue", 1f);
        prefs.SetInt("MusicOn", 1);
        prefs.SetInt("G11", 1);
        prefs.SetInt("RateCountDown", 50);
        return engine;
    }

    /// <summary>
    /// Writes the 15 levels of a chapter, storing zeros above upTo as well. With upTo 4, levels 1
    /// to 4 are open and 5 to 15 are explicitly locked.
    /// </summary>
    static void Unlock(SettingsStore prefs, string stem, int upTo, int scrollsEach = 0)
    {
        for (int n = 1; n <= 15; n++)
        {
            prefs.SetInt(stem + n, n <= upTo ? 1 : 0);
            prefs.SetInt(stem + n + "Scroll", n <= upTo ? scrollsEach : 0);
        }
    }

    [Fact]
    public void AFreshInstallHasOnlyTheFirstLevelPlayableAndItsFirstTapShowsGreyScrolls()
    {
        var engine = Returning(null, "Truc1");
        var menu = engine.Load("Select");
        var map = menu.OpenMap();
        engine.Run(1);
        var prefs = engine.Settings;
        Assert.Equal(1, prefs.GetInt("Truc1"));
        // Opening the map stores the missing keys of the first chapter's levels, while a level of
        // the second chapter still has none.
        Assert.True(prefs.HasKey("Truc7Scroll"));
        Assert.False(prefs.HasKey("Rung7"));
        Assert.Equal(0, prefs.GetInt("Truc2"));
        Assert.True(map.Child("Truc").ActiveSelf);
        // The total is 15 levels of 3 scrolls, which makes 45.
        Assert.Equal("0/45", map.Child("Truc").GetComponent<MainSlideLevels>().scrollTongText.Text);

        var first = menu.Obj("Truc1");
        Assert.True(first.GetComponent<LevelButton>().canPlay);
        Assert.False(menu.Obj("Truc2").GetComponent<LevelButton>().canPlay);
        first.Click();
        var numb = menu.One<ScrollNumb>();
        Assert.True(numb.GameObject.ActiveSelf);
        // No scroll has been found in this level yet, so the three icons take the grey colour.
        Assert.All(new[] { numb.scroll1, numb.scroll2, numb.scroll3 }, s => Assert.Equal(numb.colorGray, s.Color));
    }

    /// <summary>
    /// The keyboard focus follows the furthest unlocked level: with levels 1 to 4 open it lands on
    /// Truc4.
    /// </summary>
    [Theory]
    [InlineData(1, "Truc1")]
    [InlineData(4, "Truc4")]
    public void TheMapOpensWithTheKeyboardOnTheLevelItSlidesTo(int unlocked, string focused)
    {
        var engine = Returning();
        Unlock(engine.Settings, "Truc", unlocked);
        var menu = engine.Load("Select");
        menu.OpenMap();
        engine.Run(2);
        Assert.Equal(focused, engine.UI.Focused?.GameObject.Name);
        // Enter then works on it as a tap does: the first selects the level.
        engine.Input.SetKey(Key.Enter, true);
        // The key is held for one frame and then released, so the press counts as a single tap.
        engine.Run(1);
        engine.Input.SetKey(Key.Enter, false);
        engine.Run(1);
        Assert.True(menu.One<ScrollNumb>().GameObject.ActiveSelf);
    }

    /// <summary>
    /// A chapter counts as reached when its first level is stored as unlocked, and the last one
    /// reached is shown.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "Truc")]
    [InlineData(1, 0, 0, "Rung")]
    [InlineData(1, 1, 0, "Nui")]
    [InlineData(1, 1, 1, "Boss")]
    public void TheMapOpensOnTheFurthestChapter(int rung1, int nui1, int boss1, string shown)
    {
        var engine = Returning();
        engine.Settings.SetInt("Rung1", rung1);
        engine.Settings.SetInt("Nui1", nui1);
        engine.Settings.SetInt("Boss1", boss1);
        var map = engine.Load("Select").OpenMap();
        // Checks the four pages both ways, so exactly the expected one is active.
        foreach (var stem in new[] { "Truc", "Rung", "Nui", "Boss" })
            Assert.Equal(stem == shown, map.Child(stem).ActiveSelf);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void TheSecondChapterNeedsTwentyScrollsFromTheFirst(int scrolls, bool open)
    {
        var engine = Returning();
        var prefs = engine.Settings;
        Unlock(prefs, "Truc", 15);
        for (int n = 1; n <= 15; n++) prefs.SetInt("Truc" + n + "Scroll", 0);
        // Deals the scrolls out at most 3 to a level. For 20, levels 1 to 6 get 3 each and level 7
        // gets 2; for 19, level 7 gets 1.
        for (int left = scrolls, n = 1; left > 0; n++, left -= 3) prefs.SetInt("Truc" + n + "Scroll", Math.Min(3, left));
        // Rung1 itself is stored as unlocked in both cases, so only the scroll total decides
        // whether it can be played.
        prefs.SetInt("Rung1", 1);
        var menu = engine.Load("Select");
        menu.OpenMap();
        engine.Run(1);
        var rung1 = menu.Obj("Rung1").GetComponent<LevelButton>();
        Assert.Equal(open, rung1.canPlay);
        Assert.Equal(!open, rung1.iconLock.ActiveSelf);
        var notice = menu.Obj("Rung").Child("Required");
        Assert.Equal(!open, notice.ActiveSelf);
        if (!open) Assert.Equal("Scrolls found in Bamboo Valley: 19 of the 20 that open this chapter", notice.GetComponent<UIText>().Text);
    }

    [Fact]
    public void AChapterSlidesToItsFurthestUnlockedLevel()
    {
        var engine = Returning();
        Unlock(engine.Settings, "Truc", 6, scrollsEach: 2);
        var menu = engine.Load("Select");
        menu.OpenMap();
        var slide = menu.Obj("Truc").GetComponent<MainSlideLevels>();
        // Targets are counted from 0, so index 5 belongs to level 6, the furthest one unlocked.
        Assert.Equal(slide.target[5], slide.target1);
        engine.Seconds(0.5f);
        float half = slide.content.GetComponent<UIScrollRow>().ContentOffset;
        Assert.True(slide.target[5] < 0f);
        // Offsets are negative, so 0.9 of the target is the lower bound. For a target of -100, the
        // row must be between -90 and -60 after half a second, which shows it is sliding and has
        // not jumped.
        Assert.InRange(half, slide.target[5] * 0.9f, slide.target[5] * 0.6f);
        engine.Seconds(0.6f);
        // About 1.1 seconds after opening, the row has arrived, to two decimals.
        Assert.Equal(slide.target[5], slide.content.GetComponent<UIScrollRow>().ContentOffset, 2);
        // Six levels with 2 scrolls each give 12.
        Assert.Equal("12/45", slide.scrollTongText.Text);
        Assert.Equal("2/3", menu.Obj("Truc6").GetComponent<LevelButton>().scrollBadge.Text);
        // A locked level shows an empty badge rather than 0/3.
        Assert.Equal("", menu.Obj("Truc7").GetComponent<LevelButton>().scrollBadge.Text);
    }

    [Fact]
    public void TappingALockedLevelRefusesAndAnUnlockedOneStartsOnTheSecondTap()
    {
        var engine = Returning(null, "Truc1", "Truc2");
        var menu = engine.Load("Select");
        var map = menu.OpenMap();
        engine.Run(1);
        var play = menu.One<PlayButton>();

        // Truc2 has a scene but no unlock, so the refusal comes from the lock alone.
        menu.Obj("Truc2").Click();
        Assert.Equal(1, engine.Count(FrontEndSounds.Refuse));
        Assert.False(play.GameObject.ActiveSelf);

        menu.Obj("Truc1").Click();
        Assert.True(play.GameObject.ActiveSelf);
        Assert.True(menu.Obj("Truc1").Child("Glow").ActiveSelf);
        Assert.Equal(1, engine.Count(FrontEndSounds.Select));
        engine.Run(1);
        // The frame run just before would have carried out a load, so this shows that the first
        // tap only selects.
        Assert.Equal("Select", engine.Scenes.ActiveSceneName);

        menu.Obj("Truc1").Click();
        Assert.Equal(1, engine.Count(FrontEndSounds.PlayLevel));
        // The second tap plays its sound at once, but the scene changes only when the next frame
        // runs.
        engine.Run(1);
        Assert.Equal("Truc1", engine.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData("Truc", "Next")]
    [InlineData("Rung", "Prev")]
    public void TurningToAnotherChapterPutsThePlayControlAway(string from, string button)
    {
        var engine = Returning(null, "Truc1", "Rung1");
        // Three scrolls on each of the 15 levels is 45, well over the 20 that the second chapter
        // needs, so Rung1 can be selected.
        Unlock(engine.Settings, "Truc", 15, 3);
        Unlock(engine.Settings, "Rung", 1);
        var menu = engine.Load("Select");
        var map = menu.OpenMap();
        // The starting page is forced on, since the map would open on Rung in both cases.
        foreach (var c in new[] { "Truc", "Rung", "Nui", "Boss" }) map.Child(c).SetActive(c == from);
        engine.Run(1);
        menu.Obj(from + "1").Click();
        var play = menu.Obj("PlayButton");
        Assert.True(play.ActiveSelf);
        map.Child(from).Child(button).Click();
        engine.Run(1);
        Assert.False(map.Child(from).ActiveSelf);
        // A play control left up would belong to a level that is no longer in view, so it goes
        // away with its scroll display.
        Assert.False(play.ActiveSelf);
        Assert.False(menu.Obj("ScrollX3").ActiveSelf);
    }

    [Fact]
    public void SelectingAnotherLevelDeselectsThePreviousOne()
    {
        var engine = Returning(null, "Truc1", "Truc2");
        engine.Settings.SetInt("Truc2", 1);
        var menu = engine.Load("Select");
        menu.OpenMap();
        engine.Run(1);
        menu.Obj("Truc1").Click();
        menu.Obj("Truc2").Click();
        Assert.False(menu.Obj("Truc1").Child("Glow").ActiveSelf);
        // Selecting Truc2 sets the tap count of Truc1 back to 1, so the next tap on Truc1 selects
        // it again instead of starting it.
        Assert.Equal(1, menu.Obj("Truc1").GetComponent<LevelButton>().clickNum);
        menu.Obj("Truc1").Click();
        engine.Run(1);
        Assert.Equal("Select", engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void WithTheDeveloperSwitchALockedLevelStartsOnItsSecondTap()
    {
        var engine = Returning(null, "Truc1", "Truc5");
        var menu = engine.Load("Select");
        // The switch is set before the map opens, so the buttons find it when their page starts.
        menu.One<mainlv>().gm = true;
        menu.OpenMap();
        engine.Run(1);
        // Truc5 is locked here, as nothing above Truc1 is unlocked; two taps start it all the
        // same.
        menu.Obj("Truc5").Click();
        menu.Obj("Truc5").Click();
        engine.Run(1);
        Assert.Equal("Truc5", engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ALevelWithoutItsSceneSaysComingSoonInsteadOfLoading()
    {
        // No level names are passed, so Truc1 is unlocked but has no scene to load.
        var engine = Returning();
        var menu = engine.Load("Select");
        menu.OpenMap();
        engine.Run(1);
        Assert.True(menu.Obj("Truc1").Child("Soon").ActiveSelf);
        menu.Obj("Truc1").Click();
        menu.Obj("Truc1").Click();
        engine.Run(2);
        Assert.Equal("Select", engine.Scenes.ActiveSceneName);
        Assert.True(menu.One<PlayButton>().comingSoon.ActiveSelf);
        Assert.Equal(1, engine.Count(FrontEndSounds.Refuse));
        // A start that does not happen must leave the advert count as it was.
        Assert.Equal(3, engine.Settings.GetInt("AdNumInt"));
    }

    [Fact]
    public void WithNoAdvertReadyTheLevelStartsAtOnceAndThePacingStaysAtThree()
    {
        var engine = Returning(null, "Truc1");
        var menu = engine.Load("Select");
        menu.OpenMap();
        engine.Run(1);
        menu.Obj("Truc1").Click();
        engine.Run(1);
        // The count already stands at 3 after the selecting tap, the value at which an advert is
        // due.
        Assert.Equal(3, engine.Settings.GetInt("AdNumInt"));
        menu.Obj("Truc1").Click();
        // Nothing was shown, so the count is not reset and the next start is still due an advert.
        Assert.Equal(3, engine.Settings.GetInt("AdNumInt"));
        Assert.Null(engine.Ads.Showing);
        engine.Run(1);
        Assert.Equal("Truc1", engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ALoadedAdvertShowsBeforeTheLevelWhichLoadsWhenTheCardIsHidden()
    {
        // The scratch folder has to last for the whole test; using removes it at the end.
        using var config = FrontEndFixture.WriteConfig(cardSeconds: 2f);
        var engine = Returning(config.Path, "Truc1");
        engine.Ads.Initialise(FrontEndFixture.ConfigFile.AppKey);
        var menu = engine.Load("Select");
        menu.OpenMap();
        engine.Run(1);
        menu.Obj("Truc1").Click();
        // The advert is given time to load after the selecting tap, and the next check confirms
        // that it is ready.
        engine.Seconds(1.5f);
        Assert.True(engine.Ads.IsReady(AdPlacement.Interstitial));

        menu.Obj("Truc1").Click();
        Assert.NotNull(engine.Ads.Showing);
        // Showing the advert sets the count back to 0.
        Assert.Equal(0, engine.Settings.GetInt("AdNumInt"));
        // One second into a 2 second card the menu is still active; 1.5 seconds later, at 2.5 in
        // all, the card is gone and the level has loaded.
        engine.Seconds(1f);
        Assert.Equal("Select", engine.Scenes.ActiveSceneName);
        engine.Seconds(1.5f);
        Assert.Null(engine.Ads.Showing);
        Assert.Equal("Truc1", engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void OffPaceStartsCountUpWithoutAnAdvert()
    {
        using var config = FrontEndFixture.WriteConfig();
        var engine = Returning(config.Path, "Truc1");
        engine.Ads.Initialise(FrontEndFixture.ConfigFile.AppKey);
        var menu = engine.Load("Select");
        menu.OpenMap();
        engine.Run(1);
        menu.Obj("Truc1").Click();
        // The same wait as in the test with a shown advert, so it is the count set next, and not a
        // missing advert, that keeps the card away.
        engine.Seconds(1.5f);
        engine.Settings.SetInt("AdNumInt", 1);
        menu.Obj("Truc1").Click();
        Assert.Null(engine.Ads.Showing);
        // A start that is not due an advert adds one, here from 1 to 2, and the level loads
        // without delay.
        Assert.Equal(2, engine.Settings.GetInt("AdNumInt"));
        engine.Run(1);
        Assert.Equal("Truc1", engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void AFailedAdvertLoadIsRetriedWithADoublingWait()
    {
        // No config file is given, so loading an advert fails and the retry count can be watched.
        var engine = Returning(null, "Truc1");
        var menu = engine.Load("Select");
        menu.OpenMap();
        engine.Run(1);
        menu.Obj("Truc1").Click();
        var play = menu.One<PlayButton>();
        engine.Seconds(1f);
        Assert.Equal(1, play.retryAttempt);
        // The second failure comes after a wait, somewhere between 1 and 3.5 seconds after the
        // tap.
        engine.Seconds(2.5f);
        Assert.Equal(2, play.retryAttempt);
    }

    /// <summary>How much of a picture each colour covers, by area (and opacity).</summary>
    sealed class ColourAreas : IArtPainter
    {
        public readonly Dictionary<Color, float> Area = new();
        /// <summary>
        /// Opacity is moved from the colour into the area: 100 units at alpha 0.5 add 50 to the
        /// opaque colour. Shapes that cover nothing add no entry, and overlapping shapes are each
        /// counted in full.
        /// </summary>
        void Add(Color c, float area) { if (area > 0f && c.A > 0f) Area[c with { A = 1f }] = Area.GetValueOrDefault(c with { A = 1f }) + area * c.A; }
        static float Polygon(ReadOnlySpan<Vector2> pts)
        {
            // The shoelace sum gives twice the signed area, with the index wrapping from the last
            // point to the first. A unit square sums to 2 or -2 depending on its direction, and
            // both give 1.
            float twice = 0f;
            for (int i = 0; i < pts.Length; i++) { var a = pts[i]; var b = pts[(i + 1) % pts.Length]; twice += a.X * b.Y - b.X * a.Y; }
            return MathF.Abs(twice) / 2f;
        }
        static float Perimeter(ReadOnlySpan<Vector2> pts)
        {
            float sum = 0f;
            // The wrapped index adds the closing edge, so a unit square has a perimeter of 4.
            for (int i = 0; i < pts.Length; i++) sum += Vector2.Distance(pts[i], pts[(i + 1) % pts.Length]);
            return sum;
        }
        /// <summary>
        /// Turning a rectangle does not change its area, so the rotation is ignored.
        /// </summary>
        public void FillRect(Vector2 c, Vector2 s, Color color, float rot = 0f) => Add(color, s.X * s.Y);
        public void FillCircle(Vector2 c, float r, Color color) => Add(color, MathF.PI * r * r);
        public void FillPolygon(ReadOnlySpan<Vector2> pts, Color color) => Add(color, Polygon(pts));
        public void Line(Vector2 a, Vector2 b, float w, Color color) => Add(color, Vector2.Distance(a, b) * w);
        public void StrokeCircle(Vector2 c, float r, float w, Color color) => Add(color, 2f * MathF.PI * r * w);
        public void StrokePolygon(ReadOnlySpan<Vector2> pts, float w, Color color) => Add(color, Perimeter(pts) * w);
    }

    static ColourAreas Paint(ArtRegistry art, params string[] sprites)
    {
        // The sprites share one tally, so painting several gives the union of their colours, which
        // is how the palettes are built.
        var areas = new ColourAreas();
        foreach (var s in sprites)
        {
            var sprite = art.Get(s);
            Assert.True(sprite != null, $"no picture '{s}'");
            sprite.Draw(areas, new ArtFrame("", 0f, 0f, null));
        }
        return areas;
    }

    /// <summary>
    /// Straight-line distance in red, green and blue; alpha is left out, as the tally stores its
    /// colours opaque.
    /// </summary>
    static float Distance(Color a, Color b) => MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    /// <summary>How far, on average over its area, a picture's colours lie from the nearest colour of a palette.</summary>
    static float Mismatch(ColourAreas picture, ICollection<Color> palette)
    {
        // The mean is weighted by area: 90 units that match and 10 units at a distance of 0.2 give
        // 2 / 100 = 0.02. The picture must have some area and the palette at least one colour.
        float total = picture.Area.Values.Sum();
        return picture.Area.Sum(kv => kv.Value * palette.Min(c => Distance(kv.Key, c))) / total;
    }

    [Fact]
    public void EveryChapterPageHasItsOwnPictureAndButtonsInItsLevelsColours()
    {
        // The fixture registers only the front end's art, so the art of the levels is added here
        // for the palettes to be painted from.
        var engine = Returning();
        LevelArt.Register(engine.Art);
        ForestArt.Register(engine.Art);
        MountainArt.Register(engine.Art);
        BossArenaArt.Register(engine.Art);
        // A look's palette: the colours of its ground, ledges and backdrop layers (the HUD's icons are every look's).
        var palettes = FrontEndArt.Chapters.ToDictionary(look => look, look => (ICollection<Color>)Paint(engine.Art,
            LevelArt.AllSpriteNames(look).Where(s => s.StartsWith(look.ToLowerInvariant() + "_") && engine.Art.Has(s)).ToArray()).Area.Keys.ToList());

        var map = engine.Load("Select").OpenMap();
        var pages = FrontEndArt.Chapters.Select(c => (Chapter: c, Picture: map.Child(c).Child("Backdrop").GetComponent<UIImage>().Sprite,
            Button: map.Child(c).Child(c + "1").GetComponent<UIImage>().Sprite)).ToList();
        // Both kinds of failure are gathered here, so one run names each page that is wrong.
        var report = new List<string>();
        foreach (var (what, sprites) in new[] { ("picture", pages.Select(p => p.Picture).ToList()), ("level button", pages.Select(p => p.Button).ToList()) })
        {
            // Told apart by what they draw, not by their names.
            var drawn = sprites.Select(s => Paint(engine.Art, s)).ToList();
            // Two pictures count as the same when they have equally many colours and no colour and
            // area pair that differs. This pass has to finish before the next loop, which removes
            // the outline from the tallies.
            for (int i = 0; i < drawn.Count; i++)
                for (int j = i + 1; j < drawn.Count; j++)
                    if (drawn[i].Area.Count == drawn[j].Area.Count && !drawn[i].Area.Except(drawn[j].Area).Any())
                        report.Add($"{pages[i].Chapter} and {pages[j].Chapter} draw the same {what}");
            for (int i = 0; i < drawn.Count; i++)
            {
                var chapter = pages[i].Chapter;
                // The valley's page shows the menu's own backdrop, painted in greens of its own.
                if (chapter == "Truc" && what == "picture") continue;
                // The house outline is every look's; the fills must be the chapter's levels' own.
                drawn[i].Area.Remove(Ink.Outline);
                // The limit of 0.03 is an average, so a small detail in a foreign colour passes
                // while a large fill in one does not.
                float off = Mismatch(drawn[i], palettes[chapter]);
                if (off > 0.03f) report.Add($"{chapter}'s {what} '{sprites[i]}' is {off:0.000} off its levels' colours on average");
            }
        }
        Assert.True(report.Count == 0, string.Join("\n", report));
    }

    [Fact]
    public void ThePurseAndThePlayControlAreDrawnOverEveryChaptersPicture()
    {
        var engine = Returning(null, "Truc1");
        var menu = engine.Load("Select");
        var map = menu.OpenMap();
        // The toolkit draws a canvas's tree depth first: later is on top.
        var order = new List<GameObject>();
        // Adds an object before its children and keeps siblings in order, so a higher index in the
        // list means drawn later and therefore on top.
        void Walk(Transform t) { order.Add(t.GameObject); foreach (var c in t.Children) Walk(c); }
        Walk(menu.Obj("MenuCanvas").Transform);
        // These objects are direct children of the map, shared by the chapter pages. A missing one
        // throws with its name instead of failing later as an index of -1.
        var shared = new[] { "CoinIcon", "Coins", "DmIcon", "Diamonds", "ScrollX3", "PlayButton", "ComingSoon", "Back", "ByNumber" }
            .Select(n => map.Transform.Find(n)?.GameObject ?? throw new InvalidOperationException($"no '{n}' on the map")).ToList();
        foreach (var chapter in FrontEndArt.Chapters)
        {
            // Each page has its own Backdrop, so the order is checked once for each chapter,
            // whether or not its page is showing.
            int picture = order.IndexOf(map.Child(chapter).Child("Backdrop"));
            Assert.All(shared, s => Assert.True(order.IndexOf(s) > picture, $"{s.Name} is drawn under {chapter}'s picture"));
        }
        // And the picture is no obstacle: the first level still takes a tap.
        menu.Obj("Truc1").Click();
        Assert.True(menu.Obj("PlayButton").ActiveSelf);
    }
}
