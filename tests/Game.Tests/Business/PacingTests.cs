/*
 * Simulates three hours of play without a host and checks how soon and how often a simple player
 * can buy things. Every simulated second goes through Play, which sends cars to boxes, starts
 * washes, lets Buy spend the money and then moves the clock and the timers. Buy chooses from the
 * lists that Offers and BlockedBuilds compute afresh from the current state, and notes the second
 * of each purchase. The test then judges those seconds and the moments at which the milestones
 * opened.
 */
using Game.Conditions;
using Game.Core.World.Rooms;
using Game.Core.World.Utilities;
using Game.Core.World.Washing;
using Game.Data;
using Game.Improved;
using Tolv.Common.Currency;
using Tolv.Time.Timer;

namespace Game.Tests.Business;

/// <summary>
/// A new game of the shipped data played second by second at the state level: a car reaches a free box every
/// three seconds after a short drive, and the player buys the cheapest thing the conditions allow, saving up for
/// the next box or car wash once it costs no more than a few minutes of income.
/// </summary>
public class PacingTests : IDisposable
{
    private const int StartingMoney = 250;
    private const int CarInterval = 3;
    private const int DriveSeconds = 4;
    private const int PowerStation = 5;
    private const int PumpHouse = 6;

    private readonly TestClock _clock = new();
    private readonly DoubleCurrency _money = new(StartingMoney);
    private readonly RoomStateCollection _rooms;
    private readonly CarWashStateCollection _carWashes;
    private readonly ImprovedUpgradeCondition _gate;
    private readonly ImprovedEnergyCostsCondition _itemEnergy;
    private readonly ImprovedWaterCostsCondition _itemWater;
    private readonly UtilityServiceCostsCondition _fixedEnergy;
    private readonly UtilityServiceCostsCondition _fixedWater;
    private readonly List<TimeTimer> _timers;
    private readonly BuildingEnergy _energy;
    /// <summary>
    /// Holds the second of each purchase in the order made, so values never fall but may repeat
    /// when several things are bought in one second.
    /// </summary>
    private readonly List<double> _purchases = [];
    /// <summary>
    /// Maps a reserved box to the second its car arrives. An entry lives from the reservation until
    /// the wash starts.
    /// </summary>
    private readonly Dictionary<WashingBoxState, int> _arrivals = [];

    public PacingTests()
    {
        var configs = GameConfigs.Load();
        _rooms = new RoomStateCollection(null, configs.Rooms);
        _carWashes = new CarWashStateCollection(null, configs.CarWashes, _money);
        var energy = _energy = new BuildingEnergy(_rooms, _carWashes);
        var water = new BuildingWater(_rooms, _carWashes);
        _gate = new ImprovedUpgradeCondition(_rooms);
        _itemEnergy = new ImprovedEnergyCostsCondition(energy);
        _itemWater = new ImprovedWaterCostsCondition(water);
        _fixedEnergy = new UtilityServiceCostsCondition(energy);
        _fixedWater = new UtilityServiceCostsCondition(water);
        // Collects upgrade and build timers of closed rooms and boxes too, so the list stays
        // complete as things open. Service timers are left out because Play counts them down
        // separately.
        _timers = _rooms.SelectMany(room => room.GetImprovedStates()).Concat(Boxes.SelectMany(box => box.Content))
            .Select(item => item.Upgrade.UpgradeTimer)
            .Concat(_carWashes.Select(carWash => carWash.BuildTimer))
            .Concat(Boxes.Select(box => box.BuildTimer))
            .ToList();
    }

    /// <summary>
    /// Evaluated anew on each use and includes closed boxes, so callers filter by IsOpen
    /// themselves.
    /// </summary>
    private IEnumerable<WashingBoxState> Boxes => _carWashes.SelectMany(carWash => carWash.WashingBoxes);

    public void Dispose() => _clock.Dispose();

    [Fact]
    public void A_new_game_buys_often_at_first_and_reaches_later_goals_in_minutes_then_hours()
    {
        double? secondBox = null, secondCarWash = null, thirdCarWash = null;
        for (var second = 0; second < 3 * 3600; second++)
        {
            Play(second);
            // The ??= keeps the first second at which the goal was seen open; while it is closed
            // the value stays null and is tested again.
            secondBox ??= _carWashes.GetItem(1)!.WashingBoxes.GetItem(2)!.IsOpen ? second : null;
            secondCarWash ??= _carWashes.GetItem(2)!.IsOpen ? second : null;
            thirdCarWash ??= _carWashes.GetItem(3)!.IsOpen ? second : null;
        }


        Assert.True(_purchases[0] <= 5, $"first purchase after {_purchases[0]} s");
        Assert.True(_purchases.Count(time => time < 300) >= 10, "fewer than ten purchases in the first five minutes");
        // Pairs each purchase with the next: times 0, 0, 4, 10 give gaps 0, 4, 6. Twenty gaps span
        // twenty-one purchases, which is why the message prints that many.
        var gaps = _purchases.Zip(_purchases.Skip(1), (a, b) => b - a).Take(20).ToList();
        Assert.True(gaps.Max() <= 90, $"a wait of {gaps.Max()} s among the first purchases: {string.Join(", ", _purchases.Take(21))}");
        // A goal that never opened becomes double.MaxValue and so falls outside the range.
        Assert.InRange(secondBox ?? double.MaxValue, 30, 5 * 60);
        Assert.InRange(secondCarWash ?? double.MaxValue, 15 * 60, 2 * 3600);
        Assert.Null(thirdCarWash);
    }

    private void Play(int second)
    {
        if (second % CarInterval == 0)
        {
            var free = Boxes.FirstOrDefault(box => box.IsOpen && !box.IsBusy && !box.IsReserved);
            if (free is not null)
            {
                // The reservation keeps the next car, due in three seconds, from choosing this box
                // during the four-second drive. A car sent at second 3 starts its wash at second
                // 7.
                free.IsReserved = true;
                _arrivals[free] = second + DriveSeconds;
            }
        }

        // Walks a copy, since arrived entries are removed from the dictionary inside the loop.
        foreach (var (box, arrival) in _arrivals.ToList())
        {
            if (arrival <= second)
            {
                _arrivals.Remove(box);
                box.StartWash();
            }
        }

        Buy(second);

        _clock.Advance(1);
        // Reduce(0) takes off no time itself; it lets these timers notice how far the clock has
        // just moved. It must therefore follow the Advance.
        foreach (var timer in _timers)
            timer.Reduce(0);
        // Service timers are counted down by an explicit second instead. The copy fixes which
        // boxes are washing before any timer ends.
        foreach (var box in Boxes.Where(box => box.ServiceTimer.IsActive).ToList())
            box.ServiceTimer.Reduce(1);
    }

    /// <summary>
    /// Buys until nothing is on offer or the chosen offer is too dear. Lists and income are rebuilt
    /// on every turn, because each purchase can change prices, utilities and what is unlocked.
    /// </summary>
    private void Buy(int second)
    {
        while (true)
        {
            var offers = Offers().OrderBy(offer => offer.Price).ToList();
            var milestones = offers.Where(offer => offer.IsMilestone).ToList();
            var income = _carWashes.ProfitPerHour.Value;
            // A build the utilities hold back sends the player to the generators first.
            var (blockedPrice, energy, water) = BlockedBuilds().OrderBy(build => build.Price).FirstOrDefault();
            // With no blocked build, FirstOrDefault yields zeros, and the price of 0 switches the
            // generator branch off below. Otherwise an energy shortage points to the power
            // station, and any other shortage to the pump house.
            var room = _energy.IsEnough(energy) ? PumpHouse : PowerStation;
            // Takes the cheapest offer of the preferred room, or failing that the cheapest of
            // either room, so the list holds one entry at most.
            var generators = offers.Where(offer => offer.Room == room).Concat(offers.Where(offer => offer.Room is PowerStation or PumpHouse)).Take(1).ToList();
            // Generators come first only if the blocked build is within reach and cheaper than any
            // milestone already on offer. With an income value of 100, a blocked build at 300
            // qualifies and one at 301 does not.
            if (blockedPrice > 0 && blockedPrice <= 3 * income && (milestones.Count == 0 || blockedPrice < milestones[0].Price) && generators.Count > 0)
            {
                offers = generators;
            }
            else if (milestones.Count > 0 && milestones[0].Price <= 3 * income)
            {
                var goal = milestones[0];
                // While saving for a goal of 1000, only offers below 100 may still be bought.
                // Filtering keeps the price order, so offers[0] remains the cheapest.
                offers = goal.Price <= _money.Value ? [goal] : offers.Where(offer => offer.Price < 0.1 * goal.Price).ToList();
            }

            if (offers.Count == 0 || !_money.TrySpend(offers[0].Price))
                return;
            offers[0].Buy();
            _purchases.Add(second);
        }
    }

    /// <summary>
    /// Mirrors the milestone part of Offers with the Fits test negated. Boxes count only once their
    /// car wash is open.
    /// </summary>
    private IEnumerable<(double Price, int Energy, int Water)> BlockedBuilds()
    {
        foreach (var carWash in _carWashes)
        {
            if (!carWash.IsOpen && !carWash.BuildTimer.IsActive && !Fits(carWash.Config.EnergyConsumption, carWash.Config.WaterConsumption))
                yield return (carWash.Config.BuildPrice, carWash.Config.EnergyConsumption, carWash.Config.WaterConsumption);
            if (!carWash.IsOpen)
                continue;
            foreach (var box in carWash.WashingBoxes)
            {
                var first = box.Config.Content[0];
                if (!box.IsOpen && !box.BuildTimer.IsActive && !Fits(first.Energy, first.Water))
                    yield return (box.Config.BuildPrice, first.Energy, first.Water);
            }
        }
    }

    /// <summary>
    /// Lists what could be bought now, whatever the balance; Buy pays first and then invokes the
    /// delegate. Room is 0 for anything outside the two utility rooms.
    /// </summary>
    private IEnumerable<(double Price, bool IsMilestone, Action Buy, int Room)> Offers()
    {
        foreach (var carWash in _carWashes)
        {
            if (!carWash.IsOpen)
            {
                if (!carWash.BuildTimer.IsActive && Fits(carWash.Config.EnergyConsumption, carWash.Config.WaterConsumption))
                    yield return (carWash.Config.BuildPrice, true, carWash.Build, 0);
                continue;
            }

            foreach (var box in carWash.WashingBoxes)
            {
                if (!box.IsOpen)
                {
                    // A box is judged by the energy and water of its first content item, the
                    // demand it would add on opening.
                    var first = box.Config.Content[0];
                    if (!box.BuildTimer.IsActive && Fits(first.Energy, first.Water))
                        yield return (box.Config.BuildPrice, true, box.Build, 0);
                    continue;
                }

                foreach (var item in box.Content.Where(CanUpgrade))
                    yield return (item.Upgrade.UpgradePrice.Value, false, item.Upgrade.Upgrade, 0);
            }
        }

        foreach (var room in new[] { _rooms.GetItem(PowerStation)!, _rooms.GetItem(PumpHouse)! })
        {
            if (!room.IsOpen)
            {
                if (!room.Improvement.Upgrade.UpgradeTimer.IsActive)
                    yield return (room.Config.OpenPrice, false, room.Improvement.Upgrade.Upgrade, room.Id);
                continue;
            }

            foreach (var item in room.GetImprovedStates().Where(CanUpgrade))
                yield return (item.Upgrade.UpgradePrice.Value, false, item.Upgrade.Upgrade, room.Id);
        }
    }

    /// <summary>
    /// The condition objects are shared fields that each Set points at a new item, so their answers
    /// must be read before the next call. Items at their maximum or already upgrading are turned
    /// away before that.
    /// </summary>
    private bool CanUpgrade(ImprovedState item)
    {
        if (item.Upgrade.Level.IsMax() || item.Upgrade.UpgradeTimer.IsActive)
            return false;
        _gate.Set(item.Upgrade);
        _itemEnergy.Set(item);
        _itemWater.Set(item);
        return _gate.IsCorrect && _itemEnergy.IsCorrect && _itemWater.IsCorrect;
    }

    private bool Fits(int energy, int water)
    {
        _fixedEnergy.SetCosts(energy);
        _fixedWater.SetCosts(water);
        return _fixedEnergy.IsCorrect && _fixedWater.IsCorrect;
    }
}
