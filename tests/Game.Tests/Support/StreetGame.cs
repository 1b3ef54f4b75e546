using Game.UI.Windows.Tutorial;
using Engine.Hosting;
using Game.Core;
using Game.Core.World.Rooms;
using Game.GameWorld.Rooms;
using Game.Improved;
using Game.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.Support;

/// <summary>The real game on a data folder of its own, its tutorial skipped, with the rooms opened through their states.</summary>
internal sealed class StreetGame : IDisposable
{
    private readonly string _folder;
    private readonly bool _isOwnFolder;

    /// <param name="folder">A data folder to play in and keep, for a restart; a temporary one when null.</param>
    public StreetGame(int seed = 11, string? folder = null)
    {
        _isOwnFolder = folder is null;
        _folder = folder ?? Directory.CreateTempSubdirectory("street-game-").FullName;
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        Host = GameBoot.Start(Clock, _folder, seed);
        // The street is the subject, not the tutorial: a new player who skips it.
        Parts.Get<TutorialObjects>().Skip();
    }

    public FakeTimeProvider Clock { get; }

    public GameHost Host { get; }

    public GameSceneObjects Objects => Parts.Find<GameSceneObjects>() ?? throw new InvalidOperationException("No game scene.");

    public static GameInfo Info => GameInfo.Instance ?? throw new InvalidOperationException("No game state.");

    public Room Room(string name) => Objects.RoomSites.Single(s => s.Room.State!.Config.Name == name).Room;

    /// <summary>Builds the room's own level, then (unless told not to) its service places and items, and waits for the builds.</summary>
    public Room Open(string name, bool withItems = true) => Open(Room(name), withItems);

    public Room Open(Room room, bool withItems = true)
    {
        var state = room.State!;
        if (!state.IsOpen)
        {
            state.Improvement.Upgrade.Upgrade();
            Host.StepSeconds(state.Improvement.Upgrade.Config.Levels[0].Time + 1, 1 / 30f);
            Assert.True(state.IsOpen, $"Room {room.Id} did not open.");
        }
        if (withItems)
            Buy(state.GetImprovedStates().Skip(1).ToArray());
        return room;
    }

    /// <summary>Buys the first level of each item and waits until the last of them is built.</summary>
    public void Buy(params ImprovedState[] items)
    {
        var bought = items.Where(i => i.Upgrade.Level.Value == 0).ToArray();
        if (bought.Length == 0)
            return;
        foreach (var item in bought)
            item.Upgrade.Upgrade();
        Host.StepSeconds(bought.Max(i => i.Upgrade.UpgradeTimer.LeftTime) + 1, 1 / 30f);
    }

    public static RoomState State(string name) => Info.World.Business.Rooms.Single(r => r.Config.Name == name);

    public void Dispose()
    {
        Host.Dispose();
        if (_isOwnFolder)
            Directory.Delete(_folder, recursive: true);
    }
}
