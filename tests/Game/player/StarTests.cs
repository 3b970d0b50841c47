/*
 * Throws stars in a NinjaSkillArena and checks what becomes of the star, which hits its target
 * records and which effect plays. A test places blocks or templates, throws, then steps the
 * engine, because the star flies and strikes only as time runs. StarTests covers the reuse of
 * pooled stars, the impact for each tag, pushes, lifetime and piercing. StarPathTests puts one
 * template between the star and a soldier and reads from the soldier's hits whether the star got
 * past. Plain stars are checked through Hits, golden ones through Hits2.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class StarTests
{
    [Fact]
    public void ThePoolMakesTwoRingsOfSleepingStarsFromTheTemplates()
    {
        var a = new NinjaSkillArena();
        Assert.Equal(3, a.Pool.FiL.Length);
        Assert.Equal(3, a.Pool.FiR.Length);
        Assert.All(a.Pool.FiL.Concat(a.Pool.FiR), s => Assert.False(s.ActiveSelf));
        Assert.All(a.Pool.FiL, s => Assert.Equal(FiTieu.DirFly.Left, s.GetComponent<FiTieu>().dirF));
        Assert.All(a.Pool.FiR, s => Assert.Equal(FiTieu.DirFly.Right, s.GetComponent<FiTieu>().dirF));
    }

    [Fact]
    public void AFourthThrowTakesOverTheOldestStarInFlightAndKeepsItsLifetime()
    {
        var a = new NinjaSkillArena();
        var first = a.Throw(true, new Vector2(0f, 2f));
        // Read straight after the throw, so the comparison at the end shows whether reuse changed
        // it.
        float firstLife = first.GetComponent<FiTieu>().timeToLife;
        a.Run(10);
        a.Throw(true, new Vector2(0f, 2f));
        a.Throw(true, new Vector2(0f, 2f));
        // The first star has clearly left the start, so an X of 0 after the fourth throw can only
        // mean it was placed there again.
        Assert.True(first.Transform.Position.X > 2f);

        // The right-hand ring holds three stars and all are out, so this throw comes round to the
        // first one.
        var fourth = a.Throw(true, new Vector2(0f, 2f));
        Assert.Same(first, fourth);
        Assert.Equal(0f, first.Transform.Position.X);
        Assert.True(first.ActiveSelf);
        Assert.Equal(firstLife, first.GetComponent<FiTieu>().timeToLife);
    }

    [Fact]
    public void APointBlankStarHitsInItsFirstStepWithoutMoving()
    {
        var a = new NinjaSkillArena();
        // The block is 1 wide and centred at 0.2, so it spans -0.3 to 0.7 and the star starts
        // inside it.
        var enemy = a.Block("Soldier", "Enemy", new Vector2(0.2f, 2f), new Vector2(1f, 2f), BodyType2D.Kinematic);
        var star = a.Throw(true, new Vector2(0f, 2f));
        a.Engine.RunFrame(0.02f);
        Assert.False(star.ActiveSelf);
        Assert.Equal(0f, star.Transform.Position.X);
        Assert.Single(enemy.Hits);
        // The star began inside the collider, so the reported point is its own starting position.
        Assert.Equal(new Vector2(0f, 2f), enemy.Hits[0]);
        Assert.True(a.Effects.MauFiteu.IsPlaying);
    }

    // The rows whose only difference is the effect; "PL" and untagged things get dust and no message.
    [Theory]
    [InlineData("Wall", "DatDa", true)]
    [InlineData("Enemy", "MauFiteu", true)]
    [InlineData("Metal", "TiaLua", true)]
    [InlineData("Wood", "ManhGo", true)]
    [InlineData("ThungGo", "ManhThungGo", true)]
    [InlineData("Su", "ManhSu", true)]
    [InlineData("Trap", "TiaLua", true)]
    [InlineData("Ong", "MauXanh", true)]
    [InlineData("PL", "DatDa", false)]
    [InlineData("Untagged", "DatDa", false)]
    public void EachTagGetsItsImpactAndOnlyTheRightOnesGetHit(string tag, string emitter, bool hit)
    {
        // One arena serves one row: a single block, a single star, and half a second, which is
        // ample for the 3.5 units to the block's face.
        var a = new NinjaSkillArena();
        var target = a.Block("Target", tag, new Vector2(4f, 2f), new Vector2(1f, 2f));
        var star = a.Throw(true, new Vector2(0f, 2f));
        a.Seconds(0.5f);
        Assert.False(star.ActiveSelf);
        Assert.Equal(hit ? 1 : 0, target.Hits.Count);
        // The row names the effect's field, so it is looked up by reflection. GetField finds
        // public fields only; renaming one in the effects class breaks the row at run time, not at
        // compile time.
        var fx = a.Effects.GetType().GetField(emitter).GetValue(a.Effects) as ParticleEmitter;
        Assert.True(fx.IsAlive(), $"{emitter} plays for {tag}");
        // The crate breaks where it stands, the rest where the star struck.
        float expectedX = tag == "ThungGo" ? 4f : 3.5f;
        // The block is 1 wide and centred at 4, so its near face is at 3.5. The crate's effect is
        // expected at the centre instead.
        Assert.Equal(expectedX, fx.Transform.Position.X, 2);
        Assert.True(star.Transform.Position.X < 3.5f, "it stops in front of what it hit");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APLTargetIsKnockedTheWayTheStarFliesOnlyIfItHasABody(bool right)
    {
        var a = new NinjaSkillArena();
        // The target is mirrored with the throw, so both directions cover the same distance and
        // only the sign of the push differs.
        float x = right ? 4f : -4f;
        var withBody = a.Block("Crate", "PL", new Vector2(x, 2f), new Vector2(1f, 1f), BodyType2D.Dynamic);
        var rb = withBody.GetComponent<Rigidbody2D>();
        a.Throw(right, new Vector2(0f, 2f));
        a.Seconds(0.5f);
        // Something tagged PL gets no hit message even when it is pushed; the velocity is the only
        // trace on it.
        Assert.Empty(withBody.Hits);
        Assert.True(right ? rb.Velocity.X > 10f : rb.Velocity.X < -10f, $"pushed, vx = {rb.Velocity.X}");

        // This pair is set three units higher, out of line with the crate from the first half.
        // Block is called without a body type here, and the sign must not move.
        var noBody = a.Block("Sign", "PL", new Vector2(x, 5f), new Vector2(1f, 1f));
        var star = a.Throw(right, new Vector2(0f, 5f));
        a.Seconds(0.5f);
        Assert.False(star.ActiveSelf);
        Assert.Equal(x, noBody.Transform.Position.X);
        Assert.True(a.Effects.DatDa.IsAlive());
    }

    [Fact]
    public void TheYardCrateIsKnockedAlongTheFloorNotOutOfTheYard()
    {
        // The yard's own crate on the floor, hit at the height a standing ninja throws from.
        var a = new NinjaSkillArena();
        var crate = a.Scene.Instantiate(a.Engine.Templates.Get("PushCrate"), new Vector3(4f, 0.6f, 0f));
        // Gives the crate half a second to settle on the floor, so the speed measured later comes
        // from the star.
        a.Seconds(0.5f);
        var rb = crate.GetComponent<Rigidbody2D>();
        a.Throw(true, new Vector2(0f, 0.9f));
        a.Seconds(0.3f);
        // The upper bound matters as much as the lower: this crate must end up slower than the 10
        // units per second that the loose block in the test above has to exceed.
        Assert.InRange(rb.Velocity.X, 1f, 10f);
        float highest = 0f;
        // The height is sampled after each of 120 frames because a look at the end alone would
        // miss a hop that had already come down.
        for (int i = 0; i < 120; i++)
        {
            a.Run(1);
            highest = MathF.Max(highest, crate.Transform.Position.Y);
        }
        Assert.True(highest < 2f, $"the crate rose to {highest}");
        Assert.InRange(crate.Transform.Position.X, 4.5f, 12f);
    }

    [Fact]
    public void AStarThatMeetsNothingVanishesAfterItsLifetimeOrOutsideTheBand()
    {
        var a = new NinjaSkillArena();
        var star = a.Throw(true, new Vector2(0f, 2f));
        var fi = star.GetComponent<FiTieu>();
        // At 1 unit per second the star covers about 3 units in its life, far short of the 15-unit
        // limit, so only the lifetime can end it. The checks at 2.9 s and 3.1 s lie on either side
        // of 3 s.
        fi.maxSpeed = 1f;
        a.Seconds(2.9f);
        Assert.True(star.ActiveSelf);
        a.Seconds(0.2f);
        Assert.False(star.ActiveSelf);

        // The component stays with the pooled star, so the slow speed would still apply when this
        // star is thrown again.
        fi.maxSpeed = StarTemplates.StarSpeed;
        a.Throw(true, new Vector2(0f, 2f));
        // These two throws use up the other stars of the ring, so the third gets the slowed and
        // restored one back.
        a.Throw(true, new Vector2(0f, 2f));
        var fast = a.Throw(true, new Vector2(0f, 2f));
        Assert.Same(star, fast);
        // 15 units at 18 u/s: gone after about 0.85 s, long before its 3 s.
        a.Seconds(0.8f);
        // After 0.8 s the star has flown about 14.4 units, still inside the band.
        Assert.True(fast.ActiveSelf);
        a.Seconds(0.1f);
        Assert.False(fast.ActiveSelf);
        // Flying for the full 0.9 s would have carried it to about 16.2, so this range shows that
        // it stopped soon after passing 15.
        Assert.InRange(fast.Transform.Position.X, 15f, 15.5f);
    }

    [Fact]
    public void APlainStarStopsAtTheFirstEnemyAGoldenOnePiercesBothAndStopsAtTheWall()
    {
        var a = new NinjaSkillArena();
        var first = a.Block("A", "Enemy", new Vector2(3f, 2f), new Vector2(0.6f, 2f));
        var second = a.Block("B", "Enemy", new Vector2(5f, 2f), new Vector2(0.6f, 2f));
        // Spans 7.5 to 8.5 and stands behind both enemies, so a star that pierces them still ends
        // here and not at the edge of the band.
        var wall = a.Block("Wall", "Wall", new Vector2(8f, 2f), new Vector2(1f, 4f));

        var plain = a.Throw(true, new Vector2(0f, 2f));
        a.Seconds(1f);
        Assert.False(plain.ActiveSelf);
        Assert.Single(first.Hits);
        Assert.Empty(second.Hits);

        // The blocks are still standing after the plain throw, so the golden star meets the same
        // row of targets.
        var golden = a.Golden(true, new Vector2(0f, 2f));
        a.Seconds(1f);
        Assert.False(golden.ActiveSelf);
        // The number of hits on a pierced enemy is left open; the wall, which ends the flight,
        // must be hit exactly once.
        Assert.NotEmpty(first.Hits2);
        Assert.NotEmpty(second.Hits2);
        Assert.Single(wall.Hits2);
        Assert.InRange(golden.Transform.Position.X, 6.5f, 7.5f);
    }
}

/// <summary>What a star thrown at a soldier meets on the way: scenery and targets stop it, pickups and zones do not.</summary>
public class StarPathTests
{
    // Template and where it stands, the height the star flies at, and whether it still reaches the soldier behind.
    [Theory]
    [InlineData("Coin", 1.1f, 1.1f, true)]
    [InlineData("BigCoin", 1.1f, 1.1f, true)]
    [InlineData("Diamond", 1.1f, 1.1f, true)]
    [InlineData("Scroll", 1.1f, 1.1f, true)]
    [InlineData("Health", 1.1f, 1.1f, true)]
    [InlineData("Shield", 1.1f, 1.1f, true)]
    [InlineData("HealthDrop", 1.1f, 1.1f, true)]
    [InlineData("Checkpoint", 1.3f, 1.1f, true)]
    [InlineData("GuidePoint", 0.6f, 1.1f, true)]
    [InlineData("GuidePopup", 0.6f, 1.1f, true)]
    [InlineData("TrapLua", 1.1f, 1.1f, true)]
    [InlineData("TrapDoc", 1.1f, 1.1f, true)]
    [InlineData("YardFlames", 0f, 1.1f, true)]
    [InlineData("ExitGate", 0f, 1.1f, true)]
    [InlineData("BossCheckpoint", 0f, 1.1f, true)]
    [InlineData("HealthCarrierZone", 0f, 1.1f, true)]
    // The spring plate's zone is passed at throwing height; its spikes, low down, are a target.
    [InlineData("SpringSpikes", 0f, 1.1f, true)]
    [InlineData("SpringSpikes", 0f, 0.2f, false)]
    [InlineData("Trap", 1.1f, 1.1f, false)]
    [InlineData("KillZone", 1.1f, 1.1f, false)]
    public void AStarFliesThroughWhatIsNeitherSceneryNorATarget(string template, float at, float y, bool reaches)
    {
        var a = new NinjaSkillArena();
        var thing = a.Scene.Instantiate(a.Engine.Templates.Get(template), new Vector3(4f, at, 0f));
        // The soldier flies no higher or lower than the star's own path and has its near face at
        // 7.7, so a star that passes the template cannot miss it.
        var soldier = a.Block("Soldier", "Enemy", new Vector2(8f, y), new Vector2(0.6f, 2f));
        // Gives the new objects one frame in the scene before the star is thrown.
        a.Run(1);
        var star = a.Throw(true, new Vector2(0f, y));
        // At 18 units per second this allows about 10.8 units: enough to reach the soldier, but
        // too little to leave the band. A star that has gone out was therefore stopped by
        // something.
        a.Seconds(0.6f);
        Assert.False(star.ActiveSelf);
        Assert.Equal(reaches ? 1 : 0, soldier.Hits.Count);
        if (reaches) Assert.InRange(star.Transform.Position.X, 7f, 7.7f);
        else Assert.True(star.Transform.Position.X < 4f, $"stopped at the {template}");
    }
}
