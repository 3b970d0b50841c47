/*
 * Registers the complete GameContent instead of the front end alone, so the step from menu scenes
 * into a level is covered too. Two tests begin at FirstScene, let time and clicks carry them to
 * "Truc1", and end by requiring a log without error lines. The third loads the menu and the level
 * directly and checks that the disguise chosen in one is worn in the other.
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
    /// Returns the texts rather than a count, so a failing Assert.Empty prints the messages
    /// themselves.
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
        // ActiveScene is read again after the wait instead of being kept from before, so the click
        // goes to the scene now showing.
        engine.ActiveScene.Obj("Skip").Click();
        engine.Run(2);
        Assert.Equal("Truc1", engine.Scenes.ActiveSceneName);
        Assert.Empty(Errors(engine));
    }

    [Fact]
    public void AReturningPlayerStartsTheFirstLevelFromTheMap()
    {
        var engine = Game();
        // The presence of this key is what skips the story; the value 0 is the one a first start
        // stores.
        engine.Settings.SetInt("CotTruyen", 0);
        engine.Settings.SetFloat("AudioValue", 1f);
        engine.Scenes.LoadNow(GameContent.FirstScene);
        engine.Seconds(5.2f);
        var menu = engine.ActiveScene;
        Assert.Equal("Select", menu.Name);
        // G11 is not set here, so the hint is up and has to be dismissed before the map.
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

    [Fact]
    public void TheDisguiseEquippedInTheShopIsTheOneTheNinjaWearsInALevel()
    {
        var engine = Game();
        engine.Settings.SetInt("G11", 1);
        // Together with G11 this keeps both start-up panels away, since one load only takes the
        // countdown from 50 to 49.
        engine.Settings.SetInt("RateCountDown", 50);
        // Marks the disguise as owned, so the shop button equips it. Without this the button would
        // offer to buy it.
        engine.Settings.SetInt("bienhinh_bingo2", 1);
        var menu = engine.Scenes.LoadNow("Select");
        engine.Run(1);
        menu.Obj("MainMenu").Child("Shop").Click();
        engine.Run(1);
        menu.Obj("bienhinh_bingo2").Click();
        menu.Obj("ChoiseBtn").Click();
        Assert.Equal("bienhinh_bingo2", engine.Settings.GetString("TransInUse"));

        var level = engine.Scenes.LoadNow("Truc1");
        engine.Run(2);
        var ninja = level.One<NinjaMovementScript>();
        // The sprite is looked up by the disguise's own name, so the stored TransInUse value and
        // the sprite name must match exactly.
        Assert.Equal("bienhinh_bingo2", ninja.Transformer.GetComponent<SpriteRenderer>().Sprite);
    }
}
