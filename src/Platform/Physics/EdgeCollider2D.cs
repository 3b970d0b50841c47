using nkast.Aether.Physics2D.Dynamics;

namespace NinjaPath.Runtime;

public sealed partial class EdgeCollider2D : Collider2D
{
    Vector2[] points = Array.Empty<Vector2>();
    /// <summary>A chain of segments in local coordinates. Assign a new array to change it.</summary>
    public Vector2[] Points { get => points; set { points = value ?? Array.Empty<Vector2>(); ShapeChanged(); } }

    internal override void BuildShapes(in Placement2D toBody, List<nkast.Aether.Physics2D.Collision.Shapes.Shape> shapes)
        => AetherShapes.AddChain(points, Offset, toBody, shapes);
}
