namespace NinjaPath.Runtime;

/// <summary>A synthesized one-shot: a tone sweeping from StartHz to EndHz under an envelope.</summary>
/// <remarks>VibratoDepth is a fraction of the frequency; NoiseMix 0..1 blends noise into the tone.</remarks>
public sealed record SoundEffectDef(Wave Wave, float StartHz, float EndHz, float Duration,
    float Attack = 0.005f, float Decay = 0.1f, float Volume = 0.6f, float VibratoHz = 0f, float VibratoDepth = 0f,
    float NoiseMix = 0f, float DutyCycle = 0.5f);
