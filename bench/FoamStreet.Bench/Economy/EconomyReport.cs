/*
 * Gathers what happens in an economy run second by second and turns it into text tables. Earned,
 * Observe and MissionCollected fill the shared lists while the run goes on, with Earned taking one
 * call as one second of play. Observe turns offers and purchases into rows with time stamps,
 * measures waits for energy and water, and takes a sample at chosen minutes. Finish must come
 * after the last Observe and before Print, since it closes open waits, takes the last sample and
 * copies the car and rental totals that the tables show. The printing methods then work from the
 * lists and the business state.
 */
using System.Globalization;
using Game.Core.World;
using Game.Core.World.Missions;
using Game.Core.World.Missions.Data;
using Game.Data;

namespace FoamStreet.Bench.Economy;

/// <summary>What the run saw: when each goal became affordable and was bought, income over time, missions, and the checks.</summary>
public sealed class EconomyReport
{
    /// <summary>
    /// Minutes of play at which Observe takes a sample. After minute 1440 the one further sample is
    /// the one Finish adds, so a run of several days has no rows in between.
    /// </summary>
    private static readonly int[] SampleMinutes = [1, 2, 3, 5, 10, 15, 20, 30, 45, 60, 90, 120, 180, 240, 300, 360, 480, 600, 720, 960, 1200, 1440];

    private readonly BusinessState _business;
    private readonly GameCurrency _currency;
    private readonly Names _names;
    /// <summary>
    /// Rows by offer key, for lookup; _order holds the same Row objects in the order they were
    /// first seen. Track adds to both together, and they must stay in step because MarkDone and the
    /// tables walk _order.
    /// </summary>
    private readonly Dictionary<string, Row> _rows = [];
    private readonly List<Row> _order = [];
    private readonly List<Purchase> _purchases = [];
    private readonly List<Sample> _samples = [];
    private readonly List<MissionRow> _missions = [];
    private readonly List<Offer> _startOffers;
    private readonly double _startMoney;
    /// <summary>
    /// Waiting time by name. Start is the second the current wait began, or -1 when there is none;
    /// Seconds sums the waits already over. Second 0 is a valid start, hence the negative marker.
    /// </summary>
    private readonly Dictionary<string, (double Start, double Seconds)> _waits = [];
    private const int SampleWindowMinutes = 15;
    /// <summary>
    /// Running total of _earned at the start of each minute: entry 0 is 0, entry k is what the
    /// first 60 * k seconds brought in.
    /// </summary>
    private readonly List<double> _earnedByMinute = [];
    private int _earnedSeconds;
    private double _earned;
    private double _rewards;
    /// <summary>
    /// Set by Observe and Finish before they call TakeSample, which relies on it being there.
    /// </summary>
    private CarFlow? _cars;
    private int _lastSecond;

    public EconomyReport(BusinessState business, GameCurrency currency, Names names, List<Offer> startOffers)
    {
        _names = names;
        _business = business;
        _currency = currency;
        _startOffers = startOffers;
        // Read at construction, so the report has to be created before the first purchase;
        // PrintStart and PrintChecks judge the starting offers against this sum.
        _startMoney = currency.Money.Value;
    }

    /// <summary>
    /// The history of one tracked goal. Times are in seconds of play and null until the event
    /// happens; once set they are kept, as they are written with ??= or behind a null check.
    /// </summary>
    private sealed class Row(string key, string name, string kind, double price)
    {
        public string Key { get; } = key;
        public string Name { get; } = name;
        public string Kind { get; } = kind;
        public double Price { get; set; } = price;
        public double? Seen { get; set; }
        public double? MoneyReached { get; set; }
        public double? Affordable { get; set; }
        public double? Bought { get; set; }
        public double? Done { get; set; }
        public double IncomeAtBuy { get; set; }
    }

    private sealed record Purchase(double Time, Offer Offer, double Income);

    /// <summary>
    /// One line of the table over time, with the values copied out as text and numbers, so that
    /// later play does not change it.
    /// </summary>
    private sealed record Sample(double Time, double Income, double WashFigure, double RentalFigure, double Money, int Gems,
        double EnergyGeneration, int EnergyCosts, double WaterGeneration, int WaterCosts, int Purchases, int Missions, string Goal,
        string CarsByCarWash);

    private sealed record MissionRow(double Time, int Group, int Id, MissionType Type, int Target, int RoomId, string Reward);

    /// <summary>Money earned in one second, rewards aside.</summary>
    public void Earned(double amount)
    {
        // Stores the total before this second's amount is added, so the entry marks the exact
        // start of the minute. Seconds without income must be reported too, or the minutes would
        // shift.
        if (_earnedSeconds % 60 == 0)
            _earnedByMinute.Add(_earned);
        _earned += amount;
        _earnedSeconds++;
    }

    /// <summary>Money a minute over the last quarter hour (or since the start): the street's random cars even out.</summary>
    private double SampleIncome()
    {
        if (_earnedByMinute.Count == 0)
            return 0;
        // Example: after 1230 seconds there are 21 entries, so from is 6 and the earnings since
        // second 360 are divided by 14.5 minutes. The window thus spans just over 14 to 15 minutes
        // once the run is long enough. The divisor is above zero, because Earned counts a second
        // right after adding an entry.
        var from = Math.Max(0, _earnedByMinute.Count - SampleWindowMinutes);
        return (_earned - _earnedByMinute[from]) / ((_earnedSeconds - 60.0 * from) / 60);
    }

    public void MissionCollected(double second, int group, MissionConfig config)
    {
        var reward = config.RewardType switch
        {
            Game.Core.Purchasing.Data.RewardType.SoftCurrency => $"{Money(config.RewardCount)} money",
            Game.Core.Purchasing.Data.RewardType.HardCurrency => $"{config.RewardCount} gems",
            _ => $"{config.RewardCount} {config.RewardType}",
        };
        // Money alone goes into the total of rewards paid; gems and other rewards appear just in
        // the text of their own row.
        if (config.RewardType == Game.Core.Purchasing.Data.RewardType.SoftCurrency)
            _rewards += config.RewardCount;
        _missions.Add(new MissionRow(second, group, config.Id, config.MissionType, config.TargetProgress, config.RoomId, reward));
    }

    public void Observe(int second, List<Offer> offers, List<Offer> bought, Offer? goal, double income, CarFlow cars)
    {
        _cars = cars;
        _lastSecond = second;
        // Purchases come before the open offers: something offered and bought within the same
        // second may be missing from the offers, so its row is made here and the earlier stamps
        // are filled with the same second. Stamps from earlier seconds stay as they are.
        foreach (var offer in bought)
        {
            _purchases.Add(new Purchase(second, offer, income));
            if (TrackedKey(offer) is { } key && Track(key, offer) is { } row)
            {
                row.Bought ??= second;
                row.Seen ??= second;
                row.Affordable ??= second;
                row.MoneyReached ??= second;
                row.IncomeAtBuy = income;
            }
        }

        foreach (var offer in offers)
        {
            // Bought rows are skipped, which freezes their price and stamps even if an offer with
            // the same key turns up again.
            if (TrackedKey(offer) is not { } key || Track(key, offer) is not { } row || row.Bought is not null)
                continue;
            row.Price = offer.Price;
            row.Seen ??= second;
            // Cash and affordable are kept apart: if money reaches the price at second 200 but
            // energy blocks the offer until 260, MoneyReached is 200 and Affordable 260, provided
            // the money is still there then.
            if (_currency.Money.CheckSpend(offer.Price))
            {
                row.MoneyReached ??= second;
                if (offer.IsAvailable)
                    row.Affordable ??= second;
            }
        }

        // Runs after the purchases are recorded, so a step that takes effect at once is done in
        // the second it was bought.
        MarkDone(second);
        ObserveWaits(second, offers, goal);
        // The integer division gives 5 for seconds 300 to 359, and the remainder test keeps 300
        // alone. A sample is missed if Observe is not called on that exact second.
        if (SampleMinutes.Contains(second / 60) && second % 60 == 0 && second > 0)
            _samples.Add(TakeSample(second, income, goal));
    }

    public void Finish(int second, double income, RentalFlow rentals, CarFlow cars)
    {
        _cars = cars;
        CarsSent = cars.Sent;
        CarsTurned = cars.Turned;
        MarkDone(second);
        _samples.Add(TakeSample(second, income, null));
        // The keys are copied first because the loop replaces entries. A wait still open is closed
        // at the end of the run: start 100 with 40 seconds already summed, ended at 160, gives
        // 100.
        foreach (var key in _waits.Keys.ToList())
        {
            var (start, seconds) = _waits[key];
            if (start >= 0)
                _waits[key] = (-1, seconds + second - start);
        }

        RentalsServed = _business.RentalCarOffice.ServicedVisitorsCounter.Value;
        Rentals = rentals.Rentals;
        OfficeEarned = rentals.ServicePriceEarned;
    }

    private int CarsSent { get; set; }
    private int CarsTurned { get; set; }
    private int RentalsServed { get; set; }
    private int Rentals { get; set; }
    private double OfficeEarned { get; set; }

    /// <summary>Car washes, boxes and rooms, and the utility steps: the power station's and pump house's levels and generators.</summary>
    private static string? TrackedKey(Offer offer)
    {
        if (offer.IsMilestone)
            return offer.Key;
        if (offer.Kind == OfferKind.RoomItem && offer.RoomId is GreedyPlayer.PowerStation or GreedyPlayer.PumpHouse)
        {
            // Room levels are tracked step by step, other items just for their first level:
            // "room:5:level>3" and "room:5:item:2>1" match, "room:5:item:2>2" and
            // "room:5:item:2>11" do not. This keeps the milestone table short.
            if (offer.Key.Contains(":level>", StringComparison.Ordinal) || offer.Key.EndsWith(">1", StringComparison.Ordinal))
                return offer.Key;
        }

        return null;
    }

    /// <summary>
    /// Finds the row of a key or creates it from the offer. Name and kind stay as first seen, while
    /// Observe keeps the price up to date until the purchase.
    /// </summary>
    private Row? Track(string key, Offer offer)
    {
        if (_rows.TryGetValue(key, out var row))
            return row;
        // The kind decides more than a label: PrintMilestones hides utility rows that were not
        // bought, and PrintChecks leaves utility rows out of its milestone counts. Opening the
        // power station or pump house therefore counts as utility, not as a room.
        var kind = offer.Kind switch
        {
            OfferKind.CarWash => "car wash",
            OfferKind.WashingBox => "box",
            OfferKind.Room => offer.RoomId is GreedyPlayer.PowerStation or GreedyPlayer.PumpHouse ? "utility" : "room",
            _ => "utility",
        };
        var name = offer.Kind == OfferKind.Room ? offer.Name + " (open)" : offer.Name;
        // The number after '>' is the level the step leads to, so "room:5:level>3" is shown as the
        // room's name followed by "level 3".
        if (offer.Kind == OfferKind.RoomItem && offer.Key.Contains(":level>", StringComparison.Ordinal))
            name = $"{_names.Get(_business.Rooms.GetItem(offer.RoomId)!.Config.Name)} level {offer.Key[(offer.Key.IndexOf('>') + 1)..]}";
        row = new Row(key, name, kind, offer.Price);
        _rows[key] = row;
        _order.Add(row);
        return row;
    }

    /// <summary>
    /// Looks at the game state instead of timers, so Done is the first observed second at which the
    /// bought thing was open or had reached its level.
    /// </summary>
    private void MarkDone(int second)
    {
        foreach (var row in _order)
        {
            if (row.Bought is null || row.Done is not null)
                continue;
            if (IsDone(row.Key))
                row.Done = second;
        }
    }

    /// <summary>
    /// Reads the key back into the object it stands for. The format must match the keys built in
    /// GreedyPlayer.Offers, Upgrade and ItemKey; a second part that is not a number makes int.Parse
    /// throw.
    /// </summary>
    private bool IsDone(string key)
    {
        var parts = key.Split(':', '>');
        var id = int.Parse(parts[1], CultureInfo.InvariantCulture);
        switch (parts[0])
        {
            case "carwash":
                return _business.CarWashes.GetItem(id)!.IsOpen;
            case "box":
                return _business.CarWashes.SelectMany(c => c.WashingBoxes).First(b => b.Id == id).IsOpen;
            case "room":
                var room = _business.Rooms.GetItem(id)!;
                if (parts.Length == 2)
                    return room.IsOpen;
                // A key with more than two parts is an upgrade step: "room:5:item:2>1" splits into
                // room, 5, item, 2, 1, so the item is 2 and the level 1. "room:5:level>3" has no
                // item id, and its last part is the level.
                var level = int.Parse(parts[^1], CultureInfo.InvariantCulture);
                var item = parts[2] == "level" ? room.Improvement : room.Content.GetItem(int.Parse(parts[3], CultureInfo.InvariantCulture))!;
                // At least, not equal, since the level may already have gone past this step when
                // it is checked.
                return item.Upgrade.Level.Value >= level;
            default:
                return false;
        }
    }

    /// <summary>
    /// Time the player spent held back by a utility: the goal blocked while it could expand the utility, and dead
    /// ends, where something it wants is blocked and the utility offers no step at all.
    /// </summary>
    private void ObserveWaits(int second, List<Offer> offers, Offer? goal)
    {
        // The utility has a step to offer if something there can be bought now or an upgrade is
        // still running. GreedyPlayer lists no offer for an item whose timer runs, so without the
        // second test such a time would count as a dead end.
        var powerSteps = offers.Any(o => o.RoomId == GreedyPlayer.PowerStation && o.IsAvailable)
            || PendingSteps(GreedyPlayer.PowerStation);
        var waterSteps = offers.Any(o => o.RoomId == GreedyPlayer.PumpHouse && o.IsAvailable)
            || PendingSteps(GreedyPlayer.PumpHouse);
        // Blocked milestones and box equipment count as wanted; blocked items in other rooms do
        // not create a dead end.
        var wantedEnergy = offers.Any(o => o.IsBlockedByEnergy && (o.IsMilestone || o.Kind == OfferKind.BoxEquipment));
        var wantedWater = offers.Any(o => o.IsBlockedByWater && (o.IsMilestone || o.Kind == OfferKind.BoxEquipment));
        // Without a goal the pattern does not match, which ends a running wait.
        Wait("goal held back by energy", second, goal is { IsBlockedByEnergy: true });
        Wait("goal held back by water", second, goal is { IsBlockedByWater: true });
        Wait("energy dead end", second, wantedEnergy && !powerSteps);
        Wait("water dead end", second, wantedWater && !waterSteps);
    }

    private bool PendingSteps(int roomId) =>
        _business.Rooms.GetItem(roomId)!.GetImprovedStates().Any(item => item.Upgrade.UpgradeTimer.IsActive);

    /// <summary>
    /// Called every observed second, but it writes just on a change: waiting from second 100 to 160
    /// stores (100, 0) and then (-1, 60). The last branch enters a name that has not waited yet, so
    /// the checks print it with zero time.
    /// </summary>
    private void Wait(string name, int second, bool isWaiting)
    {
        var (start, seconds) = _waits.TryGetValue(name, out var wait) ? wait : (-1, 0);
        if (isWaiting && start < 0)
            _waits[name] = (second, seconds);
        else if (!isWaiting && start >= 0)
            _waits[name] = (-1, seconds + second - start);
        else if (!_waits.ContainsKey(name))
            _waits[name] = (-1, 0);
    }

    /// <summary>
    /// Copies the figures of this moment. The cars column has one number per open car wash, summed
    /// over its open boxes and joined with slashes, so "4.5/3" means two open car washes.
    /// </summary>
    private Sample TakeSample(int second, double income, Offer? goal)
    {
        var business = _business;
        return new Sample(second, SampleIncome(), business.CarWashes.ProfitPerHour.Value,
            business.Fleet.RentalCars.ProfitPerHour.Value, _currency.Money.Value, _currency.Gems.Value,
            business.Energy.Generation.Value, business.Energy.Costs.Value, business.Water.Generation.Value, business.Water.Costs.Value,
            _purchases.Count(p => p.Time <= second), _missions.Count, goal is null ? "" : $"{goal.Name} ({Money(goal.Price)})",
            string.Join("/", business.CarWashes.Where(c => c.IsOpen).Select(c => c.WashingBoxes.Where(b => b.IsOpen).Sum(_cars!.CarsPerMinute).ToString("0.#", CultureInfo.InvariantCulture))));
    }

    /// <summary>
    /// Not part of Print, so the caller asks for this long list separately. Purchases stand in the
    /// order Observe received them.
    /// </summary>
    public void PrintPurchases(TextWriter output)
    {
        output.WriteLine("== Every purchase ==");
        foreach (var p in _purchases)
            output.WriteLine($"{Time(p.Time),8} {Money(p.Offer.Price),9}  {p.Offer.Name}");
        output.WriteLine();
    }

    /// <summary>
    /// Needs Finish to have run, or the car and rental totals printed with the samples would still
    /// be zero.
    /// </summary>
    public void Print(TextWriter output)
    {
        PrintStart(output);
        PrintMilestones(output);
        PrintSamples(output);
        PrintMissions(output);
        PrintSpending(output);
        PrintPriceGrowth(output);
        PrintChecks(output);
    }

    private void PrintStart(TextWriter output)
    {
        output.WriteLine($"== The first purchases (a new game starts with {Money(_startMoney)} money) ==");
        output.WriteLine($"{"offer",-34} {"price",10}  {"at once?",-9} why not");
        foreach (var offer in _startOffers.OrderBy(o => o.Price).Take(14))
        {
            // Each offer is held against the whole starting money on its own, so several may say
            // yes although the money does not cover them together.
            var atOnce = offer.IsAvailable && offer.Price <= _startMoney;
            // The reason can be empty beside a "no": an offer may be unavailable for another cause
            // than money, energy or water, such as a room whose upgrade gate is closed.
            var why = atOnce ? "" : string.Join(", ", new[]
            {
                offer.Price > _startMoney ? "money" : null,
                offer.IsBlockedByEnergy ? "energy" : null,
                offer.IsBlockedByWater ? "water" : null,
            }.Where(s => s is not null));
            output.WriteLine($"{Trim(offer.Name, 34),-34} {Money(offer.Price),10}  {(atOnce ? "yes" : "no"),-9} {why}");
        }

        var first = _purchases.Take(12).Select(p => $"{Time(p.Time)} {p.Offer.Name}");
        output.WriteLine($"First purchases: {string.Join("; ", first)}");
        output.WriteLine();
    }

    private void PrintMilestones(TextWriter output)
    {
        output.WriteLine("== Car washes, boxes, rooms and utility steps: when each became affordable and was bought ==");
        output.WriteLine("(cash: money first reached the price; affordable: money and every condition of the button; done: build or upgrade timer over)");
        output.WriteLine($"{"kind",-8} {"name",-34} {"price",10} {"seen",9} {"cash",9} {"affordable",10} {"bought",9} {"done",9} {"income/min at buy",18}");
        // Goals not bought sort to the end through the largest double, and among themselves by
        // price.
        foreach (var row in _order.OrderBy(r => r.Bought ?? double.MaxValue).ThenBy(r => r.Price))
        {
            if (row.Kind == "utility" && row.Bought is null)
                continue;
            output.WriteLine($"{row.Kind,-8} {Trim(row.Name, 34),-34} {Money(row.Price),10} {Time(row.Seen),9} {Time(row.MoneyReached),9} " +
                $"{Time(row.Affordable),10} {Time(row.Bought),9} {Time(row.Done),9} {(row.Bought is null ? "" : Money(row.IncomeAtBuy)),18}");
        }

        // Car washes that are still closed, do not start open and have no row, which means no
        // observed offer ever named them.
        var missing = _business.CarWashes.Where(c => !_rows.ContainsKey($"carwash:{c.Id}") && !c.IsOpen && !c.Config.IsOpen);
        foreach (var carWash in missing)
            output.WriteLine($"car wash {carWash.Config.Name} never offered");
        output.WriteLine();
    }

    private void PrintSamples(TextWriter output)
    {
        output.WriteLine("== Money per minute over time ==");
        output.WriteLine("(earned: money a minute over the last quarter hour, rewards aside; washing: the boxes' figure for continuous washing; rental: rented cars per minute)");
        output.WriteLine($"{"time",8} {"earned",9} {"washing",9} {"rental",8} {"money",9} {"gems",5} {"energy",11} {"water",11} {"buys",5} {"missions",8} {"cars/min by car wash",-20}  saving for");
        foreach (var s in _samples)
        {
            // Energy and water read as costs/generation: "8/10" means 8 in use of 10 generated.
            output.WriteLine($"{Time(s.Time),8} {Money(s.Income),9} {Money(s.WashFigure),9} {Money(s.RentalFigure),8} {Money(s.Money),9} {s.Gems,5} " +
                $"{s.EnergyCosts + "/" + Money(s.EnergyGeneration),11} {s.WaterCosts + "/" + Money(s.WaterGeneration),11} {s.Purchases,5} {s.Missions,8} {s.CarsByCarWash,-20}  {s.Goal}");
        }

        output.WriteLine($"Cars: {CarsSent} sent to a box, {CarsTurned} found every box and parking place taken.");
        output.WriteLine($"Rental office: {RentalsServed} visitors served, {Rentals} rentals, {Money(OfficeEarned)} money of service price.");
        output.WriteLine();
    }

    private void PrintMissions(TextWriter output)
    {
        output.WriteLine("== Missions completed over time ==");
        output.WriteLine($"{"time",8} {"group",5} {"id",3} {"goal",-20} {"target",6} {"room/box",8}  reward");
        foreach (var m in _missions)
            output.WriteLine($"{Time(m.Time),8} {m.Group,5} {m.Id,3} {m.Type,-20} {m.Target,6} {m.RoomId,8}  {m.Reward}");
        output.WriteLine($"Rewards paid: {Money(_rewards)} money.");
        output.WriteLine();
    }

    private void PrintSpending(TextWriter output)
    {
        output.WriteLine("== Where the money went, by hour ==");
        // The names returned here must be spelled exactly as in categories below; a purchase with
        // any other name would drop out of the sums and the total.
        string Category(Offer offer) => offer.Kind switch
        {
            OfferKind.CarWash or OfferKind.WashingBox => "washes",
            OfferKind.Room when offer.RoomId is GreedyPlayer.PowerStation or GreedyPlayer.PumpHouse => "utility",
            OfferKind.Room => "rooms",
            OfferKind.BoxEquipment => "equipment",
            OfferKind.RoomItem when offer.RoomId is GreedyPlayer.PowerStation or GreedyPlayer.PumpHouse => "utility",
            OfferKind.RoomItem => "room items",
            _ => "fleet",
        };
        // The order matters: the utility share below reads sums[2], which has to stay "utility".
        string[] categories = ["washes", "equipment", "utility", "rooms", "room items", "fleet"];
        output.WriteLine($"{"hour",5} " + string.Join(" ", categories.Select(c => $"{c,10}")) + $" {"utility share",14}");
        // Second 3700 falls in hour 1. An hour without purchases gets no line.
        foreach (var hour in _purchases.GroupBy(p => (int)(p.Time / 3600)))
        {
            var sums = categories.Select(c => hour.Where(p => Category(p.Offer) == c).Sum(p => p.Offer.Price)).ToList();
            var total = sums.Sum();
            // A total of zero is shown as a share of 0 rather than divided by.
            output.WriteLine($"{hour.Key,5} " + string.Join(" ", sums.Select(v => $"{Money(v),10}")) + $" {(total > 0 ? sums[2] / total : 0),13:P0}");
        }

        output.WriteLine();
    }

    private void PrintPriceGrowth(TextWriter output)
    {
        output.WriteLine("== Price against income per level (box equipment bought by the player) ==");
        output.WriteLine("(payback: price / money per minute the step adds at the cars the box actually washes)");
        PrintLevelGrowth(output);
        output.WriteLine($"{"hour",5} {"steps",6} {"median price",13} {"median gain/min",16} {"median payback",15}");
        // Steps without income gain are left out, as the payback divides by the gain.
        var steps = _purchases.Where(p => p.Offer.Kind == OfferKind.BoxEquipment && p.Offer.IncomeGainPerMinute > 0).ToList();
        foreach (var hour in steps.GroupBy(p => (int)(p.Time / 3600)))
        {
            var list = hour.ToList();
            // The payback is the median of the single ratios, not the ratio of the two medians.
            // Prices 100, 200, 900 with gains 10, 50, 100 give ratios 10, 4, 9 and so 9 minutes,
            // where the medians alone would give 200 / 50 = 4.
            output.WriteLine($"{hour.Key,5} {list.Count,6} {Money(Median(list.Select(p => p.Offer.Price))),13} " +
                $"{Money(Median(list.Select(p => p.Offer.IncomeGainPerMinute))),16} {Median(list.Select(p => p.Offer.Price / p.Offer.IncomeGainPerMinute)),12:0.0} min");
        }

        output.WriteLine();
    }

    /// <summary>
    /// Each car wash's first box with all its equipment at one level: how much the next level of everything raises
    /// the wash price, against how much dearer that level is.
    /// </summary>
    private void PrintLevelGrowth(TextWriter output)
    {
        output.WriteLine($"{"first box of",-20} {"level",5} {"wash price +",13} {"price +",8}");
        // Car washes whose boxes share one shape are shown once.
        var shapes = _business.CarWashes.GroupBy(c => string.Join(";", c.Config.WashinbBoxes[0].Content.Select(item =>
            $"{item.Bonus}/{item.IncreaseBonus}/{item.UpgradeLevelData.CoefPrice}/{item.UpgradeLevelData.MaximumLevel}")));
        foreach (var shape in shapes)
        {
            var carWash = shape.First();
            var label = shape.Count() == _business.CarWashes.Count ? "every car wash" : string.Join(", ", shape.Select(c => _names.Get(c.Config.Name)));
            var items = carWash.Config.WashinbBoxes[0].Content;
            // The wash price factor with every item at the given level, each capped at its own
            // maximum; level 0 adds nothing. One item with bonus 0.5 and increase 0.1 gives 1.9 at
            // level 5 and 2.0 at level 6, so that step raises the price by about 5.3%.
            double Multiplier(int level) => 1 + items.Sum(item =>
                Math.Min(level, item.UpgradeLevelData.MaximumLevel) is var l and > 0 ? item.Bonus + item.IncreaseBonus * (l - 1) : 0);
            // An average over the items, the same for all levels printed: a coefficient of 1.15
            // shows as 15% dearer.
            var coef = items.Average(item => item.UpgradeLevelData.CoefPrice);
            // Each level is compared with the next one; where all items are already at their
            // maximum the gain comes out as 0%.
            foreach (var level in new[] { 1, 5, 10, 14 })
            {
                output.WriteLine($"{Trim(label, 20),-20} {level,5} {Multiplier(level + 1) / Multiplier(level) - 1,13:P1} {coef - 1,8:P0}");
            }
        }

        output.WriteLine();
    }

    private void PrintChecks(TextWriter output)
    {
        output.WriteLine("== Checks ==");
        var times = _purchases.Select(p => p.Time).ToList();
        var startAffordable = _startOffers.Where(o => o.IsAvailable && o.Price <= _startMoney).ToList();
        output.WriteLine($"Affordable at once: {startAffordable.Count} offers ({string.Join(", ", startAffordable.OrderBy(o => o.Price).Take(6).Select(o => o.Name))}).");
        var firstEquipment = _purchases.FirstOrDefault(p => p.Offer.Kind == OfferKind.BoxEquipment);
        // Without any equipment bought, the time prints as "-" and the name stays empty.
        output.WriteLine($"First box equipment bought at {Time(firstEquipment?.Time)}: {firstEquipment?.Offer.Name}.");
        output.WriteLine($"Purchases in the first 5 minutes: {times.Count(t => t < 300)}; in the first 15: {times.Count(t => t < 900)}.");
        var early = times.Where(t => t < 900).ToList();
        // Pairs each purchase with the one after it: times 0, 20 and 90 give waits of 20 and 70.
        // The time before the first purchase and after the last is not counted.
        var gaps = early.Zip(early.Skip(1), (a, b) => b - a).ToList();
        output.WriteLine($"Longest wait between purchases in the first 15 minutes: {(gaps.Count == 0 ? "-" : Time(gaps.Max()))}.");
        foreach (var (from, to) in new[] { (900, 3600), (3600, 4 * 3600), (4 * 3600, int.MaxValue) })
        {
            // The start belongs to the span and the end does not, so a purchase at second 3600 is
            // counted once, in the second span. A wait that crosses a border is in neither.
            var span = times.Where(t => t >= from && t < to).ToList();
            // The default 0 covers spans with fewer than two purchases, where Max would throw on
            // an empty sequence.
            var spanGaps = span.Zip(span.Skip(1), (a, b) => b - a).DefaultIfEmpty(0).Max();
            output.WriteLine($"Between {Time(from)} and {(to == int.MaxValue ? "the end" : Time(to))}: {span.Count} purchases, longest wait {Time(spanGaps)}.");
        }

        var milestones = _order.Where(r => r.Kind is "car wash" or "box" or "room" && r.Bought is not null).OrderBy(r => r.Bought).ToList();
        // The name kept is that of the later purchase, the one the player waited for.
        var milestoneGaps = milestones.Zip(milestones.Skip(1), (a, b) => (b.Bought!.Value - a.Bought!.Value, b.Name)).ToList();
        if (milestoneGaps.Count > 0)
        {
            var longest = milestoneGaps.MaxBy(g => g.Item1);
            output.WriteLine($"Car washes, boxes and rooms bought: {milestones.Count}; longest wait between two: {Time(longest.Item1)} (before {longest.Name}).");
        }

        foreach (var (name, (_, seconds)) in _waits.OrderBy(w => w.Key))
            output.WriteLine($"Time with {name}: {Time(seconds)}.");
        var notBought = _order.Where(r => r.Kind is "car wash" or "box" or "room" && r.Bought is null).Select(r => $"{r.Name} ({Money(r.Price)})");
        // Seconds count from 0, so a last observed second of 3599 means one full hour. The list
        // holds goals that were offered but not bought; car washes never offered are named in the
        // milestone table.
        output.WriteLine($"Not reached in {Time(_lastSecond + 1)}: {(notBought.Any() ? string.Join(", ", notBought) : "nothing")}.");
    }

    /// <summary>
    /// Takes the upper of the two middle values when the count is even: 10, 20, 30, 40 gives 30. An
    /// empty list gives 0.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
    }

    /// <summary>
    /// A longer text keeps width - 1 characters plus the ellipsis, so it fills the column exactly.
    /// </summary>
    private static string Trim(string text, int width) => text.Length <= width ? text : text[..(width - 1)] + "…";

    /// <summary>
    /// Drops fractions of a second and, from one hour on, the seconds too: 754 gives "12:34", 5430
    /// gives "1h30m". Null, meaning it did not happen, gives "-".
    /// </summary>
    public static string Time(double? seconds)
    {
        if (seconds is not { } s)
            return "-";
        var total = (long)s;
        return total < 3600 ? $"{total / 60}:{total % 60:00}" : $"{total / 3600}h{total % 3600 / 60:00}m";
    }

    /// <summary>
    /// The size is chosen by the absolute value, so negative sums are shortened alike. 9999 stays
    /// "9999", 12345 becomes "12.3K" and 2500000 becomes "2.5M"; rounding comes after the choice,
    /// so 999999 shows as "1000K".
    /// </summary>
    public static string Money(double value)
    {
        var abs = Math.Abs(value);
        return abs switch
        {
            >= 1e9 => (value / 1e9).ToString("0.##", CultureInfo.InvariantCulture) + "B",
            >= 1e6 => (value / 1e6).ToString("0.##", CultureInfo.InvariantCulture) + "M",
            >= 1e4 => (value / 1e3).ToString("0.#", CultureInfo.InvariantCulture) + "K",
            _ => value.ToString("0", CultureInfo.InvariantCulture),
        };
    }
}
