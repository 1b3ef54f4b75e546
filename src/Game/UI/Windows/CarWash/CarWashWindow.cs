/*
 * Shows whichever car wash was selected, reusing one window for all of them. Open rebinds the
 * heading, metrics and services before showing the window, and disabling it hides the service
 * items for reuse.
 */
using Game.Core.World.Washing;
using Game.Selectable;
using Tolv.Localization.Localized;
using Tolv.UI.Windows;

namespace Game.UI.Windows.CarWash;

/// <summary>An open car wash: its base price, income and cars washed, and the services that its washes unlock.</summary>
public class CarWashWindow : Window, ISelectionWindow<CarWashState>
{
    private Localized _headDisplay = null!;
    private CarWashMetricsDisplay _carWashMetricsDisplay = null!;
    private AdditionalServicesDisplay _additionalServicesDisplay = null!;

    public Localized HeadDisplay { init => _headDisplay = value; }
    public CarWashMetricsDisplay CarWashMetricsDisplay { get => _carWashMetricsDisplay; init => _carWashMetricsDisplay = value; }
    public AdditionalServicesDisplay AdditionalServicesDisplay { get => _additionalServicesDisplay; init => _additionalServicesDisplay = value; }

    /// <summary>
    /// Stays set after closing, so it names the last car wash opened and is null only before the
    /// first.
    /// </summary>
    public CarWashState? Current { get; private set; }

    StateWindow ISelectionWindow<CarWashState>.State => State;

    public void Open(CarWashState carWash)
    {
        Current = carWash;
        _headDisplay.SetValue(carWash.Config.Name);
        _carWashMetricsDisplay.Set(carWash);
        _additionalServicesDisplay.Set(carWash.AdditionalServices, carWash.ServicedVisitorsCounter);
        // Calls the inherited overload without parameters, after the content is in place.
        Open();
    }

    protected override void OnDisable() => _additionalServicesDisplay.Hide();
}
