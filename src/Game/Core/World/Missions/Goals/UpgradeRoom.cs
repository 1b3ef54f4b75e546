/*
 * Turns a room's own upgrade level into mission progress: the constructor reads the current level,
 * then follows its change event only while the target is unmet, until the target is reached or
 * Clear is called.
 */
using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms;
using Tolv.Common.Values;

namespace Game.Core.World.Missions.Goals;

/// <summary>Raise a room's own level to the record's target level; the progress is the level itself.</summary>
public class UpgradeRoom : Goal
{
    private readonly RoomState _room;
    private readonly IValue<int> _level;
    private bool _isListening;

    /// <summary>
    /// A configured target of 0 or less reaches the base as 1.
    /// </summary>
    public UpgradeRoom(MissionConfig config, RoomStateCollection rooms) : base(config, Math.Max(1, config.TargetProgress))
    {
        _room = rooms.GetItem(config.RoomId) ?? throw MissingTarget("room");
        _level = _room.Improvement.Upgrade.Level;
        SetProgress(Math.Min(_level.Value, TargetProgress));
        if (Progress >= TargetProgress)
            return;
        _level.ValueChanged += OnLevelChanged;
        _isListening = true;
    }

    public override string GetDescription() => FormatDescription(Localize(_room.Config.Name), Config.TargetProgress);

    public override void Clear() => StopListening();

    private void OnLevelChanged(int level)
    {
        // Capped at the target: level 7 against target 5 reports 5.
        SetProgress(Math.Min(level, TargetProgress));
        if (Progress >= TargetProgress)
            StopListening();
    }

    private void StopListening()
    {
        // Mission clears a goal on collection and again when replacing it, so repeated calls must
        // do nothing.
        if (!_isListening)
            return;
        _isListening = false;
        _level.ValueChanged -= OnLevelChanged;
    }
}
