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

    sealed class Triggers : Behaviour
    {
        public int Enters, Exits;
        public override void OnTriggerEnter2D(Collider2D c) => Enters++;
        public override void OnTriggerExit2D(Collider2D c) => Exits++;
    }

    [Fact]
    public void AShapeSwitchedOffAndOnTakesBackItsFixtureAndStillReportsWhatMeetsIt()
    {
        // A trap's column goes on and off every few seconds: on again where it was, it is not built anew.
        var engine = TestEngine.Create();
        GameObject column = null;
        BoxCollider2D box = null;
        Triggers seen = null;
        engine.Scenes.Register("physics", s =>
        {
            var ground = s.CreateObject("ground");
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(10, 1);
            column = s.CreateObject("column");
            column.Transform.Position = new Vector3(0, 1.5f, 0);
            box = column.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.6f, 2f);
            box.IsTrigger = true;
            var ball = s.CreateObject("ball");
            ball.Transform.Position = new Vector3(0, 1.2f, 0);
            ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>().Radius = 0.3f;
            seen = ball.AddComponent<Triggers>();
        });
        engine.Scenes.LoadNow("physics");
        engine.Run(30, 0.02f);
        var first = box.Fixtures.Single();
        Assert.Equal(1, seen.Enters);

        column.SetActive(false);
        engine.Run(3, 0.02f);
        Assert.Empty(box.Fixtures);
        Assert.Equal(1, seen.Exits);
        column.SetActive(true);
        engine.Run(3, 0.02f);
        Assert.Same(first, box.Fixtures.Single());
        Assert.Equal(2, seen.Enters);

        // Resized while off, it is built afresh to its new shape.
        column.SetActive(false);
        engine.Run(1, 0.02f);
        box.Size = new Vector2(0.8f, 2f);
        column.SetActive(true);
        engine.Run(3, 0.02f);
        Assert.NotSame(first, box.Fixtures.Single());
        Assert.Equal(3, seen.Enters);

        // Moved while off, it takes its shape back (the same about its own body) where it now stands.
        var physics = engine.ActiveScene.Physics;
        column.SetActive(false);
        engine.Run(1, 0.02f);
        column.Transform.Position = new Vector3(5f, 1.5f, 0);
        column.SetActive(true);
        engine.Run(3, 0.02f);
        Assert.Equal(3, seen.Enters);
        Assert.Same(box, physics.OverlapCircle(new Vector2(5f, 1.5f), 0.1f));
        Assert.NotSame(box, physics.OverlapCircle(new Vector2(0f, 1.5f), 0.1f));
    }
}
