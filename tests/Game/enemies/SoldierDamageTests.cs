/*
 * Spawns soldiers at x 0 with the ninja well out of reach, sends them damage messages directly,
 * and checks whether they die, what they show and what they pay. Place builds a soldier and runs
 * one step so its set-up is done; Send then delivers a message without advancing time, so each
 * test decides when the clock moves. Soldiers are held as dynamic, which lets one test body use
 * same-named fields on different classes. A misspelt field therefore fails only when the test
 * runs.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;
using Messages = NinjaPath.Game.Messages;

namespace NinjaPath.Tests.Game;

/// <summary>Stars, golden stars, dashes and blasts against every soldier; criticals; one death and one reward per soldier.</summary>
public class SoldierDamageTests
{
    /// <summary>
    /// Each row is both a template name and a class name; Place relies on the two being equal.
    /// </summary>
    public static IEnumerable<object[]> Kinds => new[]
    {
        new object[] { nameof(LinhCamKiem) }, new object[] { nameof(LinhDash) }, new object[] { nameof(LinhGacKG) },
        new object[] { nameof(LinhGacKK) }, new object[] { nameof(LinhGacSung) }, new object[] { nameof(LinhGai) },
        new object[] { nameof(LinhNemBom) },
    };

    /// <summary>A soldier far from the ninja's reach (he stands 20 units off, out of every zone), after its set-up.</summary>
    static dynamic Place(SoldierArena a, string kind, Action<dynamic> setup = null)
    {
        var go = a.Scene.Instantiate(a.Engine.Templates.Get(kind), new Vector3(0f, SoldierArena.StandY, 0f));
        dynamic s = go.Components.OfType<Behaviour>().First(b => b.GetType().Name == kind);
        // The thrower has a single limit, outL, while the other kinds need all four markers of
        // beat and zone.
        if (kind == nameof(LinhNemBom)) s.outL = a.Marker(-8f);
        else
        {
            s.boderInL = a.Marker(-3f); s.boderInR = a.Marker(3f);
            s.boderOutL = a.Marker(-8f); s.boderOutR = a.Marker(8f);
        }
        // Runs before the first step, so values such as hp are in place when the soldier's set-up
        // sees them.
        setup?.Invoke(s);
        a.Step(1);
        return s;
    }

    /// <summary>
    /// Messages beginning with "Hit" carry a vector, here zero; the others are sent with no
    /// argument.
    /// </summary>
    static void Send(dynamic s, string message) => ((Behaviour)s).GameObject.SendMessage(message, message.StartsWith("Hit") ? Vector2.Zero : null);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void WithoutCriticalsHpThreeDiesAtTheThirdStarAndHpOneOrZeroAtTheFirst(string kind)
    {
        // With hp 3 the soldier must survive two stars and fall to the third. With hp 1 or 0 the
        // inner loop runs zero times and the first star must kill.
        foreach (var (hp, stars) in new[] { (3, 3), (1, 1), (0, 1) })
        {
            // The roll runs from 0 to 98 and kills at or below crit, so -100 can never succeed and
            // only hp decides.
            var a = new SoldierArena(crit: -100);
            a.PlaceNinja(20f);
            dynamic s = Place(a, kind, g => g.hp = hp);
            for (int i = 1; i < stars; i++)
            {
                Send(s, Messages.Hit);
                Assert.False((bool)s.EnemyDead, $"{kind} hp {hp} after {i} stars");
            }
            Send(s, Messages.Hit);
            Assert.True((bool)s.EnemyDead, $"{kind} hp {hp} after {stars} stars");
            Assert.False(a.CriticalShown);
        }
    }

    [Theory]
    [InlineData(nameof(LinhCamKiem), 98, true)]
    [InlineData(nameof(LinhGacKG), 98, true)]
    [InlineData(nameof(LinhGacKK), 98, true)]
    [InlineData(nameof(LinhGacSung), 98, true)]
    [InlineData(nameof(LinhNemBom), 98, true)]
    [InlineData(nameof(LinhDash), 500, false)]      // no critical test at all
    [InlineData(nameof(LinhGai), 128, true)]        // its own value is the manager's less 30
    [InlineData(nameof(LinhGai), 29, false)]
    public void ACriticalStarKillsOutrightAndShowsCritical(string kind, int managerCrit, bool kills)
    {
        var a = new SoldierArena(crit: managerCrit);
        a.PlaceNinja(20f);
        // Twenty stars cannot use up 50 hp at one each, so a death here can only be a critical. At
        // 98 every roll succeeds; LinhGai reaches that from 128 - 30, while 29 - 30 gives -1,
        // below the lowest roll.
        dynamic s = Place(a, kind, g => g.hp = 50);
        for (int i = 0; i < 20; i++) Send(s, Messages.Hit);
        Assert.Equal(kills, (bool)s.EnemyDead);
        Assert.Equal(kills, a.CriticalShown);
        if (kind == nameof(LinhGai)) Assert.Equal(managerCrit - LinhGai.CritPenalty, (int)s.crit);
    }

    [Fact]
    public void WithCritZeroAStarStillKillsOutrightOnceInNinetyNineDraws()
    {
        // The critical roll alone: 0 to 98, a kill at or below crit.
        var random = new GameRandom(7);
        // Only a roll of 0 passes, one value in 99, so about 1000 of the 99,000 draws should kill;
        // the range leaves room for chance.
        int kills = Enumerable.Range(0, 99_000).Count(_ => SoldierSteps.CriticalRoll(random, 0));
        Assert.InRange(kills, 850, 1150);
        Assert.Equal(99_000, Enumerable.Range(0, 99_000).Count(_ => SoldierSteps.CriticalRoll(random, 98)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AGoldenStarADashAndABlastKillAtAnyHpWithoutCritical(string kind)
    {
        foreach (var message in new[] { Messages.Hit2, Messages.DashOver, Messages.Exp })
        {
            var a = new SoldierArena(crit: -100);
            a.PlaceNinja(20f);
            dynamic s = Place(a, kind, g => g.hp = 99);
            var blood = a.A.Effects.MauFiteu.Transform;
            // Parked far away first, so finding the blood on the soldier afterwards proves that
            // this message moved it.
            blood.Position = new Vector3(50f, 50f, 0f);
            Send(s, message);
            Assert.True((bool)s.EnemyDead, $"{kind} {message}");
            Assert.False(a.CriticalShown);
            // A dash or a blast bleeds at the soldier; a golden star shows nothing itself.
            bool bled = Vector2.Distance(blood.Position.XY(), ((Behaviour)s).Transform.Position.XY()) < 0.01f;
            Assert.Equal(message != Messages.Hit2, bled);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void HitsLandingInOneStepKillOnceAndPayOnce(string kind)
    {
        var a = new SoldierArena(crit: -100);
        var n = a.PlaceNinja(20f);
        dynamic s = Place(a, kind, g => g.hp = 1);
        // Clears sounds from the set-up, so the count below covers only what the hits cause.
        a.Engine.Audio.ClearRecord();
        int before = n.dashOk;
        // The first star already kills at hp 1. The other five arrive before any step, and two
        // more follow after one, so both kinds of repeat must leave dashOk and the death sound at
        // one.
        foreach (var m in new[] { Messages.Hit, Messages.Hit2, Messages.DashOver, Messages.Exp, Messages.Hit, Messages.Exp })
            Send(s, m);
        a.Step(1);
        foreach (var m in new[] { Messages.Hit, Messages.Exp }) Send(s, m);
        Assert.Equal(before + 1, n.dashOk);
        Assert.Equal(1, a.PlayedCount(c => c.StartsWith("enemy_death")));
    }

    [Theory]
    [InlineData(nameof(LinhCamKiem), 3f, true)]
    [InlineData(nameof(LinhNemBom), 15f, true)]
    [InlineData(nameof(LinhGai), 30f, false)]
    public void TheDeadAreRemovedAfterTheirTimeButTheShieldSoldierStaysFrozen(string kind, float removal, bool removed)
    {
        var a = new SoldierArena(crit: -100);
        a.PlaceNinja(20f);
        dynamic s = Place(a, kind);
        var go = ((Behaviour)s).GameObject;
        Send(s, Messages.Hit2);
        // Checked before any step: the colliders must be off as soon as the killing message
        // returns.
        Assert.All(go.GetComponents<Collider2D>(), c => Assert.False(c.Enabled));
        // Brackets the removal by a tenth of a second each side, for example 2.9 s and 3.1 s for a
        // removal of 3. For LinhGai the 30 is only a long wait, after which it must still be
        // there.
        a.Seconds(removal - 0.1f);
        Assert.False(go.IsDestroyed);
        a.Seconds(0.2f);
        Assert.Equal(removed, go.IsDestroyed);
        if (kind == nameof(LinhGai))
        {
            Assert.False(((Animator)s.anim).Enabled);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, go.GetComponent<Rigidbody2D>().Constraints);
            Assert.True(((Transform[])s.bodyDestroy)[0].GameObject.IsDestroyed, "the shield went after 3 s");
        }
    }

    [Fact]
    public void TheThrowersBloodPoolShowsAtItsDeathAndGoesSevenSecondsLater()
    {
        var a = new SoldierArena(crit: -100);
        a.PlaceNinja(20f);
        var s = (LinhNemBom)Place(a, nameof(LinhNemBom));
        Assert.False(s.maufun.GameObject.ActiveSelf);
        s.GameObject.SendMessage(Messages.Exp);
        Assert.True(s.maufun.GameObject.ActiveInHierarchy);
        // The pool has its own timer, shorter than the thrower's 15 s, so it goes while the body
        // remains.
        a.Seconds(6.9f);
        Assert.False(s.maufun.GameObject.IsDestroyed);
        a.Seconds(0.2f);
        Assert.True(s.maufun.GameObject.IsDestroyed);
    }

    [Fact]
    public void KilledSoldiersDropDiamondsByChanceButTheShieldSoldierNever()
    {
        int Diamonds(SoldierArena a) => a.Scene.Objects.Count(o => o.Name == NinjaSkillTemplates.Diamond && !o.IsDestroyed);
        foreach (var (kind, some) in new[] { (nameof(LinhCamKiem), true), (nameof(LinhGai), false) })
        {
            var a = new SoldierArena(crit: -100);
            a.PlaceNinja(20f);
            // Drops are random, so thirty kills share one arena and a single diamond is enough;
            // for LinhGai all thirty must leave none.
            for (int i = 0; i < 30; i++) Send(Place(a, kind), Messages.Hit2);
            Assert.Equal(some, Diamonds(a) > 0);
        }
    }

    [Theory]
    [InlineData(nameof(LinhCamKiem))]
    [InlineData(nameof(LinhGacKG))]
    [InlineData(nameof(LinhDash))]
    [InlineData(nameof(LinhGacSung))]
    public void AStarTurnsAPatrollingSoldierBackButNotAChasingOne(string kind)
    {
        var a = new SoldierArena(crit: -100);
        a.PlaceNinja(20f);
        dynamic s = Place(a, kind, g => g.hp = 10);
        // Confirms the starting turn point, without which the switch to the right one would prove
        // nothing.
        Assert.Same((Transform)s.boderInL, (Transform)s.target);
        Send(s, Messages.Hit);
        Assert.Same((Transform)s.boderInR, (Transform)s.target);
        if (kind == nameof(LinhCamKiem)) Assert.True(a.Played("enemy_hurt_1") || a.Played("enemy_hurt_2"));
        // Sets up a chase by hand; no step follows, so the soldier's own decisions cannot change
        // the target before the star lands.
        s.target = s.player;
        Send(s, Messages.Hit);
        Assert.Same((Transform)s.player, (Transform)s.target);
    }

    [Theory]
    [InlineData(nameof(LinhGacKK), 20f, false, "boderInR")]
    [InlineData(nameof(LinhGacKK), -20f, false, "boderInL")]
    [InlineData(nameof(LinhGai), 20f, false, "boderInR")]
    [InlineData(nameof(LinhGai), -20f, true, "boderOutL")]
    public void TheChargersTurnTowardTheNinjasSideWhenAStarHurtsThem(string kind, float ninjaX, bool sees, string expected)
    {
        var a = new SoldierArena(crit: -100);
        a.PlaceNinja(ninjaX);
        dynamic s = Place(a, kind, g => g.hp = 10);
        s.canSeePlayer = sees;
        // Starts from the player as target, so the expected marker can only come from the hit.
        // Unseeing soldiers pick the beat point on the ninja's side; a LinhGai that sees him picks
        // the outer limit instead.
        s.target = s.player;
        Send(s, Messages.Hit);
        Assert.Same((Transform)s.GetType().GetField(expected).GetValue(s), (Transform)s.target);
    }
}
