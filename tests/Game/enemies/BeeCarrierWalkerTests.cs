/*
 * Checks the bee, the carrier and the walker by playing each in a CreatureScene, where time moves
 * only when a test runs frames. A test places a creature from its template, lets it start, then
 * moves the ninja or sends a strike message and reads the state left behind. The Bee and Carrier
 * helpers hand back creatures that have already started. The walker tests instead set the marker
 * or speed in Place's callback, before the first frame runs.
 */
using NinjaPath.Game;
using Messages = NinjaPath.Game.Messages;

namespace NinjaPath.Tests.Game;

public class BeeTests
{
    /// <summary>
    /// The one frame lets the bee start before a test touches it. The ninja still stands at x -40,
    /// far from a bee near the origin.
    /// </summary>
    static (CreatureScene S, OngDan B) Bee(float x = 0f, float y = 0f)
    {
        var s = new CreatureScene();
        var b = s.Place(CreatureTemplates.BeeName, x, y).GetComponent<OngDan>();
        s.Engine.Run(1);
        return (s, b);
    }

    [Theory]
    // message, green blood?
    [InlineData(Messages.Hit, false)]
    [InlineData(Messages.Hit2, false)]
    [InlineData(Messages.DashOver, true)]
    [InlineData(Messages.Exp, true)]
    public void AnyStarDashOrBlastKillsTheBeeOnceAndItIsRemovedTwoSecondsLater(string message, bool greenBlood)
    {
        var (s, b) = Bee();
        object arg = message is Messages.Hit or Messages.Hit2 ? Vector2.Zero : null;
        b.GameObject.SendMessage(message, arg);
        // The second message comes before any frame has run, so one kill and one sound show that a
        // bee already struck adds nothing more.
        b.GameObject.SendMessage(message, arg);
        s.Engine.Run(1);
        Assert.True(b.EnemyDead);
        Assert.True(b.AnimatorController.GetBool("Dead"));
        Assert.Equal(greenBlood, s.Effects.MauXanh.AliveCount > 0);
        Assert.Equal(1, s.Kills);
        Assert.Equal(1, s.Played(CreatureSounds.BeeDie));
        // With the frame above, 1.8 s makes 109 frames and the next 0.3 s makes 127, so the two
        // checks lie on either side of the 120 frames in two seconds.
        s.Seconds(1.8f);
        Assert.False(b.GameObject.IsDestroyed);
        s.Seconds(0.3f);
        Assert.True(b.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]   // shield up
    [InlineData(false, true, false)]   // a dead bee
    public void TheBeesStingPoisonsTheNinja(bool shielded, bool deadBee, bool dies)
    {
        var (s, b) = Bee();
        s.Controller.BVed = shielded;
        if (deadBee) b.OngDatChet();
        // Put right on the bee, the ninja needs no speed to touch it.
        s.PutNinja(0f, 0f);
        s.Engine.Run(3);
        Assert.Equal(dies, s.Dying);
    }

    [Fact]
    public void TheBeeWakesAtItsDistanceFliesAtTheNinjaAndAttacks()
    {
        var (s, b) = Bee(9f, 0f);
        s.PutNinja(0f, 0f);
        s.Seconds(0.4f);
        // Compared exactly, so the slightest drift before waking fails. 25 frames have run here
        // and 37 at the next check, so the waking must fall between them.
        Assert.Equal(9f, b.Transform.Position.X);
        s.Seconds(0.2f);
        Assert.True(b.EnemyAwake);
        Assert.Equal("Attack", b.AnimatorController.CurrentStateName);
        s.Seconds(0.5f);
        Assert.True(b.Transform.Position.X < 8f);
    }
}

public class CarrierTests
{
    /// <summary>
    /// The ninja is parked at x -10 first, so the zone at x 0 does not find him inside when it
    /// starts. The zone is given its carrier before any frame runs.
    /// </summary>
    static (CreatureScene S, HPFlyDrogon C, GameObject Zone) Carrier()
    {
        var s = new CreatureScene();
        s.PutNinja(-10f, 0f);
        var carrier = s.Place(CreatureTemplates.CarrierName, 10f, 1f);
        var zone = s.Place(CreatureTemplates.ZoneName, 0f, 0f, z => z.GetComponent<HPFly>().Dragon = carrier.Transform);
        s.Engine.Run(2);
        return (s, carrier.GetComponent<HPFlyDrogon>(), zone);
    }

    [Fact]
    public void TheCarrierWaitsHiddenUntilTheNinjaEntersItsZoneThenFliesLeft()
    {
        var (s, c, zone) = Carrier();
        Assert.False(c.GameObject.ActiveSelf);
        s.PutNinja(0f, 0f);
        s.Engine.Run(3);
        Assert.True(c.GameObject.ActiveSelf);
        // With its collider off, the zone cannot be entered a second time.
        Assert.False(zone.GetComponent<Collider2D>().Enabled);
        var p = c.Transform.Position;
        s.Seconds(1f);
        // One second of level flight takes flySpeed units off X and leaves Y as it was.
        Assert.Equal(p.X - c.flySpeed, c.Transform.Position.X, 2);
        Assert.Equal(p.Y, c.Transform.Position.Y, 3);
    }

    /// <summary>
    /// MemberData needs a public static member. The last row strikes four times over, to show that
    /// later strikes bring no second drop.
    /// </summary>
    public static readonly TheoryData<string[]> Strikes = new()
    {
        new[] { Messages.Hit },
        new[] { Messages.Hit2 },
        new[] { Messages.DashOver },
        new[] { Messages.Hit, Messages.DashOver, Messages.Hit2, Messages.Hit },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void HoweverItIsStruckTheCarrierDropsOneHealthAndClimbsAway(string[] strikes)
    {
        var (s, c, _) = Carrier();
        s.PutNinja(0f, 0f);
        s.Engine.Run(3);
        foreach (var m in strikes) c.GameObject.SendMessage(m, m == Messages.DashOver ? null : Vector2.Zero);
        // No frame has run since the strikes, so the drop, the hidden chin and the disabled
        // collider must all come from the message handlers themselves.
        Assert.Equal(1, s.Count("HealthDrop"));
        Assert.False(c.Chin.GameObject.ActiveSelf);
        Assert.False(c.GetComponent<Collider2D>().Enabled);
        var p = c.Transform.Position;
        s.Seconds(0.5f);
        Assert.True(c.Transform.Position.Y > p.Y + 1.5f);
        Assert.True(c.Transform.Position.X < p.X - 1.5f);
    }

    [Fact]
    public void TheCarrierIsRemovedOnceMoreThan25UnitsBehindTheNinja()
    {
        var (s, c, _) = Carrier();
        s.PutNinja(0f, 0f);
        s.Engine.Run(3);
        // The limit is now x 30 - 25 = 5. At some 4 units a second the carrier is near 5.8 at the
        // first check and would be near 3.8 at the second.
        s.PutNinja(30f, 0f);
        // From about x 9.8 it passes x 5 after some 1.2 s.
        s.Seconds(1f);
        Assert.False(c.GameObject.IsDestroyed);
        s.Seconds(0.5f);
        Assert.True(c.GameObject.IsDestroyed);
    }
}

public class WalkerTests
{
    // Which way the walker is drawn facing: its own scale, and its picture turned about or not.
    static float Facing(GameObject go)
        => MathF.Sign(go.Transform.LocalScale.X) * (go.GetComponent<SpriteRenderer>().FlipX ? -1f : 1f);

    [Fact]
    public void TheWalkerPacesToItsMarkerAndBackTurningAboutAtEachEnd()
    {
        var s = new CreatureScene();
        var marker = s.Scene.CreateObject("end");
        marker.Transform.Position = new Vector3(-3f, 0f, 0f);
        var go = s.Place(CreatureTemplates.WalkerName, 0f, 0f, w => w.GetComponent<EnemyOnGround>().MovePosition = marker.Transform);
        var w = go.GetComponent<EnemyOnGround>();
        // Placed facing left: it keeps its own facing until it reaches the first end.
        go.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var xs = new List<float>();
        var turns = new List<float>();
        // Matches the facing set above, so the first entry in turns is the turn at the marker and
        // not the starting pose.
        float scale = -1f;
        for (int i = 0; i < 300; i++)
        {
            s.Engine.Run(1);
            xs.Add(go.Transform.Position.X);
            if (Facing(go) != scale) { scale = Facing(go); turns.Add(go.Transform.Position.X); }
        }
        Assert.Equal(new[] { -3f, 0f, -3f }, turns.Take(3));
        // Both bounds are the same number, so the walker must land exactly on its end: even -3.01
        // fails.
        Assert.InRange(xs.Min(), -3f, -3f);
        Assert.InRange(xs.Max(), 0f, 0f);
        // Moving the marker later changes nothing.
        marker.Transform.Position = new Vector3(-10f, 0f, 0f);
        s.Seconds(4f);
        // The walker keeps the end it began with; one that followed the marker could walk on
        // towards -10.
        Assert.True(go.Transform.Position.X >= -3f);
    }

    [Fact]
    public void AWalkerWhoseMarkerIsItsOwnSpotTurnsEveryStep()
    {
        var s = new CreatureScene();
        var marker = s.Scene.CreateObject("here");
        marker.Transform.Position = new Vector3(4f, 1f, 0f);
        var go = s.Place(CreatureTemplates.WalkerName, 4f, 1f, w => w.GetComponent<EnemyOnGround>().MovePosition = marker.Transform);
        s.Engine.Run(1);
        var signs = new List<float>();
        // Six facings give five neighbouring pairs, and each pair must be opposite, as in 1, -1,
        // 1. No turn in a frame, or two, would break the pattern.
        for (int i = 0; i < 6; i++) { s.Engine.RunFrame(0.02f); signs.Add(Facing(go)); }
        Assert.All(signs.Zip(signs.Skip(1)), p => Assert.Equal(-p.First, p.Second));
    }

    [Fact]
    public void TurningAboutLeavesItsBoxAsItWas()
    {
        // The box is the same either way round: a turn must not make the physics build it again.
        var s = new CreatureScene();
        var marker = s.Scene.CreateObject("end");
        marker.Transform.Position = new Vector3(-1f, 0f, 0f);
        var go = s.Place(CreatureTemplates.WalkerName, 0f, 0f, w => w.GetComponent<EnemyOnGround>().MovePosition = marker.Transform);
        s.Engine.Run(2);
        var box = go.GetComponent<BoxCollider2D>();
        var before = box.Fixtures.Single();
        float facing = Facing(go);
        s.Seconds(0.7f);
        // Without a turn the next check would prove nothing. Same compares the object itself, so a
        // rebuilt fixture of equal size fails.
        Assert.NotEqual(facing, Facing(go));
        Assert.Same(before, box.Fixtures.Single());
    }

    [Fact]
    public void TouchingTheWalkerKillsTheNinjaThroughHisShield()
    {
        var s = new CreatureScene();
        // Speed 0 keeps the walker at x 0. The ninja starts 3 units away at 6 a second, so he
        // meets it in about half a second.
        s.Place(CreatureTemplates.WalkerName, 0f, 0f, w => w.GetComponent<EnemyOnGround>().speed = 0f);
        s.Controller.BVed = true;
        s.PutNinja(-3f, 0f, new Vector2(6f, 0f));
        s.Seconds(1f);
        Assert.True(s.Dying);
    }
}
