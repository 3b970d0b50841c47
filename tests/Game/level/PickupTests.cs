/*
 * Brings the ninja into contact with pickups, checkpoints, kill zones and souls, then checks the
 * reward and what becomes of the object. Each test gets a fresh PickupScene, where the ninja
 * floats with his controller off and moves only when placed. MoveNinja sets his position and runs
 * a few steps so that the overlap is reported. Results are read from the manager's counters and
 * the ninja's controller, which PickupScene has linked together.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class PickupTests
{
    [Theory]
    [InlineData("Coin", 1, 0, 0, 0, false)]
    [InlineData("BigCoin", 10, 0, 0, 0, false)]
    [InlineData("Diamond", 0, 5, 0, 0, false)]
    [InlineData("Scroll", 0, 0, 1, 0, false)]
    [InlineData("Health", 0, 0, 0, 1, false)]
    [InlineData("Shield", 0, 0, 0, 0, true)]
    public void EachPickupRewardsTheNinjaOnceAndIsRemoved(string template, int coin, int dm, int scrolls, int lives, bool shield)
    {
        var (engine, scene, ninja, _) = PickupScene.Create();
        // Each range set next holds a single value, since its upper end is excluded: 1 to 2 gives
        // 1, 10 to 11 gives 10 and 5 to 6 gives 5. That makes random rewards exact.
        var m = scene.Manager();
        (m.minCoinNho, m.maxCoinNho, m.minCoinTo, m.maxCoinTo, m.minDM, m.maxDM) = (1, 2, 10, 11, 5, 6);
        var controller = ninja.GetComponent<NinjaMovementScript>();
        controller.timeBV = 8f;
        // Lives need not start at zero, so the gain is compared, not the total.
        int startLives = m.Life;
        // With the ninja at 0.3, his body box reaches up to 1.2 and the head circle is centred
        // there, so a pickup at height 1 touches both.
        var pickup = scene.Place(template, 5f, 1f);
        // Body and head both overlap it: still one reward.
        engine.MoveNinja(ninja, 5f, 0.3f);
        // Further steps give a wrongly repeated reward time to show up.
        engine.Run(3);

        Assert.Equal((coin, dm, scrolls, lives), (m.coin, m.dM, m.newScroll, m.Life - startLives));
        Assert.Equal(shield, controller.tgbv > 0f);
        Assert.True(pickup.IsDestroyed);
    }

    [Fact]
    public void APlacedDiamondTurnsOnTheSpotWhileItsPickUpCircleStaysStill()
    {
        var (engine, scene, _, _) = PickupScene.Create();
        var diamond = scene.Place("Diamond", 5f, 1f);
        // The picture sits on a child, so it can turn without its parent.
        var look = diamond.GetComponentInChildren<SpriteRenderer>().Transform;
        var still = diamond.Transform.Rotation;
        var before = look.Rotation;
        engine.Run(30);
        Assert.NotEqual(before, look.Rotation);
        // The circle is on the diamond itself, which never turns, so no physics shape is moved.
        Assert.Equal(still, diamond.Transform.Rotation);
        Assert.NotNull(diamond.GetComponent<CircleCollider2D>());
    }

    [Fact]
    public void AnUnknownTagIsLeftInPlace()
    {
        var (engine, scene, ninja, probe) = PickupScene.Create();
        var enemy = scene.Place("Coin", 5f);
        // Still a coin in shape and components; only the tag differs, which shows that the
        // collector decides by tag.
        enemy.Tag = "Enemy";
        engine.MoveNinja(ninja, 5f);

        Assert.Equal(0, scene.Manager().coin);
        Assert.False(enemy.IsDestroyed);
        Assert.True(enemy.ActiveSelf);
    }

    [Fact]
    public void ACheckpointReachedTwiceSetsTheRespawnPointOnceAndRaisesItsFlag()
    {
        var (engine, scene, ninja, _) = PickupScene.Create();
        var controller = ninja.GetComponent<NinjaMovementScript>();
        var flag = scene.Place("Checkpoint", 4f, 0.5f);
        engine.MoveNinja(ninja, 4f);
        // The height of 0.5 is the flag's own, not the ninja's 0, so the respawn point comes from
        // the flag.
        Assert.Equal(new Vector3(4f, 0.5f, 0f), controller.ActiveCheckpoint);

        // A later point (a bought checkpoint) is not taken back by a second visit.
        controller.ActiveCheckpoint = new Vector3(9f, 0f, 0f);
        // He must leave and come back, because staying inside would not count as a new visit.
        engine.MoveNinja(ninja, -10f);
        engine.MoveNinja(ninja, 4f);
        // Gives the flag's animation time to reach its Up state.
        engine.Run(60);

        Assert.Equal(new Vector3(9f, 0f, 0f), controller.ActiveCheckpoint);
        var cp = flag.GetComponent<Checkpoint>();
        Assert.True(cp.action);
        Assert.False(flag.GetComponent<Collider2D>().Enabled);
        Assert.Equal("Up", flag.GetComponent<Animator>().CurrentStateName);
    }

    [Fact]
    public void AKillZoneIsHiddenInPlayAndKillsOnlyTheNinja()
    {
        var (engine, scene, ninja, _) = PickupScene.Create();
        var zone = scene.Place("KillZone", 0f, -3f);
        engine.Run(1);
        Assert.False(zone.GetComponent<SpriteRenderer>().Enabled);

        // A crate with a body and collider of its own is put near the zone first, to show that not
        // just any object sets off a death.
        var other = scene.CreateObject("Crate");
        other.Transform.Position = new Vector3(0f, -1.5f, 0f);
        other.AddComponent<Rigidbody2D>().GravityScale = 0f;
        other.AddComponent<BoxCollider2D>();
        engine.Run(3);
        var controller = ninja.GetComponent<NinjaMovementScript>();
        Assert.False(controller.isDieing);

        // The scene's ninja floats, so gravity is switched on to let him drop from -1.5 towards
        // the zone at -3. He starts two units to the side, clear of the crate.
        ninja.GetComponent<Rigidbody2D>().GravityScale = 1f;
        engine.MoveNinja(ninja, 2f, -1.5f);
        engine.Run(30);
        Assert.True(controller.isDieing);
        Assert.Same(controller, zone.GetComponent<KillZone>().NinjaScript);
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
        soul.SoulSprites = picture;
        soul.SoulParticles = particles;
        // One step lets the new components start before the ninja touches them.
        engine.Run(1);

        engine.MoveNinja(ninja, 3f);
        Assert.True(soul.collected);
        Assert.False(picture.ActiveSelf);
        Assert.Equal(10, particles.AliveCount);
        // At 60 steps a second, about 33 steps after the move the soul must still exist, and after
        // about 73 it must be gone.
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
        // The floor is 1 high and centred at -2, so its top is at -1.5. The drop starts at 0, is
        // still falling after 5 steps and has landed by 65.
        floor.Transform.Position = new Vector3(10f, -2f, 0f);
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

        // Read after the landing, so the one extra life can come only from the ninja's touch.
        int lives = scene.Manager().Life;
        // At -0.5 his body spans -1.4 to 0.4, just above the floor and across the resting drop.
        engine.MoveNinja(ninja, 10f, -0.5f);
        Assert.Equal(lives + 1, scene.Manager().Life);
        Assert.True(drop.IsDestroyed);
    }
}
