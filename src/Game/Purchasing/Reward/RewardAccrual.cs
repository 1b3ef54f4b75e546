/*
 * Turns a reward type and an amount into a change of money, gems, offline hours or disabled ads.
 * On awake it finds the game info and creates the profit calculator, at once if the info is
 * loaded, otherwise on its Loaded event. Accrue does not depend on that step: it looks up its
 * targets on each call, and those given to Bind come first.
 */
using Game.Core;
using Game.Core.Purchasing.Reward;
using Game.Core.World;
using Game.Core.Purchasing.Data;
using Tolv.Ads.Disabling;
using Tolv.Common;

namespace Game.Purchasing.Reward;

/// <summary>Pays every reward of the game: missions, offers, managers and the money bonuses.</summary>
public class RewardAccrual : SingletonBehaviour<RewardAccrual>, IRewardAccrual
{
    private GameInfo? _gameInfo;
    private GameCurrency? _currency;
    private OfflineEarnings? _offlineEarnings;

    public GameInfo GameInfo { init => _gameInfo = value; }

    public IProfitCalculator? MoneyProfitCalculator { get; private set; }

    protected override void OnAwake()
    {
        // Passes a getter, not the object, so Instance can be read at the time of the lookup.
        RewardAccrualLookup.Register(static () => Instance);
        _gameInfo ??= GameInfo.Instance;
        if (_gameInfo == null)
            return;
        if (_gameInfo.IsLoaded)
            CreateCalculator();
        else
            _gameInfo.Loaded += OnGameInfoLoaded;
    }

    protected override void OnDestroy()
    {
        // Harmless if never subscribed or already removed.
        if (_gameInfo != null)
            _gameInfo.Loaded -= OnGameInfoLoaded;
        base.OnDestroy();
    }

    /// <summary>Binds the accrual to states built outside a game info root (tests, simulations).</summary>
    internal void Bind(GameCurrency currency, OfflineEarnings? offlineEarnings, IProfitCalculator? calculator)
    {
        _currency = currency;
        _offlineEarnings = offlineEarnings;
        MoneyProfitCalculator = calculator;
    }

    public void Accrue(RewardType type, double reward)
    {
        // Money keeps its fraction, while gems and hours are cut to whole numbers, so 2.9 pays 2.
        // Types without a case, such as ManagerBonus, pay nothing here.
        switch (type)
        {
            case RewardType.SoftCurrency:
                Currency.Money.Add(reward);
                break;
            case RewardType.HardCurrency:
                Currency.Gems.Add((int)Math.Truncate(reward));
                break;
            case RewardType.OfflineEaringsTimeHours:
                OfflineEarnings?.AddTempTimeHours((int)Math.Truncate(reward));
                break;
            case RewardType.DisablingAds:
                DisabledAds.Instance?.Purchase();
                break;
        }
    }

    // Managers are applied while the root is still being built, so read its parts as they appear.
    private GameCurrency Currency =>
        _currency ?? _gameInfo?.World?.Currency ?? GameCurrency.Instance
        ?? throw new InvalidOperationException("No game currency to pay a reward into.");

    /// <summary>
    /// May be null, unlike Currency, which throws; Accrue then adds no hours.
    /// </summary>
    private OfflineEarnings? OfflineEarnings => _offlineEarnings ?? _gameInfo?.OfflineEarnings;

    private void OnGameInfoLoaded()
    {
        _gameInfo!.Loaded -= OnGameInfoLoaded;
        CreateCalculator();
    }

    private void CreateCalculator()
    {
        // World and Purchases are read without null checks, so this must wait until the game info
        // is loaded.
        var gameInfo = _gameInfo!;
        MoneyProfitCalculator = new MoneyProfitCalculator(gameInfo.World.Business, gameInfo.Purchases.AdsBonuses.TemporaryMoneyBonus);
    }
}
