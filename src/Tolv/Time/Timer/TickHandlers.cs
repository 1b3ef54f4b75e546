namespace Tolv.Time.Timer;

/// <summary>
/// The listeners of one ticker event. Timers start and stop all the time, and a plain event builds a new invocation
/// list on every subscription; this list grows once and is reused. A listener added while the event is raised hears
/// the next raise; one removed meanwhile hears nothing more.
/// </summary>
internal sealed class TickHandlers<T> where T : Delegate
{
    private T?[] _items = new T?[16];
    private int _count;
    private int _raising;
    private bool _hasGaps;

    public int Count { get; private set; }

    public void Add(T? handler)
    {
        if (handler is null)
            return;
        if (_count == _items.Length)
            Array.Resize(ref _items, _count * 2);
        _items[_count++] = handler;
        Count++;
    }

    public void Remove(T? handler)
    {
        if (handler is null)
            return;
        // The last subscription of an equal handler goes, as with an event.
        for (var i = _count - 1; i >= 0; i--)
        {
            if (_items[i] is not { } item || !item.Equals(handler))
                continue;
            Count--;
            if (_raising > 0)
            {
                _items[i] = null;
                _hasGaps = true;
                return;
            }
            Array.Copy(_items, i + 1, _items, i, _count - i - 1);
            _items[--_count] = null;
            return;
        }
    }

    /// <summary>Starts a raise: returns how many listeners it reaches.</summary>
    public int BeginRaise()
    {
        _raising++;
        return _count;
    }

    /// <summary>The listener at the index, or null when it left during the raise.</summary>
    public T? this[int index] => _items[index];

    public void EndRaise()
    {
        if (--_raising > 0 || !_hasGaps)
            return;
        var kept = 0;
        for (var i = 0; i < _count; i++)
            if (_items[i] is { } item)
                _items[kept++] = item;
        Array.Clear(_items, kept, _count - kept);
        _count = kept;
        _hasGaps = false;
    }
}
