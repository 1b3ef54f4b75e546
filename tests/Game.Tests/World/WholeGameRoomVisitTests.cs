using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.World;

/// <summary>Passers-by of the real game scene go into the open rooms, are served there and come back out.</summary>
public sealed class WholeGameRoomVisitTests : WholeGameStreet
{
    [Theory]
    [InlineData("room.cafe.name", true)]
    [InlineData("room.shop.name", true)]
    [InlineData("room.gallery.name", false)]
    [InlineData("room.rental_lounge.name", false)]
    public void Passers_by_go_into_an_open_room_are_served_there_and_come_back_out_to_the_street(string name, bool serves)
    {
        var host = Start();
        var room = OpenRoom(host, name);
        var left = new List<Game.Visitors.Visitor>();
        room.VisitorLeft += left.Add;
        var entered = 0;
        var served = 0;
        room.State!.Service.Serviced += () => served++;

        for (var t = 0.0; t < 240 && left.Count < 2; t += 1 / 30.0)
        {
            host.Step(1 / 30f);
            entered = Math.Max(entered, room.VisitorCount);
        }

        Assert.True(entered > 0, $"Nobody went into the open {name} in four minutes.");
        Assert.True(left.Count >= 2, $"{left.Count} visitors came out of the {name}.");
        if (serves)
            Assert.True(served >= left.Count, $"{left.Count} visitors left the {name}, {served} were served.");
        else
            Assert.Equal(0, served);
        // Back on the street: the one who left walks the sidewalk again, out of the room.
        var visitor = left[^1];
        for (var t = 0.0; t < 10 && visitor.Transform.Position.X > RoomLayout.Front - 1f; t += 1 / 30.0)
            host.Step(1 / 30f);
        Assert.True(visitor.GameObject.ActiveInHierarchy);
        Assert.InRange(visitor.Transform.Position.X, -StreetWalkLayout.SidewalkOuter, RoomLayout.Front - 1f);
        Assert.Equal(0, host.ErrorCount);
    }
}
