namespace Game.Ways;

/// <summary>A way that hands the walkers who finish it on to a next way, or reports them when it has none.</summary>
public class AdvancedWay<TWalker> : Way<TWalker> where TWalker : class, IWayWalker<TWalker>
{
    private WayType _wayType;
    private NextWayData<TWalker> _nextWayData = new();

    public WayType WayType { get => _wayType; init => _wayType = value; }
    public NextWayData<TWalker> NextWayData { get => _nextWayData; init => _nextWayData = value; }

    protected override void FreeVisitor(TWalker visitor)
    {
        if (_nextWayData.NextWay is { } next)
        {
            next.AddVisitor(visitor, _nextWayData.NextWayPoint);
            return;
        }
        OnVisitorLeft(visitor);
    }
}
