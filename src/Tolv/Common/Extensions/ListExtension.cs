using Engine;

namespace Tolv.Common.Extensions;

public static class ListExtension
{
    /// <summary>A uniformly chosen element; the empty value for an empty or absent list.</summary>
    public static T? GetRandom<T>(this IList<T>? list)
    {
        if (list is null || list.Count == 0)
            return default;
        return list[RandomSource.Range(0, list.Count)];
    }

    /// <exception cref="ArgumentOutOfRangeException">The list is empty.</exception>
    public static void RemoveLast<T>(this IList<T> list) => list.RemoveAt(list.Count - 1);

    /// <summary>Shuffles in place, every order possible, and returns the array.</summary>
    public static T[] Shuffle<T>(this T[] array)
    {
        for (var n = array.Length; n > 1; n--)
            Swap(array, n - 1, RandomSource.Range(0, n));
        return array;
    }

    /// <summary>Shuffles in place so that every element leaves its place (the partner is always another element).</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
            Swap(list, n - 1, RandomSource.Range(0, n - 1));
    }

    /// <summary>Destroys every object, then empties the collection.</summary>
    public static void Destroy(this ICollection<GameObject> collection)
    {
        foreach (var gameObject in collection)
            GameObject.Destroy(gameObject);
        collection.Clear();
    }

    /// <summary>Destroys the object of every component, then empties the collection.</summary>
    public static void Destroy<T>(this ICollection<T> collection) where T : Component
    {
        foreach (var component in collection)
            GameObject.Destroy(component.GameObject);
        collection.Clear();
    }

    private static void Swap<T>(IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);
}
