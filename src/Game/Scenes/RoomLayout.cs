using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Physics;
using Engine.UI;
using Game.CameraControl;
using Game.Core.World.Rooms.Data;
using Game.Decor;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Content;
using Game.GameWorld.Rooms.Service;
using Game.Improved;
using Game.Interaction;
using Game.Visitors;
using Tolv.Common.Selectable;
using Tolv.Localization.Localized;
using Kind = Game.Core.World.Rooms.Data.RoomKind;
using Game.UI.Kit;

namespace Game.Scenes;

/// <summary>
/// The rooms on the lawns across the street from the car washes: one open-topped building per room with its door to the
/// street, furnished by its content, and a construction site in its place until the room opens. The cafe, the shop and
/// the halls come first, then a little park and the manager's office, then the rental office's rooms by the plaza with
/// the rental parking beyond it; the power station and the pump house stand at the quiet south end past the crossing.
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
    private const float WallHeight = 2.8f;
    private const float LowWall = 0.7f;
    private const float DoorHalf = 0.9f;
    /// <summary>How close the camera zooms to a room, and to one of its items.</summary>
    public const int RoomSize = 10;
    public const int ItemSize = 7;

    private static readonly Color Floor = Color.FromBytes(214, 200, 178);
    private static readonly Color Dirt = Color.FromBytes(158, 128, 97);
    private static readonly Color Fabric = Color.FromBytes(70, 120, 190);
    private static readonly Color FabricWarm = Color.FromBytes(200, 90, 80);
    private static readonly Color Spotlight = Color.FromBytes(255, 236, 140);

    private readonly ShapeKit _kit;
    private readonly Transform _root;
    private readonly BuildTimerBadges? _badges;
    private readonly RectTransform? _signs;
    private readonly Camera? _camera;
    private readonly List<ImprovedPlaceSelector> _places = new();

    public RoomLayout(Transform root, BuildTimerBadges? badges = null, RectTransform? signs = null, Camera? camera = null)
    {
        _root = new GameObject("Rooms", root).Transform;
        _kit = new ShapeKit(_root);
        _badges = badges;
        _signs = signs;
        _camera = camera;
    }

    public List<RoomSite> Sites { get; } = new();

    public Room[] Rooms => Sites.Select(s => s.Room).ToArray();

    /// <summary>The door of each room, on the street side, for the junctions that lead walkers in.</summary>
    public List<Transform> Doors { get; } = new();

    // Lots along the row kept for the rooms that belong together; the two between the office and the rental rooms stay a park.
    private const int OfficeLot = 4;
    private const int RentalLot = 7;
    /// <summary>The works stand south of the crossing, one lot apart.</summary>
    public const float YardStart = WorldLayout.LotsStart - 20f;

    /// <summary>Where each room's street wall stands, its door in the middle: the lot plan of the east side.</summary>
    public static Vector3[] Positions(IReadOnlyList<RoomConfig> configs)
    {
        var taken = new HashSet<int>();
        var yard = 0;
        var desks = 0;
        var positions = new Vector3[configs.Count];
        for (var i = 0; i < configs.Count; i++)
        {
            var kind = KindOf(configs[i]);
            if (kind is Kind.Power or Kind.Pumps)
            {
                positions[i] = new Vector3(Front, 0, YardStart - yard++ * Spacing);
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
            positions[i] = new Vector3(Front, 0, FirstCenter + wanted * Spacing);
        }
        return positions;
    }

    private static bool IsKept(int lot, IReadOnlyList<RoomConfig> configs) =>
        (lot == OfficeLot && configs.Any(c => KindOf(c) == Kind.Office)) ||
        (lot >= RentalLot && lot < RentalLot + 2 + configs.Count(c => KindOf(c) == Kind.Desk) && configs.Any(c => KindOf(c) is Kind.Desk or Kind.Waiting or Kind.Lounge));

    /// <summary>Whether people from the street walk in at the room's door (some rooms take nobody, the waiting room only the rental office's).</summary>
    private static bool TakesWalkers(RoomConfig config) => KindOf(config) is not (Kind.Power or Kind.Pumps or Kind.Office or Kind.Waiting);

    /// <summary>Whether anyone enters the room: from the street, or sent on by the rental office.</summary>
    private static bool IsEntered(RoomConfig config) => TakesWalkers(config) || KindOf(config) == Kind.Waiting;

    /// <summary>The z of the door of every room people walk into, for the street's junctions.</summary>
    public static float[] DoorsZ(IReadOnlyList<RoomConfig> configs)
    {
        var positions = Positions(configs);
        return Enumerable.Range(0, configs.Count).Where(i => TakesWalkers(configs[i])).Select(i => positions[i].Z).ToArray();
    }

    /// <summary>The rooms of the rental office, for its flow: the desks, the waiting room and the lounge.</summary>
    public RentalRooms? Rental { get; private set; }

    /// <summary>The far edge of the rooms, up to which people may walk.</summary>
    public const float Back = Front + Depth;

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
        var positions = Positions(configs);
        for (var i = 0; i < configs.Count; i++)
            Sites.Add(BuildRoom(configs[i], positions[i]));
        var entered = Enumerable.Range(0, configs.Count).Where(i => IsEntered(configs[i])).Select(i => positions[i].Z).ToArray();
        BlockLawn(entered, positions.Select(p => p.Z).ToArray(), positions.Length == 0 ? 0 : positions.Max(p => p.Z) + Width / 2 + 1f);
        BuildParks(positions);
        Room[] RoomsOf(Kind kind) => Enumerable.Range(0, configs.Count).Where(i => KindOf(configs[i]) == kind).Select(i => Sites[i].Room).ToArray();
        var desks = RoomsOf(Kind.Desk);
        var waiting = RoomsOf(Kind.Waiting);
        if (desks.Length > 0 && waiting.Length > 0)
            Rental = new RentalRooms(desks, waiting[0], RoomsOf(Kind.Lounge));
    }

    private static Kind KindOf(RoomConfig config) => config.Kind;

    private RoomSite BuildRoom(RoomConfig config, Vector3 at)
    {
        var kind = KindOf(config);
        var site = _kit.Group(_root, $"Room {config.Id}", at);
        var furnished = _kit.Group(site, "Furnished", Vector3.Zero);
        var construction = _kit.Group(site, "Construction", Vector3.Zero);
        var logic = _kit.Group(site, "Logic", Vector3.Zero);
        BuildShell(furnished, kind);
        BlockWalls(site);
        BuildConstruction(construction);
        BuildPath(site);

        var door = Spot(logic, "Door", new Vector3(-0.6f, 0, 0));
        Doors.Add(door);
        var entrance = logic.GameObject.AddComponent(new CircleGatheringPlace { TargetPoint = Spot(logic, "Entrance", new Vector3(0.9f, 0, 0)), TargetDistance = 0.6f });

        var hasService = config.ServicePlaces.Length > 0 && kind is Kind.Cafe or Kind.Shop or Kind.Desk;
        ServiceGroup? service = null;
        if (hasService)
            service = BuildService(logic, furnished, config, kind);

        var isUtility = kind is Kind.Power or Kind.Pumps or Kind.Office;
        // A renter signs at the desk and goes on to the parking; the desk's pieces are looked at by nobody.
        var content = BuildContent(logic, furnished, config, kind, hasService, isUtility || kind == Kind.Desk);
        var improvement = logic.GameObject.AddComponent(new RoomImprovement());
        // The room's own level comes first: the camera looks at the whole room for it.
        _places.Insert(0, logic.GameObject.AddComponent(new ImprovedPlaceSelector
        {
            ImprovedStateIncludable = improvement,
            CameraTargetPoint = TargetPoint(site, new Vector3(Depth / 2, 0, 0), RoomSize),
        }));
        Room room = kind switch
        {
            _ when isUtility => logic.GameObject.AddComponent(new EmptyRoom { Id = config.Id, Improvement = improvement, Content = content, Entrance = entrance }),
            Kind.Shop when service is not null => logic.GameObject.AddComponent(new ShopRoom { Id = config.Id, Improvement = improvement, Content = content, Entrance = entrance, ServiceGroup = service }),
            _ when service is not null => logic.GameObject.AddComponent(new CafeRoom { Id = config.Id, Improvement = improvement, Content = content, Entrance = entrance, ServiceGroup = service }),
            _ => logic.GameObject.AddComponent(new ContentRoom { Id = config.Id, Improvement = improvement, Content = content, Entrance = entrance }),
        };

        var timerPoint = Spot(site, "BuildTimerPoint", new Vector3(Depth / 2, 0, 0));
        logic.GameObject.AddComponent(new RoomOpener
        {
            Room = room,
            TimerDisplay = _badges?.Create($"BuildTimer.Room {config.Id}", timerPoint, new Vector3(0, 3.4f, 0))!,
            RoomContent = furnished.GameObject,
            Construction = construction.GameObject,
        });
        // Until the room is bound, nothing of it shows as open.
        furnished.GameObject.SetActive(false);
        BuildSign(site, config);
        var places = _places.ToArray();
        _places.Clear();
        return new RoomSite(room, furnished.GameObject, construction.GameObject, places);
    }

    // The lots of the row that no room takes become a little park: a fountain among flower beds.
    private void BuildParks(Vector3[] positions)
    {
        var row = positions.Where(p => p.Z >= FirstCenter).Select(p => (int)MathF.Round((p.Z - FirstCenter) / Spacing)).ToHashSet();
        if (row.Count == 0)
            return;
        for (var lot = 0; lot < row.Max(); lot++)
        {
            if (row.Contains(lot))
                continue;
            var park = _kit.Group(_root, $"Park {lot}", new Vector3(Front + Depth / 2, 0, FirstCenter + lot * Spacing));
            _kit.Model.Cylinder(park, "Fountain.Basin", new Vector3(0, 0.25f, 0), new Vector3(3.2f, 0.5f, 3.2f), Palette.Curb);
            _kit.Model.Cylinder(park, "Fountain.Water", new Vector3(0, 0.46f, 0), new Vector3(2.8f, 0.1f, 2.8f), Palette.Water with { A = 1f });
            _kit.Model.Cylinder(park, "Fountain.Column", new Vector3(0, 0.9f, 0), new Vector3(0.4f, 1.2f, 0.4f), Palette.Curb);
            _kit.Model.Cylinder(park, "Fountain.Bowl", new Vector3(0, 1.5f, 0), new Vector3(1.1f, 0.18f, 1.1f), Palette.Curb);
            _kit.Model.Sphere(park, "Fountain.Spray", new Vector3(0, 1.75f, 0), new Vector3(0.45f, 0.5f, 0.45f), Palette.Water with { A = 1f });
            _kit.Box(park, "Walk", new Vector3(-(Front + Depth / 2 - 9f) / 2, 0.04f, 0), new Vector3(Front + Depth / 2 - 9f, 0.04f, 1.4f), Palette.Sidewalk);
            var index = lot;
            foreach (var (x, z) in new[] { (-2.6f, -3f), (-2.6f, 3f), (2.6f, -3f), (2.6f, 3f) })
            {
                _kit.Box(park, "Bed", new Vector3(x, 0.12f, z), new Vector3(2.2f, 0.24f, 2.2f), Palette.Curb);
                _kit.Box(park, "Bed.Soil", new Vector3(x, 0.25f, z), new Vector3(1.9f, 0.04f, 1.9f), Palette.Trunk);
                foreach (var (dx, dz) in new[] { (-0.45f, -0.45f), (0.45f, 0.45f), (-0.45f, 0.45f), (0.45f, -0.45f) })
                {
                    index++;
                    var flower = index % 3 == 0 ? Palette.BrushFin : index % 3 == 1 ? Palette.Sign : Palette.Leaves;
                    _kit.Model.Sphere(park, "Bush", new Vector3(x + dx, 0.5f, z + dz), new Vector3(0.6f, 0.5f, 0.6f), flower);
                }
            }
        }
    }

    private static CameraTargetPoint TargetPoint(Transform parent, Vector3 local, int size)
    {
        var go = new GameObject("CameraTarget", parent);
        go.Transform.LocalPosition = local;
        go.Transform.Position += GameScene.CameraOffset;
        return go.AddComponent(new CameraTargetPoint { Size = size });
    }

    /// <summary>
    /// An item's piece shows once it is bought; while the item is chosen in the room window it stands in a spotlight,
    /// bought or not, so the player sees what and where it is.
    /// </summary>
    private void Appear(GameObject placeGo, ImprovedStateIncludable item, Transform model)
    {
        var selector = placeGo.AddComponent(new ImprovedPlaceSelector
        {
            ImprovedStateIncludable = item,
            CameraTargetPoint = TargetPoint(model, Vector3.Zero, ItemSize),
        });
        _places.Add(selector);
        var settled = new GameObject("Settled", model);
        var spot = _kit.Group(model, "Spotlight", Vector3.Zero);
        _kit.Model.Cylinder(spot, "Spotlight.Disc", new Vector3(0, 0.015f, 0), new Vector3(2.4f, 0.02f, 2.4f), Spotlight);
        spot.GameObject.SetActive(false);
        placeGo.AddComponent(new DecorPieceAppearance
        {
            Selector = selector,
            Content = model.GameObject,
            DecorPieces = [placeGo.AddComponent(new StaticDecorPiece { Static = settled, Dynamic = spot.GameObject })],
        });
    }

    private static Transform Spot(Transform parent, string name, Vector3 local)
    {
        var spot = new GameObject(name, parent).Transform;
        spot.LocalPosition = local;
        return spot;
    }

    // Walls stand tall on the street side and the far side; the two sides the camera looks over stay low, so the inside shows.
    private void BuildShell(Transform parent, Kind kind)
    {
        var wall = Palette.HouseWalls[(int)kind % Palette.HouseWalls.Length];
        var trim = Palette.HouseRoofs[(int)kind % Palette.HouseRoofs.Length];
        var hw = Width / 2;
        _kit.Slab(parent, "Floor", 0, Depth, -hw, hw, 0.16f, 0.14f, Floor);
        _kit.Box(parent, "Wall.Front", new Vector3(0.1f, WallHeight / 2, -(hw + DoorHalf) / 2), new Vector3(0.2f, WallHeight, hw - DoorHalf), wall);
        _kit.Box(parent, "Wall.Front", new Vector3(0.1f, WallHeight / 2, (hw + DoorHalf) / 2), new Vector3(0.2f, WallHeight, hw - DoorHalf), wall);
        _kit.Box(parent, "Wall.Lintel", new Vector3(0.1f, WallHeight - 0.3f, 0), new Vector3(0.2f, 0.6f, DoorHalf * 2), wall);
        _kit.Box(parent, "Wall.Side", new Vector3(Depth / 2, WallHeight / 2, -hw + 0.1f), new Vector3(Depth, WallHeight, 0.2f), wall);
        _kit.Box(parent, "Wall.Back", new Vector3(Depth - 0.1f, LowWall / 2, 0), new Vector3(0.2f, LowWall, Width), wall);
        _kit.Box(parent, "Wall.Side", new Vector3(Depth / 2, LowWall / 2, hw - 0.1f), new Vector3(Depth, LowWall, 0.2f), wall);
        _kit.Box(parent, "Wall.Cap", new Vector3(0.1f, WallHeight + 0.06f, 0), new Vector3(0.36f, 0.12f, Width + 0.2f), trim);
        _kit.Box(parent, "Wall.Cap", new Vector3(Depth / 2, WallHeight + 0.06f, -hw + 0.1f), new Vector3(Depth + 0.2f, 0.12f, 0.36f), trim);
        _kit.Box(parent, "Door.Frame", new Vector3(-0.02f, 1.1f, -DoorHalf), new Vector3(0.28f, 2.2f, 0.14f), trim);
        _kit.Box(parent, "Door.Frame", new Vector3(-0.02f, 1.1f, DoorHalf), new Vector3(0.28f, 2.2f, 0.14f), trim);
        _kit.Box(parent, "Awning", new Vector3(-0.6f, 2.35f, 0), new Vector3(1.2f, 0.1f, DoorHalf * 2 + 0.8f), trim);
        _kit.Box(parent, "Mat", new Vector3(0.5f, 0.17f, 0), new Vector3(0.8f, 0.02f, 1.4f), trim);
        foreach (var side in new[] { -1f, 1f })
            _kit.Box(parent, "Window", new Vector3(-0.02f, 1.5f, side * (hw + DoorHalf) / 2), new Vector3(0.06f, 1f, 2f), Palette.Glass);
    }

    // People walk round the walls and in by the door; the walls block whether the room is built yet or not.
    private static void BlockWalls(Transform site)
    {
        var hw = Width / 2;
        var side = hw - DoorHalf;
        Block(site, new Vector3(0.1f, 1f, -(hw + DoorHalf) / 2), new Vector3(0.3f, 2f, side));
        Block(site, new Vector3(0.1f, 1f, (hw + DoorHalf) / 2), new Vector3(0.3f, 2f, side));
        Block(site, new Vector3(Depth / 2, 1f, -hw + 0.1f), new Vector3(Depth, 2f, 0.3f));
        Block(site, new Vector3(Depth / 2, 1f, hw - 0.1f), new Vector3(Depth, 2f, 0.3f));
        Block(site, new Vector3(Depth - 0.1f, 1f, 0), new Vector3(0.3f, 2f, Width));
    }

    // The lawn's edge keeps the passers-by on the sidewalk; only the garden paths lead off it, to the doors. Past the
    // last room the plaza and the rental parking are open to walkers.
    // Behind the rooms and between them the lawns are not walked on either, so nobody takes a way round a room's walls.
    private void BlockLawn(float[] doors, float[] rooms, float end)
    {
        var from = -1000f;
        foreach (var door in doors.Order().Append(end + 0.8f))
        {
            LawnBlock(StreetWalkLayout.SidewalkOuter, Front, from, door - 0.8f);
            from = door + 0.8f;
        }
        LawnBlock(Back, Back + 30f, -1000f, end);
        from = -1000f;
        foreach (var room in rooms.Order().Append(end + Width / 2))
        {
            LawnBlock(Front, Back, from, room - Width / 2);
            from = room + Width / 2;
        }
    }

    private void LawnBlock(float x0, float x1, float z0, float z1)
    {
        if (z1 <= z0)
            return;
        var go = new GameObject("Walk.Block Lawn", _root);
        go.Transform.Position = new Vector3((x0 + x1) / 2, 1f, (z0 + z1) / 2);
        go.AddComponent(new Engine.Navigation.NavObstacle { Size = new Vector3(x1 - x0, 2f, z1 - z0) });
    }

    private static void Block(Transform site, Vector3 center, Vector3 size)
    {
        var go = new GameObject("Walk.Block Wall", site);
        go.Transform.LocalPosition = center;
        go.AddComponent(new Engine.Navigation.NavObstacle { Size = size });
    }

    // The garden plots have their paths' first steps from the sidewalk; the works in the yard get the whole path.
    private void BuildPath(Transform site)
    {
        var start = site.Position.Z < WorldLayout.LotsStart ? StreetWalkLayout.SidewalkOuter : 9f;
        _kit.Box(site, "Path", new Vector3((start - Front) / 2 - 0.3f, 0.05f, 0), new Vector3(Front - start + 0.6f, 0.04f, 1.6f), Palette.Sidewalk);
    }

    private void BuildConstruction(Transform parent)
    {
        var hw = Width / 2;
        _kit.Slab(parent, "Ground", 0, Depth, -hw, hw, 0.1f, 0.06f, Dirt);
        foreach (var x in new[] { 0.2f, Depth / 2, Depth - 0.2f })
            foreach (var z in new[] { -hw + 0.2f, hw - 0.2f })
                _kit.Box(parent, "Frame", new Vector3(x, 1.4f, z), new Vector3(0.18f, 2.8f, 0.18f), Palette.Steel);
        _kit.Box(parent, "Frame.Beam", new Vector3(Depth / 2, 2.8f, -hw + 0.2f), new Vector3(Depth - 0.2f, 0.18f, 0.18f), Palette.Steel);
        _kit.Box(parent, "Frame.Beam", new Vector3(Depth / 2, 2.8f, hw - 0.2f), new Vector3(Depth - 0.2f, 0.18f, 0.18f), Palette.Steel);
        var index = 0;
        for (var z = -hw + 0.5f; z < hw - 0.4f; z += 0.9f, index++)
        {
            if (MathF.Abs(z) < 0.6f)
                continue;
            _kit.Box(parent, "Fence", new Vector3(-0.3f, 0.55f, z), new Vector3(0.08f, 0.9f, 0.8f), (index & 1) == 0 ? Palette.Fence : Palette.FenceWhite);
        }
        _kit.Cone(parent, new Vector3(-0.9f, 0.1f, -1.2f));
        _kit.Cone(parent, new Vector3(-0.9f, 0.1f, 1.2f));
        var sign = _kit.Group(parent, "Sign", new Vector3(-0.7f, 0, -3.6f));
        _kit.Box(sign, "Post", new Vector3(0, 0.8f, 0), new Vector3(0.1f, 1.6f, 0.1f), Palette.Pole);
        _kit.Box(sign, "Board", new Vector3(-0.06f, 1.7f, 0), new Vector3(0.06f, 0.9f, 0.9f), Palette.Sign);
        _kit.Box(sign, "Board.Mark", new Vector3(-0.1f, 1.7f, 0), new Vector3(0.04f, 0.45f, 0.12f), Palette.Pole);
        _kit.Box(parent, "Bricks", new Vector3(3f, 0.3f, 2f), new Vector3(1.4f, 0.45f, 0.9f), Palette.HouseRoofs[0]);
        _kit.Box(parent, "Bricks", new Vector3(3.1f, 0.7f, 2f), new Vector3(0.9f, 0.35f, 0.7f), Palette.HouseRoofs[2]);
        _kit.Box(parent, "Planks", new Vector3(5.5f, 0.2f, -1.5f), new Vector3(2.6f, 0.18f, 0.7f), Palette.Wood);
        _kit.Box(parent, "Mixer", new Vector3(5.6f, 0.5f, 2.6f), new Vector3(1f, 0.8f, 1f), Palette.BoxTrim);
        _kit.Model.Cylinder(parent, "Mixer.Drum", new Vector3(5.6f, 1.2f, 2.6f), new Vector3(0.8f, 0.8f, 0.8f), Palette.Steel, new Vector3(0, 0, 60));
    }

    private void BuildSign(Transform site, RoomConfig config)
    {
        var board = _kit.Group(site, "Sign", new Vector3(0.1f, WallHeight + 0.5f, 0));
        _kit.Box(board, "Board", Vector3.Zero, new Vector3(0.2f, 0.8f, 4.2f), Palette.BoxRoof);
        _kit.Box(board, "Board.Face", new Vector3(-0.11f, 0, 0), new Vector3(0.04f, 0.6f, 3.9f), Palette.BoxWall);
        // Posts carry the board over the construction site too.
        foreach (var z in new[] { -1.9f, 1.9f })
            _kit.Box(board, "Post", new Vector3(0, -(WallHeight + 0.5f) / 2, z), new Vector3(0.14f, WallHeight + 0.5f, 0.14f), Palette.Steel);
        if (_signs is null || _camera is null)
            return;
        var rect = Ui.Rect($"RoomSign {config.Id}", _signs, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(300, 56));
        var anchor = rect.GameObject.AddComponent(new WorldAnchor { Target = board });
        anchor.SetCamera(_camera);
        anchor.WorldOffset = new Vector3(0, 0.5f, 0);
        // Two rects a sign: the layout pass walks every rect of the canvas each frame.
        Ui.Image(rect, SpriteAtlas.Rounded, Color.FromBytes(20, 40, 70, 190));
        var text = Ui.Fill("Text", rect);
        var label = Ui.Label(text, "", 30, Color.White, TextAnchor.MiddleCenter, bold: true);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 18;
        foreach (var graphic in rect.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        rect.GameObject.AddComponent(new LocalizedTmp { Key = config.Name, Tmp = label });
    }

    private ServiceGroup BuildService(Transform logic, Transform furnished, RoomConfig config, Kind kind)
    {
        var count = config.ServicePlaces.Length;
        var places = new ServicePlace[count];
        for (var i = 0; i < count; i++)
        {
            var z = -Width / 2 + 1.4f + i * 1.8f;
            var placeGo = new GameObject($"ServicePlace {config.ServicePlaces[i].Id}", logic);
            placeGo.Transform.LocalPosition = new Vector3(Depth - 1.6f, 0, z);
            var points = new VisitorQueuePoint[3];
            for (var p = 0; p < points.Length; p++)
            {
                var pointGo = new GameObject($"Queue {p}", placeGo.Transform);
                // The head stands at the counter, the rest queue back towards the door.
                pointGo.Transform.LocalPosition = new Vector3(-p * 0.9f, 0, 0);
                points[p] = pointGo.AddComponent(new VisitorQueuePoint());
            }
            var queue = placeGo.AddComponent(new VisitorQueue { Points = points });
            places[i] = placeGo.AddComponent(new ServicePlace { ServicePlaceId = config.ServicePlaces[i].Id, Queue = queue });
            var model = _kit.Group(furnished, $"Counter {config.ServicePlaces[i].Id}", new Vector3(Depth - 0.9f, 0.16f, z));
            Counter(model, kind);
            Appear(placeGo, places[i], model);
            CounterFeedback(placeGo, places[i], model);
        }
        var gathering = logic.GameObject.AddComponent(new EmptyGatheringPlace());
        return logic.GameObject.AddComponent(new ServiceGroup { GatheringPlace = gathering, ServicePlaces = places });
    }

    /// <summary>
    /// What a counter shows of its service, as a washing box does: a bar over it while a visitor is served, coins when the
    /// service is done, and a tap on it takes a second off the service.
    /// </summary>
    private void CounterFeedback(GameObject placeGo, ServicePlace place, Transform model)
    {
        var facing = _camera is null ? Quaternion.Identity : MathUtil.LookRotation(-_camera.Transform.Forward, _camera.Transform.Up);
        var bar = _kit.ProgressBar(model, "ServiceProgress", model.Position + new Vector3(0, 2.3f, 0), facing, 1.6f);
        bar.Transform.Parent!.GameObject.AddComponent(new ServicePlaceTimerDisplay { ServicePlace = place, ProgressBar = bar });
        var coins = ShapeKit.CoinBurst(model, new Vector3(0, 1.6f, 0), 8, 0.6f);
        placeGo.AddComponent(new ServicePlaceMoneyParticleActivator { ServicePlace = place, MoneyParticle = coins });
        // The room's tap block covers the counter; a pad just above it, where the look at the counter crosses the block's
        // top, meets the tap first.
        var top = SelectionLayout.RoomTapCenter.Y + SelectionLayout.RoomTapSize.Y / 2 + 0.1f;
        var aim = model.Position + new Vector3(0, 0.8f, 0);
        var pad = new GameObject("CounterTapTarget", placeGo.Transform);
        pad.Transform.Position = aim + GameScene.CameraOffset * ((top - aim.Y) / GameScene.CameraOffset.Y);
        pad.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 0.05f, 1.8f) });
        var tap = pad.AddComponent<SelectableBehaviour>();
        placeGo.AddComponent(new ServicePlaceTimerAcceleration { ServicePlace = place, SelectableBehaviour = tap });
    }

    private RoomContent BuildContent(Transform logic, Transform furnished, RoomConfig config, Kind kind, bool hasService, bool isUtility)
    {
        var slots = Slots(config.Content.Length, hasService);
        var places = new InteractionPlace[config.Content.Length];
        for (var i = 0; i < places.Length; i++)
        {
            var id = config.Content[i].Id;
            var placeGo = new GameObject($"Content {id}", logic);
            placeGo.Transform.LocalPosition = slots[i];
            if (isUtility)
                places[i] = placeGo.AddComponent(new EmptyInteractionPlace { ImprovedId = id });
            else if (kind is Kind.Waiting or Kind.Lounge)
            {
                var seats = Seats(placeGo.Transform, i == 0 ? 3 : 1, kind == Kind.Waiting);
                places[i] = placeGo.AddComponent(new RestPlace { ImprovedId = id, InteractionPoints = seats, PlaceCount = seats.Length });
            }
            else
            {
                var points = new InteractionPoint[2];
                for (var p = 0; p < points.Length; p++)
                {
                    var pointGo = new GameObject($"Point {p}", placeGo.Transform);
                    // Visitors stand on the door side of the piece, one to each side.
                    pointGo.Transform.LocalPosition = new Vector3(-1.1f, 0, p == 0 ? -0.6f : 0.6f);
                    points[p] = pointGo.AddComponent(new InspectionPoint { InspectionTime = kind == Kind.Cafe ? (6f, 10f) : (3f, 6f) });
                }
                // A piece takes as many visitors as stand round it.
                places[i] = placeGo.AddComponent(new InspectionPlace { ImprovedId = id, InteractionPoints = points, PlaceCount = points.Length });
            }
            var model = _kit.Group(furnished, $"Content {id}", slots[i] + new Vector3(0, 0.16f, 0));
            Furniture(model, kind, i);
            Appear(placeGo, places[i], model);
        }
        return isUtility
            ? logic.GameObject.AddComponent(new EmptyRoomContent { InteractionPlaces = places })
            : logic.GameObject.AddComponent(new StandartRoomContent { InteractionPlaces = places, CountPlacesToVisit = (1, Math.Max(1, Math.Min(3, places.Length))) });
    }

    /// <summary>
    /// The seats of a sofa or chair: a visitor steps up in front, stands by its seat facing the room's door and leaves
    /// at the side; in the waiting room until the office calls it to a desk.
    /// </summary>
    private static InteractionPoint[] Seats(Transform place, int count, bool untilCalled)
    {
        var seats = new InteractionPoint[count];
        var facing = MathUtil.LookRotation(-Vector3.UnitX, Vector3.UnitY);
        for (var k = 0; k < count; k++)
        {
            var z = (k - (count - 1) / 2f) * 0.7f;
            var input = new GameObject($"Seat {k}.Front", place);
            input.Transform.LocalPosition = new Vector3(-1.1f, 0, z);
            input.Transform.Rotation = facing;
            var seat = new GameObject($"Seat {k}", place);
            seat.Transform.LocalPosition = new Vector3(-0.45f, 0, z);
            seat.Transform.Rotation = facing;
            var output = new GameObject($"Seat {k}.Out", place);
            output.Transform.LocalPosition = new Vector3(-1.2f, 0, z + 0.5f);
            seats[k] = seat.AddComponent(new RestPoint
            {
                InputPoint = input.AddComponent(new GatheringPoint()),
                RestPointTransform = seat.Transform,
                OutputPoint = output.Transform,
                IsInfiniteTime = untilCalled,
                RestTime = (8f, 16f),
            });
        }
        return seats;
    }

    // Pieces keep clear of the aisle from the door (z = 0) and, in served rooms, of the counters on the near side.
    private static Vector3[] Slots(int count, bool hasService)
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

    private void Counter(Transform model, Kind kind)
    {
        if (kind == Kind.Desk)
        {
            Desk(model, Palette.Wood);
            return;
        }
        _kit.Box(model, "Counter", new Vector3(0, 0.5f, 0), new Vector3(0.8f, 1f, 1.6f), kind == Kind.Cafe ? Palette.Wood : Palette.BoxRoof);
        _kit.Box(model, "Counter.Top", new Vector3(0, 1.03f, 0), new Vector3(0.9f, 0.06f, 1.7f), Palette.BoxWall);
        _kit.Box(model, "Till", new Vector3(0.1f, 1.2f, 0.3f), new Vector3(0.35f, 0.3f, 0.4f), Palette.Pole);
    }

    private void Furniture(Transform model, Kind kind, int index)
    {
        var accent = Palette.CarColors[index % Palette.CarColors.Length];
        switch (kind)
        {
            case Kind.Cafe:
                _kit.Model.Cylinder(model, "Table", new Vector3(0, 0.72f, 0), new Vector3(1.1f, 0.06f, 1.1f), Palette.BoxWall);
                _kit.Model.Cylinder(model, "Table.Leg", new Vector3(0, 0.36f, 0), new Vector3(0.12f, 0.72f, 0.12f), Palette.Pole);
                foreach (var side in new[] { -1f, 1f })
                {
                    _kit.Box(model, "Chair", new Vector3(-0.75f, 0.42f, side * 0.6f), new Vector3(0.45f, 0.08f, 0.45f), accent);
                    _kit.Box(model, "Chair.Back", new Vector3(-0.98f, 0.7f, side * 0.6f), new Vector3(0.06f, 0.5f, 0.45f), accent);
                    _kit.Box(model, "Chair.Leg", new Vector3(-0.75f, 0.2f, side * 0.6f), new Vector3(0.08f, 0.4f, 0.08f), Palette.Pole);
                }
                _kit.Model.Cylinder(model, "Cup", new Vector3(0.15f, 0.82f, 0.1f), new Vector3(0.14f, 0.14f, 0.14f), accent);
                break;
            case Kind.Shop:
                _kit.Box(model, "Shelf", new Vector3(0.2f, 0.9f, 0), new Vector3(0.6f, 1.8f, 1.8f), Palette.Wood);
                for (var s = 0; s < 3; s++)
                {
                    _kit.Box(model, "Shelf.Board", new Vector3(-0.05f, 0.4f + s * 0.55f, 0), new Vector3(0.5f, 0.05f, 1.7f), Palette.BoxWall);
                    for (var k = 0; k < 3; k++)
                        _kit.Box(model, "Goods", new Vector3(-0.05f, 0.55f + s * 0.55f, -0.55f + k * 0.55f), new Vector3(0.3f, 0.25f, 0.3f), Palette.CarColors[(index + s + k) % Palette.CarColors.Length]);
                }
                break;
            case Kind.Gallery:
                _kit.Box(model, "Platform", new Vector3(0.2f, 0.08f, 0), new Vector3(1.9f, 0.16f, 2.6f), Palette.BoxWall);
                Car(model, accent, 0.16f);
                break;
            case Kind.Museum:
                _kit.Model.Cylinder(model, "Plinth", new Vector3(0.2f, 0.12f, 0), new Vector3(2.6f, 0.24f, 2.6f), Palette.Wood);
                Car(model, Palette.CarColors[(index + 3) % Palette.CarColors.Length], 0.24f);
                foreach (var z in new[] { -1.3f, 1.3f })
                    _kit.Model.Cylinder(model, "Rope.Post", new Vector3(-1f, 0.45f, z), new Vector3(0.1f, 0.9f, 0.1f), Palette.BoxTrim);
                _kit.Box(model, "Rope", new Vector3(-1f, 0.8f, 0), new Vector3(0.04f, 0.04f, 2.6f), FabricWarm);
                break;
            case Kind.Power:
                _kit.Box(model, "Generator", new Vector3(0, 0.55f, 0), new Vector3(1.2f, 1.1f, 1.8f), Palette.Steel);
                _kit.Box(model, "Generator.Stripe", new Vector3(-0.61f, 0.75f, 0), new Vector3(0.04f, 0.2f, 1.6f), Palette.BoxTrim);
                _kit.Model.Cylinder(model, "Generator.Coil", new Vector3(0, 1.3f, 0), new Vector3(0.7f, 0.4f, 0.7f), Palette.Brush);
                _kit.Box(model, "Bolt", new Vector3(-0.63f, 0.5f, 0), new Vector3(0.04f, 0.4f, 0.16f), Palette.Sign);
                break;
            case Kind.Pumps:
                _kit.Model.Cylinder(model, "Tank", new Vector3(0.3f, 0.8f, 0), new Vector3(1.1f, 1.6f, 1.1f), Palette.Water with { A = 1f });
                _kit.Box(model, "Pump", new Vector3(-0.5f, 0.35f, 0), new Vector3(0.6f, 0.7f, 0.6f), Palette.BoxRoof);
                _kit.Model.Cylinder(model, "Pipe", new Vector3(-0.1f, 0.55f, 0), new Vector3(0.16f, 0.8f, 0.16f), Palette.Steel, new Vector3(0, 0, 90));
                break;
            case Kind.Desk:
            case Kind.Office:
                if (index == 0)
                    Desk(model, Palette.Wood);
                else
                {
                    _kit.Box(model, "Stand", new Vector3(0.2f, 0.7f, 0), new Vector3(0.3f, 1.4f, 0.3f), Palette.Pole);
                    _kit.Box(model, "Screen", new Vector3(0.1f, 1.5f, 0), new Vector3(0.08f, 0.8f, 1.3f), Palette.Glass);
                    _kit.Box(model, "Brochures", new Vector3(-0.2f, 0.5f, 0.9f), new Vector3(0.4f, 1f, 0.5f), accent);
                }
                break;
            case Kind.Waiting:
            case Kind.Lounge:
                var seats = index == 0 ? 3 : 1;
                var fabric = kind == Kind.Lounge ? FabricWarm : Fabric;
                _kit.Box(model, "Seat", new Vector3(0.2f, 0.3f, 0), new Vector3(0.8f, 0.4f, 0.7f * seats + 0.2f), fabric);
                _kit.Box(model, "Seat.Back", new Vector3(0.55f, 0.7f, 0), new Vector3(0.2f, 0.7f, 0.7f * seats + 0.2f), fabric);
                foreach (var side in new[] { -1f, 1f })
                    _kit.Box(model, "Seat.Arm", new Vector3(0.2f, 0.5f, side * (0.35f * seats + 0.15f)), new Vector3(0.8f, 0.35f, 0.16f), fabric);
                _kit.Box(model, "Side.Table", new Vector3(-0.5f, 0.25f, 0.35f * seats + 0.6f), new Vector3(0.5f, 0.5f, 0.5f), Palette.Wood);
                _kit.Box(model, "Magazine", new Vector3(-0.5f, 0.52f, 0.35f * seats + 0.6f), new Vector3(0.3f, 0.03f, 0.22f), accent);
                break;
        }
    }

    private void Desk(Transform model, Color wood)
    {
        _kit.Box(model, "Desk", new Vector3(0, 0.72f, 0), new Vector3(0.9f, 0.08f, 1.6f), wood);
        _kit.Box(model, "Desk.Panel", new Vector3(-0.4f, 0.38f, 0), new Vector3(0.06f, 0.7f, 1.5f), wood);
        _kit.Box(model, "Monitor", new Vector3(0.15f, 1.0f, 0), new Vector3(0.06f, 0.4f, 0.6f), Palette.Glass);
        _kit.Box(model, "Chair", new Vector3(0.75f, 0.45f, 0), new Vector3(0.45f, 0.08f, 0.45f), Fabric);
        _kit.Box(model, "Chair.Back", new Vector3(0.98f, 0.75f, 0), new Vector3(0.06f, 0.55f, 0.45f), Fabric);
    }

    private void Car(Transform model, Color paint, float floor)
    {
        _kit.Box(model, "Car.Body", new Vector3(0.2f, floor + 0.4f, 0), new Vector3(1.3f, 0.45f, 2.3f), paint);
        _kit.Box(model, "Car.Cabin", new Vector3(0.2f, floor + 0.82f, -0.1f), new Vector3(1.1f, 0.4f, 1.2f), Palette.Glass);
        foreach (var x in new[] { -0.45f, 0.85f })
            foreach (var z in new[] { -0.75f, 0.75f })
                _kit.Model.Cylinder(model, "Car.Wheel", new Vector3(x, floor + 0.2f, z), new Vector3(0.4f, 0.2f, 0.4f), Palette.Tire, new Vector3(0, 0, 90));
    }
}
