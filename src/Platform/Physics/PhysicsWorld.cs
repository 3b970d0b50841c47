namespace NinjaPath.Platform;

/// <summary>The 2D physics world of a scene: simulation, contact reports and queries.</summary>
public sealed partial class PhysicsWorld : IDisposable
{
    readonly Scene scene;
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);
    /// <summary>Ray casts and overlaps also report trigger areas, as the common engine does by default.</summary>
    public bool QueriesHitTriggers { get; set; } = true;
    /// <summary>Which layers collide with which (scene data); all pairs collide at first.</summary>
    public readonly int[] CollisionMatrix = Enumerable.Repeat(-1, 32).ToArray();

    internal PhysicsWorld(Scene scene) { this.scene = scene; }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (ignore) { CollisionMatrix[a] &= ~(1 << b); CollisionMatrix[b] &= ~(1 << a); }
        else { CollisionMatrix[a] |= 1 << b; CollisionMatrix[b] |= 1 << a; }
    }
    public bool GetIgnoreLayerCollision(int a, int b) => (CollisionMatrix[a] & (1 << b)) == 0;

    internal void Step(float dt) { }
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything) => default;
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything) => Array.Empty<RaycastHit2D>();
    public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = LayerMask.Everything) => default;
    public Collider2D OverlapCircle(Vector2 center, float radius, int layerMask = LayerMask.Everything) => null;
    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = LayerMask.Everything) => Array.Empty<Collider2D>();
    /// <summary>3D ray against the pointer boxes (on-screen sprite buttons); nearest hit within the mask.</summary>
    public PointerHit Raycast3D(Ray3 ray, float maxDistance, int layerMask = LayerMask.Everything) => default;
    public void Dispose() { }
}

/// <summary>A 3D ray.</summary>
public readonly record struct Ray3(Vector3 Origin, Vector3 Direction);

/// <summary>Result of a pointer ray; Collider is null when nothing was hit.</summary>
public readonly record struct PointerHit(BoxCollider3D Collider, Vector3 Point, float Distance)
{
    public bool Hit => Collider != null;
    public GameObject GameObject => Collider?.GameObject;
}

/// <summary>A 3D box that the pointer ray can hit (the on-screen sprite buttons).</summary>
public sealed class BoxCollider3D : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public bool Enabled { get; set; } = true;
}
