using Game.Core.World;
using Game.Core.World.Vehicles.Configs;
using Game.Improved;
using Game.Improved.Data;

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

    /// <summary>Visitors a minute who find every car out and pay the service price.</summary>
    private double PayingVisitorsPerMinute =>
        Math.Max(0, VisitorsPerMinute - _business.Fleet.RentalCars.Count * 60 / RentSeconds);

    /// <summary>Money a minute that the next level of a rental office room's item adds.</summary>
    public double Gain(ImprovedState item)
    {
        var config = item.Config;
        var level = item.Upgrade.Level.Value;
        switch (config.BonusType)
        {
            case ImprovedBonusType.ProfitBonus:
                var added = level == 0 ? config.Bonus : config.IncreaseBonus;
                return PayingVisitorsPerMinute * _business.RentalCarOffice.Config.ServicePrice * added;
            case ImprovedBonusType.Time or ImprovedBonusType.Flow:
                double Term(int l) => l == 0 ? 0 : 60 / (config.Bonus + config.IncreaseBonus * (l - 1));
                var flow = _business.RentalCarOffice.FlowPerHour.Value + Term(level + 1) - Term(level);
                var more = Math.Min(MaximumVisitorsPerMinute, flow) - VisitorsPerMinute;
                return IsOpen ? Math.Max(0, more) * _business.RentalCarOffice.ServicePrice.Value : 0;
            default:
                return 0;
        }
    }

    /// <summary>Money a minute that one more rental car adds: its rent, less the service price its renters no longer pay.</summary>
    public double CarGain(CarConfig car)
    {
        if (PayingVisitorsPerMinute <= 0)
            return 0;
        return Math.Max(0, car.RentalPrice - _business.RentalCarOffice.ServicePrice.Value * 60 / RentSeconds);
    }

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
