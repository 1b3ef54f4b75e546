using Game.Data;
using Game.Core.Purchasing.Data;

namespace Game.Core.World.Missions.Data;

/// <summary>One mission of a group; the group's folder decides the group, not <see cref="GroupId"/>.</summary>
public class MissionConfig
{
    public const string Path = "Data/Missions/";

    public int GroupId;
    public int Id;
    public MissionType MissionType;
    public int RoomId;
    public int[] TotalContentIds = [];
    public int ContentRequiredCount;
    public int TargetProgress;
    public string Description = "";
    public RewardType RewardType;
    public int RewardCount;
}
