namespace NinjaPath.Runtime;

/// <summary>A sound that started, as recorded for tests and the headless summary.</summary>
public readonly record struct PlayedSound(string Clip, string Source, float Time, bool Loop, float Volume);
