using Game.Core.Data;

namespace Game.Core.Saving;

/// <summary>What loading the save files at start found.</summary>
public sealed record LocalLoad(GameInfoStateData Data, IReadOnlyList<string> Damaged, long LatestClock, IReadOnlyList<DatedBackup> Backups)
{
    /// <summary>Files that were there but could not be read were moved aside.</summary>
    public bool HadUnreadable => Damaged.Count > 0;

    /// <summary>With no game in the two files, the dated copies there are to offer instead, newest first.</summary>
    public IReadOnlyList<DatedBackup> Backups { get; init; } = Backups;
}
