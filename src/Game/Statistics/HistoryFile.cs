using System.Text.Json;
using Engine;

namespace Game.Statistics;

/// <summary>
/// The history's own small file in the data folder, "statistics.json". A write goes to a temporary file that then
/// replaces the old one; a missing, damaged or foreign file reads as an empty history.
/// </summary>
public sealed class HistoryFile
{
    public const string FileName = "statistics.json";

    // Far above the real size (a few kilobytes): anything bigger is not ours.
    private const long _maxBytes = 256 * 1024;

    private readonly string _path;

    public HistoryFile(string folder) => _path = Path.Combine(folder, FileName);

    public string FilePath => _path;

    public BusinessHistory Load()
    {
        try
        {
            var file = new FileInfo(_path);
            if (!file.Exists || file.Length > _maxBytes)
                return new BusinessHistory();
            using var stream = file.OpenRead();
            return BusinessHistory.FromData(JsonSerializer.Deserialize<StatisticsData>(stream));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Warning($"Statistics not read, starting empty: {e.Message}");
            return new BusinessHistory();
        }
    }

    /// <summary>Writes the history; false, with the old file untouched, when the folder refuses it.</summary>
    public bool Save(BusinessHistory history) => Write(Serialize(history));

    /// <summary>
    /// The history's text is made here, from the history as it is now; the write and its flush to disk run on the
    /// scheduler. The task ends with false when the file could not be written.
    /// </summary>
    public Task<bool> SaveAsync(BusinessHistory history, TaskScheduler scheduler)
    {
        var bytes = Serialize(history);
        return Task.Factory.StartNew(() => Write(bytes), CancellationToken.None, TaskCreationOptions.DenyChildAttach, scheduler);
    }

    private static byte[] Serialize(BusinessHistory history) => JsonSerializer.SerializeToUtf8Bytes(history.GetData());

    private bool Write(byte[] bytes)
    {
        var temp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            File.Move(temp, _path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Statistics not saved: {e.Message}");
            return false;
        }
    }
}
