using Engine;
using Tolv.Common.Currency;
using Tolv.Localization.Localized;
using Tolv.Time.Timer;
using ITimer = Tolv.Time.Timer.ITimer;

namespace Tolv.Purchased;

/// <summary>Buys the rest of a running timer for gems, one gem per few seconds left and at least one.</summary>
public class ReduceTimeButton : PurchaseButton
{
    private Localized? _price;
    // The seconds one gem buys; the widened single-precision 7.2 that the price table was made with.
    private double _reducePerOneCurrency = 7.2f;
    private ITimer? _timer;
    private ICurrency<int>? _currency;
    private bool _isListening;

    public Localized PriceLabel { init => _price = value; }
    public double ReducePerOneCurrency { init => _reducePerOneCurrency = value; }

    /// <summary>The seconds a purchase takes off: what was left at the last tick.</summary>
    public double Reduce { get; private set; }

    /// <summary>The gems a purchase costs now.</summary>
    public double Price { get; private set; }

    public override event Action? Purchased;

    public ReduceTimeButton Init(ICurrency<int> currency)
    {
        _currency = currency;
        return this;
    }

    public void SetTimer(ITimer timer)
    {
        Unlisten();
        _timer = timer;
        if (IsActiveAndEnabled)
            Listen();
    }

    public override void Purchase()
    {
        // With no timer running there is nothing to buy, so nothing is charged or reported.
        if (_currency is null || _timer is null || !_timer.IsActive || Price <= 0)
            return;
        if (!_currency.TrySpend((int)Math.Floor(Price)))
            return;
        _timer.Reduce(Reduce);
        Purchased?.Invoke();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    protected override void Start()
    {
        if (_timer is null || !_timer.IsActive)
            Clear();
    }

    private void Listen()
    {
        if (_isListening || _timer is null)
            return;
        _timer.Started += OnStarted;
        _timer.Tick += OnTick;
        _timer.Stopped += Clear;
        _isListening = true;
        OnStarted();
    }

    private void Unlisten()
    {
        if (!_isListening)
            return;
        _timer!.Started -= OnStarted;
        _timer.Tick -= OnTick;
        _timer.Stopped -= Clear;
        _isListening = false;
    }

    // The price shows at once, not only from the next tick.
    private void OnStarted()
    {
        if (_timer is { IsActive: true } timer)
            OnTick(timer.LeftTime);
        else
            Clear();
    }

    private void OnTick(double leftTime)
    {
        Reduce = leftTime;
        var price = Math.Floor(leftTime / _reducePerOneCurrency);
        Price = price == 0 ? 1 : price;
        _price?.SetValue((long)Price);
    }

    private void Clear()
    {
        Reduce = 0;
        Price = 0;
    }
}
