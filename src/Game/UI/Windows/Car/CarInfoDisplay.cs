/*
 * Shows one car and moves it between the fleet's parking, rental and selling collections. Init
 * stores the fleet and hooks the buttons, Set binds a car, and Move does the transfer behind the
 * three buttons. While enabled, it listens to the car's rent and to the capacity of the rental
 * lot. RefreshButtons works out the buttons, the notice and the usage text from the car's
 * UsageType and that capacity. Init has to come before Set, because without a fleet nothing is
 * listened to and the buttons are not refreshed.
 */
using Engine;
using Engine.UI;
using Game.Core.World.Vehicles;
using Game.Data;
using Tolv.Common.Values;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;
using Tolv.Switches;

namespace Game.UI.Windows.Car;

/// <summary>
/// A car's picture, name, rent and selling price, and the buttons that move it between parking, rental and sale;
/// each shows only where the car is not. The rental button is off while the rental office has no room.
/// </summary>
public class CarInfoDisplay : Behaviour
{
    private Image _icon = null!;
    private Localized _name = null!;
    private Localized _rentalPriceDisplay = null!;
    private Localized _sellingPriceDisplay = null!;
    private Localized? _usageDisplay;
    private ButtonSwitch _rentalButton = null!;
    private Button _parkingButton = null!;
    private Button? _sellingButton;
    private Localized? _rentalFullDisplay;
    private FleetState? _fleet;
    private CarState? _car;
    /// <summary>
    /// Covers the button handlers, which stay from Init to OnDestroy; _isListening covers the value
    /// handlers, which come and go with enabling.
    /// </summary>
    private bool _isBound;
    private bool _isListening;

    public Image Icon { init => _icon = value; }
    public Localized NameDisplay { init => _name = value; }
    public Localized RentalPriceDisplay { init => _rentalPriceDisplay = value; }
    public Localized SellingPriceDisplay { init => _sellingPriceDisplay = value; }

    /// <summary>Names where the car is now.</summary>
    public Localized UsageDisplay { init => _usageDisplay = value; }

    public ButtonSwitch RentalButton { get => _rentalButton; init => _rentalButton = value; }
    public Button ParkingButton { get => _parkingButton; init => _parkingButton = value; }

    /// <summary>Puts the car up for sale, so the sale tab lists it.</summary>
    public Button SellingButton { get => _sellingButton!; init => _sellingButton = value; }

    /// <summary>Shown while the car could be rented out but every place of the rental lot is taken; given the places.</summary>
    public Localized RentalFullDisplay { init => _rentalFullDisplay = value; }

    public CarState? Car => _car;

    public void Init(FleetState fleet)
    {
        _fleet = fleet;
        // Hooking again would run each handler twice per click and leave one behind after
        // OnDestroy.
        if (_isBound)
            return;
        _isBound = true;
        _rentalButton.Button.Clicked += MoveToRental;
        _parkingButton.Clicked += MoveToParking;
        if (_sellingButton is not null)
            _sellingButton.Clicked += MoveToSelling;
    }

    public void Set(CarState car)
    {
        // Detaches while _car is still the previous car; afterwards its handler could no longer be
        // reached through the field.
        Unlisten();
        _car = car;
        _icon.Sprite = FleetIcons.Car(car.Config.Icon);
        _name.SetValue(car.Config.Name);
        _sellingPriceDisplay.SetAmount(car.Config.SellingPrice, 0);
        _rentalPriceDisplay.SetAmount(car.RentalPrice.Value, 2);
        // Needed for an inactive display, where Listen does not run yet; an active one is
        // refreshed once more by Listen.
        RefreshButtons();
        if (IsActiveAndEnabled)
            Listen();
    }

    /// <summary>Moves the car to the collection of another use; refused while renting would go over the office's limit.</summary>
    public bool Move(CarUsageType usage)
    {
        // A move to the use the car already has also returns false and touches no collection.
        if (_fleet is null || _car is null || _car.UsageType == usage)
            return false;
        // Checked before anything is removed, so a refused car stays in its collection. Only moves
        // into rental are limited.
        if (usage == CarUsageType.Rental && _fleet.RentalCars.CapacityTracker.IsFull())
            return false;
        // Null for a use that has no collection; the removal is then skipped and the car is only
        // added to the target.
        var from = CollectionOf(_car.UsageType);
        // A car that left the fleet (sold) must not come back through a stale window.
        if (from is not null && !from.TryRemoveCar(_car))
            return false;
        // Changed only after the removal succeeded, since CollectionOf needs the old use to find
        // where the car is. It is set before Add, so the car already carries its new use when it
        // enters the collection.
        _car.UsageType = usage;
        CollectionOf(usage)?.Add(_car);
        // Nothing here listens to UsageType, so the buttons have to be refreshed by hand after a
        // move.
        RefreshButtons();
        return true;
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    protected override void OnDestroy()
    {
        Unlisten();
        if (!_isBound)
            return;
        _isBound = false;
        _rentalButton.Button.Clicked -= MoveToRental;
        _parkingButton.Clicked -= MoveToParking;
        if (_sellingButton is not null)
            _sellingButton.Clicked -= MoveToSelling;
    }

    /// <summary>
    /// Relies on a non-null fleet; Move, its only caller, has checked that first.
    /// </summary>
    private CarStateCollection? CollectionOf(CarUsageType usage) => usage switch
    {
        CarUsageType.Parking => _fleet!.ParkingCars,
        CarUsageType.Rental => _fleet!.RentalCars,
        CarUsageType.Selling => _fleet!.SellingCars,
        _ => null,
    };

    private void MoveToRental() => Move(CarUsageType.Rental);

    private void MoveToParking() => Move(CarUsageType.Parking);

    private void MoveToSelling() => Move(CarUsageType.Selling);

    private void Listen()
    {
        if (_isListening || _car is null || _fleet is null)
            return;
        _isListening = true;
        _car.RentalPrice.ValueChanged += OnRentalPriceChanged;
        _fleet.RentalCars.CapacityTracker.ValueChanged += OnCapacityChanged;
        // The limit is watched as well as the count, since either one can change whether the lot
        // is full.
        _fleet.RentalCars.CapacityTracker.MaxValueChanged += OnCapacityChanged;
        OnRentalPriceChanged(_car.RentalPrice.Value);
        RefreshButtons();
    }

    private void Unlisten()
    {
        if (!_isListening || _car is null || _fleet is null)
            return;
        _isListening = false;
        _car.RentalPrice.ValueChanged -= OnRentalPriceChanged;
        _fleet.RentalCars.CapacityTracker.ValueChanged -= OnCapacityChanged;
        _fleet.RentalCars.CapacityTracker.MaxValueChanged -= OnCapacityChanged;
    }

    private void OnRentalPriceChanged(double price) => _rentalPriceDisplay.SetAmount(price, 2);

    private void OnCapacityChanged(IValue<int> _) => RefreshButtons();

    /// <summary>
    /// For a parked car and a full lot: the parking button is hidden, the rental button is visible
    /// but off, the selling button is visible, and the notice gives the number of places. Once a
    /// place comes free, OnCapacityChanged leads here again, the rental button goes on and the
    /// notice disappears.
    /// </summary>
    private void RefreshButtons()
    {
        if (_car is null || _fleet is null)
            return;
        var usage = _car.UsageType;
        // The uses are listed by name rather than negated, so a use outside these three hides all
        // the move buttons. The usage text below falls back to parking in that case.
        _parkingButton.GameObject.SetActive(usage is CarUsageType.Rental or CarUsageType.Selling);
        _rentalButton.GameObject.SetActive(usage is CarUsageType.Parking or CarUsageType.Selling);
        _sellingButton?.GameObject.SetActive(usage is CarUsageType.Parking or CarUsageType.Rental);
        var tracker = _fleet.RentalCars.CapacityTracker;
        _rentalButton.SetState(!tracker.IsFull());
        if (_rentalFullDisplay is not null)
        {
            // A car already in rental gets no notice even when the lot is full, as its rental
            // button is hidden anyway.
            var isShown = usage != CarUsageType.Rental && tracker.IsFull();
            if (isShown)
                _rentalFullDisplay.SetValue(tracker.MaxValue.Value);
            _rentalFullDisplay.GameObject.SetActive(isShown);
        }
        _usageDisplay?.SetValue(usage switch
        {
            CarUsageType.Rental => "car.usage.rental",
            CarUsageType.Selling => "car.usage.selling",
            _ => "car.usage.parking",
        });
    }
}
