/*
 * Steps 3D bodies through the engine and compares their motion with closed formulas, then casts
 * rays at unit boxes whose faces lie at known distances. World supplies an empty loaded scene, and
 * each test adds its own objects to it afterwards. The force and ray tests never run the engine,
 * so they also require that forces change the velocity at once and that new or changed colliders
 * are seen by the next cast.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

/// <summary>Free-flying 3D bodies stepped with the physics step, and 3D ray casts against boxes.</summary>
public class Physics3DTests
{
    static (Engine Engine, Scene Scene) World()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("w", _ => { });
        return (engine, engine.Scenes.LoadNow("w"));
    }

    [Fact]
    public void ABodyFallsWithTheWorldsGravityStepByStepAndDragSlowsIt()
    {
        var (engine, scene) = World();
        scene.Physics3D.Gravity = new Vector3(0f, -10f, 0f);
        var go = scene.CreateObject("ball");
        go.Transform.Position = new Vector3(0f, 5f, 2f);
        var rb = go.AddComponent<Rigidbody3D>();
        rb.Velocity = new Vector3(3f, 0f, -1f);
        // 50 steps of 0.02 s make one second, so X gains 3 and Z goes from 2 to 1.
        engine.Run(50, 0.02f);
        // Velocity first, then the move: after n steps y = 5 − g h² n(n+1)/2.
        Assert.Equal(-10f * 0.02f * 50, rb.Velocity.Y, 3);
        // 10 · 0.0004 · 1275 = 5.1, which puts the ball at -0.1. Moving before updating the
        // velocity would give 1225 in place of 1275 and end at 0.1.
        Assert.Equal(5f - 10f * 0.0004f * 50 * 51 / 2f, go.Transform.Position.Y, 3);
        Assert.Equal(3f, go.Transform.Position.X, 3);
        Assert.Equal(1f, go.Transform.Position.Z, 3);

        var slow = scene.CreateObject("slow").AddComponent<Rigidbody3D>();
        slow.UseGravity = false;
        slow.Drag = 5f;
        slow.Velocity = new Vector3(10f, 0f, 0f);
        engine.Run(10, 0.02f);
        // Each step keeps 1 − 5 · 0.02 = 0.9 of the velocity, so about 3.49 of the 10 is left
        // after ten steps.
        Assert.Equal(10f * MathF.Pow(0.9f, 10), slow.Velocity.X, 3);
    }

    [Fact]
    public void KinematicSwitchedOffAndPausedBodiesStayPut()
    {
        var (engine, scene) = World();
        var still = scene.CreateObject("k").AddComponent<Rigidbody3D>();
        still.IsKinematic = true;
        var off = scene.CreateObject("off").AddComponent<Rigidbody3D>();
        off.GameObject.SetActive(false);
        var paused = scene.CreateObject("p").AddComponent<Rigidbody3D>();
        engine.Run(10, 0.02f);
        Assert.Equal(Vector3.Zero, still.Transform.Position);
        Assert.Equal(Vector3.Zero, off.Transform.Position);
        // The third body has been falling until now, so it has a velocity that the zero time scale
        // must hold back.
        engine.Time.TimeScale = 0f;
        var y = paused.Transform.Position.Y;
        engine.Run(10, 0.02f);
        Assert.Equal(y, paused.Transform.Position.Y);
    }

    [Fact]
    public void ForcesAreAForceOverAStepAnImpulseOrAChangeOfVelocityAndRelativeForcesTurnWithTheBody()
    {
        var (_, scene) = World();
        var rb = scene.CreateObject("b").AddComponent<Rigidbody3D>();
        rb.Mass = 2f;
        rb.AddForce(new Vector3(100f, 0f, 0f));
        // 100 · 0.02 s / mass 2 = 1. The impulse below skips the time (4 / 2 = 2), and the
        // velocity change skips the mass too.
        Assert.Equal(1f, rb.Velocity.X, 4);
        rb.AddForce(new Vector3(0f, 4f, 0f), ForceMode3D.Impulse);
        Assert.Equal(2f, rb.Velocity.Y, 4);
        rb.AddForce(new Vector3(0f, 0f, 3f), ForceMode3D.VelocityChange);
        Assert.Equal(3f, rb.Velocity.Z, 4);
        rb.Velocity = Vector3.Zero;
        // A quarter turn about Z points the body's own X axis along the world's Y, so the push
        // must appear in Y alone.
        rb.Transform.RotationZ = 90f;
        rb.AddRelativeForce(new Vector3(2f, 0f, 0f), ForceMode3D.VelocityChange);
        Assert.Equal(0f, rb.Velocity.X, 4);
        Assert.Equal(2f, rb.Velocity.Y, 4);
    }

    [Fact]
    public void ARayMeetsTheNearestBoxInItsMaskAndReach()
    {
        var (_, scene) = World();
        GameObject Box(string name, Vector3 at, int layer = 0)
        {
            var go = scene.CreateObject(name);
            go.Layer = layer;
            go.Transform.Position = at;
            go.AddComponent<BoxCollider3D>().Size = new Vector3(1f, 1f, 1f);
            return go;
        }
        var near = Box("near", new Vector3(5f, 0f, 0f), layer: 3);
        var far = Box("far", new Vector3(9f, 0f, 0f));
        var w = scene.Physics3D;

        // The direction has length 2, yet the distance is in world units: the near box's face is
        // at 5 − 0.5 = 4.5.
        var hit = w.Raycast(Vector3.Zero, new Vector3(2f, 0f, 0f));
        Assert.Same(near, hit.GameObject);
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(-1f, 0f, 0f), hit.Normal);
        // The mask leaves out layer 3, where the near box is, so the ray passes through it to the
        // far one.
        Assert.Same(far, w.Raycast(Vector3.Zero, Vector3.UnitX, 100f, ~LayerMask.Of(3)).GameObject);
        // A reach of 4 ends half a unit short of the near face.
        Assert.False(w.Raycast(Vector3.Zero, Vector3.UnitX, 4f).Hit);
        // From inside a box the ray does not meet it; nor a switched-off box.
        Assert.Same(far, w.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitX).GameObject);
        far.GetComponent<BoxCollider3D>().Enabled = false;
        Assert.False(w.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitX).Hit);
        // From above: the top face.
        Assert.Equal(new Vector3(0f, 1f, 0f), w.Raycast(new Vector3(5f, 3f, 0f), -Vector3.UnitY).Normal);
        // A zero direction gives no hit rather than an error.
        Assert.False(w.Raycast(Vector3.Zero, Vector3.Zero).Hit);
    }
}
