using Game.Core.Data;
using Tolv.Saving;

namespace Game.Core.Saving;

/// <summary>Turns whatever was loaded into a record to play: a game with less than 2 seconds of play is a new game.</summary>
public static class SaveLoadDataConvertor
{
    private static readonly StartingSavedData _startingData = new();

    /// <summary>A game's identity that is missing or not a Guid (a damaged record) is replaced by a new one, and logged.</summary>
    public static GameInfoStateData GetData(GameInfoStateData data)
    {
        if (data.SystemInfo.TotalPlayTime <= 1)
            return _startingData.GetData();
        if (!IsGuid(data.SystemInfo.Guid))
        {
            var length = data.SystemInfo.Guid?.Length;
            data.SystemInfo.Guid = Guid.NewGuid().ToString("D");
            Engine.Log.Warning(length is null
                ? "The saved game had no identity; it was given a new one."
                : $"The saved game's identity ({length} characters) was not valid; it was given a new one.");
        }

        return data;
    }

    private static bool IsGuid(string? text) =>
        text is { Length: 36 } && Guid.TryParseExact(text, "D", out _);

    /// <summary>Any failure on the way (no text, damaged text, not a record) yields a fresh starting record.</summary>
    public static GameInfoStateData GetData(string? data, bool isEncrypted)
    {
        if (isEncrypted)
            return GetData(LocalSaveLoad<GameInfoStateData>.Decrypt(data));
        return SaveJson.TryRead(data, out GameInfoStateData record) ? GetData(record) : _startingData.GetData();
    }
}
