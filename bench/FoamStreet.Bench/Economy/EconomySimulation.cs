/*
 * Plays the game for a set number of hours without a display and fills an EconomyReport. The
 * constructor builds the scene and starts the world, and Run then walks through it second by
 * second. At the top of each second missions are collected and the player spends; after that cars,
 * rentals and the host advance frame by frame. Money added along the way goes into a ring of 300
 * per-second sums, from which comes the income figure that the player weighs offers against.
 */
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Core.Saving;
using Game.Core.World;
using Game.Purchasing.Reward;
using Tolv.Time.Timer;

namespace FoamStreet.Bench.Economy;

/// <summary>
/// A whole new game played headlessly: the game info root built from the starting record as the game builds it,
/// the one timer ticker driven by the host's frames over a fake wall clock, cars and rental visitors at the
/// world's flow, and a greedy player spending through the buy buttons' conditions.
/// </summary>
public sealed class EconomySimulation : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 12, 23, 8, 0, 0, TimeSpan.Zero);

    private sealed class Builder(Action build) : ISceneBuilder
    {
        public string Name => "economy";
        public void Build(Scene scene) => build();
    }

    private readonly EconomyOptions _options;
    private readonly ManualClock _clock;
    private readonly GameHost _host;
    /// <summary>
    /// One slot per second, overwritten after 300 seconds. Slots not reached yet hold 0, so summing
    /// the whole array is right from the start.
    /// </summary>
    private readonly double[] _earnedPerSecond = new double[300];
    private double _earnedThisSecond;
    /// <summary>
    /// True only around Mission.Collect, so the money handler in Run can tell rewards from
    /// earnings.
    /// </summary>
    private bool _isCollecting;
    private GameInfo _info = null!;

    public EconomySimulation(EconomyOptions options)
    {
        _options = options;
        _clock = new ManualClock(Start);
        _host = new GameHost(new HeadlessBackend(_clock), new HostOptions { RethrowErrors = true, Seed = options.Seed });
        _host.LoadScene(new Builder(() =>
        {
            new GameObject("ticker").AddComponent<TimerTicker>();
            var root = new GameObject("game");
            _info = root.AddComponent<GameInfo>();
            root.AddComponent(new RewardAccrual { GameInfo = _info });
        }));
        // The builder callback must have set _info by the end of this zero-length frame, because
        // Init and the World property use it.
        _host.Step(0f);
        _info.Init(new StartingSavedData(_clock, Guid.NewGuid).GetData());
        foreach (var group in World.Missions)
            group.SetMission();
    }

    public WorldState World => _info.World;

    /// <summary>
    /// Call it once per instance: each call subscribes another handler to the money and counts game
    /// time from 0 again, while the world carries on from where it was.
    /// </summary>
    public EconomyReport Run()
    {
        var business = World.Business;
        var money = World.Currency.Money;
        var names = new Names();
        var rentals = new RentalFlow(business, World.Currency);
        var cars = new CarFlow(business.CarWashes, _options.CarIntervalSeconds, _options.DriveSeconds, _options.ParkingPlaces, _options.IsFirstFree);
        var player = new GreedyPlayer(business, World.Missions, money, names, cars, rentals, _options.SavingMinutes, _options.PaybackMinutes);
        var report = new EconomyReport(business, World.Currency, names, player.Offers().ToList());
        ((Tolv.Common.Currency.DoubleCurrency)money).Added += amount =>
        {
            if (!_isCollecting)
                _earnedThisSecond += amount;
        };

        var total = (int)Math.Round(_options.Hours * 3600);
        var frameSeconds = (double)_options.FrameSeconds;
        var gameTime = 0.0;
        for (var second = 0; second < total; second++)
        {
            var income = IncomePerMinute(second, business);
            CollectMissions(second, report);
            var bought = player.Play(income);
            report.Observe(second, player.Offers().ToList(), bought, player.Goal, income, cars);

            var end = second + 1.0;
            // The tolerance keeps a sum that rounding left a hair under the whole second from
            // costing an extra frame. With frames of 0.25 s the loop runs four times; any
            // overshoot carries into the next second.
            while (gameTime < end - 1e-9)
            {
                cars.Update(gameTime);
                rentals.Update(frameSeconds);
                _host.Step(_options.FrameSeconds);
                gameTime += frameSeconds;
            }

            _earnedPerSecond[second % _earnedPerSecond.Length] = _earnedThisSecond;
            report.Earned(_earnedThisSecond);
            _earnedThisSecond = 0;
        }

        report.Finish(total, IncomePerMinute(total, business), rentals, cars);
        return report;
    }

    /// <summary>Money a minute earned over the last five minutes, rewards aside; the box figures stand in for the first seconds.</summary>
    private double IncomePerMinute(int second, BusinessState business)
    {
        if (second < 10)
            return business.CarWashes.ProfitPerHour.Value;
        // Early on the divisor is the number of seconds played: 1,200 earned by second 120 gives
        // 1,200 * 60 / 120 = 600 a minute. From second 300 it stays at 300.
        var window = Math.Min(second, _earnedPerSecond.Length);
        return _earnedPerSecond.Sum() * 60 / window;
    }

    private void CollectMissions(int second, EconomyReport report)
    {
        foreach (var group in World.Missions)
        {
            var mission = group.Mission;
            if (!mission.IsCompleted || mission.Config is null)
                continue;
            // Held before Collect, so the report names the collected mission even if collecting
            // changes the group's mission.
            var config = mission.Config;
            _isCollecting = true;
            mission.Collect();
            _isCollecting = false;
            report.MissionCollected(second, group.GroupId, config);
        }
    }

    public void Dispose() => _host.Dispose();
}
