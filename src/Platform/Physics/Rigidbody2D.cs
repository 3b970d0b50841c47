namespace NinjaPath.Platform;

public enum BodyType2D { Dynamic, Kinematic, Static }
public enum ForceMode2D { Force, Impulse }

[Flags]
public enum RigidbodyConstraints2D { None = 0, FreezePositionX = 1, FreezePositionY = 2, FreezeRotation = 4, FreezePosition = 3, FreezeAll = 7 }

/// <summary>A 2D physics body on a scene object. Colliders on it and its children belong to it.</summary>
public sealed partial class Rigidbody2D : Component
{
    // Implemented over Aether in PhysicsWorld; this file is the public surface.
    public BodyType2D BodyType { get; set; } = BodyType2D.Dynamic;
    public bool IsKinematic { get => BodyType == BodyType2D.Kinematic; set => BodyType = value ? BodyType2D.Kinematic : BodyType2D.Dynamic; }
    public Vector2 Velocity { get; set; }
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }
    public float Mass { get; set; } = 1f;
    public float GravityScale { get; set; } = 1f;
    /// <summary>Linear drag (velocity damping per second).</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public RigidbodyConstraints2D Constraints { get; set; }
    /// <summary>Fast movers use continuous collision.</summary>
    public bool Bullet { get; set; }
    public bool Simulated { get; set; } = true;
    public Vector2 Position => Transform.Position.XY();
    /// <summary>Degrees.</summary>
    public float Rotation => Transform.RotationZ;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) => throw new NotImplementedException();
    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force) => throw new NotImplementedException();
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force) => throw new NotImplementedException();
    /// <summary>Teleports the body (same as moving its transform).</summary>
    public void MovePosition(Vector2 p) => Transform.Position = new Vector3(p, Transform.Position.Z);
}
