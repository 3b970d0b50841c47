using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

/// <summary>
/// A kinematic body asleep through a step touches again what its trigger probe found before instead of
/// searching; the reports must be those of a search every step, whatever moves, switches or sleeps.
/// </summary>
public class SleepingProbeTests
{
    sealed class Log : Behaviour
    {
        public List<string> Lines;
        public Func<int> Step;
        public override void OnTriggerEnter2D(Collider2D o) => Lines.Add($"{Step()} enter {Name}/{o.Name}");
        public override void OnTriggerExit2D(Collider2D o) => Lines.Add($"{Step()} exit {Name}/{o.Name}");
    }

    static (List<string> Lines, int Spared) Play(bool remember)
    {
        var engine = TestEngine.Create();
        var lines = new List<string>();
        int step = 0;
        Rigidbody2D guard = null, walker = null;
        GameObject post = null, wall = null, coin = null;
        engine.Scenes.Register("yard", s =>
        {
            s.Physics.RememberSleepingProbes = remember;
            GameObject Thing(string name, Vector2 at)
            {
                var go = s.CreateObject(name);
                go.Transform.Position = at.ToV3();
                var log = go.AddComponent<Log>();
                log.Lines = lines;
                log.Step = () => step;
                return go;
            }
            // The sleeper: a kinematic trigger standing still.
            var g = Thing("guard", Vector2.Zero);
            var area = g.AddComponent<BoxCollider2D>();
            area.Size = new Vector2(2, 2);
            area.IsTrigger = true;
            guard = g.AddComponent<Rigidbody2D>();
            guard.BodyType = BodyType2D.Kinematic;
            // What it meets: a static trigger, a static wall, a spinning coin, and a kinematic walker.
            post = Thing("post", new Vector2(0.5f, 0.5f));
            post.AddComponent<CircleCollider2D>().IsTrigger = true;
            wall = Thing("wall", new Vector2(-1.2f, 0));
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 3);
            coin = Thing("coin", new Vector2(0.9f, -0.9f));
            coin.AddComponent<CircleCollider2D>().IsTrigger = true;
            var w = Thing("walker", new Vector2(-8, 0.5f));
            w.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
            walker = w.AddComponent<Rigidbody2D>();
            walker.BodyType = BodyType2D.Kinematic;
        });
        var scene = engine.Scenes.LoadNow("yard");
        scene.Physics.IgnoreLayerCollision(0, 4);
        for (step = 0; step < 700; step++)
        {
            if (step < 250) coin.Transform.LocalEulerAngles = new Vector3(0, step * 7f, 0);   // turns about the vertical
            if (step == 40) walker.Velocity = new Vector2(8, 0);                 // walks through the guard
            if (step == 80) walker.Velocity = new Vector2(-8, 0);                // and back
            if (step == 120) walker.Velocity = new Vector2(8, 0);
            if (step == 160) walker.Velocity = Vector2.Zero;                     // stops on the guard and falls asleep
            if (step == 260) walker.Velocity = new Vector2(0, 8);                // leaves upwards
            if (step == 300) post.Transform.Position = new Vector3(5, 5, 0);     // the post is carried away
            if (step == 340) post.Transform.Position = new Vector3(-0.5f, 0, 0); // and back
            if (step == 380) wall.GetComponent<BoxCollider2D>().Enabled = false;
            if (step == 420) wall.GetComponent<BoxCollider2D>().Enabled = true;
            if (step == 460) wall.SetActive(false);
            if (step == 470) wall.SetActive(true);
            if (step == 500) walker.Transform.Position = new Vector3(0.5f, -0.5f, 0); // teleported onto it
            if (step == 501) walker.Velocity = Vector2.Zero;
            if (step == 540) walker.Transform.Position = new Vector3(9, 9, 0);     // away in one step
            if (step == 545) walker.Transform.Position = new Vector3(0.5f, -0.5f, 0);
            if (step == 560) { walker.Transform.Position = new Vector3(9, 9, 0); walker.Sleep(); } // away, put to sleep at once
            if (step == 580) post.Layer = 4;                                     // on a layer the guard's ignores
            if (step == 600) guard.GameObject.Layer = 3;                         // refiltered
            if (step == 620) guard.Transform.Position = new Vector3(0, 0.2f, 0);   // the guard itself moves
            engine.RunFrame(0.02f);
        }
        Assert.True(guard.IsSleeping, "the guard is awake at the end");
        return (lines, scene.Physics.SparedProbes);
    }

    [Fact]
    public void ReportsAreThoseOfASearchEveryStep()
    {
        var (plain, none) = Play(remember: false);
        var (kept, spared) = Play(remember: true);
        Assert.Equal(0, none);
        Assert.True(spared > 300, $"only {spared} searches spared");
        Assert.Equal(plain, kept);
        // Each kind of change was met and reported.
        foreach (var expected in new[] { "enter guard/walker", "exit guard/walker", "exit guard/post", "enter guard/post", "exit guard/wall", "enter guard/wall", "enter guard/coin" })
            Assert.Contains(plain, l => l.EndsWith(expected));
    }

    [Fact]
    public void ACoinTurningAboutItsOwnCentreWakesNothingItCoversButOneMovedDoes()
    {
        var engine = TestEngine.Create();
        Rigidbody2D crate = null;
        GameObject coin = null;
        engine.Scenes.Register("yard", s =>
        {
            s.CreateObject("ground").AddComponent<BoxCollider2D>().Size = new Vector2(10, 1);
            var c = s.CreateObject("crate");
            c.Transform.Position = new Vector3(0, 1f, 0);
            c.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
            crate = c.AddComponent<Rigidbody2D>();
            coin = s.CreateObject("coin");
            coin.Transform.Position = new Vector3(0.3f, 1.2f, 0);
            var round = coin.AddComponent<CircleCollider2D>();
            round.Radius = 0.3f;
            round.IsTrigger = true;
        });
        engine.Scenes.LoadNow("yard");
        engine.Run(200, 0.02f);
        Assert.True(crate.IsSleeping, "the crate never fell asleep");
        // Edge-on and back, over and over (its flat angle flips between 0 and a half turn as it goes).
        for (int step = 0; step < 120; step++)
        {
            coin.Transform.LocalEulerAngles = new Vector3(0, step * 7f, 0);
            engine.RunFrame(0.02f);
            Assert.True(crate.IsSleeping, $"woken by the turning coin at step {step}");
        }
        coin.Transform.Position = new Vector3(0.2f, 1.2f, 0);
        engine.RunFrame(0.02f);
        Assert.False(crate.IsSleeping, "a coin moved over it left it asleep");
    }
}
