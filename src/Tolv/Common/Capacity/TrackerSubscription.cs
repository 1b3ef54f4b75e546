namespace Tolv.Common.Capacity;

/// <summary>
/// A display's hold on its tracker: listens to both of its events at most once and reports a change
/// at once when it starts listening and again on every change.
/// </summary>
internal sealed class TrackerSubscription<T>
{
    private readonly Action _changed;
    private readonly Action<T> _onChanged;
    private ICapacityTrackable<T>? _tracker;
    private bool _isListening;

    public TrackerSubscription(Action changed)
    {
        _changed = changed;
        _onChanged = _ => _changed();
    }

    /// <summary>Leaves the tracker followed so far; listens to the new one at once if asked.</summary>
    public void Follow(ICapacityTrackable<T> tracker, bool listen)
    {
        Unlisten();
        _tracker = tracker;
        if (listen)
            Listen();
    }

    public void Listen()
    {
        if (_tracker is null || _isListening)
            return;
        _tracker.ValueChanged += _onChanged;
        _tracker.MaxValueChanged += _onChanged;
        _isListening = true;
        _changed();
    }

    public void Unlisten()
    {
        if (_tracker is null || !_isListening)
            return;
        _tracker.ValueChanged -= _onChanged;
        _tracker.MaxValueChanged -= _onChanged;
        _isListening = false;
    }
}
