namespace Game.Core.Data;

/// <summary>The latest wall-clock moment a game has seen, kept in its own file beside the save.</summary>
public struct LatestClockData
{
    public string? Guid;

    /// <summary>A file time.</summary>
    public long Latest;
}
