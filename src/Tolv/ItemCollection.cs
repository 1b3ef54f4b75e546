using System.Collections;

namespace Tolv;

/// <summary>States keyed by integer id, enumerated in the order they were added.</summary>
public abstract class ItemCollection<T> : IEnumerable<T>
{
    protected readonly Dictionary<int, T> _items = new();

    public int Count => _items.Count;

    public T? GetItem(int id) => _items.TryGetValue(id, out var item) ? item : default;

    public bool TryGetItem(int id, out T item)
    {
        if (_items.TryGetValue(id, out var found))
        {
            item = found;
            return true;
        }
        item = default!;
        return false;
    }

    /// <summary>Adds an item; an id already present is an error.</summary>
    protected void AddItem(int id, T item)
    {
        if (!_items.TryAdd(id, item)) throw new ArgumentException($"An item with id {id} is already in the {GetType().Name}.", nameof(id));
    }

    /// <summary>Allocation-free enumeration of the values.</summary>
    public Dictionary<int, T>.ValueCollection.Enumerator GetEnumerator() => _items.Values.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.Values.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _items.Values.GetEnumerator();
}
