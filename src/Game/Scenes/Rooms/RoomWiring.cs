using System.Numerics;
using Engine;
using Engine.Cameras;
using Game.CameraControl;
using Game.Core.World.Rooms.Data;
using Game.Decor;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Content;
using Game.GameWorld.Rooms.Service;
using Game.Improved;
using Game.Interaction;
using Game.Selectable;
using Kind = Game.Core.World.Rooms.Data.RoomKind;

namespace Game.Scenes.Rooms;

/// <summary>
/// Builds one room where the lot plan puts it: the building and its construction site, the room's logic with its door,
/// entrance, service places and items, the places its selection picks out, the opener with its build timer and the sign.
/// </summary>
internal sealed class RoomWiring
{
    private readonly ShapeKit _kit;
    private readonly Transform _root;
    private readonly RoomBuildingModels _buildings;
    private readonly RoomFurnitureModels _furniture;
    private readonly RoomServiceWiring _service;
    private readonly RoomSignWiring _signs;
    private readonly BuildTimerBadges? _badges;
    private readonly List<Transform> _doors;
    private readonly List<ImprovedPlaceSelector> _places = new();

    public RoomWiring(ShapeKit kit, Transform root, List<Transform> doors, BuildTimerBadges? badges, RectTransform? signs, Camera? camera)
    {
        _kit = kit;
        _root = root;
        _doors = doors;
        _badges = badges;
        _buildings = new RoomBuildingModels(kit);
        _furniture = new RoomFurnitureModels(kit);
        _service = new RoomServiceWiring(kit, _furniture, camera, Appear);
        _signs = new RoomSignWiring(signs, camera);
    }

    public RoomSite Build(RoomConfig config, Vector3 at)
    {
        var kind = config.Kind;
        var site = _kit.Group(_root, $"Room {config.Id}", at);
        var furnished = _kit.Group(site, "Furnished", Vector3.Zero);
        var construction = _kit.Group(site, "Construction", Vector3.Zero);
        var logic = _kit.Group(site, "Logic", Vector3.Zero);
        _buildings.Shell(furnished, kind);
        RoomWalkBlocks.Walls(site);
        _buildings.Construction(construction);
        _buildings.Path(site);

        var door = Spot(logic, "Door", new Vector3(-0.6f, 0, 0));
        _doors.Add(door);
        var entrance = logic.GameObject.AddComponent(new CircleGatheringPlace { TargetPoint = Spot(logic, "Entrance", new Vector3(0.9f, 0, 0)), TargetDistance = 0.6f });

        var hasService = config.ServicePlaces.Length > 0 && kind is Kind.Cafe or Kind.Shop or Kind.Desk;
        ServiceGroup? service = null;
        if (hasService)
            service = _service.Build(logic, furnished, config);

        var isUtility = kind is Kind.Power or Kind.Pumps or Kind.Office;
        // A renter signs at the desk and goes on to the parking; the desk's pieces are looked at by nobody.
        var content = BuildContent(logic, furnished, config, hasService, isUtility || kind == Kind.Desk);
        var improvement = logic.GameObject.AddComponent(new RoomImprovement());
        // The room's own level comes first: the camera looks at the whole room for it.
        _places.Insert(0, logic.GameObject.AddComponent(new ImprovedPlaceSelector
        {
            ImprovedStateIncludable = improvement,
            CameraTargetPoint = TargetPoint(site, new Vector3(RoomLayout.Depth / 2, 0, 0), RoomLayout.RoomSize),
        }));
        Room room = kind switch
        {
            _ when isUtility => logic.GameObject.AddComponent(new EmptyRoom { Id = config.Id, Improvement = improvement, Content = content, Entrance = entrance }),
            Kind.Shop when service is not null => logic.GameObject.AddComponent(new ShopRoom { Id = config.Id, Improvement = improvement, Content = content, Entrance = entrance, ServiceGroup = service }),
            _ when service is not null => logic.GameObject.AddComponent(new CafeRoom { Id = config.Id, Improvement = improvement, Content = content, Entrance = entrance, ServiceGroup = service }),
            _ => logic.GameObject.AddComponent(new ContentRoom { Id = config.Id, Improvement = improvement, Content = content, Entrance = entrance }),
        };

        var timerPoint = Spot(site, "BuildTimerPoint", new Vector3(RoomLayout.Depth / 2, 0, 0));
        logic.GameObject.AddComponent(new RoomOpener
        {
            Room = room,
            TimerDisplay = _badges?.Create($"BuildTimer.Room {config.Id}", timerPoint, new Vector3(0, 3.4f, 0))!,
            RoomContent = furnished.GameObject,
            Construction = construction.GameObject,
        });
        // Until the room is bound, nothing of it shows as open.
        furnished.GameObject.SetActive(false);
        _signs.Build(_buildings.SignBoard(site), config);
        var places = _places.ToArray();
        _places.Clear();
        return new RoomSite(room, furnished.GameObject, construction.GameObject, places);
    }

    /// <summary>The parks on the lots of the row that no room takes.</summary>
    public void Parks(Vector3[] positions)
    {
        foreach (var lot in RoomLotPlan.ParkLots(positions))
            _buildings.Park(_root, lot);
    }

    private RoomContent BuildContent(Transform logic, Transform furnished, RoomConfig config, bool hasService, bool isUtility)
    {
        var kind = config.Kind;
        var slots = RoomLotPlan.Slots(config.Content.Length, hasService);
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
                var seats = RoomSeats.Build(placeGo.Transform, i == 0 ? 3 : 1, kind == Kind.Waiting);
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
            _furniture.Piece(model, kind, i);
            Appear(placeGo, places[i], model);
        }
        return isUtility
            ? logic.GameObject.AddComponent(new EmptyRoomContent { InteractionPlaces = places })
            : logic.GameObject.AddComponent(new StandartRoomContent { InteractionPlaces = places, CountPlacesToVisit = (1, Math.Max(1, Math.Min(3, places.Length))) });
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
            CameraTargetPoint = TargetPoint(model, Vector3.Zero, RoomLayout.ItemSize),
        });
        _places.Add(selector);
        var settled = new GameObject("Settled", model);
        var spot = _furniture.Spotlight(model);
        placeGo.AddComponent(new DecorPieceAppearance
        {
            Selector = selector,
            Content = model.GameObject,
            DecorPieces = [placeGo.AddComponent(new StaticDecorPiece { Static = settled, Dynamic = spot.GameObject })],
        });
    }

    private static CameraTargetPoint TargetPoint(Transform parent, Vector3 local, int size)
    {
        var go = new GameObject("CameraTarget", parent);
        go.Transform.LocalPosition = local;
        go.Transform.Position += CameraFraming.Offset;
        return go.AddComponent(new CameraTargetPoint { Size = size });
    }

    private static Transform Spot(Transform parent, string name, Vector3 local)
    {
        var spot = new GameObject(name, parent).Transform;
        spot.LocalPosition = local;
        return spot;
    }
}
