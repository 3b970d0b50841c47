/*
 * Loads the whole CreatureYard level with the real ninja and checks it as one piece, with no input
 * given. The tests count the members and look up their sprites and sounds, let the yard run by
 * itself for ten seconds, and cast the arrow turret's own ray at the ground. Yard makes a fresh
 * level for each test, and One fetches a member that must be there exactly once.
 */
using NinjaPath.Game;
using Messages = NinjaPath.Game.Messages;

namespace NinjaPath.Tests.Game;

/// <summary>The yard with every creature and turret, loaded as a player gets it, with the real ninja.</summary>
public class CreatureYardTests
{
    static (Engine Engine, NinjaMovementScript Ninja) Yard()
    {
        var engine = LevelFixture.Create(realNinja: true);
        var m = LevelFixture.Load(engine, "CreatureYard");
        return (engine, m.NinjaMovScript);
    }

    /// <summary>
    /// Passing true also finds inactive objects, which the hidden carrier needs. Single throws when
    /// there is no match or more than one.
    /// </summary>
    static T One<T>(Engine e) where T : class => e.ActiveScene.FindObjectsOfType<T>(true).Single();

    [Fact]
    public void EveryMemberIsThereAndEverySpriteAndSoundItAsksForExists()
    {
        var (engine, _) = Yard();
        var scene = engine.ActiveScene;
        Assert.Single(scene.FindObjectsOfType<Sniper>());
        Assert.Single(scene.FindObjectsOfType<BanTen>());
        Assert.Single(scene.FindObjectsOfType<EnemyOnGround>());
        Assert.Single(scene.FindObjectsOfType<Enemy_FlyA>());
        Assert.Single(scene.FindObjectsOfType<Enemy_FlyingA>());
        Assert.Single(scene.FindObjectsOfType<Enemy_FlyBoss>());
        Assert.Single(scene.FindObjectsOfType<OngDan>());
        Assert.Single(scene.FindObjectsOfType<HPFly>());
        Assert.Single(scene.FindObjectsOfType<HPFlyDrogon>(true));

        var sprites = scene.FindObjectsOfType<SpriteRenderer>(true).Select(r => r.Sprite).Where(n => n != null).Distinct().ToList();
        // Checked both ways: each sprite listed for turrets and creatures must be used in the
        // scene, and each sprite used there must exist in the engine's art.
        Assert.All(TurretArt.All.Concat(CreatureArt.All), s => Assert.Contains(s, sprites));
        Assert.All(sprites, s => Assert.True(engine.Art.Has(s), $"sprite '{s}'"));
        var clips = scene.FindObjectsOfType<Turret>().SelectMany(t => new[] { t.fireA, t.readyA, t.dieA })
            .Concat(scene.FindObjectsOfType<AudioSource>(true).Select(a => a.Clip).Where(c => c != null));
        Assert.All(clips, c => Assert.True(engine.Sounds.Has(c), $"clip '{c}'"));
        Assert.All(CreatureSounds.All, c => Assert.True(engine.Sounds.Has(c), c));
        // The brood the boss leaves exists too.
        Assert.NotNull(One<Enemy_FlyBoss>(engine).EnemyChildrent);
    }

    [Fact]
    public void OnTheirOwnTheMembersDoWhatTheyDoAndTheNinjaStaysSafeWhereTheFadeLeavesHim()
    {
        var (engine, ninja) = Yard();
        var walker = One<EnemyOnGround>(engine);
        var xs = new List<float>();
        for (int i = 0; i < 600; i++) { engine.RunFrame(1f / 60f); xs.Add(walker.Transform.Position.X); }

        Assert.False(ninja.isDieing);
        // The narrow range asks for two things: the walker came within 0.01 of its end, and it did
        // not pass it. The next line does the same at 72.
        Assert.InRange(xs.Min(), 66f, 66.01f);
        Assert.InRange(xs.Max(), 71.99f, 72f);
        // Nothing wakes, the carrier waits hidden, the turrets watch.
        Assert.All(engine.ActiveScene.FindObjectsOfType<Flyer>(), f => Assert.False(f.EnemyAwake));
        Assert.False(One<OngDan>(engine).EnemyAwake);
        Assert.False(One<HPFlyDrogon>(engine).GameObject.ActiveSelf);
        Assert.All(engine.ActiveScene.FindObjectsOfType<Turret>(), t => Assert.True(t.waiting && t.alive));
    }

    [Fact]
    public void TheArrowTurretLooksDownItsSlopeAtTheGroundLeftOfItsPillar()
    {
        var (engine, ninja) = Yard();
        var t = One<BanTen>(engine);
        var d = Vector2.Normalize(t.dir);
        Assert.True(d.X < -0.8f && d.Y < -0.4f, $"looks along {d}");
        // Built from the turret's own start, direction, reach and layer, so a change to any of
        // them shows here. The ray must meet a Wall at the ground's top, about y 2; one that stops
        // higher up or meets nothing fails.
        var hit = engine.ActiveScene.Physics.Raycast(t.startPoint.Position.XY(), t.dir, t.maxDistance, t.layer);
        Assert.True(hit.Hit && hit.GameObject.CompareTag(Tags.Wall));
        Assert.InRange(hit.Point.Y, 1.99f, 2.01f);
        Assert.InRange(hit.Point.X, 125f, 130f);
    }
}
