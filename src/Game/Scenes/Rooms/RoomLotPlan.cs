using System.Numerics;
using Game.Core.World.Rooms.Data;
using Kind = Game.Core.World.Rooms.Data.RoomKind;

namespace Game.Scenes.Rooms;

/// <summary>
/// Where the rooms stand: the cafe, the shop and the halls fill the row from the crossing, the manager's office and the
/// rental office's rooms keep lots of their own, the works stand in the yard south of the crossing and the lots no
/// room takes become parks. Also where the pieces stand inside a room.
/// </summary>
internal static class RoomLotPlan
{
    // Lots along the row kept for the rooms that belong together; the two between the office and the rental rooms stay a park.
    private const int OfficeLot = 4;
    private const int RentalLot = 7;

    /// <summary>Where each room's street wall stands, its door in the middle: the lot plan of the east side.</summary>
    public static Vector3[] Positions(IReadOnlyList<RoomConfig> configs)
    {
        var taken = new HashSet<int>();
        var yard = 0;
        var desks = 0;
        var positions = new Vector3[configs.Count];
        for (var i = 0; i < configs.Count; i++)
        {
            var kind = configs[i].Kind;
            if (kind is Kind.Power or Kind.Pumps)
            {
                positions[i] = new Vector3(RoomLayout.Front, 0, RoomLayout.YardStart - yard++ * RoomLayout.Spacing);
                continue;
            }
            var wanted = kind switch
            {
                Kind.Office => OfficeLot,
                Kind.Waiting => RentalLot,
                Kind.Lounge => RentalLot + 1,
                Kind.Desk => RentalLot + 2 + desks++,
                _ => 0,
            };
            // Shops and halls fill the row from the start around the kept lots; anything else takes the next free one.
            while (taken.Contains(wanted) || (kind is not (Kind.Office or Kind.Waiting or Kind.Lounge or Kind.Desk) && IsKept(wanted, configs)))
                wanted++;
            taken.Add(wanted);
            positions[i] = new Vector3(RoomLayout.Front, 0, RoomLayout.FirstCenter + wanted * RoomLayout.Spacing);
        }
        return positions;
    }

    private static bool IsKept(int lot, IReadOnlyList<RoomConfig> configs) =>
        (lot == OfficeLot && configs.Any(c => c.Kind == Kind.Office)) ||
        (lot >= RentalLot && lot < RentalLot + 2 + configs.Count(c => c.Kind == Kind.Desk) && configs.Any(c => c.Kind is Kind.Desk or Kind.Waiting or Kind.Lounge));

    /// <summary>Whether people from the street walk in at the room's door (some rooms take nobody, the waiting room only the rental office's).</summary>
    public static bool TakesWalkers(RoomConfig config) => config.Kind is not (Kind.Power or Kind.Pumps or Kind.Office or Kind.Waiting);

    /// <summary>Whether anyone enters the room: from the street, or sent on by the rental office.</summary>
    public static bool IsEntered(RoomConfig config) => TakesWalkers(config) || config.Kind == Kind.Waiting;

    /// <summary>The z of the door of every room people walk into, for the street's junctions.</summary>
    public static float[] DoorsZ(IReadOnlyList<RoomConfig> configs)
    {
        var positions = Positions(configs);
        return Enumerable.Range(0, configs.Count).Where(i => TakesWalkers(configs[i])).Select(i => positions[i].Z).ToArray();
    }

    /// <summary>The lots of the row, up to the last room, that no room takes.</summary>
    public static IEnumerable<int> ParkLots(Vector3[] positions)
    {
        var row = positions.Where(p => p.Z >= RoomLayout.FirstCenter).Select(p => (int)MathF.Round((p.Z - RoomLayout.FirstCenter) / RoomLayout.Spacing)).ToHashSet();
        if (row.Count == 0)
            yield break;
        for (var lot = 0; lot < row.Max(); lot++)
            if (!row.Contains(lot))
                yield return lot;
    }

    /// <summary>Where each piece stands in its room, from the middle of the street wall.</summary>
    // Pieces keep clear of the aisle from the door (z = 0) and, in served rooms, of the counters on the near side.
    public static Vector3[] Slots(int count, bool hasService)
    {
        Vector3[] grid = hasService
            ? [new(2.4f, 0, 1.6f), new(2.4f, 0, 3.7f), new(5.6f, 0, 1.6f), new(5.6f, 0, 3.7f), new(4f, 0, 2.6f)]
            : count <= 2
                ? [new(4.2f, 0, -2.6f), new(4.2f, 0, 2.6f)]
                : count == 3
                    ? [new(3f, 0, -2.8f), new(5.8f, 0, 0f), new(3f, 0, 2.8f)]
                    : [new(2.6f, 0, -3f), new(5.8f, 0, -3f), new(5.8f, 0, 0f), new(5.8f, 0, 3f), new(2.6f, 0, 3f)];
        var slots = new Vector3[count];
        for (var i = 0; i < count; i++)
            // More pieces than slots share the last ones a little further in.
            slots[i] = i < grid.Length ? grid[i] : grid[i % grid.Length] + new Vector3(0.6f, 0, 0.4f);
        return slots;
    }

    /// <summary>The z of the counter of a service place, the counters side by side along the back wall.</summary>
    public static float CounterZ(int index) => -RoomLayout.Width / 2 + 1.4f + index * 1.8f;
}
