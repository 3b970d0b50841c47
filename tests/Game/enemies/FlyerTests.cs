/*
 * Checks the three flyers: which touch is a stomp, what a stomp or a star does, when a flyer wakes
 * and sleeps, and what the boss leaves behind. Contact and strike tests start from Asleep, which
 * keeps the flyer still so that only the ninja or a message acts on it. Waking tests place the
 * flyer themselves, keep its own AwakeDistance, and sample it before and after the half-second
 * check. Most outcomes are read from the flyer's flags and the ninja's kill count.
 */
using NinjaPath.Game;
using Messages = NinjaPath.Game.Messages;

namespace NinjaPath.Tests.Game;

public class FlyerTests
{
    public static readonly TheoryData<string> Flyers = new() { CreatureTemplates.FlyAName, CreatureTemplates.FlyingAName, CreatureTemplates.FlyBossName };

    // The normal of the first contact point, as seen from the flyer.
    [Theory]
    [InlineData(0f, -1f, true)]
    [InlineData(0.7f, -0.7f, true)]
    [InlineData(-0.93f, -0.36f, true)]
    [InlineData(0f, -0.35f, false)]     // not quite from above
    [InlineData(0.3f, -0.2f, false)]
    [InlineData(1f, 0f, false)]         // purely sideways
    [InlineData(-1f, -0.5f, false)]     // x must lie strictly inside (-1, 1)
    [InlineData(0f, 1f, false)]         // from below
    public void OnlyANormalPointingDownEnoughIsAStomp(float x, float y, bool stomp)
        => Assert.Equal(stomp, Flyer.IsStomp(new Vector2(x, y)));

    /// <summary>
    /// No distance is as low as -1, so the flyer cannot wake. The value is set before the first
    /// frame, and gravity is needed only where the ninja must fall.
    /// </summary>
    static (CreatureScene S, Flyer F) Asleep(string template, bool gravity = false)
    {
        var s = new CreatureScene(gravity);
        var go = s.Place(template, 0f, 0f);
        var f = go.GetComponent<Flyer>();
        // Kept asleep, so it waits where it was put.
        f.AwakeDistance = -1f;
        s.Engine.Run(1);
        return (s, f);
    }

    [Theory]
    [MemberData(nameof(Flyers))]
    public void LandingOnAFlyerKillsItThrowsTheNinjaUpAndReportsOneKill(string template)
    {
        var (s, f) = Asleep(template, gravity: true);
        var flyer = f.GameObject;
        s.PutNinja(0f, 3f);
        bool thrown = false;
        // Stops at the frame of the stomp, so the next three frames catch the throw before gravity
        // wears it down. Sixty frames is the limit for a fall that never lands.
        for (int i = 0; i < 60 && !f.EnemyDead; i++) s.Engine.Run(1);
        Assert.True(f.EnemyDead);
        // The or-assignment keeps a speed above 5 seen in any of the three frames, whichever one
        // it comes in.
        for (int i = 0; i < 3; i++) { s.Engine.Run(1); thrown |= s.Body.Velocity.Y > 5f; }
        Assert.True(thrown, "thrown upwards");
        Assert.False(s.Dying);
        Assert.Equal(1, s.Played(CreatureSounds.FlyerSquish));
        // The flyer outlives the stomp by DyingTime; the extra 0.05 s carries the test past its
        // removal.
        s.Seconds(Flyer.DyingTime + 0.05f);
        Assert.True(flyer.IsDestroyed);
        Assert.Equal(1, s.Kills);
    }

    [Theory]
    // flyer, ninja's start, his velocity, shielded
    [InlineData(CreatureTemplates.FlyAName, -3f, 0f, 6f, 0f, false)]       // from the side
    [InlineData(CreatureTemplates.FlyingAName, 3f, 0f, -6f, 0f, false)]
    [InlineData(CreatureTemplates.FlyBossName, 0f, -4f, 0f, 8f, false)]    // from below
    [InlineData(CreatureTemplates.FlyAName, -3f, 0f, 6f, 0f, true)]
    public void AnyOtherTouchPoisonsTheNinjaUnlessHisShieldIsUp(string template, float x, float y, float vx, float vy, bool shielded)
    {
        var (s, f) = Asleep(template);
        s.Controller.BVed = shielded;
        s.PutNinja(x, y, new Vector2(vx, vy));
        // Each row needs about half a second to touch: 3 units at 6 a second, or 4 at 8. A
        // shielded ninja runs all 60 frames, so the contact has time to happen and do nothing.
        for (int i = 0; i < 60 && !s.Dying; i++) s.Engine.Run(1);
        Assert.Equal(!shielded, s.Dying);
        Assert.False(f.EnemyDead);
        Assert.False(f.GameObject.IsDestroyed);
        Assert.Equal(0, s.Kills);
    }

    [Fact]
    public void AStompedFlyerCanNoLongerHurtTheNinja()
    {
        var (s, f) = Asleep(CreatureTemplates.FlyingAName);
        // Set by hand, the flag leaves the flyer in place with no stomp played. In 0.6 s the ninja
        // covers up to 3.6 units, enough to reach it from 3 away.
        f.EnemyDead = true;
        s.PutNinja(-3f, 0f, new Vector2(6f, 0f));
        s.Seconds(0.6f);
        Assert.False(s.Dying);
    }

    [Theory]
    // flyer, distance from the ninja, awake after the first check?
    [InlineData(CreatureTemplates.FlyAName, 13f, true)]
    [InlineData(CreatureTemplates.FlyAName, 13.2f, false)]
    [InlineData(CreatureTemplates.FlyBossName, 12.9f, true)]
    [InlineData(CreatureTemplates.FlyingAName, 10f, true)]
    [InlineData(CreatureTemplates.FlyingAName, 10.5f, false)]
    public void AFlyerWakesWithinItsDistanceAtTheHalfSecondCheck(string template, float distance, bool awake)
    {
        var s = new CreatureScene();
        s.PutNinja(0f, 0f);
        // Placed straight above the ninja, so its height is the distance. The rows sit close
        // around the limits: 13 wakes FlyA and 13.2 does not.
        var go = s.Place(template, 0f, distance);
        var f = go.GetComponent<Flyer>();
        s.Seconds(0.4f);
        Assert.False(f.EnemyAwake);
        Assert.Equal(0f, f.ParticleTrail.EmissionRate);
        var before = go.Transform.Position;
        // This brings the run from 24 frames to 33, past the check at half a second, which is
        // frame 30.
        s.Seconds(0.15f);
        Assert.Equal(awake, f.EnemyAwake);
        Assert.Equal(awake ? Flyer.TrailRate : 0f, f.ParticleTrail.EmissionRate);
        s.Seconds(0.3f);
        // Asleep it stays put; awake it comes straight at him.
        Assert.Equal(awake, go.Transform.Position.Y < before.Y - 0.3f);
        Assert.Equal(awake, f.AnimatorController.CurrentStateName == "Awake");
    }

    [Fact]
    public void ARousedFlyerGoesOnUntilTheNextCheckAfterTheNinjaLeaves()
    {
        var s = new CreatureScene();
        s.PutNinja(0f, 0f);
        var go = s.Place(CreatureTemplates.FlyAName, 0f, 8f);
        var f = go.GetComponent<Flyer>();
        s.Seconds(0.55f);
        Assert.True(f.EnemyAwake);
        s.PutNinja(0f, -100f);
        // Now at 0.85 s, between two checks, the flyer is still awake though the ninja is far off.
        // The next 0.3 s reaches 1.15 s, past the check at one second, and puts it to sleep.
        s.Seconds(0.3f);
        Assert.True(f.EnemyAwake);
        s.Seconds(0.3f);
        Assert.False(f.EnemyAwake);
        var p = go.Transform.Position;
        s.Seconds(0.5f);
        Assert.Equal(p, go.Transform.Position);
    }

    [Theory]
    [InlineData(-5f, -1f)]
    [InlineData(5f, 1f)]
    public void AFlyerStartsFacingLeftAndTurnsToFaceTheNinja(float ninjaX, float facing)
    {
        var s = new CreatureScene();
        s.PutNinja(ninjaX, 0f);
        var go = s.Place(CreatureTemplates.FlyAName, 0f, 0f);
        var f = go.GetComponent<Flyer>();
        s.Engine.Run(1);
        // Holds for the ninja on the right as well, since the flyer has not yet woken to turn.
        // Facing is read from the sprite object's scale, not the flyer's own.
        Assert.True(f.MySpriteOBJ.Transform.LocalScale.X < 0f);
        s.Seconds(0.6f);
        Assert.Equal(facing, MathF.Sign(f.MySpriteOBJ.Transform.LocalScale.X));
    }

    [Theory]
    // flyer, message, dies?
    [InlineData(CreatureTemplates.FlyAName, Messages.Hit, true)]
    [InlineData(CreatureTemplates.FlyAName, Messages.Hit2, false)]
    [InlineData(CreatureTemplates.FlyAName, Messages.DashOver, false)]
    [InlineData(CreatureTemplates.FlyAName, Messages.Exp, false)]
    [InlineData(CreatureTemplates.FlyingAName, Messages.Hit, false)]
    [InlineData(CreatureTemplates.FlyingAName, Messages.Hit2, false)]
    [InlineData(CreatureTemplates.FlyingAName, Messages.DashOver, false)]
    [InlineData(CreatureTemplates.FlyBossName, Messages.Hit, false)]
    [InlineData(CreatureTemplates.FlyBossName, Messages.Exp, false)]
    public void OnlyTheCommonFlyerAnswersAStarAndDiesAtOnce(string template, string message, bool dies)
    {
        var (s, f) = Asleep(template);
        // The two star messages carry a vector, the others nothing.
        object arg = message is Messages.Hit or Messages.Hit2 ? Vector2.Zero : null;
        f.GameObject.SendMessage(message, arg);
        s.Engine.Run(1);
        // One frame is enough, unlike a stomp, which takes DyingTime and plays the squish.
        Assert.Equal(dies, f.GameObject.IsDestroyed);
        Assert.Equal(dies ? 1 : 0, s.Kills);
        Assert.Equal(0, s.Played(CreatureSounds.FlyerSquish));
    }

    [Fact]
    public void AStarIntoAStompedFlyerCountsTheKillOnce()
    {
        var (s, f) = Asleep(CreatureTemplates.FlyAName, gravity: true);
        s.PutNinja(0f, 3f);
        for (int i = 0; i < 60 && !f.EnemyDead; i++) s.Engine.Run(1);
        // The star lands while the stomped flyer is still dying, when both could report a kill.
        f.GameObject.SendMessage(Messages.Hit, Vector2.Zero);
        s.Seconds(0.5f);
        Assert.Equal(1, s.Kills);
    }

    [Fact]
    public void TheFlyerBossLeavesFourOfItsBroodOnTheDiagonalsAroundTheNinja()
    {
        var (s, f) = Asleep(CreatureTemplates.FlyBossName);
        // Far from the boss at the origin, so a brood placed around the boss instead would fail.
        s.PutNinja(30f, 5f);
        s.Engine.Run(1);
        var at = s.Ninja.Transform.Position;
        f.iDied();
        var brood = s.Scene.Objects.Where(o => o.Name == CreatureTemplates.BroodName && !o.IsDestroyed).Select(o => o.Transform.Position - at).ToList();
        // The order counts too. Around a ninja at 30,5 the four stand at 28,3 then 32,3 then 28,7
        // then 32,7.
        Assert.Equal(new[] { new Vector3(-2, -2, 0), new Vector3(2, -2, 0), new Vector3(-2, 2, 0), new Vector3(2, 2, 0) }, brood);
        Assert.True(brood.Count == 4 && s.Engine.Log.Lines.Any(l => l.Text == "Monster died"));
        s.Engine.Run(1);
        Assert.True(f.GameObject.IsDestroyed);
        Assert.Equal(1, s.Kills);
    }

    [Theory]
    [MemberData(nameof(Flyers))]
    public void AWokenFlyerFliesStraightThroughTheGround(string template)
    {
        var s = new CreatureScene();
        // The wall fills x 2.5 to 3.5 and y -3 to 3, right across the straight line to the ninja.
        // Passing x 4 therefore means the flyer came out on the far side.
        s.Wall(3f, 0f, 1f, 6f);
        s.PutNinja(7f, 0f);
        var go = s.Place(template, 0f, 0f);
        s.Seconds(3f);
        Assert.True(go.Transform.Position.X > 4f, $"stuck at {go.Transform.Position.X}");
    }
}
