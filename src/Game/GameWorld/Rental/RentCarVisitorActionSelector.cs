using Engine;
using Game.Core.World;
using Game.Core.World.RentalCar;
using Game.Visitors;
using Tolv.Common.Currency;
using Tolv.Initialization;

namespace Game.GameWorld.Rental;

/// <summary>Decides what a visitor served at an office desk does: rent a parked car, or pay the service price and go.</summary>
public class RentCarVisitorActionSelector : Behaviour, IThreadInitiation
{
    private RentalParking _rentalParking = null!;
    private RentalCarsWays _outWayGroup = null!;
    private RentalCarOfficeState? _rentalCarOfficeState;
    private ICurrency<double>? _moneyCurrency;

    public RentalParking RentalParking { init => _rentalParking = value; }
    public RentalCarsWays OutWayGroup { init => _outWayGroup = value; }

    /// <summary>The office state; the business's when not set.</summary>
    public RentalCarOfficeState RentalCarOfficeState { init => _rentalCarOfficeState = value; }

    /// <summary>The money; the game currency's when not set.</summary>
    public ICurrency<double> MoneyCurrency { init => _moneyCurrency = value; }

    public void Init()
    {
        var world = WorldState.Instance;
        _rentalCarOfficeState ??= world?.Business.RentalCarOffice ?? throw new InvalidOperationException("The game state is missing.");
        _moneyCurrency ??= world?.Currency.Money ?? throw new InvalidOperationException("The game state is missing.");
    }

    public void AddVisitor(Visitor visitor)
    {
        if (_rentalCarOfficeState is null || _moneyCurrency is null)
            throw new InvalidOperationException($"{GameObject.Name} serves visitors only after its initialisation.");
        _rentalCarOfficeState.ServicedVisitorsCounter.Add(1);
        if (_rentalParking.TryToRentCar(visitor))
            return;
        _moneyCurrency.Add(_rentalCarOfficeState.ServicePrice.Value);
        AddOutVisitor(visitor);
    }

    public void AddOutVisitor(Visitor visitor) => _outWayGroup.AddOutVisitor(visitor);
}
