using System.Numerics;
using Engine;
using Game.Decor;
using Game.GameWorld.Washing;
using Game.Scenes.Washes;
using Game.Vehicles;
using Tolv.Switches.Toggles;

namespace Game.Scenes;

/// <summary>
/// One car wash lot beside the street: its wash bays side by side along the street, each with two parking places
/// in front, the entrance from the street, the way into the bay, and the way out behind the bays back to the street.
/// The lot's and the boxes' looks are their models', the cars' ways <see cref="WashingPlaceWays"/>' and the boxes'
/// logic <see cref="WashingBoxWiring"/>'s.
/// </summary>
internal sealed class CarWashLayout
{
    /// <summary>
    /// Width of one bay along z, parking included. The outermost parking line is 2.9 + 1.3 = 4.2
    /// from the bay's centre, inside the half slot of 4.5, so neighbouring bays do not overlap.
    /// </summary>
    public const float Slot = 9f;
    public const float Margin = 1.5f;
    /// <summary>
    /// These x values run from the street inward: lot front, decision point, bay front, centre and
    /// back, the lane behind the bays, then the lot's back edge. Each must stay below the one
    /// before it, or paths would cross walls.
    /// </summary>
    public const float LotFront = -6f;
    public const float LotBack = -29f;
    /// <summary>
    /// Where the entrance path ends and the paths to the bay and to both parking places start.
    /// </summary>
    public const float Decision = -8.5f;
    public const float BoxFront = -16.5f;
    public const float BoxCenter = -20f;
    public const float BoxBack = -23.5f;
    public const float BackLane = -26.8f;
    public const float ParkingX = -13.2f;
    /// <summary>
    /// Distance along z from the bay's centre line to each of its two parking places.
    /// </summary>
    public const float ParkingOffset = 2.9f;
    public const float StreetLane = -2f;
    public const float StreetSpeed = 9f;
    public const float LotSpeed = 4.5f;

    private readonly ShapeKit _kit;
    private readonly CarWashLotModels _lot;
    private readonly WashingPlaceWays _ways;
    private readonly WashingBoxWiring _boxes;
    private readonly BuildTimerBadges? _badges;

    public CarWashLayout(ShapeKit kit, Transform ways, CarCreator carCreator, Quaternion billboard, float streetStart, float streetEnd, BuildTimerBadges? badges = null)
    {
        _badges = badges;
        _kit = kit;
        _lot = new CarWashLotModels(kit);
        _ways = new WashingPlaceWays(ways, streetStart, streetEnd);
        _boxes = new WashingBoxWiring(kit, carCreator, billboard, badges);
    }

    /// <summary>The output ways of every bay built so far; the street's end takes cars off them.</summary>
    public List<TypedMultipleCarsCompositeWay> OutputWays { get; } = new();

    /// <summary>The money particle of every bay built so far.</summary>
    public List<MoneyParticle> MoneyParticles => _boxes.MoneyParticles;

    /// <summary>
    /// Covers the bays and the margins, 21 for two bays. The exit strip takes another 5 beyond this
    /// length, so neighbouring lots need that much room in addition.
    /// </summary>
    public static float LotLength(int boxes) => boxes * Slot + 2 * Margin;

    /// <summary>The z of the middle of the lot's bay at the index, from the lot's south edge.</summary>
    public static float BayCenter(float z0, int index) => z0 + Margin + Slot * index + Slot / 2;

    public CarWash Build(Transform parent, int id, int[] boxIds, float z0)
    {
        var length = LotLength(boxIds.Length);
        var z1 = z0 + length;
        var exitZ = z1 + 2.5f;
        var root = new GameObject($"CarWash {id}", parent).Transform;
        var ground = _kit.Group(root, "Ground", Vector3.Zero);
        _lot.Ground(ground, z0, length, exitZ);

        var places = new WashingPlace[boxIds.Length];
        var carWashGo = root.GameObject;
        for (var i = 0; i < boxIds.Length; i++)
            places[i] = BuildPlace(root, boxIds[i], BayCenter(z0, i), z1, exitZ);
        var carWash = carWashGo.AddComponent(new CarWash { Id = id, WashingPlaces = places });
        _lot.Planters(ground, z0, z1, boxIds.Length);

        var closedSite = new GameObject("ClosedSite", root).Transform;
        _lot.ClosedSite(closedSite, z0, z1);
        var timerPoint = new GameObject("BuildTimerPoint", root).Transform;
        timerPoint.Position = new Vector3((LotFront + BackLane) / 2, 0, (z0 + z1) / 2);
        var opener = carWashGo.AddComponent(new CarWashOpenerState
        {
            CarWash = carWash,
            TimerDisplay = _badges?.Create($"BuildTimer.CarWash {id}", timerPoint, new Vector3(0, 3f, 0))!,
        });
        carWashGo.AddComponent(new EntitiesActivityToggle { State = opener, Entities = [new EntityData(closedSite.GameObject, IsReverse: true)] });
        _lot.Pylon(root, id, z0);
        return carWash;
    }

    private WashingPlace BuildPlace(Transform parent, int boxId, float zb, float lotEnd, float exitZ)
    {
        var placeGo = new GameObject($"WashingPlace {boxId}", parent);
        _lot.BayGround(placeGo.Transform, zb);
        var entrance = _ways.Entrance(placeGo, boxId, zb);
        var endEntrance = _ways.IntoBox(placeGo, boxId, zb);
        var parkingGroup = _ways.Parking(placeGo, boxId, zb);
        var outputWay = _ways.Output(placeGo, boxId, zb, lotEnd, exitZ);
        OutputWays.Add(outputWay);
        var box = _boxes.Build(placeGo.Transform, boxId, zb);
        return placeGo.AddComponent(new WashingPlace
        {
            Id = boxId,
            WashingBox = box,
            ParkingGroup = parkingGroup,
            EntranceWay = entrance,
            EndEntranceWay = endEntrance,
            OutputWay = outputWay,
        });
    }
}
