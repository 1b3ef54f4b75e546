/*
 * Completes a one-step goal once the room's upgrade level reaches the record's target. If the
 * level is already there, the constructor finishes the goal; otherwise it watches the level until
 * the target is met or Clear is called.
 */
using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms;
using Tolv.Common.Values;

namespace Game.Core.World.Missions.Goals;

/// <summary>Raise a room's own level to the record's target level.</summary>
public class UpgradeRoom : Goal
{
    private readonly RoomState _room;
    private readonly IValue<int> _level;

    public UpgradeRoom(MissionConfig config, RoomStateCollection rooms) : base(config, 1)
    {
        _room = rooms.GetItem(config.RoomId) ?? throw MissingTarget("room");
        _level = _room.Improvement.Upgrade.Level;
        if (_level.Value >= config.TargetProgress)
            SetProgress(1);
        else
            _level.ValueChanged += OnLevelChanged;
    }

    public override string GetDescription() => FormatDescription(Localize(_room.Config.Name), Config.TargetProgress);

    public override string ProgressToString() => RawProgressToString();

    public override void Clear() => _level.ValueChanged -= OnLevelChanged;

    private void OnLevelChanged(int level)
    {
        if (level < Config.TargetProgress)
            return;
        // Stop watching before reporting, so later level rises do not set the progress again.
        _level.ValueChanged -= OnLevelChanged;
        SetProgress(1);
    }
}
