/*
 * Connects one rental office to the metrics and service lists of its window. The first Init, run
 * directly or by Open, settles which office is used and hands it to both displays; the office then
 * stays the same for the window's lifetime.
 */
using Game.Core.World;
using Game.Core.World.RentalCar;
using Tolv.Initialization;
using Tolv.UI.Windows;

namespace Game.UI.Windows.CarServices;

/// <summary>The rental office: what a visitor pays who finds no car, and the services that raise it.</summary>
public class CarServicesWindow : Window, IThreadInitiation
{
    private CarServicesMetricsDisplay _metricsDisplay = null!;
    private AdditionalServicesDisplay _additionalServicesDisplay = null!;
    private RentalCarOfficeState? _rentalCarOffice;
    private bool _isInitialized;

    public CarServicesMetricsDisplay MetricsDisplay { get => _metricsDisplay; init => _metricsDisplay = value; }
    public AdditionalServicesDisplay AdditionalServicesDisplay { get => _additionalServicesDisplay; init => _additionalServicesDisplay = value; }

    /// <summary>The office shown; the running business's when not set.</summary>
    public RentalCarOfficeState RentalCarOffice { init => _rentalCarOffice = value; }

    public void Init()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        // An office set by the initializer wins; the running business is consulted only when none
        // was given.
        _rentalCarOffice ??= BusinessState.Instance?.RentalCarOffice ?? throw new InvalidOperationException("The business must be built before its windows.");
        _metricsDisplay.Init(_rentalCarOffice);
        _additionalServicesDisplay.Set(_rentalCarOffice.AdditionalServices, _rentalCarOffice.ServicedVisitorsCounter);
    }

    public override void Open()
    {
        // Covers an opening that comes before anyone has called Init; after that the guard makes
        // this call do nothing.
        Init();
        base.Open();
    }
}
