/*
 * Checks the fill gauges MainEventsLog keeps for the skills, the checkpoint hold and the disguise
 * recharge, in a NinjaSkillArena stepped by frames or seconds. A ninja is made in each test before
 * time is run. Cooldown gauges fall from 1 to 0 and stop; the hold gauge rises from 0 and isn't
 * capped. One test starts a gauge by a throw and another by the ninja's own hold, which ties the
 * gauges to the skill timers.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class GaugeTests
{
    static UIImage Image(MainEventsLog m, string field) => (UIImage)typeof(MainEventsLog).GetField(field).GetValue(m);
    static bool Flag(MainEventsLog m, string field) => (bool)typeof(MainEventsLog).GetField(field).GetValue(m);

    [Theory]
    [InlineData("DashCoolDownFill", "DashCoolDown", "isDashFill")]
    [InlineData("FiCoolDownFill", "FiCoolDown", "isFiFill")]
    [InlineData("TransCoolDownFill", "TransCoolDown", "isTransFill")]
    [InlineData("Trans2CoolDownFill", "Trans2CoolDown", "isTrans2Fill")]
    public void AGaugeOfTenSecondsShowsHalfAtFiveAndIsEmptyAndStoppedAtTen(string start, string image, string flag)
    {
        var a = new NinjaSkillArena();
        var m = a.Manager;
        a.Ninja();
        typeof(MainEventsLog).GetMethod(start).Invoke(m, new object[] { 10f });
        a.Run(1);
        Assert.True(Flag(m, flag));
        // One frame of a 10 s gauge leaves 1 - 1/600, about 0.998.
        Assert.InRange(Image(m, image).FillAmount, 0.99f, 1f);
        // One frame has already run, so this brings the total to 5 s.
        a.Seconds(5f - NinjaSkillArena.Frame);
        Assert.Equal(0.5f, Image(m, image).FillAmount, 2);
        a.Seconds(5f);
        Assert.Equal(0f, Image(m, image).FillAmount);
        Assert.False(Flag(m, flag));
    }

    [Fact]
    public void AThrowFillsTheStarGaugeWhichEmptiesAsTheStarIsReady()
    {
        var a = new NinjaSkillArena();
        var n = a.Ninja();
        n.FiCoolDown = 1f;
        n.Button_Fi_press();
        a.Seconds(0.5f);
        Assert.Equal(0.5f, a.Manager.FiCoolDown.FillAmount, 1);
        a.Seconds(0.55f);
        Assert.True(n.canFi);
        Assert.Equal(0f, a.Manager.FiCoolDown.FillAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHoldGaugeRunsOnlyWithEnoughMoneyAndIsNotCapped(bool enough)
    {
        var a = new NinjaSkillArena();
        var m = a.Manager;
        a.Ninja();
        // Released first so that the gauge starts hidden and stopped; what is seen afterwards
        // comes from the press.
        m.FiGRelease();
        m.enoughToCheck = enough;
        m.FiGPress(3f);
        Assert.Equal(enough, m.fiGing);
        Assert.Equal(enough, m.fiGSlide1.GameObject.ActiveSelf);
        Assert.Equal(enough, m.fiGSlideBorder.GameObject.ActiveSelf);
        if (!enough) return;

        a.Seconds(1.5f);
        Assert.Equal(0.5f, m.fiGSlide1.FillAmount, 2);
        Assert.Equal(0.5f, m.fiGSlide2.FillAmount, 2);
        // In all 4.5 s of a 3 s hold, which gives a fill of about 1.5; one capped at 1 would fail
        // below.
        a.Seconds(3f);
        Assert.True(m.fiGSlide1.FillAmount > 1.4f);
        m.FiGRelease();
        Assert.False(m.fiGing);
        Assert.Equal(0f, m.FiGAdd);
        Assert.False(m.fiGSlide2.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheNinjasOwnHoldBuysTheCheckpointAsTheHoldGaugeFills()
    {
        // The game's ninja with his own hold time: the gauge must not stop half way.
        var a = new NinjaSkillArena();
        var m = a.Manager;
        var n = a.Ninja();
        m.checkCoin = 20;
        m.coin = 50;
        m.CheckEnough();
        n.Button_Check_press();
        float lastFill = 0f;
        int frames = 0;
        // The limit of 600 frames, 10 s, keeps a hold that doesn't end from hanging the test.
        while (n.Checking && frames < 600)
        {
            // Read before the frame runs, so it keeps the fill from the last frame still held and
            // not what the gauge shows after the hold is over.
            lastFill = m.fiGSlide1.FillAmount;
            a.Run(1);
            frames++;
        }
        Assert.False(n.Checking);
        Assert.Equal(30, m.coin);
        Assert.InRange(lastFill, 0.95f, 1.01f);
    }

    [Fact]
    public void TheRechargeTweenEmptiesTheDisguiseGaugeFromFull()
    {
        var a = new NinjaSkillArena();
        var m = a.Manager;
        a.Ninja();
        m.FiGCoolDownFill(2f);
        a.Seconds(1f);
        Assert.Equal(0.5f, m.TransCoolDown.FillAmount, 1);
        a.Seconds(1.2f);
        Assert.Equal(0f, m.TransCoolDown.FillAmount, 3);
    }
}
