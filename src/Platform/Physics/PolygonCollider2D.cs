/*
 * Turns a local outline into Aether shapes: assigning Points calls ShapeChanged, and BuildShapes
 * shifts each point by Offset before handing the outline to AetherShapes.AddPolygon.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace NinjaPath.Runtime;

public sealed partial class PolygonCollider2D : Collider2D
{
    Vector2[] points = Array.Empty<Vector2>();
    /// <summary>Convex outline in local coordinates, counter-clockwise. Assign a new array to change it.</summary>
    public Vector2[] Points { get => points; set { points = value ?? Array.Empty<Vector2>(); ShapeChanged(); } }

    internal override void BuildShapes(in Placement2D toBody, List<nkast.Aether.Physics2D.Collision.Shapes.Shape> shapes)
    {
        // Fewer than three points enclose no area, so the collider then adds no shape.
        if (points.Length < 3) return;
        Span<Vector2> local = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) local[i] = points[i] + Offset;
        AetherShapes.AddPolygon(local, toBody, Density, shapes);
    }
}
