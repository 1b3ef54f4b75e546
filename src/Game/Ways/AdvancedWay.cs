using Game.Visitors;

namespace Game.Ways;

/// <summary>A way that hands the visitors who finish it on to a next way, or reports them when it has none.</summary>
public class AdvancedWay : Way
{
    private WayType _wayType;
    private NextWayData _nextWayData = new();

    public WayType WayType { get => _wayType; init => _wayType = value; }
    public NextWayData NextWayData { get => _nextWayData; init => _nextWayData = value; }

    protected override void FreeVisitor(Visitor visitor)
    {
        if (_nextWayData.NextWay is { } next)
        {
            next.AddVisitor(visitor, _nextWayData.NextWayPoint);
            return;
        }
        OnVisitorLeft(visitor);
    }
}
