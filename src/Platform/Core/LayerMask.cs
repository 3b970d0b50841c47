/*
 * Packs layer numbers into an int, bit n for layer n, and tests it.
 */
global using System.Numerics;

namespace NinjaPath.Runtime;

/// <summary>Bit masks over the 32 collision layers.</summary>
public static class LayerMask
{
    public const int Everything = -1;
    public static int Of(params int[] layers)
    {
        int m = 0;
        // Layers 1 and 3 give 2 | 8 = 10; 32 wraps to bit 0.
        foreach (var l in layers) m |= 1 << l;
        return m;
    }
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
