using Engine;

namespace Game.Ways;

/// <summary>Where a visitor goes on from a way: the next way and the point of it to start at (its first when none).</summary>
public readonly record struct NextWayData(Way? NextWay, Transform? NextWayPoint);
