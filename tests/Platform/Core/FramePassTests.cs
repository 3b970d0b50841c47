/*
 * Runs small scenes frame by frame to check which callbacks, 3D bodies, 3D boxes and 2D trigger
 * overlaps the engine attends to. World supplies an engine with one empty scene loaded, and each
 * test adds its own objects. The behaviours only count their callbacks in public fields, which the
 * tests read once the frames have run. Bodies are judged by how far they fell, and boxes by what a
 * ray hits.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

/// <summary>
/// The frame passes only visit what can answer: callbacks a class does not override are skipped,
/// and the 3D bodies, 3D boxes and canvases are kept in lists of their own. What they skip must
/// never include something that does answer.
/// </summary>
public class FramePassTests
{
    static (Engine Engine, Scene Scene) World()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("w", _ => { });
        return (engine, engine.Scenes.LoadNow("w"));
    }

    abstract class Counting : Behaviour
    {
        /// <summary>
        /// Held on the common base so the test can read the counts of whichever type it made
        /// through one cast.
        /// </summary>
        public int Fixed, Frames, Late;
    }

    sealed class Direct : Counting
    {
        public override void FixedUpdate() => Fixed++;
        public override void Update() => Frames++;
        public override void LateUpdate() => Late++;
    }

    // Overrides found only on a base class between the behaviour and Behaviour.
    abstract class MidOverrides : Counting
    {
        public override void Update() => Frames++;
        public override void LateUpdate() => Late++;
    }

    /// <summary>
    /// Declares no override itself, so looking only at a type's own methods would miss both of its
    /// callbacks.
    /// </summary>
    sealed class Inherits : MidOverrides { }

    class Overridden : MidOverrides
    {
        /// <summary>
        /// Ten a frame instead of one shows which override ran: 60 frames give 600, and 660 would
        /// mean the base version ran too.
        /// </summary>
        public override void Update() { Frames += 10; }
    }

    /// <summary>
    /// Takes Update from its parent and LateUpdate from one class further up.
    /// </summary>
    sealed class Grandchild : Overridden { }

    [Theory]
    [InlineData(typeof(Direct), 50, 60, 60)]
    [InlineData(typeof(Inherits), 0, 60, 60)]
    [InlineData(typeof(Grandchild), 0, 600, 60)]
    public void EveryOverriddenCallbackIsCalledWhereverInTheClassChainItIs(Type type, int fixedCalls, int frames, int late)
    {
        var (engine, scene) = World();
        var go = scene.CreateObject("b");
        // The type is known only at run time, so the generic method is closed by reflection;
        // Type.EmptyTypes picks the overload without parameters.
        var b = (Counting)typeof(GameObject).GetMethod(nameof(GameObject.AddComponent), Type.EmptyTypes)!.MakeGenericMethod(type).Invoke(go, null);
        engine.Run(60);   // 60 frames of 1/60 s: 50 physics steps
        Assert.Equal((fixedCalls, frames, late), (b.Fixed, b.Frames, b.Late));
    }

    [Fact]
    public void A3DBodyOrBoxRemovedLeavesTheWorldAndOneAddedLaterJoinsIt()
    {
        var (engine, scene) = World();
        var kept = scene.CreateObject("kept").AddComponent<Rigidbody3D>();
        var removed = scene.CreateObject("removed").AddComponent<Rigidbody3D>();
        var destroyed = scene.CreateObject("destroyed").AddComponent<Rigidbody3D>();
        // Two ways out of the world: this one keeps the object, whose position can still be read
        // afterwards, and the next destroys the object as well.
        removed.GameObject.RemoveComponent(removed);
        scene.DestroyImmediate(destroyed.GameObject);
        var late = scene.CreateObject("late");
        engine.Run(5, 0.02f);
        // Joins after five of the ten frames, so it falls for less time and must end below 0 but
        // above the kept body.
        var added = late.AddComponent<Rigidbody3D>();
        engine.Run(5, 0.02f);
        Assert.True(kept.Transform.Position.Y < 0f);
        Assert.Equal(0f, removed.Transform.Position.Y);
        Assert.True(added.Transform.Position.Y < 0f && added.Transform.Position.Y > kept.Transform.Position.Y);

        var near = scene.CreateObject("near").AddComponent<BoxCollider3D>();
        near.Transform.Position = new Vector3(0, 0, 5);
        var far = scene.CreateObject("far").AddComponent<BoxCollider3D>();
        far.Transform.Position = new Vector3(0, 0, 10);
        // Both boxes lie on the ray, so it reports the nearer; taking them away one by one must
        // uncover the far box, then nothing.
        Assert.Equal("near", scene.Physics3D.Raycast(Vector3.Zero, Vector3.UnitZ).GameObject.Name);
        scene.DestroyImmediate(near.GameObject);
        Assert.Equal("far", scene.Physics3D.Raycast(Vector3.Zero, Vector3.UnitZ).GameObject.Name);
        far.GameObject.RemoveComponent(far);
        Assert.False(scene.Physics3D.Raycast(Vector3.Zero, Vector3.UnitZ).Hit);
    }

    sealed class Overlaps : Behaviour
    {
        public int Enters, Exits;
        public override void OnTriggerEnter2D(Collider2D other) => Enters++;
        public override void OnTriggerExit2D(Collider2D other) => Exits++;
    }

    [Fact]
    public void ACoinTurningAboutTheVerticalKeepsOneOverlapAndGrowingItStillReachesFarther()
    {
        var (engine, scene) = World();
        var coin = scene.CreateObject("coin");
        coin.AddComponent<CircleCollider2D>().IsTrigger = true;   // radius 0.5
        var overlaps = coin.AddComponent<Overlaps>();
        Rigidbody2D Still(string name, float x)
        {
            var go = scene.CreateObject(name);
            go.Transform.Position = new Vector3(x, 0, 0);
            go.AddComponent<CircleCollider2D>().Radius = 0.2f;
            var rb = go.AddComponent<Rigidbody2D>();
            // Without gravity the body stays at the x it was given, so only the coin's changes can
            // alter an overlap.
            rb.GravityScale = 0f;
            return rb;
        }
        // The radii add up to 0.5 + 0.2 = 0.7, so a body at 0.3 overlaps the coin and one at 1.2
        // does not.
        Still("inside", 0.3f);
        Still("beyond", 1.2f);

        for (int i = 0; i < 120; i++)
        {
            // The angle climbs to 11.9 radians, nearly two turns, so the coin is repeatedly almost
            // edge-on. A circle that narrowed with the turn would lose the inside body and count
            // extra exits and enters.
            coin.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.1f) ;
            engine.RunFrame(0.02f);
        }
        Assert.Equal((1, 0), (overlaps.Enters, overlaps.Exits));

        coin.Transform.LocalScale = new Vector3(2.5f, 2.5f, 1f);   // radius 1.25 reaches the far body
        // The reach is now 1.25 + 0.2 = 1.45, past 1.2. The inside body never left, so enters rise
        // by just one.
        engine.Run(2, 0.02f);
        Assert.Equal((2, 0), (overlaps.Enters, overlaps.Exits));
    }
}
