namespace Game.Visitors;

/// <summary>
/// Handlers of one visitor event, kept in a list so that subscribing and raising allocate nothing once the list
/// has grown: every walk to a point subscribes anew. A raise calls the handlers subscribed when it began.
/// </summary>
internal sealed class VisitorEvent
{
    private readonly List<Action<Visitor>> _handlers = new(4);
    private Action<Visitor>[] _snapshot = new Action<Visitor>[4];
    private bool _raising;

    public void Add(Action<Visitor>? handler)
    {
        if (handler is not null)
            _handlers.Add(handler);
    }

    public void Remove(Action<Visitor>? handler)
    {
        if (handler is null)
            return;
        // The last subscription goes first, as with delegates.
        var index = _handlers.LastIndexOf(handler);
        if (index >= 0)
            _handlers.RemoveAt(index);
    }

    public void Raise(Visitor visitor)
    {
        var count = _handlers.Count;
        if (count == 0)
            return;
        // A raise from inside a handler gets its own copy.
        var snapshot = _raising ? new Action<Visitor>[count] : Grow(count);
        _handlers.CopyTo(snapshot);
        var outer = _raising;
        _raising = true;
        try
        {
            for (var i = 0; i < count; i++)
                snapshot[i](visitor);
        }
        finally
        {
            _raising = outer;
            if (!outer)
                Array.Clear(snapshot, 0, count);
        }
    }

    private Action<Visitor>[] Grow(int count)
    {
        if (_snapshot.Length < count)
            _snapshot = new Action<Visitor>[Math.Max(count, _snapshot.Length * 2)];
        return _snapshot;
    }
}
