using Engine;
using Game.Conditions;
using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Improved;
using Game.UI.Display;
using Tolv.Common.Conditions;
using Tolv.Common.Currency;

namespace Game.UI.Windows.Room;

/// <summary>
/// A room's content page: the list of its items and the chosen one with its upgrade, which needs the room level
/// its next step names as well as the energy and water that step adds.
/// </summary>
public class RoomContentTab : Behaviour
{
    private RoomRequiredDisplay _requiredDisplay = null!;
    private RoomSelectedContentDisplay _selectedContentDisplay = null!;
    private RoomContentDisplay _contentDisplay = null!;
    private ImprovedUpgradeCondition _upgradeCondition = null!;
    private ImprovedEnergyCostsCondition _energyCondition = null!;
    private ImprovedWaterCostsCondition _waterCondition = null!;
    private BusinessState? _business;
    private bool _isInitialized;

    public RoomRequiredDisplay RequiredDisplay { init => _requiredDisplay = value; }
    public RoomSelectedContentDisplay SelectedContentDisplay { get => _selectedContentDisplay; init => _selectedContentDisplay = value; }
    public RoomContentDisplay ContentDisplay { get => _contentDisplay; init => _contentDisplay = value; }

    public void Init(ICurrency<double> money)
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        _business = BusinessState.Instance ?? throw new InvalidOperationException("The business must be built before its windows.");
        _upgradeCondition = new ImprovedUpgradeCondition(_business.Rooms);
        _energyCondition = new ImprovedEnergyCostsCondition(_business.Energy);
        _waterCondition = new ImprovedWaterCostsCondition(_business.Water);
        var conditions = new GroupConditions().Add(_upgradeCondition).Add(_energyCondition).Add(_waterCondition);
        _requiredDisplay.Init(_upgradeCondition, _energyCondition, _waterCondition);
        _selectedContentDisplay.UpgradeButton.Init(money, conditions);
        _contentDisplay.Init(money);
        _contentDisplay.Selected += OnSelected;
        _upgradeCondition.CorrectChanged += OnConditionChanged;
        _business.Energy.Changed += OnUtilitiesChanged;
        _business.Water.Changed += OnUtilitiesChanged;
    }

    public void Set(RoomState room) => _contentDisplay.Set(room);

    public void Clear()
    {
        _contentDisplay.Disable();
        _selectedContentDisplay.Clear();
        if (_isInitialized)
            _upgradeCondition.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (!_isInitialized)
            return;
        _contentDisplay.Selected -= OnSelected;
        _upgradeCondition.CorrectChanged -= OnConditionChanged;
        _business!.Energy.Changed -= OnUtilitiesChanged;
        _business.Water.Changed -= OnUtilitiesChanged;
    }

    private void OnSelected(ImprovedState item)
    {
        _upgradeCondition.Set(item.Upgrade);
        _energyCondition.Set(item);
        _waterCondition.Set(item);
        _selectedContentDisplay.Set(item);
        _requiredDisplay.Check();
    }

    private void OnConditionChanged(bool _) => _requiredDisplay.Check();

    private void OnUtilitiesChanged(int costs, double generation)
    {
        if (_selectedContentDisplay.Selected is { } item)
            OnSelected(item);
    }
}
