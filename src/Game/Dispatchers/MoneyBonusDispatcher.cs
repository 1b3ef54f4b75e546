/*
 * Adds two boosters, the temporary money bonus and the managers' profit bonus, to the booster
 * groups of the business's incomes. Start takes the assigned GameInfo or the shared instance and
 * distributes at once if it is loaded, otherwise on its Loaded event. The boosters are added only
 * once per dispatcher, and the incomes then hold the booster objects themselves, not a copied
 * number.
 */
using Engine;
using Game.Core;
using Game.Improved.Data;
using Tolv.Boosters.Common;

namespace Game.Dispatchers;

/// <summary>
/// Puts the temporary money bonus and the hired managers' profit bonus into every income of the business, once
/// the state is loaded. Both multiply; a manager hired later raises the incomes through the group at once.
/// </summary>
public class MoneyBonusDispatcher : Behaviour
{
    private GameInfo? _gameInfo;
    private bool _isDistributed;

    public GameInfo GameInfo { init => _gameInfo = value; }

    protected override void Start()
    {
        var gameInfo = _gameInfo ?? GameInfo.Instance;
        if (gameInfo == null)
            return;
        _gameInfo = gameInfo;
        if (gameInfo.IsLoaded)
            Distribute(gameInfo);
        else
            gameInfo.Loaded += OnGameInfoLoaded;
    }

    protected override void OnDestroy()
    {
        // Covers an object destroyed before loading ends; removing a handler that was never added
        // does nothing.
        if (_gameInfo != null)
            _gameInfo.Loaded -= OnGameInfoLoaded;
    }

    private void OnGameInfoLoaded()
    {
        _gameInfo!.Loaded -= OnGameInfoLoaded;
        Distribute(_gameInfo);
    }

    public void Distribute(GameInfo gameInfo)
    {
        if (_isDistributed)
            return;
        // Set before any booster is added, so a later call, even with another GameInfo, adds
        // nothing.
        _isDistributed = true;

        Distribute(gameInfo, gameInfo.Purchases.AdsBonuses.TemporaryMoneyBonus.MoneyBonus);
        Distribute(gameInfo, gameInfo.Purchases.Managers.ProfitBonus);
    }

    private static void Distribute(GameInfo gameInfo, IBooster booster)
    {
        var business = gameInfo.World.Business;
        foreach (var room in business.Rooms)
        {
            // A room without a service profit metric has no income to raise here and is passed
            // over.
            if (room.Metrics.TryGetMetric(ImprovedBonusType.ServiceProfit, out var metric))
                metric.Metric.BoosterGroup.Add(booster);
        }

        // The office price and the wash prices take the booster in the multiplying subgroup, the
        // other incomes in the group itself.
        business.RentalCarOffice.ServicePrice.BoosterGroup.MultiplyBoosterGroup.Add(booster);
        business.Fleet.RentalCars.ProfitPerHour.BoosterGroup.Add(booster);
        business.Fleet.RentalCars.MaximumProfitPerHour.BoosterGroup.Add(booster);
        foreach (var carWash in business.CarWashes)
            carWash.BaseWashPrice.BoosterGroup.MultiplyBoosterGroup.Add(booster);
    }
}
