using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

/// <summary>
/// Once warm, the physics step and its queries allocate nothing of their own: a count of bytes, so
/// deterministic. What the library allocates inside its own step is counted apart and left out.
/// </summary>
public class PhysicsAllocationTests
{
    sealed class Shuttle : Behaviour
    {
        public Rigidbody2D Body;
        public int Enters, Exits;
        public override void FixedUpdate()
        {
            // Back and forth over the ground and through the static trigger.
            float x = Transform.Position.X;
            if (x > 4f) Body.Velocity = new Vector2(-6f, 0f);
            else if (x < -4f) Body.Velocity = new Vector2(6f, 0f);
        }
        public override void OnTriggerEnter2D(Collider2D other) => Enters++;
        public override void OnTriggerExit2D(Collider2D other) => Exits++;
    }

    [Fact]
    public void AKinematicTriggerShuttlingOverStaticShapesAndOverlapQueriesOfSeveralSizesAllocateNothing()
    {
        var engine = TestEngine.Create();

        Shuttle shuttle = null;
        PhysicsWorld physics = null;
        engine.Scenes.Register("yard", s =>
        {
            physics = s.Physics;
            var ground = s.CreateObject("ground");
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(12, 1);
            var post = s.CreateObject("post");
            post.Transform.Position = new Vector3(1, 1, 0);
            var postArea = post.AddComponent<CircleCollider2D>();
            postArea.IsTrigger = true;
            var blade = s.CreateObject("blade");
            blade.Transform.Position = new Vector3(-4, 0.8f, 0);
            var area = blade.AddComponent<BoxCollider2D>();
            area.Size = new Vector2(0.6f, 0.6f);
            area.IsTrigger = true;
            var rb = blade.AddComponent<Rigidbody2D>();
            rb.BodyType = BodyType2D.Kinematic;
            shuttle = blade.AddComponent<Shuttle>();
            shuttle.Body = rb;
        });
        engine.Scenes.LoadNow("yard");
        shuttle.Body.Velocity = new Vector2(6f, 0f);

        // Near the post's edge: the small circle misses it, the large one reaches it.
        var probe = new Vector2(1f, 2.2f);
        void Steps(int n, ref int misses, ref int hits)
        {
            for (int i = 0; i < n; i++)
            {
                engine.RunFrame(0.02f);
                if (physics.OverlapCircle(probe, 0.2f) == null) misses++;
                if (physics.OverlapCircle(probe, 0.8f)?.Name == "post") hits++;
            }
        }
        // Warm, then measured; then the scene loaded anew, where the contact records of the first
        // one are used again, and measured from its second frame on.
        for (int load = 0; load < 2; load++)
        {
            if (load == 1)
            {
                engine.Scenes.LoadNow("yard");
                shuttle.Body.Velocity = new Vector2(6f, 0f);
                engine.RunFrame(0.02f);
            }
            int m = 0, h = 0;
            if (load == 0) Steps(200, ref m, ref h);
            // The least of three measured passes: an allocation in the step shows in every pass, while
            // the runtime's own one-off work (a method compiled again on a busy machine) lands in one at most.
            long ours = long.MaxValue;
            for (int pass = 0; pass < 3; pass++)
            {
                int enters = shuttle.Enters, exits = shuttle.Exits;
                long library = physics.LibraryAllocatedBytes;
                long before = GC.GetAllocatedBytesForCurrentThread();
                int misses = 0, hits = 0;
                Steps(400, ref misses, ref hits);
                ours = Math.Min(ours, GC.GetAllocatedBytesForCurrentThread() - before - (physics.LibraryAllocatedBytes - library));

                // The run did what it is there for: the blade kept entering and leaving the post's area,
                // and each size of query kept its own answer.
                Assert.True(shuttle.Enters - enters >= 4 && shuttle.Exits - exits >= 4, $"load {load}: {shuttle.Enters - enters} enters, {shuttle.Exits - exits} exits");
                Assert.Equal((400, 400), (misses, hits));
            }
            Assert.True(ours == 0, $"load {load}: {ours} bytes allocated");
        }
    }
}
