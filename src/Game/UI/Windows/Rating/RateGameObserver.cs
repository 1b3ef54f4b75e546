/*
 * Links the opening of washing boxes to the rating window. Init subscribes to the listed boxes
 * that are still closed; an opening goes through OnBoxOpenChanged, which checks the interval and
 * the rated flag, to AskWhenNoWindowIsOpen, which opens the window or waits for another to close.
 * _watched and _waitingFor remember those subscriptions so they can be undone. A rating comes back
 * through the window's Rated event, is recorded in SystemInfo and ends the watching.
 */
using Engine;
using Game.Core;
using Game.Core.World;
using Game.Core.World.Washing;
using Game.UI;
using Tolv.Initialization;
using Tolv.Time;
using Tolv.UI.Windows;

namespace Game.UI.Windows.Rating;

/// <summary>
/// Asks for a rating when one of the listed washing boxes opens, at most once in a designer-set time (20 minutes), and never again
/// once the game is rated.
/// </summary>
public class RateGameObserver : Behaviour, IThreadInitiation
{
    private double _differenceBetweenQuery = 1200;

    // The first request may come soon after the start.
    private double _firstQueryDelay = 10;

    private RateGameWindow _rateGameWindow = null!;
    private CarWashData[] _carWashesDatas = [];
    private DateTimeOffset _lastQuery;
    /// <summary>
    /// Each handler is kept with its box because unsubscribing needs the same delegate that was
    /// added.
    /// </summary>
    private readonly List<(WashingBoxState Box, Action<bool> Handler)> _watched = new();
    private bool _isListening;
    private Window? _waitingFor;

    public RateGameWindow RateGameWindow { init => _rateGameWindow = value; }
    public CarWashData[] CarWashesDatas { init => _carWashesDatas = value; }
    public double DifferenceBetweenQuery { init => _differenceBetweenQuery = value; }
    public double FirstQueryDelay { init => _firstQueryDelay = value; }

    public bool IsWatching => _watched.Count > 0;

    public void Init()
    {
        // Dropping old subscriptions first lets Init run again without a box being handled twice.
        Unwatch();
        var gameInfo = GameInfo.Instance ?? throw new InvalidOperationException("The game state is missing.");
        if (gameInfo.SystemInfo.IsGameRated)
            return;
        // Backdates the last request so the first wait is shorter: with 1200 and 10 it lies 1190
        // seconds back, and the interval is over after 10.
        _lastQuery = WallClock.Now.AddSeconds(-(_differenceBetweenQuery - _firstQueryDelay));
        foreach (var data in _carWashesDatas)
        {
            var box = gameInfo.World.Business.CarWashes.GetItem(data.CarWashId)?.WashingBoxes.GetItem(data.WashingBoxId);
            if (box is null || box.IsOpen)
                continue;
            Action<bool> handler = isOpen => OnBoxOpenChanged(box, isOpen);
            box.OpenChanged += handler;
            _watched.Add((box, handler));
        }
    }

    protected override void OnEnable()
    {
        if (_isListening)
            return;
        _rateGameWindow.Rated += OnRated;
        _isListening = true;
    }

    protected override void OnDisable()
    {
        if (!_isListening)
            return;
        _rateGameWindow.Rated -= OnRated;
        _isListening = false;
    }

    protected override void OnDestroy()
    {
        Unwatch();
        StopWaiting();
    }

    private void OnBoxOpenChanged(WashingBoxState box, bool isOpen)
    {
        if (!isOpen)
            return;
        // The box is dropped before the checks, so an opening that comes too early is used up and
        // does not ask later.
        Unwatch(box);
        var now = WallClock.Now;
        // A missing GameInfo gives null, which counts as rated here: nothing is asked.
        if ((now - _lastQuery).TotalSeconds < _differenceBetweenQuery || GameInfo.Instance?.SystemInfo.IsGameRated != false)
            return;
        // The interval runs from this opening, even if the window then has to wait its turn.
        _lastQuery = now;
        AskWhenNoWindowIsOpen();
    }

    // The question never covers a window the player is using: it waits until the last one closes.
    private void AskWhenNoWindowIsOpen()
    {
        if (WindowActivity.Instance is { HasActiveWindow: true } activity)
        {
            WaitFor(activity.Windows[^1]);
            return;
        }
        if (_rateGameWindow.State == StateWindow.Close)
            _rateGameWindow.Open();
    }

    private void WaitFor(Window window)
    {
        // Only one window is waited for at a time, so an earlier wait is released first.
        StopWaiting();
        _waitingFor = window;
        window.Closed += OnWaitedWindowClosed;
    }

    private void StopWaiting()
    {
        if (_waitingFor is not null)
            _waitingFor.Closed -= OnWaitedWindowClosed;
        _waitingFor = null;
    }

    private void OnWaitedWindowClosed(Window window)
    {
        // The wait ends before the new check, which may find another open window and start waiting
        // for that one.
        StopWaiting();
        if (GameInfo.Instance?.SystemInfo.IsGameRated == false)
            AskWhenNoWindowIsOpen();
    }

    private void OnRated()
    {
        GameInfo.Instance?.SystemInfo.OnGameRated();
        Unwatch();
    }

    private void Unwatch(WashingBoxState box)
    {
        var index = _watched.FindIndex(w => ReferenceEquals(w.Box, box));
        if (index < 0)
            return;
        box.OpenChanged -= _watched[index].Handler;
        _watched.RemoveAt(index);
    }

    private void Unwatch()
    {
        foreach (var (box, handler) in _watched)
            box.OpenChanged -= handler;
        _watched.Clear();
    }
}
