using Engine;

namespace Game.Scenes;

/// <summary>The game's build list: the preload scene first, then the game scene.</summary>
public static class GameScenes
{
    public static IReadOnlyList<ISceneBuilder> BuildList() => [new PreloadScene(), new GameScene()];

    /// <summary>The build list with the save files read and written on the given scheduler (the thread pool when null).</summary>
    public static IReadOnlyList<ISceneBuilder> BuildList(TaskScheduler? fileScheduler) =>
        fileScheduler is null ? BuildList() : [new PreloadScene { FileScheduler = fileScheduler }, new GameScene()];
}
