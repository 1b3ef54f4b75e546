using Engine;
using Game.Core.World.Vehicles;
using Tolv.Localization.Localized;

namespace Game.UI.Windows.Fleet;

/// <summary>
/// The line an empty parking list shows: where the fleet's cars are when none is parked (out for rent, up for sale),
/// so it never reads as if the places counted above were empty.
/// </summary>
public class ParkingEmptyHint : Behaviour
{
    public const string EmptyKey = "fleet.empty.parking";
    public const string AwayKey = "fleet.empty.parking.away";

    private FormattedLocalizedTmp _hint = null!;
    private FleetState? _fleet;

    public FormattedLocalizedTmp Hint { init => _hint = value; }

    public void Init(FleetState fleet)
    {
        Unlisten();
        _fleet = fleet;
        fleet.RentalCars.CountCars.ValueChanged += OnCountChanged;
        fleet.SellingCars.CountCars.ValueChanged += OnCountChanged;
        Refresh();
    }

    protected override void OnDestroy() => Unlisten();

    private void Unlisten()
    {
        if (_fleet is null)
            return;
        _fleet.RentalCars.CountCars.ValueChanged -= OnCountChanged;
        _fleet.SellingCars.CountCars.ValueChanged -= OnCountChanged;
        _fleet = null;
    }

    private void OnCountChanged(int count) => Refresh();

    private void Refresh()
    {
        if (_fleet is null)
            return;
        var rented = _fleet.RentalCars.CountCars.Value;
        var selling = _fleet.SellingCars.CountCars.Value;
        if (rented + selling == 0)
        {
            _hint.SetKey(EmptyKey);
            return;
        }
        _hint.SetKey(AwayKey, false);
        _hint.SetValue(rented.ToString(System.Globalization.CultureInfo.InvariantCulture), selling.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
