/*
 * Runs the serpent boss in a simulated arena: a test places the ninja, often sets the boss's
 * fields by hand to reach a situation directly, steps the engine by frames or seconds, then reads
 * flags, positions, animator state and the record of played sounds. Order matters, because fields
 * must be set before the frame meant to act on them. Where the boss chooses at random, the test
 * repeats over a series of seeds and compares the whole set of outcomes, so both a missing and an
 * unexpected result fail it.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;
using Messages = NinjaPath.Game.Messages;

namespace NinjaPath.Tests.Game;

public class OrochiBossTests
{
    /// <summary>
    /// Clears EnemyDead by hand, which puts the serpent into the fight without the Active message,
    /// the chat or the one-second delay. Tests about damage pass their own hp to sit exactly on a
    /// threshold.
    /// </summary>
    static BossArena Awake(int hp = 40)
    {
        var a = BossArena.Create(hp: hp);
        a.Boss.EnemyDead = false;
        return a;
    }

    /// <summary>
    /// Shared by the sighting and the chase-dropping theories; each uses its own part of the
    /// values, and only Disguised serves in both.
    /// </summary>
    public enum Setup { InFront, Behind, BeyondSight, Disguised, High, OutsideLimits }

    [Theory]
    [InlineData(Setup.InFront, true)]
    [InlineData(Setup.Behind, false)]
    [InlineData(Setup.BeyondSight, false)]
    [InlineData(Setup.Disguised, false)]
    public void TheSerpentSpotsOnlyANinjaInFrontWithinItsSightAndNeverADisguisedOne(Setup setup, bool spots)
    {
        var a = Awake();
        // The serpent faces left, so five units to its right is behind it. Of the two distances
        // ahead, 6 is seen and 10.5 is not, which places the limit of its sight between them.
        if (setup == Setup.Behind) a.PutNinja(a.Boss.Transform.Position.X + 5f);
        else a.NinjaAhead(setup == Setup.BeyondSight ? 10.5f : 6f);
        a.N.isTransing = setup == Setup.Disguised;
        a.Run(3);

        Assert.Equal(spots, a.Boss.canSeePlayer);
        Assert.Equal(spots, a.Boss.anim.GetBool("Follow"));
        // Spotting the ninja must only start the chase; an attack is a separate decision that
        // depends on distance.
        Assert.False(a.Boss.attacking);
    }

    [Theory]
    [InlineData(Setup.Disguised)]
    [InlineData(Setup.High)]
    [InlineData(Setup.OutsideLimits)]
    public void AChaseIsDroppedForADisguisedNinjaOneHighUpOrOneOutsideTheArenaAndTheSerpentPatrols(Setup setup)
    {
        var a = Awake();
        a.NinjaAhead(6f);
        a.Run(2);
        Assert.True(a.Boss.canSeePlayer);
        // Taken while the chase is on, so the last assertion can prove that the serpent keeps
        // moving afterwards instead of merely losing its target.
        float x = a.Boss.Transform.Position.X;

        if (setup == Setup.Disguised)
        {
            // Even mid-attack.
            a.Boss.attacking = true;
            a.N.isTransing = true;
        }
        // X is kept as it was, so height alone has to end the chase.
        if (setup == Setup.High) a.PutNinja(a.Ninja.Transform.Position.X, 30f);
        // The arena's usable span runs from 3 to 49, as the teleport test shows, so 1.5 lies
        // beyond its left limit.
        if (setup == Setup.OutsideLimits) a.PutNinja(1.5f);
        a.Run(5);

        Assert.False(a.Boss.canSeePlayer);
        Assert.False(a.Boss.anim.GetBool("Follow"));
        Assert.True(a.Boss.target == a.Boss.boderInL || a.Boss.target == a.Boss.boderInR);
        Assert.NotEqual(x, a.Boss.Transform.Position.X);
    }

    /// <summary>
    /// Each pair of rows straddles one limit: 2, 6, 11 and 13 for styles 0 to 3. As the limit is
    /// the reach less one, the reaches are 3, 7, 12 and 14.
    /// </summary>
    [Theory]
    [InlineData(0, 1.8f, true)]
    [InlineData(0, 2.2f, false)]
    [InlineData(1, 5.8f, true)]
    [InlineData(1, 6.2f, false)]
    [InlineData(2, 10.8f, true)]
    [InlineData(2, 11.2f, false)]
    [InlineData(3, 12.8f, true)]
    [InlineData(3, 13.2f, false)]
    public void AChasingSerpentAttacksOnlyWhenItsReachLessOneTouchesTheNinja(int style, float edge, bool attacks)
    {
        var a = Awake();
        // Set by hand because 10.8 and 12.8 lie farther off than the 10.5 at which an unalerted
        // serpent sees nothing; without it the long-reach rows could not attack in their single
        // frame.
        a.Boss.canSeePlayer = true;
        a.Boss.attackStyle = style;
        a.NinjaAhead(edge);
        a.Run(1);

        Assert.Equal(attacks, a.Boss.attacking);
    }

    /// <summary>
    /// The stab's limit is 4.5, the reach of 3 plus 1.5: at 4.3 the ninja dies and at 4.7 he is
    /// missed. The shield row uses 2, well inside the limit, so only the shield can have saved him.
    /// </summary>
    [Theory]
    [InlineData(4.3f, false, true)]
    [InlineData(4.7f, false, false)]
    [InlineData(2f, true, false)]
    public void TheStabReachesOneAndAHalfBeyondItsReachAndAShieldTurnsItIntoSparks(float edge, bool shielded, bool dies)
    {
        var a = Awake();
        a.NinjaAhead(edge);
        a.N.BVed = shielded;
        // Empties the record first, so that the checks for absent sparks and blood judge the stab
        // alone.
        a.Engine.Audio.ClearRecord();
        a.Boss.Xien();

        Assert.Equal(dies, a.N.isDieing);
        // The cry is expected on a miss and on a shielded blow as well, so it does not depend on
        // hitting.
        Assert.Contains(a.Engine.Audio.Played, p => BossSounds.StabCries.Contains(p.Clip));
        Assert.Equal(shielded, a.Engine.Audio.Played.Any(p => EffectSounds.SparkClips.Contains(p.Clip)));
        Assert.Equal(dies, a.Engine.Audio.Played.Any(p => EffectSounds.BloodClips.Contains(p.Clip)));
    }

    [Theory]
    [InlineData(true, 0.1f, 2)]
    [InlineData(true, -0.1f, 0)]
    [InlineData(false, 0.1f, 0)]
    public void AChaseLongerThanTheWaitSinceTheLastAttackTurnsTheNextIntoATeleport(bool afterFirstAttack, float past, int style)
    {
        var a = Awake();
        a.Boss.canSeePlayer = true;
        a.Boss.startTrans = afterFirstAttack;
        // Works the wait back from the time elapsed since timeWait. With past at 0.1 the wait is
        // already shorter than that time; with -0.1 it is longer by 0.1 less one step, which the
        // single frame run below does not use up.
        a.Boss.maxTimeWait = a.Engine.Time.Time - a.Boss.timeWait - past - BossArena.Step;
        // At 15 the ninja is outside even the widest attack limit of 13, so no attack can start
        // and the chosen style stays readable.
        a.NinjaAhead(15f);
        a.Run(1);

        Assert.Equal(style, a.Boss.attackStyle);
    }

    /// <summary>
    /// The landing point is 2.5 to either side of the ninja, held within 3 and 49. For a ninja at 3
    /// the left side would be 0.5 and becomes 3; for one at 49 the right side would be 51.5 and
    /// becomes 49.
    /// </summary>
    [Theory]
    [InlineData(3f, new[] { 3f, 5.5f })]
    [InlineData(25f, new[] { 22.5f, 27.5f })]
    [InlineData(49f, new[] { 46.5f, 49f })]
    public void TheTeleportLandsBesideTheNinjaAndNeverOutsideTheArena(float ninjaX, float[] allowed)
    {
        var landed = new HashSet<float>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var a = Awake();
            a.Engine.Random.Reseed(seed);
            a.PutNinja(ninjaX);
            // Starts six units from the ninja on the side with more room (3 gives 9, 49 gives 43),
            // which is inside the limit of 11 for style 2 and differs from each allowed landing
            // point.
            a.Boss.Transform.Position = new Vector3(ninjaX < 20f ? ninjaX + 6f : ninjaX - 6f, 0f, 0f);
            a.Boss.target = a.Boss.player;
            a.Boss.canSeePlayer = true;
            a.Boss.attackStyle = 2;
            a.Run(1);
            Assert.True(a.Boss.attacking);
            // Gone from sight, then there.
            a.RunSeconds(0.25f);
            // A quarter of a second in, the body is parked high above the arena; by 0.45 seconds
            // it must be down at newpos.
            Assert.True(a.Boss.Transform.Position.Y > 20f);
            a.RunSeconds(0.2f);
            // Rounded so that float noise does not turn one landing point into several entries of
            // the set.
            landed.Add(MathF.Round(a.Boss.Transform.Position.X, 2));
            Assert.Equal(a.Boss.newpos.X, a.Boss.Transform.Position.X, 3);
        }
        Assert.Equal(allowed.ToHashSet(), landed);
    }

    /// <summary>
    /// After a stab any style may follow, except 3 while the orb is resting; after styles 1, 2 and
    /// 3 the only choice is 0. The sets are compared for equality, so sixteen seeds must bring up
    /// each permitted style.
    /// </summary>
    [Theory]
    [InlineData(0, true, new[] { 0, 1, 2, 3 })]
    [InlineData(0, false, new[] { 0, 1, 2 })]
    [InlineData(1, true, new[] { 0 })]
    [InlineData(2, true, new[] { 0 })]
    [InlineData(3, true, new[] { 0 })]
    public void EverySpecialAttackIsFollowedByAStabAndTheOrbWaitsItsTurn(int ended, bool orbReady, int[] next)
    {
        var chosen = new HashSet<int>();
        for (int seed = 1; seed <= 16; seed++)
        {
            var a = Awake();
            a.Engine.Random.Reseed(seed);
            // timeSkill3 is the moment from which the orb may be used again: 0 is already past,
            // while 100 seconds ahead outlasts the run.
            a.Boss.timeSkill3 = orbReady ? 0f : a.Engine.Time.Time + 100f;
            a.Boss.canSeePlayer = true;
            a.Boss.attackStyle = ended;
            // 1.5 is inside the smallest attack limit of 2, so whichever style is under test
            // starts in the next frame.
            a.NinjaAhead(1.5f);
            a.Run(1);
            Assert.True(a.Boss.attacking);
            // A teleport spends about 0.4 seconds out of sight, which comes on top of the
            // attacking time listed for its style.
            float ends = a.Engine.Time.Time + a.Boss.attackingTime[ended] + (ended == 2 ? 0.4f : 0f);
            // The ninja steps aside so the next style is not used at once.
            a.PutNinja(-30f);
            a.RunSeconds(ends - a.Engine.Time.Time + 0.05f);
            Assert.False(a.Boss.attacking);
            Assert.True(a.Boss.startTrans);
            chosen.Add(a.Boss.attackStyle);
            if (ended == 3)
            {
                // Back down at the orb's landing point; the orb rests for ten seconds.
                // (It has patrolled a step since.)
                Assert.InRange(a.Boss.Transform.Position.X - a.Boss.targetPosition.X, -0.2f, 0.2f);
                Assert.InRange(a.Boss.Transform.Position.Y, 0f, 1.05f);
                // The range allows for the 0.05 seconds by which the run overshoots the end of the
                // attack.
                Assert.InRange(a.Boss.timeSkill3 - a.Engine.Time.Time, 9.9f, 10.05f);
            }
        }
        Assert.Equal(next.ToHashSet(), chosen);
    }

    /// <summary>
    /// Follows one orb attack by the clock. At 0.5 seconds the orb is in flight, by 1.1 it has
    /// landed, by 1.5 golemCol is on, by 2.8 rockCol is on too, and by 4.3 both are off. The effect
    /// object outlives its colliders and is switched off by 7.3.
    /// </summary>
    [Fact]
    public void TheDarkOrbHidesTheSerpentLobsTheOrbToTheNinjaAndRaisesItsBlastsInTurn()
    {
        var a = Awake();
        a.Boss.canSeePlayer = true;
        a.Boss.attackStyle = 3;
        a.NinjaAhead(8f);
        float ninjaX = a.Ninja.Transform.Position.X;
        a.Run(1);
        // The flight is split over two transforms: orb carries the sideways travel towards the
        // ninja, and arc carries the height as a local offset.
        var orb = a.Boss.bl.Transform;
        var arc = a.Boss.trainBlack.Transform;

        Assert.True(a.Boss.Transform.Position.Y > 90f);
        Assert.True(a.Boss.skillEff.ActiveSelf);
        Assert.Equal(ninjaX, a.Boss.skillEff.Transform.Position.X, 3);
        a.RunSeconds(0.5f);
        // Half-way and high on its arc.
        Assert.InRange(orb.Position.X, MathF.Min(ninjaX, 20f), MathF.Max(ninjaX, 20f));
        Assert.True(arc.LocalPosition.Y > 3f);
        a.RunSeconds(0.6f);
        Assert.Equal(ninjaX, orb.Position.X, 2);
        Assert.False(a.Boss.trainBlack.IsPlaying);
        Assert.False(a.Boss.golemCol.GameObject.ActiveSelf);
        a.RunSeconds(0.4f);
        Assert.True(a.Boss.golemCol.GameObject.ActiveSelf);
        Assert.False(a.Boss.rockCol.GameObject.ActiveSelf);
        a.RunSeconds(1.3f);
        Assert.True(a.Boss.rockCol.GameObject.ActiveSelf);
        a.RunSeconds(1.5f);
        Assert.False(a.Boss.golemCol.GameObject.ActiveSelf || a.Boss.rockCol.GameObject.ActiveSelf);
        // The colliders end first, so the effect is still on show for a while after the blasts
        // have stopped.
        Assert.True(a.Boss.skillEff.ActiveSelf);
        a.RunSeconds(3f);
        Assert.False(a.Boss.skillEff.ActiveSelf);
    }

    [Fact]
    public void TheLeapFliesAtItsAngleAndItsLandingBurnsWhatIsNear()
    {
        var a = Awake();
        a.Boss.canSeePlayer = true;
        a.Boss.attackStyle = 1;
        a.Boss.gocBan = 60f;
        a.NinjaAhead(5f);
        a.Run(1);
        var v = a.Boss.GetComponent<Rigidbody2D>().Velocity;
        // Facing left: 180 - 60 degrees.
        Assert.Equal(120f, a.Boss.jumpDir.RotationZ, 2);
        // The cosine of 120 degrees is -0.5, so half the force goes to the left.
        Assert.Equal(-0.5f * a.Boss.force, v.X, 1);
        Assert.True(v.Y > 0f);
        Assert.True(a.Played(BossSounds.Leap));

        // Puts the serpent next to the ninja and calls the landing directly, so the kill comes
        // from the landing and not from where the flight happened to end.
        a.Boss.Transform.Position = a.Ninja.Transform.Position - new Vector3(1f, 1f, 0f);
        a.Boss.RoiXuong();
        Assert.True(a.N.isDieing);
        Assert.True(a.Played(BossSounds.Landing));
        Assert.Equal(Vector2.Zero, a.Boss.GetComponent<Rigidbody2D>().Velocity);
    }

    public enum Blow { Star, Dash, DashTwice }

    /// <summary>
    /// The rows for one blow sit on either side of death: a dash takes 5 to 0 but leaves 1 of 6. In
    /// the last row the second dash comes after 0.9 seconds, inside the one-second lock, so 12
    /// falls to 7 and not to 2.
    /// </summary>
    [Theory]
    [InlineData(Blow.Star, 1, 0, true)]
    [InlineData(Blow.Star, 2, 1, false)]
    [InlineData(Blow.Dash, 5, 0, true)]
    [InlineData(Blow.Dash, 6, 1, false)]
    [InlineData(Blow.DashTwice, 12, 7, false)]
    public void StarsTakeOnePointAndDashesFiveAtMostOnceASecond(Blow blow, int hp, int left, bool dies)
    {
        var a = Awake(hp);
        if (blow == Blow.Star) a.Boss.GameObject.SendMessage(Messages.Hit, Vector2.Zero);
        else a.Boss.GameObject.SendMessage(Messages.DashOver);
        if (blow == Blow.DashTwice)
        {
            a.RunSeconds(0.9f);
            a.Boss.GameObject.SendMessage(Messages.DashOver);
        }
        Assert.Equal(left, a.Boss.hp);
        // Death may show as the animator flag or as the pending call of loadEnd; either counts, as
        // no frame has run after a single blow.
        Assert.Equal(dies, a.Boss.anim.GetBool("Die") || a.Boss.IsInvoking(nameof(OrochiBoss.loadEnd)));
        if (blow != Blow.Star) Assert.True(a.Engine.Audio.Played.Any(p => EffectSounds.BloodClips.Contains(p.Clip)));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AStarTurnsAPatrollingSerpentBackButNotAChasingOne(bool chasing, bool turns)
    {
        var a = Awake();
        if (chasing) { a.NinjaAhead(6f); a.Run(2); }
        // Remembered before the blow, since while patrolling the target is a border point and
        // while chasing it must stay whatever it was.
        var before = a.Boss.target;
        a.Boss.Hit();
        Assert.Equal(turns, a.Boss.target != before);
        if (turns) Assert.Same(a.Boss.boderInR, a.Boss.target);
    }

    /// <summary>
    /// A dash takes 5 of 10, so the bar goes from 1 to 0.5. After 0.15 of the 0.3 seconds it should
    /// be near 0.75, and the two further steps run past the end, where it must stop at 0.5.
    /// </summary>
    [Fact]
    public void TheBarSlidesToTheNewValueOverThreeTenthsAndAKillEmptiesIt()
    {
        var a = Awake(hp: 10);
        var fill = a.Boss.hpOrochiFill;
        a.Boss.DashOver();
        a.Engine.Run(1, 0.15f);
        Assert.InRange(fill.FillAmount, 0.55f, 0.95f);
        a.Engine.Run(2, 0.15f);
        Assert.Equal(0.5f, fill.FillAmount, 3);

        // Waits out the one-second lock; otherwise the second dash would be ignored and the bar
        // would stay at half.
        a.RunSeconds(1.1f);
        a.Boss.DashOver();
        a.RunSeconds(0.35f);
        Assert.Equal(0f, fill.FillAmount, 3);
    }

    /// <summary>
    /// The bar shows hit points as a share of the starting number, so a start of zero would mean
    /// dividing by zero. The comparison has no tolerance, because the bar must read exactly 0.
    /// </summary>
    [Fact]
    public void ABossPlacedWithNoHitPointsShowsAnEmptyBarInsteadOfANonNumber()
    {
        var a = Awake(hp: 0);
        a.Boss.Hit();
        a.RunSeconds(0.4f);
        Assert.Equal(0f, a.Boss.hpOrochiFill.FillAmount);
    }

    [Fact]
    public void TheSerpentDiesOnceItsSoulLeavesAndTheEndingLoadsOnceFiveSecondsLater()
    {
        var a = Awake(hp: 1);
        var loads = new List<string>();
        a.Engine.Scenes.SceneLoaded += s => loads.Add(s.Name);
        // Brings the soul into play first, so that finding it parked and dead later is the effect
        // of the serpent's death.
        a.Soul.Summon(25f, 5f, 0f);
        var scene = a.Scene;

        a.Boss.Hit();
        Assert.True(a.Boss.EnemyDead);
        Assert.True(a.Soul.EnemyDead);
        Assert.Equal(OrochiSoul.ParkedAt, a.Soul.Transform.Position);
        Assert.All(a.Boss.GameObject.GetComponents<Collider2D>(), c => Assert.False(c.Enabled));
        // With its colliders off nothing holds the body up, so gravity has to go as well or it
        // would sink through the ground.
        Assert.Equal(0f, a.Boss.GetComponent<Rigidbody2D>().GravityScale);
        a.Run(2);
        Assert.Equal("Die", a.Boss.anim.CurrentStateName);

        // Nothing brings it back or kills it twice.
        a.Boss.Hit();
        a.Boss.DashOver();
        // ChienLuon must leave EnemyDead set on a serpent that has already been killed.
        a.Boss.ChienLuon();
        Assert.True(a.Boss.EnemyDead);
        a.RunSeconds(4.8f);
        Assert.Same(scene, a.Engine.ActiveScene);
        // The two waits bracket the five seconds: nothing at about 4.8, loaded by about 5.2. The
        // list then holds one entry, so the extra blows have not queued a second load.
        a.RunSeconds(0.4f);
        Assert.Equal(new[] { OrochiBoss.EndScene }, loads);
    }

    /// <summary>
    /// S1 in the saved settings decides the path. With it set, the bar and controls stay up and the
    /// fight starts a second later; without it they are hidden until the chat has run through all
    /// its lines. Both paths must end in the same state.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstMeetingShowsTheChatThenTheFightALaterOneStartsItASecondAfterActive(bool seenBefore)
    {
        var a = BossArena.Create(seenBefore ? s => s.SetInt(SaveKeys.S1, 1) : null);
        // Stands for a button held as the scene begins. The chat has to release it, while the path
        // without a chat leaves it pressed.
        a.N.Btn_Left_bool = true;
        var chat = a.Boss.storyAnimationUI;
        a.Boss.GameObject.SendMessage(Messages.Active);
        a.Run(2);

        // Already stored two frames after Active, long before the chat is over.
        Assert.Equal(1, a.Engine.Settings.GetInt(SaveKeys.S1));
        Assert.True(a.Boss.EnemyDead);
        Assert.Equal(seenBefore ? "Hidden" : "Chat", chat.CurrentStateName);
        Assert.Equal(seenBefore, a.Boss.HpImage.All(p => p.ActiveSelf));
        Assert.Equal(seenBefore, a.Manager.PlayCanvas.ActiveSelf);
        Assert.Equal(seenBefore, a.N.Btn_Left_bool);

        a.RunSeconds(seenBefore ? 1f : BossTemplates.ChatLine * BossTemplates.ChatLines.Length + 0.1f);
        Assert.False(a.Boss.EnemyDead);
        Assert.True(a.Boss.anim.GetBool("Active"));
        Assert.True(a.Boss.HpImage.All(p => p.ActiveSelf));
        Assert.True(a.Manager.PlayCanvas.ActiveSelf);
        // The soul is called out.
        a.RunSeconds(BossTemplates.SummonLength);
        Assert.False(a.Soul.EnemyDead);
        Assert.Equal(a.Boss.SummonPoint.Position, a.Soul.Transform.Position);
    }

    /// <summary>
    /// A summon asked for during an attack is kept, not dropped: the animation stays away while
    /// attacking is set and is running within 0.6 seconds of its being cleared.
    /// </summary>
    [Fact]
    public void ASummonWaitsForTheSerpentToBeFreeAndTheBlackBurstKeepsItBusyTwoSeconds()
    {
        var a = Awake();
        a.Boss.attacking = true;
        a.Boss.Summon();
        a.RunSeconds(0.5f);
        Assert.NotEqual("Summon", a.Boss.anim.CurrentStateName);
        a.Boss.attacking = false;
        a.RunSeconds(0.6f);
        Assert.Equal("Summon", a.Boss.anim.CurrentStateName);
        a.RunSeconds(BossTemplates.SummonLength);
        Assert.False(a.Soul.EnemyDead);
        Assert.False(a.Boss.attacking);

        a.Boss.Summon2();
        Assert.True(a.Boss.attacking);
        Assert.True(a.Boss.explBlack.IsAlive());
        // Together with the next wait this brackets the two busy seconds: still attacking at 1.9,
        // free by 2.1.
        a.RunSeconds(1.9f);
        Assert.True(a.Boss.attacking);
        a.RunSeconds(0.2f);
        Assert.False(a.Boss.attacking);
    }
}
