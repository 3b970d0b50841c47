/*
 * Checks how the ninja dies and comes back: which causes the shield or the dash stops, what corpse
 * and sound a death leaves, and when the respawn steps happen. A test builds an engine with
 * NinjaDeathFixture.Create, and Load hands back the game's MainEventsLog and the ninja. Deaths are
 * started by message, by direct call or by contact with a trigger. Time moves when a test runs
 * frames, so checks placed right after a death see what it does at once, and later ones see what
 * its timers do.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class NinjaDeathTests
{
    /// <summary>
    /// Sends the entry by name, so one theory can cover many causes. Asking for a receiver keeps a
    /// renamed entry from being passed over in silence.
    /// </summary>
    static void Die(NinjaMovementScript n, string entry) => n.GameObject.SendMessage(entry, null, requireReceiver: true);

    /// <summary>
    /// The shield stops every cause listed here except NinjaBiTrapDam, NinjaDiesKillZone and
    /// NinjaDies, which kill even with shield and dash together. The dash stops NinjaBiXien and
    /// NinjaBiBan, but not NinjaBiDinhDoc or Exp.
    /// </summary>
    [Theory]
    // entry, shielded, dashing, dies
    [InlineData("NinjaBiXien", false, false, true)]
    [InlineData("NinjaBiXien", true, false, false)]
    [InlineData("NinjaBiXien", false, true, false)]
    [InlineData("NinjaBiBan", false, true, false)]
    [InlineData("NinjaBiBan", true, false, false)]
    [InlineData("NinjaBiDinhDoc", true, false, false)]
    [InlineData("NinjaBiDinhDoc", false, true, true)]
    [InlineData("NinjaBiMuoiDot", true, false, false)]
    [InlineData("NinjaBiChay", true, false, false)]
    [InlineData("Exp", true, false, false)]
    [InlineData("Exp", false, true, true)]
    [InlineData("NinjaBiSetGiat", true, false, false)]
    [InlineData("NinjaBiTrapDam", true, true, true)]
    [InlineData("NinjaDiesKillZone", true, true, true)]
    [InlineData("NinjaDies", true, true, true)]
    public void TheShieldAndTheDashStopOnlyTheirCauses(string entry, bool shielded, bool dashing, bool dies)
    {
        var engine = NinjaDeathFixture.Create();
        var (m, n) = NinjaDeathFixture.Load(engine);
        int lives = m.Life;
        // Both flags are set directly and no frame runs before the message, so no update can
        // recompute them in between.
        n.BVed = shielded;
        n.dashing = dashing;

        Die(n, entry);

        // Checked without running a frame: the dying flag and the lost life must both be set
        // inside the message itself. From 3 lives, a killing row expects 2 and a stopped one 3.
        Assert.Equal(dies, n.isDieing);
        Assert.Equal(dies ? lives - 1 : lives, m.Life);
    }

    /// <summary>
    /// NinjaBiTrapDam and NinjaDiesKillZone get through shield and dash, so here it is the dying
    /// state that has to turn them away.
    /// </summary>
    [Theory]
    [InlineData("NinjaBiXien")]
    [InlineData("NinjaBiTrapDam")]
    [InlineData("NinjaDiesKillZone")]
    public void AnyDeathIsIgnoredWhileAlreadyDying(string entry)
    {
        var engine = NinjaDeathFixture.Create();
        var (m, n) = NinjaDeathFixture.Load(engine);
        Die(n, "NinjaBiXien");
        // Lives and position are read after the first death, so a second life taken or a second
        // lift out of view would show as a difference.
        int lives = m.Life;
        var spot = n.Transform.Position;

        Die(n, entry);

        Assert.Equal(lives, m.Life);
        Assert.Equal(spot, n.Transform.Position);
    }

    /// <summary>
    /// A null state means the cause has two possible deaths, and the test then accepts either Die
    /// or Doc.
    /// </summary>
    [Theory]
    [InlineData("NinjaBiDinhDoc", "Doc", "MauXanh")]
    [InlineData("NinjaBiMuoiDot", "Doc", "MauXanh")]
    [InlineData("NinjaBiChay", "Chay", "Lua")]
    [InlineData("NinjaBiSetGiat", "Giat", "SetGiat")]
    [InlineData("NinjaBiXien", null, "MauDo")]
    [InlineData("NinjaBiBan", null, "MauDo")]
    public void TheCauseChoosesTheCorpsesDeathAndParticles(string entry, string state, string particles)
    {
        var engine = NinjaDeathFixture.Create();
        var (_, n) = NinjaDeathFixture.Load(engine);
        var spot = n.Transform.Position;
        var corpse = n.caiXac;
        Assert.False(corpse.GameObject.ActiveSelf);

        Die(n, entry);
        // One frame runs before the corpse's animation state and emitters are read.
        engine.RunFrame(NinjaDeathFixture.Frame);

        Assert.True(corpse.GameObject.ActiveSelf);
        Assert.InRange(corpse.Transform.Position.X, spot.X - 0.2f, spot.X + 0.2f);
        var emitters = corpse.GameObject.GetComponentsInChildren<ParticleEmitter>();
        // Comparing the whole list of playing emitters also fails when a second one plays beside
        // the expected one.
        Assert.Equal(new[] { particles }, emitters.Where(e => e.IsPlaying).Select(e => e.Name));
        string shown = corpse.anim.CurrentStateName;
        if (state != null) Assert.Equal(state, shown);
        else Assert.Contains(shown, new[] { "Die", "Doc" });
        // A cause with its own death must not leave the plain corpse as well. Destroyed objects
        // are left out of the search.
        Assert.DoesNotContain(engine.ActiveScene.Objects, o => o.Name == CorpseTemplates.PlainCorpse && !o.IsDestroyed);
        // The ninja is lifted out of view rather than deactivated, and the tolerance of 0.5 leaves
        // room for movement during the frame.
        Assert.Equal(spot.Y + NinjaMovementScript.LiftOutOfView, n.Transform.Position.Y, 0.5f);
    }

    [Fact]
    public void AStabFallsOrWrithesAtEvenOdds()
    {
        // The fixed seed makes the draws repeatable, so the count of falls is the same on each
        // run.
        var engine = NinjaDeathFixture.Create(randomSeed: 7);
        var (_, n) = NinjaDeathFixture.Load(engine);
        var corpse = n.caiXac;
        int falls = 0;
        const int stabs = 400;
        for (int i = 0; i < stabs; i++)
        {
            // The corpse is driven directly, so 400 stabs cost no lives and need no respawn.
            // HideNow ends each one before the next begins.
            corpse.XienAction(Vector2.Zero);
            engine.RunFrame(NinjaDeathFixture.Frame);
            string state = corpse.anim.CurrentStateName;
            Assert.Contains(state, new[] { "Die", "Doc" });
            if (state == "Die") falls++;
            corpse.HideNow();
        }
        // The range is 160 to 240 falls. At even odds the standard deviation over 400 stabs is 10,
        // so the band reaches four deviations to either side of 200.
        Assert.InRange(falls, stabs * 0.4, stabs * 0.6);
    }

    /// <summary>
    /// The burning run mirrors the sprite against the ninja's facing: looking right gives a scale
    /// of -1 while the corpse still moves to the right.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBurningCorpseRunsOnTheNinjasWayWithItsSpriteMirrored(bool looksRight)
    {
        var engine = NinjaDeathFixture.Create();
        var (_, n) = NinjaDeathFixture.Load(engine);
        n.PlayerLooksRight = looksRight;
        var corpse = n.caiXac;

        n.NinjaBiChay();
        float x0 = corpse.Transform.Position.X;
        Assert.Equal(looksRight ? -1f : 1f, corpse.MySpriteOBJ.Transform.LocalScale.X);
        Assert.True(corpse.startRun);
        NinjaDeathFixture.Seconds(engine, 1.5f);

        float moved = corpse.Transform.Position.X - x0;
        Assert.True(looksRight ? moved > 1f : moved < -1f, $"moved {moved}");
        // The pushing force dies away during the run, and after 1.5 seconds less than half of
        // RunForce may be left.
        Assert.True(corpse.ForceMove < CorpseTemplates.RunForce * 0.5f);

        // The other deaths face the ninja's way.
        corpse.HideNow();
        // Starting another death after the burn also proves that the mirrored scale is not carried
        // over.
        corpse.DocAction(Vector2.Zero);
        Assert.Equal(looksRight ? 1f : -1f, corpse.MySpriteOBJ.Transform.LocalScale.X);
    }

    [Fact]
    public void HidingParksTheCorpseAndTheNextBurnRunsAtFullForceAgain()
    {
        var engine = NinjaDeathFixture.Create();
        var (_, n) = NinjaDeathFixture.Load(engine);
        var corpse = n.caiXac;
        // The parking place is read before the burn, while the corpse has not yet moved.
        var park = corpse.startPos;

        n.NinjaBiChay();
        // The test does not call HideNow here: the corpse has to be hidden by the game's own
        // timers within 3.2 seconds.
        NinjaDeathFixture.Seconds(engine, 3.2f);

        Assert.False(corpse.GameObject.ActiveSelf);
        Assert.False(corpse.startRun);
        Assert.Equal(park, corpse.Transform.Position.XY());
        // The corpse is inactive by now, so the search must include inactive objects or it could
        // pass on an empty list.
        Assert.All(corpse.GameObject.GetComponentsInChildren<ParticleEmitter>(true), e => Assert.False(e.IsPlaying));
        Assert.Equal(RigidbodyConstraints2D.FreezePositionX, corpse.GetComponent<Rigidbody2D>().Constraints);

        corpse.ChayAction(Vector2.Zero);
        // The earlier run wore the force down, and parking froze the X position. A new burn has to
        // restore both, or the corpse would run weakly or not at all.
        Assert.Equal(CorpseTemplates.RunForce, corpse.ForceMove);
        Assert.Equal(RigidbodyConstraints2D.None, corpse.GetComponent<Rigidbody2D>().Constraints);
    }

    [Theory]
    [InlineData("NinjaDiesKillZone", true)]
    [InlineData("NinjaBiTrapDam", false)]
    [InlineData("NinjaDies", false)]
    public void CausesWithoutTheirOwnDeathLeaveAPlainCorpseForThreeSeconds(string entry, bool killZoneSound)
    {
        var engine = NinjaDeathFixture.Create();
        var (m, n) = NinjaDeathFixture.Load(engine);
        var spot = n.Transform.Position;

        Die(n, entry);
        // Looks the corpse up afresh at each call. SingleOrDefault throws when two match, so a
        // doubled corpse fails the test too.
        GameObject Plain() => engine.ActiveScene.Objects.SingleOrDefault(o => o.Name == CorpseTemplates.PlainCorpse && !o.IsDestroyed);
        Assert.NotNull(Plain());
        Assert.InRange(Plain().Transform.Position.X, spot.X - 0.2f, spot.X + 0.2f);
        Assert.False(n.caiXac.GameObject.ActiveSelf);
        // The two sounds exclude each other: a kill zone plays its own clip once and the common
        // death clip not at all, and the other causes do the reverse.
        Assert.Equal(killZoneSound ? 1 : 0, NinjaDeathFixture.Plays(engine, m.AudioClip_DeathKillZone));
        Assert.Equal(killZoneSound ? 0 : 1, NinjaDeathFixture.Plays(engine, m.AudioClip_Death));

        // Checks at 2.9 and 3.1 seconds after the death enclose the three-second lifetime.
        NinjaDeathFixture.Seconds(engine, 2.9f);
        Assert.NotNull(Plain());
        NinjaDeathFixture.Seconds(engine, 0.2f);
        Assert.Null(Plain());
    }

    [Fact]
    public void ARespawnFollowsTheTimelineAndShieldsForTwoSecondsWithoutTheRing()
    {
        var engine = NinjaDeathFixture.Create();
        var (m, n) = NinjaDeathFixture.Load(engine);
        var follow = NinjaDeathFixture.Follower(engine);
        float speed = follow.FollowSpeed;
        // The checkpoint lies 12 units from where he dies, so an X near 8 can come only from the
        // move back.
        n.ActiveCheckpoint = new Vector3(8f, 3f, 0f);
        n.Transform.Position = new Vector3(20f, 3f, 0f);
        NinjaDeathFixture.Seconds(engine, 0.2f);

        n.NinjaBiXien();
        Assert.False(m.PlayCanvas.ActiveSelf);
        // Either sign of the shield will do, the flag or an end time in the future, because no
        // frame has run since the death.
        Assert.True(n.BVed || n.tgbv > engine.Time.Time);

        // 2.05 seconds after the death he is already above the checkpoint but still high out of
        // view and dying, and the camera follower runs 3 faster.
        NinjaDeathFixture.Seconds(engine, 2.05f);
        Assert.Equal(8f, n.Transform.Position.X, 0.3f);
        Assert.True(n.Transform.Position.Y > 60f, $"still out of view, at {n.Transform.Position.Y}");
        Assert.Equal(speed + 3f, follow.FollowSpeed);
        Assert.True(n.isDieing);

        // At 3.05 seconds he is alive near the checkpoint's height and the follower has its old
        // speed back, but the play canvas stays hidden.
        NinjaDeathFixture.Seconds(engine, 1f);
        Assert.False(n.isDieing);
        Assert.False(m.dieing);
        Assert.Equal(speed, follow.FollowSpeed);
        Assert.InRange(n.Transform.Position.Y, 2f, 4f);
        Assert.False(n.caiXac.GameObject.ActiveSelf);
        Assert.False(m.PlayCanvas.ActiveSelf);

        // At 4.55 seconds the play canvas is back and the shield still holds.
        NinjaDeathFixture.Seconds(engine, 1.5f);
        Assert.True(m.PlayCanvas.ActiveSelf);
        Assert.True(n.BVed, "shielded until five seconds after the death");
        var ring = n.effectController.vongBaoVe;
        Assert.True(ring.timeBV <= engine.Time.Time, "the death shield shows no ring");
        Assert.NotEqual(n.Transform.Position.XY(), ring.Transform.Position.XY());

        // At 5.15 seconds the shield is over, and a stab that it would have stopped kills again.
        NinjaDeathFixture.Seconds(engine, 0.6f);
        Assert.False(n.BVed);
        n.NinjaBiXien();
        Assert.True(n.isDieing);
    }

    [Fact]
    public void TheLastLifeGoesToTheBoardAfterASecondWithNoRespawn()
    {
        var engine = NinjaDeathFixture.Create();
        var (m, n) = NinjaDeathFixture.Load(engine);
        var follow = NinjaDeathFixture.Follower(engine);
        float speed = follow.FollowSpeed;
        m.Life = 1;

        n.NinjaBiBan();

        Assert.Equal(0, m.Life);
        Assert.Equal("x  0", m.Life_bar.Text);
        // The pending calls show which path was taken: the end-of-lives call is scheduled and
        // neither respawn step is.
        Assert.True(n.IsInvoking(nameof(NinjaMovementScript.iHetMang)));
        Assert.False(n.IsInvoking(nameof(NinjaMovementScript.BackToCP)));
        Assert.False(n.IsInvoking(nameof(NinjaMovementScript.iReborn)));
        // Checks at 0.95 and 1.05 seconds enclose the one-second delay, with the follower's raised
        // speed as the sign that the call has run.
        NinjaDeathFixture.Seconds(engine, 0.95f);
        Assert.Equal(speed, follow.FollowSpeed);
        NinjaDeathFixture.Seconds(engine, 0.1f);
        Assert.Equal(speed + 3f, follow.FollowSpeed);

        // This runs to about six seconds after the death, well past the three at which a respawn
        // would have brought him back.
        NinjaDeathFixture.Seconds(engine, 5f);
        Assert.True(n.isDieing);
        Assert.True(m.HoiSinhCanvas.ActiveSelf);
        Assert.False(m.PlayCanvas.ActiveSelf);
        Assert.True(n.Transform.Position.Y > 60f, "out of view behind the board");
    }

    [Fact]
    public void DyingWhileDisguisedOrHoldingTheCheckpointEndsBothAndRespawnReadiesTheSkills()
    {
        var engine = NinjaDeathFixture.Create();
        var (_, n) = NinjaDeathFixture.Load(engine);
        // The disguise and the checkpoint hold are built by hand from their separate fields, so
        // all of these have to agree before the death.
        n.isTransing = true;
        n.tgtrans = engine.Time.Time + 10f;
        n.Transformer.SetActive(true);
        n.ninjaroot.SetActive(false);
        n.PlayerSpeed = n.PlayerSpeedTrans;
        n.Checking = true;
        n.timeCheckingAdd = 1.2f;
        n.AnimatorController.SetBool("Checking", true);
        // The skills are put 20 seconds away, so the three seconds of waiting cannot make them
        // ready by themselves.
        n.timeToDash = n.timeToTrans = engine.Time.Time + 20f;

        n.NinjaBiXien();

        Assert.False(n.Checking);
        Assert.False(n.AnimatorController.GetBool("Checking"));
        Assert.Equal(0f, n.timeCheckingAdd);
        // Death ends the disguise by moving its end time to now. The objects and the speed are
        // checked after the respawn.
        Assert.Equal(engine.Time.Time, n.tgtrans);

        NinjaDeathFixture.Seconds(engine, 3.05f);
        Assert.False(n.isTransing);
        Assert.False(n.Transformer.ActiveSelf);
        Assert.True(n.ninjaroot.ActiveSelf);
        Assert.Equal(n.PlayerSpeedtg, n.PlayerSpeed);
        Assert.True(n.timeToDash <= engine.Time.Time && n.timeToTrans <= engine.Time.Time);
        Assert.Equal(NinjaTemplates.NinjaLayer, n.GameObject.Layer);
    }

    [Theory]
    [InlineData("TrapDoc", "Doc")]
    [InlineData("Ong", "Doc")]
    [InlineData("TrapLua", "Chay")]
    [InlineData("Trap2", null)]
    public void DeadlyTriggersKillByTheirTagAndASpikedZoneHearsOfIt(string tag, string state)
    {
        var engine = NinjaDeathFixture.Create();
        var (_, n) = NinjaDeathFixture.Load(engine);
        // Builds a static trigger around the ninja, so the tag alone decides the cause of death.
        var zone = engine.ActiveScene.CreateObject("zone");
        zone.Tag = tag;
        zone.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Static;
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 2f);
        box.IsTrigger = true;
        var heard = zone.AddComponent<KillReport>();
        zone.Transform.Position = n.Transform.Position;

        NinjaDeathFixture.Seconds(engine, 0.1f);

        Assert.True(n.isDieing);
        if (state != null) Assert.Equal(state, n.caiXac.anim.CurrentStateName);
        // The spiked zone must hear of the kill exactly once, and the other tags must not report
        // at all.
        Assert.Equal(tag == "Trap2" ? 1 : 0, heard.Count);
    }

    [Fact]
    public void SpikesTouchedKillThroughTheShield()
    {
        var engine = NinjaDeathFixture.Create();
        var (_, n) = NinjaDeathFixture.Load(engine);
        // The shield would last ten seconds and the test runs 0.2, so it cannot have run out
        // before the spikes kill.
        n.tgbv = engine.Time.Time + 10f;
        engine.ActiveScene.Instantiate(engine.Templates.Get(HazardTemplates.Spikes), new Vector3(n.Transform.Position.X, 2f, 0f));

        NinjaDeathFixture.Seconds(engine, 0.2f);

        Assert.True(n.isDieing);
    }

    /// <summary>
    /// The length of the hold also picks the cry: 2 and 3 seconds share one set of clips, 5 seconds
    /// uses another. The set is named by its field because attribute arguments must be constants.
    /// </summary>
    [Theory]
    [InlineData(2f, "AudioClip_DinhBayGau")]
    [InlineData(3f, "AudioClip_DinhBayGau")]
    [InlineData(5f, "AudioClip_DinhBayLong")]
    public void AHoldFreezesForItsTimeWithTheCryOfItsTrap(float hold, string cries)
    {
        var engine = NinjaDeathFixture.Create();
        var (m, n) = NinjaDeathFixture.Load(engine);
        var clips = (string[])typeof(MainEventsLog).GetField(cries).GetValue(m);

        n.GameObject.SendMessage("TrapHold", hold, requireReceiver: true);

        Assert.True(n.Freezz);
        Assert.Equal(Vector2.Zero, n.GetComponent<Rigidbody2D>().Velocity);
        Assert.Equal(1, NinjaDeathFixture.Plays(engine, clips));
        // For a hold of 2 seconds he must still be frozen at 1.9 and free at 2.1.
        NinjaDeathFixture.Seconds(engine, hold - 0.1f);
        Assert.True(n.Freezz);
        NinjaDeathFixture.Seconds(engine, 0.2f);
        Assert.False(n.Freezz);
    }

    [Fact]
    public void DeathWhileDisguisedDropsTheDisguiseAndRespawnLeavesSkillsReady()
    {
        var engine = NinjaDeathFixture.Create();
        var (m, n) = NinjaDeathFixture.Load(engine);
        // Enters the disguise through its button, so the game sets up the state itself instead of
        // the test writing the fields.
        n.Button_Trans_press();
        NinjaDeathFixture.Seconds(engine, 0.1f);
        Assert.True(n.isTransing);

        n.NinjaBiXien();
        NinjaDeathFixture.Seconds(engine, 0.1f);
        Assert.True(n.isDieing);
        Assert.False(n.isTransing);
        Assert.Equal(8, n.GameObject.Layer);   // back on the ninja's own layer

        NinjaDeathFixture.Seconds(engine, 6f);
        Assert.False(n.isDieing);
        Assert.True(n.timeToTrans <= engine.Time.Time && n.timeToDash <= engine.Time.Time);
    }

    /// <summary>
    /// Counts KilledPlayer calls on the zone. No test calls it, so a count means that the death
    /// reported to the object he touched.
    /// </summary>
    sealed class KillReport : Behaviour
    {
        public int Count;
        public void KilledPlayer() => Count++;
    }
}
