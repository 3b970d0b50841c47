/*
 * Runs the ninja to the right through Truc1 and samples where a motionless object is drawn on 36
 * successive frames, expecting it to slide left on each one.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class SmoothScrollTests
{
    [Fact]
    public void Running_at_full_speed_moves_a_fixed_object_on_screen_every_frame()
    {
        var engine = LevelFixture.Create(s => { s.SetInt("GuideTruc1Run", 1); s.SetInt("GuideTruc1Wall", 1); }, realNinja: true);
        var m = LevelFixture.Load(engine, "Truc1");
        engine.Run(100);
        var scene = engine.ActiveScene;
        var cam = scene.MainCamera;
        // The lift stands still until ridden; the camera is what moves past it.
        var fixedThing = scene.FindIncludingInactive("LiftEnd").Transform;
        engine.Input.SetKey(Key.Right, true);
        // Sampling waits twenty frames with the key held, so the run-up is not measured.
        engine.Run(20);
        var xs = new List<float>();
        for (int f = 0; f < 36; f++)
        {
            engine.RunFrame(1f / 60f);
            var camX = scene.Smoothing.DrawnPosition(cam.Transform).X;
            // Both positions are the drawn ones of the same frame; their distance in world units
            // times PixelsPerUnit gives pixels.
            xs.Add((scene.Smoothing.DrawnPosition(fixedThing).X - camX) * cam.PixelsPerUnit);
        }
        // A shift of half a pixel or less fails, so a single stalled frame is caught.
        for (int i = 1; i < xs.Count; i++)
            Assert.True(xs[i] < xs[i - 1] - 0.5f, $"frame {i}: the fixed object stood at {xs[i]:F2} px after {xs[i - 1]:F2} px");
        Assert.True(m.NinjaMovScript.Transform.Position.X < 17f, "ran into the first pit: the sample is not plain running");
    }
}
