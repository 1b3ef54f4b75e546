using Game.Conditions;
using Game.Core.World;
using Game.Core.World.Missions;
using Game.Core.World.Rooms;
using Game.Data;
using Game.Improved;
using Tolv.Common.Currency;

namespace FoamStreet.Bench.Economy;

/// <summary>
/// A simple greedy player. It sees what the buy buttons offer, with the same conditions (money, gates, energy,
/// water, fleet room), and buys the cheapest useful thing: equipment, rental rooms and cars that pay for themselves
/// within the payback limit, and the items the current missions ask for. It saves up for the next car wash, box or
/// room (the one cheapest with the generators it still needs) once that costs no more than a few minutes of income,
/// and then spends no energy or water the goal needs. Generators are bought, best price per unit first, when they
/// hold back the goal or a step worth buying.
/// </summary>
public sealed class GreedyPlayer
{
    public const int PowerStation = 5;
    public const int PumpHouse = 6;
    private static readonly int[] RentalRoomIds = [7, 8, 9, 10];
    private const double SavingShare = 0.1;
    private const int MaximumPurchasesPerCall = 200;

    private readonly BusinessState _business;
    private readonly MissionCollection _missions;
    private readonly ICurrency<double> _money;
    private readonly Names _names;
    private readonly double _savingMinutes;
    private readonly double _paybackMinutes;
    private readonly RentalFlow _rentals;
    private readonly CarFlow _cars;
    private readonly ImprovedUpgradeCondition _gate;
    private readonly ImprovedEnergyCostsCondition _itemEnergy;
    private readonly ImprovedWaterCostsCondition _itemWater;
    private readonly RoomOpenEnergyCostsCondition _roomEnergy;
    private readonly RoomOpenWaterCostsCondition _roomWater;
    private readonly UtilityServiceCostsCondition _energy;
    private readonly UtilityServiceCostsCondition _water;
    private HashSet<int> _missionRooms = [];

    public GreedyPlayer(BusinessState business, MissionCollection missions, ICurrency<double> money, Names names, CarFlow cars,
        RentalFlow rentals, double savingMinutes, double paybackMinutes)
    {
        _business = business;
        _missions = missions;
        _money = money;
        _names = names;
        _cars = cars;
        _rentals = rentals;
        _savingMinutes = savingMinutes;
        _paybackMinutes = paybackMinutes;
        _gate = new ImprovedUpgradeCondition(business.Rooms);
        _itemEnergy = new ImprovedEnergyCostsCondition(business.Energy);
        _itemWater = new ImprovedWaterCostsCondition(business.Water);
        _roomEnergy = new RoomOpenEnergyCostsCondition(business.Energy);
        _roomWater = new RoomOpenWaterCostsCondition(business.Water);
        _energy = new UtilityServiceCostsCondition(business.Energy);
        _water = new UtilityServiceCostsCondition(business.Water);
    }

    /// <summary>What the player is saving for, if anything.</summary>
    public Offer? Goal { get; private set; }

    /// <summary>Buys until nothing more is worth buying now; returns what was bought.</summary>
    public List<Offer> Play(double incomePerMinute)
    {
        var bought = new List<Offer>();
        for (var i = 0; i < MaximumPurchasesPerCall; i++)
        {
            var next = Choose(Offers().ToList(), incomePerMinute);
            if (next is null || !_money.TrySpend(next.Price))
                break;
            next.Buy();
            bought.Add(next);
        }

        return bought;
    }

    private Offer? Choose(List<Offer> offers, double incomePerMinute)
    {
        _missionRooms = MissionRooms();
        // Of the generators within a few minutes of income, the step that adds the most per money spent.
        var reach = Math.Max(_savingMinutes * incomePerMinute, _money.Value);
        var power = BestGenerator(offers, PowerStation, reach);
        var pump = BestGenerator(offers, PumpHouse, reach);
        Goal = offers.Where(offer => offer.IsMilestone).MinBy(offer => EffectiveCost(offer, power, pump));

        // A step held back by a utility is still worth it when it pays back with the generators it needs counted in,
        // or when a mission asks for it.
        var blocked = offers.Where(offer => offer.IsBlocked && !offer.IsMilestone && IsWanted(offer)
            && (EffectiveCost(offer, power, pump) / offer.IncomeGainPerMinute <= _paybackMinutes
                || offer.Kind == OfferKind.RoomItem && _missionRooms.Contains(offer.RoomId))).ToList();
        var generators = new[]
        {
            blocked.Any(o => o.IsBlockedByEnergy) || Goal is { IsBlockedByEnergy: true } ? power : null,
            blocked.Any(o => o.IsBlockedByWater) || Goal is { IsBlockedByWater: true } ? pump : null,
        }.OfType<Offer>().ToList();
        var useful = offers
            .Where(offer => offer.IsAvailable && IsWanted(offer) && !offer.IsMilestone && IsWorthIt(offer))
            .Concat(generators)
            .OrderBy(offer => offer.Price)
            .ToList();
        if (Goal is null)
            return Affordable(useful);

        var isSaving = EffectiveCost(Goal, power, pump) <= _savingMinutes * incomePerMinute || useful.Count == 0;
        if (!isSaving)
            return Affordable(useful);
        if (Goal.IsAvailable)
        {
            if (Goal.Price <= _money.Value)
                return Goal;
            // While saving, small steps may still be bought, but none that takes the energy or water the goal needs.
            return Affordable(useful.Where(offer => offer.Price < SavingShare * Goal.Price && LeavesRoomFor(Goal, offer)));
        }

        // A goal the utilities hold back sends the player to the generators it needs first.
        return Affordable(new[] { Goal.IsBlockedByEnergy ? power : null, Goal.IsBlockedByWater ? pump : null }.OfType<Offer>().OrderBy(o => o.Price));
    }

    private bool LeavesRoomFor(Offer goal, Offer offer)
    {
        if (offer.UtilityGain > 0)
            return true;
        var energy = _business.Energy;
        var water = _business.Water;
        return (offer.EnergyNeed == 0 || energy.IsEnough(goal.EnergyNeed + offer.EnergyNeed))
            && (offer.WaterNeed == 0 || water.IsEnough(goal.WaterNeed + offer.WaterNeed));
    }

    /// <summary>Steps that add income are worth it while they pay back soon enough; the rest serve missions or utilities.</summary>
    private bool IsWorthIt(Offer offer)
    {
        if (_missionRooms.Contains(offer.RoomId) && offer.Kind == OfferKind.RoomItem)
            return true;
        if (offer.UtilityGain > 0)
            return false;
        return offer.PaybackMinutes <= _paybackMinutes;
    }

    /// <summary>The price with the generators it still needs, at the best generator's price per unit.</summary>
    private double EffectiveCost(Offer offer, Offer? power, Offer? pump)
    {
        var cost = offer.Price;
        if (offer.IsBlockedByEnergy)
            cost += Deficit(offer.EnergyNeed, _business.Energy) * (power is null ? double.PositiveInfinity : power.Price / power.UtilityGain);
        if (offer.IsBlockedByWater)
            cost += Deficit(offer.WaterNeed, _business.Water) * (pump is null ? double.PositiveInfinity : pump.Price / pump.UtilityGain);
        return cost;
    }

    private static double Deficit(int need, Game.Core.World.Utilities.UtilityService utility) =>
        Math.Max(1, need - (utility.Generation.Value - utility.Costs.Value));

    private static Offer? BestGenerator(IEnumerable<Offer> offers, int roomId, double reach)
    {
        var generators = offers.Where(offer => offer.IsAvailable && offer.RoomId == roomId && offer.UtilityGain > 0).ToList();
        return generators.Where(offer => offer.Price <= reach).MinBy(offer => offer.Price / offer.UtilityGain)
            ?? generators.MinBy(offer => offer.Price);
    }

    private Offer? Affordable(IEnumerable<Offer> offers)
    {
        var cheapest = offers.FirstOrDefault();
        return cheapest is not null && _money.CheckSpend(cheapest.Price) ? cheapest : null;
    }

    private bool IsWanted(Offer offer) => offer.Kind switch
    {
        OfferKind.CarWash or OfferKind.WashingBox or OfferKind.Room or OfferKind.BoxEquipment => true,
        OfferKind.Car or OfferKind.FleetPlace => _rentals.IsOpen,
        OfferKind.RoomItem => RentalRoomIds.Contains(offer.RoomId) && _rentals.IsOpen || _missionRooms.Contains(offer.RoomId),
        _ => false,
    };

    /// <summary>Rooms whose items the current missions ask to buy or raise.</summary>
    private HashSet<int> MissionRooms()
    {
        var rooms = new HashSet<int>();
        foreach (var group in _missions)
        {
            var config = group.Mission.Config;
            if (config is null || group.Mission.IsCompleted)
                continue;
            if (config.MissionType is MissionType.PurchaseServicePlace or MissionType.PurchaseContent or MissionType.UpgradeRoom
                or MissionType.UpgradeServicePlace or MissionType.UpgradeContent or MissionType.RoomPrestige)
                rooms.Add(config.RoomId);
        }

        return rooms;
    }

    /// <summary>Every buy button of the business with its conditions, in the order the windows list them.</summary>
    public IEnumerable<Offer> Offers()
    {
        foreach (var carWash in _business.CarWashes)
        {
            if (!carWash.IsOpen)
            {
                if (!carWash.BuildTimer.IsActive)
                    yield return Fixed($"carwash:{carWash.Id}", _names.Get(carWash.Config.Name), OfferKind.CarWash, carWash.Config.BuildPrice,
                        carWash.Config.EnergyConsumption, carWash.Config.WaterConsumption, 0, carWash.Build);
                continue;
            }

            foreach (var box in carWash.WashingBoxes)
            {
                if (!box.IsOpen)
                {
                    var first = box.Config.Content[0];
                    if (!box.BuildTimer.IsActive)
                        yield return Fixed($"box:{box.Id}", $"{_names.Get(carWash.Config.Name)} {_names.Get(box.Config.Name)}", OfferKind.WashingBox, box.Config.BuildPrice,
                            first.Energy, first.Water, 0, box.Build);
                    continue;
                }

                foreach (var item in box.Content)
                {
                    if (Upgrade(item, $"box:{box.Id}:{item.Id}", $"{_names.Get(carWash.Config.Name)} {_names.Get(box.Config.Name)} {_names.Get(item.Config.Name)}",
                            OfferKind.BoxEquipment, 0) is { } offer)
                    {
                        var added = item.Upgrade.Level.Value == 0 ? item.Config.Bonus : item.Config.IncreaseBonus;
                        yield return offer with { IncomeGainPerMinute = carWash.BaseWashPrice.Value * added * _cars.CarsPerMinute(box) };
                    }
                }
            }
        }

        foreach (var room in _business.Rooms)
        {
            if (!room.IsOpen)
            {
                if (OpenRoom(room) is { } open)
                    yield return open;
                continue;
            }

            var isUtility = room.Id is PowerStation or PumpHouse;
            foreach (var item in room.GetImprovedStates())
            {
                if (Upgrade(item, ItemKey(room, item), $"{_names.Get(room.Config.Name)} {_names.Get(item.Config.Name)}",
                        OfferKind.RoomItem, room.Id) is { } offer)
                {
                    var added = item.Upgrade.Level.Value == 0 ? item.Config.Bonus : item.Config.IncreaseBonus;
                    yield return isUtility ? offer with { UtilityGain = added }
                        : RentalRoomIds.Contains(room.Id) ? offer with { IncomeGainPerMinute = _rentals.Gain(item) }
                        : offer;
                }
            }
        }

        foreach (var offer in FleetOffers())
            yield return offer;
    }

    public static string ItemKey(RoomState room, ImprovedState item) =>
        ReferenceEquals(item, room.Improvement) ? $"room:{room.Id}:level" : $"room:{room.Id}:{(item is Game.Core.World.Rooms.Service.ServicePlaceState ? "place" : "item")}:{item.Id}";

    private IEnumerable<Offer> FleetOffers()
    {
        var fleet = _business.Fleet;
        if (!fleet.CapacityTracker.IsFull() && !fleet.RentalCars.CapacityTracker.IsFull())
        {
            foreach (var stocked in _business.CarShop.CarInStoreCollection.ToList())
            {
                yield return new Offer($"car:{stocked.Config.Id}", _names.Get(stocked.Config.Name), OfferKind.Car, stocked.Config.BuyPrice,
                    _rentals.IsOpen, false, false, 0, () =>
                    {
                        stocked.Purchase();
                        var car = fleet.PurchaseCar(stocked.Config);
                        fleet.ParkingCars.Remove(car);
                        car.UsageType = CarUsageType.Rental;
                        fleet.RentalCars.Add(car);
                    })
                {
                    IncomeGainPerMinute = _rentals.CarGain(stocked.Config),
                };
            }
        }
        else if (fleet.CapacityTracker.IsFull())
        {
            var size = fleet.FleetSize;
            var price = size.SoftCurrencyPlacesPrice.Value;
            // A place earns only with a car on it: count the best stocked car's price in.
            var car = _business.CarShop.CarInStoreCollection.MaxBy(c => c.Config.RentalPrice / c.Config.BuyPrice);
            var gain = car is null ? 0 : _rentals.CarGain(car.Config) * price / (price + car.Config.BuyPrice);
            yield return new Offer("fleet:place", "Fleet place", OfferKind.FleetPlace, price,
                _rentals.IsOpen, false, false, 0, () => size.SoftCurrencyPlaces.Upgrade())
            {
                IncomeGainPerMinute = gain,
            };
        }
    }

    private Offer Fixed(string key, string name, OfferKind kind, double price, int energy, int water, int roomId, Action buy)
    {
        _energy.SetCosts(energy);
        _water.SetCosts(water);
        return new Offer(key, name, kind, price, _energy.IsCorrect && _water.IsCorrect, !_energy.IsCorrect, !_water.IsCorrect, roomId, buy)
        {
            EnergyNeed = energy,
            WaterNeed = water,
        };
    }

    private Offer? OpenRoom(RoomState room)
    {
        var upgrade = room.Improvement.Upgrade;
        if (upgrade.UpgradeTimer.IsActive)
            return null;
        _gate.Set(upgrade);
        _roomEnergy.Set(room);
        _roomWater.Set(room);
        var gate = _gate.IsCorrect;
        _gate.SetActive(false);
        return new Offer($"room:{room.Id}", _names.Get(room.Config.Name), OfferKind.Room, room.Config.OpenPrice,
            gate && _roomEnergy.IsCorrect && _roomWater.IsCorrect, gate && !_roomEnergy.IsCorrect, gate && !_roomWater.IsCorrect,
            room.Id, upgrade.Upgrade)
        {
            EnergyNeed = _roomEnergy.Value,
            WaterNeed = _roomWater.Value,
        };
    }

    private Offer? Upgrade(ImprovedState item, string key, string name, OfferKind kind, int roomId)
    {
        var upgrade = item.Upgrade;
        if (upgrade.Level.IsMax() || upgrade.UpgradeTimer.IsActive)
            return null;
        _gate.Set(upgrade);
        var gate = _gate.IsCorrect;
        _gate.SetActive(false);
        if (!gate)
            return null;
        _itemEnergy.Set(item);
        _itemWater.Set(item);
        return new Offer($"{key}>{upgrade.Level.Value + 1}", $"{name} {upgrade.Level.Value + 1}", kind, upgrade.UpgradePrice.Value,
            _itemEnergy.IsCorrect && _itemWater.IsCorrect, !_itemEnergy.IsCorrect, !_itemWater.IsCorrect, roomId, upgrade.Upgrade)
        {
            EnergyNeed = _itemEnergy.Value,
            WaterNeed = _itemWater.Value,
        };
    }
}
