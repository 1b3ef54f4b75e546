using Engine;
using Game.Visitors;

namespace Game.Ways;

/// <summary>A start point of the street: puts a visitor here and sends it on along the next way.</summary>
public class SinglePointWay : Behaviour
{
    private NextWayData _nextWayData = new();

    public NextWayData NextWayData { get => _nextWayData; init => _nextWayData = value; }

    public void LoadVisitor(Visitor visitor)
    {
        visitor.Movement.SetPosition(Transform, true);
        _nextWayData.NextWay?.AddVisitor(visitor, _nextWayData.NextWayPoint);
    }
}
