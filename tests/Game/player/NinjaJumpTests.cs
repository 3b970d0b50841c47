/*
 * Checks the rules for jumping on the ground, in the air and off walls by staging contacts by
 * hand: Land, Cling and Exit on NinjaArena tell the ninja what he touches or leaves. Two values
 * carry the jump budget: j2 is 2 while a full jump is left and 0 once it is used, and DJ_available
 * then allows one air jump. The order of contacts and presses matters, because leaving a surface
 * decides what the next press may do. Run advances fixed steps of 0.02 seconds for the timed
 * windows.
 */
namespace NinjaPath.Tests.Game;

public class NinjaJumpTests
{
    /// <summary>
    /// A marker speed: a press that takes replaces it and a refused one leaves it exactly as it
    /// was.
    /// </summary>
    const float Falling = -5f;

    /// <summary>Presses jump while falling and tells whether a jump took.</summary>
    static bool PressJumps(NinjaArena a)
    {
        // Set again on each call, so repeated presses start alike. No step runs before the
        // comparison, so gravity cannot change the value.
        a.Body.Velocity = new Vector2(0f, Falling);
        a.Ninja.Button_Jump_press();
        return a.Body.Velocity.Y != Falling;
    }

    [Fact]
    public void AfterAGroundJumpExactlyOneAirJumpFollows()
    {
        var a = NinjaArena.Create();
        a.Land();
        Assert.True(PressJumps(a));
        Assert.Equal(0, a.Ninja.j2);
        Assert.Equal(a.Ninja.JumpForce, a.Body.Velocity.Y, 3);
        // The floor has to be left before the second press, or that press would still count as one
        // from the ground.
        a.Exit(a.Floor, Vector2.UnitY);
        Assert.False(a.Ninja.IsGrounded);
        Assert.True(a.Ninja.DJ_available);

        Assert.True(PressJumps(a));
        Assert.False(a.Ninja.DJ_available);
        Assert.False(PressJumps(a));
        Assert.False(PressJumps(a));
    }

    [Fact]
    public void WalkingOffALedgeGivesAFullJumpThenADoubleJump()
    {
        var a = NinjaArena.Create();
        a.Land();
        a.Exit(a.Floor, Vector2.UnitY);
        // Leaving the floor without a jump keeps the full jump, so two jumps remain in the air, as
        // many as from the ground.
        Assert.Equal(2, a.Ninja.j2);

        Assert.True(PressJumps(a));
        Assert.Equal(0, a.Ninja.j2);
        Assert.True(a.Ninja.DJ_available);
        Assert.True(PressJumps(a));
        Assert.False(PressJumps(a));
    }

    [Fact]
    public void WallJumpWhileTouchingOpensNoLateWindow()
    {
        var a = NinjaArena.Create();
        a.Cling();
        Assert.False(a.Ninja.PlayerLooksRight);   // away from the wall on the right

        a.Ninja.Button_Jump_press();
        // The press while touching marks the late window as not needed. The exit below uses up
        // that mark and leaves walljump_count at zero or less instead of opening the window.
        Assert.True(a.Ninja.NoNeedForSafeJump_bool);
        Assert.False(a.Ninja.WallTouch);
        Assert.True(a.Ninja.DJ_available);
        Assert.Equal(0.02f, a.Ninja.JumpForceCount);

        a.Exit(a.Wall, -Vector2.UnitX);
        Assert.False(a.Ninja.NoNeedForSafeJump_bool);
        Assert.True(a.Ninja.walljump_count <= 0f);
        Assert.Null(a.Ninja.Transform.Parent);
    }

    [Fact]
    public void SlidingOffAWallAndPressingInTheWindowDoubleJumpsThenWallJumps()
    {
        var a = NinjaArena.Create();
        a.Land();
        a.Ninja.Button_Jump_press();          // j2 = 0: the next air press is a double jump
        a.Exit(a.Floor, Vector2.UnitY);
        a.Cling();
        a.Exit(a.Wall, -Vector2.UnitX);
        // Leaving the wall without a press opens the late window of 0.16 seconds.
        Assert.Equal(0.16f, a.Ninja.walljump_count);
        Assert.True(a.Ninja.DJ_available);

        a.Run(3);                              // 0.06 s: still inside the window
        a.Body.Velocity = new Vector2(0f, Falling);
        a.Ninja.Button_Jump_press();
        // The double jump spent its budget, the wall jump then gave it back and zeroed the velocity.
        Assert.True(a.Ninja.DJ_available);
        // Zero velocity tells the wall jump from a plain double jump, which would leave JumpForce
        // upward.
        Assert.Equal(Vector2.Zero, a.Body.Velocity);
        Assert.False(a.Ninja.NoNeedForSafeJump_bool);
    }

    [Fact]
    public void APressAfterTheLateWindowIsOnlyAnAirJump()
    {
        var a = NinjaArena.Create();
        a.Land();
        a.Ninja.Button_Jump_press();
        a.Exit(a.Floor, Vector2.UnitY);
        a.Cling();
        a.Exit(a.Wall, -Vector2.UnitX);
        a.Run(10);                              // 0.2 s > 0.16 s
        // The same set-up as inside the window, but now the press gives JumpForce and spends the
        // double jump.
        Assert.True(PressJumps(a));
        Assert.Equal(a.Ninja.JumpForce, a.Body.Velocity.Y, 3);
        Assert.False(a.Ninja.DJ_available);
    }

    [Theory]
    [InlineData("Freezz")]
    [InlineData("Checking")]
    [InlineData("dashing")]
    public void JumpPressesAreIgnoredWhileHeldCheckingOrDashing(string mode)
    {
        var a = NinjaArena.Create();
        a.Land();
        // The mode is set by field name, so one theory covers three separate flags.
        typeof(NinjaPath.Game.NinjaMovementScript).GetField(mode).SetValue(a.Ninja, true);
        a.Body.Velocity = new Vector2(1f, 0f);
        a.Ninja.Button_Jump_press();
        // A refused press must leave no trace: no stored press, no spent jump and no change of
        // velocity.
        Assert.Equal(0, a.Ninja.JustPressedSpace);
        Assert.False(a.Ninja.Btn_Jump_bool);
        Assert.Equal(2, a.Ninja.j2);
        Assert.Equal(new Vector2(1f, 0f), a.Body.Velocity);
    }

    [Fact]
    public void HorizontalSpeedIsHeldAtZeroForTwoStepsAfterAPress()
    {
        var a = NinjaArena.Create();
        var anim = a.Ninja.AnimatorController;
        // Both directions held: the velocity is left alone.
        a.Ninja.Btn_Left_bool = a.Ninja.Btn_Right_bool = true;
        a.Body.Velocity = new Vector2(3f, 0f);
        a.Run(1);
        Assert.Equal(36f, anim.GetFloat("HorizontalSpeed"), 3);   // 4 × the squared speed at the step

        a.Ninja.Button_Jump_press();           // a ledge jump: j2 is still 2
        a.Run(1);
        Assert.Equal(0f, anim.GetFloat("HorizontalSpeed"));
        a.Run(1);
        Assert.Equal(0f, anim.GetFloat("HorizontalSpeed"));
        a.Run(1);
        // On the third step the value is back. Over 30 means a speed above about 2.74, since 4 ×
        // 2.74² is 30, so the body kept most of its 3.
        Assert.True(anim.GetFloat("HorizontalSpeed") > 30f);
        Assert.Equal(a.Ninja.JumpForce, anim.GetFloat("VerticalSpeed"), 2);
    }

    [Fact]
    public void SpaceKeyJumps()
    {
        var a = NinjaArena.Create();
        a.Engine.Input.SetKey(Key.Space, true);
        a.Run(1);
        Assert.True(a.Ninja.Btn_Jump_bool);
        Assert.Equal(0, a.Ninja.j2);
    }
}
