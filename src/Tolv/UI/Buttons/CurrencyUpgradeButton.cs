using System.Numerics;
using Tolv.Common.Currency;
using Tolv.Common.Increments;
using Tolv.Common.Upgrade;
using Tolv.Localization.Localized;
using Tolv.Switches.States;

namespace Tolv.UI.Buttons;

/// <summary>
/// Raises a level for a price in one currency; on only while the level is below its maximum and the player can pay,
/// re-tested whenever the balance, the price or the level changes while enabled.
/// </summary>
public abstract class CurrencyUpgradeButton<T> : ButtonState where T : struct, INumber<T>
{
    private Localized? _priceDisplay;
    private ICurrency<T>? _currency;
    private IUpgradable? _upgradable;
    private IIncrement<T>? _increment;
    private bool _isListening;
    private bool _isBound;

    public Localized PriceDisplay { init => _priceDisplay = value; }

    public T Price { get; private set; }

    public CurrencyUpgradeButton<T> SetCurrency(ICurrency<T> currency)
    {
        Rebind(() => _currency = currency);
        return this;
    }

    public CurrencyUpgradeButton<T> SetUpgradable(IUpgradable upgradable)
    {
        Rebind(() => _upgradable = upgradable);
        return this;
    }

    public CurrencyUpgradeButton<T> SetIncrement(IIncrement<T> increment)
    {
        Rebind(() => _increment = increment);
        return this;
    }

    /// <summary>Spends the price and raises the level by one; a refused spend is the currency's to report.</summary>
    public void Upgrade()
    {
        if (_currency is null || _upgradable is null || _upgradable.IsMax())
            return;
        if (_currency.TrySpend(Price))
            _upgradable.Upgrade(1);
    }

    /// <summary>Decimals of a price below 1000; none means cut to a whole number.</summary>
    protected abstract int? PriceDigits { get; }

    protected override void Awake()
    {
        Button.Clicked += Upgrade;
        _isBound = true;
    }

    protected override void OnDestroy()
    {
        if (_isBound)
            Button.Clicked -= Upgrade;
        _isBound = false;
    }

    protected override void OnEnable()
    {
        Listen();
        OnIncrementChanged(default);
    }

    protected override void OnDisable() => Unlisten();

    private void Rebind(Action store)
    {
        Unlisten();
        store();
        if (!IsActiveAndEnabled)
            return;
        Listen();
        OnIncrementChanged(default);
    }

    private void Listen()
    {
        if (_isListening)
            return;
        if (_currency is not null)
            _currency.ValueChanged += OnCurrencyChanged;
        if (_increment is not null)
            _increment.ValueChanged += OnIncrementChanged;
        if (_upgradable is not null)
            _upgradable.ValueChanged += OnUpgradableChanged;
        _isListening = true;
    }

    private void Unlisten()
    {
        if (!_isListening)
            return;
        if (_currency is not null)
            _currency.ValueChanged -= OnCurrencyChanged;
        if (_increment is not null)
            _increment.ValueChanged -= OnIncrementChanged;
        if (_upgradable is not null)
            _upgradable.ValueChanged -= OnUpgradableChanged;
        _isListening = false;
    }

    private void OnIncrementChanged(T _)
    {
        if (_increment is not null)
            Price = _increment.GetSumValueForNextCount(1);
        CheckAvailability();
        _priceDisplay?.SetAmount(double.CreateChecked(Price), PriceDigits);
    }

    private void OnCurrencyChanged(T _) => CheckAvailability();

    private void OnUpgradableChanged(int _) => CheckAvailability();

    private void CheckAvailability() =>
        IsOn = _currency is not null && _upgradable is not null && !_upgradable.IsMax() && _currency.Value >= Price;
}
