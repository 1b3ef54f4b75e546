/*
 * Shows one improvable item in a list and reports when the player picks it. Init supplies the
 * money, Show attaches the entry to an item, and Hide releases it so the entry can be reused.
 * While an item is shown, level changes redraw everything, whereas price and money changes redo
 * only the affordable mark. The toggle is bound separately, from Awake to OnDestroy.
 */
using Engine;
using Engine.UI;
using Game.Improved;
using Tolv.Common.Currency;
using Tolv.Localization.Localized;
using Tolv.Switches.States;

namespace Game.UI.Windows.Room;

/// <summary>
/// One entry of a content list: the item's icon and level, whether it is still locked (level 0) and whether the
/// player can pay for its next level. Switching its toggle on selects it.
/// </summary>
public class RoomContentItem : Behaviour
{
    private Image? _icon;
    private Localized _levelDisplay = null!;
    private State _unblockSwitch = null!;
    private State _availableSwitch = null!;
    private Toggle _toggle = null!;
    private ICurrency<double>? _money;
    private ImprovedState? _improvedState;
    private bool _isBound;

    public Image Icon { init => _icon = value; }
    public Localized LevelDisplay { init => _levelDisplay = value; }

    /// <summary>On while the item is still at level 0.</summary>
    public State UnblockSwitch { get => _unblockSwitch; init => _unblockSwitch = value; }

    /// <summary>On while the next level is affordable.</summary>
    public State AvailableSwitch { get => _availableSwitch; init => _availableSwitch = value; }

    public Toggle Toggle { get => _toggle; init => _toggle = value; }

    public ImprovedState? ImprovedState => _improvedState;

    public event Action<RoomContentItem>? Selected;

    /// <summary>
    /// Call this before Show: Listen subscribes to the money held at that moment, and Unlisten must
    /// find the same object to detach from it.
    /// </summary>
    public void Init(ICurrency<double> money) => _money = money;

    public void Show(ImprovedState state)
    {
        // Has to precede the assignment, because Unlisten reads the old item from _improvedState.
        Unlisten();
        _improvedState = state;
        if (_icon is not null)
            _icon.Sprite = ItemIcons.ForItem(state.Config);
        GameObject.SetActive(true);
        Listen();
        Refresh();
    }

    public void Hide()
    {
        // Switched off silently so that toggle listeners are not called for an entry that is going
        // away.
        _toggle.SetIsOnWithoutNotify(false);
        Unlisten();
        // Cleared only after Unlisten, which does nothing once the item is null.
        _improvedState = null;
        GameObject.SetActive(false);
    }

    /// <summary>Selects the item, announcing it again when it is already the selected one.</summary>
    public void Select() => _toggle.SelectOn();

    protected override void Awake()
    {
        _toggle.ValueChanged += OnToggleChanged;
        _isBound = true;
    }

    protected override void OnDestroy()
    {
        Unlisten();
        // Without a prior Awake there is no toggle handler to remove.
        if (_isBound)
            _toggle.ValueChanged -= OnToggleChanged;
        _isBound = false;
    }

    /// <summary>
    /// Must mirror Unlisten: a subscription added to one needs its counterpart in the other, or
    /// reused entries would react to items they no longer show.
    /// </summary>
    private void Listen()
    {
        if (_improvedState is null)
            return;
        _improvedState.Upgrade.Level.ValueChanged += OnLevelChanged;
        _improvedState.Upgrade.UpgradePrice.ValueChanged += OnPriceChanged;
        if (_money is not null)
            _money.ValueChanged += OnPriceChanged;
    }

    private void Unlisten()
    {
        if (_improvedState is null)
            return;
        _improvedState.Upgrade.Level.ValueChanged -= OnLevelChanged;
        _improvedState.Upgrade.UpgradePrice.ValueChanged -= OnPriceChanged;
        if (_money is not null)
            _money.ValueChanged -= OnPriceChanged;
    }

    private void OnLevelChanged(int _) => Refresh();

    /// <summary>
    /// Serves both the upgrade price and the money, since either can change whether the next level
    /// is affordable.
    /// </summary>
    private void OnPriceChanged(double _) => RefreshAvailability();

    private void Refresh()
    {
        if (_improvedState is null)
            return;
        var level = _improvedState.Upgrade.Level.Value;
        _unblockSwitch.IsOn = level == 0;
        _levelDisplay.SetValue(level);
        // A new level may be the last one, which turns the affordable mark off whatever the money.
        RefreshAvailability();
    }

    private void RefreshAvailability()
    {
        if (_improvedState is null)
            return;
        var upgrade = _improvedState.Upgrade;
        // Stays off at the maximum level and when no money was given; otherwise the money itself
        // decides whether the price can be spent.
        _availableSwitch.IsOn = !upgrade.Level.IsMax() && _money is not null && _money.CheckSpend(upgrade.UpgradePrice.Value);
    }

    private void OnToggleChanged(bool isOn)
    {
        // Switching off is not announced, nor is switching on an entry that holds no item.
        if (isOn && _improvedState is not null)
            Selected?.Invoke(this);
    }
}
