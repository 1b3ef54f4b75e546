namespace Engine.UI;

/// <summary>A reusable list of draw items; filling it again keeps its storage, so a steady frame allocates nothing.</summary>
public sealed class CanvasDrawList
{
    private CanvasDrawItem[] _items = new CanvasDrawItem[64];

    public int Count { get; private set; }

    public ref CanvasDrawItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    public ReadOnlySpan<CanvasDrawItem> Items => _items.AsSpan(0, Count);

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public void Add(in CanvasDrawItem item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = item;
    }
}
