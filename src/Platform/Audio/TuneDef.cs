namespace NinjaPath.Runtime;

/// <summary>A looping theme tune: a melody and a bass line over a tempo.</summary>
/// <remarks>
/// The melody's voice can be shaped: MelodyDuty is the high share of a Square wave's cycle (0.5 is
/// hollow, 0.125 thin and reedy); MelodyDecay lets each note die away with that time constant in
/// seconds, as a struck bell or a plucked string does (0 holds it); MelodyVibrato wavers its pitch by
/// that fraction, about five times a second, as a breathed note does (0 keeps it steady).
/// </remarks>
public sealed record TuneDef(float Bpm, Note[] Melody, Note[] Bass, Wave MelodyWave = Wave.Square, Wave BassWave = Wave.Triangle, float Volume = 0.35f,
    float MelodyDuty = 0.5f, float MelodyDecay = 0f, float MelodyVibrato = 0f);
