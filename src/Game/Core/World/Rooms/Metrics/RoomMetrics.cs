/*
 * Sorts improvable items into sums by bonus kind, creating a metric when a kind first appears. The
 * item overloads add without recalculating, so a caller must finish with Recalculate before
 * reading the totals. TryGetMetric looks without creating, while GetMetric creates what is
 * missing.
 */
using System.Collections;
using Game.Improved;
using Game.Improved.Data;
using Tolv.Common.Values;

namespace Game.Core.World.Rooms.Metrics;

/// <summary>A room's metrics, one per bonus kind, in the order they were first asked for.</summary>
public class RoomMetrics : IEnumerable<RoomMetric>
{
    private const double _secondsPerMinute = 60;

    private readonly List<RoomMetric> _metrics = [];

    public RoomMetrics Add(ImprovedState improvedState)
    {
        var kind = improvedState.Config.BonusType;
        if (kind is ImprovedBonusType.Time or ImprovedBonusType.Flow)
        {
            // Durations become visitors per minute.
            GetMetric(ImprovedBonusType.Flow, out var flow);
            // Both kinds are read as seconds per visitor: places of 20 and 30 seconds give 60 / 20
            // + 60 / 30 = 5 visitors per minute.
            flow.Metric.BaseValue.Add(new FlowPerTime(improvedState.Bonus, _secondsPerMinute), isRecalculate: false);
        }
        else
        {
            GetMetric(kind, out var metric);
            metric.Metric.BaseValue.Add(improvedState.Bonus, isRecalculate: false);
        }

        return this;
    }

    public RoomMetrics Add(IEnumerable<ImprovedState> improvedStates)
    {
        foreach (var improvedState in improvedStates)
            Add(improvedState);
        return this;
    }

    /// <summary>
    /// The value goes in as it is, with no conversion from a duration, so a Flow value must already
    /// be a rate.
    /// </summary>
    public void Add(ImprovedBonusType bonusType, IValue<double> bonus, bool isRecalculate)
    {
        GetMetric(bonusType, out var metric);
        metric.Metric.BaseValue.Add(bonus, isRecalculate);
    }

    /// <summary>The metric of the kind, created empty when the room has none yet; always succeeds.</summary>
    public bool GetMetric(ImprovedBonusType bonusType, out RoomMetric metric)
    {
        if (TryGetMetric(bonusType, out metric))
            return true;
        metric = new RoomMetric(bonusType);
        _metrics.Add(metric);
        return true;
    }

    public bool TryGetMetric(ImprovedBonusType bonusType, out RoomMetric metric)
    {
        foreach (var candidate in _metrics)
        {
            if (candidate.MetricType == bonusType)
            {
                metric = candidate;
                return true;
            }
        }

        // The metric is null on a miss, so callers must check the result before using it.
        metric = null!;
        return false;
    }

    /// <summary>
    /// Brings the sums up to date after a batch of adds.
    /// </summary>
    public void Recalculate()
    {
        foreach (var metric in _metrics)
            metric.Metric.BaseValue.Recalculate();
    }

    public IEnumerator<RoomMetric> GetEnumerator() => _metrics.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
