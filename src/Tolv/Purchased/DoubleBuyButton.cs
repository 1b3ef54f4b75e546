/*
 * Charges a currency when its button is clicked and raises Purchased only if the spend succeeds.
 * The on state follows the balance: enabling subscribes to the currency and tests at once, each
 * later change tests again, and disabling unsubscribes. SetCurrency and SetPrice may come in
 * either order; until a currency is set, the payment test fails and clicks do nothing. A subclass
 * with further rules overrides SetPurchasePossible for the state and IsBuyAllowed for the click.
 */
using Engine.UI;
using Tolv.Common.Currency;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;
using Tolv.Switches.States;

namespace Tolv.Purchased;

/// <summary>Buys something for money: on while the player can pay, re-tested at every change of the balance while enabled.</summary>
public class DoubleBuyButton : State, IPurchase
{
    private Localized? _priceTmp;
    private Button _button = null!;
    private ICurrency<double>? _currency;
    private double _price;
    private bool _isListening;
    private bool _isBound;

    public Localized PriceTmp { init => _priceTmp = value; }
    public Button Button { get => _button; init => _button = value; }

    public double Price => _price;

    public event Action? Purchased;

    public virtual DoubleBuyButton SetCurrency(ICurrency<double> currency)
    {
        // Must run before the field changes, because Unlisten removes the handler from whatever
        // currency the field holds.
        Unlisten();
        _currency = currency;
        if (IsActiveAndEnabled)
            Listen();
        return this;
    }

    public void SetPrice(double price)
    {
        _price = price;
        _priceTmp?.SetAmount(price, 2);
        SetPurchasePossible();
    }

    public virtual void SetPurchasePossible() => IsOn = CanPay();

    protected bool CanPay() => _currency is not null && _currency.CheckSpend(_price);

    protected ICurrency<double>? Currency => _currency;

    protected override void Awake()
    {
        _button.Clicked += BuyProduct;
        _isBound = true;
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    protected override void OnDestroy()
    {
        if (_isBound)
            _button.Clicked -= BuyProduct;
        _isBound = false;
    }

    /// <summary>Whether a click may try to pay now, apart from the balance.</summary>
    protected virtual bool IsBuyAllowed() => true;

    private void BuyProduct()
    {
        // IsBuyAllowed is asked before TrySpend, so a forbidden click costs nothing.
        if (_currency is null || !IsBuyAllowed())
            return;
        if (_currency.TrySpend(_price))
            Purchased?.Invoke();
    }

    private void Listen()
    {
        if (_isListening || _currency is null)
            return;
        _currency.ValueChanged += OnCurrencyChanged;
        _isListening = true;
        // Balance changes while disabled did not reach this button, so the state is tested again
        // here.
        SetPurchasePossible();
    }

    private void Unlisten()
    {
        if (!_isListening)
            return;
        if (_currency is not null)
            _currency.ValueChanged -= OnCurrencyChanged;
        _isListening = false;
    }

    private void OnCurrencyChanged(double _) => SetPurchasePossible();
}
