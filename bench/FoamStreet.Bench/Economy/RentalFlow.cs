using Game.Core.World;

namespace FoamStreet.Bench.Economy;

/// <summary>
/// The rental office at the state level: while a desk is open, visitors are served at the office's own flow
/// figure; each takes an idle rental car for the rent time or, with every car out, pays the service price.
/// </summary>
public sealed class RentalFlow
{
    public const double RentSeconds = 300;

    // The street sends 80 visitors a minute; only a modest share turns into the office.
    private const double MaximumVisitorsPerMinute = 12;
    private static readonly int[] DeskRoomIds = [7, 8];

    private readonly BusinessState _business;
    private readonly GameCurrency _currency;
    private double _visitors;

    public RentalFlow(BusinessState business, GameCurrency currency)
    {
        _business = business;
        _currency = currency;
    }

    public double ServicePriceEarned { get; private set; }

    public int Rentals { get; private set; }

    public bool IsOpen => DeskRoomIds.Any(id => _business.Rooms.GetItem(id)?.IsOpen == true);

    public double VisitorsPerMinute => IsOpen ? Math.Min(MaximumVisitorsPerMinute, _business.RentalCarOffice.FlowPerHour.Value) : 0;

    public void Update(double seconds)
    {
        _visitors += VisitorsPerMinute * seconds / 60;
        while (_visitors >= 1)
        {
            _visitors -= 1;
            var office = _business.RentalCarOffice;
            office.ServicedVisitorsCounter.Add(1);
            var car = _business.Fleet.RentalCars.FirstOrDefault(c => !c.IsBusy);
            if (car is not null)
            {
                car.StartAction(RentSeconds);
                Rentals++;
                continue;
            }

            var price = office.ServicePrice.Value;
            ServicePriceEarned += price;
            _currency.Money.Add(price);
        }
    }
}
