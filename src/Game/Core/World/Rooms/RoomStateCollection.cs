using Game.Core.World.Rooms.Data;
using Game.Data;
using Tolv;

namespace Game.Core.World.Rooms;

/// <summary>Every room of the business, keyed by id, in the order their records are loaded.</summary>
public class RoomStateCollection : ItemCollection<RoomState>
{
    public RoomStateCollection(IReadOnlyList<RoomStateData>? saved)
        : this(saved, GameConfigs.Current.Rooms)
    {
    }

    public RoomStateCollection(IReadOnlyList<RoomStateData>? saved, IReadOnlyList<RoomConfig> configs)
    {
        // Saved rooms that the data no longer has are left out.
        foreach (var config in configs)
            AddItem(config.Id, new RoomState(SavedRecords.Find(saved, config.Id, data => data.Id), config));
    }

    public RoomStateCollectionData GetStateData()
    {
        var rooms = new List<RoomStateData>(Count);
        foreach (var room in this)
            rooms.Add(room.GetStateData());
        return new RoomStateCollectionData { Content = rooms };
    }
}
