/*
 * Hands Show to a TrackerSubscription, which Init points at a tracker and the enable and disable
 * hooks switch on and off.
 */
using Engine;
using Tolv.Localization.Localized;
using Tolv.Common.Capacity;

namespace Tolv.UI.Display;

/// <summary>Writes a tracker as "value/maximum" into a label while enabled, again on every change of either.</summary>
public class CapacityTrackerDisplay : Behaviour
{
    private readonly TrackerSubscription<int> _subscription;
    private Localized? _capacityDisplay;
    private ICapacityTrackable<int>? _tracker;

    public CapacityTrackerDisplay()
    {
        _subscription = new TrackerSubscription<int>(Show);
    }

    public Localized CapacityDisplay { init => _capacityDisplay = value; }

    public void Init(ICapacityTrackable<int> tracker)
    {
        // Stored before Follow, because Show reads this field without a null check.
        _tracker = tracker;
        _subscription.Follow(tracker, IsActiveAndEnabled);
    }

    protected override void OnEnable() => _subscription.Listen();

    protected override void OnDisable() => _subscription.Unlisten();

    /// <summary>
    /// Value 3 of maximum 10 gives "3/10"; with no label set, the tracker is not read at all.
    /// </summary>
    private void Show() => _capacityDisplay?.SetValue($"{_tracker!.Value}/{_tracker.MaxValue}");
}
