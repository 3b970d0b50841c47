/*
 * Checks where moving bodies are drawn between physics steps. Scene builds a ball without gravity
 * and a child hanging below it, and runs a few frames so that steps have already happened; the
 * tests then compare Smoothing.DrawnPosition with the transform frame by frame. Steady motion has
 * to look even, while a jump in position must show at once.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class DrawSmoothingTests
{
    /// <summary>
    /// Shorter than the 0.02 s physics step, so about one frame in six has no step. Drawing the raw
    /// position would show a repeat there.
    /// </summary>
    const float Frame = 1f / 60f;

    static (Engine, GameObject ball, GameObject child) Scene(Vector2 velocity)
    {
        var engine = TestEngine.Create();
        GameObject ball = null, child = null;
        engine.Scenes.Register("s", scene =>
        {
            ball = scene.CreateObject("ball");
            var rb = ball.AddComponent<Rigidbody2D>();
            rb.GravityScale = 0f;
            ball.AddComponent<CircleCollider2D>();
            child = scene.CreateObject("sprite", ball.Transform);
            // Offset in Y only, so the child's drawn X can be compared directly with the ball's.
            child.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            rb.Velocity = velocity;
        });
        engine.Scenes.LoadNow("s");
        engine.Run(3, Frame);
        return (engine, ball, child);
    }

    [Fact]
    public void A_body_moving_steadily_is_drawn_a_steady_step_further_every_frame_at_60_Hz()
    {
        var (engine, ball, child) = Scene(new Vector2(3f, 0f));
        var smoothing = engine.ActiveScene.Smoothing;
        float last = smoothing.DrawnPosition(ball.Transform).X;
        for (int f = 0; f < 60; f++)
        {
            engine.RunFrame(Frame);
            float x = smoothing.DrawnPosition(ball.Transform).X;
            // 3 units a second is 0.05 a frame, never a repeat and never a double step.
            Assert.Equal(0.05f, x - last, 3);
            // What hangs below the body moves with it.
            Assert.Equal(x, smoothing.DrawnPosition(child.Transform).X, 4);
            last = x;
        }
        // Drawing lags the physics by less than one step, and physics itself is untouched.
        Assert.InRange(ball.Transform.Position.X - last, 0f, 3f * 0.02f + 1e-4f);
    }

    [Fact]
    public void A_teleport_is_drawn_at_once_and_a_still_scene_stays_still()
    {
        var (engine, ball, _) = Scene(Vector2.Zero);
        var smoothing = engine.ActiveScene.Smoothing;
        ball.Transform.Position = new Vector3(40f, 5f, 0f);
        // Seven frames take in some with a physics step and some without, so a blend from the old
        // place would show in at least one.
        for (int f = 0; f < 7; f++)
        {
            engine.RunFrame(Frame);
            Assert.Equal(new Vector3(40f, 5f, 0f), smoothing.DrawnPosition(ball.Transform));
        }
        // Paused: no steps, nothing drawn anywhere else.
        engine.Time.TimeScale = 0f;
        engine.Run(5, Frame);
        Assert.Equal(new Vector3(40f, 5f, 0f), smoothing.DrawnPosition(ball.Transform));
    }
}
