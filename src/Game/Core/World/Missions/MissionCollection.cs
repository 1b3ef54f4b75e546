using Game.Core.World.Missions.Data;
using Game.Core.World.Missions.Goals;
using Game.Data;
using Game.Core.Purchasing.Data;
using Game.Core.Purchasing.Reward;
using Tolv;

namespace Game.Core.World.Missions;

/// <summary>The four mission groups, keyed by group number 1 to 4.</summary>
public class MissionCollection : ItemCollection<MissionGroup>
{
    public const int GroupCount = GameConfigs.MissionGroupCount;

    public MissionCollection(MissionCollectionStateData stateData)
        : this(stateData, LoadConfigs(GameConfigs.Current), GoalFactory.Default, RewardAccrualLookup.Find)
    {
    }

    internal MissionCollection(MissionCollectionStateData stateData, IReadOnlyList<IReadOnlyList<MissionConfig>> configs,
        GoalFactory goalFactory, Func<IRewardAccrual?> rewardAccrual)
    {
        var groups = stateData.Groups ?? [];
        for (var groupId = 1; groupId <= GroupCount; groupId++)
        {
            var saved = groups.Find(g => g.GroupId == groupId);
            saved.GroupId = groupId;
            var mission = new Mission(saved.Mission, goalFactory, rewardAccrual);
            var ordered = configs[groupId - 1].OrderBy(c => c.Id).ToList();
            AddItem(groupId, new MissionGroup(saved, ordered, mission, IsOfferedElsewhere));
        }
        // After the group's own handler has moved it on: a goal it gave up may now start in another group.
        foreach (var group in this)
            group.Mission.Collected += ResumeWaiting;
    }

    private void ResumeWaiting()
    {
        foreach (var group in this)
            group.TryResume();
    }

    private bool IsOfferedElsewhere(MissionGroup asking, MissionConfig config)
    {
        foreach (var group in this)
        {
            if (ReferenceEquals(group, asking) || group.IsCompleted || group.Mission.IsWaiting)
                continue;
            if (group.Mission.Config is { } offered && group.MissionId == offered.Id && IsSameGoal(offered, config))
                return true;
        }
        return false;
    }

    /// <summary>Two records that would show the player the same task: the same kind on the same place.</summary>
    public static bool IsSameGoal(MissionConfig a, MissionConfig b)
    {
        if (a.MissionType != b.MissionType || a.MissionType == MissionType.Null)
            return false;
        // Play time and washes count the whole business, whatever the record names.
        return a.MissionType is MissionType.PlayTime or MissionType.WashBoxServe || a.RoomId == b.RoomId;
    }

    public static string GetGroupPath(int groupId) => GameConfigs.MissionGroupPath(groupId);

    /// <summary>The records of the four group folders, read and checked with the rest of the data.</summary>
    public static IReadOnlyList<IReadOnlyList<MissionConfig>> LoadConfigs(GameConfigs? business) =>
        (business ?? GameConfigs.Current).MissionGroups;

    /// <summary>
    /// Entries carry their group id, and loading looks them up by it, so their order does not
    /// matter.
    /// </summary>
    public MissionCollectionStateData GetStateData()
    {
        var groups = new List<MissionGroupStateData>();
        foreach (var group in this)
            groups.Add(group.GetStateData());
        return new MissionCollectionStateData { Groups = groups };
    }
}
