using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The deep forest's four theme tunes: slow, low and modal, with reedy or breathy leads over long bass notes.
/// Each is four bars whose lines end together, the last note leading back to the first.
/// </summary>
public static class ForestTunes
{
    public static readonly string[] Themes = { "theme_forest_roots", "theme_forest_owl", "theme_forest_moss", "theme_forest_shadow" };

    internal static readonly (string Name, TuneDef Tune)[] Tunes =
    {
        // D natural minor at a walk, an ocarina-like lead low in its range: i, VI, VII, v and home by a step.
        (Themes[0], new TuneDef(72,
            LevelSounds.Notes("D4/1.5 F4/0.5 A4/1 G4/1  F4/1 Bb4/1 A4/0.5 F4/0.5 D4/1  E4/1.5 G4/0.5 C5/1 Bb4/0.5 A4/0.5  A4/1 E4/1 G4/0.5 F4/0.5 E4/1"),
            LevelSounds.Notes("D2/2 A2/2  Bb1/2 F2/2  C2/2 G2/2  A1/2 E2/2"),
            Wave.Triangle, Wave.Triangle, 0.34f, MelodyVibrato: 0.006f)),
        // E Phrygian, slowest of all: a clarinet-like square over drones, the lowered second (F) the forest's shadow.
        (Themes[1], new TuneDef(66,
            LevelSounds.Notes("E4/2 F4/0.5 E4/0.5 B3/1  C4/1 F4/1.5 G4/0.5 A4/1  D4/0.5 F4/0.5 A4/1.5 G4/0.5 F4/1  E4/1 F4/0.5 D4/0.5 E4/1 -/1"),
            LevelSounds.Notes("E2/3 B1/1  F2/4  D2/2 A1/2  E2/4"),
            Wave.Square, Wave.Triangle, 0.26f, MelodyVibrato: 0.005f)),
        // A Dorian in a lilt of three, three and two: a flute-like sine over a bass that walks the same lilt.
        (Themes[2], new TuneDef(80,
            LevelSounds.Notes("A4/1.5 C5/1.5 E5/1  F#5/1.5 E5/1.5 D5/1  C5/1.5 B4/0.5 A4/1 E4/1  G4/1.5 A4/0.5 B4/1.5 -/0.5"),
            LevelSounds.Notes("A2/1.5 E3/1.5 A2/1  D3/1.5 A2/1.5 F#2/1  A2/1.5 E3/1.5 C3/1  G2/1.5 D3/1.5 G2/1"),
            Wave.Sine, Wave.Triangle, 0.36f, MelodyVibrato: 0.009f)),
        // D harmonic minor, creeping: an oboe-like narrow square over a bass in eighths, the major fifth chord (C#) at the turn.
        (Themes[3], new TuneDef(84,
            LevelSounds.Notes("-/1 D5/0.5 E5/0.5 F5/1 E5/1  D5/1.5 Bb4/0.5 A4/2  G4/0.5 A4/0.5 Bb4/0.5 D5/0.5 G5/1 F5/1  E5/1.5 C#5/0.5 E5/1 A4/1"),
            LevelSounds.Notes("D2/0.5 A2/0.5 D3/0.5 A2/0.5 D2/0.5 A2/0.5 D3/0.5 A2/0.5  Bb1/0.5 F2/0.5 Bb2/0.5 F2/0.5 Bb1/0.5 F2/0.5 Bb2/0.5 F2/0.5  "
                + "G1/0.5 D2/0.5 G2/0.5 D2/0.5 G1/0.5 D2/0.5 G2/0.5 D2/0.5  A1/0.5 E2/0.5 A2/0.5 E2/0.5 A1/0.5 E2/0.5 C#3/0.5 E2/0.5"),
            Wave.Square, Wave.Triangle, 0.25f, MelodyDuty: 0.3f, MelodyVibrato: 0.005f)),
    };
}
