using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.GameWorld.Rental;
using Game.Interaction;
using Game.Ways;

namespace Game.Scenes.Rental;

/// <summary>
/// Where the rental parking's places lie and how cars reach them: two rows of pull-through places, in along one aisle
/// and out by the next, to and from the north end of the street.
/// </summary>
internal static class RentalLotPlan
{
    public const float LotWest = 8f;
    public const float LotEast = 28f;
    public const float LotDepth = 24f;
    public const float SpotWidth = 2.8f;
    public const float FirstSpot = 11f;
    private const float OutLane = -2f;
    private const float InLane = 2f;

    /// <summary>Where the office's sign stands, at the lot's drive-in.</summary>
    public static Vector3 SignPosition(float z0) => new(LotWest - 0.8f, 0, z0 + 0.6f);

    // Two rows of pull-through places: cars come in along one aisle, stop facing north and leave by the next aisle.
    public static RentParkingPlace[] Places(Transform root, Transform ways, float z0, float streetEnd)
    {
        var places = new List<RentParkingPlace>();
        for (var row = 0; row < 2; row++)
        {
            var inAisle = z0 + 2.5f + row * 10f;
            var centre = inAisle + 5f;
            var outAisle = inAisle + 10f;
            for (var k = 0; k < RentalLayout.PlacesPerRow; k++)
            {
                var x = FirstSpot + k * SpotWidth;
                places.Add(Place(root, ways, places.Count + 1, new Vector3(x, 0, centre), inAisle, outAisle, streetEnd));
            }
        }
        return places.ToArray();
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
}
