/*
 * Runs the SoldierYard scene without a window and checks its soldiers as they play together. The
 * patrol test steps the frames itself and keeps the extremes of each walk, while the two script
 * tests let ScriptedPlay drive the ninja and then search the trace it returns. Stations ties each
 * soldier's name to its stretch of the yard, and Dead tells whether it has fallen. The last test
 * leaves the yard aside and builds each template in an empty scene to check its sprites, sounds
 * and animation events.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>The soldier yard played headless: its members patrol, chase and strike, and the kept scripts show what their headers say.</summary>
public class SoldierYardTests
{
    // Station names in the yard file, with their zone limits (the thrower's: its far limit and its hand).
    static readonly (string Name, float OutL, float OutR)[] Stations =
    {
        ("sword", 18, 32), ("dash", 36, 50), ("spear", 54, 68), ("charge", 72, 86),
        ("gun", 90, 106), ("shield", 110, 124), ("thrower", 128, 138),
    };

    /// <summary>
    /// The yard tests share one seed, so random draws repeat from run to run and the scripted
    /// inputs meet the same soldiers' moves.
    /// </summary>
    const int WindowSeed = 12345;

    /// <summary>
    /// An object that is gone counts as dead, and so does a name the scene does not hold. Inactive
    /// objects are searched too, so that a switched-off soldier is judged by its own EnemyDead
    /// flag.
    /// </summary>
    static bool Dead(Engine engine, string name)
    {
        var go = engine.ActiveScene.FindIncludingInactive(name);
        if (go == null || go.IsDestroyed) return true;
        dynamic s = go.Components.OfType<Behaviour>().First(b => b.GetType().Name.StartsWith("Linh"));
        return s.EnemyDead;
    }

    [Fact]
    public void EveryMemberStandsOnItsBeatAndTheNearOnesPatrolIt()
    {
        var engine = LevelFixture.Create(randomSeed: WindowSeed, realNinja: true);
        LevelFixture.Load(engine, "SoldierYard");
        var scene = engine.ActiveScene;
        var sword = scene.Find("sword").GetComponent<LinhCamKiem>();
        var dash = scene.Find("dash").GetComponent<LinhDash>();
        // Each extreme starts beyond the far side of both beats, so the first frame replaces it.
        float swordMin = 99f, swordMax = -99f, dashMin = 99f, dashMax = -99f;
        // Twelve seconds at 60 frames a second, 720 frames, for both soldiers to reach both of
        // their posts.
        for (int i = 0; i < 60 * 12; i++)
        {
            engine.RunFrame(1f / 60f);
            float s = sword.Transform.Position.X, d = dash.Transform.Position.X;
            (swordMin, swordMax) = (MathF.Min(swordMin, s), MathF.Max(swordMax, s));
            (dashMin, dashMax) = (MathF.Min(dashMin, d), MathF.Max(dashMax, d));
        }
        // Between its turn posts, all the way to each.
        Assert.Equal(22f, swordMin, 1);
        // The turn posts lie 4 units inside the zone limits in Stations: 18 to 32 gives 22 to 28,
        // and 36 to 50 gives 40 to 46.
        Assert.Equal(28f, swordMax, 1);
        Assert.Equal(40f, dashMin, 1);
        Assert.Equal(46f, dashMax, 1);
        // Far from the ninja the others sleep, hidden, where they were placed.
        var gun = scene.FindIncludingInactive("gun").GetComponent<LinhGacSung>();
        Assert.False(gun.active);
        Assert.False(gun.MySpriteOBJ.ActiveSelf);
        Assert.Equal(98f, gun.Transform.Position.X, 2);
        Assert.True(scene.FindIncludingInactive("thrower").GetComponent<LinhNemBom>().nhinTrai);
    }

    [Fact]
    public void TheKillsScriptTakesEveryMemberDownWithoutAHurt()
    {
        var engine = LevelFixture.Create(randomSeed: WindowSeed, realNinja: true);
        var trace = ScriptedPlay.Play(engine, "SoldierYard", "soldieryard-kills.txt", 2600);
        Assert.DoesNotContain(trace, t => t.Dying);
        Assert.All(Stations, s => Assert.True(Dead(engine, s.Name), $"{s.Name} still stands"));
        Assert.Equal(3, trace.Last().Life);
    }

    [Fact]
    public void TheDeathsScriptShowsTheNinjaFallingToEachMemberInTurn()
    {
        var engine = LevelFixture.Create(s => { s.SetInt(SaveKeys.DashLevel, 0); s.SetInt(SaveKeys.HPLevel, 7); },
            randomSeed: WindowSeed, realNinja: true);
        var trace = ScriptedPlay.Play(engine, "SoldierYard", "soldieryard-deaths.txt", 5080);
        // Keeps only the frames where dying begins, so a fall that lasts many frames counts once.
        var deaths = trace.Where((t, i) => t.Dying && i > 0 && !trace[i - 1].Dying).ToList();

        Assert.Equal(Stations.Length, deaths.Count);
        for (int i = 0; i < Stations.Length; i++)
        {
            // Where he stood the frame before: inside that member's zone (or the thrower's window).
            var before = trace[deaths[i].N - 2];
            Assert.InRange(before.X, Stations[i].OutL, Stations[i].OutR);
        }
        Assert.Equal(0, trace.Last().Life);
        // The first six must have fallen by the end as well, while the thrower, the last to kill
        // him, still stands.
        Assert.All(Stations.Take(6), s => Assert.True(Dead(engine, s.Name), $"{s.Name} still stands"));
        Assert.False(Dead(engine, "thrower"));
    }

    [Fact]
    public void EveryTemplateOfTheFamilyBuildsWithArtAndSoundsThatExist()
    {
        var engine = LevelFixture.Create(realNinja: true);
        engine.Scenes.Register("t", _ => { });
        var scene = engine.Scenes.LoadNow("t");
        foreach (var name in new[] { nameof(LinhCamKiem), nameof(LinhDash), nameof(LinhGacKG), nameof(LinhGacKK), nameof(LinhGacSung),
                     nameof(LinhGai), nameof(LinhNemBom), SoldierTemplates.GrenadeLeft, SoldierTemplates.GrenadeRight,
                     SoldierTemplates.TimedBomb, SoldierTemplates.TurnPost, SoldierTemplates.ZoneStake })
        {
            var go = scene.Instantiate(engine.Templates.Get(name), Vector3.Zero);
            // Passing true takes in inactive children, so art on parts that start hidden is
            // checked too.
            foreach (var sr in go.GetComponentsInChildren<SpriteRenderer>(true))
                Assert.True(engine.Art.Has(sr.Sprite), $"{name}: no sprite '{sr.Sprite}'");
            var gun = go.GetComponent<LinhGacSung>();
            if (gun != null) Assert.True(engine.Sounds.Has(gun.bandan) && engine.Sounds.Has(gun.napdan));
            // Every animation event names an operation the figure's relay answers.
            var anim = go.GetComponentInChildren<Animator>(true);
            if (anim == null) continue;
            foreach (var e in anim.Controller.States.SelectMany(s => s.Events))
                Assert.NotNull(anim.GameObject.Components.OfType<Behaviour>().Select(b => b.GetType().GetMethod(e.Function)).FirstOrDefault(m => m != null));
        }
    }
}
