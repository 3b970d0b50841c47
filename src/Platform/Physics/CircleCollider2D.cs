/*
 * A circle collider that can build its shape, refit an existing one in place, or report that a
 * rebuild would change nothing. All three derive radius and centre from the placement in the same
 * way, so a change to one must be matched in the others.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace NinjaPath.Runtime;

public sealed partial class CircleCollider2D : Collider2D
{
    float radius = 0.5f;
    public float Radius { get => radius; set { if (radius != value) { radius = value; ShapeChanged(); } } }

    internal override void BuildShapes(in Placement2D toBody, List<nkast.Aether.Physics2D.Collision.Shapes.Shape> shapes)
    {
        // A circle cannot become an ellipse, so the largest scale applies: radius 0.5 at scale 2
        // gives 1.
        float r = radius * toBody.MaxScale;
        if (r < 1e-4f) return;
        var circle = new nkast.Aether.Physics2D.Collision.Shapes.CircleShape(r, Density) { Position = toBody.Apply(Offset).ToAether() };
        shapes.Add(circle);
    }

    internal override void Refit(in Placement2D toBody, nkast.Aether.Physics2D.Collision.Shapes.Shape shape)
    {
        shape.Radius = radius * toBody.MaxScale;
        ((nkast.Aether.Physics2D.Collision.Shapes.CircleShape)shape).Position = toBody.Apply(Offset).ToAether();
    }

    internal override bool BuildsSameAs(in Placement2D toBody)
    {
        if (Fixtures.Count != 1 || Fixtures[0].Shape is not nkast.Aether.Physics2D.Collision.Shapes.CircleShape circle) return false;
        float r = radius * toBody.MaxScale;
        // Building would add no shape here, so the existing circle does not match.
        if (r < 1e-4f) return false;
        var at = toBody.Apply(Offset);
        const float Same = 1e-5f;
        // Rotation is not compared: turning about the centre with zero offset still matches.
        return circle.Density == Density && MathF.Abs(circle.Radius - r) < Same && MathF.Abs(circle.Position.X - at.X) < Same && MathF.Abs(circle.Position.Y - at.Y) < Same;
    }
}
