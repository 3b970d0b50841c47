using System.Globalization;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Plays a level along its route as a player would: each frame it looks at where the ninja is,
/// whether he stands or clings, where the followed objects and enemies are, and holds or taps
/// the same keys a player does (they reach the game on the next frame, through the input layer).
/// Nothing here counts frames of the level, so moving an object a little or tuning the ninja
/// leaves the route playable as long as the moves still reach.
/// </summary>
public class RoutePilot : Behaviour
{
    /// <summary>The ninja's feet lie this far below his centre.</summary>
    public const float FeetBelowCentre = 0.9f;

    // How close counts as there.
    const float ReachX = 0.4f, ReachY = 0.75f;
    // In the air the ninja stops dead when no direction is held, so steering has a small dead band.
    const float SteerDeadBand = 0.15f;
    const float GiveUpSeconds = 20f;
    // How far across a lift may be for a jump onto it to start.
    const float LiftJumpReach = 4.5f;
    // A star is thrown at an enemy ahead within this reach.
    const float EnemyReach = 8f, EnemyHeight = 1.6f;

    public RouteBook book;
    public MainEventsLog manager;
    public NinjaMovementScript ninja;

    /// <summary>The step being played, or the number of steps once the route is done.</summary>
    public int step;
    /// <summary>Set when the ninja entered the exit gate; then the runner lets go.</summary>
    public bool finished;
    /// <summary>Why the runner gave up, or null.</summary>
    public string failure;
    /// <summary>Game seconds from the handover of the controls to the gate.</summary>
    public float finishTime = -1f;
    public int scrollsAtFinish, deathsAtFinish;

    public bool Done => finished || failure != null;

    /// <summary>When set, one line a frame: time, step, phase, feet, velocity, contact and keys; for writing a route.</summary>
    public System.Text.StringBuilder trace;

    enum Phase { Start, Air, Second, Board, Riding }
    Phase phase;
    float stepStarted, controlsFrom = -1f;
    bool jumpHeld, throwHeld, dashHeld, clickHeld;
    // The manager counts deaths over the whole game; the runner counts from its own start.
    int deathsBefore = -1;
    float lastTargetDistance = float.MaxValue;
    bool approached;
    readonly HashSet<Key> held = new(), justReleased = new();

    /// <summary>Adds a runner to a level scene that carries a route; null if it has none.</summary>
    public static RoutePilot Attach(Scene scene)
    {
        var book = RouteBook.Of(scene);
        if (book == null) return null;
        var existing = scene.FindObjectOfType<RoutePilot>(true);
        if (existing != null) return existing;
        var pilot = book.GameObject.AddComponent<RoutePilot>();
        pilot.book = book;
        return pilot;
    }

    public override void Start()
    {
        manager ??= FindWithTag(Tags.MainEventLog)?.GetComponent<MainEventsLog>();
        ninja ??= manager?.NinjaMovScript ?? FindWithTag(Tags.Player)?.GetComponent<NinjaMovementScript>();
        if (ninja == null) failure = "the level has no ninja";
        // The game clock runs on from earlier scenes: the first step's time starts with the level.
        stepStarted = Time.Time;
    }

    // After the frame: what the game shows now decides the keys of the next frame.
    public override void LateUpdate()
    {
        if (Done || ninja == null) { if (held.Count > 0 || jumpHeld) ReleaseAll(); return; }
        Observe();
        if (Done) { ReleaseAll(); return; }
        if (CloseGuide()) return;
        if (!ControlsLive()) { ReleaseAll(); return; }
        if (controlsFrom < 0f) controlsFrom = Time.Time;

        TapOff();
        if (step >= book.steps.Count) { ToTheGate(); return; }
        var s = book.steps[step];
        if (Time.Time - stepStarted > GiveUpSeconds) { Fail($"stuck on {s} for {GiveUpSeconds} s"); return; }
        bool done = s.Move switch
        {
            RouteMove.Run => RunTo(s),
            RouteMove.Jump => JumpTo(s, twice: false),
            RouteMove.Double => JumpTo(s, twice: true),
            RouteMove.Climb => Climb(s),
            RouteMove.Ride => Ride(s),
            RouteMove.Wait => WaitFor(s),
            RouteMove.Dash => DashTo(s),
            RouteMove.Throw => ThrowAt(s, once: true),
            RouteMove.Break => ThrowAt(s, once: false),
            RouteMove.Pass => Pass(s),
            RouteMove.Aim => AimAt(s),
            RouteMove.Cross => CrossTurret(s),
            RouteMove.Stomp => StompFlyer(s),
            _ => true,
        };
        // Among flyers a star goes only where its line meets one.
        if (s.Move != RouteMove.Stomp) ThrowAtEnemyAhead();
        trace?.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"{Time.Time:0.00} {step} {phase} {Feet.X:0.00},{Feet.Y:0.00} v{Velocity.X:0.0},{Velocity.Y:0.0} {(Grounded ? "G" : "")}{(Walled ? "W" : "")} {string.Join("", held)}{(jumpHeld ? " jump" : "")}"));
        if (done) NextStep();
    }

    void NextStep()
    {
        step++;
        phase = Phase.Start;
        stepStarted = Time.Time;
        lastTargetDistance = float.MaxValue;
    }

    // ---- what the runner sees -------------------------------------------

    Vector2 Feet => new(ninja.Transform.Position.X, ninja.Transform.Position.Y - FeetBelowCentre);
    bool Grounded => ninja.IsGrounded;
    bool Walled => ninja.WallTouch && !ninja.IsGrounded;
    Vector2 Velocity => ninja.GetComponent<Rigidbody2D>()?.Velocity ?? Vector2.Zero;

    bool ControlsLive() => manager?.PlayCanvas == null || manager.PlayCanvas.ActiveInHierarchy;

    // What the runner looks for every frame, gathered into lists it keeps (in the scene's order, as
    // the scene's own finds give them), so watching makes nothing.
    readonly List<CongChao> gates = new();
    readonly List<GuideTrigger> guides = new();
    readonly List<Flyer> flyers = new();
    readonly List<GameObject> tagged = new();

    List<T> Found<T>(List<T> into, bool includeInactive) where T : class
    {
        into.Clear();
        var objects = Scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var cs = o.Components;
            for (int j = 0; j < cs.Count; j++) if (cs[j] is T t) into.Add(t);
        }
        return into;
    }

    List<GameObject> Tagged(string tag)
    {
        tagged.Clear();
        var objects = Scene.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (!objects[i].IsDestroyed && objects[i].ActiveInHierarchy && objects[i].Tag == tag) tagged.Add(objects[i]);
        return tagged;
    }

    /// <summary>The active exit gate nearest him across; the first of equals.</summary>
    CongChao NearestGate()
    {
        CongChao best = null;
        float bestD = float.MaxValue;
        foreach (var g in Found(gates, false))
        {
            float d = MathF.Abs(g.Transform.Position.X - Feet.X);
            if (d < bestD) { bestD = d; best = g; }
        }
        return best;
    }

    void Observe()
    {
        CongChao gate = null;
        foreach (var g in Found(gates, true)) if (g.sended) { gate = g; break; }
        if (gate != null)
        {
            finished = true;
            finishTime = controlsFrom < 0f ? Time.Time : Time.Time - controlsFrom;
            scrollsAtFinish = manager?.newScroll ?? 0;
            deathsAtFinish = manager == null ? 0 : manager.chet - Math.Max(0, deathsBefore);
            return;
        }
        if (manager != null && deathsBefore < 0) deathsBefore = manager.chet;
        if (ninja.isDieing || (manager != null && manager.chet > deathsBefore))
            Fail($"the ninja died at {Feet.X:0.0},{Feet.Y:0.0}" + (step < book.steps.Count ? $" on {book.steps[step]}" : " on the way to the gate"));
    }

    void Fail(string why)
    {
        failure ??= why;
        ReleaseAll();
    }

    // ---- moves ----------------------------------------------------------

    bool Reached(LevelRouteStep s)
        => MathF.Abs(s.X - Feet.X) <= ReachX && MathF.Abs(s.Y - Feet.Y) <= ReachY;

    bool RunTo(LevelRouteStep s)
    {
        Steer(s.X);
        // A dropped diamond is a solid little body that can sit in his way: hop over it.
        float dx = s.X - Feet.X;
        if (Grounded && MathF.Abs(dx) > 1f && LooseBodyAhead(MathF.Sign(dx)) && ninja.JumpForceCount <= 0f) TapJump();
        return Reached(s) && (Grounded || Walled || MathF.Abs(Velocity.Y) < 0.5f);
    }

    bool JumpTo(LevelRouteStep s, bool twice)
    {
        switch (phase)
        {
            case Phase.Start:
                // Take off from the ground or a wall; until then stand where he is. Jumping onto
                // a lift, wait until it is within a jump.
                Hold(0);
                if (LandingLift() is { } target && MathF.Abs(target.Transform.Position.X - Feet.X) > LiftJumpReach) return false;
                if (Grounded || Walled || ninja.walljump_count > 0f)
                {
                    TapJump();
                    phase = twice ? Phase.Second : Phase.Air;
                }
                return false;
            case Phase.Second:
                SteerInAir(s);
                // The second jump at the top of the first.
                if (!Grounded && !Walled && Velocity.Y < 1f)
                {
                    TapJump();
                    phase = Phase.Air;
                }
                return false;
            default:
                SteerInAir(s);
                if (Reached(s) || (LandingLift() is { } lift && OnTopOf(lift))) return true;
                // A jump at a wall the next step climbs is done once he clings to it.
                if (Walled && NextMove() == RouteMove.Climb) return true;
                // Came down short, or clung to a wall on the way: take the step again from there.
                if ((Grounded && Velocity.Y <= 0.01f && !jumpHeld) || Walled) phase = Phase.Start;
                return false;
        }
    }

    RouteMove? NextMove() => step + 1 < book.steps.Count ? book.steps[step + 1].Move : null;

    /// <summary>The lift the next step rides, when this jump lands on it.</summary>
    GameObject LandingLift()
    {
        if (step + 1 >= book.steps.Count) return null;
        var next = book.steps[step + 1];
        return next.Move == RouteMove.Ride ? Scene.Find(next.Target) : null;
    }

    void SteerInAir(LevelRouteStep s)
    {
        // Jumping onto a lift that moves on: aim where it is now, once he is falling onto it.
        float x = s.X;
        var lift = LandingLift();
        if (lift != null && Velocity.Y <= 0f && Feet.Y > lift.Transform.Position.Y) x = lift.Transform.Position.X;
        float dx = x - Feet.X;
        int dir = MathF.Abs(dx) <= SteerDeadBand ? 0 : MathF.Sign(dx);
        // Rising toward a higher point past a ledge's face: wait until he is above it.
        if (dir != 0 && Velocity.Y > 0f && Feet.Y < s.Y && TerrainAhead(dir)) dir = 0;
        Hold(dir);
    }

    static readonly float[] AheadHeights = { -0.85f, -0.3f, 0.3f, 0.85f, 1.1f, 1.5f };

    /// <summary>Solid terrain or a lift right in front of him, from his feet to a little over his head (he is rising).</summary>
    bool TerrainAhead(int dir)
    {
        var c = ninja.Transform.Position.XY();
        foreach (float h in AheadHeights)
            foreach (var hit in Physics2D.RaycastAll(c + new Vector2(0f, h), new Vector2(dir, 0f), 0.7f))
                if (!hit.Collider.IsTrigger && (hit.Collider.GameObject.CompareTag(Tags.Wall) || hit.Collider.GameObject.CompareTag(Tags.Plat))) return true;
        return false;
    }

    /// <summary>A solid pickup (a dropped diamond) right in front of his feet.</summary>
    bool LooseBodyAhead(int dir)
    {
        var c = ninja.Transform.Position.XY();
        foreach (var hit in Physics2D.RaycastAll(c + new Vector2(0f, -0.6f), new Vector2(dir, 0f), 0.8f))
            if (!hit.Collider.IsTrigger && hit.Collider.GameObject.CompareTag(Tags.DM)) return true;
        return false;
    }

    bool Climb(LevelRouteStep s)
    {
        // Press on toward the point; every time he clings (or stands at the foot), spring again.
        Steer(s.X);
        if (Reached(s) && (Grounded || MathF.Abs(Velocity.Y) < 0.5f)) return true;
        if ((Walled || Grounded) && Feet.Y < s.Y + 0.5f && ninja.JumpForceCount <= 0f) TapJump();
        return false;
    }

    bool Ride(LevelRouteStep s)
    {
        var lift = Followed(s);
        if (lift == null) return true;
        var lp = lift.Transform.Position;
        var size = lift.GetComponent<BoxCollider2D>()?.Size ?? new Vector2(3f, 0.5f);
        float top = lp.Y + size.Y / 2f, half = size.X / 2f;
        if (phase == Phase.Start) phase = Phase.Board;
        if (phase == Phase.Board)
        {
            if (OnTopOf(lift)) { phase = Phase.Riding; lastTargetDistance = float.MaxValue; approached = false; Hold(0); return false; }
            // Step on when the lift is alongside, its top level with his feet or a little below
            // (never above: its side would stop him).
            float reach = MathF.Abs(lp.X - Feet.X) - half;
            bool level = top <= Feet.Y + 0.05f && top >= Feet.Y - 1.2f;
            if ((reach < 1f && level) || (!Grounded && reach < 0f)) Steer(lp.X);
            else Hold(0);
            return false;
        }
        if (!OnTopOf(lift) && Grounded) { phase = Phase.Board; return false; }
        // Stand at the lift's leading end, facing the point; get off where it comes nearest.
        float lead = MathF.Abs(s.X - lp.X) > 0.5f ? MathF.Sign(s.X - lp.X) * MathF.Max(0f, half - 0.7f) : 0f;
        Steer(lp.X + lead, 0.3f);
        float d = Vector2.Distance(new Vector2(lp.X, top), new Vector2(s.X, s.Y));
        var mover = lift.GetComponent<MovingPlatform>();
        bool atNearEnd = mover != null && NearestEnd(mover, s) is Vector3 end && Vector2.Distance(lp.XY(), end.XY()) < 0.5f;
        // Turning away counts only once it has carried him toward the point.
        if (lastTargetDistance < float.MaxValue && d < lastTargetDistance - 0.001f) approached = true;
        bool turning = approached && d > lastTargetDistance + 0.001f;
        lastTargetDistance = MathF.Min(lastTargetDistance, d);
        return atNearEnd || turning;
    }

    static Vector3? NearestEnd(MovingPlatform m, LevelRouteStep s)
    {
        var target = new Vector2(s.X, s.Y);
        return Vector2.Distance(m.StartPosition.XY(), target) <= Vector2.Distance(m.EndPosition.XY(), target) ? m.StartPosition : m.EndPosition;
    }

    bool OnTopOf(GameObject lift)
        => Grounded && (ninja.GroundedToObjectsList?.Contains(lift) == true || ninja.NinjaPlatformRoot?.RootedTo == lift);

    bool WaitFor(LevelRouteStep s)
    {
        Hold(0);
        var go = Followed(s);
        if (go == null) return true;
        return Vector2.Distance(go.Transform.Position.XY(), new Vector2(s.X, s.Y)) < 0.5f;
    }

    bool DashTo(LevelRouteStep s)
    {
        if (phase == Phase.Start)
        {
            if (!Face(s.X)) return false;
            if (ninja.timeToDash > Time.Time) { Hold(0); return false; }
            Tap(Key.K, ref dashHeld);
            phase = Phase.Air;
            return false;
        }
        Hold(0);
        return !ninja.dashing && (Reached(s) || Grounded || Walled);
    }

    int throws;

    bool ThrowAt(LevelRouteStep s, bool once)
    {
        if (!Face(s.X)) return false;
        if (phase == Phase.Start) { throws = 0; phase = Phase.Air; }
        if (!once && (!AnythingBreakableAt(s) || throws >= 12)) return true;
        if (!ninja.canFi) return false;
        if (once && throws > 0) return true;
        Tap(Key.J, ref throwHeld);
        throws++;
        return false;
    }

    static readonly string[] BreakableTags = { Tags.Wood, Tags.Jar, Tags.Crate, Tags.Enemy };

    bool AnythingBreakableAt(LevelRouteStep s)
    {
        foreach (var tag in BreakableTags)
            foreach (var go in Tagged(tag))
                if (Vector2.Distance(go.Transform.Position.XY(), new Vector2(s.X, s.Y)) < 1.2f) return true;
        return false;
    }

    void ToTheGate()
    {
        var gate = NearestGate();
        if (gate == null) { Fail("the route ends and the level has no exit gate"); return; }
        Steer(gate.Transform.Position.X + MathF.Sign(gate.Transform.Position.X - Feet.X) * 2f);
        if (Time.Time - stepStarted > GiveUpSeconds) Fail("the route ends short of the exit gate");
    }

    static readonly string[] FoeTags = { Tags.Enemy, Tags.Bee };

    /// <summary>A star for an enemy in front of him, when one is ready.</summary>
    void ThrowAtEnemyAhead()
    {
        if (!ninja.canFi || ninja.dashing) return;
        float facing = ninja.PlayerLooksRight ? 1f : -1f;
        // Bees carry a tag of their own, but a star kills them as it does a soldier.
        foreach (var tag in FoeTags)
            foreach (var go in Tagged(tag))
            {
                var d = go.Transform.Position.XY() - ninja.Transform.Position.XY();
                if (d.X * facing > 0f && MathF.Abs(d.X) < EnemyReach && MathF.Abs(d.Y) < EnemyHeight)
                {
                    Tap(Key.J, ref throwHeld);
                    return;
                }
            }
    }

    // ---- targets off his level, turrets, flyers ---------------------------

    // How far a star is trusted to carry to a target: it vanishes off the camera's sides.
    const float StarReach = 12f;

    /// <summary>Gone from the level, or still there but harmless: a wrecked turret, a dead soldier or flyer.</summary>
    static bool Destroyed(GameObject go)
    {
        if (go == null || go.IsDestroyed || !go.ActiveInHierarchy) return true;
        if (go.GetComponent<Turret>() is { } t) return !t.alive;
        if (go.GetComponent<Soldier>() is { } so) return so.EnemyDead;
        if (go.GetComponent<Flyer>() is { } f) return f.EnemyDead;
        return false;
    }

    /// <summary>
    /// Whether a star thrown now, from his hand at his facing, would strike the target first: the same
    /// ray the star casts, from where the hand is now and where it will be when the throw comes out.
    /// </summary>
    public bool StarLineMeets(GameObject target)
    {
        if (ninja.FiPos == null || target == null) return false;
        var dir = new Vector2(ninja.PlayerLooksRight ? 1f : -1f, 0f);
        var hand = ninja.FiPos.Position.XY();
        // The key reaches the game next frame, and he moves on meanwhile.
        var later = hand + Velocity * (2f / 60f);
        return Meets(hand) && Meets(later);

        bool Meets(Vector2 from)
        {
            var hit = Physics2D.Raycast(from, dir, StarReach, StarTemplates.StarMask);
            return hit.Hit && (hit.GameObject == target || hit.GameObject.Transform.IsChildOf(target.Transform));
        }
    }


    // Stand at the point facing the target; throw when a star would meet it, else jump (and jump again)
    // to bring his hand level with it. Done once it is destroyed.
    bool AimAt(LevelRouteStep s)
    {
        var target = Followed(s);
        if (Destroyed(target)) return Grounded || Walled;
        if (phase == Phase.Start)
        {
            if (!RunTo(s)) return false;
            phase = Phase.Board;
        }
        float tx = target.Transform.Position.X;
        if (phase == Phase.Board)
        {
            if (!Reached(s)) { Steer(s.X); return false; }
            if (!Face(tx)) return false;
            if (!ninja.canFi) return false;
            if (Time.Time < starLands) return false;
            if (StarLineMeets(target)) { AimedThrow(target); return false; }
            // Only higher targets can be brought onto the line; his hand cannot go lower than he stands.
            if (TargetBottom(target) > ninja.FiPos.Position.Y && Grounded && ninja.JumpForceCount <= 0f)
            {
                TapJump();
                phase = Phase.Air;
            }
            return false;
        }
        // In the air: no steering, so he comes down where he stood; a star the moment the line meets.
        Hold(0);
        if (ninja.canFi && Time.Time >= starLands && StarLineMeets(target)) AimedThrow(target);
        else if (phase == Phase.Air && Velocity.Y < 1f && TargetBottom(target) > ninja.FiPos.Position.Y + 0.2f)
        {
            // Still short at the top of the jump: the second jump.
            TapJump();
            phase = Phase.Second;
        }
        if (Grounded && Velocity.Y <= 0.01f && !jumpHeld) phase = Phase.Board;
        return false;
    }

    float starLands;

    // One star, and none more until it has had time to strike: a second one in flight is wasted.
    void AimedThrow(GameObject target)
    {
        Tap(Key.J, ref throwHeld);
        float d = MathF.Abs(target.Transform.Position.X - ninja.Transform.Position.X);
        starLands = Time.Time + d / StarTemplates.StarSpeed + 0.15f;
    }

    static float TargetBottom(GameObject target)
    {
        var box = target.GetComponent<BoxCollider2D>();
        float half = box != null ? box.Size.Y * MathF.Abs(target.Transform.LocalScale.Y) / 2f : 0.3f;
        return target.Transform.Position.Y - half;
    }

    float crossFrom;

    // A turret fires a moment after it sees him and tests the line afresh: let it see him, step back off
    // the line, and go once the shot has passed, while it cools down.
    bool CrossTurret(LevelRouteStep s)
    {
        var turret = Followed(s)?.GetComponent<Turret>();
        if (turret == null || !turret.alive) return RunTo(s);
        if (phase == Phase.Start) { crossFrom = Feet.X; phase = Phase.Board; }
        if (phase == Phase.Board)
        {
            if (turret.CoolingDown) { phase = Phase.Riding; return RunTo(s); }
            // Watching: show himself until it sees him; seen, back to where he waited.
            if (turret.waiting) Steer(s.X);
            else Steer(crossFrom, 0.05f);
            return false;
        }
        return RunTo(s);
    }

    static bool LiveFlyer(GameObject go) => go != null && !go.IsDestroyed && go.ActiveInHierarchy && go.GetComponent<Flyer>() is { EnemyDead: false };

    // How near across a roused flyer may come before he jumps to land on it.
    const float StompJumpAt = 2.6f;
    // How far from the step's point he may stray while dodging in the air.
    const float StompRoom = 4f;

    // Wait at the point for the flyer; when it comes near, jump and come down on it. Out of what a
    // splitting flyer leaves he dashes, then stars the small ones as they come onto his line.
    // Done when no roused flyer is left near him and he is on his feet.
    bool StompFlyer(LevelRouteStep s)
    {
        if (phase == Phase.Start)
        {
            splitting = false;
            if (!RunTo(s)) return false;
            phase = Phase.Board;
        }
        // Stomped, it is gone: the name no longer finds it.
        var named = Scene.Find(s.Target);
        if (LiveFlyer(named)) splitting = named.GetComponent<Enemy_FlyBoss>() != null;
        if (phase == Phase.Board && splitting && !LiveFlyer(named) && DashClearOfTheSplit(s)) return false;
        var near = NearestFlyer();
        if (near == null)
        {
            // The flyer still sleeps: wait for it where the route says.
            if (LiveFlyer(named)) { Steer(s.X); return false; }
            if (!Grounded && !Walled) { Steer(s.X); return false; }
            return RunTo(s);
        }
        var fp = near.Transform.Position.XY();
        var me = ninja.Transform.Position.XY();
        // The small ones die to a star: one whenever the line meets it, on the ground or in the air.
        bool starable = near.GetComponent<Enemy_FlyA>() != null;
        if (starable && ninja.canFi && StarLineMeets(near)) { Tap(Key.J, ref throwHeld); return false; }
        if (Grounded && Velocity.Y <= 0.01f && !jumpHeld)
        {
            float dx = fp.X - me.X;
            if (starable)
            {
                // Coming down on him: run from under them, one way, until they trail behind him low
                // enough to come onto the star's line; then face the nearest and let it come.
                if (fp.Y > me.Y + 0.6f && MathF.Abs(dx) < 4f)
                {
                    if (fleeDir == 0)
                    {
                        float mean = MeanFlyerX();
                        fleeDir = MathF.Abs(me.X - mean) < 0.3f ? (ninja.PlayerLooksRight ? 1 : -1) : MathF.Sign(me.X - mean);
                    }
                    Hold(fleeDir);
                }
                else { fleeDir = 0; Face(fp.X); }
            }
            else if (MathF.Abs(dx) < StompJumpAt && ninja.JumpForceCount <= 0f) TapJump();
            else Steer(s.X);
            return false;
        }
        // In the air: over it when it is below his feet, away from it when it is above, but never
        // far from the point: the route's point is where the ground is safe.
        if (fp.Y < Feet.Y + 0.2f) Steer(fp.X, 0.05f);
        else Steer(Math.Clamp(me.X + (me.X >= fp.X ? 1f : -1f), s.X - StompRoom, s.X + StompRoom), 0.05f);
        return false;
    }

    int fleeDir;
    // The flyer this stomp step waits for splits when it dies.
    bool splitting;

    // A splitting flyer leaves its brood all round him, above and below: in the air, before they
    // close in, he dashes out between them the way the route goes on, so that they come after him
    // from one side, low enough to meet a star.
    bool DashClearOfTheSplit(LevelRouteStep s)
    {
        if (Grounded || Walled || ninja.dashing) { if (ninja.dashing) Hold(0); return ninja.dashing; }
        bool brood = false;
        foreach (var f in Found(flyers, false))
            if (LiveFlyer(f.GameObject) && Vector2.Distance(f.Transform.Position.XY(), ninja.Transform.Position.XY()) < 3.2f) { brood = true; break; }
        if (!brood || ninja.timeToDash > Time.Time) return false;
        float on = OnwardX(s);
        if (!Face(on)) return true;
        Tap(Key.K, ref dashHeld);
        phase = Phase.Second;
        return true;
    }

    /// <summary>Where the route goes after this step: the next step's point, or the nearest gate.</summary>
    float OnwardX(LevelRouteStep s)
    {
        if (step + 1 < book.steps.Count) return book.steps[step + 1].X;
        var gate = NearestGate();
        return gate != null ? gate.Transform.Position.X : s.X + (ninja.PlayerLooksRight ? 1f : -1f);
    }

    float MeanFlyerX()
    {
        float sum = 0f; int n = 0;
        foreach (var f in Found(flyers, false))
            if (f.EnemyAwake && LiveFlyer(f.GameObject) && Vector2.Distance(f.Transform.Position.XY(), ninja.Transform.Position.XY()) < 9f)
            { sum += f.Transform.Position.X; n++; }
        return n == 0 ? ninja.Transform.Position.X : sum / n;
    }

    /// <summary>The nearest roused flyer within 9 units, or null.</summary>
    GameObject NearestFlyer()
    {
        GameObject best = null;
        float bestD = 9f;
        foreach (var f in Found(flyers, false))
        {
            var go = f.GameObject;
            if (!f.EnemyAwake || !LiveFlyer(go)) continue;
            float d = Vector2.Distance(go.Transform.Position.XY(), ninja.Transform.Position.XY());
            if (d < bestD) { bestD = d; best = go; }
        }
        return best;
    }

    GameObject Followed(LevelRouteStep s)
    {
        var go = Scene.Find(s.Target);
        if (go == null) Fail($"{s}: no object named '{s.Target}' in the level");
        return go;
    }

    // ---- the guide board ------------------------------------------------

    // A guide stops the clock until its button is pressed: press it with the pointer, like a player.
    bool CloseGuide()
    {
        if (clickHeld)
        {
            Engine.Input.SetMouseButton(0, false);
            clickHeld = false;
            return true;
        }
        GuideTrigger guide = null;
        foreach (var g in Found(guides, false)) if (g.action && !g.imdone) { guide = g; break; }
        if (guide == null) return false;
        ReleaseAll();
        if (!guide.canresume) return true;
        var rect = guide.mainBtn?.GetComponent<UIRect>();
        if (rect == null) { Fail("a guide board has no button to close it"); return true; }
        var (min, size) = rect.ScreenRect();
        Engine.Input.SetMousePosition(min + size / 2f);
        Engine.Input.SetMouseButton(0, true);
        clickHeld = true;
        return true;
    }

    // ---- keys -----------------------------------------------------------

    /// <summary>Turns toward x (a tap if needed); true once he faces it.</summary>
    bool Face(float x)
    {
        bool right = x >= Feet.X;
        if (ninja.PlayerLooksRight == right) { Hold(0); return true; }
        Hold(right ? 1 : -1);
        return false;
    }

    void Steer(float x, float deadBand = SteerDeadBand)
    {
        float dx = x - Feet.X;
        Hold(MathF.Abs(dx) <= deadBand ? 0 : MathF.Sign(dx));
    }

    void Hold(int dir)
    {
        Set(Key.Right, dir > 0);
        Set(Key.Left, dir < 0);
    }

    void Set(Key k, bool down)
    {
        if (down ? !held.Add(k) : !held.Remove(k)) return;
        Engine.Input.SetKey(k, down);
    }

    void TapJump() => Tap(Key.Space, ref jumpHeld);

    // A tap is one frame down; the next frame lets go, so the following tap is a fresh press.
    void Tap(Key k, ref bool down)
    {
        if (down || justReleased.Contains(k)) return;
        Engine.Input.SetKey(k, true);
        down = true;
    }

    void TapOff()
    {
        justReleased.Clear();
        if (jumpHeld) { Engine.Input.SetKey(Key.Space, false); jumpHeld = false; justReleased.Add(Key.Space); }
        if (throwHeld) { Engine.Input.SetKey(Key.J, false); throwHeld = false; justReleased.Add(Key.J); }
        if (dashHeld) { Engine.Input.SetKey(Key.K, false); dashHeld = false; justReleased.Add(Key.K); }
    }

    void ReleaseAll()
    {
        TapOff();
        foreach (var k in held) Engine.Input.SetKey(k, false);
        held.Clear();
    }

    // ---- passing a timed trap ----------------------------------------------

    int passStep = -1;
    bool passSawDanger, passGoing, passJumps;

    /// <summary>
    /// Stands back and watches the trap; once it has been seen to strike and come to rest (or it is
    /// spent), goes to the point: a run along solid ground or off a ledge, a jump when the point
    /// is higher or a gap or something deadly lies between.
    /// </summary>
    bool Pass(LevelRouteStep s)
    {
        if (passStep != step) { passStep = step; passSawDanger = passGoing = false; }
        if (passGoing) return passJumps ? JumpTo(s, twice: false) : RunTo(s);
        var look = TrapSight.Of(Scene.Find(s.Target));
        Hold(0);
        switch (look)
        {
            case TrapLook.Unknown: Fail($"{s}: the runner cannot read '{s.Target}' as a trap"); return false;
            case TrapLook.Warning or TrapLook.Deadly: passSawDanger = true; return false;
            case TrapLook.Armed: return false;
            case TrapLook.Calm when !passSawDanger: return false;
        }
        // The trap has just come to rest, or is spent: go now, while the rest lasts.
        if (!Grounded && !Walled) return false;
        passGoing = true;
        passJumps = s.Y > Feet.Y + ReachY || (s.Y >= Feet.Y - ReachY && !ClearFloorTo(s.X));
        phase = Phase.Start;
        return false;
    }

    /// <summary>Solid ground under his feet all the way to x, with nothing deadly on it.</summary>
    bool ClearFloorTo(float x)
    {
        float from = Feet.X, dir = MathF.Sign(x - from);
        int samples = (int)MathF.Min(400f, MathF.Ceiling(MathF.Abs(x - from) / 0.5f));
        for (int i = 1; i <= samples; i++)
        {
            float at = from + dir * MathF.Min(i * 0.5f, MathF.Abs(x - from));
            RaycastHit2D floor = default;
            foreach (var hit in Physics2D.RaycastAll(new Vector2(at, Feet.Y + 0.3f), new Vector2(0f, -1f), 0.7f))
            {
                if (Deadly(hit.GameObject)) return false;
                if (!hit.Collider.IsTrigger && !hit.GameObject.CompareTag(Tags.Player)) { floor = hit; break; }
            }
            if (!floor.Hit || !(floor.GameObject.CompareTag(Tags.Wall) || floor.GameObject.CompareTag(Tags.Plat))) return false;
        }
        return true;
    }

    static bool Deadly(GameObject go)
        => go.CompareTag(Tags.Trap) || go.CompareTag(Tags.Trap2) || go.CompareTag(Tags.TrapDoc) || go.CompareTag(Tags.TrapLua);

    /// <summary>One line for a table: the level, its time, scrolls and deaths, or why it failed.</summary>
    public string Summary()
    {
        if (failure != null) return $"{book.level}: failed: {failure}";
        if (!finished)
        {
            string at = ninja != null ? string.Create(CultureInfo.InvariantCulture, $" at {Feet.X:0.0},{Feet.Y:0.0}") : "";
            return $"{book.level}: still playing step {Math.Min(step + 1, book.steps.Count)} of {book.steps.Count}{at}";
        }
        return string.Create(CultureInfo.InvariantCulture, $"{book.level}: finished in {finishTime:0.0} s, {scrollsAtFinish} scrolls, {deathsAtFinish} deaths");
    }
}
