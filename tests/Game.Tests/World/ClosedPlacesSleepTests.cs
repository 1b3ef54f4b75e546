using Engine;
using Game.GameWorld.Washing;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.World;

/// <summary>A place that is not open costs the frame nothing; opening it, or loading a save where it is open, wakes it.</summary>
public sealed class ClosedPlacesSleepTests : WholeGameStreet
{
    private static string[] Running(GameObject place) =>
        place.GetComponentsInChildren<Behaviour>(includeInactive: true).Where(b => b.RunsEachFrame).Select(b => b.GetType().Name).ToArray();

    private static WashingPlace Box(int id) => Parts.Get<GameSceneObjects>().CarWashes.Items.SelectMany(w => w.Places).Single(p => p.Id == id);

    [Fact]
    public void Closed_boxes_car_washes_and_rooms_run_nothing_each_frame_until_they_open()
    {
        var host = Start();
        host.StepSeconds(5, 1 / 30f);
        var objects = Parts.Get<GameSceneObjects>();

        Assert.NotEmpty(Running(Box(1).WashingBox.GameObject));
        foreach (var wash in objects.CarWashes.Items.Where(w => !w.State.IsOpen))
            Assert.Empty(Running(wash.GameObject));
        foreach (var box in objects.CarWashes.Items.SelectMany(w => w.Places).Where(p => !p.IsOpen))
            Assert.Empty(Running(box.WashingBox.GameObject));
        foreach (var site in objects.RoomSites)
            Assert.Empty(Running(site.Room.GameObject));

        // The second box is built: it wakes, and washes cars as the first does.
        var state = Box(2).WashingBox.State;
        state.Build();
        host.StepSeconds(state.Config.BuildTimeInSeconds + 1, 1 / 30f);
        Assert.True(Box(2).IsOpen);
        Assert.NotEmpty(Running(Box(2).WashingBox.GameObject));
        var washed = state.ServicedVisitorsCounter.Value;
        for (var t = 0; t < 180 && state.ServicedVisitorsCounter.Value == washed; t++)
            host.StepSeconds(1, 1 / 30f);
        Assert.True(state.ServicedVisitorsCounter.Value > washed, "The opened box washed no car.");

        // A room opened takes its visitors in.
        var cafe = OpenRoom(host, "room.cafe.name");
        for (var t = 0; t < 240 && cafe.VisitorCount == 0 && cafe.State!.Improvement.Upgrade.Level.Value > 0; t++)
            host.StepSeconds(1, 1 / 30f);
        Assert.True(cafe.VisitorCount > 0, "The opened cafe took nobody in.");

        // The save says the box is open: after a restart it runs from its first frame on.
        host.Shutdown();
        host.Dispose();
        host = Start();
        Assert.True(Box(2).IsOpen);
        Assert.NotEmpty(Running(Box(2).WashingBox.GameObject));
        foreach (var box in Parts.Get<GameSceneObjects>().CarWashes.Items.SelectMany(w => w.Places).Where(p => !p.IsOpen))
            Assert.Empty(Running(box.WashingBox.GameObject));
    }
}
