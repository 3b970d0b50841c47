using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace NinjaPath.Runtime;

/// <summary>The 2D physics world of a scene: simulation, contact reports and queries.</summary>
public sealed partial class PhysicsWorld : IDisposable
{
    readonly Scene scene;
    AWorld world;
    bool disposed;
    Vector2 gravity = new(0f, -9.81f);

    public Vector2 Gravity
    {
        get => gravity;
        set { gravity = value; WakeAll(); }
    }

    /// <summary>Ray casts and overlaps also report trigger areas, as the common engine does by default.</summary>
    public bool QueriesHitTriggers { get; set; } = true;
    /// <summary>A ray that starts inside a shape hits it at distance 0, as the common engine does by default.</summary>
    public bool QueriesStartInColliders { get; set; } = true;
    /// <summary>Which layers collide with which (scene data); all pairs collide at first.</summary>
    public readonly int[] CollisionMatrix = Enumerable.Repeat(-1, 32).ToArray();

    internal PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        pairPool = PoolOf(scene.Engine);
        // Aether's own gravity stays off: each body gets world gravity × its gravity scale.
        world = new AWorld(nkast.Aether.Physics2D.Common.Vector2.Zero);
        Array.Copy(CollisionMatrix, appliedMatrix, 32);
        InitQueries();
    }

    /// <summary>True only inside Aether's step, when bodies must not be changed.</summary>
    internal bool IsStepping { get; private set; }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (ignore) { CollisionMatrix[a] &= ~(1 << b); CollisionMatrix[b] &= ~(1 << a); }
        else { CollisionMatrix[a] |= 1 << b; CollisionMatrix[b] |= 1 << a; }
    }
    public bool GetIgnoreLayerCollision(int a, int b) => (CollisionMatrix[a] & (1 << b)) == 0;

    /// <summary>
    /// Bytes the physics library itself allocated inside its step (two small arrays each time it
    /// tests a contact with a trigger area for overlap, and each time its continuous collision works out
    /// a time of impact): counted apart, so the allocation check and the bench can tell it from our
    /// own, which is everything else the step does (bringing bodies up to date, writing them back,
    /// gathering contacts).
    /// </summary>
    public long LibraryAllocatedBytes { get; private set; }

    /// <summary>Stopwatch ticks spent simulating (without the contact reports to behaviours), for the bench.</summary>
    public long SimulationTicks { get; private set; }

    /// <summary>One fixed step: bring bodies up to date, simulate, write back, then report contacts.</summary>
    internal void Step(float dt)
    {
        if (disposed || !(dt > 0f)) return;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Sync();
        BeforeSimulation();
        IsStepping = true;
        long before = GC.GetAllocatedBytesForCurrentThread();
        try { world.Step(dt); }
        finally
        {
            LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            IsStepping = false;
        }
        AfterSimulation();
        CollectContacts();
        SimulationTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
        DeliverReports();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        RecycleAll();
        bodies.Clear();
        colliders.Clear();
        dirtyBodies.Clear();
        dirtyColliders.Clear();
        world.Clear();
    }
}
