/*
 * Checks what gates and the boss checkpoint do when the ninja touches them, and what he does with
 * the message a gate sends. Most tests place one object at x 5 in the pickup scene, run a step,
 * then move the ninja onto it, off and on again to tell one-time effects from repeatable ones. The
 * probe collects the messages he is sent. The last test skips the gate and sends the message
 * itself in a real level.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class GateTests
{
    [Theory]
    [InlineData(kieucong.baibth, "CongFinish", false)]
    [InlineData(kieucong.bai1, "CongBai1", false)]
    [InlineData(kieucong.portal, "CongPortal", true)]
    public void AnExitGateFiresOnceWithItsKindsMessage(kieucong kind, string message, bool showsPortal)
    {
        var (engine, scene, ninja, probe) = PickupScene.Create();
        var gate = scene.Place("ExitGate", 5f);
        var cong = gate.GetComponent<CongChao>();
        cong.kieu = kind;
        engine.Run(1);

        // Enters, leaves and enters again, so the single message and single chime below prove that
        // the second touch does nothing.
        engine.MoveNinja(ninja, 5f);
        engine.MoveNinja(ninja, -5f);
        engine.MoveNinja(ninja, 5f);

        Assert.Equal((message, (object)gate), Assert.Single(probe.Calls));
        Assert.True(cong.sended);
        Assert.Equal(showsPortal, cong.portal.GameObject.ActiveSelf);
        Assert.Single(engine.Audio.Played, p => p.Clip == PickupSounds.GateChime);
    }

    [Fact]
    public void APortalGateStrikesAtOnceAndOpensItsPortalTwoSecondsLaterWithTheThunder()
    {
        var (engine, scene, ninja, probe) = PickupScene.Create();
        var gate = scene.Place("PortalGate", 5f);
        var portal = gate.GetComponent<ConPortal>();
        engine.Run(1);

        engine.MoveNinja(ninja, 5f);
        // Taken right after the touch, as the zero point from which the thunder's delay is
        // measured below.
        float struck = engine.Time.Time;
        Assert.True(portal.samset.GameObject.ActiveSelf);
        Assert.False(portal.portal.GameObject.ActiveSelf);
        Assert.Equal(("CongPortal", (object)gate), Assert.Single(probe.Calls));
        Assert.Contains(engine.Audio.Played, p => p.Clip == PickupSounds.PortalHum);

        // Brackets the delay: the portal is still off after 110 steps and on after 120, and the
        // thunder may not come before it.
        engine.Run(110);
        Assert.False(portal.portal.GameObject.ActiveSelf);
        Assert.DoesNotContain(engine.Audio.Played, p => p.Clip == PickupSounds.Thunder);
        engine.Run(10);
        Assert.True(portal.portal.GameObject.ActiveSelf);
        var thunder = Assert.Single(engine.Audio.Played, p => p.Clip == PickupSounds.Thunder);
        Assert.InRange(thunder.Time - struck, 1.9f, 2.1f);

        // A second touch after the portal has opened must not send the message again.
        engine.MoveNinja(ninja, -5f);
        engine.MoveNinja(ninja, 5f);
        Assert.Single(probe.Calls);
    }

    [Fact]
    public void ABossGateStaysOpenBeforeTheFightThenCyclesShutOpenAndReArms()
    {
        var (engine, scene, ninja, _) = PickupScene.Create();
        var go = scene.Place("BossGate", 5f);
        var gate = go.GetComponent<CongBoss>();
        // This delay counts only once the fight is on: the gate first has to stay open through 600
        // steps in spite of it.
        gate.TimeToClose = 1f;
        var anim = go.GetComponent<Animator>();
        engine.Run(1);

        // Before the fight: opens for the ninja and never shuts by itself.
        engine.MoveNinja(ninja, 5f);
        engine.Run(600);
        Assert.True(gate.open);
        Assert.Equal("Open", anim.CurrentStateName);

        // The fight starts: shut whatever the state; re-armed 2 s after the closing clip ends.
        go.SendMessage("Active");
        engine.Run(1);
        Assert.Equal("Closing", anim.CurrentStateName);
        engine.Run(40);
        Assert.Equal("Shut", anim.CurrentStateName);
        // The flag does not mirror the picture: it stays true while the gate stands shut and drops
        // only at the re-arm, and until then a touch does not open the gate.
        Assert.True(gate.open);
        engine.MoveNinja(ninja, -5f);
        engine.MoveNinja(ninja, 5f);   // touching while waiting for the re-arm does nothing
        Assert.Equal("Shut", anim.CurrentStateName);
        engine.Run(120);
        Assert.False(gate.open);

        // Armed again: opens on approach and shuts after TimeToClose.
        engine.MoveNinja(ninja, -5f);
        engine.MoveNinja(ninja, 5f);
        Assert.True(gate.open);
        Assert.Equal("Opening", anim.CurrentStateName);
        engine.Run(50);
        Assert.Equal("Open", anim.CurrentStateName);
        engine.Run(20);
        Assert.Equal("Closing", anim.CurrentStateName);
    }

    [Fact]
    public void TheBossCheckpointBringsOutThePlatformAndTheBarOnce()
    {
        var (engine, scene, ninja, _) = PickupScene.Create();
        var go = scene.Place("BossCheckpoint", 5f);
        var cp = go.GetComponent<CheckPointBoss>();
        var platform = scene.CreateObject("BossPlatform");
        var bar = scene.CreateObject("MauBoss");
        platform.SetActive(false);
        bar.SetActive(false);
        cp.bossPlatform = platform.Transform;
        cp.mauBoss = bar.Transform;
        engine.Run(1);

        engine.MoveNinja(ninja, 5f);
        Assert.True(cp.action && platform.ActiveSelf && bar.ActiveSelf);
        // Switched off by hand so that a second firing would be seen, as it would switch the
        // platform on again.
        platform.SetActive(false);
        engine.MoveNinja(ninja, -5f);
        engine.MoveNinja(ninja, 5f);
        Assert.False(platform.ActiveSelf);
    }

    [Theory]
    [InlineData("CongFinish", 0, true)]
    [InlineData("CongBai1", 1, true)]
    [InlineData("CongPortal", 2, false)]
    public void TheNinjaHandsOverTheControlsTurnsTheCameraAndFinishesWithTheKind(string message, int kind, bool runsOn)
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine, "Truc2");
        var ninja = m.NinjaMovScript;
        // Starts with left held, so the check below shows that the message lets go of it for every
        // kind, the portal included.
        ninja.Btn_Left_bool = true;
        var gate = engine.ActiveScene.FindIncludingInactive("ExitGate");
        ninja.GameObject.SendMessageWithArg(message, gate, requireReceiver: true);

        // No frame runs after the message, so all that is checked here has to happen inside the
        // call, including the setting for the next level, Truc3. Only FinishBusiness is left
        // waiting as an invoke.
        Assert.Equal(kind, m.kieucong);
        Assert.False(m.PlayCanvas.ActiveSelf);
        Assert.Equal((false, runsOn), (ninja.Btn_Left_bool, ninja.Btn_Right_bool));
        Assert.Same(gate, m.cameraScript.FollowTargetOBJ);
        Assert.True(m.IsInvoking(nameof(MainEventsLog.FinishBusiness)));
        Assert.Equal(1, engine.Settings.GetInt("Truc3"));
    }
}
