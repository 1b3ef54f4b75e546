using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Scenes;

namespace FoamStreet.Bench;

/// <summary>The real game scenes on the headless host from a fresh data folder, with every car wash, box and room built open.</summary>
public sealed class GameWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly string _folder;
    private readonly bool _keepFolder;

    /// <param name="folder">The data folder to play in and keep; a temporary one, deleted at the end, when null.</param>
    /// <param name="clock">The wall clock; the headless default when null.</param>
    /// <param name="openAll">Build everything and let a day pass; otherwise start the builds of the first lot's boxes and
    /// of the second car wash and leave them running.</param>
    public GameWorld(string? folder = null, TimeProvider? clock = null, bool openAll = true)
    {
        _keepFolder = folder is not null;
        _folder = folder ?? Directory.CreateTempSubdirectory("foam-bench-").FullName;
        var backend = clock is ManualClock manual ? new HeadlessBackend(manual) : new HeadlessBackend();
        Host = new GameHost(backend, new HostOptions { DataPath = _folder, Seed = 3, Scenes = GameScenes.BuildList() });
        Host.LoadScene(0);
        for (var i = 0; i < 2000 && Game.Building.SceneParts.Current?.Find<GameSceneObjects>()?.World.IsLoaded != true; i++)
        {
            // The save files are read on the thread pool; frames are far quicker than that on a busy machine.
            Game.Core.Saving.SaveLoad.Instance?.Loading?.Wait(TimeSpan.FromSeconds(30));
            Host.Step(1 / 30f);
        }
        if (Game.Building.SceneParts.Current?.Find<GameSceneObjects>()?.World.IsLoaded != true)
            throw new InvalidOperationException("The game scene did not start.");
        var business = (GameInfo.Instance ?? throw new InvalidOperationException("No game state.")).World.Business;
        if (!openAll)
        {
            business.CarWashes.GetItem(2)!.Build();
            foreach (var box in business.CarWashes.GetItem(1)!.WashingBoxes)
                box.Build();
            // A game of less than two seconds' play loads as a new game.
            Host.StepFrames(180, FrameSeconds);
            return;
        }
        foreach (var carWash in business.CarWashes)
        {
            carWash.Build();
            foreach (var box in carWash.WashingBoxes)
                box.Build();
        }
        foreach (var room in business.Rooms)
            room.Improvement.Upgrade.Upgrade();
        // Every build finishes within a day of wall time.
        Host.Step(86_400f);
        // A room's places are bought once it stands.
        foreach (var room in business.Rooms)
            foreach (var item in room.GetImprovedStates().Skip(1))
                item.Upgrade.Upgrade();
        Host.Step(86_400f);
        foreach (var carWash in business.CarWashes)
        {
            if (!carWash.IsOpen)
                throw new InvalidOperationException($"Car wash {carWash.Id} did not open.");
        }
        foreach (var room in business.Rooms)
        {
            if (!room.IsOpen)
                throw new InvalidOperationException($"Room {room.Id} did not open.");
        }
    }

    public GameHost Host { get; }

    public void Step() => Host.Step(FrameSeconds);

    public void Dispose()
    {
        Host.Dispose();
        if (!_keepFolder)
            Directory.Delete(_folder, recursive: true);
    }
}
