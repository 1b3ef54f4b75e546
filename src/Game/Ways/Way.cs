using Engine;

namespace Game.Ways;

/// <summary>An ordered chain of points that walkers walk one after another.</summary>
public class Way<TWalker> : Behaviour where TWalker : class, IWayWalker<TWalker>
{
    private Transform[] _points = [];
    private readonly VisitorMoveToPointGroup<TWalker> _visitorMoveToPointGroup = new();

    public Way() => _visitorMoveToPointGroup.VisitorLeft += OnGroupVisitorLeft;

    public Transform[] Points { get => _points; init => _points = value; }

    public event Action<TWalker>? VisitorLeft;

    /// <summary>Walkers on the way now.</summary>
    public int VisitorCount => _visitorMoveToPointGroup.VisitorCount;

    public Transform GetStartPoint() => _points[0];

    /// <summary>Starts the walker at the start point (the first point when none or not one of this way's).</summary>
    public void AddVisitor(TWalker visitor, Transform? startPoint = null)
    {
        var index = 0;
        if (startPoint is not null)
        {
            for (var i = 0; i < _points.Length; i++)
            {
                if (!ReferenceEquals(_points[i], startPoint))
                    continue;
                index = i;
                break;
            }
        }
        _visitorMoveToPointGroup.Add(visitor, _points[index], index);
    }

    /// <summary>The walker has reached the last point.</summary>
    protected virtual void FreeVisitor(TWalker visitor) => OnVisitorLeft(visitor);

    protected void OnVisitorLeft(TWalker visitor) => VisitorLeft?.Invoke(visitor);

    private void OnGroupVisitorLeft(TWalker visitor, int index)
    {
        if (index + 1 >= _points.Length)
        {
            FreeVisitor(visitor);
            return;
        }
        _visitorMoveToPointGroup.Add(visitor, _points[index + 1], index + 1);
    }
}
