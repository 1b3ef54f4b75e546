using Engine;

namespace Game.Scenes;

/// <summary>The game's build list: the preload scene first, then the game scene.</summary>
public static class GameScenes
{
    public static IReadOnlyList<ISceneBuilder> BuildList() => [new PreloadScene(), new GameScene()];

    /// <summary>The build list with the save files read and written on the given scheduler (the thread pool when null).</summary>
    public static IReadOnlyList<ISceneBuilder> BuildList(TaskScheduler? fileScheduler) => BuildList(fileScheduler, cloudFolder: null);

    /// <summary>... and the save also kept in the given synced folder (the one chosen in the settings when null).</summary>
    public static IReadOnlyList<ISceneBuilder> BuildList(TaskScheduler? fileScheduler, string? cloudFolder) =>
        BuildList(fileScheduler, cloudFolder, writeScheduler: null);

    /// <summary>... and the files written in the background on their own scheduler (the file scheduler when null).</summary>
    public static IReadOnlyList<ISceneBuilder> BuildList(TaskScheduler? fileScheduler, string? cloudFolder, TaskScheduler? writeScheduler) =>
        [new PreloadScene { FileScheduler = fileScheduler, WriteScheduler = writeScheduler, CloudFolder = cloudFolder }, new GameScene()];
}
