namespace NinjaPath.Runtime;

/// <summary>Seedable random numbers: ints are upper-exclusive, floats inclusive at both ends.</summary>
public sealed class GameRandom
{
    Random rng;
    public GameRandom(int seed) { rng = new Random(seed); }
    public void Reseed(int seed) => rng = new Random(seed);

    /// <summary>A whole number in [min, max); returns min when max &lt;= min.</summary>
    public int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public float Range(float min, float max)
    {
        // NextDouble is [0,1); widening by one ulp of the step makes max reachable.
        double t = rng.Next(0, 1 << 24) / (double)((1 << 24) - 1);
        return (float)(min + (max - min) * t);
    }

    public float Value => Range(0f, 1f);
}
