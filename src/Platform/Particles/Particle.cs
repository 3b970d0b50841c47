namespace NinjaPath.Runtime;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector2 Position, Velocity;
    public float Age, Lifetime, Size, Rotation;
    public Color Color;
}
