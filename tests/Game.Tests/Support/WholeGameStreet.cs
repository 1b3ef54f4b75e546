using Game.UI.Windows.Tutorial;
using Engine.Hosting;
using Game.Core;
using Game.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.Support;

/// <summary>The real game scene on a data folder of its own, for the tests of its street, rooms and rental office.</summary>
public abstract class WholeGameStreet : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("whole-game-rooms-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));

    protected WholeGameStreet() => _clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    protected FakeTimeProvider Clock => _clock;

    /// <summary>The running game, until a test quits it to start again.</summary>
    protected GameHost? Host { get; set; }

    public void Dispose()
    {
        Host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    protected GameHost Start()
    {
        Host = GameBoot.Start(_clock, _folder, 11);
        // The street is the subject here, not the tutorial: a new player who skips it.
        Parts.Get<TutorialObjects>().Skip();
        return Host;
    }

    protected static GameInfo Info => GameInfo.Instance ?? throw new InvalidOperationException("No game state.");

    /// <summary>Opens the room and buys its service places and items, then lets the build timers run out.</summary>
    protected static Game.GameWorld.Rooms.Room OpenRoom(GameHost host, string name, bool withItems = true)
    {
        var room = Parts.Get<GameSceneObjects>().RoomSites.Single(s => s.Room.State!.Config.Name == name).Room;
        var state = room.State!;
        state.Improvement.Upgrade.Upgrade();
        host.StepSeconds(state.Improvement.Upgrade.Config.Levels[0].Time + 1, 1 / 30f);
        Assert.True(state.IsOpen);
        if (withItems)
        {
            foreach (var item in state.GetImprovedStates().Skip(1))
                item.Upgrade.Upgrade();
            host.StepSeconds(state.GetImprovedStates().Skip(1).Max(i => i.Upgrade.UpgradeTimer.LeftTime) + 1, 1 / 30f);
        }
        return room;
    }
}
