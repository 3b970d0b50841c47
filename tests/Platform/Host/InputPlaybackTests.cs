/*
 * Checks that scripted input events reach the engine's input state on the right frame. Play
 * applies the events due, runs the frame and then writes the state down as a short string, one per
 * frame; the second test calls Apply itself to see what happens with late and unordered events.
 * Apply has to come before RunFrame, or an event would show one frame late.
 */
namespace NinjaPath.Tests.Platform;

public class InputPlaybackTests
{
    static List<string> Play(string script, int frames)
    {
        var engine = TestEngine.Create();
        var playback = new InputPlayback(HeadlessHost.ParseInputScript(script));
        var seen = new List<string>();
        for (int f = 1; f <= frames; f++)
        {
            playback.Apply(engine.Input, f);
            engine.RunFrame(1f / 60f);
            var i = engine.Input;
            // Finger number and first letter of its phase: "0M1B" means finger 0 moved while
            // finger 1 began.
            string touch = i.TouchCount == 0 ? "-" : string.Join("", i.Touches.Select(t => $"{t.FingerId}{t.Phase.ToString()[0]}"));
            seen.Add($"{(i.GetGamepadButton(GamepadButton.South) ? "S" : "-")}{(i.GetKey(Key.A) ? "A" : "-")}{(i.GetMouseButton(1) ? "R" : "-")} {touch}");
        }
        return seen;
    }

    [Fact]
    public void EveryKindReachesTheInputStateOnItsFrameAndALiftedFingerEndsOnce()
    {
        // Finger 0 goes B, M, E on frames 2 to 4 and is gone on 5; its second "down" counts as a
        // move. Finger 1 begins on 3, rests as S until it is lifted on 6, and is gone on 7.
        var seen = Play("""
            2 pad South down
            2 touch 0 down 10 10
            3 key A down
            3 touch 0 down 20 10
            3 touch 1 down 50 50
            4 mouse 1 down 5 5
            4 touch 0 up 20 10
            5 pad south up
            5 key a up
            5 mouse 1 up 5 5
            6 touch 1 up 50 50
            """, 8);

        Assert.Equal(new[] { "--- -", "S-- 0B", "SA- 0M1B", "SAR 0E1S", "--- 1S", "--- 1E", "--- -", "--- -" }, seen);
    }

    [Fact]
    public void EventsOfAFrameAlreadyPastArePlayedOnTheNextCallAndEachOnlyOnce()
    {
        var engine = TestEngine.Create();
        // Given out of order, and both are already past when playback is first applied at frame 7.
        var playback = new InputPlayback(new[] { InputEvent.ForKey(5, Key.A, true), InputEvent.ForKey(2, Key.B, true) });
        playback.Apply(engine.Input, 7);
        engine.RunFrame(1f / 60f);
        Assert.True(engine.Input.GetKey(Key.A) && engine.Input.GetKey(Key.B));
        // Let go by hand, so that a second playing of the same event would show as the key being
        // down again.
        engine.Input.SetKey(Key.A, false);
        playback.Apply(engine.Input, 8);
        engine.RunFrame(1f / 60f);
        Assert.False(engine.Input.GetKey(Key.A));
    }
}
