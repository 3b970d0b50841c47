using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

/// <summary>A shape changed and changed back before the physics sees it (the ninja's head on every bump).</summary>
public class ShapeChangedBackTests
{
    sealed class Contacts : Behaviour
    {
        public int Enters, Exits;
        public override void OnCollisionEnter2D(Collision2D c) => Enters++;
        public override void OnCollisionExit2D(Collision2D c) => Exits++;
    }

    [Fact]
    public void ACircleSetToNothingAndBackIsNotMadeAgainAndKeepsItsContact()
    {
        var engine = TestEngine.Create();
        CircleCollider2D circle = null;
        Contacts contacts = null;
        engine.Scenes.Register("physics", s =>
        {
            var ground = s.CreateObject("ground");
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(10, 1);
            var ball = s.CreateObject("ball");
            ball.Transform.Position = new Vector3(0, 2, 0);
            ball.AddComponent<Rigidbody2D>();
            circle = ball.AddComponent<CircleCollider2D>();
            circle.Radius = 0.5f;
            contacts = ball.AddComponent<Contacts>();
        });
        var scene = engine.Scenes.LoadNow("physics");
        engine.Run(60, 0.02f);

        long bytes = 0;
        for (int i = 0; i < 20; i++)
        {
            circle.Radius = 0f;
            circle.Radius = 0.5f;
            // A query brings the shapes up to date first, as the next step would.
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Physics.Raycast(new Vector2(50, 50), new Vector2(1, 0), 1f);
            if (i >= 5) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            engine.Run(1, 0.02f);
        }
        Assert.Equal(0, bytes);
        // Resting on as before: the contact went on through every change.
        Assert.Equal(1, contacts.Enters);
        Assert.Equal(0, contacts.Exits);
        Assert.InRange(circle.Transform.Position.Y, 0.99f, 1.02f);
    }
}
