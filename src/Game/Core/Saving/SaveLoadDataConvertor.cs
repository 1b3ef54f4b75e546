using Game.Core.Data;
using Tolv.Saving;

namespace Game.Core.Saving;

/// <summary>Turns whatever was loaded into a record to play: a game with less than 2 seconds of play is a new game.</summary>
public static class SaveLoadDataConvertor
{
    private static readonly StartingSavedData _startingData = new();

    public static GameInfoStateData GetData(GameInfoStateData data) =>
        data.SystemInfo.TotalPlayTime <= 1 ? _startingData.GetData() : data;

    /// <summary>Any failure on the way (no text, damaged text, not a record) yields a fresh starting record.</summary>
    public static GameInfoStateData GetData(string? data, bool isEncrypted)
    {
        if (isEncrypted)
            return GetData(LocalSaveLoad<GameInfoStateData>.Decrypt(data));
        return SaveJson.TryRead(data, out GameInfoStateData record) ? GetData(record) : _startingData.GetData();
    }
}
