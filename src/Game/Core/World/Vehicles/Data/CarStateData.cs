/*
 * Snapshot of one car written by CarState; loading reads back everything except ActionTimer.
 */
using Game.Data;
using Tolv.Time.Timer.Data;

namespace Game.Core.World.Vehicles.Data;

/// <summary>Saved car.</summary>
public struct CarStateData
{
    public int Id;
    public int ConfigId;
    public TimerData ActionTimer;
    public CarUsageType UsageType;
    public CarComponentStateCollectionData Components;
}
