namespace NinjaPath.Platform;

public enum Wave { Sine, Square, Triangle, Saw, Noise }

/// <summary>A synthesized one-shot: a tone sweeping from StartHz to EndHz under an envelope.</summary>
public sealed record SoundEffectDef(Wave Wave, float StartHz, float EndHz, float Duration,
    float Attack = 0.005f, float Decay = 0.1f, float Volume = 0.6f, float VibratoHz = 0f, float VibratoDepth = 0f,
    float NoiseMix = 0f, float DutyCycle = 0.5f);

/// <summary>A note of a tune: pitch as a MIDI number (0 = rest) and length in beats.</summary>
public readonly record struct Note(int Midi, float Beats);

/// <summary>A looping theme tune: a melody and a bass line over a tempo.</summary>
public sealed record TuneDef(float Bpm, Note[] Melody, Note[] Bass, Wave MelodyWave = Wave.Square, Wave BassWave = Wave.Triangle, float Volume = 0.35f);

/// <summary>Clips by name: parameter sets that are synthesized into samples at start-up.</summary>
public sealed partial class SoundBank
{
    public const int SampleRate = 22050;
    readonly Dictionary<string, object> defs = new();
    public void Register(string name, SoundEffectDef def) => defs[name] = def;
    public void Register(string name, TuneDef def) => defs[name] = def;
    public bool Has(string name) => name != null && defs.ContainsKey(name);
    public IEnumerable<string> Names => defs.Keys;
    public object Definition(string name) => defs.TryGetValue(name, out var d) ? d : null;
    /// <summary>Mono samples in -1..1 at SampleRate.</summary>
    public float[] Render(string name) => Array.Empty<float>();
    /// <summary>Length in seconds of one play of the clip.</summary>
    public float Length(string name) => 0f;
}
