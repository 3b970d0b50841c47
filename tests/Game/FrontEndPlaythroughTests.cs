/*
 * Runs the registered game content from its first scene to the level Truc1 by two routes. With no
 * settings written by the test, the first scene gives way to cot1, whose Skip button leads to the
 * level; with two settings written beforehand it gives way to the Select menu, and the map leads
 * there. Both tests step game time, click objects found by name and end by requiring a log without
 * errors.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

/// <summary>The whole game's content, driven through the front end as a new player would.</summary>
public class FrontEndPlaythroughTests
{
    static Engine Game()
    {
        var engine = TestEngine.Create();
        GameContent.Register(engine);
        return engine;
    }

    /// <summary>
    /// The scenes share one engine log, so an error in a scene passed on the way fails the test
    /// too.
    /// </summary>
    static IEnumerable<string> Errors(Engine engine) => engine.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    [Fact]
    public void ANewPlayerGoesFromTheTitleThroughTheStoryIntoTheFirstLevel()
    {
        var engine = Game();
        engine.Scenes.LoadNow(GameContent.FirstScene);
        engine.Seconds(5.2f);
        Assert.Equal("cot1", engine.Scenes.ActiveSceneName);
        engine.Seconds(5.2f);
        engine.ActiveScene.Obj("Skip").Click();
        engine.Run(2);
        Assert.Equal("Truc1", engine.Scenes.ActiveSceneName);
        Assert.Empty(Errors(engine));
    }

    [Fact]
    public void AReturningPlayerStartsTheFirstLevelFromTheMap()
    {
        var engine = Game();
        engine.Settings.SetInt("CotTruyen", 0);
        engine.Settings.SetFloat("AudioValue", 1f);
        engine.Scenes.LoadNow(GameContent.FirstScene);
        engine.Seconds(5.2f);
        var menu = engine.ActiveScene;
        Assert.Equal("Select", menu.Name);
        menu.Obj("Hint").Child("Ok").Click();
        menu.OpenMap();
        engine.Run(1);
        Assert.False(menu.Obj("Truc1").Child("Soon").ActiveSelf);
        menu.Obj("Truc1").Click();
        menu.Obj("Truc1").Click();
        engine.Run(2);
        Assert.Equal("Truc1", engine.Scenes.ActiveSceneName);
        Assert.Empty(Errors(engine));
    }
}
