using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Tolv.Common.Occupied;

/// <summary>A fixed set of places that finds a busy one or a random free one.</summary>
public class OccupiedGroupArray<T> : IEnumerable<T> where T : IOccupied
{
    private readonly T[] _collection;

    public OccupiedGroupArray(T[] collection)
    {
        _collection = collection;
    }

    /// <summary>The first busy place in array order.</summary>
    public bool TryGetOccupiedPoint([MaybeNullWhen(false)] out T point)
    {
        foreach (var item in _collection)
        {
            if (item.IsBusy)
            {
                point = item;
                return true;
            }
        }
        point = default;
        return false;
    }

    /// <summary>A free place: a random start, then the next free one onwards, wrapping round.</summary>
    public bool TryGetRandomFreePoint([MaybeNullWhen(false)] out T point)
    {
        point = default;
        if (_collection.Length == 0)
            return false;

        var start = RandomSource.Range(0, _collection.Length);
        for (var step = 0; step < _collection.Length; step++)
        {
            // The start itself first, then start + 1 ... the end, 0 ... start - 1.
            var item = _collection[(start + step) % _collection.Length];
            if (IsFree(item))
            {
                point = item;
                return true;
            }
        }
        return false;
    }

    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)_collection).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static bool IsFree(T item) => item.IsOpen && !item.IsBusy;
}
