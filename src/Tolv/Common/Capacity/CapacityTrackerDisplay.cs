/*
 * Tracker and enabled state may arrive in either order: Init and OnEnable both lead to Listen,
 * which subscribes only once a tracker is set, and OnDisable drops the subscriptions but keeps the
 * tracker for the next enable.
 */
using Engine;
using Tolv.Localization.Localized;

namespace Tolv.Common.Capacity;

/// <summary>Writes a tracker as "value/maximum" into a label while enabled, again on every change of either.</summary>
public class CapacityTrackerDisplay : Behaviour
{
    private Localized? _capacityDisplay;
    private ICapacityTrackable<int>? _tracker;
    private bool _isListening;

    public Localized CapacityDisplay { init => _capacityDisplay = value; }

    public void Init(ICapacityTrackable<int> tracker)
    {
        // Must run before the field is replaced, since Unlisten detaches from whatever tracker the
        // field holds.
        Unlisten();
        _tracker = tracker;
        if (IsActiveAndEnabled)
            Listen();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    private void Listen()
    {
        if (_tracker is null || _isListening)
            return;
        _tracker.ValueChanged += OnChanged;
        _tracker.MaxValueChanged += OnChanged;
        _isListening = true;
        // Catches up on changes missed while not subscribed.
        Show();
    }

    private void Unlisten()
    {
        if (_tracker is null || !_isListening)
            return;
        _tracker.ValueChanged -= OnChanged;
        _tracker.MaxValueChanged -= OnChanged;
        _isListening = false;
    }

    private void OnChanged(int _) => Show();

    /// <summary>
    /// Reads both numbers afresh, as either event may have called; 3 of 10 gives "3/10". The
    /// tracker is set by then, because Listen returns early without one.
    /// </summary>
    private void Show() => _capacityDisplay?.SetValue($"{_tracker!.Value}/{_tracker.MaxValue}");
}
