/*
 * Listens to each collected item and recounts the open ones whenever one opens. Clear unsubscribes
 * before it empties the list, since the list is what it finds the items by.
 */
using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms;
using Game.Improved;

namespace Game.Core.World.Missions.Goals;

/// <summary>Buy a number of the listed items of a room: progress is how many of them are open.</summary>
public abstract class PurchaseItemsGoal : ItemsGoal
{
    protected PurchaseItemsGoal(MissionConfig config, RoomStateCollection rooms) : base(config, rooms)
    {
        foreach (var item in Items)
            item.OpenChanged += ImprovedStateOnOpenChanged;
        // Passing true gets past the check for closing, so items opened before the mission count
        // at once.
        ImprovedStateOnOpenChanged(true);
    }

    public override string GetDescription() =>
        FormatDescription(Config.ContentRequiredCount, FirstItemName, Localize(Room.Config.Name));

    public override void Clear()
    {
        foreach (var item in Items)
            item.OpenChanged -= ImprovedStateOnOpenChanged;
        Items.Clear();
    }

    private void ImprovedStateOnOpenChanged(bool isOpen)
    {
        if (!isOpen)
            return;
        SetProgress(Items.Count(item => item.IsOpen));
    }
}
