using Game.Improved;
using Tolv.Common;
using Tolv.Common.Currency;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;
using Tolv.Switches.States;

namespace Game.UI.Buttons;

/// <summary>
/// Raises one item's level for money: on only while its condition holds, the level is below maximum, no timed step
/// runs and the player can pay; re-tested on every change of those while enabled.
/// </summary>
public class ImprovedUpgradeButton : ButtonState
{
    private Localized? _priceDisplay;
    private ICurrency<double>? _currency;
    private ICondition? _condition;
    private ImprovedStateUpgrade? _upgrade;
    private bool _isListening;
    private bool _isBound;

    public Localized PriceDisplay { init => _priceDisplay = value; }

    public double Price => _upgrade?.UpgradePrice.Value ?? 0;

    public void Init(ICurrency<double> currency, ICondition? condition)
    {
        Unlisten();
        _currency = currency;
        _condition = condition;
        Refresh();
    }

    public void Set(ImprovedStateUpgrade upgrade)
    {
        Unlisten();
        _upgrade = upgrade;
        Refresh();
    }

    /// <summary>Spends the price and starts the step; nothing is spent when the button may not be used.</summary>
    public void Upgrade()
    {
        CheckAvailability();
        if (!IsOn || _currency is null || _upgrade is null)
            return;
        if (_currency.TrySpend(Price))
            _upgrade.Upgrade();
    }

    protected override void Awake()
    {
        Button.Clicked += Upgrade;
        _isBound = true;
    }

    protected override void OnDestroy()
    {
        Unlisten();
        if (_isBound)
            Button.Clicked -= Upgrade;
        _isBound = false;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Unlisten();

    private void Refresh()
    {
        if (IsActiveAndEnabled)
            Listen();
        _priceDisplay?.SetAmount(Price, 2);
        CheckAvailability();
    }

    private void Listen()
    {
        if (_isListening)
            return;
        if (_currency is not null)
            _currency.ValueChanged += OnMoneyChanged;
        if (_condition is not null)
            _condition.CorrectChanged += OnConditionChanged;
        if (_upgrade is not null)
        {
            _upgrade.UpgradePrice.ValueChanged += OnPriceChanged;
            _upgrade.Level.ValueChanged += OnLevelChanged;
            _upgrade.UpgradeTimer.Started += CheckAvailability;
            _upgrade.UpgradeTimer.Stopped += CheckAvailability;
        }
        _isListening = true;
    }

    private void Unlisten()
    {
        if (!_isListening)
            return;
        if (_currency is not null)
            _currency.ValueChanged -= OnMoneyChanged;
        if (_condition is not null)
            _condition.CorrectChanged -= OnConditionChanged;
        if (_upgrade is not null)
        {
            _upgrade.UpgradePrice.ValueChanged -= OnPriceChanged;
            _upgrade.Level.ValueChanged -= OnLevelChanged;
            _upgrade.UpgradeTimer.Started -= CheckAvailability;
            _upgrade.UpgradeTimer.Stopped -= CheckAvailability;
        }
        _isListening = false;
    }

    private void OnMoneyChanged(double _) => CheckAvailability();

    private void OnConditionChanged(bool _) => CheckAvailability();

    private void OnLevelChanged(int _) => CheckAvailability();

    private void OnPriceChanged(double price)
    {
        _priceDisplay?.SetAmount(price, 2);
        CheckAvailability();
    }

    private void CheckAvailability() =>
        IsOn = _currency is not null && _upgrade is not null && (_condition?.IsCorrect ?? true)
            && !_upgrade.Level.IsMax() && !_upgrade.UpgradeTimer.IsActive && _currency.CheckSpend(Price);
}
