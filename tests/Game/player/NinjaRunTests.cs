/*
 * Checks running, turning, wall sliding, the camera target and the angle helpers of the ninja's
 * movement script. The tests set the button flags or call the press methods, report contacts where
 * the ground or wall matters, and then step the ninja with a direct FixedUpdate or the whole arena
 * with Run. Contacts are reported before the step that has to see them.
 */
namespace NinjaPath.Tests.Game;

public class NinjaRunTests
{
    [Theory]
    [InlineData(true, true, false, 3f)]    // both held: nothing changes, on the ground...
    [InlineData(true, true, true, 3f)]     // ...and in the air
    [InlineData(false, false, false, 0f)]  // both released: stop at once
    [InlineData(false, false, true, 0f)]
    public void BothDirectionsChangeNothingAndNoneStopsDead(bool left, bool right, bool airborne, float expectedX)
    {
        var a = NinjaArena.Create();
        if (!airborne) a.Land();
        a.Ninja.Btn_Left_bool = left;
        a.Ninja.Btn_Right_bool = right;
        a.Body.Velocity = new Vector2(3f, 0f);
        // The floor contact is reported just before the step, with its normal pointing up, so the
        // step runs as a grounded one.
        if (!airborne) a.Stay(a.Floor, Vector2.UnitY);
        a.Ninja.FixedUpdate();
        Assert.Equal(expectedX, a.Body.Velocity.X);
        Assert.Equal(expectedX == 0f, a.Ninja.stoping);
    }

    [Fact]
    public void StartingOrTurningKicksToFullSpeedAndFacesThatWay()
    {
        var a = NinjaArena.Create();
        var sprite = a.Ninja.MySpriteOBJ.Transform;
        // Facing shows as the sign of the sprite's X scale, so the scale is kept from before the
        // first turn to compare with both directions.
        var scale = sprite.LocalScale;
        a.Ninja.Button_Left_press();
        a.Ninja.FixedUpdate();
        Assert.False(a.Ninja.PlayerLooksRight);
        Assert.Equal(-a.Ninja.maxVelocity, a.Body.Velocity.X);
        Assert.Equal(new Vector3(-scale.X, scale.Y, scale.Z), sprite.LocalScale);
        Assert.True(a.Ninja.trainLine.ActiveSelf);

        a.Ninja.Button_Right_press();
        // Pressing right also clears the left flag without a release. If both stayed set, the step
        // would count as both held and he would not turn.
        Assert.False(a.Ninja.Btn_Left_bool);
        a.Ninja.FixedUpdate();
        Assert.True(a.Ninja.PlayerLooksRight);
        Assert.Equal(a.Ninja.maxVelocity, a.Body.Velocity.X);
        Assert.Equal(scale, sprite.LocalScale);
    }

    [Fact]
    public void AClingingNinjaCannotTurn()
    {
        var a = NinjaArena.Create();
        a.Cling();                                   // wall on the right: faces left
        a.Ninja.Button_Right_press();
        // The wall is on his right, so its contact normal points left. Reporting it again keeps
        // him clinging through the step while right is held.
        a.Stay(a.Wall, -Vector2.UnitX);
        a.Ninja.FixedUpdate();
        Assert.False(a.Ninja.PlayerLooksRight);
        Assert.Equal(0f, a.Body.Velocity.X);
        // Sliding: a slow, constant speed down the wall.
        Assert.Equal(a.Scene.Physics.Gravity.Y * 0.01f, a.Body.Velocity.Y);
    }

    [Fact]
    public void TheCameraTargetEasesToTheSideTheNinjaFaces()
    {
        var a = NinjaArena.Create();
        var target = a.Ninja.camTarget;
        var right = a.Ninja.camTargetStartPos;
        // The left-hand rest point mirrors the start position in X and has its Z set to 0.
        Assert.Equal(new Vector3(-right.X, right.Y, 0f), a.Ninja.camTargetStartIventPos);
        a.Ninja.Button_Left_press();
        a.Run(20);
        // After 20 frames the target must lie strictly between the two ends, which rules out a
        // jump. After 400 it must have reached the left end to two decimals.
        Assert.True(target.LocalPosition.X < right.X && target.LocalPosition.X > -right.X);
        a.Run(400);
        Assert.Equal(-right.X, target.LocalPosition.X, 2);
    }

    [Fact]
    public void SignedAngleTurnsTheUpAxisBackUpright()
    {
        var up = Vector2.UnitY;
        // A lean to (-0.5, 0.866) is 30 degrees counterclockwise from up, yet the result is -30:
        // the sign is that of the turn from the second vector back to the first.
        float leanLeft = NinjaPath.Game.NinjaMovementScript.SignedAngle(up, new Vector2(-0.5f, 0.866f));
        float leanRight = NinjaPath.Game.NinjaMovementScript.SignedAngle(up, new Vector2(0.5f, 0.866f));
        Assert.Equal(-30f, leanLeft, 2);   // clockwise torque rights a ninja leaning left
        Assert.Equal(30f, leanRight, 2);
        // The angle is in radians and positive is counterclockwise, so a quarter turn takes (1, 0)
        // to (0, 1).
        var v = new NinjaPath.Game.NinjaMovementScript().RotateThisVector(Vector2.UnitX, MathF.PI / 2f);
        Assert.Equal(0f, v.X, 5);
        Assert.Equal(1f, v.Y, 5);
    }
}
