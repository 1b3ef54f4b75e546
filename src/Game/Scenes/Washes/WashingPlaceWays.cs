/*
 * Builds the splines and way components that carry cars through one wash bay, with z running along
 * the street and x falling from the street towards the box. The methods are independent calls, but
 * their paths meet end to end: Entrance stops at the decision point, IntoBox and the Parking
 * in-paths start there, IntoBox and the Parking out-paths stop at the box centre, and Output
 * starts there. A changed end point therefore has to change in the adjoining path too, or cars
 * would jump between ways. The caller passes the same bay centre zb to keep them aligned.
 */
using System.Numerics;
using Engine;
using Engine.Splines;
using Engine.Tweening;
using Game.GameWorld.Washing;
using Game.Ways;
using static Game.Scenes.CarWashLayout;

namespace Game.Scenes.Washes;

/// <summary>
/// The ways of one bay: in from the street to the decision point, on into the box or aside onto one of its two parking
/// places and from there into the box, and out behind the bays back onto the street.
/// </summary>
internal sealed class WashingPlaceWays
{
    private readonly Transform _ways;
    private readonly float _streetStart;
    private readonly float _streetEnd;

    public WashingPlaceWays(Transform ways, float streetStart, float streetEnd)
    {
        _ways = ways;
        _streetStart = streetStart;
        _streetEnd = streetEnd;
    }

    /// <summary>
    /// The lane follows the street up to z = zb - 9, then curves aside to reach the decision point
    /// level with the bay. The street start has to lie below zb - 9, or the first leg would run
    /// backwards.
    /// </summary>
    public EntranceWashParkingWay Entrance(GameObject placeGo, int boxId, float zb)
    {
        var lane = ShapeKit.Path(_ways, $"Entrance {boxId}",
            new Vector3(StreetLane, 0, _streetStart), new Vector3(StreetLane, 0, zb - 9f), new Vector3(StreetLane - 0.5f, 0, zb - 3.6f),
            new Vector3(-4.6f, 0, zb - 0.9f), new Vector3(Decision, 0, zb));
        var way = placeGo.AddComponent(Multiple(lane, StreetSpeed, Ease.Linear));
        return placeGo.AddComponent(new EntranceWashParkingWay { CompositeWay = way });
    }

    public EntranceWashParkingWay IntoBox(GameObject placeGo, int boxId, float zb)
    {
        var toBox = ShapeKit.Path(_ways, $"IntoBox {boxId}",
            new Vector3(Decision, 0, zb), new Vector3(-12f, 0, zb), new Vector3(-16f, 0, zb), new Vector3(BoxCenter, 0, zb));
        // OutQuad slows the car towards the end of the path, so it rolls to a halt at the box
        // centre.
        var way = placeGo.AddComponent(Multiple(toBox, LotSpeed, Ease.OutQuad));
        return placeGo.AddComponent(new EntranceWashParkingWay { CompositeWay = way });
    }

    public WashParkingGroup Parking(GameObject placeGo, int boxId, float zb)
    {
        var parkingPlaces = new WashParkingPlace[2];
        for (var j = 0; j < 2; j++)
        {
            // Mirrors the two places about the bay's centre line: place 0 lies at zb +
            // ParkingOffset, place 1 at zb - ParkingOffset.
            var side = j == 0 ? 1f : -1f;
            var zs = zb + side * ParkingOffset;
            var inPath = ShapeKit.Path(_ways, $"Park {boxId}.{j}",
                new Vector3(Decision, 0, zb), new Vector3(-10.2f, 0, zb + side * 0.9f), new Vector3(-11.7f, 0, zs), new Vector3(ParkingX, 0, zs));
            // Starts where the in-path ended and is back on the centre line at x = -18, so the car
            // enters the box straight.
            var outPath = ShapeKit.Path(_ways, $"Unpark {boxId}.{j}",
                new Vector3(ParkingX, 0, zs), new Vector3(-15f, 0, zs - side * 0.8f), new Vector3(-16.6f, 0, zb + side * 0.45f),
                new Vector3(-18f, 0, zb), new Vector3(BoxCenter, 0, zb));
            var spotGo = new GameObject($"Parking {boxId}.{j}", placeGo.Transform);
            spotGo.Transform.SetPositionAndRotation(new Vector3(ParkingX, 0, zs), MathUtil.LookRotation(-Vector3.UnitX, Vector3.UnitY));
            var inWay = spotGo.AddComponent(new SingleCarCompositeWay { MovementDataCollection = [new MovementData(inPath, false, LotSpeed, Ease.OutQuad)] });
            var outWay = spotGo.AddComponent(new SingleCarCompositeWay { MovementDataCollection = [new MovementData(outPath, false, LotSpeed, Ease.InOutQuad)] });
            parkingPlaces[j] = spotGo.AddComponent(new WashParkingPlace { SpawnPoint = spotGo.Transform, InWay = inWay, OutWay = outWay });
        }
        return placeGo.AddComponent(new WashParkingGroup { MaxBusyPlaces = 2, Places = parkingPlaces });
    }

    /// <summary>Out of the box at the back, along the back lane past the last bay and over the exit onto the street.</summary>
    public TypedMultipleCarsCompositeWay Output(GameObject placeGo, int boxId, float zb, float lotEnd, float exitZ)
    {
        // The turn into the back lane is capped at lotEnd - 2.2 to stay inside the lot. With
        // lotEnd 20, a bay at zb 10 turns at 12.6, while one at 17 turns at 17.8 instead of 19.6.
        var backTurn = MathF.Min(zb + 2.6f, lotEnd - 2.2f);
        var outPoints = new List<Vector3>
        {
            new(BoxCenter, 0, zb), new(BoxBack - 0.8f, 0, zb), new(BackLane + 0.4f, 0, backTurn),
        };
        // Adds the far back-lane point only when it lies more than 2 beyond the turn, which avoids
        // a cramped kink. With lotEnd 20 the point is at 18.7: added for a turn at 12.6, skipped
        // for one at 17.8.
        if (lotEnd - 1.3f > backTurn + 2f)
            outPoints.Add(new Vector3(BackLane, 0, lotEnd - 1.3f));
        outPoints.AddRange([new Vector3(BackLane + 2.2f, 0, exitZ), new Vector3(-14f, 0, exitZ), new Vector3(-6.5f, 0, exitZ),
            new Vector3(-3.4f, 0, exitZ + 1.4f), new Vector3(StreetLane, 0, exitZ + 4.5f)]);
        var outPath1 = ShapeKit.Path(_ways, $"Out {boxId}", outPoints.ToArray());
        // Begins at the last point of the first path, so the change to street speed happens
        // without a gap.
        var outPath2 = ShapeKit.Path(_ways, $"Street {boxId}", new Vector3(StreetLane, 0, exitZ + 4.5f), new Vector3(StreetLane, 0, _streetEnd));
        return placeGo.AddComponent(new TypedMultipleCarsCompositeWay
        {
            WayType = WayType.End,
            MovementDataCollection = [new MovementData(outPath1, false, LotSpeed * 1.6f, Ease.Linear), new MovementData(outPath2, false, StreetSpeed, Ease.Linear)],
        });
    }

    /// <summary>The segments of one way at one speed, made into a many-car way.</summary>
    private static MultipleCarsCompositeWay Multiple(SplinePath path, float speed, Ease ease) =>
        new() { MovementDataCollection = [new MovementData(path, false, speed, ease)] };
}
