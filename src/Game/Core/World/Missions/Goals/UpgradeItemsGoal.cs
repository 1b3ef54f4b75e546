using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms;

namespace Game.Core.World.Missions.Goals;

/// <summary>
/// Raise a number of the listed items of a room to the record's target level. Asked for several, the progress counts
/// the items there; asked for one, it is the level of the furthest item, so it moves with every upgrade.
/// </summary>
public abstract class UpgradeItemsGoal : ItemsGoal
{
    protected UpgradeItemsGoal(MissionConfig config, RoomStateCollection rooms)
        : base(config, rooms, CountsLevels(config) ? Math.Max(1, config.TargetProgress) : config.ContentRequiredCount)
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

    private static bool CountsLevels(MissionConfig config) => config.ContentRequiredCount == 1;

    private void OnLevelChanged(int level)
    {
        if (level < Config.TargetProgress && !CountsLevels(Config))
            return;
        Recount();
    }

    private void Recount()
    {
        if (!CountsLevels(Config))
        {
            SetProgress(Items.Count(item => item.Upgrade.Level.Value >= Config.TargetProgress));
            return;
        }
        var best = 0;
        foreach (var item in Items)
            best = Math.Max(best, item.Upgrade.Level.Value);
        SetProgress(Math.Min(best, TargetProgress));
    }
}
