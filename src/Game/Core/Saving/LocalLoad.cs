using Game.Core.Data;

namespace Game.Core.Saving;

/// <summary>What loading the save files at start found.</summary>
public sealed record LocalLoad(GameInfoStateData Data, IReadOnlyList<string> Damaged, long LatestClock)
{
    /// <summary>Files that were there but could not be read were moved aside.</summary>
    public bool HadUnreadable => Damaged.Count > 0;
}
