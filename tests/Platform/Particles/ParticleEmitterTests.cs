/*
 * Drives a ParticleEmitter through a small engine, a set number of frames at a time, and checks
 * its counts, ages and motion against values worked out by hand. Make builds one emitter with its
 * settings in place; the idle-start theory builds its own scene instead, because creation order is
 * what it varies. Variance is set to zero where an exact count or age is expected.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class ParticleEmitterTests
{
    /// <summary>
    /// PlayOnAwake and its burst act when the block ends, so such settings must come through setup;
    /// after Make returns they would be too late.
    /// </summary>
    static (Engine Engine, ParticleEmitter Emitter) Make(Action<ParticleEmitter> setup = null)
    {
        var (engine, scene) = OneSceneEngine.Create();
        ParticleEmitter emitter = null;
        // Built as one block so the settings are in place when the object becomes active.
        scene.Build(() =>
        {
            emitter = scene.CreateObject("sparks").AddComponent<ParticleEmitter>();
            setup?.Invoke(emitter);
        });
        return (engine, emitter);
    }

    [Fact]
    public void EmittedParticlesLiveTheirLifetimeThenTheEmitterIsDead()
    {
        var (engine, emitter) = Make(e => { e.Lifetime = 0.5f; e.LifetimeVariance = 0.1f; });
        emitter.Emit(20);
        Assert.Equal(20, emitter.AliveCount);
        Assert.Equal(20, emitter.Particles.Length);
        Assert.True(emitter.IsAlive());
        // The checks fall at 0.1 s and 0.7 s, both further than the 0.1 variance from the 0.5
        // lifetime.
        engine.Run(1, 0.1f);
        Assert.Equal(20, emitter.AliveCount);
        engine.Run(6, 0.1f);
        Assert.Equal(0, emitter.AliveCount);
        Assert.False(emitter.IsAlive());
    }

    [Fact]
    public void RateEmitsPerSecondWithFractionalCarryUpToTheCap()
    {
        var (engine, emitter) = Make(e => { e.EmissionRate = 30f; e.Lifetime = 10f; e.LifetimeVariance = 0f; });
        emitter.Play();
        engine.Run(60);   // 0.5 particles a frame
        // One second at 30 a second makes 30; rounding in the summed fractions may hold the last
        // one back, hence 29.
        Assert.InRange(emitter.AliveCount, 29, 30);

        emitter.MaxParticles = 50;
        emitter.EmissionRate = 1000f;
        // Half a second at 1000 a second would add 500, and the 10 s lifetime frees no places, so
        // the cap decides.
        engine.Run(30);
        Assert.Equal(50, emitter.AliveCount);
        emitter.Emit(10);
        Assert.Equal(50, emitter.AliveCount);
    }

    [Fact]
    public void NonLoopingEmitterStopsAfterItsDurationButStaysAliveForItsParticles()
    {
        var (engine, emitter) = Make(e => { e.Loop = false; e.Duration = 0.5f; e.EmissionRate = 20f; e.Lifetime = 1f; e.LifetimeVariance = 0f; });
        emitter.Play();
        // 0.6 s passes the 0.5 s duration, which yields 0.5 × 20 = 10 particles.
        engine.Run(6, 0.1f);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(10, emitter.AliveCount);
        engine.Run(3, 0.1f);
        Assert.Equal(10, emitter.AliveCount);   // emission ended with the duration
        Assert.True(emitter.IsAlive());
        // Now at 1.9 s; the last particle was born by about 0.5 s and lives 1 s.
        engine.Run(10, 0.1f);
        Assert.False(emitter.IsAlive());
    }

    [Fact]
    public void PlayOnAwakeBurstsWhenTheObjectFirstBecomesActive()
    {
        var (engine, emitter) = Make(e => { e.PlayOnAwake = true; e.BurstCount = 12; e.Loop = false; e.Duration = 0.1f; });
        Assert.True(emitter.IsPlaying);
        Assert.Equal(12, emitter.AliveCount);
        engine.Run(2, 0.1f);
        // The 0.1 s run is over by now, so switching the object off and on must not start a second
        // one.
        emitter.GameObject.SetActive(false);
        emitter.GameObject.SetActive(true);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void ParticlesMoveInWorldSpaceUnderGravityDragAndLifeCurves()
    {
        var (engine, emitter) = Make(e =>
        {
            // Without spread or variance the path is exact: after 0.5 s, x is near 3 + 2 × 0.5 =
            // 4, vertical speed near -5, and size and alpha are half gone.
            e.Direction = 0f; e.Spread = 0f; e.StartSpeed = 2f; e.SpeedVariance = 0f;
            e.Gravity = 10f; e.Lifetime = 1f; e.LifetimeVariance = 0f;
            e.StartSize = 1f; e.EndSize = 0f;
        });
        emitter.Transform.Position = new Vector3(3, 1, 0);
        emitter.Emit(1);
        Assert.Equal(new Vector2(3, 1), emitter.Particles[0].Position);
        emitter.Transform.Position = new Vector3(-50, 0, 0);   // particles stay where they were born
        engine.Run(5, 0.1f);
        var p = emitter.Particles[0];
        Assert.True(p.Position.X > 3.5f && p.Position.X < 4.5f, $"x {p.Position.X}");
        Assert.True(p.Velocity.Y < -4f, $"vy {p.Velocity.Y}");
        Assert.Equal(0.5f, p.Size, 3);
        Assert.Equal(0.5f, p.Color.A, 3);

        emitter.Clear();
        // Exponential decay would leave 2 × e^-2.5, about 0.16, of the starting speed.
        emitter.Drag = 5f; emitter.Gravity = 0f;
        emitter.Emit(1);
        engine.Run(5, 0.1f);
        Assert.True(emitter.Particles[0].Velocity.Length() < 0.2f);
    }

    [Fact]
    public void EmittingDoesNotTouchTheGameRandomAndIsRepeatable()
    {
        // Puts the engine's next random value last in the array, so a draw made by the emitter
        // would shift it. This relies on new engines starting from the same random state.
        float[] Run(bool emit)
        {
            var (engine, emitter) = Make(e => e.LifetimeVariance = 0.3f);
            if (emit) { emitter.Emit(50); engine.Run(3); }
            var xs = emit ? emitter.Particles.ToArray().Select(p => p.Position.X).ToArray() : Array.Empty<float>();
            return xs.Append(engine.Random.Value).ToArray();
        }
        var quiet = Run(false);
        var first = Run(true);
        var second = Run(true);
        Assert.Equal(quiet[^1], first[^1]);
        Assert.Equal(first, second);
    }

    // Starts its emitter from a script's Update on a chosen frame, or when its animator's clip fires "Fire".
    sealed class Starter : Behaviour
    {
        public ParticleEmitter Target;
        /// <summary>
        /// -1 matches no frame, so Update stays idle unless a row sets it.
        /// </summary>
        public int OnFrame = -1;
        public override void Update() { if (Time.FrameCount == OnFrame) Fire(); }
        public void Fire() => Target.Emit(5);
    }

    // An emitter left idle for a few frames is started in frame 4, by a script's Update or by an
    // animator's event, with the emitter made before or after the animator: the frame pass must run
    // it in that same frame exactly when it comes after the starter, as it did when idle emitters
    // stayed in the pass. A destroyed emitter is not run at all, started or not.
    [Theory]
    [InlineData("update", true, 0.1f, 0.2f)]
    [InlineData("update", false, 0.1f, 0.2f)]
    [InlineData("event", false, 0.1f, 0.2f)]    // the emitter comes after the animator
    [InlineData("event", true, 0f, 0.1f)]       // ... before it: its turn in frame 4 had passed
    [InlineData("destroyed", false, 0f, 0f)]
    public void AnIdleEmitterStartedLaterRunsWhenItWouldHaveRun(string how, bool emitterFirst, float ageAfterStart, float ageNextFrame)
    {
        var (engine, scene) = OneSceneEngine.Create();
        ParticleEmitter emitter = null;
        Animator animator = null;
        Starter starter = null;
        scene.Build(() =>
        {
            // Creation order sets the emitter's place relative to the animator in the frame pass.
            if (emitterFirst) emitter = MakeEmitter(scene);
            var go = scene.CreateObject("starter");
            animator = go.AddComponent<Animator>();
            animator.Controller = new AnimatorController
            {
                DefaultState = "Wait",
                States = { new AnimState { Name = "Wait" }, new AnimState { Name = "Go", Events = { new AnimEvent(0f, "Fire") } } },
            };
            starter = go.AddComponent<Starter>();
            if (!emitterFirst) emitter = MakeEmitter(scene);
            starter.Target = emitter;
        });
        engine.Run(3, 0.1f);
        Assert.Equal(0, emitter.AliveCount);
        if (how == "update") starter.OnFrame = engine.Time.FrameCount + 1;
        if (how == "event") animator.Play("Go");
        // The extra frame lets the destruction take effect before Emit is called.
        if (how == "destroyed") { scene.Destroy(emitter.GameObject); engine.Run(1, 0.1f); }
        engine.Run(1, 0.1f);
        if (how == "destroyed") emitter.Emit(5);
        // Checked first, since Assert.All passes on an empty array.
        Assert.Equal(5, emitter.AliveCount);
        // An age of 0.1 means the emitter ran in the starting frame; 0 means its turn had passed
        // or it is destroyed.
        Assert.All(emitter.Particles.ToArray(), p => Assert.Equal(ageAfterStart, p.Age, 5));
        engine.Run(1, 0.1f);
        Assert.All(emitter.Particles.ToArray(), p => Assert.Equal(ageNextFrame, p.Age, 5));
    }

    /// <summary>
    /// A fixed 5 s lifetime keeps the particles alive through the few frames run.
    /// </summary>
    static ParticleEmitter MakeEmitter(Scene scene)
    {
        var e = scene.CreateObject("sparks").AddComponent<ParticleEmitter>();
        e.Lifetime = 5f;
        e.LifetimeVariance = 0f;
        return e;
    }
}
