/*
 * Keeps a service place's visitor count, timer and improvement together under its id.
 */
using Game.Data;
using Tolv.Time.Timer.Data;

namespace Game.Core.World.Rooms.Service.Data;

/// <summary>Saved service place.</summary>
public struct ServicePlaceStateData
{
    public int Id;
    public int VisitorCount;
    public ProgressTimerData Timer;
    public ImprovedStateData Improved;
}
