/*
 * Covers the scene's tween runner: curve shapes, delays, the choice of clock and the ways a tween
 * can end. Each test starts tweens on a fresh one-scene engine and steps it in quarter-second
 * frames, so a one-second tween takes four frames and each expected value can be worked out by
 * hand. Callbacks write into local variables that the asserts read.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class TweenTests
{
    /// <summary>
    /// Values at 0.25, 0.5, 0.75 and 1 of the way over a range of 10. InQuad is 10·t², so 0.25
    /// gives 0.625; OutQuad is 10·(1-(1-t)²), so 0.25 gives 4.375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, new[] { 2.5f, 5f, 7.5f, 10f })]
    [InlineData(Ease.InQuad, new[] { 0.625f, 2.5f, 5.625f, 10f })]
    [InlineData(Ease.OutQuad, new[] { 4.375f, 7.5f, 9.375f, 10f })]
    public void ValueFollowsItsCurveLandsOnTheEndAndCompletesOnce(Ease ease, float[] expected)
    {
        var (engine, scene) = OneSceneEngine.Create();
        var seen = new List<float>();
        int completed = 0;
        scene.Tweens.Value(null, 0f, 10f, 1f, seen.Add, ease, onComplete: () => completed++);
        // Two frames more than the tween needs, so an extra update or a second completion would be
        // caught.
        engine.Run(6, 0.25f);
        Assert.Equal(expected.Length, seen.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], seen[i], 4);
        Assert.Equal(10f, seen[^1]);   // exactly, not nearly
        Assert.Equal(1, completed);
        Assert.Equal(0, scene.Tweens.Count);
    }

    [Fact]
    public void EveryCurveStartsAtZeroAndEndsAtOne()
    {
        // Goes over the enum itself, so a newly added curve is tested without a change here.
        foreach (Ease e in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, TweenRunner.Evaluate(e, 0f));
            Assert.Equal(1f, TweenRunner.Evaluate(e, 1f));
            float mid = TweenRunner.Evaluate(e, 0.5f);
            // The upper limit is above 1 because a curve may overshoot on its way; only the two
            // ends are fixed.
            Assert.True(mid > 0f && mid < 1.5f, $"{e} at 0.5 gave {mid}");
        }
    }

    [Fact]
    public void MoveByWaitsForItsDelayAndStartsFromWhereTheObjectIsThen()
    {
        var (engine, scene) = OneSceneEngine.Create();
        var go = scene.CreateObject("crate");
        go.Transform.Position = new Vector3(1, 0, 0);
        bool done = false;
        scene.Tweens.MoveBy(go, new Vector3(0, 4, 0), 1f, delay: 0.5f, onComplete: () => done = true);
        engine.Run(1, 0.25f);
        go.Transform.Position = new Vector3(2, 0, 0);   // moved by someone else during the delay
        // This frame uses up the 0.5 s delay exactly, and the object must not have moved yet.
        engine.Run(1, 0.25f);
        Assert.Equal(new Vector3(2, 0, 0), go.Transform.Position);
        engine.Run(2, 0.25f);
        // Half a second into the move, so half of the 4 units. X stays 2 only if the start is read
        // after the delay; read at booking, it would go back to 1.
        Assert.Equal(2f, go.Transform.Position.Y, 4);
        engine.Run(2, 0.25f);
        Assert.Equal(new Vector3(2, 4, 0), go.Transform.Position);
        Assert.True(done);
    }

    [Fact]
    public void GameClockTweenPausesAtTimeScaleZeroAndUnscaledOneRuns()
    {
        var (engine, scene) = OneSceneEngine.Create();
        float game = 0f, real = 0f;
        scene.Tweens.Value(null, 0f, 1f, 1f, v => game = v);
        scene.Tweens.Value(null, 0f, 1f, 1f, v => real = v, unscaled: true);
        engine.Time.TimeScale = 0f;
        engine.Run(2, 0.25f);
        Assert.Equal(0f, game);
        Assert.Equal(0.5f, real, 4);
        engine.Time.TimeScale = 1f;
        // Only this frame counts for the game-clock tween: the two paused ones are not made up
        // for.
        engine.Run(1, 0.25f);
        Assert.Equal(0.25f, game, 4);
    }

    [Fact]
    public void CancelledAndDestroyedOwnersGetNoMoreCalls()
    {
        var (engine, scene) = OneSceneEngine.Create();
        var a = scene.CreateObject("a");
        var b = scene.CreateObject("b");
        int updates = 0, completions = 0;
        var single = scene.Tweens.Value(null, 0f, 1f, 1f, _ => updates++, onComplete: () => completions++);
        scene.Tweens.Value(a, 0f, 1f, 1f, _ => updates++, onComplete: () => completions++);
        scene.Tweens.MoveTo(b, new Vector3(5, 5, 0), 1f, onComplete: () => completions++);
        engine.Run(1, 0.25f);
        // One update each from the ownerless tween and the one owned by a; the move of b reports
        // only completion.
        Assert.Equal(2, updates);
        // Three ways to end a tween early: through its handle, through its owner, and by
        // destroying the owner. None of them may call onComplete.
        single.Cancel();
        scene.Tweens.Cancel(a);
        scene.DestroyImmediate(b);
        engine.Run(8, 0.25f);
        Assert.Equal(2, updates);
        Assert.Equal(0, completions);
        Assert.Equal(0, scene.Tweens.Count);
    }
}
