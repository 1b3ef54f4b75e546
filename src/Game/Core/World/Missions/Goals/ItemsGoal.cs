/*
 * Resolves a mission's room and listed items once, during construction, so that derived goals can
 * subscribe to Items and count them. A missing room throws, while an id that TryGetItem does not
 * find is left out.
 */
using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms;
using Game.Improved;

namespace Game.Core.World.Missions.Goals;

/// <summary>Common part of the goals over a list of a room's service places or content items.</summary>
public abstract class ItemsGoal : Goal
{
    protected ItemsGoal(MissionConfig config, RoomStateCollection rooms) : this(config, rooms, config.ContentRequiredCount)
    {
    }

    /// <summary>
    /// Lets a derived goal measure something other than a number of items, as UpgradeItemsGoal does
    /// with a level.
    /// </summary>
    protected ItemsGoal(MissionConfig config, RoomStateCollection rooms, int targetProgress) : base(config, targetProgress)
    {
        Room = rooms.GetItem(config.RoomId) ?? throw MissingTarget("room");
        foreach (var id in config.TotalContentIds ?? [])
        {
            if (TryGetItem(Room, id, out var item))
                Items.Add(item);
        }
    }

    protected RoomState Room { get; }

    protected List<ImprovedState> Items { get; } = new();

    /// <summary>
    /// Called from the base constructor, before a derived constructor's body has run, so an
    /// override must not depend on state set there.
    /// </summary>
    protected abstract bool TryGetItem(RoomState room, int id, out ImprovedState item);

    protected string FirstItemName => Items.Count > 0 ? Localize(Items[0].Config.Name) : string.Empty;

    protected static bool TryGetContent(RoomState room, int id, out ImprovedState item)
    {
        var found = room.Content.TryGetItem(id, out var content);
        // Null may pass through here when nothing is found, so callers must test the result before
        // using the item.
        item = content!;
        return found;
    }

    protected static bool TryGetServicePlace(RoomState room, int id, out ImprovedState item)
    {
        var found = room.Service.TryGetItem(id, out var place);
        item = place!;
        return found;
    }
}
