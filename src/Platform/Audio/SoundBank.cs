namespace NinjaPath.Runtime;

/// <summary>
/// Clips by name: parameter sets that are synthesized into samples. Most are made at start-up; a clip
/// registered on demand (a chapter's tunes) is made only when something asks for it.
/// </summary>
public sealed partial class SoundBank
{
    public const int SampleRate = 22050;
    /// <summary>Longest clip rendered, so a bad definition cannot ask for gigabytes.</summary>
    public const float MaxSeconds = 600f;

    readonly Dictionary<string, object> defs = new();
    readonly Dictionary<string, float[]> renders = new();
    readonly HashSet<string> onDemand = new();

    public void Register(string name, SoundEffectDef def) { defs[name] = def; renders.Remove(name); onDemand.Remove(name); }

    /// <param name="onDemand">Not made with the start-up clips: only when it is first asked for (played or prepared).</param>
    public void Register(string name, TuneDef def, bool onDemand = false)
    {
        defs[name] = def;
        renders.Remove(name);
        if (onDemand) this.onDemand.Add(name); else this.onDemand.Remove(name);
    }

    public bool Has(string name) => name != null && defs.ContainsKey(name);
    public IEnumerable<string> Names => defs.Keys;
    public object Definition(string name) => name != null && defs.TryGetValue(name, out var d) ? d : null;
    /// <summary>Whether the clip waits to be asked for instead of being made at start-up.</summary>
    public bool IsOnDemand(string name) => name != null && onDemand.Contains(name);
    /// <summary>Whether <see cref="Render"/> holds the clip's samples.</summary>
    public bool IsCached(string name) => name != null && renders.ContainsKey(name);

    /// <summary>Mono samples in -1..1 at SampleRate; empty for an unknown name. Renders are cached.</summary>
    public float[] Render(string name)
    {
        if (name == null || !defs.TryGetValue(name, out _)) return Array.Empty<float>();
        if (renders.TryGetValue(name, out var cached)) return cached;
        var samples = Synthesize(name);
        renders[name] = samples;
        return samples;
    }

    /// <summary>
    /// The clip's samples made afresh and not kept (the same as <see cref="Render"/>'s): for a caller that
    /// hands them on and lets them go. It only reads the definitions, so it may run on any thread while
    /// nothing is registered.
    /// </summary>
    public float[] Synthesize(string name)
    {
        if (name == null || !defs.TryGetValue(name, out var def)) return Array.Empty<float>();
        return def switch
        {
            SoundEffectDef fx => RenderEffect(fx, Seed(name)),
            TuneDef tune => RenderTune(tune, Seed(name)),
            _ => Array.Empty<float>(),
        };
    }

    /// <summary>Length in seconds of one play of the clip; 0 for an unknown name.</summary>
    public float Length(string name) => Definition(name) switch
    {
        SoundEffectDef fx => Seconds(fx.Duration),
        TuneDef tune => Seconds(TuneSeconds(tune)),
        _ => 0f,
    };

    static float Seconds(float s) => float.IsFinite(s) ? Math.Clamp(s, 0f, MaxSeconds) : 0f;

    static int SampleCount(float seconds) => (int)MathF.Round(Seconds(seconds) * SampleRate);

    static float TuneSeconds(TuneDef t)
    {
        if (!(t.Bpm > 0f)) return 0f;
        return MathF.Max(Beats(t.Melody), Beats(t.Bass)) * 60f / t.Bpm;
    }

    static float Beats(Note[] notes)
    {
        float sum = 0f;
        if (notes != null) foreach (var n in notes) sum += MathF.Max(0f, n.Beats);
        return sum;
    }

    // ---- effects --------------------------------------------------------

    static float[] RenderEffect(SoundEffectDef fx, uint seed)
    {
        int n = SampleCount(fx.Duration);
        var output = new float[n];
        if (n == 0) return output;
        float duration = n / (float)SampleRate;
        float attack = Math.Clamp(fx.Attack, 0f, duration);
        float decay = Math.Clamp(fx.Decay, 0f, duration - attack);
        float mix = Mathf.Clamp01(fx.NoiseMix);
        var osc = new Oscillator(fx.Wave, fx.DutyCycle, seed);
        var noise = new Oscillator(Wave.Noise, 0.5f, seed ^ 0xA5A5A5A5u);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            float hz = fx.StartHz + (fx.EndHz - fx.StartHz) * (t / duration);
            if (fx.VibratoDepth != 0f) hz *= 1f + fx.VibratoDepth * MathF.Sin(2f * MathF.PI * fx.VibratoHz * t);
            float tone = osc.Next(hz);
            // Noise runs at a fixed high rate so a mixed-in hiss does not follow the sweep.
            if (mix > 0f) tone = tone * (1f - mix) + noise.Next(8000f) * mix;
            output[i] = Math.Clamp(tone * Envelope(t, duration, attack, decay) * fx.Volume, -1f, 1f);
        }
        return output;
    }

    // Linear attack, hold, linear fade over the last Decay seconds (so the clip ends without a click).
    static float Envelope(float t, float duration, float attack, float decay)
    {
        if (attack > 0f && t < attack) return t / attack;
        float left = duration - t;
        if (decay > 0f && left < decay) return MathF.Max(0f, left / decay);
        return 1f;
    }

    // ---- tunes ----------------------------------------------------------

    static float[] RenderTune(TuneDef tune, uint seed)
    {
        int n = SampleCount(TuneSeconds(tune));
        var output = new float[n];
        if (n == 0) return output;
        float beat = 60f / tune.Bpm;
        AddLine(output, tune.Melody, new Voicing(tune.MelodyWave, tune.MelodyDuty, tune.MelodyDecay, tune.MelodyVibrato), beat, 0.6f * tune.Volume, seed);
        AddLine(output, tune.Bass, new Voicing(tune.BassWave, 0.5f, 0f, 0f), beat, 0.4f * tune.Volume, seed ^ 0x5bd1e995u);
        for (int i = 0; i < n; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
        return output;
    }

    /// <summary>How a line's notes sound: the wave, its duty, a decay time constant (0 holds) and a vibrato depth (0 steady).</summary>
    readonly record struct Voicing(Wave Wave, float Duty, float Decay, float Vibrato);

    const float VibratoHz = 5.2f;

    static void AddLine(float[] output, Note[] notes, Voicing voice, float beat, float gain, uint seed)
    {
        if (notes == null) return;
        var osc = new Oscillator(voice.Wave, voice.Duty, seed);
        // Per-sample factors: a decay multiplies the level by the same amount each sample.
        float fall = voice.Decay > 0f && float.IsFinite(voice.Decay) ? MathF.Exp(-1f / (voice.Decay * SampleRate)) : 1f;
        float vibrato = float.IsFinite(voice.Vibrato) ? Math.Clamp(voice.Vibrato, 0f, 0.5f) : 0f;
        double at = 0;   // seconds; double so long tunes do not drift
        foreach (var note in notes)
        {
            float secs = MathF.Max(0f, note.Beats) * beat;
            int start = (int)Math.Round(at * SampleRate);
            at += secs;
            int end = Math.Min(output.Length, (int)Math.Round(at * SampleRate));
            if (note.Midi <= 0 || end <= start) continue;
            float hz = 440f * MathF.Pow(2f, (note.Midi - 69) / 12f);
            int len = end - start;
            // Short ramps at both ends keep note joins and the loop point click-free.
            int ramp = Math.Max(1, Math.Min(len / 4, SampleRate / 200));
            osc.Reset();
            float level = 1f;
            for (int i = 0; i < len; i++)
            {
                float env = MathF.Min(1f, MathF.Min((i + 1) / (float)ramp, (len - i) / (float)ramp));
                // The waver starts at the note's own pitch, so a note begins where it is written.
                float f = vibrato > 0f ? hz * (1f + vibrato * MathF.Sin(2f * MathF.PI * VibratoHz * i / SampleRate)) : hz;
                output[start + i] += osc.Next(f) * env * level * gain;
                level *= fall;
            }
        }
    }

    // ---- oscillator -----------------------------------------------------

    static uint Seed(string name)
    {
        uint h = 2166136261u;
        foreach (char c in name) h = (h ^ c) * 16777619u;
        return h == 0 ? 1u : h;
    }

    /// <summary>A phase-accumulating oscillator; noise comes from its own fixed-seed generator.</summary>
    struct Oscillator
    {
        readonly Wave wave;
        readonly float duty;
        float phase;
        uint rng;
        float held;

        public Oscillator(Wave wave, float duty, uint seed)
        {
            this.wave = wave;
            this.duty = Math.Clamp(duty, 0.01f, 0.99f);
            phase = 0f;
            rng = seed == 0 ? 1u : seed;
            held = 0f;
        }

        public void Reset() => phase = 0f;

        public float Next(float hz)
        {
            float step = MathF.Abs(hz) / SampleRate;
            if (!float.IsFinite(step)) step = 0f;
            float p = phase;
            phase += step;
            bool wrapped = phase >= 1f || p == 0f;
            phase -= MathF.Floor(phase);
            switch (wave)
            {
                case Wave.Sine: return MathF.Sin(2f * MathF.PI * p);
                case Wave.Square: return p < duty ? 1f : -1f;
                case Wave.Triangle: return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
                case Wave.Saw: return 2f * p - 1f;
                default:
                    // Sample-and-hold noise: a new value each cycle gives swept noise a pitch.
                    if (wrapped || step >= 1f) held = NextNoise();
                    return held;
            }
        }

        float NextNoise()
        {
            rng ^= rng << 13;
            rng ^= rng >> 17;
            rng ^= rng << 5;
            return (rng >> 8) / 8388607.5f - 1f;
        }
    }
}
