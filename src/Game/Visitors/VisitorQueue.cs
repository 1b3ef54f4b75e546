using Engine;

namespace Game.Visitors;

/// <summary>A line of visitors in front of a service place; the front one is served and the rest move up.</summary>
public class VisitorQueue : Behaviour
{
    private VisitorQueuePoint[] _points = [];
    private VisitorQueuePoint? _headQueuePoint;
    private int _visitorCount;
    private readonly Action _onHeadReached;

    public VisitorQueue() => _onHeadReached = OnHeadReached;

    /// <summary>The queue's places, front first.</summary>
    public VisitorQueuePoint[] Points { get => _points; init => _points = value; }

    public event VisitorLeft? VisitorLeft;

    /// <summary>The visitor at the front has arrived and turned.</summary>
    public event Action? Reached;

    public event Action<int>? VisitorCountValueChanged;

    public int VisitorCount
    {
        get => _visitorCount;
        private set
        {
            _visitorCount = value;
            VisitorCountValueChanged?.Invoke(value);
        }
    }

    public bool TryAddVisitor(Visitor visitor)
    {
        Listen();
        var point = FreePoint();
        if (point is null || !point.TryAddVisitor(visitor))
            return false;
        VisitorCount++;
        return true;
    }

    public bool TryLoadVisitor(Visitor visitor)
    {
        Listen();
        var point = FreePoint();
        if (point is null || !point.TryLoadVisitor(visitor))
            return false;
        VisitorCount++;
        return true;
    }

    /// <summary>True while the last place is free.</summary>
    public bool IsFree() => !_points[^1].IsBusy;

    /// <summary>
    /// Counts gaps anywhere in the line, whereas IsFree looks at the last place alone.
    /// </summary>
    public int GetFreePointCount() => _points.Length - VisitorCount;

    /// <summary>Lets the front visitor go and moves everybody behind it up, closing gaps.</summary>
    public void ToFree()
    {
        Listen();
        var head = _headQueuePoint!;
        Visitor? released = head.IsBusy ? head.ToFree() : null;
        // The next place to fill from the front. It stays below i, so that place has been emptied
        // by the time a visitor is sent there. With places 0, 1 and 3 busy, 1 moves to 0 and 3
        // moves to 1.
        var target = 0;
        for (var i = 1; i < _points.Length; i++)
        {
            if (!_points[i].IsBusy)
                continue;
            var visitor = _points[i].ToFree();
            if (visitor is not null)
                _points[target].TryAddVisitor(visitor);
            target++;
        }
        // With nobody at the front, the gaps are still closed, but nobody has left, so the count
        // stays and no event is raised.
        if (released is null)
            return;
        VisitorCount--;
        // Raised last, so handlers see the line already moved up and the count lowered.
        VisitorLeft?.Invoke(released);
    }

    protected override void Awake() => Listen();

    protected override void OnDestroy()
    {
        if (_headQueuePoint is not null)
            _headQueuePoint.Reached -= _onHeadReached;
        // Null also means not subscribed, which is what Listen checks.
        _headQueuePoint = null;
    }

    private void Listen()
    {
        if (_headQueuePoint is not null)
            return;
        _headQueuePoint = _points[0];
        _headQueuePoint.Reached += _onHeadReached;
    }

    private VisitorQueuePoint? FreePoint()
    {
        foreach (var point in _points)
            if (!point.IsBusy)
                return point;
        return null;
    }

    private void OnHeadReached() => Reached?.Invoke();
}
