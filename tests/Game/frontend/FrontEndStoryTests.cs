/*
 * Runs the story scenes in a test engine: the opening "cot1", the ending "cotend" and the chat
 * that starts a boss fight. FrontEndFixture.Create gives each test its own engine, Load builds a
 * scene, and Seconds or Run moves time on so that panels, music and scene changes happen as in
 * play. The checks read what is left behind: active objects, the stored settings, the active
 * scene's name and the audio record. That record grows until ClearRecord, so a check that a sound
 * was not played has to come before the step that plays it.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class FrontEndStoryTests
{
    /// <summary>
    /// PlayS counts from 1 and StoryCues from 0: 1 gives index 0 and 5 gives index 4. Both 0, below
    /// the range, and 9, above it, land on index 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    [InlineData(0, 5)]
    [InlineData(9, 5)]
    public void PlaySPlaysItsNumberedSoundAndTheSixthForAnythingElse(int i, int cue)
    {
        var engine = FrontEndFixture.Create();
        var story = engine.Load("cot1").One<CotTruyen>();
        // Loading the scene can already play sounds; clearing them lets the exact list comparison
        // see PlayS alone.
        engine.Audio.ClearRecord();
        story.PlayS(i);
        Assert.Equal(new[] { FrontEndSounds.StoryCues[cue] }, engine.Audio.Played.Select(p => p.Clip));
    }

    [Fact]
    public void TheOpeningWritesTheDisguiseDefaultPlaysItsPanelsAndEndsInTheFirstLevel()
    {
        var engine = FrontEndFixture.Create(null, "Truc1");
        var scene = engine.Load("cot1");
        Assert.Equal("bienhinh_goccay", engine.Settings.GetString("TransInUse"));
        Assert.Equal(1, engine.Settings.GetInt("bienhinh_goccay"));
        Assert.True(scene.Obj("Shot1").ActiveSelf);
        Assert.False(scene.Obj("Shot2").ActiveSelf);

        // Half a second past one shot length, so the first panel has given way to the second and
        // its cue, index 1, has sounded.
        engine.Seconds(FrontEndStoryScenes.ShotLength + 0.5f);
        Assert.False(scene.Obj("Shot1").ActiveSelf);
        Assert.True(scene.Obj("Shot2").ActiveSelf);
        Assert.True(engine.Audio.WasPlayed(FrontEndSounds.StoryCues[1]));

        // In all 6 shot lengths and half a second have now run, enough for the story to finish and
        // load Truc1. The audio record spans the whole run, so every cue must be in it.
        engine.Seconds(5 * FrontEndStoryScenes.ShotLength);
        Assert.Equal("Truc1", engine.Scenes.ActiveSceneName);
        foreach (var cue in FrontEndSounds.StoryCues) Assert.True(engine.Audio.WasPlayed(cue), cue);
    }

    [Fact]
    public void StoryMusicFollowsTheMusicSetting()
    {
        var engine = FrontEndFixture.Create();
        // The setting is written before each load because the scene is expected to follow it from
        // its start. The silent case goes first, since a theme once played would stay in the
        // record.
        engine.Settings.SetInt("MusicOn", 0);
        engine.Load("cot1");
        Assert.False(engine.Audio.WasPlayed(FrontEndSounds.StoryTheme));
        engine.Settings.SetInt("MusicOn", 1);
        engine.Load("cot1");
        Assert.True(engine.Audio.WasPlayed(FrontEndSounds.StoryTheme));
    }

    [Fact]
    public void TheSkipButtonIsOfferedAfterFiveSecondsAndSkipsToTheFirstLevel()
    {
        var engine = FrontEndFixture.Create(null, "Truc1");
        var scene = engine.Load("cot1");
        var skip = scene.Obj("Skip");
        // Just under the five seconds: the button is still inactive, and a click on it must not
        // leave the story even after a frame has run.
        engine.Seconds(4.9f);
        Assert.False(skip.ActiveSelf);
        skip.Click();
        engine.Run(1);
        Assert.Equal("cot1", engine.Scenes.ActiveSceneName);

        engine.Seconds(0.2f);
        Assert.True(skip.ActiveSelf);
        skip.Click();
        // The loading panel shows at the click itself, while the scene changes only in the next
        // frame.
        Assert.True(scene.Obj("Loading").ActiveSelf);
        engine.Run(1);
        Assert.Equal("Truc1", engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TheEndingChangesItsMusicAndOffersTheMenuOrAFreshStart()
    {
        var engine = FrontEndFixture.Create();
        var scene = engine.Load("cotend");
        var end = scene.One<CotTruyenEnd>();
        Assert.True(engine.Audio.WasPlayed(FrontEndSounds.EndTheme));
        // The checks fall 0.1 s after 1, 2 and 4 shot lengths. The ending keeps one audio source
        // and swaps its clip, so both the source's clip and the record are looked at.
        engine.Seconds(FrontEndStoryScenes.ShotLength + 0.1f);
        Assert.Equal(FrontEndSounds.EndTheme2, end.themeAudioSource.Clip);
        Assert.True(engine.Audio.WasPlayed(FrontEndSounds.EndTheme2));
        engine.Seconds(FrontEndStoryScenes.ShotLength);
        Assert.Equal(FrontEndSounds.EndTheme3, end.themeAudioSource.Clip);

        engine.Seconds(2 * FrontEndStoryScenes.ShotLength);
        var menu = scene.Obj("Shot4").Child("Menu");
        Assert.True(menu.ActiveInHierarchy);
        menu.Click();
        engine.Run(1);
        Assert.Equal("Select", engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void PlayingAgainLocksEveryLevelButTheFirstAndKeepsPurseUpgradesAndDisguises()
    {
        var engine = FrontEndFixture.Create();
        var prefs = engine.Settings;
        // Opens all 45 levels with 3 scrolls each, so a level the reset misses shows up as a value
        // other than 0.
        foreach (var stem in new[] { "Truc", "Rung", "Nui" })
            for (int n = 1; n <= 15; n++) { prefs.SetInt(stem + n, 1); prefs.SetInt(stem + n + "Scroll", 3); }
        prefs.SetInt("Boss1", 1);
        // These must outlive the reset. Their values differ from one another, so a mix-up between
        // coins, diamonds and upgrade level would fail the comparison below.
        prefs.SetInt("Coin", 1234);
        prefs.SetInt("DM", 56);
        prefs.SetInt("DashLevel", 4);
        prefs.SetInt("bienhinh_bingo", 1);
        prefs.SetString("TransInUse", "bienhinh_bingo");
        prefs.SetInt("G11", 1);
        prefs.SetInt("RateCountDown", 50);

        engine.Load("cotend").One<CotTruyenEnd>().ResetAllLevels();
        engine.Run(1);
        Assert.Equal("Select", engine.Scenes.ActiveSceneName);
        Assert.Equal(1, prefs.GetInt("Truc1"));
        Assert.Equal(0, prefs.GetInt("Truc1Scroll"));
        foreach (var stem in new[] { "Truc", "Rung", "Nui" })
            for (int n = 1; n <= 15; n++)
            {
                // Truc1 is the one level that stays open; its scroll count is cleared like the
                // others.
                if (stem != "Truc" || n != 1) Assert.Equal(0, prefs.GetInt(stem + n));
                Assert.Equal(0, prefs.GetInt(stem + n + "Scroll"));
            }
        Assert.Equal(0, prefs.GetInt("Boss1"));
        Assert.Equal((1234, 56, 4, 1, "bienhinh_bingo"),
            (prefs.GetInt("Coin"), prefs.GetInt("DM"), prefs.GetInt("DashLevel"), prefs.GetInt("bienhinh_bingo"), prefs.GetString("TransInUse")));

        // Uses the menu that the reset itself loaded, to show that the map follows the cleared
        // settings: no scrolls out of 45 on the Truc page, the first level playable and the second
        // locked.
        var menu = engine.ActiveScene;
        var map = menu.OpenMap();
        engine.Run(1);
        Assert.True(map.Child("Truc").ActiveSelf);
        Assert.Equal("0/45", map.Child("Truc").GetComponent<MainSlideLevels>().scrollTongText.Text);
        Assert.True(menu.Obj("Truc1").GetComponent<LevelButton>().canPlay);
        Assert.False(menu.Obj("Truc2").GetComponent<LevelButton>().canPlay);
    }

    /// <summary>
    /// Counts the calls that reach it. ChatStory is handed only a GameObject and cannot know this
    /// private type, so the method has to keep the name ChienLuon to be found.
    /// </summary>
    sealed class Serpent : Behaviour
    {
        public int fights;
        public void ChienLuon() => fights++;
    }

    [Fact]
    public void TheStoryChatStartsTheBossFight()
    {
        var engine = FrontEndFixture.Create();
        // Both are filled in by the scene's build callback, which runs on Load; before that they
        // are null.
        Serpent serpent = null;
        ChatStory chat = null;
        engine.Scenes.Register("arena", s =>
        {
            serpent = s.CreateObject("Orochi").AddComponent<Serpent>();
            chat = s.CreateObject("Chat").AddComponent<ChatStory>();
            chat.orochi = serpent.GameObject;
        });
        engine.Load("arena");
        chat.Chien();
        Assert.Equal(1, serpent.fights);
    }
}
