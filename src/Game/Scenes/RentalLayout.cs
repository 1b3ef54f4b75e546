using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Building;
using Game.CameraControl;
using Game.GameWorld.Rental;
using Game.GameWorld.Rooms;
using Game.Interaction;
using Game.Scenes.Rental;
using Game.Selectable;
using Game.UI.Windows.Fleet;
using Game.Ways;
using Tolv.Common.Selectable;
using Tolv.UI.Windows;
using static Game.Scenes.Rental.RentalLotPlan;

namespace Game.Scenes;

/// <summary>
/// The rental office in the world: its desks draw renters off the street, the waiting room holds them while the desks are
/// busy, and the parking lot past the plaza holds the fleet's rental cars. A renter walks from the desk to a car and drives
/// off to the north; the car comes back down the street when the rent is over and its driver walks away. The lot's places
/// and their ways are <see cref="RentalLotPlan"/>'s, its look <see cref="RentalLotModels"/>'.
/// </summary>
internal static class RentalLayout
{
    /// <summary>How far east of the street people may walk: into the rooms and across the rental parking.</summary>
    public const float EastReach = 29f;

    /// <summary>Places in each of the lot's two rows.</summary>
    public const int PlacesPerRow = 6;

    public sealed record Objects(RentalParking Parking, RentCarVisitorActionSelector Selector, RentalCarsRoom Office, RentalCarOfficeSelectable Selectable, FleetSelectable Fleet, RentParkingPlace[] Places);

    /// <summary>The lot's south edge: past the plaza at the north end of the block.</summary>
    public static float LotStart(float streetEnd) => streetEnd - LotDepth - 4f;

    public static Objects Build(SceneParts parts, Transform worldRoot, RentalRooms rooms, StreetWalkLayout street, float streetEnd, CameraMovement cameraMovement, Window? carServicesWindow = null, ISelectionWindow<int>? fleetWindow = null)
    {
        var root = new GameObject("Rental", worldRoot).Transform;
        var kit = new ShapeKit(root);
        var z0 = LotStart(streetEnd);
        var ways = new GameObject("Ways", root).Transform;
        RentalLotModels.Build(kit, root, z0);
        var places = RentalLotPlan.Places(root, ways, z0, streetEnd);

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
        var parking = systems.AddComponent(new RentalParking { DepartureHandler = departures, ParkingPlaces = places, WayGroup = driverWays });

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
        target.Transform.Position = tapGo.Transform.Position + CameraFraming.Offset;
        var selectable = systems.AddComponent(new RentalCarOfficeSelectable
        {
            SelectableCollection = [signGo.AddComponent<SelectableBehaviour>()],
            CarServicesWindow = carServicesWindow,
            CameraMovement = cameraMovement,
            CameraTargetPoint = target.AddComponent(new CameraTargetPoint { Size = 12 }),
        });
        return parts.Add(new Objects(parking, selector, office, selectable, fleet, places.ToArray()), threadInitializations: [parking, selector]);
    }
}
