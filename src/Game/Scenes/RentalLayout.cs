using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Tweening;
using Game.Building;
using Game.CameraControl;
using Game.GameWorld.Rental;
using Game.GameWorld.Rooms;
using Game.Interaction;
using Game.Selectable;
using Game.UI.Windows.Fleet;
using Game.Vehicles;
using Game.Ways;
using Tolv.Common.Selectable;
using Tolv.UI.Windows;

namespace Game.Scenes;

/// <summary>
/// The rental office in the world: its desks draw renters off the street, the waiting room holds them while the desks are
/// busy, and the parking lot past the plaza holds the fleet's rental cars. A renter walks from the desk to a car and drives
/// off to the north; the car comes back down the street when the rent is over and its driver walks away.
/// </summary>
internal static class RentalLayout
{
    /// <summary>How far east of the street people may walk: into the rooms and across the rental parking.</summary>
    public const float EastReach = 29f;

    /// <summary>Places in each of the lot's two rows.</summary>
    public const int PlacesPerRow = 6;

    private const float LotWest = 8f;
    private const float LotEast = 28f;
    private const float LotDepth = 24f;
    private const float SpotWidth = 2.8f;
    private const float FirstSpot = 11f;
    private const float OutLane = -2f;
    private const float InLane = 2f;

    public sealed record Objects(RentalParking Parking, RentCarVisitorActionSelector Selector, RentalCarsRoom Office, RentalCarOfficeSelectable Selectable, FleetSelectable Fleet, RentParkingPlace[] Places);

    /// <summary>The lot's south edge: past the plaza at the north end of the block.</summary>
    public static float LotStart(float streetEnd) => streetEnd - LotDepth - 4f;

    public static Objects Build(SceneParts parts, Transform worldRoot, RentalRooms rooms, StreetWalkLayout street, float streetEnd, CameraMovement cameraMovement, Window? carServicesWindow = null, ISelectionWindow<int>? fleetWindow = null)
    {
        var root = new GameObject("Rental", worldRoot).Transform;
        var kit = new ShapeKit(root);
        var z0 = LotStart(streetEnd);
        var ways = new GameObject("Ways", root).Transform;
        BuildLot(kit, root, z0);

        // Two rows of pull-through places: cars come in along one aisle, stop facing north and leave by the next aisle.
        var places = new List<RentParkingPlace>();
        for (var row = 0; row < 2; row++)
        {
            var inAisle = z0 + 2.5f + row * 10f;
            var centre = inAisle + 5f;
            var outAisle = inAisle + 10f;
            for (var k = 0; k < PlacesPerRow; k++)
            {
                var x = FirstSpot + k * SpotWidth;
                places.Add(Place(root, ways, places.Count + 1, new Vector3(x, 0, centre), inAisle, outAisle, streetEnd));
            }
        }

        // Returning drivers walk off the lot onto the east sidewalk, to either end of the street.
        var exitZ = z0 + 12.5f;
        var drivers = new List<Way>();
        foreach (var north in new[] { true, false })
        {
            var next = street.JoinEast(exitZ, north);
            var go = new GameObject($"Walk.FromParking {(north ? "north" : "south")}", ways);
            var points = new[] { new Vector3(LotWest - 0.5f, StreetWalkLayout.Ground, exitZ + (north ? 0.6f : -0.6f)) }
                .Select((p, i) =>
                {
                    var point = new GameObject($"Point {i}", go.Transform).Transform;
                    point.Position = p;
                    return point;
                }).ToArray();
            drivers.Add(go.AddComponent(new AdvancedWay { Points = points, WayType = WayType.Part, NextWayData = next }));
        }
        var driverWays = ways.GameObject.AddComponent(new RandomWayGroup { Ways = drivers.ToArray() });

        var systems = root.GameObject;
        var departures = systems.AddComponent(new CarDepartureHandler());
        var parking = systems.AddComponent(new RentalParking { DepartureHandler = departures, ParkingPlaces = places.ToArray(), WayGroup = driverWays });

        var deskDoors = rooms.Desks.Select(d => d.Transform.Position.Z).ToArray();
        var groups = street.Junctions.Where(j => deskDoors.Any(z => MathF.Abs(j.Z - z) < 0.5f)).Select(j => j.Group).ToArray();
        var office = systems.AddComponent(new RentalCarsRoom
        {
            ServiceRooms = systems.AddComponent(new RoomGroup { Rooms = rooms.Desks }),
            AdditionalRooms = systems.AddComponent(new RoomGroup { Rooms = rooms.Lounges }),
            WaitRoom = rooms.WaitRoom,
            Entrance = systems.AddComponent(new EmptyGatheringPlace()),
        });
        var rentalWays = systems.AddComponent(new RentalCarsWays { RentalCarsRoom = office, WayGroups = groups });
        var selector = systems.AddComponent(new RentCarVisitorActionSelector { RentalParking = parking, OutWayGroup = rentalWays });
        office.VisitorActionSelector = selector;

        // The lot where the fleet's rented cars stand opens the fleet on its rental tab, as a car wash's lot opens its window.
        var tapGo = new GameObject("TapTarget", root);
        tapGo.Transform.Position = new Vector3((LotWest + LotEast) / 2, 0, z0 + LotDepth / 2);
        tapGo.AddComponent(new BoxCollider { Size = new Vector3(LotEast - LotWest, 0.4f, LotDepth), Center = new Vector3(0, 0.2f, 0) });
        var fleet = systems.AddComponent(new FleetSelectable
        {
            SelectableCollection = [tapGo.AddComponent<SelectableBehaviour>()],
            TabIndex = FleetWindow.RentalTab,
            FleetWindow = fleetWindow,
        });
        // The office's sign at the drive in stands for the office and its services; it stands above the lot, so a tap on
        // it meets the sign first.
        var signGo = new GameObject("OfficeTapTarget", root);
        signGo.Transform.Position = SignPosition(z0);
        signGo.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 4f, 3f), Center = new Vector3(0, 2f, 0) });
        var target = new GameObject("CameraTarget", root);
        target.Transform.Position = tapGo.Transform.Position + GameScene.CameraOffset;
        var selectable = systems.AddComponent(new RentalCarOfficeSelectable
        {
            SelectableCollection = [signGo.AddComponent<SelectableBehaviour>()],
            CarServicesWindow = carServicesWindow,
            CameraMovement = cameraMovement,
            CameraTargetPoint = target.AddComponent(new CameraTargetPoint { Size = 12 }),
        });
        return parts.Add(new Objects(parking, selector, office, selectable, fleet, places.ToArray()), threadInitializations: [parking, selector]);
    }

    private static RentParkingPlace Place(Transform root, Transform ways, int id, Vector3 at, float inAisle, float outAisle, float streetEnd)
    {
        var go = new GameObject($"RentParking {id}", root);
        var spawn = new GameObject("CarSpawn", go.Transform).Transform;
        spawn.SetPositionAndRotation(at, MathUtil.LookRotation(Vector3.UnitZ, Vector3.UnitY));
        var load = new GameObject("VisitorLoad", go.Transform);
        // The driver's door: the gap to the next place on the west.
        load.Transform.Position = new Vector3(at.X - SpotWidth / 2, StreetWalkLayout.Ground, at.Z - 0.4f);
        load.Transform.Rotation = MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY);

        var entry = inAisle + 0.6f;
        // Back from the north on the far lane, a left turn into the lot and the aisle, a left turn into the place.
        var inPath = ShapeKit.Path(ways, $"RentIn {id}",
            new Vector3(InLane, 0, streetEnd + 24f), new Vector3(InLane, 0, entry + 6f), new Vector3(InLane + 1.2f, 0, entry + 1.6f),
            new Vector3(5f, 0, entry), new Vector3(at.X - 3f, 0, entry), new Vector3(at.X - 0.4f, 0, entry + 1.4f), new Vector3(at.X, 0, at.Z - 1.4f), at);
        var exit = outAisle - 0.6f;
        // Off through the front of the place, west along the next aisle and north on the near lane, out of the world.
        var outPath = ShapeKit.Path(ways, $"RentOut {id}",
            at, new Vector3(at.X, 0, exit - 1.6f), new Vector3(at.X - 0.6f, 0, exit - 0.2f), new Vector3(at.X - 3f, 0, exit),
            new Vector3(5f, 0, exit), new Vector3(1.5f, 0, exit + 2.5f), new Vector3(OutLane, 0, exit + 7f), new Vector3(OutLane, 0, streetEnd + 24f));
        var inWay = go.AddComponent(new SingleCarCompositeWay { MovementDataCollection = [new MovementData(inPath, false, CarWashLayout.StreetSpeed * 0.8f, Ease.OutQuad)] });
        var outWay = go.AddComponent(new SingleCarCompositeWay { MovementDataCollection = [new MovementData(outPath, false, CarWashLayout.StreetSpeed * 0.8f, Ease.InQuad)] });
        return go.AddComponent(new RentParkingPlace
        {
            Id = id,
            VisitorLoadPoint = load.AddComponent(new Point()),
            CarSpawnPoint = spawn,
            InWay = inWay,
            OutWay = outWay,
        });
    }

    private static Vector3 SignPosition(float z0) => new(LotWest - 0.8f, 0, z0 + 0.6f);

    private static void BuildLot(ShapeKit kit, Transform root, float z0)
    {
        var ground = new GameObject("Lot", root).Transform;
        kit.Slab(ground, "Lot", LotWest, LotEast, z0, z0 + LotDepth, 0.06f, 0.1f, Palette.Lot);
        // The driveway across the sidewalk, as at the car washes' exits.
        kit.Slab(ground, "Driveway", WorldLayout.StreetHalfWidth + 0.1f, LotWest + 0.1f, z0 + 1f, z0 + 23f, 0.2f, 0.1f, Palette.Curb);
        for (var row = 0; row < 2; row++)
        {
            var centre = z0 + 7.5f + row * 10f;
            for (var k = 0; k <= PlacesPerRow; k++)
            {
                var x = FirstSpot - SpotWidth / 2 + k * SpotWidth;
                kit.Box(ground, "Place.Line", new Vector3(x, 0.075f, centre), new Vector3(0.12f, 0.02f, 4.6f), Palette.MarkingWhite);
            }
        }
        // Arrows along the aisles show the way round.
        for (var aisle = 0; aisle < 3; aisle++)
        {
            var z = z0 + 2.5f + aisle * 10f;
            for (var x = 12f; x < LotEast - 2f; x += 6f)
                kit.Box(ground, "Aisle.Mark", new Vector3(x, 0.075f, z), new Vector3(1.4f, 0.02f, 0.14f), Palette.MarkingYellow);
        }
        kit.Box(ground, "Curb.East", new Vector3(LotEast + 0.15f, 0.12f, z0 + LotDepth / 2), new Vector3(0.3f, 0.24f, LotDepth + 0.3f), Palette.Curb);
        kit.Box(ground, "Curb.North", new Vector3((LotWest + LotEast) / 2, 0.12f, z0 + LotDepth + 0.15f), new Vector3(LotEast - LotWest, 0.24f, 0.3f), Palette.Curb);
        kit.Box(ground, "Curb.South", new Vector3((LotWest + LotEast) / 2, 0.12f, z0 - 0.15f), new Vector3(LotEast - LotWest, 0.24f, 0.3f), Palette.Curb);
        // The office's sign at the drive in: a pole with a board in the office's colours.
        var sign = kit.Group(root, "Sign", SignPosition(z0));
        kit.Box(sign, "Post", new Vector3(0, 1.4f, 0), new Vector3(0.16f, 2.8f, 0.16f), Palette.Steel);
        kit.Box(sign, "Board", new Vector3(0, 3f, 0), new Vector3(0.16f, 1.1f, 2.2f), Palette.BoxRoof);
        kit.Box(sign, "Board.Key", new Vector3(-0.1f, 3f, -0.4f), new Vector3(0.04f, 0.5f, 0.5f), Palette.Sign);
        kit.Box(sign, "Board.Car", new Vector3(-0.1f, 2.95f, 0.45f), new Vector3(0.04f, 0.35f, 0.8f), Palette.BoxWall);
        foreach (var z in new[] { z0 + 4f, z0 + LotDepth - 4f })
            kit.Tree(root, new Vector3(LotEast + 2f, 0, z), 1f, z > z0 + 10f);
    }
}
