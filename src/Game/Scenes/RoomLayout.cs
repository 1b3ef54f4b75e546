using System.Numerics;
using Engine;
using Engine.Cameras;
using Game.Core.World.Rooms.Data;
using Game.GameWorld.Rooms;
using Game.Scenes.Rooms;
using Game.Visitors;
using Kind = Game.Core.World.Rooms.Data.RoomKind;

namespace Game.Scenes;

/// <summary>
/// The rooms on the lawns across the street from the car washes: one open-topped building per room with its door to the
/// street, furnished by its content, and a construction site in its place until the room opens. The cafe, the shop and
/// the halls come first, then a little park and the manager's office, then the rental office's rooms by the plaza with
/// the rental parking beyond it; the power station and the pump house stand at the quiet south end past the crossing.
/// Where they stand is <see cref="RoomLotPlan"/>'s, what they look like the models', and <see cref="RoomWiring"/>
/// gives each its logic.
/// </summary>
internal sealed class RoomLayout
{
    /// <summary>The street-side wall of every room; the sidewalk ends at x = 6.</summary>
    public const float Front = 11.5f;
    public const float Depth = 8f;
    public const float Width = 10f;
    /// <summary>Rooms stand on the garden paths, one every <see cref="Spacing"/> along the street.</summary>
    public const float Spacing = 14f;
    public const float FirstCenter = WorldLayout.LotsStart + 7f;
    /// <summary>How close the camera zooms to a room, and to one of its items.</summary>
    public const int RoomSize = 10;
    public const int ItemSize = 7;
    /// <summary>The works stand south of the crossing, one lot apart.</summary>
    public const float YardStart = WorldLayout.LotsStart - 20f;
    /// <summary>The far edge of the rooms, up to which people may walk.</summary>
    public const float Back = Front + Depth;

    private readonly Transform _root;
    private readonly RoomWiring _wiring;

    public RoomLayout(Transform root, BuildTimerBadges? badges = null, RectTransform? signs = null, Camera? camera = null)
    {
        _root = new GameObject("Rooms", root).Transform;
        _wiring = new RoomWiring(new ShapeKit(_root), _root, Doors, badges, signs, camera);
    }

    public List<RoomSite> Sites { get; } = new();

    public Room[] Rooms => Sites.Select(s => s.Room).ToArray();

    /// <summary>The door of each room, on the street side, for the junctions that lead walkers in.</summary>
    public List<Transform> Doors { get; } = new();

    /// <summary>The rooms of the rental office, for its flow: the desks, the waiting room and the lounge.</summary>
    public RentalRooms? Rental { get; private set; }

    /// <summary>Where each room's street wall stands, its door in the middle: the lot plan of the east side.</summary>
    public static Vector3[] Positions(IReadOnlyList<RoomConfig> configs) => RoomLotPlan.Positions(configs);

    /// <summary>The z of the door of every room people walk into, for the street's junctions.</summary>
    public static float[] DoorsZ(IReadOnlyList<RoomConfig> configs) => RoomLotPlan.DoorsZ(configs);

    /// <summary>Puts a few visitors into the open rooms at the start; the rental office's desks and waiting room excepted.</summary>
    public RoomVisitorLoader LoadVisitors(VisitorCreator creator)
    {
        var rooms = Sites.Select(s => s.Room).Where(r => Rental is not { } rental || (!rental.Desks.Contains(r) && rental.WaitRoom != r)).ToArray();
        return _root.GameObject.AddComponent(new RoomVisitorLoader { Rooms = rooms, VisitorCreator = creator });
    }

    /// <summary>Lets the street's passers-by into every room that takes visitors at the junctions before its door, and back out.</summary>
    public void Intercept(IReadOnlyList<(float Z, InterceptWayGroup Group)> junctions)
    {
        foreach (var site in Sites)
        {
            // The rental office leads its own visitors to the desks and the waiting room.
            if (site.Room is EmptyRoom || Rental is { } rental && (rental.Desks.Contains(site.Room) || rental.WaitRoom == site.Room))
                continue;
            var z = site.Room.Transform.Position.Z;
            var groups = junctions.Where(j => MathF.Abs(j.Z - z) < 0.5f).Select(j => j.Group).ToArray();
            if (groups.Length > 0)
                site.Room.GameObject.AddComponent(new InterceptVisitorForRoom { Room = site.Room, WayGroups = groups });
        }
    }

    public void Build(IReadOnlyList<RoomConfig> configs)
    {
        var positions = RoomLotPlan.Positions(configs);
        for (var i = 0; i < configs.Count; i++)
            Sites.Add(_wiring.Build(configs[i], positions[i]));
        var entered = Enumerable.Range(0, configs.Count).Where(i => RoomLotPlan.IsEntered(configs[i])).Select(i => positions[i].Z).ToArray();
        RoomWalkBlocks.Lawn(_root, entered, positions.Select(p => p.Z).ToArray(), positions.Length == 0 ? 0 : positions.Max(p => p.Z) + Width / 2 + 1f);
        _wiring.Parks(positions);
        Room[] RoomsOf(Kind kind) => Enumerable.Range(0, configs.Count).Where(i => configs[i].Kind == kind).Select(i => Sites[i].Room).ToArray();
        var desks = RoomsOf(Kind.Desk);
        var waiting = RoomsOf(Kind.Waiting);
        if (desks.Length > 0 && waiting.Length > 0)
            Rental = new RentalRooms(desks, waiting[0], RoomsOf(Kind.Lounge));
    }
}
