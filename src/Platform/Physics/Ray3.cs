using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace NinjaPath.Runtime;

/// <summary>A 3D ray.</summary>
public readonly record struct Ray3(Vector3 Origin, Vector3 Direction);
