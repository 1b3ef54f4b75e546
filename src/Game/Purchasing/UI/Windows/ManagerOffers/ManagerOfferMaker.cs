using Engine;
using Game.Core;
using Game.Core.Purchasing.Offers;
using Game.Purchasing.Offers.Common;
using Tolv.Initialization;
using Tolv.Time;
using Tolv.UI.Windows;

namespace Game.Purchasing.UI.Windows.ManagerOffers;

/// <summary>
/// A pop-up offer at start: the first manager not yet hired. It keeps out of the way of the tutorial and has nothing to
/// offer once every manager is hired.
/// </summary>
public class ManagerOfferMaker : OfferMaker, IThreadInitiation
{
    private ManagerOfferWindow _managerOfferWindow = null!;
    private GameInfo? _gameInfo;
    private ManagerOfferSet? _managers;
    private bool _isWaitingWindow;

    public ManagerOfferWindow ManagerOfferWindow { init => _managerOfferWindow = value; }

    /// <summary>The game root; the live one when not set.</summary>
    public GameInfo GameInfo { init => _gameInfo = value; }

    public override event Action? Closed;

    public void Init()
    {
        _gameInfo ??= GameInfo.Instance ?? throw new InvalidOperationException("The game state is missing.");
        _managers = _gameInfo.Purchases.Managers;
    }

    /// <summary>The preference that keeps the local date of the last offer: it greets a player once a day, not every start.</summary>
    public const string ShownOnKey = "ManagerOfferShownOn";

    public override bool TryMakeOffer() =>
        _gameInfo is { TutorialInfo.IsTutorialCompleted: true } && NextManager() is not null && _managerOfferWindow.State == StateWindow.Close
        && !IsAnotherWindowOpen() && Preferences.GetString(ShownOnKey) != Today;

    public override void Open()
    {
        var manager = NextManager();
        if (manager is null)
        {
            Closed?.Invoke();
            return;
        }
        _managerOfferWindow.Closed += OnWindowClosed;
        _isWaitingWindow = true;
        Preferences.SetString(ShownOnKey, Today);
        _managerOfferWindow.Open(manager);
    }

    protected override void OnDestroy()
    {
        if (_isWaitingWindow)
            _managerOfferWindow.Closed -= OnWindowClosed;
        _isWaitingWindow = false;
    }

    private static string Today => WallClock.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    // A pop-up never covers a window the player is using (or one the game opened before it).
    private static bool IsAnotherWindowOpen() => WindowActivity.Instance is { HasActiveWindow: true };

    private ManagerOffer? NextManager()
    {
        if (_managers is null)
            return null;
        foreach (var manager in _managers)
        {
            if (!manager.IsPurchased)
                return manager;
        }
        return null;
    }

    private void OnWindowClosed(Window window)
    {
        _managerOfferWindow.Closed -= OnWindowClosed;
        _isWaitingWindow = false;
        Closed?.Invoke();
    }
}
