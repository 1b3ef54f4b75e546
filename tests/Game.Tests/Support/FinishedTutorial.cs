using Game.Core.Data;
using Game.Core.Saving;
using Tolv.Saving;

namespace Game.Tests.Support;

/// <summary>A data folder holding a game that has only just started but whose player has finished the tutorial.</summary>
public static class FinishedTutorial
{
    public static void Save(string folder, TimeProvider clock)
    {
        var data = new StartingSavedData(clock, Guid.NewGuid).GetData();
        data.IsNew = false;
        data.SystemInfo.IsNew = false;
        // Under two seconds of play a save counts as a new game.
        data.SystemInfo.TotalPlayTime = 2;
        data.TutorialInfo.IsTutorialCompleted = true;
        if (!new LocalSaveLoad<GameInfoStateData>("saved.data.tolv", new FileSaveLoad(folder)).Save(data))
            throw new IOException($"The save could not be written to {folder}.");
    }
}
