namespace NinjaPath.Runtime;

public enum ForceMode3D { Force, Impulse, VelocityChange }

/// <summary>What a 3D ray met; Collider is null when nothing was hit.</summary>
public readonly record struct RaycastHit3D(BoxCollider3D Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public bool Hit => Collider != null;
    public GameObject GameObject => Collider?.GameObject;
}

/// <summary>
/// The little 3D physics a scene has: a gravity setting, free-flying bodies (<see cref="Rigidbody3D"/>)
/// stepped with the 2D world's fixed step, and ray casts against the 3D boxes. There are no 3D contacts:
/// a body flies through everything; only rays see the boxes.
/// </summary>
public sealed class PhysicsWorld3D
{
    readonly Scene scene;

    internal PhysicsWorld3D(Scene scene) { this.scene = scene; }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>One fixed step of every active, non-kinematic body: gravity, drag, then the move.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        var list = scene.Bodies3D;
        for (int i = 0; i < list.Count; i++)
        {
            var rb = list[i];
            if (rb.IsKinematic || !rb.GameObject.ActiveInHierarchy || rb.GameObject.IsDestroyed) continue;
            var v = rb.Velocity;
            if (rb.UseGravity) v += Gravity * dt;
            v *= Mathf.Clamp01(1f - dt * rb.Drag);
            rb.Velocity = v;
            rb.Transform.Position += v * dt;
        }
    }

    /// <summary>Nearest 3D box along the ray within the distance and the layer mask; a ray starting inside a box does not hit it.</summary>
    public RaycastHit3D Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        float len = direction.Length();
        if (len < 1e-9f || !(maxDistance >= 0f)) return default;
        var dir = direction / len;
        RaycastHit3D best = default;
        float bestT = maxDistance;
        var boxes = scene.Boxes3D;
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (!box.Enabled) continue;
            var go = box.GameObject;
            if (go.IsDestroyed || !go.ActiveInHierarchy || !LayerMask.Contains(layerMask, go.Layer)) continue;
            var center = box.Transform.TransformPoint(box.Center);
            var half = Vector3.Abs(box.Size * box.Transform.LossyScale) * 0.5f;
            if (!RayBox(origin, dir, center - half, center + half, out float t, out var normal) || t > bestT) continue;
            if (best.Hit && t == bestT) continue;
            bestT = t;
            best = new RaycastHit3D(box, origin + dir * t, normal, t);
        }
        return best;
    }

    /// <summary>Slab test with the normal of the face entered; a ray starting inside the box does not hit it.</summary>
    internal static bool RayBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float t, out Vector3 normal)
    {
        float tNear = float.NegativeInfinity, tFar = float.PositiveInfinity;
        int nearAxis = 0;
        float nearSign = 0f;
        t = 0f;
        normal = Vector3.Zero;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = Axis(o, axis), da = Axis(d, axis), lo = Axis(min, axis), hi = Axis(max, axis);
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float t1 = (lo - oa) / da, t2 = (hi - oa) / da;
            float sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tNear) { tNear = t1; nearAxis = axis; nearSign = sign; }
            tFar = MathF.Min(tFar, t2);
            if (tNear > tFar) return false;
        }
        if (tNear < 0f) return false;
        t = tNear;
        normal = nearAxis == 0 ? new Vector3(nearSign, 0f, 0f) : nearAxis == 1 ? new Vector3(0f, nearSign, 0f) : new Vector3(0f, 0f, nearSign);
        return true;
    }

    static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}

/// <summary>A free-flying 3D body: velocity, drag, mass and gravity, moved by the 3D world every physics step.</summary>
public sealed class Rigidbody3D : Component
{
    public Vector3 Velocity { get; set; }
    /// <summary>Linear drag (velocity damping per second).</summary>
    public float Drag { get; set; }
    public float Mass { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;
    /// <summary>A kinematic body is not moved by the world.</summary>
    public bool IsKinematic { get; set; }

    public Vector3 Position => Transform.Position;

    /// <summary>A force (over one physics step), an impulse, or a change of velocity, in world axes.</summary>
    public void AddForce(Vector3 force, ForceMode3D mode = ForceMode3D.Force)
    {
        if (IsKinematic) return;
        float m = Mass > 0f ? Mass : 1f;
        Velocity += mode switch
        {
            ForceMode3D.Impulse => force / m,
            ForceMode3D.VelocityChange => force,
            _ => force * ((Engine?.Time.FixedDeltaTime ?? 0.02f) / m),
        };
    }

    /// <summary>As <see cref="AddForce"/>, with the force given in the object's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode3D mode = ForceMode3D.Force)
        => AddForce(Vector3.Transform(force, Transform.Rotation), mode);
}
