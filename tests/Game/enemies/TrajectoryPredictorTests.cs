/*
 * Compares the paths that TrajectoryPredictor computes with values worked out by hand. World gives
 * each test an empty scene and Predictor a component with a chosen step and point limit; the test
 * then adds shapes or a body, calls a Predict method and reads predictionPoints and the hit
 * record. The 2D tests run a frame after adding a shape and before predicting against it. The last
 * two tests cover the drawn line, which follows either a prediction or the update loop.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>The predictor's stepped path against the parabola, its point counts, its hit records, and its 3D mode.</summary>
public class TrajectoryPredictorTests
{
    static (Engine Engine, Scene Scene) World()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("p", _ => { });
        var scene = engine.Scenes.LoadNow("p");
        return (engine, scene);
    }

    /// <summary>
    /// The time step is 1 - accuracy, so the default 0.98 gives 0.02 s. The limit counts points,
    /// the start included, so 150 points cover 149 steps. With twoD false, predictionType keeps the
    /// component's own default.
    /// </summary>
    static TrajectoryPredictor Predictor(Scene scene, bool twoD = true, float accuracy = 0.98f, int limit = 150)
    {
        var t = scene.CreateObject("thrower").AddComponent<TrajectoryPredictor>();
        t.accuracy = accuracy;
        t.iterationLimit = limit;
        if (twoD) t.predictionType = TrajectoryPredictor.predictionMode.Prediction2D;
        return t;
    }

    /// <summary>
    /// Size is the full width and height, so a face lies half of it from the centre.
    /// </summary>
    static GameObject Box(Scene scene, Vector2 centre, Vector2 size, Transform parent = null)
    {
        var go = scene.CreateObject("box", parent);
        go.Transform.Position = new Vector3(centre, 0f);
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }

    [Theory]
    [InlineData(0.98f, 3f, 4f)]
    [InlineData(0.95f, 5f, 2f)]
    [InlineData(0.99f, -2f, 8f)]
    public void WithoutDragThePointsFollowTheParabolaToWithinTheStepsOwnLag(float accuracy, float vx, float vy)
    {
        var (_, scene) = World();
        var t = Predictor(scene, accuracy: accuracy);
        t.stopOnCollision = false;
        var start = new Vector3(1f, 2f, 0f);
        var g = new Vector2(0f, -9.81f);
        t.Predict2D(start, new Vector2(vx, vy), g);

        Assert.Equal(150, t.predictionPoints.Count);
        float h = 1f - accuracy;
        for (int i = 0; i < t.predictionPoints.Count; i++)
        {
            float time = i * h;
            var p = t.predictionPoints[i];
            Assert.Equal(start.X + vx * time, p.X, 3);
            // Each step takes the velocity at its end, so the stepped path runs ahead of the curve by g h t / 2.
            float parabola = start.Y + vy * time + 0.5f * g.Y * time * time;
            // After n steps the fall is g h² n(n+1)/2, which is the parabola's g t²/2 plus g h
            // t/2. With h 0.02 and n 1, the curve falls 0.00196 and the stepped path 0.00392.
            float stepped = parabola + 0.5f * g.Y * h * time;
            // The tolerance grows with the height, since rounding errors add up over the steps and
            // floats are coarser at larger values.
            Assert.InRange(p.Y, stepped - 1e-4f * (1f + MathF.Abs(stepped)), stepped + 1e-4f * (1f + MathF.Abs(stepped)));
            // Bounds the lag itself: at h 0.02 the last point is at 2.98 s, so it may be about
            // 0.29 units off the true curve.
            Assert.InRange(MathF.Abs(p.Y - parabola), 0f, 0.5f * 9.81f * h * time + 1e-3f);
        }
    }

    [Fact]
    public void WithoutAHitThePathHasIterationLimitPointsAndAHitInStepNGivesNPlusOne()
    {
        var (engine, scene) = World();
        var t = Predictor(scene, limit: 40);
        // 10 u/s level flight, 0.2 units a step: the wall's face at 1.05 is met in the sixth step.
        t.Predict2D(Vector3.Zero, new Vector2(10f, 0f), Vector2.Zero);
        Assert.Equal(40, t.predictionPoints.Count);
        Assert.False(t.hitInfo2D.Hit);

        // Centre 1.55 less half the width of 1 puts the near face at 1.05, between the fifth
        // step's end at 1.0 and the sixth's at 1.2.
        var wall = Box(scene, new Vector2(1.55f, 0f), new Vector2(1f, 4f));
        engine.RunFrame(0.02f);
        t.Predict2D(Vector3.Zero, new Vector2(10f, 0f), Vector2.Zero);
        // The seven points are the start, five full steps up to 1.0, and the point of the hit,
        // which takes the place of the sixth step's end.
        Assert.Equal(7, t.predictionPoints.Count);
        Assert.Same(wall, t.hitInfo2D.GameObject);
        Assert.Equal(1.05f, t.predictionPoints[^1].X, 3);
        Assert.Equal(1.0f, t.predictionPoints[^2].X, 3);

        // Into the void: the old hit stays.
        t.Predict2D(Vector3.Zero, new Vector2(-10f, 0f), Vector2.Zero);
        // The full count is what shows that this prediction met nothing, because the hit record
        // alone cannot tell.
        Assert.Equal(40, t.predictionPoints.Count);
        Assert.Same(wall, t.hitInfo2D.GameObject);
    }

    [Fact]
    public void ShapesOnThePredictorsOwnObjectNeverStopItButThoseOnItsChildrenDo()
    {
        var (engine, scene) = World();
        var t = Predictor(scene, limit: 20);
        // The box surrounds the start and reaches to x 1.5, while the path runs to 1.9, so the
        // path would meet it if the predictor's own shapes counted.
        t.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 3f);
        engine.RunFrame(0.02f);
        t.Predict2D(Vector3.Zero, new Vector2(5f, 0f), Vector2.Zero);
        Assert.Equal(20, t.predictionPoints.Count);

        Box(scene, Vector2.Zero, new Vector2(3f, 3f), t.Transform);
        engine.RunFrame(0.02f);
        t.Predict2D(Vector3.Zero, new Vector2(5f, 0f), Vector2.Zero);
        // The path starts inside the child's box, so the first step already hits: the start and
        // one hit point.
        Assert.Equal(2, t.predictionPoints.Count);
    }

    [Theory]
    [InlineData(50f)]     // 1 / h exactly
    [InlineData(400f)]
    public void ADragOfOneOverTheStepOrMoreHoldsEveryPointAtTheStart(float drag)
    {
        var (_, scene) = World();
        var t = Predictor(scene, limit: 10);
        // With the step of 0.02 s, drag times step is 1 for a drag of 50 and 8 for 400. The larger
        // one must stop the motion just the same, not throw it backwards.
        t.Predict2D(new Vector3(2f, 3f, 0f), new Vector2(7f, 7f), new Vector2(0f, -9.81f), drag);
        Assert.All(t.predictionPoints, p => Assert.InRange(Vector3.Distance(new Vector3(2f, 3f, 0f), p), 0f, 1e-5f));
        Assert.InRange(t.lineDistance, 0f, 1e-4f);
    }

    [Fact]
    public void TheOneOffOperationsLeaveNoObjectBehindAndUseTheirOwnDefaults()
    {
        var (_, scene) = World();
        // Destroyed objects are left out of both counts, so the helper object must already be
        // marked destroyed when the call returns, as no frame runs in between.
        int before = scene.Objects.Count(o => !o.IsDestroyed);
        var pts = TrajectoryPredictor.GetPoints2D(scene, Vector3.Zero, new Vector2(1f, 0f), Vector2.Zero);
        Assert.Equal(150, pts.Length);
        // The one-off default step is 0.015 s, not the 0.02 s of Predictor: 149 steps at 1 unit a
        // second end at 2.235.
        Assert.Equal(0.015f * 149f, pts[^1].X, 3);
        Assert.False(TrajectoryPredictor.GetHitInfo2D(scene, Vector3.Zero, new Vector2(1f, 0f), Vector2.Zero).Hit);
        Assert.Equal(before, scene.Objects.Count(o => !o.IsDestroyed));
    }

    [Fact]
    public void InThreeDimensionsThePathStopsAtAThreeDBoxAndABodyGivesItsOwnStart()
    {
        var (engine, scene) = World();
        var box = scene.CreateObject("crate");
        box.Transform.Position = new Vector3(0f, 0f, 5f);
        box.AddComponent<BoxCollider3D>().Size = new Vector3(4f, 4f, 1f);

        var t = Predictor(scene, twoD: false, limit: 100);
        t.Predict3D(Vector3.Zero, new Vector3(0f, 0f, 10f), Vector3.Zero);
        Assert.True(t.hitInfo3D.Hit);
        // The box is centred at z 5 and 1 deep, so its near face is at 4.5, and the normal there
        // points back towards the start.
        Assert.Equal(4.5f, t.hitInfo3D.Point.Z, 3);
        Assert.Equal(new Vector3(0f, 0f, -1f), t.hitInfo3D.Normal);
        Assert.Equal(4.5f, t.predictionPoints[^1].Z, 3);

        // From a body: its position and velocity, the 3D world's gravity, its drag.
        var body = t.GameObject.AddComponent<Rigidbody3D>();
        t.Transform.Position = new Vector3(0f, 1f, -3f);
        body.Velocity = new Vector3(2f, 0f, 0f);
        // The overload that takes a body has no gravity argument, so the pull has to be set on the
        // scene's 3D world before the call.
        scene.Physics3D.Gravity = new Vector3(0f, -4f, 0f);
        t.Predict3D(body);
        Assert.False(t.predictionPoints.Any(p => p.Z != -3f));
        // The first step gains a speed of -4 * 0.02 = -0.08 and moves by it for 0.02 s, from 1 to
        // 0.9984.
        Assert.Equal(1f - 4f * 0.02f * 0.02f, t.predictionPoints[1].Y, 4);
        Assert.Equal(0.04f, t.predictionPoints[1].X, 4);
    }

    [Fact]
    public void ADrawnPredictionShowsItsPathAsALineThatGoesAfterItsTime()
    {
        var (engine, scene) = World();
        var t = Predictor(scene, limit: 30);
        t.drawDebugOnPrediction = true;
        t.debugLineDuration = 0.5f;
        // A line with a texture and no width must not ask for endless tiling.
        t.lineTexture = "stripes";
        t.lineWidth = 0f;
        t.Predict2D(Vector3.Zero, new Vector2(3f, 3f), new Vector2(0f, -9.81f));
        var line = t.debugLineObj.GetComponent<LineRenderer>();
        Assert.Equal("Debug Line", t.debugLineObj.Name);
        Assert.Same(t.Transform, t.debugLineObj.Transform.Parent);
        Assert.Equal(t.predictionPoints, line.Positions);
        // Tiling a texture along a line of zero width could divide by zero, which in floats gives
        // infinity rather than an exception.
        Assert.True(float.IsFinite(line.Material.TextureScale.X));
        Assert.Equal("Particles/Alpha Blended", line.Material.Shader);

        // A second drawing replaces the first.
        var first = t.debugLineObj;
        t.Predict2D(Vector3.Zero, new Vector2(1f, 3f), new Vector2(0f, -9.81f));
        // The replaced line is checked only after a frame has run, which gives its removal time to
        // take effect.
        engine.RunFrame(0.02f);
        Assert.True(first.IsDestroyed);
        // Thirty frames of 0.02 s make 0.6 s, longer than the line's 0.5 s.
        engine.Run(30, 0.02f);
        Assert.True(t.debugLineObj == null || t.debugLineObj.IsDestroyed);
    }

    [Fact]
    public void DrawingOnUpdateFollowsTheBodyEvenWithANegativeRedrawRate()
    {
        var (engine, scene) = World();
        var t = Predictor(scene, limit: 30);
        var body = t.GameObject.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Velocity = new Vector2(4f, 0f);
        t.drawDebugOnUpdate = true;
        t.debugLineUpdateRate = -1;
        engine.Run(3, 0.02f);
        Assert.NotNull(t.debugLineObj);
        // The body moves 0.08 units a frame, so a path left over from an earlier frame would start
        // visibly behind it.
        Assert.Equal(t.Transform.Position.X, t.predictionPoints[0].X, 3);
    }
}
