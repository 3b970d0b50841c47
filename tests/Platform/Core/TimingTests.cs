/*
 * Checks delayed calls, coroutines and physics steps against the engine's clocks. Setup builds a
 * scene with one Clock behaviour, whose methods append "name@time" strings to Events; the tests
 * advance the engine by fixed frame lengths and compare the names in order. StepCounter does the
 * same for fixed steps through a callback. Calls are booked after the first frame, so due times
 * count from there.
 */
using System.Collections;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class TimingTests
{
    sealed class Clock : Behaviour
    {
        public readonly List<string> Events = new();
        public void Ping() => Events.Add($"ping@{Time.Time:0.00}");
        public void Tick() => Events.Add($"tick@{Time.Time:0.00}");
        // Stops its own repeating and books another call from inside the call.
        public void Hand() { Events.Add("hand"); CancelInvoke(nameof(Hand)); Invoke(nameof(Ping), 0.1f); }
        public int Bumps;
        public void Bump() => Bumps++;
        public IEnumerator GameWait(float s) { yield return new WaitForSeconds(s); Events.Add($"game@{Time.Time:0.00}"); }
        public IEnumerator RealWait(float s) { yield return new WaitForSecondsRealtime(s); Events.Add($"real@{Time.UnscaledTime:0.00}"); }
        public IEnumerator EndOfFrame() { yield return WaitForEndOfFrame.Instance; Events.Add($"eof@{Time.FrameCount}"); }
        /// <summary>
        /// Yielding another enumerator makes the outer routine wait until the inner one ends, so
        /// "after-nested" follows the inner "game" entry.
        /// </summary>
        public IEnumerator Nested() { yield return GameWait(0.1f); Events.Add("after-nested"); }
    }

    static (Engine, Clock) Setup()
    {
        var engine = TestEngine.Create();
        Clock clock = null;
        engine.Scenes.Register("t", s => clock = s.CreateObject("clock").AddComponent<Clock>());
        engine.Scenes.LoadNow("t");
        engine.RunFrame(0.01f);   // Start
        return (engine, clock);
    }

    [Fact]
    public void DelayedCallsFireOnTheGameClockAndRepeat()
    {
        var (engine, clock) = Setup();
        float t0 = engine.Time.Time;
        clock.Invoke("Ping", 0.5f);
        clock.InvokeRepeating("Tick", 0.2f, 0.3f);
        Assert.True(clock.IsInvoking("Ping"));
        // Tick is due at 0.2 and 0.5, Ping at 0.5. On the shared due time Ping, booked first, is
        // expected first. The next Tick, at 0.8, lies outside the run.
        engine.Run(30, 0.02f);   // 0.6 s
        Assert.Equal(new[] { "tick", "ping", "tick" }, clock.Events.Select(e => e.Split('@')[0]));
        Assert.False(clock.IsInvoking("Ping"));
        clock.CancelInvoke("Tick");
        engine.Run(30, 0.02f);
        Assert.Equal(3, clock.Events.Count);
        // A call fires on the first frame at or after its due time, so it may be late by up to one
        // 0.02 s frame.
        Assert.InRange(float.Parse(clock.Events[1].Split('@')[1]) - t0, 0.5f, 0.52f);
    }

    [Fact]
    public void ACallThatCancelsItselfAndBooksAnotherGetsBothRightAndDelayedCallsStopAllocating()
    {
        // Finished calls are used again: the one running may be handed back while it runs.
        var (engine, clock) = Setup();
        clock.InvokeRepeating(nameof(Clock.Hand), 0.1f, 0.1f);
        clock.InvokeRepeating(nameof(Clock.Tick), 0.15f, 1f);
        // Hand runs at 0.1 and books Ping for about 0.2; Tick falls between them at 0.15 and is
        // not due again until 1.15. A Hand that survived its own cancel would show up again from
        // 0.2 on.
        engine.Run(20, 0.02f);   // 0.4 s
        Assert.Equal(new[] { "hand", "tick", "ping" }, clock.Events.Select(e => e.Split('@')[0]));
        Assert.False(clock.IsInvoking(nameof(Clock.Hand)));
        Assert.True(clock.IsInvoking(nameof(Clock.Tick)));
        clock.CancelInvoke();

        // One round takes a call through both ends of its life: Bump falls due within the frame,
        // while Ping is cancelled long before its 5 seconds are up.
        void Round() { clock.Invoke(nameof(Clock.Bump), 0.01f); clock.Invoke(nameof(Clock.Ping), 5f); clock.CancelInvoke(nameof(Clock.Ping)); engine.RunFrame(0.02f); }
        // Warm-up rounds, so that first-use costs such as growing lists are paid before the
        // measurement starts.
        for (int i = 0; i < 5; i++) Round();
        // Counts this thread's allocations only, so the engine has to run its frames on the test's
        // thread for the figure to mean anything.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Round();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // 5 warm-up rounds plus 20 measured ones. Without this, zero bytes could also mean that
        // nothing ran.
        Assert.Equal(25, clock.Bumps);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void TimeScaleZeroStopsGameClockCallsButNotRealTimeWaits()
    {
        var (engine, clock) = Setup();
        clock.Invoke("Ping", 0.1f);
        clock.StartCoroutine(clock.GameWait(0.1f));
        clock.StartCoroutine(clock.RealWait(0.1f));
        engine.Time.TimeScale = 0f;
        // 0.4 s of real time, well past every 0.1 s wait, while the game clock stands still.
        engine.Run(20, 0.02f);
        Assert.Equal(new[] { "real" }, clock.Events.Select(e => e.Split('@')[0]));
        engine.Time.TimeScale = 1f;
        engine.Run(10, 0.02f);
        Assert.Equal(new[] { "real", "ping", "game" }, clock.Events.Select(e => e.Split('@')[0]));
    }

    [Fact]
    public void RoutinesNestWaitForEndOfFrameAndStopWithTheirObject()
    {
        var (engine, clock) = Setup();
        clock.StartCoroutine(clock.Nested());
        clock.StartCoroutine(clock.EndOfFrame());
        // The number of the frame about to run: the routine has to resume at the end of that very
        // frame, not one later.
        int frame = engine.Time.FrameCount + 1;
        engine.RunFrame(0.02f);
        Assert.Contains($"eof@{frame}", clock.Events);
        engine.Run(10, 0.02f);
        Assert.Contains("after-nested", clock.Events);

        clock.Events.Clear();
        clock.StartCoroutine(clock.GameWait(0.05f));
        // Switching the object off drops the routine for good; switching it on again does not
        // resume it, though 0.2 s is ample for a 0.05 s wait.
        clock.GameObject.SetActive(false);
        clock.GameObject.SetActive(true);
        engine.Run(10, 0.02f);
        Assert.Empty(clock.Events);
    }

    [Fact]
    public void PhysicsStepsAreFixedAndFollowTheTimeScale()
    {
        var engine = TestEngine.Create();
        int steps = 0;
        engine.Scenes.Register("t", s => s.CreateObject("c").AddComponent<StepCounter>().OnStep = () => steps++);
        engine.Scenes.LoadNow("t");
        engine.Run(60, 1f / 60f);   // one second
        // One second holds 50 steps of 0.02 s. The spare step either way allows for time left over
        // between frames and for rounding.
        Assert.InRange(steps, 49, 51);
        steps = 0;
        engine.Time.TimeScale = 0.5f;
        engine.Run(60, 1f / 60f);
        Assert.InRange(steps, 24, 26);
        steps = 0;
        engine.Time.TimeScale = 0f;
        engine.Run(60, 1f / 60f);
        Assert.Equal(0, steps);
    }

    sealed class StepCounter : Behaviour
    {
        public Action OnStep;
        public override void FixedUpdate()
        {
            // Inside a fixed step DeltaTime is the step length, not the frame's 1/60, and it stays
            // so at half speed, where only the number of steps drops. Standing before OnStep, it
            // keeps a step of any other length from being counted.
            Assert.Equal(0.02f, Time.DeltaTime);
            OnStep?.Invoke();
        }
    }
}
