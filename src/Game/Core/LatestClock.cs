using Game.Core.Data;
using Tolv.Saving;
using Tolv.Time;

namespace Game.Core;

/// <summary>
/// The latest wall-clock moment the game has ever seen. Time away counts from it, not from the save's date, so a
/// clock moved forward, back and forward again pays the same hours only once, and a clock set back pays nothing.
/// It lives in "clock.json" beside the save file, whose format stays as it is.
/// </summary>
public sealed class LatestClock
{
    public const string FileName = "clock.json";

    /// <summary>A file time; 0 when nothing is known.</summary>
    public long Latest { get; private set; }

    /// <summary>The latest moment known when the game was loaded, before this run saw any.</summary>
    public long AtLoad { get; private set; }

    /// <summary>Takes the moment kept beside the loaded save.</summary>
    public void Load(long fileTime)
    {
        AtLoad = Math.Max(AtLoad, fileTime);
        Observe(fileTime);
    }

    /// <summary>Remembers a moment when it is later than any seen so far.</summary>
    public void Observe(long fileTime)
    {
        if (fileTime > Latest)
            Latest = fileTime;
    }

    /// <summary>
    /// Where the time away at start begins: the save's date, or the latest moment known at load when that is later.
    /// Counting it marks now as seen.
    /// </summary>
    public DateTimeOffset AwaySinceLoad(DateTimeOffset saved) => Later(saved, AtLoad);

    /// <summary>Where the time away on a return begins: the pause's start, or the latest moment seen when that is later.</summary>
    public DateTimeOffset AwaySince(DateTimeOffset since) => Later(since, Latest);

    private DateTimeOffset Later(DateTimeOffset since, long latest)
    {
        var from = latest > 0 && WallClock.ToFileTime(since) < latest ? WallClock.FromFileTime(latest) : since;
        Observe(WallClock.ToFileTime(WallClock.Now));
        return from;
    }

    /// <summary>The moment kept for the given game, or 0 when the file is missing, damaged or another game's.</summary>
    public static long Read(FileSaveLoad files, string? guid)
    {
        if (files.TryLoad(FileName, out var text) != SaveFileStatus.Read || !SaveJson.TryRead(text, out LatestClockData data))
            return 0;
        return string.Equals(data.Guid, guid, StringComparison.Ordinal) ? Math.Max(0, data.Latest) : 0;
    }

    public static bool Write(FileSaveLoad files, string? guid, long latest) =>
        files.Save(SaveJson.Write(new LatestClockData { Guid = guid, Latest = latest }), FileName);
}
