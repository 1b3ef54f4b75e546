using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Data;
using Game.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.World;

/// <summary>The rooms of the real game scene: every room of the data stands on the street and opens from its state.</summary>
public sealed class WholeGameRoomTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("whole-game-rooms-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private GameHost? _host;

    public WholeGameRoomTests() => _clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private GameHost Start()
    {
        _host = new GameHost(
            new HeadlessBackend(_clock, _clock.Advance),
            new HostOptions { DataPath = _folder, RethrowErrors = true, Seed = 11, Scenes = GameScenes.BuildList(new InlineTaskScheduler()) });
        var before = GameScene.Last;
        _host.LoadScene(0);
        for (var i = 0; i < 600 && !(GameScene.Last is { } last && !ReferenceEquals(last, before) && last.World.IsLoaded); i++)
            _host.Step(1 / 30f);
        Assert.True(GameScene.Last is { } started && !ReferenceEquals(started, before) && started.World.IsLoaded, "The game scene never finished initialising.");
        return _host;
    }

    private static GameInfo Info => GameInfo.Instance ?? throw new InvalidOperationException("No game state.");

    [Fact]
    public void Every_room_of_the_data_is_bound_to_one_room_standing_in_the_world()
    {
        Start();
        var objects = GameScene.Last!;
        var dataIds = GameConfigs.Current.Rooms.Select(r => r.Id).Order().ToArray();
        Assert.Equal(11, dataIds.Length);
        Assert.Equal(dataIds, objects.Rooms.Select(r => r.Id).Order().ToArray());
        Assert.Equal(dataIds, objects.RoomSites.Select(s => s.Room.Id).Order().ToArray());
        foreach (var site in objects.RoomSites)
        {
            Assert.Same(Info.World.Business.Rooms.GetItem(site.Room.Id), site.Room.State);
            // A new game has every room closed: the site shows, the furnished building does not.
            Assert.False(site.Room.IsOpen);
            Assert.True(site.Construction.ActiveInHierarchy, $"Room {site.Room.Id} shows no construction site.");
            Assert.False(site.Furnished.ActiveInHierarchy, $"Room {site.Room.Id} shows furniture while closed.");
        }
        // No two rooms share a lot.
        var centres = objects.RoomSites.Select(s => s.Furnished.Transform.Position).ToArray();
        for (var i = 0; i < centres.Length; i++)
            for (var j = i + 1; j < centres.Length; j++)
                Assert.True(System.Numerics.Vector3.Distance(centres[i], centres[j]) >= RoomLayout.Width, $"Rooms {i} and {j} overlap.");
    }

    [Fact]
    public void Opening_a_room_through_its_state_builds_it_then_turns_its_site_into_the_furnished_room()
    {
        var host = Start();
        var objects = GameScene.Last!;
        var cafe = objects.RoomSites.Single(s => s.Room.State!.Config.Name == "room.cafe.name");
        var state = cafe.Room.State!;
        var badge = objects.BuildTimers.Single(b => b.GameObject.Name == $"BuildTimer.Room {cafe.Room.Id}");

        state.Improvement.Upgrade.Upgrade();
        host.StepSeconds(1, 1 / 30f);
        // The first level is timed: the site stays while its badge counts down.
        Assert.True(cafe.Construction.ActiveInHierarchy);
        Assert.True(badge.GameObject.ActiveInHierarchy && badge.IsShown, "No build timer over the room under construction.");

        host.StepSeconds(state.Improvement.Upgrade.Config.Levels[0].Time + 2, 1 / 30f);
        Assert.True(state.IsOpen);
        Assert.False(cafe.Construction.ActiveInHierarchy);
        Assert.True(cafe.Furnished.ActiveInHierarchy);

        // Its furniture shows piece by piece as the content is bought.
        var tables = cafe.Furnished.Transform.Find("Content 1") ?? throw new InvalidOperationException("No tables in the cafe.");
        Assert.False(tables.GameObject.ActiveSelf);
        state.Content.GetItem(1)!.Upgrade.Upgrade();
        host.StepSeconds(state.Content.GetItem(1)!.Upgrade.GetTotalUpgradeTime() + 1, 1 / 30f);
        Assert.True(tables.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Passers_by_go_into_an_open_cafe_are_served_and_come_back_out_to_the_street()
    {
        var host = Start();
        var objects = GameScene.Last!;
        var cafe = objects.RoomSites.Single(s => s.Room.State!.Config.Name == "room.cafe.name").Room;
        var state = cafe.State!;
        state.Improvement.Upgrade.Upgrade();
        host.StepSeconds(state.Improvement.Upgrade.Config.Levels[0].Time + 1, 1 / 30f);
        Assert.True(state.IsOpen);
        foreach (var item in state.Content)
            item.Upgrade.Upgrade();
        var left = new List<Game.Visitors.Visitor>();
        cafe.VisitorLeft += left.Add;
        var entered = 0;
        var served = 0;
        state.Service.Serviced += () => served++;

        for (var t = 0.0; t < 180 && left.Count == 0; t += 1 / 30.0)
        {
            host.Step(1 / 30f);
            entered = Math.Max(entered, cafe.VisitorCount);
        }

        Assert.True(entered > 0, "Nobody went into the open cafe in three minutes.");
        Assert.NotEmpty(left);
        Assert.True(served > 0, "A visitor left the cafe without being served.");
        // Back on the street: the one who left walks a way of the sidewalk again.
        var visitor = left[0];
        host.StepSeconds(3, 1 / 30f);
        Assert.True(visitor.GameObject.ActiveInHierarchy);
        Assert.InRange(visitor.Transform.Position.X, -StreetWalkLayout.SidewalkOuter, RoomLayout.Back);
    }
}
