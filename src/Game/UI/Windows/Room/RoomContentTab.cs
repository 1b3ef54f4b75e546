using Engine;
using Game.Conditions;
using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Improved;
using Game.UI.Display;
using Tolv.Common.Conditions;
using Tolv.Common.Currency;
using Tolv.UI.Tabs;
using Tolv.UI.Windows;

namespace Game.UI.Windows.Room;

/// <summary>
/// A room's content page: its figures, the list of its items and the chosen one with its upgrade, which needs the
/// room level its next step names as well as the energy and water that step adds. A room with service places
/// splits the list in two tabs, the room and its content, and the service places; choosing a tab chooses its
/// first entry.
/// </summary>
public class RoomContentTab : Behaviour
{
    private RoomRequiredDisplay _requiredDisplay = null!;
    private RoomMetricsDisplay? _metrictsDisplay;
    private RoomSelectedContentDisplay _selectedContentDisplay = null!;
    private RoomContentDisplay _contentDisplay = null!;
    private SwitchableTabs? _tabs;
    private SwitchableTabItem? _contentTabItem;
    private SwitchableTabItem? _serviceTabItem;
    private GameObject? _tabsRow;
    private GameObject? _listCaption;
    private ImprovedUpgradeCondition _upgradeCondition = null!;
    private ImprovedEnergyCostsCondition _energyCondition = null!;
    private ImprovedWaterCostsCondition _waterCondition = null!;
    private BusinessState? _business;
    private bool _isInitialized;

    public RoomRequiredDisplay RequiredDisplay { get => _requiredDisplay; init => _requiredDisplay = value; }
    public RoomMetricsDisplay MetrictsDisplay { get => _metrictsDisplay!; init => _metrictsDisplay = value; }
    public RoomSelectedContentDisplay SelectedContentDisplay { get => _selectedContentDisplay; init => _selectedContentDisplay = value; }
    public RoomContentDisplay ContentDisplay { get => _contentDisplay; init => _contentDisplay = value; }

    /// <summary>The two list tabs and the row they stand in, hidden for rooms without service places.</summary>
    public SwitchableTabs Tabs { init => _tabs = value; }
    public SwitchableTabItem ContentTabItem { get => _contentTabItem!; init => _contentTabItem = value; }
    public SwitchableTabItem ServiceTabItem { get => _serviceTabItem!; init => _serviceTabItem = value; }
    public GameObject TabsRow { init => _tabsRow = value; }

    /// <summary>Stands in the tabs' place over the list of a room without service places.</summary>
    public GameObject ListCaption { init => _listCaption = value; }

    public ImprovedUpgradeCondition UpgradeCondition => _upgradeCondition;

    public void Init(ICurrency<double> money, Window? window = null)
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
        _requiredDisplay.CurrentWindow ??= window;
        _selectedContentDisplay.UpgradeButton.Init(money, conditions);
        _contentDisplay.Init(money);
        _contentDisplay.Selected += OnSelected;
        _upgradeCondition.CorrectChanged += OnConditionChanged;
        _requiredDisplay.RequireRoomSelected += OnRequireRoom;
        _business.Energy.Changed += OnUtilitiesChanged;
        _business.Water.Changed += OnUtilitiesChanged;
        if (_contentTabItem is not null)
            _contentTabItem.Switched += OnTabSwitched;
        if (_serviceTabItem is not null)
            _serviceTabItem.Switched += OnTabSwitched;
    }

    /// <summary>Shows the room: figures first, then the list, which chooses the room's own level.</summary>
    public void Set(RoomState room)
    {
        _metrictsDisplay?.Set(room);
        var hasService = room.Service.Count > 0;
        _tabsRow?.SetActive(hasService);
        _listCaption?.SetActive(!hasService);
        if (_contentTabItem is not null)
            _tabs?.SetActiveTab(_contentTabItem);
        _contentDisplay.Set(room);
    }

    public void Clear()
    {
        _contentDisplay.Disable();
        _selectedContentDisplay.Clear();
        _metrictsDisplay?.Clear();
        if (_isInitialized)
            _upgradeCondition.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (!_isInitialized)
            return;
        _contentDisplay.Selected -= OnSelected;
        _upgradeCondition.CorrectChanged -= OnConditionChanged;
        _requiredDisplay.RequireRoomSelected -= OnRequireRoom;
        _business!.Energy.Changed -= OnUtilitiesChanged;
        _business.Water.Changed -= OnUtilitiesChanged;
        if (_contentTabItem is not null)
            _contentTabItem.Switched -= OnTabSwitched;
        if (_serviceTabItem is not null)
            _serviceTabItem.Switched -= OnTabSwitched;
    }

    private void OnSelected(ImprovedState item)
    {
        _upgradeCondition.Set(item.Upgrade);
        _energyCondition.Set(item);
        _waterCondition.Set(item);
        _selectedContentDisplay.Set(item);
        _requiredDisplay.Check();
    }

    private void OnTabSwitched(SwitchableTabItem tab)
    {
        var page = ReferenceEquals(tab, _serviceTabItem) ? _contentDisplay.ServicePage : _contentDisplay.ContentPage;
        page?.First?.Select();
    }

    private void OnConditionChanged(bool _) => _requiredDisplay.Check();

    // The item waits for this very room's level: the room's own entry is the one to raise.
    private void OnRequireRoom(int roomId)
    {
        if (_contentDisplay.Room is not { } room || room.Id != roomId)
            return;
        if (_contentTabItem is not null)
            _tabs?.SetActiveTab(_contentTabItem);
        _contentDisplay.ContentPage?.First?.Select();
        if (_contentDisplay.ContentPage is null && _contentDisplay.Items.Length > 0)
            _contentDisplay.Items[0].Select();
    }

    private void OnUtilitiesChanged(int costs, double generation)
    {
        if (_selectedContentDisplay.Selected is { } item)
            OnSelected(item);
    }
}
