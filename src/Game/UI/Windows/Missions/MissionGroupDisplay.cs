using Engine;
using Game.Core.World.Missions;
using Tolv.Switches;

namespace Game.UI.Windows.Missions;

/// <summary>One group's place in the missions window: its current mission, or word that the group is done.</summary>
public class MissionGroupDisplay : Behaviour
{
    private Switch _availableMissionState = null!;
    private MissionItem _missionItem = null!;
    private MissionGroup? _group;

    /// <summary>On once the group has no mission left.</summary>
    public Switch AvailableMissionState { init => _availableMissionState = value; }
    public MissionItem MissionItem { init => _missionItem = value; }

    public MissionGroup? Group => _group;

    public void Init(MissionGroup group)
    {
        if (ReferenceEquals(_group, group))
            return;
        Unlisten();
        _group = group;
        // The group's mission is set once per run: a second game scene must not skip the current mission.
        if (group.Mission.Config is null)
            group.SetMission();
        _missionItem.Init(group.Mission);
        group.Completed += OnCompleted;
        if (group.IsCompleted)
            _missionItem.GameObject.SetActive(false);
        _availableMissionState.SetState(group.IsCompleted);
    }

    protected override void OnDestroy() => Unlisten();

    private void Unlisten()
    {
        if (_group is not null)
            _group.Completed -= OnCompleted;
    }

    private void OnCompleted() => _availableMissionState.SetState(true);
}
