namespace Game.Core.World.Missions.Data;

/// <summary>Saved mission group and its current mission.</summary>
public struct MissionGroupStateData
{
    public int GroupId;
    public int MissionId;
    public MissionStateData Mission;
}
