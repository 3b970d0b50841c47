using NinjaPath.Game;
using NinjaPath.Runtime;
using Messages = NinjaPath.Game.Messages;

namespace NinjaPath.Tests.Game;

/// <summary>The grenade thrower's window, pacing and aim; the grenade and the timed bomb.</summary>
public class GrenadeThrowerTests
{
    static int Grenades(SoldierArena a) => a.Scene.Objects.Count(o => o.GetComponent<LuuDan>() != null);

    [Theory]
    [InlineData(true, 2.5f)]
    [InlineData(true, 5f)]
    [InlineData(true, 8f)]
    [InlineData(true, 11f)]
    [InlineData(true, 14f)]
    [InlineData(false, 3f)]
    [InlineData(false, 7f)]
    [InlineData(false, 12f)]
    public void TheThrowerLandsAGrenadeOnAStandingNinjaAnywhereInItsWindow(bool left, float distance)
    {
        var a = new SoldierArena();
        float side = left ? -1f : 1f;
        var n = a.PlaceNinja(10f + side * distance);
        var t = a.PlaceThrower<LinhNemBom>(10f, left, 10f + side * 16f);
        for (int i = 0; i < 500 && !n.isDieing; i++) { a.MoveNinja(10f + side * distance); a.Step(1); }
        Assert.True(n.isDieing, $"burnt at {distance}");
        Assert.True(a.Played("voice_death_fire"));
        Assert.InRange(t.force, LinhNemBom.ForceStep, LinhNemBom.MaxForce);
        // Its own blast reaches it only when the ninja stood close.
        if (distance > 5f) Assert.False(t.EnemyDead);
    }

    [Theory]
    [InlineData(true, -0.9f, false)]    // within a unit in front of a left-facing hand
    [InlineData(true, -1.2f, true)]
    [InlineData(false, -0.9f, true)]    // up to a unit behind a right-facing hand still counts
    [InlineData(false, -1.1f, false)]
    public void TheWindowStartsAUnitFromTheHand(bool left, float offset, bool throws)
    {
        var a = new SoldierArena();
        // The hand is at x 10; negative offsets are to its left.
        float x = 10f + offset;
        var n = a.PlaceNinja(x);
        n.tgbv = 1e6f;
        var t = a.PlaceThrower<LinhNemBom>(10f, left, left ? -15f : 35f);
        for (int i = 0; i < 200; i++) { a.MoveNinja(x); a.Step(1); }
        Assert.Equal(throws, t.nemTime > 0f);
    }

    [Fact]
    public void ANinjaAtFifteenOrHigherIsNeverBombedAndThrowsComeOncePerDelay()
    {
        var a = new SoldierArena();
        var n = a.PlaceNinja(4f);
        n.tgbv = 1e6f;
        var t = a.PlaceThrower<LinhNemBom>(10f, true, -15f);
        int orders = 0;
        var anim = t.anim;
        for (int i = 0; i < 300; i++)
        {
            // Dropping from 15.2 he is still at 15 or more when the thrower looks.
            a.MoveNinja(4f, 15.2f);
            a.Step(1);
        }
        Assert.Equal(0f, t.nemTime);

        // On the ground: a throw order at most every nemDelay seconds.
        float last = -100f;
        for (int i = 0; i < 500; i++)
        {
            a.MoveNinja(4f);
            float before = t.nemTime;
            a.Step(1);
            if (t.nemTime == before) continue;
            orders++;
            Assert.True(t.nemTime - last >= t.nemDelay, "paced by nemDelay");
            last = t.nemTime;
        }
        Assert.InRange(orders, 3, 5);
    }

    [Fact]
    public void TheThrowerAimsAtWhereTheNinjaIsAtTheReleaseAndNeverFasterThanTwelve()
    {
        var a = new SoldierArena();
        var n = a.PlaceNinja(4f);
        n.tgbv = 1e6f;
        var t = a.PlaceThrower<LinhNemBom>(10f, true, -39f);
        a.Step(5);
        // The speed is chosen at the release, for where he stands then.
        a.MoveNinja(0f);
        a.Step(1);
        t.Nem();
        float near = t.force;
        a.MoveNinja(-35f);
        a.Step(1);
        t.Nem();
        Assert.True(near < LinhNemBom.MaxForce);
        // Out of reach: the hardest throw, and no harder.
        Assert.Equal(LinhNemBom.MaxForce, t.force);
    }

    [Fact]
    public void AFlightThatMeetsNothingDoesNotTakeAStaleLanding()
    {
        var a = new SoldierArena();
        var n = a.PlaceNinja(5f);
        n.tgbv = 1e6f;
        var t = a.PlaceThrower<LinhNemBom>(10f, true, -30f);
        // Nothing under the flights: no floor, and the ninja held out of the way of the path.
        a.Scene.Objects.First(o => o.Name == "Floor").GetComponent<BoxCollider2D>().Enabled = false;
        t.GetComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        n.GetComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        a.MoveNinja(5f, 40f);
        a.Step(1);
        a.MoveNinja(5f, -40f);
        t.Nem();
        // With the empty record (a point at x 0) it would have stopped at the first speed.
        Assert.True(t.force > LinhNemBom.ForceStep);
        Assert.False(t.tp.hitInfo2D.Hit);
    }

    [Fact]
    public void AGrenadeGoesOffAtItsFirstContactOrAfterFiveSeconds()
    {
        var a = new SoldierArena();
        a.PlaceNinja(-30f);
        var dropped = a.Scene.Instantiate(a.Engine.Templates.Get(SoldierTemplates.GrenadeLeft), new Vector3(0f, 1f, 0f));
        var sword = a.Place<LinhCamKiem>(1.5f, -1f, 4f, -8f, 8f, s => s.hp = 9);
        for (int i = 0; i < 200 && !dropped.IsDestroyed; i++) a.Step(1);
        Assert.True(dropped.IsDestroyed, "it fell on the floor and went off");
        Assert.True(sword.EnemyDead, "the blast reached the soldier");
        Assert.True(a.A.Effects.BoomNoParticle.IsAlive());

        var floating = a.Scene.Instantiate(a.Engine.Templates.Get(SoldierTemplates.GrenadeLeft), new Vector3(0f, 20f, 0f));
        floating.GetComponent<Rigidbody2D>().GravityScale = 0f;
        a.Seconds(4.9f);
        Assert.False(floating.IsDestroyed);
        a.Seconds(0.2f);
        Assert.True(floating.IsDestroyed);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheTimedBombHissesAndBlowsUpOnTimeBurningAnUnshieldedNinja(bool shielded, bool burns)
    {
        var a = new SoldierArena();
        var n = a.PlaceNinja(1.5f);
        if (shielded) n.tgbv = 1e6f;
        var bomb = a.Scene.Instantiate(a.Engine.Templates.Get(SoldierTemplates.TimedBomb), new Vector3(0f, 0.4f, 0f));
        var fuse = bomb.GetComponent<Boom>();
        a.Step(1);
        Assert.True(a.Played(a.A.Effects.boomXiClip));
        a.Seconds(fuse.timeExplor - 0.1f);
        Assert.False(bomb.IsDestroyed, "contacts do not set it off");
        for (int i = 0; i < 10; i++) { a.MoveNinja(1.5f); a.Step(1); }
        Assert.True(bomb.IsDestroyed);
        Assert.Equal(burns, n.isDieing);
    }

    [Fact]
    public void ABlastSendsExpOncePerShapeAndADeadSoldierIgnoresTheRepeats()
    {
        var a = new SoldierArena();
        var n = a.PlaceNinja(30f);
        var s = a.Place<LinhGacKG>(0f, -3f, 3f, -8f, 8f);
        // A second shape on the soldier's own object: the blast sends it "Exp" twice.
        s.GameObject.AddComponent<CircleCollider2D>().Radius = 0.5f;
        a.Step(1);
        int before = n.dashOk;
        var g = a.Scene.Instantiate(a.Engine.Templates.Get(SoldierTemplates.GrenadeRight), new Vector3(0.5f, 0.5f, 0f));
        g.GetComponent<LuuDan>().Explor();
        Assert.True(s.EnemyDead);
        Assert.Equal(before + 1, n.dashOk);
        a.Step(1);
        Assert.True(g.IsDestroyed);
    }
}
