using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Core.World.Washing.Data;
using Game.GameWorld.Washing;
using Game.Vehicles;

namespace Game.Scenes;

/// <summary>
/// The town block: a street running from the top of the view to the bottom, the car wash lots on its left,
/// the lawns on its right kept free for the rooms, the rental office and its parking, and houses around.
/// </summary>
internal sealed class WorldLayout
{
    public const float LotsStart = 0f;
    public const float LotGap = 5f;
    public const float StreetHalfWidth = 4f;

    private readonly ShapeKit _kit;
    private readonly Transform _root;

    public WorldLayout(Transform root)
    {
        _root = root;
        _kit = new ShapeKit(root);
    }

    public float StreetStart { get; private set; }
    public float StreetEnd { get; private set; }

    /// <summary>The centre of the first car wash's lot, where the camera starts.</summary>
    public Vector3 FirstLotCenter { get; private set; }

    public CarWash[] CarWashes { get; private set; } = [];

    public TypedMultipleCarsCompositeWay[] EndWays { get; private set; } = [];

    public Decor.MoneyParticle[] MoneyParticles { get; private set; } = [];

    public static float BlockLength(IReadOnlyList<CarWashConfig> configs)
    {
        var length = 0f;
        foreach (var config in configs)
            length += CarWashLayout.LotLength(config.WashinbBoxes.Length) + LotGap;
        return length;
    }

    public void Build(IReadOnlyList<CarWashConfig> configs, CarCreator carCreator, Quaternion billboard, BuildTimerBadges? badges = null)
    {
        var blockLength = BlockLength(configs);
        StreetStart = LotsStart - 48f;
        StreetEnd = LotsStart + blockLength + 40f;
        BuildGround(blockLength);
        var ways = new GameObject("Ways", _root).Transform;
        var lots = new GameObject("CarWashes", _root).Transform;
        var layout = new CarWashLayout(_kit, ways, carCreator, billboard, StreetStart, StreetEnd, badges);
        var washes = new List<CarWash>();
        var z = LotsStart;
        foreach (var config in configs)
        {
            var boxIds = new int[config.WashinbBoxes.Length];
            for (var i = 0; i < boxIds.Length; i++)
                boxIds[i] = config.WashinbBoxes[i].Id;
            if (washes.Count == 0)
                FirstLotCenter = new Vector3((CarWashLayout.LotFront + CarWashLayout.LotBack) / 2, 0, z + CarWashLayout.LotLength(boxIds.Length) / 2);
            washes.Add(layout.Build(lots, config.Id, boxIds, z));
            z += CarWashLayout.LotLength(boxIds.Length) + LotGap;
        }
        CarWashes = washes.ToArray();
        EndWays = layout.OutputWays.ToArray();
        MoneyParticles = layout.MoneyParticles.ToArray();
        BuildStreetSide(blockLength);
        BuildEastSide(blockLength);
        BuildBackdrop(blockLength);
    }

    private void BuildGround(float blockLength)
    {
        var ground = new GameObject("Ground", _root).Transform;
        var z0 = StreetStart - 30f;
        var z1 = StreetEnd + 30f;
        _kit.Slab(ground, "Grass", -90f, 90f, z0, z1, 0f, 0.2f, Palette.Grass);
        _kit.Slab(ground, "Street", -StreetHalfWidth, StreetHalfWidth, z0, z1, 0.03f, 0.1f, Palette.Road);
        foreach (var side in new[] { -1f, 1f })
        {
            _kit.Slab(ground, "Sidewalk", side * StreetHalfWidth, side * 6f, z0, z1, 0.16f, 0.2f, Palette.Sidewalk);
            _kit.Box(ground, "Curb", new Vector3(side * (StreetHalfWidth + 0.1f), 0.1f, (z0 + z1) / 2), new Vector3(0.2f, 0.16f, z1 - z0), Palette.Curb);
            _kit.Box(ground, "Edge", new Vector3(side * (StreetHalfWidth - 0.35f), 0.035f, (z0 + z1) / 2), new Vector3(0.15f, 0.02f, z1 - z0), Palette.MarkingWhite);
        }
        for (var z = z0; z < z1; z += 4f)
            _kit.Box(ground, "Centre", new Vector3(0, 0.035f, z + 1f), new Vector3(0.18f, 0.02f, 2f), Palette.MarkingYellow);
        var crossing = LotsStart - 6f;
        for (var x = -3.2f; x <= 3.21f; x += 0.8f)
            _kit.Box(ground, "Crossing", new Vector3(x, 0.04f, crossing), new Vector3(0.45f, 0.02f, 2.6f), Palette.MarkingWhite);
        _kit.Slab(ground, "Square", 6f, 30f, LotsStart + blockLength - 2f, LotsStart + blockLength + 10f, 0.12f, 0.2f, Palette.Sidewalk);
    }

    private void BuildStreetSide(float blockLength)
    {
        var decor = new GameObject("StreetSide", _root).Transform;
        var index = 0;
        for (var z = StreetStart + 6f; z < StreetEnd; z += 12f, index++)
        {
            _kit.Lamp(decor, new Vector3(5.4f, 0.16f, z), -1f);
            if (z < LotsStart - 4f || z > LotsStart + blockLength)
                _kit.Lamp(decor, new Vector3(-5.4f, 0.16f, z + 6f), 1f);
            _kit.Tree(decor, new Vector3(7.4f, 0, z + 6f), 0.9f + (index % 3) * 0.12f, index % 2 == 0);
        }
    }

    private void BuildEastSide(float blockLength)
    {
        var east = new GameObject("EastSide", _root).Transform;
        // Kept free: the rooms stand along the street here, the rental office and its parking beyond them.
        _kit.Slab(east, "Plots", 9f, 30f, LotsStart - 2f, LotsStart + blockLength - 4f, 0.02f, 0.04f, Palette.GrassDark);
        for (var z = LotsStart; z < LotsStart + blockLength - 6f; z += 14f)
        {
            _kit.Box(east, "Plot.Path", new Vector3(7.5f, 0.05f, z + 7f), new Vector3(3f, 0.04f, 1.6f), Palette.Sidewalk);
            _kit.Bench(east, new Vector3(10.2f, 0.02f, z + 3f), -90f);
            _kit.Tree(east, new Vector3(28f, 0, z + 2f), 1.1f, true);
            _kit.Tree(east, new Vector3(27f, 0, z + 9f), 0.95f, false);
        }
        _kit.BusStop(east, new Vector3(5.2f, 0.16f, LotsStart + 10f), -90f);
        for (var z = LotsStart + 3f; z < LotsStart + blockLength; z += 24f)
        {
            _kit.Hydrant(east, new Vector3(4.7f, 0.16f, z));
            _kit.Bin(east, new Vector3(5.5f, 0.16f, z + 12f));
        }
        var tail = LotsStart + blockLength;
        for (var x = 9f; x < 30f; x += 5f)
            _kit.Tree(east, new Vector3(x, 0.12f, tail + 4f), 0.9f, ((int)x & 1) == 0);
    }

    private void BuildBackdrop(float blockLength)
    {
        var backdrop = new GameObject("Backdrop", _root).Transform;
        var index = 0;
        for (var z = StreetStart; z < StreetEnd; z += 11f, index++)
        {
            var wall = Palette.HouseWalls[index % Palette.HouseWalls.Length];
            var roof = Palette.HouseRoofs[index % Palette.HouseRoofs.Length];
            var height = 3.2f + (index * 7 % 3) * 2.4f;
            _kit.House(backdrop, new Vector3(-36f, 0, z + 5f), new Vector3(8f, height, 8f), wall, roof, 90f);
            _kit.House(backdrop, new Vector3(38f, 0, z + 5f), new Vector3(8f, 3.2f + (index * 5 % 3) * 2.4f, 8f),
                Palette.HouseWalls[(index + 2) % Palette.HouseWalls.Length], Palette.HouseRoofs[(index + 1) % Palette.HouseRoofs.Length], -90f);
            _kit.Tree(backdrop, new Vector3(-31f, 0, z + 0.5f), 1f, index % 2 == 1);
        }
        var top = StreetStart + 14f;
        for (var i = 0; i < 2; i++)
        {
            _kit.House(backdrop, new Vector3(-22f + i * 9f, 0, top - 6f), new Vector3(7.5f, 4f + i * 1.6f, 7f),
                Palette.HouseWalls[(i + 1) % Palette.HouseWalls.Length], Palette.HouseRoofs[i % Palette.HouseRoofs.Length], 0f);
        }
        for (var x = -28f; x < -8f; x += 4.5f)
            _kit.Tree(backdrop, new Vector3(x, 0, LotsStart - 3.5f), 0.85f, ((int)x & 1) == 0);
    }
}
