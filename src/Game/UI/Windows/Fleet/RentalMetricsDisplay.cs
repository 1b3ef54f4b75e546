/*
 * Keeps two texts in step with a rental collection, but only while the component is enabled. Init
 * stores the collection and subscribes at once if the component is active; otherwise OnEnable does
 * it later. The _isListening flag pairs each subscription with one removal, whichever of Init,
 * OnEnable or OnDisable comes first.
 */
using Engine;
using Game.Core.World.Vehicles;
using Tolv.Common.Values;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;

namespace Game.UI.Windows.Fleet;

/// <summary>The rented cars against the office's limit, and what they earn an hour when every one is out.</summary>
public class RentalMetricsDisplay : Behaviour
{
    private Localized _carsDisplay = null!;
    private Localized _profitDisplay = null!;
    private RentalCarStateCollection? _rentalCars;
    private bool _isListening;

    public Localized CarsDisplay { init => _carsDisplay = value; }
    public Localized ProfitDisplay { init => _profitDisplay = value; }

    public void Init(RentalCarStateCollection rentalCars)
    {
        // Must run before the field changes, or the handlers would stay attached to the previous
        // collection.
        Unlisten();
        _rentalCars = rentalCars;
        if (IsActiveAndEnabled)
            Listen();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    private void Listen()
    {
        if (_isListening || _rentalCars is null)
            return;
        _isListening = true;
        _rentalCars.MaximumProfitPerHour.ValueChanged += OnProfitChanged;
        _rentalCars.CapacityTracker.ValueChanged += OnCapacityChanged;
        _rentalCars.CapacityTracker.MaxValueChanged += OnCapacityChanged;
        // Changes made while disabled were not heard, so both texts are filled from the current
        // values.
        OnProfitChanged(_rentalCars.MaximumProfitPerHour.Value);
        OnCapacityChanged(_rentalCars.CapacityTracker.Value);
    }

    private void Unlisten()
    {
        if (!_isListening || _rentalCars is null)
            return;
        _isListening = false;
        _rentalCars.MaximumProfitPerHour.ValueChanged -= OnProfitChanged;
        _rentalCars.CapacityTracker.ValueChanged -= OnCapacityChanged;
        _rentalCars.CapacityTracker.MaxValueChanged -= OnCapacityChanged;
    }

    private void OnProfitChanged(double profit) => _profitDisplay.SetAmount(profit, 2);

    /// <summary>
    /// Serves both a changed count and a changed limit, so it reads the whole tracker again and
    /// ignores the argument.
    /// </summary>
    private void OnCapacityChanged(IValue<int> _) => _carsDisplay.SetValue(_rentalCars!.CapacityTracker.ToString());
}
