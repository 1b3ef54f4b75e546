/*
 * Connects one washing box to the displays of its window and to the conditions for upgrading an
 * item. Init runs once and creates the conditions, hands them to the upgrade button and the
 * requirements display, and subscribes to the events. Open then shows a box and fills the item
 * list, whose selection arrives in OnSelected and points the conditions and the card at the chosen
 * item. Changes in energy or water run the same path again for the item already chosen. OnDisable
 * empties the displays, and OnDestroy removes the subscriptions that Init made.
 */
using Game.Conditions;
using Game.Core.World;
using Game.Core.World.Washing;
using Game.Improved;
using Game.Selectable;
using Game.UI.Display;
using Game.UI.Windows.Room;
using Tolv.Common.Conditions;
using Tolv.Common.Currency;
using Tolv.Initialization;
using Tolv.Localization.Localized;
using Tolv.UI.Windows;

namespace Game.UI.Windows.WashBox;

/// <summary>
/// An open washing box: its figures, the list of its equipment and the chosen item with its upgrade. The upgrade
/// needs the room level its next step names and the energy and water of that step to fit, as well as the money.
/// </summary>
public class WashBoxWindow : Window, ISelectionWindow<WashingBoxState>, IThreadInitiation
{
    private Localized _headerDisplay = null!;
    private RoomRequiredDisplay _requiredDisplay = null!;
    private WashBoxMetricsDisplay _metricsDisplay = null!;
    private RoomSelectedContentDisplay _selectedContentDisplay = null!;
    private BoxContentDisplay _contentDisplay = null!;
    /// <summary>
    /// The three conditions are null until Init has run, which is why OnDisable and OnDestroy look
    /// at _isInitialized before relying on it.
    /// </summary>
    private ImprovedUpgradeCondition _upgradeCondition = null!;
    private ImprovedEnergyCostsCondition _energyCondition = null!;
    private ImprovedWaterCostsCondition _waterCondition = null!;
    private ICurrency<double>? _money;
    private WashingBoxState? _state;
    private bool _isInitialized;

    public Localized HeaderDisplay { init => _headerDisplay = value; }
    public RoomRequiredDisplay RequiredDisplay { get => _requiredDisplay; init => _requiredDisplay = value; }
    public WashBoxMetricsDisplay MetricsDisplay { init => _metricsDisplay = value; }
    public RoomSelectedContentDisplay SelectedContentDisplay { get => _selectedContentDisplay; init => _selectedContentDisplay = value; }
    public BoxContentDisplay ContentDisplay { get => _contentDisplay; init => _contentDisplay = value; }

    /// <summary>The wallet; the running one when not set.</summary>
    public ICurrency<double> Money { init => _money = value; }

    /// <summary>
    /// The box opened last. It keeps its value after the window closes, so it does not tell whether
    /// the window is open.
    /// </summary>
    public WashingBoxState? Current => _state;

    public ImprovedUpgradeCondition UpgradeCondition => _upgradeCondition;

    StateWindow ISelectionWindow<WashingBoxState>.State => State;

    public void Init()
    {
        // Open calls this each time, so the flag is what keeps a second opening from creating new
        // conditions and subscribing the handlers again.
        if (_isInitialized)
            return;
        _isInitialized = true;
        var business = BusinessState.Instance ?? throw new InvalidOperationException("The business must be built before its windows.");
        // A wallet given in the initializer wins; the running one is looked up here, and not at
        // construction, so it has to exist by the time of the first Init.
        _money ??= GameCurrency.Instance!.Money;
        _upgradeCondition = new ImprovedUpgradeCondition(business.Rooms);
        _energyCondition = new ImprovedEnergyCostsCondition(business.Energy);
        _waterCondition = new ImprovedWaterCostsCondition(business.Water);
        // The button gets the three conditions as one group, while the requirements display takes
        // them one by one. Both hold the same objects, so one update in OnSelected reaches both.
        var conditions = new GroupConditions().Add(_upgradeCondition).Add(_energyCondition).Add(_waterCondition);
        _requiredDisplay.Init(_upgradeCondition, _energyCondition, _waterCondition);
        _requiredDisplay.CurrentWindow ??= this;
        _selectedContentDisplay.UpgradeButton.Init(_money, conditions);
        _contentDisplay.Init(_money);
        _contentDisplay.Selected += OnSelected;
        _upgradeCondition.CorrectChanged += OnConditionChanged;
        business.Energy.Changed += OnUtilitiesChanged;
        business.Water.Changed += OnUtilitiesChanged;
    }

    public void Open(WashingBoxState state)
    {
        // Init comes first because filling the list at the end selects an item, and that selection
        // needs the handler and the conditions in place. The list is filled after the window has
        // opened.
        Init();
        _state = state;
        _headerDisplay.SetValue(state.Config.Name);
        _metricsDisplay.Set(state);
        Open();
        _contentDisplay.Set(state.Content.ToList());
    }

    protected override void OnDisable()
    {
        _contentDisplay.Disable();
        _metricsDisplay.Clear();
        _selectedContentDisplay.Clear();
        if (_isInitialized)
            _upgradeCondition.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!_isInitialized)
            return;
        _contentDisplay.Selected -= OnSelected;
        _upgradeCondition.CorrectChanged -= OnConditionChanged;
        // The business may already be gone when the window is destroyed; there is then nothing to
        // unsubscribe from.
        if (BusinessState.Instance is { } business)
        {
            business.Energy.Changed -= OnUtilitiesChanged;
            business.Water.Changed -= OnUtilitiesChanged;
        }
    }

    /// <summary>
    /// All three conditions move to the new item before the card and the requirements are
    /// refreshed, so neither is drawn from the previous item's needs. It is also called with the
    /// item already chosen, to evaluate it afresh.
    /// </summary>
    private void OnSelected(ImprovedState item)
    {
        _upgradeCondition.Set(item.Upgrade);
        _energyCondition.Set(item);
        _waterCondition.Set(item);
        _selectedContentDisplay.Set(item);
        _requiredDisplay.Check();
    }

    // The room the next step waits for reached its level while the window is open.
    private void OnConditionChanged(bool _) => _requiredDisplay.Check();

    // Spare energy or water changes while the window is open: the chosen item's conditions are evaluated again.
    private void OnUtilitiesChanged(int costs, double generation)
    {
        // A closed window or an empty selection is skipped; the next Open selects an item and
        // evaluates it then.
        if (State != StateWindow.Close && _selectedContentDisplay.Selected is { } item)
            OnSelected(item);
    }
}
