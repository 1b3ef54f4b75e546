/*
 * Shows three figures of one rental office and keeps them current while enabled. Init binds the
 * office and may be called again with another one. Listen hooks the price and the visitor counter
 * and draws both at once; Unlisten undoes the hooks, and _isListening keeps the two calls paired.
 */
using Engine;
using Game.Core.World.RentalCar;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;

namespace Game.UI.Windows.CarServices;

/// <summary>The office's service price, its bonus over the configured price in percent, and the visitors served.</summary>
public class CarServicesMetricsDisplay : Behaviour
{
    private Localized _servicePriceDisplay = null!;
    private Localized _bonusPriceDisplay = null!;
    private Localized _servedVisitorsCounterDisplay = null!;
    private RentalCarOfficeState? _rentalCarOffice;
    private bool _isListening;

    public Localized ServicePriceDisplay { init => _servicePriceDisplay = value; }
    public Localized BonusPriceDisplay { init => _bonusPriceDisplay = value; }
    public Localized ServedVisitorsCounterDisplay { init => _servedVisitorsCounterDisplay = value; }

    public void Init(RentalCarOfficeState rentalCarOffice)
    {
        // Detaches from the previous office before the field is replaced.
        Unlisten();
        _rentalCarOffice = rentalCarOffice;
        if (IsActiveAndEnabled)
            Listen();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    private void Listen()
    {
        if (_isListening || _rentalCarOffice is null)
            return;
        _isListening = true;
        _rentalCarOffice.ServicePrice.ValueChanged += OnPriceChanged;
        _rentalCarOffice.ServicedVisitorsCounter.ValueChanged += OnServedChanged;
        // Drawn right away, so changes made while the display was disabled are caught up.
        OnPriceChanged(_rentalCarOffice.ServicePrice.Value);
        OnServedChanged(_rentalCarOffice.ServicedVisitorsCounter.Value);
    }

    private void Unlisten()
    {
        if (!_isListening)
            return;
        _isListening = false;
        _rentalCarOffice!.ServicePrice.ValueChanged -= OnPriceChanged;
        _rentalCarOffice.ServicedVisitorsCounter.ValueChanged -= OnServedChanged;
    }

    /// <summary>
    /// Also redraws the bonus, which has no subscription of its own here and so is read again when
    /// the price changes.
    /// </summary>
    private void OnPriceChanged(double price)
    {
        _servicePriceDisplay.SetAmount(price, 2);
        // The booster value is a factor around 1, so 1 gives 0 percent and 1.25 gives (1.25 - 1) *
        // 100 = 25.
        _bonusPriceDisplay.SetAmount((_rentalCarOffice!.ServicePrice.BoosterGroup.Value - 1) * 100, 2);
    }

    private void OnServedChanged(int served) => _servedVisitorsCounterDisplay.SetAmount(served);
}
