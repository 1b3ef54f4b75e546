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
        [new PreloadScene { FileScheduler = fileScheduler, CloudFolder = cloudFolder }, new GameScene()];
}
