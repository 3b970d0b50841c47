using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Turning helpers shared by the spinning decorations.</summary>
static class Spin
{
    const float Rad = MathF.PI / 180f;

    public static Quaternion Euler(Vector3 degrees)
        => Quaternion.CreateFromYawPitchRoll(degrees.Y * Rad, degrees.X * Rad, degrees.Z * Rad);

    /// <summary>Turns about the object's own axes.</summary>
    public static void Local(Transform t, Vector3 degrees) => t.LocalRotation = Quaternion.Normalize(t.LocalRotation * Euler(degrees));

    /// <summary>Turns about the world's axes.</summary>
    public static void World(Transform t, Vector3 degrees) => World(t, Euler(degrees));

    /// <summary>Turns about the world's axes by a turn already made.</summary>
    public static void World(Transform t, Quaternion turn) => t.Rotation = Quaternion.Normalize(turn * t.Rotation);
}
