/*
 * Checks how saving through LocalSaveLoad with DatedBackups fills and thins a folder of dated
 * copies, using real files in a temporary folder. Each test makes saves with chosen play times and
 * moments, then lists the folder through a fresh DatedBackups, so the result comes from disk and
 * not from the instance that saved. Play time sets the spacing of the newest copies, the calendar
 * day that of the older ones.
 */
using Game.Core.Data;
using Game.Core.Saving;
using Tolv.Saving;

namespace Game.Tests.Core.Saving;

public sealed class DatedBackupsTests : IDisposable
{
    private const string Guid = "0f8fad5b-d9cb-469f-a165-70867728950e";

    private readonly string _folder = Directory.CreateTempSubdirectory("dated-backups-").FullName;
    private readonly DateTimeOffset _start = new(2026, 12, 20, 18, 0, 0, TimeSpan.Zero);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string BackupsFolder => Path.Combine(_folder, DatedBackups.FolderName);

    private static GameInfoStateData Record(long totalPlayTime, string guid = Guid)
    {
        var data = new GameInfoStateData();
        data.SystemInfo.TotalPlayTime = totalPlayTime;
        data.SystemInfo.Guid = guid;
        data.World.Currency.Gems = (int)totalPlayTime;
        return data;
    }

    /// <summary>
    /// UTC keeps each day's saves, 18:01 to 20:00, on one calendar day whatever the machine's time
    /// zone.
    /// </summary>
    private LocalSaveLoad SaveLoad() => new(new FileSaveLoad(_folder), new DatedBackups(_folder, TimeZoneInfo.Utc));

    [Fact]
    public async Task Ten_days_of_two_hours_keep_the_last_hour_by_ten_minutes_and_one_copy_a_day_for_a_week()
    {
        var saveLoad = SaveLoad();
        long played = 0;
        for (var day = 0; day < 10; day++)
        {
            var now = _start.AddDays(day);
            for (var save = 0; save < 120; save++)
            {
                // Play and clock advance together by a minute, so a day adds 7200 seconds and the
                // run ends at 72000.
                played += 60;
                now = now.AddMinutes(1);
                // Synchronous and asynchronous saves alternate, so both feed the same set of
                // copies.
                Assert.True(save % 2 == 0 ? saveLoad.Save(Record(played), now, 0) : await saveLoad.SaveAsync(Record(played), now, 0));
            }
        }

        var kept = new DatedBackups(_folder, TimeZoneInfo.Utc).List();
        Assert.Equal(12, kept.Count);
        Assert.InRange(played - kept[0].Data.SystemInfo.TotalPlayTime, 0, DatedBackups.PlayInterval - 1);
        // The last six are ten minutes of play apart.
        for (var i = 1; i < 6; i++)
            Assert.Equal(600, kept[i - 1].Data.SystemInfo.TotalPlayTime - kept[i].Data.SystemInfo.TotalPlayTime);
        // Then one a day: the days before the last, each by its latest copy.
        var days = kept.Skip(6).Select(backup => backup.Date.UtcDateTime.Date).ToArray();
        // The last day has offset 9, so back 1 to 6 gives offsets 8 down to 3: 28 to 23 December.
        Assert.Equal(Enumerable.Range(1, 6).Select(back => _start.AddDays(9 - back).UtcDateTime.Date), days);
        Assert.DoesNotContain(Directory.GetFiles(BackupsFolder), path => path.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_save_of_a_game_or_of_another_game_is_kept_at_once_and_a_damaged_copy_is_moved_aside()
    {
        var saveLoad = SaveLoad();
        Assert.True(saveLoad.Save(Record(30), _start, 0));
        // Only 60 seconds of play past the copy at 30, so this record gets no dated copy yet and
        // lives on in the backup file until the next save replaces that.
        Assert.True(saveLoad.Save(Record(90), _start.AddMinutes(1), 0));
        Assert.True(saveLoad.Save(Record(40, "7c9e6679-7425-40de-944b-e07fc1f90ae7"), _start.AddMinutes(2), 0));
        var damaged = Path.Combine(BackupsFolder, "saved.2026-12-19T10-00-00Z.tolv");
        File.WriteAllText(damaged, "not a save");

        // Nothing has read the damaged file before this call, so the listing itself moves it
        // aside.
        var kept = new DatedBackups(_folder, TimeZoneInfo.Utc).List();

        // The other game's first save, the first game's first save, and its backup kept before the backup was replaced.
        Assert.Equal([40L, 90, 30], kept.Select(backup => backup.Data.SystemInfo.TotalPlayTime));
        Assert.False(File.Exists(damaged));
        Assert.Equal("not a save", File.ReadAllText(Path.Combine(_folder, FileSaveLoad.DamagedFolderName, "saved.2026-12-19T10-00-00Z.tolv")));
    }
}
