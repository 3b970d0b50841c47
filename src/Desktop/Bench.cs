/*
 * Times physics steps and frame drawing on a scene of 200 boxes and balls and writes the figures
 * to the given writer. Run registers the sprites and the scene builder, loads the scene, steps it
 * one fixed step per frame, then draws it repeatedly on a counting screen. Drawing comes second
 * because it measures the pile that the physics loop has left behind. LevelBench and WindowBench
 * then add their results to the same writer.
 */
using System.Diagnostics;
using NinjaPath.Desktop.Rendering;

namespace NinjaPath.Desktop;

/// <summary>
/// Headless measurements: 200 bodies falling and piling on the ground, stepped for a
/// few seconds of wall time, then the drawing work of a frame of that scene.
/// </summary>
public static class Bench
{
    public const int BodyCount = 200;
    const double PhysicsSeconds = 3.0;
    const int DrawFrames = 300;
    /// <summary>
    /// Top face of the ground laid in Build: centre at y -5 plus half its height of 1. The resting
    /// count relies on it, so move both together.
    /// </summary>
    const float GroundTop = -4.5f;

    /// <summary>Steps of the fall and the piling up (3 s of game time), measured on their own.</summary>
    const int PileSteps = 150;

    /// <summary>
    /// Keeps a running sum and maximum instead of a list, so recording a step allocates nothing
    /// inside the measured loop.
    /// </summary>
    sealed class StepStats
    {
        public long Steps;
        public double SumMs, MaxMs;
        public void Add(double ms) { Steps++; SumMs += ms; if (ms > MaxMs) MaxMs = ms; }
        /// <summary>
        /// Dividing by at least 1 keeps the mean at 0 rather than NaN when no step was added.
        /// </summary>
        public string Means => $"mean {SumMs / Math.Max(1, Steps):0.000} ms, max {MaxMs:0.000} ms per step";
    }

    public static int Run(TextWriter output)
    {
        var engine = new Engine(new EngineOptions { Seed = 7, EchoLog = false });
        engine.Art.Register("bench_box", Vector2.One, (p, _) => p.Box(Vector2.Zero, Vector2.One, new Color(0.9f, 0.55f, 0.2f)));
        engine.Art.Register("bench_ball", Vector2.One, (p, _) => p.Disc(Vector2.Zero, 0.5f, new Color(0.3f, 0.6f, 0.9f)));
        engine.Art.Register("bench_ground", new Vector2(1, 1), (p, _) => p.Box(Vector2.Zero, Vector2.One, new Color(0.35f, 0.6f, 0.3f)));
        engine.Scenes.Register("Bench", Build);
        float step = engine.Time.FixedDeltaTime;

        // Warm the code paths up on a throwaway copy so compilation is not timed.
        engine.Scenes.LoadNow("Bench");
        for (int i = 0; i < 30; i++) engine.RunFrame(step);
        // Loading again puts the bodies back at their starting places, so the measured run begins
        // with the fall and not where the warm-up left them.
        var scene = engine.Scenes.LoadNow("Bench");

        var bodies = scene.FindObjectsOfType<Rigidbody2D>();
        // ToArray reads the heights now; a lazy query would read them after the run and find that
        // nothing had moved.
        var startY = bodies.Select(b => b.Transform.Position.Y).ToArray();

        // Physics: one 0.02 s step per frame, nothing else in the scene to update.
        var all = new StepStats();
        // Holds only the first PileSteps steps, whose cost the many later steps would otherwise
        // blur in the overall mean.
        var pile = new StepStats();
        var watch = new Stopwatch();
        var total = Stopwatch.StartNew();
        // Both conditions must be met to stop: a fast machine goes on stepping until the wall time
        // is up, a slow one runs past it until the pile figures have all their 150 steps.
        while (total.Elapsed.TotalSeconds < PhysicsSeconds || all.Steps < PileSteps)
        {
            watch.Restart();
            engine.RunFrame(step);
            double ms = watch.Elapsed.TotalMilliseconds;
            all.Add(ms);
            if (all.Steps <= PileSteps) pile.Add(ms);
        }
        double wall = total.Elapsed.TotalSeconds;

        int moved = 0, resting = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            float y = bodies[i].Transform.Position.Y;
            if (MathF.Abs(y - startY[i]) > 0.05f) moved++;
            // The height test leaves out a body that has dropped below the ground's top, which
            // could otherwise pass as resting.
            if (y > GroundTop && bodies[i].Velocity.Length() < 0.2f) resting++;
        }

        // Drawing: the collect, sort and transform passes over a counting screen.
        var counter = new CountingScreen();
        var renderer = new FrameRenderer(engine);
        renderer.Draw(scene, counter);   // warm up
        // Clears the warm-up's calls, so dividing by DrawFrames below gives the calls of one
        // frame.
        counter.Reset();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        for (int i = 0; i < DrawFrames; i++) renderer.Draw(scene, counter);
        double drawMs = watch.Elapsed.TotalMilliseconds / DrawFrames;
        // Counts this thread's allocations only, in whole bytes: fewer than 300 over the 300
        // frames shows as 0.
        long allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / DrawFrames;

        output.WriteLine($"bench: {BodyCount} dynamic bodies (boxes and circles) on ground");
        output.WriteLine($"physics, fall and pile (first {PileSteps} steps): {pile.Means}");
        output.WriteLine($"physics, whole run: {all.Steps} steps in {wall:0.00} s = {all.Steps / wall:0} steps/s; {all.Means}");
        output.WriteLine($"physics: after {all.Steps * step:0} s of game time {moved}/{bodies.Count} bodies have moved, {resting} rest on the pile above the ground");
        if (moved == 0) output.WriteLine("physics: WARNING no body moved: the simulation is not running, so these step figures measure nothing");
        output.WriteLine($"drawing: {counter.Calls / DrawFrames} draw calls per frame, {drawMs:0.000} ms per frame (collect, sort, transform; no GPU), {allocatedPerFrame} bytes allocated per frame");

        // The result is 0 whatever was measured; a run in which nothing moved is told only by the
        // warning line.
        LevelBench.Run(output);
        WindowBench.Run(output);
        return 0;
    }

    static void Build(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.AddComponent<Camera>().OrthographicSize = 6f;
        cam.Transform.Position = new Vector3(0, 1, -10);

        Static(scene, "Ground", new Vector2(0, -5), new Vector2(22, 1));
        Static(scene, "Left Wall", new Vector2(-10.5f, 2), new Vector2(1, 14));
        Static(scene, "Right Wall", new Vector2(10.5f, 2), new Vector2(1, 14));

        for (int i = 0; i < BodyCount; i++)
        {
            // Twenty to a row, ten rows. As 20 is even, a column holds one shape all the way up:
            // boxes in even columns, balls in odd ones.
            int col = i % 20, row = i / 20;
            var go = scene.CreateObject(i % 2 == 0 ? "Box" : "Ball");
            // Bodies 0.8 wide stand 1 apart and 1.05 above each other, so neighbours start without
            // touching; odd rows are shifted by 0.3 to land off-centre. Body 25 is row 1, column
            // 5: x = -9.5 + 5 + 0.3 = -4.2, y = -3.5 + 1.05 = -2.45.
            go.Transform.Position = new Vector3(-9.5f + col * 1f + (row % 2) * 0.3f, -3.5f + row * 1.05f, 0);
            go.AddComponent<Rigidbody2D>();
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Size = new Vector2(0.8f, 0.8f);
            if (i % 2 == 0)
            {
                go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
                sr.Sprite = "bench_box";
            }
            else
            {
                go.AddComponent<CircleCollider2D>().Radius = 0.4f;
                sr.Sprite = "bench_ball";
            }
        }
    }

    /// <summary>
    /// Gets a collider but no Rigidbody2D, which keeps the ground and walls out of the body counts
    /// in Run.
    /// </summary>
    static void Static(Scene scene, string name, Vector2 at, Vector2 size)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().Size = size;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = "bench_ground";
        sr.Size = size;
    }
}
