namespace NinjaPath.Runtime;

/// <summary>A looping theme tune: a melody and a bass line over a tempo.</summary>
public sealed record TuneDef(float Bpm, Note[] Melody, Note[] Bass, Wave MelodyWave = Wave.Square, Wave BassWave = Wave.Triangle, float Volume = 0.35f);
