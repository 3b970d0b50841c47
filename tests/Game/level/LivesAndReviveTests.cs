/*
 * Takes a loaded level through deaths, the revive board and the game-over panel, checking lives,
 * purse, sounds and which canvas is up. Each test builds its own engine through NinjaDeathFixture
 * and seeds any saved settings before loading the level, so tests share no state. A death comes
 * straight from PlayerDied or from the ninja's NinjaBiXien; after the latter, game time must run
 * before a board opens. RunOut is the common route to the revive board, and Unshielded lets a stab
 * after a respawn count.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class LivesAndReviveTests
{
    /// <summary>
    /// Three causes have clip lists of their own; Xien, Giat and an empty cause all fall back to
    /// the general AudioClip_Death list.
    /// </summary>
    [Theory]
    [InlineData("KillZone", nameof(MainEventsLog.AudioClip_DeathKillZone))]
    [InlineData("Doc", nameof(MainEventsLog.AudioClip_DeathDoc))]
    [InlineData("Chay", nameof(MainEventsLog.AudioClip_DeathChay))]
    [InlineData("Xien", nameof(MainEventsLog.AudioClip_Death))]
    [InlineData("Giat", nameof(MainEventsLog.AudioClip_Death))]
    [InlineData("", nameof(MainEventsLog.AudioClip_Death))]
    public void ADeathPlaysTheSoundOfItsCauseSavesThePurseAndEmptiesTheGauges(string cause, string clipList)
    {
        // The saved values differ from the live 150 and 6 set below, so the final check proves the
        // live purse was written. The death count goes from the saved 11 to 12.
        var engine = NinjaDeathFixture.Create(s => { s.SetInt("Coin", 120); s.SetInt("DM", 4); s.SetInt("Chet", 11); });
        var (m, _) = NinjaDeathFixture.Load(engine);
        // Attribute arguments must be constants, so a row carries the field's name and reflection
        // fetches the clips. GetField without flags finds public fields only.
        var clips = (string[])typeof(MainEventsLog).GetField(clipList).GetValue(m);
        m.coin = 150;
        m.dM = 6;
        // Each gauge and canvas starts in the opposite state to the one expected, so a death that
        // resets nothing fails.
        m.isDashFill = m.isTrans2Fill = true;
        m.DashCoolDown.FillAmount = 0.7f;
        m.Trans2CoolDown.FillAmount = 0.4f;
        m.Trans2CoolDown.GameObject.SetActive(true);
        m.PlaySkillsCanvas.SetActive(false);

        m.PlayerDied(cause);

        Assert.Equal(1, NinjaDeathFixture.Plays(engine, clips));
        // Counts the whole death source, so a second clip from another list would be caught too.
        Assert.Equal(1, engine.Audio.Played.Count(p => p.Source == nameof(MainEventsLog.AudioSource_Death)));
        Assert.True(m.dieing);
        Assert.Equal((150, 6, 12), (engine.Settings.GetInt("Coin"), engine.Settings.GetInt("DM"), engine.Settings.GetInt("Chet")));
        Assert.False(m.isDashFill || m.isTrans2Fill);
        Assert.Equal((0f, 0f), (m.DashCoolDown.FillAmount, m.Trans2CoolDown.FillAmount));
        Assert.False(m.Trans2CoolDown.GameObject.ActiveSelf);
        Assert.True(m.PlaySkillsCanvas.ActiveSelf);
    }

    [Fact]
    public void LivesNeverGoBelowZeroAndADeathWithNoneLeftLeavesTheHudAlone()
    {
        var engine = NinjaDeathFixture.Create();
        var (m, _) = NinjaDeathFixture.Load(engine);
        m.Life = 1;
        m.PlayerDied("Xien");
        Assert.Equal((0, "x  0"), (m.Life, m.Life_bar.Text));

        // A marker text no death would write: if the second death refreshed the label, even to the
        // same zero, the marker would be lost.
        m.Life_bar.Text = "as it was";
        m.PlayerDied("Xien");
        Assert.Equal((0, "as it was"), (m.Life, m.Life_bar.Text));
    }

    [Fact]
    public void OutOfLivesTheBoardOpensCountingThisDeathWithTheSting()
    {
        var engine = NinjaDeathFixture.Create(s => s.SetInt("Chet", 11));
        var (m, n) = NinjaDeathFixture.Load(engine);
        m.Life = 1;

        n.NinjaBiXien();
        // The sting has to come within 1.05 seconds while the board is still closed; the board is
        // open by 1.75 seconds in total.
        NinjaDeathFixture.Seconds(engine, 1.05f);
        Assert.True(engine.Audio.WasPlayed(m.AudioClip_3mang));
        Assert.False(m.HoiSinhCanvas.ActiveSelf);
        NinjaDeathFixture.Seconds(engine, 0.7f);

        Assert.True(m.HoiSinhCanvas.ActiveSelf);
        Assert.False(m.GameOverCamvas.ActiveSelf);
        Assert.Equal("You have died 12 times", m.mangchet.Text);
    }

    /// <summary>
    /// The two purses sit on either side of the price: 3000 is just enough and leaves 0, while 2999
    /// buys nothing and stays whole.
    /// </summary>
    [Theory]
    [InlineData(3000, true)]
    [InlineData(2999, false)]
    public void ReviveForExactlyThreeThousandCoins(int purse, bool revives)
    {
        var engine = NinjaDeathFixture.Create(s => s.SetInt("Coin", purse));
        var (m, n) = NinjaDeathFixture.Load(engine);
        // Set before the death, so the X of 6 checked after the revive shows that he returns to
        // this checkpoint.
        n.ActiveCheckpoint = new Vector3(6f, 3f, 0f);
        RunOut(engine, m, n);

        LevelFixture.Button(engine, "HoiSinhCanvas", "Coins").Click();

        Assert.Equal(revives ? 0 : purse, m.coin);
        Assert.Equal(revives ? 0 : purse, engine.Settings.GetInt("Coin"));
        Assert.Equal(!revives, m.NoMoneyCanvas.ActiveSelf);
        Assert.Equal(!revives, m.HoiSinhCanvas.ActiveSelf);
        Assert.Equal(revives, m.hoisinhchua);
        if (revives)
        {
            Assert.Equal((2, "x  2", "0"), (m.Life, m.Life_bar.Text, m.CoinText.Text));
            Assert.False(n.isDieing);
            Assert.Equal(6f, n.Transform.Position.X, 0.01f);
        }
        else
        {
            // Back closes only the no-money notice. The revive board stays up and the ninja stays
            // dying, so the player can still choose.
            LevelFixture.Button(engine, "NoMoneyCanvas", "Back").Click();
            Assert.False(m.NoMoneyCanvas.ActiveSelf);
            Assert.True(m.HoiSinhCanvas.ActiveSelf);
            Assert.True(n.isDieing);
        }
    }

    [Fact]
    public void AfterARevivePlaysOnTheNextRunOutGoesStraightToGameOver()
    {
        // One revive costs 3000, so the 2000 left at the end shows that the price was taken once.
        var engine = NinjaDeathFixture.Create(s => s.SetInt("Coin", 5000));
        var (m, n) = NinjaDeathFixture.Load(engine);
        RunOut(engine, m, n);
        LevelFixture.Button(engine, "HoiSinhCanvas", "Coins").Click();
        NinjaDeathFixture.Seconds(engine, 2f);
        Assert.True(m.PlayCanvas.ActiveSelf);

        // The revive gave two lives, so two stabs are needed to run out. The 3.2 seconds between
        // them let the first death finish and the ninja come back.
        Unshielded(n).NinjaBiXien();
        NinjaDeathFixture.Seconds(engine, 3.2f);
        Unshielded(n).NinjaBiXien();
        Assert.Equal(0, m.Life);
        // Same order as on the revive board: the sound comes first with the panel still closed,
        // and the panel follows within another second.
        NinjaDeathFixture.Seconds(engine, 1.05f);
        Assert.True(engine.Audio.WasPlayed(m.AudioClip_gameOver));
        Assert.False(m.GameOverCamvas.ActiveSelf);
        NinjaDeathFixture.Seconds(engine, 1f);

        Assert.True(m.GameOverCamvas.ActiveSelf);
        Assert.False(m.HoiSinhCanvas.ActiveSelf);
        Assert.Equal(2000, m.coin);
    }

    [Theory]
    [InlineData("Restart", NinjaDeathFixture.Level)]
    [InlineData("Level map", MainEventsLog.MapScene)]
    public void TheGameOverPanelRestartsOrGoesBackToTheMap(string button, string scene)
    {
        var engine = NinjaDeathFixture.Create();
        var (m, n) = NinjaDeathFixture.Load(engine);
        RunOut(engine, m, n);
        LevelFixture.Button(engine, "HoiSinhCanvas", "NoThanks").Click();
        Assert.True(m.GameOverCamvas.ActiveSelf);
        Assert.False(m.HoiSinhCanvas.ActiveSelf);

        LevelFixture.Button(engine, "GameOverCamvas", button).Click();
        // The scene is read only after a frame has run, to let the click's scene change take
        // effect.
        engine.RunFrame(NinjaDeathFixture.Frame);

        Assert.Equal(scene, engine.ActiveScene.Name);
    }

    [Fact]
    public void BackAtTheCheckpointThePurseIsSavedAndTheVoiceSometimesSpeaks()
    {
        var engine = NinjaDeathFixture.Create();
        var (m, _) = NinjaDeathFixture.Load(engine);
        int spoke = 0;
        for (int i = 0; i < 200; i++)
        {
            // A different purse each round, so a save left over from the round before would not
            // match.
            m.coin = i;
            m.dieing = true;
            // Speaking pushes this time 4 seconds ahead. Without the reset, the rounds after the
            // first spoken line would be silenced and the count would fall short.
            m.timeToTalk = 0f;
            int before = NinjaDeathFixture.Plays(engine, m.AudioClip_CheckpointVoice);
            m.ComeBackCP();
            Assert.False(m.dieing);
            Assert.Equal(i, engine.Settings.GetInt("Coin"));
            if (NinjaDeathFixture.Plays(engine, m.AudioClip_CheckpointVoice) > before)
            {
                spoke++;
                Assert.Equal(engine.Time.Time + 4f, m.timeToTalk, 0.001f);
            }
        }
        // 40 to 80 of 200 is a rate of 20% to 40%, wide enough for chance but failing if the voice
        // speaks always or never.
        Assert.InRange(spoke, 40, 80);
    }

    // The shield of the last respawn would stop the stab.
    static NinjaMovementScript Unshielded(NinjaMovementScript n)
    {
        n.tgbv = 0f;
        n.BVed = false;
        return n;
    }

    /// <summary>Dies with the last life and waits for the board.</summary>
    internal static void RunOut(Engine engine, MainEventsLog m, NinjaMovementScript n)
    {
        // One life left makes a single stab enough. This works only before a revive has been used,
        // because a later run-out opens game over and the assert below fails.
        m.Life = 1;
        n.NinjaBiXien();
        NinjaDeathFixture.Seconds(engine, 1.8f);
        Assert.True(m.HoiSinhCanvas.ActiveSelf);
    }
}
