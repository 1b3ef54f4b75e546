using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Improved;
using Tolv.Common;
using Tolv.Common.Conditions;
using Tolv.Common.Upgrade;

namespace Game.Conditions;

/// <summary>Holds an item's next step back until the room named by that step has reached its level.</summary>
public class ImprovedUpgradeCondition : ILevelGate
{
    private readonly RoomStateCollection _rooms;
    private ImprovedStateUpgrade? _upgrade;
    private IUpgradable? _targetUpgradable;
    private bool _isCorrect;

    /// <summary>A gate over the rooms of the running business.</summary>
    public ImprovedUpgradeCondition()
        : this(BusinessState.Instance?.Rooms ?? throw new InvalidOperationException("The business must be built before its conditions."))
    {
    }

    public ImprovedUpgradeCondition(RoomStateCollection rooms)
    {
        _rooms = rooms;
    }

    public event Action<bool>? CorrectChanged;

    public bool IsCorrect
    {
        get => _isCorrect;
        private set
        {
            if (_isCorrect == value)
                return;
            _isCorrect = value;
            CorrectChanged?.Invoke(value);
        }
    }

    /// <summary>The room the next step waits for, if any.</summary>
    public RoomState? TargetRoom { get; private set; }

    public int TargetLevel { get; private set; }

    public void Set(ImprovedStateUpgrade upgrade)
    {
        // Releases the previous upgrade's handlers before the field is overwritten, as they could
        // not be reached afterwards.
        SetActive(false);
        _upgrade = upgrade;
        SetActive(true);
    }

    public void SetActive(bool isActive)
    {
        if (!isActive)
        {
            if (_upgrade is not null)
                _upgrade.Level.ValueChanged -= OnLevelChanged;
            ForgetTarget();
            IsCorrect = false;
            // With the upgrade forgotten, a later SetActive(true) does nothing until Set supplies
            // one.
            _upgrade = null;
            return;
        }

        if (_upgrade is null)
            return;
        if (!_upgrade.Level.IsMax() && _upgrade.Config.Levels.Length > 0)
        {
            // Removing before adding keeps a single handler when SetActive(true) is called
            // repeatedly.
            _upgrade.Level.ValueChanged -= OnLevelChanged;
            _upgrade.Level.ValueChanged += OnLevelChanged;
            Evaluate(_upgrade.Level.Value);
            return;
        }

        ForgetTarget();
        IsCorrect = true;
        _upgrade = null;
    }

    // One level change reaches every subscriber it had when it was raised: a handler before this one may already
    // have moved the condition to another item, or past the last gate.
    private void OnLevelChanged(int _)
    {
        if (_upgrade is not null)
            Evaluate(_upgrade.Level.Value);
    }
    /// <summary>How many steps in a row pass before one waits for a room that has not reached its level.</summary>
    public int LevelsAllowed(int wanted)
    {
        if (_upgrade is null)
            return IsCorrect ? wanted : 0;
        var levels = _upgrade.Config.Levels;
        var level = _upgrade.Level.Value;
        for (var step = 0; step < wanted; step++)
        {
            var at = level + step;
            if (at >= levels.Length)
                return wanted;
            var target = _rooms.GetItem(levels[at].TargetRoomId);
            if (target is not null && target.Improvement.Upgrade.Level.Value < levels[at].TargetRoomLevel)
                return step;
        }
        return wanted;
    }

    private void Evaluate(int level)
    {
        ForgetTarget();
        var upgrade = _upgrade!;
        var levels = upgrade.Config.Levels;
        // Past the maximum (or past the steps the data gives) nothing gates the item any more.
        if (upgrade.Level.IsMax() || level >= levels.Length)
        {
            upgrade.Level.ValueChanged -= OnLevelChanged;
            IsCorrect = true;
            return;
        }

        // The current level indexes the next step: an item at level 2 reads levels[2].
        var step = levels[level];
        TargetLevel = step.TargetRoomLevel;
        TargetRoom = _rooms.GetItem(step.TargetRoomId);
        // A step whose room is not found holds nothing back.
        if (TargetRoom is null)
        {
            IsCorrect = true;
            return;
        }

        _targetUpgradable = TargetRoom.Improvement.Upgrade.Level;
        IsCorrect = _targetUpgradable.Value >= TargetLevel;
        // Watches the room only while it falls short. With a target of 5 and a room at 3, reaching
        // 4 evaluates and subscribes again, and reaching 5 opens the gate.
        if (!IsCorrect)
            _targetUpgradable.ValueChanged += OnTargetLevelChanged;
    }

    private void OnTargetLevelChanged(int level)
    {
        _targetUpgradable!.ValueChanged -= OnTargetLevelChanged;
        if (_upgrade is not null)
            Evaluate(_upgrade.Level.Value);
    }

    /// <summary>
    /// Must run before a new target is chosen, or the old room's handler would stay attached.
    /// </summary>
    private void ForgetTarget()
    {
        if (_targetUpgradable is not null)
            _targetUpgradable.ValueChanged -= OnTargetLevelChanged;
        _targetUpgradable = null;
    }
}
