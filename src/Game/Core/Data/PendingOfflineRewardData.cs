namespace Game.Core.Data;

/// <summary>
/// The time away that was offered and not yet collected, kept in a file of its own beside the save: the save's
/// format has no place for it. It belongs to the save of the same game written at the same moment.
/// </summary>
public struct PendingOfflineRewardData
{
    /// <summary>The game it belongs to.</summary>
    public string? Guid;

    /// <summary>The save it was written with, as a file time.</summary>
    public long DateSaved;

    public double Seconds;
}
