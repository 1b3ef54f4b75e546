using System.Numerics;
using Engine;
using Game.Interaction;

namespace Game.Scenes.Rooms;

/// <summary>
/// The seats of a sofa or chair: a visitor steps up in front, stands by its seat facing the room's door and leaves
/// at the side; in the waiting room until the office calls it to a desk.
/// </summary>
internal static class RoomSeats
{
    public static InteractionPoint[] Build(Transform place, int count, bool untilCalled)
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
}
