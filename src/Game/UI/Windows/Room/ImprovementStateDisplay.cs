using Engine;
using Engine.UI;
using Game.Data;
using Game.Improved;
using Game.Improved.Data.Configs;
using Tolv.Localization.Localized;

namespace Game.UI.Windows.Room;

/// <summary>
/// The chosen item's bonus under the name and icon of its kind, with what the next level adds, and the energy and
/// water the item draws.
/// </summary>
public class ImprovementStateDisplay : Behaviour
{
    private ImprovedEnergyCostsDisplay? _energyCostsDisplay;
    private ImprovedWaterCostsDisplay? _waterCostsDisplay;
    private Localized? _header;
    private Image? _icon;
    private Label _bonusDisplay = null!;
    private ImprovedMetricConfig? _metricConfig;
    private ImprovedMetricData _metricData;
    private ImprovedState? _item;

    public ImprovedEnergyCostsDisplay EnergyCostsDisplay { init => _energyCostsDisplay = value; }
    public ImprovedWaterCostsDisplay WaterCostsDisplay { init => _waterCostsDisplay = value; }
    public Localized Header { init => _header = value; }
    public Image Icon { init => _icon = value; }
    public Label BonusDisplay { get => _bonusDisplay; init => _bonusDisplay = value; }

    /// <summary>The names and icons of the bonus kinds; the loaded ones when not set.</summary>
    public ImprovedMetricConfig MetricConfig { init => _metricConfig = value; }

    public void Set(ImprovedState item)
    {
        Clear();
        _item = item;
        _metricData = (_metricConfig ?? GameConfigs.Current.ImprovedMetrics).Get(item.Config.BonusType);
        if (!string.IsNullOrEmpty(_metricData.HeadName))
            _header?.SetValue(_metricData.HeadName);
        if (_icon is not null)
            _icon.Sprite = ItemIcons.Resolve(_metricData.Icon, _icon.Sprite);
        _energyCostsDisplay?.Set(item);
        _waterCostsDisplay?.Set(item);
        item.Bonus.ValueChanged += OnBonusChanged;
        item.Upgrade.Level.ValueChanged += OnLevelChanged;
        Refresh();
    }

    public void Clear()
    {
        _energyCostsDisplay?.Clear();
        _waterCostsDisplay?.Clear();
        if (_item is null)
            return;
        _item.Bonus.ValueChanged -= OnBonusChanged;
        _item.Upgrade.Level.ValueChanged -= OnLevelChanged;
        _item = null;
    }

    protected override void OnDestroy() => Clear();

    private void OnBonusChanged(double _) => Refresh();

    private void OnLevelChanged(int _) => Refresh();

    private void Refresh()
    {
        if (_item is null)
            return;
        var level = _item.Upgrade.Level;
        // A locked item gains its whole first-level bonus, not the step between two later levels.
        var increase = level.IsMax() ? (double?)null : level.Value == 0 ? _item.Config.Bonus : _item.Config.IncreaseBonus;
        _bonusDisplay.Text = ImprovedBonusText.Get(_item.Config.BonusType, _item.Bonus.Value, increase, _metricData.RoundUpTo);
    }
}
