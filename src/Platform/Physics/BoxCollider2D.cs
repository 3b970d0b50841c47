/*
 * A box collider that hands its four corners to AetherShapes as a polygon, so rotation and scale
 * come from the placement. Changing the size marks the shape for rebuilding.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace NinjaPath.Runtime;

public sealed partial class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;
    public Vector2 Size { get => size; set { if (size != value) { size = value; ShapeChanged(); } } }

    internal override void BuildShapes(in Placement2D toBody, List<nkast.Aether.Physics2D.Collision.Shapes.Shape> shapes)
    {
        var h = size * 0.5f;
        // Tests the unscaled half extents, so a side under 0.0002 yields no shape.
        if (MathF.Abs(h.X) < 1e-4f || MathF.Abs(h.Y) < 1e-4f) return;
        var o = Offset;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = o + new Vector2(-h.X, -h.Y);
        corners[1] = o + new Vector2(h.X, -h.Y);
        corners[2] = o + new Vector2(h.X, h.Y);
        corners[3] = o + new Vector2(-h.X, h.Y);
        AetherShapes.AddPolygon(corners, toBody, Density, shapes);
    }
}
