using Engine;
using Game.Core.Data;
using Tolv;

namespace Game.Core;

/// <summary>Identity and counters of the saved game.</summary>
public sealed class SystemInfo
{
    /// <summary>Version stamp written into every save record: the build's version code.</summary>
    public static int BundleVersionCode => Application.VersionCode;

    private readonly Game.Core.TotalPlayTime _totalPlayTime;

    public SystemInfo(SystemInfoStateData data)
    {
        Guid = data.Guid;
        DateSaved = data.DateSaved;
        IsGameRated = data.IsGameRated;
        FPS = data.FPS;
        // Sets the game's id counter.
        _ = new UniqueIdGenerator(data.LastUniqueId);
        _totalPlayTime = new Game.Core.TotalPlayTime(data.TotalPlayTime);
    }

    /// <summary>Identity of this saved game, kept for its whole life.</summary>
    public string? Guid { get; }

    /// <summary>When the loaded record was saved, as a file time; not updated while the game runs.</summary>
    public long DateSaved { get; }

    public bool IsGameRated { get; private set; }

    /// <summary>Carried from the record and written back unchanged.</summary>
    public int FPS { get; }

    /// <summary>The play time as last counted; reading it does not advance it.</summary>
    public long TotalPlayTime => _totalPlayTime.Time;

    public void OnGameRated() => IsGameRated = true;

    /// <summary>A record stamped with the moment of saving; counts the play time up to now.</summary>
    public SystemInfoStateData GetStateData() => new()
    {
        BundleVersionCode = BundleVersionCode,
        IsNew = false,
        Guid = Guid,
        DateSaved = Application.Clock.GetUtcNow().ToFileTime(),
        TotalPlayTime = _totalPlayTime.GetTime(),
        IsGameRated = IsGameRated,
        FPS = FPS,
        LastUniqueId = UniqueIdGenerator.LastUniqueId,
    };
}
