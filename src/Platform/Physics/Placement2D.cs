using NVector2 = System.Numerics.Vector2;

namespace NinjaPath.Runtime;

/// <summary>
/// Maps a collider's local 2D coordinates into the space of the body holding its fixtures:
/// p ↦ Origin + p.X·AxisX + p.Y·AxisY (scale, mirroring and relative turn included).
/// </summary>
readonly struct Placement2D
{
    public readonly NVector2 Origin, AxisX, AxisY;

    public Placement2D(NVector2 origin, NVector2 axisX, NVector2 axisY) { Origin = origin; AxisX = axisX; AxisY = axisY; }

    public NVector2 Apply(NVector2 p) => Origin + p.X * AxisX + p.Y * AxisY;
    public float MaxScale => MathF.Max(AxisX.Length(), AxisY.Length());
    public bool Mirrored => AxisX.X * AxisY.Y - AxisX.Y * AxisY.X < 0f;

    public bool ApproxEquals(in Placement2D o)
        => Near(Origin, o.Origin) && Near(AxisX, o.AxisX) && Near(AxisY, o.AxisY);

    static bool Near(NVector2 a, NVector2 b) => MathF.Abs(a.X - b.X) < 1e-4f && MathF.Abs(a.Y - b.Y) < 1e-4f;

    /// <summary>The placement of <paramref name="t"/> seen from a body at (bodyPos, bodyAngle radians).</summary>
    public static Placement2D Of(Transform t, NVector2 bodyPos, float bodyAngle)
    {
        var o = t.TransformPoint(Vector3.Zero).XY();
        var x = t.TransformPoint(Vector3.UnitX).XY() - o;
        var y = t.TransformPoint(Vector3.UnitY).XY() - o;
        // Most bodies holding shapes stand unturned: cos and sin of +0 are exactly 1 and +0.
        float c = 1f, s = 0f;
        if (BitConverter.SingleToInt32Bits(bodyAngle) != 0) { c = MathF.Cos(bodyAngle); s = MathF.Sin(bodyAngle); }
        NVector2 Inv(NVector2 v) => new(c * v.X + s * v.Y, -s * v.X + c * v.Y);
        return new Placement2D(Inv(o - bodyPos), Inv(x), Inv(y));
    }
}
