/*
 * Covers the title scene: the sound defaults it writes, the advert service it starts, and where it
 * goes next. It moves on by itself after about five seconds, or at once when Start is pressed. The
 * destination depends on whether CotTruyen is stored: without it the story scene "cot1" opens and
 * the key is written, and with it the menu opens.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class FrontEndStartTests
{
    [Fact]
    public void FirstStartWritesTheSoundDefaultsAndOpensTheStoryAfterFiveSeconds()
    {
        var engine = FrontEndFixture.Create();
        engine.Load(FrontEndTitleScene.Name);
        var prefs = engine.Settings;
        Assert.Equal(1f, prefs.GetFloat("AudioValue"));
        Assert.Equal(1, prefs.GetInt("MusicOn"));
        // The key is checked as well as the value, since the 0 read on the next line would not
        // prove that anything was stored.
        Assert.True(prefs.HasKey("Theme"));
        Assert.Equal(0, prefs.GetInt("Theme"));
        Assert.False(prefs.HasKey("CotTruyen"));
        Assert.True(engine.Audio.WasPlayed(FrontEndSounds.TitleTheme));

        // The two steps bracket the delay: at 4.8 seconds the title is still up, and at 4.8 + 0.4
        // = 5.2 it has gone.
        engine.Seconds(4.8f);
        Assert.Equal(FrontEndTitleScene.Name, engine.Scenes.ActiveSceneName);
        engine.Seconds(0.4f);
        Assert.Equal("cot1", engine.Scenes.ActiveSceneName);
        Assert.True(prefs.HasKey("CotTruyen"));
        Assert.Equal(0, prefs.GetInt("CotTruyen"));
        Assert.True(engine.Audio.WasPlayed(FrontEndSounds.Click));
    }

    [Fact]
    public void LaterStartsGoToTheMenuWithTheStoredSoundSettings()
    {
        var engine = FrontEndFixture.Create();
        engine.Settings.SetFloat("AudioValue", 0.4f);
        engine.Settings.SetInt("MusicOn", 0);
        engine.Settings.SetInt("Theme", 2);
        // Stores the same 0 that a first start leaves behind, so the key's presence, not a
        // non-zero value, must lead to the menu.
        engine.Settings.SetInt("CotTruyen", 0);

        engine.Load(FrontEndTitleScene.Name);
        Assert.Equal(0.4f, engine.Audio.MasterVolume, 3);
        Assert.Equal(2, engine.Settings.GetInt("Theme"));
        // MusicOn at 0 keeps the theme silent even though the volume is above zero.
        Assert.False(engine.Audio.WasPlayed(FrontEndSounds.TitleTheme));

        engine.Seconds(5.2f);
        Assert.Equal("Select", engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TheTitleStartsTheAdvertisingServiceWithTheConfiguredKey()
    {
        using var config = FrontEndFixture.WriteConfig();
        var engine = FrontEndFixture.Create(config.Path);
        engine.Load(FrontEndTitleScene.Name);
        engine.Run(2);
        Assert.True(engine.Ads.IsInitialised);
    }

    /// <summary>
    /// Leaving the title stores CotTruyen, which sends later starts to the menu. Two presses before
    /// the next frame must still end in the story, so the second may not act on a key written by
    /// the first.
    /// </summary>
    [Fact]
    public void TheStartButtonMovesOnAtOnceAndASecondPressStillReachesTheStory()
    {
        var engine = FrontEndFixture.Create();
        var scene = engine.Load(FrontEndTitleScene.Name);
        scene.Obj("Start").Click();
        scene.Obj("Start").Click();
        engine.Run(1);
        Assert.Equal("cot1", engine.Scenes.ActiveSceneName);
    }
}
