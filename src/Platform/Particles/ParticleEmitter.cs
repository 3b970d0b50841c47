namespace NinjaPath.Runtime;

/// <summary>A particle emitter simulated in the engine (so the alive test works headless).</summary>
public sealed partial class ParticleEmitter : Component, IFrameUpdated
{
    /// <summary>Hard ceiling on MaxParticles, so a bad value cannot allocate without bound.</summary>
    public const int ParticleLimit = 10000;

    // Emission.
    public float EmissionRate { get; set; }
    public int MaxParticles { get; set; } = 200;
    public bool Loop { get; set; } = true;
    /// <summary>Seconds the emitter plays for one cycle.</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>Plays when the object first becomes active.</summary>
    public bool PlayOnAwake { get; set; }
    /// <summary>Particles emitted at once by Play.</summary>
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
    /// <summary>Emission direction in degrees (0 = right, 90 = up) and spread around it, turned with the object.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;
    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; }
    /// <summary>Fraction of velocity lost per second.</summary>
    public float Drag { get; set; }
    public int SortingOrder { get; set; } = 10;
    /// <summary>Draw each particle as this sprite; a plain disc when null.</summary>
    public string Sprite { get; set; }

    Particle[] pool = Array.Empty<Particle>();
    int count;
    float emitCarry;
    float playTime;
    bool awoken;
    // Own generator: particles must never draw from the game's random numbers.
    uint rng = 0x9E3779B9u;
    bool seeded;

    public bool IsPlaying { get; private set; }
    /// <summary>Nothing to do in a frame: not playing and no particle alive.</summary>
    internal bool Idle => !IsPlaying && count == 0;
    // The scene's per-frame list leaves an idle emitter out (parked) until it is started again.
    internal bool Parked;
    internal int FrameOrder;
    public int AliveCount => count;
    public ReadOnlySpan<Particle> Particles => new(pool, 0, count);

    public void Play()
    {
        Wake();
        IsPlaying = true;
        playTime = 0f;
        emitCarry = 0f;
        if (BurstCount > 0) Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() { IsPlaying = false; }

    public void Clear() { count = 0; }

    /// <summary>Emits up to <paramref name="count"/> particles now, within the cap.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        int n = Math.Min(count, pool.Length - this.count);
        if (n <= 0) return;
        Wake();
        var origin = GameObject.Transform.Position.XY();
        float baseDir = WorldDirection();
        for (int i = 0; i < n; i++) Spawn(origin, baseDir);
    }

    void Wake()
    {
        if (Parked) GameObject?.Scene?.Unpark(this);
    }

    /// <summary>True while playing or while any particle lives.</summary>
    public bool IsAlive() => IsPlaying || count > 0;

    public void FrameUpdate(float deltaTime, float unscaledDeltaTime)
    {
        if (deltaTime <= 0f) return;
        Simulate(deltaTime);
        if (IsPlaying) RunEmission(deltaTime);
    }

    protected internal override void OnActiveChanged(bool active)
    {
        if (!active || awoken) return;
        awoken = true;
        if (PlayOnAwake) Play();
    }

    void RunEmission(float dt)
    {
        float duration = MathF.Max(Duration, 0f);
        float run = dt;
        playTime += dt;
        if (playTime >= duration)
        {
            if (Loop && duration > 0f) playTime %= duration;
            else
            {
                // Only the part of the frame inside the duration emits.
                run = MathF.Max(0f, dt - (playTime - duration));
                IsPlaying = false;
            }
        }
        if (EmissionRate <= 0f || !float.IsFinite(EmissionRate)) return;
        emitCarry += EmissionRate * run;
        int n = (int)emitCarry;
        if (n <= 0) return;
        emitCarry -= n;
        Emit(n);
    }

    void Simulate(float dt)
    {
        float keep = MathF.Max(0f, 1f - Drag * dt);
        var fall = new Vector2(0f, -Gravity * dt);
        for (int i = 0; i < count;)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap with the last live particle; order does not matter for drawing.
                pool[i] = pool[--count];
                continue;
            }
            p.Velocity = (p.Velocity + fall) * keep;
            p.Position += p.Velocity * dt;
            float k = p.Age / p.Lifetime;
            p.Size = StartSize + (EndSize - StartSize) * k;
            p.Color = Color.Lerp(StartColor, EndColor, k);
            i++;
        }
    }

    void Spawn(Vector2 origin, float baseDir)
    {
        float angle = (baseDir + (Next01() - 0.5f) * Spread) * Mathf.Deg2Rad;
        float speed = MathF.Max(0f, StartSpeed + (Next01() * 2f - 1f) * SpeedVariance);
        float life = MathF.Max(0.01f, Lifetime + (Next01() * 2f - 1f) * LifetimeVariance);
        pool[count++] = new Particle
        {
            Position = origin,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = life,
            Size = StartSize,
            Rotation = Next01() * 360f,
            Color = StartColor,
        };
    }

    // Turns with the object; a mirrored object (negative x scale) mirrors the direction.
    float WorldDirection()
    {
        var t = GameObject.Transform;
        float dir = Direction;
        if (t.LossyScale.X < 0f) dir = 180f - dir;
        return dir + t.RotationZ;
    }

    void EnsurePool()
    {
        int cap = Math.Clamp(MaxParticles, 0, ParticleLimit);
        if (pool.Length == cap) return;
        var next = new Particle[cap];
        count = Math.Min(count, cap);
        Array.Copy(pool, next, count);
        pool = next;
    }

    float Next01()
    {
        if (!seeded) Seed();
        // xorshift32: small, fast and the same on every machine.
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        return (rng >> 8) / 16777215f;
    }

    void Seed()
    {
        seeded = true;
        uint h = 2166136261u;
        foreach (char c in GameObject?.Name ?? "")
            h = (h ^ c) * 16777619u;
        rng = h == 0 ? 0x9E3779B9u : h;
    }
}
