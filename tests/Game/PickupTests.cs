/*
 * Checks what happens when the ninja touches the things lying in a level: pickups, checkpoints,
 * kill zones, souls and health drops. PickupScene.Create supplies the engine, a scene, the ninja
 * and a probe that records the game calls made, each as an operation name with its argument. A
 * test places an object, moves the ninja onto it, runs some frames, then compares the recorded
 * calls and the object's own state.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class PickupTests
{
    [Theory]
    [InlineData("Coin", "AnTien", true)]
    [InlineData("BigCoin", "AnTienTo", true)]
    [InlineData("Diamond", "AnDM", true)]
    [InlineData("Scroll", "AnScroll", true)]
    [InlineData("Health", "AnMau", true)]
    [InlineData("Shield", "AnBV", false)]
    public void EachPickupCallsItsEntryOnceAtItsPositionAndIsRemoved(string template, string op, bool withPosition)
    {
        var (engine, scene, ninja, probe) = PickupScene.Create();
        var pickup = scene.Place(template, 5f, 1f);
        // Body and head both overlap it: still one reward.
        engine.MoveNinja(ninja, 5f, 0.3f);
        engine.Run(3);

        var call = Assert.Single(probe.Calls);
        Assert.Equal(op, call.Op);
        // The argument must be the pickup's own place (5, 1, 0), not the ninja's (5, 0.3). The
        // Shield row passes false, so its call must carry null.
        Assert.Equal(withPosition ? new Vector3(5f, 1f, 0f) : null, call.Arg);
        Assert.True(pickup.IsDestroyed);
    }

    [Fact]
    public void AnUnknownTagIsLeftInPlace()
    {
        var (engine, scene, ninja, probe) = PickupScene.Create();
        var enemy = scene.Place("Coin", 5f);
        // Only the tag differs from a working coin, so the test shows that the tag decides whether
        // there is a reward.
        enemy.Tag = "Enemy";
        engine.MoveNinja(ninja, 5f);

        Assert.Empty(probe.Calls);
        Assert.False(enemy.IsDestroyed);
        Assert.True(enemy.ActiveSelf);
    }

    [Fact]
    public void ACheckpointReachedTwiceSetsTheRespawnPointOnceAndRaisesItsFlag()
    {
        var (engine, scene, ninja, probe) = PickupScene.Create();
        var flag = scene.Place("Checkpoint", 4f, 0.5f);
        engine.MoveNinja(ninja, 4f);
        // Leaving for x -10 makes the next move a second arrival at the flag, not a continued
        // touch.
        engine.MoveNinja(ninja, -10f);
        engine.MoveNinja(ninja, 4f);
        engine.Run(60);

        var call = Assert.Single(probe.Calls);
        // The cast to object gives the expected tuple the same type as the recorded call, whose
        // argument is untyped.
        Assert.Equal(("EnterCheckPoint", (object)new Vector3(4f, 0.5f, 0f)), call);
        var cp = flag.GetComponent<Checkpoint>();
        Assert.True(cp.action);
        Assert.False(flag.GetComponent<Collider2D>().Enabled);
        Assert.Equal("Up", flag.GetComponent<Animator>().CurrentStateName);
    }

    [Fact]
    public void AKillZoneIsHiddenInPlayAndKillsTheNinjaByName()
    {
        var (engine, scene, ninja, probe) = PickupScene.Create();
        var zone = scene.Place("KillZone", 0f, -3f);
        engine.Run(1);
        Assert.False(zone.GetComponent<SpriteRenderer>().Enabled);

        var other = scene.CreateObject("Crate");
        other.Transform.Position = new Vector3(0f, -1.5f, 0f);
        // Without gravity the crate stays at the height it was placed; it has a body and a
        // collider, but not the ninja's name.
        other.AddComponent<Rigidbody2D>().GravityScale = 0f;
        other.AddComponent<BoxCollider2D>();
        engine.Run(3);
        Assert.Empty(probe.Calls);

        // The ninja needs gravity here: it starts at y -1.5 and has to fall towards the zone
        // placed at y -3.
        ninja.GetComponent<Rigidbody2D>().GravityScale = 1f;
        engine.MoveNinja(ninja, 2f, -1.5f);
        engine.Run(30);
        Assert.Contains("NinjaDiesKillZone", probe.Ops);
    }

    [Fact]
    public void ASoulBurstsOnceAndIsGoneASecondLater()
    {
        var (engine, scene, ninja, _) = PickupScene.Create();
        var go = scene.CreateObject("Soul");
        go.Transform.Position = new Vector3(3f, 0f, 0f);
        go.AddComponent<CircleCollider2D>().IsTrigger = true;
        var picture = scene.CreateObject("Picture", go.Transform);
        var particles = scene.CreateObject("Particles", go.Transform).AddComponent<ParticleEmitter>();
        var soul = go.AddComponent<NinjaCollectible>();
        // The child objects are wired in before the first frame runs, so the soul has them by the
        // time it is touched.
        soul.SoulSprites = picture;
        soul.SoulParticles = particles;
        engine.Run(1);

        engine.MoveNinja(ninja, 3f);
        Assert.True(soul.collected);
        Assert.False(picture.ActiveSelf);
        // An exact count: a second burst from the same touch would leave more than ten particles
        // alive.
        Assert.Equal(10, particles.AliveCount);
        // The two runs bracket the delay: the soul must still exist after 30 frames and be gone
        // after 70.
        engine.Run(30);
        Assert.False(go.IsDestroyed);
        engine.Run(40);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void AHealthDropStartsItsAnimationOnItsFirstLandingAndIsCollectedAsHealth()
    {
        var (engine, scene, ninja, probe) = PickupScene.Create();
        var floor = scene.CreateObject("Floor");
        floor.Transform.Position = new Vector3(10f, -2f, 0f);
        // The floor is 1 high and centred on y -2, so its top is at -1.5 and the drop, starting at
        // y 0, is still in the air after the first 5 frames.
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 1f);
        var drop = scene.Place("HealthDrop", 10f, 0f);
        var anim = drop.GetComponent<Animator>();
        var cm = drop.GetComponent<CucMau>();
        engine.Run(5);
        Assert.False(cm.action);
        Assert.False(anim.Enabled);

        engine.Run(60);
        Assert.True(cm.action);
        Assert.True(anim.Enabled);

        engine.MoveNinja(ninja, 10f, -0.5f);
        Assert.Equal("AnMau", Assert.Single(probe.Calls).Op);
        Assert.True(drop.IsDestroyed);
    }
}
