using System.Globalization;
using Game.Core.Data;
using Tolv.Saving;

namespace Game.Core.Saving;

/// <summary>
/// Dated copies of the save in the "backups" folder: one every 10 minutes of play, of which the last six (an hour of
/// play) are kept, and the newest of each of the last seven days with a copy. Every copy is written atomically;
/// one that cannot be read is moved into the "damaged" folder, never deleted.
/// </summary>
public sealed class DatedBackups
{
    public const string FolderName = "backups";

    /// <summary>Seconds of play between two copies.</summary>
    public const long PlayInterval = 600;

    private const int RecentCount = 6;
    private const int DailyCount = 7;
    private const string Prefix = "saved.";
    private const string Suffix = ".tolv";
    private const string StampFormat = "yyyy-MM-ddTHH-mm-ssZ";

    private readonly FileSaveLoad _files;
    private readonly TimeZoneInfo _zone;
    private DatedBackup? _latest;
    private bool _isScanned;

    public DatedBackups(string dataFolder, TimeZoneInfo zone, TaskScheduler? background = null)
    {
        _files = new FileSaveLoad(Path.Combine(dataFolder, FolderName), background);
        _zone = zone;
    }

    /// <summary>Whether the record should be kept now: no copy of this game yet, 10 minutes of play since the last, or a new day.</summary>
    public bool IsDue(GameInfoStateData data, DateTimeOffset now)
    {
        if (data.IsNew || data.SystemInfo.TotalPlayTime <= 1)
            return false;
        if (!_isScanned)
        {
            _isScanned = true;
            _latest = List().FirstOrDefault();
        }

        if (_latest is not { } latest || !string.Equals(latest.Data.SystemInfo.Guid, data.SystemInfo.Guid, StringComparison.Ordinal))
            return true;
        if (data.SystemInfo.TotalPlayTime - latest.Data.SystemInfo.TotalPlayTime >= PlayInterval)
            return true;
        return LocalDay(now) != LocalDay(latest.Date);
    }

    /// <summary>Writes a dated copy of the record, then prunes; false when it could not be written.</summary>
    public bool Keep(GameInfoStateData data, DateTimeOffset now)
    {
        var name = FileNameFor(now);
        for (var i = 2; File.Exists(_files.GetPath(name)); i++)
            name = FileNameFor(now, i);
        if (!_files.Save(LocalSaveLoad<GameInfoStateData>.Encrypt(data), name))
            return false;
        _latest = new DatedBackup(name, now, data);
        _isScanned = true;
        Prune();
        return true;
    }

    /// <summary>Keeps the record when it is due; false only when a due copy could not be written.</summary>
    public bool KeepIfDue(GameInfoStateData data, DateTimeOffset now) => !IsDue(data, now) || Keep(data, now);

    /// <summary>Every readable copy, newest first; the unreadable ones are moved into the damaged folder on the way.</summary>
    public IReadOnlyList<DatedBackup> List()
    {
        var result = new List<DatedBackup>();
        foreach (var (name, date) in Names())
        {
            var file = new LocalSaveLoad<GameInfoStateData>(name, _files);
            var status = file.TryLoad(out var data);
            if (status == SaveFileStatus.Read && data.SystemInfo.TotalPlayTime > 1)
            {
                result.Add(new DatedBackup(name, date, data));
                continue;
            }

            if (status != SaveFileStatus.Missing && MoveAside(name, date))
                Engine.Log.Warning($"The dated backup {name} could not be read; it was moved into the damaged folder.");
        }

        return result;
    }

    /// <summary>The full path of a copy, for the log and the recovery list.</summary>
    public string GetPath(string name) => _files.GetPath(name);

    private bool MoveAside(string name, DateTimeOffset date)
    {
        // The damaged folder is the data folder's, beside the backups folder.
        var dataFolder = Path.GetDirectoryName(_files.Folder)!;
        var target = Path.Combine(dataFolder, FileSaveLoad.DamagedFolderName, name);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (File.Exists(target))
                target += "." + date.UtcDateTime.ToString(StampFormat, CultureInfo.InvariantCulture);
            File.Move(_files.GetPath(name), target);
            FolderFlush.Flush(_files.Folder);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"The dated backup {name} could not be read nor moved aside ({exception.GetType().Name}).");
            return false;
        }
    }

    private void Prune()
    {
        var names = Names();
        var days = new HashSet<DateOnly>();
        for (var i = 0; i < names.Count; i++)
        {
            var (name, date) = names[i];
            if (i < RecentCount)
            {
                days.Add(LocalDay(date));
                continue;
            }

            // The newest copy of a day it has not kept yet, while fewer than seven days are kept.
            if (days.Count < DailyCount && days.Add(LocalDay(date)))
                continue;
            try
            {
                File.Delete(_files.GetPath(name));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Engine.Log.Warning($"The old backup {name} could not be removed ({exception.GetType().Name}).");
            }
        }
    }

    /// <summary>The copies' names and dates, newest first.</summary>
    private List<(string Name, DateTimeOffset Date)> Names()
    {
        var result = new List<(string, DateTimeOffset)>();
        if (!Directory.Exists(_files.Folder))
            return result;
        try
        {
            foreach (var path in Directory.EnumerateFiles(_files.Folder, Prefix + "*" + Suffix))
            {
                var name = Path.GetFileName(path);
                if (TryParseDate(name, out var date))
                    result.Add((name, date));
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"The backups folder could not be listed ({exception.GetType().Name}).");
        }

        // Copies of one second are told apart by their counter, the later one the higher.
        result.Sort((a, b) => b.Item2 != a.Item2 ? b.Item2.CompareTo(a.Item2) : Counter(b.Item1).CompareTo(Counter(a.Item1)));
        return result;
    }

    private static string FileNameFor(DateTimeOffset now, int counter = 1) =>
        Prefix + now.UtcDateTime.ToString(StampFormat, CultureInfo.InvariantCulture) + (counter > 1 ? $"-{counter}" : "") + Suffix;

    private static int Counter(string name)
    {
        var stamp = name[Prefix.Length..^Suffix.Length];
        var dash = stamp.LastIndexOf("Z-", StringComparison.Ordinal);
        return dash >= 0 && int.TryParse(stamp[(dash + 2)..], NumberStyles.None, CultureInfo.InvariantCulture, out var counter) ? counter : 1;
    }

    private static bool TryParseDate(string name, out DateTimeOffset date)
    {
        date = default;
        if (name.Length <= Prefix.Length + Suffix.Length)
            return false;
        var stamp = name[Prefix.Length..^Suffix.Length];
        var end = stamp.IndexOf('Z');
        if (end < 0)
            return false;
        if (!DateTime.TryParseExact(stamp[..(end + 1)], StampFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc))
            return false;
        date = new DateTimeOffset(utc, TimeSpan.Zero);
        return true;
    }

    private DateOnly LocalDay(DateTimeOffset moment) => DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(moment, _zone).DateTime);
}
