/*
 * Shows one chosen item at a time and follows it while it is chosen. Set drops the old item's
 * handlers, fills in the name, description and button, and subscribes to the new item's level and
 * upgrade timer. A level change leads to Refresh, which rewrites the level, bonus and maximum
 * switch. A timer start or stop leads to OnTimerChanged, which flips the upgrading switch and
 * restarts the countdown that Update keeps current. Clear and OnDestroy both end in Unlisten.
 */
using Engine;
using Engine.UI;
using Game.Improved;
using Game.Improved.Data;
using Game.UI.Buttons;
using Tolv.Localization.Localized;
using Tolv.Switches.States;
using Tolv.Time;

namespace Game.UI.Windows.Room;

/// <summary>The details of the chosen item: name, description, level, bonus and the button that raises it.</summary>
public class RoomSelectedContentDisplay : Behaviour
{
    private Localized _name = null!;
    private Localized _description = null!;
    private FormattedLocalizedTmp? _levelDisplay;
    private Label? _bonusDisplay;
    private ImprovementStateDisplay? _stateDisplay;
    private State _maxLevelSwitch = null!;
    private ImprovedUpgradeButton _upgradeButton = null!;
    private State? _upgradingSwitch;
    private Label? _upgradingTimeDisplay;
    private ImprovedState? _selected;
    /// <summary>
    /// The whole seconds last written to the countdown label; -1 means the text must be written
    /// again.
    /// </summary>
    private long _shownSeconds = -1;

    public Localized NameDisplay { init => _name = value; }
    public Localized DescriptionDisplay { init => _description = value; }
    public FormattedLocalizedTmp LevelDisplay { init => _levelDisplay = value; }
    public Label BonusDisplay { init => _bonusDisplay = value; }

    /// <summary>The bonus under the name and icon of its kind, with the item's energy and water.</summary>
    public ImprovementStateDisplay StateDisplay { get => _stateDisplay!; init => _stateDisplay = value; }

    /// <summary>On while the item is at its maximum level.</summary>
    public State MaxLevelSwitch { get => _maxLevelSwitch; init => _maxLevelSwitch = value; }

    public ImprovedUpgradeButton UpgradeButton { get => _upgradeButton; init => _upgradeButton = value; }

    /// <summary>The ×1 / ×10 / ×Max toggle beside the button.</summary>
    public GameObject AmountToggle { get; init; } = null!;

    /// <summary>On while the item's timed step runs; its label counts the time down.</summary>
    public State UpgradingSwitch { init => _upgradingSwitch = value; }
    public Label UpgradingTimeDisplay { init => _upgradingTimeDisplay = value; }

    public ImprovedState? Selected => _selected;

    public void Set(ImprovedState item)
    {
        // RoomContentTab calls Set again with the same item whenever energy or water changes, so
        // without this the handlers would pile up. It also nulls _selected, which is why the new
        // item is stored afterwards.
        Unlisten();
        _selected = item;
        _name.SetValue(item.Config.Name);
        _description.SetValue(item.Config.Description);
        _upgradeButton.Set(item.Upgrade);
        _stateDisplay?.Set(item);
        item.Upgrade.Level.ValueChanged += OnLevelChanged;
        item.Upgrade.UpgradeTimer.Started += OnTimerChanged;
        item.Upgrade.UpgradeTimer.Stopped += OnTimerChanged;
        // The events only tell of later changes, so the level and then the timer state are drawn
        // once by hand.
        Refresh();
        OnTimerChanged();
    }

    /// <summary>
    /// Name, description and level keep their last text; what ends is the listening and the
    /// countdown, as Update does nothing without a chosen item.
    /// </summary>
    public void Clear() => Unlisten();

    protected override void OnDestroy() => Unlisten();

    /// <summary>
    /// Handlers are removed through _selected, so it may only be nulled after them. With nothing
    /// chosen, only the state display is cleared.
    /// </summary>
    private void Unlisten()
    {
        _stateDisplay?.Clear();
        if (_selected is not null)
        {
            _selected.Upgrade.Level.ValueChanged -= OnLevelChanged;
            _selected.Upgrade.UpgradeTimer.Started -= OnTimerChanged;
            _selected.Upgrade.UpgradeTimer.Stopped -= OnTimerChanged;
        }
        _selected = null;
    }

    private void OnLevelChanged(int _) => Refresh();

    private void OnTimerChanged()
    {
        if (_upgradingSwitch is not null)
            _upgradingSwitch.IsOn = _selected?.Upgrade.UpgradeTimer.IsActive ?? false;
        // Makes the Update call below write the label at once, whatever was shown for an earlier
        // item or step.
        _shownSeconds = -1;
        Update();
    }

    // The countdown text is made anew only when the whole seconds shown change.
    protected override void Update()
    {
        // Leaves the label alone when there is none, when nothing is chosen or when the timer is
        // idle.
        if (_upgradingTimeDisplay is null || _selected?.Upgrade.UpgradeTimer is not { IsActive: true } timer)
            return;
        // Rounded up, so 2.3 seconds left reads as 3 and the last part of a second still reads as
        // 1, not 0.
        var seconds = (long)Math.Ceiling(timer.LeftTime);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        _upgradingTimeDisplay.Text = TimeConvertor.ToString(seconds, TimeFormat.TwoValuesWithText);
    }

    private void Refresh()
    {
        if (_selected is null)
            return;
        var level = _selected.Upgrade.Level;
        _maxLevelSwitch.IsOn = level.IsMax();
        _levelDisplay?.SetValue(level.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), level.MaxValue.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // At the maximum level null is passed in place of the increase, as there is no next step
        // to announce. Below it, the text gets both the present bonus and what a level adds.
        if (_bonusDisplay is not null)
            _bonusDisplay.Text = ImprovedBonusText.Get(_selected.Config.BonusType, _selected.Bonus.Value, level.IsMax() ? null : _selected.Config.IncreaseBonus);
    }
}
