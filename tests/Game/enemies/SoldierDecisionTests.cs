using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>The family's decision step: dormancy, sight along the facing, the zone's strict bounds, the attack window, the disguise.</summary>
public class SoldierDecisionTests
{
    public static IEnumerable<object[]> Patrollers => new[]
    {
        new object[] { nameof(LinhCamKiem) }, new object[] { nameof(LinhDash) }, new object[] { nameof(LinhGacKG) },
        new object[] { nameof(LinhGacKK) }, new object[] { nameof(LinhGacSung) }, new object[] { nameof(LinhGai) },
    };

    /// <summary>A soldier of the named kind at 0, beat -3..3, zone -8..8.</summary>
    static dynamic Place(SoldierArena a, string kind, float x = 0f, Action<dynamic> setup = null, bool placedLeft = false)
    {
        var go = a.Scene.Instantiate(a.Engine.Templates.Get(kind), new Vector3(x, SoldierArena.StandY, 0f));
        // As a level's "facing left" leaves it.
        if (placedLeft) go.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        dynamic s = go.Components.OfType<Behaviour>().First(b => b.GetType().Name == kind);
        s.boderInL = a.Marker(x - 3f); s.boderInR = a.Marker(x + 3f);
        s.boderOutL = a.Marker(x - 8f); s.boderOutR = a.Marker(x + 8f);
        setup?.Invoke(s);
        a.Step(1);
        return s;
    }

    [Theory]
    [MemberData(nameof(Patrollers))]
    public void BeyondThirtyFiveUnitsASoldierSleepsAndWakesTheMomentTheNinjaComesNear(string kind)
    {
        var a = new SoldierArena();
        a.PlaceNinja(-37f);
        dynamic s = Place(a, kind);
        a.Step(30);
        GameObject figure = s.MySpriteOBJ;
        var body = ((Behaviour)s).GetComponent<Rigidbody2D>();
        float x = ((Behaviour)s).Transform.Position.X;

        if (kind == nameof(LinhDash))
        {
            // Never dormant: it walks its beat whatever the distance.
            Assert.True(figure.ActiveSelf);
            Assert.NotEqual(0f, x);
            return;
        }
        Assert.False((bool)s.active);
        Assert.False(figure.ActiveSelf);
        Assert.Equal(BodyType2D.Kinematic, body.BodyType);
        Assert.False(((Animator)s.anim).Enabled);
        Assert.Equal(0f, x, 3);

        a.MoveNinja(-34.5f);
        a.Step(1);
        Assert.True((bool)s.active);
        Assert.True(figure.ActiveSelf);
        Assert.Equal(BodyType2D.Dynamic, body.BodyType);
        a.Step(5);
        Assert.NotEqual(0f, ((Behaviour)s).Transform.Position.X, 3);
    }

    [Theory]
    [MemberData(nameof(Patrollers))]
    public void ASoldierSeesOnlyAlongItsFacingAndStillPatrolsInTheStepItSpotsTheNinja(string kind)
    {
        var a = new SoldierArena();
        a.PlaceNinja(5f);
        // Placed facing left, walking to its left turn point: the ninja is behind it.
        dynamic s = Place(a, kind, placedLeft: true);
        Assert.Equal(1f, ((Behaviour)s).Transform.LocalScale.X);
        Assert.True(((GameObject)s.MySpriteOBJ).Transform.LocalScale.X < 0f);
        a.Step(20);
        Assert.False((bool)s.canSeePlayer);
        Assert.Equal(-1f, ((Vector2)s.dir).X);

        // In front of it now, within sight.
        a.MoveNinja(-4f);
        float before = ((Behaviour)s).Transform.Position.X;
        a.Step(1);
        Assert.True((bool)s.canSeePlayer);
        Assert.True(((Animator)s.anim).GetBool("Follow"));
        Assert.True(((Behaviour)s).Transform.Position.X < before, "it walked its beat in that step");
    }

    [Theory]
    [InlineData(-8f, 0.9f, false)]     // exactly at the left limit counts as outside
    [InlineData(-7.9f, 0.9f, true)]
    [InlineData(-5f, 31f, false)]      // too high
    [InlineData(-5f, 29.5f, true)]
    public void TheZoneIsStrictAndEndsAtAHeightOfThirty(float ninjaX, float ninjaY, bool seen)
    {
        var a = new SoldierArena();
        a.PlaceNinja(5f);
        dynamic s = Place(a, nameof(LinhGacKG), setup: g => { g.watchDistance = 40f; g.speed = 0f; });
        bool noticed = false;
        for (int i = 0; i < 10; i++)
        {
            a.MoveNinja(ninjaX, ninjaY);
            // A sight ray that can climb to him: from the ninja's own height.
            ((Transform)s.startPoint).Position = new Vector3(0f, ninjaY, 0f);
            a.Step(1);
            noticed |= (bool)s.canSeePlayer;
        }
        Assert.Equal(seen, noticed);
    }

    // Face distances from the eyes to the front of the ninja's body; the sword's reach is 1.7.
    [Theory]
    [InlineData(1.15f, 1.15f, true, true)]
    [InlineData(1.15f, 1.6f, true, true)]      // stepped back under 0.5 in the wind-up: still struck
    [InlineData(1.15f, 1.9f, true, false)]     // out of the full reach by the strike frame
    [InlineData(1.3f, 1.3f, false, false)]     // never within reach − 0.5: no attack at all
    public void TheAttackStartsWithinReachLessHalfAndTheStrikeReachesTheWholeReach(float start, float atStrike, bool attacks, bool dies)
    {
        var a = new SoldierArena();
        var n = a.PlaceNinja(-5f);
        var s = a.Place<LinhCamKiem>(0f, -3f, 3f, -8f, 8f, k => { k.speed = 0f; k.speedFollow = 0f; });
        float half = NinjaTemplates.BodySize.X / 2f;
        a.MoveNinja(-start - half);
        s.canSeePlayer = true;
        s.dir = new Vector2(-1f, 0f);
        s.MySpriteOBJ.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        a.Step(1);
        Assert.Equal(attacks, s.attacking);
        a.MoveNinja(-atStrike - half);
        a.Seconds(0.6f);
        Assert.Equal(dies, n.isDieing);
        if (attacks)
        {
            Assert.True(a.Played("enemy_slash_1") || a.Played("enemy_slash_2"), "the slash sound");
            // The window stays open its two seconds, then the soldier moves on.
            a.Seconds(1.3f);
            Assert.True(s.attacking);
            a.Seconds(0.2f);
            Assert.False(s.attacking);
        }
    }

    [Theory]
    [InlineData(nameof(LinhGacKG), true)]
    [InlineData(nameof(LinhCamKiem), true)]
    [InlineData(nameof(LinhGacKK), true)]
    [InlineData(nameof(LinhGacSung), true)]
    [InlineData(nameof(LinhDash), false)]
    public void ADisguiseDropsTheChaseAtOnceEvenInAnAttackWindowExceptForTheLightChaser(string kind, bool fooled)
    {
        var a = new SoldierArena();
        var n = a.PlaceNinja(-3.5f);
        n.tgbv = 1e6f;   // shielded, so the strike does not end the test
        dynamic s = Place(a, kind);
        a.Step(3);
        Assert.True((bool)s.canSeePlayer);
        s.attacking = true;
        n.isTransing = true;
        n.tgtrans = 1e6f;
        a.Step(1);
        Assert.Equal(!fooled, (bool)s.canSeePlayer);
        n.isTransing = false;
    }

    [Fact]
    public void TheChargingGuardRunsStakeToStakeAtChaseSpeedOnceItHasSeenTheNinja()
    {
        var a = new SoldierArena();
        var n = a.PlaceNinja(-4f);
        n.tgbv = 1e6f;   // shielded: the guard passes through without killing
        var s = a.Place<LinhGacKK>(0f, -3f, 3f, -8f, 8f);
        a.Step(2);
        Assert.True(s.canSeePlayer);
        float min = 0f, max = 0f;
        for (int i = 0; i < 300; i++)
        {
            a.Step(1);
            float x = s.Transform.Position.X;
            min = MathF.Min(min, x);
            max = MathF.Max(max, x);
        }
        Assert.Equal(-8f, min, 1);
        Assert.Equal(8f, max, 1);
        Assert.False(n.isDieing);
        // Its shout came once at most, on the first charge step.
        Assert.False(s.speak);
        Assert.True(a.PlayedCount(c => c.StartsWith("enemy_charge")) <= 1);
    }

    [Fact]
    public void TheChargingGuardKillsByRunningIntoAnUnshieldedNinja()
    {
        var a = new SoldierArena();
        var n = a.PlaceNinja(-6f);
        var s = a.Place<LinhGacKK>(0f, -3f, 3f, -8f, 8f);
        a.Seconds(3f);
        Assert.True(n.isDieing);
        Assert.False(s.attacking);
    }

    [Fact]
    public void ALineOfSightLostToAWallEndsTheSpearGuardsChaseButNotTheLightChasers()
    {
        var a = new SoldierArena();
        a.PlaceNinja(-6f);
        a.Ninja.tgbv = 1e6f;
        var guard = a.Place<LinhGacKG>(0f, -3f, 3f, -8f, 8f);
        var chaser = a.Place<LinhDash>(0.2f, -2.8f, 3.2f, -8f, 8f, d => d.watchDistance = 8f);
        a.Step(3);
        Assert.True(guard.canSeePlayer);
        Assert.True(chaser.canSeePlayer);
        // A screen between them on the ground layer, that pushes nobody.
        var wall = a.A.Block("Screen", "Wall", new Vector2(-4f, 2f), new Vector2(0.2f, 4f));
        wall.GetComponent<BoxCollider2D>().IsTrigger = true;
        a.Step(2);
        Assert.False(guard.canSeePlayer);
        Assert.True(chaser.canSeePlayer);
    }

    [Fact]
    public void AChaseThatEndsSendsTheSoldierOnTheWayItFacesAndTheSpearGuardShoutsOnlyOnce()
    {
        var a = new SoldierArena();
        var n = a.PlaceNinja(-4f);
        n.tgbv = 1e6f;
        var s = a.Place<LinhGacKG>(0f, -3f, 3f, -8f, 8f, g => g.speedFollow = 0.5f);
        a.Step(5);
        Assert.True(s.canSeePlayer);
        Assert.Same(s.player, s.target);
        // He leaves the zone: the guard faces left, inside its beat, so it goes on to the left point.
        a.MoveNinja(-9f);
        a.Step(1);
        Assert.False(s.canSeePlayer);
        Assert.Same(s.boderInL, s.target);
        // Back in: a second chase, no second shout.
        a.MoveNinja(-4f);
        a.Step(5);
        Assert.True(s.canSeePlayer);
        Assert.True(a.PlayedCount(c => c.StartsWith("enemy_spear")) <= 1);
    }
}
