/*
 * Treats the points of a place as one unit: it passes their events to two callbacks of the owner
 * and offers a visitor to the points in turn until one accepts. The owner calls Bind before
 * relying on the callbacks and Unbind when it is destroyed. The array is the caller's own, not a
 * copy.
 */
using Game.Visitors;

namespace Game.Interaction;

/// <summary>The points of a place: bound once, busy when none is free, offered a visitor in their current order.</summary>
internal sealed class InteractionPointSet
{
    private readonly InteractionPoint[] _points;
    private readonly Action<bool> _onBusyChanged;
    private readonly VisitorLeft _onVisitorLeft;
    private readonly Action _busyChanged;
    private bool _isBound;

    public InteractionPointSet(InteractionPoint[] points, Action busyChanged, VisitorLeft visitorLeft)
    {
        _points = points;
        _busyChanged = busyChanged;
        _onVisitorLeft = visitorLeft;
        // Drops the point's own flag, since one point's change does not tell whether all are busy.
        // The delegate is kept in a field so that Unbind removes the same one.
        _onBusyChanged = _ => _busyChanged();
    }

    public InteractionPoint[] Points => _points;

    /// <summary>No point is free (also with no point at all).</summary>
    public bool AllBusy
    {
        get
        {
            foreach (var point in _points)
                if (!point.IsBusy)
                    return false;
            return true;
        }
    }

    public void Bind()
    {
        // A second subscription would report each departure twice.
        if (_isBound)
            return;
        foreach (var point in _points)
        {
            point.Init();
            point.BusyChanged += _onBusyChanged;
            point.VisitorLeft += _onVisitorLeft;
        }
        _isBound = true;
    }

    public void Unbind()
    {
        if (!_isBound)
            return;
        foreach (var point in _points)
        {
            point.BusyChanged -= _onBusyChanged;
            point.VisitorLeft -= _onVisitorLeft;
        }
        _isBound = false;
    }

    public bool TryAdd(Visitor visitor)
    {
        foreach (var point in _points)
            if (point.TryAddVisitor(visitor))
                return true;
        return false;
    }

    public bool TryLoad(Visitor visitor)
    {
        foreach (var point in _points)
            if (point.TryLoadVisitor(visitor))
                return true;
        return false;
    }

    /// <summary>
    /// Reorders the shared array, so later TryAdd and TryLoad calls follow the new order.
    /// </summary>
    public void Shuffle() => Shuffling.Shuffle(_points);
}
