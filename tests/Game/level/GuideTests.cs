/*
 * Checks guide points, which stop the clock and show a board, and one-time pop-ups, which only set
 * the manager's pausing flag. Guide() builds a scene with a guide at x 6, and the tests move the
 * ninja onto it and read the time scale, the board, the pause button and the stored key. That key
 * is the memory between visits and between plays: 1 keeps the guide or pop-up from showing again.
 * Names and seeds have to be in place before the first frame, because the objects act on their key
 * during it.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class GuideTests
{
    static (Engine, GameObject, PickupProbe, GuideTrigger, GameObject Board, GameObject PauseButton) Guide(Action<SettingsStore> seed = null)
    {
        var (engine, scene, ninja, probe) = PickupScene.Create(seed);
        var pause = scene.CreateObject(GuideTrigger.PauseButtonName);
        var go = scene.Place("GuidePoint", 6f);
        var guide = go.GetComponent<GuideTrigger>();
        guide.G = "GuideJump";
        guide.timeFreeze = 1.5f;
        // By the end of this frame the key GuideJump exists with 0, or a seeded 1 has already
        // marked the guide as done.
        engine.Run(1);
        return (engine, ninja, probe, guide, guide.ShowObj[0], pause);
    }

    [Fact]
    public void AGuideClosedTooEarlyStaysThenClosesAfterItsRealSecondsAndIsRemembered()
    {
        var (engine, ninja, _, guide, board, pause) = Guide();
        Assert.Equal(0, engine.Settings.GetInt("GuideJump"));
        // HasKey proves that the 0 was really written and is not just what a missing key reads as.
        Assert.True(engine.Settings.HasKey("GuideJump"));

        engine.MoveNinja(ninja, 6f);
        Assert.True(guide.action);
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.True(board.ActiveSelf);
        Assert.False(pause.ActiveSelf);

        engine.Run(60);   // 1 real second: not yet
        guide.Resume();
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.True(board.ActiveSelf);
        Assert.Equal(0, engine.Settings.GetInt("GuideJump"));

        // 60 + 40 frames make about 1.67 s, past the 1.5 s of timeFreeze. The time scale is 0 all
        // along, so the wait has to run on real time or the board could never be closed.
        engine.Run(40);
        Assert.True(guide.canresume);
        guide.Resume();
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.False(board.ActiveSelf);
        Assert.True(pause.ActiveSelf);
        Assert.Equal(1, engine.Settings.GetInt("GuideJump"));

        // Walks out and back in within the same scene, so the finished guide is tried without a
        // reload.
        engine.MoveNinja(ninja, -5f);
        engine.MoveNinja(ninja, 6f);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.False(board.ActiveSelf);
    }

    [Fact]
    public void ACompletedGuideNeverStopsTheGameAgain()
    {
        var (engine, ninja, _, guide, board, _) = Guide(s => s.SetInt("GuideJump", 1));
        Assert.True(guide.imdone);
        Assert.True(guide.mainBtn.ActiveSelf);
        engine.MoveNinja(ninja, 6f);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.False(board.ActiveSelf);
    }

    [Fact]
    public void APopUpSeenOnceDoesNotComeBackAfterAFlush()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ninjapath-popup-" + System.Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string path = Path.Combine(dir, "settings.json");
            // First play: the pop-up shows, pauses the manager's flag, and is closed by a press.
            var (engine, scene, ninja, _) = PickupScene.Create(null, path);
            var m = scene.Manager();
            var zone = scene.Place("GuidePopup", 8f);
            var popup = zone.GetComponent<HuongDan>();
            popup.mainEvenLogScript = m;
            popup.nameGuild = "PopupDash";
            var panel = popup.guid;
            engine.Run(1);
            // Already 1 before the ninja is moved to the zone: the pop-up counts as seen once it
            // has started, not once it has been read.
            Assert.Equal(1, engine.Settings.GetInt("PopupDash"));

            engine.MoveNinja(ninja, 8f);
            Assert.True(panel.ActiveSelf);
            Assert.True(m.pausing);
            // The zone goes on the first touch while its panel has to outlive it, which is why the
            // panel was fetched beforehand.
            Assert.True(zone.IsDestroyed);
            Assert.False(panel.IsDestroyed);
            Assert.Equal(1f, engine.Time.TimeScale);
            // A new store reads the file itself, so this shows the 1 on disk and not only in the
            // engine's memory.
            Assert.Equal(1, new SettingsStore(path, new Log { Echo = false }).GetInt("PopupDash"));

            panel.GetComponentInChildren<UIButton>().Click();
            engine.Run(1);
            Assert.False(m.pausing);
            Assert.True(panel.IsDestroyed);

            // Something else flushes (a death, a respawn, a finish); the next play has no pop-up.
            engine.Settings.Flush();
            var (engine2, scene2, _, _) = PickupScene.Create(null, path);
            var again = scene2.Place("GuidePopup", 8f);
            // Set before the first frame, in which the zone finds the stored 1 under this name and
            // destroys itself.
            again.GetComponent<HuongDan>().nameGuild = "PopupDash";
            engine2.Run(1);
            Assert.True(again.IsDestroyed);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [InlineData("GuidePoint")]
    [InlineData("GuidePopup")]
    public void AGuidesTextIsSetFromTheLevelFile(string template)
    {
        var (_, scene, _, _) = PickupScene.Create();
        var go = scene.Place(template, 30f);
        // Both lookups return null, so the text has to be applied without them.
        LevelOverrides.Apply(go, new LevelSetting("Text", "Jump!", 1), "t.level", _ => null, _ => null);
        // The pattern "Text" or "Label" belongs to t.Name alone, so the wording is required under
        // either name. Passing true includes texts on boards that are still hidden.
        Assert.Contains(go.GetComponentsInChildren<UIText>(true), t => t.Text == "Jump!" && t.Name is "Text" or "Label");
    }
}
