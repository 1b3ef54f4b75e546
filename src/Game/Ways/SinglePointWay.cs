using Engine;

namespace Game.Ways;

/// <summary>A start point of the street: puts a walker here and sends it on along the next way.</summary>
public class SinglePointWay<TWalker> : Behaviour where TWalker : class, IWayWalker<TWalker>
{
    private NextWayData<TWalker> _nextWayData = new();

    public NextWayData<TWalker> NextWayData { get => _nextWayData; init => _nextWayData = value; }

    public void LoadVisitor(TWalker visitor)
    {
        visitor.PlaceAt(Transform);
        _nextWayData.NextWay?.AddVisitor(visitor, _nextWayData.NextWayPoint);
    }
}
