/*
 * Carries one car wash from CarWashState.GetStateData to the constructor that restores it, matched
 * by Id.
 */
using Tolv.Time.Timer.Data;

namespace Game.Core.World.Washing.Data;

/// <summary>Saved car wash.</summary>
public struct CarWashStateData
{
    public int Id;
    public bool IsOpen;
    public TimerData BuildTimer;
    public int ServicedVisitorsCounter;
    public WashingBoxStateCollectionData WashingBoxes;
}
