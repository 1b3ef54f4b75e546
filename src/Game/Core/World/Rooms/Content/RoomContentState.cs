/*
 * Creates one improvable item per configuration, pairs it with its saved record by id, and sums
 * the item bonuses into Profit. RoomState later adds the room's own bonus to the same sum.
 * GetStateData writes back the items that were built, so a saved record without a configuration
 * drops out at the next save.
 */
using Game.Core.World.Rooms.Content.Data;
using Game.Data;
using Game.Improved;
using Game.Improved.Data;
using Game.Improved.Data.Configs;
using Tolv;
using Tolv.Boosters;
using Tolv.Boosters.Groups;
using Tolv.Common.Values.Groups;
using Tolv.Common.Values.Groups.MatchGroup;

namespace Game.Core.World.Rooms.Content;

/// <summary>The content items of a room or the equipment of a washing box; their bonuses add up to one profit.</summary>
public class RoomContentState : ItemCollection<ImprovedState>
{
    public RoomContentState(RoomContentStateData record, IReadOnlyList<ImprovedConfig> configs)
    {
        VisitorCount = record.VisitorCount;
        var saved = record.Content ?? [];

        var sum = new DoubleValueGroup(new AdditionDoubleMatchGroup());
        foreach (var config in configs)
        {
            var item = new ImprovedState(SavedRecords.Find(saved, config.Id, data => data.Id), config);
            // Recalculation waits until the items are all in, so the sum is worked out once after
            // the loop.
            sum.Add(item.Bonus, isRecalculate: false);
            AddItem(config.Id, item);
        }

        sum.Recalculate();
        Profit = new VariableBoosterValue<DoubleValueGroup, IBoosterGroup>(sum, new MultiplyBoosterGroup());
        // The first item's bonus kind stands for the whole content, and Null stands for none.
        // RoomCosts uses this to decide whether the room draws a utility.
        ProfitType = configs.Count > 0 ? configs[0].BonusType : ImprovedBonusType.Null;
    }

    public ImprovedBonusType ProfitType { get; }

    public VariableBoosterValue<DoubleValueGroup, IBoosterGroup> Profit { get; }

    /// <summary>Visitors present at the content; set by the world and saved.</summary>
    public int VisitorCount { get; set; }

    public RoomContentStateData GetStateData()
    {
        var content = new List<ImprovedStateData>(Count);
        foreach (var item in this)
            content.Add(item.GetStateData());
        return new RoomContentStateData { VisitorCount = VisitorCount, Content = content };
    }
}
