using Game.Core.World;
using Game.Core.World.Missions;
using Tolv.Initialization;
using Tolv.UI.Windows;

namespace Game.UI.Windows.Missions;

/// <summary>The missions window: one display per mission group, in group order.</summary>
public class MissionsWindow : Window, IThreadInitiation
{
    private MissionGroupDisplay[] _missionGroups = [];

    public MissionGroupDisplay[] MissionGroups { init => _missionGroups = value; }

    public void Init() => Init(WorldState.Instance?.Missions ?? throw new InvalidOperationException("The missions are missing."));

    /// <summary>Display k shows group k + 1; this is where each group's current mission is first set.</summary>
    public void Init(MissionCollection missions)
    {
        for (var k = 0; k < _missionGroups.Length; k++)
        {
            if (missions.GetItem(k + 1) is { } group)
                _missionGroups[k].Init(group);
        }
    }
}
