using Game.Core.World.Missions.Data;

namespace Game.Core.World.Missions;

/// <summary>One of the four mission groups: shows one mission at a time, in ascending id order.</summary>
public class MissionGroup
{
    private readonly Queue<MissionConfig> _configs = new();
    private readonly int _lastMissionId;
    private readonly Func<MissionGroup, MissionConfig, bool>? _isOfferedElsewhere;

    public event Action? Completed;

    public MissionGroup(MissionGroupStateData stateData, IReadOnlyCollection<MissionConfig> configs)
        : this(stateData, configs, new Mission(stateData.Mission))
    {
    }

    /// <param name="isOfferedElsewhere">True when another group offers the same goal now: the record then waits.</param>
    internal MissionGroup(MissionGroupStateData stateData, IReadOnlyCollection<MissionConfig> configs, Mission mission,
        Func<MissionGroup, MissionConfig, bool>? isOfferedElsewhere = null)
    {
        _isOfferedElsewhere = isOfferedElsewhere;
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
            if (config.Id >= MissionId)
                _configs.Enqueue(config);
        }

        _lastMissionId = configs.Last().Id;
        if (_configs.Count > 0)
        {
            Mission.Collected += MissionOnCollected;
            return;
        }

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
            var next = _configs.Peek();
            MissionId = next.Id;
            // Held, not skipped: the saved id stays this record's, so a later load finds it again.
            if (_isOfferedElsewhere?.Invoke(this, next) == true)
            {
                if (!Mission.IsWaiting || !ReferenceEquals(Mission.Config, next))
                    Mission.Hold(next);
                return;
            }
            _configs.Dequeue();
            Mission.Set(next);
            return;
        }

        MissionId = _lastMissionId + 1;
        SetCompleted();
        Mission.SetDefault();
    }

    /// <summary>Starts a held mission once no other group offers its goal.</summary>
    public void TryResume()
    {
        if (Mission.IsWaiting)
            SetMission();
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
