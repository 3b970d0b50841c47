/*
 * Drives a DatTut sinking ground through its cycle of delay, fall and rise, in the flat yard that
 * TrapFixture builds. Setup loads the level, overrides the delay and returns a made-up collision
 * carrying the ninja's shape. Three tests pass that collision to OnCollisionEnter2D themselves, so
 * the ninja need not be near the block; the last one leaves the contact to the physics.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class SinkingGroundTests
{
    const string Ground = """
        place SinkingGround 30 5 as ground
          EndPos = bottom
          speed = 4
        place Marker 30 -5 as bottom
        """;

    static (Engine, DatTut, Collision2D) Setup(float timeToFall)
    {
        var engine = TrapFixture.Create(Ground);
        var (_, n) = TrapFixture.Load(engine);
        var d = engine.ActiveScene.Find("ground").GetComponent<DatTut>();
        d.TimeToFall = timeToFall;
        return (engine, d, new Collision2D { Collider = TrapFixture.Shape(n) });
    }

    [Fact]
    public void ItShakesForItsDelayDropsThenRisesBackThreeSecondsAfterTheTouch()
    {
        var (engine, d, touch) = Setup(0.8f);
        d.OnCollisionEnter2D(touch);
        TrapFixture.Seconds(engine, 0.5f);
        Assert.Equal(5f, d.Transform.Position.Y);
        Assert.Equal("Shake", d.GetComponent<Animator>().CurrentStateName);
        Assert.Equal(1, TrapFixture.Plays(engine, TrapSounds.GroundRumble));

        // A second touch while it waits is ignored: the fall keeps its time.
        d.OnCollisionEnter2D(touch);
        // One second after the first touch, past its 0.8 s delay. Had the second touch restarted
        // the delay, the fall would begin only at 1.3 s.
        TrapFixture.Seconds(engine, 0.5f);
        Assert.True(d.falling);
        TrapFixture.Seconds(engine, 1.9f);
        // 2.2 s at 4 units a second: 8.8 down, not yet at the bottom when the rise comes.
        Assert.InRange(d.Transform.Position.Y, -4f, -3f);
        // 3.1 s after the first touch, just past the three-second mark.
        TrapFixture.Seconds(engine, 0.2f);
        Assert.True(d.uping);
        Assert.False(d.falling);
        TrapFixture.Seconds(engine, 3f);
        Assert.Equal(new Vector3(30f, 5f, 0f), d.Transform.Position);
    }

    [Fact]
    public void ATouchWhileItRisesStopsItWhereItIsAndStartsAgainFromThere()
    {
        var (engine, d, touch) = Setup(0.5f);
        d.OnCollisionEnter2D(touch);
        TrapFixture.Seconds(engine, 3.5f);
        float y = d.Transform.Position.Y;
        Assert.True(d.uping && y < 5f);
        d.OnCollisionEnter2D(touch);
        // 0.3 s is shorter than the 0.5 s delay, so the block must hang at y, neither rising on
        // nor falling yet.
        TrapFixture.Seconds(engine, 0.3f);
        Assert.Equal(y, d.Transform.Position.Y, 3);
    }

    [Fact]
    public void AFallDueAfterTheRiseNoLongerLeavesTheBlockDownForGood()
    {
        // The delay outlasts the three seconds before the rise, so the fall comes due at 3.5 s,
        // when the rise has already begun.
        var (engine, d, touch) = Setup(3.5f);
        d.OnCollisionEnter2D(touch);
        TrapFixture.Seconds(engine, 6f);
        Assert.False(d.falling);
        Assert.Equal(5f, d.Transform.Position.Y);
    }

    [Fact]
    public void TheNinjaStandingOnItSinksWithIt()
    {
        var engine = TrapFixture.Create("place SinkingGround 30 4.5 as ground\n  EndPos = bottom\nplace Marker 30 2.6 as bottom\n");
        var (_, n) = TrapFixture.Load(engine);
        TrapFixture.Put(n, 30f, 6.1f);
        TrapFixture.Seconds(engine, 0.5f);
        var d = engine.ActiveScene.Find("ground").GetComponent<DatTut>();
        Assert.True(d.tg, $"ninja at {n.Transform.Position}, ground at {d.Transform.Position}");
        TrapFixture.Seconds(engine, 1f);
        Assert.True(n.Transform.Position.Y < 5f, $"ninja at {n.Transform.Position}");
    }
}
