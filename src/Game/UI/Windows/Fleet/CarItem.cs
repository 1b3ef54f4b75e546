/*
 * Shows one car in a list row and reports taps on it. Set may be called again to reuse the row for
 * another car. The picture and name are written only then, while the rent is also followed through
 * ValueChanged as long as the row is enabled. Taps are bound separately, from Awake to OnDestroy.
 */
using Engine;
using Engine.UI;
using Game.Core.World.Vehicles;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;

namespace Game.UI.Windows.Fleet;

/// <summary>A car in a fleet list: its picture, name and rent; a tap opens the car.</summary>
public class CarItem : Behaviour
{
    private Image _icon = null!;
    private Localized _nameDisplay = null!;
    private Localized _rentalPriceDisplay = null!;
    private Button _selectButton = null!;
    private CarState? _car;
    private bool _isBound;
    private bool _isListening;

    public Image Icon { init => _icon = value; }
    public Localized NameDisplay { init => _nameDisplay = value; }
    public Localized RentalPriceDisplay { init => _rentalPriceDisplay = value; }
    public Button SelectButton { get => _selectButton; init => _selectButton = value; }

    public CarState? Car => _car;

    public event Action<CarState>? Selected;

    public void Set(CarState car)
    {
        // Detaches from the old car while _car still refers to it; after the assignment its
        // handler could no longer be removed, and its rent would be written into this row.
        Unlisten();
        _car = car;
        _icon.Sprite = FleetIcons.Car(car.Config.Icon);
        _nameDisplay.SetValue(car.Config.Name);
        // Written even on a disabled row, which does not listen yet, so the rent is right before
        // it is shown.
        ShowPrice(car.RentalPrice.Value);
        if (IsActiveAndEnabled)
            Listen();
    }

    protected override void Awake()
    {
        _selectButton.Clicked += Select;
        _isBound = true;
    }

    // The rent follows the car's upgrades while the list is shown.
    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    protected override void OnDestroy()
    {
        Unlisten();
        // Awake may not have run on a row that was never activated, and then there is no
        // subscription to take back.
        if (_isBound)
            _selectButton.Clicked -= Select;
        _isBound = false;
    }

    private void Listen()
    {
        if (_isListening || _car is null)
            return;
        _isListening = true;
        _car.RentalPrice.ValueChanged += ShowPrice;
        ShowPrice(_car.RentalPrice.Value);
    }

    private void Unlisten()
    {
        if (!_isListening || _car is null)
            return;
        _isListening = false;
        _car.RentalPrice.ValueChanged -= ShowPrice;
    }

    private void ShowPrice(double price) => _rentalPriceDisplay.SetAmount(price, 2);

    private void Select()
    {
        if (_car is not null)
            Selected?.Invoke(_car);
    }
}
