/*
 * Tests the sniper and arrow turrets: what they see, whom their shots kill, how they cool down and
 * what destroys them. The Turret helper places one facing right and runs a frame; a test then puts
 * a ninja or a wall on its line and lets a few frames pass for the turret to notice. A sighting
 * clears waiting and starts the Fire state, the shot falls at FireAt, and the cooldown follows
 * before waiting is set again. Waits are measured from these steps, so their order within a test
 * matters.
 */
using NinjaPath.Game;
using Messages = NinjaPath.Game.Messages;

namespace NinjaPath.Tests.Game;

public class TurretTests
{
    // Both turrets placed at the origin facing right: the line starts at their muzzle and runs along +x.
    static (CreatureScene S, Turret T) Turret(string template, float x = 0f)
    {
        var s = new CreatureScene();
        var go = s.Place(template, x, 0f);
        // One frame runs before the turret is handed over, so each test starts from a turret that
        // is already watching.
        s.Engine.Run(1);
        return (s, go.GetComponent<Turret>());
    }

    /// <summary>
    /// The reach is counted from the muzzle, not from the turret's own position, and the sum holds
    /// only for a turret that faces right.
    /// </summary>
    static float Reach(Turret t) => t.startPoint.Position.X + t.maxDistance;

    [Theory]
    // ninja x, y, a wall between, seen?
    [InlineData(TurretTemplates.SniperName, 5f, 0f, false, true)]
    [InlineData(TurretTemplates.SniperName, 5f, 1.2f, false, false)]   // above the line: his feet are higher
    [InlineData(TurretTemplates.SniperName, 5f, -1.2f, false, false)]  // below it
    [InlineData(TurretTemplates.SniperName, 5f, 0f, true, false)]      // behind a wall
    [InlineData(TurretTemplates.SniperName, -5f, 0f, false, false)]    // behind the turret
    [InlineData(TurretTemplates.ArrowName, 5f, 0.8f, false, true)]      // his body still crosses the line
    [InlineData(TurretTemplates.ArrowName, 5f, 0f, true, false)]
    public void TheTurretFiresOnlyAtANinjaOnItsLineWithNothingBetween(string template, float x, float y, bool wall, bool seen)
    {
        var (s, t) = Turret(template);
        if (wall) s.Wall(3f, 0f, 0.5f, 4f);
        s.PutNinja(x, y);
        // The sighting is not read straight after the ninja is placed; the three frames give the
        // turret time to find him and the animator time to change state.
        s.Engine.Run(3);
        Assert.Equal(seen, !t.waiting);
        Assert.Equal(seen ? "Fire" : "Idle", t.anim.CurrentStateName);
    }

    /// <summary>
    /// A ninja whose near side is half a unit inside the reach is seen; half a unit beyond it, he
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(TurretTemplates.SniperName, -0.5f, true)]
    [InlineData(TurretTemplates.SniperName, 0.5f, false)]
    [InlineData(TurretTemplates.ArrowName, -0.5f, true)]
    [InlineData(TurretTemplates.ArrowName, 0.5f, false)]
    public void TheReachEndsAtMaxDistanceFromTheStartOfTheLine(string template, float fromEnd, bool seen)
    {
        var (s, t) = Turret(template);
        // fromEnd is where the near side of his box is, against the end of the reach.
        s.PutNinja(Reach(t) + fromEnd + NinjaTemplates.BodySize.X / 2f, 0f);
        s.Engine.Run(3);
        Assert.Equal(seen, !t.waiting);
    }

    /// <summary>
    /// A shield or a dash saves the ninja from the sniper, but neither saves him from the arrow.
    /// </summary>
    [Theory]
    // turret, shielded, dashing, dies?
    [InlineData(TurretTemplates.SniperName, false, false, true)]
    [InlineData(TurretTemplates.SniperName, true, false, false)]
    [InlineData(TurretTemplates.SniperName, false, true, false)]
    [InlineData(TurretTemplates.ArrowName, false, false, true)]
    [InlineData(TurretTemplates.ArrowName, true, false, true)]
    [InlineData(TurretTemplates.ArrowName, false, true, true)]
    public void TheShotKillsUnlessItsDeathEntryIsStopped(string template, bool shielded, bool dashing, bool dies)
    {
        var (s, t) = Turret(template);
        s.PutNinja(5f, 0f);
        s.Controller.BVed = shielded;
        s.Controller.dashing = dashing;
        s.Engine.Run(3);
        // Counted after the sighting but before the shot, so that a rise can only come from the
        // shot itself.
        int blood = s.Effects.MauFiteu.AliveCount;
        s.Seconds(TurretTemplates.FireAt + 0.1f);

        Assert.Equal(dies, s.Dying);
        Assert.Equal(1, s.Played(t.readyA));
        Assert.Equal(1, s.Played(t.fireA));
        // The sniper's shot bleeds where it lands, killing or not; the arrow shows nothing.
        Assert.Equal(t is Sniper, s.Effects.MauFiteu.AliveCount > blood);
        if (t is Sniper) Assert.True(s.Effects.BulletSmoke.AliveCount > 0);
    }

    [Theory]
    [InlineData(TurretTemplates.SniperName)]
    [InlineData(TurretTemplates.ArrowName)]
    public void AShotTestsTheLineAfreshSoANinjaWhoJumpedOffItIsMissed(string template)
    {
        var (s, t) = Turret(template);
        s.PutNinja(5f, 0f);
        s.Engine.Run(3);
        Assert.False(t.waiting);
        // He leaves the line once the turret has begun to fire. The shot still goes off and its
        // sound is played, but it hits nobody.
        s.PutNinja(5f, 2f);
        s.Seconds(TurretTemplates.FireAt + 0.1f);
        Assert.Equal(1, s.Played(t.fireA));
        Assert.False(s.Dying);
    }

    [Fact]
    public void AfterAShotTheTurretCoolsDownThenWatchesAndFiresAgain()
    {
        var (s, t) = Turret(TurretTemplates.SniperName);
        // Shielded, he survives the shots and keeps standing on the line.
        s.Controller.BVed = true;
        s.PutNinja(5f, 0f);
        s.Engine.Run(3);
        s.Seconds(TurretTemplates.FireAt + 0.05f);
        Assert.Equal(1, s.Played(t.fireA));
        Assert.False(t.waiting);
        // With the 0.05 s already waited, this is about 0.15 s before the cooldown ends, so the
        // turret must still be idle.
        s.Seconds(t.cooldown - 0.2f);
        Assert.False(t.waiting);
        Assert.Equal(1, s.Played(t.fireA));
        // Passes the end of the cooldown by about 0.15 s and adds a whole FireAt, because the
        // second shot needs a new sighting and a new run of the Fire animation.
        s.Seconds(0.3f + TurretTemplates.FireAt);
        Assert.Equal(2, s.Played(t.fireA));
    }

    [Theory]
    // turret, message, destroyed?
    [InlineData(TurretTemplates.SniperName, Messages.Hit, true)]
    [InlineData(TurretTemplates.SniperName, Messages.Hit2, true)]
    [InlineData(TurretTemplates.SniperName, Messages.DashOver, true)]
    [InlineData(TurretTemplates.SniperName, Messages.Exp, true)]
    [InlineData(TurretTemplates.ArrowName, Messages.Hit, true)]
    [InlineData(TurretTemplates.ArrowName, Messages.Hit2, false)]
    [InlineData(TurretTemplates.ArrowName, Messages.DashOver, false)]
    [InlineData(TurretTemplates.ArrowName, Messages.Exp, false)]
    public void WhatDestroysEachTurret(string template, string message, bool destroyed)
    {
        var (s, t) = Turret(template);
        // Hit and Hit2 carry a point, while the other two messages are sent without an argument.
        object arg = message is Messages.Hit or Messages.Hit2 ? Vector2.Zero : null;
        t.GameObject.SendMessage(message, arg);
        s.Engine.Run(2);
        Assert.Equal(!destroyed, t.alive);
        // The maufun object is switched on only by the turret's destruction, so it must stay off
        // when the message is ignored.
        Assert.Equal(destroyed, t.maufun.GameObject.ActiveSelf);
        Assert.Equal(destroyed ? "Dead" : "Idle", t.anim.CurrentStateName);
    }

    [Theory]
    [InlineData(TurretTemplates.SniperName)]
    [InlineData(TurretTemplates.ArrowName)]
    public void ADestroyedTurretDiesOnceStaysAndNeitherWatchesNorRewards(string template)
    {
        var (s, t) = Turret(template);
        t.GameObject.SendMessage(Messages.Hit, Vector2.Zero);
        // The second hit reaches a turret that is already dead, and the single dieA sound below
        // shows that dying is not run twice.
        t.GameObject.SendMessage(Messages.Hit, Vector2.Zero);
        // He stands on the line for two seconds, where a living sniper or arrow turret would have
        // seen him and fired.
        s.PutNinja(5f, 0f);
        s.Seconds(2f);
        Assert.Equal(1, s.Played(t.dieA));
        Assert.False(t.GameObject.IsDestroyed);
        Assert.Equal(0, s.Played(t.fireA));
        Assert.False(s.Dying);
        Assert.Equal(0, s.Kills);
    }

    [Fact]
    public void AStarAtTheArrowTurretDestroysItAndAGoldenStarFliesThrough()
    {
        var (s, t) = Turret(TurretTemplates.ArrowName, 4f);
        s.Place(StarTemplates.GoldenRight, 0f, 0.1f);
        s.Seconds(0.5f);
        // The golden star goes first because the turret has to outlive it for the ordinary star to
        // have something to destroy.
        Assert.True(t.alive);
        // Pooled stars wait switched off until thrown.
        s.Place(FiTieuPool.RightStarTemplate, 0f, 0.1f).SetActive(true);
        s.Seconds(0.5f);
        Assert.False(t.alive);
    }

    [Fact]
    public void ATurretWhoseLineHasNoLengthSeesNothing()
    {
        var s = new CreatureScene();
        var go = s.Place(TurretTemplates.SniperName, 0f, 0f);
        var t = go.GetComponent<Turret>();
        // Place is used here instead of the Turret helper, so the two ends are made equal before
        // any frame runs.
        t.endPoint = t.startPoint;
        s.PutNinja(t.startPoint.Position.X, t.startPoint.Position.Y);
        s.Seconds(1f);
        // Normalising a zero vector would give NaN, which equals nothing, so this also shows that
        // the direction is a real zero.
        Assert.Equal(Vector2.Zero, t.dir);
        Assert.True(t.waiting);
        Assert.False(go.GetComponentInChildren<LineRenderer>().Enabled);
    }

    [Fact]
    public void TheDrawnSightRunsToWhatTheRayMeetsBrightensWhenItFiresAndGoesWithTheTurret()
    {
        var (s, t) = Turret(TurretTemplates.ArrowName);
        var line = t.GameObject.GetComponentInChildren<LineRenderer>();
        var sight = t.GameObject.GetComponentInChildren<TurretSight>();
        s.Wall(6f, 0f, 1f, 4f);
        s.Engine.Run(2);
        Assert.True(line.Enabled);
        Assert.Equal(t.startPoint.Position.X, line.Positions[0].X, 3);
        // The wall is centred at 6 and 1 wide, so the sight ends at its near face, 5.5.
        Assert.Equal(5.5f, line.Positions[1].X, 2);
        Assert.Equal(sight.watching, line.StartColor);

        s.PutNinja(4f, 0f);
        s.Engine.Run(3);
        Assert.Equal(sight.aiming, line.StartColor);
        // The sight now stops at the near side of the ninja's body, short of the wall.
        Assert.Equal(4f - NinjaTemplates.BodySize.X / 2f, line.Positions[1].X, 2);

        t.GameObject.SendMessage(Messages.Hit, Vector2.Zero);
        s.Engine.Run(1);
        Assert.False(line.Enabled);
    }
}
