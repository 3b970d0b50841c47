/*
 * Drives LivesManager through a small scene and a clock that moves only when a test sets it. Rig
 * owns one engine, whose settings outlive each scene, so calling Open twice stands for closing the
 * game and starting it again. Tests either move Now and reopen, to see what happened while closed,
 * or call Pass, to let the running game notice the time. Results are read from the manager, from
 * the two badge labels and from the saved settings.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>The lives timer on a clock the test moves: refills while closed, the caps, unlimited lives, texts, damaged saves.</summary>
public class LivesManagerTests
{
    static readonly DateTime T0 = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    sealed class Rig
    {
        public Engine Engine = TestEngine.Create();
        public DateTime Now = T0;

        /// <summary>
        /// The lambda reads the field on each call, so a later change to Now, even one in an object
        /// initializer, reaches the engine at once.
        /// </summary>
        public Rig() => Engine.Clock.Now = () => Now;

        /// <summary>Opens a scene with the lives badge, as the menu does; a new open is a new run of the game.</summary>
        public LivesManager Open()
        {
            // Each open registers a scene name of its own; the counter goes up only after the
            // load, so both calls use the same name. The labels are made before the manager is
            // added, under the names it publishes as constants.
            Engine.Scenes.Register("Lives" + opened, scene =>
            {
                var badge = scene.CreateObject("Badge");
                scene.CreateObject(LivesManager.TextLivesName, badge.Transform).AddComponent<UIText>();
                scene.CreateObject(LivesManager.TextTimerName, badge.Transform).AddComponent<UIText>();
                badge.AddComponent<LivesManager>();
            });
            Engine.Scenes.LoadNow("Lives" + opened++);
            Engine.RunFrame(1f / 60f);
            return Engine.ActiveScene.FindObjectOfType<LivesManager>();
        }
        int opened;

        /// <summary>Real time passes while the game runs: the one-second checks see it.</summary>
        public void Pass(double seconds)
        {
            // The clock jumps before the frames run, so the checks made during them already see
            // the new time.
            Now = Now.AddSeconds(seconds);
            Engine.Run(70);
        }

        public string Lives => Engine.ActiveScene.Find(LivesManager.TextLivesName).GetComponent<UIText>().Text;
        public string Timer => Engine.ActiveScene.Find(LivesManager.TextTimerName).GetComponent<UIText>().Text;
    }

    [Fact]
    public void AFirstStartHasFiveLivesAndReadsFull()
    {
        var rig = new Rig();
        var lm = rig.Open();
        Assert.Equal(5, lm.currentLives);
        Assert.Equal(("5", "Full"), (rig.Lives, rig.Timer));
        Assert.Equal(1, rig.Engine.Settings.GetInt(LivesManager.ID_FIRST_TIME));
        Assert.False(lm.IsInvoking(nameof(LivesManager.checkRegenerationTime)));
    }

    /// <summary>
    /// One refill takes 300 seconds: after 65 there are 235 left, shown as 3:55, and after 305 the
    /// life is back. The stored deadline then reads "0", meaning none is running.
    /// </summary>
    [Fact]
    public void ALostLifeCountsDownAndComesBackAfterFiveMinutes()
    {
        var rig = new Rig();
        var lm = rig.Open();
        lm.looseOneLife();
        Assert.Equal(("4", "5:00"), (rig.Lives, rig.Timer));
        rig.Pass(65);
        Assert.Equal("3:55", rig.Timer);
        rig.Pass(240);
        Assert.Equal(("5", "Full"), (rig.Lives, rig.Timer));
        Assert.Equal("0", rig.Engine.Settings.GetString(LivesManager.ID_REGENERATION_TIMESTAMP));
    }

    /// <summary>
    /// Refills fall due every 300 seconds from the first loss. With 1 life left and 500 seconds
    /// closed, one refill came at 300 and the next is due at 600, so 2 lives and 1:40 remain. A
    /// whole year still stops at five.
    /// </summary>
    [Theory]
    // lives left, seconds the game was closed, lives on the next start, timer text
    [InlineData(3, 100, 3, "3:20")]
    [InlineData(3, 1000, 5, "Full")]
    [InlineData(1, 500, 2, "1:40")]
    [InlineData(0, 86400 * 365, 5, "Full")]
    public void LivesRefillWhileTheGameIsClosed(int left, double closed, int expected, string timer)
    {
        var rig = new Rig();
        var lm = rig.Open();
        for (int i = 5; i > left; i--) lm.looseOneLife();
        // The clock started at the first lost life; the later ones do not restart it.
        rig.Now = rig.Now.AddSeconds(closed);
        var again = rig.Open();
        Assert.Equal(expected, again.currentLives);
        Assert.Equal(timer, rig.Timer);
    }

    [Fact]
    public void ARefillThatFellDue700SecondsAgoFillsUpToTheMaximumOnly()
    {
        var rig = new Rig();
        var lm = rig.Open();
        lm.looseOneLife();
        lm.looseOneLife();
        rig.Now = rig.Now.AddSeconds(300 + 700);
        // Called directly, with no frame run since the clock moved, so this one call must grant
        // the lives and update the label. By 1000 seconds three refills have fallen due, at 300,
        // 600 and 900, but only two lives are missing.
        lm.checkRegenerationTime();
        Assert.Equal(5, lm.currentLives);
        Assert.Equal("Full", rig.Timer);
    }

    [Fact]
    public void ExtraSlotsRaiseTheCapToSevenAndNoFurther()
    {
        var rig = new Rig();
        var lm = rig.Open();
        // Four calls, of which two take effect; the stock rises with the cap.
        for (int i = 0; i < 4; i++) lm.getExtraLifeSlot();
        Assert.Equal((2, 7, 7), (lm.extraLives, lm.getMaxNumberOfLives, lm.currentLives));
        Assert.False(lm.canGetExtraLifeSlot);
        // Adding this to 7 as plain int arithmetic would wrap to a negative number, so the result
        // also shows that the sum is held to the cap.
        lm.refillXLives(int.MaxValue);
        Assert.Equal(7, lm.currentLives);
    }

    [Fact]
    public void UnlimitedLivesLastFifteenSecondsAndLeaveTheStockFull()
    {
        var rig = new Rig();
        var lm = rig.Open();
        lm.looseOneLife();
        lm.looseOneLife();
        lm.getUnlimitedLives();
        Assert.True(lm.isUnlimitedLives);
        Assert.False(lm.canLooseLife);
        Assert.Equal((LivesManager.Infinity, "0:15"), (rig.Lives, rig.Timer));
        // Sixteen seconds is far short of a 300-second refill, so the two lost lives come back
        // because the unlimited spell ended, not through the regeneration timer.
        rig.Pass(16);
        Assert.False(lm.isUnlimitedLives);
        Assert.Equal(("5", "Full"), (rig.Lives, rig.Timer));
        Assert.Equal("0", rig.Engine.Settings.GetString(LivesManager.ID_UNLIMITED_TIMESTAMP));
    }

    /// <summary>
    /// Seconds become a whole number before they are split into minutes, or 59.6 would read 0:60.
    /// Past an hour the text gives hours rounded up, so 3601 reads 2 hrs. Negative and NaN input
    /// reads as zero.
    /// </summary>
    [Theory]
    [InlineData(245, "4:05")]
    [InlineData(0, "0:00")]
    [InlineData(59.6, "1:00")]
    [InlineData(299.6, "5:00")]
    [InlineData(3599, "59:59")]
    [InlineData(3601, "2 hrs")]
    [InlineData(-5, "0:00")]
    [InlineData(double.NaN, "0:00")]
    public void TimesReadAsMinutesOrHours(double seconds, string text)
        => Assert.Equal(text, LivesManager.secondsToTimeFormatter(seconds));

    [Fact]
    public void TimestampsAreInvariantDecimalTextWhateverTheLocale()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes decimals with a comma, and the quarter second in Now forces a fraction
            // into the stamp: 300 seconds after T0 plus 0.25 gives the 300.25 expected below.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            var rig = new Rig { Now = T0.AddMilliseconds(250) };
            var lm = rig.Open();
            lm.looseOneLife();
            string stamp = rig.Engine.Settings.GetString(LivesManager.ID_REGENERATION_TIMESTAMP);
            Assert.DoesNotContain(",", stamp);
            Assert.Equal((T0 - DateTime.UnixEpoch).TotalSeconds + 300.25, double.Parse(stamp, System.Globalization.CultureInfo.InvariantCulture), 3);
            Assert.Equal("5:00", rig.Timer);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }
    }

    [Theory]
    // A clock set back a year, a deadline a thousand years out, text that is no number, an absurd stock.
    [InlineData("clock back", 3, "")]
    [InlineData("1e300", 3, "1e300")]
    [InlineData("soon-ish", 3, "soon-ish")]
    [InlineData("huge stock", 99999, "")]
    public void ADamagedOrBackwardsSaveNeitherHangsNorGrantsLives(string what, int lives, string stamp)
    {
        var rig = new Rig();
        var lm = rig.Open();
        lm.looseOneLife();
        // The deadline saved by the lost life now lies a year and five minutes ahead, yet the wait
        // after reopening must be no longer than one refill.
        if (what == "clock back") rig.Now = rig.Now.AddDays(-365);
        else rig.Engine.Settings.SetString(LivesManager.ID_REGENERATION_TIMESTAMP, stamp);
        rig.Engine.Settings.SetInt(LivesManager.ID_CURRENT_LIVES, lives);
        var again = rig.Open();
        Assert.InRange(again.currentLives, 0, 5);
        if (again.currentLives < 5) Assert.InRange(again.getRefillSecondsLeft, -1, 300);
        rig.Pass(301);
        // Exactly one refill is granted after 301 seconds, taking 3 to 4; the oversized stock has
        // been cut to 5 and stays there.
        Assert.Equal(lives >= 5 ? 5 : 4, again.currentLives);
    }

    [Fact]
    public void ResetStartsOverAsOnAFirstStart()
    {
        var rig = new Rig();
        var lm = rig.Open();
        lm.getExtraLifeSlot();
        lm.looseOneLife();
        lm.reset();
        // Five lives alone would prove little, as a cap of six can hold five too; the slot count
        // and the Full label show that the cap and the timer went back as well.
        Assert.Equal((0, 5), (lm.extraLives, lm.currentLives));
        Assert.Equal("Full", rig.Timer);
    }

    /// <summary>
    /// The other tests build their own badge; this one looks in the Select scene itself for the
    /// manager and both labels.
    /// </summary>
    [Fact]
    public void TheMenuShowsTheLivesBadge()
    {
        var engine = FrontEndFixture.Create();
        var scene = engine.Load("Select");
        Assert.NotNull(scene.FindObjectOfType<LivesManager>());
        Assert.Equal("5", scene.Find(LivesManager.TextLivesName).GetComponent<UIText>().Text);
        Assert.Equal("Full", scene.Find(LivesManager.TextTimerName).GetComponent<UIText>().Text);
    }
}
