/*
 * Pins down how the Animator runs a state machine: conditions, exit times, triggers, events,
 * clocks, and when a machine at rest must wake. Make puts an Animator and an EventLog on one
 * object; animation events call the log's methods by name, and the tests read back Calls. Most
 * tests then set parameters and step the engine by a chosen frame length, so the state time after
 * each step can be worked out by hand.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class AnimatorTests
{
    /// <summary>
    /// Receives the animation events, so its method names must match the names given to AnimEvent
    /// in the controllers below.
    /// </summary>
    sealed class EventLog : Behaviour
    {
        public readonly List<string> Calls = new();
        public void Step() => Calls.Add("Step");
        public void Land(string where) => Calls.Add("Land " + where);
        /// <summary>
        /// Changes a parameter from inside an event, which lets a test check that a transition sees
        /// the change in the same frame.
        /// </summary>
        public void Ready() => GetComponent<Animator>().SetBool("ready", true);
    }

    static (Engine Engine, Animator Animator, EventLog Log) Make(AnimatorController controller)
    {
        var (engine, scene) = OneSceneEngine.Create();
        var go = scene.CreateObject("ninja");
        var log = go.AddComponent<EventLog>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (engine, animator, log);
    }

    /// <summary>
    /// Idle is listed second but named as the default, so a machine that simply took the first
    /// state would begin in Target and fail. Idle's index of 1 is also relied on where a test swaps
    /// the condition.
    /// </summary>
    static AnimatorController OneCondition(AnimParamType type, AnimCompare mode, float threshold) => new()
    {
        Parameters = { ["p"] = type },
        DefaultState = "Idle",
        States =
        {
            new AnimState { Name = "Target" },
            new AnimState { Name = "Idle", Transitions = { new AnimTransition { To = "Target", Conditions = { new AnimCondition("p", mode, threshold) } } } },
        },
    };

    /// <summary>
    /// Rows where the value equals the threshold (2 against 2, 0.1 against 0.1) show that Greater
    /// and Less are strict.
    /// </summary>
    [Theory]
    [InlineData(AnimParamType.Bool, AnimCompare.If, 0f, 1f, true)]
    [InlineData(AnimParamType.Bool, AnimCompare.If, 0f, 0f, false)]
    [InlineData(AnimParamType.Bool, AnimCompare.IfNot, 0f, 0f, true)]
    [InlineData(AnimParamType.Bool, AnimCompare.IfNot, 0f, 1f, false)]
    [InlineData(AnimParamType.Int, AnimCompare.Greater, 2f, 3f, true)]
    [InlineData(AnimParamType.Int, AnimCompare.Greater, 2f, 2f, false)]
    [InlineData(AnimParamType.Int, AnimCompare.Less, 2f, 1f, true)]
    [InlineData(AnimParamType.Int, AnimCompare.Equals, 2f, 2f, true)]
    [InlineData(AnimParamType.Int, AnimCompare.Equals, 2f, 3f, false)]
    [InlineData(AnimParamType.Int, AnimCompare.NotEqual, 2f, 3f, true)]
    [InlineData(AnimParamType.Int, AnimCompare.NotEqual, 2f, 2f, false)]
    [InlineData(AnimParamType.Float, AnimCompare.Greater, 0.1f, 0.5f, true)]
    [InlineData(AnimParamType.Float, AnimCompare.Less, 0.1f, 0.05f, true)]
    [InlineData(AnimParamType.Float, AnimCompare.Less, 0.1f, 0.1f, false)]
    [InlineData(AnimParamType.Trigger, AnimCompare.If, 0f, 1f, true)]
    [InlineData(AnimParamType.Trigger, AnimCompare.If, 0f, 0f, false)]
    public void TransitionFollowsItsCondition(AnimParamType type, AnimCompare mode, float threshold, float value, bool expected)
    {
        var (engine, animator, _) = Make(OneCondition(type, mode, threshold));
        switch (type)
        {
            case AnimParamType.Bool: animator.SetBool("p", value != 0f); break;
            case AnimParamType.Int: animator.SetInteger("p", (int)value); break;
            case AnimParamType.Float: animator.SetFloat("p", value); break;
            // A trigger has no false to set, so the row with 0 leaves it untouched.
            case AnimParamType.Trigger: if (value != 0f) animator.SetTrigger("p"); break;
        }
        // Setting a parameter does not move the machine by itself; the transition is taken when a
        // frame runs.
        Assert.Equal("Idle", animator.CurrentStateName);
        engine.Run(1);
        Assert.Equal(expected ? "Target" : "Idle", animator.CurrentStateName);
    }

    [Fact]
    public void ExitTimeWaitsForTheClipEnd()
    {
        var controller = new AnimatorController
        {
            States =
            {
                new AnimState { Name = "Attack", Length = 0.5f, Loop = false, Transitions = { new AnimTransition { To = "Idle", HasExitTime = true, ExitTime = 1f } } },
                new AnimState { Name = "Idle" },
            },
        };
        var (engine, animator, _) = Make(controller);
        Assert.Equal("Attack", animator.CurrentStateName);   // no default: the first state
        // Four steps of 0.1 reach 0.4 of a 0.5 s clip, so the normalized time is 0.8, still short
        // of the exit time of 1.
        engine.Run(4, 0.1f);
        Assert.True(animator.IsName("Attack"));
        Assert.Equal(0.8f, animator.NormalizedTime, 3);
        // The fifth step reaches the clip's end. The new state starts at zero in that same frame.
        engine.Run(1, 0.1f);
        Assert.True(animator.IsName("Idle"));
        Assert.Equal(0f, animator.StateTime);
    }

    [Fact]
    public void TriggerIsConsumedAndAnyStateDoesNotRetakeItsOwnState()
    {
        var controller = new AnimatorController
        {
            Parameters = { ["Hit"] = AnimParamType.Trigger, ["Dead"] = AnimParamType.Bool },
            States =
            {
                new AnimState { Name = "Idle" },
                new AnimState { Name = "Hurt", Length = 0.2f, Loop = false, Transitions = { new AnimTransition { To = "Idle", HasExitTime = true } } },
                new AnimState { Name = "Dead", Loop = false, Events = { new AnimEvent(0f, "Step") } },
            },
            AnyStateTransitions =
            {
                new AnimTransition { To = "Dead", Conditions = { new AnimCondition("Dead", AnimCompare.If) } },
                new AnimTransition { To = "Hurt", Conditions = { new AnimCondition("Hit", AnimCompare.If) } },
            },
        };
        var (engine, animator, log) = Make(controller);
        animator.SetTrigger("Hit");
        engine.Run(1, 0.1f);
        Assert.Equal("Hurt", animator.CurrentStateName);
        Assert.False(animator.GetBool("Hit"));
        // 0.3 s outlasts the 0.2 s Hurt clip, so the machine is back in Idle with a frame to spare
        // in which a leftover trigger would show.
        engine.Run(3, 0.1f);
        Assert.Equal("Idle", animator.CurrentStateName);   // the spent trigger does not send it back

        animator.SetTrigger("Hit");
        engine.Run(1, 0.1f);
        animator.SetTrigger("Hit");   // a fresh trigger restarts the state it is already in
        engine.Run(1, 0.1f);
        Assert.Equal("Hurt", animator.CurrentStateName);
        // Without the restart the time here would be 0.1, the length of the second frame.
        Assert.Equal(0f, animator.StateTime);

        // Unlike the trigger, the Bool stays true, so the any-state condition holds in each of the
        // 30 frames. A time above 2.5 s and a single Step show that Dead is not entered again.
        animator.SetBool("Dead", true);
        engine.Run(30, 0.1f);
        Assert.Equal("Dead", animator.CurrentStateName);
        Assert.True(animator.StateTime > 2.5f);
        Assert.Equal(new[] { "Step" }, log.Calls);   // entered once, not every frame
    }

    /// <summary>
    /// A one-second loop with an event at its very start and one in the middle, so both entry and
    /// wrapping can be seen in the log.
    /// </summary>
    static AnimatorController RunCycle() => new()
    {
        States =
        {
            new AnimState
            {
                Name = "Run", Length = 1f, Loop = true,
                Events = { new AnimEvent(0f, "Land", "start"), new AnimEvent(0.5f, "Step") },
            },
        },
    };

    [Fact]
    public void EventsFireAtTheirTimesIncludingEntryAndEveryLoop()
    {
        var (engine, _, log) = Make(RunCycle());
        engine.Run(1, 0.1f);
        Assert.Equal(new[] { "Land start" }, log.Calls);
        engine.Run(4, 0.1f);   // t = 0.5
        Assert.Equal(new[] { "Land start", "Step" }, log.Calls);
        engine.Run(6, 0.1f);   // t = 1.1: wrapped into the second loop
        Assert.Equal(new[] { "Land start", "Step", "Land start" }, log.Calls);
        // t = 1.6, past the second Step at 1.5, which makes the fourth call.
        engine.Run(5, 0.1f);
        Assert.Equal(4, log.Calls.Count);
    }

    [Fact]
    public void GameClockAnimatorIsFrozenAtTimeScaleZeroButRealTimeOneIsNot()
    {
        var (engine, animator, log) = Make(RunCycle());
        engine.Time.TimeScale = 0f;
        // Six real seconds pass while the game clock stands still. Even the event at time 0 must
        // wait, as it fires when the state first advances and not when the controller is assigned.
        engine.Run(60, 0.1f);
        Assert.Empty(log.Calls);
        Assert.Equal(0f, animator.StateTime);

        animator.UnscaledTime = true;
        // 0.6 s of real time crosses both events; the entry event held back so far comes first.
        engine.Run(6, 0.1f);
        Assert.Equal(new[] { "Land start", "Step" }, log.Calls);
    }

    [Fact]
    public void DisabledAnimatorNeitherAdvancesNorFiresAndSpeedScalesTime()
    {
        var (engine, animator, log) = Make(RunCycle());
        animator.Enabled = false;
        engine.Run(10, 0.1f);
        Assert.Equal(0f, animator.StateTime);
        Assert.Empty(log.Calls);

        animator.Enabled = true;
        animator.Speed = 2f;
        // 3 steps of 0.1 s at double speed make 0.6 s, enough to pass the event at 0.5.
        engine.Run(3, 0.1f);
        Assert.Equal(0.6f, animator.StateTime, 4);
        Assert.Equal(new[] { "Land start", "Step" }, log.Calls);
    }

    [Fact]
    public void PlayJumpsToAStateAtANormalizedTime()
    {
        var (engine, animator, log) = Make(RunCycle());
        // Starting past 0 skips the entry event, so "Land start" must be missing from the log.
        animator.Play("Run", 0.45f);
        engine.Run(1, 0.1f);   // 0.45 → 0.55 crosses only the step
        Assert.Equal(new[] { "Step" }, log.Calls);
        Assert.Equal(0.55f, animator.NormalizedTime, 4);

        // An unknown state name leaves the machine where it is and puts the name in the log,
        // without throwing.
        animator.Play("Missing");
        Assert.Equal("Run", animator.CurrentStateName);
        Assert.True(engine.Log.Contains("Missing"));
    }

    [Fact]
    public void SwitchingTheObjectOffAndOnRestartsTheMachine()
    {
        var (engine, animator, _) = Make(OneCondition(AnimParamType.Bool, AnimCompare.If, 0f));
        animator.SetBool("p", true);
        engine.Run(2);
        Assert.Equal("Target", animator.CurrentStateName);
        animator.GameObject.SetActive(false);
        // No frame runs before the checks, so the state and the parameters must be reset by the
        // switching itself.
        animator.GameObject.SetActive(true);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.False(animator.GetBool("p"));
    }

    [Fact]
    public void MisspeltEventLogsAnError()
    {
        // EventLog has no method of this name. The error must quote it, so that whoever wrote the
        // controller can find the slip.
        var controller = new AnimatorController { States = { new AnimState { Name = "A", Events = { new AnimEvent(0.1f, "Stpe") } } } };
        var (engine, _, _) = Make(controller);
        engine.Run(3, 0.1f);
        Assert.Contains(engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Stpe"));
    }

    [Fact]
    public void AlwaysTrueTransitionCycleIsBoundedPerFrame()
    {
        var controller = new AnimatorController
        {
            States =
            {
                new AnimState { Name = "A", Transitions = { new AnimTransition { To = "B", HasExitTime = true, ExitTime = 0f } } },
                new AnimState { Name = "B", Transitions = { new AnimTransition { To = "A", HasExitTime = true, ExitTime = 0f } } },
            },
        };
        var (engine, animator, _) = Make(controller);
        // With exit times of 0 both transitions are always due. Returning from this call at all is
        // the main check, since following them without a limit would never end the frame; which
        // state it stops in is left open.
        engine.Run(3);
        Assert.Contains(animator.CurrentStateName, new[] { "A", "B" });
    }

    // Idle leaves for Run when "run" is set, for Done once half its clip has played with "done" set,
    // and for Ready (same frame) when its own event at 0.3 sets "ready". The machine sits quiet in
    // between, so each case checks that the change it waits for is still noticed on time.
    static AnimatorController QuietIdle() => new()
    {
        Parameters = { ["run"] = AnimParamType.Bool, ["done"] = AnimParamType.Bool, ["ready"] = AnimParamType.Bool },
        DefaultState = "Idle",
        States =
        {
            new AnimState
            {
                Name = "Idle", Length = 1f, Loop = true,
                Events = { new AnimEvent(0.3f, "Ready") },
                Transitions =
                {
                    new AnimTransition { To = "Run", Conditions = { new AnimCondition("run", AnimCompare.If) } },
                    new AnimTransition { To = "Done", HasExitTime = true, ExitTime = 0.5f, Conditions = { new AnimCondition("done", AnimCompare.If) } },
                    new AnimTransition { To = "Ready", Conditions = { new AnimCondition("ready", AnimCompare.If) } },
                },
            },
            new AnimState { Name = "Run" }, new AnimState { Name = "Done" }, new AnimState { Name = "Ready" },
        },
    };

    /// <summary>
    /// setAfter is the number of frames run before the parameter is set, and frame is the first one
    /// after which the new state must show. With steps of 0.125 s, which floats hold exactly, frame
    /// 4 lands on 0.5 without rounding.
    /// </summary>
    [Theory]
    [InlineData("run", 1, 2, "Run")]     // set after a quiet frame: taken on the next
    [InlineData("done", 0, 4, "Done")]   // set from the start: waits for the exit time (frame 4 reaches 0.5)
    [InlineData("done", 3, 4, "Done")]   // set just before the exit time
    [InlineData(null, 0, 3, "Ready")]    // set by the state's own event in the frame it fires (0.375)
    public void QuietMachineStillNoticesEachChange(string parameter, int setAfter, int frame, string state)
    {
        var controller = QuietIdle();
        // Keeps the cases apart. The event at 0.3 would fire in frame 3 and lead to Ready before
        // "done" could be taken in frame 4, so it is cleared when a parameter is given; without
        // one, only the transition to Ready is kept.
        if (parameter == null) controller.States[0].Transitions.RemoveRange(0, 2);
        else controller.States[0].Events.Clear();
        var (engine, animator, _) = Make(controller);
        for (int f = 1; f <= 6; f++)
        {
            if (f == setAfter + 1 && parameter != null) animator.SetBool(parameter, true);
            engine.Run(1, 0.125f);
            // Checked after each frame, so a change taken too early fails just as one taken too
            // late.
            Assert.Equal(f < frame ? "Idle" : state, animator.CurrentStateName);
        }
    }

    [Fact]
    public void QuietMachineWakesWhenAValueChangesBackAndForth()
    {
        var (engine, animator, _) = Make(OneCondition(AnimParamType.Float, AnimCompare.Greater, 0.5f));
        animator.SetFloat("p", 0.2f);
        engine.Run(3, 0.1f);
        animator.SetFloat("p", 0.2f);   // the same value again changes nothing
        engine.Run(1, 0.1f);
        Assert.Equal("Idle", animator.CurrentStateName);
        // The machine has been at rest for several frames by now, so this new value must make it
        // test its condition again.
        animator.SetFloat("p", 0.9f);
        engine.Run(1, 0.1f);
        Assert.Equal("Target", animator.CurrentStateName);
    }

    [Fact]
    public void ManyParametersKeepTheirOwnValuesWhateverStringNamesThem()
    {
        // More parameters than an animator first makes room for, set in one order and read in
        // another through names built at run time (equal text, other string objects), as level
        // files give them; the condition's name is built too.
        var controller = OneCondition(AnimParamType.Float, AnimCompare.Greater, 6.5f);
        controller.States[1].Transitions[0].Conditions[0] = new AnimCondition(string.Concat("p", "7"), AnimCompare.Greater, 6.5f);
        var (engine, animator, _) = Make(controller);
        // The controller declares only "p", so p0 to p8 come into being as they are set.
        for (int i = 0; i < 9; i++) animator.SetFloat("p" + i, i);
        for (int i = 8; i >= 0; i--) Assert.Equal(i, animator.GetFloat(string.Concat("p", i.ToString())));
        // A parameter that was never set reads as 0.
        Assert.Equal(0f, animator.GetFloat("p9"));
        // A Float parameter can be read as an integer too.
        Assert.Equal(7, animator.GetInteger("p7"));
        // p7 holds 7, above the 6.5 threshold; its neighbour p6 would fail, so a mixed-up slot
        // would keep the machine in Idle.
        engine.Run(1);
        Assert.Equal("Target", animator.CurrentStateName);
        Assert.Throws<ArgumentNullException>(() => animator.GetFloat(null));
    }
}
