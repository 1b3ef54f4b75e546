/*
 * Connects a tracker to a label through a TrackerSubscription, which calls Show and is switched on
 * and off with this component.
 */
using Engine;
using Tolv.Common.Values;
using Tolv.Localization.Localized;
using Tolv.Common.Capacity;

namespace Tolv.UI.Display;

/// <summary>Writes a tracker of two observable integers as "value/maximum" into a label while enabled, again on every change.</summary>
public class IntValueCapacityTrackerDisplay : Behaviour
{
    private readonly TrackerSubscription<IValue<int>> _subscription;
    private Localized? _capacityDisplay;
    private IntValueCapacityTracker? _tracker;

    public IntValueCapacityTrackerDisplay()
    {
        _subscription = new TrackerSubscription<IValue<int>>(Show);
    }

    public Localized CapacityDisplay { init => _capacityDisplay = value; }

    public void Init(IntValueCapacityTracker tracker)
    {
        // Set ahead of Follow, as Show dereferences the field unchecked.
        _tracker = tracker;
        _subscription.Follow(tracker, IsActiveAndEnabled);
    }

    protected override void OnEnable() => _subscription.Listen();

    protected override void OnDisable() => _subscription.Unlisten();

    /// <summary>
    /// The wording comes from the tracker's own ToString; without a label the call is skipped,
    /// argument included.
    /// </summary>
    private void Show() => _capacityDisplay?.SetValue(_tracker!.ToString());
}
