using Game.Core.Data;

namespace Game.Core.Saving;

/// <summary>One dated copy of the save: its file name in the backups folder, when it was kept, and the record.</summary>
public sealed record DatedBackup(string Name, DateTimeOffset Date, GameInfoStateData Data);
