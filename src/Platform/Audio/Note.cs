namespace NinjaPath.Runtime;

/// <summary>A note of a tune: pitch as a MIDI number (0 = rest) and length in beats.</summary>
public readonly record struct Note(int Midi, float Beats);
