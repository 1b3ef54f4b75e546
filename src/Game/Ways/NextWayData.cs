using Engine;

namespace Game.Ways;

/// <summary>
/// Where a visitor goes on from a way: the next way and the point of it to start at (its first when none). A class
/// the builder may fill in after the ways exist, so that two ways can hand visitors to each other.
/// </summary>
public sealed class NextWayData
{
    public NextWayData()
    {
    }

    public NextWayData(Way? nextWay, Transform? nextWayPoint)
    {
        NextWay = nextWay;
        NextWayPoint = nextWayPoint;
    }

    public Way? NextWay { get; set; }
    public Transform? NextWayPoint { get; set; }
}
