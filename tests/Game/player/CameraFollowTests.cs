/*
 * Checks how CameraFollowTarget moves the camera toward its target, sideways and up and down, and
 * how background layers shift with it. For the sideways tests, Rig loads a scene with a camera, a
 * target and six layers; a test then runs a number of 0.02 s steps and compares positions. The
 * vertical tests get their follower from VerticalRig, which builds its own scene and has already
 * run two steps when it returns. Expected values are worked out by hand from the follow speed
 * times the step length.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class CameraFollowTests
{
    /// <summary>
    /// Seconds per step. A follow speed times this is the share of the distance closed in one step:
    /// 5 × 0.02 = 0.1.
    /// </summary>
    const float Step = 0.02f;

    /// <summary>
    /// Follow, Target and the entries of Layers are filled by the scene builder while LoadNow runs,
    /// so they can be used as soon as the constructor returns. No step has run by then, which lets
    /// a test record starting positions first.
    /// </summary>
    sealed class Rig
    {
        public readonly Engine Engine = TestEngine.Create();
        public CameraFollowTarget Follow;
        public GameObject Target;
        public GameObject[] Layers = new GameObject[6];

        public Rig(float followSpeed, Vector3 target)
        {
            Engine.Scenes.Register("Cam", scene =>
            {
                var cam = scene.CreateObject("Main Camera");
                cam.Tag = "Cam";
                // The tests measure from this spot: x 0 is where the sideways distance starts, and
                // y 1 and z -10 must survive the follow.
                cam.Transform.Position = new Vector3(0f, 1f, -10f);
                cam.AddComponent<Camera>();
                Target = scene.CreateObject("Target");
                Target.Transform.Position = target;
                // Each layer gets a different place on all three axes (layer 3 is at 3, -3, 8), so
                // comparing whole positions also catches a shift on the wrong axis or a mixed-up
                // layer.
                for (int i = 0; i < 6; i++)
                {
                    Layers[i] = scene.CreateObject($"bg{i}");
                    Layers[i].Transform.Position = new Vector3(i, -i, 5f + i);
                }
                Follow = cam.AddComponent<CameraFollowTarget>();
                Follow.FollowTargetOBJ = Target;
                Follow.FollowSpeed = followSpeed;
                Follow.BackgroundROOTS = Layers;
            });
            Engine.Scenes.LoadNow("Cam");
        }

        /// <summary>
        /// The follower sits on the camera object, so its transform is the camera's, read anew on
        /// each call.
        /// </summary>
        public Vector3 Cam => Follow.Transform.Position;
        /// <summary>Exactly one physics step per frame.</summary>
        public void Steps(int n) => Engine.Run(n, Step);
    }

    [Theory]
    [InlineData(5f, 1, 1f)]      // 10 % of 10
    [InlineData(5f, 2, 1.9f)]    // then 10 % of the remaining 9
    [InlineData(60f, 1, 10f)]    // 60 × 0.02 ≥ 1: straight onto the target
    [InlineData(-2f, 3, 0f)]     // a negative rate does not push away
    public void Camera_closes_its_fraction_of_the_distance_each_step(float speed, int steps, float expectedX)
    {
        // The target is off on y and z too, yet the camera must keep y 1 and z -10: only x is
        // followed here.
        var rig = new Rig(speed, new Vector3(10f, 40f, 3f));
        rig.Steps(steps);
        Assert.Equal(expectedX, rig.Cam.X, 4);
        Assert.Equal(1f, rig.Cam.Y);
        Assert.Equal(-10f, rig.Cam.Z);
    }

    /// <summary>
    /// Each step leaves (1 - speed × 0.02) of the distance, so after n steps the camera has covered
    /// 1 minus that share to the power n. Over five steps toward -30, speed 4 leaves 0.92^5 ≈ 0.659
    /// and reaches about -10.23; speed 7 leaves 0.86^5 ≈ 0.470 and reaches about -15.89.
    /// </summary>
    [Fact]
    public void A_faster_rate_closes_a_respawn_jump_faster()
    {
        var slow = new Rig(4f, new Vector3(-30f, 0f, 0f));
        var fast = new Rig(4f + 3f, new Vector3(-30f, 0f, 0f));
        slow.Steps(5);
        fast.Steps(5);
        Assert.Equal(-30f * (1f - MathF.Pow(1f - 0.08f, 5)), slow.Cam.X, 3);
        Assert.Equal(-30f * (1f - MathF.Pow(1f - 0.14f, 5)), fast.Cam.X, 3);
    }

    [Fact]
    public void Layers_move_by_their_fraction_of_the_camera_move_and_only_then()
    {
        // Speed 60 puts the camera on the target in one step, so its move is exactly 10 and the
        // layer shifts need no easing arithmetic.
        var rig = new Rig(60f, new Vector3(10f, 0f, 0f));
        var start = rig.Layers.Select(l => l.Transform.Position).ToArray();
        rig.Steps(1);
        // One fraction per layer, in the order of BackgroundROOTS: layer 0 shifts by 8, layer 5 by
        // 1.5.
        float[] f = { 0.8f, 0.7f, 0.5f, 0.4f, 0.3f, 0.15f };
        for (int i = 0; i < 6; i++)
            Assert.Equal(start[i] + new Vector3(10f * f[i], 0f, 0f), rig.Layers[i].Transform.Position);

        // On target now: the camera rests, and so do the layers.
        var rest = rig.Layers.Select(l => l.Transform.Position).ToArray();
        // A layer driven by time, or by the camera's total travel, would go on moving during these
        // steps.
        rig.Steps(10);
        Assert.Equal(rest, rig.Layers.Select(l => l.Transform.Position).ToArray());
    }

    [Fact]
    public void A_target_straight_above_moves_nothing()
    {
        // The target shares the camera's x and differs only in height, so there is no sideways
        // distance to close.
        var rig = new Rig(5f, new Vector3(0f, 30f, 0f));
        var start = rig.Layers.Select(l => l.Transform.Position).ToArray();
        rig.Steps(20);
        Assert.Equal(new Vector3(0f, 1f, -10f), rig.Cam);
        Assert.Equal(start, rig.Layers.Select(l => l.Transform.Position).ToArray());
    }

    [Fact]
    public void A_turned_layer_moves_along_its_own_axes()
    {
        var rig = new Rig(60f, new Vector3(10f, 0f, 0f));
        // A quarter turn about z points the layer's own x axis along world y. Layer 2 has the
        // fraction 0.5, so the camera's move of 10 shows up as 5 in y and 0 in x.
        rig.Layers[2].Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var start = rig.Layers[2].Transform.Position;
        rig.Steps(1);
        var moved = rig.Layers[2].Transform.Position - start;
        Assert.Equal(0f, moved.X, 4);
        Assert.Equal(5f, moved.Y, 4);
    }

    [Fact]
    public void Gate_retargeting_follows_the_new_target()
    {
        var rig = new Rig(60f, new Vector3(10f, 0f, 0f));
        rig.Steps(1);
        var gate = rig.Engine.ActiveScene.CreateObject("Gate");
        gate.Transform.Position = new Vector3(25f, 3f, 0f);
        // The target is swapped between steps, so the follower has to use the current one at each
        // step. With null it must hold its place at 25 without failing.
        rig.Follow.FollowTargetOBJ = gate;
        rig.Steps(1);
        Assert.Equal(25f, rig.Cam.X, 4);
        rig.Follow.FollowTargetOBJ = null;
        rig.Steps(2);
        Assert.Equal(25f, rig.Cam.X, 4);
    }
}

public class CameraVerticalFollowTests
{
    /// <summary>
    /// Rows that move are worked over the two steps VerticalRig runs: 0.84² = 0.7056 of the way is
    /// left and 0.2944 covered. For a target at 8 the goal is 6.5, so y = 1 + 5.5 × 0.2944 =
    /// 2.6192; for 80 the goal stops at 10, so y = 1 + 9 × 0.2944 = 3.6496.
    /// </summary>
    [Theory]
    [InlineData(false, 20f, 1f)]     // off: the level's fixed height
    [InlineData(true, 2.5f, 1f)]     // inside the dead zone (1 + 2.5): no move
    [InlineData(true, -1.5f, 1f)]    // inside it below (1 - 3)
    [InlineData(true, 8f, 2.6192f)]  // above: 16 % a step (4 × 2 × 0.02) of the way to 8 - 1.5
    [InlineData(true, -30f, 0.7056f)] // below: toward the lowest height 0, no further
    [InlineData(true, 80f, 3.6496f)] // far above: toward the highest height 10, no further
    public void The_camera_follows_up_and_down_outside_its_dead_zone_between_its_heights(bool on, float targetY, float expected)
    {
        // A half-height of 100 keeps even the targets at 80 and -30 inside the view, so the push
        // that holds him in view can't alter these results.
        var follow = VerticalRig(targetY, on, halfHeight: 100f, followSpeed: 4f);
        Assert.Equal(expected, follow.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(30f, 30f + 2.4f - 7f)]   // shooting up: pushed so his top stays 2.4 under the view's top
    [InlineData(-30f, -30f - 1.5f + 7f)] // dropping: pushed so he stays 1.5 over the view's bottom
    public void However_slow_the_follow_the_target_never_leaves_the_view(float targetY, float expected)
    {
        // At speed 0.1 easing covers only 0.1 × 2 × 0.02 = 0.4 % a step, so only the push can
        // bring the camera this far: 25.4 for a target at 30. The wide height limits keep clamping
        // out of the result.
        var follow = VerticalRig(targetY, true, halfHeight: 7f, followSpeed: 0.1f, minHeight: -100f, maxHeight: 100f);
        float y = follow.Transform.Position.Y;
        Assert.InRange(y, expected - 0.05f, expected + 0.05f);
        Assert.InRange(targetY, y - 7f + follow.edgeBottom, y + 7f - follow.edgeTop);
    }

    /// <summary>
    /// The target stands at the camera's x, so only height can change. The follower is assigned
    /// inside the builder, which runs during LoadNow, and the two steps after it are part of the
    /// expected values: another count would change them.
    /// </summary>
    static CameraFollowTarget VerticalRig(float targetY, bool on, float halfHeight, float followSpeed, float minHeight = 0f, float maxHeight = 10f)
    {
        var engine = TestEngine.Create();
        CameraFollowTarget follow = null;
        engine.Scenes.Register("Cam", scene =>
        {
            var cam = scene.CreateObject("Main Camera");
            cam.Transform.Position = new Vector3(0f, 1f, -10f);
            cam.AddComponent<Camera>().OrthographicSize = halfHeight;
            var target = scene.CreateObject("Target");
            target.Transform.Position = new Vector3(0f, targetY, 0f);
            follow = cam.AddComponent<CameraFollowTarget>();
            follow.FollowTargetOBJ = target;
            follow.FollowSpeed = followSpeed;
            follow.followVertical = on;
            follow.minHeight = minHeight;
            follow.maxHeight = maxHeight;
        });
        engine.Scenes.LoadNow("Cam");
        engine.Run(2, 0.02f);
        return follow;
    }
}
