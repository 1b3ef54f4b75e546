/*
 * Counts washes by listening to the visitor counters of the car washes, starting from the saved
 * progress.
 */
using Game.Core.World.Missions.Data;
using Game.Core.World.Washing;
using Tolv.Common.Values;

namespace Game.Core.World.Missions.Goals;

/// <summary>Wash a number of cars over every car wash; progress is saved, since the counters only grow.</summary>
public class WashBoxServeGoal : Goal
{
    private readonly List<IValue<int>> _counters = new();

    public WashBoxServeGoal(MissionConfig config, int progress, CarWashStateCollection carWashes) : base(config, config.TargetProgress)
    {
        // Saved progress is held within 0 and the target, so 12 of 10 becomes 10. The inner Max
        // matters because Math.Clamp throws when its upper bound is below its lower.
        SetProgress(Math.Clamp(progress, 0, Math.Max(TargetProgress, 0)));
        foreach (var carWash in carWashes)
        {
            carWash.ServicedVisitorsCounter.ValueChanged += OnCounterChanged;
            _counters.Add(carWash.ServicedVisitorsCounter);
        }
    }

    public override string GetDescription() => FormatDescription(TargetProgress);

    public override string ProgressToString() => RawProgressToString();

    public override void Clear()
    {
        foreach (var counter in _counters)
            counter.ValueChanged -= OnCounterChanged;
        _counters.Clear();
    }

    /// <summary>
    /// The new count is ignored: one change adds one, up to the target.
    /// </summary>
    private void OnCounterChanged(int count) => SetProgress(Math.Min(Progress + 1, TargetProgress));
}
