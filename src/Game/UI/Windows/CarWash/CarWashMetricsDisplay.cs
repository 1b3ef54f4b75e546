/*
 * Keeps three figures in step with one car wash, but only while the display is enabled. Set
 * chooses the car wash, and OnEnable and OnDisable start and stop the listening. Listen and
 * Unlisten share the _isListening flag, so the three subscriptions are made and removed together
 * and never doubled.
 */
using Engine;
using Game.Core.World.Washing;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;

namespace Game.UI.Windows.CarWash;

/// <summary>A car wash's base wash price, what its boxes earn a minute together, and the cars washed.</summary>
public class CarWashMetricsDisplay : Behaviour
{
    private Localized _baseProfitDisplay = null!;
    private Localized _profitPerHourDisplay = null!;
    private Localized _servedVisitorsCounterDisplay = null!;
    private CarWashState? _carWash;
    private bool _isListening;

    public Localized BaseProfitDisplay { init => _baseProfitDisplay = value; }

    /// <summary>The boxes' incomes summed; they are figures per minute.</summary>
    public Localized ProfitPerHourDisplay { init => _profitPerHourDisplay = value; }

    public Localized ServedVisitorsCounterDisplay { init => _servedVisitorsCounterDisplay = value; }

    public void Set(CarWashState carWash)
    {
        // Must come before the field changes, since Unlisten unsubscribes from whatever _carWash
        // holds. On a disabled display the new car wash is only stored, and its figures appear at
        // the next OnEnable.
        Unlisten();
        _carWash = carWash;
        if (IsActiveAndEnabled)
            Listen();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    private void Listen()
    {
        if (_isListening || _carWash is null)
            return;
        _isListening = true;
        _carWash.BaseWashPrice.ValueChanged += OnBasePriceChanged;
        _carWash.ProfitPerHour.ValueChanged += OnProfitChanged;
        _carWash.ServicedVisitorsCounter.ValueChanged += OnServedChanged;
        // Changes made while hidden raised no call here, so the present values are written at
        // once: if the count went from 40 to 45 meanwhile, 45 shows on enabling.
        OnBasePriceChanged(_carWash.BaseWashPrice.Value);
        OnProfitChanged(_carWash.ProfitPerHour.Value);
        OnServedChanged(_carWash.ServicedVisitorsCounter.Value);
    }

    private void Unlisten()
    {
        if (!_isListening)
            return;
        // The flag is set only in Listen, after its null check, so _carWash is not null from here
        // on.
        _isListening = false;
        _carWash!.BaseWashPrice.ValueChanged -= OnBasePriceChanged;
        _carWash.ProfitPerHour.ValueChanged -= OnProfitChanged;
        _carWash.ServicedVisitorsCounter.ValueChanged -= OnServedChanged;
    }

    private void OnBasePriceChanged(double price) => _baseProfitDisplay.SetAmount(price, 2);

    private void OnProfitChanged(double profit) => _profitPerHourDisplay.SetAmount(profit, 2);

    private void OnServedChanged(int served) => _servedVisitorsCounterDisplay.SetAmount(served);
}
