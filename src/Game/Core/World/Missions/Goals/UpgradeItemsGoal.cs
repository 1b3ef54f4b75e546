/*
 * Counts the collected items at or above the target level, once at the start and again when an
 * item's level changes. Clear must unsubscribe before it empties the list.
 */
using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms;

namespace Game.Core.World.Missions.Goals;

/// <summary>Raise a number of the listed items of a room to the record's target level.</summary>
public abstract class UpgradeItemsGoal : ItemsGoal
{
    protected UpgradeItemsGoal(MissionConfig config, RoomStateCollection rooms) : base(config, rooms)
    {
        foreach (var item in Items)
            item.Upgrade.Level.ValueChanged += OnLevelChanged;
        Recount();
    }

    public override string GetDescription() =>
        FormatDescription(Config.ContentRequiredCount, FirstItemName, Localize(Room.Config.Name), Config.TargetProgress);

    public override void Clear()
    {
        foreach (var item in Items)
            item.Upgrade.Level.ValueChanged -= OnLevelChanged;
        Items.Clear();
    }

    private void OnLevelChanged(int level)
    {
        // An item rising to a level below the target cannot add to the count: with target 10,
        // level 9 is skipped and 10 recounts.
        if (level < Config.TargetProgress)
            return;
        Recount();
    }

    private void Recount() => SetProgress(Items.Count(item => item.Upgrade.Level.Value >= Config.TargetProgress));
}
