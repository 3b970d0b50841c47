/*
 * Converts vectors between System.Numerics and Aether by copying X and Y unchanged, without
 * scaling.
 */
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NVector2 = System.Numerics.Vector2;

namespace NinjaPath.Runtime;

static class AetherConvert
{
    public static AVector2 ToAether(this NVector2 v) => new(v.X, v.Y);
    public static NVector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);
}
