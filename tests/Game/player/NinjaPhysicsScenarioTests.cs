/*
 * Runs the ninja against solid floors, walls and platforms and checks where he ends up, how fast
 * he moves and how upright he stays. NinjaArena.Create builds the scene, and its extra callback
 * rearranges it before play, often moving the standard wall far away. Most tests first let him
 * settle on the floor, then press buttons and advance the arena in steps of 0.02 seconds. Loops
 * have a step limit, so a ninja that never arrives fails a check instead of hanging the run. Two
 * tests leave out the solid shapes to watch a tilt being corrected in the air.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

/// <summary>The ninja on real shapes under real gravity.</summary>
public class NinjaPhysicsScenarioTests
{
    /// <summary>
    /// The floor block is centred at y = -1 and is one unit high, so its top lies at -0.5.
    /// </summary>
    const float FloorTop = -0.5f;

    /// <summary>
    /// The centre less half the body height. This gives the feet only while he stands upright.
    /// </summary>
    static float Feet(NinjaArena a) => a.Ninja.Transform.Position.Y - NinjaTemplates.BodySize.Y / 2f;

    static void Settle(NinjaArena a)
    {
        // Waits at most 100 steps, two seconds, for the first contact. Ten more steps let the
        // landing die down, and he must still be grounded after them.
        for (int i = 0; i < 100 && !a.Ninja.IsGrounded; i++) a.Run(1);
        a.Run(10);
        Assert.True(a.Ninja.IsGrounded);
    }

    [Fact]
    public void ItLandsStandsStillAndStaysUpright()
    {
        var a = NinjaArena.Create(solid: true, ninjaAt: new Vector3(0f, 3f, 0f));
        Settle(a);
        a.Run(100);
        Assert.True(a.Ninja.IsGrounded);
        Assert.Equal(2, a.Ninja.j2);
        // Gravity is switched off for him on the ground, so standing still must not depend on it.
        Assert.Equal(0f, a.Body.GravityScale);
        Assert.InRange(Feet(a), FloorTop - 0.05f, FloorTop + 0.05f);
        Assert.InRange(a.Ninja.Transform.Up.Y, 0.99f, 1f);
        Assert.Equal(a.Floor, a.Ninja.NinjaPlatformRoot.RootedTo);
    }

    [Fact]
    public void AJumpRisesThreeToFourUnitsAndLandsAgain()
    {
        var a = NinjaArena.Create(solid: true);
        Settle(a);
        float start = Feet(a), top = start;
        a.Ninja.Button_Jump_press();
        int steps = 0;
        // He is still grounded when the loop starts, so a landing counts only after he has been
        // seen off the floor.
        bool left = false;
        for (; steps < 200; steps++)
        {
            a.Run(1);
            top = MathF.Max(top, Feet(a));
            if (!a.Ninja.IsGrounded) left = true;
            else if (left) break;
        }
        Assert.True(left);
        Assert.True(a.Ninja.IsGrounded);
        Assert.InRange(top - start, 3f, 4f);
        // Between 0.7 and 1.3 seconds is 35 to 65 steps in the air.
        Assert.InRange(steps * NinjaArena.Step, 0.7f, 1.3f);
        Assert.Equal(2, a.Ninja.j2);
    }

    [Fact]
    public void ARunningJumpClearsAFiveUnitGap()
    {
        // Two floors with a 5-unit gap between x = 4 and x = 9.
        var a = NinjaArena.Create(solid: true, ninjaAt: new Vector3(-4f, 0.4f, 0f), extra: scene =>
        {
            scene.FindIncludingInactive("Floor").Transform.Position = new Vector3(-16f, -1f, 0f);   // spans -36 .. 4
            scene.FindIncludingInactive("Wall").Transform.Position = new Vector3(60f, 3f, 0f);
            NinjaArena.Block(scene, "FarFloor", new Vector2(29f, -1f), new Vector2(40f, 1f));     // spans 9 .. 49
        });
        Settle(a);
        a.Ninja.Button_Right_press();
        // Runs up to x = 3.4, a little before the edge at 4, so the press still comes from the
        // ground.
        for (int i = 0; i < 300 && a.Ninja.Transform.Position.X < 3.4f; i++) a.Run(1);
        // The jump has to start at full running speed, or the gap would be tested with a weaker
        // run.
        Assert.InRange(a.Body.Velocity.X, NinjaTemplates.MaxVelocity - 0.3f, NinjaTemplates.MaxVelocity + 0.3f);
        a.Ninja.Button_Jump_press();
        // Falling below -5 ends the loop as a missed jump. Being grounded counts only beyond x =
        // 9, since he is still on the near floor at first.
        for (int i = 0; i < 150 && a.Ninja.Transform.Position.Y > -5f; i++)
        {
            a.Run(1);
            if (a.Ninja.IsGrounded && a.Ninja.Transform.Position.X > 9f) break;
        }
        Assert.True(a.Ninja.IsGrounded);
        Assert.True(a.Ninja.Transform.Position.X > 9.4f);
    }

    [Fact]
    public void JumpingIntoAWallClingsAndSlidesSlowly()
    {
        // Starts close to the wall, so the jump reaches it while he is still pressing right.
        var a = NinjaArena.Create(solid: true, ninjaAt: new Vector3(3.5f, 0.4f, 0f));
        Settle(a);
        a.Ninja.Button_Right_press();
        a.Ninja.Button_Jump_press();
        for (int i = 0; i < 60 && !a.Ninja.WallTouch; i++) a.Run(1);
        Assert.True(a.Ninja.WallTouch);
        Assert.False(a.Ninja.PlayerLooksRight);           // away from the wall
        a.Run(20);                                        // the boost is spent
        float y = a.Ninja.Transform.Position.Y;
        // 25 steps are half a second, so the accepted slide of 0.25 to 0.45 units is 0.5 to 0.9
        // units a second.
        a.Run(25);
        Assert.True(a.Ninja.WallTouch);
        Assert.True(a.Ninja.AudioSource_Wall.IsPlaying);
        float slid = y - a.Ninja.Transform.Position.Y;
        // Each step restarts the slide at 1% of gravity, and the step's own gravity adds to it: about 0.7 u/s.
        Assert.InRange(slid, 0.25f, 0.45f);
    }

    [Fact]
    public void StandingOnAMovingPlatformRidesWithIt()
    {
        MovingPlatform plat = null;
        var a = NinjaArena.Create(solid: true, ninjaAt: new Vector3(-10f, 3f, 0f), extra: scene =>
        {
            var end = scene.CreateObject("PlatEnd");
            // The track is six units long, three seconds at speed 2, which leaves time to land and
            // then measure one second of riding.
            end.Transform.Position = new Vector3(-4f, 1f, 0f);
            var go = scene.Instantiate(scene.Engine.Templates.Get("MovingPlatform"), new Vector3(-10f, 1f, 0f));
            plat = go.GetComponent<MovingPlatform>();
            plat.speed = 2f;
            plat.MovePosition = end.Transform;
        });
        for (int i = 0; i < 100 && !a.Ninja.IsGrounded; i++) a.Run(1);
        Assert.True(a.Ninja.IsGrounded);
        Assert.Equal(plat.GameObject, a.Ninja.NinjaPlatformRoot.RootedTo);
        a.Run(5);
        // Both positions are read together after five steps of riding, so the two distances cover
        // the same second.
        float platX = plat.Transform.Position.X, ninjaX = a.Ninja.Transform.Position.X;
        a.Run(50);                                        // one second: two units to the right
        Assert.True(a.Ninja.IsGrounded);
        Assert.Equal(2f, plat.Transform.Position.X - platX, 2);
        Assert.Equal(2f, a.Ninja.Transform.Position.X - ninjaX, 1);
        // The platform's top is at 1.25, a quarter of a unit above its centre.
        Assert.InRange(Feet(a), 1.25f - 0.06f, 1.25f + 0.06f);

        // A jump off it lands on the real floor.
        a.Ninja.Button_Left_press();
        a.Ninja.Button_Jump_press();
        // Being grounded is not enough here, as he still stands on the platform when the loop
        // starts. The root must also have changed to the floor.
        for (int i = 0; i < 200 && !(a.Ninja.IsGrounded && a.Ninja.NinjaPlatformRoot.RootedTo == a.Floor); i++) a.Run(1);
        Assert.Equal(a.Floor, a.Ninja.NinjaPlatformRoot.RootedTo);
        Assert.InRange(Feet(a), FloorTop - 0.05f, FloorTop + 0.05f);
    }

    [Fact]
    public void RunningAcrossTheSeamOfTwoFloorBlocksKeepsTheSpeed()
    {
        var a = NinjaArena.Create(solid: true, ninjaAt: new Vector3(-4f, 0.4f, 0f), extra: scene =>
        {
            scene.FindIncludingInactive("Floor").Transform.Position = new Vector3(-10f, -1f, 0f);  // spans -20 .. 0
            scene.FindIncludingInactive("Wall").Transform.Position = new Vector3(60f, 3f, 0f);
            // Both blocks have the same height and meet at x = 0, so a loss of speed there could
            // come only from catching on the seam.
            NinjaArena.Block(scene, "Floor2", new Vector2(10f, -1f), new Vector2(20f, 1f));         // spans 0 .. 20
        });
        Settle(a);
        a.Ninja.Button_Right_press();
        float slowest = float.MaxValue;
        for (int i = 0; i < 120; i++)
        {
            a.Run(1);
            // The first three steps are left out because he is still gaining speed. After that the
            // slowest step counts, so a single snag is enough to fail.
            if (i > 2) slowest = MathF.Min(slowest, a.Body.Velocity.X);
        }
        Assert.True(a.Ninja.Transform.Position.X > 5f);
        Assert.True(slowest > NinjaTemplates.MaxVelocity - 0.5f, $"slowest {slowest}");
        Assert.True(a.Ninja.IsGrounded);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(-60f)]
    public void ATiltedNinjaInTheAirIsTurnedUpright(float degrees)
    {
        var a = NinjaArena.Create();
        // The tilt is set directly with no floor to land on, so only the correction in the air can
        // turn him back.
        a.Ninja.Transform.RotationZ = degrees;
        a.Run(5);
        // At 30 degrees Up.Y is 0.87 and at 60 it is 0.5. Staying under 0.95 means he is still
        // more than about 18 degrees off.
        Assert.True(a.Ninja.Transform.Up.Y < 0.95f);     // righting starts only after five steps in the air
        a.Run(100);
        Assert.InRange(a.Ninja.Transform.Up.Y, 0.99f, 1f);
    }

    [Fact]
    public void ATiltInTheAirSettlesQuicklyWithoutSwingingFarTheOtherWay()
    {
        var a = NinjaArena.Create();
        a.Ninja.Transform.RotationZ = 60f;
        float farthestBack = 0f;
        for (int i = 0; i < 30; i++)
        {
            a.Run(1);
            // The tilt starts at +60, so the lowest negative angle is how far he swings past
            // upright. Up to 25 degrees is allowed, and within 30 steps, 0.6 seconds, he must be
            // nearly straight.
            farthestBack = MathF.Min(farthestBack, a.Ninja.Transform.RotationZ);
        }
        Assert.True(farthestBack > -25f, $"swung to {farthestBack}");
        Assert.InRange(a.Ninja.Transform.Up.Y, 0.99f, 1f);
    }

    [Fact]
    public void FromALedgeOntoALiftThatMovesAwayHeRidesIt()
    {
        // The ledge ends at x = 4 where the lift's top lies flush with it; the lift sets off as he boards.
        MovingPlatform lift = null;
        var a = NinjaArena.Create(solid: true, ninjaAt: new Vector3(1f, 0.4f, 0f), extra: scene =>
        {
            scene.FindIncludingInactive("Floor").Transform.Position = new Vector3(-16f, -1f, 0f);   // spans -36 .. 4
            scene.FindIncludingInactive("Wall").Transform.Position = new Vector3(60f, 3f, 0f);
            var end = scene.CreateObject("LiftEnd");
            end.Transform.Position = new Vector3(25.5f, -0.75f, 0f);
            // Centred at -0.75, the lift has its top at -0.5, level with the ledge.
            var go = scene.Instantiate(scene.Engine.Templates.Get("MovingPlatform"), new Vector3(5.5f, -0.75f, 0f));
            lift = go.GetComponent<MovingPlatform>();
            lift.MovePosition = end.Transform;
            // The lift waits at speed 0 until he comes near. Otherwise it would be gone before he
            // has settled.
            lift.speed = 0f;
        });
        Settle(a);
        a.Ninja.Button_Right_press();
        for (int i = 0; i < 100 && a.Ninja.Transform.Position.X < 5.5f; i++)
        {
            // Past x = 3 he is one unit from the edge, so the lift is already moving away as he
            // steps over.
            if (a.Ninja.Transform.Position.X > 3f) lift.speed = 3f;
            a.Run(1);
        }
        a.Ninja.Button_Right_release();
        a.Run(5);
        // His offset on the lift is measured once he has let go and had five steps to stop. It
        // must be the same after 100 more steps, two seconds in which the lift goes about six
        // units.
        var boarded = a.Ninja.Transform.Position.X - lift.Transform.Position.X;
        a.Run(100);
        Assert.True(a.Ninja.IsGrounded);
        Assert.Equal(lift.GameObject, a.Ninja.NinjaPlatformRoot.RootedTo);
        // Riding works through the hierarchy: he is a child of the platform root, and the root is
        // tied to the lift.
        Assert.Equal(a.Ninja.NinjaPlatformRoot.Transform, a.Ninja.Transform.Parent);
        Assert.True(lift.Transform.Position.X > 12f);
        Assert.Equal(boarded, a.Ninja.Transform.Position.X - lift.Transform.Position.X, 1);
        Assert.InRange(Feet(a), FloorTop - 0.05f, FloorTop + 0.05f);
    }

    [Fact]
    public void AWallJumpHoldingAwayLeavesTheWallUpwardAndSilencesTheSlide()
    {
        var a = NinjaArena.Create(solid: true, ninjaAt: new Vector3(3.5f, 0.4f, 0f));
        Settle(a);
        a.Ninja.Button_Right_press();
        a.Ninja.Button_Jump_press();
        for (int i = 0; i < 60 && !a.Ninja.WallTouch; i++) a.Run(1);
        // Lets the upward boost run out, so the height gained later comes from the wall jump
        // alone.
        a.Run(20);
        Assert.True(a.Ninja.WallTouch);
        var start = a.Ninja.Transform.Position;

        a.Ninja.Button_Left_press();
        a.Run(1);
        Assert.True(a.Ninja.WallTouch);                    // pushing away alone does not let go
        a.Ninja.Button_Jump_press();
        // Ten steps are 0.2 seconds, in which he has to get at least 0.8 units away from the wall
        // and one unit up.
        a.Run(10);
        var moved = a.Ninja.Transform.Position - start;
        Assert.False(a.Ninja.WallTouch);
        Assert.True(moved.X < -0.8f, $"moved {moved}");
        Assert.True(moved.Y > 1f, $"moved {moved}");
        // Leaving the wall must also stop the sliding sound and undo the parenting, or both would
        // follow him into the air.
        Assert.False(a.Ninja.AudioSource_Wall.IsPlaying);
        Assert.Null(a.Ninja.Transform.Parent);
    }

    // Down a one-unit step (a block from x -3 to 3, top at 0.5, on the floor at -0.5). Each case
    // starts at (x, y) moving vx, with the run held in the direction of vx. He used to pivot on the
    // step's corner, leave it tilted 26 degrees and spinning, and land on one foot; the floor's
    // righting then drove that foot into the ground and threw him up again.
    [Theory]
    [InlineData("walk off the step's right edge", 0f, 1.45f, 7f)]
    [InlineData("walk off the step's left edge", 0f, 1.45f, -7f)]
    [InlineData("land on the step, run left and off it", 2.4f, 4f, -3f)]
    public void DownAStepHeStaysUprightAndDoesNotRiseByHimself(string what, float x, float y, float vx)
    {
        var a = NinjaArena.Create(solid: true, ninjaAt: new Vector3(x, y, 0f), extra: scene =>
        {
            scene.FindIncludingInactive("Wall").Transform.Position = new Vector3(60f, 3f, 0f);
            // The block is 6 by 1 around the origin, which puts its edges at x = -3 and 3 and its
            // top at 0.5.
            NinjaArena.Block(scene, "Step", new Vector2(0f, 0f), new Vector2(6f, 1f));
        });
        // The speed is given at once, so he reaches the edge at a run without needing a long
        // approach.
        a.Body.Velocity = new Vector2(vx, 0f);
        if (vx > 0f) a.Ninja.Button_Right_press(); else a.Ninja.Button_Left_press();
        float worstTilt = 0f, fastestRise = 0f;
        // Stops after 90 steps, or at 9 units from the middle, well past the step's edge and
        // before the floor runs out under him.
        for (int i = 0; i < 90 && MathF.Abs(a.Ninja.Transform.Position.X) < 9f; i++)
        {
            a.Run(1);
            // The worst value over the whole run is kept, because a tilt at the corner could be
            // gone again by the final check.
            worstTilt = MathF.Max(worstTilt, MathF.Abs(a.Ninja.Transform.RotationZ));
            // The first steps carry whatever the start gave him.
            if (i > 2) fastestRise = MathF.Max(fastestRise, a.Body.Velocity.Y);
        }
        Assert.True(worstTilt < 12f, $"{what}: tilted {worstTilt:F1} degrees");
        // No jump is pressed, so any real upward speed would have to come from the contacts with
        // the step or the floor.
        Assert.True(fastestRise < 1.5f, $"{what}: rose at {fastestRise:F2} u/s with no jump");
        Assert.True(a.Ninja.IsGrounded, $"{what}: not down on the floor at {a.Ninja.Transform.Position}");
        Assert.InRange(a.Ninja.Transform.Up.Y, 0.99f, 1f);
    }
}
