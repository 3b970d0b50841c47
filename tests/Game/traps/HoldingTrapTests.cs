/*
 * Springs a bear trap and a cage on the ninja and checks who is held, for how long, and when the
 * trap breaks and is removed. TrapFixture creates the engine from the shared Traps text, loads the
 * ninja, and supplies placing, waiting and sound counts. Some tests let him walk in through
 * physics; others call OnTriggerEnter2D directly to control his state at the moment of contact.
 * Removal times are bracketed by asserting that the trap still exists just before the expected
 * moment and is destroyed just after it.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class HoldingTrapTests
{
    /// <summary>
    /// The traps stand 18 units apart, so a test can work on one without touching the other. Their
    /// hold times differ, and the timing sums below depend on the bear's 2 seconds.
    /// </summary>
    const string Traps = """
        place BearTrap 12 2 as bear
          timeHold = 2
        place CageTrap 30 2 as cage
          timeHold = 5
        """;

    static readonly string Snap = EffectSounds.TrapSnap;

    /// <summary>
    /// The held column equals not (shield or (top dash owned and dashing)): owning the dash without
    /// using it, or dashing without owning it, still gets him caught.
    /// </summary>
    [Theory]
    // trap, shield, top dash owned, dashing, held
    [InlineData("bear", false, false, false, true)]
    [InlineData("bear", true, false, false, false)]
    [InlineData("bear", false, true, true, false)]
    [InlineData("bear", false, false, true, true)]
    [InlineData("bear", false, true, false, true)]
    [InlineData("cage", false, false, false, true)]
    [InlineData("cage", true, false, false, false)]
    [InlineData("cage", false, true, true, false)]
    [InlineData("cage", false, false, true, true)]
    public void AShieldOrATopLevelDashBreaksTheTrapAnythingElseIsHeld(string trap, bool shield, bool maxDash, bool dashing, bool held)
    {
        var engine = TrapFixture.Create(Traps);
        var (_, n) = TrapFixture.Load(engine);
        var go = engine.ActiveScene.Find(trap);
        float x = go.Transform.Position.X;
        // Standing 0.3 off the trap's centre makes the later check that it slid under him
        // meaningful; at the centre it would pass without any movement.
        TrapFixture.Put(n, x + 0.3f);
        if (shield) n.tgbv = engine.Time.Time + 10f;
        n.BVed = shield;
        n.MaxSkillDash = maxDash;
        n.dashing = dashing;

        // Calling the handler on each behaviour lets the same lines spring either trap without
        // naming its component type.
        foreach (var b in go.GetComponents<Behaviour>()) b.OnTriggerEnter2D(TrapFixture.Shape(n));
        // Cleared before the frame runs, so the trap has to judge the dash during the trigger call
        // itself.
        n.dashing = false;
        engine.RunFrame(TrapFixture.Frame);

        var anim = go.GetComponent<Animator>();
        Assert.Equal(held, n.Freezz);
        // The catch snaps once and the break snaps again, so a trap that breaks at once has
        // already played the sound twice.
        Assert.Equal(held ? 1 : 2, TrapFixture.Plays(engine, Snap));
        Assert.Equal(held, anim.CurrentStateName != "Broken");
        if (trap == "cage") Assert.Equal(held, go.Transform.Find("CaiLong").GameObject.ActiveSelf);
        if (held) return;
        // Broken at once: it slid under him and goes three seconds later.
        Assert.Equal(n.Transform.Position.X, go.Transform.Position.X, 3);
        // With the frame above, about 2.92 seconds have passed here and about 3.12 after the next
        // wait, which brackets the three-second removal.
        TrapFixture.Seconds(engine, 2.9f);
        Assert.False(go.IsDestroyed);
        TrapFixture.Seconds(engine, 0.2f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void TheBearTrapHoldsForItsTimeFollowsHisFeetThenBreaksAndGoesThreeSecondsLater()
    {
        var engine = TrapFixture.Create(Traps);
        var (_, n) = TrapFixture.Load(engine);
        var bear = engine.ActiveScene.Find("bear");
        float y = bear.Transform.Position.Y;

        // Walked into in play: the ninja's own shape springs it.
        TrapFixture.Put(n, 10.5f);
        engine.Input.SetKey(Key.Right, true);
        // The loop ends on the first frame he is held, or after two seconds if he never is, which
        // the assert then reports.
        for (int i = 0; i < 120 && !n.Freezz; i++) engine.RunFrame(TrapFixture.Frame);
        engine.Input.SetKey(Key.Right, false);
        Assert.True(n.Freezz);
        float caught = engine.Time.Time;
        Assert.False(bear.GetComponent<Collider2D>().Enabled);
        Assert.True(engine.Audio.WasPlayed("voice_caught_1") || engine.Audio.WasPlayed("voice_caught_2"));

        // Nudged while held, the jaws stay on his feet at their own height.
        TrapFixture.Put(n, n.Transform.Position.X + 0.4f, n.Transform.Position.Y);
        engine.RunFrame(TrapFixture.Frame);
        Assert.Equal(n.Transform.Position.X, bear.Transform.Position.X, 3);
        // Compared without tolerance, unlike x: the trap may follow him sideways but its height
        // must not change at all.
        Assert.Equal(y, bear.Transform.Position.Y);

        // Frames already run since the catch are subtracted: after one frame, this waits 2 - 0.017
        // + 0.05, about 2.03 seconds, ending just past the hold time.
        TrapFixture.Seconds(engine, 2f - (engine.Time.Time - caught) + 0.05f);
        Assert.False(n.Freezz);
        Assert.Equal("Broken", bear.GetComponent<Animator>().CurrentStateName);
        TrapFixture.Seconds(engine, 2.9f);
        Assert.False(bear.IsDestroyed);
        TrapFixture.Seconds(engine, 0.15f);
        Assert.True(bear.IsDestroyed);
    }

    [Fact]
    public void DyingInTheBearTrapBreaksItAtOnceButItIsRemovedOnlyHoldTimePlusThreeAfterTheCatch()
    {
        var engine = TrapFixture.Create(Traps);
        var (_, n) = TrapFixture.Load(engine);
        var bear = engine.ActiveScene.Find("bear");
        TrapFixture.Put(n, 12.2f);
        bear.GetComponent<TrapBayGau>().OnTriggerEnter2D(TrapFixture.Shape(n));
        TrapFixture.Seconds(engine, 0.5f);

        n.NinjaBiTrapDam();
        engine.RunFrame(TrapFixture.Frame);
        Assert.Equal("Broken", bear.GetComponent<Animator>().CurrentStateName);
        Assert.Equal(2, TrapFixture.Plays(engine, Snap));

        // Counted from the catch, this ends at about 0.5 + 0.02 + 4.3 = 4.82 seconds and the next
        // wait at 5.12, either side of 2 + 3. Three seconds from the early break would be about
        // 3.5, so the trap's survival here shows that the removal is timed from the catch.
        TrapFixture.Seconds(engine, 4.3f);
        Assert.False(bear.IsDestroyed);
        TrapFixture.Seconds(engine, 0.3f);
        Assert.True(bear.IsDestroyed);
        // The hold time has also run out by now, and its end must not snap a trap that is already
        // broken.
        Assert.Equal(2, TrapFixture.Plays(engine, Snap));
    }

    [Fact]
    public void TheCageDropsItsGuardsShoutTheCageClangsOnceAndTheirSpearKillsTheNinja()
    {
        var engine = TrapFixture.Create(Traps);
        var (m, n) = TrapFixture.Load(engine);
        var cage = engine.ActiveScene.Find("cage");
        int lives = m.Life;
        TrapFixture.Put(n, 30.1f);
        engine.Input.SetKey(Key.Right, true);
        for (int i = 0; i < 30 && !n.Freezz; i++) engine.RunFrame(TrapFixture.Frame);
        engine.Input.SetKey(Key.Right, false);
        Assert.True(n.Freezz);
        Assert.True(cage.Transform.Find("CaiLong").GameObject.ActiveSelf);

        TrapFixture.Seconds(engine, 0.35f);
        Assert.Equal(2, TrapFixture.Plays(engine, EffectSounds.CageGuard));
        // At most two more seconds, well inside the cage's hold time of 5, so he must die while
        // still caged.
        for (int i = 0; i < 120 && !n.isDieing; i++) engine.RunFrame(TrapFixture.Frame);

        // Stabbed through the bars: the stab death, with blood at the spear tip.
        Assert.True(n.isDieing);
        Assert.Equal(lives - 1, m.Life);
        Assert.Contains(TrapFixture.CorpseState(n), new[] { "Die", "Doc" });
        Assert.Contains(engine.Audio.Played, p => EffectSounds.BloodClips.Contains(p.Clip));
        Assert.Equal(1, TrapFixture.Plays(engine, EffectSounds.CageLand));
        Assert.True(engine.Audio.WasPlayed("voice_caged_1") || engine.Audio.WasPlayed("voice_caged_2"));

        // Broken in the frame he began to die, gone three and a half seconds later.
        engine.RunFrame(TrapFixture.Frame);
        Assert.Equal("Broken", cage.GetComponent<Animator>().CurrentStateName);
        // This wait ends about 3.32 seconds after the break and the next at 3.62, around the
        // expected 3.5.
        TrapFixture.Seconds(engine, 3.3f);
        Assert.False(cage.IsDestroyed);
        TrapFixture.Seconds(engine, 0.3f);
        Assert.True(cage.IsDestroyed);
    }

    [Fact]
    public void ACageSpringsOnceAndAGuardWhoseNinjaWentFindsHimAgainByTag()
    {
        var engine = TrapFixture.Create(Traps);
        var (_, n) = TrapFixture.Load(engine);
        var cage = engine.ActiveScene.Find("cage").GetComponent<TrapLong>();
        // The first touch is made under a shield, which breaks the cage. With the shield gone, the
        // second touch would hold him if the cage could spring again.
        n.tgbv = engine.Time.Time + 10f;
        n.BVed = true;
        cage.OnTriggerEnter2D(TrapFixture.Shape(n));
        n.tgbv = 0f;
        n.BVed = false;
        cage.OnTriggerEnter2D(TrapFixture.Shape(n));
        engine.RunFrame(TrapFixture.Frame);
        Assert.False(n.Freezz);
        Assert.False(cage.CaiLong.ActiveSelf);

        // The guard sits under CaiLong, which is inactive here, so the search has to include
        // inactive objects.
        var guard = cage.CaiLong.GetComponentInChildren<TrapLongLinh>(true);
        // With the reference gone, Xien can only kill the ninja by looking him up itself.
        guard.playerScript = null;
        guard.Xien();
        Assert.True(n.isDieing);
    }
}
