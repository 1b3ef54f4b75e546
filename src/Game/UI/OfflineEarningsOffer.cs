using Game.UI.Windows.WelcomeBack;
using Game.Core;
using Game.Purchasing.Offers.Common;
using Game.Core.Purchasing.Reward;
using Game.Purchasing.Reward;
using Game.UI.Windows;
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

    /// <summary>
    /// The pattern also fails on null, so no offer is made before Init.
    /// </summary>
    public override bool TryMakeOffer() => _offlineEarnings is { IsReceived: false };

    public override void Open()
    {
        _offlineEarnings!.Receive();
        var dateSaved = _gameInfo!.SystemInfo.DateSaved;
        if (dateSaved == 0 && _offlineEarnings.PendingSeconds <= 0)
        {
            Closed?.Invoke();
            return;
        }
        Offer(dateSaved == 0 ? 0 : SecondsSince(LatestClock?.AwaySinceLoad(WallClock.FromFileTime(dateSaved)) ?? WallClock.FromFileTime(dateSaved)));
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
        Offer(SecondsSince(LatestClock?.AwaySince(since) ?? since));
    }

    private static double SecondsSince(DateTimeOffset since) => (WallClock.Now - since).TotalSeconds;

    // Time away counts from the latest moment the game has seen, so moving the clock about pays nothing twice.
    private LatestClock? LatestClock => _latestClock ??= Game.Core.Saving.SaveLoad.Instance?.LatestClock;

    /// <summary>
    /// Adds the time away to the reward still waiting and offers the whole. An open window takes the new sum at once;
    /// one that is closing has paid, and what came on top waits for the next offer.
    /// </summary>
    private void Offer(double secondsAway)
    {
        var isShown = _offlineEarningsWindow.State != StateWindow.Close;
        if (!isShown && !_gameInfo!.TutorialInfo.IsTutorialCompleted)
        {
            Closed?.Invoke();
            return;
        }

        // A clock set back makes the time away negative: nothing was earned.
        var away = secondsAway > 0 ? Math.Floor(Math.Min(secondsAway, _offlineEarnings!.TimeHours * 3600.0)) : 0;
        // Less than a minute away earns nothing of its own, but adds to a reward already waiting.
        if (away >= _minimumSeconds || _offlineEarnings!.PendingSeconds > 0)
            _offlineEarnings!.AddAbsence(away);
        var seconds = (long)_offlineEarnings.PendingSeconds;
        var calculator = _rewardAccrual?.MoneyProfitCalculator;
        if (isShown)
        {
            if (_offlineEarningsWindow.IsWaitingForCollection && calculator is not null)
                _offlineEarningsWindow.Open(seconds / 60.0, Reward(calculator, seconds));
            return;
        }
        if (seconds < _minimumSeconds || calculator is null)
        {
            Closed?.Invoke();
            return;
        }

        _offlineEarningsWindow.Closed += OnWindowClosed;
        _isWaitingWindow = true;
        _offlineEarningsWindow.Open(seconds / 60.0, Reward(calculator, seconds));
    }

    private OfflineReward Reward(IProfitCalculator calculator, long seconds) =>
        new() { Money = calculator.Calculate((float)(_offlineEarnings!.Multiplier * seconds / 60f)) };

    private void OnWindowClosed(Window window)
    {
        _offlineEarningsWindow.Closed -= OnWindowClosed;
        _isWaitingWindow = false;
        Closed?.Invoke();
    }
}
