/*
 * Drives the "Select" menu scene without a window and reads the outcome from settings, panel
 * visibility, sound, advert and browser records. Stored settings choose the case, and the scene
 * acts on them while it loads, so they are written before Load. Clicks take effect at once in most
 * checks, while key presses and the gift button need frames stepped with Run or Seconds. Returning
 * supplies the stored sound values of an earlier visit, and Tap turns a key into a press and a
 * release. The last test does the same for the title scene.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class FrontEndMenuTests
{
    /// <summary>
    /// Stores only the two sound keys. G11 stays unset, so the hint panel still comes up unless a
    /// test sets G11 to 1, and RateCountDown is unset too, so the first load starts that countdown
    /// at 3.
    /// </summary>
    static Engine Returning()
    {
        var engine = FrontEndFixture.Create();
        engine.Settings.SetFloat("AudioValue", 1f);
        engine.Settings.SetInt("MusicOn", 1);
        return engine;
    }

    /// <summary>
    /// The second load reuses the same engine, so it finds G11 already at 1 and keeps the hint
    /// hidden. A new engine there would show the hint again.
    /// </summary>
    [Fact]
    public void FirstVisitWritesTheDefaultsAndShowsTheHintOnce()
    {
        var engine = FrontEndFixture.Create();
        var menu = engine.Load("Select");
        var prefs = engine.Settings;
        Assert.Equal(1f, prefs.GetFloat("AudioValue"));
        Assert.Equal(1, prefs.GetInt("MusicOn"));
        Assert.Equal("bienhinh_goccay", prefs.GetString("TransInUse"));
        // A disguise's name doubles as a settings key holding 1 once it is owned, so the starting
        // disguise needs this entry as well as TransInUse.
        Assert.Equal(1, prefs.GetInt("bienhinh_goccay"));
        Assert.Equal(1, prefs.GetInt("G11"));
        Assert.Equal(3, prefs.GetInt("RateCountDown"));
        Assert.True(menu.Obj("Hint").ActiveSelf);
        Assert.False(menu.Obj("RatePanel").ActiveSelf);
        Assert.True(engine.Audio.WasPlayed(FrontEndSounds.MenuTheme));

        menu = engine.Load("Select");
        Assert.False(menu.Obj("Hint").ActiveSelf);
    }

    [Fact]
    public void TheRatingPanelShowsOnTheFourthVisitAndEachAnswerSetsItsCountdown()
    {
        var engine = Returning();
        // The first load writes 3 and later loads count down: 3, 2, 1 across these visits, then 0
        // on the fourth, which is what brings the panel up.
        for (int visit = 1; visit <= 3; visit++)
            Assert.False(engine.Load("Select").Obj("RatePanel").ActiveSelf);
        var menu = engine.Load("Select");
        Assert.Equal(0, engine.Settings.GetInt("RateCountDown"));
        Assert.True(menu.Obj("RatePanel").ActiveSelf);
        Assert.False(menu.Obj("LevelMap").ActiveSelf);

        // Answering restarts the countdown with a length that depends on the button: 10 for
        // "Later", 30 for "No thanks" and 100 for "Rate".
        menu.Obj("RatePanel").Child("Later").Click();
        Assert.Equal(10, engine.Settings.GetInt("RateCountDown"));
        Assert.False(menu.Obj("RatePanel").ActiveSelf);
    }

    [Theory]
    [InlineData("Rate", 100, true)]
    [InlineData("No thanks", 30, false)]
    public void RatingPanelAnswers(string button, int countdown, bool opensRatingPage)
    {
        using var config = FrontEndFixture.WriteConfig();
        var engine = FrontEndFixture.Create(config.Path);
        // Starting from 1, a single load reaches 0 and shows the panel, with no need for the three
        // earlier visits.
        engine.Settings.SetInt("RateCountDown", 1);
        var menu = engine.Load("Select");
        menu.Obj("RatePanel").Child(button).Click();
        Assert.Equal(countdown, engine.Settings.GetInt("RateCountDown"));
        Assert.Equal(opensRatingPage, engine.Browser.Opened.Contains("https://example.com/rate"));
    }

    /// <summary>
    /// The old slider value is not remembered: 0.4 goes to 0 on the first press and to 1 on the
    /// second. A level between 0 and 1 still reads as "On".
    /// </summary>
    [Fact]
    public void TheSoundButtonGoesFromASliderValueToOffThenFullyOn()
    {
        var engine = Returning();
        engine.Settings.SetFloat("AudioValue", 0.4f);
        var menu = engine.Load("Select");
        var main = menu.One<mainlv>();
        Assert.Equal("Music : On", main.musiconoff.Text);
        // The last argument is the number of decimal places compared, which absorbs float
        // rounding.
        Assert.Equal(0.4f, engine.Audio.MasterVolume, 3);

        var button = menu.Obj("MainMenu").Child("Music");
        button.Click();
        Assert.Equal("Music : Off", main.musiconoff.Text);
        Assert.Equal(0f, engine.Settings.GetFloat("AudioValue"));
        Assert.Equal(0f, engine.Audio.MasterVolume);

        button.Click();
        Assert.Equal("Music : On", main.musiconoff.Text);
        Assert.Equal(1f, engine.Settings.GetFloat("AudioValue"));
        Assert.Equal(1f, engine.Audio.MasterVolume);
    }

    /// <summary>
    /// Calls the reward handler directly, with no video, to check the sums: 10 + 2000 = 2010 coins
    /// and 1 + 50 = 51 diamonds. Settings and the coin text change inside the call, while the
    /// button is checked one frame later.
    /// </summary>
    [Fact]
    public void TheGiftAddsCoinsAndDiamondsAndItsButtonGoesOnTheNextFrame()
    {
        var engine = Returning();
        engine.Settings.SetInt("Coin", 10);
        engine.Settings.SetInt("DM", 1);
        var menu = engine.Load("Select");
        var main = menu.One<mainlv>();
        engine.Run(1);
        Assert.True(main.FreeGift.ActiveSelf);

        main.ShowComplete();
        Assert.Equal(2010, engine.Settings.GetInt("Coin"));
        Assert.Equal(51, engine.Settings.GetInt("DM"));
        Assert.Equal("2010", main.coinText.Text);
        Assert.True(main.addcoin.ActiveSelf);
        engine.Run(1);
        Assert.False(main.FreeGift.ActiveSelf);
    }

    /// <summary>
    /// Covers the path the previous test bypasses: the click only starts the video, and the coins
    /// arrive once it has ended.
    /// </summary>
    [Fact]
    public void TheGiftButtonWaitsForARewardedVideo()
    {
        using var config = FrontEndFixture.WriteConfig(cardSeconds: 1f);
        var engine = FrontEndFixture.Create(config.Path);
        // The title scene normally starts the advert service. This test loads the menu directly,
        // so it has to do that itself.
        engine.Ads.Initialise(FrontEndFixture.ConfigFile.AppKey);
        var menu = engine.Load("Select");
        engine.Seconds(1.5f);
        var gift = menu.One<mainlv>().FreeGift;
        gift.Click();
        Assert.NotNull(engine.Ads.Showing);
        Assert.Equal(0, engine.Settings.GetInt("Coin"));
        // 1.5 seconds outlasts the 1 second card set in the config, so the video closes and the
        // reward is paid within this step.
        engine.Seconds(1.5f);
        Assert.Null(engine.Ads.Showing);
        Assert.Equal(2000, engine.Settings.GetInt("Coin"));
    }

    [Fact]
    public void PrivacyOpensTheConfiguredPage()
    {
        using var config = FrontEndFixture.WriteConfig();
        var engine = FrontEndFixture.Create(config.Path);
        engine.Load("Select").Obj("MainMenu").Child("Privacy").Click();
        Assert.Contains("https://example.com/privacy", engine.Browser.Opened);
    }

    [Fact]
    public void TheDeveloperSwitchIsOffInTheGame()
    {
        var engine = Returning();
        var menu = engine.Load("Select");
        Assert.False(menu.One<mainlv>().gm);
        // Returning stores no coins, so any amount found here would have been handed out by the
        // load itself.
        Assert.Equal(0, engine.Settings.GetInt("Coin"));
    }

    /// <summary>
    /// Rated at 1 wins over the other values: although slot "5" is filled, the press quits without
    /// showing the board, and the Rate counter stays at 5.
    /// </summary>
    [Fact]
    public void QuitWithRatedSetQuitsAtOnceEveryTime()
    {
        var engine = Returning();
        engine.Settings.SetInt("Rate", 5);
        engine.Settings.SetInt("Rated", 1);
        engine.Settings.SetInt("Tanxuat", 1);
        engine.Settings.SetInt("5", 3);
        var menu = engine.Load("Select");
        menu.Obj("Quit").Click();
        Assert.True(engine.QuitRequested);
        Assert.False(menu.Obj("QuitBoard").ActiveSelf);
        Assert.Equal(5, engine.Settings.GetInt("Rate"));
    }

    /// <summary>
    /// A missing slot "5" and one holding 0 must behave alike: the press quits and Rate is not
    /// counted up. The slotValue argument is ignored when slotExists is false.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    public void QuitWithoutSlotFiveQuitsAndLeavesTheCounter(bool slotExists, int slotValue)
    {
        var engine = Returning();
        if (slotExists) engine.Settings.SetInt("5", slotValue);
        var menu = engine.Load("Select");
        Assert.Equal(0, engine.Settings.GetInt("Rate"));
        menu.Obj("Quit").Click();
        Assert.True(engine.QuitRequested);
        Assert.Equal(0, engine.Settings.GetInt("Rate"));
    }

    /// <summary>
    /// With slot "5" at 1 and Rated unset, the presses count up in Rate instead of quitting. The
    /// third shows the board and resets the counter, hence 1, 2, 0.
    /// </summary>
    [Fact]
    public void TheBoardComesUpOnTheThirdQuitPressAndItsButtonsQuit()
    {
        using var config = FrontEndFixture.WriteConfig();
        var engine = FrontEndFixture.Create(config.Path);
        engine.Settings.SetInt("5", 1);
        var menu = engine.Load("Select");
        var quit = menu.One<Quit>();
        var board = menu.Obj("QuitBoard");
        var counts = new List<int>();
        for (int press = 1; press <= 3; press++)
        {
            menu.Obj("Quit").Click();
            counts.Add(engine.Settings.GetInt("Rate"));
        }
        Assert.Equal(new[] { 1, 2, 0 }, counts);
        Assert.True(board.ActiveSelf);
        Assert.Equal(Vector2.Zero, board.GetComponent<UIRect>().Position);

        // This button also stores Rated as 1, the value that makes a quit press leave at once, as
        // the Rated test above shows.
        board.Child("Rate and quit").Click();
        Assert.Equal(1, engine.Settings.GetInt("Rated"));
        Assert.Contains("https://example.com/rate", engine.Browser.Opened);
        Assert.True(engine.QuitRequested);
    }

    [Fact]
    public void ATapButtonGoesBackToItsOwnColourAfterAPress()
    {
        var engine = Returning();
        engine.Settings.SetInt("5", 1);
        // Two presses are already counted, so the next one is the third and opens the board. That
        // puts its "Later" button within reach.
        engine.Settings.SetInt("Rate", 2);
        var menu = engine.Load("Select");
        var quit = menu.Obj("Quit").GetComponent<UIImage>();
        var before = quit.Color;
        menu.Obj("Quit").Click();
        Assert.True(menu.Obj("QuitBoard").ActiveSelf);
        Assert.Equal(before, quit.Color);
        var later = menu.Obj("QuitBoard").Child("Later").GetComponent<UIImage>();
        var laterBefore = later.Color;
        // Press and release are sent separately so the colour can be read in between. A full Click
        // has already restored it by the time it returns.
        menu.Obj("QuitBoard").Child("Later").SendMessage("OnPress_IE", 0);
        Assert.NotEqual(laterBefore, later.Color);
        menu.Obj("QuitBoard").Child("Later").SendMessage("OnRelease_IE", 0);
        Assert.Equal(laterBefore, later.Color);
    }

    /// <summary>
    /// One key has two meanings, chosen by what is open: with the map up, Escape returns to the
    /// main menu, and only from there does it raise the AskQuit panel.
    /// </summary>
    [Fact]
    public void EscapeClosesTheTopPanelThenAsksToQuit()
    {
        var engine = Returning();
        // Keeps the hint panel from opening, as it would otherwise be the panel on top.
        engine.Settings.SetInt("G11", 1);
        var menu = engine.Load("Select");
        var map = menu.OpenMap();
        Assert.True(map.ActiveSelf);
        Assert.False(menu.Obj("MainMenu").ActiveSelf);

        engine.Input.SetKey(Key.Escape, true);
        engine.Run(1);
        engine.Input.SetKey(Key.Escape, false);
        engine.Run(1);
        Assert.False(map.ActiveSelf);
        Assert.True(menu.Obj("MainMenu").ActiveSelf);
        Assert.False(engine.QuitRequested);

        // On the main menu Escape asks; Escape again (or Enter) stays, "Quit" quits.
        Tap(engine, Key.Escape);
        Assert.True(menu.Obj("AskQuit").ActiveSelf);
        // "Stay" holds the focus when the panel opens, so a stray Enter cannot end the game.
        // Leaving takes a deliberate move to "QuitGame".
        Assert.Equal("Stay", engine.UI.Focused?.GameObject.Name);
        Assert.False(engine.QuitRequested);
        Tap(engine, Key.Escape);
        Assert.False(menu.Obj("AskQuit").ActiveSelf);
        Assert.False(engine.QuitRequested);
        Tap(engine, Key.Escape);
        Tap(engine, Key.Enter);
        Assert.False(menu.Obj("AskQuit").ActiveSelf);
        Assert.False(engine.QuitRequested);

        Tap(engine, Key.Escape);
        Tap(engine, Key.Left);
        Assert.Equal("QuitGame", engine.UI.Focused?.GameObject.Name);
        Tap(engine, Key.Space);
        Assert.True(engine.QuitRequested);
    }

    /// <summary>
    /// Runs one frame with the key down and one with it up. Without the second frame, two taps of
    /// the same key would have no released state between them. A tap therefore advances the game by
    /// two frames.
    /// </summary>
    static void Tap(Engine engine, Key key)
    {
        engine.Input.SetKey(key, true);
        engine.Run(1);
        engine.Input.SetKey(key, false);
        engine.Run(1);
    }

    [Fact]
    public void TheKeyboardReachesTheMapAndAModalPanelKeepsTheFocus()
    {
        var engine = Returning();
        engine.Settings.SetInt("G11", 1);
        var menu = engine.Load("Select");
        engine.Run(1);
        // The menu opens with Play in focus: Enter needs no Tab first.
        Assert.Equal("Play", engine.UI.Focused?.GameObject.Name);
        Tap(engine, Key.Enter);
        Assert.True(menu.Obj("LevelMap").ActiveSelf);

        // Removing the key makes the reload show the hint again, which gives the loop below a
        // modal panel to test.
        engine.Settings.DeleteKey("G11");
        menu = engine.Load("Select");
        // Four Tabs in a row must all land inside the hint, so focus may not slip to the menu
        // behind it. The object name is passed as the failure message, showing where it went.
        for (int i = 0; i < 4; i++)
        {
            Tap(engine, Key.Tab);
            Assert.True(engine.UI.Focused.GameObject.Transform.IsChildOf(menu.Obj("Hint").Transform), engine.UI.Focused.GameObject.Name);
        }
    }

    [Fact]
    public void TheTitleOpensWithStartInFocus()
    {
        var engine = Returning();
        engine.Load("Title");
        engine.Run(1);
        Assert.Equal("Start", engine.UI.Focused?.GameObject.Name);
        Tap(engine, Key.Space);
        // Tap has already run two frames, and these two leave room for the scene change. Only
        // leaving the title is checked, not which scene follows.
        engine.Run(2);
        Assert.NotEqual("Title", engine.ActiveScene.Name);
    }
}
