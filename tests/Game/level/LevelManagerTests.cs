using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class LevelManagerTests
{
    [Fact]
    public void FreshInstallCreatesEveryKeyTheLevelNeedsAndPlaysTheFirstTune()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine);
        // Manager() gives null when the scene has no tagged manager, and the engine's log in the
        // message then helps to show why the level did not load.
        Assert.True(m != null, string.Join("\n", engine.Log.Lines.Select(l => l.Text)));
        var prefs = engine.Settings;

        foreach (var key in new[] { "Coin", "DM", "Chet", "Truc1Scroll", "DashLevel", "FiLevel", "HPLevel", "TransLevel" })
        {
            // Checked besides the value, because a 0 alone would not prove that the key was
            // written.
            Assert.True(prefs.HasKey(key), key);
            Assert.Equal(0, prefs.GetInt(key));
        }
        Assert.Equal(1f, prefs.GetFloat("AudioValue"));
        Assert.Equal(1, prefs.GetInt("MusicOn"));
        // Theme holds the tune for the next load, so after playing tune 0 it already stands at 1.
        Assert.Equal(1, prefs.GetInt("Theme"));
        Assert.Equal(LevelSounds.Themes[0], m.AudioSource_themeMusic.Clip);
        Assert.True(m.musicOn);
        Assert.Equal("On", m.MusicText.Text);
        Assert.Contains(engine.Audio.Played, p => p.Clip == LevelSounds.Themes[0] && p.Loop);
        Assert.True(m.AudioSource_themeMusic.IsPlaying);

        // The stats without upgrades, the same as the all-zero row of
        // UpgradeLevelsBecomeTheSkillStats.
        Assert.Equal((16f, 6, 3, 8f, 12f, 4f), (m.dashCoolDown, m.crit, m.Life, m.timeBV, m.transCoolDown, m.transTime));
        // The texts are compared to the letter: lives have two spaces after the x, scrolls only
        // one.
        Assert.Equal(("0", "0", "x 0", "x  3"), (m.CoinText.Text, m.DMText.Text, m.ScrollText.Text, m.Life_bar.Text));
        // The key starts with the level's name, so each level counts its scrolls separately.
        Assert.Equal("Truc1Scroll", m.scrollKey);
        foreach (var panel in new[] { m.PauseCanvas, m.SettingCanvas, m.NoMoneyCanvas, m.NoVideosCanvas, m.HoiSinhCanvas, m.GameOverCamvas, m.FinishCavas, m.LoadingPanel })
            Assert.False(panel.ActiveSelf, panel.Name);
        Assert.False(m.Trans2CoolDown.GameObject.ActiveSelf);
        Assert.True(m.checkButton.ActiveSelf);
    }

    [Fact]
    public void StoredPurseAndScrollsAreLoadedNotOverwritten()
    {
        // Every value differs from the fresh-install default, so a load that overwrote one of them
        // would be caught.
        var engine = LevelFixture.Create(s => { s.SetInt("Coin", 420); s.SetInt("DM", 7); s.SetInt("Truc1Scroll", 2); s.SetFloat("AudioValue", 0.25f); s.SetInt("MusicOn", 0); });
        var m = LevelFixture.Load(engine);

        Assert.Equal((420, 7, 2), (m.coin, m.dM, m.oldScroll));
        Assert.Equal(("420", "7"), (m.CoinText.Text, m.DMText.Text));
        // One stored number has to reach both the mixer and the slider, or the settings board
        // would show a volume that is not the one heard.
        Assert.Equal(0.25f, engine.Audio.MasterVolume);
        Assert.Equal(0.25f, m.AudioSlider.Value);
        // A stored 0 has to clear the flag, change the label and keep the theme silent.
        Assert.False(m.musicOn);
        Assert.Equal("Off", m.MusicText.Text);
        Assert.False(m.AudioSource_themeMusic.IsPlaying);
    }

    [Fact]
    public void CreatedKeysReachTheFileButTheNextThemeWaitsForSomeoneElsesFlush()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ninjapath-level-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string path = Path.Combine(dir, "settings.json");
            var engine = LevelFixture.Create(settingsPath: path);
            var m = LevelFixture.Load(engine);
            // Builds a new store on each call, so it reads what the file holds now and not the
            // engine's values in memory.
            SettingsStore OnDisk() => new(path, new Log { Echo = false });
            var disk = OnDisk();
            foreach (var key in new[] { "Coin", "DM", "Chet", "Truc1Scroll", "DashLevel", "FiLevel", "HPLevel", "TransLevel", "AudioValue", "MusicOn" })
                Assert.True(disk.HasKey(key), key);

            // The keys exist by now, so this load steps Theme from 1 to 2 in memory only, and the
            // file keeps the 1 from the first load.
            m = LevelFixture.Load(engine);
            Assert.Equal(2, engine.Settings.GetInt("Theme"));
            Assert.Equal(1, OnDisk().GetInt("Theme"));

            // Pausing and resuming flushes the whole store, and the waiting theme number goes out
            // with it.
            m.Pause();
            m.Resume();
            Assert.Equal(2, OnDisk().GetInt("Theme"));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// A valid number is the index of the tune, and after 3 the next one stored wraps to 0. Numbers
    /// out of range, such as 4, 9 or -2, fall back to tune 0 and store 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(4, 0, 1)]
    [InlineData(9, 0, 1)]
    [InlineData(-2, 0, 1)]
    public void StoredThemePicksTheTuneAndStoresTheNext(int stored, int tune, int next)
    {
        var engine = LevelFixture.Create(s => s.SetInt("Theme", stored));
        var m = LevelFixture.Load(engine);
        Assert.Equal(LevelSounds.Themes[tune], m.AudioSource_themeMusic.Clip);
        Assert.Equal(next, engine.Settings.GetInt("Theme"));
    }

    /// <summary>
    /// In these rows the dash cooldown is 16 minus its level (level 6 gives 10) and timeBV is 8
    /// plus its level (level 2 gives 10). The critical value does not grow evenly: 6, 16 and 35 at
    /// levels 0, 3 and 7. The parameter up sets both HPLevel and TransLevel, and the dash counts as
    /// maxed at 7 but not at 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 16f, 6, 3, 8f, 12f, 4f, false)]
    [InlineData(6, 3, 2, 10f, 16, 4, 10f, 11f, 5f, false)]
    [InlineData(7, 7, 7, 9f, 35, 7, 15f, 7f, 7f, true)]
    public void UpgradeLevelsBecomeTheSkillStats(int dash, int fi, int up, float dashCd, int crit, int life, float shield, float transCd, float transTime, bool maxDash)
    {
        var engine = LevelFixture.Create(s =>
        {
            s.SetInt("DashLevel", dash); s.SetInt("FiLevel", fi); s.SetInt("HPLevel", up); s.SetInt("TransLevel", up);
        });
        var m = LevelFixture.Load(engine);
        Assert.Equal((dashCd, crit, life, shield, transCd, transTime), (m.dashCoolDown, m.crit, m.Life, m.timeBV, m.transCoolDown, m.transTime));
        Assert.Equal(maxDash, m.NinjaMovScript.MaxSkillDash);
    }

    [Fact]
    public void ABossLevelHasThreeLivesWhateverTheHealthUpgrade()
    {
        var engine = LevelFixture.Create(s => { s.SetInt("DashLevel", 0); s.SetInt("HPLevel", 7); });
        // The level is registered from text, so the test needs no file of its own. The lvBoss line
        // is what makes it a boss level.
        LevelScenes.RegisterText(engine, "Arena.level", "[level]\ncurrentLevel = Arena\nlvBoss = true\n[grid]\n####\n");
        var m = LevelFixture.Load(engine, "Arena");
        // Health level 7 gives seven lives elsewhere but three here, while timeBV still gets its
        // full 8 + 7 = 15.
        Assert.Equal((3, 15f), (m.Life, m.timeBV));
    }

    /// <summary>
    /// Both prices have to be met: 199 coins fail by one, and 200 coins without the diamond fail
    /// too. A cover of 1 hides the button's picture fully and 0 uncovers it.
    /// </summary>
    [Theory]
    [InlineData(200, 1, true, 0f)]
    [InlineData(199, 1, false, 1f)]
    [InlineData(200, 0, false, 1f)]
    [InlineData(5000, 9, true, 0f)]
    public void ThePaidCheckpointIsUncoveredFromExactlyItsPrice(int coins, int diamonds, bool enough, float cover)
    {
        var engine = LevelFixture.Create(s => { s.SetInt("Coin", coins); s.SetInt("DM", diamonds); });
        var m = LevelFixture.Load(engine);
        m.checkCoin = 200;
        m.checkDm = 1;
        // The prices were changed after loading, so the check has to run again before its results
        // mean anything.
        m.CheckEnough();
        Assert.Equal(enough, m.enoughToCheck);
        Assert.Equal(cover, m.CheckCoolDown.FillAmount);
    }

    [Fact]
    public void PayingForACheckpointTakesThePriceAndRecoversTheCover()
    {
        var engine = LevelFixture.Create(s => { s.SetInt("Coin", 250); s.SetInt("DM", 0); });
        var m = LevelFixture.Load(engine);
        Assert.True(m.enoughToCheck);
        // 250 coins cover the price of 200 once. The 50 left do not, so paying has to run the
        // check again and put the cover back.
        m.TruPhiCheck();
        Assert.Equal((50, "50", false, 1f), (m.coin, m.CoinText.Text, m.enoughToCheck, m.CheckCoolDown.FillAmount));
        // The stored purse still holds 250, as the payment has only reached the manager's own
        // count.
        Assert.Equal(250, engine.Settings.GetInt("Coin"));
    }

    [Fact]
    public void PickupsCountAndShowOnTheHud()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine);
        var ninja = m.NinjaMovScript.Transform;
        // Worth as the level's file sets it (the upper ends are excluded).
        m.AnTien(0, ninja);
        // InRange accepts both of its ends, hence the minus 1 for an upper end that is never
        // reached.
        Assert.InRange(m.coin, m.minCoinNho, m.maxCoinNho - 1);
        int small = m.coin;
        m.AnTien(1, ninja);
        // The first pickup is subtracted, so only the large coin's worth is measured.
        Assert.InRange(m.coin - small, m.minCoinTo, m.maxCoinTo - 1);
        m.AnDM(ninja);
        Assert.InRange(m.dM, m.minDM, m.maxDM - 1);
        m.AnScroll();
        m.AnScroll();
        m.AnMau();
        // Two scrolls from none, and one life on top of the three of a level without upgrades.
        Assert.Equal((m.coin.ToString(), m.dM.ToString(), "x 2", "x  4"), (m.CoinText.Text, m.DMText.Text, m.ScrollText.Text, m.Life_bar.Text));
        // Nothing picked up has been stored yet, so the setting still reads 0.
        Assert.Equal(0, engine.Settings.GetInt("Coin"));
        // The ring is fresh and each money pickup took the next entry, so the first three hold the
        // amounts in the order they were collected.
        Assert.Equal(new[] { "+" + small, "+" + (m.coin - small), "+" + m.dM }, Floating(m.HUDOut).Take(3));
    }

    [Fact]
    public void PaymentsAndCriticalsRiseAsFloatingTexts()
    {
        var engine = LevelFixture.Create(s => { s.SetInt("Coin", 500); s.SetInt("DM", 3); });
        var m = LevelFixture.Load(engine);
        m.checkCoin = 200;
        m.checkDm = 1;
        m.TruPhiCheck();
        // A payment raises two texts, the coins first and the diamonds second, both with a minus.
        Assert.Equal(new[] { "-200", "-1" }, Floating(m.HUDOut).Take(2));

        m.CritHUD(new Vector3(10, 3, 0));
        var crit = m.HUDCrit.coinHUD[0];
        Assert.Equal("Critical", crit.GetComponent<HUDTextChild>().t.Text);
        // The word is placed two units above the point given: y 3 becomes 5.
        Assert.Equal(new Vector3(10, 5, 0), crit.Transform.Position);
    }

    // The ring's texts in the order they were used.
    static IEnumerable<string> Floating(HUDText ring)
        => ring.coinHUD.Select(go => go.GetComponent<HUDTextChild>().t.Text);

    [Fact]
    public void PauseThenSettingsThenResumeStoresTheSliderVolume()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine);

        // Goes through the real buttons by object name, so their wiring is tested along with the
        // manager's methods.
        LevelFixture.Button(engine, "PlayCanvas", "PauseButton").Click();
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.True(m.PauseCanvas.ActiveSelf);
        Assert.False(m.PlayCanvas.ActiveSelf);

        LevelFixture.Button(engine, "PauseCanvas", "Settings").Click();
        Assert.True(m.SettingCanvas.ActiveSelf);
        Assert.False(m.PauseCanvas.ActiveSelf);

        m.AudioSlider.Value = 0.4f;
        Assert.Equal(0.4f, engine.Audio.MasterVolume);
        // The new volume is heard at once, but the setting keeps its old 1 until Resume stores it.
        Assert.Equal(1f, engine.Settings.GetFloat("AudioValue"));

        LevelFixture.Button(engine, "SettingCanvas", "Resume").Click();
        // Resume on the settings board goes straight back to play and restarts the clock, without
        // passing through the pause board.
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.False(m.SettingCanvas.ActiveSelf);
        Assert.True(m.PlayCanvas.ActiveSelf);
        Assert.Equal(0.4f, engine.Settings.GetFloat("AudioValue"));
    }

    [Fact]
    public void ThePauseButtonsAnswerTheMouse()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine);
        // Unlike Click(), this sends a pointer press to the button's centre, so anything lying
        // over the button takes it instead. Press and release need a frame each to be seen as one
        // click.
        void MouseClick(UIButton b)
        {
            var (min, size) = b.Rect.ScreenRect();
            engine.Input.SetMousePosition(min + size / 2f);
            engine.Input.SetMouseButton(0, true);
            engine.RunFrame(1f / 60f);
            engine.Input.SetMouseButton(0, false);
            engine.RunFrame(1f / 60f);
        }

        // The black screen takes the pointer until the opening fade is over.
        MouseClick(LevelFixture.Button(engine, "PlayCanvas", "PauseButton"));
        Assert.False(m.PauseCanvas.ActiveSelf);
        // Ends the fade by hand, after which the same mouse click gets through to the button.
        m.FadeIn();
        m.FadeInDone();

        MouseClick(LevelFixture.Button(engine, "PlayCanvas", "PauseButton"));
        Assert.True(m.PauseCanvas.ActiveSelf);
        MouseClick(LevelFixture.Button(engine, "PauseCanvas", "Resume"));
        Assert.False(m.PauseCanvas.ActiveSelf);
        Assert.Equal(1f, engine.Time.TimeScale);
    }

    [Fact]
    public void AVolumeMovedWithoutResumeLastsOnlyForTheScene()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine);
        m.Pause();
        m.Setting();
        m.AudioSlider.Value = 0.3f;
        // Restart does not store the slider, so the level loaded afterwards applies the saved
        // volume of 1 again.
        m.Restart();
        engine.RunFrame(1f / 60f);
        LevelFixture.Load(engine);
        Assert.Equal(1f, engine.Audio.MasterVolume);
    }

    [Fact]
    public void RestartWhilePausedReloadsTheLevelAtNormalSpeed()
    {
        var engine = LevelFixture.Create();
        LevelFixture.Load(engine);
        // Kept to tell a real reload from one that never happened, as both scenes have the same
        // name.
        var before = engine.ActiveScene;
        LevelFixture.Button(engine, "PlayCanvas", "PauseButton").Click();
        LevelFixture.Button(engine, "PauseCanvas", "Restart").Click();
        // The loading panel is already up after the click, while the scene itself is replaced only
        // in the next frame.
        Assert.True(LevelFixture.Manager(engine).LoadingPanel.ActiveSelf);
        engine.RunFrame(1f / 60f);

        Assert.NotSame(before, engine.ActiveScene);
        Assert.Equal("Truc1", engine.ActiveScene.Name);
        Assert.Equal(1f, engine.Time.TimeScale);
        // Besides the time scale, the game clock itself has to move on, or the reloaded level
        // would stand still.
        float t = engine.Time.Time;
        engine.Run(10);
        Assert.True(engine.Time.Time > t);
    }

    [Theory]
    [InlineData("Level map", "Select")]
    [InlineData("Next level", "Truc2")]
    public void PauseExitsLeaveAtNormalSpeed(string button, string scene)
    {
        var engine = LevelFixture.Create();
        // Gives the button a target if the game content has no scene of that name, because
        // otherwise the manager would go to the map.
        if (!engine.Scenes.Exists("Truc2")) engine.Scenes.Register("Truc2", s => s.CreateObject("next"));
        LevelFixture.Load(engine);
        LevelFixture.Manager(engine).Pause();
        LevelFixture.Button(engine, "PauseCanvas", button).Click();
        engine.RunFrame(1f / 60f);
        Assert.Equal(scene, engine.ActiveScene.Name);
        Assert.Equal(1f, engine.Time.TimeScale);
    }

    [Fact]
    public void NextLevelWhoseSceneIsNotBuiltYetGoesToTheMap()
    {
        var engine = LevelFixture.Create();
        // The level names Probe10 as the next one, and nothing registers it.
        LevelScenes.RegisterText(engine, "Probe9.level", "[level]\ncurrentLevel = Probe9\nnextLevel = Probe10\n[grid]\n.....\n#####\n[objects]\nplace Ninja 2 2\n");
        var m = LevelFixture.Load(engine, "Probe9");
        // Confirms the precondition: with the scene present, the fallback to the map would not be
        // tried.
        Assert.False(engine.Scenes.Exists(m.nextLevel));
        m.Pause();
        LevelFixture.Button(engine, "PauseCanvas", "Next level").Click();
        engine.RunFrame(1f / 60f);
        Assert.Equal(MainEventsLog.MapScene, engine.ActiveScene.Name);
    }

    [Fact]
    public void EscapeTogglesThePausePanel()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine);
        // Holds the key for one frame and releases it for the next, so that each Tap is a separate
        // press and toggles the panel once.
        void Tap(Key k) { engine.Input.SetKey(k, true); engine.RunFrame(1f / 60f); engine.Input.SetKey(k, false); engine.RunFrame(1f / 60f); }
        m.FadeIn();
        m.FadeInDone();

        Tap(Key.Escape);
        Assert.True(m.PauseCanvas.ActiveSelf);
        Assert.Equal(0f, engine.Time.TimeScale);
        Tap(Key.Escape);
        Assert.False(m.PauseCanvas.ActiveSelf);
        Assert.Equal(1f, engine.Time.TimeScale);

        engine.Input.SetGamepadButton(GamepadButton.Start, true);
        engine.RunFrame(1f / 60f);
        Assert.True(m.PauseCanvas.ActiveSelf);
        // The pad's button is let go before Escape is tried, which shows that the keyboard closes
        // what the pad opened.
        engine.Input.SetGamepadButton(GamepadButton.Start, false);
        engine.RunFrame(1f / 60f);
        Tap(Key.Escape);
        Assert.False(m.PauseCanvas.ActiveSelf);

        // Not over the opening fade.
        m.FadeIn();
        Tap(Key.Escape);
        Assert.False(m.PauseCanvas.ActiveSelf);
    }

    [Fact]
    public void MusicSwitchFlipsAndStoresTheChoice()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine);
        var music = LevelFixture.Button(engine, "SettingCanvas", "MusicButton");
        m.Setting();
        // Each click changes the flag, the label and the stored number together, and the second
        // one has to restore all three.
        music.Click();
        Assert.Equal((false, "Off", 0), (m.musicOn, m.MusicText.Text, engine.Settings.GetInt("MusicOn")));
        music.Click();
        Assert.Equal((true, "On", 1), (m.musicOn, m.MusicText.Text, engine.Settings.GetInt("MusicOn")));
    }

    [Fact]
    public void TheFadeHandsTheNinjaOverWhereHeStands()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine);
        var ninja = m.NinjaMovScript;
        // Noted before the fade, because FadeIn lowers the speed by 2 and its end has to give back
        // exactly this value.
        float follow = m.cameraScript.FollowSpeed;

        m.FadeIn();
        Assert.True(m.BlackScene.ActiveSelf);
        Assert.False(m.PlayCanvas.ActiveSelf);
        Assert.Equal(follow - 2f, m.cameraScript.FollowSpeed);

        // A direction is held and he is moved during the fade, to show that the end of the fade
        // releases the buttons and takes his present place as the checkpoint.
        ninja.Btn_Right_bool = true;
        ninja.Transform.Position = new Vector3(5, 4, 0);
        // Ends the fade at once through the black screen's own method, without waiting for its
        // animation.
        m.BlackScene.GetComponent<BlackScreen>().okmen();
        Assert.False(m.BlackScene.ActiveSelf);
        Assert.True(m.PlayCanvas.ActiveSelf);
        Assert.False(ninja.Btn_Left_bool || ninja.Btn_Right_bool);
        Assert.Equal(new Vector3(5, 4, 0), ninja.ActiveCheckpoint);
        Assert.Equal(follow, m.cameraScript.FollowSpeed);
    }

    [Fact]
    public void TheFadeAnimationEndsTheFadeByItself()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine);
        m.FadeIn();
        engine.Run(30);
        Assert.True(m.BlackScene.ActiveSelf);
        // Half a second in, the cover has to be partly transparent. The wide range checks that it
        // is fading without tying the test to the exact curve.
        Assert.InRange(m.BlackScene.GetComponentInChildren<UIImage>().Color.A, 0.2f, 0.8f);
        // 75 frames in all, 1.25 s. Nobody calls the manager here, so the animation has to end the
        // fade.
        engine.Run(45);
        Assert.False(m.BlackScene.ActiveSelf);
        Assert.True(m.PlayCanvas.ActiveSelf);
    }

    [Fact]
    public void TheLongOpeningRestoresTheCameraAndHandsOverInTwoSteps()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine);
        float follow = m.cameraScript.FollowSpeed;
        m.FadeIn();
        m.NinjaMovScript.Btn_Right_bool = true;

        // Step 0 only gives the camera its speed back: the black screen stays up and the held
        // button is not released yet.
        m.FadeInDonelv1(0);
        Assert.Equal(follow, m.cameraScript.FollowSpeed);
        Assert.True(m.BlackScene.ActiveSelf);
        Assert.True(m.NinjaMovScript.Btn_Right_bool);

        m.FadeInDonelv1(1);
        // Step 1 must not add the 2 again, or the camera would run faster than before the fade.
        Assert.Equal(follow, m.cameraScript.FollowSpeed);
        Assert.False(m.BlackScene.ActiveSelf);
        Assert.False(m.NinjaMovScript.Btn_Right_bool);
        Assert.True(m.PlayCanvas.ActiveSelf);
    }

    [Fact]
    public void AJumpShoutWaitsOutTheQuietTimeAndNeverRepeatsTheLastTwo()
    {
        var engine = LevelFixture.Create(randomSeed: 7);
        var m = LevelFixture.Load(engine);
        // Drops the sounds recorded during loading, so that only shouts from the loop are
        // examined.
        engine.Audio.ClearRecord();
        // Two minutes of frames with a jump in each one, far more often than shouts are allowed,
        // so the quiet time alone has to space them out.
        for (int frame = 0; frame < 60 * 120; frame++)
        {
            m.playerJump();
            engine.RunFrame(1f / 60f);
        }
        var shouts = engine.Audio.Played.Where(p => p.Source == nameof(MainEventsLog.AudioSource_Jump_ManSound)).ToList();
        // Without enough shouts the loops below would have nothing to compare and would pass on an
        // empty list.
        Assert.True(shouts.Count > 10);
        for (int i = 1; i < shouts.Count; i++)
            Assert.True(shouts[i].Time - shouts[i - 1].Time >= MainEventsLog.JumpQuietTime, $"shout {i} too soon");
        // Starts at 2 because each shout is compared with both shouts before it. After A and B the
        // next has to be a third clip, never A or B.
        for (int i = 2; i < shouts.Count; i++)
            Assert.True(shouts[i].Clip != shouts[i - 1].Clip && shouts[i].Clip != shouts[i - 2].Clip, $"shout {i} repeats");
        Assert.All(shouts, s => Assert.Contains(s.Clip, m.AudioClip_Jump));
    }

    [Fact]
    public void ACheerAfterTwoKillsAlwaysPlaysEvenInTheQuietTime()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine);
        for (int i = 0; i < 20; i++)
        {
            // timeToTalk is a point on the game clock, not a duration. Set 100 s ahead it would
            // silence an ordinary line, yet the cheer has to go through and replace it with its
            // own, nearer time. Twenty rounds make a cheer left to chance very likely to show.
            m.timeToTalk = engine.Time.Time + 100f;
            m.playerDashOk(2);
            Assert.Equal(engine.Time.Time + MainEventsLog.CheerQuietTime, m.timeToTalk);
        }
        m.dieing = true;
        // Zero means that no quiet time is in force, so only the dieing flag can hold the cheer
        // back. An unchanged timeToTalk shows that it did.
        float quiet = m.timeToTalk = 0f;
        m.playerDashOk(3);
        Assert.Equal(quiet, m.timeToTalk);
    }
}
