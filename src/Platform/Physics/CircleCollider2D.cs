using nkast.Aether.Physics2D.Dynamics;

namespace NinjaPath.Runtime;

public sealed partial class CircleCollider2D : Collider2D
{
    float radius = 0.5f;
    public float Radius { get => radius; set { if (radius != value) { radius = value; ShapeChanged(); } } }

    internal override void BuildShapes(in Placement2D toBody, List<nkast.Aether.Physics2D.Collision.Shapes.Shape> shapes)
    {
        float r = radius * toBody.MaxScale;
        if (r < 1e-4f) return;
        var circle = new nkast.Aether.Physics2D.Collision.Shapes.CircleShape(r, Density) { Position = toBody.Apply(Offset).ToAether() };
        shapes.Add(circle);
    }
}
