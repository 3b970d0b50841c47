using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

/// <summary>What a player (and the route runner) can read off a turret: the gap after a shot.</summary>
public class TurretCoolingTests
{
    [Theory]
    [InlineData(TurretTemplates.SniperName)]
    [InlineData(TurretTemplates.ArrowName)]
    public void ATurretCoolsDownOnlyFromItsShotUntilItWatchesAgain(string template)
    {
        var s = new CreatureScene();
        var t = s.Place(template, 0f, 0f).GetComponent<Turret>();
        s.Engine.Run(1);
        s.Controller.BVed = true;
        Assert.False(t.CoolingDown);

        // Seen: aiming is not cooling, though it no longer watches.
        s.PutNinja(5f, 0f);
        s.Engine.Run(3);
        Assert.False(t.waiting);
        Assert.False(t.CoolingDown);

        // Out of the line before the shot: the shot still starts the cool-down.
        s.PutNinja(-5f, 0f);
        s.Seconds(TurretTemplates.FireAt + 0.05f);
        Assert.True(t.CoolingDown);
        s.Seconds(t.cooldown - 0.2f);
        Assert.True(t.CoolingDown);
        s.Seconds(0.3f);
        Assert.True(t.waiting);
        Assert.False(t.CoolingDown);
    }

    [Fact]
    public void ADestroyedTurretIsNeverCoolingDown()
    {
        var s = new CreatureScene();
        var t = s.Place(TurretTemplates.SniperName, 0f, 0f).GetComponent<Turret>();
        s.Engine.Run(1);
        s.PutNinja(5f, 0f);
        s.Controller.BVed = true;
        s.Engine.Run(3);
        s.Seconds(TurretTemplates.FireAt + 0.05f);
        Assert.True(t.CoolingDown);
        t.die(t.Transform.Position.XY());
        Assert.False(t.CoolingDown);
    }
}
