using Game.Core;
using Game.Purchasing.Offers.Common;
using Game.Purchasing.Reward;
using Game.UI.Windows;
using Tolv;
using Tolv.Initialization;
using Tolv.Time;
using Tolv.UI.Windows;

namespace Game.UI;

/// <summary>Offers the money earned while away: once at start, and after every return from the background.</summary>
public class OfflineEarningsOffer : OfferMaker, IThreadInitiation, IDestroyable
{
    private const int _minimumSeconds = 60;

    private OfflineEarningsWindow _offlineEarningsWindow = null!;
    private GameInfo? _gameInfo;
    private OfflineEarnings? _offlineEarnings;
    private RewardAccrual? _rewardAccrual;
    private PauseGame? _pauseGame;
    private bool _isWaitingWindow;
    private LatestClock? _latestClock;

    public OfflineEarningsWindow OfflineEarningsWindow { init => _offlineEarningsWindow = value; }

    /// <summary>The latest wall-clock moment seen; the save pipeline's when not set.</summary>
    public LatestClock LatestClockSource { init => _latestClock = value; }

    /// <summary>The game root; the live one when not set.</summary>
    public GameInfo GameInfo { init => _gameInfo = value; }

    public override event Action? Closed;

    public void Init()
    {
        Unlisten();
        _gameInfo ??= GameInfo.Instance ?? throw new InvalidOperationException("The game state is missing.");
        _offlineEarnings = _gameInfo.OfflineEarnings;
        _rewardAccrual = RewardAccrual.Instance;
        _pauseGame = PauseGame.Instance;
        if (_pauseGame is not null)
            _pauseGame.PauseEnded += OnPauseEnded;
    }

    public void Destroy() => Unlisten();

    protected override void OnDestroy()
    {
        Unlisten();
        if (_isWaitingWindow)
            _offlineEarningsWindow.Closed -= OnWindowClosed;
        _isWaitingWindow = false;
    }

    public override bool TryMakeOffer() => _offlineEarnings is { IsReceived: false };

    public override void Open()
    {
        _offlineEarnings!.Receive();
        var dateSaved = _gameInfo!.SystemInfo.DateSaved;
        if (dateSaved == 0)
        {
            Closed?.Invoke();
            return;
        }
        TryOpenWindow(LatestClock?.AwaySinceLoad(WallClock.FromFileTime(dateSaved)) ?? WallClock.FromFileTime(dateSaved));
    }

    private void Unlisten()
    {
        if (_pauseGame is not null)
            _pauseGame.PauseEnded -= OnPauseEnded;
        _pauseGame = null;
    }

    private void OnPauseEnded(double seconds)
    {
        var since = WallClock.AddSeconds(WallClock.Now, -seconds);
        TryOpenWindow(LatestClock?.AwaySince(since) ?? since);
    }

    // Time away counts from the latest moment the game has seen, so moving the clock about pays nothing twice.
    private LatestClock? LatestClock => _latestClock ??= Game.Core.Saving.SaveLoad.Instance?.LatestClock;

    private void TryOpenWindow(DateTimeOffset since)
    {
        if (_offlineEarningsWindow.State != StateWindow.Close)
            return;
        if (!_gameInfo!.TutorialInfo.IsTutorialCompleted)
        {
            Closed?.Invoke();
            return;
        }

        var hours = _offlineEarnings!.TimeHours;
        // A clock set back makes the time away negative: nothing was earned.
        var away = Math.Min((WallClock.Now - since).TotalSeconds, hours * 3600.0);
        var seconds = away > 0 ? (long)away : 0;
        var calculator = _rewardAccrual?.MoneyProfitCalculator;
        if (seconds < _minimumSeconds || calculator is null)
        {
            Closed?.Invoke();
            return;
        }

        var money = calculator.Calculate((float)(_offlineEarnings.Multiplier * seconds / 60f));
        _offlineEarningsWindow.Closed += OnWindowClosed;
        _isWaitingWindow = true;
        _offlineEarningsWindow.Open(seconds / 60.0, new OfflineReward { Money = money });
    }

    private void OnWindowClosed(Window window)
    {
        _offlineEarningsWindow.Closed -= OnWindowClosed;
        _isWaitingWindow = false;
        Closed?.Invoke();
    }
}
