using Engine;

namespace Game.Ways;

/// <summary>
/// Where a walker goes on from a way: the next way and the point of it to start at (its first when none). A class
/// the builder may fill in after the ways exist, so that two ways can hand walkers to each other.
/// </summary>
public sealed class NextWayData<TWalker> where TWalker : class, IWayWalker<TWalker>
{
    public NextWayData()
    {
    }

    public NextWayData(Way<TWalker>? nextWay, Transform? nextWayPoint)
    {
        NextWay = nextWay;
        NextWayPoint = nextWayPoint;
    }

    public Way<TWalker>? NextWay { get; set; }
    public Transform? NextWayPoint { get; set; }
}
