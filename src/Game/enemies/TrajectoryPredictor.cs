/*
 * Predicts a flight by numeric stepping and can draw the result. The Predict overloads load pos,
 * vel, grav and drag, then PerformPrediction uses them up step by step, leaving the path in
 * predictionPoints and asking HitTest about each segment. Update repeats this for the object's own
 * body when the debug switches ask for it, and LineDebug turns the path into a line that a
 * coroutine removes. The static methods run one prediction on a temporary object through OneOff. A
 * run that meets nothing leaves the hit fields as they were, so whoever reuses a predictor must
 * clear them first.
 */
using System.Collections;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Foretells the flight of a thrown body: from a start point, a velocity, a gravity and a linear drag it
/// steps a point forward in fixed time steps (1 − <see cref="accuracy"/> seconds), records the path in
/// <see cref="predictionPoints"/> and, with <see cref="stopOnCollision"/>, stops at the first shape the path
/// meets and keeps that hit in <see cref="hitInfo2D"/> or <see cref="hitInfo3D"/>.
/// In 2D the path tests the 2D shapes (not those on its own object; its children's count); in 3D it tests
/// the 3D boxes of <see cref="PhysicsWorld3D"/>. It can also draw the path as a line for development.
/// </summary>
public class TrajectoryPredictor : Behaviour
{
    public enum predictionMode { Prediction2D = 2, Prediction3D = 3 }
    public enum lineMode { DrawRayEditorOnly = 1, LineRendererBoth = 2 }

    /// <summary>What the 2D hit test looks at: every layer but the one rays ignore (2).</summary>
    public static readonly int DefaultHitLayers = ~LayerMask.Of(StarTemplates.IgnoreLayer);

    /// <summary>
    /// One step lasts 1 − accuracy seconds, so accuracy and iterationLimit together set how far
    /// ahead the path looks: 0.98 with 150 steps covers 3 seconds, 0.95 covers 7.5. Raising
    /// accuracy alone shortens the flight that is foretold.
    /// </summary>
    public float accuracy = 0.98f;
    public int iterationLimit = 150;
    /// <summary>
    /// Chooses the body Start fetches and the world HitTest searches. Predict2D and Predict3D do
    /// not set it, so it must match the method called.
    /// </summary>
    public predictionMode predictionType = predictionMode.Prediction3D;
    /// <summary>
    /// When false, HitTest is not run at all: the path goes its full number of steps and no hit is
    /// recorded.
    /// </summary>
    public bool stopOnCollision = true;
    public lineMode debugLineMode = lineMode.LineRendererBoth;
    public bool drawDebugOnStart;
    public bool drawDebugOnUpdate;
    public bool drawDebugOnPrediction;
    public float debugLineDuration = 4f;
    public int debugLineUpdateRate;
    public float lineWidth = 0.05f;
    public Color lineStartColor = Color.White;
    public Color lineEndColor = Color.White;
    public string lineShader;
    public string lineTexture;
    public float textureTilingMult = 1f;
    public RaycastHit3D hitInfo3D;
    public RaycastHit2D hitInfo2D;
    public List<Vector3> predictionPoints = new();
    public Rigidbody3D rb;
    public Rigidbody2D rb2;
    public bool started;
    public int frameCount;
    public GameObject debugLineObj;
    public float drag;
    /// <summary>
    /// Working state, not settings: vel and pos change with each step, and after a run they hold
    /// the end of the path.
    /// </summary>
    public Vector3 vel;
    public Vector3 pos;
    public Vector3 grav;
    public float lineDistance;

    Coroutine lineRemoval;

    public override void Start()
    {
        if (predictionType == predictionMode.Prediction2D) rb2 = GetComponent<Rigidbody2D>();
        else rb = GetComponent<Rigidbody3D>();
    }

    public void Predict2D(Vector3 startPos, Vector2 velocity, Vector2 gravity, float linearDrag = 0f)
    {
        pos = startPos;
        vel = velocity.ToV3();
        grav = gravity.ToV3();
        drag = linearDrag;
        PerformPrediction();
    }

    public void Predict3D(Vector3 startPos, Vector3 velocity, Vector3 gravity, float linearDrag = 0f)
    {
        pos = startPos;
        vel = velocity;
        grav = gravity;
        drag = linearDrag;
        PerformPrediction();
    }

    /// <summary>From a 2D body: its position, velocity and drag, and the gravity it really falls with.</summary>
    public void Predict2D(Rigidbody2D body)
    {
        if (body == null) return;
        // A 2D body has no depth of its own, so z comes from its transform.
        Predict2D(body.Position.ToV3(body.Transform.Position.Z), body.Velocity, body.Scene.Physics.Gravity * body.GravityScale, body.Drag);
    }

    public void Predict3D(Rigidbody3D body)
    {
        if (body == null) return;
        Predict3D(body.Position, body.Velocity, body.UseGravity ? body.Scene.Physics3D.Gravity : Vector3.Zero, body.Drag);
    }

    /// <summary>Steps the working state; every prediction operation sets it first.</summary>
    public void PerformPrediction()
    {
        lineDistance = 0f;
        float h = 1f - accuracy;
        var g = grav * h;
        // The share of speed kept per step. The clamp stops a strong drag from reversing the
        // flight: with steps of 0.02 s and a drag of 60 the raw value is −0.2, which becomes 0.
        float k = Mathf.Clamp01(1f - h * drag);
        predictionPoints.Clear();
        for (int i = 0; i < iterationLimit; i++)
        {
            // Gravity and drag act before the move, so even the first step falls. With steps of
            // 0.05 s, velocity (4, 0) and gravity −10, the speed becomes (4, −0.5) and the point
            // moves by (0.2, −0.025).
            vel = (vel + g) * k;
            var next = pos + vel * h;
            var step = next - pos;
            float d = step.Length();
            // The start of the step is stored, not its end: without a hit the last entry lies one
            // step short of pos. On a hit, HitTest adds the meeting point after it.
            predictionPoints.Add(pos);
            lineDistance += d;
            // Must run before pos moves on, since HitTest casts from pos along the step.
            bool hit = stopOnCollision && HitTest(step, d);
            // Development rays have nowhere to show in a build; only the line object draws.
            pos = next;
            if (hit) break;
        }
        if (drawDebugOnPrediction && debugLineMode == lineMode.LineRendererBoth) LineDebug();
    }

    bool HitTest(Vector3 step, float d)
    {
        if (predictionType == predictionMode.Prediction2D)
        {
            // All hits are fetched, not just the nearest, so that shapes on the predictor's own
            // object can be passed over; the first other one in the returned order ends the path.
            var hits = Physics2D.RaycastAll(pos.XY(), step.XY(), d, DefaultHitLayers);
            foreach (var h in hits)
            {
                if (h.GameObject == GameObject) continue;
                hitInfo2D = h;
                predictionPoints.Add(h.Point.ToV3());
                return true;
            }
            return false;
        }
        var hit3 = Scene.Physics3D.Raycast(pos, step, d);
        if (!hit3.Hit) return false;
        hitInfo3D = hit3;
        predictionPoints.Add(hit3.Point);
        return true;
    }

    public override void Update()
    {
        if (!started)
        {
            // The start-up work is done once, in the first Update, when Start has already looked
            // for the body.
            started = true;
            bool hasBody = predictionType == predictionMode.Prediction2D ? rb2 != null : rb != null;
            if (drawDebugOnStart)
            {
                if (hasBody) PredictFromBodyDrawn();
                else Log.Warning("Debug on object start requires a rigibody on the object.");
            }
            else if (drawDebugOnUpdate && !hasBody)
            {
                Log.Warning("Debug on object update requires a rigibody on the object.");
                drawDebugOnUpdate = false;
            }
        }
        if (!drawDebugOnUpdate) return;
        bool body2 = predictionType == predictionMode.Prediction2D;
        if (body2 ? rb2 == null : rb == null) return;
        frameCount++;
        // A negative rate would make the redraw period zero or less.
        int period = Math.Max(0, debugLineUpdateRate) + 1;
        // The rate is the number of frames skipped between redraws: 0 redraws each frame, 3 each
        // fourth.
        if (frameCount % period != 0) return;
        frameCount = 0;
        // Overwrites the configured duration so that a line lasts about as long as the wait for
        // its successor: four frames of 1/60 s give about 0.067 s.
        debugLineDuration = Time.UnscaledDeltaTime * period;
        float speedNow = body2 ? rb2.Velocity.Length() : rb.Velocity.Length();
        // A body nearly at rest gets no new line, and the last one runs out by its timer.
        if (speedNow > 0.1f) PredictFromBodyDrawn();
    }

    void PredictFromBodyDrawn()
    {
        // Drawing is forced for this one prediction and then put back, so direct Predict calls
        // keep the caller's setting.
        bool was = drawDebugOnPrediction;
        drawDebugOnPrediction = true;
        if (predictionType == predictionMode.Prediction2D) Predict2D(rb2);
        else Predict3D(rb);
        drawDebugOnPrediction = was;
    }

    /// <summary>Shows the last path as a line object, replacing the previous one, for debugLineDuration.</summary>
    public void LineDebug()
    {
        // The old timer must be stopped before a new one starts: left running, it would set
        // lineRemoval to null, and the next redraw could no longer cancel the newer timer.
        if (lineRemoval != null) { StopCoroutine(lineRemoval); lineRemoval = null; }
        if (debugLineObj != null) Destroy(debugLineObj);
        debugLineObj = Scene.CreateObject("Debug Line", Transform);
        var line = debugLineObj.AddComponent<LineRenderer>();
        line.StartColor = lineStartColor;
        line.EndColor = lineEndColor;
        line.StartWidth = lineWidth;
        line.EndWidth = lineWidth;
        // The line object is a child of this one, but the points are world positions and must not
        // move with the parent.
        line.UseWorldSpace = true;
        line.SortingOrder = 40;
        var material = new Material { Shader = string.IsNullOrEmpty(lineShader) ? "Particles/Alpha Blended" : lineShader };
        // A line of no width would tile without end.
        if (!string.IsNullOrEmpty(lineTexture) && lineWidth > 0f)
        {
            material.Texture = lineTexture;
            // The texture repeats in proportion to length over width: a path of 10 units, 0.05
            // wide, with a multiplier of 1 gives 100 repeats.
            material.TextureScale = new Vector2(textureTilingMult * lineDistance / lineWidth * 0.5f, 1f);
        }
        line.Material = material;
        foreach (var p in predictionPoints) line.Positions.Add(p);
        lineRemoval = StartCoroutine(RemoveLine(debugLineObj, debugLineDuration));
    }

    IEnumerator RemoveLine(GameObject line, float after)
    {
        yield return new WaitForSeconds(after);
        if (line != null) Destroy(line);
        if (debugLineObj == line) debugLineObj = null;
        lineRemoval = null;
    }

    public override void OnDestroy()
    {
        if (debugLineObj != null) Destroy(debugLineObj);
    }

    // ---- one-off predictions on a temporary predictor ----------------------------------

    public static Vector3[] GetPoints2D(Scene scene, Vector3 startPos, Vector2 velocity, Vector2 gravity, float linearDrag = 0f,
        float accuracy = 0.985f, int iterationLimit = 150, bool stopOnCollision = true)
        => OneOff(scene, true, accuracy, iterationLimit, stopOnCollision, t => t.Predict2D(startPos, velocity, gravity, linearDrag), t => t.predictionPoints.ToArray());

    /// <summary>
    /// The body overloads read body.Scene first, so the body must not be null here, although
    /// Predict2D itself accepts null.
    /// </summary>
    public static Vector3[] GetPoints2D(Rigidbody2D body, float accuracy = 0.985f, int iterationLimit = 150, bool stopOnCollision = true)
        => OneOff(body.Scene, true, accuracy, iterationLimit, stopOnCollision, t => t.Predict2D(body), t => t.predictionPoints.ToArray());

    public static Vector3[] GetPoints3D(Scene scene, Vector3 startPos, Vector3 velocity, Vector3 gravity, float linearDrag = 0f,
        float accuracy = 0.985f, int iterationLimit = 150, bool stopOnCollision = true)
        => OneOff(scene, false, accuracy, iterationLimit, stopOnCollision, t => t.Predict3D(startPos, velocity, gravity, linearDrag), t => t.predictionPoints.ToArray());

    public static Vector3[] GetPoints3D(Rigidbody3D body, float accuracy = 0.985f, int iterationLimit = 150, bool stopOnCollision = true)
        => OneOff(body.Scene, false, accuracy, iterationLimit, stopOnCollision, t => t.Predict3D(body), t => t.predictionPoints.ToArray());

    /// <summary>
    /// The predictor is new, so a path that meets nothing returns a default hit, never one from an
    /// earlier run.
    /// </summary>
    public static RaycastHit2D GetHitInfo2D(Scene scene, Vector3 startPos, Vector2 velocity, Vector2 gravity, float linearDrag = 0f,
        float accuracy = 0.985f, int iterationLimit = 150, bool stopOnCollision = true)
        => OneOff(scene, true, accuracy, iterationLimit, stopOnCollision, t => t.Predict2D(startPos, velocity, gravity, linearDrag), t => t.hitInfo2D);

    public static RaycastHit2D GetHitInfo2D(Rigidbody2D body, float accuracy = 0.985f, int iterationLimit = 150, bool stopOnCollision = true)
        => OneOff(body.Scene, true, accuracy, iterationLimit, stopOnCollision, t => t.Predict2D(body), t => t.hitInfo2D);

    public static RaycastHit3D GetHitInfo3D(Scene scene, Vector3 startPos, Vector3 velocity, Vector3 gravity, float linearDrag = 0f,
        float accuracy = 0.985f, int iterationLimit = 150, bool stopOnCollision = true)
        => OneOff(scene, false, accuracy, iterationLimit, stopOnCollision, t => t.Predict3D(startPos, velocity, gravity, linearDrag), t => t.hitInfo3D);

    public static RaycastHit3D GetHitInfo3D(Rigidbody3D body, float accuracy = 0.985f, int iterationLimit = 150, bool stopOnCollision = true)
        => OneOff(body.Scene, false, accuracy, iterationLimit, stopOnCollision, t => t.Predict3D(body), t => t.hitInfo3D);

    /// <summary>
    /// Runs predict and then read on a fresh predictor within one call. The read function must take
    /// out what it needs, as ToArray does, because the object is destroyed before this returns,
    /// even when predict throws.
    /// </summary>
    static T OneOff<T>(Scene scene, bool twoD, float accuracy, int iterationLimit, bool stopOnCollision,
        Action<TrajectoryPredictor> predict, Func<TrajectoryPredictor, T> read)
    {
        var go = scene.CreateObject("TrajectoryPredictionObj");
        try
        {
            var t = go.AddComponent<TrajectoryPredictor>();
            t.accuracy = accuracy;
            t.iterationLimit = iterationLimit;
            t.stopOnCollision = stopOnCollision;
            // Set before predict runs, because HitTest branches on it; 3D is already the field's
            // default.
            if (twoD) t.predictionType = predictionMode.Prediction2D;
            predict(t);
            return read(t);
        }
        finally { scene.DestroyImmediate(go); }
    }
}
