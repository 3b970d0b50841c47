/*
 * Checks how the ninja sorts contacts into floor, wall and ceiling, and how he keeps, rebuilds and
 * drops that state. The tests call the collision handlers by hand through NinjaArena's Enter, Stay
 * and Exit, with no gravity and the floor and wall far out of reach, so the contacts he sees are
 * those a test reports. Run then advances physics steps, which matters because a step with no
 * report since the last one clears the state.
 */
namespace NinjaPath.Tests.Game;

public class NinjaContactTests
{
    [Theory]
    [InlineData(0f, 1f, "floor")]
    [InlineData(0.7f, 0.71f, "floor")]      // the edge of the ground window
    [InlineData(0.8f, 0.6f, "wall right")]  // too steep for a floor, too high for a ceiling
    [InlineData(-0.8f, 0.6f, "wall left")]
    [InlineData(0.9f, 0.05f, "wall right")] // |x| >= 0.85: not a ceiling
    [InlineData(0.95f, 0.3f, "wall right")] // a slope between ceiling and floor
    [InlineData(0f, -1f, "ceiling")]
    [InlineData(0.5f, -0.86f, "ceiling")]
    public void ABeginningContactIsSortedByItsNormal(float nx, float ny, string expected)
    {
        var a = NinjaArena.Create();
        a.Ninja.Button_Jump_press();           // a jump in progress, so the ceiling has a boost to stop
        Assert.True(a.Ninja.JumpForceCount > 0f);
        a.Body.Velocity = new Vector2(0f, -2f);
        a.Enter(a.Wall, new Vector2(nx, ny));

        // The order matters: a ceiling sets no flag of its own and shows only in the jump boost
        // falling to 0, so it is asked last. The look direction follows the normal: one pointing
        // right means the wall is on his left and he looks away from it.
        string got = a.Ninja.IsGrounded ? "floor"
            : a.Ninja.WallTouch ? (a.Ninja.PlayerLooksRight ? "wall right" : "wall left")
            : a.Ninja.JumpForceCount == 0f ? "ceiling" : "nothing";
        Assert.Equal(expected, got);
        // Floors and walls make him a child of the platform root, which is rooted to what he
        // touched; a ceiling must leave both alone.
        bool attached = expected != "ceiling";
        Assert.Equal(attached, a.Ninja.Transform.Parent == a.Ninja.NinjaPlatformRoot.Transform);
        Assert.Equal(attached ? a.Wall : null, a.Ninja.NinjaPlatformRoot.RootedTo);
    }

    [Fact]
    public void LandingGroundsAndAnchorsTheNinja()
    {
        var a = NinjaArena.Create();
        // Both fields start away from the values the landing must leave, so the checks below can't
        // pass on old values.
        a.Ninja.DJ_available = true;
        a.Ninja.j2 = 0;
        a.Body.Velocity = new Vector2(4f, -6f);
        a.Enter(a.Floor, Vector2.UnitY);
        Assert.True(a.Ninja.IsGrounded);
        Assert.Equal(2, a.Ninja.j2);
        Assert.False(a.Ninja.DJ_available);
        Assert.Equal(new[] { a.Floor }, a.Ninja.GroundedToObjectsList);
        // No direction held: the landing keeps a quarter of the run.
        Assert.Equal(1f, a.Body.Velocity.X, 3);
        // After a reported step on the floor the gravity scale must be 0, so nothing pulls him
        // down while he stands.
        a.Stay(a.Floor, Vector2.UnitY);
        a.Run(1);
        Assert.Equal(0f, a.Body.GravityScale);
    }

    [Fact]
    public void AWallMetWhileGroundedIsNotGrabbed()
    {
        var a = NinjaArena.Create();
        a.Land();
        // This is the report that Cling uses to grab the wall; having landed first is what makes
        // him ignore it.
        a.Enter(a.Wall, -Vector2.UnitX);
        Assert.False(a.Ninja.WallTouch);
        Assert.Empty(a.Ninja.WalledToObjectsList);
    }

    [Fact]
    public void AFloorUnderAClingingNinjaGroundsItAndStopsTheGrip()
    {
        var a = NinjaArena.Create();
        a.Cling();
        Assert.Equal(10f, a.Ninja.WallGripParticles.EmissionRate);
        // The reverse order of the test above: a wall already held stays held when the floor
        // arrives, and only the grip particles stop (rate 10 to 0).
        a.Enter(a.Floor, Vector2.UnitY);
        Assert.True(a.Ninja.IsGrounded);
        Assert.True(a.Ninja.WallTouch);
        Assert.Equal(0f, a.Ninja.WallGripParticles.EmissionRate);
    }

    [Fact]
    public void FiveContinuingReportsRebuildAMissedFloor()
    {
        var a = NinjaArena.Create();
        // No physics step runs in between, so the reports alone drive the count: four change
        // nothing, the fifth grounds him and sets FixStateTimer back to 0.
        for (int i = 0; i < 4; i++) a.Stay(a.Floor, Vector2.UnitY);
        Assert.False(a.Ninja.IsGrounded);
        a.Stay(a.Floor, Vector2.UnitY);
        Assert.True(a.Ninja.IsGrounded);
        Assert.Equal(0, a.Ninja.FixStateTimer);
        Assert.False(a.Ninja.DJ_available);
        Assert.Equal(new[] { a.Floor }, a.Ninja.GroundedToObjectsList);
        // Ridden like any floor: a lift whose first touch was missed still carries him.
        Assert.Equal(a.Ninja.NinjaPlatformRoot.Transform, a.Ninja.Transform.Parent);
        Assert.Equal(a.Floor, a.Ninja.NinjaPlatformRoot.RootedTo);
    }

    [Theory]
    [InlineData(-1f, true)]
    [InlineData(0.5f, false)]
    public void TheRebuildGrabsAWallOnlyWhileFalling(float vy, bool grabbed)
    {
        var a = NinjaArena.Create();
        a.Body.Velocity = new Vector2(0f, vy);
        // Five reports are enough for a rebuild, so the vertical speed alone decides: -1 grabs,
        // 0.5 does not. The normal points right, hence he looks right after the grab.
        for (int i = 0; i < 5; i++) a.Stay(a.Wall, Vector2.UnitX);
        Assert.Equal(grabbed, a.Ninja.WallTouch);
        Assert.Equal(grabbed, a.Ninja.Transform.Parent != null);
        if (grabbed) Assert.True(a.Ninja.PlayerLooksRight);
    }

    [Fact]
    public void OneStepWithoutAnyReportClearsAStaleContact()
    {
        var a = NinjaArena.Create();
        // Clinging before landing leaves him with both a wall and a floor, so the clearing has to
        // empty both lists and both flags. Landing first would make him refuse the wall.
        a.Cling();
        a.Land();
        a.Run(1);                                 // the landing report counts for this step
        Assert.True(a.Ninja.IsGrounded);
        a.Stay(a.Floor, Vector2.UnitY);
        a.Run(1);
        Assert.True(a.Ninja.IsGrounded);

        a.Run(1);                                 // nothing reported since the last step
        Assert.False(a.Ninja.IsGrounded);
        Assert.False(a.Ninja.WallTouch);
        Assert.True(a.Ninja.DJ_available);
        Assert.Empty(a.Ninja.GroundedToObjectsList);
        Assert.Empty(a.Ninja.WalledToObjectsList);
        Assert.Null(a.Ninja.Transform.Parent);
        Assert.Equal(0f, a.Ninja.WallGripParticles.EmissionRate);
    }

    [Fact]
    public void LeavingOneOfTwoFloorsKeepsTheNinjaGrounded()
    {
        var a = NinjaArena.Create();
        // The crate is far away and touches him only through the reports below. He stays grounded
        // while any floor is listed: leaving Floor still leaves Crate, and leaving Crate ends it.
        var other = NinjaArena.Block(a.Scene, "Crate", new Vector2(900f, 900f), Vector2.One);
        a.Land();
        a.Enter(other, Vector2.UnitY);
        a.Exit(a.Floor, Vector2.UnitY);
        Assert.True(a.Ninja.IsGrounded);
        a.Exit(other, Vector2.UnitY);
        Assert.False(a.Ninja.IsGrounded);
        Assert.True(a.Ninja.DJ_available);
    }

    [Fact]
    public void AnEndReportWithoutPointsChangesNothingAndTheRecoveryClearsTheStateLater()
    {
        var a = NinjaArena.Create();
        a.Land();
        int counted = a.Ninja.OnCollisionStayCounter;
        // Called without normals, Report builds a collision with no contact points, so there is no
        // normal to tell which kind of contact ended.
        a.Ninja.OnCollisionExit2D(a.Report(a.Floor));
        Assert.True(a.Ninja.IsGrounded);
        Assert.Equal(counted, a.Ninja.OnCollisionStayCounter);
        // The landing was counted; the first step after it with no report at all lets him go.
        a.Run(1);
        Assert.True(a.Ninja.IsGrounded);
        a.Run(1);
        Assert.False(a.Ninja.IsGrounded);
        Assert.Null(a.Ninja.Transform.Parent);
    }

    [Fact]
    public void AFloorEndingInTheStepThatAnotherContinuesLeavesHimRidingTheOther()
    {
        // Stepping off a ledge onto a lift: in one step the lift's contact continues, then the ledge's ends.
        var a = NinjaArena.Create();
        var lift = NinjaArena.Block(a.Scene, "Lift", new Vector2(900f, 900f), Vector2.One);
        a.Land();
        a.Enter(lift, Vector2.UnitY);
        a.Run(1);
        // The order is the point of this test: the ledge's end comes last and must remove only the
        // ledge, without loosening his hold on the lift he already rides.
        a.Stay(lift, Vector2.UnitY);
        a.Exit(a.Floor, Vector2.UnitY);
        a.Run(1);
        Assert.True(a.Ninja.IsGrounded);
        Assert.Equal(new[] { lift }, a.Ninja.GroundedToObjectsList);
        Assert.Equal(a.Ninja.NinjaPlatformRoot.Transform, a.Ninja.Transform.Parent);
        Assert.Equal(lift, a.Ninja.NinjaPlatformRoot.RootedTo);
    }
}
