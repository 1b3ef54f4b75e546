using Engine;

namespace Game.Interaction;

internal static class Shuffling
{
    /// <summary>In place, from the end: every order is possible, the element may stay where it is.</summary>
    public static void Shuffle<T>(T[] array)
    {
        for (var n = array.Length; n >= 2; n--)
        {
            var j = RandomSource.Range(0, n);
            (array[j], array[n - 1]) = (array[n - 1], array[j]);
        }
    }
}
