namespace Engine;

/// <summary>The world's one random source; seed it for repeatable runs.</summary>
public static class RandomSource
{
    private static Random _random = new();

    public static void InitState(int seed) => _random = new Random(seed);

    /// <summary>Uniform in [0, 1].</summary>
    public static float Value
    {
        get
        {
            // Stretched a hair past 1 and clamped, so both ends of the range can come up.
            var v = (float)(_random.NextDouble() * (1.0 + 1e-7));
            return v > 1f ? 1f : v;
        }
    }

    /// <summary>Uniform in the closed range [min, max].</summary>
    public static float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        return min + (max - min) * Value;
    }

    /// <summary>Uniform integer in the half-open range [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public static double NextDouble() => _random.NextDouble();
}
