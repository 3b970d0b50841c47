using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class ParticleEmitterTests
{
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
        Assert.InRange(emitter.AliveCount, 29, 30);

        emitter.MaxParticles = 50;
        emitter.EmissionRate = 1000f;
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
        engine.Run(6, 0.1f);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(10, emitter.AliveCount);
        engine.Run(3, 0.1f);
        Assert.Equal(10, emitter.AliveCount);   // emission ended with the duration
        Assert.True(emitter.IsAlive());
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
        emitter.GameObject.SetActive(false);
        emitter.GameObject.SetActive(true);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void ParticlesMoveInWorldSpaceUnderGravityDragAndLifeCurves()
    {
        var (engine, emitter) = Make(e =>
        {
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
        emitter.Drag = 5f; emitter.Gravity = 0f;
        emitter.Emit(1);
        engine.Run(5, 0.1f);
        Assert.True(emitter.Particles[0].Velocity.Length() < 0.2f);
    }

    [Fact]
    public void EmittingDoesNotTouchTheGameRandomAndIsRepeatable()
    {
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
}
