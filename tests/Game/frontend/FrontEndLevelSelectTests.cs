/*
 * Exercises the numbered level picker: what each slot shows for its stored value, which level it
 * opens and how the picker is reached and left. A slot's state is an integer setting whose key is
 * the slot's number, so the tests write settings first, then load the scene, then click. A click
 * that opens a level takes effect on the next frame, which is why engine.Run(1) comes between a
 * click and the check of the active scene. Levels exist only when they are named to
 * FrontEndFixture.Create.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class FrontEndLevelSelectTests
{
    static LevelSelectButton Slot(Scene s, int n) => s.Obj("Slot" + n).GetComponent<LevelSelectButton>();

    [Fact]
    public void MissingSlotsStartWithOnlyTheFirstOpen()
    {
        var engine = FrontEndFixture.Create();
        var scene = engine.Load("LevelSelect");
        // Loading the picker writes the missing slots: 1 for the first and 0 for the last.
        Assert.Equal(1, engine.Settings.GetInt("1"));
        // GetInt alone could not tell a stored 0 from a default, so the key itself is checked.
        Assert.True(engine.Settings.HasKey("35"));
        Assert.Equal(0, engine.Settings.GetInt("35"));
        Assert.Equal(FrontEndArt.SlotStars[0], Slot(scene, 1).starRenderer.Sprite);
        Assert.Equal(FrontEndArt.SlotLock, Slot(scene, 2).starRenderer.Sprite);
        Assert.Equal("2", Slot(scene, 2).LevelText.Text);
        engine.Run(2);
        Assert.Equal("Slot1", engine.UI.Focused?.GameObject.Name);
    }

    /// <summary>
    /// A value n from 1 up shows n - 1 stars: 2 gives star1 and 4 gives star3. Zero shows the lock,
    /// and 7 has no picture, so the sprite is null.
    /// </summary>
    [Theory]
    [InlineData(0, FrontEndArt.SlotLock)]
    [InlineData(2, "fe_slot_star1")]
    [InlineData(4, "fe_slot_star3")]
    [InlineData(7, null)]
    public void AStoredSlotValuePicksItsPicture(int value, string picture)
    {
        var engine = FrontEndFixture.Create();
        engine.Settings.SetInt("3", value);
        var slot = Slot(engine.Load("LevelSelect"), 3);
        Assert.Equal(value, slot.star);
        Assert.Equal(picture, slot.starRenderer.Sprite);
    }

    [Fact]
    public void ALockedSlotDoesNotLoadAndAnOpenOneWithoutItsLevelSaysComingSoon()
    {
        // Only Truc1 gets a scene. Slot 2 is opened by its setting but leads to Truc2, which has
        // none, and slot 3 stays locked.
        var engine = FrontEndFixture.Create(null, "Truc1");
        engine.Settings.SetInt("2", 2);
        var scene = engine.Load("LevelSelect");
        scene.Obj("Slot3").Click();
        engine.Run(1);
        Assert.Equal("LevelSelect", engine.Scenes.ActiveSceneName);
        // The locked slot still answers with the click sound, though it does not load.
        Assert.Equal(1, engine.Count(FrontEndSounds.Click));

        scene.Obj("Slot2").Click();
        engine.Run(1);
        Assert.Equal("LevelSelect", engine.Scenes.ActiveSceneName);
        Assert.True(scene.Obj("ComingSoon").ActiveSelf);

        scene.Obj("Slot1").Click();
        engine.Run(1);
        Assert.Equal("Truc1", engine.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Fifteen levels to a chapter: slot 16 is 16 - 15 = 1 in Rung, and slot 35 is 35 - 30 = 5 in
    /// Nui.
    /// </summary>
    [Theory]
    [InlineData(1, "Truc1")]
    [InlineData(15, "Truc15")]
    [InlineData(16, "Rung1")]
    [InlineData(31, "Nui1")]
    [InlineData(35, "Nui5")]
    public void ASlotOpensTheLevelWithItsNumberInMapOrder(int slot, string level)
    {
        var engine = FrontEndFixture.Create(null, level);
        engine.Settings.SetInt(slot.ToString(), 2);
        var scene = engine.Load("LevelSelect");
        scene.Obj("Slot" + slot).Click();
        engine.Run(1);
        Assert.Equal(level, engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TheMapOrderEndsWithTheBossLevel()
    {
        // Three chapters of 15 make 45, so the boss is number 46. Counting starts at 1, and
        // numbers outside 1 to 46 give null.
        Assert.Equal("Boss1", FrontEndData.LevelInMapOrder(46));
        Assert.Null(FrontEndData.LevelInMapOrder(47));
        Assert.Null(FrontEndData.LevelInMapOrder(0));
    }

    [Fact]
    public void UnlockAllIsOffInTheSceneAndOpensEverySlotWhenSwitchedOn()
    {
        var engine = FrontEndFixture.Create();
        var scene = engine.Load("LevelSelect");
        Assert.Equal(0, engine.Settings.GetInt("20"));
        // Switching the object on is what triggers the unlocking; one frame later the 35 slots
        // hold 2, including those that held 0 or 1.
        scene.Obj("UnlockAll").SetActive(true);
        engine.Run(1);
        for (int n = 1; n <= 35; n++) Assert.Equal(2, engine.Settings.GetInt(n.ToString()));
    }

    [Fact]
    public void TheMenuIsReachedFromThePickerAndThePickerFromTheMap()
    {
        var engine = FrontEndFixture.Create();
        engine.Settings.SetInt("G11", 1);
        engine.Load("Select").OpenMap().Child("ByNumber").Click();
        engine.Run(1);
        Assert.Equal("LevelSelect", engine.Scenes.ActiveSceneName);
        // Escape is the way back to the menu; two frames let the key be read and the scene change.
        engine.Input.SetKey(Key.Escape, true);
        engine.Run(2);
        Assert.Equal("Select", engine.Scenes.ActiveSceneName);
    }
}
