/*
 * Runs a headless game for a number of hours and prints a table of openings followed by
 * half-hourly status lines. Run sets up the host and the world, then loops over quarter-second
 * frames that move cars, office visitors and the first-affordable times. Once a second it also
 * collects missions and buys: Candidates lists what is open to purchase, Choose picks one, and the
 * loop pays before calling Buy. Milestones are keyed by the state objects themselves, which lets
 * IsBought read the outcome from the world instead of from the purchases.
 */
using System.Globalization;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Core.Saving;
using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Core.World.Washing;
using Game.Improved;
using Game.Improved.Data;
using Game.Purchasing.Reward;
using Tolv.Time.Timer;

namespace FoamStreet.Bench;

/// <summary>
/// Plays the state model without the world: cars arrive every 3 seconds and take a free box, office visitors rent an idle
/// car or pay the service price, and a greedy player buys the cheapest affordable thing and collects missions.
/// Prints when every car wash, box and room first becomes affordable and when it is bought.
/// </summary>
public static class EconomySimulation
{
    private const float FrameSeconds = 0.25f;
    private const double CarInterval = 3;
    private const int ParkingPlaces = 6;
    private const double RentSeconds = 300;

    /// <summary>
    /// Wraps a closure as a scene builder, so that Run can get the GameInfo out through a captured
    /// variable.
    /// </summary>
    private sealed class Builder(Action build) : ISceneBuilder
    {
        public string Name => "economy";
        public void Build(Scene scene) => build();
    }

    /// <summary>
    /// CanBuy covers only energy and water and is evaluated when called, so it sees the balance of
    /// that moment. Price is compared with the money separately, and level gates and timers are
    /// settled before a Purchase is made.
    /// </summary>
    private sealed record Purchase(string Kind, string Name, double Price, Func<bool> CanBuy, Action Buy, bool IsUtility = false);

    /// <summary>
    /// Both times are in simulated seconds, are set once, and stay null if the event never comes.
    /// </summary>
    private sealed class Milestone(string kind, string name, double price)
    {
        public string Kind { get; } = kind;
        public string Name { get; } = name;
        public double Price { get; } = price;
        public double? AffordableAt { get; set; }
        public double? BoughtAt { get; set; }
    }

    public static void Run(double hours)
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true, Seed = 11 });
        GameInfo info = null!;
        host.LoadScene(new Builder(() =>
        {
            new GameObject("ticker").AddComponent<TimerTicker>();
            var root = new GameObject("game");
            info = root.AddComponent<GameInfo>();
            root.AddComponent(new RewardAccrual { GameInfo = info });
        }));
        // The callback has to have assigned info by the end of this zero-length frame, since Init
        // is called on it next.
        host.Step(0f);
        var record = new StartingSavedData().GetData();
        // Must be set before Init, which builds the world from this record.
        record.TutorialInfo.IsTutorialCompleted = true;
        info.Init(record);

        var world = info.World;
        var business = world.Business;
        var money = world.Currency.Money;
        foreach (var group in world.Missions)
            group.SetMission();

        var milestones = new Dictionary<object, Milestone>();
        foreach (var carWash in business.CarWashes)
        {
            if (!carWash.IsOpen)
                milestones[carWash] = new Milestone("car wash", Localized(carWash.Config.Name), carWash.Config.BuildPrice);
            foreach (var box in carWash.WashingBoxes)
            {
                if (!box.IsOpen)
                    milestones[box] = new Milestone("box", $"{Localized(carWash.Config.Name)} / {Localized(box.Config.Name)}", box.Config.BuildPrice);
            }
        }

        // Rooms are added whether open or not, unlike car washes and boxes. One that starts above
        // level 0 therefore shows as bought at the first decision.
        foreach (var room in business.Rooms)
            milestones[room] = new Milestone("room", Localized(room.Config.Name), room.Config.OpenPrice);

        var time = 0.0;
        var nextCar = 0.0;
        var parked = 0;
        var officeVisitors = 0.0;
        var nextDecision = 0.0;
        var missionsCollected = 0;
        var purchases = 0;
        var end = hours * 3600;
        var report = new List<string>();
        var nextReport = 0.0;
        var earned = 0.0;
        var earnedAtReport = 0.0;
        // Counts each addition to the money, including any made while missions are collected.
        // Spending does not lower it.
        if (money is Tolv.Common.Currency.DoubleCurrency currency)
            currency.Added += amount => earned += amount;

        while (time < end)
        {
            host.Step(FrameSeconds);
            time += FrameSeconds;

            if (time >= nextCar)
            {
                // Advancing by the interval rather than from the current time keeps arrivals on a
                // fixed beat: the first car comes at 0.25 s, the next at 3 s, then 6 s.
                nextCar += CarInterval;
                // With all places taken, a further arrival is dropped rather than queued.
                parked = Math.Min(parked + 1, ParkingPlaces);
            }

            foreach (var carWash in business.CarWashes)
            {
                foreach (var box in carWash.WashingBoxes)
                {
                    // Earlier boxes in the collections get parked cars first, and a box takes at
                    // most one car per frame.
                    if (parked > 0 && carWash.IsOpen && box.IsOpen && !box.IsBusy)
                    {
                        parked--;
                        box.StartWash();
                    }
                }
            }

            // Fractions of a visitor carry over between frames. A flow of 12 a minute adds 12 *
            // 0.25 / 60 = 0.05 a frame, so one visitor is served about every 5 seconds.
            officeVisitors += OfficeFlow(business) * FrameSeconds / 60;
            while (officeVisitors >= 1)
            {
                officeVisitors -= 1;
                var office = business.RentalCarOffice;
                office.ServicedVisitorsCounter.Add(1);
                var idle = business.Fleet.RentalCars.FirstOrDefault(car => !car.IsBusy);
                if (idle != null)
                    idle.StartAction(RentSeconds);
                else
                    money.Add(office.ServicePrice.Value);
            }

            // Checked each frame and ahead of any spending, so a brief peak in money counts. Only
            // the price matters here; a gate or a utility shortage does not delay this time.
            foreach (var milestone in milestones.Values)
            {
                if (milestone.AffordableAt == null && money.Value >= milestone.Price)
                    milestone.AffordableAt = time;
            }

            // The rest of the loop body runs once per simulated second, so the report lines also
            // fall on a decision.
            if (time < nextDecision)
                continue;
            nextDecision = time + 1;

            foreach (var group in world.Missions)
            {
                if (group.Mission.IsCompleted && !group.IsCompleted)
                {
                    group.Mission.Collect();
                    missionsCollected++;
                }
            }

            // At most five purchases per decision. The candidates are rebuilt for each one,
            // because a purchase can change levels, timers, gates and the utility balance.
            for (var bought = 0; bought < 5; bought++)
            {
                var choice = Choose(Candidates(business).ToList(), money.Value);
                if (choice == null || !money.TrySpend(choice.Price))
                    break;
                choice.Buy();
                purchases++;
            }

            // Runs right after the purchases, so a step bought in this decision gets the current
            // time, even if its construction has only just begun.
            foreach (var (key, milestone) in milestones)
            {
                if (milestone.BoughtAt == null && IsBought(key))
                    milestone.BoughtAt = time;
            }

            if (time >= nextReport)
            {
                nextReport += 1800;
                // Reports are 1,800 s apart, hence the 30 minutes: 6,000 earned since the last
                // line prints as 200.
                var perMinute = (earned - earnedAtReport) / 30;
                earnedAtReport = earned;
                report.Add($"{Clock(time),8}  money {money.Value,12:N0}  earned/min {perMinute,9:N1}  wash/min {business.CarWashes.ProfitPerHour.Value,10:N1}  " +
                    $"office/min {business.RentalCarOffice.ProfitPerHour.Value,8:N1}  rental/h {business.Fleet.RentalCars.ProfitPerHour.Value,7:N1}  " +
                    $"energy {business.Energy.Costs.Value}/{business.Energy.Generation.Value:N0}  water {business.Water.Costs.Value}/{business.Water.Generation.Value:N0}");
            }
        }

        Console.WriteLine($"Greedy player, {hours:0.#} h of play, {purchases} purchases, {missionsCollected} missions collected");
        Console.WriteLine();
        Console.WriteLine($"| {"kind",-8} | {"name",-34} | {"price",12} | {"affordable",10} | {"bought",10} |");
        Console.WriteLine($"|{new string('-', 10)}|{new string('-', 36)}|{new string('-', 14)}|{new string('-', 12)}|{new string('-', 12)}|");
        // Openings that never became affordable sort last, cheapest first among themselves.
        foreach (var milestone in milestones.Values.OrderBy(m => m.AffordableAt ?? double.MaxValue).ThenBy(m => m.Price))
        {
            Console.WriteLine($"| {milestone.Kind,-8} | {milestone.Name,-34} | {milestone.Price,12:N0} | {Clock(milestone.AffordableAt),10} | {Clock(milestone.BoughtAt),10} |");
        }

        Console.WriteLine();
        foreach (var line in report)
            Console.WriteLine(line);
    }

    // Saves for the cheapest opening it can use; meanwhile it buys upgrades that cost at most a tenth of that goal, and
    // whatever generates the energy or water the goal lacks.
    private static Purchase? Choose(List<Purchase> candidates, double money)
    {
        // The goal is the cheapest opening even when energy or water blocks it; a dearer one that
        // could be bought now is not considered.
        var goal = candidates.Where(c => c.Kind != "upgrade").MinBy(c => c.Price);
        if (goal != null && goal.CanBuy() && goal.Price <= money)
            return goal;
        // With a goal of 50,000 the limit is 5,000. With no opening left there is no limit.
        var limit = goal == null ? double.MaxValue : goal.Price / 10;
        // CanBuy does not say which utility is short, so energy and water steps both escape the
        // limit. If that goal of 50,000 is blocked, a generator step at 9,000 qualifies but box
        // equipment at 9,000 does not. The cheapest match still wins.
        var utilityShort = goal != null && !goal.CanBuy();
        return candidates
            .Where(c => c.Kind == "upgrade" && c.Price <= money && c.CanBuy() && (c.Price <= limit || utilityShort && c.IsUtility))
            .MinBy(c => c.Price);
    }

    /// <summary>
    /// A running timer counts as bought, which dates the purchase to the start of the work and not
    /// to the opening.
    /// </summary>
    private static bool IsBought(object item) => item switch
    {
        CarWashState carWash => carWash.IsOpen || carWash.BuildTimer.IsActive,
        WashingBoxState box => box.IsOpen || box.BuildTimer.IsActive,
        RoomState room => room.Improvement.Upgrade.Level.Value > 0 || room.Improvement.Upgrade.UpgradeTimer.IsActive,
        _ => false,
    };

    // Visitors come to the office through its open related rooms only.
    private static double OfficeFlow(BusinessState business)
    {
        var flow = 0.0;
        foreach (var id in business.RentalCarOffice.Config.RelatedRoomsIds)
        {
            var room = business.Rooms.GetItem(id);
            // Closed rooms and rooms without a flow metric add nothing, so the flow is 0 until a
            // related room opens.
            if (room != null && room.IsOpen && room.Metrics.TryGetMetric(ImprovedBonusType.Flow, out var metric))
                flow += metric.Metric.Value;
        }

        return flow;
    }

    private static IEnumerable<Purchase> Candidates(BusinessState business)
    {
        var energy = business.Energy;
        var water = business.Water;
        foreach (var carWash in business.CarWashes)
        {
            if (!carWash.IsOpen)
            {
                // While the build timer runs, the car wash is neither offered again nor searched
                // for boxes.
                if (!carWash.BuildTimer.IsActive)
                {
                    yield return new Purchase("car wash", carWash.Config.Name, carWash.Config.BuildPrice,
                        () => Enough(energy, carWash.Config.EnergyConsumption) && Enough(water, carWash.Config.WaterConsumption),
                        carWash.Build);
                }

                continue;
            }

            foreach (var box in carWash.WashingBoxes)
            {
                if (!box.IsOpen)
                {
                    if (!box.BuildTimer.IsActive)
                    {
                        // A new box is checked against the needs of its first content item, so
                        // Content must hold at least one entry.
                        var first = box.Config.Content[0];
                        yield return new Purchase("box", box.Config.Name, box.Config.BuildPrice,
                            () => Enough(energy, first.Energy) && Enough(water, first.Water), box.Build);
                    }

                    continue;
                }

                foreach (var item in box.Content)
                {
                    if (Upgradable(item, business) is { } purchase)
                        yield return purchase;
                }
            }
        }

        foreach (var room in business.Rooms)
        {
            if (!room.IsOpen)
            {
                var upgrade = room.Improvement.Upgrade;
                // The gate is tested while listing, so a gated room is left out entirely and
                // cannot become the goal. One short of energy or water is still listed and can.
                if (room.Config.IsCanOpen && !upgrade.UpgradeTimer.IsActive && GateOpen(room.Improvement, business))
                {
                    yield return new Purchase("room", room.Config.Name, room.Config.OpenPrice,
                        () => Enough(energy, room.EnergyCosts.GetCosts() + room.Improvement.Config.Energy)
                            && Enough(water, room.WaterCosts.GetCosts() + room.Improvement.Config.Water),
                        upgrade.Upgrade);
                }

                continue;
            }

            foreach (var item in room.GetImprovedStates())
            {
                if (Upgradable(item, business) is { } purchase)
                    yield return purchase;
            }
        }
    }

    private static Purchase? Upgradable(ImprovedState item, BusinessState business)
    {
        var upgrade = item.Upgrade;
        // Null means there is nothing to offer now: the item is at its top level, an upgrade is
        // running, or its gate is closed.
        if (upgrade.Level.IsMax() || upgrade.UpgradeTimer.IsActive || !GateOpen(item, business))
            return null;
        var energy = item.Config.IncreaseEnergy;
        var water = item.Config.IncreaseWater;
        var isUtility = item.Config.BonusType is ImprovedBonusType.Energy or ImprovedBonusType.Water;
        return new Purchase("upgrade", item.Config.Name, upgrade.UpgradePrice.Value,
            () => Enough(business.Energy, energy) && Enough(business.Water, water), upgrade.Upgrade, isUtility);
    }

    // The purchase conditions let through what needs nothing, even when the balance is already short.
    private static bool Enough(Game.Core.World.Utilities.UtilityService utility, int amount) => amount == 0 || utility.IsEnough(amount);

    // A step may wait for another room's level.
    private static bool GateOpen(ImprovedState item, BusinessState business)
    {
        var levels = item.Upgrade.Config.Levels ?? [];
        // The current level is the index of the next step: an item at level 2 reads levels[2]. If
        // that names room 3 at level 4, the gate stays closed while room 3 is at level 3.
        var level = item.Upgrade.Level.Value;
        if (level >= levels.Length)
            return true;
        var step = levels[level];
        var target = business.Rooms.GetItem(step.TargetRoomId);
        // A step whose target room does not exist is not held back.
        return target == null || target.Improvement.Upgrade.Level.Value >= step.TargetRoomLevel;
    }

    /// <summary>
    /// The running game's localization comes first, then the English table, then the key itself.
    /// The table's keys are stored in lower case, so the lookup must lower the key too.
    /// </summary>
    private static string Localized(string key) =>
        Tolv.Localization.Localization.Instance?.GetValue(key) ?? EnglishTexts.Value.GetValueOrDefault(key.ToLowerInvariant(), key);

    /// <summary>
    /// Parsed on first use and kept. A missing resource leaves an empty table, and of keys that
    /// differ only in case the last one wins.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> EnglishTexts = new(() =>
    {
        var text = Resources.LoadText("Localization/English");
        var table = new Dictionary<string, string>();
        if (text == null)
            return table;
        using var document = System.Text.Json.JsonDocument.Parse(text);
        foreach (var node in document.RootElement.GetProperty("Values").EnumerateArray())
            table[node.GetProperty("Key").GetString()!.ToLowerInvariant()] = node.GetProperty("Value").GetString() ?? "";
        return table;
    });

    private static string Clock(double? seconds)
    {
        if (seconds == null)
            return "-";
        var span = TimeSpan.FromSeconds(seconds.Value);
        // Total hours are written separately because the hour part of a TimeSpan starts again
        // after a day: 90,000 s gives 25:00:00, not 01:00:00.
        return ((int)span.TotalHours).ToString(CultureInfo.InvariantCulture) + span.ToString(@"\:mm\:ss", CultureInfo.InvariantCulture);
    }
}
