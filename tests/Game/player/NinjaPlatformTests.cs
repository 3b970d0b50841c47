/*
 * Steps a moving platform, the ninja's platform anchor and a contact-counting plank through a
 * NinjaArena and checks positions and flags as it goes. Shuttle builds the platform for the two
 * shuttle tests, while the other two place a block and report contacts on it by hand. Each test
 * creates its own arena, so no state passes between them.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class NinjaPlatformTests
{
    /// <summary>
    /// The speed and the far-end marker are set before the arena runs a step, so the platform's
    /// first step already has both.
    /// </summary>
    static MovingPlatform Shuttle(NinjaArena a, Vector3 from, Vector3 to, float speed)
    {
        var marker = a.Scene.CreateObject("End");
        marker.Transform.Position = to;
        var go = a.Scene.Instantiate(a.Engine.Templates.Get("MovingPlatform"), from);
        var p = go.GetComponent<MovingPlatform>();
        p.speed = speed;
        p.MovePosition = marker.Transform;
        return p;
    }

    [Fact]
    public void AMovingPlatformShuttlesWithoutOvershootingOrWaiting()
    {
        var a = NinjaArena.Create();
        var p = Shuttle(a, new Vector3(20f, 20f, 0f), new Vector3(20.05f, 20f, 0f), 1f);
        a.Run(1);                                   // starts: the far end is fixed now
        // The far end must no longer depend on the marker: moved here to the origin, it leaves the
        // turning point at 0.05.
        p.MovePosition.Position = new Vector3(0f, 0f, 0f);
        var xs = new List<float>();
        var moving = new List<bool>();
        for (int i = 0; i < 5; i++) { a.Run(1); xs.Add(p.Transform.Position.X - 20f); moving.Add(p.OnTheMove); }
        // One step was already taken on the starting frame (0.02).
        Assert.Equal(new[] { 0.04f, 0.05f, 0.03f, 0.01f, 0f }, xs.Select(x => MathF.Round(x, 4)));
        // The flag changes in the step that lands on an end. At 0.02 a step the platform goes
        // 0.04, then is held at 0.05 and flips to true, returns through 0.03 and 0.01, and is held
        // at 0 and flips back.
        Assert.Equal(new[] { false, true, true, true, false }, moving);
        Assert.Equal("Plat", p.GameObject.Tag);
    }

    [Fact]
    public void APlatformWhoseEndsCoincideReversesEveryStepAndStaysPut()
    {
        var a = NinjaArena.Create();
        var at = new Vector3(900f, 900f, 0f);
        var p = Shuttle(a, at, at, 2f);
        var seen = new List<bool>();
        for (int i = 0; i < 4; i++) { a.Run(1); seen.Add(p.OnTheMove); }
        // With no distance to cover, each step arrives at once and flips the flag.
        Assert.Equal(new[] { true, false, true, false }, seen);
        Assert.Equal(at, p.Transform.Position);
    }

    [Fact]
    public void TheAnchorCarriesTheNinjaWithWhatItTouched()
    {
        var a = NinjaArena.Create();
        var crate = NinjaArena.Block(a.Scene, "Crate", new Vector2(900f, 900f), Vector2.One);
        a.Body.Velocity = new Vector2(0f, -1f);
        a.Enter(crate, -Vector2.UnitX);              // clinging: no press into the crate
        var start = a.Ninja.Transform.Position;
        crate.Transform.Position += new Vector3(1.5f, -0.5f, 0f);
        a.Run(1);
        var moved = a.Ninja.Transform.Position - start;
        // The start was read before the crate shifted, so the ninja's move must equal the crate's
        // offset.
        Assert.Equal(1.5f, moved.X, 3);
        Assert.Equal(-0.5f, moved.Y, 3);
        Assert.Equal("NINJA_PlatformRoot", a.Ninja.NinjaPlatformRoot.Name);
    }

    [Fact]
    public void ThePlatformResetsTheNinjaCircleOnItsFirstTwoContactsOnly()
    {
        var a = NinjaArena.Create();
        var plat = NinjaArena.Block(a.Scene, "Plank", new Vector2(900f, 900f), Vector2.One).AddComponent<NinjaPath.Game.Platform>();
        plat.NinjaColider = a.Ninja.GameObject.GetComponentInChildren<CircleCollider2D>();
        for (int i = 0; i < 3; i++) plat.OnCollisionEnter2D(a.Report(a.Ninja.GameObject));
        // Three contacts are reported, but the count stops at 2.
        Assert.Equal(2, plat.Number);
        Assert.True(plat.NinjaColider.Enabled);
    }
}
