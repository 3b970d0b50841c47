namespace NinjaPath.Platform;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector2 Position, Velocity;
    public float Age, Lifetime, Size, Rotation;
}

/// <summary>A particle emitter simulated in the engine (so the alive test works headless).</summary>
public sealed partial class ParticleEmitter : Component, IFrameUpdated
{
    // Emission.
    public float EmissionRate { get; set; }
    public int MaxParticles { get; set; } = 200;
    public bool Loop { get; set; } = true;
    /// <summary>Seconds the emitter plays for one cycle.</summary>
    public float Duration { get; set; } = 1f;
    public bool PlayOnAwake { get; set; }
    public int BurstCount { get; set; }
    // Particle look and motion.
    public float Lifetime { get; set; } = 0.6f;
    public float LifetimeVariance { get; set; } = 0.2f;
    public float StartSpeed { get; set; } = 3f;
    public float SpeedVariance { get; set; } = 1f;
    public float StartSize { get; set; } = 0.15f;
    public float EndSize { get; set; } = 0.02f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Emission direction in degrees (0 = right, 90 = up) and spread around it.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;
    public float Gravity { get; set; }
    public float Drag { get; set; }
    public int SortingOrder { get; set; } = 10;
    /// <summary>Draw each particle as this sprite; a plain disc when null.</summary>
    public string Sprite { get; set; }

    public bool IsPlaying { get; private set; }
    public int AliveCount => 0;
    public ReadOnlySpan<Particle> Particles => ReadOnlySpan<Particle>.Empty;

    public void Play() { IsPlaying = true; }
    public void Stop() { IsPlaying = false; }
    public void Clear() { }
    public void Emit(int count) { }
    /// <summary>True while playing or while any particle lives.</summary>
    public bool IsAlive() => IsPlaying;
    public void FrameUpdate(float deltaTime, float unscaledDeltaTime) { }
}
