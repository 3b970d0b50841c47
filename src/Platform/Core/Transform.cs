namespace NinjaPath.Runtime;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent.
/// Rotation is kept as Euler degrees applied z, then x, then y (2D play only turns z;
/// the odd 3D turn, such as a y of 180, is still honoured by the axes).
/// </summary>
public sealed class Transform
{
    public GameObject GameObject { get; }
    Transform parent;
    readonly List<Transform> children = new();

    Vector3 localPosition;
    Vector3 localEuler;
    // The angles of a rotation set as a quaternion are worked out when first read: most never are.
    bool eulerStale;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    // World values cached until something up the chain changes.
    bool worldValid;
    int placementVersion;
    Vector3 worldPosition;
    Quaternion worldRotation;
    Vector3 lossyScale;

    /// <summary>Raised after this transform's world placement changed by a write (not by physics write-back).</summary>
    internal Action<Transform> Moved;
    /// <summary>Raised after this transform was given a new parent (physics re-homes its shapes).</summary>
    internal Action<Transform> ParentChanged;
    /// <summary>The drawn-position smoothing's record of this transform, if it keeps one.</summary>
    internal DrawSmoothing.Record SmoothingRecord;

    internal Transform(GameObject go) { GameObject = go; }

    /// <summary>
    /// Goes up whenever this transform's world placement may have changed: a write to it or to any
    /// parent, a new parent, a physics write-back. Code that keeps something worked out from the
    /// placement (drawing's box of a still sprite) compares it to know that is still current.
    /// </summary>
    public int PlacementVersion => placementVersion;

    public Transform Parent => parent;
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int i) => children[i];
    public Transform Root => parent == null ? this : parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Invalidate(true); }
    }

    public Vector3 LocalEulerAngles
    {
        get
        {
            if (eulerStale) { localEuler = QuaternionToEuler(localRotation); eulerStale = false; }
            return localEuler;
        }
        set { localEuler = value; eulerStale = false; localRotation = EulerToQuaternion(value); Invalidate(true); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = value; eulerStale = true; Invalidate(true); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Invalidate(true); }
    }

    public Vector3 Position
    {
        get { EnsureWorld(); return worldPosition; }
        set { SetWorldPosition(value); Invalidate(true); }
    }

    public Quaternion Rotation
    {
        get { EnsureWorld(); return worldRotation; }
        set
        {
            var p = parent == null ? Quaternion.Identity : parent.Rotation;
            LocalRotation = Quaternion.Normalize(Quaternion.Inverse(p) * value);
        }
    }

    public Vector3 EulerAngles
    {
        get => QuaternionToEuler(Rotation);
        set => Rotation = EulerToQuaternion(value);
    }

    /// <summary>World z rotation in degrees, measured from the right axis (what 2D physics uses).</summary>
    public float RotationZ
    {
        get { var r = Right; return MathF.Atan2(r.Y, r.X) * Mathf.Rad2Deg; }
        set { var e = EulerAngles; EulerAngles = new Vector3(e.X, e.Y, value); }
    }

    public Vector3 LossyScale { get { EnsureWorld(); return lossyScale; } }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        EnsureWorld();
        return worldPosition + Vector3.Transform(local * lossyScale, worldRotation);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        EnsureWorld();
        var d = Vector3.Transform(world - worldPosition, Quaternion.Inverse(worldRotation));
        return new Vector3(Div(d.X, lossyScale.X), Div(d.Y, lossyScale.Y), Div(d.Z, lossyScale.Z));
    }

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);

    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;

    /// <summary>Re-parents. With worldPositionStays the world placement is kept (scale approximately).</summary>
    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"cannot parent '{GameObject.Name}' under its own child");
        Vector3 wp = Position; Quaternion wr = Rotation; Vector3 ws = LossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        parent?.children.Add(this);
        if (GameObject.Scene != null) GameObject.Scene.TreeVersion++;
        if (worldPositionStays)
        {
            var pr = parent == null ? Quaternion.Identity : parent.Rotation;
            var ps = parent == null ? Vector3.One : parent.LossyScale;
            localRotation = Quaternion.Normalize(Quaternion.Inverse(pr) * wr);
            eulerStale = true;
            localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            worldValid = false;
            SetWorldPosition(wp);
        }
        Invalidate(!worldPositionStays);
        GameObject.OnParentChanged();
        ParentChanged?.Invoke(this);
    }

    /// <summary>Detaches from any parent keeping the world placement.</summary>
    public void DetachFromParent() => SetParent(null, true);

    public Transform Find(string name)
    {
        foreach (var c in children)
            if (c.GameObject.Name == name) return c;
        // Allow "a/b" paths as the common engine does.
        int slash = name.IndexOf('/');
        if (slash > 0)
        {
            var first = Find(name[..slash]);
            return first?.Find(name[(slash + 1)..]);
        }
        return null;
    }

    public bool IsChildOf(Transform t)
    {
        for (var p = this; p != null; p = p.parent) if (p == t) return true;
        return false;
    }

    void SetWorldPosition(Vector3 world)
    {
        if (parent == null) localPosition = world;
        else localPosition = parent.InverseTransformPoint(world);
    }

    /// <summary>
    /// Physics write-back: sets the world position and z angle without re-teleporting this body;
    /// <paramref name="e"/> are the world angles the caller has just read (moving does not change them).
    /// </summary>
    internal void SetFromPhysics(Vector2 pos, float angleDeg, Vector3 e)
    {
        SetWorldPosition(new Vector3(pos.X, pos.Y, Position.Z));
        var target = EulerToQuaternion(new Vector3(e.X, e.Y, angleDeg));
        var pr = parent == null ? Quaternion.Identity : parent.Rotation;
        localRotation = Quaternion.Normalize(Quaternion.Inverse(pr) * target);
        eulerStale = true;
        Invalidate(false);
    }

    void Invalidate(bool notifySelf)
    {
        worldValid = false;
        placementVersion++;
        if (notifySelf) Moved?.Invoke(this);
        foreach (var c in children) c.Invalidate(true);
    }

    void EnsureWorld()
    {
        if (worldValid) return;
        if (parent == null)
        {
            worldPosition = localPosition; worldRotation = localRotation; lossyScale = localScale;
        }
        else
        {
            worldPosition = parent.TransformPoint(localPosition);
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
            lossyScale = parent.LossyScale * localScale;
        }
        worldValid = true;
    }

    public static Quaternion EulerToQuaternion(Vector3 eulerDeg)
    {
        // z first, then x, then y: q = qy * qx * qz.
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, eulerDeg.Z * Mathf.Deg2Rad);
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, eulerDeg.X * Mathf.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, eulerDeg.Y * Mathf.Deg2Rad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Vector3 QuaternionToEuler(Quaternion q)
    {
        // Inverse of the z-x-y order above, angles in [0, 360).
        var m = Matrix4x4.CreateFromQuaternion(q);
        // Row-vector convention of System.Numerics: m.M32 is the y-row of the z axis.
        float sx = -m.M32;
        sx = Mathf.Clamp(sx, -1f, 1f);
        float x = MathF.Asin(sx);
        float y, z;
        if (MathF.Abs(sx) < 0.99999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0f;
        }
        return new Vector3(Wrap(x * Mathf.Rad2Deg), Wrap(y * Mathf.Rad2Deg), Wrap(z * Mathf.Rad2Deg));
    }

    static float Wrap(float deg)
    {
        deg %= 360f;
        if (deg < 0) deg += 360f;
        if (deg > 359.9995f) deg = 0f;
        return MathF.Round(deg, 4);
    }
}
