/*
 * Charges a whole-number price to a currency on a click and raises Purchased when the spend
 * succeeds. Price and balance can both change by themselves, so Listen waits until Init and
 * SetPrice have supplied the two, in either order, and from then on a change of either one
 * refreshes the state and the label. Listening lasts only while the component is enabled, and
 * replacing either source detaches from the old pair first.
 */
using System.Globalization;
using Engine.UI;
using Tolv.Common.Currency;
using Tolv.Common.Values;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;
using Tolv.Switches;

namespace Tolv.Purchased;

/// <summary>Buys something for gems; shows the price, and the balance beside it when asked.</summary>
public class IntBuyButton : Switch, IPurchase
{
    private Button _button = null!;
    private Localized? _priceTmp;
    private bool _isAlwaysActive = true;
    private bool _isRenderTotalCurrency;
    private ICurrency<int>? _currency;
    private IValue<int>? _price;
    private bool _isListening;
    private bool _isBound;

    public Button Button { get => _button; init => _button = value; }
    public Localized PriceTmp { init => _priceTmp = value; }

    /// <summary>On whatever the balance; a click the player cannot pay is refused by the currency.</summary>
    public bool IsAlwaysActive { init => _isAlwaysActive = value; }

    public bool IsRenderTotalCurrency { init => _isRenderTotalCurrency = value; }

    public IValue<int>? Price => _price;

    public event Action? Purchased;

    public IntBuyButton Init(ICurrency<int> currency)
    {
        Unlisten();
        _currency = currency;
        if (IsActiveAndEnabled)
            Listen();
        return this;
    }

    public void SetPrice(IValue<int> price)
    {
        Unlisten();
        _price = price;
        if (IsActiveAndEnabled)
            Listen();
    }

    public void SetPrice(int price)
    {
        SetPrice(new IntValue(price));
        // Listen draws only when the button is enabled and has a currency; this call shows the
        // fixed price in the other cases too.
        Render();
    }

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

    private void BuyProduct()
    {
        if (_currency is null || _price is null)
            return;
        // The price is read at the click, so a changed value is charged as it stands now.
        if (_currency.TrySpend(_price.Value))
            Purchased?.Invoke();
    }

    private void Listen()
    {
        if (_isListening || _currency is null || _price is null)
            return;
        _currency.ValueChanged += OnChanged;
        _price.ValueChanged += OnChanged;
        _isListening = true;
        Refresh();
    }

    private void Unlisten()
    {
        if (!_isListening)
            return;
        // Both fields are set here: Listen raises the flag only with both present, and Init and
        // SetPrice call this before replacing one.
        _currency!.ValueChanged -= OnChanged;
        _price!.ValueChanged -= OnChanged;
        _isListening = false;
    }

    private void OnChanged(int _) => Refresh();

    private void Refresh()
    {
        // When always active, the balance is not asked; otherwise a price of 50 turns the switch
        // on only if CheckSpend(50) holds.
        SetState(_isAlwaysActive || _currency!.CheckSpend(_price!.Value));
        Render();
    }

    private void Render()
    {
        if (_priceTmp is null || _price is null)
            return;
        // A price of 50 shows as "50", or as "50 (balance)" when the total is asked for and a
        // currency is set.
        var text = _price.Value.ToString(CultureInfo.InvariantCulture);
        if (_isRenderTotalCurrency && _currency is not null)
            text += " (" + _currency.Value.ToScnString() + ")";
        _priceTmp.SetValue(text);
    }
}
