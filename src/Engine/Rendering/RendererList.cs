/*
 * Keeps registered renderers packed in one list and stores each one's slot on the renderer itself,
 * so removal needs no search.
 */
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>Live renderers of one kind; swap-remove keeps add and remove constant time and walking allocation-free.</summary>
internal sealed class RendererList<T> where T : class, IRegisteredRenderer
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    /// <summary>
    /// The span views the list's own storage, so adding or removing during a walk can leave it on
    /// stale or moved entries.
    /// </summary>
    public ReadOnlySpan<T> Items => CollectionsMarshal.AsSpan(_items);

    public void Add(T item)
    {
        if (item.RegistryIndex >= 0) return;
        item.RegistryIndex = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        var index = item.RegistryIndex;
        if (index < 0 || index >= _items.Count || _items[index] != item) return;
        var last = _items.Count - 1;
        // Removing b from [a, b, c] moves c into slot 1 and gives [a, c].
        if (index != last)
        {
            var moved = _items[last];
            _items[index] = moved;
            moved.RegistryIndex = index;
        }
        _items.RemoveAt(last);
        item.RegistryIndex = -1;
    }

    public void Clear()
    {
        foreach (var item in _items) item.RegistryIndex = -1;
        _items.Clear();
    }
}
