using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Physics;
using Engine.Tweening;
using Game.Decor;
using Game.GameWorld.Washing;
using Game.Vehicles;
using Game.Ways;
using Tolv.Common.Selectable;
using Tolv.Progress;
using Tolv.Switches.Toggles;
using Tolv.Time.Timer.UI;

namespace Game.Scenes;

/// <summary>
/// One car wash lot beside the street: its wash bays side by side along the street, each with two parking places
/// in front, the entrance from the street, the way into the bay, and the way out behind the bays back to the street.
/// </summary>
internal sealed class CarWashLayout
{
    public const float Slot = 9f;
    public const float Margin = 1.5f;
    public const float LotFront = -6f;
    public const float LotBack = -29f;
    public const float Decision = -8.5f;
    public const float BoxFront = -16.5f;
    public const float BoxCenter = -20f;
    public const float BoxBack = -23.5f;
    public const float BackLane = -26.8f;
    public const float ParkingX = -13.2f;
    public const float ParkingOffset = 2.9f;
    public const float StreetLane = -2f;
    public const float StreetSpeed = 9f;
    public const float LotSpeed = 4.5f;

    private readonly ShapeKit _kit;
    private readonly Transform _ways;
    private readonly CarCreator _carCreator;
    private readonly Quaternion _billboard;
    private readonly float _streetStart;
    private readonly float _streetEnd;
    private readonly BuildTimerBadges? _badges;

    public CarWashLayout(ShapeKit kit, Transform ways, CarCreator carCreator, Quaternion billboard, float streetStart, float streetEnd, BuildTimerBadges? badges = null)
    {
        _badges = badges;
        _kit = kit;
        _ways = ways;
        _carCreator = carCreator;
        _billboard = billboard;
        _streetStart = streetStart;
        _streetEnd = streetEnd;
    }

    /// <summary>The output ways of every bay built so far; the street's end takes cars off them.</summary>
    public List<TypedMultipleCarsCompositeWay> OutputWays { get; } = new();

    /// <summary>The money particle of every bay built so far.</summary>
    public List<MoneyParticle> MoneyParticles { get; } = new();

    public static float LotLength(int boxes) => boxes * Slot + 2 * Margin;

    public CarWash Build(Transform parent, int id, int[] boxIds, float z0)
    {
        var length = LotLength(boxIds.Length);
        var z1 = z0 + length;
        var exitZ = z1 + 2.5f;
        var root = new GameObject($"CarWash {id}", parent).Transform;
        var ground = _kit.Group(root, "Ground", Vector3.Zero);
        _kit.Slab(ground, "Lot", LotFront, LotBack, z0, z1, 0.05f, 0.1f, Palette.Lot);
        _kit.Slab(ground, "Exit", LotFront + 0.1f, BackLane - 1.8f, z1, z1 + 5f, 0.045f, 0.1f, Palette.Lot);
        _kit.Slab(ground, "Exit.Driveway", -4f, LotFront + 0.1f, z1 + 0.4f, z1 + 4.6f, 0.2f, 0.1f, Palette.Curb);
        _kit.Box(ground, "Wall.Back", new Vector3(LotBack + 0.15f, 0.5f, (z0 + z1) / 2), new Vector3(0.3f, 1f, length), Palette.Curb);
        _kit.Box(ground, "Wall.Start", new Vector3((LotFront + LotBack) / 2 - 1.5f, 0.35f, z0 + 0.15f), new Vector3(LotFront - LotBack - 3f, 0.7f, 0.3f), Palette.Curb);
        for (var z = z0 + 1f; z < z1 - 1f; z += 3f)
            _kit.Box(ground, "Lane.Mark", new Vector3(BackLane, 0.055f, z + 0.75f), new Vector3(0.15f, 0.02f, 1.5f), Palette.MarkingWhite);
        _kit.Box(ground, "Exit.Arrow", new Vector3(-12f, 0.055f, exitZ), new Vector3(2.5f, 0.02f, 0.25f), Palette.MarkingWhite);

        var places = new WashingPlace[boxIds.Length];
        var carWashGo = root.GameObject;
        for (var i = 0; i < boxIds.Length; i++)
        {
            var zb = z0 + Margin + Slot * i + Slot / 2;
            places[i] = BuildPlace(root, boxIds[i], zb, z1, exitZ);
        }
        var carWash = carWashGo.AddComponent(new CarWash { Id = id, WashingPlaces = places });
        BuildPlanters(ground, z0, z1, boxIds.Length);

        var closedSite = new GameObject("ClosedSite", root).Transform;
        BuildClosedSite(closedSite, z0, z1);
        var timerPoint = new GameObject("BuildTimerPoint", root).Transform;
        timerPoint.Position = new Vector3((LotFront + BackLane) / 2, 0, (z0 + z1) / 2);
        var opener = carWashGo.AddComponent(new CarWashOpenerState
        {
            CarWash = carWash,
            TimerDisplay = _badges?.Create($"BuildTimer.CarWash {id}", timerPoint, new Vector3(0, 3f, 0))!,
        });
        carWashGo.AddComponent(new EntitiesActivityToggle { State = opener, Entities = [new EntityData(closedSite.GameObject, IsReverse: true)] });
        BuildSign(root, id, z0);
        return carWash;
    }

    private WashingPlace BuildPlace(Transform parent, int boxId, float zb, float lotEnd, float exitZ)
    {
        var placeGo = new GameObject($"WashingPlace {boxId}", parent);
        var ground = placeGo.Transform;
        _kit.Slab(ground, "Driveway", -4f, LotFront + 0.1f, zb - 1.8f, zb + 1.8f, 0.2f, 0.1f, Palette.Curb);
        foreach (var side in new[] { -1f, 1f })
        {
            var zs = zb + side * ParkingOffset;
            _kit.Box(ground, "Parking.Line", new Vector3(ParkingX - 0.2f, 0.055f, zs + 1.3f), new Vector3(4.6f, 0.02f, 0.12f), Palette.MarkingWhite);
            _kit.Box(ground, "Parking.Line", new Vector3(ParkingX - 0.2f, 0.055f, zs - 1.3f), new Vector3(4.6f, 0.02f, 0.12f), Palette.MarkingWhite);
            _kit.Box(ground, "Parking.Stop", new Vector3(ParkingX - 2.4f, 0.1f, zs), new Vector3(0.25f, 0.12f, 1.4f), Palette.MarkingYellow);
        }

        var lane = ShapeKit.Path(_ways, $"Entrance {boxId}",
            new Vector3(StreetLane, 0, _streetStart), new Vector3(StreetLane, 0, zb - 9f), new Vector3(StreetLane - 0.5f, 0, zb - 3.6f),
            new Vector3(-4.6f, 0, zb - 0.9f), new Vector3(Decision, 0, zb));
        var entranceWay = placeGo.AddComponent(new SingleOrMany(lane, StreetSpeed, Ease.Linear).Multiple());
        var entrance = placeGo.AddComponent(new EntranceWashParkingWay { CompositeWay = entranceWay });

        var toBox = ShapeKit.Path(_ways, $"IntoBox {boxId}",
            new Vector3(Decision, 0, zb), new Vector3(-12f, 0, zb), new Vector3(-16f, 0, zb), new Vector3(BoxCenter, 0, zb));
        var endEntranceWay = placeGo.AddComponent(new SingleOrMany(toBox, LotSpeed, Ease.OutQuad).Multiple());
        var endEntrance = placeGo.AddComponent(new EntranceWashParkingWay { CompositeWay = endEntranceWay });

        var parkingPlaces = new WashParkingPlace[2];
        for (var j = 0; j < 2; j++)
        {
            var side = j == 0 ? 1f : -1f;
            var zs = zb + side * ParkingOffset;
            var inPath = ShapeKit.Path(_ways, $"Park {boxId}.{j}",
                new Vector3(Decision, 0, zb), new Vector3(-10.2f, 0, zb + side * 0.9f), new Vector3(-11.7f, 0, zs), new Vector3(ParkingX, 0, zs));
            var outPath = ShapeKit.Path(_ways, $"Unpark {boxId}.{j}",
                new Vector3(ParkingX, 0, zs), new Vector3(-15f, 0, zs - side * 0.8f), new Vector3(-16.6f, 0, zb + side * 0.45f),
                new Vector3(-18f, 0, zb), new Vector3(BoxCenter, 0, zb));
            var spotGo = new GameObject($"Parking {boxId}.{j}", placeGo.Transform);
            spotGo.Transform.SetPositionAndRotation(new Vector3(ParkingX, 0, zs), MathUtil.LookRotation(-Vector3.UnitX, Vector3.UnitY));
            var inWay = spotGo.AddComponent(new SingleCarCompositeWay { MovementDataCollection = [new MovementData(inPath, false, LotSpeed, Ease.OutQuad)] });
            var outWay = spotGo.AddComponent(new SingleCarCompositeWay { MovementDataCollection = [new MovementData(outPath, false, LotSpeed, Ease.InOutQuad)] });
            parkingPlaces[j] = spotGo.AddComponent(new WashParkingPlace { SpawnPoint = spotGo.Transform, InWay = inWay, OutWay = outWay });
        }
        var parkingGroup = placeGo.AddComponent(new WashParkingGroup { MaxBusyPlaces = 2, Places = parkingPlaces });

        var backTurn = MathF.Min(zb + 2.6f, lotEnd - 2.2f);
        var outPoints = new List<Vector3>
        {
            new(BoxCenter, 0, zb), new(BoxBack - 0.8f, 0, zb), new(BackLane + 0.4f, 0, backTurn),
        };
        if (lotEnd - 1.3f > backTurn + 2f)
            outPoints.Add(new Vector3(BackLane, 0, lotEnd - 1.3f));
        outPoints.AddRange([new Vector3(BackLane + 2.2f, 0, exitZ), new Vector3(-14f, 0, exitZ), new Vector3(-6.5f, 0, exitZ),
            new Vector3(-3.4f, 0, exitZ + 1.4f), new Vector3(StreetLane, 0, exitZ + 4.5f)]);
        var outPath1 = ShapeKit.Path(_ways, $"Out {boxId}", outPoints.ToArray());
        var outPath2 = ShapeKit.Path(_ways, $"Street {boxId}", new Vector3(StreetLane, 0, exitZ + 4.5f), new Vector3(StreetLane, 0, _streetEnd));
        var outputWay = placeGo.AddComponent(new TypedMultipleCarsCompositeWay
        {
            WayType = WayType.End,
            MovementDataCollection = [new MovementData(outPath1, false, LotSpeed * 1.6f, Ease.Linear), new MovementData(outPath2, false, StreetSpeed, Ease.Linear)],
        });
        OutputWays.Add(outputWay);

        var box = BuildBox(placeGo.Transform, boxId, zb);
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

    private WashingBox BuildBox(Transform parent, int boxId, float zb)
    {
        var boxGo = new GameObject($"WashingBox {boxId}", parent);
        boxGo.Transform.Position = new Vector3(BoxCenter, 0, zb);
        var t = boxGo.Transform;
        var spawn = new GameObject("CarSpawnPoint", t).Transform;
        spawn.SetPositionAndRotation(new Vector3(BoxCenter, 0, zb), MathUtil.LookRotation(-Vector3.UnitX, Vector3.UnitY));
        var box = boxGo.AddComponent(new WashingBox { CarSpawnPoint = spawn, CarCreator = _carCreator });

        _kit.Slab(t, "Floor", 3.6f, -3.6f, -2.2f, 2.2f, 0.09f, 0.08f, Palette.BoxFloor);
        _kit.Box(t, "Floor.Drain", new Vector3(0, 0.1f, 0), new Vector3(4.5f, 0.02f, 0.3f), Palette.Pole);

        // The side toward the camera stays open, with half a roof, so the car being washed shows.
        var building = new GameObject("Building", t).Transform;
        _kit.Box(building, "Wall", new Vector3(0, 1.55f, -2.1f), new Vector3(7f, 3.1f, 0.25f), Palette.BoxWall);
        _kit.Box(building, "Wall.Stripe", new Vector3(0, 2.3f, -1.95f), new Vector3(7f, 0.35f, 0.06f), Palette.BoxRoof);
        _kit.Box(building, "Wall.Low", new Vector3(0, 0.35f, 2.1f), new Vector3(7f, 0.7f, 0.25f), Palette.BoxWall);
        _kit.Box(building, "Wall.Low.Stripe", new Vector3(0, 0.5f, 2.25f), new Vector3(7f, 0.18f, 0.06f), Palette.BoxRoof);
        foreach (var x in new[] { -3.4f, 3.4f })
            _kit.Box(building, "Post", new Vector3(x, 1.6f, 2.1f), new Vector3(0.3f, 3.2f, 0.3f), Palette.BoxWall);
        _kit.Box(building, "Roof", new Vector3(0, 3.3f, -1.2f), new Vector3(7.6f, 0.3f, 2.6f), Palette.BoxRoof);
        _kit.Box(building, "Roof.Beam", new Vector3(3.4f, 3.25f, 0.4f), new Vector3(0.3f, 0.3f, 3.8f), Palette.BoxWall);
        _kit.Box(building, "Roof.Beam", new Vector3(-3.4f, 3.25f, 0.4f), new Vector3(0.3f, 0.3f, 3.8f), Palette.BoxWall);
        _kit.Box(building, "Roof.Trim", new Vector3(0, 3.3f, 0.12f), new Vector3(7.6f, 0.36f, 0.1f), Palette.BoxTrim);
        _kit.Box(building, "Sign", new Vector3(3.55f, 3.85f, -0.2f), new Vector3(0.2f, 0.75f, 2.8f), Palette.BoxTrim);
        _kit.Box(building, "Sign.Face", new Vector3(3.67f, 3.85f, -0.2f), new Vector3(0.05f, 0.45f, 2.2f), Palette.BoxWall);
        _kit.Model.Sphere(building, "Sign.Bubble", new Vector3(3.71f, 3.88f, -0.9f), new Vector3(0.3f, 0.3f, 0.3f), Palette.Brush);
        _kit.Model.Sphere(building, "Sign.Bubble", new Vector3(3.71f, 3.82f, -0.1f), new Vector3(0.36f, 0.36f, 0.36f), Palette.Brush);
        _kit.Model.Sphere(building, "Sign.Bubble", new Vector3(3.71f, 3.9f, 0.55f), new Vector3(0.22f, 0.22f, 0.22f), Palette.Brush);

        var equipment = new GameObject("Equipment", t).Transform;
        foreach (var side in new[] { -1f, 1f })
        {
            _kit.Box(equipment, "Arch.Post", new Vector3(0.6f, 1.35f, side * 1.75f), new Vector3(0.25f, 2.7f, 0.25f), Palette.Steel);
        }
        _kit.Box(equipment, "Arch.Beam", new Vector3(0.6f, 2.7f, 0), new Vector3(0.35f, 0.3f, 3.75f), Palette.Steel);
        for (var n = -1; n <= 1; n++)
            _kit.Box(equipment, "Nozzle", new Vector3(0.6f, 2.5f, n * 1.1f), new Vector3(0.12f, 0.15f, 0.12f), Palette.Pole);
        var brushes = new List<Transform>();
        foreach (var side in new[] { -1f, 1f })
        {
            var pivot = _kit.Group(equipment, "Brush", new Vector3(-1.5f, 0, side * 1.45f));
            _kit.Model.Cylinder(pivot, "Brush.Roller", new Vector3(0, 1.25f, 0), new Vector3(0.62f, 2.2f, 0.62f), Palette.Brush);
            for (var k = 0; k < 3; k++)
            {
                var fin = _kit.Group(pivot, "Brush.Fins", new Vector3(0, 0.55f + k * 0.7f, 0), k * 40f);
                _kit.Box(fin, "Fin", Vector3.Zero, new Vector3(0.86f, 0.16f, 0.2f), Palette.BrushFin);
            }
            _kit.Box(equipment, "Brush.Top", new Vector3(-1.5f, 2.45f, side * 1.45f), new Vector3(0.2f, 0.2f, 0.2f), Palette.Steel);
            brushes.Add(pivot);
        }
        var spinner = equipment.GameObject.AddComponent(new Spinner { Parts = brushes.ToArray(), DegreesPerSecond = 320f });
        var waterGo = new GameObject("Water", equipment);
        waterGo.Transform.LocalPosition = new Vector3(0.6f, 2.4f, 0);
        var water = waterGo.AddComponent(new ParticleBurst
        {
            Count = 3,
            Direction = -Vector3.UnitY,
            SpreadAngle = 35f,
            MinSpeed = 1.5f,
            MaxSpeed = 3f,
            MinLifetime = 0.45f,
            MaxLifetime = 0.7f,
            StartSize = 0.2f,
            EndSize = 0.34f,
            StartColor = Palette.Water,
            EndColor = Palette.Foam.WithAlpha(0f),
            Shape = ShapeKind.Sphere,
        });
        equipment.GameObject.AddComponent(new WashEffects { WashingBox = box, Brushes = spinner, Water = water });

        var construction = new GameObject("Construction", t).Transform;
        BuildConstruction(construction);

        var opener = boxGo.AddComponent(new WashingBoxOpener
        {
            WashingBox = box,
            TimerDisplay = _badges?.Create($"BuildTimer.Box {boxId}", t, new Vector3(0.5f, 4.4f, 0))!,
        });
        boxGo.AddComponent(new EntitiesActivityToggle
        {
            State = opener,
            Entities = [new EntityData(building.GameObject), new EntityData(equipment.GameObject), new EntityData(construction.GameObject, IsReverse: true)],
        });

        var bar = _kit.ProgressBar(t, "WashProgress", new Vector3(BoxCenter + 1f, 4.9f, zb), _billboard, 3.2f);
        bar.Transform.Parent!.GameObject.AddComponent(new WashingBoxServiceTimerDisplay { WashingBox = box, ProgressBarObject = bar.GameObject, ProgressBar = bar });

        var money = ShapeKit.CoinBurst(t, new Vector3(1f, 3.8f, 0), 14, 1f);
        MoneyParticles.Add(money);
        boxGo.AddComponent(new WashBoxCompletionChecker { WashingBox = box, MoneyParticle = money });

        boxGo.AddComponent(new BoxCollider { Size = new Vector3(7.2f, 3.6f, 4.6f), Center = new Vector3(0, 1.8f, 0) });
        var selectable = boxGo.AddComponent<SelectableBehaviour>();
        boxGo.AddComponent(new WashBoxAcceleration { WashingBox = box, SelectableBehaviour = selectable });
        return box;
    }

    private void BuildConstruction(Transform parent)
    {
        _kit.Slab(parent, "Ground", 3.5f, -3.5f, -2.1f, 2.1f, 0.12f, 0.06f, Palette.Wood with { R = 0.62f, G = 0.5f, B = 0.38f });
        for (var i = 0; i < 4; i++)
        {
            var x = -3.3f + i * 2.2f;
            foreach (var side in new[] { -1f, 1f })
                _kit.Box(parent, "Frame", new Vector3(x, 1.4f, side * 2f), new Vector3(0.18f, 2.8f, 0.18f), Palette.Steel);
        }
        _kit.Box(parent, "Frame.Beam", new Vector3(0, 2.8f, -2f), new Vector3(6.8f, 0.18f, 0.18f), Palette.Steel);
        _kit.Box(parent, "Frame.Beam", new Vector3(0, 2.8f, 2f), new Vector3(6.8f, 0.18f, 0.18f), Palette.Steel);
        for (var z = -1.8f; z <= 1.81f; z += 0.9f)
        {
            var striped = ((int)MathF.Round((z + 1.8f) / 0.9f) & 1) == 0;
            _kit.Box(parent, "Fence", new Vector3(4.1f, 0.55f, z), new Vector3(0.08f, 0.9f, 0.8f), striped ? Palette.Fence : Palette.FenceWhite);
        }
        _kit.Box(parent, "Fence.Rail", new Vector3(4.1f, 1.05f, 0), new Vector3(0.1f, 0.1f, 4.4f), Palette.Fence);
        _kit.Cone(parent, new Vector3(5.2f, 0.12f, -1.3f));
        _kit.Cone(parent, new Vector3(5.4f, 0.12f, 0.2f));
        _kit.Cone(parent, new Vector3(5.1f, 0.12f, 1.5f));
        var sign = _kit.Group(parent, "Sign", new Vector3(4.6f, 0, -2.6f));
        _kit.Box(sign, "Post", new Vector3(0, 0.8f, 0), new Vector3(0.1f, 1.6f, 0.1f), Palette.Pole);
        _kit.Box(sign, "Board", new Vector3(0.06f, 1.7f, 0), new Vector3(0.06f, 0.9f, 0.9f), Palette.Sign);
        _kit.Box(sign, "Board.Mark", new Vector3(0.1f, 1.7f, 0), new Vector3(0.04f, 0.45f, 0.12f), Palette.Pole);
        _kit.Box(parent, "Bricks", new Vector3(-1.8f, 0.3f, 0.6f), new Vector3(1.2f, 0.45f, 0.8f), Palette.HouseRoofs[0]);
        _kit.Box(parent, "Bricks", new Vector3(-1.7f, 0.7f, 0.6f), new Vector3(0.8f, 0.35f, 0.6f), Palette.HouseRoofs[2]);
        _kit.Box(parent, "Planks", new Vector3(0.8f, 0.2f, -0.8f), new Vector3(2.4f, 0.18f, 0.6f), Palette.Wood);
    }

    private void BuildClosedSite(Transform parent, float z0, float z1)
    {
        for (var z = z0 + 0.8f; z < z1 - 0.6f; z += 1.6f)
        {
            var striped = ((int)((z - z0) / 1.6f) & 1) == 0;
            _kit.Box(parent, "Barrier", new Vector3(LotFront - 1.6f, 0.6f, z + 0.8f), new Vector3(0.1f, 0.45f, 1.5f), striped ? Palette.Fence : Palette.FenceWhite);
            _kit.Box(parent, "Barrier.Leg", new Vector3(LotFront - 1.6f, 0.3f, z + 0.1f), new Vector3(0.1f, 0.6f, 0.1f), Palette.Pole);
        }
    }

    // Low planters along the lot's street side, between the driveways.
    private void BuildPlanters(Transform parent, float z0, float z1, int boxes)
    {
        var edges = new List<(float From, float To)>();
        var from = z0 + 1.2f;
        for (var i = 0; i < boxes; i++)
        {
            var zb = z0 + Margin + Slot * i + Slot / 2;
            edges.Add((from, zb - 2.2f));
            from = zb + 2.2f;
        }
        edges.Add((from, z1 - 0.3f));
        var index = 0;
        foreach (var (a, b) in edges)
        {
            if (b - a < 1.2f)
                continue;
            _kit.Box(parent, "Planter", new Vector3(LotFront - 0.55f, 0.25f, (a + b) / 2), new Vector3(0.9f, 0.4f, b - a), Palette.Curb);
            _kit.Box(parent, "Planter.Soil", new Vector3(LotFront - 0.55f, 0.46f, (a + b) / 2), new Vector3(0.7f, 0.04f, b - a - 0.2f), Palette.Trunk);
            for (var z = a + 0.6f; z < b - 0.4f; z += 1.1f, index++)
            {
                var size = 0.7f + (index % 3) * 0.12f;
                _kit.Model.Sphere(parent, "Bush", new Vector3(LotFront - 0.55f, 0.55f + size * 0.3f, z), new Vector3(size, size * 0.8f, size), index % 4 == 0 ? Palette.LeavesLight : Palette.Leaves);
                if (index % 5 == 2)
                    _kit.Model.Sphere(parent, "Flower", new Vector3(LotFront - 0.3f, 0.95f, z + 0.2f), new Vector3(0.22f, 0.22f, 0.22f), Palette.BrushFin);
            }
        }
    }

    private void BuildSign(Transform parent, int id, float z0)
    {
        var sign = _kit.Group(parent, "Pylon", new Vector3(LotFront - 0.7f, 0, z0 + 0.6f));
        _kit.Box(sign, "Post", new Vector3(0, 1.6f, 0), new Vector3(0.25f, 3.2f, 0.25f), Palette.Steel);
        _kit.Box(sign, "Panel", new Vector3(0, 3.5f, 0), new Vector3(0.35f, 1.4f, 1.8f), Palette.BoxRoof);
        _kit.Box(sign, "Panel.Face", new Vector3(0.19f, 3.5f, 0), new Vector3(0.04f, 1.1f, 1.5f), Palette.BoxWall);
        for (var i = 0; i < id; i++)
            _kit.Model.Sphere(sign, "Star", new Vector3(0.24f, 3.5f, -0.45f + i * 0.3f), new Vector3(0.22f, 0.22f, 0.22f), Palette.BoxTrim);
    }

    /// <summary>The segments of one way at one speed, made into a many-car way.</summary>
    private readonly record struct SingleOrMany(Engine.Splines.SplinePath Path, float Speed, Ease Ease)
    {
        public MultipleCarsCompositeWay Multiple() => new() { MovementDataCollection = [new MovementData(Path, false, Speed, Ease)] };
    }
}
