using System.Numerics;
using Tolv.Common.Currency;
using Tolv.Common.Increments;
using Tolv.Common.Upgrade;
using Tolv.Localization.Localized;
using Tolv.Switches.States;

namespace Tolv.UI.Buttons;

/// <summary>
/// Raises a level, or as many as the player's <see cref="BuyAmount"/> asks, for one payment in one currency; on only
/// while the level is below its maximum and the player can pay for them all, re-tested whenever the balance, the
/// price, the level or the amount changes while enabled.
/// </summary>
public abstract class CurrencyUpgradeButton<T> : ButtonState, IHoverHint where T : struct, INumber<T>
{
    private Localized? _priceDisplay;
    private ICurrency<T>? _currency;
    private IUpgradable? _upgradable;
    private IIncrement<T>? _increment;
    private BuyCountBadge? _countDisplay;
    private BuyAmountSetting? _amount;
    private T _shownPrice;
    private bool _isPriceShown;
    private bool _isListening;
    /// <summary>
    /// Set once Awake has subscribed to the click, so OnDestroy detaches only what was attached.
    /// </summary>
    private bool _isBound;

    public Localized PriceDisplay { init => _priceDisplay = value; }

    /// <summary>Shows how many levels a press buys.</summary>
    public BuyCountBadge CountDisplay { init => _countDisplay = value; }

    /// <summary>The summed price of the <see cref="Count"/> levels a press buys.</summary>
    public T Price { get; private set; }

    /// <summary>How many levels a press buys now.</summary>
    public int Count { get; private set; } = 1;

    /// <summary>While the balance falls short: how much more it takes (gems for an integer price, money otherwise).</summary>
    public string? HoverHint
    {
        get
        {
            if (IsOn || _currency is null || _upgradable is null || _upgradable.IsMax())
                return null;
            var missing = double.CreateSaturating(Price) - Math.Floor(double.CreateSaturating(_currency.Value));
            return missing > 0 ? HoverHints.Missing(typeof(T) == typeof(int) ? HoverHints.GemsKey : HoverHints.MoneyKey, missing) : null;
        }
    }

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

    /// <summary>
    /// Raises the level as many times as shown, each while the level is below its maximum and the running total is
    /// paid for, then charges the total at once; with nothing to pay for, the refused spend is the currency's to report.
    /// </summary>
    public void Upgrade()
    {
        if (_currency is null || _upgradable is null || _increment is null || _upgradable.IsMax())
            return;
        if (!_currency.CheckSpend(Price))
        {
            _currency.TrySpend(Price);
            return;
        }
        var wanted = Count;
        var total = T.Zero;
        for (var bought = 0; bought < wanted && !_upgradable.IsMax(); bought++)
        {
            var next = total + _increment.GetSumValueForNextCount(1);
            if (!_currency.CheckSpend(next))
                break;
            total = next;
            _upgradable.Upgrade(1);
        }
        _currency.TrySpend(total);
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
        Recount();
    }

    protected override void OnDisable() => Unlisten();

    private void Rebind(Action store)
    {
        Unlisten();
        store();
        if (!IsActiveAndEnabled)
            return;
        Listen();
        Recount();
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
        _amount = BuyAmountSetting.Instance;
        if (_amount is not null)
            _amount.Changed += OnAmountChanged;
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
        if (_amount is not null)
            _amount.Changed -= OnAmountChanged;
        _amount = null;
        _isListening = false;
    }

    private void OnIncrementChanged(T _) => Recount();

    // ×Max buys what the balance pays for, so the count and the price follow the balance.
    private void OnCurrencyChanged(T _)
    {
        if (BuyAmountSetting.Current == BuyAmount.Max)
            Recount();
        else
            CheckAvailability();
    }

    private void OnUpgradableChanged(int _) => Recount();

    private void OnAmountChanged(BuyAmount _) => Recount();

    private void Recount()
    {
        if (_increment is not null)
        {
            var room = _upgradable is null ? 1 : _upgradable.MaxValue.Value - _upgradable.Value;
            Count = _currency is null ? 1 : LevelBatch.Count(BuyAmountSetting.Current, _increment, _currency, room);
            Price = LevelBatch.Price(_increment, Count);
        }
        CheckAvailability();
        _countDisplay?.Show(Count);
        // ×Max recounts with every payment; an unchanged price is not written again.
        if (!_isPriceShown || Price != _shownPrice)
        {
            _isPriceShown = true;
            _shownPrice = Price;
            _priceDisplay?.SetAmount(double.CreateChecked(Price), PriceDigits);
        }
    }

    private void CheckAvailability() =>
        IsOn = _currency is not null && _upgradable is not null && !_upgradable.IsMax() && _currency.CheckSpend(Price);
}
