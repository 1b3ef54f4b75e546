using Game.Improved.Data;
using Tolv.Boosters;
using Tolv.Boosters.Groups;
using Tolv.Common.Values.Groups;
using Tolv.Common.Values.Groups.MatchGroup;

namespace Game.Core.World.Rooms.Metrics;

/// <summary>One metric of a room: the sum of its items' bonuses of one kind times a multiply group.</summary>
public class RoomMetric
{
    public RoomMetric(ImprovedBonusType metricType)
    {
        MetricType = metricType;
        Metric = new VariableBoosterValue<DoubleValueGroup, IBoosterGroup>(
            new DoubleValueGroup(new AdditionDoubleMatchGroup()),
            new MultiplyBoosterGroup());
    }

    public ImprovedBonusType MetricType { get; }

    public VariableBoosterValue<DoubleValueGroup, IBoosterGroup> Metric { get; }
}
