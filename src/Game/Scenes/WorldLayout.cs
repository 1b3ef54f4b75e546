using System.Numerics;
using Engine;
using Game.Core.World.Washing.Data;
using Game.GameWorld.Washing;
using Game.Scenes.Town;
using Game.Vehicles;

namespace Game.Scenes;

/// <summary>
/// The town block: a street running from the top of the view to the bottom, the car wash lots on its left,
/// the lawns on its right kept free for the rooms, the rental office and its parking, and houses around. The ground is
/// <see cref="TownGround"/>'s, what stands around the lots <see cref="TownDecor"/>'s.
/// </summary>
internal sealed class WorldLayout
{
    /// <summary>
    /// The z at which the first lot begins; the street ends and the decoration are placed relative
    /// to it.
    /// </summary>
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

    /// <summary>
    /// Adds the gap after the last lot too: lots 20 and 26 long give 20 + 5 + 26 + 5 = 56. An empty
    /// list gives 0.
    /// </summary>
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
        TownGround.Build(_kit, _root, StreetStart, StreetEnd, blockLength);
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
        var decor = new TownDecor(_kit, _root, StreetStart, StreetEnd);
        decor.StreetSide(blockLength);
        decor.EastSide(blockLength);
        decor.Backdrop();
    }
}
