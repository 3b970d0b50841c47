using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The snowy mountains' four theme tunes: high, sparse leads that leap by fifths and octaves over open bass
/// fifths, struck like bells or thin as a reed, and one driving climb. Each ends its lines together, a rest
/// or a leading note before the loop.
/// </summary>
public static class MountainTunes
{
    public static readonly string[] Themes = { "theme_mountain_snow", "theme_mountain_peak", "theme_mountain_wind", "theme_mountain_climb" };

    internal static readonly (string Name, TuneDef Tune)[] Tunes =
    {
        // E minor, bell-like sines that ring and fade, rests between; the sixth chord (C) holds a cold major seventh.
        (Themes[0], new TuneDef(84,
            LevelSounds.Notes("E5/1 B5/1 -/0.5 A5/0.5 E6/1  D6/1.5 B5/0.5 -/1 F#5/1  G5/1 D6/1 -/0.5 B5/0.5 E5/1  A5/1.5 F#5/0.5 B4/1 -/1"),
            LevelSounds.Notes("E2/2 B2/2  G2/2 D3/2  C3/2 G2/2  B1/2 F#2/2"),
            Wave.Sine, Wave.Triangle, 0.4f, MelodyDecay: 0.35f)),
        // D Lydian, the raised fourth (G#) bright as ice: a thin plucked pulse high over whole-bar bass notes.
        (Themes[1], new TuneDef(76,
            LevelSounds.Notes("A5/2 D6/1 E6/1  G#5/1.5 B5/0.5 E6/2  F#5/1 A5/1 D6/1 C#6/1  B5/1.5 E5/0.5 A5/1 -/1"),
            LevelSounds.Notes("D2/4  E2/4  D2/2 A2/2  A1/2 E2/2"),
            Wave.Square, Wave.Triangle, 0.3f, MelodyDuty: 0.125f, MelodyDecay: 0.6f)),
        // C# minor, the slowest and sparsest: hollow chimes a fifth or more apart, a beat of silence after each pair.
        (Themes[2], new TuneDef(69,
            LevelSounds.Notes("C#6/1 G#5/1 -/1 F#5/1  E5/0.5 B5/1.5 -/1 C#6/1  A5/1.5 E5/0.5 B5/1 -/1  G#5/1 D#6/1 C#6/1 -/1"),
            LevelSounds.Notes("C#2/4  E2/4  A1/4  G#1/2 D#2/2"),
            Wave.Triangle, Wave.Triangle, 0.4f, MelodyDecay: 0.9f)),
        // The climb: E minor at a run, a thin clipped lead in wide arpeggios over octave eighths whose root steps
        // up bar by bar (E G A B C D), then C and B turn it back to the start.
        (Themes[3], new TuneDef(144,
            LevelSounds.Notes("E5/0.5 B5/0.5 E6/0.5 B5/0.5 G5/0.5 B5/0.5 E6/1  G5/0.5 D6/0.5 B5/0.5 D6/0.5 G5/0.5 B5/0.5 D6/1  "
                + "A5/0.5 E6/0.5 C6/0.5 E6/0.5 A5/0.5 C6/0.5 E6/1  B5/0.5 F#5/0.5 D#6/0.5 B5/0.5 F#5/0.5 B5/0.5 D#6/1  "
                + "C6/1 G5/0.5 E5/0.5 C6/1 G5/1  D6/1 A5/0.5 F#5/0.5 D6/1 A5/1  E6/1.5 D6/0.5 C6/1 G5/1  F#5/1 B5/1 D#6/1 -/1"),
            LevelSounds.Notes(string.Join(" ", new[] { "E2", "G2", "A2", "B2", "C3", "D3", "C3", "B2" }.Select(Octaves))),
            Wave.Square, Wave.Triangle, 0.27f, MelodyDuty: 0.25f, MelodyDecay: 0.3f)),
    };

    // A bar of eighths rocking between a note and the octave above it.
    static string Octaves(string root)
    {
        string up = root[..^1] + (char)(root[^1] + 1);
        return string.Concat(Enumerable.Repeat($"{root}/0.5 {up}/0.5 ", 4));
    }
}
