/*
 * Settles a box on the ground, then checks that it holds its position and keeps reporting contact
 * while asleep, and that outside changes wake it. Each test builds its own World, whose scene is
 * loaded in the constructor, and advances it in fixed steps of 0.02 s. About 160 steps must pass
 * before a disturbance or a count, since the box starts in the air.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

/// <summary>Resting bodies fall asleep, and whatever would move them wakes them again.</summary>
public class SleepTests
{
    const float Step = 0.02f;

    sealed class World
    {
        public readonly Engine Engine = TestEngine.Create();
        public Scene Scene;
        public GameObject Ground, Box, Wall;
        public Rigidbody2D Body;

        /// <summary>
        /// The callback fills the fields while LoadNow runs, so they can be used as soon as the
        /// constructor returns.
        /// </summary>
        public World()
        {
            Engine.Scenes.Register("sleep", s =>
            {
                Scene = s;
                Ground = s.CreateObject("ground");
                Ground.Transform.Position = new Vector3(0, 0, 0);
                Ground.AddComponent<BoxCollider2D>().Size = new Vector2(20, 1);
                Wall = s.CreateObject("wall");
                Wall.Transform.Position = new Vector3(8f, 1f, 0);
                Wall.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
                Box = s.CreateObject("box");
                // The ground's top is at 0.5 and the box's half height is 0.5, so it comes to rest
                // near y = 1 after falling 0.2.
                Box.Transform.Position = new Vector3(0, 1.2f, 0);
                Box.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
                Body = Box.AddComponent<Rigidbody2D>();
            });
            Engine.Scenes.LoadNow("sleep");
        }

        public void Run(int steps) => Engine.Run(steps, Step);

        /// <summary>A ball dropped from above onto the box.</summary>
        public Rigidbody2D DropBall()
        {
            // The ball's underside starts at 2.7 and the resting box's top is at 1.5: at 6 units a
            // second the gap closes within 10 steps.
            var ball = Scene.CreateObject("ball");
            ball.Transform.Position = new Vector3(0, 3f, 0);
            ball.AddComponent<CircleCollider2D>().Radius = 0.3f;
            var rb = ball.AddComponent<Rigidbody2D>();
            rb.Velocity = new Vector2(0, -6f);
            return rb;
        }
    }

    [Fact]
    public void ABoxLandedOnTheGroundFallsAsleepAndStaysPut()
    {
        var w = new World();
        w.Run(10);
        Assert.True(w.Body.IsAwake);   // still falling
        w.Run(150);
        Assert.True(w.Body.IsSleeping);
        float y = w.Box.Transform.Position.Y;
        Assert.InRange(y, 0.98f, 1.03f);   // on the ground, within the shapes' skin
        w.Run(50);
        Assert.True(w.Body.IsSleeping);
        // Compared without tolerance: even a tiny drift during the 50 steps fails.
        Assert.Equal(y, w.Box.Transform.Position.Y);
    }

    /// <summary>
    /// Each name must match a case of the switch below; an unmatched one disturbs nothing and fails
    /// as still asleep.
    /// </summary>
    public static TheoryData<string> Wakers => new()
    {
        "moved", "velocity set", "pushed", "impulse", "turned by a torque", "hit", "ground switched off", "ground moved away", "wall moved into it", "gravity scale set",
    };

    [Theory]
    [MemberData(nameof(Wakers))]
    public void ASleepingBodyWakesAndMovesWhenDisturbed(string how)
    {
        var w = new World();
        w.Run(160);
        // Puts the box to sleep explicitly, so each case starts from the same state.
        w.Body.Sleep();
        Assert.True(w.Body.IsSleeping);
        var before = w.Box.Transform.Position;

        switch (how)
        {
            case "moved": w.Box.Transform.Position = new Vector3(3, 4, 0); break;
            case "velocity set": w.Body.Velocity = new Vector2(2, 0); break;
            case "pushed": w.Body.AddForce(new Vector2(200, 0)); break;
            case "impulse": w.Body.AddForce(new Vector2(3, 0), ForceMode2D.Impulse); break;
            case "turned by a torque": w.Body.AddTorque(50f, ForceMode2D.Impulse); break;
            case "hit": w.DropBall(); break;
            case "ground switched off": w.Ground.SetActive(false); break;
            case "ground moved away": w.Ground.Transform.Position = new Vector3(0, -5, 0); break;
            // The wall now spans x 0.3 to 1.3 and overlaps the box's right side by 0.2.
            case "wall moved into it": w.Wall.Transform.Position = new Vector3(0.8f, 1f, 0); break;
            case "gravity scale set": w.Body.GravityScale = -1f; break;
        }
        w.Run(how == "hit" ? 20 : 3);

        Assert.True(w.Body.IsAwake, $"{how}: still asleep");
        if (how == "turned by a torque") Assert.NotEqual(0f, w.Box.Transform.RotationZ, 2);
        else Assert.NotEqual(before, w.Box.Transform.Position);
    }

    [Fact]
    public void ASleepingBodyStillReportsItsRestingContact()
    {
        var w = new World();
        var listener = w.Box.AddComponent<StayCounter>();
        w.Run(160);
        Assert.True(w.Body.IsSleeping);
        int before = listener.Stays;
        w.Run(10);
        // Exactly one report a step, as for a body awake.
        Assert.Equal(before + 10, listener.Stays);
    }

    sealed class StayCounter : Behaviour
    {
        public int Stays;
        public override void OnCollisionStay2D(Collision2D collision) => Stays++;
    }
}
