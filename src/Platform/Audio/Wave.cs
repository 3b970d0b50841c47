/*
 * Lists the waveforms that effects and tunes can be synthesized from.
 */
namespace NinjaPath.Runtime;

public enum Wave { Sine, Square, Triangle, Saw, Noise }
