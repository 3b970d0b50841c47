namespace NinjaPath.Runtime;

/// <summary>A device that is told how much time passed, so it can produce that much sound.</summary>
public interface IAudioClock
{
    void Advance(float seconds);
}

/// <summary>
/// Mixes the synthesized clips in software, at the bank's rate, mono, into a sink (a WAV file),
/// so a run without a sound card can still be listened to and measured. The mix follows the
/// same rules as the desktop device (a few voices per clip, the oldest one-shot taken over when
/// all are busy), adds a clip started again within a few milliseconds to the voice already
/// sounding instead of stacking it, and passes the sum through a soft limiter, so it never clips.
/// </summary>
public sealed class SoftwareMixer : IAudioDevice, IAudioClock, IDisposable
{
    public const int VoicesPerClip = 4;
    public const int MaxVoices = 24;
    /// <summary>Starts of one clip closer together than this sound as one.</summary>
    public const float MergeSeconds = 0.03f;
    /// <summary>Below this level the limiter leaves the mix alone; above it the sum bends smoothly toward 1.</summary>
    public const float LimiterKnee = 0.7f;

    sealed class Voice
    {
        public int Handle;
        public string Clip;
        public float[] Samples;
        public double Position;
        public float Step;
        public float Volume;
        public bool Loop;
        public long StartedAt;   // sample index of the mix when it started
    }

    readonly SoundBank bank;
    readonly Action<ReadOnlySpan<float>> sink;
    readonly List<Voice> voices = new();
    float[] buffer = new float[1024];
    float master = 1f;
    double owed;
    long written;
    int nextHandle;

    /// <param name="sink">Receives each mixed block; null keeps nothing (the mix is still measured).</param>
    public SoftwareMixer(SoundBank bank, Action<ReadOnlySpan<float>> sink = null)
    {
        this.bank = bank;
        this.sink = sink;
    }

    public int SampleRate => SoundBank.SampleRate;
    /// <summary>Samples mixed so far.</summary>
    public long SamplesWritten => written;
    /// <summary>The loudest sample so far, after the limiter.</summary>
    public float Peak { get; private set; }
    public int VoiceCount => voices.Count;

    public int Play(string clip, float volume, float pitch, bool loop)
    {
        var samples = bank.Render(clip);
        if (samples.Length == 0) return -1;
        volume = Mathf.Clamp01(volume);
        float step = pitch > 0f ? pitch : 1f;
        long mergeWindow = (long)(MergeSeconds * SampleRate);
        Voice same = null;
        int count = 0;
        foreach (var v in voices)
        {
            if (v.Clip != clip) continue;
            count++;
            if (!loop && !v.Loop && written - v.StartedAt <= mergeWindow && MathF.Abs(v.Step - step) < 1e-3f) same = v;
        }
        if (same != null)
        {
            // The same effect again at once: one louder voice, not a pile of identical ones.
            same.Volume = MathF.Max(same.Volume, volume);
            return same.Handle;
        }
        if (count >= VoicesPerClip) TakeOverOldest(clip);
        else if (voices.Count >= MaxVoices) TakeOverOldest(null);
        var voice = new Voice
        {
            Handle = ++nextHandle, Clip = clip, Samples = samples, Step = step, Volume = volume, Loop = loop, StartedAt = written,
        };
        voices.Add(voice);
        return voice.Handle;
    }

    void TakeOverOldest(string clip)
    {
        int oldest = -1;
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.Loop || (clip != null && v.Clip != clip)) continue;
            if (oldest < 0 || v.StartedAt < voices[oldest].StartedAt) oldest = i;
        }
        if (oldest < 0) oldest = 0;
        if (voices.Count > 0) voices.RemoveAt(oldest);
    }

    public void Stop(int handle) => voices.RemoveAll(v => v.Handle == handle);
    public bool IsPlaying(int handle) => voices.Exists(v => v.Handle == handle);

    public void SetVolume(int handle, float volume)
    {
        foreach (var v in voices) if (v.Handle == handle) v.Volume = Mathf.Clamp01(volume);
    }

    public void SetMasterVolume(float volume) => master = Mathf.Clamp01(volume);

    /// <summary>Mixes the sound of <paramref name="seconds"/> more time.</summary>
    public void Advance(float seconds)
    {
        if (!(seconds > 0f) || !float.IsFinite(seconds)) return;
        owed += seconds * SampleRate;
        int n = (int)owed;
        owed -= n;
        while (n > 0)
        {
            int block = Math.Min(n, buffer.Length);
            MixBlock(buffer.AsSpan(0, block));
            sink?.Invoke(buffer.AsSpan(0, block));
            written += block;
            n -= block;
        }
    }

    void MixBlock(Span<float> output)
    {
        output.Clear();
        for (int vi = voices.Count - 1; vi >= 0; vi--)
        {
            var v = voices[vi];
            var s = v.Samples;
            bool ended = false;
            for (int i = 0; i < output.Length; i++)
            {
                int p = (int)v.Position;
                if (p >= s.Length)
                {
                    if (!v.Loop) { ended = true; break; }
                    v.Position -= s.Length;
                    p = (int)v.Position;
                }
                output[i] += s[p] * v.Volume;
                v.Position += v.Step;
            }
            if (ended) voices.RemoveAt(vi);
        }
        for (int i = 0; i < output.Length; i++)
        {
            float y = Limit(output[i] * master);
            output[i] = y;
            float a = MathF.Abs(y);
            if (a > Peak) Peak = a;
        }
    }

    /// <summary>Leaves quiet sound as it is and bends anything above the knee smoothly under 1.</summary>
    public static float Limit(float x)
    {
        float a = MathF.Abs(x);
        if (a <= LimiterKnee) return x;
        float room = 1f - LimiterKnee;
        float bent = LimiterKnee + room * MathF.Tanh((a - LimiterKnee) / room);
        // Tanh reaches 1 in floating point for loud sums; keep a hair under full scale.
        return MathF.CopySign(MathF.Min(bent, 0.999f), x);
    }

    public void Shutdown() => Dispose();

    public void Dispose() => voices.Clear();
}
