/*
 * Plays the ninja's skills and pickups in a NinjaSkillArena: throws, dashes, the disguise, the
 * paid and free checkpoints, the shield, pickups and dropped diamonds. A typical test places the
 * ninja, presses a button by calling its method, runs frames for a set time and then reads the
 * ninja, the manager, the pool or the effects. Times are checked a little before and after a
 * limit, as frames are 1/60 s long and seldom land on it exactly. Expected end times are computed
 * from the arena's clock before another frame runs.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class NinjaSkillTests
{
    /// <summary>
    /// Stars wait switched off in their rings, so the number of active ones tells how many have
    /// been thrown and are still out.
    /// </summary>
    static int Active(FiTieuPool pool, bool right) => (right ? pool.FiR : pool.FiL).Count(s => s.ActiveSelf);

    [Fact]
    public void AThrowWaitsForItsCooldownAndUsesTheRingOfTheFacing()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        n.Button_Fi_press();
        Assert.Equal(1, Active(a.Pool, right: true));
        Assert.False(n.canFi);
        Assert.True(a.Manager.isFiFill);
        Assert.Equal(a.Now + n.FiCoolDown, a.Manager.timeFiFill, 3);

        // This press falls within the cooldown, so the count must stay at 1 and not reach 2.
        n.Button_Fi_press();
        Assert.Equal(1, Active(a.Pool, right: true));
        a.Seconds(n.FiCoolDown + 0.05f);
        Assert.True(n.canFi);

        n.Button_Left_press();
        // Three frames let him turn left before the throw, which picks its ring and throw point by
        // facing.
        a.Run(3);
        n.Button_Left_release();
        n.Button_Fi_press();
        Assert.Equal(1, Active(a.Pool, right: false));
        var star = a.Pool.FiL.Single(s => s.ActiveSelf);
        Assert.True(star.Transform.Position.X < n.Transform.Position.X, "thrown from the left-hand throw point");
    }

    [Fact]
    public void NeitherThrowNorDashWhileHoldingThePaidCheckpoint()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        // The flag is set directly, so neither coins nor a button hold are needed.
        n.Checking = true;
        n.Button_Fi_press();
        n.Button_Dash_press();
        Assert.True(n.canFi);
        Assert.False(n.dashing);
        Assert.Equal(0, Active(a.Pool, right: true));
    }

    [Fact]
    public void ADashMovesTowardItsPointForFourTenthsThenWaitsOutItsCooldown()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        var rb = n.GetComponent<Rigidbody2D>();
        float x0 = n.Transform.Position.X;
        n.Button_Dash_press();
        Assert.True(n.dashing);
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, rb.Constraints);
        Assert.Equal(a.Now + n.DashCoolDown, n.timeToDash, 3);
        Assert.Equal(n.DashCoolDown, a.Manager.dtime);

        // 0.2 s is halfway through the dash, and the further 0.25 s brings the total to 0.45 s,
        // just past its end.
        a.Seconds(0.2f);
        Assert.True(n.Transform.Position.X > x0 + 2f, "on its way");
        a.Seconds(0.25f);
        Assert.False(n.dashing);
        Assert.Equal(RigidbodyConstraints2D.None, rb.Constraints);

        float x1 = n.Transform.Position.X;
        // The cooldown runs from the first press, not from the end of the dash, so this press is
        // still refused and he stays at x1.
        n.Button_Dash_press();
        a.Seconds(0.3f);
        Assert.False(n.dashing);
        Assert.Equal(x1, n.Transform.Position.X, 1);
    }

    [Fact]
    public void ADashIntoANearWallStaysPutButStillSweepsForItsWholeTime()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        // The wall's near face is at 1.2 - 0.3 = 0.9, close enough in front of him to leave no
        // room to dash.
        var wall = a.Block("Wall", "Wall", new Vector2(1.2f, 2f), new Vector2(0.6f, 4f), BodyType2D.Static);
        a.Run(5);
        float x0 = n.Transform.Position.X;
        n.Button_Dash_press();
        a.Seconds(0.2f);
        int halfway = wall.DashOvers;
        a.Seconds(0.25f);
        Assert.Equal(x0, n.Transform.Position.X, 2);
        // The wall gets one message per 0.02 s step: about 10 by 0.2 s and 20 over the full 0.4 s.
        // The ranges leave room for frames and steps not lining up.
        Assert.InRange(halfway, 5, 15);
        Assert.InRange(wall.DashOvers, 18, 22);
    }

    // Something level with the ninja's middle, 1.5 ahead: only solid things end a dash; pickups are swept up on the way.
    [Theory]
    [InlineData("Coin", false, true)]
    [InlineData("Diamond", false, true)]
    [InlineData("Checkpoint", false, false)]
    [InlineData("GuidePoint", false, false)]
    [InlineData("Trap", true, false)]
    public void ADashStopsOnlyAtSolidThingsAndCollectsWhatItSweeps(string template, bool stops, bool collected)
    {
        (float Reach, GameObject Thing) Dash(string placed)
        {
            // A new arena for each dash gives the empty run and the run with the object the same
            // start, so their reaches can be compared.
            var a = new NinjaSkillArena();
            // A guide already read: it would otherwise stop the clock as he passes.
            a.Engine.Settings.SetInt("Guide", 1);
            var n = a.Ninja();
            var thing = placed == null ? null : a.Scene.Instantiate(a.Engine.Templates.Get(placed), new Vector3(1.5f, n.Transform.Position.Y, 0f));
            a.Run(2);
            n.Button_Dash_press();
            a.Seconds(0.5f);
            return (n.Transform.Position.X, thing);
        }

        // The reach with nothing in the way is measured and not written as a number, so the test
        // holds if the dash length changes.
        float openReach = Dash(null).Reach;
        var (reach, thing) = Dash(template);
        if (stops) Assert.True(reach < 1.5f, $"a {template} ends the dash");
        else Assert.Equal(openReach, reach, 2);
        // A trap ends the dash but remains, a coin is gone without slowing him, and a checkpoint
        // does neither.
        Assert.Equal(collected, thing.Destroyed);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void ADashReportsItsKillsWhenItEnds(int enemies, bool cheered)
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        // The soldiers stand at x = 2 and 3 without bodies. Each reports its kill on the first
        // sweep and switches off, so it is counted once.
        for (int i = 0; i < enemies; i++)
            a.Block("Soldier" + i, "Enemy", new Vector2(2f + i, 1f), new Vector2(0.5f, 1.8f)).KilledBy = n;
        a.Engine.Audio.ClearRecord();
        n.Button_Dash_press();
        // At 0.3 s the dash is still running: the kills are already counted, but no cheer may have
        // sounded yet. The next 0.15 s takes it past its end.
        a.Seconds(0.3f);
        Assert.Equal(enemies, n.dashOk);
        Assert.DoesNotContain(a.Engine.Audio.Played, p => a.Manager.AudioClip_DashOk.Contains(p.Clip));
        a.Seconds(0.15f);
        // Two kills always cheer; none is never reported.
        Assert.Equal(cheered, a.Engine.Audio.Played.Any(p => a.Manager.AudioClip_DashOk.Contains(p.Clip)));
    }

    [Fact]
    public void TheDisguiseEndsEarlyOnASecondPressAndItsCooldownStartsThen()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        n.Button_Trans_press();
        Assert.True(n.isTransing);
        Assert.Equal(StarTemplates.DisguiseLayer, n.GameObject.Layer);
        Assert.Equal(n.PlayerSpeedTrans, n.PlayerSpeed);
        Assert.True(n.Transformer.ActiveSelf);
        Assert.False(n.ninjaroot.ActiveSelf);
        Assert.False(a.Manager.PlaySkillsCanvas.ActiveSelf);
        Assert.True(a.Manager.Trans2CoolDown.GameObject.ActiveSelf);
        Assert.True(a.Manager.isTrans2Fill);

        a.Seconds(1f);
        n.Button_Trans_press();
        Assert.False(n.isTransing);
        Assert.Equal(NinjaMovementScript.NormalLayer, n.GameObject.Layer);
        Assert.Equal(n.PlayerSpeedtg, n.PlayerSpeed);
        // The cooldown is counted from this early end, not from the press a second ago that began
        // the disguise.
        Assert.Equal(a.Now + n.TransCoolDown, n.timeToTrans, 3);
        Assert.True(a.Manager.isTransFill);
        Assert.True(a.Manager.PlaySkillsCanvas.ActiveSelf);

        // Pressed during the cooldown, the button must not start a new disguise.
        n.Button_Trans_press();
        Assert.False(n.isTransing);
        a.Seconds(n.TransCoolDown + 0.05f);
        n.Button_Trans_press();
        Assert.True(n.isTransing);
    }

    [Fact]
    public void TheDisguiseEndsByItselfWhenItsTimeIsUp()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        n.Button_Trans_press();
        // The two checks enclose the limit: still disguised 0.1 s before timeTrans and back to
        // normal 0.1 s after it.
        a.Seconds(n.timeTrans - 0.1f);
        Assert.True(n.isTransing);
        a.Seconds(0.2f);
        Assert.False(n.isTransing);
        Assert.True(n.ninjaroot.ActiveSelf);
    }

    [Fact]
    public void ADisguiseLiftsOffTheGroundAndPushesOffAWall()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        var rb = n.GetComponent<Rigidbody2D>();
        Assert.True(n.IsGrounded);
        // Well above the floor's press, so the lift shows within one step.
        n.forceUp = 3000f;
        n.Button_Trans_press();
        // One frame of 0.02 s is as long as one physics step, so the speed is read after a single
        // push.
        a.Engine.RunFrame(0.02f);
        Assert.True(rb.Velocity.Y > 20f, $"lifted, vy = {rb.Velocity.Y}");

        n.Button_Trans_press();
        a.Seconds(n.TransCoolDown + 0.1f);
        // High above the floor no ground contact can interfere, and with forceUp at 0 the sideways
        // push is the one to measure.
        n.Transform.Position = new Vector3(0f, 20f, 0f);
        n.forceUp = 0f;
        a.Run(2);
        // The contact flags are set after the two frames that follow the jump in position, so what
        // those frames do to them is overwritten.
        n.IsGrounded = false;
        n.WallTouch = true;
        n.Button_Trans_press();
        a.Engine.RunFrame(0.02f);
        // 1000 for one 0.02 s step, less a step of drag.
        float kick = NinjaMovementScript.WallPush * 0.02f / rb.Mass;
        // The kick is force times time over mass, 1000 * 0.02 = 20 divided by his mass. Drag may
        // take up to 5 percent, and the small excess above allows for rounding.
        Assert.InRange(rb.Velocity.X, 0.95f * kick, 1.001f * kick);
    }

    [Fact]
    public void ReleasingTheCheckpointOneFrameEarlyBuysNothingAndTheFullHoldBuysIt()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        a.Manager.checkCoin = 100;
        a.Manager.coin = 150;
        // CheckEnough comes after both numbers are set, because it compares them: 150 coins cover
        // the price of 100.
        a.Manager.CheckEnough();
        // Half a second is 30 frames, so 29 frames fall short and 31 are enough.
        n.timeForChecking = 0.5f;
        var before = n.ActiveCheckpoint;

        n.Button_Check_press();
        Assert.True(n.Checking);
        Assert.True(a.Manager.fiGing);
        a.Run(29);   // 0.483 s: one frame short
        n.Button_Check_release();
        Assert.False(a.Manager.fiGing);
        Assert.Equal(0f, n.timeCheckingAdd);
        Assert.Equal(150, a.Manager.coin);
        Assert.Equal(before, n.ActiveCheckpoint);

        // He is moved 2 units so that a bought checkpoint differs from the old one.
        n.Transform.Position += new Vector3(2f, 0f, 0f);
        a.Run(2);
        n.Button_Check_press();
        // No release follows: the purchase itself must end the hold and take 100 of the 150 coins.
        a.Run(31);
        Assert.False(n.Checking);
        Assert.False(a.Manager.fiGing);
        Assert.Equal(50, a.Manager.coin);
        Assert.Equal(n.Transform.Position.X, n.ActiveCheckpoint.X, 1);
    }

    [Fact]
    public void WithoutTheMoneyTheCheckpointButtonDoesNothing()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        a.Manager.checkCoin = 100;
        // One coin short of the price, the closest case that must be refused.
        a.Manager.coin = 99;
        a.Manager.CheckEnough();
        n.Button_Check_press();
        Assert.False(n.Checking);
        Assert.False(a.Manager.fiGing);
    }

    [Fact]
    public void ASecondShieldPickupExtendsTheShieldFromThatMoment()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        n.timeBV = 8f;
        n.AnBV();
        a.Run(1);
        Assert.True(n.BVed);
        a.Seconds(5f);
        n.AnBV();
        // The second pickup sets the end to 8 s from now and does not add to the time left. Taken
        // about 5 s in, it lasts until about 13 s, not 16.
        float until = a.Now + 8f;
        Assert.Equal(until, n.tgbv, 3);
        Assert.Equal(until, a.Effects.vongBaoVe.timeBV, 3);
        // This is about 12.8 s after the first pickup, well past its own 8 s, so the shield is up
        // because of the second.
        a.Seconds(7.8f);
        Assert.True(n.BVed);
        Assert.Equal(n.Transform.Position.X, a.Effects.vongBaoVe.Transform.Position.X, 1);
        a.Seconds(0.4f);
        Assert.False(n.BVed);
        Assert.Equal(new Vector3(100f, 100f, 0f), a.Effects.vongBaoVe.Transform.Position);
    }

    [Theory]
    [InlineData("AnTien", "coin", 1, 4, "TienVang")]
    [InlineData("AnTienTo", "coin", 8, 15, "TienVang")]
    [InlineData("AnDM", "dM", 1, 3, "DMparticle")]
    [InlineData("AnMau", "Life", 1, 2, "AnMauParticle")]
    [InlineData("AnScroll", "newScroll", 1, 2, "LightParticle")]
    public void EachPickupShowsItsEffectAndCountsOnTheManager(string entry, string counter, int min, int maxExclusive, string emitter)
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        var m = a.Manager;
        (m.minCoinNho, m.maxCoinNho, m.minCoinTo, m.maxCoinTo, m.minDM, m.maxDM) = (1, 4, 8, 15, 1, 3);
        var field = typeof(MainEventsLog).GetField(counter);
        // The counter is compared with its earlier value, so the manager may start with some
        // already.
        int before = (int)field.GetValue(m);
        // Both the method and the counter are found by name, so renaming either one in the game
        // code breaks this test at run time, not at compile time.
        typeof(NinjaMovementScript).GetMethod(entry).Invoke(n, new object[] { new Vector3(1f, 2f, 0f) });
        // The upper limit is exclusive, as in the manager's ranges: 1 and 4 allow gains of 1 to 3,
        // and 1 and 2 allow exactly 1.
        Assert.InRange((int)field.GetValue(m) - before, min, maxExclusive - 1);
        var fx = (ParticleEmitter)typeof(EffectController).GetField(emitter).GetValue(a.Effects);
        Assert.True(fx.IsPlaying);
    }

    [Fact]
    public void AFreeCheckpointAlwaysMovesTheRespawnAndFlourishesNowAndThen()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        // At 35 in 100, 200 entries give about 70 flourishes. The accepted 45 to 95 is over three
        // standard deviations each way, so chance alone will rarely fail it.
        int flourishes = 0;
        for (int i = 0; i < 200; i++)
        {
            // Stopping the emitter first means that IsPlaying tells about this entry and not an
            // earlier one.
            n.CheckParticle.Stop();
            n.EnterCheckPoint(new Vector3(i, 1f, 0f));
            if (n.CheckParticle.IsPlaying) flourishes++;
            Assert.Equal(i, n.ActiveCheckpoint.X);
        }
        // 35 in 100.
        Assert.InRange(flourishes, 45, 95);
    }

    [Fact]
    public void TheRingIsDrawnRoundTheNinjaEvenAsHeFlies()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        var ring = a.Effects.vongBaoVe;
        n.AnBV();
        var body = n.GetComponent<Rigidbody2D>();
        for (int i = 0; i < 10; i++)
        {
            // At this speed he covers about 0.1 across and 0.25 up per frame, so a ring even one
            // frame late would miss the 0.001 tolerance by far.
            body.Velocity = new Vector2(6f, 15f);
            a.Run(1);
            var gap = ring.Transform.Position - n.Transform.Position;
            Assert.True(MathF.Abs(gap.X) < 1e-3f && MathF.Abs(gap.Y) < 1e-3f, $"the ring trails by {gap}");
        }
    }

    [Fact]
    public void AtADeathTheRingParksAtTheNextStep()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        var ring = a.Effects.vongBaoVe;
        n.AnBV();
        a.Run(2);
        Assert.True(ring.particle.IsPlaying);
        a.Effects.PlayerDie();
        // The death itself does not park the ring; the flag is still false here and changes in the
        // following step.
        Assert.False(ring.remove);
        a.Engine.RunFrame(0.02f);
        Assert.True(ring.remove);
        Assert.False(ring.particle.IsPlaying);
        Assert.Equal(new Vector3(100f, 100f, 0f), ring.Transform.Position);
    }

    [Fact]
    public void ADroppedDiamondIsPickedUpWhenTheNinjaRunsIntoIt()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        var diamond = a.Scene.Instantiate(a.Engine.Templates.Get(NinjaSkillTemplates.Diamond), new Vector3(3f, 1f, 0f));
        a.Engine.Run(30);   // it lands
        (a.Manager.minDM, a.Manager.maxDM) = (1, 2);   // one diamond's worth
        int before = a.Manager.dM;
        n.Btn_Right_bool = true;
        a.Engine.Run(60);
        // Both ways of taking the diamond away are accepted, destroyed or switched off.
        Assert.True(diamond.IsDestroyed || !diamond.ActiveInHierarchy);
        Assert.Equal(before + 1, a.Manager.dM);
        Assert.True(n.Transform.Position.X > 4f, "he ran on past where it lay");
    }

    [Fact]
    public void ThirtyThreeDrawsInNinetyNineDropADiamondAndTheShieldSoldierNeverDoes()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        // Without the manager the diamond draw is the only one: the manager's sounds draw too.
        n.MainEventsLog_script = null;
        int Diamonds() => a.Scene.Objects.Count(o => o.Name == NinjaSkillTemplates.Diamond && !o.IsDestroyed);

        // Replay the generator to count exactly which draws of r in [1, 100) come below 34.
        var copy = new GameRandom(7);
        // The seed is set after the arena is built, so draws made while building do not count.
        // From here both generators must be drawn in step, as one extra draw in the game would
        // shift the rest.
        a.Engine.Random.Reseed(7);
        int expected = 0;
        for (int i = 0; i < 300; i++)
        {
            // Range(1, 100) gives 1 to 99, and 33 of those 99 values are below 34. That is one in
            // three, or about 100 drops in 300 kills.
            if (copy.Range(1, 100) < 34) expected++;
            n.NinjaKilledEnemy(new Vector3(3f, 2f, 0f));
        }
        Assert.Equal(expected, Diamonds());
        Assert.InRange(expected, 70, 130);
        Assert.Equal(300, n.dashOk);

        // These kills still raise dashOk, from 300 to 350, but leave the number of diamonds as it
        // was.
        for (int i = 0; i < 50; i++) n.NinjaKilledEnemyNoRw(new Vector3(3f, 2f, 0f));
        Assert.Equal(expected, Diamonds());
        Assert.Equal(350, n.dashOk);
    }

    [Fact]
    public void ADroppedDiamondPopsUp()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        var drop = a.Scene.Instantiate(n.dm, new Vector3(3f, 2f, 0f));
        drop.GetComponent<Rigidbody2D>().AddForce(new Vector2(0f, NinjaMovementScript.DiamondPop));
        a.Run(3);
        // Three frames are 0.05 s. Without the push gravity would have pulled it below its start
        // at 2, so being above 2.1 shows that the push works.
        Assert.True(drop.Transform.Position.Y > 2.1f);
        Assert.Equal("DM", drop.Tag);
    }
}
