namespace Game.Core.World.Missions.Data;

/// <summary>Saved progress of a mission.</summary>
public struct MissionStateData
{
    public int Progress;
}
