/*
 * Runs real physics scenes in 0.02 s steps and checks contact reports, body motion, mass handling
 * and shape queries. A Fixture loads a scene whose build callback makes the objects; its StepClock
 * counts fixed steps, and its Recorders stamp the callbacks they receive with that count into one
 * shared Log. Tests run a number of steps, then filter the log with Of or read transforms and
 * velocities. Clock and Recorder must belong to the same fixture, or the step numbers mean
 * nothing.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class PhysicsTests
{
    /// <summary>
    /// Fifty steps make one second, which is how the expected distances and speeds below are worked
    /// out.
    /// </summary>
    const float Step = 0.02f;   // one fixed step per frame

    /// <summary>
    /// Self is the object that received the callback, Other the object of the shape it met. Normals
    /// and Points are null for trigger reports, so code that reads them must filter those out
    /// first.
    /// </summary>
    sealed record Report(int Step, string Kind, string Self, string Other, Vector2[] Normals, Vector2[] Points);

    /// <summary>Counts fixed steps; FixedUpdate runs just before each simulation.</summary>
    sealed class StepClock : Behaviour
    {
        public int Steps;
        public override void FixedUpdate() => Steps++;
    }

    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Log and Clock are filled in by Fixture.Recorder straight after the component is added; a
        /// Recorder added any other way would fail at its first report.
        /// </summary>
        public List<Report> Log;
        public StepClock Clock;
        /// <summary>
        /// Lets a test change the scene from inside a report, in the middle of the physics
        /// callbacks.
        /// </summary>
        public Action<Recorder, Collision2D> OnEnter;

        /// <summary>
        /// ToArray copies the contact values at once, so an entry keeps what was true in its own
        /// step whatever happens to the collision later.
        /// </summary>
        void Add(string kind, Collision2D c) => Log.Add(new Report(Clock.Steps, kind, Name, c.Collider.Name,
            c.Contacts.Select(p => p.Normal).ToArray(), c.Contacts.Select(p => p.Point).ToArray()));
        void AddTrigger(string kind, Collider2D other) => Log.Add(new Report(Clock.Steps, kind, Name, other.Name, null, null));

        /// <summary>
        /// The entry is logged before OnEnter runs, so it is kept even when the handler destroys
        /// this very object.
        /// </summary>
        public override void OnCollisionEnter2D(Collision2D c) { Add("enter", c); OnEnter?.Invoke(this, c); }
        public override void OnCollisionStay2D(Collision2D c) => Add("stay", c);
        public override void OnCollisionExit2D(Collision2D c) => Add("exit", c);
        public override void OnTriggerEnter2D(Collider2D o) => AddTrigger("tenter", o);
        public override void OnTriggerStay2D(Collider2D o) => AddTrigger("tstay", o);
        public override void OnTriggerExit2D(Collider2D o) => AddTrigger("texit", o);
    }

    sealed class Fixture
    {
        public Engine Engine = TestEngine.Create();
        public Scene Scene;
        public StepClock Clock;
        public readonly List<Report> Log = new();

        /// <summary>
        /// Scene and Clock are set before build is called, because Box and Recorder use them.
        /// LoadNow runs the callback before it returns, so locals assigned inside build are ready
        /// once the constructor is done.
        /// </summary>
        public Fixture(Action<Fixture> build)
        {
            Engine.Scenes.Register("physics", s =>
            {
                Scene = s;
                Clock = s.CreateObject("clock").AddComponent<StepClock>();
                build(this);
            });
            Engine.Scenes.LoadNow("physics");
        }

        public PhysicsWorld Physics => Scene.Physics;
        public void Run(int steps) => Engine.Run(steps, Step);

        /// <summary>
        /// Without a body the shape stands as static ground; with one it falls under gravity unless
        /// the test changes that. Pass record: false to keep the object's own callbacks out of the
        /// log.
        /// </summary>
        public GameObject Box(string name, Vector2 pos, Vector2 size, bool body, bool record = true)
        {
            var go = Scene.CreateObject(name);
            go.Transform.Position = pos.ToV3();
            go.AddComponent<BoxCollider2D>().Size = size;
            if (body) go.AddComponent<Rigidbody2D>();
            if (record) Recorder(go);
            return go;
        }

        /// <summary>
        /// Also used on objects that have no shape of their own, to see which reports reach a
        /// body's object.
        /// </summary>
        public Recorder Recorder(GameObject go)
        {
            var r = go.AddComponent<Recorder>();
            r.Log = Log; r.Clock = Clock;
            return r;
        }

        /// <summary>
        /// Keeps the order in which the reports arrived, so the first and last elements are the
        /// earliest and latest.
        /// </summary>
        public List<Report> Of(string self, string kind) => Log.Where(r => r.Self == self && r.Kind == kind).ToList();
    }

    /// <summary>
    /// The ground's top is at 0.5, so the unit box rests with its centre at 1. It starts with a gap
    /// of 1 below it and lands after about 0.45 s, near step 23.
    /// </summary>
    static Fixture BoxOverGround() => new(f =>
    {
        f.Box("ground", new Vector2(0, 0), new Vector2(10, 1), body: false);
        f.Box("box", new Vector2(0, 2), new Vector2(1, 1), body: true);
    });

    [Fact]
    public void FallingBoxReportsOneBeginAContinuePerStepAndOneEndWhenLifted()
    {
        var f = BoxOverGround();
        f.Run(60);

        var enters = f.Of("box", "enter");
        Assert.Single(enters);
        Assert.Single(f.Of("ground", "enter"));
        Assert.Equal("ground", enters[0].Other);
        int landed = enters[0].Step;
        var stays = f.Of("box", "stay");
        // There must be one stay for each step after the landing, with no gap. Landing in step 23
        // of 60, for example, calls for steps 24 to 60, which is 37 reports.
        Assert.Equal(Enumerable.Range(landed + 1, f.Clock.Steps - landed), stays.Select(s => s.Step));
        Assert.Equal(stays.Count, f.Of("ground", "stay").Count);

        // Normals point from the other shape towards the receiver.
        foreach (var r in f.Log.Where(r => r.Normals != null))
        {
            // Both sides report the same contact with opposite normals: up for the box, down for
            // the ground. The points lie near the shared surface at 0.5.
            Assert.NotEmpty(r.Normals);
            float expectedY = r.Self == "box" ? 1f : -1f;
            Assert.All(r.Normals, n => { Assert.Equal(0f, n.X, 3); Assert.Equal(expectedY, n.Y, 3); });
            Assert.All(r.Points, p => Assert.InRange(p.Y, 0.45f, 0.55f));
        }
        var box = f.Scene.Find("box");
        Assert.Equal(1f, box.Transform.Position.Y, 1);
        Assert.Empty(f.Of("box", "exit"));

        // Writing the transform teleports the body clear of the ground; no step has seen the
        // separation yet.
        box.Transform.Position = new Vector3(0, 5, 0);
        f.Run(3);
        var exits = f.Of("box", "exit");
        Assert.Single(exits);
        Assert.Single(f.Of("ground", "exit"));
        // Three steps ran after the lift and the contact ends in the first. If the clock now reads
        // 63, the exit is stamped 61 and the last stay 60.
        Assert.Equal(f.Clock.Steps - 2, exits[0].Step);
        Assert.Equal("ground", exits[0].Other);
        Assert.NotEmpty(exits[0].Normals);   // the points of the last touching step
        Assert.Equal(f.Clock.Steps - 3, f.Of("box", "stay").Last().Step);
    }

    [Theory]
    [InlineData("edge")]
    [InlineData("chain")]
    [InlineData("clockwise polygon")]
    [InlineData("scaled box")]
    [InlineData("mirrored box")]
    public void BallLandsOnEachKindOfGround(string kind)
    {
        // In each variant the ground's top is at 0.5, so a ball of radius 0.5 must come to rest
        // with its centre near 1.
        GameObject ball = null;
        var f = new Fixture(f =>
        {
            var ground = f.Scene.CreateObject("ground");
            switch (kind)
            {
                case "edge": ground.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(-5, 0.5f), new Vector2(5, 0.5f) }; break;
                // The middle point puts a joint near the landing place at x = 0.3; the ball must
                // still get a single contact there.
                case "chain": ground.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(-5, 0.5f), new Vector2(0, 0.5f), new Vector2(5, 0.5f) }; break;
                case "clockwise polygon":
                    // The corners run up the left side, along the top and down the right, which is
                    // clockwise; the shape must be solid in this order too.
                    ground.AddComponent<PolygonCollider2D>().Points = new[] { new Vector2(-5, -0.5f), new Vector2(-5, 0.5f), new Vector2(5, 0.5f), new Vector2(5, -0.5f) };
                    break;
                default:
                    // The y scale of 0.5 halves both height and offset: centre 0.25 plus half
                    // height 0.25 gives 0.5. A negative x scale mirrors the corners and so
                    // reverses their order.
                    ground.Transform.LocalScale = new Vector3(kind == "mirrored box" ? -10 : 10, 0.5f, 1);
                    var box = ground.AddComponent<BoxCollider2D>();
                    box.Offset = new Vector2(0, 0.5f);   // scaled with the object: top at 0.5
                    break;
            }
            f.Recorder(ground);
            ball = f.Scene.CreateObject("ball");
            ball.Transform.Position = new Vector3(0.3f, 3, 0);
            ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
            ball.AddComponent<Rigidbody2D>();
            f.Recorder(ball);
        });
        f.Run(100);
        // Leaves room for a slight overlap or gap at rest.
        Assert.InRange(ball.Transform.Position.Y, 0.99f, 1.03f);
        Assert.Single(f.Of("ball", "enter"));
        // Single also fails when a step reports two contact points, not just when the normal is
        // wrong.
        Assert.All(f.Of("ball", "stay"), r => Assert.Equal(1f, r.Normals.Single().Y, 3));
    }

    [Fact]
    public void ShapeOnAChildReportsToItsObjectAndToTheBodyObject()
    {
        var f = new Fixture(f =>
        {
            f.Box("ground", new Vector2(0, 0), new Vector2(10, 1), body: false, record: false);
            var root = f.Scene.CreateObject("root");
            root.Transform.Position = new Vector3(0, 2, 0);
            // The root has a body but no shape; the child's circle is what holds it up.
            root.AddComponent<Rigidbody2D>();
            f.Recorder(root);
            var feet = f.Scene.CreateObject("feet", root.Transform);
            feet.Transform.LocalPosition = new Vector3(0.5f, -0.5f, 0);
            feet.AddComponent<CircleCollider2D>().Radius = 0.25f;
            f.Recorder(feet);
        });
        f.Run(60);

        var enters = f.Log.Where(r => r.Kind == "enter").ToList();
        // One landing gives two reports, one to the object with the shape and one to the object
        // with the body.
        Assert.Equal(new[] { "feet", "root" }, enters.Select(e => e.Self).OrderBy(s => s));
        Assert.All(enters, e => Assert.Equal("ground", e.Other));
        // The body rests on its child's circle: circle centre 0.25 above the ground top.
        var root = f.Scene.Find("root");
        // Ground top 0.5, plus radius 0.25, plus the 0.5 the child hangs below the root, makes
        // 1.25.
        Assert.InRange(root.Transform.Position.Y, 1.24f, 1.27f);
        // The circle is the body's sole shape, so the weight acts right above the contact and does
        // not tip it; the child keeps its x.
        Assert.Equal(0.5f, f.Scene.Find("feet").Transform.Position.X, 2);
    }

    [Fact]
    public void AShapeMovedUnderAnotherBodyByAReportReportsToThatBodyAtOnce()
    {
        // The ground (lower id) hears of the landing first and, in that report, moves the falling
        // body's child shape under a body far away: the shape's own report of the same landing
        // then goes to its new body's object, not to the body it had when the step began.
        var f = new Fixture(f =>
        {
            // Must be created before the root: the test depends on the ground getting its report
            // first.
            var ground = f.Box("ground", new Vector2(0, 0), new Vector2(10, 1), body: false);
            var root = f.Scene.CreateObject("root");
            root.Transform.Position = new Vector3(0, 2, 0);
            root.AddComponent<Rigidbody2D>();
            f.Recorder(root);
            var feet = f.Scene.CreateObject("feet", root.Transform);
            feet.Transform.LocalPosition = new Vector3(0f, -0.5f, 0);
            feet.AddComponent<CircleCollider2D>().Radius = 0.25f;
            var holder = f.Scene.CreateObject("holder");
            holder.Transform.Position = new Vector3(40, 40, 0);
            // Kinematic, so it stays at its far place instead of falling and cannot meet the
            // ground itself.
            holder.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
            f.Recorder(holder);
            ground.GetComponent<Recorder>().OnEnter = (_, c) =>
            {
                // Runs between the two reports of one landing, so the second one has to find the
                // shape's body at the moment it is delivered.
                if (c.Collider.Name == "feet") feet.Transform.SetParent(holder.Transform, true);
            };
        });
        f.Run(60);
        Assert.Single(f.Of("ground", "enter"));
        Assert.Equal(new[] { "ground" }, f.Of("holder", "enter").Select(r => r.Other));
        // A body looked up once at the start of the step would send the report here.
        Assert.Empty(f.Of("root", "enter"));
    }

    [Theory]
    [InlineData(BodyType2D.Dynamic)]
    [InlineData(BodyType2D.Kinematic)]
    public void TriggerAreaReportsEnterStayAndExitToBothSides(BodyType2D moverType)
    {
        GameObject mover = null;
        var f = new Fixture(f =>
        {
            var zone = f.Scene.CreateObject("zone");
            var area = zone.AddComponent<CircleCollider2D>();
            area.Radius = 1f; area.IsTrigger = true;
            f.Recorder(zone);
            mover = f.Box("mover", new Vector2(-3, 0), new Vector2(0.5f, 0.5f), body: true);
            // Gravity is off so the mover keeps to y = 0. It touches the circle from x = -1.25 to
            // 1.25, which at speed 5 takes 0.5 s or about 25 steps, and unhindered it reaches x =
            // 5 after 80 steps.
            var rb = mover.GetComponent<Rigidbody2D>();
            rb.BodyType = moverType;
            rb.GravityScale = 0f;
            rb.Velocity = new Vector2(5, 0);
        });
        f.Run(80);

        foreach (var (self, other) in new[] { ("zone", "mover"), ("mover", "zone") })
        {
            var mine = f.Log.Where(r => r.Self == self).ToList();
            Assert.Equal(1, mine.Count(r => r.Kind == "tenter"));
            Assert.Equal(1, mine.Count(r => r.Kind == "texit"));
            Assert.True(mine.Count(r => r.Kind == "tstay") > 5);
            Assert.All(mine, r => Assert.Equal(other, r.Other));
            // Order matters as much as count: enter comes first and exit last, with the stays
            // between them.
            Assert.Equal("tenter", mine[0].Kind);
            Assert.Equal("texit", mine[^1].Kind);
        }
        // A trigger pair must not also send the solid collision callbacks.
        Assert.DoesNotContain(f.Log, r => r.Kind is "enter" or "stay" or "exit");
        // A trigger does not stop the body.
        Assert.True(mover.Transform.Position.X > 3f);
    }

    [Fact]
    public void RaycastsObeyLayerMasksTriggersAndSwitchedOffShapes()
    {
        GameObject near = null, far = null;
        var f = new Fixture(f =>
        {
            // The boxes face the origin at x = 2.5 and x = 7.5; the ray lengths below are chosen
            // to end just before or after these faces.
            near = f.Box("near", new Vector2(3, 0), new Vector2(1, 1), body: false, record: false);
            near.Layer = 8;
            far = f.Box("far", new Vector2(8, 0), new Vector2(1, 1), body: false, record: false);
            far.Layer = 9;
        });
        var p = f.Physics;

        // The direction has length 2, yet the distance is 2.5: it is measured in world units, not
        // in multiples of the direction.
        var hit = p.Raycast(Vector2.Zero, new Vector2(2, 0));
        Assert.Equal(near, hit.GameObject);
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(new Vector2(-1, 0), hit.Normal);
        Assert.Equal(far, p.Raycast(Vector2.Zero, Vector2.UnitX, 100f, LayerMask.Of(9)).GameObject);
        Assert.False(p.Raycast(Vector2.Zero, Vector2.UnitX, 2f).Hit);
        Assert.False(p.Linecast(Vector2.Zero, new Vector2(2.4f, 0)).Hit);
        Assert.Equal(near, p.Linecast(Vector2.Zero, new Vector2(2.6f, 0)).GameObject);
        // The results come nearest first, which callers may rely on.
        Assert.Equal(new[] { near, far }, p.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.GameObject));
        // A ray that starts inside a shape hits it at once.
        Assert.Equal(0f, p.Raycast(new Vector2(3, 0), Vector2.UnitX, 10f, LayerMask.Of(8)).Distance);

        // The changes from here on are made with no step in between, so queries have to see them
        // at once.
        near.GetComponent<BoxCollider2D>().IsTrigger = true;
        Assert.Equal(near, p.Raycast(Vector2.Zero, Vector2.UnitX).GameObject);
        p.QueriesHitTriggers = false;
        Assert.Equal(far, p.Raycast(Vector2.Zero, Vector2.UnitX).GameObject);
        p.QueriesHitTriggers = true;

        near.GetComponent<BoxCollider2D>().Enabled = false;
        Assert.Equal(far, p.Raycast(Vector2.Zero, Vector2.UnitX).GameObject);
        near.GetComponent<BoxCollider2D>().Enabled = true;
        far.SetActive(false);
        // Only the near box is left to find, as the far object is inactive.
        Assert.Single(p.RaycastAll(Vector2.Zero, Vector2.UnitX));
        Assert.False(p.Raycast(Vector2.Zero, Vector2.UnitX, 100f, LayerMask.Of(9)).Hit);
    }

    [Fact]
    public void IgnoringALayerPairLetsAnExistingRestingBoxFallThrough()
    {
        var f = BoxOverGround();
        // The layers are changed after the shapes exist, so a live shape must take on its object's
        // new layer.
        f.Scene.Find("ground").Layer = 8;
        f.Scene.Find("box").Layer = 10;
        f.Run(50);
        var box = f.Scene.Find("box");
        Assert.Equal(1f, box.Transform.Position.Y, 1);

        // The box is already touching the ground, so the new rule has to end an existing contact
        // too, not just stop later ones from forming.
        f.Physics.IgnoreLayerCollision(8, 10);
        f.Run(40);
        Assert.Single(f.Of("box", "exit"));
        // 0.8 s of free fall is about 3.1 units, from 1 down to about -2.1.
        Assert.True(box.Transform.Position.Y < -1f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(1f, 5f)]
    [InlineData(2f, 1f)]
    public void GravityScaleScalesTheFallWhateverTheMass(float scale, float mass)
    {
        GameObject ball = null;
        var f = new Fixture(f =>
        {
            ball = f.Scene.CreateObject("ball");
            ball.AddComponent<CircleCollider2D>();
            var rb = ball.AddComponent<Rigidbody2D>();
            rb.GravityScale = scale;
            rb.Mass = mass;
        });
        f.Run(50);
        float t = 50 * Step;
        // One second of fall at scale 1 gives -4.905. Adding gravity step by step overshoots that
        // by one part in fifty, to about -5.0, which the 3 % margin takes in.
        float expected = -0.5f * 9.81f * scale * t * t;
        // The expected value is negative, so multiplying by 1.03 gives the lower bound. The added
        // 1e-4 keeps the range from shrinking to a point when the scale is 0.
        Assert.InRange(ball.Transform.Position.Y, expected * 1.03f - 1e-4f, expected * 0.97f + 1e-4f);
        Assert.Equal(mass, ball.GetComponent<Rigidbody2D>().Mass);
    }

    /// <summary>Copies another object's position every frame, as the ninja's platform anchor does.</summary>
    sealed class Anchor : Behaviour
    {
        /// <summary>
        /// While this is null the anchor stays where it was put.
        /// </summary>
        public Transform RootedTo;
        public override void Update() { if (RootedTo != null) Transform.Position = RootedTo.Position; }
    }

    [Theory]
    [InlineData(false)]   // static shape moved by its transform, the box its child
    [InlineData(true)]    // kinematic body moved by velocity, the box on an anchor that follows it
    public void BodyParentedToAMovingPlatformRidesAlong(bool kinematicWithAnchor)
    {
        GameObject platform = null, box = null;
        var f = new Fixture(f =>
        {
            platform = f.Box("platform", new Vector2(0, 0), new Vector2(4, 0.5f), body: kinematicWithAnchor);
            if (kinematicWithAnchor) platform.GetComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
            box = f.Box("box", new Vector2(0, 0.75f), new Vector2(1, 1), body: true);
            // With friction, the platform could drag the box along even if parenting did nothing,
            // and the check would prove nothing.
            box.GetComponent<BoxCollider2D>().Friction = 0f;   // only the parenting may carry it
        });
        // Lets the box settle on the platform before anything is parented or moved.
        f.Run(10);
        if (kinematicWithAnchor)
        {
            var anchor = f.Scene.CreateObject("anchor").AddComponent<Anchor>();
            // Put in place before the box is attached; otherwise the anchor's first Update could
            // jump and take the box with it.
            anchor.Transform.Position = platform.Transform.Position;
            anchor.RootedTo = platform.Transform;
            box.Transform.SetParent(anchor.Transform);
            // 1.5 units a second for 100 steps, or 2 s, is the 3 units expected below; the other
            // branch gets there by 100 moves of 0.03.
            platform.GetComponent<Rigidbody2D>().Velocity = new Vector2(1.5f, 0f);
            f.Run(100);
        }
        else
        {
            box.Transform.SetParent(platform.Transform);
            for (int i = 0; i < 100; i++)
            {
                platform.Transform.Position += new Vector3(0.03f, 0.01f, 0);
                f.Run(1);
            }
        }
        Assert.Equal(3f, platform.Transform.Position.X, 2);
        Assert.Equal(3f, box.Transform.Position.X, 1);
        // Platform half height 0.25 plus box half height 0.5 keeps the centres 0.75 apart, also
        // while the platform climbs.
        Assert.InRange(box.Transform.Position.Y - platform.Transform.Position.Y, 0.74f, 0.78f);
        Assert.Empty(f.Of("box", "exit"));
        // A stay in each step since the landing shows that the contact held for the whole ride.
        Assert.Equal(f.Clock.Steps - f.Of("box", "enter")[0].Step, f.Of("box", "stay").Count);
    }

    // A shape already standing as static ground joins a body that appears above it later: the
    // body must then carry it, so it lands on the floor instead of falling through.
    [Theory]
    [InlineData(false)]   // a body added to the shape's parent
    [InlineData(true)]    // the shape moved under an object that has a body
    public void StaticShapeJoinsABodyThatAppearsAboveIt(bool reparent)
    {
        GameObject holder = null, plate = null;
        var f = new Fixture(f =>
        {
            f.Box("floor", new Vector2(0, 0), new Vector2(10, 1), body: false);
            holder = f.Scene.CreateObject("holder");
            holder.Transform.Position = new Vector3(0, 3, 0);
            // Placed at the holder's position, so that the holder's height is also the plate's.
            plate = f.Box("plate", new Vector2(0, 3), new Vector2(2, 0.5f), body: false, record: false);
            if (!reparent) plate.Transform.SetParent(holder.Transform);
        });
        f.Run(5);
        Assert.Equal(3f, plate.Transform.Position.Y, 4);   // ground so far: nothing moves it
        // The shape was made as static ground; from here it has to be handed over to this new
        // body, either at once or by the parenting below.
        holder.AddComponent<Rigidbody2D>();
        if (reparent) plate.Transform.SetParent(holder.Transform);
        // The fall of 2.25 takes about 0.7 s, so 2.4 s leaves time to settle at 0.5 + 0.25 = 0.75.
        f.Run(120);
        Assert.InRange(holder.Transform.Position.Y, 0.7f, 0.8f);   // resting on the floor's top at 0.5
    }

    [Fact]
    public void SwitchingAShapeOffEndsItsContactAndOnAgainRestoresIt()
    {
        var f = BoxOverGround();
        f.Run(50);
        var ground = f.Scene.Find("ground").GetComponent<BoxCollider2D>();
        var box = f.Scene.Find("box");

        ground.Enabled = false;
        f.Run(1);
        // Both sides hear of the end, including the object whose shape was switched off.
        Assert.Single(f.Of("box", "exit"));
        Assert.Single(f.Of("ground", "exit"));
        f.Run(40);
        Assert.True(box.Transform.Position.Y < -1f);
        // The ray reaches down to 0.3, below the ground's top at 0.5, so it would hit the ground
        // if the shape were still there; the box has already fallen past.
        Assert.False(f.Physics.Raycast(new Vector2(0, 3), -Vector2.UnitY, 2.7f).Hit);

        box.Transform.Position = new Vector3(0, 2, 0);
        // Moving the transform leaves the velocity alone, so the speed gained in the fall is
        // cleared by hand.
        box.GetComponent<Rigidbody2D>().Velocity = Vector2.Zero;
        ground.Enabled = true;
        f.Run(50);
        // One landing from the start and one after the shape came back.
        Assert.Equal(2, f.Of("box", "enter").Count);
        Assert.Equal(1f, box.Transform.Position.Y, 1);
    }

    [Fact]
    public void SwitchingAShapeOffAndOnBetweenStepsEndsTheContactBeforeANewOneBegins()
    {
        var f = BoxOverGround();
        f.Run(50);
        var shape = f.Scene.Find("box").GetComponent<BoxCollider2D>();
        // No step runs between the two writes, so the shape looks unchanged afterwards; the break
        // in the contact must be remembered all the same.
        shape.Enabled = false;
        shape.Enabled = true;
        f.Log.Clear();
        f.Run(1);
        // Both reports come within one step, the old contact's end first, so a receiver that
        // counts touching shapes stays balanced.
        Assert.Equal(new[] { "exit", "enter" }, f.Log.Where(r => r.Self == "box").Select(r => r.Kind));
        f.Run(1);
        Assert.Equal("stay", f.Log.Last(r => r.Self == "box").Kind);
    }

    [Fact]
    public void HandlerMayDestroyItsOwnObjectDuringAReport()
    {
        var f = BoxOverGround();
        var recorder = f.Scene.Find("box").GetComponent<Recorder>();
        // Destroys the receiver and its shape while the physics reports are still being delivered.
        recorder.OnEnter = (r, c) => r.Scene.DestroyImmediate(r.GameObject);
        f.Run(60);
        Assert.Single(f.Of("ground", "exit"));
        // The name of the destroyed object must still be readable in the report to the surviving
        // side.
        Assert.Equal("box", f.Of("ground", "exit")[0].Other);
        // The destroyed object gets no callback for its own removal.
        Assert.Empty(f.Of("box", "exit"));
        // The ray ends at 0.6, just above the ground, so the box is all it could have hit.
        Assert.False(f.Physics.Raycast(new Vector2(0, 3), -Vector2.UnitY, 2.4f).Hit);
    }

    [Fact]
    public void ConstraintsHoldFrozenCoordinatesAndRotation()
    {
        GameObject box = null;
        var f = new Fixture(f => box = f.Box("box", new Vector2(1, 2), new Vector2(1, 1), body: true, record: false));
        var rb = box.GetComponent<Rigidbody2D>();
        // Set before the push and the torque, both of which would otherwise move the box sideways
        // and spin it.
        rb.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        rb.Velocity = new Vector2(4, 0);
        rb.AddTorque(50f, ForceMode2D.Impulse);
        f.Run(20);
        Assert.Equal(1f, box.Transform.Position.X, 4);
        // Y is left free: 0.4 s of fall takes the box from 2 to about 1.2.
        Assert.True(box.Transform.Position.Y < 1.5f);
        Assert.Equal(0f, box.Transform.RotationZ, 3);

        rb.Constraints = RigidbodyConstraints2D.None;
        // Without drag the 90° a second must hold for the full second.
        rb.AngularDrag = 0f;
        rb.AngularVelocity = 90f;
        f.Run(50);
        Assert.Equal(90f, rb.AngularVelocity, 0);
        Assert.Equal(90f, box.Transform.RotationZ, 0);   // one second at 90°/s
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]   // facing by a half turn about y
    public void TurningBodyWritesItsAngleBackWhateverTheFacingTurn(float yTurn)
    {
        GameObject box = null;
        var f = new Fixture(f =>
        {
            box = f.Box("box", Vector2.Zero, new Vector2(1, 1), body: true, record: false);
            // The facing turn is in place before the body first runs, so the angle written back
            // has to be combined with it and not replace it.
            box.Transform.EulerAngles = new Vector3(0, yTurn, 0);
        });
        var rb = box.GetComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.AngularDrag = 0f;
        float start = box.Transform.RotationZ;
        rb.AngularVelocity = 90f;
        f.Run(50);
        // Brings the difference into the range -180 to 180, so passing 360 does no harm: from 350
        // to 80 is -270, plus 540 is 270, minus 180 is 90.
        float turned = (box.Transform.RotationZ - start + 540f) % 360f - 180f;
        Assert.Equal(90f, turned, 0);
        Assert.Equal(yTurn, box.Transform.EulerAngles.Y, 0);
    }

    [Fact]
    public void ForcesAndImpulsesActOnTheSetMass()
    {
        GameObject box = null;
        var f = new Fixture(f => box = f.Box("box", Vector2.Zero, new Vector2(1, 1), body: true, record: false));
        var rb = box.GetComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.Mass = 4f;
        rb.AngularDrag = 0f;

        rb.AddForce(new Vector2(2, 0), ForceMode2D.Impulse);
        f.Run(1);
        // An impulse of 2 on a mass of 4 changes the speed by 0.5 at once, whatever the step
        // length.
        Assert.Equal(0.5f, rb.Velocity.X, 4);
        rb.AddForce(new Vector2(0, 40));       // one step of 40 N on 4 kg
        f.Run(1);
        // A plain force acts over the step: 40 / 4 × 0.02 = 0.2.
        Assert.Equal(0.2f, rb.Velocity.Y, 4);
        // Both pushes went through the centre, so there is no spin yet.
        Assert.Equal(0f, rb.AngularVelocity, 4);

        // Pushing above the centre turns it counter-clockwise for a leftward push.
        rb.AddForceAtPosition(new Vector2(-1, 0), box.Transform.Position.XY() + new Vector2(0, 0.5f), ForceMode2D.Impulse);
        f.Run(1);
        // The turning impulse is 0.5 and the square's inertia 4 × 2 / 12, which gives 0.75 radians
        // or about 43° a second.
        Assert.True(rb.AngularVelocity > 10f);
        // The leftward impulse of 1 takes 0.25 off the earlier 0.5, wherever it is applied.
        Assert.Equal(0.25f, rb.Velocity.X, 4);
    }

    [Fact]
    public void ASetMomentOfInertiaReplacesTheShapesOwnAndOutlastsAMassChange()
    {
        GameObject box = null;
        var f = new Fixture(f => box = f.Box("box", Vector2.Zero, new Vector2(1, 1), body: true, record: false));
        var rb = box.GetComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.AngularDrag = 0f;
        rb.Mass = 4f;
        f.Run(1);
        Assert.Equal(4f * (1f + 1f) / 12f, rb.Inertia, 3);   // a uniform square

        rb.Inertia = 2f;
        // From the shape alone a mass of 3 would give 0.5; the value set by hand must win over
        // that.
        rb.Mass = 3f;
        f.Run(1);
        Assert.Equal(2f, rb.Inertia, 3);
        rb.AddTorque(1f, ForceMode2D.Impulse);
        f.Run(1);
        // An impulse of 1 on an inertia of 2 gives 0.5 radians a second, read back in degrees.
        Assert.Equal(0.5f * Mathf.Rad2Deg, rb.AngularVelocity, 1);

        rb.Inertia = 0f;                                       // back to what the shape gives
        f.Run(1);
        // Worked out from the current mass of 3, not from the 4 in force before the override.
        Assert.Equal(3f * (1f + 1f) / 12f, rb.Inertia, 3);
    }

    [Fact]
    public void PushRightAfterSwitchingABodyOnIsNotLost()
    {
        GameObject box = null;
        // Built switched off, as pooled objects are, then switched on and pushed in the same frame.
        var f = new Fixture(f => { box = f.Box("box", Vector2.Zero, new Vector2(1, 1), body: true, record: false); box.SetActive(false); });
        var rb = box.GetComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        // Steps run while the object is off, so its body is out of the simulation when it is
        // switched on.
        f.Run(2);
        // No step comes between this and the pushes, so they must be kept until the body takes
        // part again.
        box.SetActive(true);
        rb.AddForce(new Vector2(0, 3), ForceMode2D.Impulse);
        rb.AddForce(new Vector2(50, 0));   // one step of 50 N on 1 kg
        f.Run(1);
        Assert.Equal(3f, rb.Velocity.Y, 3);
        // 50 × 0.02 on a mass of 1 adds 1; the impulse above adds its full 3.
        Assert.Equal(1f, rb.Velocity.X, 3);
    }

    [Theory]
    [InlineData(0.6f, 0.6f, true)]
    [InlineData(1.2f, 1.2f, false)]   // inside the turned box's bounding square, outside the box
    public void OverlapCircleTestsTheExactShape(float x, float y, bool expected)
    {
        GameObject diamond = null;
        var f = new Fixture(f =>
        {
            diamond = f.Box("diamond", Vector2.Zero, new Vector2(2, 2), body: false, record: false);
            // The turned square has its corners on the axes at about 1.41 and its sides 1 from the
            // centre. The point (1.2, 1.2) is about 1.70 out along the diagonal, so 0.70 from the
            // side and beyond the 0.3 radius.
            diamond.Transform.RotationZ = 45f;
        });
        // No step has run, so the query has to know the shapes as soon as the scene is loaded.
        var found = f.Physics.OverlapCircle(new Vector2(x, y), 0.3f);
        Assert.Equal(expected, found != null);
        Assert.Equal(expected ? 1 : 0, f.Physics.OverlapCircleAll(new Vector2(x, y), 0.3f).Length);
        // The point is inside the box, but no object here is on layer 5, so the mask must rule it
        // out.
        Assert.Null(f.Physics.OverlapCircle(new Vector2(0.6f, 0.6f), 0.3f, LayerMask.Of(5)));
    }

    [Fact]
    public void PointerRayHitsTheNearestEnabledBoxInTheMask()
    {
        GameObject near = null, far = null;
        var f = new Fixture(f =>
        {
            near = f.Scene.CreateObject("near");
            near.Transform.Position = new Vector3(0, 0, 5);
            // The depth is doubled, which brings the near face to z = 4; the far box's face is at
            // z = 9.
            near.Transform.LocalScale = new Vector3(1, 1, 2);
            near.AddComponent<BoxCollider3D>();
            near.Layer = 5;
            far = f.Scene.CreateObject("far");
            far.Transform.Position = new Vector3(0.2f, 0, 10);
            far.AddComponent<BoxCollider3D>().Size = new Vector3(2, 2, 2);
        });
        var p = f.Physics;
        // The direction has length 2 on purpose: distances must still come out in world units.
        var ray = new Ray3(Vector3.Zero, new Vector3(0, 0, 2));

        var hit = p.Raycast3D(ray, 200f);
        Assert.Equal(near, hit.GameObject);
        Assert.Equal(4f, hit.Distance, 4);   // depth 1 × scale 2
        Assert.Equal(new Vector3(0, 0, 4), hit.Point);
        // The inverted mask leaves out the near box's layer alone, so the ray passes through it.
        Assert.Equal(far, p.Raycast3D(ray, 200f, ~LayerMask.Of(5)).GameObject);
        Assert.False(p.Raycast3D(ray, 3.9f).Hit);
        // At x = 5 the ray runs beside both boxes; the far one ends at 1.2.
        Assert.False(p.Raycast3D(new Ray3(new Vector3(5, 0, 0), Vector3.UnitZ), 200f).Hit);
        // Switching off the shape, and further down the whole object, must each take it out of the
        // ray's way without a step being run.
        near.GetComponent<BoxCollider3D>().Enabled = false;
        Assert.Equal(far, p.Raycast3D(ray, 200f).GameObject);
        far.SetActive(false);
        Assert.False(p.Raycast3D(ray, 200f).Hit);
    }
}
