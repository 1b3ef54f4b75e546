/*
 * Keeps one row in step with its component's level while the row is enabled. Init hands over the
 * currency, then Set binds a component, fills the fixed parts and sets up the upgrade button.
 * Listen and Unlisten attach and detach the level handler, with _isListening keeping it to one
 * subscription. OnLevelChanged redraws the level, the bonus and the top-level switch together.
 */
using Engine;
using Engine.UI;
using Game.Core.World.Vehicles;
using Tolv.Common.Currency;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;
using Tolv.Switches.States;
using Tolv.UI.Buttons;

namespace Game.UI.Windows.Car;

/// <summary>A car component: its level, the rent bonus it gives, and a money button for the next level.</summary>
public class CarComponentItem : Behaviour
{
    private Image _icon = null!;
    private Localized _nameDisplay = null!;
    private FormattedLocalizedTmp _levelDisplay = null!;
    private Localized _rentalPriceDisplay = null!;
    private State _maxLevelSwitch = null!;
    private UpgradeButton _upgradeButton = null!;
    private ICurrency<double>? _money;
    private CarComponentState? _component;
    private bool _isListening;

    public Image Icon { init => _icon = value; }
    public Localized NameDisplay { init => _nameDisplay = value; }
    public FormattedLocalizedTmp LevelDisplay { init => _levelDisplay = value; }

    /// <summary>The component's share of the rent, in percent.</summary>
    public Localized RentalPriceDisplay { init => _rentalPriceDisplay = value; }

    public State MaxLevelSwitch { get => _maxLevelSwitch; init => _maxLevelSwitch = value; }
    public UpgradeButton UpgradeButton { get => _upgradeButton; init => _upgradeButton = value; }

    public CarComponentState? Component => _component;

    /// <summary>
    /// Only stores the currency. Set passes it to the button, so this has to come before Set to
    /// take effect for that component.
    /// </summary>
    public void Init(ICurrency<double> money) => _money = money;

    public void Set(CarComponentState component)
    {
        // Comes before _component is replaced, because Unlisten detaches from the component in the
        // field.
        Unlisten();
        _component = component;
        _icon.Sprite = FleetIcons.Component(component.Config.Icon);
        _nameDisplay.SetValue(component.Config.Name);
        if (_money is not null)
            _upgradeButton.SetCurrency(_money);
        _upgradeButton.SetUpgradable(component.Level).SetIncrement(component.UpgradePrice);
        // An inactive row draws its level and bonus later, when OnEnable calls Listen.
        if (IsActiveAndEnabled)
            Listen();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    protected override void OnDestroy() => Unlisten();

    private void Listen()
    {
        if (_isListening || _component is null)
            return;
        _isListening = true;
        _component.Level.ValueChanged += OnLevelChanged;
        // Draws the current level at once, since changes made while detached raised no call here.
        OnLevelChanged(_component.Level.Value);
    }

    private void Unlisten()
    {
        if (!_isListening || _component is null)
            return;
        _isListening = false;
        _component.Level.ValueChanged -= OnLevelChanged;
    }

    private void OnLevelChanged(int level)
    {
        var component = _component!;
        _levelDisplay.SetValue(level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            component.Level.MaxValue.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Bonus is a fraction, so 0.05 is passed on as 5.
        _rentalPriceDisplay.SetAmount(component.Bonus.Value * 100, 2);
        _maxLevelSwitch.IsOn = component.Level.IsMax();
    }
}
