/*
 * Asks before a car is sold and carries out the sale. Open stores the car, closes the car window,
 * fills the texts and shows this window; Sell hands the car to the fleet. The field _car also
 * tells OnClosing how the window ended: Sell clears it before closing, so a car still there means
 * no sale, and the car window is opened again. While enabled, the window follows the car count and
 * the rent.
 */
using Engine.UI;
using Game.Core.World;
using Game.Core.World.Vehicles;
using Game.UI.Windows.Car;
using Tolv.Initialization;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;
using Tolv.Switches;
using Tolv.UI.Windows;

namespace Game.UI.Windows.CarSale;

/// <summary>
/// Confirms the sale of a car. A fleet keeps at least <see cref="MinimumCars"/> cars, so the sell button is off until
/// there are more; closing without selling goes back to the car's window.
/// </summary>
public class CarSaleWindow : Window, IThreadInitiation
{
    /// <summary>
    /// A sale needs more than this number: with 3 cars the button is off, with 4 it is on and the
    /// sale leaves 3.
    /// </summary>
    public const int MinimumCars = 3;

    private CarWindow _carWindow = null!;
    private ButtonSwitch _sellButtonSwitch = null!;
    private FormattedLocalizedTmp _description = null!;
    private Image _icon = null!;
    private Localized _nameDisplay = null!;
    private Localized _rentalPriceDisplay = null!;
    private Localized _sellingPriceDisplay = null!;
    private FleetState? _fleet;
    private CarState? _car;
    private bool _isInitialized;
    private bool _isListening;
    /// <summary>
    /// True from Open until the Closing event. It keeps a repeated Open from hooking OnClosing
    /// twice, which would run the return to the car window twice.
    /// </summary>
    private bool _isWatchingClosing;

    public CarWindow CarWindow { init => _carWindow = value; }
    public ButtonSwitch SellButtonSwitch { get => _sellButtonSwitch; init => _sellButtonSwitch = value; }
    public FormattedLocalizedTmp Description { init => _description = value; }
    public Image Icon { init => _icon = value; }
    public Localized NameDisplay { init => _nameDisplay = value; }
    public Localized RentalPriceDisplay { init => _rentalPriceDisplay = value; }
    public Localized SellingPriceDisplay { init => _sellingPriceDisplay = value; }

    /// <summary>The fleet; the running business's when not set.</summary>
    public FleetState Fleet { init => _fleet = value; }

    public CarState? Car => _car;

    public void Init()
    {
        // Open calls this too, so the window works whether or not it was initialized beforehand,
        // and the click handler is hooked once.
        if (_isInitialized)
            return;
        _isInitialized = true;
        _fleet ??= BusinessState.Instance?.Fleet ?? throw new InvalidOperationException("The business must be built before its windows.");
        _sellButtonSwitch.Button.Clicked += Sell;
    }

    public void Open(CarState car)
    {
        Init();
        if (!_isWatchingClosing)
        {
            Closing += OnClosing;
            _isWatchingClosing = true;
        }
        // Has to precede the change of _car, because Unlisten detaches from the car in the field.
        Unlisten();
        _car = car;
        // The two windows take turns: the car's window is closed here, and OnClosing reopens it if
        // nothing was sold.
        _carWindow.Close();
        _icon.Sprite = FleetIcons.Car(car.Config.Icon);
        _nameDisplay.SetValue(car.Config.Name);
        _sellingPriceDisplay.SetAmount(car.Config.SellingPrice, 0);
        Refresh(_fleet!.CarCount.Value);
        _rentalPriceDisplay.SetAmount(car.RentalPrice.Value, 2);
        // A window that is already active gets no new OnEnable, so it starts listening here.
        if (IsActiveAndEnabled)
            Listen();
        Open();
    }

    /// <summary>Sells the shown car when the fleet can spare it; otherwise nothing happens.</summary>
    public void Sell()
    {
        // The count is checked again because Sell is public and can be called without the button.
        // The state check ignores a click that comes while the window is closing.
        if (_car is null || _fleet is null || _fleet.CarCount.Value <= MinimumCars || State == StateWindow.Closing)
            return;
        // Detached first, so a count change during the sale does not redraw the window, and
        // because Unlisten needs _car, which is cleared below.
        Unlisten();
        if (!_fleet.SellCar(_car))
        {
            // The fleet refused, so the car stays shown. Listen hooks the handlers again and
            // redraws the count and the rent.
            Listen();
            return;
        }
        // Cleared before Close, so that OnClosing finds no car and does not reopen the window of a
        // sold one.
        _car = null;
        Close();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    protected override void OnDestroy()
    {
        Unlisten();
        if (_isInitialized)
            _sellButtonSwitch.Button.Clicked -= Sell;
        if (_isWatchingClosing)
            Closing -= OnClosing;
        base.OnDestroy();
    }

    private void Listen()
    {
        if (_isListening || _car is null || _fleet is null)
            return;
        _isListening = true;
        _fleet.CarCount.ValueChanged += Refresh;
        _car.RentalPrice.ValueChanged += OnRentalPriceChanged;
        Refresh(_fleet.CarCount.Value);
        OnRentalPriceChanged(_car.RentalPrice.Value);
    }

    private void Unlisten()
    {
        if (!_isListening)
            return;
        _isListening = false;
        // Both fields are set here: Listen raises the flag only when they are, and the code that
        // changes _car calls Unlisten first.
        _fleet!.CarCount.ValueChanged -= Refresh;
        _car!.RentalPrice.ValueChanged -= OnRentalPriceChanged;
    }

    private void Refresh(int count)
    {
        _description.SetValue(count.ToString(System.Globalization.CultureInfo.InvariantCulture), MinimumCars.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _sellButtonSwitch.SetState(count > MinimumCars);
    }

    private void OnRentalPriceChanged(double price) => _rentalPriceDisplay.SetAmount(price, 2);

    private void OnClosing(Window window)
    {
        // Hooked for one showing only; the next Open hooks it again.
        Closing -= OnClosing;
        _isWatchingClosing = false;
        if (_car is null)
            return;
        // Not sold: back to the car.
        var car = _car;
        // Runs before _car is cleared, since it still needs the car. The local copy then carries
        // the car to the other window.
        Unlisten();
        _car = null;
        _carWindow.Open(car);
    }
}
