namespace Tolv.Time.Timer;

/// <summary>
/// A timer's hold on the ticker: subscribes at most once and finds the live ticker again when the one
/// it had went with its scene.
/// </summary>
internal sealed class TickerSubscription
{
    private readonly Action<TimerTicker> _subscribe;
    private readonly Action<TimerTicker> _unsubscribe;
    private TimerTicker? _ticker;
    private bool _isListening;

    public TickerSubscription(Action<TimerTicker> subscribe, Action<TimerTicker> unsubscribe)
    {
        _subscribe = subscribe;
        _unsubscribe = unsubscribe;
        _ticker = TimerTicker.Instance;
    }

    public void Listen()
    {
        if (_isListening)
            return;
        if (_ticker is null || !_ticker.IsAlive)
            _ticker = TimerTicker.Instance;
        if (_ticker is null)
            return;
        _subscribe(_ticker);
        _isListening = true;
    }

    public void Unlisten()
    {
        if (!_isListening)
            return;
        _unsubscribe(_ticker!);
        _isListening = false;
    }
}
