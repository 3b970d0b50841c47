/*
 * Covers the end of a level: what MainEventsLog.Finish saves, the timed closing sequence it
 * starts, the count-up on the results board and the finish line that sets it off. Saving happens
 * at once in the call, while the sequence needs frames: a wait, a one-second fade, the board for
 * 1.5 s, then the map scene. The sequence test steps at 60 frames a second and checks shortly
 * before or after a change, so a new length for one stage shifts the later checks too.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class FinishTests
{
    static (Engine, MainEventsLog) Level(Action<SettingsStore> seed = null)
    {
        var engine = LevelFixture.Create(seed);
        var m = LevelFixture.Load(engine, "Truc2");
        engine.Run(5);
        return (engine, m);
    }

    [Fact]
    public void FewerScrollsThanTheRecordKeepTheRecordButSaveThePurseAndUnlockTheNextLevel()
    {
        var (engine, m) = Level(s => s.SetInt("Truc2Scroll", 2));
        m.newScroll = 1;
        m.coin = 321;
        m.dM = 12;
        m.Finish(0);

        var prefs = engine.Settings;
        Assert.Equal((2, 321, 12, 1), (prefs.GetInt("Truc2Scroll"), prefs.GetInt("Coin"), prefs.GetInt("DM"), prefs.GetInt("Truc3")));
        Assert.False(m.FinishCavas.ActiveSelf);   // saved before anything is shown
    }

    [Fact]
    public void ABetterScrollCountIsTheNewRecordOnDisk()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ninjapath-finish-" + System.Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string path = Path.Combine(dir, "settings.json");
            var engine = LevelFixture.Create(s => s.SetInt("Truc2Scroll", 1), settingsPath: path);
            var m = LevelFixture.Load(engine, "Truc2");
            m.newScroll = 3;
            m.Finish(1);
            // A second store reads the file afresh, which proves the values were written out and
            // not just kept in memory.
            var disk = new SettingsStore(path, new Log { Echo = false });
            Assert.Equal((3, 1), (disk.GetInt("Truc2Scroll"), disk.GetInt("Truc3")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [InlineData(0, 3f, "Results")]
    [InlineData(1, 3f, "Results1")]
    [InlineData(2, 6f, "Results1")]
    public void TheClosingSequenceWaitsFadesShowsTheResultsThenLeavesForTheMap(int kind, float wait, string results)
    {
        var (engine, m) = Level();
        m.Finish(kind);
        Assert.Equal(kind, m.kieucong);

        engine.Run((int)(wait * 60) - 6);
        // For a 3 s wait this is frame 174 of 180; the next check falls at 186, six frames after
        // the change.
        Assert.False(m.BlackScene.ActiveSelf && m.BlackSceneAnim.IsName("FadeOut"));
        engine.Run(12);
        Assert.True(m.BlackScene.ActiveSelf);
        Assert.Equal("FadeOut", m.BlackSceneAnim.CurrentStateName);
        Assert.False(m.FinishCavas.ActiveSelf);

        engine.Run(60);   // the fade's second
        Assert.True(m.FinishCavas.ActiveSelf);
        Assert.Equal(results, m.FinishCavas.GetComponent<Animator>().CurrentStateName);

        // With a 3 s wait the board comes up at about frame 240 and this run starts at 246, so 78
        // more frames make 84, or 1.4 s; the 12 after that make 1.6 s, past the change of scene.
        engine.Run(78);   // 1.4 s of the 1.5 s on the board
        Assert.Equal("Truc2", engine.ActiveScene.Name);
        engine.Run(12);
        Assert.Equal(MainEventsLog.MapScene, engine.ActiveScene.Name);
    }

    [Fact]
    public void TheResultsCountUpTheScrollsFoundAndThePurseWithATickPerRise()
    {
        var (engine, m) = Level();
        m.newScroll = 2;
        m.coin = 50;
        m.dM = 4;
        m.Finish(0);
        engine.Run(60 * 4 + 30);   // 3 s wait, 1 s fade, half the board

        var anim = m.FinishCavas.GetComponent<FinishAnim>();
        Assert.Equal("2/3", anim.lifet.Text);
        // Frame 320 of the sequence: the numbers must have landed, and about ten frames remain
        // before the level is left at 330.
        engine.Run(50);
        Assert.Equal(("50", "4"), (anim.killt.Text, anim.collectt.Text));
        Assert.Equal((2, 50, 4), (anim.tg1, anim.tg2, anim.tg3));
        int ticks = engine.Audio.Played.Count(p => p.Clip == PickupSounds.ResultTick);
        Assert.InRange(ticks, 2 + 10, 2 + 10 + 10);   // two scrolls, ten coin steps, up to ten diamond steps
    }

    [Fact]
    public void TheCountUpTicksOnlyWhenANumberRises()
    {
        var (engine, m) = Level();
        m.FinishCavas.SetActive(true);
        var anim = m.FinishCavas.GetComponent<FinishAnim>();
        Assert.Equal("", anim.lifet.Text);
        int Ticks() => engine.Audio.Played.Count(p => p.Clip == PickupSounds.ResultTick);

        anim.UpdateLifeDisplay(2);
        anim.UpdateLifeDisplay(2);
        anim.UpdateKillDisplay(5);
        anim.UpdateKillDisplay(3);
        anim.UpdateCollectDisplay(0);
        Assert.Equal("2/3", anim.lifet.Text);
        // The first 2 and the 5 tick; the repeated 2, the drop to 3 and the 0 don't, though the 3
        // is still stored.
        Assert.Equal(2, Ticks());
        Assert.Equal((2, 3, 0), (anim.tg1, anim.tg2, anim.tg3));
    }

    [Fact]
    public void TheFinishLineReportsOneFinishAndLeavesTheControls()
    {
        var (engine, m) = Level();
        var scene = engine.ActiveScene;
        var line = scene.Place("FinishLine", 200f, 30f);
        var body = scene.CreateObject("Runner");
        body.Tag = "Player";
        body.Transform.Position = new Vector3(198f, 30f, 0f);
        var rb = body.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        body.AddComponent<BoxCollider2D>();
        m.coin = 10;
        // At 8 units a second for half a second the body goes from 198 to about 202 and crosses
        // the line at 200; with gravity off it keeps its height.
        rb.Velocity = new Vector2(8f, 0f);
        engine.Run(30);
        Assert.True(line.GetComponent<Finish>().tg);
        Assert.Equal(10, engine.Settings.GetInt("Coin"));
        Assert.True(m.PlayCanvas.ActiveSelf);

        // A second save would store 99, so the purse still reading 10 shows that a repeated
        // crossing is ignored.
        m.coin = 99;
        body.Transform.Position = new Vector3(197f, 30f, 0f);
        rb.Velocity = new Vector2(8f, 0f);
        engine.Run(30);
        Assert.Equal(10, engine.Settings.GetInt("Coin"));
    }
}
