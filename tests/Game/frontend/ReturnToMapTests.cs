/*
 * Follows the way from a level back to the menu scene "Select". Leave starts a level, opens one of
 * its two boards and clicks "Level map"; the tests then see which panel the menu shows. The
 * request to open the map travels between the scenes as a settings key, OpenMapOnReturn.Key, which
 * must be gone once the menu has opened.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

/// <summary>Leaving a level for the map lands on the map; any other way into the menu lands on its home.</summary>
public class ReturnToMapTests
{
    static Engine Leave(string panel, int rateCountDown)
    {
        var engine = LevelFixture.Create(s =>
        {
            s.SetInt("G11", 1);
            s.SetInt("RateCountDown", rateCountDown);
            s.SetFloat("AudioValue", 1f);
        });
        var m = LevelFixture.Load(engine);
        // The pause board is opened by the level's own Pause, the game over board just by
        // switching its object on.
        if (panel == "PauseCanvas") m.Pause();
        else m.GameOverCamvas.SetActive(true);
        LevelFixture.Button(engine, panel, "Level map").Click();
        engine.Run(2);
        Assert.Equal("Select", engine.ActiveScene.Name);
        return engine;
    }

    [Theory]
    [InlineData("PauseCanvas")]
    [InlineData("GameOverCamvas")]
    public void LevelMapFromALevelOpensTheMap(string panel)
    {
        var engine = Leave(panel, 50);
        Assert.True(engine.ActiveScene.Obj("LevelMap").ActiveSelf);
        Assert.False(engine.ActiveScene.Obj("MainMenu").ActiveSelf);
        Assert.False(engine.Settings.HasKey(OpenMapOnReturn.Key));

        // The mark is used once: the next visit opens on the home.
        engine.Scenes.LoadNow("Select");
        engine.Run(1);
        Assert.True(engine.ActiveScene.Obj("MainMenu").ActiveSelf);
        Assert.False(engine.ActiveScene.Obj("LevelMap").ActiveSelf);
    }

    [Fact]
    public void TheRatingPanelDueOnThisVisitStillComesFirst()
    {
        // A countdown of 1 makes the rating panel due on this visit, where 50 does not. The map
        // gives way to it, and the mark is still removed, so the map will not open unasked on a
        // later visit.
        var engine = Leave("PauseCanvas", 1);
        Assert.True(engine.ActiveScene.Obj("RatePanel").ActiveSelf);
        Assert.False(engine.ActiveScene.Obj("LevelMap").ActiveSelf);
        Assert.False(engine.Settings.HasKey(OpenMapOnReturn.Key));
    }
}
