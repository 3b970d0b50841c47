/*
 * Turns collider outlines into Aether shapes and appends them to the caller's list. Points go
 * through the placement first, so size and convexity are judged on the final geometry. Outlines
 * too small to use add nothing, so callers must accept an unchanged list.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector3 = System.Numerics.Vector3;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NVector2 = System.Numerics.Vector2;

namespace NinjaPath.Runtime;

/// <summary>Builds Aether shapes from outlines given in a collider's local space.</summary>
static class AetherShapes
{
    public static void AddPolygon(ReadOnlySpan<NVector2> local, in Placement2D place, float density, List<Shape> shapes)
    {
        var verts = new Vertices(local.Length);
        foreach (var p in local) verts.Add(place.Apply(p).ToAether());
        // The area is signed by winding, hence the absolute value; a scale that flattens the
        // outline is caught here too.
        if (verts.Count < 3 || MathF.Abs(verts.GetSignedArea()) < 1e-6f) return;
        // A mirroring placement reverses the winding, so it is normalised after placing the
        // points.
        verts.ForceCounterClockWise();
        if (verts.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && verts.IsConvex())
        {
            shapes.Add(new PolygonShape(verts, density));
            return;
        }
        // Concave or many-sided outlines become several convex pieces.
        foreach (var piece in Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
            if (piece.Count >= 3 && MathF.Abs(piece.GetSignedArea()) >= 1e-6f)
                shapes.Add(new PolygonShape(piece, density));
    }

    /// <summary>
    /// Squared distance, which spares a square root; the 1e-8 limit below therefore means a length
    /// of 1e-4.
    /// </summary>
    static float Vector2Sq(AVector2 a, AVector2 b) => (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y);

    public static void AddChain(NVector2[] points, NVector2 offset, in Placement2D place, List<Shape> shapes)
    {
        if (points.Length < 2) return;
        if (points.Length == 2)
        {
            var a = place.Apply(points[0] + offset).ToAether();
            var b = place.Apply(points[1] + offset).ToAether();
            if (Vector2Sq(a, b) > 1e-8f) shapes.Add(new EdgeShape(a, b));
            return;
        }
        var verts = new Vertices(points.Length);
        foreach (var p in points) verts.Add(place.Apply(p + offset).ToAether());
        // False leaves the chain open: four points give three edges, with none from last to first.
        shapes.Add(new ChainShape(verts, false));
    }
}
