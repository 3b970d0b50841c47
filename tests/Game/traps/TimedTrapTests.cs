/*
 * Checks the traps that act on a rhythm, on the ninja's distance or on contact, and the
 * scarecrow's choice of head. Each test builds its own engine from a few lines of level text,
 * finds the placed object, then moves the ninja or calls the trap's script and runs frames to see
 * the effect. Where a trap's Animator would strike at its own times, the test disables it after
 * loading. Most tests start with TrapFixture.Load, which runs two seconds for the fade; the two
 * that time from the level's start call LoadNow themselves.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class TimedTrapTests
{
    static readonly string[] Thunder = { "thunder_1", "thunder_2" };

    /// <summary>
    /// Counts both clips together, so the checks hold whichever of the two a strike plays.
    /// </summary>
    static int ThunderPlays(Engine e) => e.Audio.Played.Count(p => Thunder.Contains(p.Clip));

    /// <summary>
    /// 19.9 and 20.2 bracket the limit closely, and the negative rows show that the side the cloud
    /// is on makes no difference.
    /// </summary>
    [Theory]
    // cloud's distance from the ninja along x, strikes
    [InlineData(0f, true)]
    [InlineData(19.9f, true)]
    [InlineData(-19.9f, true)]
    [InlineData(20.2f, false)]
    [InlineData(-25f, false)]
    public void AStormCloudStrikesOnlyWithinTwentyUnitsOfTheNinja(float dx, bool strikes)
    {
        var engine = TrapFixture.Create("place StormCloud 40 9 as cloud\n");
        var (_, n) = TrapFixture.Load(engine);
        var cloud = engine.ActiveScene.Find("cloud");
        // The cloud's own rhythm is switched off here: the test calls its strike.
        cloud.GetComponent<Animator>().Enabled = false;
        // Placed relative to the ninja, so dx is the true distance wherever the fade left him.
        cloud.Transform.Position = new Vector3(n.Transform.Position.X + dx, 9f, 0f);

        cloud.GetComponent<TrapMay>().Giat();

        // No frame runs between the strike and this check, so the range must be decided inside
        // Giat itself.
        Assert.Equal(strikes, cloud.GetComponent<TrapMay>().danger);
        Assert.Equal(strikes ? 1 : 0, ThunderPlays(engine));
    }

    [Fact]
    public void ACloudStrikingOverheadElectrocutesTheNinjaAndOneNearWhenItStartedStaysDeadlyUntilItStops()
    {
        var engine = TrapFixture.Create("place StormCloud 40 9 as cloud\n");
        var (m, n) = TrapFixture.Load(engine);
        var may = engine.ActiveScene.Find("cloud").GetComponent<TrapMay>();
        may.GetComponent<Animator>().Enabled = false;
        // Ten units from the cloud: inside the range that lets a strike start, but not underneath
        // it.
        TrapFixture.Put(n, 30f);
        may.Giat();
        // Far away by now, but the strike under way goes on.
        TrapFixture.Put(n, 20f);
        engine.Run(3);
        Assert.True(may.danger);
        Assert.False(n.isDieing);

        TrapFixture.Put(n, 40f);
        engine.Run(3);
        Assert.True(n.isDieing);
        Assert.Equal("Giat", TrapFixture.CorpseState(n));
        // The strike has to be ended by hand, because the Animator that keeps the rhythm is off.
        may.StopGiat();
        Assert.False(may.danger);
    }

    [Fact]
    public void ARoofBetweenTheCloudAndTheNinjaTakesTheStrike()
    {
        // Speed 0 keeps the platform at x 40, y 6, between the cloud at 9 and the ninja at 3.
        var engine = TrapFixture.Create("place StormCloud 40 9 as cloud\nplace MovingPlatform 40 6\n  speed = 0\n");
        var (_, n) = TrapFixture.Load(engine);
        var may = engine.ActiveScene.Find("cloud").GetComponent<TrapMay>();
        may.GetComponent<Animator>().Enabled = false;
        TrapFixture.Put(n, 40f);
        may.Giat();
        // The previous test kills him in the same spot within three frames, so surviving ten shows
        // that the roof matters.
        engine.Run(10);
        Assert.False(n.isDieing);
    }

    [Fact]
    public void TheCloudsRhythmWaitsItsDelayThenGathersBeforeEachStrike()
    {
        var engine = TrapFixture.Create("place StormCloud 10 9 as cloud\n  delay = 3\n");
        // TrapFixture.Load would use up two of the three seconds of delay, so the scene is loaded
        // directly and timing starts at zero.
        engine.Scenes.LoadNow(TrapFixture.Level);
        var anim = engine.ActiveScene.Find("cloud").GetComponent<Animator>();
        TrapFixture.Seconds(engine, 2.9f);
        Assert.False(anim.Enabled);
        TrapFixture.Seconds(engine, 0.2f);
        Assert.True(anim.Enabled);

        // Calm, then the gathering with its growl, then the strike with the thunder.
        var states = new List<string>();
        // 300 frames are five seconds. A state is noted only when it differs from the last one
        // noted, so the list gives the order of states, not their lengths.
        for (int i = 0; i < 300; i++)
        {
            engine.RunFrame(TrapFixture.Frame);
            if (states.Count == 0 || states[^1] != anim.CurrentStateName) states.Add(anim.CurrentStateName);
        }
        // Four entries cover one full round and the return to Calm; whatever the cycle adds after
        // that is ignored.
        Assert.Equal(new[] { "Calm", "Gather", "Strike", "Calm" }, states.Take(4));
        var growl = engine.Audio.Played.First(p => p.Clip == TrapSounds.CloudRumble).Time;
        var bang = engine.Audio.Played.First(p => Thunder.Contains(p.Clip)).Time;
        // Compared to one decimal place, since sounds start on whole frames and the gap can be off
        // by a frame's 0.017 s.
        Assert.Equal(TrapTemplates.CloudGather, bang - growl, 1);
    }

    [Fact]
    public void ABeamFarAwayFreezesInItsPhaseAndResumesThereWhenTheNinjaComesBack()
    {
        var engine = TrapFixture.Create("place LightningBeam 30 3.2 as beam\n");
        var (_, n) = TrapFixture.Load(engine);
        var beam = engine.ActiveScene.Find("beam").GetComponent<TrapSet>();
        var anim = beam.GetComponent<Animator>();
        // 23.5 units away here and 22.5 further down: the two distances lie on either side of the
        // point where the beam freezes.
        TrapFixture.Put(n, 30f - 23.5f);
        engine.Run(2);
        Assert.False(anim.Enabled);
        var state = anim.CurrentStateName;
        // State and time are kept together, because the beam must hold both unchanged through
        // three seconds and then go on from them.
        float t = anim.StateTime;
        TrapFixture.Seconds(engine, 3f);
        Assert.Equal(state, anim.CurrentStateName);
        Assert.Equal(t, anim.StateTime);
        Assert.Equal(0, ThunderPlays(engine));

        TrapFixture.Put(n, 30f - 22.5f);
        engine.Run(2);
        Assert.True(anim.Enabled);
        // A time beyond t, only two frames after waking, shows that the clip went on instead of
        // starting over at zero.
        Assert.True(anim.StateTime > t);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ALiveBeamElectrocutesTheNinjaOnItsLineUnlessHeIsShielded(bool shield, bool dies)
    {
        var engine = TrapFixture.Create("place LightningBeam 30 2.6 as beam\n");
        var (_, n) = TrapFixture.Load(engine);
        var beam = engine.ActiveScene.Find("beam").GetComponent<TrapSet>();
        // With the Animator off and active cleared, the beam cannot strike before the test calls
        // Giat. The five frames that follow show that standing on its line is harmless until then.
        beam.GetComponent<Animator>().Enabled = false;
        beam.active = false;
        TrapFixture.Put(n, 28f);
        // tgbv holds the engine time at which the shield ends. Ten seconds ahead easily outlasts
        // the eight frames run here.
        if (shield) n.tgbv = engine.Time.Time + 10f;
        engine.Run(5);
        Assert.False(n.isDieing);

        beam.Giat();
        // The thunder is expected in both cases: the shield changes the ninja's fate, not the
        // strike.
        Assert.Equal(1, ThunderPlays(engine));
        engine.Run(3);
        Assert.Equal(dies, n.isDieing);
        if (dies) Assert.Equal("Giat", TrapFixture.CorpseState(n));
    }

    [Fact]
    public void TheFountainOverflowsOnlyWhileSomethingBlocksItsNozzle()
    {
        // The lid starts ten units to the side, so the first checks see the fountain unblocked;
        // speed 0 leaves it wherever the test puts it.
        var engine = TrapFixture.Create("place PoisonFountain 30 2 as f\nplace MovingPlatform 40 4 as lid\n  speed = 0\n");
        TrapFixture.Load(engine);
        var f = engine.ActiveScene.Find("f").GetComponent<CotPhunDoc>();
        var lid = engine.ActiveScene.Find("lid");
        Assert.True(f.DocRoi.ActiveSelf);
        Assert.False(f.DocTran.ActiveSelf);

        lid.Transform.Position = new Vector3(30f, 4f, 0f);
        engine.Run(2);
        Assert.True(f.bichan);
        Assert.False(f.DocRoi.ActiveSelf);
        Assert.True(f.DocTran.ActiveSelf);

        // Taking the lid away must undo the overflow, so the blocked state has to be worked out
        // afresh and not latched.
        lid.Transform.Position = new Vector3(40f, 4f, 0f);
        engine.Run(2);
        Assert.False(f.bichan);
        Assert.True(f.DocRoi.ActiveSelf);
        Assert.False(f.DocTran.ActiveSelf);
    }

    [Fact]
    public void TheFountainsJetPoisonsTheNinja()
    {
        var engine = TrapFixture.Create("place PoisonFountain 8 2\n");
        var (_, n) = TrapFixture.Load(engine);
        TrapFixture.Put(n, 8f);
        engine.Run(5);
        Assert.True(n.isDieing);
        Assert.Equal("Doc", TrapFixture.CorpseState(n));
    }

    /// <summary>
    /// One round lasts 3 s. Without PhunSau the zone is on from 0.4 to 1.9 s and again from 3.4 s;
    /// with it, from 1.9 to 3.4 s. The rows test 0.1 s on either side of these changes, so 1.8 and
    /// 2.0 give opposite answers.
    /// </summary>
    [Theory]
    // starts with a pause, seconds since the start, deadly zone on
    [InlineData(false, 0.3f, false)]
    [InlineData(false, 0.5f, true)]
    [InlineData(false, 1.8f, true)]
    [InlineData(false, 2.0f, false)]
    [InlineData(false, 3.3f, false)]
    [InlineData(false, 3.5f, true)]
    [InlineData(true, 0.5f, false)]
    [InlineData(true, 1.8f, false)]
    [InlineData(true, 2.0f, true)]
    [InlineData(true, 3.3f, true)]
    [InlineData(true, 3.5f, false)]
    public void TwoSprayersWithOppositeStartsTakeTurnsAndTheZoneLagsTheSpray(bool phunSau, float t, bool deadly)
    {
        // Spray 1.5 s, pause 1.5 s; the zone follows 0.4 s later.
        var engine = TrapFixture.Create($"place PoisonSprayer 40 2 as s\n  PhunSau = {phunSau.ToString().ToLowerInvariant()}\n");
        engine.Scenes.LoadNow(TrapFixture.Level);
        var s = engine.ActiveScene.Find("s").GetComponent<CotPhunDocSole>();
        engine.RunFrame(TrapFixture.Frame);
        // One frame has already run, so its length is taken off again to make t count from the
        // level's start.
        float start = engine.Time.Time - TrapFixture.Frame;
        while (engine.Time.Time - start < t) engine.RunFrame(TrapFixture.Frame);
        Assert.Equal(deadly, s.DocSat.ActiveSelf);
    }

    [Fact]
    public void TheSpringSpikesClangAndRaiseDustWhenTheNinjaStepsUp()
    {
        var engine = TrapFixture.Create("place SpringSpikes 30 2 as spikes\n");
        var (_, n) = TrapFixture.Load(engine);
        var t = engine.ActiveScene.Find("spikes").GetComponent<Trap1>();
        // The trigger is called directly with the ninja's shape; he himself still stands near x 4,
        // far from the spikes.
        t.OnTriggerEnter2D(TrapFixture.Shape(n));
        engine.Run(10);
        Assert.Equal(1, TrapFixture.Plays(engine, TrapSounds.SpringClang));
        Assert.True(t.Dust.IsAlive());
        Assert.Equal(t.vec3.Position, t.Dust.Transform.Position);
    }

    [Fact]
    public void TheCrushersWeightDropsOnTheNinjaAndIsGoneOnceItReachesTheKillZone()
    {
        // The weight hangs over the ninja; the zone is two and a half units before it.
        var engine = TrapFixture.Create("place CrusherTrap 20 2 as crusher\nplace KillZone 30 1.5 as pit\n");
        var (m, n) = TrapFixture.Load(engine);
        var crusher = engine.ActiveScene.Find("crusher");
        var zone = crusher.GetComponentInChildren<Trap2>();
        // Taken now because the zone is destroyed later in the test, while the weight is still
        // needed after that.
        var weight = zone.mainTrap;
        TrapFixture.Put(n, 20f);
        zone.OnTriggerEnter2D(TrapFixture.Shape(n));
        Assert.True(weight.ActiveSelf);
        // Allows up to two seconds for the fall and stops at the frame of his death.
        for (int i = 0; i < 120 && !n.isDieing; i++) engine.RunFrame(TrapFixture.Frame);
        Assert.True(n.isDieing);
        TrapFixture.Seconds(engine, 5f);
        Assert.True(zone.GameObject.IsDestroyed);

        // Left over on the floor until it meets a kill zone: then it falls through and goes.
        weight.Transform.Position = new Vector3(30f, 3.5f, 0f);
        // Becoming a trigger is what lets the weight pass through the floor. The loop waits up to
        // a second for it, and the weight must be gone 1.1 s later.
        for (int i = 0; i < 60 && !weight.GetComponent<Collider2D>().IsTrigger; i++) engine.RunFrame(TrapFixture.Frame);
        Assert.True(weight.GetComponent<Collider2D>().IsTrigger);
        TrapFixture.Seconds(engine, 1.1f);
        Assert.True(weight.IsDestroyed);
    }

    /// <summary>
    /// 19.5 and 21 lie on either side of the twenty-unit limit for each machine.
    /// </summary>
    [Theory]
    // the trap, its distance from the ninja, heard
    [InlineData(TrapTemplates.SawTrap, 19.5f, true)]
    [InlineData(TrapTemplates.SawTrap, 21f, false)]
    [InlineData(TrapTemplates.FireJetTrap, 19.5f, true)]
    [InlineData(TrapTemplates.FireJetTrap, 21f, false)]
    [InlineData(TrapTemplates.GrinderTrap, 19.5f, true)]
    [InlineData(TrapTemplates.GrinderTrap, 21f, false)]
    public void TheMachinesSoundAndSpitOnlyWithinTwentyUnits(string template, float dx, bool heard)
    {
        var engine = TrapFixture.Create($"place {template} 40 2.5 as trap\n");
        var (_, n) = TrapFixture.Load(engine);
        var trap = engine.ActiveScene.Find("trap");
        TrapFixture.Put(n, 40f - dx);
        engine.Run(2);
        // SendMessage looks the method up by name, so one test body serves the three templates
        // without knowing their script types.
        trap.SendMessage("Trap6PlaySound");
        trap.SendMessage("Trap7PlaySound");
        engine.Run(2);

        var source = trap.GetComponents<AudioSource>().First();
        Assert.Equal(heard, source.IsPlaying);
        // One call gives two bursts, one from each nozzle; the next test cuts the list to one
        // nozzle and gets one burst.
        if (template == TrapTemplates.FireJetTrap)
            Assert.Equal(heard ? 2 : 0, engine.ActiveScene.Objects.Count(o => o.Name.StartsWith(TrapTemplates.FireBurst) && !o.IsDestroyed));
        if (template == TrapTemplates.GrinderTrap)
            Assert.Equal(heard, trap.GetComponent<Trap7>().TiaLua.IsAlive());
    }

    [Fact]
    public void AFireJetGivenOneNozzleThrowsOneBurstAndItsFireBurnsTheNinja()
    {
        var engine = TrapFixture.Create("place FireJetTrap 10 2 as jet\n");
        var (_, n) = TrapFixture.Load(engine);
        var jet = engine.ActiveScene.Find("jet").GetComponent<Trap6>();
        // Its own rhythm would throw more bursts meanwhile.
        jet.GetComponent<Animator>().Enabled = false;
        // The nozzle list is read when the burst is thrown, so shortening it after loading still
        // takes effect.
        jet.vec3 = new[] { jet.vec3[0] };
        TrapFixture.Put(n, jet.vec3[0].Position.X);
        jet.Trap6PlaySound();
        Assert.Single(engine.ActiveScene.Objects, o => o.Name.StartsWith(TrapTemplates.FireBurst) && !o.IsDestroyed);
        engine.Run(5);
        Assert.True(n.isDieing);
        Assert.Equal("Chay", TrapFixture.CorpseState(n));
        TrapFixture.Seconds(engine, TrapTemplates.BurstLife + 0.1f);
        Assert.DoesNotContain(engine.ActiveScene.Objects, o => o.Name.StartsWith(TrapTemplates.FireBurst) && !o.IsDestroyed);
    }

    [Fact]
    public void TheSawsWhirrStopsWhenTheNinjaLeavesAndItsBladeKillsThroughTheShield()
    {
        var engine = TrapFixture.Create("place SawTrap 12 2 as saw\n");
        var (_, n) = TrapFixture.Load(engine);
        var whirr = engine.ActiveScene.Find("saw").GetComponent<Trap3>().trap3AudioSource;
        engine.Run(2);
        Assert.True(whirr.IsPlaying);
        // The same shield that saves him from the beam is set here, so his death shows that the
        // blade disregards it.
        n.tgbv = engine.Time.Time + 10f;
        TrapFixture.Put(n, 12f, 3.8f);
        for (int i = 0; i < 60 && !n.isDieing; i++) engine.RunFrame(TrapFixture.Frame);
        Assert.True(n.isDieing);
        // Lifted out of view by his death the ninja is still near in x; moved far, the saw falls quiet.
        n.Transform.Position = new Vector3(40f, 80f, 0f);
        engine.Run(2);
        Assert.False(whirr.IsPlaying);
    }

    [Theory]
    [InlineData("bienhinh_bingo", true)]
    [InlineData("bienhinh_bingo2", true)]
    [InlineData("bienhinh_meo", false)]
    [InlineData(null, false)]
    public void TheScarecrowWearsAPumpkinOnlyForAPumpkinDisguise(string disguise, bool pumpkin)
    {
        // The disguise is written to the settings through the seed, before the level loads. For
        // null nothing is written, which covers a player with no saved choice.
        var engine = TrapFixture.Create("place Scarecrow 10 3.3 as post\n", s => { if (disguise != null) s.SetString(SaveKeys.TransInUse, disguise); });
        TrapFixture.Load(engine);
        var d = engine.ActiveScene.Find("post").GetComponent<DauBiNgo>();
        Assert.Equal(pumpkin, d.dauBiNgo.ActiveSelf);
        Assert.Equal(!pumpkin, d.dauThuong.ActiveSelf);
    }
}
