namespace Engine;

/// <summary>The world's one random source, one per game; seed it for repeatable runs.</summary>
public static class RandomSource
{
    private sealed class Stream
    {
        public Random Random = new();
    }

    private static Random Random => Hosting.HostRuntime.Current.Get<Stream>().Random;

    public static void InitState(int seed) => Hosting.HostRuntime.Current.Get<Stream>().Random = new Random(seed);

    /// <summary>Uniform in [0, 1].</summary>
    public static float Value
    {
        get
        {
            // Stretched a hair past 1 and clamped, so both ends of the range can come up.
            var v = (float)(Random.NextDouble() * (1.0 + 1e-7));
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
    public static int Range(int min, int max) => max <= min ? min : Random.Next(min, max);

    public static double NextDouble() => Random.NextDouble();
}
