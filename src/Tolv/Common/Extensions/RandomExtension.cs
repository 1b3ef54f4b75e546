using Engine;

namespace Tolv.Common.Extensions;

public static class RandomExtension
{
    /// <summary>Whether <paramref name="z"/> is below an integer drawn uniformly from [x, y).</summary>
    public static bool IsRandomXYMoreZ(int x, int y, int z) => z < RandomSource.Range(x, y);
}
