/*
 * Carries one washing box from WashingBoxState.GetStateData to the constructor that restores it,
 * matched by Id; QueueSize is written as 0.
 */
using Game.Core.World.Rooms.Content.Data;
using Tolv.Time.Timer.Data;

namespace Game.Core.World.Washing.Data;

/// <summary>Saved washing box.</summary>
public struct WashingBoxStateData
{
    public int Id;
    public bool IsOpen;
    public bool IsReserved;
    public int ServicedVisitorsCounter;
    public int QueueSize;
    public TimerData BuildTimer;
    public ProgressTimerData ServiceTimer;
    public RoomContentStateData Content;
}
