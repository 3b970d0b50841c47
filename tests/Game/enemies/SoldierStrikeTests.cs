/*
 * Checks when a soldier's blow or shot lands, what stops it, and how the shield soldier times its
 * shield and its stops. Each test builds its own SoldierArena, places the ninja and one soldier at
 * chosen x positions, then either steps the arena until the soldier attacks or calls a strike
 * method such as Chem or Ban directly. Results are read from isDieing, the soldier's flags and
 * speeds, the played sounds and the places of the effects. Timed tests look just before and just
 * after a wait should end.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;
using Messages = NinjaPath.Game.Messages;

namespace NinjaPath.Tests.Game;

/// <summary>Strikes and shots on their animation frames, against a bare, a shielded and a dashing ninja; the spiked shield.</summary>
public class SoldierStrikeTests
{
    /// <summary>
    /// The ninja stands left of the soldier, so the side of his body that meets the blow is at his
    /// x plus this half width.
    /// </summary>
    static readonly float Half = NinjaTemplates.BodySize.X / 2f;

    /// <summary>
    /// A null sound means that no enemy_ clip except an enemy_death one may have been played by the
    /// time of the blow.
    /// </summary>
    [Theory]
    [InlineData(nameof(LinhCamKiem), "enemy_slash", false, true)]
    [InlineData(nameof(LinhCamKiem), "enemy_slash", true, false)]
    [InlineData(nameof(LinhGacKG), "enemy_thrust", false, true)]
    [InlineData(nameof(LinhGacKG), "enemy_thrust", true, false)]
    [InlineData(nameof(LinhDash), null, false, true)]
    [InlineData(nameof(LinhGacSung), LevelSounds.Click, false, true)]
    [InlineData(nameof(LinhGacSung), LevelSounds.Click, true, false)]
    public void AChasingSoldierStrikesOnItsAnimationFrameAndAShieldStopsTheBlowWithSparks(string kind, string sound, bool shielded, bool dies)
    {
        var a = new SoldierArena();
        var n = a.PlaceNinja(-3f);
        // The huge tgbv is all that sets a shielded row apart, and it leaves him shielded through
        // the whole wait.
        if (shielded) n.tgbv = 1e6f;
        var go = a.Scene.Instantiate(a.Engine.Templates.Get(kind), new Vector3(0f, SoldierArena.StandY, 0f));
        // The kind is known only by name, so its members are bound at run time: renaming one of
        // them breaks this test when it runs, not when it is built.
        dynamic s = go.Components.OfType<Behaviour>().First(b => b.GetType().Name == kind);
        s.boderInL = a.Marker(-3f); s.boderInR = a.Marker(3f); s.boderOutL = a.Marker(-12f); s.boderOutR = a.Marker(12f);
        var sparks = a.A.Effects.TiaLua.Transform;
        // Both effects are parked far away, so a place near the ninja's front can only come from
        // the blow having moved one there.
        sparks.Position = new Vector3(50f, 50f, 0f);
        var blood = a.A.Effects.MauFiteu.Transform;
        blood.Position = new Vector3(50f, 50f, 0f);
        // The limit of 150 steps makes a soldier that never attacks fail the next assertion
        // instead of looping for ever.
        for (int i = 0; i < 150 && !(bool)s.attacking; i++) a.Step(1);
        Assert.True((bool)s.attacking);
        a.Step(1);
        Assert.Equal("Attack", ((Animator)s.anim).CurrentStateName);
        float front = n.Transform.Position.X + Half;
        // Waits 0.05 s past the frame that strikes, since the gun and the blades act at different
        // times in their animations.
        a.Seconds(kind == nameof(LinhGacSung) ? SoldierTemplates.FireAt + 0.05f : SoldierTemplates.StrikeAt + 0.05f);

        Assert.Equal(dies, n.isDieing);
        // Blood or sparks where the blow met the front of his body.
        var at = shielded ? sparks : blood;
        Assert.Equal(front, at.Position.X, 1);
        // Click only marks the gun's rows; the clip looked for is Shot. The blades may play either
        // of two numbered variants, so one of them is enough.
        if (sound == LevelSounds.Click) Assert.True(a.Played(SoldierSounds.Shot));
        else if (sound != null) Assert.True(a.Played(sound + "_1") || a.Played(sound + "_2"));
        else Assert.DoesNotContain(a.Engine.Audio.Played, p => p.Clip.StartsWith("enemy_") && !p.Clip.StartsWith("enemy_death"));
    }

    [Fact]
    public void ADashingNinjaIsNotCutDown()
    {
        var a = new SoldierArena();
        var n = a.PlaceNinja(-3f);
        var s = a.Place<LinhCamKiem>(0f, -3f, 3f, -12f, 12f);
        for (int i = 0; i < 150 && !s.attacking; i++) a.Step(1);
        n.dashing = true;
        // Chem is called by hand with no step after dashing is set, so nothing can clear the flag
        // before the blow is judged.
        s.Chem();
        Assert.False(n.isDieing);
    }

    [Fact]
    public void TheFirstThingOnTheShotsLineDecidesAndEveryShotSmokesAndBangs()
    {
        var a = new SoldierArena();
        var n = a.PlaceNinja(-5f);
        var s = a.Place<LinhGacSung>(0f, -3f, 3f, -12f, 12f, g => g.speedFollow = 0f);
        // A crate on the ground layer in front of the ninja, that pushes nobody.
        var crate = a.A.Block("Crate", "ThungGo", new Vector2(-3f, 1f), new Vector2(0.6f, 2f));
        crate.GetComponent<BoxCollider2D>().IsTrigger = true;
        // Ban is called without stepping the arena first, so the aim and the mirrored sprite are
        // both set by hand to face left.
        s.dir = new Vector2(-1f, 0f);
        s.MySpriteOBJ.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var smoke = a.A.Effects.BulletSmoke;
        s.Ban();
        Assert.False(n.isDieing);
        Assert.True(smoke.IsAlive());
        // The smoke shows beside the muzzle, on the side it fires.
        Assert.InRange(smoke.Transform.Position.X, -2f, -0.5f);
        Assert.Equal(1, a.PlayedCount(c => c == SoldierSounds.Shot));

        // Removed at once rather than at the end of a frame, so the second shot, fired without a
        // step between, finds the line open.
        a.Scene.DestroyImmediate(crate.GameObject);
        s.Ban();
        Assert.True(n.isDieing);
        Assert.Equal(2, a.PlayedCount(c => c == SoldierSounds.Shot));
        s.Nap();
        Assert.True(a.Played(SoldierSounds.Reload));
    }

    [Fact]
    public void TheGunOpensFireAtItsWholeRange()
    {
        var a = new SoldierArena();
        a.PlaceNinja(-7.5f);
        // Both speeds are zero to hold the gun at x 0, so the distance depends only on where the
        // ninja is put.
        var s = a.Place<LinhGacSung>(0f, -3f, 3f, -12f, 12f, g => { g.speedFollow = 0f; g.speed = 0f; g.attackDistance = 7f; });
        s.dir = new Vector2(-1f, 0f);
        s.MySpriteOBJ.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        a.MoveNinja(-7.5f);
        a.Step(1);
        Assert.True(s.canSeePlayer);
        a.MoveNinja(-7.5f);
        a.Step(1);
        Assert.False(s.attacking);   // the front of his body is 7.1 away
        // Moving 0.2 nearer brings his front from 7.1 to 6.9 away, just inside attackDistance,
        // though his centre is still beyond 7.
        a.MoveNinja(-7.3f);
        a.Step(1);
        Assert.True(s.attacking);
    }

    [Fact]
    public void TheShieldSoldierLowersItsShieldStandsASecondThenCharges()
    {
        var a = new SoldierArena();
        a.PlaceNinja(-4f);
        a.Ninja.tgbv = 1e6f;
        var s = a.Place<LinhGai>(0f, -3f, 3f, -8f, 8f);
        Assert.True(s.up);
        for (int i = 0; i < 20 && !s.canSeePlayer; i++) a.Step(1);
        a.Step(1);
        Assert.False(s.up);
        Assert.False(s.anim.GetBool("Up"));
        float x = s.Transform.Position.X;
        // The two waits straddle the one second stand: still in place after 0.9 s, moved after
        // about 1.2 s.
        a.Seconds(0.9f);
        Assert.Equal(x, s.Transform.Position.X, 3);
        a.Seconds(0.3f);
        Assert.NotEqual(x, s.Transform.Position.X, 2);
        Assert.Equal(s.speedFollowtg, s.speedFollow);
    }

    [Fact]
    public void AStarOnARaisedShieldSoldierLowersTheShieldAndStopsItForASecond()
    {
        var a = new SoldierArena();
        // At x 20 he is well outside the soldier's outer limit of 8, so no chase mixes with the
        // stop caused by the hit.
        a.PlaceNinja(20f);
        // More than one hp, so that the single hit stops the soldier without killing it.
        var s = a.Place<LinhGai>(0f, -3f, 3f, -8f, 8f, g => g.hp = 5);
        a.Step(5);
        s.GameObject.SendMessage(Messages.Hit, Vector2.Zero);
        Assert.False(s.up);
        Assert.Equal(0f, s.speed);
        float x = s.Transform.Position.X;
        a.Seconds(0.9f);
        Assert.Equal(x, s.Transform.Position.X, 3);
        a.Seconds(0.2f);
        Assert.Equal(s.speedtg, s.speed);
    }

    [Fact]
    public void TheSpikedShieldKillsEvenAShieldedNinjaAndIsRaisedASecondLater()
    {
        var a = new SoldierArena();
        var n = a.PlaceNinja(-6f);
        n.tgbv = 1e6f;
        // The tiny watchDistance and zero speed keep the soldier from coming to meet the ninja,
        // who must reach the spikes by his own walk.
        var s = a.Place<LinhGai>(-4f, -7f, -1f, -12f, 12f, g => { g.watchDistance = 0.1f; g.speed = 0f; });
        s.HaKhien();
        a.Seconds(1.1f);
        // Walk him into the spikes.
        for (int i = 0; i < 60 && !n.isDieing; i++) { a.MoveNinja(n.Transform.Position.X + 0.05f); a.Step(1); }
        Assert.True(n.isDieing);
        Assert.False(s.up);
        // Two waits follow one another: the shield is up again after 1.05 s while the soldier
        // still stands, and its speed is back only after 1.2 s more.
        a.Seconds(1.05f);
        Assert.True(s.up);
        Assert.True(s.anim.GetBool("Up"));
        Assert.Equal(0f, s.speed);
        a.Seconds(1.2f);
        Assert.Equal(s.speedtg, s.speed);
    }

    [Fact]
    public void AFallenShieldSoldiersShieldNoLongerKills()
    {
        var a = new SoldierArena();
        var n = a.PlaceNinja(-6f);
        var s = a.Place<LinhGai>(-4f, -7f, -1f, -12f, 12f, g => { g.watchDistance = 0.1f; g.speed = 0f; g.hp = 1; });
        s.GameObject.SendMessage("Hit", new Vector2(-4f, 0f));
        Assert.True(s.EnemyDead);
        // Before the shield is taken away with the body's parts, he walks right through where it lies.
        for (int i = 0; i < 80 && !n.isDieing; i++) { a.MoveNinja(n.Transform.Position.X + 0.05f); a.Step(1); }
        Assert.False(n.isDieing);
        // The walk covers up to 4 units, from -6 to about -2. Without this check, a ninja held up
        // before the soldier at -4 would also count as unharmed.
        Assert.True(n.Transform.Position.X > -3f);
    }
}
