/*
 * Walks through a group's records with a queue, putting one at a time into the shared Mission
 * object. The constructor fills the queue but sets no mission, so a caller must call SetMission to
 * start. After that, collecting a mission's reward brings in the next, until the queue is empty
 * and the group completes.
 */
using Game.Core.World.Missions.Data;

namespace Game.Core.World.Missions;

/// <summary>One of the four mission groups: shows one mission at a time, in ascending id order.</summary>
public class MissionGroup
{
    private readonly Queue<MissionConfig> _configs = new();
    private readonly int _lastMissionId;

    public event Action? Completed;

    public MissionGroup(MissionGroupStateData stateData, IReadOnlyCollection<MissionConfig> configs)
        : this(stateData, configs, new Mission(stateData.Mission))
    {
    }

    internal MissionGroup(MissionGroupStateData stateData, IReadOnlyCollection<MissionConfig> configs, Mission mission)
    {
        GroupId = stateData.GroupId;
        MissionId = stateData.MissionId == 0 ? 1 : stateData.MissionId;
        Mission = mission;
        if (configs.Count == 0)
        {
            SetCompleted();
            return;
        }

        foreach (var config in configs)
        {
            // The saved id itself stays in, so an unfinished mission resumes: with ids 1, 2, 3 and
            // saved id 2, the queue holds 2 and 3.
            if (config.Id >= MissionId)
                _configs.Enqueue(config);
        }

        _lastMissionId = configs.Last().Id;
        if (_configs.Count > 0)
        {
            Mission.Collected += MissionOnCollected;
            return;
        }

        // One past the last id marks a finished group; a record added later with that id would be
        // queued on the next load.
        MissionId = _lastMissionId + 1;
        SetCompleted();
    }

    public int GroupId { get; }

    public int MissionId { get; private set; }

    public Mission Mission { get; }

    public bool IsCompleted { get; private set; }

    public void SetMission()
    {
        if (_configs.Count > 0)
        {
            var config = _configs.Dequeue();
            MissionId = config.Id;
            Mission.Set(config);
            return;
        }

        MissionId = _lastMissionId + 1;
        SetCompleted();
        Mission.SetDefault();
    }

    public MissionGroupStateData GetStateData() => new()
    {
        GroupId = GroupId,
        MissionId = MissionId,
        Mission = Mission.GetStateData(),
    };

    private void MissionOnCollected() => SetMission();

    private void SetCompleted()
    {
        if (IsCompleted)
            return;
        IsCompleted = true;
        Completed?.Invoke();
    }
}
